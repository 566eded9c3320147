using System.Numerics;
using Engine;
using Game.UI.Widgets;

namespace Game.Puzzles.Puzzle2_4;

/// <summary>
/// One bar of the board, a button of its own that hands its pointer events to the screen, which drags and snaps
/// it. A press the screen refuses (outside play) leaves it unpressed.
/// </summary>
public sealed class BarObj : CustomAnimationButton
{
    public const string ADDITIVE_IMAGE_NAME = "AdditiveImage";

    public int barObjNo;

    /// <summary>The bar's picture on its own image and the overlay on its child "AdditiveImage", each at native size.</summary>
    public void SetSprite(Sprite? sprite, Sprite? maskSprite)
    {
        if (GetComponent<Image>() is { } image)
        {
            image.sprite = sprite;
            if (sprite != null) image.SetNativeSize();
        }
        if (gameObject.Find(ADDITIVE_IMAGE_NAME)?.GetComponent<Image>() is { } additive)
        {
            additive.sprite = maskSprite;
            if (maskSprite != null) additive.SetNativeSize();
        }
    }

    public override bool OnMousePush(Vector3 position)
    {
        if (Disabled) return false;
        base.OnMousePush(position);
        var taken = Puzzle2_4.GetInstance()?.OnBarObjPush(position, gameObject) ?? false;
        if (!taken) base.OnMouseCancel(position);
        return taken;
    }

    public override bool OnMouseMove(Vector3 position)
    {
        if (Disabled) return false;
        return Puzzle2_4.GetInstance()?.OnBarObjMove(position, gameObject) ?? false;
    }

    public override bool OnMousePull(Vector3 position)
    {
        if (Disabled) return false;
        base.OnMousePull(position);
        return Puzzle2_4.GetInstance()?.OnBarObjPull(position, gameObject) ?? false;
    }

    public override bool OnMouseCancel(Vector3 position)
    {
        if (Disabled) return false;
        base.OnMouseCancel(position);
        return Puzzle2_4.GetInstance()?.OnBarObjCancel(position, gameObject) ?? false;
    }
}
