/*
 * Runs one coroutine per Show call, and _isShow decides whether that call plays the whole fade-in,
 * wait and fade-out or only swaps the text. The first update makes the window transparent.
 */
using Engine;
using Game.Core.Input;

namespace Game.UI.Windows;

/// <summary>A short notice that fades in, stays a second and fades out by itself; it takes no input.</summary>
public sealed class PopupMessage : Component
{
    public static float FADE_DURATION = 0.6f;
    public static float WAIT_DURATION = 1f;

    public SceneObject? windowObject;
    public Text? text;
    public GameInput? gameInput;
    public bool isInit;
    private bool _isShow;

    public bool isShow => _isShow;

    public static PopupMessage? GetInstance() => Engine.Scenes.FindObjectOfType<PopupMessage>();

    protected override void OnCreate() => gameInput = GameInput.GetInstance();

    protected override void OnUpdate()
    {
        if (isInit) return;
        isInit = true;
        WindowFade.SetAlpha(windowObject, 0f);
    }

    public void Show(string message) => StartRoutine(ShowCoroutine(message));

    private IEnumerator<object?> ShowCoroutine(string message)
    {
        // Set before the check, so a call during a running notice replaces its words without
        // restarting or lengthening it.
        if (text != null) text.text = message;
        if (_isShow) yield break;
        _isShow = true;
        yield return WindowFade.FadeCoroutine(windowObject, 1f, FADE_DURATION);
        yield return new WaitSeconds(WAIT_DURATION);
        // Cleared ahead of the fade-out, so a message that arrives during it starts a full run of
        // its own.
        _isShow = false;
        yield return WindowFade.FadeCoroutine(windowObject, 0f, FADE_DURATION);
    }
}
