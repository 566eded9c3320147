using Engine;
using Game.Core.Effects;
using Game.Core.Input;

namespace Game.UI.Windows;

/// <summary>A short notice that fades in, stays a second and fades out by itself; it takes no input.</summary>
public sealed class PopupMessage : Component
{
    public static float FADE_DURATION = 0.6f;
    public static float WAIT_DURATION = 1f;
    public const string TWEEN_NAME = "WindowAlpha";

    public SceneObject? windowObject;
    public Text? text;
    public GameInput? gameInput;
    public bool isInit;
    private bool _isShow;

    public bool isShow => _isShow;

    public static PopupMessage? GetInstance() => Scenes.FindObjectOfType<PopupMessage>();

    protected override void OnCreate() => gameInput = GameInput.GetInstance();

    protected override void OnUpdate()
    {
        if (isInit) return;
        isInit = true;
        SetAlpha(windowObject, 0f);
    }

    public void Show(string message) => StartRoutine(ShowCoroutine(message));

    private IEnumerator<object?> ShowCoroutine(string message)
    {
        if (text != null) text.text = message;
        if (_isShow) yield break;
        var tween = TweenObject.GetInstance(windowObject);
        if (tween == null) yield break;
        _isShow = true;
        yield return tween.ChangeAlphaCoroutine(TWEEN_NAME, 1f, FADE_DURATION, 0f, TweenObject.CompleteType.None);
        yield return new WaitSeconds(WAIT_DURATION);
        _isShow = false;
        yield return tween.ChangeAlphaCoroutine(TWEEN_NAME, 0f, FADE_DURATION, 0f, TweenObject.CompleteType.None);
    }

    internal static void SetAlpha(SceneObject? obj, float alpha)
    {
        var group = obj?.GetComponent<CanvasGroup>();
        if (group != null) group.alpha = alpha;
    }
}
