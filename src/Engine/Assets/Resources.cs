/*
 * Resolves a slash-separated path to an asset, with no cache or reference count: each file load
 * reads and decodes anew, so two calls give two separate objects. Templates come from the registry
 * without touching the disk.
 */
namespace Engine;

/// <summary>Built-in resources: templates registered under a path, and files under the content's resources folder.</summary>
public static class Resources
{
    /// <summary>Loads a built-in asset by path ("Prefab/Fade/Fade", "Languages/Japanese"); null when missing or refused.</summary>
    public static T? Load<T>(string path) where T : class
    {
        var parts = path.Split('/');
        // Checking each segment refuses "..", and the empty segment a leading or doubled slash
        // leaves, before any folder is built.
        if (parts.Any(p => !AssetBundles.IsValidName(p)))
        {
            Log.Error("Refused resource path: " + path);
            return null;
        }
        if (typeof(T) == typeof(Template)) return Templates.FindBuiltIn(path) as T;
        // "Languages/Japanese" searches the Languages subfolder for the stem "Japanese"; a path
        // without a slash searches the resources folder itself.
        var folder = Path.Combine(new[] { AppPaths.ResourcePath }.Concat(parts[..^1]).ToArray());
        if (!Directory.Exists(folder)) return null;
        var stem = parts[^1];
        var file = Directory.EnumerateFiles(folder)
            .FirstOrDefault(f => string.Equals(Path.GetFileNameWithoutExtension(f), stem, StringComparison.OrdinalIgnoreCase)
                && IsKind(typeof(T), Path.GetExtension(f).ToLowerInvariant()));
        if (file == null) return null;
        try
        {
            if (typeof(T) == typeof(TextAsset)) return new TextAsset(stem, File.ReadAllBytes(file)) as T;
            var tex = Texture.Decode(File.ReadAllBytes(file), stem);
            if (tex == null) return null;
            // Lets the texture give up its pixels later and decode them again from this file.
            tex.SetSourceFile(file);
            if (typeof(T) == typeof(Texture)) return tex as T;
            if (typeof(T) == typeof(Sprite)) return Sprite.FromTexture(tex, stem) as T;
        }
        catch (IOException ex)
        {
            Log.Error($"Resource {path} could not be read: {ex.Message}");
        }
        return null;
    }

    /// <summary>
    /// Any extension outside the picture list counts as text.
    /// </summary>
    private static bool IsKind(Type t, string ext) =>
        t == typeof(TextAsset) ? !AssetBundles.PictureExtensions.Contains(ext) : AssetBundles.PictureExtensions.Contains(ext);
}
