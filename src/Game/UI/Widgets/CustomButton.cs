/*
 * Shows the state derived by CustomButtonBase as a colour and a sprite, which OnChangeState picks
 * and PictureLook.Apply receives together with the image settled at creation.
 */
using Engine;

namespace Game.UI.Widgets;

/// <summary>A button that shows its visual state by the sprite and colour of an image.</summary>
public class CustomButton : CustomButtonBase
{
    public Image? targetGraphic;
    public Color normalColor = new(1, 1, 1, 1);
    public Sprite? normalImage;
    public Color highlightedColor = new(1, 1, 0, 1);
    public Sprite? highrightImage;
    public Color pressedColor = new(1, 1, 1, 1);
    public Sprite? pressedImage;
    public Color disabledColor = new(0.5f, 0.5f, 0.5f, 1);
    public Sprite? disabledImage;
    public Color checkedColor = new(1, 1, 1, 1);
    public Sprite? checkedImage;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Runs at creation, ahead of the first state change in OnStart, because Apply needs the
        // image and the normal sprite that are settled here.
        targetGraphic = PictureLook.Settle(gameObject, targetGraphic, normalColor, ref normalImage);
    }

    protected override void OnChangeState(State state)
    {
        // A checked and disabled button (19) comes in as Disabled (3) while checkedStateEnable is
        // off, so it looks the same as an unchecked disabled one.
        var (color, sprite) = state switch
        {
            State.Highrighted => (highlightedColor, highrightImage),
            State.Pressed => (pressedColor, pressedImage),
            State.Disabled => (disabledColor, disabledImage),
            State.Checked => (checkedColor, checkedImage),
            _ => (normalColor, normalImage),
        };
        PictureLook.Apply(gameObject, targetGraphic, color, sprite, normalImage, state);
    }
}
