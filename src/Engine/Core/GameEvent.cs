namespace Engine;

/// <summary>
/// An event with listeners: those bound by a template (kept by <see cref="RemoveAllListeners"/>) and those that code
/// adds and removes at run time. Listeners are called in the order they were added, bound ones first.
/// </summary>
public class GameEvent<T>
{
    private readonly List<Action<T>> bound = new();
    private readonly List<Action<T>> runtime = new();

    /// <summary>Binds a listener as a template does; it stays until the event's owner is destroyed.</summary>
    public void Bind(Action<T> listener) => bound.Add(listener);

    /// <summary>Adds a run-time listener.</summary>
    public void AddListener(Action<T> listener) => runtime.Add(listener);

    /// <summary>Removes one run-time listener.</summary>
    public void RemoveListener(Action<T> listener) => runtime.Remove(listener);

    /// <summary>Removes every run-time listener; bound listeners stay.</summary>
    public void RemoveAllListeners() => runtime.Clear();

    /// <summary>Number of listeners of both kinds.</summary>
    public int ListenerCount => bound.Count + runtime.Count;

    /// <summary>Calls every listener; a failing listener is logged and the rest still run.</summary>
    public void Invoke(T value)
    {
        foreach (var l in bound.Concat(runtime).ToArray())
        {
            try { l(value); }
            catch (Exception ex) { Log.Error($"Event listener failed: {ex.GetType().Name}: {ex.Message}"); }
        }
    }
}

/// <summary>An event without a value.</summary>
public sealed class GameEvent
{
    private readonly GameEvent<bool> inner = new();
    private readonly Dictionary<Action, Action<bool>> wrappers = new();

    /// <summary>Binds a listener as a template does.</summary>
    public void Bind(Action listener) => inner.Bind(_ => listener());

    /// <summary>Adds a run-time listener.</summary>
    public void AddListener(Action listener)
    {
        Action<bool> w = _ => listener();
        wrappers[listener] = w;
        inner.AddListener(w);
    }

    /// <summary>Removes one run-time listener.</summary>
    public void RemoveListener(Action listener)
    {
        if (wrappers.Remove(listener, out var w)) inner.RemoveListener(w);
    }

    /// <summary>Removes every run-time listener.</summary>
    public void RemoveAllListeners()
    {
        wrappers.Clear();
        inner.RemoveAllListeners();
    }

    /// <summary>Number of listeners.</summary>
    public int ListenerCount => inner.ListenerCount;

    /// <summary>Calls every listener.</summary>
    public void Invoke() => inner.Invoke(true);
}
