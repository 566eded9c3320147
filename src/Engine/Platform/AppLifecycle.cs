namespace Engine;

/// <summary>
/// Notices of the application being paused, resumed and quit. The backend reports them; components hear them as the
/// messages "OnApplicationPause" (with true when paused, false when resumed) and "OnApplicationQuit", and code can
/// listen to the events.
/// </summary>
public static class AppLifecycle
{
    /// <summary>True between a pause notice and the next resume.</summary>
    public static bool IsPaused { get; private set; }

    /// <summary>True once the quit notice went out.</summary>
    public static bool IsQuitting { get; private set; }

    /// <summary>Raised with true on pause and false on resume.</summary>
    public static event Action<bool>? PauseChanged;

    /// <summary>Raised once when the application quits.</summary>
    public static event Action? Quitting;

    /// <summary>Reports a pause (true) or a resume (false); a repeat of the current state is ignored.</summary>
    public static void NotifyPause(bool paused)
    {
        if (paused == IsPaused) return;
        IsPaused = paused;
        Broadcast("OnApplicationPause", paused);
        PauseChanged?.Invoke(paused);
    }

    /// <summary>Reports that the application quits; only the first call is passed on.</summary>
    public static void NotifyQuit()
    {
        if (IsQuitting) return;
        IsQuitting = true;
        Broadcast("OnApplicationQuit", null);
        Quitting?.Invoke();
    }

    /// <summary>Forgets the pause and quit state (a new host in tests).</summary>
    public static void Reset()
    {
        IsPaused = false;
        IsQuitting = false;
    }

    private static void Broadcast(string method, object? argument)
    {
        var host = EngineHost.CurrentOrNull;
        if (host == null) return;
        foreach (var root in host.Roots.ToArray())
            if (!root.IsDestroyed) root.BroadcastMessage(method, argument);
    }
}
