namespace Engine;

/// <summary>A function that builds a fresh object tree; registered under a bundle and a name, or a built-in path.</summary>
public sealed class Template
{
    private readonly Func<SceneObject?, SceneObject> build;

    /// <summary>Creates a template.</summary>
    public Template(string name, Func<SceneObject?, SceneObject> build)
    {
        this.name = name;
        this.build = build;
    }

    /// <summary>The template's name.</summary>
    public string name { get; }

    /// <summary>Builds a new copy under a parent (null for the scene root).</summary>
    public SceneObject Instantiate(SceneObject? parent = null) => build(parent);

    /// <summary>Builds a copy and returns its first component of type T, or null.</summary>
    public T? Instantiate<T>(SceneObject? parent = null) where T : class => Instantiate(parent).GetComponent<T>();
}

/// <summary>The registry of templates and scene builders, filled once by the content at start-up.</summary>
public static class Templates
{
    private static readonly Dictionary<(string Bundle, string Name), Template> InBundles = new(KeyComparer.Instance);
    private static readonly Dictionary<string, Template> BuiltIn = new(StringComparer.OrdinalIgnoreCase);
    private static readonly Dictionary<(string Bundle, string Name), Template> Scenes = new(KeyComparer.Instance);
    private static readonly Dictionary<string, Template> BuiltInScenes = new(StringComparer.OrdinalIgnoreCase);

    private sealed class KeyComparer : IEqualityComparer<(string Bundle, string Name)>
    {
        public static readonly KeyComparer Instance = new();
        public bool Equals((string Bundle, string Name) a, (string Bundle, string Name) b) =>
            string.Equals(a.Bundle, b.Bundle, StringComparison.OrdinalIgnoreCase) && string.Equals(a.Name, b.Name, StringComparison.OrdinalIgnoreCase);
        public int GetHashCode((string Bundle, string Name) k) =>
            HashCode.Combine(k.Bundle.ToLowerInvariant(), k.Name.ToLowerInvariant());
    }

    /// <summary>Registers a template under a bundle and a name (a later registration replaces an earlier one).</summary>
    public static void Register(string bundle, string name, Func<SceneObject?, SceneObject> build) =>
        InBundles[(bundle, name)] = new Template(name, build);

    /// <summary>
    /// Removes the template registered under a bundle and a name, as a bundle built without it would be; true when
    /// there was one. A bundle left with no templates and no folder no longer exists.
    /// </summary>
    public static bool Unregister(string bundle, string name) => InBundles.Remove((bundle, name));

    /// <summary>Registers a built-in template under a resource path such as "Prefab/Fade/Fade".</summary>
    public static void RegisterBuiltIn(string path, Func<SceneObject?, SceneObject> build) =>
        BuiltIn[path] = new Template(path, build);

    /// <summary>Registers a scene builder under a bundle and the scene's name.</summary>
    public static void RegisterScene(string bundle, string sceneName, Func<SceneObject?, SceneObject> build) =>
        Scenes[(bundle, sceneName)] = new Template(sceneName, build);

    /// <summary>Registers a built-in scene (one that needs no bundle).</summary>
    public static void RegisterBuiltInScene(string sceneName, Func<SceneObject?, SceneObject> build) =>
        BuiltInScenes[sceneName] = new Template(sceneName, build);

    /// <summary>The template of a bundle, or null.</summary>
    public static Template? Find(string bundle, string name) => InBundles.GetValueOrDefault((bundle, name));

    /// <summary>The built-in template at a path, or null.</summary>
    public static Template? FindBuiltIn(string path) => BuiltIn.GetValueOrDefault(path);

    /// <summary>The scene builder of a bundle, or null.</summary>
    public static Template? FindScene(string bundle, string sceneName) => Scenes.GetValueOrDefault((bundle, sceneName));

    /// <summary>The built-in scene builder, or null.</summary>
    public static Template? FindBuiltInScene(string sceneName) => BuiltInScenes.GetValueOrDefault(sceneName);

    /// <summary>True when some template or scene is registered under the bundle.</summary>
    public static bool HasBundle(string bundle) =>
        InBundles.Keys.Any(k => string.Equals(k.Bundle, bundle, StringComparison.OrdinalIgnoreCase))
        || Scenes.Keys.Any(k => string.Equals(k.Bundle, bundle, StringComparison.OrdinalIgnoreCase));
}
