using System.Diagnostics;

namespace Game.Story;

/// <summary>
/// The clock of the dialogue and wait timers: monotonic real time, so that a change of the wall clock can neither
/// end nor stretch a wait. Tests replace the source with one that follows the headless host.
/// </summary>
public static class StoryClock
{
    private static readonly Stopwatch Watch = Stopwatch.StartNew();
    private static Func<double>? source;

    /// <summary>Seconds since an arbitrary start; only differences are meaningful.</summary>
    public static double Now => source?.Invoke() ?? Watch.Elapsed.TotalSeconds;

    /// <summary>Replaces the time source (null restores the real one).</summary>
    public static void SetSource(Func<double>? clock) => source = clock;
}
