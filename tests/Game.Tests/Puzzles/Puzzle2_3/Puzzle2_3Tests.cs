/*
 * Plays the timed head-swapping puzzle through a headless host. Head n belongs in slot n, and two
 * taps swap two heads until the ten are in place or the countdown runs out. OpenShown stops after
 * the help, while the intro still runs; OpenPlaying goes on until Main with input on. Solve plans
 * its swaps from the heads' present slots and can leave some for the test to play. RunOut shortens
 * the countdown, so tests can let time end in Main, during a swap or under the help window.
 */
using Engine;
using Game.Core.Input;
using Game.Core.State;
using Game.UI.Windows;
using Xunit;
using Screen = Game.Puzzles.Puzzle2_3.Puzzle2_3;
using Template = Content.Puzzles.Puzzle2_3Template;

namespace Game.Tests.Puzzles.Puzzle2_3;

public class Puzzle2_3Tests : PuzzleFixture
{
    private Screen screen = null!;

    private void OpenShown(bool isPuzzleView = false)
    {
        GlobalStates.isPuzzleView = isPuzzleView;
        screen = (Screen)Open("Puzzle2_3")!;
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error);
        ReadMessageWindow();
    }

    private void OpenPlaying(bool isPuzzleView = false)
    {
        OpenShown(isPuzzleView);
        WaitForMain();
    }

    private void WaitForMain() =>
        Assert.True(Headless.RunUntil(() => screen.activeMode == Screen.Mode.Main && Gate.inputEnable, 600), $"still in {screen.activeMode}");

    private GameInputTarget Gate => screen.GetComponent<GameInputTarget>()!;

    private void TapSlot(int slot, bool lifted = false)
    {
        var p = Template.SlotPosition(slot);
        // Aims at the middle of the head. A lifted head stands SELECT_OFS_Y higher, which is a
        // smaller Y on the screen, so the offset is subtracted.
        Tap(Template.Board.x + p.X + Template.HEAD_W / 2, Template.Board.y - p.Y + Template.HEAD_H / 2 - (lifted ? Screen.SELECT_OFS_Y : 0));
    }

    private void StartSwap(int a, int b)
    {
        TapSlot(a);
        Headless.Step(2);
        TapSlot(b);
        Assert.Equal(Screen.Mode.Move, screen.activeMode);
    }

    /// <summary>Puts heads into their slots from the left, leaving the last <paramref name="leave"/> swaps undone; the swaps left.</summary>
    private List<(int, int)> Solve(int leave = 0)
    {
        var swaps = new List<(int, int)>();
        // pos[n] is the slot of head n. The swaps are planned on this copy before any is played,
        // so the number to leave out is known.
        var pos = Enumerable.Range(0, 10).Select(n => screen.GetPosWithObjNo(n)).ToArray();
        for (var s = 0; s < 10; s++)
        {
            var p = pos[s];
            if (p == s) continue;
            swaps.Add((s, p));
            // Head s goes to slot s and the head that stood there takes its old slot p. From pos =
            // [1, 2, 0], the swap (0, 1) gives [0, 2, 1] and (1, 2) gives [0, 1, 2].
            var other = Array.IndexOf(pos, s);
            (pos[s], pos[other]) = (s, p);
        }
        foreach (var (a, b) in swaps.Take(swaps.Count - leave))
        {
            StartSwap(a, b);
            Headless.RunSeconds(0.35f);
            // The solving swap ends in GameEnd, from which Main does not return.
            if (screen.activeMode != Screen.Mode.GameEnd) WaitForMain();
        }
        return swaps.Skip(swaps.Count - leave).ToList();
    }

    /// <summary>
    /// Leaves less than one step on the clock, so the countdown reaches zero through its normal
    /// update.
    /// </summary>
    private void RunOut() => screen.timer!.timeCount = 0.001f;

    [Fact]
    public void No_head_starts_in_its_own_slot_and_the_countdown_of_60_s_starts_only_after_the_4_s_intro()
    {
        Assert.All(Enumerable.Range(0, 10), n => Assert.NotEqual(n, Template.StartPos(n)));
        OpenShown();
        Assert.Equal(Template.TIMER_SECONDS, screen.timer!.timeCount);
        // Just before the end of the 4 s intro the clock must stand still and a tap must select
        // nothing, shown by -1.
        Headless.RunSeconds(3.85f);
        Assert.NotEqual(Screen.Mode.Main, screen.activeMode);
        Assert.False(screen.timer.isCount);
        TapSlot(0);
        Assert.Equal(-1, screen.selectObjNo[0]);
        Assert.True(Headless.RunUntil(() => screen.activeMode == Screen.Mode.Main, 20));
        // The clock starts in the step after the mode has become Main.
        Headless.Step();
        Assert.True(screen.timer.isCount);
        Assert.Equal(screen.scrollContentPosition, screen.scrollContent!.rect.anchoredPosition);
    }

    [Fact]
    public void Running_out_in_Main_loses_2_6_s_later_with_input_off_at_once()
    {
        OpenPlaying();
        RunOut();
        Headless.Step(2);
        Assert.Equal(Screen.Mode.GameTimeout, screen.activeMode);
        Assert.False(Gate.inputEnable);
        // The wait stops just short of 2.6 s, so a close that comes too early would already be in
        // the list.
        Headless.RunSeconds(2.5f);
        Assert.Empty(Closes);
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 60));
        Assert.Equal(new[] { false }, Closes);
    }

    [Fact]
    public void Running_out_during_a_swap_that_does_not_solve_loses_once_the_swap_has_ended()
    {
        OpenPlaying();
        // No head starts in its own slot, so a single swap cannot solve the puzzle.
        StartSwap(0, 1);
        RunOut();
        Headless.Step(3);
        // The clock is at zero, but the time-out waits for the swap to end before it takes over
        // the mode.
        Assert.Equal(Screen.Mode.Move, screen.activeMode);
        Assert.Equal(0f, screen.timer!.timeCount);
        Assert.True(Headless.RunUntil(() => screen.activeMode == Screen.Mode.GameTimeout, 40));
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 300));
        Assert.Equal(new[] { false }, Closes);
    }

    [Fact]
    public void Running_out_during_the_solving_swap_wins_and_the_story_hears_it_4_6_s_later()
    {
        Analytics.Initialize();
        var events = Analytics.Events.Count;
        OpenPlaying();
        // One swap is left, and the time ends while it runs. The finished order is judged before
        // the time-out, so the result is a win.
        var last = Solve(leave: 1).Single();
        StartSwap(last.Item1, last.Item2);
        RunOut();
        Assert.True(Headless.RunUntil(() => screen.activeMode != Screen.Mode.Move, 40));
        Assert.Equal(Screen.Mode.GameEnd, screen.activeMode);
        Assert.True(screen.CheckEnd());
        Assert.False(screen.timer!.isCount);
        // At 4.5 s the ending is still in GameEnd; GameWin follows at about 4.6 s, with the heads
        // hidden and the answer fully shown.
        Headless.RunSeconds(4.5f);
        Assert.Equal(Screen.Mode.GameEnd, screen.activeMode);
        Assert.True(Headless.RunUntil(() => screen.activeMode == Screen.Mode.GameWin, 20));
        Assert.False(screen.keyHeadParent!.activeSelf);
        Assert.Equal(1f, screen.keyAnswerParent!.GetComponent<CanvasGroup>()!.alpha);

        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 900), "the screen did not close");
        Assert.Equal(new[] { true }, Closes);
        Assert.Equal(new[] { "select_content content_type=10_Pazzle" }, Analytics.Events.Skip(events));
    }

    [Fact]
    public void A_time_out_under_the_help_button_s_window_closes_0_6_s_after_the_window_and_no_earlier_than_2_6_s()
    {
        OpenPlaying();
        // This point is on the help button. The clock runs on beneath the window, and input goes
        // off at the time-out as usual.
        Tap(1012 + 56, 89 + 24);
        Assert.True(screen.isShowHelp);
        RunOut();
        Headless.Step(2);
        Assert.Equal(Screen.Mode.GameTimeout, screen.activeMode);
        Assert.False(Gate.inputEnable);
        // Longer than the usual 2.6 s, so only the open help can be holding the close back.
        Headless.RunSeconds(3f);
        Assert.Empty(Closes);

        ReadMessageWindow();
        Assert.False(screen.isShowHelp);
        // 0.6 s of waiting after the window's close, then the 0.6 s fade.
        Assert.True(screen.isShow);
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 120));
        Assert.Equal(new[] { false }, Closes);
    }

    [Fact]
    public void Without_help_pages_the_help_button_marks_no_open_help_so_a_time_out_still_closes()
    {
        OpenPlaying();
        // With no pages no window opens. Were isShowHelp set all the same, the time-out would wait
        // for a window that never closes.
        screen.helpTexts = null;
        Tap(1012 + 56, 89 + 24);
        Assert.False(MessageWindow.GetInstance()!.isShow);
        Assert.False(screen.isShowHelp);
        RunOut();
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 300));
        Assert.Equal(new[] { false }, Closes);
    }

    [Fact]
    public void A_second_tap_on_the_lifted_head_lowers_it_to_its_slot()
    {
        OpenPlaying();
        var head = screen.GetObjWithObjNo(screen.GetObjNoWithPos(2))!;
        TapSlot(2);
        Headless.RunSeconds(0.3f);
        Assert.Equal(Template.SlotPosition(2).Y + Screen.SELECT_OFS_Y, head.rect.anchoredPosition.Y, 2);
        // The head has risen, so the second tap aims at its lifted position.
        TapSlot(2, lifted: true);
        Headless.RunSeconds(0.3f);
        Assert.Equal(Template.SlotPosition(2).Y, head.rect.anchoredPosition.Y, 2);
        Assert.Equal(Screen.Mode.Main, screen.activeMode);
    }

    [Fact]
    public void In_the_puzzle_collection_its_close_button_closes_it_as_a_loss()
    {
        OpenPlaying(isPuzzleView: true);
        Tap(1012 + 56, 29 + 24);
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 120));
        Assert.Equal(new[] { false }, Closes);
    }

    [Fact]
    public void The_screen_s_own_pointer_handlers_report_whether_the_mode_is_Main()
    {
        OpenPlaying();
        Assert.Equal(Screen.Mode.Main, screen.activeMode);
        AssertPointerTaken(screen, true);
        // Setting the mode directly avoids playing to the end; outside Main the handlers must
        // report the pointer as not taken.
        screen.SetMode(Screen.Mode.GameEnd);
        screen.modeState[0] = 1;
        AssertPointerTaken(screen, false);
    }
}
