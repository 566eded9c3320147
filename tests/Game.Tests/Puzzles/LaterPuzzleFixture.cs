using System.Numerics;
using Engine;
using Game.Core.State;
using Game.Puzzles.Framework;
using Game.Tests.PlayThrough;
using Xunit;

namespace Game.Tests.Puzzles;

/// <summary>
/// The story with a puzzle screen of the later chapters opened through the loader as the story or the collection
/// opens it, its start help read through, and the pointer steps that dragging tests need.
/// </summary>
public abstract class LaterPuzzleFixture : PuzzleFixture
{
    /// <summary>The close button's centre in every later screen's frame.</summary>
    public static readonly Vector2 CloseButtonPoint = new(1012 + 56, 29 + 24);

    /// <summary>Opens the screen, checks that everything it names was there, and reads its start help.</summary>
    protected T OpenShown<T>(string name, bool isPuzzleView, bool readsHelp = true) where T : PuzzleBase
    {
        GlobalStates.isPuzzleView = isPuzzleView;
        var screen = (T)Open(name)!;
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error);
        if (readsHelp) ReadMessageWindow();
        return screen;
    }

    /// <summary>In the puzzle collection the close button hides the screen, and the story hears a loss.</summary>
    protected void AssertCloseButtonClosesAsLoss()
    {
        Tap(CloseButtonPoint.X, CloseButtonPoint.Y);
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 120));
        Assert.Equal(new[] { false }, Closes);
    }

    protected void PressAt(Vector2 at) => new PuzzlePointer(Headless).Press(at);

    protected void MoveMouseTo(Vector2 at) => new PuzzlePointer(Headless).MoveTo(at);

    protected void ReleaseMouse() => new PuzzlePointer(Headless).Release();
}
