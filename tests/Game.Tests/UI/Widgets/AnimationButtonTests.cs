/*
 * Checks that CustomAnimationButton and CheckedAnimationButton turn their disabled, checked and
 * pressed flags into the right look, shown either as an Animator trigger or as a cross-fade on a
 * ClipPlayer. Make builds a fresh button object, Apply or the button's own Set methods drive it,
 * and SetTriggers, StartedClip or PlayingClip read the outcome back. The Looks table feeds both
 * theories, so one row states the expected look for triggers and for clips. A trigger stays set
 * across later changes, so a test that wants to see only the second change clears the triggers in
 * between.
 */
using Engine;
using Game.UI.Widgets;
using VisualState = Game.UI.Widgets.CustomButtonBase.State;

namespace Game.Tests.UI.Widgets;

public class AnimationButtonTests : RuntimeFixture
{
    /// <summary>
    /// Serves both as the default clip names and as the list of triggers that SetTriggers probes,
    /// so a trigger outside it would go unnoticed. SetTriggers also reports in this order, whatever
    /// order the triggers fired in.
    /// </summary>
    private static readonly string[] AllLooks =
    {
        "Default", "Normal", "Highlighted", "Pressed", "Disabled", "Checked", "CheckedHighlighted", "CheckedPressed",
        "CheckedDisabled",
    };

    /// <summary>A button object with a clip player holding looping clips of the given names, an animator, or both.</summary>
    private T Make<T>(bool clips, bool animator, string[]? clipNames = null, bool step = true) where T : CustomButtonBase, new()
    {
        MakeInputScene();
        var obj = new SceneObject("Button");
        if (clips)
        {
            // The clips loop, so none runs out by itself while a test steps frames; a clip that
            // stops was stopped by a cross-fade.
            var player = obj.AddComponent<ClipPlayer>();
            foreach (var name in clipNames ?? AllLooks)
                player.AddClip(new AnimationClip(name, loop: true, length: 1f).Alpha("", (0f, 1f), (1f, 1f)));
        }
        if (animator) obj.AddComponent<Animator>();
        // The button goes on last, when the player and animator it drives are already on the
        // object.
        var button = obj.AddComponent<T>();
        // Takes the button past its first frame. Tests of the starting behaviour pass step: false
        // and change the button before that frame.
        if (step) Headless.Step();
        return button;
    }

    /// <summary>The clip that a finished cross-fade leaves playing alone, or null when none plays.</summary>
    private string? PlayingClip(CustomButtonBase button)
    {
        // Twice the tenth of a second that a cross-fade lasts, so the outgoing clip is already
        // switched off when the enabled ones are counted.
        Headless.RunSeconds(0.2f);
        var playing = button.GetComponent<ClipPlayer>()!.States.Where(s => s.enabled).ToArray();
        Assert.True(playing.Length <= 1, "one clip plays once the cross-fade is over");
        return playing.FirstOrDefault()?.name;
    }

    /// <summary>The clip a look has just started to fade in, beside the clip "Normal" that played before.</summary>
    private static string? StartedClip(CustomButtonBase button) =>
        button.GetComponent<ClipPlayer>()!.States.Where(s => s.enabled && s.name != "Normal").Select(s => s.name).SingleOrDefault();

    /// <summary>
    /// Compared as a whole array by the callers, so an extra trigger fails a test just as a missing
    /// one does.
    /// </summary>
    private static string[] SetTriggers(CustomButtonBase button) =>
        AllLooks.Where(button.GetComponent<Animator>()!.IsTriggerSet).ToArray();

    /// <summary>
    /// Nothing else in these tests resets the triggers between two changes, so this is what
    /// separates the second change from the first.
    /// </summary>
    private static void ClearTriggers(CustomButtonBase button)
    {
        foreach (var name in AllLooks) button.GetComponent<Animator>()!.ResetTrigger(name);
    }

    // disabled, checked, pressed (or a state set by hand) -> the look of a CustomAnimationButton, of a CheckedAnimationButton.
    public static TheoryData<bool, bool, bool, VisualState, string, string> Looks => new()
    {
        { false, false, false, VisualState.None, "Normal", "Normal" },
        { false, false, true, VisualState.None, "Pressed", "Pressed" },
        { true, false, false, VisualState.None, "Disabled", "Disabled" },
        { true, false, true, VisualState.None, "Disabled", "Disabled" },
        { false, true, false, VisualState.None, "Checked", "Checked" },
        { false, true, true, VisualState.None, "Pressed", "CheckedPressed" },
        { true, true, false, VisualState.None, "Disabled", "CheckedDisabled" },
        { true, true, true, VisualState.None, "Disabled", "CheckedDisabled" },
        { false, false, false, VisualState.Highrighted, "Highlighted", "Highlighted" },
        { false, false, false, VisualState.CheckedHighrighted, "Highlighted", "CheckedHighlighted" },
    };

    /// <summary>
    /// Sets the three flags without showing anything, then updates once, so only the final
    /// combination fires. Calling SetChecked and then SetPressed would leave two triggers set
    /// instead. A byHand other than None bypasses the flags, which is how the highlighted looks are
    /// reached.
    /// </summary>
    private static void Apply(CustomButtonBase button, bool disabled, bool isChecked, bool pressed, VisualState byHand)
    {
        button.Disabled = disabled;
        button.Checked = isChecked;
        button.Pressed = pressed;
        if (byHand == VisualState.None) button.UpdateState();
        else button.SetState(byHand, true);
    }

    /// <summary>
    /// For the row disabled false, checked true, pressed true, the first button must fire only
    /// "Pressed" and the second only "CheckedPressed": a CustomAnimationButton folds checked
    /// variants into the plain look.
    /// </summary>
    [Theory]
    [MemberData(nameof(Looks))]
    public void Each_state_fires_its_trigger_on_an_animator(bool disabled, bool isChecked, bool pressed, VisualState byHand,
        string custom, string checkedLook)
    {
        var a = Make<CustomAnimationButton>(clips: false, animator: true);
        Apply(a, disabled, isChecked, pressed, byHand);
        Assert.Equal(new[] { custom }, SetTriggers(a));

        var b = Make<CheckedAnimationButton>(clips: false, animator: true);
        Apply(b, disabled, isChecked, pressed, byHand);
        Assert.Equal(new[] { checkedLook }, SetTriggers(b));
    }

    [Theory]
    [MemberData(nameof(Looks))]
    public void Each_state_cross_fades_its_clip_and_the_normal_look_is_the_default_clip(bool disabled, bool isChecked,
        bool pressed, VisualState byHand, string custom, string checkedLook)
    {
        // The normal look plays the clip "Default", not one called "Normal". That leaves "Normal"
        // free as the starting clip, which StartedClip filters out.
        string Clip(string look) => look == "Normal" ? "Default" : look;
        var a = Make<CustomAnimationButton>(clips: true, animator: false);
        // Start from a look that differs from every expected one.
        a.GetComponent<ClipPlayer>()!.Play("Normal");
        Apply(a, disabled, isChecked, pressed, byHand);
        // Read with no frame in between, while the old clip is still enabled beside the new one;
        // StartedClip fails if more than one new clip has started.
        Assert.Equal(Clip(custom), StartedClip(a));

        var b = Make<CheckedAnimationButton>(clips: true, animator: false);
        b.GetComponent<ClipPlayer>()!.Play("Normal");
        Apply(b, disabled, isChecked, pressed, byHand);
        Assert.Equal(Clip(checkedLook), StartedClip(b));
    }

    [Fact]
    public void The_clip_player_is_preferred_and_its_looks_cross_fade_over_a_tenth_of_a_second()
    {
        // Both outputs are present, so the empty trigger list below shows that the clips win and
        // the animator is left alone.
        var button = Make<CustomAnimationButton>(clips: true, animator: true);
        var player = button.GetComponent<ClipPlayer>()!;
        player.Play("Default");
        button.SetPressed(true);
        Assert.Empty(SetTriggers(button));
        // Three frames are half of the 0.1 second fade, so both weights stand at 0.5; three more
        // complete it and stop the old clip.
        Headless.Step(3);
        Assert.Equal(0.5f, player["Pressed"]!.weight, 2);
        Assert.Equal(0.5f, player["Default"]!.weight, 2);
        Headless.Step(3);
        Assert.Equal(1f, player["Pressed"]!.weight);
        Assert.False(player.IsPlaying("Default"));
    }

    [Fact]
    public void A_checked_disabled_picture_enabled_again_shows_its_checked_look()
    {
        var button = Make<CheckedAnimationButton>(clips: false, animator: true);
        button.SetChecked(true);
        button.SetDisabled(true);
        Assert.Contains("CheckedDisabled", SetTriggers(button));
        // Without this the triggers from checking and disabling would still be set and hide what
        // enabling alone fires.
        ClearTriggers(button);
        // Disabling leaves the checked flag in place, so lifting it leads back to "Checked" and
        // not to "Normal".
        button.SetEnabled(true);
        Assert.Equal(new[] { "Checked" }, SetTriggers(button));
    }

    [Fact]
    public void With_clips_the_normal_trigger_is_ignored_and_a_missing_clip_keeps_the_clip_that_plays()
    {
        var button = Make<CustomAnimationButton>(clips: true, animator: false, clipNames: new[] { "Default", "Pressed", "Other" });
        // "Other" exists as a clip, so if the normal trigger name were used for clips, the release
        // below would play it instead of "Default".
        button.normalTrigger = "Other";
        button.SetPressed(true);
        Assert.Equal("Pressed", PlayingClip(button));
        button.SetPressed(false);
        Assert.Equal("Default", PlayingClip(button));

        // Neither "Default" nor "Disabled" exists here, so the release and the disabling find no
        // clip to fade to; "Pressed" plays on and no error is logged.
        var bare = Make<CustomAnimationButton>(clips: true, animator: false, clipNames: new[] { "Pressed" });
        bare.SetPressed(true);
        Assert.Equal("Pressed", PlayingClip(bare));
        bare.SetPressed(false);
        Assert.Equal("Pressed", PlayingClip(bare));
        bare.SetDisabled(true);
        Assert.Equal("Pressed", PlayingClip(bare));
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void A_button_that_starts_normal_fires_nothing_before_its_first_change_and_a_gated_one_starts_disabled()
    {
        // Two frames pass without any change to the flags, and neither the player nor the animator
        // may have been touched.
        var normal = Make<CheckedAnimationButton>(clips: true, animator: true, step: false);
        Headless.Step(2);
        Assert.False(normal.GetComponent<ClipPlayer>()!.isPlaying);
        Assert.Empty(SetTriggers(normal));

        var gated = Make<CustomAnimationButton>(clips: false, animator: true, step: false);
        // Must be set before the first frame, since it is the button's start that turns it into
        // the disabled state.
        gated.targetEnable = false;
        Headless.Step();
        Assert.True(gated.Disabled);
        Assert.Equal(new[] { "Disabled" }, SetTriggers(gated));
    }

    [Fact]
    public void Checked_buttons_set_up_before_their_first_frame_show_their_checked_looks()
    {
        var animated = Make<CheckedAnimationButton>(clips: false, animator: true, step: false);
        animated.SetChecked(true);
        animated.SetPressed(true);
        // Both changes fire at once, ahead of any frame, and the first trigger is still set when
        // the second arrives.
        Assert.Equal(new[] { "Checked", "CheckedPressed" }, SetTriggers(animated));

        var pictured = new SceneObject("Picture");
        var image = pictured.AddComponent<Image>();
        var checkedPressed = Sprite.FromTexture(new Texture(2, 2, "checked-pressed"), "checked-pressed");
        // Only the checked-pressed picture is given, and it is set before the component is
        // attached. The check after the first frame shows that starting up does not replace the
        // picture already chosen.
        var button = new CheckedButton { checkedPressedImage = checkedPressed };
        pictured.AddComponent(button);
        button.SetChecked(true);
        button.SetPressed(true);
        Headless.Step();
        Assert.Same(checkedPressed, image.sprite);
    }

    [Fact]
    public void A_button_with_neither_animator_nor_clips_goes_through_every_state_without_a_fault()
    {
        var a = Make<CustomAnimationButton>(clips: false, animator: false);
        var b = Make<CheckedAnimationButton>(clips: false, animator: false);
        // Covers flag changes, a state set by hand and the way back to enabled, all with no output
        // component to drive; the frame afterwards catches errors logged late.
        foreach (var button in new CustomButtonBase[] { a, b })
        {
            button.SetChecked(true);
            button.SetPressed(true);
            button.SetDisabled(true);
            button.SetState(VisualState.CheckedHighrighted, true);
            button.SetChecked(false);
            button.SetEnabled(true);
        }
        Headless.Step();
        Assert.Empty(Log.Errors);
    }
}
