using System.Reflection;
using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// Watches the window's own SDL events as they arrive: mouse button presses and releases in order (a quick click
/// may go down and up between two frames, where a once-a-frame read of the button would miss it), where the pointer
/// last moved inside the window (the device's polled position can stand still while a button is held), and whether
/// the window is minimised or was exposed. Without the SDL library the watch is simply off and nothing is reported.
/// </summary>
internal sealed class WindowEvents : IDisposable
{
    /// <summary>One mouse button going down or up at a window pixel (origin top-left).</summary>
    public readonly record struct Button(string Name, bool Down, int X, int Y);

    private const int SdlWindowEvent = 0x200;
    private const int SdlMouseMotion = 0x400;
    private const int SdlMouseButtonDown = 0x401;
    private const int SdlMouseButtonUp = 0x402;
    private const byte WindowShown = 1, WindowExposed = 3, WindowMinimized = 7, WindowMaximized = 8, WindowRestored = 9;
    private const byte WindowLeave = 11;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void WatchCall(EventFilter filter, IntPtr userData);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint WindowIdCall(IntPtr window);

    private readonly object gate = new();
    private readonly Queue<Button> buttons = new();
    private readonly EventFilter filter;
    private readonly WatchCall? removeWatch;
    private readonly uint windowId;
    private bool exposed;
    private (int X, int Y)? pointer;

    private WindowEvents(WatchCall add, WatchCall remove, uint windowId)
    {
        this.windowId = windowId;
        removeWatch = remove;
        filter = OnEvent;
        add(filter, IntPtr.Zero);
    }

    /// <summary>True once the watch is installed: button events then come from <see cref="TakeButton"/>.</summary>
    public bool Watching => removeWatch != null;

    /// <summary>True while the window is minimised.</summary>
    public bool Minimised { get; private set; }

    /// <summary>Starts watching the events of the SDL window behind a window handle; null when SDL cannot be reached.</summary>
    public static WindowEvents? Attach(IntPtr windowHandle)
    {
        if (!SdlLibrary.TryLoad(out var sdl)) return null;
        try
        {
            var add = Marshal.GetDelegateForFunctionPointer<WatchCall>(NativeLibrary.GetExport(sdl, "SDL_AddEventWatch"));
            var remove = Marshal.GetDelegateForFunctionPointer<WatchCall>(NativeLibrary.GetExport(sdl, "SDL_DelEventWatch"));
            var id = Marshal.GetDelegateForFunctionPointer<WindowIdCall>(NativeLibrary.GetExport(sdl, "SDL_GetWindowID"));
            return new WindowEvents(add, remove, windowHandle == IntPtr.Zero ? 0 : id(windowHandle));
        }
        catch (Exception ex) when (ex is EntryPointNotFoundException or ArgumentException or InvalidOperationException)
        {
            Log.Error($"Window events cannot be watched: {ex.GetType().Name}: {ex.Message}");
            return null;
        }
    }

    /// <summary>The oldest button event not yet taken, in the order they happened.</summary>
    public bool TryPeekButton(out Button button)
    {
        lock (gate) return buttons.TryPeek(out button);
    }

    /// <summary>Removes the oldest button event.</summary>
    public void TakeButton()
    {
        lock (gate) buttons.TryDequeue(out _);
    }

    /// <summary>True when a button event is waiting for that button.</summary>
    public bool HasPending(string name)
    {
        lock (gate)
            foreach (var b in buttons)
                if (b.Name == name) return true;
        return false;
    }

    /// <summary>Forgets the waiting button events (the window lost the focus, which releases everything).</summary>
    public void ClearButtons()
    {
        lock (gate) buttons.Clear();
    }

    /// <summary>
    /// Where the pointer last moved or was pressed or released inside the window (window pixels, origin top-left);
    /// false before the first such event and after the pointer has left the window.
    /// </summary>
    public bool TryGetPointer(out int x, out int y)
    {
        lock (gate)
        {
            (x, y) = pointer ?? (0, 0);
            return pointer != null;
        }
    }

    /// <summary>True once after the window was exposed, shown or restored: what it showed may be gone.</summary>
    public bool TakeExposed()
    {
        lock (gate)
        {
            var was = exposed;
            exposed = false;
            return was;
        }
    }

    // Runs on the thread that pumps SDL's events (the game's own), as each event is queued.
    private int OnEvent(IntPtr userData, IntPtr e)
    {
        var type = Marshal.ReadInt32(e, 0);
        var window = (uint)Marshal.ReadInt32(e, 8);
        if (windowId != 0 && window != windowId) return 1;
        if (type == SdlMouseMotion)
        {
            lock (gate) pointer = (Marshal.ReadInt32(e, 20), Marshal.ReadInt32(e, 24));
        }
        else if (type is SdlMouseButtonDown or SdlMouseButtonUp)
        {
            var name = Marshal.ReadByte(e, 16) switch { 1 => "Mouse Left", 2 => "Mouse Middle", 3 => "Mouse Right", _ => null };
            var (x, y) = (Marshal.ReadInt32(e, 20), Marshal.ReadInt32(e, 24));
            lock (gate)
            {
                pointer = (x, y);
                if (name != null) buttons.Enqueue(new Button(name, type == SdlMouseButtonDown, x, y));
            }
        }
        else if (type == SdlWindowEvent)
        {
            var what = Marshal.ReadByte(e, 12);
            lock (gate)
            {
                if (what == WindowLeave) pointer = null;
                else if (what == WindowMinimized) Minimised = true;
                else if (what is WindowRestored or WindowMaximized or WindowShown) { Minimised = false; exposed = true; }
                else if (what == WindowExposed) exposed = true;
            }
        }
        return 1;
    }

    /// <summary>Stops watching.</summary>
    public void Dispose() => removeWatch?.Invoke(filter, IntPtr.Zero);
}
