using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// Shows part of the window's back buffer without swapping, where the X server's GL has the Mesa copy of a
/// sub-rectangle: a still screen whose small mark moves then sends the X server those few pixels instead of the
/// whole window (with software GL a present copies the whole window, twice). The back buffer is left as it was,
/// so the next frame may draw into it only where something changed. Without GLX or the extension (another
/// platform, a Wayland or EGL context) there is nothing to present with, and frames are swapped as usual.
/// </summary>
internal sealed unsafe class GlxSubBufferPresent
{
    private const string EXTENSION = "GLX_MESA_copy_sub_buffer";
    private const int GLX_WIDTH = 0x801D;
    private const int GLX_HEIGHT = 0x801E;
    private static readonly string[] LibraryNames = { "libGL.so.1", "libGL.so" };

    private readonly delegate* unmanaged<IntPtr> currentDisplay;
    private readonly delegate* unmanaged<nuint> currentDrawable;
    private readonly delegate* unmanaged<IntPtr, nuint, int, int, int, int, void> copySubBuffer;
    private readonly delegate* unmanaged<IntPtr, nuint, int, uint*, void> queryDrawable;

    private GlxSubBufferPresent(IntPtr display, IntPtr drawable, IntPtr copy, IntPtr query)
    {
        queryDrawable = (delegate* unmanaged<IntPtr, nuint, int, uint*, void>)query;
        currentDisplay = (delegate* unmanaged<IntPtr>)display;
        currentDrawable = (delegate* unmanaged<nuint>)drawable;
        copySubBuffer = (delegate* unmanaged<IntPtr, nuint, int, int, int, int, void>)copy;
    }

    /// <summary>The present for the current GL context; null unless it is a GLX context with the extension.</summary>
    public static GlxSubBufferPresent? TryCreate()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var lib = IntPtr.Zero;
        if (!LibraryNames.Any(name => NativeLibrary.TryLoad(name, out lib))) return null;
        if (!NativeLibrary.TryGetExport(lib, "glXGetCurrentDisplay", out var display)
            || !NativeLibrary.TryGetExport(lib, "glXGetCurrentDrawable", out var drawable)
            || !NativeLibrary.TryGetExport(lib, "glXQueryExtensionsString", out var query)
            || !NativeLibrary.TryGetExport(lib, "glXCopySubBufferMESA", out var copy)
            || !NativeLibrary.TryGetExport(lib, "glXQueryDrawable", out var size)) return null;
        var dpy = ((delegate* unmanaged<IntPtr>)display)();
        if (dpy == IntPtr.Zero || ((delegate* unmanaged<nuint>)drawable)() == 0) return null;
        // The window's screen is the display's default one, where SDL opens it.
        var extensions = Marshal.PtrToStringAnsi(((delegate* unmanaged<IntPtr, int, IntPtr>)query)(dpy, 0));
        return extensions != null && extensions.Split(' ').Contains(EXTENSION) ? new GlxSubBufferPresent(display, drawable, copy, size) : null;
    }

    /// <summary>
    /// Shows a rectangle of the back buffer (window pixels, top-left origin) on the window; false when the context
    /// is gone or its window is not the back buffer's size yet (a resize on its way), and the frame is to be swapped
    /// instead.
    /// </summary>
    public bool Present(int x, int top, int width, int height, int backBufferWidth, int backBufferHeight)
    {
        var dpy = currentDisplay();
        var drawable = currentDrawable();
        if (dpy == IntPtr.Zero || drawable == 0) return false;
        uint w = 0, h = 0;
        queryDrawable(dpy, drawable, GLX_WIDTH, &w);
        queryDrawable(dpy, drawable, GLX_HEIGHT, &h);
        if (w != backBufferWidth || h != backBufferHeight) return false;
        x = Math.Clamp(x, 0, backBufferWidth);
        top = Math.Clamp(top, 0, backBufferHeight);
        width = Math.Min(width, backBufferWidth - x);
        height = Math.Min(height, backBufferHeight - top);
        if (width > 0 && height > 0) copySubBuffer(dpy, drawable, x, backBufferHeight - top - height, width, height);
        return true;
    }
}
