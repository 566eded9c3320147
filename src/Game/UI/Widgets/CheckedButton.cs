/*
 * Shows a button's state as a pair of colour and sprite, with separate pairs for the checked
 * states. OnCreate settles the image and the normal sprite through PictureLook; after that the
 * base class calls OnChangeState for a changed or renewed state, which picks the pair and hands it
 * to PictureLook.Apply. checkedStateEnable has to be on for this, since the base otherwise reduces
 * 17, 18 and 19 to 1, 2 and 3.
 */
using Engine;

namespace Game.UI.Widgets;

/// <summary>A picture button with own looks for the checked variants of the highlighted, pressed and disabled states.</summary>
public class CheckedButton : CustomButtonBase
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
    public Color checkedHighlightedColor = new(1, 1, 0, 1);
    public Sprite? checkedHighrightImage;
    public Color checkedPressedColor = new(1, 1, 1, 1);
    public Sprite? checkedPressedImage;
    public Color checkedDisabledColor = new(0.5f, 0.5f, 0.5f, 1);
    public Sprite? checkedDisabledImage;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Also on before the first frame, so that a state set right after creation gets its checked look.
        checkedStateEnable = true;
        // normalImage goes in by reference, so this call can set it; OnChangeState later passes
        // the result along with the chosen sprite.
        targetGraphic = PictureLook.Settle(gameObject, targetGraphic, normalColor, ref normalImage);
    }

    protected override void OnStart()
    {
        // Overwrites a false given to the flag since creation, and does so before base.OnStart can
        // change the look.
        checkedStateEnable = true;
        base.OnStart();
    }

    protected override void OnChangeState(State state)
    {
        // Normal, and a value without an arm of its own such as None, takes the normal pair.
        var (color, sprite) = state switch
        {
            State.Highrighted => (highlightedColor, highrightImage),
            State.Pressed => (pressedColor, pressedImage),
            State.Disabled => (disabledColor, disabledImage),
            State.Checked => (checkedColor, checkedImage),
            State.CheckedHighrighted => (checkedHighlightedColor, checkedHighrightImage),
            State.CheckedPressed => (checkedPressedColor, checkedPressedImage),
            State.CheckedDisabled => (checkedDisabledColor, checkedDisabledImage),
            _ => (normalColor, normalImage),
        };
        PictureLook.Apply(gameObject, targetGraphic, color, sprite, normalImage, state);
    }
}
