using Engine;

namespace Game.UI.Widgets;

/// <summary>Puts one look (a sprite and a colour) on a picture button and passes the state on to its children.</summary>
internal static class PictureLook
{
    public static void Apply(SceneObject owner, Image? target, Color color, Sprite? sprite, Sprite? normalImage,
        CustomButtonBase.State childState)
    {
        if (target != null)
        {
            target.sprite = sprite ?? normalImage;
            target.color = color;
        }
        foreach (var child in owner.Children.ToArray())
            child.GetComponent<CustomButtonChild>()?.ChangeState(childState);
    }

    /// <summary>The image the button shows its look on, and its normal sprite, settled once at creation.</summary>
    public static Image? Settle(SceneObject owner, Image? target, Color normalColor, ref Sprite? normalImage)
    {
        target ??= owner.GetComponent<Image>();
        if (target == null) return null;
        target.color = normalColor;
        normalImage ??= target.sprite;
        return target;
    }
}
