/*
 * Plays the stone-placing puzzle by tapping cells and buttons, and checks its rules, counters,
 * sounds and ending. The board has 37 cells in a hexagonal layout, and an empty cell reads -1.
 * Choosing a colour makes the screen work out which cells may take it; placing a stone lowers that
 * colour's count and adds to the history, which undo and reset take back. The game ends when the
 * 31 stones in hand are down. The sound recorder is emptied as it is read, so tests drain it
 * before the action they want to hear.
 */
using Engine;
using Game.Core.Audio;
using Game.Core.State;
using Game.Puzzles.Puzzle1_6;
using Game.Tests.PlayThrough.Solvers;
using Xunit;
using Screen = Game.Puzzles.Puzzle1_6.Puzzle1_6;

namespace Game.Tests.Puzzles.Puzzle1_6;

public class Puzzle1_6Tests : PuzzleFixture
{
    private Screen screen = null!;

    /// <summary>
    /// Leaves the screen in Main with the opening sounds discarded, so later sound checks start
    /// from an empty record.
    /// </summary>
    private void OpenAndPlay()
    {
        screen = (Screen)Open("Puzzle1_6")!;
        ReadMessageWindow();
        Assert.True(Headless.RunUntil(() => screen.activeMode == Screen.Mode.Main, 600), "play did not begin");
        Headless.Step();
        PuzzleSounds.TakeShared();
    }

    // The board's frame starts at (40, 60) on the screen; a cell's stone is 39 units square.
    private void TapCell(int cell)
    {
        // Cell positions have y up, so y is subtracted from the frame's top. Adding 19.5, half of
        // 39, aims at the middle of the stone.
        var area = Screen.stoneAreas[cell];
        Tap(40 + area.position.X + 19.5f, 60 - area.position.Y + 19.5f);
    }

    /// <summary>
    /// Colours sit in two columns and three rows: the remainder picks the column and the quotient
    /// the row. Colour 3 gives x = 800 + 150 + 30 = 980 and y = 150 + 100 + 30 = 280.
    /// </summary>
    private void TapColour(int colour) => Tap(800 + colour % 2 * 150 + 30, 150 + colour / 2 * 100 + 30);

    private void TapUndo() => Tap(860, 498);

    private void TapReset() => Tap(1020, 498);

    /// <summary>
    /// Evaluated when enumerated, so each call reflects the board at the moment of the check.
    /// </summary>
    private IEnumerable<int> Allowed() => Enumerable.Range(0, 37).Where(i => screen.stonePutAreas[i]);

    private IEnumerable<int> Markers() => Enumerable.Range(0, 37).Where(i => screen.GetStoneTargetWithIndex(i)!.stoneType >= 0);

    /// <summary>
    /// Taps the colour only when it is not already chosen, then checks that the stone landed. A
    /// refused move therefore fails here rather than later in the test.
    /// </summary>
    private void Place(int cell, int colour)
    {
        if (screen.stoneSelect != colour) TapColour(colour);
        TapCell(cell);
        Assert.Equal(colour, screen.GetStoneTypeWithIndex(cell));
    }

    [Fact]
    public void A_fresh_board_holds_the_six_starting_stones_and_allows_red_only_next_to_its_own_stone()
    {
        OpenAndPlay();
        // The stones in hand add up to 31, which with the six on the board fills the 37 cells.
        Assert.Equal(new[] { 8, 5, 7, 3, 4, 4 }, screen.stoneCounts);
        Assert.Equal(new[] { "8", "5", "7", "3", "4", "4" }, screen.stoneCountTexts.Select(t => t!.text));
        Assert.Equal(new[] { 2, 3, 1, 4, 0, 5 }, new[] { 9, 10, 11, 18, 25, 26 }.Select(screen.GetStoneTypeWithIndex));
        Assert.Equal(6, Enumerable.Range(0, 37).Count(i => screen.GetStoneTypeWithIndex(i) >= 0));
        Assert.Empty(screen.stoneHistorys);
        Assert.Equal((int)Screen.StoneType.Red, screen.stoneSelect);
        Assert.True(screen.stoneButtons[0]!.GetComponent<Game.UI.Widgets.CustomButtonBase>()!.Checked);

        // Red starts on 25, whose six neighbours are 18, 19, 24, 26, 30 and 31. Cells 18 and 26
        // are taken, which leaves these four.
        Assert.Equal(new[] { 19, 24, 30, 31 }, Allowed());
        Assert.Equal(new[] { 19, 24, 30, 31 }, Markers());
        Assert.False(screen.gameObject.Find("GameObject/Frame/CloseButton")!.activeSelf);
        Assert.False(screen.letter!.activeSelf);
    }

    [Fact]
    public void A_colour_button_plays_select_and_its_own_sound_and_a_stone_goes_only_where_allowed()
    {
        OpenAndPlay();
        TapColour((int)Screen.StoneType.Green);
        Assert.Equal(new[] { CommonSE.SEType.Select }, PuzzleSounds.TakeShared());
        Assert.Same(screen.seAudioClips[(int)Screen.SEType.S029], PuzzleSounds.TakeScene());
        Assert.Equal((int)Screen.StoneType.Green, screen.stoneSelect);
        Assert.Equal(new[] { 4, 15, 16 }, Allowed());

        // Cell 30 was open to red but does not touch green's stone on 9, so the tap must change
        // nothing and make no sound.
        TapCell(30);
        Assert.Equal(-1, screen.GetStoneTypeWithIndex(30));
        Assert.Null(PuzzleSounds.TakeScene());

        TapCell(15);
        Assert.Equal((int)Screen.StoneType.Green, screen.GetStoneTypeWithIndex(15));
        Assert.Same(screen.seAudioClips[(int)Screen.SEType.S030], PuzzleSounds.TakeScene());
        Assert.Equal("6", screen.stoneCountTexts[2]!.text);
        Assert.Single(screen.stoneHistorys);
    }

    [Fact]
    public void A_cell_that_would_close_a_triangle_of_one_colour_is_refused_though_it_touches_that_colour()
    {
        OpenAndPlay();
        Place(24, 0);
        // 30 touches red 24 and red 25, which touch each other around it.
        Assert.True(screen.GetStoneTypeWithIndex(24) == 0 && screen.GetStoneTypeWithIndex(25) == 0);
        Assert.False(screen.CheckPutStone(30, 0));
        Assert.DoesNotContain(30, Allowed());
        // Cell 31 touches red only at 25, so no triangle closes there and it stays open.
        Assert.Contains(31, Allowed());
        TapCell(30);
        Assert.Equal(-1, screen.GetStoneTypeWithIndex(30));
    }

    [Fact]
    public void A_used_up_colour_shows_no_markers_and_places_nothing()
    {
        OpenAndPlay();
        // The order matters: 4 touches the starting stone on 10, and 0 is reachable only through
        // 4. Cell 16 touches 10 as well, and the three moves use up this colour's three stones.
        foreach (var (cell, colour) in new[] { (4, 3), (0, 3), (16, 3) }) Place(cell, colour);
        Assert.Equal(0, screen.stoneCounts[3]);
        Assert.Empty(Allowed());
        Assert.Empty(Markers());
        Assert.False(screen.CheckPutStone(17, 3));
    }

    [Fact]
    public void Undo_and_reset_are_disabled_with_an_empty_history_and_take_stones_back_with_the_cancel_sound()
    {
        OpenAndPlay();
        var undo = screen.undoButton!.GetComponent<Game.UI.Widgets.CustomButtonBase>()!;
        var reset = screen.resetButton!.GetComponent<Game.UI.Widgets.CustomButtonBase>()!;
        Assert.True(undo.Disabled && reset.Disabled);
        // With nothing to take back the call returns false, yet the cancel sound still plays.
        Assert.False(screen.UndoStone(true));
        Assert.Equal(new[] { CommonSE.SEType.Cancel }, PuzzleSounds.TakeShared());

        Place(19, 0);
        Place(24, 0);
        Place(5, 1);
        Assert.False(undo.Disabled || reset.Disabled);
        PuzzleSounds.TakeShared();

        // Undo takes the newest stone, the one on 5, and gives it back to its colour's count.
        // Select comes from the button and Cancel from the undo itself.
        TapUndo();
        Assert.Equal(new[] { CommonSE.SEType.Select, CommonSE.SEType.Cancel }, PuzzleSounds.TakeShared());
        Assert.Equal(-1, screen.GetStoneTypeWithIndex(5));
        Assert.Equal("5", screen.stoneCountTexts[1]!.text);
        Assert.Equal(2, screen.stoneHistorys.Count);

        // Reset takes back the two remaining stones with a single cancel sound. The six starting
        // stones were never in the history, so they stay.
        TapReset();
        Assert.Equal(new[] { CommonSE.SEType.Select, CommonSE.SEType.Cancel }, PuzzleSounds.TakeShared());
        Assert.Empty(screen.stoneHistorys);
        Assert.Equal(new[] { 8, 5, 7, 3, 4, 4 }, screen.stoneCounts);
        Assert.Equal("8", screen.stoneCountTexts[0]!.text);
        Assert.Equal(6, Enumerable.Range(0, 37).Count(i => screen.GetStoneTypeWithIndex(i) >= 0));
        Assert.True(undo.Disabled && reset.Disabled);
        // Yellow stays chosen: its starting stone's empty neighbours are allowed again.
        Assert.Equal(new[] { 5, 6, 12, 17 }, Allowed());
    }

    [Fact]
    public void A_cell_without_its_stone_writes_one_error_line_and_changes_nothing()
    {
        OpenAndPlay();
        var errors = Log.Errors.Count;
        // Index 99 lies beyond the 37 cells. The count of 8 afterwards shows that no stone was
        // spent on the failed call.
        screen.SetStone(99, 0, true);
        Assert.Equal("stone target is NULL: index=99", Log.Errors.Skip(errors).Single());
        Assert.Equal(8, screen.stoneCounts[0]);
    }

    [Fact]
    public void The_thirty_first_stone_ends_the_game_at_once_and_the_story_hears_a_win_after_the_clear_effect()
    {
        Analytics.Initialize();
        var events = Analytics.Events.Count;
        OpenAndPlay();
        // Stops one stone short to show that play is still open, then places the last one
        // separately to catch the change of mode.
        foreach (var (cell, colour) in Chapter1Solvers.Solution1_6.Take(30)) Place(cell, colour);
        Assert.Equal(Screen.Mode.Main, screen.activeMode);
        var (lastCell, lastColour) = Chapter1Solvers.Solution1_6[^1];
        Place(lastCell, lastColour);
        Assert.Equal(Screen.Mode.GameEnd, screen.activeMode);
        Assert.Equal(31, screen.stoneHistorys.Count);
        Headless.Step();
        // After the end the undo button must no longer work, or the finished board could be taken
        // apart while the clear effect runs.
        TapUndo();
        Assert.Equal(31, screen.stoneHistorys.Count);

        Assert.True(Headless.RunUntil(() => screen.letter!.activeSelf, 120), "the letter did not show");
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 900), "the screen did not close");
        Assert.Equal(new[] { true }, Closes);
        // The story keeps the result for its script: 0 for a win.
        Assert.Equal(0, States.GetFlag("puzzle_result"));
        Assert.Equal(new[] { "select_content content_type=06_Pazzle" }, Analytics.Events.Skip(events));
        Headless.Step();
        Assert.Equal(0, Bundles.Loader.RefCount("puzzle1_6"));
    }

    [Fact]
    public void In_the_puzzle_collection_the_close_button_shows_and_closes_the_puzzle_as_not_won()
    {
        GlobalStates.isPuzzleView = true;
        OpenAndPlay();
        // The close button is hidden in story play and appears only with the collection flag,
        // which must be set before opening.
        Assert.True(screen.gameObject.Find("GameObject/Frame/CloseButton")!.activeSelf);
        Tap(1068, 53);
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 120), "the screen did not close");
        Assert.Equal(new[] { false }, Closes);
        Assert.Equal(-1, States.GetFlag("puzzle_result"));
    }
}
