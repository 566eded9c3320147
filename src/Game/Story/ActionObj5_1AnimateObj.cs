/*
 * Plays timed tween sequences on one story object, chosen by a state string. Tweens are started
 * and not awaited; the WaitSeconds after each one keeps the timeline, so a tween's duration and
 * its wait must be changed together.
 */
using Engine;
using Game.Core.Audio;
using Game.Core.Effects;

namespace Game.Story;

/// <summary>An animated object that fades itself in, or plays its fixed end sequence with one sound.</summary>
public sealed class ActionObj5_1AnimateObj : AnimateObj
{
    public enum SEType
    {
        S030 = 0,
        Length = 1,
    }

    public const string END_STATE = "End";
    public const float FADE_IN_DURATION = 0.6f;
    public const float STEP_DURATION = 0.66f;

    public AudioClip?[] seAudioClips = new AudioClip?[(int)SEType.Length];

    /// <summary>
    /// Starts transparent, matching the 0 from which the fade-in begins.
    /// </summary>
    protected override void OnStart() => GroupAlpha.Set(gameObject, 0f);

    /// <summary>
    /// fadeDuration is ignored, as both sequences use the constants. An unknown state yields an
    /// empty coroutine, not null, so the caller can still run it.
    /// </summary>
    public override IEnumerator<object?> SetStateCoroutine(string state, float fadeDuration) => state switch
    {
        "" => FadeInCoroutine(),
        END_STATE => EndCoroutine(),
        _ => Nothing(),
    };

    private static IEnumerator<object?> Nothing()
    {
        yield break;
    }

    private IEnumerator<object?> FadeInCoroutine()
    {
        yield return null;
        Fade(gameObject, 0f, 1f, FADE_IN_DURATION);
        yield return new WaitSeconds(FADE_IN_DURATION);
    }

    /// <summary>
    /// Most waits are twice the tween, 0.66 s of fade and 0.66 s of hold. The turn of a2 starts at
    /// about 1.32 s and ends at 1.98 s, just as the sound plays.
    /// </summary>
    private IEnumerator<object?> EndCoroutine()
    {
        var a1 = gameObject.Find("a1");
        var a2 = gameObject.Find("a2");
        var a3 = gameObject.Find("a2/a3");
        var b1 = gameObject.Find("b1");
        var b2 = gameObject.Find("b1/b2");
        yield return null;
        Fade(a3, 0f, 1f, STEP_DURATION);
        yield return new WaitSeconds(STEP_DURATION * 2);
        if (a2 != null)
            Tween.Value(a2, 0f, 45f, STEP_DURATION, new TweenOptions { Ease = "linear", OnUpdate = nameof(TweenObject.OnRotateZUpdate) });
        yield return new WaitSeconds(STEP_DURATION);
        PlaySE(SEType.S030);
        yield return new WaitSeconds(STEP_DURATION);
        Fade(b1, 0f, 1f, STEP_DURATION);
        yield return new WaitSeconds(STEP_DURATION * 2);
        Fade(b2, 0f, 1f, STEP_DURATION);
        yield return new WaitSeconds(STEP_DURATION * 2);
        // a1 and a2 vanish at once; only the object itself and b1 fade out.
        GroupAlpha.Set(a1, 0f);
        GroupAlpha.Set(a2, 0f);
        Fade(gameObject, 1f, 0f, FADE_IN_DURATION);
        Fade(b1, 1f, 0f, FADE_IN_DURATION);
        yield return new WaitSeconds(FADE_IN_DURATION);
    }

    /// <summary>
    /// A missing clip or a short array means silence.
    /// </summary>
    public void PlaySE(SEType seType)
    {
        var clip = (int)seType < seAudioClips.Length ? seAudioClips[(int)seType] : null;
        if (clip != null) SE.GetInstance()?.Play(clip, 1f, 0f);
    }

    /// <summary>
    /// A missing target is skipped while the caller's wait still runs, so later steps keep their
    /// timing.
    /// </summary>
    private static void Fade(SceneObject? obj, float from, float to, float duration)
    {
        if (obj == null) return;
        Tween.Value(obj, from, to, duration, new TweenOptions { Ease = "linear", OnUpdate = nameof(TweenObject.OnAlphaUpdate) });
    }
}
