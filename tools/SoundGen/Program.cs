namespace SoundGen;

/// <summary>Writes the demo content's synthesised sounds into content/Desktop/: the shared effects and the music loops.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var root = args.Length > 0 ? args[0] : FindRepositoryRoot();
        if (root == null)
        {
            Console.Error.WriteLine("Run from inside the repository or pass its root folder.");
            return 1;
        }
        var desktop = Path.Combine(root, "content", "Desktop");
        foreach (var (name, wave) in Effects.All())
            wave.Write(Path.Combine(desktop, "etc_asset_common", name + ".wav"));
        foreach (var (name, wave) in StageSounds.All())
            wave.Write(Path.Combine(desktop, "s1-1", name + ".wav"));
        foreach (var (name, wave) in Music.All())
            wave.Write(Path.Combine(desktop, name.ToLowerInvariant(), name + ".wav"));
        return 0;
    }

    private static string? FindRepositoryRoot()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx"))) return dir.FullName;
        return null;
    }
}
