using Engine;
using Game.Core.Input;

namespace Game.UI.Windows;

/// <summary>
/// Base of the windows built from a template each time they open: their input gate takes part in the choice of
/// the active layer from the start of the show but takes input only once the show has ended, and refuses it again
/// from the start of the hide.
/// </summary>
public abstract class ModalWindowBase : InputTargetBase
{
    public bool isShow;
    public CanvasGroup? canvasGroup;
    public SceneObject? closeButton;

    /// <summary>Seconds of the window's fades.</summary>
    protected abstract float FadeDuration { get; }

    /// <summary>Puts the window's mode to Main (true) or None (false).</summary>
    protected abstract void SetMain(bool main);

    protected override void OnCreate()
    {
        base.OnCreate();
        canvasGroup = GetComponent<CanvasGroup>();
    }

    /// <summary>Fills the window before it fades in; may wait.</summary>
    protected virtual IEnumerator<object?> PrepareShowCoroutine() { yield break; }

    protected virtual void StartShowTweens() =>
        ModalWindow.StartFade(gameObject, 0f, 1f, FadeDuration, nameof(OnAlphaUpdate), nameof(OnShowAlphaComplete));

    protected virtual void StartHideTweens() =>
        ModalWindow.StartFade(gameObject, canvasGroup?.alpha ?? 1f, 0f, FadeDuration, nameof(OnAlphaUpdate),
            nameof(OnHideComplete));

    public IEnumerator<object?> ShowCoroutine(bool isAnime)
    {
        if (isShow) yield break;
        var gate = Gate;
        if (gate != null)
        {
            gate.targetEnable = true;
            gate.inputEnable = false;
        }
        isShow = true;
        yield return PrepareShowCoroutine();
        ModalWindow.SetCloseLabel(closeButton);
        Tween.Stop(gameObject, ModalWindow.FADE_TWEEN_NAME);
        if (!isAnime)
        {
            SetAlpha(1f);
            OnShowAlphaComplete();
            yield break;
        }
        SetAlpha(0f);
        StartShowTweens();
        yield return new WaitSeconds(FadeDuration);
    }

    public IEnumerator<object?> HideCoroutine(bool isAnime)
    {
        if (!isShow) yield break;
        var gate = Gate;
        if (gate != null) gate.inputEnable = false;
        isShow = false;
        SetMain(false);
        Tween.Stop(gameObject, ModalWindow.FADE_TWEEN_NAME);
        if (!isAnime)
        {
            SetAlpha(0f);
            OnHideComplete();
            yield break;
        }
        StartHideTweens();
        yield return new WaitSeconds(FadeDuration);
    }

    protected GameInputTarget? Gate => GetComponent<GameInputTarget>();

    public void OnAlphaUpdate(float alpha) => SetAlpha(alpha);

    protected void SetAlpha(float alpha)
    {
        if (canvasGroup != null) canvasGroup.alpha = alpha;
    }

    public void OnShowAlphaComplete()
    {
        var gate = Gate;
        if (gate != null) gate.inputEnable = true;
        SetMain(true);
    }

    /// <summary>The end of the hide: the subclass reports its close, and the window goes.</summary>
    public virtual void OnHideComplete() => gameObject.Destroy();
}
