/*
 * Checks a route-drawing puzzle on a board of 7 by 7 cells, numbered 0 to 48 row by row, where
 * coloured marks are led from their starts to their goals. The static cell arithmetic is tested by
 * itself, the stepping rules by calling the screen's drag step directly, and whole phases by
 * pointer drags along the routes of the play-through solver. Each cell state holds the mark that
 * owns the cell and the direction in which the route leaves it, and the line segment of a cell is
 * shown for that exit. Phase ends, the reset and the close button are then followed through the
 * screen's mode and the input gate.
 */
using System.Numerics;
using Engine;
using Game.Core.Audio;
using Game.Core.Input;
using Game.Core.State;
using Game.Puzzles.Puzzle5_2;
using Game.Tests.PlayThrough.Solvers;
using Game.UI.Windows;
using Xunit;
using Screen = Game.Puzzles.Puzzle5_2.Puzzle5_2;

namespace Game.Tests.Puzzles.Puzzle5_2;

public class Puzzle5_2Tests : LaterPuzzleFixture<Screen>
{
    protected override string PuzzleName => "Puzzle5_2";

    protected override bool IsPlayMode => screen.activeMode == Screen.Mode.Main;

    /// <summary>The middle of a cell in the marks' parent, whose top left corner is the board layer's.</summary>
    private static Vector2 Local(int pos) => Screen.GetPosition(pos) + new Vector2(32, -32);

    private static Vector2 CellPoint(int pos) => Chapter5Solvers.CellPoint5_2(pos);

    /// <summary>
    /// Fails the test when the mark is missing or present twice, so black can be asked for only
    /// once the second phase has placed it.
    /// </summary>
    private MarkObj Mark(Screen.Mark mark) => screen.Marks().Single(m => m.mark == mark);

    /// <summary>Steps a mark through cells with the drag step itself; false when a step did not move it.</summary>
    private bool Steps(Screen.Mark mark, params int[] cells)
    {
        var obj = Mark(mark);
        foreach (var cell in cells)
        {
            // Goes past the pointer and the input gate, so a refusal here comes from the stepping
            // rule alone. Success is read from the mark's cell, and cells after a refused one are
            // not tried, while the steps already made stay.
            screen.MoveMarkObj(Local(cell), obj);
            if (obj.pos != cell) return false;
        }
        return true;
    }

    /// <summary>Drags a mark by the pointer through its cells; the release is left to the caller when asked.</summary>
    private void Drag(int[] cells, bool release = true)
    {
        // The pointer rests on the mark for a frame before the press, and every cell gets a frame
        // of its own, because a mark moves only to a neighbour and would refuse a jump. With
        // release false the button stays down, and the caller has to end the drag with
        // Hold(false).
        Headless.MoveMouse(CellPoint(cells[0]));
        Headless.Step();
        Hold(true);
        Headless.Step();
        foreach (var cell in cells.Skip(1))
        {
            Headless.MoveMouse(CellPoint(cell));
            Headless.Step();
        }
        if (!release) return;
        Hold(false);
        Headless.Step();
    }

    /// <summary>
    /// Cells are 65 wide and high, and the board spans x from 207 to 662 and y from -6 down to
    /// -461. The point (400, -461) is in column 2, since 193 / 65 is 2 and a rest, and on the
    /// bottom edge of row 6, giving 6 * 7 + 2 = 44. Right and top edges belong to the next cell, or
    /// to none at the border.
    /// </summary>
    [Theory]
    [InlineData(207f, -70f, 0)]
    [InlineData(207f, -71f, 0)]
    [InlineData(206.9f, -40f, -1)]
    [InlineData(272f, -40f, 1)]
    [InlineData(240f, -6f, -1)]
    [InlineData(240f, -71.1f, 7)]
    [InlineData(661.9f, -460.9f, 48)]
    [InlineData(662f, -400f, -1)]
    [InlineData(400f, -461f, 44)]
    [InlineData(400f, -461.5f, -1)]
    public void A_point_lies_in_the_cell_whose_left_and_bottom_edges_hold_it(float x, float y, int pos) =>
        Assert.Equal(pos, Screen.PositionToPos(new Vector2(x, y)));

    /// <summary>
    /// Plain addition is not enough at the sides: 6 + 1 is 7, a real cell but at the start of the
    /// next row, so the expected answer is -1.
    /// </summary>
    [Theory]
    [InlineData(0, Screen.Dir.Left, -1)]
    [InlineData(6, Screen.Dir.Right, -1)]
    [InlineData(3, Screen.Dir.Up, -1)]
    [InlineData(45, Screen.Dir.Down, -1)]
    [InlineData(24, Screen.Dir.Left, 23)]
    [InlineData(24, Screen.Dir.Up, 17)]
    [InlineData(24, Screen.Dir.Right, 25)]
    [InlineData(24, Screen.Dir.Down, 31)]
    [InlineData(24, Screen.Dir.None, 24)]
    public void The_next_cell_in_a_direction_is_none_off_the_board(int pos, Screen.Dir dir, int next)
    {
        Assert.Equal(next, Screen.CalcMoveNextPos(pos, dir));
        // The direction worked out from two cells must undo the step; there is nothing to undo for
        // -1 or for no direction.
        if (next >= 0 && dir != Screen.Dir.None) Assert.Equal(dir, Screen.CalcDirWithPos(pos, next));
    }

    /// <summary>
    /// The pivots and offsets make all four segments share one square of 5 by 5 at the cell's
    /// middle, x 31 to 36 and y -39 to -34 from its corner, so that bends join without a gap. Right
    /// grows from x 31 to 98, while Left ends at 36 and reaches back to -31.
    /// </summary>
    [Theory]
    [InlineData(Screen.Dir.Left, 1f, 0f, 36f, -39f, 67f, 5f)]
    [InlineData(Screen.Dir.Up, 1f, 0f, 36f, -39f, 5f, 67f)]
    [InlineData(Screen.Dir.Right, 0f, 1f, 31f, -34f, 67f, 5f)]
    [InlineData(Screen.Dir.Down, 0f, 1f, 31f, -34f, 5f, 67f)]
    public void A_segment_takes_its_direction_s_pivot_offset_and_size(Screen.Dir dir, float px, float py, float ox, float oy, float w, float h)
    {
        OpenPlaying();
        var line = screen.GetLineObj(24)!;
        screen.ShowLine(24, dir);
        Assert.True(line.IsShow);
        Assert.Equal(new Vector2(px, py), line.rectTransform.pivot);
        Assert.Equal(Screen.GetPosition(24) + new Vector2(ox, oy), line.rectTransform.anchoredPosition);
        Assert.Equal(new Vector2(w, h), line.rectTransform.sizeDelta);
        Assert.Equal(line.normalColor, line.GetComponent<Image>()!.color);
        screen.HideLine(24);
        Assert.False(line.IsShow);
        Assert.Equal(0f, line.GetComponent<Image>()!.color.a);
    }

    /// <summary>
    /// Yellow starts on 10 and White on 18. Cell 12 is two columns from 10, so distance alone
    /// refuses it, whereas 4 and 18 are direct neighbours of 11 and are refused for what they hold.
    /// </summary>
    [Fact]
    public void A_mark_steps_only_onto_a_free_neighbour_that_is_no_other_mark_s_goal()
    {
        OpenPlaying();
        Assert.False(Steps(Screen.Mark.Yellow, 12));
        Assert.True(Steps(Screen.Mark.Yellow, 11));
        // The exit direction is stored on the cell being left, so segment 10 appears while the
        // mark already stands on 11.
        Assert.Equal(Screen.Dir.Right, screen.banStates[10].dir);
        Assert.Equal(Screen.Mark.Yellow, screen.banStates[11].mark);
        Assert.True(screen.GetLineObj(10)!.IsShow);
        // Red's goal, then White's start.
        Assert.False(Steps(Screen.Mark.Yellow, 4));
        Assert.False(Steps(Screen.Mark.Yellow, 18));
        // Yellow's route and start are refused to White.
        Assert.False(Steps(Screen.Mark.White, 11));
        Assert.True(Steps(Screen.Mark.White, 17));
        Assert.False(Steps(Screen.Mark.White, 10));
    }

    [Fact]
    public void Stepping_back_takes_the_segments_away_one_by_one_and_an_older_cell_is_refused()
    {
        OpenPlaying();
        Assert.True(Steps(Screen.Mark.Yellow, 9, 16, 17));
        // Cell 10 touches 17 and belongs to Yellow, but it is not the cell just before 17 on the
        // route, so the route cannot be cut short there.
        Assert.False(Steps(Screen.Mark.Yellow, 10));
        Assert.True(Steps(Screen.Mark.Yellow, 16));
        Assert.False(screen.GetLineObj(16)!.IsShow);
        Assert.True(screen.GetLineObj(9)!.IsShow);
        Assert.Equal(Screen.Mark.None, screen.banStates[17].mark);
        Assert.True(Steps(Screen.Mark.Yellow, 9, 10));
        Assert.All(Enumerable.Range(0, Screen.BAN_MAX), p => Assert.False(screen.GetLineObj(p)!.IsShow));
        // The start cell stays Yellow's even with the route gone, which keeps other marks off it.
        Assert.Equal(Screen.Mark.Yellow, screen.banStates[10].mark);
        Assert.Equal(1, screen.banStates.Count(s => s.mark == Screen.Mark.Yellow));
    }

    /// <summary>
    /// The route ends on Blue's goal, 33. Cells 34 and 26 are its neighbours to the right and
    /// above, yet only 32, the cell it came from, is accepted.
    /// </summary>
    [Fact]
    public void A_mark_on_its_own_goal_only_steps_back()
    {
        OpenPlaying();
        Assert.True(Steps(Screen.Mark.Blue, 47, 46, 45, 38, 31, 32, 33));
        Assert.False(Steps(Screen.Mark.Blue, 34));
        Assert.False(Steps(Screen.Mark.Blue, 26));
        Assert.True(Steps(Screen.Mark.Blue, 32));
    }

    [Fact]
    public void Both_phases_won_by_drags_with_the_clear_only_at_a_release_and_the_walk_between()
    {
        Analytics.Initialize();
        var events = Analytics.Events.Count;
        OpenPlaying();
        // Black has neither mark nor markers in the first phase.
        Assert.DoesNotContain(screen.Marks(), m => m.mark == Screen.Mark.Black);
        // Six marks with a start and a goal marker each make 12; the second phase adds black and
        // so has 14. Markers being destroyed can still be listed as children and are left out of
        // the count.
        Assert.Equal(12, screen.startGoalMarkParent!.Children.Count(c => !c.IsDestroying));
        var first = Chapter5Solvers.Routes5_2[0];
        foreach (var (_, cells) in first.Take(first.Length - 1)) Drag(cells);
        Assert.Equal(Screen.Mode.Main, screen.activeMode);
        Drag(first[^1].Cells, release: false);
        // The board is already solved, but the mode must stay in play for as long as the button is
        // held.
        Assert.True(screen.CheckPhaseEnd());
        Headless.Step(3);
        Assert.Equal(Screen.Mode.Main, screen.activeMode);
        Hold(false);
        Headless.Step();
        Assert.Equal(screen.seAudioClips[(int)Screen.SEType.S030], Source.clip);
        Assert.Equal(Screen.Mode.PhaseClear, screen.activeMode);
        Assert.False(GateOn());

        // Reset does nothing outside play, even when its click reaches the screen: the routes and marks stay.
        var placed = screen.Marks().Select(m => m.pos).ToArray();
        // The handler is called directly because the gate is off by now, so this tests the
        // handler's own check of the mode.
        screen.OnResetButtonClick(screen.gameObject.Find("ResetButton")!);
        Headless.Step();
        Assert.True(screen.GetLineObj(10)!.IsShow);
        Assert.Equal(placed, screen.Marks().Select(m => m.pos).ToArray());

        // 1 s, then the routes turn and the picture comes over 0.6 s, 1.6 s in all; the board fades for 1.6 s.
        Headless.RunSeconds(1.7f);
        Assert.Equal(screen.GetLineObj(10)!.endColor, screen.GetLineObj(10)!.GetComponent<Image>()!.color);
        Assert.Equal(1f, screen.phaseEndGraphs[0]!.GetComponent<CanvasGroup>()!.alpha, 2);
        // The walking sound marks the end of the board's fade, and by then the phase number has
        // already advanced.
        Assert.True(Headless.RunUntil(() => Source.clip == CommonSE.GetInstance()!.audioClips[(int)CommonSE.SEType.Move_Walk], 200));
        Assert.Equal(0f, screen.banParent!.GetComponent<CanvasGroup>()!.alpha, 2);
        Assert.Equal(1, screen.phase);
        Headless.RunSeconds(4.1f);
        Assert.Equal(Vector2.Zero, screen.bgObj!.rect.anchoredPosition);
        WaitForPlay();
        Assert.Equal(14, screen.startGoalMarkParent!.Children.Count(c => !c.IsDestroying));
        Assert.Equal(7, screen.Marks().Count());
        Assert.All(Enumerable.Range(0, Screen.BAN_MAX), p => Assert.False(screen.GetLineObj(p)!.IsShow));

        foreach (var (_, cells) in Chapter5Solvers.Routes5_2[1]) Drag(cells);
        Assert.Equal(Screen.Mode.PhaseClear, screen.activeMode);
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 900), "the screen did not close");
        Assert.Equal(new[] { true }, Closes);
        Assert.Equal(new[] { "select_content content_type=27_Pazzle" }, Analytics.Events.Skip(events));
    }

    [Fact]
    public void The_reset_in_play_puts_every_mark_back_on_its_start_and_removes_the_routes()
    {
        OpenPlaying();
        Drag(Chapter5Solvers.Routes5_2[0][0].Cells);
        // Leaves Blue's route unfinished beside Yellow's finished one, so the reset has to clear
        // both kinds.
        Drag(new[] { 48, 47, 46 });
        Tap(1012 + 56, 562 + 24);
        Assert.Equal(10, Mark(Screen.Mark.Yellow).pos);
        Assert.Equal(48, Mark(Screen.Mark.Blue).pos);
        // Six owned cells are the six starts; a route cell left behind would raise the count.
        Assert.Equal(6, screen.banStates.Count(s => s.mark != Screen.Mark.None));
        Assert.All(Enumerable.Range(0, Screen.BAN_MAX), p => Assert.False(screen.GetLineObj(p)!.IsShow));
        Assert.Equal(Screen.Mode.Main, screen.activeMode);
    }

    [Fact]
    public void In_the_puzzle_collection_its_close_button_closes_it_as_a_loss()
    {
        AssertCloseButtonLoses(1012 + 56, 29 + 24);
    }

    [Fact]
    public void In_the_puzzle_collection_its_close_button_acts_while_a_phase_clears_with_input_off()
    {
        OpenPlaying(isPuzzleView: true);
        foreach (var (_, cells) in Chapter5Solvers.Routes5_2[0]) Drag(cells);
        Assert.Equal(Screen.Mode.PhaseClear, screen.activeMode);
        // The gate is off here, so the tap below can close the screen only if the close button
        // works apart from it.
        Assert.False(GateOn());
        Tap(1012 + 56, 29 + 24);
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 120), "the close button did nothing");
        Assert.Equal(new[] { false }, Closes);
    }

    [Fact]
    public void The_first_phase_stands_whole_under_the_help_with_no_phase_end_picture_and_play_begins_as_the_help_closes()
    {
        // Opened without going on to play, so that the board can be inspected while the help still
        // covers it.
        screen = (Screen)Open(PuzzleName)!;
        var window = MessageWindow.GetInstance()!;
        Assert.True(Headless.RunUntil(() => window.isShow && window.activeMode == MessageWindow.Mode.Main), "no help");
        Assert.Equal(1f, screen.banParent!.GetComponent<CanvasGroup>()!.alpha);
        Assert.Equal(6, screen.Marks().Count());
        Assert.All(screen.phaseEndGraphs, g => Assert.Equal(0f, g!.GetComponent<CanvasGroup>()!.alpha));
        Assert.False(GateOn());

        ReadMessageWindow();
        // Five frames leave no room for a fade between the help closing and the start of play.
        WaitForPlay(maxFrames: 5);
        Assert.Equal(1f, screen.banParent!.GetComponent<CanvasGroup>()!.alpha);
        // A drag made at once is taken.
        Drag(new[] { 10, 11 });
        Assert.Equal(11, Mark(Screen.Mark.Yellow).pos);
    }
}
