using System.Numerics;

namespace Engine;

/// <summary>
/// The running engine: the scene's objects, the frame loop, time, input, bundles and the draw list.
/// One host is current at a time; a backend (window or headless) drives it frame by frame.
/// </summary>
public sealed class EngineHost
{
    private static EngineHost? current;
    private readonly List<SceneObject> roots = new();
    private readonly List<object> destroyQueue = new();
    // Parents whose destroyed children are still listed until the end of the destroy batch.
    private readonly List<SceneObject> dropQueue = new();
    // Reused every frame: the components that run this frame's hooks, and those whose routines step.
    private readonly List<Component> frameComponents = new();
    private readonly List<Component> routineComponents = new();
    private readonly List<Routine> routineSnapshot = new();
    private PendingScene? pendingScene;

    private sealed record PendingScene(string? Bundle, string Name, Template Template, SceneLoadRequest Request);

    /// <summary>
    /// Creates a host for a game and makes it current: the game's identity gives the virtual screen, the persistent
    /// folder's name, the font, the host-activity texts and a fresh mixer with the game's groups.
    /// </summary>
    public EngineHost(GameIdentity identity)
    {
        Identity = identity;
        VirtualWidth = identity.VirtualWidth;
        VirtualHeight = identity.VirtualHeight;
        ScreenSize = new Vector2(VirtualWidth, VirtualHeight);
        AppPaths.PersistentFolderName = identity.PersistentFolderName;
        Font.DefaultFileName = identity.FontFile;
        HostActivity.Texts = identity.HostTexts;
        AudioMixer.Default = new AudioMixer(identity.MixerGroups);
        Bundles = new AssetBundles(AppPaths.BundlePath);
        AudioFiles.AddTo(Bundles);
        current = this;
    }

    /// <summary>The current host; throws when none was created.</summary>
    public static EngineHost Current => current ?? throw new InvalidOperationException("No engine host is running.");

    /// <summary>The current host or null.</summary>
    public static EngineHost? CurrentOrNull => current;

    /// <summary>The game this host runs.</summary>
    public GameIdentity Identity { get; }

    /// <summary>Width of the virtual screen in layout units.</summary>
    public int VirtualWidth { get; }

    /// <summary>Height of the virtual screen in layout units.</summary>
    public int VirtualHeight { get; }

    /// <summary>The window's drawable size in pixels.</summary>
    public Vector2 ScreenSize { get; set; }

    /// <summary>The asset-bundle loader.</summary>
    public AssetBundles Bundles { get; }

    /// <summary>The devices' state.</summary>
    public InputState Input { get; } = new();

    /// <summary>The backend that draws frames; null until one attaches.</summary>
    public IRenderBackend? Renderer { get; set; }

    /// <summary>
    /// True when frames follow real time, as in the window; false (the default) when a backend steps frames as fast
    /// as it can, as the headless one does. Waits on worker threads (<see cref="WorkerWait"/>) go by it.
    /// </summary>
    public bool FramesFollowRealTime { get; set; }

    /// <summary>The last built draw list.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>Seconds the last frame advanced.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Game seconds since start.</summary>
    public float GameSeconds { get; private set; }

    /// <summary>Frames run.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Name of the scene loaded last.</summary>
    public string ActiveSceneName { get; private set; } = "";

    /// <summary>Raised once a scene has been built.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>Set when the game asked to quit; the backend closes.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the backend to close the game.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>The root objects in order.</summary>
    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Letterbox scale from virtual units to window pixels.</summary>
    public float ScreenScale => Math.Min(ScreenSize.X / VirtualWidth, ScreenSize.Y / VirtualHeight);

    /// <summary>Offset of the letterboxed virtual screen inside the window, in pixels from the bottom-left.</summary>
    public Vector2 ScreenOffset => (ScreenSize - new Vector2(VirtualWidth, VirtualHeight) * ScreenScale) / 2f;

    /// <summary>Screen pixels (origin bottom-left) to world units of the virtual screen.</summary>
    public Vector2 ScreenToWorld(Vector2 screen) => (screen - ScreenOffset) / ScreenScale;

    /// <summary>World units to screen pixels (origin bottom-left).</summary>
    public Vector2 WorldToScreen(Vector2 world) => world * ScreenScale + ScreenOffset;

    internal void AddRoot(SceneObject obj, int index = -1)
    {
        if (index < 0 || index > roots.Count) roots.Add(obj); else roots.Insert(index, obj);
    }

    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);
    internal int RootIndex(SceneObject obj) => roots.IndexOf(obj);

    internal void MoveRoot(SceneObject obj, int index)
    {
        roots.Remove(obj);
        roots.Insert(Math.Clamp(index, 0, roots.Count), obj);
    }

    internal void QueueDestroy(object target) => destroyQueue.Add(target);

    internal void DropDestroyedChildrenLater(SceneObject parent)
    {
        if (parent.dropQueued) return;
        parent.dropQueued = true;
        dropQueue.Add(parent);
    }

    private void DropDestroyedChildren()
    {
        foreach (var parent in dropQueue) parent.DropDestroyedChildren();
        dropQueue.Clear();
    }

    /// <summary>
    /// Queues a prepared scene (its bundle taken, its template found) to replace every non-persistent object at the
    /// start of the next frame in which its request allows activation; a scene queued after it supersedes it.
    /// </summary>
    internal SceneLoadRequest QueueScene(string? bundle, string name, Template template)
    {
        pendingScene?.Request.Complete(false);
        var request = new SceneLoadRequest(name);
        pendingScene = new PendingScene(bundle, name, template, request);
        return request;
    }

    /// <summary>Runs a whole frame (update, draw list, end of frame) as the headless backend does.</summary>
    public void Step(float deltaTime)
    {
        Update(deltaTime);
        EndFrame();
    }

    /// <summary>The first half of a frame: input, scene change, hooks, routines and the draw list.</summary>
    public void Update(float deltaTime)
    {
        current = this;
        DeltaTime = deltaTime;
        GameSeconds += deltaTime;
        FrameCount++;
        Input.BeginFrame();
        if (pendingScene is { Request.allowSceneActivation: true }) BuildPendingScene();

        var snapshot = ActiveComponents(frameComponents);
        foreach (var c in snapshot)
        {
            if (c.started || !c.isActiveAndEnabled) continue;
            c.started = true;
            SceneObject.SafeHook(c, Hook.OnStart);
        }
        foreach (var c in snapshot)
            if (c.started && c.isActiveAndEnabled) SceneObject.SafeHook(c, Hook.OnUpdate);
        StepRoutines(endOfFrame: false);
        foreach (var c in snapshot)
            if (c.started && c.isActiveAndEnabled) SceneObject.SafeHook(c, Hook.OnLateUpdate);
        DrawListBuilder.Build(roots, DrawList, ScreenScale);
    }

    /// <summary>The second half of a frame, after drawing: end-of-frame waits, then pending destroys.</summary>
    public void EndFrame()
    {
        StepRoutines(endOfFrame: true);
        FlushDestroyed();
    }

    /// <summary>Carries out every pending destroy at once.</summary>
    public void FlushDestroyed()
    {
        // Destroy hooks may destroy more objects; keep going until the queue is empty.
        for (var guard = 0; destroyQueue.Count > 0 && guard < 64; guard++)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var t in batch)
            {
                if (t is SceneObject o) o.FinishDestroy();
                else if (t is Component c && !c.IsDestroyed) c.gameObject.FinishDestroy(c);
            }
            DropDestroyedChildren();
        }
        DropDestroyedChildren();
    }

    private List<Component> ActiveComponents(List<Component> list)
    {
        list.Clear();
        foreach (var root in roots) Collect(root, list);
        return list;
    }

    private static void Collect(SceneObject obj, List<Component> list)
    {
        if (obj.IsDestroyed || !obj.activeSelf) return;
        foreach (var c in obj.ComponentList)
            if (c.created && !c.IsDestroyed) list.Add(c);
        foreach (var child in obj.ChildList) Collect(child, list);
    }

    private void StepRoutines(bool endOfFrame)
    {
        foreach (var c in ActiveComponents(routineComponents))
        {
            if (c.routines.Count == 0 || !c.gameObject.activeInHierarchy) continue;
            // A step may start or stop routines of the same component: walk a copy.
            routineSnapshot.Clear();
            routineSnapshot.AddRange(c.routines);
            foreach (var r in routineSnapshot)
                if (!r.IsDone && r.Ready(endOfFrame)) r.Step();
            routineSnapshot.Clear();
        }
    }

    private void BuildPendingScene()
    {
        var p = pendingScene!;
        pendingScene = null;
        foreach (var root in roots.ToArray())
            if (!root.IsPersistent) root.FinishDestroy();
        FlushDestroyed();
        ActiveSceneName = p.Name;
        try
        {
            p.Template.Instantiate(null);
            p.Request.Complete(true);
        }
        catch (Exception ex)
        {
            Log.Error($"Scene {p.Name} failed to build: {ex.GetType().Name}: {ex.Message}");
            p.Request.Complete(false);
        }
        SceneLoaded?.Invoke(p.Name);
    }

    /// <summary>The first active component of type T in the scene, in tree order.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in roots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every component of type T in the scene, in tree order.</summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        FindObjectsOfType(list, includeInactive);
        return list;
    }

    /// <summary>Fills a list (emptied first) with every component of type T in the scene, in tree order, allocating nothing.</summary>
    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        foreach (var root in roots) root.CollectComponents(results, includeInactive);
    }

    /// <summary>An active object by name or slash path from a root.</summary>
    public SceneObject? FindObject(string path)
    {
        var slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        foreach (var root in roots)
        {
            if (root.name != first || root.IsDestroyed || !root.activeInHierarchy) continue;
            if (slash < 0) return root;
            var found = root.Find(path[(slash + 1)..]);
            if (found != null) return found;
        }
        return null;
    }
}
