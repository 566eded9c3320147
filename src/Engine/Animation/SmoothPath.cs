using System.Numerics;

namespace Engine;

/// <summary>A Catmull-Rom curve through a list of points, with the end tangents mirrored from the first and last legs.</summary>
public static class SmoothPath
{
    /// <summary>The point at u (0 at the first point, 1 at the last); each leg between two points takes an equal share of u.</summary>
    public static Vector3 Point(IReadOnlyList<Vector3> points, float u)
    {
        var n = points.Count;
        if (n == 0) return Vector3.Zero;
        if (n == 1) return points[0];
        var legs = n - 1;
        var s = Math.Clamp(u, 0f, 1f) * legs;
        var i = Math.Min((int)MathF.Floor(s), legs - 1);
        var t = s - i;
        var p1 = points[i];
        var p2 = points[i + 1];
        var p0 = i > 0 ? points[i - 1] : 2 * p1 - p2;
        var p3 = i + 2 < n ? points[i + 2] : 2 * p2 - p1;
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3);
    }
}
