using System.Numerics;

namespace Game.Puzzles.Puzzle4_1;

/// <summary>
/// A quarter circle about its axis, clockwise on screen (right) or anticlockwise (left). Its radius converts the
/// distance travelled into the angle turned.
/// </summary>
public sealed class RailDataCurve : RailData
{
    public enum Dir
    {
        CURVE_RIGHT = 0,
        CURVE_LEFT = 1,
    }

    public readonly Dir dir;
    public readonly Vector2 axis;
    public readonly float radius;

    public RailDataCurve(float x, float y, int next, Dir dir, float axisX, float axisY, float radius, int point = -1,
        bool tunnel = false, int end = -1)
        : base(x, y, next, Type.TYPE_CURVE, point, tunnel, end)
    {
        this.dir = dir;
        axis = new Vector2(axisX, axisY);
        this.radius = radius;
    }
}
