namespace Engine;

/// <summary>
/// The easing curves that tweens accept, looked up by name without regard to case.
/// Each curve maps 0 to 0 and 1 to 1; the back curves overshoot in between.
/// </summary>
public static class Easing
{
    private const float BackC1 = 1.70158f;
    private const float BackC3 = BackC1 + 1f;

    private static readonly Dictionary<string, Func<float, float>> Curves = new(StringComparer.OrdinalIgnoreCase)
    {
        ["linear"] = t => t,
        ["easeInQuad"] = t => t * t,
        ["easeOutQuad"] = t => 1f - (1f - t) * (1f - t),
        ["easeInOutQuad"] = t => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
        ["easeInCubic"] = t => t * t * t,
        ["easeOutCubic"] = t => 1f - Pow(1f - t, 3),
        ["easeInOutCubic"] = t => t < 0.5f ? 4f * t * t * t : 1f - 4f * Pow(1f - t, 3),
        ["easeInQuart"] = t => Pow(t, 4),
        ["easeOutQuart"] = t => 1f - Pow(1f - t, 4),
        ["easeInQuint"] = t => Pow(t, 5),
        ["easeInOutSine"] = t => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
        ["easeInExpo"] = t => t <= 0f ? 0f : t >= 1f ? 1f : MathF.Pow(2f, 10f * t - 10f),
        ["easeOutExpo"] = t => t >= 1f ? 1f : t <= 0f ? 0f : 1f - MathF.Pow(2f, -10f * t),
        ["easeInBack"] = t => BackC3 * t * t * t - BackC1 * t * t,
        ["easeOutBack"] = t => 1f + BackC3 * Pow(t - 1f, 3) + BackC1 * Pow(t - 1f, 2),
    };

    private static readonly HashSet<string> ReportedUnknown = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The names of every known curve.</summary>
    public static IReadOnlyCollection<string> Names => Curves.Keys;

    /// <summary>True when a curve of that name exists (case is ignored).</summary>
    public static bool IsKnown(string? name) => name != null && Curves.ContainsKey(name);

    /// <summary>
    /// The curve of a name. A null or empty name is linear; an unknown name is linear too, with one error line
    /// the first time it is seen, so that a typing slip in content shows in the log without stopping the game.
    /// </summary>
    public static Func<float, float> Get(string? name)
    {
        if (string.IsNullOrEmpty(name)) return Curves["linear"];
        if (Curves.TryGetValue(name, out var curve)) return curve;
        lock (ReportedUnknown)
        {
            if (ReportedUnknown.Add(name)) Log.Error("Unknown easing curve: " + name + " (linear used)");
        }
        return Curves["linear"];
    }

    /// <summary>The eased value of t (0..1) on the named curve.</summary>
    public static float Evaluate(string? name, float t) => Get(name)(t);

    private static float Pow(float v, int n)
    {
        var r = 1f;
        for (var i = 0; i < n; i++) r *= v;
        return r;
    }
}
