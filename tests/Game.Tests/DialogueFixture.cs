using StoryController = Game.Story.Story;

namespace Game.Tests;

/// <summary>The story fixture with the dialogue's helpers: running to the next text that waits for a tap.</summary>
public abstract class DialogueFixture : StoryFixture
{
    protected DialogueFixture() => Engine.GameRandom.Seed(3);

    /// <summary>Runs until the story waits for a tap on a text.</summary>
    protected void RunToText(StoryController story, int maxFrames = 1200) =>
        Assert.True(Headless.RunUntil(() => story.activeMode == StoryController.Mode.InputWait, maxFrames),
            $"no text waits for a tap (mode {story.activeMode}, line {story.storyData.nowLinePos})");
}
