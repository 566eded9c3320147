namespace Engine;

/// <summary>The analytics client: it sends nothing anywhere and only writes its events to the log.</summary>
public static class Analytics
{
    /// <summary>True once <see cref="Initialize"/> has run.</summary>
    public static bool IsReady { get; private set; }

    /// <summary>The events logged so far in this process, newest last.</summary>
    public static IReadOnlyList<string> Events { get { lock (Sent) return Sent.ToArray(); } }

    private static readonly List<string> Sent = new();

    /// <summary>
    /// When true, as in headless runs, the readiness check is done before <see cref="CheckAndInitialize"/> returns,
    /// so that a continuation asked to run synchronously runs at once on the caller: the events of a boot then
    /// belong to the frame that booted, however busy the machine.
    /// </summary>
    public static bool CheckAtOnce { get; set; }

    /// <summary>Starts the client; the continuation runs on a worker thread with the readiness status.</summary>
    public static Task<bool> CheckAndInitialize()
    {
        if (CheckAtOnce)
        {
            IsReady = true;
            return Task.FromResult(true);
        }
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
