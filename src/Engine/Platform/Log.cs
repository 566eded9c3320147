using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>Severity of a log line.</summary>
public enum LogLevel
{
    /// <summary>Informational.</summary>
    Info,
    /// <summary>Something unexpected that the game survives.</summary>
    Warning,
    /// <summary>A failure; written as one single line.</summary>
    Error,
}

/// <summary>Thread-safe logging of single lines to standard error and to any listener.</summary>
public static class Log
{
    private static readonly object Gate = new();
    private static readonly Queue<(LogLevel Level, string Line)> Recent = new();
    private const int RecentLimit = 2000;

    /// <summary>Raised for every line, on the thread that logged it.</summary>
    public static event Action<LogLevel, string>? LineWritten;

    /// <summary>When false, lines are kept for <see cref="Lines"/> but not echoed to standard error.</summary>
    public static bool EchoToConsole { get; set; } = true;

    /// <summary>Writes an informational line.</summary>
    public static void Info(string line) => Write(LogLevel.Info, line);

    /// <summary>Writes a warning line.</summary>
    public static void Warning(string line) => Write(LogLevel.Warning, line);

    /// <summary>Writes an error line.</summary>
    public static void Error(string line) => Write(LogLevel.Error, line);

    /// <summary>
    /// Writes one line of printable text: line breaks and tabs become spaces, so every entry stays a single line,
    /// and any other character that is not printable (control characters, line separators, direction overrides,
    /// unpaired surrogates), as bytes of a broken file may bring in, is written as its escape (\x1B, \u202E).
    /// </summary>
    public static void Write(LogLevel level, string line)
    {
        line = Printable(line);
        lock (Gate)
        {
            Recent.Enqueue((level, line));
            while (Recent.Count > RecentLimit) Recent.Dequeue();
            if (EchoToConsole) Console.Error.WriteLine($"[{level}] {line}");
        }
        LineWritten?.Invoke(level, line);
    }

    /// <summary>The line as <see cref="Write"/> stores it: printable text on one line.</summary>
    public static string Printable(string? line)
    {
        line ??= "";
        var i = 0;
        while (i < line.Length && IsPrintableAt(line, i, out var width)) i += width;
        if (i == line.Length) return line;

        var sb = new StringBuilder(line.Length + 16);
        sb.Append(line, 0, i);
        while (i < line.Length)
        {
            if (IsPrintableAt(line, i, out var width))
            {
                sb.Append(line, i, width);
                i += width;
                continue;
            }
            var c = line[i++];
            if (c is '\r' or '\n' or '\t') sb.Append(' ');
            else if (c <= '\u00FF') sb.Append("\\x").Append(((int)c).ToString("X2", CultureInfo.InvariantCulture));
            else sb.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
        }
        return sb.ToString();
    }

    private static bool IsPrintableAt(string line, int i, out int width)
    {
        var c = line[i];
        width = 1;
        if (char.IsHighSurrogate(c))
        {
            if (i + 1 >= line.Length || !char.IsLowSurrogate(line[i + 1])) return false;
            width = 2;
            return true;
        }
        if (char.IsLowSurrogate(c) || char.IsControl(c)) return false;
        // Line and paragraph separators, and the direction overrides and isolates that make text read out of order.
        return c is not ('\u2028' or '\u2029' or >= '\u202A' and <= '\u202E' or >= '\u2066' and <= '\u2069');
    }

    /// <summary>A copy of the most recent lines.</summary>
    public static IReadOnlyList<(LogLevel Level, string Line)> Lines
    {
        get { lock (Gate) return Recent.ToArray(); }
    }

    /// <summary>The most recent error lines.</summary>
    public static IReadOnlyList<string> Errors
    {
        get { lock (Gate) return Recent.Where(l => l.Level == LogLevel.Error).Select(l => l.Line).ToArray(); }
    }

    /// <summary>Forgets the kept lines (tests start from a clean log).</summary>
    public static void Clear()
    {
        lock (Gate) Recent.Clear();
    }
}
