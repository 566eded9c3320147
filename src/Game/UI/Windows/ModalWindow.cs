using Engine;
using Game.Core.Input;
using Game.Core.Scene;
using Game.Core.State;

namespace Game.UI.Windows;

/// <summary>What the modal windows built from a template share: the load with input off, the gate, the labels, the fades.</summary>
internal static class ModalWindow
{
    public const string FADE_TWEEN_NAME = "FadeAlpha";
    public const string CLOSE_BUTTON_NAME = "Image_Btn_Tojiru";

    /// <summary>
    /// Loads a window template with all input off and gives the bundle's reference back at once; a missing template
    /// writes "Asset Load Error: " and its name and hands on null, with the input on again.
    /// </summary>
    public static IEnumerator<object?> LoadTemplateCoroutine(string bundleName, string templateName, Action<Template?> done)
    {
        var input = GameInput.GetInstance();
        if (input != null) input.isEnabled = false;
        Template? template = null;
        yield return AssetLoader.LoadOrNullCoroutine<Template>(bundleName, templateName, t => template = t);
        if (input != null) input.isEnabled = true;
        done(template);
    }

    /// <summary>
    /// Loads a window's template, builds a copy, lets the caller set it up and shows it on the caller's component,
    /// waiting until the show has ended. A missing template builds nothing and calls nothing.
    /// </summary>
    public static IEnumerator<object?> OpenCoroutine<T>(Component behaviour, string bundleName, string templateName,
        Action<T> setUp) where T : ModalWindowBase
    {
        Template? template = null;
        yield return LoadTemplateCoroutine(bundleName, templateName, t => template = t);
        if (template == null) yield break;
        var window = Instantiate<T>(template);
        if (window == null) yield break;
        setUp(window);
        yield return behaviour.StartRoutine(window.ShowCoroutine(true));
    }

    /// <summary>The window's component on a fresh copy of its template; a copy without one is dropped with an error line.</summary>
    public static T? Instantiate<T>(Template template) where T : Component
    {
        var obj = template.Instantiate();
        var window = obj.GetComponentInChildren<T>(true);
        if (window != null) return window;
        Log.Error($"Template {template.name} has no {typeof(T).Name}");
        obj.Destroy();
        return null;
    }

    /// <summary>Index of the first entry that is the object; -1 when none is.</summary>
    public static int IndexOf(SceneObject?[] group, SceneObject? obj) => obj == null ? -1 : Array.IndexOf(group, obj);

    /// <summary>Puts the term "CLOSE" into the close button's child "Text", when it has one.</summary>
    public static void SetCloseLabel(SceneObject? closeButton)
    {
        var label = closeButton?.Find("Text")?.GetComponent<Text>();
        if (label != null) label.text = GlobalStates.GetString("CLOSE") ?? "";
    }

    /// <summary>The pop-in of a scaled window: its panel grows with an overshoot while the window fades in.</summary>
    public static void StartShowTweens(SceneObject window, float duration, string scaleHandler, string alphaHandler,
        string completeHandler)
    {
        Tween.Value(window, 0f, 1f, duration, new TweenOptions { Ease = "easeOutBack", OnUpdate = scaleHandler });
        StartFade(window, 0f, 1f, duration, alphaHandler, completeHandler);
    }

    /// <summary>The pop-out of a scaled window: its panel shrinks away while the window fades out from its alpha.</summary>
    public static void StartHideTweens(SceneObject window, float alpha, float duration, string scaleHandler,
        string alphaHandler, string completeHandler)
    {
        Tween.Value(window, 1f, 0f, duration, new TweenOptions { Ease = "easeInBack", OnUpdate = scaleHandler });
        StartFade(window, alpha, 0f, duration, alphaHandler, completeHandler);
    }

    /// <summary>The window's named fade.</summary>
    public static void StartFade(SceneObject window, float from, float to, float duration, string alphaHandler,
        string completeHandler) =>
        Tween.Value(window, from, to, duration, new TweenOptions
        {
            Name = FADE_TWEEN_NAME,
            OnUpdate = alphaHandler,
            OnComplete = completeHandler,
        });
}
