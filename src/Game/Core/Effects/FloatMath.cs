namespace Game.Core.Effects;

/// <summary>Float comparisons within the smallest float tolerance (in effect exact).</summary>
internal static class FloatMath
{
    public static bool Same(float a, float b) => !(a > b + float.Epsilon) && !(a < b - float.Epsilon);

    public static bool AtMostZero(float a) => !(a > float.Epsilon);
}
