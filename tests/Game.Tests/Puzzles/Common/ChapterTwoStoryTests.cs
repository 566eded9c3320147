/*
 * Runs a story script whose puzzle command opens one chapter-2 screen, forces that screen into its
 * win mode and checks what reaches the story. The script sets one flag, opens the puzzle and sets
 * a second flag, so the second flag shows that the story resumed. The single analytics event and
 * the removal of the screen are checked last.
 */
using Engine;
using Game.Core.State;
using Game.Puzzles.Framework;
using Xunit;
using StoryController = Game.Story.Story;

namespace Game.Tests.Puzzles.Common;

/// <summary>Each chapter-2 screen opened by the story's puzzle command and won: the story hears it and goes on.</summary>
public class ChapterTwoStoryTests : StoryFixture
{
    [Theory]
    [InlineData("2-1", "Puzzle2_1", "08_Pazzle")]
    [InlineData("2-2", "Puzzle2_2", "09_Pazzle")]
    [InlineData("2-3", "Puzzle2_3", "10_Pazzle")]
    [InlineData("2-4", "Puzzle2_4", "11_Pazzle")]
    [InlineData("2-6", "Puzzle2_6", "12_Pazzle")]
    [InlineData("2-7", "Puzzle2_7", "13_Pazzle")]
    [InlineData("2-9-a", "Puzzle2_9_a", "14_Pazzle")]
    [InlineData("2-9-b", "Puzzle2_9_b", "15_Pazzle")]
    public void The_story_s_puzzle_command_opens_the_screen_and_a_win_comes_back_as_result_0(string id, string name, string contentType)
    {
        Analytics.Initialize();
        GlobalStates.isPuzzleView = false;
        // The result flag starts at 5, so the 0 read at the end has to come from the win and not
        // from an unset flag.
        var story = OpenStory(Lines("<FLAG>puzzle_result,5", "<PUZZLE>" + id, "<FLAG>after_puzzle,1"));
        // Counted once the story is open, so that only later events are compared.
        var events = Analytics.Events.Count;
        PuzzleBase? screen = null;
        Assert.True(Headless.RunUntil(() => (screen = Engine.Scenes.FindObjectsOfType<PuzzleBase>().FirstOrDefault()) is { isShow: true }, 300),
            "no screen showed");
        Assert.Equal(name, screen!.GetType().Name);
        Assert.Equal(name.ToLowerInvariant(), screen.puzzleAssetBundleName);
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error);

        // The win itself is played in each screen's own tests; here the screen is sent straight to it.
        var mode = screen.GetType().GetField("activeMode")!;
        // The mode type differs by screen, so the value is parsed by name from the type of the
        // screen's own activeMode field.
        screen.GetType().GetMethod("SetMode")!.Invoke(screen, new[] { Enum.Parse(mode.FieldType, "GameWin") });
        Assert.True(RunTapping(story, () => States.GetFlag("after_puzzle") == 1, 1200), "the story did not go on");
        Assert.Equal(0, States.GetFlag("puzzle_result"));
        Assert.Equal(new[] { "select_content content_type=" + contentType }, Analytics.Events.Skip(events));
        Assert.Null(Engine.Scenes.FindObjectOfType<PuzzleBase>());
    }
}
