using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Desktop;
using XnaMouse = Microsoft.Xna.Framework.Input.Mouse;

namespace Bench;

/// <summary>
/// The real pointer of a benchmark window: moved to a world point, and a left click put into the window's SDL
/// queue as the system would, so that it takes a player's path through the window's input.
/// </summary>
public static class BenchPointer
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int PushCall(IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint WindowIdCall(IntPtr window);

    private static readonly Lazy<IntPtr> Library = new(() =>
        NativeLibrary.TryLoad("libSDL2-2.0.so.0", out var sdl) ? sdl
            : NativeLibrary.Load(Path.Combine(AppContext.BaseDirectory, "runtimes", RuntimeInformation.RuntimeIdentifier, "native", "libSDL2-2.0.so.0")));

    /// <summary>Moves the real pointer to a world point (y up).</summary>
    public static void MoveTo(DesktopGame g, Vector2 world)
    {
        var screen = g.Host.WorldToScreen(world);
        XnaMouse.SetPosition((int)screen.X, g.GraphicsDevice.PresentationParameters.BackBufferHeight - 1 - (int)screen.Y);
    }

    /// <summary>A press and its release where the real pointer rests.</summary>
    public static void Click(DesktopGame g)
    {
        var at = XnaMouse.GetState();
        Button(g.Window.Handle, true, at.X, at.Y);
        Button(g.Window.Handle, false, at.X, at.Y);
    }

    private static void Button(IntPtr window, bool down, int x, int y)
    {
        var e = Marshal.AllocHGlobal(56);
        try
        {
            for (var i = 0; i < 56; i++) Marshal.WriteByte(e, i, 0);
            var id = Marshal.GetDelegateForFunctionPointer<WindowIdCall>(NativeLibrary.GetExport(Library.Value, "SDL_GetWindowID"))(window);
            Marshal.WriteInt32(e, 0, down ? 0x401 : 0x402);
            Marshal.WriteInt32(e, 8, (int)id);
            Marshal.WriteByte(e, 16, 1);
            Marshal.WriteByte(e, 17, (byte)(down ? 1 : 0));
            Marshal.WriteByte(e, 18, 1);
            Marshal.WriteInt32(e, 20, x);
            Marshal.WriteInt32(e, 24, y);
            Marshal.GetDelegateForFunctionPointer<PushCall>(NativeLibrary.GetExport(Library.Value, "SDL_PushEvent"))(e);
        }
        finally
        {
            Marshal.FreeHGlobal(e);
        }
    }
}
