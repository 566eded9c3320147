namespace Engine;

/// <summary>Wait for a number of game seconds.</summary>
public sealed class WaitSeconds
{
    /// <summary>Creates the wait.</summary>
    public WaitSeconds(float seconds) => Seconds = seconds;
    /// <summary>The length of the wait.</summary>
    public float Seconds { get; }
}

/// <summary>Wait until the frame has been drawn.</summary>
public sealed class WaitEndOfFrame
{
    /// <summary>The shared instance.</summary>
    public static readonly WaitEndOfFrame Instance = new();
}

/// <summary>Wait until a condition holds; tested once per frame.</summary>
public sealed class WaitUntil
{
    /// <summary>Creates the wait.</summary>
    public WaitUntil(Func<bool> condition) => Condition = condition;
    /// <summary>The condition.</summary>
    public Func<bool> Condition { get; }
}

/// <summary>Wait while a condition holds; tested once per frame.</summary>
public sealed class WaitWhile
{
    /// <summary>Creates the wait.</summary>
    public WaitWhile(Func<bool> condition) => Condition = condition;
    /// <summary>The condition.</summary>
    public Func<bool> Condition { get; }
}

/// <summary>Anything a routine can wait on that finishes by itself (asset requests, timeline ends).</summary>
public interface IAwaitable
{
    /// <summary>True once the awaited work is done.</summary>
    bool IsDone { get; }
}

/// <summary>
/// A resumable routine: an iterator advanced by the frame loop. Yield null for the next frame,
/// a <see cref="WaitSeconds"/>, <see cref="WaitEndOfFrame"/>, <see cref="WaitUntil"/>, <see cref="WaitWhile"/>,
/// another <see cref="Routine"/>, an <see cref="IAwaitable"/>, or a nested iterator that runs in place.
/// </summary>
public sealed class Routine : IAwaitable
{
    private readonly Stack<IEnumerator<object?>> stack = new();
    private object? waiting;
    private float waitUntilTime;

    internal Routine(Component host, IEnumerator<object?> steps)
    {
        Host = host;
        stack.Push(steps);
    }

    /// <summary>The component hosting the routine.</summary>
    public Component Host { get; }

    /// <summary>True once the routine has ended, by finishing, being stopped or losing its host.</summary>
    public bool IsDone { get; private set; }

    internal bool WaitsForEndOfFrame => !IsDone && waiting is WaitEndOfFrame;

    internal static IEnumerator<object?> Wrap(System.Collections.IEnumerator e)
    {
        while (e.MoveNext()) yield return e.Current;
    }

    /// <summary>Ends the routine; it never runs again.</summary>
    public void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        stack.Clear();
        Host.routines.Remove(this);
    }

    /// <summary>Whether the current wait has ended; called once per frame.</summary>
    internal bool Ready(bool endOfFrame)
    {
        switch (waiting)
        {
            case null: return !endOfFrame;
            case WaitEndOfFrame: return endOfFrame;
            case WaitSeconds: return !endOfFrame && (EngineHost.CurrentOrNull?.GameSeconds ?? float.MaxValue) >= waitUntilTime;
            case WaitUntil u: return !endOfFrame && u.Condition();
            case WaitWhile w: return !endOfFrame && !w.Condition();
            case IAwaitable a: return !endOfFrame && a.IsDone;
            default: return !endOfFrame;
        }
    }

    /// <summary>Runs the routine until its next wait.</summary>
    internal void Step()
    {
        while (!IsDone)
        {
            if (Host.destroyed) { Stop(); return; }
            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                Log.Error($"Routine of {Host.GetType().Name} on {Host.gameObject.name} failed: {ex.GetType().Name}: {ex.Message}");
                Stop();
                return;
            }
            if (!moved)
            {
                stack.Pop();
                if (stack.Count == 0) { IsDone = true; Host.routines.Remove(this); return; }
                continue;
            }
            var current = top.Current;
            switch (current)
            {
                case IEnumerator<object?> nested:
                    stack.Push(nested);
                    continue;
                case System.Collections.IEnumerator plain when current is not Routine:
                    stack.Push(Wrap(plain));
                    continue;
                case WaitSeconds s:
                    waitUntilTime = (EngineHost.CurrentOrNull?.GameSeconds ?? 0f) + s.Seconds;
                    break;
                case IAwaitable a when a.IsDone:
                    // Already finished: resume in the same frame like a nested iterator would.
                    continue;
            }
            waiting = current;
            return;
        }
    }
}
