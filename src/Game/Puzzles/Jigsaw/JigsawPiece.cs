using System.Numerics;
using Engine;
using Game.Core;
using Game.UI.Widgets;

namespace Game.Puzzles.Jigsaw;

/// <summary>
/// One piece of a jigsaw, a button that hands its press, moves, release and cancel to its screen. Its picture shows
/// at the sprite's own size, and its child "AdditiveImage" shows the sprite's white silhouette for the "Flash" clip.
/// A fixed piece clears its target flag and is never hit again.
/// </summary>
public abstract class JigsawPiece : CustomAnimationButton
{
    public const string ADDITIVE_IMAGE_NAME = "AdditiveImage";
    public const string FLASH_CLIP = "Flash";

    public int imageObjNo;

    /// <summary>The screen the piece reports to; set when the screen makes it.</summary>
    public IJigsawScreen? screen;

    public void SetSprite(Sprite? sprite)
    {
        var image = GetComponent<Image>();
        if (image != null)
        {
            image.sprite = sprite;
            if (sprite != null) image.SetNativeSize();
        }
        var additive = gameObject.Find(ADDITIVE_IMAGE_NAME)?.GetComponent<Image>();
        if (additive != null) additive.sprite = sprite != null ? Tools.CreateMaskSprite(sprite) : null;
    }

    /// <summary>First among the targets of its order, and drawn over the other pieces.</summary>
    public void SetFrontOrder()
    {
        Game.Core.Input.InputTargetManager.GetInstance()?.Insert(this, 0);
        gameObject.SetAsLastSibling();
    }

    public override bool OnMousePush(Vector3 position)
    {
        if (Disabled) return false;
        SetPressed(true);
        return screen?.OnImageObjPush(position.ToVector2(), gameObject) ?? false;
    }

    public override bool OnMouseMove(Vector3 position)
    {
        if (Disabled) return false;
        return screen?.OnImageObjMove(position.ToVector2(), gameObject) ?? false;
    }

    public override bool OnMousePull(Vector3 position)
    {
        if (Disabled) return false;
        SetPressed(false);
        OnClick.Invoke(gameObject);
        return screen?.OnImageObjPull(position.ToVector2(), gameObject) ?? false;
    }

    public override bool OnMouseCancel(Vector3 position)
    {
        if (Disabled) return false;
        SetPressed(false);
        return screen?.OnImageObjCancel(position.ToVector2(), gameObject) ?? false;
    }
}
