using System.Diagnostics;
using System.Globalization;

namespace Desktop.Tests;

/// <summary>
/// The real pointer of a window job, moved and pressed from outside the game's process as a player's hand would:
/// the job writes where it wants a tap (screen pixels) into a request file of its folder, and the test's side taps
/// there on the job's display with xdotool (the move, about 50 ms, the press, about 100 ms, the release) and then
/// answers in a file of its own. Each request carries a number, so a tap is made once and the job knows when it is
/// done; when it is made the job decides from its game's state.
/// </summary>
internal static class OutsidePointer
{
    public const string REQUEST_FILE = "tap-request.txt";
    public const string DONE_FILE = "tap-done.txt";
    private const string TOOL = "xdotool";

    /// <summary>True when the tool that moves the pointer from outside is installed.</summary>
    public static bool Available =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Any(d => File.Exists(Path.Combine(d, TOOL)));

    // ---- The job's side -------------------------------------------------------------------------------------------

    /// <summary>Asks for tap number <paramref name="number"/> at a screen pixel.</summary>
    public static void Request(string folder, int number, int x, int y) =>
        WriteAtomically(Path.Combine(folder, REQUEST_FILE), $"{number} {x} {y}");

    /// <summary>True once the test's side has made tap number <paramref name="number"/>.</summary>
    public static bool Done(string folder, int number) => ReadNumber(Path.Combine(folder, DONE_FILE)) >= number;

    // ---- The test's side ------------------------------------------------------------------------------------------

    /// <summary>Makes the job's newest requested tap if it has not been made yet; called again and again while the job runs.</summary>
    public static void Serve(string folder, string? display)
    {
        var request = Path.Combine(folder, REQUEST_FILE);
        if (!File.Exists(request)) return;
        string[] parts;
        try { parts = File.ReadAllText(request).Split(' ', StringSplitOptions.RemoveEmptyEntries); }
        catch (IOException) { return; }
        if (parts.Length != 3 || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var x)
            || !int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var y)) return;
        if (ReadNumber(Path.Combine(folder, DONE_FILE)) >= number) return;
        Tool(display, "mousemove", x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
        Thread.Sleep(50);
        Tool(display, "mousedown", "1");
        Thread.Sleep(100);
        Tool(display, "mouseup", "1");
        WriteAtomically(Path.Combine(folder, DONE_FILE), number.ToString(CultureInfo.InvariantCulture));
    }

    private static void Tool(string? display, params string[] args)
    {
        var psi = new ProcessStartInfo(TOOL) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (display != null) psi.Environment["DISPLAY"] = display;
        using var p = Process.Start(psi)!;
        p.WaitForExit();
    }

    private static int ReadNumber(string path)
    {
        try
        {
            return File.Exists(path) && int.TryParse(File.ReadAllText(path).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
        }
        catch (IOException)
        {
            return 0;
        }
    }

    private static void WriteAtomically(string path, string text)
    {
        var part = path + ".part";
        File.WriteAllText(part, text);
        File.Move(part, path, true);
    }
}
