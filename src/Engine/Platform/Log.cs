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

    /// <summary>Writes one line; embedded line breaks are flattened so that every entry stays a single line.</summary>
    public static void Write(LogLevel level, string line)
    {
        line = line.Replace("\r", " ").Replace("\n", " ");
        lock (Gate)
        {
            Recent.Enqueue((level, line));
            while (Recent.Count > RecentLimit) Recent.Dequeue();
            if (EchoToConsole) Console.Error.WriteLine($"[{level}] {line}");
        }
        LineWritten?.Invoke(level, line);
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
