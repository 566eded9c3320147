using Engine;

namespace Game.Core.Scene;

/// <summary>
/// One asset from a bundle with the bundle's reference given back at once, whatever the result; the asset taken
/// stays usable after the release.
/// </summary>
internal static class AssetLoader
{
    /// <summary>Loads the asset and hands it on; a missing one writes "Asset Load Error: " and its name.</summary>
    public static IEnumerator<object?> LoadAndReleaseCoroutine<T>(string bundleName, string assetName, Action<T> loaded)
        where T : class =>
        LoadOrNullCoroutine<T>(bundleName, assetName, asset =>
        {
            if (asset != null) loaded(asset);
        });

    /// <summary>Like <see cref="LoadAndReleaseCoroutine{T}"/>, but hands on null too, after the error line of a missing one.</summary>
    public static IEnumerator<object?> LoadOrNullCoroutine<T>(string bundleName, string assetName, Action<T?> done)
        where T : class
    {
        var request = Bundles.Loader.LoadAssetAsync<T>(bundleName, assetName);
        yield return request;
        Bundles.Loader.Release(bundleName);
        if (request.asset == null) Log.Error("Asset Load Error: " + assetName);
        done(request.asset);
    }
}
