/*
 * Plays a sound on the scene's own source, routed through the mixer's SE group, with optional
 * fades at both ends. Unlike the shared players it keeps no static instance: GetInstance searches
 * the scenes on each call. Play and Stop start the matching coroutines, which leave the source
 * handling to SourcePlayback.
 */
using Engine;
using Game.Core.Scene;

namespace Game.Core.Audio;

/// <summary>The scene's looping-sound player; the level comes from the mixer.</summary>
public sealed class LoopSE : Component
{
    public AudioSource? audioSource;

    public static LoopSE? GetInstance() => Engine.Scenes.FindObjectOfType<LoopSE>();

    protected override void OnCreate() => audioSource ??= GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();

    public void Play(AudioClip clip, float volumeRate, float fadeDuration) =>
        StartRoutine(PlayCoroutine(clip, volumeRate, fadeDuration));

    public void Stop(float fadeDuration) => StartRoutine(StopSECoroutine(fadeDuration));

    public IEnumerator<object?> PlayCoroutine(AudioClip clip, float volumeRate, float fadeDuration)
    {
        var source = audioSource!;
        // Looked up at each play; without an AudioController the group is set to null.
        source.outputGroup = AudioController.GetInstance()?.GetAudioMixerGroup("SE");
        var target = volumeRate * CommonSE.GetVolume();
        SourcePlayback.Start(gameObject, source, clip, target, fadeDuration);
        // Ends without waiting, so a caller that yields on this routine goes on while the clip
        // plays.
        yield break;
    }

    public IEnumerator<object?> StopSECoroutine(float fadeDuration) =>
        SourcePlayback.FadeOutAndStop(gameObject, audioSource!, fadeDuration, extraFrame: false);

    public IEnumerator<object?> PlaySECoroutine(string assetName, string bundleName)
    {
        AudioClip? clip = null;
        yield return StartRoutine(AssetLoader.LoadAndReleaseCoroutine<AudioClip>(bundleName, assetName, c => clip = c));
        // The clip stays null unless the load hands one over. No fade is used, so it starts at 1 *
        // 0.8 = 0.8.
        if (clip != null) StartRoutine(PlayCoroutine(clip, 1f, 0f));
    }

    public static void RenewVolume() { }
}
