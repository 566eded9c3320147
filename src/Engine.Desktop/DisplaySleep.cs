using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// Tells the system whether the display may sleep, following <see cref="DisplaySettings.sleepTimeout"/>: "never sleep"
/// keeps the screen saver off while the window is open, any other setting leaves it to the system. The window
/// library's own SDL2 carries the switch; without it the setting is only kept, with one log line.
/// </summary>
public static class DisplaySleep
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void Switch();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int Query();

    private static Switch? enable, disable;
    private static Query? isEnabled;
    private static bool attached;

    /// <summary>True while the system may let the display sleep; null when the switch is not available.</summary>
    public static bool? SystemMaySleep => isEnabled == null ? null : isEnabled() != 0;

    /// <summary>Follows the sleep time-out from now on, starting with its current value.</summary>
    public static void Attach()
    {
        if (attached) return;
        attached = true;
        if (!Bind()) Log.Warning("The display's sleep switch is not available; the system's own setting applies.");
        DisplaySettings.SleepTimeoutChanged += Apply;
        Apply(DisplaySettings.sleepTimeout);
    }

    /// <summary>Stops following the sleep time-out.</summary>
    public static void Detach()
    {
        if (!attached) return;
        attached = false;
        DisplaySettings.SleepTimeoutChanged -= Apply;
    }

    private static void Apply(int timeout)
    {
        if (timeout == DisplaySettings.NeverSleep) disable?.Invoke();
        else enable?.Invoke();
    }

    private static bool Bind()
    {
        if (enable != null) return true;
        if (!SdlLibrary.TryLoad(out var lib)
            || !NativeLibrary.TryGetExport(lib, "SDL_EnableScreenSaver", out var on)
            || !NativeLibrary.TryGetExport(lib, "SDL_DisableScreenSaver", out var off)
            || !NativeLibrary.TryGetExport(lib, "SDL_IsScreenSaverEnabled", out var query)) return false;
        enable = Marshal.GetDelegateForFunctionPointer<Switch>(on);
        disable = Marshal.GetDelegateForFunctionPointer<Switch>(off);
        isEnabled = Marshal.GetDelegateForFunctionPointer<Query>(query);
        return true;
    }
}
