using Game.Puzzles.Puzzle4_1;
using Screen = Game.Puzzles.Puzzle4_1.Puzzle4_1;

namespace Game.Tests.PlayThrough.Solvers;

/// <summary>
/// Wins puzzle 4-1, the train track, as a watchful player does: whenever a train off its own loop nears the branch
/// that leads one loop nearer its own, and no other train could reach that switch's branches before it has passed,
/// a tap opens the switch; the switch shuts behind the train by itself.
/// </summary>
public static class TrainSwitchSolver
{
    // The loops lie in a row, yellow - blue - red - green, joined by switch B (yellow-blue), C (blue-red) and A (red-green).
    private const int BLUE = 0, YELLOW = 1, GREEN = 2, RED = 3;
    private static readonly int[] RowPlace = { 1, 0, 3, 2 };

    /// <summary>Each branch: the rail at whose start it diverges, its switch, and the loops it leads from and to.</summary>
    private static readonly (int HostRail, int Point, int From, int To)[] Branches =
    {
        (49, 0, RED, GREEN), (31, 0, GREEN, RED),
        (17, 1, YELLOW, BLUE), (11, 1, BLUE, YELLOW),
        (1, 2, BLUE, RED), (39, 2, RED, BLUE),
    };

    // Open the switch when the train is this near its branch; the switch is open until the train has left the
    // diverging rail, so no other train may be within reach of either branch of that switch for so long.
    private const float OPEN_WITHIN = 70f;
    private const float DIVERGING_LEN = 72f;
    private const float CLEAR_MARGIN = 60f;

    public static void Solve(PuzzlePointer p, Screen s)
    {
        p.Until(() => s.activeMode == Screen.Mode.Main, "4-1: play");
        // The trains run at a constant speed on loops of different lengths, so every meeting comes round in time.
        for (var frame = 0; frame < 60 * 240 && s.activeMode == Screen.Mode.Main; frame++)
        {
            var opened = TryOpen(p, s);
            if (!opened) p.Frames();
        }
        p.Until(() => s.activeMode != Screen.Mode.Main, "4-1: every train on its own loop", 1);
    }

    private static bool TryOpen(PuzzlePointer p, Screen s)
    {
        foreach (var (host, point, from, to) in Branches)
        {
            if (s.IsPointOpen(point)) continue;
            for (var t = 0; t < Screen.TRAIN_LEN; t++)
            {
                var train = s.trainObjs[t]!;
                if (s.GetTrainRailColor(t) != from || NextLoop(from, t) != to) continue;
                var near = DistanceTo(train, host);
                if (near < 12f || near > OPEN_WITHIN) continue;
                if (!ClearOfOthers(s, t, point, near + DIVERGING_LEN + CLEAR_MARGIN)) continue;
                p.Tap(p.CentreOf(s.switchButtons[point]!.gameObject));
                return true;
            }
        }
        return false;
    }

    /// <summary>The loop next to <paramref name="from"/> on the way to the train's own loop.</summary>
    private static int NextLoop(int from, int train)
    {
        if (from == train) return -1;
        var step = RowPlace[train] > RowPlace[from] ? 1 : -1;
        return Array.IndexOf(RowPlace, RowPlace[from] + step);
    }

    /// <summary>Whether every other train is farther than the distance from both branches of the switch (and off its diverging rails).</summary>
    private static bool ClearOfOthers(Screen s, int except, int point, float distance)
    {
        for (var t = 0; t < Screen.TRAIN_LEN; t++)
        {
            if (t == except) continue;
            var train = s.trainObjs[t]!;
            if (Screen.getPointNo(train.state) == point) return false;
            foreach (var (host, p, _, _) in Branches)
                if (p == point && DistanceTo(train, host) <= distance) return false;
        }
        return true;
    }

    /// <summary>How far the train runs along the rails (switches shut) to the start of a rail; infinity when not within four rails.</summary>
    private static float DistanceTo(TrainObj train, int rail)
    {
        if (train.state < 0) return float.PositiveInfinity;
        var here = Screen.railDates[train.state];
        var run = Length(here) - (here is RailDataCurve c ? train.stateRad * c.radius : train.stateLen);
        var next = here.nextID;
        for (var hops = 0; hops < 4 && next >= 0; hops++)
        {
            if (next == rail) return run;
            run += Length(Screen.railDates[next]);
            next = Screen.railDates[next].nextID;
        }
        return float.PositiveInfinity;
    }

    private static float Length(RailData rail) => rail switch
    {
        RailDataStraight straight => straight.len,
        RailDataCurve curve => curve.radius * MathF.PI / 2f,
        _ => 0f,
    };
}
