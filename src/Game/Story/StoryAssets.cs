using Engine;

namespace Game.Story;

/// <summary>Loads one asset of a bundle and gives the bundle's reference back at once; the asset stays usable.</summary>
internal static class StoryAssets
{
    /// <summary>Hands the asset, or null after the error line of a missing one, to <paramref name="done"/>.</summary>
    public static IEnumerator<object?> LoadAndReleaseCoroutine<T>(string bundle, string assetName, Action<T?> done)
        where T : class
    {
        var request = Bundles.Loader.LoadAssetAsync<T>(bundle, assetName);
        yield return request;
        Bundles.Loader.Release(bundle);
        if (request.asset == null) Log.Error("Asset Load Error: " + assetName);
        done(request.asset);
    }
}
