using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// Copies the kept picture of the window onto the window with the GL's own framebuffer copy, which a software
/// renderer does as a plain copy of memory where a drawn picture costs a shaded fill of every pixel. The GL
/// functions come from the window library's SDL2; without them (or without SDL) there is no copy and the
/// renderer draws the picture as before. The GL state MonoGame keeps track of is the same afterwards.
/// </summary>
internal sealed unsafe class GlFrameCopy
{
    private const uint READ_FRAMEBUFFER = 0x8CA8;
    private const uint DRAW_FRAMEBUFFER = 0x8CA9;
    private const uint FRAMEBUFFER = 0x8D40;
    private const uint FRAMEBUFFER_BINDING = 0x8CA6;
    private const uint COLOR_BUFFER_BIT = 0x4000;
    private const uint NEAREST = 0x2600;
    private const uint SCISSOR_TEST = 0x0C11;

    private readonly delegate* unmanaged<uint, uint, void> bindFramebuffer;
    private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> blitFramebuffer;
    private readonly delegate* unmanaged<uint, int*, void> getIntegerv;
    private readonly delegate* unmanaged<uint, byte> isEnabled;
    private readonly delegate* unmanaged<uint, void> enable;
    private readonly delegate* unmanaged<uint, void> disable;

    private GlFrameCopy(IntPtr bind, IntPtr blit, IntPtr get, IntPtr enabled, IntPtr on, IntPtr off)
    {
        bindFramebuffer = (delegate* unmanaged<uint, uint, void>)bind;
        blitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)blit;
        getIntegerv = (delegate* unmanaged<uint, int*, void>)get;
        isEnabled = (delegate* unmanaged<uint, byte>)enabled;
        enable = (delegate* unmanaged<uint, void>)on;
        disable = (delegate* unmanaged<uint, void>)off;
    }

    /// <summary>The copy for the current GL context; null when a function it needs can't be found.</summary>
    public static GlFrameCopy? TryCreate()
    {
        if (!SdlLibrary.TryLoad(out var sdl) || !NativeLibrary.TryGetExport(sdl, "SDL_GL_GetProcAddress", out var address)) return null;
        var get = (delegate* unmanaged<byte*, IntPtr>)address;
        IntPtr Find(string name)
        {
            var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
            fixed (byte* b = bytes) return get(b);
        }
        var functions = new[] { "glBindFramebuffer", "glBlitFramebuffer", "glGetIntegerv", "glIsEnabled", "glEnable", "glDisable" }
            .Select(Find).ToArray();
        return functions.Any(f => f == IntPtr.Zero)
            ? null
            : new GlFrameCopy(functions[0], functions[1], functions[2], functions[3], functions[4], functions[5]);
    }

    /// <summary>The framebuffer bound now: read while a render target is set, it is that target's.</summary>
    public uint BoundFramebuffer()
    {
        int bound;
        getIntegerv(FRAMEBUFFER_BINDING, &bound);
        return (uint)bound;
    }

    /// <summary>
    /// Copies a rectangle (window pixels, top-left origin) of a render target's framebuffer of the window's size onto
    /// the window (framebuffer 0), turned the right way up: a render target holds its rows the other way round from
    /// the window's. Leaves the window bound.
    /// </summary>
    public void Copy(uint from, int x, int top, int width, int height, int windowHeight)
    {
        if (width <= 0 || height <= 0) return;
        var scissor = isEnabled(SCISSOR_TEST) != 0;
        if (scissor) disable(SCISSOR_TEST);
        bindFramebuffer(READ_FRAMEBUFFER, from);
        bindFramebuffer(DRAW_FRAMEBUFFER, 0);
        blitFramebuffer(x, top, x + width, top + height, x, windowHeight - top, x + width, windowHeight - top - height,
            COLOR_BUFFER_BIT, NEAREST);
        bindFramebuffer(FRAMEBUFFER, 0);
        if (scissor) enable(SCISSOR_TEST);
    }
}
