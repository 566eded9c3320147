using System.Numerics;
using Engine;
using Game.Core.Audio;
using Game.Core.State;
using Game.UI.Windows;
using Game.Tests.UI.Panels;
using StoryController = Game.Story.Story;

namespace Game.Tests.Story;

/// <summary>
/// The demo story scene with its bars and panels, driven as a player drives it: investigation entered, pointer
/// presses and releases at layout points, the shared sounds heard, a slot saved and loaded again.
/// </summary>
public abstract class StoryPanelFixture : PanelFixture
{
    private readonly HashSet<AudioVoice> heard = new();

    /// <summary>The names of the shared sounds started since the test began, in order.</summary>
    protected List<string> Sounds { get; } = new();

    /// <summary>Opens the story on a script and runs until investigation has begun.</summary>
    protected void OpenSearch(string script, Action? before = null)
    {
        before?.Invoke();
        Story = OpenStory(script);
        WaitForSearch();
    }

    protected void WaitForSearch() => WaitForMode(StoryController.Mode.Search);

    protected void WaitForMode(StoryController.Mode mode) =>
        Assert.True(RunListening(() => Story.activeMode == mode, 1200), $"the story did not reach {mode} (mode {Story.activeMode})");

    /// <summary>Runs frames until the condition holds, noting every shared sound that starts.</summary>
    protected bool RunListening(Func<bool> condition, int maxFrames = 900)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            Listen();
            if (condition()) return true;
            Headless.Step();
        }
        Listen();
        return condition();
    }

    protected void Listen()
    {
        if (CommonSE.GetInstance()?.audioSource is not { } source) return;
        foreach (var voice in source.Voices)
            if (heard.Add(voice)) Sounds.Add(voice.Clip.name);
    }

    protected static string ClipOf(CommonSE.SEType type) => CommonSE.GetInstance()!.audioClips[(int)type]!.name;

    /// <summary>A layout point (x right, y down from the top left) as a screen point.</summary>
    protected static Vector2 At(float x, float y) => new(x, GlobalStates.VIRTUAL_SCREEN_HEIGHT - y);

    protected void PointAt(Vector2 screen)
    {
        Headless.MoveMouse(screen);
        Headless.Step();
        Listen();
    }

    protected void PressAt(Vector2 screen)
    {
        PointAt(screen);
        Hold(true);
        Headless.Step();
        Listen();
    }

    protected void Release()
    {
        Hold(false);
        Headless.Step();
        Listen();
    }

    protected void Click(SceneObject button) => Click(CentreOf(button));

    /// <summary>Saves slot 0, changes the play-through afterwards, and loads the slot again as the menu does.</summary>
    protected void SaveAndLoadSlot0()
    {
        RunRoutine(Story, Story.SaveSlotCoroutine(0));
        States.SetFlag("after_save", 1);
        var old = Story;
        old.StartRoutine(old.LoadSlotCoroutine(0));
        Assert.True(Headless.RunUntil(() => StoryController.GetInstance() is { isSetUp: true } s && s != old, 900), "no fresh story scene");
        Story = StoryController.GetInstance()!;
        Assert.Equal(0, States.GetFlag("after_save"));
    }

    /// <summary>
    /// Plays the demo as a player would until the condition holds, by the walkthrough of each script it comes to:
    /// taps through texts and messages, wins the puzzles, and investigates with the walkthrough's steps.
    /// </summary>
    protected bool PlayDemo(Func<bool> condition, int maxFrames = 200_000)
    {
        var done = new Game.Tests.PlayThrough.StoryPlayer(Headless).PlayUntil(condition, maxFrames);
        if (StoryController.GetInstance() is { } story) Story = story;
        return done;
    }

    protected void Click(Vector2 screen)
    {
        PressAt(screen);
        Release();
    }
}
