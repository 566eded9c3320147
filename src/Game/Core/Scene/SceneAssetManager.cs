using Engine;
using Game.Core.Effects;
using Game.Core.Input;

namespace Game.Core.Scene;

/// <summary>
/// The scene loader: a persistent component with the table of scenes and their bundles. Scene changes run as
/// routines on it, so they outlive the scene that asked for them.
/// </summary>
public sealed class SceneAssetManager : Component
{
    public const string FALLBACK_SCENE = "Title";

    public static bool isInitialized;

    private static SceneAssetManager? instanceField;

    public static readonly IReadOnlyList<(string Scene, string Bundle)> sceneList = new (string, string)[]
    {
        ("Title", "title_scene"),
        ("Story", "story_scene"),
        ("PuzzleSelect", "puzzleselect_scene"),
        ("DebugTitle", "debugtitle_scene"),
        ("Opening", ""),
        ("Ending", ""),
        ("Ending2", ""),
        ("Ending2_2", ""),
    };

    public static SceneLoadRequest? changeScneeOperation;

    public static bool allowSceneActivation = true;

    public static string? backScene { get; set; }

    public static SceneAssetManager instance
    {
        get
        {
            if (!instanceField.Alive())
            {
                var obj = new SceneObject("SceneAssetManager");
                obj.MakePersistent();
                instanceField = obj.AddComponent<SceneAssetManager>();
            }
            return instanceField!;
        }
    }

    public static IEnumerator<object?> InitializeCoroutine()
    {
        if (isInitialized) yield break;
        // Bundles are local folders named after the platform inside the read-only content folder: pointing the
        // loader at them is all its set-up, so it is done at once and the boot does not wait a frame for it.
        Bundles.Loader.Root = AppPaths.BundlePath;
        isInitialized = true;
    }

    public static string GetLangVariant() => "lang_" + Tools.GetShortLangString();

    public static IReadOnlyList<string> GetVariants() => new[] { GetLangVariant() };

    public static void RenewVariants() => Bundles.Loader.Variant = GetLangVariant();

    public static Routine ChangeScene(string? sceneName, string? back, bool allow)
    {
        backScene = back;
        var loader = instance;
        return loader.StartRoutine(loader.ChangeSceneCoroutine(sceneName, allow));
    }

    public static Routine ChangeScene(string? sceneName, bool allow) => ChangeScene(sceneName, null, allow);

    /// <summary>
    /// The one way a scene is left behind the cover: the fade cover turns opaque over the duration, then the scene
    /// change starts with activation allowed. Run on the leaving scene's component; it ends once the change has
    /// started, which goes on on the loader while the scene is replaced.
    /// </summary>
    public static IEnumerator<object?> FadeOutAndChangeSceneCoroutine(string sceneName, string? back, float duration)
    {
        var fade = Fade3.GetInstance();
        fade.StartFadeOut(duration);
        while (fade.isFade) yield return null;
        ChangeScene(sceneName, back, true);
    }

    public static void SetAllowSceneActivation(bool allow)
    {
        allowSceneActivation = allow;
        if (changeScneeOperation != null) changeScneeOperation.allowSceneActivation = allow;
    }

    public static float GetProgress() => changeScneeOperation?.progress ?? 0f;

    public static string? BundleOf(string sceneName)
    {
        foreach (var (scene, bundle) in sceneList)
            if (scene == sceneName) return bundle;
        return null;
    }

    public static void UnloadSceneBundle(string sceneName)
    {
        var bundle = BundleOf(sceneName);
        if (!string.IsNullOrEmpty(bundle)) Bundles.Loader.ReleaseAll(bundle);
    }

    public static void UnloadOtherSceneBundle(string activeSceneName) => Bundles.Loader.UnloadUnused();

    public IEnumerator<object?> ChangeSceneCoroutine(string? sceneName, bool allow)
    {
        allowSceneActivation = allow;
        yield return StartRoutine(InitializeCoroutine());
        RenewVariants();
        var name = string.IsNullOrEmpty(sceneName) ? sceneList[0].Scene : sceneName;
        SceneLoadRequest? request = null;
        yield return LoadScene(name, r => request = r);
        if (request is { Succeeded: true }) yield break;
        // Superseded by a later change: that one wins.
        if (request != null && Engine.Scenes.ActiveSceneName != name) yield break;

        // A scene that cannot be loaded must not leave the player behind an opaque cover with input off:
        // go to the title instead, or stay where we are when even the title is missing.
        if (name != FALLBACK_SCENE)
        {
            yield return LoadScene(FALLBACK_SCENE, r => request = r);
            if (request is { Succeeded: true })
            {
                // The title fades itself in; make sure of it should its set-up not get that far.
                var fade = Fade3.GetInstance();
                if (!fade.isFade && fade.alpha > 0f) fade.StartFadeIn(Fade3.DURATION);
                yield break;
            }
        }
        var input = Engine.Scenes.FindObjectOfType<GameInput>();
        if (input != null) input.isEnabled = true;
        Fade3.GetInstance().StartFadeIn(0f);
    }

    private IEnumerator<object?> LoadScene(string name, Action<SceneLoadRequest?> done)
    {
        var bundle = BundleOf(name);
        if (bundle == null)
        {
            Log.Error("unknown scene: " + name);
            done(null);
            yield break;
        }
        // A bundle's scene loads at once and, while activation is held, waits prepared until it is allowed; a
        // built-in scene has nothing to prepare and replaces the current one directly.
        var request = bundle.Length > 0 ? Engine.Scenes.LoadFromBundle(bundle, name, allowSceneActivation) : Engine.Scenes.LoadBuiltIn(name);
        changeScneeOperation = bundle.Length > 0 ? request : null;
        if (request != null) yield return request;
        changeScneeOperation = null;
        // A scene that never came up has no controller to give its bundle back.
        if (request is { Succeeded: false } && bundle.Length > 0) Bundles.Loader.Release(bundle);
        done(request);
    }
}
