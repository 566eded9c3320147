namespace Engine;

/// <summary>Running the before-first-frame hooks of a freshly built object tree at once, instead of on the next frame.</summary>
public static class StartHooks
{
    /// <summary>
    /// Runs the before-first-frame hook of every created, enabled and not yet started component in the active part of
    /// the subtree, in tree order (an object's components before its children's), as the next frame would have.
    /// Each hook still runs only once: the frame loop skips the components started here. Inactive objects and
    /// disabled components are left to the frame loop; objects that the hooks create are started by it too.
    /// </summary>
    public static void RunNow(SceneObject root)
    {
        var list = new List<Component>();
        Collect(root, list);
        foreach (var c in list)
        {
            if (c.started || !c.isActiveAndEnabled) continue;
            c.started = true;
            SceneObject.SafeHook(c, "OnStart", c.OnStart);
        }
    }

    private static void Collect(SceneObject obj, List<Component> list)
    {
        if (obj.IsDestroyed || !obj.activeSelf) return;
        foreach (var c in obj.Components)
            if (c.created && !c.IsDestroyed) list.Add(c);
        foreach (var child in obj.Children) Collect(child, list);
    }
}
