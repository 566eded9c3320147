namespace Engine;

/// <summary>The folders the game reads and writes.</summary>
public static class AppPaths
{
    private static string? persistent;
    private static string? content;

    /// <summary>
    /// The name of the game's folder in the user's local application data folder (the game's identity sets it);
    /// until then the executable's name.
    /// </summary>
    public static string PersistentFolderName { get; set; } =
        System.Reflection.Assembly.GetEntryAssembly()?.GetName().Name ?? "Game";

    /// <summary>The per-user folder for save files (created on first use).</summary>
    public static string PersistentDataPath
    {
        get
        {
            persistent ??= Path.Combine(
                Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create),
                PersistentFolderName);
            Directory.CreateDirectory(persistent);
            return persistent;
        }
        set => persistent = value;
    }

    /// <summary>
    /// The per-user folder for files the game can always make again (not created here): the game's folder in
    /// <c>$XDG_CACHE_HOME</c>, or <c>~/.cache</c> when that is unset or not absolute; on Windows a "Cache" folder
    /// inside the game's local application data folder.
    /// </summary>
    public static string CachePath(string folderName)
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), folderName, "Cache");
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        return Path.Combine(root, folderName);
    }

    /// <summary>The read-only content folder (holds Desktop/, resources/ and fonts/).</summary>
    public static string ContentPath
    {
        get => content ??= FindContentFolder();
        set => content = value;
    }

    /// <summary>The platform's bundle folder inside the content folder.</summary>
    public static string BundlePath => Path.Combine(ContentPath, "Desktop");

    /// <summary>Built-in resources inside the content folder.</summary>
    public static string ResourcePath => Path.Combine(ContentPath, "resources");

    // The content folder is copied next to the executable; in a source checkout it is found by walking up.
    private static string FindContentFolder()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "Desktop"))) return candidate;
            dir = dir.Parent;
        }
        return Path.Combine(AppContext.BaseDirectory, "content");
    }
}
