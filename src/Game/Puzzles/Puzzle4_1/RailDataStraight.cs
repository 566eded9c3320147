namespace Game.Puzzles.Puzzle4_1;

/// <summary>A straight rail running from its start in one of the four screen directions.</summary>
public sealed class RailDataStraight : RailData
{
    public enum Dir
    {
        STRAIGHT_RIGHT = 0,
        STRAIGHT_DOWN = 1,
        STRAIGHT_LEFT = 2,
        STRAIGHT_UP = 3,
    }

    public readonly Dir dir;
    public readonly float len;

    public RailDataStraight(float x, float y, int next, Dir dir, float len, int point = -1, bool tunnel = false, int end = -1)
        : base(x, y, next, Type.TYPE_STRAIGHT, point, tunnel, end)
    {
        this.dir = dir;
        this.len = len;
    }
}
