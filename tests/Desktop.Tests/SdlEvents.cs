using System.Runtime.InteropServices;

namespace Desktop.Tests;

/// <summary>Puts events into the window's SDL queue as the system would: pointer motion, button presses, keys and minimise/restore.</summary>
internal static class SdlEvents
{
    private const int SizeOfEvent = 56;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int PushCall(IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint WindowIdCall(IntPtr window);

    private static readonly Lazy<IntPtr> Library = new(() =>
    {
        if (NativeLibrary.TryLoad("libSDL2-2.0.so.0", out var sdl)) return sdl;
        return NativeLibrary.Load(Path.Combine(AppContext.BaseDirectory, "runtimes", RuntimeInformation.RuntimeIdentifier, "native", "libSDL2-2.0.so.0"));
    });

    private static T Call<T>(string name) where T : Delegate =>
        Marshal.GetDelegateForFunctionPointer<T>(NativeLibrary.GetExport(Library.Value, name));

    /// <summary>A left-button press (true) or release at a window pixel (origin top-left).</summary>
    public static void MouseButton(IntPtr window, bool down, int x, int y) => Push(e =>
    {
        Marshal.WriteInt32(e, 0, down ? 0x401 : 0x402);
        Marshal.WriteInt32(e, 8, (int)Call<WindowIdCall>("SDL_GetWindowID")(window));
        Marshal.WriteByte(e, 16, 1);
        Marshal.WriteByte(e, 17, (byte)(down ? 1 : 0));
        Marshal.WriteByte(e, 18, 1);
        Marshal.WriteInt32(e, 20, x);
        Marshal.WriteInt32(e, 24, y);
    });

    /// <summary>The pointer moving to a window pixel (origin top-left), as the window hears it; the device is not moved.</summary>
    public static void MouseMotion(IntPtr window, int x, int y) => Push(e =>
    {
        Marshal.WriteInt32(e, 0, 0x400);
        Marshal.WriteInt32(e, 8, (int)Call<WindowIdCall>("SDL_GetWindowID")(window));
        Marshal.WriteInt32(e, 20, x);
        Marshal.WriteInt32(e, 24, y);
    });

    /// <summary>A key going down (true) or up, by its SDL key code and scan code.</summary>
    public static void Key(IntPtr window, bool down, int keyCode, int scanCode) => Push(e =>
    {
        Marshal.WriteInt32(e, 0, down ? 0x300 : 0x301);
        Marshal.WriteInt32(e, 8, (int)Call<WindowIdCall>("SDL_GetWindowID")(window));
        Marshal.WriteByte(e, 12, (byte)(down ? 1 : 0));
        Marshal.WriteInt32(e, 16, scanCode);
        Marshal.WriteInt32(e, 20, keyCode);
    });

    /// <summary>The pointer leaving the window, as the window hears it; the device is not moved.</summary>
    public static void PointerLeft(IntPtr window) => Push(e =>
    {
        Marshal.WriteInt32(e, 0, 0x200);
        Marshal.WriteInt32(e, 8, (int)Call<WindowIdCall>("SDL_GetWindowID")(window));
        Marshal.WriteByte(e, 12, 11);
    });

    /// <summary>The window being minimised (true) or restored.</summary>
    public static void Minimised(IntPtr window, bool minimised) => Push(e =>
    {
        Marshal.WriteInt32(e, 0, 0x200);
        Marshal.WriteInt32(e, 8, (int)Call<WindowIdCall>("SDL_GetWindowID")(window));
        Marshal.WriteByte(e, 12, (byte)(minimised ? 7 : 9));
    });

    private static void Push(Action<IntPtr> fill)
    {
        var e = Marshal.AllocHGlobal(SizeOfEvent);
        try
        {
            for (var i = 0; i < SizeOfEvent; i++) Marshal.WriteByte(e, i, 0);
            fill(e);
            Call<PushCall>("SDL_PushEvent")(e);
        }
        finally
        {
            Marshal.FreeHGlobal(e);
        }
    }
}
