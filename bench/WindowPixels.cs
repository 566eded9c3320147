using System.Runtime.InteropServices;

namespace Bench;

/// <summary>
/// Reads another process's window back from the X server, as the player sees it: finds the top-level window that
/// carries the process's id, tells whether any of its pixels is not black, and asks it to close as its close button
/// does. Errors from the server (a window not yet mapped, or already gone) are ignored: the read then answers false.
/// </summary>
public sealed unsafe class WindowPixels : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const int ZPixmap = 2;
    private const int ClientMessage = 33;
    private const long AllPlanes = ~0L;
    private const long XaCardinal = 6;

    private readonly IntPtr display;
    private readonly IntPtr pidAtom, protocolsAtom, deleteAtom;
    // Kept alive as long as the server may call it.
    private static readonly ErrorHandler IgnoreErrors = (_, _) => 0;

    private delegate int ErrorHandler(IntPtr display, IntPtr error);

    private WindowPixels(IntPtr display)
    {
        this.display = display;
        pidAtom = XInternAtom(display, "_NET_WM_PID", false);
        protocolsAtom = XInternAtom(display, "WM_PROTOCOLS", false);
        deleteAtom = XInternAtom(display, "WM_DELETE_WINDOW", false);
    }

    /// <summary>A connection to the display named by DISPLAY, or null (with a line on the error stream) without one.</summary>
    public static WindowPixels? Open()
    {
        try
        {
            var d = XOpenDisplay(IntPtr.Zero);
            if (d == IntPtr.Zero) { Console.Error.WriteLine("no X display to read windows from"); return null; }
            XSetErrorHandler(IgnoreErrors);
            return new WindowPixels(d);
        }
        catch (DllNotFoundException)
        {
            Console.Error.WriteLine("libX11 is missing: no window can be read");
            return null;
        }
    }

    /// <summary>The top-level window (or a window manager's frame's child) owned by the process, or 0.</summary>
    public IntPtr FindWindow(int pid)
    {
        foreach (var top in Children(XDefaultRootWindow(display)))
        {
            if (Pid(top) == pid) return top;
            foreach (var inner in Children(top))
                if (Pid(inner) == pid) return inner;
        }
        return IntPtr.Zero;
    }

    /// <summary>True when the window can be read and one of its pixels is not black.</summary>
    public bool ShowsAnything(IntPtr window)
    {
        if (window == IntPtr.Zero) return false;
        if (XGetGeometry(display, window, out _, out _, out _, out var width, out var height, out _, out _) == 0) return false;
        if (width == 0 || height == 0) return false;
        var image = XGetImage(display, window, 0, 0, width, height, AllPlanes, ZPixmap);
        if (image == IntPtr.Zero) return false;
        try
        {
            var img = (XImage*)image;
            if (img->bits_per_pixel != 32) return false;
            for (var y = 0; y < img->height; y++)
            {
                var row = (uint*)(img->data + (long)y * img->bytes_per_line);
                for (var x = 0; x < img->width; x++)
                    if ((row[x] & 0xFFFFFF) != 0) return true;
            }
            return false;
        }
        finally
        {
            XDestroyImage(image);
        }
    }

    /// <summary>Asks the window to close, as its close button does.</summary>
    public void Close(IntPtr window)
    {
        if (window == IntPtr.Zero) return;
        var e = new XClientMessageEvent
        {
            type = ClientMessage,
            window = window,
            message_type = protocolsAtom,
            format = 32,
            l0 = deleteAtom,
        };
        XSendEvent(display, window, false, 0, ref e);
        XFlush(display);
    }

    public void Dispose() => XCloseDisplay(display);

    private List<IntPtr> Children(IntPtr window)
    {
        var list = new List<IntPtr>();
        if (XQueryTree(display, window, out _, out _, out var children, out var count) == 0) return list;
        for (var i = 0; i < count; i++) list.Add(((IntPtr*)children)[i]);
        if (children != IntPtr.Zero) XFree(children);
        return list;
    }

    private long Pid(IntPtr window)
    {
        if (XGetWindowProperty(display, window, pidAtom, 0, 1, false, XaCardinal, out _, out var format, out var items, out _, out var prop) != 0)
            return -1;
        try
        {
            return format == 32 && items == 1 ? *(long*)prop : -1;
        }
        finally
        {
            if (prop != IntPtr.Zero) XFree(prop);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XImage
    {
        public int width, height, xoffset, format;
        public byte* data;
        public int byte_order, bitmap_unit, bitmap_bit_order, bitmap_pad, depth, bytes_per_line, bits_per_pixel;
    }

    [StructLayout(LayoutKind.Sequential, Size = 192)]
    private struct XClientMessageEvent
    {
        public int type;
        public ulong serial;
        public int send_event;
        public IntPtr display;
        public IntPtr window;
        public IntPtr message_type;
        public int format;
        public IntPtr l0, l1, l2, l3, l4;
    }

    [DllImport(X11)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] private static extern IntPtr XSetErrorHandler(ErrorHandler handler);
    [DllImport(X11)] private static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport(X11)] private static extern IntPtr XInternAtom(IntPtr display, string name, bool onlyIfExists);
    [DllImport(X11)] private static extern int XQueryTree(IntPtr display, IntPtr window, out IntPtr root, out IntPtr parent, out IntPtr children, out uint count);
    [DllImport(X11)] private static extern int XFree(IntPtr data);
    [DllImport(X11)]
    private static extern int XGetWindowProperty(IntPtr display, IntPtr window, IntPtr property, long offset, long length, bool delete,
        long type, out IntPtr actualType, out int actualFormat, out ulong items, out ulong bytesAfter, out IntPtr prop);
    [DllImport(X11)]
    private static extern int XGetGeometry(IntPtr display, IntPtr drawable, out IntPtr root, out int x, out int y, out uint width,
        out uint height, out uint border, out uint depth);
    [DllImport(X11)] private static extern IntPtr XGetImage(IntPtr display, IntPtr drawable, int x, int y, uint width, uint height, long planes, int format);
    [DllImport(X11)] private static extern int XDestroyImage(IntPtr image);
    [DllImport(X11)] private static extern int XSendEvent(IntPtr display, IntPtr window, bool propagate, long mask, ref XClientMessageEvent e);
    [DllImport(X11)] private static extern int XFlush(IntPtr display);
}
