using Engine;

namespace Game.Core.Audio;

/// <summary>Starting a scene source's clip, at once or fading in from silence.</summary>
internal static class SourcePlayback
{
    public static void Start(SceneObject tweenOwner, AudioSource source, AudioClip clip, float volume, float fadeDuration)
    {
        source.clip = clip;
        source.volume = fadeDuration > 0f ? 0f : volume;
        source.Play();
        if (fadeDuration > 0f) Tween.Volume(tweenOwner, source, volume, fadeDuration);
    }
}
