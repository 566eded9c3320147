namespace Engine;

/// <summary>The current host's asset bundles.</summary>
public static class Bundles
{
    /// <summary>The loader of the current host.</summary>
    public static AssetBundles Loader => EngineHost.Current.Bundles;
}
