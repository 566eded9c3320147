namespace Engine;

/// <summary>The analytics client: it sends nothing anywhere and only writes its events to the log.</summary>
public static class Analytics
{
    /// <summary>True once <see cref="Initialize"/> has run.</summary>
    public static bool IsReady { get; private set; }

    /// <summary>The events logged so far in this process, newest last.</summary>
    public static IReadOnlyList<string> Events { get { lock (Sent) return Sent.ToArray(); } }

    private static readonly List<string> Sent = new();

    /// <summary>Starts the client; the continuation runs on a worker thread with the readiness status.</summary>
    public static Task<bool> CheckAndInitialize()
    {
        return Task.Run(() =>
        {
            IsReady = true;
            return true;
        });
    }

    /// <summary>Marks the client ready without a worker (for tests).</summary>
    public static void Initialize() => IsReady = true;

    /// <summary>Logs one event with its parameters.</summary>
    public static void LogEvent(string name, params (string Key, string Value)[] parameters)
    {
        var line = parameters.Length == 0 ? name : name + " " + string.Join(" ", parameters.Select(p => $"{p.Key}={p.Value}"));
        lock (Sent) Sent.Add(line);
        Log.Info("Analytics: " + line);
    }
}
