using System.Diagnostics;

namespace Bench;

/// <summary>
/// Stopwatch benchmarks of the desktop window (run them under a display or xvfb-run):
/// start-up to the first drawn frame of the App, and the frame time of 200 sprites with a few lines of text; and
/// headless ones of slot files, script decoding, a story frame, scene changes and a long dialogue text.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var mode = args.Length > 0 ? args[0] : "all";
        switch (mode)
        {
            case "startup-child":
                return StartupBench.RunChild();
            case "startup":
                return StartupBench.Run();
            case "sprites":
                return SpriteBench.Run(args.Length > 1 ? args[1] : null);
            case "slots":
                return SlotBench.Run();
            case "decode":
                return DecodeBench.Run();
            case "stage":
                return StageBench.Run();
            case "scenes":
                return SceneBench.Run();
            case "text":
                return TextBench.Run();
            case "all":
                var rc = StartupBench.Run();
                rc = rc != 0 ? rc : SpriteBench.Run();
                rc = rc != 0 ? rc : SlotBench.Run();
                rc = rc != 0 ? rc : DecodeBench.Run();
                rc = rc != 0 ? rc : StageBench.Run();
                rc = rc != 0 ? rc : SceneBench.Run();
                return rc != 0 ? rc : TextBench.Run();
            default:
                Console.Error.WriteLine("usage: Bench [all|startup|sprites [frame.png]|slots|decode|stage|scenes|text]");
                return 2;
        }
    }

    /// <summary>The median of a list of samples.</summary>
    public static double Median(List<double> samples)
    {
        var sorted = samples.OrderBy(s => s).ToList();
        return sorted.Count == 0 ? double.NaN : sorted[sorted.Count / 2];
    }

    /// <summary>Seconds since this process was started by the system.</summary>
    public static double SecondsSinceProcessStart() =>
        (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
}
