using Engine;

namespace Game.Core.Audio;

/// <summary>Starting a scene source's clip, at once or fading in from silence, and fading it out to a stop.</summary>
internal static class SourcePlayback
{
    public static void Start(SceneObject tweenOwner, AudioSource source, AudioClip clip, float volume, float fadeDuration)
    {
        source.clip = clip;
        source.volume = fadeDuration > 0f ? 0f : volume;
        source.Play();
        if (fadeDuration > 0f) Tween.Volume(tweenOwner, source, volume, fadeDuration);
    }

    /// <summary>Fades the source to silence, waits the fade (and a frame more when asked), then stops and clears it.</summary>
    public static IEnumerator<object?> FadeOutAndStop(SceneObject tweenOwner, AudioSource source, float fadeDuration, bool extraFrame)
    {
        Tween.Volume(tweenOwner, source, 0f, fadeDuration);
        yield return new WaitSeconds(fadeDuration);
        if (extraFrame) yield return null;
        source.Stop();
        source.clip = null;
    }
}
