using Engine;
using Game.Core.State;

namespace Game.Core.Scene;

/// <summary>The process-wide overlays and players that survive scene changes, and how they are made.</summary>
public static class PersistentObjects
{
    /// <summary>
    /// Makes a persistent object from a template of the shared bundle: loads it, gives the bundle reference back
    /// whatever the result, and hands the new object to <paramref name="made"/>. A missing template writes
    /// "Asset Load Error: " and its name, so the next scene's set-up tries again.
    /// </summary>
    public static IEnumerator<object?> LoadFromCommonCoroutine(string templateName, Action<SceneObject> made) =>
        AssetLoader.LoadAndReleaseCoroutine<Template>(GlobalStates.COMMON_BUNDLE, templateName, template =>
        {
            var obj = template.Instantiate();
            obj.MakePersistent();
            made(obj);
        });

    /// <summary>
    /// Makes a persistent object from a built-in template and returns its component of type T. The built-in
    /// templates ship with the game; should one be missing, a bare object with the component keeps the game going.
    /// </summary>
    public static T CreateBuiltIn<T>(string path, string fallbackName) where T : Component, new()
    {
        var template = Resources.Load<Template>(path);
        if (template == null) Log.Error("Asset Load Error: " + path);
        var obj = template?.Instantiate() ?? new SceneObject(fallbackName);
        obj.MakePersistent();
        return obj.GetComponent<T>() ?? obj.AddComponent<T>();
    }
}
