namespace Engine;

/// <summary>The display's sleep time-out: how long the screen may stay untouched before the system dims it.</summary>
public static class DisplaySettings
{
    /// <summary>The display never sleeps while the game runs.</summary>
    public const int NeverSleep = -1;

    /// <summary>The system's own setting applies.</summary>
    public const int SystemSetting = -2;

    private static int timeout = SystemSetting;

    /// <summary>Seconds before the display sleeps, or <see cref="NeverSleep"/> or <see cref="SystemSetting"/>; other negative values count as the system's setting.</summary>
    public static int sleepTimeout
    {
        get => timeout;
        set
        {
            var v = value >= 0 || value == NeverSleep ? value : SystemSetting;
            if (v == timeout) return;
            timeout = v;
            SleepTimeoutChanged?.Invoke(v);
        }
    }

    /// <summary>Raised with the new time-out so that the backend can tell the system.</summary>
    public static event Action<int>? SleepTimeoutChanged;
}
