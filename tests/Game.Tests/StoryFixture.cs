using Engine;
using Game.Core.Scene;
using Game.Core.State;
using StoryController = Game.Story.Story;

namespace Game.Tests;

/// <summary>
/// A fresh headless host per test after the shared reset of the globals (the demo content, a new play-through).
/// Scripts under test replace the demo script once the scene set-up is done, before the fade-in ends and the first
/// decoding run starts.
/// </summary>
public abstract class StoryFixture : IDisposable
{
    protected StoryFixture() => Headless = TestGlobals.ResetAndHost();

    protected HeadlessHost Headless { get; }

    protected static GameStates States => GlobalStates.gameStates;

    /// <summary>Loads the story scene and waits until its set-up is done; an optional script replaces the loaded one.</summary>
    protected StoryController OpenStory(string? script = null)
    {
        // A story scene already open stays until the new one replaces it: wait for the new one.
        var previous = StoryController.GetInstance();
        SceneAssetManager.ChangeScene(StoryController.SCENE_NAME, true);
        StoryController? story = null;
        Assert.True(Headless.RunUntil(() => (story = StoryController.GetInstance()) is { isSetUp: true } && story != previous),
            "the story scene did not set up");
        if (script != null) story!.storyData.SetScriptData(new TextAsset("test", script));
        return story!;
    }

    /// <summary>Opens the story with a script and runs until decoding has nothing more to do or the scene is being left.</summary>
    protected StoryController Run(string script)
    {
        var story = OpenStory(script);
        RunDecoding(story);
        return story;
    }

    protected void RunDecoding(StoryController story) =>
        Assert.True(RunTapping(story, () => IsSettled(story)),
            $"decoding did not settle (mode {story.activeMode}, line {story.storyData.nowLinePos})");

    /// <summary>Runs frames until the condition holds, tapping through every text that waits for a tap.</summary>
    protected bool RunTapping(StoryController story, Func<bool> condition, int maxFrames = 900)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            if (story.activeMode == StoryController.Mode.InputWait) TapStage();
            else Headless.Step();
        }
        return condition();
    }

    // Settled: the scene is being left, or a run has ended with the story in Main.
    private static bool IsSettled(StoryController story) =>
        story.activeMode == StoryController.Mode.Out
        || (story.activeMode == StoryController.Mode.Main && story.modeState[0] == 1 && !story.isDecoding);

    /// <summary>A tap in the middle of the screen, on the story's own input area.</summary>
    protected void TapStage() => Headless.Tap(new System.Numerics.Vector2(560, 400));

    protected static string Lines(params string[] lines) => string.Join("\n", lines);

    public void Dispose()
    {
        AtomicFile.beforeReplace = null;
        AtomicFile.afterChange = null;
        Headless.DeleteFolder();
        GC.SuppressFinalize(this);
    }
}
