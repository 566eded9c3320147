using System.Numerics;

namespace Engine;

/// <summary>
/// A node of the scene: a name, an active flag, ordered children (the order is the drawing order),
/// a rectangle and components. Destroying it takes effect at the end of the frame.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = new();
    private readonly List<Component> components = new();
    private bool activeFlag = true;
    private SceneObject? parent;

    /// <summary>Creates an object at the root of the current scene, or under a parent.</summary>
    public SceneObject(string name = "Object", SceneObject? parent = null)
    {
        this.name = name;
        rect = new RectTransform(this);
        Host = EngineHost.Current;
        if (parent != null) SetParent(parent);
        else Host.AddRoot(this);
    }

    /// <summary>The object's name.</summary>
    public string name { get; set; }

    /// <summary>The object's rectangle on the canvas.</summary>
    public RectTransform rect { get; }

    /// <summary>The host the object lives in.</summary>
    public EngineHost Host { get; }

    /// <summary>A free tag string.</summary>
    public string tag { get; set; } = "";

    /// <summary>
    /// The render layer, 0 to 31 (other values are kept within). The game names its layers and moves subtrees
    /// between them; the canvas draws every layer alike. New objects are on layer 0.
    /// </summary>
    public int layer
    {
        get => layerIndex;
        set => layerIndex = Math.Clamp(value, 0, MaxLayer);
    }

    /// <summary>The highest render layer.</summary>
    public const int MaxLayer = 31;

    private int layerIndex;

    /// <summary>The parent, or null for a root object.</summary>
    public SceneObject? Parent => parent;

    /// <summary>The ordered children.</summary>
    public IReadOnlyList<SceneObject> Children => children;

    // The lists themselves, for the engine's per-frame walks: enumerating them directly allocates nothing.
    internal List<SceneObject> ChildList => children;
    internal List<Component> ComponentList => components;

    /// <summary>Number of children.</summary>
    public int childCount => children.Count;

    /// <summary>The i-th child.</summary>
    public SceneObject GetChild(int index) => children[index];

    /// <summary>True when the object survives scene changes (only root objects can be persistent).</summary>
    public bool IsPersistent { get; private set; }

    /// <summary>True once destroyed (at the end of the frame of the destroy call).</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True from the destroy call until the end of the frame.</summary>
    public bool IsDestroying { get; private set; }

    /// <summary>The object's own active flag.</summary>
    public bool activeSelf => activeFlag;

    /// <summary>True when this object and all its ancestors are active.</summary>
    public bool activeInHierarchy => !IsDestroyed && activeFlag && (parent == null || parent.activeInHierarchy);

    /// <summary>Sets the active flag; newly active components are created and enabled.</summary>
    public void SetActive(bool value)
    {
        if (activeFlag == value) return;
        var wasActive = activeInHierarchy;
        activeFlag = value;
        var nowActive = activeInHierarchy;
        if (wasActive != nowActive) NotifyActivation(nowActive);
    }

    private void NotifyActivation(bool nowActive)
    {
        foreach (var c in components.ToArray())
        {
            if (c.destroyed) continue;
            if (nowActive)
            {
                if (!c.created) CreateComponent(c);
                else if (c.enabled) SafeHook(c, Hook.OnEnabled);
            }
            else if (c.created && c.enabled) SafeHook(c, Hook.OnDisabled);
        }
        foreach (var child in children.ToArray())
            if (child.activeSelf) child.NotifyActivation(nowActive);
    }

    /// <summary>Marks a root object as surviving scene loads; a child is moved to the root first.</summary>
    public void MakePersistent()
    {
        if (parent != null) SetParent(null);
        IsPersistent = true;
    }

    /// <summary>Moves the object under another parent (null for the root), keeping its layout values.</summary>
    public void SetParent(SceneObject? newParent, int index = -1)
    {
        if (newParent == this) throw new InvalidOperationException("An object cannot be its own parent.");
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException("An object cannot be parented under its own descendant.");
        var wasActive = activeInHierarchy;
        if (parent != null) parent.children.Remove(this);
        else Host.RemoveRoot(this);
        parent = newParent;
        if (newParent != null)
        {
            if (index < 0 || index > newParent.children.Count) newParent.children.Add(this);
            else newParent.children.Insert(index, this);
            IsPersistent = false;
        }
        else Host.AddRoot(this, index);
        var nowActive = activeInHierarchy;
        if (wasActive != nowActive) NotifyActivation(nowActive);
    }

    /// <summary>Position among the siblings.</summary>
    public int GetSiblingIndex() => parent != null ? parent.children.IndexOf(this) : Host.RootIndex(this);

    /// <summary>Moves the object to a position among its siblings.</summary>
    public void SetSiblingIndex(int index)
    {
        if (parent == null) { Host.MoveRoot(this, index); return; }
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    /// <summary>Draws the object after its siblings.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Draws the object before its siblings.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a slash-separated path of child names.</summary>
    public SceneObject? Find(string path)
    {
        // Walked segment by segment over the path itself: animation looks paths up every frame.
        var current = this;
        var start = 0;
        while (true)
        {
            var slash = path.IndexOf('/', start);
            var part = slash < 0 ? path.AsSpan(start) : path.AsSpan(start, slash - start);
            SceneObject? next = null;
            foreach (var c in current.children)
                if (!c.IsDestroyed && part.SequenceEqual(c.name)) { next = c; break; }
            if (next == null) return null;
            if (slash < 0) return next;
            current = next;
            start = slash + 1;
        }
    }

    /// <summary>Adds a component; its creation hook runs at once when the object is active.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds an existing, unattached component.</summary>
    public Component AddComponent(Component component)
    {
        component.gameObject = this;
        components.Add(component);
        if (activeInHierarchy) CreateComponent(component);
        return component;
    }

    private void CreateComponent(Component c)
    {
        c.created = true;
        SafeHook(c, Hook.OnCreate);
    }

    // Called through a switch rather than a delegate, which would be allocated for every hook of every frame.
    internal static void SafeHook(Component c, Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.OnCreate: c.OnCreate(); break;
                case Hook.OnStart: c.OnStart(); break;
                case Hook.OnUpdate: c.OnUpdate(); break;
                case Hook.OnLateUpdate: c.OnLateUpdate(); break;
                case Hook.OnEnabled: c.OnEnabled(); break;
                case Hook.OnDisabled: c.OnDisabled(); break;
                case Hook.OnDestroyed: c.OnDestroyed(); break;
            }
        }
        catch (Exception ex)
        {
            Log.Error($"{c.GetType().Name}.{hook} on {c.gameObject.name} failed: {ex.GetType().Name}: {ex.Message}");
        }
    }

    /// <summary>All components, in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>The first component of type T on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (!c.destroyed && c is T t) return t;
        return null;
    }

    /// <summary>Every component of type T on this object.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (!c.destroyed && c is T t) list.Add(t);
        return list;
    }

    /// <summary>The first component of type T on this object or a descendant (depth first, in drawing order).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (IsDestroyed || (!includeInactive && !activeInHierarchy)) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every component of type T on this object and its descendants, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(list, includeInactive);
        return list;
    }

    /// <summary>Adds the components of type T on this object and its descendants to a list, in tree order.</summary>
    internal void CollectComponents<T>(List<T> list, bool includeInactive) where T : class => Collect(list, includeInactive);

    private void Collect<T>(List<T> list, bool includeInactive) where T : class
    {
        if (IsDestroyed || (!includeInactive && !activeInHierarchy)) return;
        foreach (var c in components)
            if (!c.destroyed && c is T t) list.Add(t);
        foreach (var child in children) child.Collect(list, includeInactive);
    }

    /// <summary>The first component of type T on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.parent)
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Destroys the object and its descendants at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed || IsDestroying) return;
        IsDestroying = true;
        Host.QueueDestroy(this);
    }

    internal void RemoveComponentLater(Component c) => Host.QueueDestroy(c);

    internal void FinishDestroy()
    {
        if (IsDestroyed) return;
        foreach (var child in children.ToArray()) child.FinishDestroy();
        foreach (var c in components.ToArray()) FinishDestroy(c);
        IsDestroyed = true;
        // Taking each destroyed child out of its list one by one would cost the square of a large list's length
        // (a long text is one object per character): the host drops them all at once after the destroy batch.
        if (parent != null) Host.DropDestroyedChildrenLater(parent);
        else Host.RemoveRoot(this);
    }

    internal bool dropQueued;

    internal void DropDestroyedChildren()
    {
        dropQueued = false;
        children.RemoveAll(c => c.IsDestroyed);
    }

    internal void FinishDestroy(Component c)
    {
        if (c.destroyed) return;
        var wasCreated = c.created;
        c.StopAllRoutines();
        c.destroyed = true;
        if (wasCreated) SafeHook(c, Hook.OnDestroyed);
        components.Remove(c);
    }

    /// <summary>Calls a method by name, with at most one argument, on every component of this object that has it.</summary>
    public void SendMessage(string method, object? argument = null) => Messages.Send(this, method, argument);

    /// <summary>Calls a method by name on this object and all its descendants.</summary>
    public void BroadcastMessage(string method, object? argument = null)
    {
        if (IsDestroyed) return;
        Messages.Send(this, method, argument);
        foreach (var child in children.ToArray()) child.BroadcastMessage(method, argument);
    }

    /// <summary>The object's full path of names, for log lines.</summary>
    public string Path => parent == null ? name : parent.Path + "/" + name;

    /// <inheritdoc/>
    public override string ToString() => Path;
}

/// <summary>Helpers for references that may point at destroyed objects.</summary>
public static class SceneObjectExtensions
{
    /// <summary>
    /// True when the object exists, has not been destroyed and belongs to the running host: the objects of a host
    /// that a newer one replaced (a test's) are gone with their scene.
    /// </summary>
    public static bool Alive(this SceneObject? obj) => obj != null && !obj.IsDestroyed && obj.Host == EngineHost.CurrentOrNull;

    /// <summary>True when the component exists, has not been destroyed and its object is alive.</summary>
    public static bool Alive(this Component? c) => c != null && !c.IsDestroyed && c.gameObject.Alive();

    /// <summary>Unused vector helper for readability in the game: (x, y) to a 3-vector with z = 0.</summary>
    public static Vector3 ToVector3(this Vector2 v) => new(v.X, v.Y, 0);

    /// <summary>The x and y of a 3-vector.</summary>
    public static Vector2 ToVector2(this Vector3 v) => new(v.X, v.Y);
}
