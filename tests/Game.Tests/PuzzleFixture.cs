using System.Numerics;
using Engine;
using Game.Puzzles.Framework;
using Game.UI.Windows;
using StoryController = Game.Story.Story;

namespace Game.Tests;

/// <summary>
/// The story scene with an empty script, ready to open puzzle screens through the loader; the story's object records
/// every "OnPuzzleClose" it receives.
/// </summary>
public abstract class PuzzleFixture : StoryFixture
{
    protected PuzzleFixture()
    {
        Story = Run("");
        Closes = Story.gameObject.AddComponent<CloseRecorder>().results;
    }

    protected StoryController Story { get; }

    protected EngineHost Host => Headless.Engine;

    /// <summary>The win flags of the "OnPuzzleClose" messages the story received, in order.</summary>
    protected List<bool> Closes { get; }

    /// <summary>Opens a puzzle through the loader and runs until the loader's routine has ended; the screen or null.</summary>
    protected PuzzleBase? Open(string name)
    {
        PuzzleBase? screen = null;
        var done = false;
        var routine = Story.StartRoutine(PuzzleBase.ShowPuzzleCoroutine(name, s => { screen = s; done = true; }));
        Assert.True(Headless.RunUntil(() => routine.IsDone), "the loader did not end");
        Assert.True(done, "the loader gave no result");
        return screen;
    }

    /// <summary>A screen point of a place given from the screen's top left with y down (the test window is the virtual screen).</summary>
    protected static Vector2 At(float x, float yDown) => new(x, Game.Core.State.GlobalStates.VIRTUAL_SCREEN_HEIGHT - yDown);

    protected void Tap(float x, float yDown) => Headless.Tap(At(x, yDown));

    /// <summary>Waits for the message window to show, taps through its pages until it has closed, and gives the pages it showed.</summary>
    protected List<List<string>> ReadMessageWindow()
    {
        var window = MessageWindow.GetInstance()!;
        Assert.True(Headless.RunUntil(() => window.isShow && window.activeMode == MessageWindow.Mode.Main), "no message window");
        var pages = window.texts;
        for (var i = 0; i < 60 && window.isShow; i++)
        {
            if (window.activeMode == MessageWindow.Mode.Main) Tap(568, 400);
            else Headless.Step();
        }
        Assert.False(window.isShow, "the message window did not close");
        Headless.RunSeconds(MessageWindow.FADE_DURATION + 0.1f);
        return pages;
    }

    protected void Hold(bool down) => Host.Input.SetRaw("Mouse Left", down);

    /// <summary>Whether all four pointer handlers of a target report the event as taken (or none of them does).</summary>
    protected static void AssertPointerTaken(Game.Core.Input.InputTargetBase target, bool taken)
    {
        var p = Vector3.Zero;
        Assert.Equal(new[] { taken, taken, taken, taken },
            new[] { target.OnMousePush(p), target.OnMouseMove(p), target.OnMousePull(p), target.OnMouseCancel(p) });
    }

    protected sealed class CloseRecorder : Component
    {
        public readonly List<bool> results = new();

        public void OnPuzzleClose(bool isWin) => results.Add(isWin);
    }
}
