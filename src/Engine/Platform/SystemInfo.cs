namespace Engine;

/// <summary>Figures of the machine: memory in use and installed, and the local time zone.</summary>
public static class SystemInfo
{
    private static TimeZoneInfo? zone;

    /// <summary>Bytes of managed heap in use now.</summary>
    public static long usedHeapSizeBytes => GC.GetTotalMemory(forceFullCollection: false);

    /// <summary>The memory the process may use (normally the machine's physical memory), in megabytes.</summary>
    public static int systemMemorySize => (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    /// <summary>The local time zone; tests may set another one, null goes back to the system's.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static TimeZoneInfo LocalTimeZone
    {
        get => zone ?? TimeZoneInfo.Local;
        set => zone = value;
    }

    /// <summary>A UTC time in the local time zone.</summary>
    public static DateTime ToLocal(DateTime utc) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), LocalTimeZone);

    /// <summary>The local time now.</summary>
    public static DateTime LocalNow => ToLocal(DateTime.UtcNow);
}
