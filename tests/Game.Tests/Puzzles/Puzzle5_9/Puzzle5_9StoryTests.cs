using Engine;
using Game.Tests.PlayThrough;
using Xunit;
using Screen = Game.Puzzles.Puzzle5_9.Puzzle5_9;
using StoryController = Game.Story.Story;

namespace Game.Tests.Puzzles.Puzzle5_9;

/// <summary>The demo's last scene: it opens 5-9, and the result chooses the ending.</summary>
public class Puzzle5_9StoryTests : StoryFixture
{
    /// <summary>Opens the last scene as the debug menu does, plays its walkthrough and gives the puzzle once it shows.</summary>
    private (StoryController Story, Screen Screen) OpenPuzzle()
    {
        StoryPlayer.OpenAsDebugMenu(Headless, "s5-7");
        Screen? screen = null;
        Assert.True(new StoryPlayer(Headless).PlayUntil(() => (screen = Screen.GetInstance()) is { isShow: true }, 20000), "puzzle 5-9 did not open");
        return (StoryController.GetInstance()!, screen!);
    }

    [Theory]
    [InlineData(true, true, "Ending2")]
    [InlineData(true, false, "Ending2_2")]
    [InlineData(false, true, "Ending2_2")]
    public void The_last_scene_opens_5_9_and_its_result_chooses_the_ending(bool isWin, bool onlyTheMoon, string ending)
    {
        var (story, screen) = OpenPuzzle();
        screen.isTrueEnd = onlyTheMoon;

        screen.Hide(isWin, false);

        Assert.True(RunTapping(story, () => story.activeMode == StoryController.Mode.Out), "the story did not leave");
        Assert.Equal(ending, story.nextScene);
        Assert.Equal(isWin && onlyTheMoon ? 1 : 0, States.GetFlag(Screen.TRUE_END_FLAG));
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_epilogue_after_either_ending_turns_the_scene_collection_on()
    {
        Game.Core.State.GlobalStates.gameSettings.isLoaded = true;
        States.storyDataName = "epilogue";
        var story = OpenStory();
        // The player taps the end card too, which waits for a tap of its own.
        Assert.True(new StoryPlayer(Headless).PlayUntil(() => story.activeMode == StoryController.Mode.Out, 20000));
        Assert.True(Game.Core.State.GlobalStates.gameSettings.bonusKivView);
    }
}
