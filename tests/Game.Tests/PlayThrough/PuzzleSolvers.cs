using Engine;
using Game.Puzzles.Framework;
using Game.Tests.PlayThrough.Solvers;

namespace Game.Tests.PlayThrough;

/// <summary>Wins each puzzle screen by pointer input, as its own tests do.</summary>
public static class PuzzleSolvers
{
    private static (Type, Action<PuzzlePointer, PuzzleBase, bool>) Of<T>(Action<PuzzlePointer, T> solve) where T : PuzzleBase =>
        (typeof(T), (p, s, _) => solve(p, (T)s));

    /// <summary>One solver for each puzzle screen's type, in the order of the puzzle list.</summary>
    private static readonly Dictionary<Type, Action<PuzzlePointer, PuzzleBase, bool>> solvers = new[]
    {
        Of<Game.Puzzles.Puzzle1_2.Puzzle1_2>(Chapter1Solvers.Solve1_2),
        Of<Game.Puzzles.Puzzle1_4_1.Puzzle1_4_1>(Chapter1Solvers.Solve1_4_1),
        Of<Game.Puzzles.Puzzle1_4_2.Puzzle1_4_2>(Chapter1Solvers.Solve1_4_2),
        Of<Game.Puzzles.Puzzle1_4_3.Puzzle1_4_3>(Chapter1Solvers.Solve1_4_3),
        Of<Game.Puzzles.Puzzle1_5.Puzzle1_5>(Chapter1Solvers.Solve1_5),
        Of<Game.Puzzles.Puzzle1_6.Puzzle1_6>(Chapter1Solvers.Solve1_6),
        Of<Game.Puzzles.Puzzle1_9.Puzzle1_9>(Chapter1Solvers.Solve1_9),
        Of<Game.Puzzles.Puzzle2_1.Puzzle2_1>(Chapter2Solvers.Solve2_1),
        Of<Game.Puzzles.Puzzle2_2.Puzzle2_2>(Chapter2Solvers.Solve2_2),
        Of<Game.Puzzles.Puzzle2_3.Puzzle2_3>(Chapter2Solvers.Solve2_3),
        Of<Game.Puzzles.Puzzle2_4.Puzzle2_4>(SlidingBarSolver.Solve),
        Of<Game.Puzzles.Puzzle2_6.Puzzle2_6>(Chapter2Solvers.Solve2_6),
        Of<Game.Puzzles.Puzzle2_7.Puzzle2_7>(Chapter2Solvers.Solve2_7),
        Of<Game.Puzzles.Puzzle2_9_a.Puzzle2_9_a>(Chapter2Solvers.Solve2_9_a),
        Of<Game.Puzzles.Puzzle2_9_b.Puzzle2_9_b>(Chapter2Solvers.Solve2_9_b),
        Of<Game.Puzzles.Puzzle3_1.Puzzle3_1>(Chapter3Solvers.Solve3_1),
        Of<Game.Puzzles.Puzzle3_3.Puzzle3_3>(Chapter3Solvers.Solve3_3),
        Of<Game.Puzzles.Puzzle3_6_1.Puzzle3_6_1>(Chapter3Solvers.SolveJigsaw),
        Of<Game.Puzzles.Puzzle3_6_2.Puzzle3_6_2>(Chapter3Solvers.SolveJigsaw),
        Of<Game.Puzzles.Puzzle3_6_3.Puzzle3_6_3>(Chapter3Solvers.SolveJigsaw),
        Of<Game.Puzzles.Puzzle3_7.Puzzle3_7>(Chapter3Solvers.Solve3_7),
        Of<Game.Puzzles.Puzzle3_9.Puzzle3_9>(Chapter3Solvers.Solve3_9),
        Of<Game.Puzzles.Puzzle4_1.Puzzle4_1>(TrainSwitchSolver.Solve),
        Of<Game.Puzzles.Puzzle4_2_a.Puzzle4_2_a>(Chapter4Solvers.Solve4_2_a),
        Of<Game.Puzzles.Puzzle4_4.Puzzle4_4>(Chapter4Solvers.Solve4_4),
        Of<Game.Puzzles.Puzzle5_1_re.Puzzle5_1_re>(Chapter5Solvers.Solve5_1_re),
        Of<Game.Puzzles.Puzzle5_2.Puzzle5_2>(Chapter5Solvers.Solve5_2),
        Of<Game.Puzzles.Puzzle5_6_a.Puzzle5_6_a>(Chapter5Solvers.Solve5_6_a),
        Of<Game.Puzzles.Puzzle5_7.Puzzle5_7>(Chapter5Solvers.Solve5_7),
        (typeof(Game.Puzzles.Puzzle5_9.Puzzle5_9), (p, s, trueEnd) => Chapter5Solvers.Solve5_9(p, (Game.Puzzles.Puzzle5_9.Puzzle5_9)s, trueEnd)),
    }.ToDictionary(e => e.Item1, e => e.Item2);

    /// <summary>The puzzle screens' types that have a solver.</summary>
    public static IReadOnlyCollection<Type> Screens => solvers.Keys;

    /// <summary>
    /// Plays the shown puzzle screen until it is won and has begun to hide. For the final picking puzzle,
    /// <paramref name="trueEnd"/> picks only the picture with id 1; otherwise another one as well.
    /// </summary>
    public static void Solve(HeadlessHost host, PuzzleBase screen, bool trueEnd)
    {
        var name = screen.GetType().Name;
        if (!solvers.TryGetValue(screen.GetType(), out var solve)) throw new Xunit.Sdk.XunitException("no solver for " + name);
        var pointer = new PuzzlePointer(host);
        // The story hands over a screen that is fading in; its help comes once it is shown.
        pointer.Until(() => screen.isShow, name + " showing", 300);
        solve(pointer, screen, trueEnd);
        // The clear effect plays before the screen hides.
        pointer.Until(() => !screen.isShow || screen.IsDestroyed, name + " hiding after its win", 3600);
        if (!screen.isWin) throw new Xunit.Sdk.XunitException(name + " hid without a win");
    }
}
