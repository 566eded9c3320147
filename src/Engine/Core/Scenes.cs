namespace Engine;

/// <summary>Scene loading and queries on the current host.</summary>
public static class Scenes
{
    /// <summary>
    /// Loads a scene registered under a bundle, taking one reference of that bundle. The scene replaces every
    /// non-persistent object at the start of the next frame, or, with activation held, once the request's
    /// <see cref="SceneLoadRequest.allowSceneActivation"/> is set. Null (one error line) when the scene is missing.
    /// </summary>
    public static SceneLoadRequest? LoadFromBundle(string bundle, string sceneName, bool allowSceneActivation = true)
    {
        var host = EngineHost.Current;
        var template = Templates.FindScene(bundle, sceneName);
        if (template == null || !AssetBundles.IsValidName(bundle))
        {
            Log.Error($"Scene {sceneName} not found in bundle {bundle}");
            return null;
        }
        if (!host.Bundles.Load(bundle)) return null;
        var request = host.QueueScene(bundle, sceneName, template);
        request.allowSceneActivation = allowSceneActivation;
        return request;
    }

    /// <summary>Loads a built-in scene. Null (one error line) when it is missing.</summary>
    public static SceneLoadRequest? LoadBuiltIn(string sceneName)
    {
        var template = Templates.FindBuiltInScene(sceneName);
        if (template == null)
        {
            Log.Error($"Built-in scene {sceneName} not found");
            return null;
        }
        return EngineHost.Current.QueueScene(null, sceneName, template);
    }

    /// <summary>The name of the scene loaded last.</summary>
    public static string ActiveSceneName => EngineHost.Current.ActiveSceneName;

    /// <summary>The first active component of type T in the scene.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        EngineHost.Current.FindObjectOfType<T>(includeInactive);

    /// <summary>Every component of type T in the scene.</summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        EngineHost.Current.FindObjectsOfType<T>(includeInactive);

    /// <summary>Fills a list (emptied first) with every component of type T in the scene, allocating nothing.</summary>
    public static void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class =>
        EngineHost.Current.FindObjectsOfType(results, includeInactive);

    /// <summary>An active object by name or path.</summary>
    public static SceneObject? Find(string path) => EngineHost.Current.FindObject(path);
}
