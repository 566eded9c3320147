namespace Engine;

/// <summary>
/// A behaviour attached to a scene object. The host calls its hooks in a fixed order:
/// <see cref="OnCreate"/> when it is added to an active object (or when its object first becomes active),
/// <see cref="OnStart"/> before its first update, <see cref="OnUpdate"/> and <see cref="OnLateUpdate"/> every frame
/// while it is enabled and its object is active, and <see cref="OnDestroyed"/> at the end of the frame in which it was destroyed.
/// </summary>
public abstract class Component
{
    private bool enabledFlag = true;
    internal bool created;
    internal bool started;
    internal bool destroyed;
    internal readonly List<Routine> routines = new();

    /// <summary>The object this component is attached to.</summary>
    public SceneObject gameObject { get; internal set; } = null!;

    /// <summary>Shortcut for the object's rectangle.</summary>
    public RectTransform rectTransform => gameObject.rect;

    /// <summary>Whether the hooks run; a disabled component still receives messages.</summary>
    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            if (!created || destroyed) return;
            if (value) OnEnabled(); else OnDisabled();
        }
    }

    /// <summary>True while the component is enabled and its object is active in the hierarchy.</summary>
    public bool isActiveAndEnabled => enabledFlag && !destroyed && gameObject.activeInHierarchy;

    /// <summary>True once the component or its object has been destroyed (at the end of that frame).</summary>
    public bool IsDestroyed => destroyed;

    /// <summary>Called once when the component comes alive.</summary>
    protected internal virtual void OnCreate() { }

    /// <summary>Called once before the first update.</summary>
    protected internal virtual void OnStart() { }

    /// <summary>Called every frame.</summary>
    protected internal virtual void OnUpdate() { }

    /// <summary>Called every frame after every update and routine step.</summary>
    protected internal virtual void OnLateUpdate() { }

    /// <summary>Called when the component is enabled again or its object is activated.</summary>
    protected internal virtual void OnEnabled() { }

    /// <summary>Called when the component is disabled or its object is deactivated.</summary>
    protected internal virtual void OnDisabled() { }

    /// <summary>Called once when the component is destroyed.</summary>
    protected internal virtual void OnDestroyed() { }

    /// <summary>Starts a resumable routine hosted by this component; its first step runs at once.</summary>
    public Routine StartRoutine(IEnumerator<object?> steps)
    {
        var routine = new Routine(this, steps);
        routines.Add(routine);
        routine.Step();
        return routine;
    }

    /// <summary>Starts a resumable routine from a plain iterator.</summary>
    public Routine StartRoutine(System.Collections.IEnumerator steps) => StartRoutine(Routine.Wrap(steps));

    /// <summary>Stops one routine of this component; a null or finished routine is ignored.</summary>
    public void StopRoutine(Routine? routine)
    {
        routine?.Stop();
    }

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllRoutines()
    {
        foreach (var r in routines.ToArray()) r.Stop();
        routines.Clear();
    }

    /// <summary>The component of type T on this component's object.</summary>
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    /// <summary>Destroys an object at the end of the frame.</summary>
    public static void Destroy(SceneObject? obj) => obj?.Destroy();

    /// <summary>Destroys a component at the end of the frame.</summary>
    public static void Destroy(Component? component) => component?.gameObject.RemoveComponentLater(component);
}
