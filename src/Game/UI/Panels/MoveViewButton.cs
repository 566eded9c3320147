using Engine;
using Game.Core;
using Game.Core.Effects;

namespace Game.UI.Panels;

/// <summary>Three picture sets for the bar's move button: normal, open and cannot-move, each with its silhouette.</summary>
public sealed class MoveViewButton : Component
{
    public enum Type
    {
        Normal = 0,
        Open = 1,
        CannotMove = 2,
        Length = 3,
    }

    public Sprite? normalViewImage;
    public Sprite? normalViewMaskImage;
    public Sprite? openViewImage;
    public Sprite? openViewMaskImage;
    public Sprite? cannotMoveImage;
    public Sprite? cannotMoveMaskImage;

    protected override void OnStart() => Init();

    /// <summary>Takes the laid-out picture as the normal one, makes the three silhouettes and shows the cannot-move set.</summary>
    public void Init()
    {
        normalViewImage = GetComponent<Image>()?.sprite;
        normalViewMaskImage = Mask(normalViewImage);
        openViewMaskImage = Mask(openViewImage);
        cannotMoveMaskImage = Mask(cannotMoveImage);
        SetType(Type.CannotMove);
    }

    /// <summary>Puts one picture set into the button's image and its "AdditiveImage" child at native size; other values change nothing.</summary>
    public void SetType(Type type)
    {
        Sprite? picture, mask;
        switch (type)
        {
            case Type.Normal: (picture, mask) = (normalViewImage, normalViewMaskImage); break;
            case Type.Open: (picture, mask) = (openViewImage, openViewMaskImage); break;
            case Type.CannotMove: (picture, mask) = (cannotMoveImage, cannotMoveMaskImage); break;
            default: return;
        }
        Put(GetComponent<Image>(), picture);
        Put(gameObject.Find(AdditiveImageCreator.CHILD_NAME)?.GetComponent<Image>(), mask);
    }

    private static Sprite? Mask(Sprite? sprite) => sprite != null ? Tools.CreateMaskSprite(sprite) : null;

    private static void Put(Image? image, Sprite? sprite)
    {
        // A set the scene left without a picture keeps the one shown, rather than drawing a blank box.
        if (image == null || sprite == null) return;
        image.sprite = sprite;
        image.SetNativeSize();
    }
}
