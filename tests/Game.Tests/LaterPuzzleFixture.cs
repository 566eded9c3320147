using Engine;
using Game.Core.Audio;
using Game.Core.Input;
using Game.Core.State;
using Game.Puzzles.Framework;
using Xunit;

namespace Game.Tests;

/// <summary>
/// A later puzzle screen opened through the loader as the story opens it: its help read through, then play awaited
/// (the screen in its play mode with its gate taking input). The scene's sound player is at hand for the screens'
/// clips, and the close button's loss in the puzzle collection is one call.
/// </summary>
public abstract class LaterPuzzleFixture<TScreen> : PuzzleFixture where TScreen : PuzzleBase
{
    protected TScreen screen = null!;

    /// <summary>The screen's name in the story's puzzle table's mapping, its template and its help label.</summary>
    protected abstract string PuzzleName { get; }

    /// <summary>Whether the screen is in the mode the player plays in.</summary>
    protected abstract bool IsPlayMode { get; }

    protected AudioSource Source => SE.GetInstance()!.audioSource!;

    protected bool GateOn() => screen.GetComponent<GameInputTarget>()!.inputEnable;

    /// <summary>Opens the screen, checks that everything it names was there and reads its help to its close.</summary>
    protected void OpenShown(bool isPuzzleView = false)
    {
        GlobalStates.isPuzzleView = isPuzzleView;
        screen = (TScreen)Open(PuzzleName)!;
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error);
        Assert.NotEmpty(ReadMessageWindow());
    }

    protected void OpenPlaying(bool isPuzzleView = false)
    {
        OpenShown(isPuzzleView);
        WaitForPlay();
    }

    protected void WaitForPlay(int maxFrames = 900) =>
        Assert.True(Headless.RunUntil(() => IsPlayMode && GateOn(), maxFrames), "play did not begin");

    /// <summary>Forgets the clip of the scene's player, so that the next one it starts can be told.</summary>
    protected void ClearSound()
    {
        Source.Stop();
        Source.clip = null;
    }

    /// <summary>Opened from the puzzle collection, the close button at a place (y down) hides the screen as lost.</summary>
    protected void AssertCloseButtonLoses(float x, float yDown)
    {
        OpenPlaying(isPuzzleView: true);
        Tap(x, yDown);
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 120));
        Assert.Equal(new[] { false }, Closes);
    }

    /// <summary>
    /// Opened from the puzzle collection, the close button at a place (y down) still hides the screen as lost in a
    /// stretch of the game in which the screen itself takes no input.
    /// </summary>
    protected void AssertCloseButtonLosesWhile(Func<bool> stretch, float x, float yDown)
    {
        OpenShown(isPuzzleView: true);
        Assert.True(Headless.RunUntil(stretch, 300), "the stretch never came");
        Assert.False(GateOn());
        Tap(x, yDown);
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 120), "the close button did nothing");
        Assert.Equal(new[] { false }, Closes);
    }
}
