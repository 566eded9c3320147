using Common;

namespace SoundGen;

/// <summary>Writes the demo content's synthesised sounds into content/Desktop/: the shared effects and the music loops.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var root = RepositoryRoot.FromArgs(args);
        if (root == null) return 1;
        var desktop = Path.Combine(root, "content", "Desktop");
        foreach (var (name, wave) in Effects.All())
            wave.Write(Path.Combine(desktop, "etc_asset_common", name + ".wav"));
        foreach (var (name, wave) in StageSounds.All())
            wave.Write(Path.Combine(desktop, "s1-1", name + ".wav"));
        foreach (var (bundle, name, wave) in BundledSounds())
            wave.Write(Path.Combine(desktop, bundle, name + ".wav"));
        foreach (var (name, wave) in Music.All())
            wave.Write(Path.Combine(desktop, name.ToLowerInvariant(), name + ".wav"));
        return 0;
    }

    /// <summary>
    /// Every sound set that names its own bundle: a static class whose All() yields (bundle, name, wave), found by
    /// that shape so that a new set needs no line here; in name order, so every run writes the same files.
    /// </summary>
    private static IEnumerable<(string Bundle, string Name, Wave Wave)> BundledSounds() =>
        typeof(Program).Assembly.GetTypes()
            .Where(t => t.IsAbstract && t.IsSealed)
            .OrderBy(t => t.Name, StringComparer.Ordinal)
            .Select(t => t.GetMethod("All", Type.EmptyTypes))
            .Where(m => m != null && m.IsStatic && m.ReturnType == typeof(IEnumerable<(string, string, Wave)>))
            .SelectMany(m => (IEnumerable<(string, string, Wave)>)m!.Invoke(null, null)!);
}
