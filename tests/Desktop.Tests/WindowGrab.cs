using System.Runtime.InteropServices;

namespace Desktop.Tests;

/// <summary>
/// Reads what the X server shows in the current GL window (not the back buffer the game draws into), so a test can
/// see a frame as presented. Null without X11 and GLX.
/// </summary>
internal static unsafe class WindowGrab
{
    private const int ZPixmap = 2;
    private static IntPtr display;

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XGetImage(IntPtr display, nuint drawable, int x, int y, uint width, uint height, nuint planes, int format);

    [DllImport("libX11.so.6")]
    private static extern int XSync(IntPtr display, int discard);

    [DllImport("libX11.so.6")]
    private static extern int XFree(IntPtr data);

    [DllImport("libGL.so.1")]
    private static extern nuint glXGetCurrentDrawable();

    /// <summary>The window's pixels as RGB bytes, top row first; null when they can't be read.</summary>
    public static byte[]? Shown(int width, int height)
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (display == IntPtr.Zero) display = XOpenDisplay(IntPtr.Zero);
        var window = glXGetCurrentDrawable();
        if (display == IntPtr.Zero || window == 0) return null;
        XSync(display, 0);
        var image = XGetImage(display, window, 0, 0, (uint)width, (uint)height, nuint.MaxValue, ZPixmap);
        if (image == IntPtr.Zero) return null;
        try
        {
            // The XImage's fields: data at 16, bytes per line at 44, bits per pixel at 48 (64-bit layout).
            var data = *(byte**)((byte*)image + 16);
            var stride = *(int*)((byte*)image + 44);
            var bits = *(int*)((byte*)image + 48);
            if (bits != 32) return null;
            var rgb = new byte[width * height * 3];
            for (var y = 0; y < height; y++)
            {
                var row = data + y * stride;
                for (var x = 0; x < width; x++)
                {
                    // Little-endian 24-bit visuals keep blue, green, red, pad.
                    var o = (y * width + x) * 3;
                    rgb[o] = row[x * 4 + 2];
                    rgb[o + 1] = row[x * 4 + 1];
                    rgb[o + 2] = row[x * 4];
                }
            }
            XFree((IntPtr)data);
            return rgb;
        }
        finally
        {
            XFree(image);
        }
    }

    /// <summary>How many pixels differ between two grabs of one size.</summary>
    public static int Differing(byte[] a, byte[] b)
    {
        var n = 0;
        for (var i = 0; i + 2 < a.Length && i + 2 < b.Length; i += 3)
            if (a[i] != b[i] || a[i + 1] != b[i + 1] || a[i + 2] != b[i + 2]) n++;
        return n;
    }
}
