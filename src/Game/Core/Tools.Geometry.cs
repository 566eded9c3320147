using System.Numerics;

namespace Game.Core;

public static partial class Tools
{
    /// <summary>1 when p lies left of the directed line from → to (y up), -1 when right, 0 on the line.</summary>
    public static int Side(Vector2 p, Vector2 from, Vector2 to)
    {
        var v = p.X * (from.Y - to.Y) + from.X * (to.Y - p.Y) + to.X * (p.Y - from.Y);
        if (v > float.Epsilon) return 1;
        if (v < -float.Epsilon) return -1;
        return 0;
    }

    /// <summary>True when a and b are not strictly on the same side of the line through from and to.</summary>
    public static bool Straddle(Vector2 from, Vector2 to, Vector2 a, Vector2 b) => Side(a, from, to) * Side(b, from, to) <= 0;

    /// <summary>True when two segments meet; touching counts.</summary>
    public static bool Intersect(Vector2 from0, Vector2 to0, Vector2 from1, Vector2 to1)
    {
        if (MathF.Min(from0.X, to0.X) > MathF.Max(from1.X, to1.X)) return false;
        if (MathF.Min(from0.Y, to0.Y) > MathF.Max(from1.Y, to1.Y)) return false;
        if (MathF.Min(from1.X, to1.X) > MathF.Max(from0.X, to0.X)) return false;
        if (MathF.Min(from1.Y, to1.Y) > MathF.Max(from0.Y, to0.Y)) return false;
        return Straddle(from0, to0, from1, to1) && Straddle(from1, to1, from0, to0);
    }

    /// <summary>A point turned about an axis, counter-clockwise for positive degrees with y up.</summary>
    public static Vector2 GetPointRotate(Vector2 point, Vector2 axis, float degree)
    {
        var d = point - axis;
        var t = degreeToRadian(degree);
        var (sin, cos) = MathF.SinCos(t);
        return axis + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
    }

    /// <summary>Radians to degrees.</summary>
    public static float radianToDegree(float rad) => rad * 57.29578f;

    /// <summary>Degrees to radians.</summary>
    public static float degreeToRadian(float deg) => deg * 0.017453292f;
}
