using System.Numerics;
using Engine;

namespace Game.Puzzles.Puzzle4_1;

public sealed partial class Puzzle4_1
{
    /// <summary>How many rails ahead a train's route is followed when looking for a switch's branch point.</summary>
    private const int ROUTE_LOOKAHEAD = 40;

    /// <summary>Where a switch's mark sits from the centre of the train it will take, in board units (y up).</summary>
    public static readonly Vector2 NEXT_MARK_OFFSET = new(0f, 30f);

    /// <summary>
    /// One mark per switch, over the train that an open switch will take next; hidden while the switch is shut, or
    /// when it will shut behind a train on its diverging rail before any other train reaches a branch point.
    /// </summary>
    public SceneObject?[] nextTrainMarks = new SceneObject?[POINT_LEN];

    /// <summary>
    /// The train an open switch will divert next: the running train with the shortest way along its rails to the
    /// start of a rail that either of the switch's diverging rails branches off, a train standing at that start
    /// included. While a train runs on one of the switch's diverging rails the switch stays open until that train
    /// leaves it, so only a train that reaches a branch point sooner is taken. All trains run at one speed, so the
    /// shorter way is the sooner. -1 when the switch is shut or no train is taken. Other switches are taken as they
    /// are now.
    /// </summary>
    public int GetNextTrain(int pointNo)
    {
        if (!IsPointOpen(pointNo)) return -1;
        var shutsIn = float.MaxValue;
        foreach (var train in trainObjs)
            if (train != null && getPointNo(train.state) == pointNo)
                shutsIn = MathF.Min(shutsIn, Length(railDates[train.state]) - train.stateLen);
        var best = -1;
        var bestWay = float.MaxValue;
        for (var i = 0; i < trainObjs.Length; i++)
        {
            var train = trainObjs[i];
            if (train == null || train.Stop || train.End || getPointNo(train.state) == pointNo) continue;
            var way = WayToBranch(train, pointNo);
            if (way < bestWay && way < shutsIn)
            {
                bestWay = way;
                best = i;
            }
        }
        return best;
    }

    /// <summary>The distance a train runs before it starts a rail that the switch branches off; MaxValue if never.</summary>
    private float WayToBranch(TrainObj train, int pointNo)
    {
        if (train.state < 0 || train.state >= railDates.Length) return float.MaxValue;
        var rail = railDates[train.state];
        var atStart = rail is RailDataCurve ? train.stateRad == 0f : train.stateLen == 0f;
        if (atStart && getPointNo(rail.pointID) == pointNo) return 0f;
        var way = rail is RailDataCurve c ? (MathF.PI / 2f - train.stateRad) * c.radius : Length(rail) - train.stateLen;
        var state = NextOnRoute(train.state, pointNo);
        for (var n = 0; n < ROUTE_LOOKAHEAD && state >= 0 && state < railDates.Length; n++)
        {
            rail = railDates[state];
            if (getPointNo(rail.pointID) == pointNo) return way;
            way += Length(rail);
            state = NextOnRoute(state, pointNo);
        }
        return float.MaxValue;
    }

    /// <summary>
    /// The rail a train takes after this one: the rail's own next one, or the diverging rail that another open switch
    /// sends it onto (the switch looked for is left out: reaching it ends the search).
    /// </summary>
    private int NextOnRoute(int state, int pointNo)
    {
        var next = railDates[state].nextID;
        if (next < 0 || next >= railDates.Length) return -1;
        var point = getPointNo(railDates[next].pointID);
        return point >= 0 && point != pointNo && IsPointOpen(point) ? railDates[next].pointID : next;
    }

    private static float Length(RailData rail) => rail switch
    {
        RailDataStraight s => s.len,
        RailDataCurve c => MathF.PI / 2f * c.radius,
        _ => 0f,
    };

    /// <summary>Puts each switch's mark over the train it will take next, or hides it.</summary>
    private void UpdateNextTrainMarks()
    {
        for (var p = 0; p < nextTrainMarks.Length; p++)
        {
            var mark = nextTrainMarks[p];
            if (mark == null) continue;
            var next = activeMode == Mode.Main ? GetNextTrain(p) : -1;
            mark.SetActive(next >= 0);
            if (next >= 0) mark.rect.anchoredPosition = trainObjs[next]!.rectTransform.anchoredPosition + NEXT_MARK_OFFSET;
        }
    }
}
