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
        foreach (var (bundle, name, wave) in PuzzleSounds.All().Concat(Chapter5Sounds.All()))
            wave.Write(Path.Combine(desktop, bundle, name + ".wav"));
        foreach (var (name, wave) in Music.All())
            wave.Write(Path.Combine(desktop, name.ToLowerInvariant(), name + ".wav"));
        return 0;
    }
}
