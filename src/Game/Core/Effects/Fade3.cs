using Engine;
using Game.Core.Scene;

namespace Game.Core.Effects;

/// <summary>The full-screen cover through which every scene fades in and out; one for the whole process.</summary>
public sealed class Fade3 : Component
{
    public const string TEMPLATE_PATH = "Prefab/Fade/Fade";
    public const string TWEEN_NAME = "CameraFade";
    public const float DURATION = 0.6f;

    public CanvasGroup? canvasGroup;
    public Animator? animator;
    public bool isFadeActive;

    private static Fade3? instance;

    public bool isFade => isFadeActive;

    public float alpha => canvasGroup?.alpha ?? 0f;

    public static Fade3 GetInstance()
    {
        if (instance.Alive()) return instance!;
        instance = PersistentObjects.CreateBuiltIn<Fade3>(TEMPLATE_PATH, "Fade");
        instance.canvasGroup ??= instance.GetComponent<CanvasGroup>() ?? instance.gameObject.AddComponent<CanvasGroup>();
        return instance;
    }

    private bool fadeRequested;
    private bool hadFirstFrame;

    protected override void OnStart()
    {
        hadFirstFrame = true;
        // A new cover is opaque until a scene fades it in, unless a fade was asked for before its first frame.
        if (!fadeRequested) OnAlphaeUpdate(1f);
    }

    public void StartFadeIn(float duration) => StartFade(0f, duration);

    public void StartFadeOut(float duration) => StartFade(1f, duration);

    public void StartFade(float target, float duration)
    {
        Tween.Stop(gameObject, TWEEN_NAME);
        // A new cover counts as the opaque cover it becomes at its first frame: a fade out asked for before then
        // (the boot's, over its black screen) has nothing left to cover and ends at once.
        if (!hadFirstFrame && !fadeRequested && target >= 1f) OnAlphaeUpdate(1f);
        fadeRequested = true;
        isFadeActive = true;
        if (target > 0f) animator?.SetTrigger("Play");
        if (Tools.floatCompare(alpha, target) == 0)
        {
            OnAlphaComplete();
            return;
        }
        if (duration <= 0f)
        {
            OnAlphaeUpdate(target);
            OnAlphaComplete();
            return;
        }
        Tween.Value(gameObject, alpha, target, duration, new TweenOptions
        {
            Name = TWEEN_NAME,
            OnUpdate = nameof(OnAlphaeUpdate),
            OnComplete = nameof(OnAlphaComplete),
        });
    }

    public void OnAlphaeUpdate(float value)
    {
        if (canvasGroup != null) canvasGroup.alpha = value;
    }

    public void OnAlphaComplete()
    {
        isFadeActive = false;
        if (Tools.floatCompare(alpha, 0f) <= 0) animator?.SetTrigger("Stop");
    }
}
