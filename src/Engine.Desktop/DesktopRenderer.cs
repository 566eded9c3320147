using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SNVector2 = System.Numerics.Vector2;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Engine.Desktop;

/// <summary>
/// Draws the engine's draw list with a sprite batch: quads, text lines, clips and render targets. World space is the
/// virtual screen (origin bottom-left, y up); it is converted here, once, into MonoGame's top-left pixels.
/// </summary>
public sealed partial class DesktopRenderer : IRenderBackend, IDisposable
{
    // State objects bind to the first device that uses them, so each renderer keeps its own.
    private readonly BlendState normal = new()
    {
        ColorSourceBlend = Blend.SourceAlpha, ColorDestinationBlend = Blend.InverseSourceAlpha,
        AlphaSourceBlend = Blend.One, AlphaDestinationBlend = Blend.InverseSourceAlpha,
    };

    private readonly BlendState additive = new()
    {
        ColorSourceBlend = Blend.SourceAlpha, ColorDestinationBlend = Blend.One,
        AlphaSourceBlend = Blend.Zero, AlphaDestinationBlend = Blend.One,
    };

    private readonly RasterizerState scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly GraphicsDevice device;
    private readonly SpriteBatch batch;
    private readonly FontCache fonts = new();
    private readonly HashSet<Texture> failedUploads = new();
    private readonly List<Action<Texture>> captureRequests = new();
    private readonly Stack<Rectangle> clips = new();
    private readonly Stack<Space> spaces = new();
    private Space space;
    private BlendState? batchBlend;
    private Rectangle batchScissor;
    private bool batching;
    private RenderTarget2D? frame;
    private readonly GlFrameCopy? glCopy;
    private readonly GlxSubBufferPresent? subBufferPresent;
    // The window pixels the last kept frame changed, until it is shown; and whether the back buffer holds that frame.
    private Rectangle? presentArea;
    private bool backBufferKept;
    private (int, int) swappedSize;
    private bool frameKept;

    /// <summary>How world points map to the pixels of the surface being drawn (the window or a render target).</summary>
    private readonly record struct Space(float Scale, SNVector2 Offset, int Width, int Height, RenderTarget2D? Target);

    /// <summary>
    /// Asks a window's device for a back buffer that keeps its pixels when a render target is drawn between frames
    /// (by default MonoGame clears it then): a frame shown in part leaves in it the kept frame that the next one
    /// redraws only where something changed. Every frame drawn straight clears it first anyway.
    /// </summary>
    public static void KeepBackBuffer(GraphicsDeviceManager graphics) =>
        graphics.PreparingDeviceSettings += (_, e) =>
            e.GraphicsDeviceInformation.PresentationParameters.RenderTargetUsage = RenderTargetUsage.PreserveContents;

    /// <summary>Creates the renderer on a graphics device.</summary>
    public DesktopRenderer(GraphicsDevice device)
    {
        this.device = device;
        batch = new SpriteBatch(device);
        glCopy = GlFrameCopy.TryCreate();
        subBufferPresent = GlxSubBufferPresent.TryCreate();
    }

    /// <summary>True where the window can show only a frame's changed pixels (see <see cref="PresentKept"/>).</summary>
    public bool PresentsInPart => subBufferPresent != null;

    /// <summary>Quads and text lines drawn in the last frame.</summary>
    public int LastDrawnCount { get; private set; }

    /// <inheritdoc />
    public void CaptureFrame(Action<Texture> done) => captureRequests.Add(done);

    /// <summary>True while a capture waits for the next drawn frame.</summary>
    public bool HasCaptureRequests => captureRequests.Count > 0;

    /// <summary>Draws one frame's list into the back buffer, letterboxed with black bars.</summary>
    public void Draw(EngineHost host, DrawList list) => Draw(host, list, keepFrame: false, whole: true);

    /// <summary>
    /// Draws one frame's list into the back buffer, letterboxed with black bars. With <paramref name="keepFrame"/>
    /// the frame is drawn into a kept picture of the window and copied to the back buffer, and when the kept
    /// picture holds the last drawn frame only the list's changed region is drawn again into it (scissored), unless
    /// <paramref name="whole"/> asks for all of it: on a still screen where a small mark moves, a software renderer
    /// then fills a few hundred pixels instead of the window. When the back buffer still holds the last kept frame
    /// (it was shown by <see cref="PresentKept"/>, not swapped), only the region is copied into it. The copy costs
    /// up to a whole-window fill, so a screen that draws every frame is better drawn straight
    /// (<paramref name="keepFrame"/> false); the picture is the same.
    /// </summary>
    public void Draw(EngineHost host, DrawList list, bool keepFrame, bool whole)
    {
        var pp = device.PresentationParameters;
        space = new Space(host.ScreenScale, host.ScreenOffset, pp.BackBufferWidth, pp.BackBufferHeight, null);
        // Render targets are drawn first: switching back to the window may discard what it already holds.
        clips.Clear();
        spaces.Clear();
        clips.Push(new Rectangle(0, 0, space.Width, space.Height));
        var drawn = Run(list, targets: true);
        while (spaces.Count > 0) EndTarget();
        Flush();

        var region = keepFrame && !whole && frameKept ? list.ChangedRegionSinceDrawn : null;
        frameKept = false;
        var backHeldKept = backBufferKept;
        if (!keepFrame) backBufferKept = false;
        presentArea = null;
        if (keepFrame) KeepFrame(pp.BackBufferWidth, pp.BackBufferHeight, ref region);
        device.SetRenderTarget(keepFrame ? frame : null);
        var keptFramebuffer = keepFrame ? glCopy?.BoundFramebuffer() ?? 0 : 0;
        var all = new Rectangle(0, 0, space.Width, space.Height);
        // The virtual screen is the outermost clip, so nothing spills into the letterbox bars.
        var screen = Rectangle.Intersect(ToPixels(new Rect(0, 0, host.VirtualWidth, host.VirtualHeight)), all);
        clips.Clear();
        var dirty = all;
        if (region is { } changed)
        {
            // A margin of two pixels takes in the filtering's reach past a picture's edge.
            dirty = ToPixels(changed);
            dirty.Inflate(2, 2);
            dirty = Rectangle.Intersect(dirty, all);
            clips.Push(dirty);
            if (GpuTexture(Texture.White) is { } white && dirty.Width > 0 && dirty.Height > 0)
            {
                Begin(normal);
                batch.Draw(white, dirty, XnaColor.Black);
                Flush();
            }
            clips.Clear();
            clips.Push(Rectangle.Intersect(screen, dirty));
        }
        else
        {
            device.Clear(XnaColor.Black);
            clips.Push(screen);
        }
        drawn += Run(list, targets: false);
        Flush();
        if (keepFrame)
        {
            device.SetRenderTarget(null);
            // Only what changed is copied when the back buffer holds the last kept frame already (dirty is the whole
            // window when the frame was drawn whole).
            CopyKeptFrame(keptFramebuffer, backHeldKept ? dirty : all);
            frameKept = true;
            presentArea = dirty;
        }
        LastDrawnCount = drawn;
        list.MarkDrawn();
    }

    /// <summary>
    /// Shows the frame just drawn with a kept picture by copying only its changed pixels onto the window, where the
    /// platform's GL can (see <see cref="GlxSubBufferPresent"/>); the back buffer then goes on holding the kept frame.
    /// False when the frame is to be swapped as usual: it was drawn straight, or there is no such copy.
    /// </summary>
    public bool PresentKept()
    {
        var area = presentArea;
        presentArea = null;
        // A window is swapped at least once at each size before any part of it is copied, and the first frame shown
        // in part after a swap is shown whole: the swap may have shown the window while the GL still had its old
        // size, and only a whole copy mends what that left on screen.
        var size = (space.Width, space.Height);
        if (area != null && !backBufferKept) area = new Rectangle(0, 0, space.Width, space.Height);
        if (area == null || subBufferPresent is null || swappedSize != size
            || !subBufferPresent.Present(area.Value.X, area.Value.Y, area.Value.Width, area.Value.Height, space.Width, space.Height))
        {
            swappedSize = size;
            backBufferKept = false;
            return false;
        }
        backBufferKept = true;
        return true;
    }

    /// <summary>
    /// Makes the kept picture of the window ahead of need, on a frame that shows nothing new, and copies it once into
    /// the back buffer: a software GL readies a window-sized framebuffer copy the first time it makes one, which takes
    /// several frames' time, and a still screen hides that where the first frame that moves after it would stall.
    /// Does nothing once the picture exists; the back buffer is drawn whole before it is shown again.
    /// </summary>
    public void PrepareKeptFrame()
    {
        if (frame != null || glCopy == null) return;
        var pp = device.PresentationParameters;
        Rect? none = null;
        KeepFrame(pp.BackBufferWidth, pp.BackBufferHeight, ref none);
        device.SetRenderTarget(frame);
        var from = glCopy.BoundFramebuffer();
        device.SetRenderTarget(null);
        if (from != 0) CopyKeptFrame(from, new Rectangle(0, 0, pp.BackBufferWidth, pp.BackBufferHeight));
        frameKept = false;
        backBufferKept = false;
    }

    // Copies a rectangle of the kept picture onto the window, which is bound: by the GL's framebuffer copy where its
    // framebuffer is known, otherwise drawn as a picture.
    private void CopyKeptFrame(uint keptFramebuffer, Rectangle area)
    {
        if (keptFramebuffer != 0)
        {
            glCopy!.Copy(keptFramebuffer, area.X, area.Y, area.Width, area.Height, device.PresentationParameters.BackBufferHeight);
            return;
        }
        batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None,
            RasterizerState.CullNone);
        batch.Draw(frame, area, area, XnaColor.White);
        batch.End();
    }

    // Makes the kept picture the window's size; a new one holds nothing yet, so the frame is drawn whole.
    private void KeepFrame(int width, int height, ref Rect? region)
    {
        if (frame != null && frame.Width == width && frame.Height == height) return;
        frame?.Dispose();
        frame = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0,
            RenderTargetUsage.PreserveContents);
        region = null;
    }

    /// <summary>
    /// Runs either the commands inside render-target sections or those outside them; returns the draws. A target
    /// whose section has not changed since it was last drawn keeps its pixels and is skipped.
    /// </summary>
    private int Run(DrawList list, bool targets)
    {
        var commands = list.Commands;
        var drawn = 0;
        var depth = 0;
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            if (c.Kind == DrawKind.BeginTarget)
            {
                if (targets && depth == 0 && KeepsPixels(c, list))
                {
                    i = SkipSection(commands, i);
                    continue;
                }
                depth++;
                if (targets) BeginTarget(c);
                continue;
            }
            if (c.Kind == DrawKind.EndTarget)
            {
                if (depth == 0) continue;
                depth--;
                if (targets) EndTarget();
                continue;
            }
            if (targets != depth > 0) continue;
            switch (c.Kind)
            {
                case DrawKind.Quad: if (DrawQuad(c)) drawn++; break;
                case DrawKind.Text: if (DrawText(c)) drawn++; break;
                case DrawKind.PushClip:
                    clips.Push(Rectangle.Intersect(clips.Peek(), ToPixels(c.Clip)));
                    break;
                case DrawKind.PopClip:
                    if (clips.Count > 1) clips.Pop();
                    break;
            }
        }
        return drawn;
    }

    private static bool KeepsPixels(in DrawCommand begin, DrawList list) =>
        begin.Target is { } tex && !list.TargetChangedSinceDrawn(tex)
        && tex.BackendHandle is RenderTarget2D rt && rt.Width == tex.Width && rt.Height == tex.Height;

    // The index of the end matching a begin (or the last command).
    private static int SkipSection(IReadOnlyList<DrawCommand> commands, int begin)
    {
        var depth = 0;
        for (var i = begin; i < commands.Count; i++)
        {
            if (commands[i].Kind == DrawKind.BeginTarget) depth++;
            else if (commands[i].Kind == DrawKind.EndTarget && --depth == 0) return i;
        }
        return commands.Count - 1;
    }

    /// <summary>Serves pending captures from the finished back buffer; call after drawing, before presenting.</summary>
    public void FinishFrame()
    {
        if (captureRequests.Count == 0) return;
        var pp = device.PresentationParameters;
        // The device's colours are bytes in R, G, B, A order already: read straight into the picture's pixels.
        var rgba = new byte[pp.BackBufferWidth * pp.BackBufferHeight * 4];
        device.GetBackBufferData(rgba);
        for (var i = 3; i < rgba.Length; i += 4) rgba[i] = 255;
        var shot = new Texture(pp.BackBufferWidth, pp.BackBufferHeight, rgba, "frame");
        var requests = captureRequests.ToArray();
        captureRequests.Clear();
        foreach (var r in requests)
        {
            try { r(shot); }
            catch (Exception ex) { Log.Error($"Frame capture handler failed: {ex.GetType().Name}: {ex.Message}"); }
        }
    }

    private void BeginTarget(DrawCommand c)
    {
        Flush();
        if (c.Target is not { } tex)
        {
            // A section without a target draws nothing, but still pairs with its end.
            spaces.Push(space);
            clips.Push(Rectangle.Empty);
            return;
        }
        if (tex.BackendHandle is not RenderTarget2D rt || rt.Width != tex.Width || rt.Height != tex.Height)
        {
            (tex.BackendHandle as IDisposable)?.Dispose();
            rt = new RenderTarget2D(device, tex.Width, tex.Height, false, SurfaceFormat.Color, DepthFormat.None, 0,
                RenderTargetUsage.PreserveContents);
            tex.BackendHandle = rt;
        }
        spaces.Push(space);
        clips.Push(new Rectangle(0, 0, tex.Width, tex.Height));
        space = new Space(1f, SNVector2.Zero, tex.Width, tex.Height, rt);
        device.SetRenderTarget(rt);
        device.Clear(ToXna(c.Color));
    }

    private void EndTarget()
    {
        if (spaces.Count == 0) return;
        Flush();
        space = spaces.Pop();
        if (clips.Count > 1) clips.Pop();
        device.SetRenderTarget(space.Target);
    }

    private bool DrawQuad(DrawCommand c)
    {
        if (c.Texture is not { } tex || c.Local.width == 0 || c.Local.height == 0) return false;
        var gpu = GpuTexture(tex);
        if (gpu == null) return false;
        var src = c.Source;
        var srcRect = new Rectangle((int)MathF.Round(src.x), (int)MathF.Round(tex.Height - src.y - src.height),
            Math.Max(1, (int)MathF.Round(src.width)), Math.Max(1, (int)MathF.Round(src.height)));
        var l = c.Local;
        // Top-left, top-right and bottom-left corners of the rectangle, in surface pixels (y down).
        var tl = ToPixels(SNVector2.Transform(new SNVector2(l.x, l.y + l.height), c.World));
        var tr = ToPixels(SNVector2.Transform(new SNVector2(l.x + l.width, l.y + l.height), c.World));
        var bl = ToPixels(SNVector2.Transform(new SNVector2(l.x, l.y), c.World));
        var across = tr - tl;
        var down = bl - tl;
        var w = across.Length();
        var h = down.Length();
        if (w < 1e-4f || h < 1e-4f) return false;
        var rotation = MathF.Atan2(across.Y, across.X);
        // A mirrored mapping turns the down edge the other way round the across edge. The batch always lays the
        // picture's rows on the side its rotation calls down, so a mirrored picture is laid from its bottom-left
        // corner with its rows flipped: it covers its own rectangle instead of the one beside it.
        var mirrored = across.X * down.Y - across.Y * down.X < 0;
        var origin = mirrored ? bl : tl;
        Begin(c.Additive ? additive : normal);
        batch.Draw(gpu, new Vector2(origin.X, origin.Y), srcRect, ToXna(c.Color), rotation, Vector2.Zero,
            new Vector2(w / srcRect.Width, h / srcRect.Height), mirrored ? SpriteEffects.FlipVertically : SpriteEffects.None, 0f);
        return true;
    }

    private Texture2D? GpuTexture(Texture tex)
    {
        if (tex.IsRenderTarget) return tex.BackendHandle as Texture2D;
        if (tex.Version == tex.BackendVersion) return tex.BackendHandle as Texture2D;
        if (failedUploads.Contains(tex)) return null;
        try
        {
            if (tex.BackendHandle is not Texture2D gpu || gpu.Width != tex.Width || gpu.Height != tex.Height)
            {
                (tex.BackendHandle as IDisposable)?.Dispose();
                gpu = new Texture2D(device, tex.Width, tex.Height, false, SurfaceFormat.Color);
                tex.BackendHandle = gpu;
            }
            gpu.SetData(tex.PixelsForUpload());
            tex.BackendVersion = tex.Version;
            // The GPU copy is what is drawn: a picture read again from its file needs no second copy in memory.
            tex.DiscardPixels();
            return gpu;
        }
        catch (Exception ex)
        {
            failedUploads.Add(tex);
            Log.Error($"Picture {tex.Name} could not be uploaded: {ex.GetType().Name}: {ex.Message}");
            return null;
        }
    }

    private void Begin(BlendState blend)
    {
        var scissor = clips.Peek();
        if (batching && batchBlend == blend && batchScissor == scissor) return;
        Flush();
        device.ScissorRectangle = scissor;
        batch.Begin(SpriteSortMode.Deferred, blend, SamplerState.LinearClamp, DepthStencilState.None, scissored);
        batching = true;
        batchBlend = blend;
        batchScissor = scissor;
    }

    private void Flush()
    {
        if (!batching) return;
        batch.End();
        batching = false;
    }

    private SNVector2 ToPixels(SNVector2 world)
    {
        var p = world * space.Scale + space.Offset;
        return new SNVector2(p.X, space.Height - p.Y);
    }

    private Rectangle ToPixels(Rect world)
    {
        var a = ToPixels(world.min);
        var b = ToPixels(world.max);
        var x0 = (int)MathF.Round(MathF.Min(a.X, b.X));
        var y0 = (int)MathF.Round(MathF.Min(a.Y, b.Y));
        var x1 = (int)MathF.Round(MathF.Max(a.X, b.X));
        var y1 = (int)MathF.Round(MathF.Max(a.Y, b.Y));
        return new Rectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private static XnaColor ToXna(Engine.Color c) =>
        new(Math.Clamp(c.r, 0f, 1f), Math.Clamp(c.g, 0f, 1f), Math.Clamp(c.b, 0f, 1f), Math.Clamp(c.a, 0f, 1f));

    /// <summary>Frees the sprite batch and the fonts.</summary>
    public void Dispose()
    {
        batch.Dispose();
        scratch?.Dispose();
        frame?.Dispose();
        fonts.Dispose();
        normal.Dispose();
        additive.Dispose();
        scissored.Dispose();
    }
}
