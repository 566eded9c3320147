using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Bench;

/// <summary>
/// Start-up as the player sees it: the built App and a bare MonoGame window drawing its picture, each started as a
/// dll with dotnet in a fresh process, interleaved pair by pair, and the time from launch to the first pixel of the
/// window that is not black, read back from the X server; beside it the bare window's own first drawn frame. The
/// run's first start records the App's start-up profile and is reported apart. Each window is closed as its close
/// button does, so the App ends as a player's would (writing its profile); each child saves into a folder of this
/// run's own.
/// </summary>
public static partial class TitlePixelBench
{
    private const double ShowLimitSeconds = 20;
    private const double CloseLimitSeconds = 15;

    /// <summary>One start: launch to the first visible pixel, and what the child printed.</summary>
    public sealed record Start(double PixelMs, double FirstFrameMs, int ExitCode, Dictionary<string, double> Milestones);

    /// <summary>The in-process start-up steps, in the order they land.</summary>
    private static readonly string[] Milestones = { "first-drawn-frame", "title-first-frame", "fade-in-starts", "cover-lifting", "title-ready" };

    /// <summary>
    /// Runs the pairs; with <paramref name="appFolder"/> the App is the one built there (another build to set beside
    /// this one), and the bench's own window, which runs this build's game, is left out.
    /// </summary>
    public static int Run(int pairs, string? appFolder = null)
    {
        using var pixels = WindowPixels.Open();
        if (pixels == null) return 1;
        var data = Path.Combine(Path.GetTempPath(), $"bench-title-pixel-{Environment.ProcessId}");
        var bare = new List<Start>();
        var game = new List<Start>();
        var inside = new List<Start>();
        Start? first = null;
        try
        {
            for (var i = 0; i <= pairs; i++)
            {
                var g = Launch(pixels, data, AppCommand(appFolder));
                var b = Launch(pixels, data, BenchCommand("bare", "60"));
                var t = appFolder == null ? Launch(pixels, data, BenchCommand("title-shown")) : null;
                if (g == null || b == null || (t == null && appFolder == null)) return 1;
                if (i == 0) { first = g; continue; }
                game.Add(g);
                bare.Add(b);
                if (t != null) inside.Add(t);
            }
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
        Print(first!, game, bare, inside);
        return 0;
    }

    private static void Print(Start first, List<Start> game, List<Start> bare, List<Start> inside)
    {
        static string Runs(List<Start> l) => string.Join(", ", l.Select(s => s.PixelMs.ToString("F0", CultureInfo.InvariantCulture)));
        static double Median(IEnumerable<double> values) => Program.Median(values.ToList());
        var g = Median(game.Select(s => s.PixelMs));
        var b = Median(bare.Select(s => s.PixelMs));
        var ratio = Median(game.Zip(bare, (x, y) => x.PixelMs / y.PixelMs));
        Console.WriteLine($"first visible pixel after launch, medians of {game.Count} interleaved pairs:");
        Console.WriteLine($"  App title   {g:F0} ms (runs {Runs(game)})");
        Console.WriteLine($"  bare window {b:F0} ms (runs {Runs(bare)}); its first drawn frame {Median(bare.Select(s => s.FirstFrameMs)):F0} ms after its process start");
        Console.WriteLine($"  ratio {g / b:F2} x (pairwise median {ratio:F2} x); the run's first start, recording the start-up profile: {first.PixelMs:F0} ms");
        var failed = game.Count(s => s.ExitCode != 0);
        if (failed > 0) Console.WriteLine($"  {failed} App runs did not end with status 0 on the close request");
        if (inside.Count == 0) return;
        Console.WriteLine($"the App's window run inside the bench, medians after its process start (first visible pixel {Median(inside.Select(s => s.PixelMs)):F0} ms after launch):");
        // A window closed at its first visible pixel never reaches the later steps.
        foreach (var name in Milestones.Where(n => inside.Any(s => s.Milestones.ContainsKey(n))))
            Console.WriteLine($"  {name,-18} {Median(inside.Select(s => s.Milestones.GetValueOrDefault(name, double.NaN))):F0} ms");
    }

    private static string[] AppCommand(string? folder) =>
        new[] { Path.GetFullPath(Path.Combine(folder ?? AppContext.BaseDirectory, "App.dll")) };

    private static string[] BenchCommand(params string[] args) =>
        new[] { typeof(Program).Assembly.Location }.Concat(args).ToArray();

    /// <summary>
    /// Starts one dll with dotnet, polls its window until a pixel that is not black shows, closes it and waits for its
    /// end; null when it never showed one.
    /// </summary>
    public static Start? Launch(WindowPixels pixels, string data, string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["XDG_DATA_HOME"] = data;
        // A cache of each program's own: the App and the bench would otherwise start on each other's start-up profile.
        psi.Environment["XDG_CACHE_HOME"] = Path.Combine(data, "cache-" + Path.GetFileNameWithoutExtension(args[0]));
        var launched = Stopwatch.GetTimestamp();
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        var window = IntPtr.Zero;
        double shown = -1;
        while (Stopwatch.GetElapsedTime(launched).TotalSeconds < ShowLimitSeconds && !p.HasExited)
        {
            // Looked for every time: the window may be made anew while the device comes up.
            window = pixels.FindWindow(p.Id);
            if (pixels.ShowsAnything(window))
            {
                shown = Stopwatch.GetElapsedTime(launched).TotalMilliseconds;
                break;
            }
            Thread.Sleep(1);
        }
        pixels.Close(window);
        if (!p.WaitForExit(TimeSpan.FromSeconds(CloseLimitSeconds)))
        {
            Console.Error.WriteLine($"{Path.GetFileName(args[0])} did not close; killed");
            p.Kill(true);
            p.WaitForExit();
        }
        if (shown < 0)
        {
            Console.Error.WriteLine($"{string.Join(' ', args)} showed no picture ({p.ExitCode}): {output.Result} {errors.Result}");
            return null;
        }
        var frame = FirstFrame().Match(output.Result);
        var milestones = Milestone().Matches(output.Result)
            .ToDictionary(m => m.Groups[1].Value, m => double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture));
        return new Start(shown, frame.Success ? double.Parse(frame.Groups[1].Value, CultureInfo.InvariantCulture) : double.NaN, p.ExitCode, milestones);
    }

    [GeneratedRegex(@"milestone (\S+) (\d+)")]
    private static partial Regex Milestone();

    [GeneratedRegex(@"first frame (\d+) ms")]
    private static partial Regex FirstFrame();
}
