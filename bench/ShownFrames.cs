using System.Diagnostics;
using Engine.Desktop;

namespace Bench;

/// <summary>
/// The gaps between the frames a window sends to the X server while its screen changes: from one drawn frame to the
/// next, less a step for each frame between that was left undrawn for showing nothing new (a text that appears every
/// few frames waits those frames by design). What is left over 20 ms is a frame held back (a collection, a compile,
/// a load, a rest that woke late, a machine with no core free), not a still screen; with BENCH_GAPS set each one is
/// written to the error stream with what happened meanwhile: the still frames, the collections of each
/// generation, the methods compiled and the engine frames run.
/// </summary>
public sealed class ShownFrames
{
    private const double Long = 20;
    private const double StepMs = 1000.0 / 60.0;
    private readonly List<double> gaps = new();
    private long last;
    private int stillAtLast, runAtLast, compiledAtLast;
    private readonly int[] collectionsAtLast = new int[3];
    private long started;

    public void Restart()
    {
        gaps.Clear();
        last = 0;
        started = Stopwatch.GetTimestamp();
    }

    public void Drawn(DesktopGame g)
    {
        var now = Stopwatch.GetTimestamp();
        var compiled = (int)System.Runtime.JitInfo.GetCompiledMethodCount();
        if (last != 0)
        {
            var still = g.FramesLeftStill - stillAtLast;
            var ms = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds - still * StepMs;
            gaps.Add(ms);
            if (ms > Long && Environment.GetEnvironmentVariable("BENCH_GAPS") != null)
                Console.Error.WriteLine(FormattableString.Invariant(
                    $"gap {ms:F1} ms at {Stopwatch.GetElapsedTime(started, now).TotalSeconds:F2} s: still frames {still}, frames run {g.FramesRun - runAtLast}, collections {GC.CollectionCount(0) - collectionsAtLast[0]}/{GC.CollectionCount(1) - collectionsAtLast[1]}/{GC.CollectionCount(2) - collectionsAtLast[2]}, compiled {compiled - compiledAtLast}, in {Engine.Scenes.ActiveSceneName}"));
        }
        last = now;
        stillAtLast = g.FramesLeftStill;
        runAtLast = g.FramesRun;
        compiledAtLast = compiled;
        for (var i = 0; i < 3; i++) collectionsAtLast[i] = GC.CollectionCount(i);
    }

    /// <summary>The figures as "frames" line pairs: the longest gap while changing, those over 20 ms, and how many.</summary>
    public string Figures() => FormattableString.Invariant(
        $" shown-longest {(gaps.Count == 0 ? 0 : gaps.Max()):F1} shown-over20 {gaps.Count(g => g > Long)} shown {gaps.Count}");
}
