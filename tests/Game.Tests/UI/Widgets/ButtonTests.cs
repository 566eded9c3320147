/*
 * Checks the picture buttons CustomButton and CheckedButton: which state their flags give, which
 * sprite and colour each state shows, and how pointer input becomes clicks. Make builds a button
 * with an image and a child label, filled from a Looks set whose sprites can be told apart by
 * name. Some tests set the flags and call UpdateState, others use the Set methods, and the click
 * test moves a headless mouse and steps a frame so that each input is delivered.
 */
using System.Numerics;
using Engine;
using Game.UI.Widgets;
using VisualState = Game.UI.Widgets.CustomButtonBase.State;

namespace Game.Tests.UI.Widgets;

public class ButtonTests : RuntimeFixture
{
    /// <summary>
    /// The name goes on the sprite itself, so a test can compare looks by a string from its inline
    /// data.
    /// </summary>
    private static Sprite Pic(string name) => Sprite.FromTexture(new Texture(2, 2, name), name);

    private sealed class Looks
    {
        public readonly Sprite Normal = Pic("normal"), Pressed = Pic("pressed"), Disabled = Pic("disabled"),
            Checked = Pic("checked"), CheckedPressed = Pic("checked-pressed"), CheckedDisabled = Pic("checked-disabled");
    }

    /// <summary>
    /// Each colour is assigned to a different state in Make, so the colour seen on an image tells
    /// which state's tint was applied.
    /// </summary>
    private static readonly Color Red = new(1, 0, 0, 1), Green = new(0, 1, 0, 1), Blue = new(0, 0, 1, 1),
        Cyan = new(0, 1, 1, 1), Magenta = new(1, 0, 1, 1);

    /// <summary>
    /// Returns the parts a test reads. The rectangle starts at 100, 100 and measures 200 by 80, and
    /// Centre depends on those numbers.
    /// </summary>
    private (T Button, Image Image, CustomButtonChild Child, Text ChildText) Make<T>(Looks looks) where T : CustomButtonBase, new()
    {
        MakeInputScene();
        var obj = new SceneObject("Button");
        Place(obj, 100, 100, 200, 80);
        var image = obj.AddComponent<Image>();
        image.sprite = looks.Normal;
        var childObj = new SceneObject("Label", obj);
        var childText = childObj.AddComponent<Text>();
        var child = childObj.AddComponent<CustomButtonChild>();
        child.pressedColor = Red;
        child.checkedColor = Green;
        // Created apart from the object so that its pictures and colours are filled in before
        // AddComponent attaches it.
        var button = new T();
        switch (button)
        {
            // This kind gets no pictures for checked-and-pressed or checked-and-disabled, which is
            // why the table expects the plain pressed and disabled looks there.
            case CustomButton b:
                b.pressedImage = looks.Pressed; b.disabledImage = looks.Disabled; b.checkedImage = looks.Checked;
                b.pressedColor = Red; b.checkedColor = Green;
                break;
            case CheckedButton b:
                b.pressedImage = looks.Pressed; b.disabledImage = looks.Disabled; b.checkedImage = looks.Checked;
                b.checkedPressedImage = looks.CheckedPressed; b.checkedDisabledImage = looks.CheckedDisabled;
                b.pressedColor = Red; b.checkedColor = Green; b.checkedPressedColor = Blue; b.checkedDisabledColor = Cyan;
                b.checkedHighlightedColor = Magenta;
                break;
        }
        obj.AddComponent(button);
        Headless.Step();
        return (button, image, child, childText);
    }

    // disabled, checked, pressed -> derived state; what a CustomButton shows; what a CheckedButton shows.
    [Theory]
    [InlineData(false, false, false, VisualState.Normal, "normal", "normal")]
    [InlineData(false, false, true, VisualState.Pressed, "pressed", "pressed")]
    [InlineData(true, false, false, VisualState.Disabled, "disabled", "disabled")]
    [InlineData(true, false, true, VisualState.Disabled, "disabled", "disabled")]
    [InlineData(false, true, false, VisualState.Checked, "checked", "checked")]
    [InlineData(false, true, true, VisualState.CheckedPressed, "pressed", "checked-pressed")]
    [InlineData(true, true, false, VisualState.CheckedDisabled, "disabled", "checked-disabled")]
    [InlineData(true, true, true, VisualState.CheckedDisabled, "disabled", "checked-disabled")]
    public void Every_combination_of_flags_derives_one_state_and_each_button_kind_shows_its_look(
        bool disabled, bool isChecked, bool pressed, VisualState expected, string customLook, string checkedLook)
    {
        var looks = new Looks();
        var (custom, customImage, _, _) = Make<CustomButton>(looks);
        // Setting the flags does not redraw. GetState works out the state from them, and
        // UpdateState is what stores it in ButtonState and changes the picture.
        custom.Disabled = disabled; custom.Checked = isChecked; custom.Pressed = pressed;
        Assert.Equal(expected, custom.GetState());
        custom.UpdateState();
        // With checked and pressed both true the state is CheckedPressed, but this kind shows
        // "pressed"; the CheckedButton below shows "checked-pressed" for the same flags.
        Assert.Equal(customLook, customImage.sprite!.name);
        Assert.Equal(expected, custom.ButtonState);

        var (checkedButton, checkedImage, child, childText) = Make<CheckedButton>(looks);
        checkedButton.Disabled = disabled; checkedButton.Checked = isChecked; checkedButton.Pressed = pressed;
        checkedButton.UpdateState();
        Assert.Equal(checkedLook, checkedImage.sprite!.name);
        // Children of a checked button get the unfolded state, and know no checked variants.
        var childColour = expected switch { VisualState.Pressed => Red, VisualState.Checked => Green, VisualState.Disabled => new Color(0.5f, 0.5f, 0.5f, 1), _ => Color.white };
        // The label has colours for pressed and checked only, so a CheckedPressed state leaves it
        // white, not red or green.
        Assert.Equal(childColour, childText.color);
    }

    [Fact]
    public void A_disabled_look_without_its_own_picture_tints_the_normal_picture_and_a_checked_press_colours_by_kind()
    {
        var looks = new Looks();
        var (custom, image, _, _) = Make<CustomButton>(looks);
        // With no disabled picture the normal sprite stays and is tinted half grey, so the button
        // still looks disabled.
        custom.disabledImage = null;
        custom.SetDisabled(true);
        Assert.Same(looks.Normal, image.sprite);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), image.color);

        var (checkedButton, checkedImage, _, _) = Make<CheckedButton>(looks);
        checkedButton.SetChecked(true);
        checkedButton.SetPressed(true);
        // Blue is the checked-pressed colour; red, the plain pressed colour, would mean the
        // checked flag had been dropped.
        Assert.Equal(Blue, checkedImage.color);
    }

    [Fact]
    public void Highlight_is_stored_but_never_shown_and_only_renew_or_update_repeat_an_unchanged_state()
    {
        var looks = new Looks();
        var (button, image, _, _) = Make<CheckedButton>(looks);
        button.SetChecked(true);
        button.SetHighrighted(true);
        Assert.True(button.Highrighted);
        // The highlight flag is kept, but the state stays Checked, and the image stays green
        // instead of turning magenta.
        Assert.Equal(VisualState.Checked, button.ButtonState);
        Assert.Equal(Green, image.color);

        // Changing the field does not touch the image. SetChecked(true) finds the state unchanged
        // and skips the redraw, so the old sprite stays until RenewState applies the state again.
        button.checkedImage = looks.Pressed;
        button.SetChecked(true);
        Assert.Same(looks.Checked, image.sprite);
        button.RenewState();
        Assert.Same(looks.Pressed, image.sprite);
    }

    /// <summary>
    /// The middle of the rectangle from Make: 100 + 200 / 2 = 200 and 100 + 80 / 2 = 140.
    /// </summary>
    private Vector2 Centre => new(200, 140);

    [Fact]
    public void A_click_needs_an_enabled_press_and_a_release_over_the_button()
    {
        var (button, image, _, _) = Make<CustomButton>(new Looks());
        var clicks = new List<SceneObject>();
        button.OnClick.AddListener(clicks.Add);

        Headless.Tap(Centre);
        Assert.Equal(new[] { button.gameObject }, clicks);

        // Pressed, dragged off and released elsewhere: a cancel, no click, normal look again.
        Headless.MoveMouse(Centre); Hold(true); Headless.Step();
        Assert.Equal("pressed", image.sprite!.name);
        // Leaving the rectangle with the button held already drops the pressed look, before the
        // release.
        Headless.MoveMouse(new(600, 500)); Headless.Step();
        Assert.Equal("normal", image.sprite!.name);
        Hold(false); Headless.Step();
        Assert.Single(clicks);

        // Dragged off and back before the release: a click.
        Headless.MoveMouse(Centre); Hold(true); Headless.Step();
        Headless.MoveMouse(new(600, 500)); Headless.Step();
        Headless.MoveMouse(Centre); Headless.Step();
        // The press is remembered while the pointer is away, so coming back shows it pressed again
        // and the release counts as the second click.
        Assert.True(button.Pressed);
        Hold(false); Headless.Step();
        Assert.Equal(2, clicks.Count);

        // A tap on a disabled button must neither click nor leave the pressed flag set.
        button.SetEnabled(false);
        Headless.Tap(Centre);
        Assert.Equal(2, clicks.Count);
        Assert.False(button.Pressed);
    }

    [Fact]
    public void A_button_out_of_input_before_its_first_frame_starts_disabled_and_a_second_quick_press_is_ignored()
    {
        MakeInputScene();
        var obj = new SceneObject("Off");
        obj.AddComponent<Image>();
        // targetEnable is set in the initializer, before the component is attached, so the first
        // frame already finds the button out of input.
        var button = new CustomButton { targetEnable = false };
        obj.AddComponent(button);
        Headless.Step();
        Assert.Equal(VisualState.Disabled, button.ButtonState);

        var (quick, _, _, _) = Make<CustomButton>(new Looks());
        quick.QuickPressed(CustomButtonBase.QUICKPRESS_DURATION_DEFAULT);
        Headless.RunSeconds(0.05f);
        // Arrives while the first quick press is still running. Had it counted, the button would
        // stay pressed for a whole second; instead it is released within 0.15 seconds of the first
        // press.
        quick.QuickPressed(1f);
        Assert.True(quick.Pressed);
        Headless.RunSeconds(0.1f);
        Assert.False(quick.Pressed);
    }
}
