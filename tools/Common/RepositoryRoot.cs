namespace Common;

/// <summary>Where the generators write: the repository root given as the first argument, or found above the working folder.</summary>
internal static class RepositoryRoot
{
    /// <summary>The root folder, or null with one line on the error stream when there is none.</summary>
    public static string? FromArgs(string[] args)
    {
        var root = args.Length > 0 ? args[0] : Find();
        if (root == null) Console.Error.WriteLine("Run from inside the repository or pass its root folder.");
        return root;
    }

    private static string? Find()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx"))) return dir.FullName;
        return null;
    }
}
