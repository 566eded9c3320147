using System.Numerics;

namespace Game.Puzzles.Puzzle4_1;

/// <summary>
/// One rail of the track, in the train layers' units (x right, y down): where it begins, the rail after it (-1: the
/// train stops there), the switch's diverging rail that branches off at its start, and the exit rail taken from its
/// start once the puzzle is solved.
/// </summary>
public abstract class RailData
{
    public enum Type
    {
        TYPE_STRAIGHT = 0,
        TYPE_CURVE = 1,
    }

    public readonly Vector2 startPos;
    public readonly int nextID;
    public readonly Type type;
    public readonly int pointID;
    public readonly bool isTunnel;
    public readonly int endID;

    protected RailData(float x, float y, int next, Type type, int point, bool tunnel, int end)
    {
        startPos = new Vector2(x, y);
        nextID = next;
        this.type = type;
        pointID = point;
        isTunnel = tunnel;
        endID = end;
    }
}
