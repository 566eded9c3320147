using Engine;

namespace Game.Tests;

/// <summary>
/// The demo content with some files or bundles replaced or removed, in a folder of the test's own that the engine
/// reads until disposed. Every untouched file is a link to the real content, so the copy is made at once.
/// </summary>
internal sealed class DamagedContent : IDisposable
{
    private readonly string original = AppPaths.ContentPath;
    private readonly HeadlessHost headless;

    /// <summary>The copy's content folder.</summary>
    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "damaged-content-" + Guid.NewGuid().ToString("N"));

    /// <summary>Each change names a path inside the content folder ("Desktop/s1-1/s1-1.txt") and its new bytes; null removes the file or folder.</summary>
    public DamagedContent(HeadlessHost headless, params (string Path, byte[]? Bytes)[] changes)
    {
        this.headless = headless;
        foreach (var file in Directory.EnumerateFiles(original, "*", SearchOption.AllDirectories))
        {
            var link = Path.Combine(Folder, Path.GetRelativePath(original, file));
            Directory.CreateDirectory(Path.GetDirectoryName(link)!);
            File.CreateSymbolicLink(link, file);
        }
        foreach (var (path, bytes) in changes)
        {
            var target = Path.Combine(Folder, path);
            if (Directory.Exists(target)) Directory.Delete(target, true);
            else if (File.Exists(target)) File.Delete(target);
            if (bytes != null) File.WriteAllBytes(target, bytes);
        }
        AppPaths.ContentPath = Folder;
        headless.Engine.Bundles.Root = AppPaths.BundlePath;
    }

    /// <summary>The bytes of a file of the real content.</summary>
    public static byte[] Original(string path) => File.ReadAllBytes(Path.Combine(AppPaths.ContentPath, path));

    public void Dispose()
    {
        AppPaths.ContentPath = original;
        headless.Engine.Bundles.Root = AppPaths.BundlePath;
        Directory.Delete(Folder, true);
    }
}
