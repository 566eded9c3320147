/*
 * Drives the probe screen through taps and direct calls to pin down what the later puzzle screens
 * share: close button, help pages, button sounds, hiding and the report of a win. Each test sets
 * the probe's options through Show, normally waits for Main, acts, and then lets enough time pass
 * for a hide to finish. Results are read from the fixture's list of closes, the probe's own
 * records, the analytics events and the log. Event counts are taken just before the action, so
 * that only what it caused is compared.
 */
using System.Numerics;
using Engine;
using Game.Core.Audio;
using Game.Core.Input;
using Game.Core.State;
using Game.Puzzles.Common;
using Game.Puzzles.Framework;
using Game.UI.Windows;
using Xunit;
using Mode = Game.Tests.Puzzles.Common.ProbeLaterScreen.Mode;

namespace Game.Tests.Puzzles.Common;

public class LaterPuzzleScreenTests : PuzzleFixture
{
    /// <summary>
    /// Two pages, so a full read gives a count of 2; the help test also expects the window to hold
    /// this very list.
    /// </summary>
    private static readonly List<List<string>> Pages = new() { new() { "一枚目" }, new() { "二枚目" } };

    /// <summary>Makes the probe with its row, runs its set-up, gives it help pages if asked, and shows it.</summary>
    private ProbeLaterScreen Show(Action<ProbeLaterScreen>? row = null, bool withPages = false, bool isPuzzleView = false)
    {
        // The order matters: the collection flag is set before the set-up runs, the row is applied
        // while the probe is being built, and the pages are in place before Show. The extra 0.1 s
        // carries the run past the end of the fade.
        GlobalStates.isPuzzleView = isPuzzleView;
        var screen = ProbeLaterScreen.Build(row);
        StartHooks.RunNow(screen.gameObject);
        if (withPages) screen.helpTexts = Pages;
        screen.Show(true);
        Headless.RunSeconds(PuzzleBase.FADE_DURATION + 0.1f);
        return screen;
    }

    private void Click(string name)
    {
        // Taps the middle of the button: HelpButton at 100, 40 and 120 by 48 in size is tapped at
        // 160, 64. An unknown name makes Single throw.
        var (_, x, y) = ProbeLaterScreen.Buttons.Single(b => b.Name == name);
        Tap(x + ProbeLaterScreen.BUTTON_W / 2, y + ProbeLaterScreen.BUTTON_H / 2);
    }

    private void ClickClose(int depth) =>
        Tap(ProbeLaterScreen.CloseButtonX(depth) + ProbeLaterScreen.BUTTON_W / 2, ProbeLaterScreen.CLOSE_BUTTON_Y + ProbeLaterScreen.BUTTON_H / 2);

    private static GameInputTarget Gate(PuzzleBase screen) => screen.GetComponent<GameInputTarget>()!;

    /// <summary>
    /// Counts the select sounds on the shared player and then stops it, so each call tells only of
    /// sounds since the one before. Tests also call it just to clear the player ahead of a click.
    /// </summary>
    private static int SelectSounds()
    {
        var shared = CommonSE.GetInstance()!;
        var count = shared.audioSource!.Voices.Count(v => v.Clip == shared.audioClips[(int)CommonSE.SEType.Select]);
        shared.audioSource.Stop();
        return count;
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public void The_close_button_is_found_at_the_screen_s_own_depth_and_goes_only_in_the_story(int depth, bool isPuzzleView)
    {
        var screen = Show(s => s.closeButtonDepth = depth, isPuzzleView: isPuzzleView);

        // With depth 2 in the story, only the button at 2 is inactive while 1 and 3 stay active;
        // in the collection all three stay active.
        for (var d = 1; d <= 3; d++)
            Assert.Equal(d != depth || isPuzzleView, screen.CloseButtonAt(d).activeSelf);
        // The probe has frames at depths 1 to 3 only, so the search gives null on either side of
        // that range.
        Assert.Null(LaterPuzzleScreen<Mode>.FindCloseButton(screen.gameObject, 4));
        Assert.Null(LaterPuzzleScreen<Mode>.FindCloseButton(screen.gameObject, 0));
    }

    [Theory]
    [InlineData(PuzzleHelpRule.Standard, true)]
    [InlineData(PuzzleHelpRule.InputOff, true)]
    [InlineData(PuzzleHelpRule.Standard, false)]
    [InlineData(PuzzleHelpRule.InputOff, false)]
    public void The_help_rule_shows_the_pages_before_play_and_input_off_refuses_input_meanwhile(PuzzleHelpRule rule, bool withPages)
    {
        var screen = Show(s => s.helpRule = rule, withPages);
        var window = MessageWindow.GetInstance()!;

        Assert.Equal(rule == PuzzleHelpRule.Standard, Gate(screen).inputEnable);
        if (withPages)
        {
            Assert.True(window.isShow);
            Assert.Same(Pages, window.texts);
            // Thirty steps without reading show that play waits for the pages and not for time.
            Headless.Step(30);
            Assert.Equal(Mode.None, screen.activeMode);
            Assert.Equal(2, ReadMessageWindow().Count);
        }
        else Assert.False(window.isShow);

        Assert.True(Headless.RunUntil(() => screen.activeMode == Mode.Main));
        // Reaching Main does not open the gate under InputOff: the probe's Start routine only
        // changes the mode, so input is still refused here.
        Assert.Equal(rule == PuzzleHelpRule.Standard, Gate(screen).inputEnable);
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_help_button_opens_the_pages_again_and_their_close_leaves_the_mode_as_it_was()
    {
        var screen = Show(withPages: true);
        ReadMessageWindow();
        Assert.True(Headless.RunUntil(() => screen.activeMode == Mode.Main));

        Click("HelpButton");
        var window = MessageWindow.GetInstance()!;
        Assert.True(window.isShow);
        // With no listener on the window's close, reading the pages to the end cannot start the
        // mode sequence again.
        Assert.Equal(0, window.OnClose.ListenerCount);
        ReadMessageWindow();
        Headless.Step(5);

        Assert.Equal(Mode.Main, screen.activeMode);
    }

    [Fact]
    public void Without_pages_the_help_button_opens_nothing_and_keeps_the_mode()
    {
        var screen = Show();
        Assert.True(Headless.RunUntil(() => screen.activeMode == Mode.Main));

        Click("HelpButton");
        Headless.Step(5);

        Assert.False(MessageWindow.GetInstance()!.isShow);
        Assert.Equal(Mode.Main, screen.activeMode);
    }

    [Theory]
    [InlineData(PuzzleButtonForm.Standard, "OtherButton", 1)]
    [InlineData(PuzzleButtonForm.SoundPerButton, "OtherButton", 0)]
    [InlineData(PuzzleButtonForm.Standard, "OwnButton", 1)]
    [InlineData(PuzzleButtonForm.SoundPerButton, "OwnButton", 0)]
    [InlineData(PuzzleButtonForm.SoundPerButton, "HelpButton", 1)]
    public void The_button_form_decides_which_clicks_play_the_select_sound(PuzzleButtonForm form, string button, int sounds)
    {
        var screen = Show(s => s.buttonForm = form);
        Assert.True(Headless.RunUntil(() => screen.activeMode == Mode.Main));
        // Drops any select sound left from the opening, so the count below belongs to the click
        // alone.
        SelectSounds();

        Click(button);

        Assert.Equal(sounds, SelectSounds());
        // The probe's hook sees other buttons too but records only OwnButton, so OtherButton
        // leaves this list empty.
        Assert.Equal(button == "OwnButton" ? new[] { "OwnButton" } : Array.Empty<string>(), screen.ownClicks);
        Assert.Equal(Mode.Main, screen.activeMode);
        Assert.True(screen.isShow);
    }

    [Theory]
    [InlineData(PuzzleButtonForm.Standard)]
    [InlineData(PuzzleButtonForm.SoundPerButton)]
    public void Buttons_only_in_Main_refuse_a_click_before_its_sound(PuzzleButtonForm form)
    {
        var screen = Show(s => { s.buttonForm = form; s.buttonsOnlyInMain = true; s.closeButtonDepth = 2; }, isPuzzleView: true);
        Assert.True(Headless.RunUntil(() => screen.activeMode == Mode.Main));
        screen.SetMode(Mode.Start);
        // Start's routine would go straight back to Main, and the refusals below need the mode to
        // stay at Start, so the state is moved off zero by hand.
        screen.modeState[0] = 1;
        SelectSounds();

        ClickClose(2);
        Click("OwnButton");
        // The same wait lets the close finish at the end of this test, so an accepted click would
        // show up in Closes here.
        Headless.RunSeconds(0.7f);

        Assert.Equal(0, SelectSounds());
        Assert.Empty(screen.ownClicks);
        Assert.Empty(Closes);

        // The same tap in Main sounds and closes, which shows that the mode alone had refused it.
        screen.SetMode(Mode.Main);
        ClickClose(2);
        Assert.Equal(1, SelectSounds());
        Headless.RunSeconds(0.7f);
        Assert.Equal(new[] { false }, Closes);
    }

    [Theory]
    [InlineData(false, true, false, true)]
    [InlineData(true, true, false, false)]
    [InlineData(false, false, false, false)]
    [InlineData(false, true, true, true)]
    [InlineData(true, true, true, false)]
    public void A_win_in_the_story_is_reported_once_by_either_hide_and_never_in_the_collection_or_on_a_loss(
        bool isPuzzleView, bool isWin, bool timed, bool reported)
    {
        Analytics.Initialize();
        var screen = Show(s => s.timedHideOwn = timed, isPuzzleView: isPuzzleView);
        Assert.True(Headless.RunUntil(() => screen.activeMode == Mode.Main));
        var events = Analytics.Events.Count;

        if (timed) screen.Hide(isWin, true, 2f);
        else screen.Hide(isWin, true);
        // The mode leaves Main at once, before any fade has ended; the two calls that follow must
        // add neither a close, a report nor a hook call.
        Assert.Equal(Mode.None, screen.activeMode);
        screen.Hide(isWin, true);
        screen.Hide(isWin, true, 1f);
        // A timed hide waits 2 s, so nothing may have closed after 1.5 s; had the later call with
        // 1 s taken over, it would show here. The next 0.7 s brings the total to 2.2 s, past the
        // delay.
        Headless.RunSeconds(timed ? 1.5f : 0.5f);
        Assert.Empty(Closes);
        Headless.RunSeconds(0.7f);

        var expected = reported ? new[] { "select_content content_type=" + ProbeLaterScreen.CONTENT_TYPE } : Array.Empty<string>();
        Assert.Equal(expected, Analytics.Events.Skip(events));
        Assert.Equal(new[] { isWin }, Closes);
        Assert.Equal(new[] { isWin }, screen.hideStarts);
    }

    [Fact]
    public void The_close_button_hides_as_a_loss_with_no_report()
    {
        Analytics.Initialize();
        var screen = Show(isPuzzleView: true);
        Assert.True(Headless.RunUntil(() => screen.activeMode == Mode.Main));
        var events = Analytics.Events.Count;

        ClickClose(2);
        Headless.RunSeconds(0.7f);

        Assert.Equal(new[] { false }, Closes);
        Assert.Equal(events, Analytics.Events.Count);
    }

    [Fact]
    public void Without_its_own_timed_hide_the_three_argument_hide_only_fades()
    {
        Analytics.Initialize();
        var screen = Show();
        Assert.True(Headless.RunUntil(() => screen.activeMode == Mode.Main));
        var events = Analytics.Events.Count;

        // Even a win in the story leaves the mode at Main, skips the hide hook and sends no event,
        // because this row does not take the timed hide as its own.
        screen.Hide(true, true, 0.2f);
        Assert.Equal(Mode.Main, screen.activeMode);
        Headless.RunSeconds(0.3f);

        Assert.Equal(new[] { true }, Closes);
        Assert.Equal(events, Analytics.Events.Count);
        Assert.Empty(screen.hideStarts);
    }

    [Fact]
    public void A_clear_effect_that_cannot_be_loaded_writes_its_error_line_and_the_screen_hides_as_won()
    {
        Analytics.Initialize();
        var screen = Show();
        Assert.True(Headless.RunUntil(() => screen.activeMode == Mode.Main));
        var events = Analytics.Events.Count;
        // The true result proves that the effect was registered until now, so the load error below
        // comes from its removal.
        Assert.True(Templates.Unregister(PuzzleBase.CLEAR_EFFECT_BUNDLE, PuzzleBase.CLEAR_EFFECT_NAME));

        screen.SetMode(Mode.GameWin);
        Headless.RunSeconds(1f);

        Assert.Equal(new[] { "Asset Load Error: PuzzleClearEffect2" },
            Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Line));
        Assert.Equal(new[] { true }, Closes);
        // The win is still reported exactly once although its effect never appeared.
        Assert.Single(Analytics.Events.Skip(events));
    }
}
