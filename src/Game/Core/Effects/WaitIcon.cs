/*
 * Shares one persistent icon among overlapping waits by counting them in refCount. ShowCoroutine
 * raises the count and fades in if the icon is not yet shown; HideCoroutine lowers it and fades
 * out once it reaches zero. Both go through StartFadeCoroutine, whose completion handler switches
 * the images off after a fade to zero. Show and Hide start the same routines without letting the
 * caller wait.
 */
using Engine;
using Game.Core.Scene;

namespace Game.Core.Effects;

/// <summary>The counted busy indicator: overlapping users show it once, and it hides when the last one is done.</summary>
public sealed class WaitIcon : Component
{
    public const string TEMPLATE_PATH = "Prefab/WaitIcon";
    public const string TWEEN_NAME = "WaitIconFade";
    public const float DURATION = 0.2f;

    public CanvasGroup? canvasGroup;
    public SceneObject? imageObject;
    public SceneObject? saveImageObject;
    /// <summary>
    /// Shows and hides must pair up: after a surplus hide the count is -1, and the next show brings
    /// it just to 0, which displays nothing.
    /// </summary>
    public int refCount;

    public bool isShow { get; set; }

    private static WaitIcon? instance;

    public float alpha => canvasGroup?.alpha ?? 0f;

    public static WaitIcon GetInstance()
    {
        // Tests for a living object and not just for null, so a destroyed icon is replaced by a
        // new one.
        if (instance.Alive()) return instance!;
        instance = PersistentObjects.CreateBuiltIn<WaitIcon>(TEMPLATE_PATH, "WaitIcon");
        instance.canvasGroup ??= instance.GetComponent<CanvasGroup>() ?? instance.gameObject.AddComponent<CanvasGroup>();
        instance.canvasGroup.alpha = 0f;
        instance.imageObject?.SetActive(false);
        instance.saveImageObject?.SetActive(false);
        return instance;
    }

    public IEnumerator<object?> ShowCoroutine(float delay, bool isSave)
    {
        refCount++;
        Routine? fade = null;
        if (refCount > 0 && !isShow)
        {
            isShow = true;
            fade = StartRoutine(StartFadeCoroutine(1f, DURATION, delay));
        }
        // Set outside the count test, so a save that joins a wait already on display still shows
        // its image.
        if (isSave) saveImageObject?.SetActive(true);
        if (fade != null) yield return fade;
    }

    public IEnumerator<object?> HideCoroutine(bool isSave)
    {
        refCount--;
        Routine? fade = null;
        if (refCount <= 0 && isShow)
        {
            isShow = false;
            fade = StartRoutine(StartFadeCoroutine(0f, DURATION, 0f));
        }
        if (isSave) saveImageObject?.SetActive(false);
        if (fade != null) yield return fade;
    }

    public void Show(float delay, bool isSave) => StartRoutine(ShowCoroutine(delay, isSave));

    public void Hide() => StartRoutine(HideCoroutine(false));

    public IEnumerator<object?> StartFadeCoroutine(float target, float duration, float delay)
    {
        // The running fade is stopped first, and the new one starts from the present alpha, so a
        // reversal midway neither jumps nor competes with the old tween.
        Tween.Stop(gameObject, TWEEN_NAME);
        imageObject?.SetActive(true);
        if (Tools.floatCompare(alpha, target) == 0)
        {
            OnAlphaComplete();
            yield break;
        }
        Tween.Value(gameObject, alpha, target, duration, new TweenOptions
        {
            Name = TWEEN_NAME,
            Delay = delay,
            OnUpdate = nameof(OnAlphaeUpdate),
            OnComplete = nameof(OnAlphaComplete),
        });
        yield return new WaitSeconds(delay + duration);
    }

    public void OnAlphaeUpdate(float value)
    {
        if (canvasGroup != null) canvasGroup.alpha = value;
    }

    public void OnAlphaComplete()
    {
        // Runs after fades in both directions; an alpha above zero means the icon is on display
        // and its images must stay.
        if (Tools.floatCompare(alpha, 0f) > 0) return;
        imageObject?.SetActive(false);
        saveImageObject?.SetActive(false);
    }
}
