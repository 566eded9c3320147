using System.Diagnostics;
using Engine;

namespace Desktop.Tests;

/// <summary>
/// The test side: runs one window job in a child process on a virtual display of its own and reads back its frame
/// and report. Jobs on displays of their own run side by side.
/// </summary>
internal static class WindowProcess
{
    // Generous: a window only waits this long when it hangs, and a machine with every core busy runs the longer
    // plays several times slower than an idle one.
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(15);

    /// <summary>The folder a job writes its frame, report and other pictures into, inside the run's folder.</summary>
    public static string FolderOf(string job) => Path.Combine(TestRun.Folder, "window-" + job);

    /// <summary>
    /// Runs the job's window; a job that plays long may allow itself more than the usual time limit. While the window
    /// runs, <paramref name="whileRunning"/> (if given) is called again and again on the test's side with the job's
    /// folder and display, to serve what the job asks of the outside world.
    /// </summary>
    public static (Texture Frame, WindowReport Report) Run(string job, TimeSpan? limit = null, Action<string, string?>? whileRunning = null)
    {
        var timeout = limit ?? Timeout;
        var folder = FolderOf(job);
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
        using var display = VirtualDisplay.Open();
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(typeof(WindowMain).Assembly.Location);
        psi.ArgumentList.Add(job);
        psi.ArgumentList.Add(folder);
        if (display.Name != null) psi.Environment["DISPLAY"] = display.Name;
        // Software drawing on its own threads: several windows side by side share the machine's cores.
        psi.Environment.TryAdd("LP_NUM_THREADS", "2");
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        var stopwatch = Stopwatch.StartNew();
        while (whileRunning != null && !p.HasExited && stopwatch.Elapsed < timeout)
        {
            whileRunning(folder, display.Name);
            p.WaitForExit(10);
        }
        if (!p.WaitForExit(timeout - stopwatch.Elapsed > TimeSpan.Zero ? timeout - stopwatch.Elapsed : TimeSpan.Zero))
        {
            p.Kill(true);
            throw new TimeoutException($"the window of {job} did not close within {timeout.TotalSeconds:F0} s");
        }
        p.WaitForExit();
        if (p.ExitCode != 0)
            throw new InvalidOperationException($"the window of {job} exited with {p.ExitCode}: {stdout.Result} {stderr.Result}");
        var frame = Texture.Decode(File.ReadAllBytes(Path.Combine(folder, "frame.png")), job)
            ?? throw new InvalidOperationException("the captured frame is not a picture");
        return (frame, WindowReport.Load(Path.Combine(folder, "report.json")));
    }
}
