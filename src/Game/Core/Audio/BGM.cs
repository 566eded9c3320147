/*
 * Plays one music track at a time on a single source and keeps hold of the track's bundle while it
 * is in use. AudioPlayCoroutine fades out a playing track, releases its bundle, loads the next and
 * starts it; AudioStopCoroutine does the fade and release alone. Both go through GetInstance, so
 * they do nothing until LoadInstanceCoroutine has set the instance. The field
 * loadedAssetBundleName records the reference that ReleaseBundle must give back.
 */
using Engine;
using Game.Core.Scene;
using Game.Core.State;

namespace Game.Core.Audio;

/// <summary>
/// The music player: one source, one track at a time, each track alone in its own bundle, which is released when
/// the track is replaced or stopped.
/// </summary>
public sealed class BGM : Component
{
    public const string TEMPLATE_NAME = "BGM";
    public const float VOLUME_RATE = 0.5f;
    public const float BGMFADE_DURATION = 0.6f;

    public AudioSource? audioSource;
    public string loadedAssetBundleName = "";

    private static BGM? instance;

    /// <summary>
    /// Null as well when the component lives but has no source, which is why callers use
    /// audioSource without a check of their own.
    /// </summary>
    public static BGM? GetInstance() => instance.Alive() && instance!.audioSource != null ? instance : null;

    public static IEnumerator<object?> LoadInstanceCoroutine(Component runOn)
    {
        if (instance.Alive()) yield break;
        yield return runOn.StartRoutine(PersistentObjects.LoadFromCommonCoroutine(TEMPLATE_NAME, obj =>
        {
            instance = obj.GetComponent<BGM>() ?? obj.AddComponent<BGM>();
            instance.audioSource = obj.GetComponent<AudioSource>() ?? obj.AddComponent<AudioSource>();
        }));
    }

    public static float CalcVolume() => VOLUME_RATE;

    public static IEnumerator<object?> AudioPlayCoroutine(Component runOn, string assetName, string bundleName, float duration)
    {
        var player = GetInstance();
        if (player == null) yield break;
        // The old track fades out and stops before the new one is loaded, so the two are not heard
        // together.
        if (player.audioSource!.isPlaying) yield return runOn.StartRoutine(AudioStopCoroutine(BGMFADE_DURATION));
        // Covers a bundle still held while nothing plays, as after a track that ran out; after the
        // fade above it finds nothing left to release.
        player.ReleaseBundle();

        var request = Bundles.Loader.LoadAssetAsync<AudioClip>(bundleName, assetName);
        yield return request;
        // Held even when the clip is missing, so that the next change or stop gives the reference back.
        player.loadedAssetBundleName = bundleName;
        if (request.asset == null)
        {
            Log.Error("Asset Load Error: " + assetName);
            yield break;
        }
        if (duration > 0f)
        {
            // Starts silent, and the tween then raises the source to 0.5, the same volume that
            // Play gives for a rate of 1.
            player.Play(request.asset, 0f);
            Tween.Volume(player.gameObject, player.audioSource, VOLUME_RATE, duration);
            yield return new WaitSeconds(duration);
        }
        else player.Play(request.asset, 1f);
    }

    public void Play(AudioClip clip, float volumeRate)
    {
        if (audioSource == null) return;
        audioSource.clip = clip;
        audioSource.volume = volumeRate * VOLUME_RATE;
        audioSource.Play();
    }

    public static void Stop()
    {
        var player = GetInstance();
        player?.StartRoutine(AudioStopCoroutine(BGMFADE_DURATION));
    }

    public static IEnumerator<object?> AudioStopCoroutine(float duration)
    {
        var player = GetInstance();
        if (player == null) yield break;
        Tween.Volume(player.gameObject, player.audioSource!, 0f, duration);
        yield return new WaitSeconds(duration);
        // The source stops before the bundle holding its clip is released.
        player.audioSource!.Stop();
        player.ReleaseBundle();
    }

    public static void RenewVolume() => AudioController.GetInstance()?.SetBGMVolume(GlobalStates.gameSettings.soundBGM);

    private void ReleaseBundle()
    {
        if (loadedAssetBundleName.Length == 0) return;
        Bundles.Loader.Release(loadedAssetBundleName);
        // Clearing the name keeps a second call from releasing the same reference twice.
        loadedAssetBundleName = "";
    }
}
