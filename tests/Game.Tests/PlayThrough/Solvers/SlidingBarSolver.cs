using System.Numerics;
using Game.Core.Input;
using Game.Puzzles.Puzzle2_4;
using Screen = Game.Puzzles.Puzzle2_4.Puzzle2_4;
using Template = Content.Puzzles.Puzzle2_4Template;

namespace Game.Tests.PlayThrough.Solvers;

/// <summary>Wins puzzle 2-4, the sliding bars: each slide of a shortest solution is a drag of the bar by the pointer.</summary>
public static class SlidingBarSolver
{
    /// <summary>
    /// A shortest solution from the start board (found by a breadth-first search over the bars' cells): the bar and
    /// the cells it slides (right or down positive); the last slide takes the long bar to the exit.
    /// </summary>
    public static readonly (int Bar, int Cells)[] Solution =
    {
        (5, 1), (6, -1), (10, -2), (19, -1), (4, -4), (19, 1), (20, 2), (3, -2), (7, -2), (11, -3), (0, 2), (17, -1),
        (2, 1), (15, 3), (2, -1), (17, 1), (0, -4),
    };

    public static void Solve(PuzzlePointer p, Screen s)
    {
        p.Until(() => s.activeMode == Screen.Mode.Main && s.GetComponent<GameInputTarget>()!.inputEnable, "2-4: play");
        foreach (var (bar, cells) in Solution)
        {
            p.Until(() => s.activeMode == Screen.Mode.Main, "2-4: the last slide's snap", 60);
            var before = s.barPos[bar];
            Slide(p, s, bar, cells);
            var step = Screen.TypeOf(bar).dir == BarDir.H ? 1 : Screen.BLOCK_CX_MAX;
            if (s.activeMode == Screen.Mode.Main && s.barPos[bar] != before + cells * step)
                throw new Xunit.Sdk.XunitException($"2-4: bar {bar} did not slide {cells} cells (the start board has changed?)");
        }
        // The last slide takes the long bar past the exit's half cell, which wins during the drag.
        p.Until(() => s.activeMode != Screen.Mode.Main, "2-4: the long bar at the exit", 60);
    }

    /// <summary>Drags a bar by whole cells from the middle of its first cell, in steps of at most 11 units.</summary>
    private static void Slide(PuzzlePointer p, Screen s, int bar, int cells)
    {
        var obj = s.barObjParent!.Children.Single(c => c.GetComponent<BarObj>()!.barObjNo == bar);
        var by = Screen.TypeOf(bar).dir == BarDir.H ? new Vector2(44f * cells, 0) : new Vector2(0, -44f * cells);
        var at = obj.rect.anchoredPosition + new Vector2(22, -22);
        var steps = Math.Max(4, Math.Abs(cells) * 4);
        p.Press(Screenward(at));
        for (var i = 1; i <= steps; i++) p.MoveTo(Screenward(at + by * i / steps));
        p.Release();
        // The released bar glides onto its cell in 0.2 s.
        p.Seconds(0.25f);
    }

    private static Vector2 Screenward(Vector2 local) => PuzzlePointer.At(Template.BarLayer.x + local.X, Template.BarLayer.y - local.Y);
}
