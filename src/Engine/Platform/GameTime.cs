namespace Engine;

/// <summary>Frame time of the running host.</summary>
public static class Time
{
    /// <summary>Seconds the last frame advanced.</summary>
    public static float deltaTime => EngineHost.CurrentOrNull?.DeltaTime ?? 0f;

    /// <summary>Game seconds since the host started.</summary>
    public static float time => EngineHost.CurrentOrNull?.GameSeconds ?? 0f;

    /// <summary>Frames run since the host started.</summary>
    public static int frameCount => EngineHost.CurrentOrNull?.FrameCount ?? 0;

    /// <summary>Real seconds since the process started.</summary>
    public static float realtimeSinceStartup => (float)(Environment.TickCount64 - StartTicks) / 1000f;

    private static readonly long StartTicks = Environment.TickCount64;

    /// <summary>Current UTC time.</summary>
    public static DateTime UtcNow => DateTime.UtcNow;

    /// <summary>Current local time.</summary>
    public static DateTime LocalNow => DateTime.Now;
}
