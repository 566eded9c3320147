/*
 * Drives the settings window and the legal window that lies over it in a headless engine, with
 * simulated taps and stepped time. Most tests call Open, which shows the window, runs its fade and
 * drops the sounds played so far. They then tap a widget and read the effect from global settings,
 * mixer, sound record, log or window state. A close is counted through the callback given to Show,
 * and that count moves after the hide has run, so tests step time before they read it. Settings
 * that a window should show are written before it is opened.
 */
using System.Numerics;
using Engine;
using Game.Core.Audio;
using Game.Core.State;
using Game.UI.Widgets;
using Game.UI.Windows;

namespace Game.Tests.UI.Windows;

public class ConfigWindowTests : WindowFixture
{
    /// <summary>
    /// Has to stay clear of the panel: the cancel test expects a tap here to close the window, and
    /// the legal window test expects the same tap to be ignored.
    /// </summary>
    private static readonly Vector2 Outside = new(30, 30);
    /// <summary>
    /// Raised by the callback passed to Show. xUnit builds a new instance for each test case, so it
    /// starts at zero every time.
    /// </summary>
    private int closes;

    /// <summary>
    /// Returns a window that already accepts input: the fade has ended and the mode is Main.
    /// Emptying the sound record last means a later sound check sees just what the test itself
    /// caused.
    /// </summary>
    private ConfigWindow Open(bool isTutorial = true)
    {
        ConfigWindow.Show(Story, _ => closes++, isTutorial);
        var window = ConfigWindow.GetInstance();
        Assert.NotNull(window);
        RunFade();
        Assert.Equal(ConfigWindow.Mode.Main, window!.activeMode);
        TakePlayedSounds();
        return window;
    }

    /// <summary>
    /// The extra 0.05 s carries the clock past the end of the fade, so a frame that falls just
    /// short cannot leave the window between modes.
    /// </summary>
    private void RunFade() => Headless.RunSeconds(ConfigWindow.FADE_DURATION + 0.05f);

    /// <summary>
    /// Keeps the order of the group, so the result can be compared with a literal bar. A missing
    /// object or button component throws and fails the test.
    /// </summary>
    private static bool[] Checks(SceneObject?[] group) =>
        group.Select(o => o!.GetComponent<CustomButtonBase>()!.Checked).ToArray();

    /// <summary>
    /// Asserting the lookup makes a parameter the mixer does not have fail here, and not later as a
    /// puzzling wrong level.
    /// </summary>
    private static float Mixer(string parameter)
    {
        Assert.True(AudioMixer.Default.GetFloat(parameter, out var dB));
        return dB;
    }

    /// <summary>
    /// Levels run from 0 to 5 over six buttons, and level n checks buttons 0 to n. Level 2
    /// therefore gives three checked and three clear, and level 0 still leaves the first one
    /// checked.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { true, false, false, false, false, false })]
    [InlineData(5, new[] { true, true, true, true, true, true })]
    [InlineData(2, new[] { true, true, true, false, false, false })]
    public void The_level_buttons_read_as_a_bar_filled_up_to_the_level(int level, bool[] bar)
    {
        // Both levels are stored before Open, as the test is about what the window reads when it
        // is shown, not about presses.
        GlobalStates.gameSettings.soundBGM = level;
        GlobalStates.gameSettings.soundSE = level;
        var window = Open();
        Assert.Equal(6, window.bgmButtonGroup.Length);
        Assert.Equal(bar, Checks(window.bgmButtonGroup));
        Assert.Equal(bar, Checks(window.seButtonGroup));
    }

    /// <summary>
    /// The steps in decibels are uneven: level 0 is -80, level 3 is -10 and level 5 is 0, so the
    /// expected value cannot be worked out by scaling the level.
    /// </summary>
    [Theory]
    [InlineData(0, -80f)]
    [InlineData(3, -10f)]
    [InlineData(5, 0f)]
    public void A_music_level_press_sets_the_mixer_at_once_and_plays_nothing(int level, float dB)
    {
        var window = Open();
        TapOn(window.bgmButtonGroup[level]!);
        Assert.Equal(level, GlobalStates.gameSettings.soundBGM);
        Assert.Equal(dB, Mixer("BGMVolume"));
        // The bar must follow the press too: for level 3, indexes 0 to 3 satisfy i <= level and 4
        // and 5 do not.
        Assert.Equal(Enumerable.Range(0, 6).Select(i => i <= level), Checks(window.bgmButtonGroup));
        Assert.Empty(TakePlayedSounds());
    }

    [Fact]
    public void A_sound_effect_level_press_confirms_at_the_new_level_and_is_silent_at_level_zero()
    {
        var window = Open();
        TapOn(window.seButtonGroup[1]!);
        // The stored level and the mixer are compared as one pair, so a press that changes one
        // without the other fails.
        Assert.Equal((1, -40f), (GlobalStates.gameSettings.soundSE, Mixer("SEVolume")));
        Assert.Equal(new[] { CommonSE.SEType.Select }, TakePlayedSounds());
        TapOn(window.seButtonGroup[0]!);
        Assert.Equal((0, -80f), (GlobalStates.gameSettings.soundSE, Mixer("SEVolume")));
        // The check after the first press already emptied the record, so this covers the press on
        // level zero alone.
        Assert.Empty(TakePlayedSounds());
        Assert.Equal(new[] { true, false, false, false, false, false }, Checks(window.seButtonGroup));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_the_story_the_tutorial_switch_shows_and_sets_the_play_through_s_flag(bool dispTutoreal)
    {
        States.dispTutoreal = dispTutoreal;
        var window = Open();
        // Index 0 is the "on" button and index 1 the "off" button; exactly one of them is checked.
        Assert.Equal(new[] { dispTutoreal, !dispTutoreal }, Checks(window.tutorialButtonGroup));
        // Presses the button that is not checked, so the flag has to change. With the flag true
        // that is index 1, and the flag becomes false.
        TapOn(window.tutorialButtonGroup[dispTutoreal ? 1 : 0]!);
        Assert.Equal(!dispTutoreal, States.dispTutoreal);
        Assert.Equal(new[] { !dispTutoreal, dispTutoreal }, Checks(window.tutorialButtonGroup));
        Assert.Equal(new[] { CommonSE.SEType.Select }, TakePlayedSounds());
    }

    [Fact]
    public void In_the_title_the_tutorial_switch_is_dimmed_and_cannot_be_pressed()
    {
        // Starting from true matters: the tap below is on the "off" button, so a press that got
        // through would show as a changed flag.
        States.dispTutoreal = true;
        var window = Open(isTutorial: false);
        Assert.Equal(0.5f, window.tutorialCanvasGroup!.alpha);
        Assert.All(window.tutorialButtonGroup, o => Assert.False(o!.GetComponent<CustomButtonBase>()!.targetEnable));
        TapOn(window.tutorialButtonGroup[1]!);
        Assert.True(States.dispTutoreal);
        // The tap on the disabled button must not be taken as a tap outside the panel either,
        // which would close the window.
        Assert.True(window.isShow);
        Assert.Empty(TakePlayedSounds());
    }

    [Fact]
    public void The_close_button_reports_the_close_only_after_the_hide_and_the_window_goes()
    {
        var window = Open();
        Assert.Equal("閉じる", window.closeButton!.Find("Text")!.GetComponent<Text>()!.text);
        TapOn(window.closeButton);
        Assert.Equal(new[] { CommonSE.SEType.Select }, TakePlayedSounds());
        // The two waits bracket the end of the hide: no report after 0.2 s, one report after 0.35
        // s. A fade duration moved out of that range needs new waits here.
        Headless.RunSeconds(0.2f);
        Assert.Equal(0, closes);
        Headless.RunSeconds(0.15f);
        Assert.Equal(1, closes);
        Assert.Null(ConfigWindow.GetInstance());
    }

    [Fact]
    public void A_tap_outside_the_panel_cancels_and_one_inside_does_nothing()
    {
        var window = Open();
        // The offset is in the panel's own coordinates and is converted to the world position that
        // the input uses. It must hit the panel but none of its buttons.
        var panelInside = window.windowTransform!.LocalToWorldPoint(new Vector2(-300, -60));
        Tap(panelInside);
        Assert.True(window.isShow);
        // A press that starts outside and ends inside is no cancel, so sliding back onto the panel
        // lets the player change their mind.
        Press(Outside);
        Release(panelInside);
        Assert.True(window.isShow);
        Tap(Outside);
        // The shown flag drops as soon as the tap is taken, while the callback waits for the fade
        // that is run below.
        Assert.False(window.isShow);
        Assert.Equal(new[] { CommonSE.SEType.Cancel }, TakePlayedSounds());
        RunFade();
        Assert.Equal(1, closes);
    }

    [Fact]
    public void The_legal_and_credit_windows_lie_over_it_with_their_captions_and_texts()
    {
        var window = Open();
        Assert.Equal("権利表記", window.legalButtonText!.text);
        Assert.Equal("クレジット", window.creditButtonText!.text);
        // Both windows are opened in turn over the same settings window, so the second pass also
        // proves that the first one closed cleanly. The button is found as the parent of its
        // caption text.
        foreach (var (button, caption, asset) in new[]
                 {
                     (window.legalButtonText.gameObject.Parent!, "権利表記", "legal"),
                     (window.creditButtonText.gameObject.Parent!, "クレジット", "credit_ja"),
                 })
        {
            TapOn(button);
            var legal = LegalWindow.GetInstance()!;
            // Read straight after opening: the window holds no reference to its bundle by the time
            // it is up.
            Assert.Equal(0, Bundles.Loader.RefCount(LegalWindow.ASSETBUNDLE_NAME));
            Headless.RunSeconds(LegalWindow.FADE_DURATION + 0.1f);
            Assert.Equal(LegalWindow.Mode.Main, legal.activeMode);
            Assert.Equal(caption, legal.captionText!.text);
            var text = Bundles.Loader.LoadAsset<TextAsset>(LegalWindow.ASSETBUNDLE_NAME, asset)!.text;
            // Gives back the reference taken by the load just above. Without it the zero count
            // expected in the next pass would fail because of the test itself.
            Bundles.Loader.Release(LegalWindow.ASSETBUNDLE_NAME);
            Assert.Equal(text, legal.contentText!.text);

            // Taps anywhere but on its close button leave it, and the settings under it, open.
            Tap(Outside);
            Tap(Centre(legal.contentText.gameObject.Parent!));
            Assert.True(legal.isShow);
            Assert.True(window.isShow);
            TapOn(legal.closeButton!);
            Headless.RunSeconds(LegalWindow.FADE_DURATION + 0.05f);
            Assert.Null(LegalWindow.GetInstance());
            // Closing the upper window leaves the settings window in Main, and the close count
            // checked after the loop shows that its callback did not run.
            Assert.Equal(ConfigWindow.Mode.Main, window.activeMode);
        }
        Assert.Equal(0, closes);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void The_long_credit_text_is_dragged_up_and_down_within_its_ends()
    {
        var window = Open();
        LegalWindow.Show(window, LegalWindow.Type.Credit);
        Headless.RunSeconds(LegalWindow.FADE_DURATION + 0.1f);
        var view = LegalWindow.GetInstance()!.gameObject.GetComponentInChildren<TextScrollArea>()!;
        // The text must overflow by clearly more than the 150 dragged below, or the first drag
        // would stop at the end and not at 150.
        Assert.True(view.scrollMax > 200f, $"the credits should be longer than the view, by {view.scrollMax}");
        Assert.True(view.scrollBar!.activeSelf);
        var centre = Centre(view.gameObject);
        Press(centre);
        Headless.MoveMouse(centre + new Vector2(0, 150));
        Headless.Step();
        Assert.Equal(150f, view.scrollPosition, 1);
        // The pointer is now 150 below the press point, so the position would be -150 if it were
        // not held at 0.
        Headless.MoveMouse(centre + new Vector2(0, -150));
        Headless.Step();
        Assert.Equal(0f, view.scrollPosition);
        Release(centre + new Vector2(0, -150));
        Press(centre);
        // Far more than the text can scroll, so the position has to stop at exactly scrollMax.
        Headless.MoveMouse(centre + new Vector2(0, 5000));
        Headless.Step();
        Assert.Equal(view.scrollMax, view.scrollPosition);
        Release(centre);
        Assert.True(LegalWindow.GetInstance()!.isShow);
    }

    [Fact]
    public void The_agreement_button_calls_the_host_activity_and_the_window_stays()
    {
        var window = Open();
        TapOn(window.gameObject.Find("Window/Image_Btn_Eula")!);
        // The host's record of its last call is compared with the method name, which is all the
        // button has to pass on.
        Assert.Equal(ConfigWindow.EULA_METHOD, HostActivity.LastCall);
        Assert.True(window.isShow);
        Assert.Equal(ConfigWindow.Mode.Main, window.activeMode);
    }

    [Fact]
    public void A_missing_template_gives_one_error_line_no_window_and_the_input_back()
    {
        // The asserted result proves the template was registered, so the failure below comes from
        // its removal.
        Assert.True(Templates.Unregister(ConfigWindow.ASSETBUNDLE_NAME, ConfigWindow.TEMPLATE_NAME));
        Log.Clear();
        ConfigWindow.Show(Story, _ => closes++, true);
        Headless.Step();
        Assert.Null(ConfigWindow.GetInstance());
        Assert.Equal(new[] { "Asset Load Error: ConfigWindow" }, Log.Errors);
        // Input has to be enabled again and the bundle's count back at zero even though the show
        // failed, or the player would be stuck on a screen that takes no taps.
        Assert.True(Input.isEnabled);
        Assert.Equal(0, Bundles.Loader.RefCount(ConfigWindow.ASSETBUNDLE_NAME));
    }

    [Fact]
    public void A_missing_legal_text_gives_one_error_line_and_the_window_opens_with_its_own_text()
    {
        // Opened before the loader's root moves, so the settings window itself loads normally and
        // just the legal text meets the empty folder.
        var window = Open();
        var root = Bundles.Loader.Root;
        var empty = Directory.CreateDirectory(Path.Combine(Headless.PersistentPath, "no-bundles")).FullName;
        Bundles.Loader.Root = empty;
        try
        {
            Log.Clear();
            LegalWindow.Show(window, LegalWindow.Type.Credit);
            Assert.Equal(new[] { "Asset Load Error: credit_ja" }, Log.Errors);
            Assert.True(Input.isEnabled);
            Assert.Equal(0, Bundles.Loader.RefCount(LegalWindow.ASSETBUNDLE_NAME));
            Headless.RunSeconds(LegalWindow.FADE_DURATION + 0.1f);
            var legal = LegalWindow.GetInstance()!;
            // A failed text load does not stop the window: it still fades in and reaches Main.
            Assert.Equal(LegalWindow.Mode.Main, legal.activeMode);
            Assert.Equal("", legal.contentText!.text);
        }
        finally
        {
            // Restored even when an assertion fails, so nothing loaded afterwards looks in the
            // empty folder.
            Bundles.Loader.Root = root;
        }
    }
}
