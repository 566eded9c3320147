namespace Engine;

/// <summary>The built-in timelines, registered by the content under a resource path such as "Timeline/Opening".</summary>
public static class TimelineAssets
{
    private static readonly Dictionary<string, Func<TimelineAsset>> Registered = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Registers a builder of a timeline; a later registration replaces an earlier one.</summary>
    public static void Register(string path, Func<TimelineAsset> build)
    {
        lock (Registered) Registered[path] = build;
    }

    /// <summary>A fresh copy of the timeline at a path, or null when none is registered there.</summary>
    public static TimelineAsset? Load(string path)
    {
        Func<TimelineAsset>? build;
        lock (Registered)
        {
            if (!Registered.TryGetValue(path, out build)) return null;
        }
        try
        {
            return build();
        }
        catch (Exception ex)
        {
            Log.Error($"Timeline {path} failed to build: {ex.GetType().Name}: {ex.Message}");
            return null;
        }
    }
}
