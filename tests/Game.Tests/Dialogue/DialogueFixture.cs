using Engine;
using Game.Core.Scene;
using Game.Core.State;
using StoryController = Game.Story.Story;

namespace Game.Tests.Dialogue;

/// <summary>
/// A headless host with the demo content and a fresh play-through (the host drives the real-time clock of the waits
/// with its frames).
/// </summary>
public abstract class DialogueFixture : IDisposable
{
    protected DialogueFixture()
    {
        Log.EchoToConsole = false;
        Log.Clear();
        Headless = new HeadlessHost();
        GameRandom.Seed(3);
        Content.DemoContent.RegisterAll();
        AudioMixer.Default = new AudioMixer();
        GlobalStates.gameStates = new GameStates();
        GlobalStates.gameSettings = new GameSettings();
        GlobalStates.gameSlot = new GameSlot();
        GlobalStates.gameSlotScreenshot = new GameSlotScreenshot();
        GlobalStates.isPuzzleView = false;
    }

    protected HeadlessHost Headless { get; }

    protected static GameStates States => GlobalStates.gameStates;

    /// <summary>Loads the story scene and waits for its set-up; a given script replaces the loaded one before decoding.</summary>
    protected StoryController OpenStory(string? script = null)
    {
        var previous = StoryController.GetInstance();
        SceneAssetManager.ChangeScene(StoryController.SCENE_NAME, true);
        StoryController? story = null;
        Assert.True(Headless.RunUntil(() => (story = StoryController.GetInstance()) is { isSetUp: true } && story != previous),
            "no story scene");
        if (script != null) story!.storyData.SetScriptData(new TextAsset("test", script));
        return story!;
    }

    /// <summary>Runs until the story waits for a tap on a text.</summary>
    protected void RunToText(StoryController story, int maxFrames = 1200) =>
        Assert.True(Headless.RunUntil(() => story.activeMode == StoryController.Mode.InputWait, maxFrames),
            $"no text waits for a tap (mode {story.activeMode}, line {story.storyData.nowLinePos})");

    protected static string Lines(params string[] lines) => string.Join("\n", lines);

    /// <summary>A tap in the middle of the screen (the story's own input area).</summary>
    protected void TapStage() => Headless.Tap(new System.Numerics.Vector2(560, 400));

    public void Dispose()
    {
        Headless.DeleteFolder();
        GC.SuppressFinalize(this);
    }
}
