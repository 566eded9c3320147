using System.Runtime.InteropServices;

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

    /// <summary>Reports that the application quits; only the first call is passed on, and then the <see cref="Ending"/> work runs.</summary>
    public static void NotifyQuit()
    {
        if (IsQuitting) return;
        IsQuitting = true;
        Broadcast("OnApplicationQuit", null);
        Quitting?.Invoke();
        RaiseEnding();
    }

    private static readonly object EndingGate = new();
    private static Action? ending;
    private static List<PosixSignalRegistration>? endWatch;

    /// <summary>
    /// Work to finish before the process ends, such as a file write in progress. Runs after the quit notice, when the
    /// process exits, and when it is ended by a terminate, interrupt, hang-up or quit signal (the process then ends
    /// as the signal asks). It runs on whichever thread notices the end, possibly more than once, so handlers are
    /// thread-safe and bound their own time.
    /// </summary>
    public static event Action? Ending
    {
        add
        {
            lock (EndingGate)
            {
                ending += value;
                WatchProcessEnd();
            }
        }
        remove
        {
            lock (EndingGate) ending -= value;
        }
    }

    private static void RaiseEnding()
    {
        Action? handlers;
        lock (EndingGate) handlers = ending;
        handlers?.Invoke();
    }

    // Installed once, when the first handler arrives; a platform without a signal stays unwatched for that signal.
    private static void WatchProcessEnd()
    {
        if (endWatch != null) return;
        endWatch = new List<PosixSignalRegistration>();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => RaiseEnding();
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP, PosixSignal.SIGQUIT })
        {
            try { endWatch.Add(PosixSignalRegistration.Create(signal, _ => RaiseEnding())); }
            catch (PlatformNotSupportedException) { }
        }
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
