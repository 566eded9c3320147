/*
 * Plays the sliding-bar puzzle with a simulated mouse and checks where bars stop, where they snap,
 * what reset restores and how the long bar wins. A test first calls OpenPlaying, which fills the
 * screen field that the other helpers read; Drag then presses, moves and releases frame by frame.
 * The tests compare two forms of a bar's place: a cell index in barPos and a drawn position of 44
 * units per cell, with y growing upwards. Animations advance only as the tests run frames or
 * seconds, so a check made straight after a step sees the state in mid-course.
 */
using System.Numerics;
using Engine;
using Game.Core.Input;
using Game.Core.State;
using Game.Puzzles.Puzzle2_4;
using Xunit;
using Screen = Game.Puzzles.Puzzle2_4.Puzzle2_4;
using Template = Content.Puzzles.Puzzle2_4Template;

namespace Game.Tests.Puzzles.Puzzle2_4;

public class Puzzle2_4Tests : PuzzleFixture
{
    /// <summary>The start board as its picture shows it: the bar on each cell, "." free, "#" a wall.</summary>
    private static readonly string[][] StartBoard =
    {
        new[] { "13", ".", ".", ".", ".", "6", "6", "20", "3", "3", "3" },
        new[] { "13", ".", "1", "1", "1", "1", "19", "20", ".", "7", "7" },
        new[] { "14", "10", "16", ".", ".", ".", "19", "4", "4", "4", "." },
        new[] { "14", "10", "16", ".", "#", ".", "#", ".", ".", "11", "." },
        new[] { "15", "10", "0", "0", "0", "0", "0", "0", "0", "11", "." },
        new[] { "15", "10", ".", "17", "#", ".", "#", "21", ".", "11", "12" },
        new[] { "2", "2", "2", "17", ".", "8", "8", "21", ".", "11", "12" },
        new[] { ".", ".", ".", "18", ".", ".", "9", "9", "22", "23", "12" },
        new[] { "5", "5", ".", "18", ".", ".", ".", ".", "22", "23", "." },
    };

    /// <summary>
    /// Set by OpenPlaying. xUnit makes a new instance for each test, so no screen carries over from
    /// one test to the next.
    /// </summary>
    private Screen screen = null!;

    private void OpenPlaying(bool isPuzzleView = false)
    {
        // The flag is static and could keep a value from an earlier test, so it is written even
        // when false, and before Open so that the screen starts with it.
        GlobalStates.isPuzzleView = isPuzzleView;
        screen = (Screen)Open("Puzzle2_4")!;
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error);
        ReadMessageWindow();
        // Mode Main is not enough by itself: the input target must be on too, or the first press
        // of a test could be lost.
        Assert.True(Headless.RunUntil(() => screen.activeMode == Screen.Mode.Main && screen.GetComponent<GameInputTarget>()!.inputEnable));
    }

    /// <summary>
    /// Single makes a missing or doubled bar number fail here instead of handing back a wrong bar.
    /// </summary>
    private SceneObject Bar(int n) => screen.barObjParent!.Children.Single(c => c.GetComponent<BarObj>()!.barObjNo == n);

    /// <summary>
    /// Subtracts y because the bar layer counts upwards from its top edge while the pointer counts
    /// downwards.
    /// </summary>
    private static Vector2 Screenward(Vector2 local) => At(Template.BarLayer.x + local.X, Template.BarLayer.y - local.Y);

    /// <summary>Presses a bar in the middle of its first cell and moves the pointer by the steps (in the bars' units), releasing unless asked not to.</summary>
    private void Drag(int n, IEnumerable<Vector2> steps, bool release = true)
    {
        // A bar's position is its upper left corner, so half a cell of 44 to the right and down is
        // the middle of its first cell.
        var at = Bar(n).rect.anchoredPosition + new Vector2(22, -22);
        Headless.MoveMouse(Screenward(at));
        Headless.Step();
        Hold(true);
        Headless.Step();
        foreach (var step in steps)
        {
            // The point adds up over the steps and gets a frame each time, so the bar is led along
            // a path instead of jumping to its end.
            at += step;
            Headless.MoveMouse(Screenward(at));
            Headless.Step();
        }
        // The button stays down here, so a caller can check the bar in mid-drag and has to call
        // Hold(false) itself.
        if (!release) return;
        Hold(false);
        Headless.Step();
    }

    /// <summary>
    /// Cuts a move into equal parts: (-100, 0) with the default count gives eight moves of -12.5.
    /// </summary>
    private static IEnumerable<Vector2> Steps(Vector2 by, int count = 8) => Enumerable.Repeat(by / count, count);

    private void Slide(int n, int cells)
    {
        var dir = Screen.TypeOf(n).dir;
        var by = dir == BarDir.H ? new Vector2(44f * cells, 0) : new Vector2(0, -44f * cells);
        Drag(n, Steps(by, Math.Max(4, Math.Abs(cells) * 4)));
        Headless.RunSeconds(0.25f);
    }

    [Fact]
    public void The_start_board_is_the_pictured_one_with_every_bar_on_its_cell()
    {
        OpenPlaying();
        // The map asked for with -1 is expected to hold the bars 0 to 23, none left out.
        var map = screen.GetBlockMap(-1);
        for (var cy = 0; cy < Screen.BLOCK_CY_MAX; cy++)
            for (var cx = 0; cx < Screen.BLOCK_CX_MAX; cx++)
            {
                var cell = map[Screen.BLOCKPOS(cx, cy)];
                // The sign is tested first, so a wall shows as "#" only because its value is not
                // negative.
                Assert.Equal(StartBoard[cy][cx], cell < 0 ? "." : cell == Screen.WALL ? "#" : cell.ToString());
            }
        for (var n = 0; n < Screen.barDatas.Length; n++)
            Assert.Equal(Screen.CellPosition(n, screen.barPos[n]), Bar(n).rect.anchoredPosition);
        // The index runs along the rows: the long bar's left end is at column 2 of row 4, and 4 *
        // 11 + 2 = 46.
        Assert.Equal(46, screen.barPos[0]);
    }

    [Fact]
    public void A_bar_stops_at_bars_and_edges_and_moves_back_at_once_without_slack()
    {
        OpenPlaying();
        var start = Bar(1).rect.anchoredPosition;
        // Only column 1 is free to the left of bar 1, since bar 13 fills column 0, so a pull of
        // 100 moves it 44.
        Drag(1, Steps(new Vector2(-100, 0)), release: false);
        Assert.Equal(start.X - 44, Bar(1).rect.anchoredPosition.X, 2);
        // The pointer turns back 20 from its farthest point and the bar goes from -44 to -24. Had
        // the 56 units of overshoot to be made up first, it would still be at -44.
        Headless.MoveMouse(Screenward(start + new Vector2(22 - 100 + 20, -22)));
        Headless.Step();
        Assert.Equal(start.X - 24, Bar(1).rect.anchoredPosition.X, 2);
        Hold(false);
        Headless.Step();
        Headless.RunSeconds(0.25f);
        // Released at -24, the bar is past the half cell and snaps on to column 1.
        Assert.Equal(Screen.BLOCKPOS(1, 1), screen.barPos[1]);

        // Bar 17 stands under the long bar and over bar 18; bar 5 lies on the left edge.
        var seventeen = Bar(17).rect.anchoredPosition;
        Drag(17, Steps(new Vector2(0, 60)));
        Assert.Equal(seventeen, Bar(17).rect.anchoredPosition);
        var five = Bar(5).rect.anchoredPosition;
        Drag(5, Steps(new Vector2(-60, 0)));
        Assert.Equal(five, Bar(5).rect.anchoredPosition);
    }

    /// <summary>
    /// Bar 1 starts in column 2 and bar 12 in row 5. At 22 units, half a cell, the tie goes to the
    /// right or upper cell, so both stay; one unit more takes them to the next cell.
    /// </summary>
    [Theory]
    [InlineData(1, -22f, 2, 1)]
    [InlineData(1, -23f, 1, 1)]
    [InlineData(12, 22f, 10, 5)]
    [InlineData(12, 23f, 10, 6)]
    public void A_released_bar_snaps_to_the_right_column_or_upper_row_at_exactly_22_units(int n, float by, int cx, int cy)
    {
        OpenPlaying();
        // For an upright bar a positive amount means downwards, hence the turned sign.
        var step = Screen.TypeOf(n).dir == BarDir.H ? new Vector2(by, 0) : new Vector2(0, -by);
        // A single step keeps the offset at the given number, with no sum of fractions that could
        // tip the tie.
        Drag(n, Steps(step, 1));
        Headless.RunSeconds(0.25f);
        Assert.Equal(Screen.BLOCKPOS(cx, cy), screen.barPos[n]);
        Assert.Equal(Screen.CellPosition(n, screen.barPos[n]), Bar(n).rect.anchoredPosition);
    }

    [Fact]
    public void Reset_during_a_snap_stops_it_and_puts_every_bar_on_its_start_cell()
    {
        OpenPlaying();
        // Bar 12 has one free cell below it, so this drag can take it to row 6 at most; the reset
        // has to bring it back to row 5.
        Drag(12, Steps(new Vector2(0, -60), 3));
        Headless.Step(2);
        Tap(1012 + 56, 522 + 24);
        // Long enough for a snap that went on after the reset to show up as a wrong position.
        Headless.RunSeconds(0.3f);
        Assert.Equal(Screen.BLOCKPOS(10, 5), screen.barPos[12]);
        Assert.Equal(Screen.GetBlockPositionV(10, 5), Bar(12).rect.anchoredPosition);
    }

    [Fact]
    public void The_long_bar_wins_mid_drag_below_x_209_slides_out_and_the_story_hears_the_win_2_7_s_later()
    {
        Analytics.Initialize();
        var events = Analytics.Events.Count;
        OpenPlaying();
        // Bars 15 and 10 taken off row 4 as if slid away, so that the long bar's way to the exit is open.
        foreach (var (n, cx, cy) in new[] { (15, 0, 7), (10, 1, 5) })
        {
            // The cell and the drawn position are set together, because this goes past the drag
            // that would otherwise keep them in step.
            screen.barPos[n] = Screen.BLOCKPOS(cx, cy);
            Bar(n).rect.anchoredPosition = Screen.CellPosition(n, screen.barPos[n]);
        }
        // Column 0 is at x 187, so column 2 is at 275, and 66 to the left is 209: exactly on the
        // limit, which does not win yet.
        Drag(0, Steps(new Vector2(-66, 0), 11), release: false);
        Assert.Equal(Screen.Mode.Main, screen.activeMode);
        Assert.Equal(187f + 44 * 2 - 66, Bar(0).rect.anchoredPosition.X, 2);
        // One unit farther, 275 - 67 = 208, crosses the limit while the button is still down.
        Headless.MoveMouse(Screenward(new Vector2(187 + 88 + 22 - 67, -42 - 4 * 44 - 22)));
        Headless.Step();
        Assert.Equal(Screen.Mode.GameEnd, screen.activeMode);
        Assert.False(screen.GetComponent<GameInputTarget>()!.inputEnable);
        var left = Bar(0).rect.anchoredPosition;
        Assert.True(left.X < 209f);
        Hold(false);
        Headless.Step();
        // The release after the win neither snaps the bar nor moves it; the slide to the exit
        // comes later.
        Assert.Equal(left, Bar(0).rect.anchoredPosition);

        Headless.RunSeconds(2.6f);
        Assert.Equal(Screen.EXIT_POSITION, Bar(0).rect.anchoredPosition);
        Assert.True(Headless.RunUntil(() => screen.activeMode == Screen.Mode.GameWin, 20));
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 900), "the screen did not close");
        Assert.Equal(new[] { true }, Closes);
        // Skipping the events counted at the start leaves those of this test, and there must be
        // exactly one.
        Assert.Equal(new[] { "select_content content_type=11_Pazzle" }, Analytics.Events.Skip(events));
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
        // The same handlers are asked in two modes on one screen, so the changed answer can only
        // come from the state set in between.
        AssertPointerTaken(screen, true);
        screen.SetMode(Screen.Mode.GameEnd);
        screen.modeState[0] = 1;
        AssertPointerTaken(screen, false);
    }
}
