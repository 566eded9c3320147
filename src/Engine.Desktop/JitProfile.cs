using System.Runtime;

namespace Engine.Desktop;

/// <summary>
/// Start-up compiled ahead on spare cores: the runtime records which methods a start compiles into a profile in
/// the game's cache folder, and on every later start compiles them on a worker while the window and its device
/// come up, so the first frames find most of their code ready. The first start after a build records the profile
/// (an old profile's methods of changed assemblies are skipped by the runtime), and a damaged or unreadable profile
/// is ignored and written anew. Without a cache folder the game starts as it would without a profile.
/// </summary>
public static class JitProfile
{
    /// <summary>The profile's file name in the cache folder.</summary>
    public const string FILE_NAME = "startup.jitprofile";

    /// <summary>
    /// Starts recording (and, when a profile exists, using) the start-up profile in the cache folder of the given
    /// name; returns the folder, or null when it can't be made (one warning line).
    /// Call it first thing in the process: only methods compiled after it are recorded.
    /// </summary>
    public static string? Start(string folderName)
    {
        string folder;
        try
        {
            folder = AppPaths.CachePath(folderName);
            Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"No start-up profile: the cache folder can't be made ({ex.Message})");
            return null;
        }
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FILE_NAME);
        return folder;
    }
}
