using System.Diagnostics;

namespace Bench;

/// <summary>
/// Stopwatch benchmarks of the desktop window (run them under a display or xvfb-run):
/// start-up to the first drawn frame of the App, and the frame time of 200 sprites with a few lines of text; the
/// App's window from process start ("title", "story", "rounds") beside a bare MonoGame window ("bare") to be timed
/// side by side as whole processes; and headless ones of slot files, script decoding, a story frame, the bytes a
/// steady frame allocates, scene changes and a long dialogue text.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var mode = args.Length > 0 ? args[0] : "all";
        // The App's window runs start as the App's own Main does, with its start-up profile.
        if (mode is "startup-child" or "title-shown" or "title" or "story" or "rounds" or "screen") Engine.Desktop.JitProfile.Start(App.Program.PERSISTENT_FOLDER);
        switch (mode)
        {
            case "startup-child":
                return StartupBench.RunChild();
            case "startup":
                return StartupBench.Run();
            case "sprites":
                return SpriteBench.Run(args.Length > 1 ? args[1] : null);
            case "bare":
            case "bare-still":
                return BareWindow.Run(args.Length > 1 ? double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 0, mode == "bare-still");
            case "screen":
                return args.Length > 1 ? ScreenBench.Run(args[1], args.Length > 2 ? double.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 4) : 2;
            case "title-shown":
                return TitleShownChild.Run(args.Length > 1 && args[1] == "exit");
            case "title-pixel":
                return TitlePixelBench.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 5,
                    args.Length > 2 ? args[2] : null);
            case "compare":
                return CompareBench.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 3,
                    args.Length > 2 ? double.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 4);
            case "title":
            case "story":
            case "rounds":
                return WindowBench.Run(mode, args.Length > 1 ? double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 0);
            case "alloc":
                return AllocBench.Run();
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
            case "playthrough":
                return PlayThroughBench.Run();
            case "all":
                var rc = StartupBench.Run();
                rc = rc != 0 ? rc : SpriteBench.Run();
                rc = rc != 0 ? rc : SlotBench.Run();
                rc = rc != 0 ? rc : DecodeBench.Run();
                rc = rc != 0 ? rc : StageBench.Run();
                rc = rc != 0 ? rc : AllocBench.Run();
                rc = rc != 0 ? rc : SceneBench.Run();
                rc = rc != 0 ? rc : TextBench.Run();
                return rc != 0 ? rc : PlayThroughBench.Run();
            default:
                Console.Error.WriteLine("usage: Bench [all|startup|sprites [frame.png]|slots|decode|stage|scenes|alloc|text|playthrough|bare [s]|bare-still [s]|title [s]|story [s]|rounds|screen <scenario> [s]|title-shown [exit]|title-pixel [pairs] [app-folder]|compare [rounds] [s]]");
                return 2;
        }
    }

    /// <summary>One line for a run that logged errors (how many, and the first), instead of the whole log.</summary>
    public static void ReportErrors()
    {
        var errors = Engine.Log.Errors;
        if (errors.Count > 0) Console.Error.WriteLine($"{errors.Count} error lines during the run, the first: {errors[0]}");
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
