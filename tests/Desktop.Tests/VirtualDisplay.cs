using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>
/// A virtual display of one window job's own: the jobs move the real pointer and take the focus, so windows that run
/// side by side each need a display. The X server picks a free display number itself and reports it. Where no X
/// server program is found the jobs share the display they inherit, one window at a time.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private const string SERVER = "Xvfb";
    private static readonly SemaphoreSlim SharedDisplay = new(1, 1);
    private readonly Process? server;

    private VirtualDisplay(Process? server, string? name)
    {
        this.server = server;
        Name = name;
    }

    /// <summary>The display's name (":7") for the job's environment; null for the inherited display.</summary>
    public string? Name { get; }

    /// <summary>Starts a display for one job, or waits its turn on the inherited one.</summary>
    public static VirtualDisplay Open()
    {
        if (Start() is { } own) return own;
        SharedDisplay.Wait();
        return new VirtualDisplay(null, null);
    }

    private static VirtualDisplay? Start()
    {
        if (!OperatingSystem.IsLinux() || FindServer() is not { } path) return null;
        var psi = new ProcessStartInfo(path) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-displayfd", "1", "-nolisten", "tcp", "-screen", "0", "1280x800x24" }) psi.ArgumentList.Add(a);
        var p = Process.Start(psi)!;
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        // The server writes its display number once it accepts connections.
        var line = p.StandardOutput.ReadLine();
        if (!int.TryParse(line, out var number))
        {
            if (!p.HasExited) p.Kill();
            p.Dispose();
            return null;
        }
        return new VirtualDisplay(p, ":" + number);
    }

    private static string? FindServer() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(d => Path.Combine(d, SERVER)).FirstOrDefault(File.Exists);

    /// <summary>Stops the job's own display, or gives the inherited one to the next job.</summary>
    public void Dispose()
    {
        if (server == null)
        {
            SharedDisplay.Release();
            return;
        }
        try
        {
            if (!server.HasExited)
            {
                server.Kill();
                server.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException) { }
        server.Dispose();
    }
}
