/*
 * Runs a two-command script for each puzzle id: the puzzle command, then a flag that can only be
 * set once decoding moves on. The test waits for the screen, reads any opening message, and calls
 * the screen's win end directly instead of solving the puzzle. It then checks the flag, the stored
 * result and the analytics event.
 */
using Engine;
using Game.Core.State;
using Game.Puzzles.Framework;
using Xunit;
using StoryController = Game.Story.Story;

namespace Game.Tests.Puzzles;

/// <summary>The story's puzzle command opens each chapter-3 screen, and the screen's own win end reports back.</summary>
public class Chapter3StoryTests : LaterPuzzleFixture
{
    [Theory]
    [InlineData("3-1", "Puzzle3_1", "16_Pazzle", 16)]
    [InlineData("3-3", "Puzzle3_3", "17_Pazzle", 17)]
    [InlineData("3-6-1", "Puzzle3_6_1", "18_Pazzle", 18)]
    [InlineData("3-6-2", "Puzzle3_6_2", "19_Pazzle", 19)]
    [InlineData("3-6-3", "Puzzle3_6_3", "20_Pazzle", 20)]
    [InlineData("3-7", "Puzzle3_7", "21_Pazzle", 21)]
    [InlineData("3-9", "Puzzle3_9", "22_Pazzle", 22)]
    public void The_puzzle_command_opens_the_screen_and_its_win_ends_the_command_with_a_result_of_0(string id, string name, string contentType, int no)
    {
        Analytics.Initialize();
        // Counts the events already logged, so the last check compares only those this run adds.
        var events = Analytics.Events.Count;
        var story = OpenStory("<PUZZLE>" + id + "\n<FLAG>after,1\n");
        PuzzleBase? screen = null;
        Assert.True(RunTapping(story, () => (screen = Engine.Scenes.FindObjectOfType<PuzzleBase>()) is { isShow: true }),
            "the screen did not show");
        Assert.Equal(name, screen!.GetType().Name);
        Assert.Contains(no, GlobalStates.gameSettings.puzzleList);
        var window = Game.UI.Windows.MessageWindow.GetInstance()!;
        // The message is optional: without one in 120 frames reading is skipped, as
        // ReadMessageWindow would fail.
        if (Headless.RunUntil(() => window.isShow, 120)) ReadMessageWindow();
        Assert.True(Headless.RunUntil(() => ModeOf(screen) == "Main", 600), "play did not begin");

        screen.OnClearEffectClose(null);
        Assert.True(RunTapping(story, () => States.GetFlag("after") == 1, 600), "decoding did not go on");
        Assert.Equal(0, States.GetFlag(StoryController.PUZZLE_RESULT_FLAG));
        Assert.Equal(new[] { "select_content content_type=" + contentType }, Analytics.Events.Skip(events));
    }

    /// <summary>
    /// Finds the public field by name at run time, so renaming activeMode breaks this without a
    /// compile error.
    /// </summary>
    private static string ModeOf(PuzzleBase screen) => screen.GetType().GetField("activeMode")!.GetValue(screen)!.ToString()!;
}
