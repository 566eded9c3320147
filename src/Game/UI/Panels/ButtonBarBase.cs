using Engine;
using Game.Core.Input;

namespace Game.UI.Panels;

/// <summary>
/// What the story's two button bars share: a whole-bar fade under one tween name, an input gate that a show may
/// switch on and a hide always switches off, and the gate's input order as laid out.
/// </summary>
public abstract class ButtonBarBase : Component
{
    public const float FADE_DURATION = 0.2f;
    public const string FADE_TWEEN_NAME = "MainUIFadeAlpha";

    public CanvasGroup? canvasGroup;
    public RectTransform? windowTransform;
    public SceneObject? buttonParent;
    public int defaultInputOrder;
    private bool _isShow;
    public bool isInit;

    public bool isShow => _isShow;

    /// <summary>The bar's input gate on its own object.</summary>
    protected GameInputTarget? Gate => GetComponent<GameInputTarget>();

    protected override void OnCreate() => canvasGroup = GetComponent<CanvasGroup>();

    protected override void OnStart() => defaultInputOrder = Gate?.inputOrder ?? 0;

    protected override void OnUpdate()
    {
        if (!isInit) Init();
    }

    private void Init()
    {
        isInit = true;
        if (canvasGroup != null) canvasGroup.alpha = 0f;
        SetTargetEnable(false);
        OnInit();
    }

    /// <summary>The bar's own first-frame steps, after it has been made invisible and its gate switched off.</summary>
    protected virtual void OnInit() { }

    /// <summary>Brings the bar's buttons in line with the game when it shows.</summary>
    protected abstract void RefreshButtons();

    protected abstract void OnModeMain();

    protected abstract void OnModeNone();

    protected abstract void RaiseClose();

    public void Show(bool isAnime) => StartRoutine(ShowCoroutine(true, isAnime));

    public void Hide(bool isAnime) => StartRoutine(HideCoroutine(isAnime));

    /// <summary>
    /// Shows the bar; with <paramref name="isButtonEnable"/> its gate takes part, otherwise the gate stays as it is.
    /// A bar already shown changes nothing, except that a show asking for the buttons switches its gate on, so that
    /// a bar shown without input earlier takes input once investigation asks for it.
    /// </summary>
    public IEnumerator<object?> ShowCoroutine(bool isButtonEnable, bool isAnime)
    {
        // A show before the first frame is not undone by the first frame's hiding.
        if (!isInit) Init();
        if (_isShow)
        {
            if (isButtonEnable) SetTargetEnable(true);
            yield break;
        }
        _isShow = true;
        if (isButtonEnable) SetTargetEnable(true);
        RefreshButtons();
        yield return PanelFade.FadeCoroutine(this, canvasGroup, FADE_TWEEN_NAME, 0f, 1f, FADE_DURATION, isAnime,
            nameof(OnShowAlphaComplete), OnShowAlphaComplete);
    }

    public IEnumerator<object?> HideCoroutine(bool isAnime)
    {
        if (!_isShow) yield break;
        _isShow = false;
        SetTargetEnable(false);
        OnModeNone();
        Tween.Stop(gameObject, FADE_TWEEN_NAME);
        yield return PanelFade.FadeCoroutine(this, canvasGroup, FADE_TWEEN_NAME, canvasGroup?.alpha ?? 0f, 0f, FADE_DURATION,
            isAnime, nameof(OnHideComplete), OnHideComplete);
    }

    public void SetInputOrder(int order)
    {
        var gate = Gate;
        if (gate != null) gate.inputOrder = order;
    }

    public void SetInputOrder() => SetInputOrder(defaultInputOrder);

    public void OnAlphaUpdate(float alpha)
    {
        if (canvasGroup != null) canvasGroup.alpha = alpha;
    }

    public void OnShowAlphaComplete() => OnModeMain();

    public void OnHideComplete() => RaiseClose();

    private void SetTargetEnable(bool sw)
    {
        var gate = Gate;
        if (gate != null) gate.targetEnable = sw;
    }
}
