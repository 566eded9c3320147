/*
 * Fades a panel through its CanvasGroup while sliding it between its resting place and an offset
 * from it. Show and Hide follow the same steps: take the resting position once, stop running
 * tweens, then either jump to the end state or start an alpha and a position tween. The tweens
 * call back into OnAlphaUpdate and OnPositionUpdate, and the end of the alpha tween raises the
 * matching event. Tweens and events use this component's object, even when target is another one.
 */
using System.Numerics;
using Engine;

namespace Game.Core.Effects;

/// <summary>Shows and hides a panel by fading it and sliding it in from, or out to, an offset position.</summary>
public sealed class ShowHideControl2 : Component
{
    public sealed class ShowCompleteEvent : GameEvent<SceneObject> { }

    public sealed class HideCompleteEvent : GameEvent<SceneObject> { }

    public const string ALPHA_TWEEN = "ShowHideAlpha";
    public const string POSITION_TWEEN = "ShowHidePosition";

    public SceneObject? target;
    public RectTransform? targetRectTransform;
    public CanvasGroup? targetCanvasGroup;
    /// <summary>
    /// Added to the resting position to get the hidden one: a panel resting at x 100 hides at x
    /// -300.
    /// </summary>
    public Vector3 hideTransformOffset = new(-400, 0, 0);
    public float fadeDuration = 0.4f;
    public Vector3 defaultPosition;
    public readonly ShowCompleteEvent OnShowComplete = new();
    public readonly HideCompleteEvent OnHideComplete = new();
    public bool isInit;

    /// <summary>
    /// Changes as soon as Show or Hide is called, so it tells the state asked for, not whether the
    /// animation is over.
    /// </summary>
    public bool isShow { get; set; } = true;

    protected override void OnCreate()
    {
        target ??= gameObject;
        targetRectTransform = target.rect;
        targetCanvasGroup = target.GetComponent<CanvasGroup>() ?? target.AddComponent<CanvasGroup>();
    }

    private void TakeDefaultPosition()
    {
        // Taken once, before the first move. Reading it again later could take a hidden or
        // half-slid position for the resting one.
        if (isInit || targetRectTransform == null) return;
        defaultPosition = targetRectTransform.anchoredPosition.ToVector3();
        isInit = true;
    }

    private void StopTweens()
    {
        Tween.Stop(gameObject, ALPHA_TWEEN);
        Tween.Stop(gameObject, POSITION_TWEEN);
    }

    public void Show(bool isAnime)
    {
        TakeDefaultPosition();
        // Must come before the values are set, or a tween left from an earlier call would go on
        // overwriting them.
        StopTweens();
        OnAlphaUpdate(0f);
        isShow = true;
        if (!isAnime)
        {
            OnAlphaUpdate(1f);
            OnPositionUpdate(defaultPosition);
            // Without animation the event is raised inside this call, so listeners have to be
            // added beforehand.
            OnShowAlphaComplete();
            return;
        }
        Tween.Value(gameObject, 0f, 1f, fadeDuration, new TweenOptions
        {
            Name = ALPHA_TWEEN, OnUpdate = nameof(OnAlphaUpdate), OnComplete = nameof(OnShowAlphaComplete),
        });
        // With a zero offset there is nothing to slide and the panel fades in place. This tween
        // has no OnComplete, which leaves the event to the alpha tween and raises it once.
        if (hideTransformOffset != Vector3.Zero)
            Tween.Value(gameObject, defaultPosition + hideTransformOffset, defaultPosition, fadeDuration, new TweenOptions
            {
                Name = POSITION_TWEEN, Ease = "easeOutCubic", OnUpdate = nameof(OnPositionUpdate),
            });
    }

    public void Hide(bool isAnime)
    {
        TakeDefaultPosition();
        StopTweens();
        isShow = false;
        if (!isAnime)
        {
            OnAlphaUpdate(0f);
            OnPositionUpdate(defaultPosition + hideTransformOffset);
            OnHideAlphaComplete();
            return;
        }
        // Starts from the present alpha, so hiding a panel that is half faded in goes from 0.5 to
        // 0 without a flash to full.
        var from = targetCanvasGroup?.alpha ?? 1f;
        Tween.Value(gameObject, from, 0f, fadeDuration, new TweenOptions
        {
            Name = ALPHA_TWEEN, OnUpdate = nameof(OnAlphaUpdate), OnComplete = nameof(OnHideAlphaComplete),
        });
        if (hideTransformOffset != Vector3.Zero)
            Tween.Value(gameObject, defaultPosition, defaultPosition + hideTransformOffset, fadeDuration, new TweenOptions
            {
                Name = POSITION_TWEEN, Ease = "easeInCubic", OnUpdate = nameof(OnPositionUpdate),
            });
    }

    public void OnAlphaUpdate(float alpha)
    {
        if (targetCanvasGroup != null) targetCanvasGroup.alpha = alpha;
    }

    public void OnPositionUpdate(Vector3 position)
    {
        // The anchored position has two axes, so the z of defaultPosition and of the offset has no
        // effect.
        if (targetRectTransform != null) targetRectTransform.anchoredPosition = position.ToVector2();
    }

    public void OnShowAlphaComplete() => OnShowComplete.Invoke(gameObject);

    public void OnHideAlphaComplete() => OnHideComplete.Invoke(gameObject);
}
