using Content.Puzzles;
using Engine;
using Game.Core.Audio;
using Game.Core.State;
using Game.Puzzles.Framework;
using Game.Tests.PlayThrough.Solvers;
using Xunit;

namespace Game.Tests.Puzzles.Common;

/// <summary>
/// The story scene for the chapter-2 search puzzles: opens a screen through the loader as the story does, reads its
/// help, and taps its pieces by their rows of the template.
/// </summary>
public abstract class SearchPuzzleFixture : PuzzleFixture
{
    /// <summary>Opens the screen, checks that every asset it names was there, reads its help and waits for play.</summary>
    protected T OpenPlaying<T>(string name, Func<T, bool> isPlaying, bool isPuzzleView = false) where T : PuzzleBase
    {
        GlobalStates.isPuzzleView = isPuzzleView;
        var screen = (T)Open(name)!;
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error);
        Assert.NotEmpty(ReadMessageWindow());
        Assert.True(Headless.RunUntil(() => isPlaying(screen)), "play did not begin");
        return screen;
    }

    /// <summary>Taps the middle of a piece's place in the window, or a point of it given from its top left.</summary>
    protected void TapPiece(IEnumerable<SearchScreenFrame.PieceRow> table, string name, float? dx = null, float? dy = null) =>
        Headless.Tap(Chapter2Solvers.PiecePoint(table, name, dx, dy));

    /// <summary>The name of the screen's sound now playing on the scene's player, which is then stopped; null for none.</summary>
    protected static string? TakeSound()
    {
        var source = SE.GetInstance()?.audioSource;
        if (source == null || !source.isPlaying) return null;
        var name = source.clip?.name;
        source.Stop();
        return name;
    }

    /// <summary>In the puzzle collection the close button hides the screen as not won.</summary>
    protected void CloseByButton()
    {
        Headless.Tap(At(1012 + 56, 29 + 24));
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 120));
        Assert.Equal(new[] { false }, Closes);
    }
}
