/*
 * Drives the debug menu by its real buttons and follows each into the story scene. Puzzle buttons
 * go through OpenPuzzle, a solver and then the result flag, which can be read once the story has
 * left its wait. Script buttons run until the story first needs the player. The test cases come
 * from the menu's own tables, so a new entry there is tested without a change here, but a new
 * puzzle also needs a solver.
 */
using Engine;
using Game.Core.State;
using Game.Puzzles.Framework;
using Game.Scenes;
using Game.Tests.PlayThrough;
using Game.UI.Windows;
using StoryController = Game.Story.Story;

namespace Game.Tests.Scenes;

/// <summary>The debug menu's buttons played through: every puzzle opens and is won by its solver, every script reaches its first stop.</summary>
public sealed class DebugMenuPlayTests : SceneFixture
{
    public DebugMenuPlayTests() => GlobalStates.gameSettings.isLoaded = true;

    public static IEnumerable<object[]> PuzzleIds() => DebugTitle.puzzleIds.SelectMany(c => c).Select(id => new object[] { id });

    public static IEnumerable<object[]> ScriptButtons() => DebugTitle.scriptButtons.Select(b => new object[] { b.Button });

    private DebugTitle OpenMenuPage(int chapter, bool puzzles)
    {
        var menu = Open<DebugTitle>(DebugTitle.SCENE_NAME, d => d.activeMode == DebugTitle.Mode.Main);
        // Each chapter has two pages, scripts on the odd number and puzzles on the even one:
        // chapter 3 gives 5 for scripts and 6 for puzzles. Chapter 0 stays on the page the menu
        // opens with.
        if (chapter > 0) menu.SetMenu((DebugTitle.DebugMenus)(chapter * 2 - (puzzles ? 0 : 1)));
        return menu;
    }

    private void AssertNoErrorLine() => Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error);

    /// <summary>Taps a puzzle's button and runs until the story waits on its shown screen; the story and the screen.</summary>
    private (StoryController Story, PuzzleBase Screen) OpenPuzzle(string id)
    {
        // The first character of the id is its chapter, so "5-9" gives 5; this holds for chapters
        // of one digit.
        OpenMenuPage(id[0] - '0', puzzles: true);
        TapOn(DebugTitle.PuzzleButtonName(id));
        var story = WaitForStory();
        PuzzleBase? screen = null;
        // Both conditions are needed: the screen must be shown for the solver, and the story must
        // be waiting, or ResultAfterTheStoryResumes would return before the puzzle was played.
        Assert.True(Headless.RunUntil(() => (screen = Engine.Scenes.FindObjectOfType<PuzzleBase>()) is { isShow: true }
            && story.activeMode == StoryController.Mode.Wait, 600), $"puzzle {id} did not show");
        Assert.Equal(DebugTitle.DEBUG_PUZZLE_SCRIPT, States.storyDataName);
        // The class name follows from the id: "5-9" must open Puzzle5_9.
        Assert.Equal("Puzzle" + id.Replace('-', '_'), screen!.GetType().Name);
        return (story, screen);
    }

    private int ResultAfterTheStoryResumes(StoryController story)
    {
        Assert.True(Headless.RunUntil(() => story.activeMode != StoryController.Mode.Wait, 1800), "the story did not resume");
        return States.GetFlag(StoryController.PUZZLE_RESULT_FLAG);
    }

    [Fact]
    public void Every_puzzle_of_the_menu_has_a_solver()
    {
        var names = PuzzleSolvers.Screens.Select(t => t.Name).Order();
        // Both sides are sorted, so order doesn't matter, but a missing, extra or doubled puzzle
        // fails.
        Assert.Equal(DebugTitle.puzzleIds.SelectMany(c => c).Select(id => "Puzzle" + id.Replace('-', '_')).Order(), names);
    }

    [Theory]
    [MemberData(nameof(PuzzleIds))]
    public void A_puzzle_button_opens_its_puzzle_through_the_debug_script_and_the_solver_wins_it(string id)
    {
        var (story, screen) = OpenPuzzle(id);
        AssertNoErrorLine();

        PuzzleSolvers.Solve(Headless, screen, trueEnd: true);

        Assert.True(screen.isWin);
        Assert.Equal(0, ResultAfterTheStoryResumes(story));
        AssertNoErrorLine();
    }

    /// <summary>
    /// Both ways of winning give the same result, 0, so the true end flag is what tells them apart.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_last_puzzle_won_by_the_moon_alone_sets_the_true_end_and_won_with_another_pick_does_not(bool trueEnd, int flag)
    {
        var (story, screen) = OpenPuzzle("5-9");

        PuzzleSolvers.Solve(Headless, screen, trueEnd);

        Assert.Equal(0, ResultAfterTheStoryResumes(story));
        Assert.Equal(flag, States.GetFlag(Game.Puzzles.Puzzle5_9.Puzzle5_9.TRUE_END_FLAG));
    }

    /// <summary>Whether the story waits for the player: a text or message for a tap, investigation, a choice, or a shown puzzle.</summary>
    private static bool AtFirstStop(StoryController story) =>
        story.activeMode is StoryController.Mode.InputWait or StoryController.Mode.Search
        || story.messageWindow is { isShow: true, activeMode: MessageWindow.Mode.Main }
        || Engine.Scenes.FindObjectOfType<MsgBox>() is { activeMode: MsgBox.Mode.Main }
        || Engine.Scenes.FindObjectOfType<PuzzleBase>() is { isShow: true };

    [Theory]
    [MemberData(nameof(ScriptButtons))]
    public void A_script_button_starts_its_script_with_its_bag_and_reaches_its_first_stop_without_an_error(string button)
    {
        // Single throws if two entries share a button name, which would make the lookup by name
        // ambiguous.
        var (chapter, _, script, items) = DebugTitle.scriptButtons.Single(b => b.Button == button);
        OpenMenuPage(chapter, puzzles: false);

        TapOn(button);

        Assert.Equal(script, States.storyDataName);
        // Checked straight after the tap, before the story runs and its script can change the bag.
        Assert.Equal(items, States.itemBag);
        var story = WaitForStory();
        // Going Out also ends the wait, so a script that leaves the story without a stop fails at
        // the next check and doesn't use up the 7200 frames, two minutes of play.
        Assert.True(Headless.RunUntil(() => AtFirstStop(story) || story.activeMode == StoryController.Mode.Out, 60 * 120),
            $"{script} reached no stop (mode {story.activeMode}, line {story.storyData.nowLinePos})");
        Assert.NotEqual(StoryController.Mode.Out, story.activeMode);
        // The stop must lie in the script that was asked for, not in one it led on to.
        Assert.Equal(script, States.storyDataName);
        AssertNoErrorLine();
    }
}
