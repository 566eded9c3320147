/*
 * Checks what PuzzleScreen adds to the basic screen: its close and help buttons, its modes with
 * their routines, the win event and the help shown at the start. The probe serves for the general
 * rules, while Puzzle1_2 serves where real help pages are needed. Input goes in as taps at fixed
 * screen points, so a test must first let the fade-in end and, for the close button, set the
 * puzzle collection flag before opening. Results are read from Closes, Analytics.Events and the
 * screen's activeMode.
 */
using System.Numerics;
using Engine;
using Game.Core.State;
using Xunit;

namespace Game.Tests.Puzzles.Framework;

public class PuzzleScreenTests : PuzzleFixture
{
    // The probe's buttons lie at y 580..620 (y up): close from x 1000, help from 900, another from 800.
    private static readonly Vector2 CloseButton = new(1040, 600);
    /// <summary>
    /// The centre is the left edge plus half the width of 80: 800 + 40 = 840.
    /// </summary>
    private static readonly Vector2 OtherButton = new(840, 600);

    public PuzzleScreenTests()
    {
        ProbeScreen.Calls.Clear();
        ProbeScreen.Register();
    }

    /// <summary>
    /// Opens the probe and waits 0.7 s, longer than its fade-in, so that its gate takes taps when
    /// this returns. The flag is set before Open, so the screen is set up under it.
    /// </summary>
    private ProbeScreen OpenShown(bool isPuzzleView = false)
    {
        GlobalStates.isPuzzleView = isPuzzleView;
        var screen = (ProbeScreen)Open(ProbeScreen.NAME)!;
        Headless.RunSeconds(0.7f);
        return screen;
    }

    /// <summary>
    /// The path follows the objects made in ProbeScreen.Build; a renamed or moved parent there
    /// makes this return null. A hidden button is found as well, which the first case below needs.
    /// </summary>
    private static SceneObject? CloseButtonObject(ProbeScreen screen) =>
        screen.gameObject.Find("GameObject/Frame/CloseButton");

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_close_button_shows_only_in_the_puzzle_collection(bool isPuzzleView, bool shown)
    {
        var screen = OpenShown(isPuzzleView);
        Assert.Equal(shown, CloseButtonObject(screen)!.activeSelf);
    }

    [Fact]
    public void The_close_button_hides_the_screen_as_a_loss_and_reports_nothing()
    {
        Analytics.Initialize();
        // Counting what is already there lets the test look at new events alone.
        var events = Analytics.Events.Count;
        // The collection flag is needed here, since the close button is hidden without it and the
        // tap would hit nothing.
        OpenShown(isPuzzleView: true);

        Headless.Tap(CloseButton);
        Headless.RunSeconds(0.7f);

        Assert.Equal(new[] { false }, Closes);
        Assert.Equal(events, Analytics.Events.Count);
    }

    [Fact]
    public void A_second_winning_hide_sends_no_second_event_and_the_story_hears_one_win()
    {
        Analytics.Initialize();
        var events = Analytics.Events.Count;
        var screen = OpenShown();

        screen.Hide(true, true);
        // The second call comes while the first fade is still running, when a repeated report
        // would be easiest to cause.
        screen.Hide(true, true);
        Headless.RunSeconds(0.7f);

        Assert.Equal(new[] { "select_content content_type=" + ProbeScreen.CONTENT_TYPE }, Analytics.Events.Skip(events));
        Assert.Equal(new[] { true }, Closes);
    }

    [Fact]
    public void Screens_whose_buttons_act_only_in_Main_ignore_them_before_play_begins()
    {
        var screen = OpenShown(isPuzzleView: true);
        // Two frames more than the Start routine needs, so the probe has reached Main before it is
        // sent back to Start below.
        Headless.Step(ProbeScreen.START_FRAMES + 2);
        screen.buttonsOnlyInMain = true;
        screen.SetMode(ProbeScreen.Mode.Start);
        // Start lasts five frames. This step and the tap must fit inside them, so a smaller
        // START_FRAMES could let the tap land in Main and close the screen.
        Headless.Step();

        Headless.Tap(CloseButton);
        Headless.RunSeconds(0.7f);
        Assert.Empty(Closes);

        // The same tap now works, which shows that the mode held it back and not a wrong position.
        Assert.True(Headless.RunUntil(() => screen.activeMode == ProbeScreen.Mode.Main));
        Headless.Tap(CloseButton);
        Headless.RunSeconds(0.7f);
        Assert.Equal(new[] { false }, Closes);
    }

    [Fact]
    public void A_button_of_another_name_changes_nothing()
    {
        var screen = OpenShown();
        Assert.True(Headless.RunUntil(() => screen.activeMode == ProbeScreen.Mode.Main));

        // This button is bound to the same OnButtonClick as the others, so the handler does run
        // and has to pass over a name it does not know.
        Headless.Tap(OtherButton);
        Headless.RunSeconds(0.7f);

        Assert.Equal(ProbeScreen.Mode.Main, screen.activeMode);
        Assert.True(screen.isShow);
        Assert.Empty(Closes);
    }

    [Fact]
    public void A_screen_without_help_starts_at_once_and_each_entry_into_a_mode_starts_its_routine_once()
    {
        var screen = OpenShown();
        Assert.Equal(1, screen.startRoutines);
        Assert.True(Headless.RunUntil(() => screen.activeMode == ProbeScreen.Mode.Main));
        // Thirty frames in Main would reveal a routine that is started again by each update
        // instead of by the change of mode.
        Headless.Step(30);
        Assert.Equal(1, screen.startRoutines);

        screen.SetMode(ProbeScreen.Mode.Start);
        // The routine waits five frames before it sets Main, so after four the mode must still be
        // Start, with the second run counted.
        Headless.Step(ProbeScreen.START_FRAMES - 1);
        Assert.Equal(ProbeScreen.Mode.Start, screen.activeMode);
        Assert.Equal(2, screen.startRoutines);
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void Only_a_win_outside_the_puzzle_collection_reports_the_screen_s_content_type(bool isPuzzleView, bool isWin, bool reported)
    {
        Analytics.Initialize();
        var screen = OpenShown(isPuzzleView);
        // Taken after opening, so an event sent while the screen opens would not be counted.
        var events = Analytics.Events.Count;

        screen.Hide(isWin, true);
        // Hide leaves the mode at once, before the fade has run, so no mode is active while the
        // screen disappears.
        Assert.Equal(ProbeScreen.Mode.None, screen.activeMode);
        Headless.RunSeconds(0.7f);

        var expected = reported ? new[] { "select_content content_type=" + ProbeScreen.CONTENT_TYPE } : Array.Empty<string>();
        Assert.Equal(expected, Analytics.Events.Skip(events));
        // The story hears the outcome in all three cases; what differs is the analytics event.
        Assert.Equal(new[] { isWin }, Closes);
    }

    // Puzzle 1-2's help button, from its template: 112 x 48 at (1012, 89) from the top left.
    private static readonly Vector2 HelpButton = new(1068, 640 - 113);

    [Fact]
    public void The_help_pages_show_at_the_start_and_play_begins_once_they_are_closed()
    {
        var screen = (Game.Puzzles.Puzzle1_2.Puzzle1_2)Open("Puzzle1_2")!;
        Headless.RunSeconds(0.7f);
        var window = Game.UI.Windows.MessageWindow.GetInstance()!;
        Assert.True(window.isShow);
        Assert.Equal(Game.UI.Windows.MessageWindow.Type.PuzzleHelp, window.messageType);
        // The window must hold the screen's own list and not an equal one.
        Assert.Same(screen.helpTexts, window.texts);
        Assert.Equal(2, screen.helpTexts!.Count);
        // Two seconds of waiting show that time alone does not begin play: the mode stays None and
        // the phase -1 until the pages are read.
        Headless.RunSeconds(2f);
        Assert.Equal(Game.Puzzles.Puzzle1_2.Puzzle1_2.Mode.None, screen.activeMode);
        Assert.Equal(-1, screen.phase);

        ReadMessageWindow();

        Assert.True(Headless.RunUntil(() => screen.activeMode == Game.Puzzles.Puzzle1_2.Puzzle1_2.Mode.Main));
        Assert.Equal(0, screen.phase);
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error);
    }

    // Puzzle 1-2's close button, from its template: 112 x 48 at (1012, 29) from the top left.
    private static readonly Vector2 Puzzle1_2CloseButton = new(1068, 640 - 53);

    /// <summary>
    /// Single throws when the name is missing or occurs twice, so a changed template fails here and
    /// not in a later check.
    /// </summary>
    private static Game.UI.Widgets.CustomButtonBase SharedButton(SceneObject screen, string name) =>
        screen.GetComponentsInChildren<Game.UI.Widgets.CustomButtonBase>(true).Single(b => b.gameObject.name == name);

    [Fact]
    public void While_the_help_pages_lie_over_the_collection_s_puzzle_its_close_and_help_buttons_look_disabled_and_a_tap_turns_the_page()
    {
        GlobalStates.isPuzzleView = true;
        var screen = (Game.Puzzles.Puzzle1_2.Puzzle1_2)Open("Puzzle1_2")!;
        var window = Game.UI.Windows.MessageWindow.GetInstance()!;
        // Being shown is not enough: the window must also have reached its Main mode before the
        // tap on it below.
        Assert.True(Headless.RunUntil(() => window.isShow && window.activeMode == Game.UI.Windows.MessageWindow.Mode.Main));
        var close = SharedButton(screen.gameObject, "CloseButton");
        var help = SharedButton(screen.gameObject, "HelpButton");
        // Makes sure that the Disabled state below is that of a button on view, not of a hidden
        // one.
        Assert.True(close.gameObject.activeInHierarchy);
        Assert.Equal(Game.UI.Widgets.CustomButtonBase.State.Disabled, close.ButtonState);
        Assert.Equal(Game.UI.Widgets.CustomButtonBase.State.Disabled, help.ButtonState);

        // The tap lands on the window, which covers the screen: it turns the page and leaves the puzzle open.
        Headless.Tap(Puzzle1_2CloseButton);
        Headless.Step(2);
        // Pages count from 0, so 1 is the second page.
        Assert.Equal(1, window.currentPage);
        Assert.True(screen.isShow);
        Assert.Empty(Closes);

        ReadMessageWindow();
        Assert.Equal(Game.UI.Widgets.CustomButtonBase.State.Normal, close.ButtonState);
        Assert.Equal(Game.UI.Widgets.CustomButtonBase.State.Normal, help.ButtonState);

        // The help shown again from its button covers them again; once it is read, the close button closes.
        Headless.Tap(HelpButton);
        Assert.True(Headless.RunUntil(() => window.isShow));
        // The button states are read one frame after the window has opened.
        Headless.Step();
        Assert.Equal(Game.UI.Widgets.CustomButtonBase.State.Disabled, close.ButtonState);
        ReadMessageWindow();
        Headless.Tap(Puzzle1_2CloseButton);
        Headless.RunSeconds(0.7f);
        Assert.Equal(new[] { false }, Closes);
    }

    [Fact]
    public void The_help_button_shows_the_pages_again_and_closing_them_leaves_the_mode_as_it_was()
    {
        var screen = (Game.Puzzles.Puzzle1_2.Puzzle1_2)Open("Puzzle1_2")!;
        ReadMessageWindow();
        Assert.True(Headless.RunUntil(() => screen.activeMode == Game.Puzzles.Puzzle1_2.Puzzle1_2.Mode.Main));

        Headless.Tap(HelpButton);
        var window = Game.UI.Windows.MessageWindow.GetInstance()!;
        Assert.True(window.isShow);
        // With no listener on OnClose, closing the pages this time cannot run the step that begins
        // play.
        Assert.Equal(0, window.OnClose.ListenerCount);
        Assert.Equal(2, ReadMessageWindow().Count);

        Headless.Step(10);
        Assert.Equal(Game.Puzzles.Puzzle1_2.Puzzle1_2.Mode.Main, screen.activeMode);
        // Were play begun again, phase or phaseObjCount could have changed; both are compared
        // after ten frames.
        Assert.Equal(0, screen.phase);
        Assert.Equal(3, screen.phaseObjCount);
    }
}
