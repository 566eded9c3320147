/*
 * Recolours and re-sprites one child by button state. PictureLook.Apply calls ChangeState on the
 * button's direct children after setting the button's own look; the child stores no state and
 * overwrites its Image and Text from the matching pair of fields.
 */
using Engine;

namespace Game.UI.Widgets;

/// <summary>On a direct child of a picture button: recolours and re-sprites the child's image and text with the parent.</summary>
public sealed class CustomButtonChild : Component
{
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

    public void ChangeState(CustomButtonBase.State state)
    {
        var (color, sprite) = state switch
        {
            CustomButtonBase.State.Highrighted => (highlightedColor, highrightImage),
            CustomButtonBase.State.Pressed => (pressedColor, pressedImage),
            CustomButtonBase.State.Disabled => (disabledColor, disabledImage),
            CustomButtonBase.State.Checked => (checkedColor, checkedImage),
            _ => (normalColor, normalImage),
        };
        var image = GetComponent<Image>();
        if (image != null)
        {
            // A state without its own sprite falls back to normalImage while the colour still
            // follows the state: with only normalImage set, a disabled child keeps its picture at
            // 0.5 grey.
            image.sprite = sprite ?? normalImage;
            image.color = color;
        }
        var text = GetComponent<Text>();
        if (text != null) text.color = color;
    }
}
