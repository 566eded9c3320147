namespace Engine;

/// <summary>
/// Asset bundles as folders of the content's platform folder: "name" or, for a bundle that exists in variants,
/// "name.variant" chosen by the active variant. Each load takes one reference and each release gives one back;
/// an asset taken stays usable after its bundle is released.
/// </summary>
public sealed class AssetBundles
{
    private readonly Dictionary<string, int> refs = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, Dictionary<string, string>> listings = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<(string, string), object> cache = new();
    private readonly List<Func<string, string, Type, object?>> loaders = new();
    // Files decoded ahead on a worker, by path: a load takes the result (waiting if the worker is at that file).
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, Lazy<object?>> prefetched = new(StringComparer.Ordinal);

    /// <summary>Creates a loader over a platform folder.</summary>
    public AssetBundles(string root) => Root = root;

    /// <summary>The platform folder that holds the bundle folders.</summary>
    public string Root { get; set; }

    /// <summary>The active variant, such as "lang_ja"; empty for none.</summary>
    public string Variant { get; set; } = "";

    /// <summary>Picture file extensions, in order of preference.</summary>
    public static readonly string[] PictureExtensions = { ".png", ".jpg", ".jpeg" };

    /// <summary>Adds a loader for other asset types (sounds): given a file path, asset name and type, it returns the asset or null.</summary>
    public void AddLoader(Func<string, string, Type, object?> loader) => loaders.Add(loader);

    /// <summary>True when a name is a plain file name: not empty, no path separators, no "..", no drive or control characters.</summary>
    public static bool IsValidName(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return false;
        if (name.Contains('/') || name.Contains('\\') || name.Contains("..") || name.Contains(':')) return false;
        if (name.Any(ch => ch < 32 || Path.GetInvalidFileNameChars().Contains(ch))) return false;
        return !Path.IsPathRooted(name);
    }

    /// <summary>
    /// Starts reading and decoding a bundle's pictures and sounds on a worker thread, one file after another, so that
    /// their first loads find them decoded instead of decoding them within a frame. Takes no reference; a bundle that
    /// does not exist (or a refused name) is ignored. Files are looked up with the variant active at the call.
    /// </summary>
    public void Prefetch(string bundle)
    {
        var folder = FolderOf(bundle);
        if (folder == null) return;
        var work = new List<Lazy<object?>>();
        foreach (var file in Directory.EnumerateFiles(folder))
        {
            var kind = KindOf(Path.GetExtension(file).ToLowerInvariant());
            if (kind == "text") continue;
            var type = kind == "picture" ? typeof(Texture) : typeof(AudioClip);
            var asset = Path.GetFileNameWithoutExtension(file);
            var lazy = new Lazy<object?>(() => LoadFile(file, asset, type), LazyThreadSafetyMode.ExecutionAndPublication);
            if (prefetched.TryAdd(file, lazy)) work.Add(lazy);
        }
        if (work.Count > 0) Task.Run(() => { foreach (var w in work) _ = w.Value; });
    }

    /// <summary>The folder of a bundle with the active variant applied, or null when it has none.</summary>
    public string? FolderOf(string bundle)
    {
        if (!IsValidName(bundle)) return null;
        if (Variant.Length > 0)
        {
            var v = Path.Combine(Root, bundle + "." + Variant);
            if (Directory.Exists(v)) return v;
        }
        var plain = Path.Combine(Root, bundle);
        return Directory.Exists(plain) ? plain : null;
    }

    /// <summary>True when the bundle has a folder or registered templates.</summary>
    public bool Exists(string bundle) => IsValidName(bundle) && (FolderOf(bundle) != null || Templates.HasBundle(bundle));

    /// <summary>Number of references the loader counts for a bundle (0 when it is not loaded).</summary>
    public int RefCount(string bundle) => refs.GetValueOrDefault(bundle);

    /// <summary>The names of the bundles with references.</summary>
    public IReadOnlyCollection<string> LoadedBundles => refs.Keys.ToArray();

    /// <summary>Takes one reference of a bundle; false (one error line) when the name is refused or the bundle is missing.</summary>
    public bool Load(string bundle)
    {
        if (!IsValidName(bundle)) { Log.Error("Refused bundle name: " + bundle); return false; }
        if (!Exists(bundle)) { Log.Error("Bundle not found: " + bundle); return false; }
        refs[bundle] = refs.GetValueOrDefault(bundle) + 1;
        return true;
    }

    /// <summary>Gives back one reference; at zero the bundle is unloaded (its cached assets are forgotten).</summary>
    public void Release(string bundle)
    {
        if (!refs.TryGetValue(bundle, out var n)) return;
        if (n <= 1) Unload(bundle);
        else refs[bundle] = n - 1;
    }

    /// <summary>Gives back every reference of a bundle.</summary>
    public void ReleaseAll(string bundle)
    {
        if (refs.ContainsKey(bundle)) Unload(bundle);
    }

    /// <summary>Gives back every reference of every bundle.</summary>
    public void ReleaseEverything()
    {
        foreach (var b in refs.Keys.ToArray()) Unload(b);
    }

    private void Unload(string bundle)
    {
        refs.Remove(bundle);
        listings.Remove(bundle);
        foreach (var key in cache.Keys.Where(k => string.Equals(k.Item1, bundle, StringComparison.OrdinalIgnoreCase)).ToArray())
            Forget(key);
    }

    // A forgotten picture gives its GPU copy back at once; one still shown is simply uploaded again.
    private void Forget((string, string) key)
    {
        if (cache.Remove(key, out var asset))
        {
            if (asset is Texture t) t.ReleaseBackend();
            else if (asset is Sprite s) s.texture.ReleaseBackend();
        }
    }

    /// <summary>Forgets cached assets of bundles that have no references (nothing to do with reference-counted loading).</summary>
    public void UnloadUnused()
    {
        foreach (var key in cache.Keys.Where(k => !refs.ContainsKey(k.Item1)).ToArray()) Forget(key);
    }

    /// <summary>
    /// Takes one reference of the bundle and loads a named asset from it. The reference is taken whenever the bundle
    /// exists, even if the asset is missing, so that the caller's one release balances it. Null when missing.
    /// </summary>
    public T? LoadAsset<T>(string bundle, string asset) where T : class
    {
        if (!IsValidName(asset)) { Log.Error("Refused asset name: " + asset); return null; }
        if (!Load(bundle)) return null;
        return Find<T>(bundle, asset);
    }

    /// <summary>
    /// True when the bundle holds a file for the named asset of that kind, whether or not it reads; takes no
    /// reference. Tells a missing asset from one that is there but could not be read.
    /// </summary>
    public bool Contains<T>(string bundle, string asset) where T : class
    {
        if (!IsValidName(asset)) return false;
        if (typeof(T) == typeof(Template)) return Templates.Find(bundle, asset) != null;
        var found = FindFile(bundle, asset, typeof(T)) != null;
        // A listing is kept only while the bundle is loaded, so that a later load sees the folder as it is then.
        if (!refs.ContainsKey(bundle)) listings.Remove(bundle);
        return found;
    }

    /// <summary>The asynchronous form of <see cref="LoadAsset{T}"/>: the request is done when the routine next looks.</summary>
    public AssetRequest<T> LoadAssetAsync<T>(string bundle, string asset) where T : class =>
        new(LoadAsset<T>(bundle, asset));

    private T? Find<T>(string bundle, string asset) where T : class
    {
        var key = (bundle.ToLowerInvariant(), asset.ToLowerInvariant() + "|" + typeof(T).Name);
        if (cache.TryGetValue(key, out var cached)) return cached as T;
        object? result = null;
        if (typeof(T) == typeof(Template)) result = Templates.Find(bundle, asset);
        else
        {
            var file = FindFile(bundle, asset, typeof(T));
            if (file != null)
                result = prefetched.TryRemove(file, out var ahead) ? AsType(ahead.Value, asset, typeof(T)) : LoadFile(file, asset, typeof(T));
        }
        if (result != null) cache[key] = result;
        return result as T;
    }

    // A picture decoded ahead is a texture; a sprite load wraps it.
    private static object? AsType(object? decoded, string asset, Type type)
    {
        if (type == typeof(Sprite) && decoded is Texture t) return Sprite.FromTexture(t, asset);
        return type.IsInstanceOfType(decoded) ? decoded : null;
    }

    private string? FindFile(string bundle, string asset, Type type)
    {
        var folder = FolderOf(bundle);
        if (folder == null) return null;
        if (!listings.TryGetValue(bundle, out var files))
        {
            files = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var f in Directory.EnumerateFiles(folder))
            {
                var stem = Path.GetFileNameWithoutExtension(f);
                var ext = Path.GetExtension(f).ToLowerInvariant();
                files.TryAdd(stem + "|" + KindOf(ext), f);
            }
            listings[bundle] = files;
        }
        return files.GetValueOrDefault(asset + "|" + KindOf(type));
    }

    private static string KindOf(string ext) =>
        PictureExtensions.Contains(ext) ? "picture" : ext is ".wav" or ".ogg" ? "sound" : "text";

    private static string KindOf(Type type) =>
        type == typeof(Texture) || type == typeof(Sprite) ? "picture" : type == typeof(TextAsset) ? "text" : "sound";

    private object? LoadFile(string path, string asset, Type type)
    {
        try
        {
            if (type == typeof(TextAsset)) return new TextAsset(asset, File.ReadAllBytes(path));
            if (type == typeof(Texture) || type == typeof(Sprite))
            {
                var tex = Texture.Decode(File.ReadAllBytes(path), asset);
                if (tex == null) return null;
                tex.SetSourceFile(path);
                return type == typeof(Texture) ? tex : Sprite.FromTexture(tex, asset);
            }
            foreach (var loader in loaders)
            {
                var r = loader(path, asset, type);
                if (r != null) return r;
            }
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Asset {asset} could not be read: {ex.Message}");
            return null;
        }
    }
}

/// <summary>A pending asset load that a routine can wait on.</summary>
public sealed class AssetRequest<T> : IAwaitable where T : class
{
    internal AssetRequest(T? asset) => this.asset = asset;

    /// <summary>The loaded asset, or null when it was missing.</summary>
    public T? asset { get; }

    /// <summary>Always true once the request object exists: loading from local folders finishes at once.</summary>
    public bool IsDone => true;
}
