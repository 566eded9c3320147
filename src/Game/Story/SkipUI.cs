/*
 * Fades a skip button's overlay in and out through the alpha of its canvas group. A push toggles
 * between Show and Hide, and OnUpdate hides the overlay once it has been shown for AUTOHIDE_TIME.
 * Both coroutines check and flip _isShow before anything else, so a repeated call in the same
 * state does nothing. The tweens reach OnAlphaUpdate and the completion methods by name, so
 * renaming one means changing its string as well.
 */
using System.Numerics;
using Engine;
using Game.Core.Input;
using Game.UI.Widgets;

namespace Game.Story;

/// <summary>An overlay holding a skip button: a touch on its area shows it, another touch or 5 s hide it again.</summary>
public sealed class SkipUI : InputTargetBase
{
    public const float FADE_DURATION = 0.2f;
    public const float AUTOHIDE_TIME = 5.0f;
    private const string TWEEN_NAME = "FadeAlpha";

    public CanvasGroup? canvasGroup;
    public CustomButtonBase? skipButton;
    public float showElapseTime;
    /// <summary>
    /// Flips when a show or hide begins, not when its fade ends, so a push during a fade already
    /// triggers the opposite action.
    /// </summary>
    private bool _isShow;

    public bool isShow => _isShow;

    public static SkipUI? GetInstance() => Engine.Scenes.FindObjectOfType<SkipUI>();

    protected override void OnStart()
    {
        OnAlphaUpdate(0f);
        SetButtonState(false);
    }

    protected override void OnUpdate()
    {
        // Time counts only while shown, and ShowCoroutine sets it back to zero, so each showing
        // gets the full 5 s, fade-in included.
        if (!_isShow) return;
        showElapseTime += Engine.Time.deltaTime;
        if (showElapseTime >= AUTOHIDE_TIME) Hide(true);
    }

    public void Show(bool isAnime) => StartRoutine(ShowCoroutine(isAnime));

    public void Hide(bool isAnime) => StartRoutine(HideCoroutine(isAnime));

    public void SetButtonState(bool isEnabled)
    {
        if (skipButton == null) return;
        skipButton.targetEnable = isEnabled;
        skipButton.SetEnabled(isEnabled);
    }

    public IEnumerator<object?> ShowCoroutine(bool isAnime)
    {
        if (_isShow) yield break;
        _isShow = true;
        showElapseTime = 0f;
        SetButtonState(true);
        Tween.Stop(gameObject, TWEEN_NAME);
        if (!isAnime)
        {
            OnAlphaUpdate(1f);
            yield break;
        }
        OnAlphaUpdate(0f);
        Tween.Value(gameObject, 0f, 1f, FADE_DURATION,
            new TweenOptions { OnUpdate = "OnAlphaUpdate", OnComplete = "OnShowAlphaComplete", Name = TWEEN_NAME });
        yield return new WaitSeconds(FADE_DURATION);
    }

    public IEnumerator<object?> HideCoroutine(bool isAnime)
    {
        if (!_isShow) yield break;
        _isShow = false;
        // The button is switched off before the fade starts, not after it, so it is already
        // disabled while still visible.
        SetButtonState(false);
        Tween.Stop(gameObject, TWEEN_NAME);
        if (!isAnime)
        {
            OnAlphaUpdate(0f);
            yield break;
        }
        // Starts from the present alpha: a hide at 0.4 during the fade-in goes down from 0.4
        // instead of flashing to full opacity first.
        Tween.Value(gameObject, canvasGroup?.alpha ?? 0f, 0f, FADE_DURATION,
            new TweenOptions { OnUpdate = "OnAlphaUpdate", OnComplete = "OnHideComplete", Name = TWEEN_NAME });
        yield return new WaitSeconds(FADE_DURATION);
    }

    public override bool OnMousePush(Vector3 position)
    {
        if (_isShow) Hide(true);
        else Show(true);
        // Returns true whether the push showed or hid the overlay, as the other pointer handlers
        // do in every case.
        return true;
    }

    public override bool OnMouseMove(Vector3 position) => true;

    public override bool OnMousePull(Vector3 position) => true;

    public override bool OnMouseCancel(Vector3 position) => true;

    public void OnAlphaUpdate(float alpha)
    {
        if (canvasGroup != null) canvasGroup.alpha = alpha;
    }

    public void OnShowAlphaComplete() { }

    public void OnHideComplete() { }
}
