using Engine;

namespace Game.Core.Audio;

/// <summary>Loads a sound from a bundle and gives the bundle's reference back at once; the clip stays playable.</summary>
internal static class ClipLoader
{
    public static IEnumerator<object?> LoadAndReleaseCoroutine(string assetName, string bundleName, Action<AudioClip> loaded)
    {
        var request = Bundles.Loader.LoadAssetAsync<AudioClip>(bundleName, assetName);
        yield return request;
        Bundles.Loader.Release(bundleName);
        if (request.asset == null)
        {
            Log.Error("Asset Load Error: " + assetName);
            yield break;
        }
        loaded(request.asset);
    }
}
