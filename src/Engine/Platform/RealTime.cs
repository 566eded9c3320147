using System.Diagnostics;

namespace Engine;

/// <summary>
/// A monotonic real-time clock for waits that must not follow the frame clock: a change of the wall clock can
/// neither end nor stretch them. The headless host drives it with its frames, and tests may replace its source.
/// </summary>
public static class RealTime
{
    private static readonly Stopwatch Watch = Stopwatch.StartNew();
    private static Func<double>? source;

    /// <summary>Seconds since an arbitrary start; only differences are meaningful.</summary>
    public static double Seconds => source?.Invoke() ?? Watch.Elapsed.TotalSeconds;

    /// <summary>Replaces the clock's source; null restores the process's own monotonic clock.</summary>
    public static void SetSource(Func<double>? clock) => source = clock;
}
