/*
 * Plays scene sound effects in two ways. Play and the timed path of PlaySECoroutine use this
 * component's own source, where a new clip replaces the last, while untimed and delayed clips go
 * to CommonSE as one-shots that may overlap. The coroutines run on this component, and their waits
 * let a caller follow the sound to its end.
 */
using Engine;
using Game.Core.Scene;

namespace Game.Core.Audio;

/// <summary>The scene's sound-effect player: one source, one clip at a time.</summary>
public sealed class SE : Component
{
    public const float FADE_DURATION = 0.2f;

    public AudioSource? audioSource;

    public static SE? GetInstance() => Engine.Scenes.FindObjectOfType<SE>();

    protected override void OnCreate() => audioSource ??= GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();

    public void Play(AudioClip clip, float volumeRate, float fadeDuration) =>
        StartRoutine(PlayCoroutine(clip, volumeRate, fadeDuration));

    public IEnumerator<object?> PlayCoroutine(AudioClip clip, float volumeRate, float fadeDuration)
    {
        var source = audioSource!;
        var target = volumeRate * CommonSE.GetVolume();
        SourcePlayback.Start(gameObject, source, clip, target, fadeDuration);
        // The wait lasts the clip's full length, so yielding on this routine means waiting for the
        // sound.
        yield return new WaitSeconds(clip.length);
    }

    public void Stop(float fadeDuration) => StartRoutine(StopSECoroutine(fadeDuration));

    public IEnumerator<object?> StopSECoroutine(float fadeDuration) =>
        SourcePlayback.FadeOutAndStop(gameObject, audioSource!, fadeDuration, extraFrame: true);

    /// <summary>
    /// Plays only the first length seconds, the closing fade included: for length 1 it waits 0.8 s
    /// and then fades for 0.2 s. At 0.2 or less it waits one frame and goes straight to the fade.
    /// </summary>
    public IEnumerator<object?> PlayClipLengthCoroutine(AudioClip clip, float length, float volumeRate)
    {
        // Not yielded on, since that would wait for the whole clip instead of the wanted length.
        StartRoutine(PlayCoroutine(clip, volumeRate, 0f));
        if (length - FADE_DURATION > 0f) yield return new WaitSeconds(length - FADE_DURATION);
        else yield return null;
        yield return StartRoutine(StopSECoroutine(FADE_DURATION));
    }

    public IEnumerator<object?> PlaySECoroutine(string assetName, string bundleName, bool isWait, float volumeRate, float time)
    {
        AudioClip? clip = null;
        yield return StartRoutine(AssetLoader.LoadAndReleaseCoroutine<AudioClip>(bundleName, assetName, c => clip = c));
        if (clip == null) yield break;
        if (time > 0f)
        {
            var play = StartRoutine(PlayClipLengthCoroutine(clip, time, volumeRate));
            if (isWait) yield return play;
            yield break;
        }
        // Silent when there is no common player or the effects level is zero, yet the wait below
        // still takes the clip's length.
        CommonSE.GetInstance()?.PlayClipOneShot(clip, volumeRate);
        if (isWait) yield return new WaitSeconds(clip.length);
    }

    public void PlayClipDelayed(AudioClip clip, float delay, float volumeRate) =>
        StartRoutine(PlayClipDelayedCoroutine(clip, delay, volumeRate));

    private static IEnumerator<object?> PlayClipDelayedCoroutine(AudioClip clip, float delay, float volumeRate)
    {
        yield return new WaitSeconds(delay);
        // The player is looked up after the delay, so one that is gone by then is skipped.
        CommonSE.GetInstance()?.PlayClipOneShot(clip, volumeRate);
    }
}
