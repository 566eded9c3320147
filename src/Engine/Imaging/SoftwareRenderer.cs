/*
 * Rasterises a list of draw commands on the CPU into a texture. The renderer walks the commands in
 * order and keeps a current surface, which pairs a target texture with a matrix to its pixels and
 * a stack of clips. Beginning a render target suspends that surface and ending it brings the
 * surface back, so the order of commands decides where a quad lands and what cuts it. Each quad is
 * drawn by mapping pixel centres back into its rectangle, sampling the texture there and blending
 * the result into the target. Coordinates run upwards from the bottom while pixel rows are stored
 * from the top, so rows are flipped on access.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Draws the draw list into CPU pixels without a window, so that headless runs can capture frames: textured quads
/// with nearest or bilinear sampling, tint and opacity, additive blending, clips and render targets. Text lines are
/// not drawn.
/// </summary>
public sealed class SoftwareRenderer : IRenderBackend
{
    private readonly EngineHost host;

    /// <summary>Creates a renderer of a host's frames.</summary>
    public SoftwareRenderer(EngineHost host) => this.host = host;

    /// <summary>Bilinear sampling of textures when true, nearest pixel otherwise.</summary>
    public bool Bilinear { get; set; }

    /// <summary>The colour the frame starts from.</summary>
    public Color ClearColor { get; set; } = Color.black;

    /// <summary>Draws the host's last built draw list at the window size and hands it to the callback at once.</summary>
    public void CaptureFrame(Action<Texture> done)
    {
        // The size is truncated to whole pixels and kept at 1 or more, so a zero-sized screen
        // still yields a picture.
        var w = Math.Max(1, (int)host.ScreenSize.X);
        var h = Math.Max(1, (int)host.ScreenSize.Y);
        done(Render(host.DrawList, w, h));
    }

    /// <summary>Draws a draw list into a new picture of the given pixel size, letterboxed like the window.</summary>
    public Texture Render(DrawList list, int width, int height)
    {
        var frame = Texture.Solid(width, height, ClearColor, "frame");
        // The smaller ratio makes the whole virtual area fit, and the offset centres it. A virtual
        // 800 x 450 drawn at 1600 x 1200 gets scale 2 and offset (0, 150), leaving bars of 150
        // pixels in the clear colour.
        var scale = Math.Min(width / (float)host.VirtualWidth, height / (float)host.VirtualHeight);
        var offset = (new Vector2(width, height) - new Vector2(host.VirtualWidth, host.VirtualHeight) * scale) / 2f;
        var surface = new Surface(frame, Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(offset));
        var stack = new Stack<Surface>();
        foreach (var cmd in list.Commands)
        {
            switch (cmd.Kind)
            {
                case DrawKind.Quad when cmd.Texture != null:
                    DrawQuad(surface, cmd);
                    break;
                case DrawKind.PushClip:
                    // Intersecting with the current clip means a nested clip can only narrow the
                    // area, never widen it.
                    surface.Clips.Push(surface.Clip.Intersect(ToPixels(cmd.Clip, surface.ToPixels)));
                    break;
                case DrawKind.PopClip:
                    // The bottom entry covers the whole target and must stay, because Clip peeks
                    // at the stack; a surplus pop is ignored.
                    if (surface.Clips.Count > 1) surface.Clips.Pop();
                    break;
                case DrawKind.BeginTarget when cmd.Target != null:
                    stack.Push(surface);
                    Fill(cmd.Target, cmd.Color);
                    // Inside a target, world units are that target's own pixels, without the
                    // letterbox scale.
                    surface = new Surface(cmd.Target, Matrix3x2.Identity);
                    break;
                case DrawKind.EndTarget when stack.Count > 0:
                    surface.Target.Apply();
                    surface = stack.Pop();
                    break;
            }
        }
        frame.Apply();
        return frame;
    }

    /// <summary>
    /// Owns its clip stack, so clips pushed while drawing into a target leave those of the
    /// suspended surface untouched.
    /// </summary>
    private sealed class Surface
    {
        public Surface(Texture target, Matrix3x2 toPixels)
        {
            Target = target;
            ToPixels = toPixels;
            Clips.Push(new Rect(0, 0, target.Width, target.Height));
        }

        public Texture Target { get; }
        public Matrix3x2 ToPixels { get; }
        public Stack<Rect> Clips { get; } = new();
        public Rect Clip => Clips.Peek();
    }

    private static Rect ToPixels(Rect world, Matrix3x2 m)
    {
        var a = Vector2.Transform(world.min, m);
        var b = Vector2.Transform(world.max, m);
        // The corners are sorted again because a matrix that mirrors an axis would otherwise give
        // a negative size.
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private static void Fill(Texture t, Color c)
    {
        var solid = Texture.Solid(t.Width, t.Height, c);
        // Copies into the existing pixel array, so the texture object that later commands refer to
        // is the one filled.
        Buffer.BlockCopy(solid.Pixels, 0, t.Pixels, 0, solid.Pixels.Length);
    }

    private void DrawQuad(Surface s, DrawCommand cmd)
    {
        var local = cmd.Local;
        if (local.width <= 0 || local.height <= 0) return;
        var full = cmd.World * s.ToPixels;
        // A matrix without an inverse flattens the quad to no area, so there is nothing to draw.
        if (!Matrix3x2.Invert(full, out var inverse)) return;
        var bounds = new DrawCommand { Local = local, World = full }.WorldBounds.Intersect(s.Clip);
        if (bounds.width <= 0 || bounds.height <= 0) return;
        var tex = cmd.Texture!;
        var target = s.Target;
        int x0 = (int)MathF.Floor(bounds.x), x1 = (int)MathF.Ceiling(bounds.x + bounds.width);
        int y0 = (int)MathF.Floor(bounds.y), y1 = (int)MathF.Ceiling(bounds.y + bounds.height);
        x0 = Math.Max(x0, 0); y0 = Math.Max(y0, 0);
        x1 = Math.Min(x1, target.Width); y1 = Math.Min(y1, target.Height);
        var clip = s.Clip;
        var src = cmd.Source;
        Span<float> texel = stackalloc float[4];
        for (var py = y0; py < y1; py++)
        {
            var cy = py + 0.5f;
            // The bounds were rounded outwards, so centres are tested again: with a clip starting
            // at 10.6, the loop starts at 10 but centre 10.5 is skipped.
            if (cy < clip.y || cy > clip.y + clip.height) continue;
            // In a target 100 high, py 0 is stored row 99.
            var row = (target.Height - 1 - py) * target.Width;
            for (var px = x0; px < x1; px++)
            {
                var cx = px + 0.5f;
                if (cx < clip.x || cx > clip.x + clip.width) continue;
                var p = Vector2.Transform(new Vector2(cx, cy), inverse);
                var u = (p.X - local.x) / local.width;
                var v = (p.Y - local.y) / local.height;
                // The upper ends are excluded so that two quads sharing an edge don't both draw a
                // centre lying on it.
                if (u < 0f || u >= 1f || v < 0f || v >= 1f) continue;
                Sample(tex, src.x + u * src.width, src.y + v * src.height, texel);
                Blend(target.Pixels, (row + px) * 4, texel, cmd.Color, cmd.Additive);
            }
        }
    }

    private void Sample(Texture t, float x, float y, Span<float> rgba)
    {
        if (!Bilinear)
        {
            Read(t, (int)MathF.Floor(x), (int)MathF.Floor(y), 1f, rgba, clear: true);
            return;
        }
        // Texel centres lie at halves, hence the shift: x = 2.75 gives ix 2 and tx 0.25, so texel
        // 2 weighs 0.75 and texel 3 weighs 0.25. The four weights add up to 1, and only the first
        // read clears the sum.
        var fx = x - 0.5f; var fy = y - 0.5f;
        int ix = (int)MathF.Floor(fx), iy = (int)MathF.Floor(fy);
        float tx = fx - ix, ty = fy - iy;
        Read(t, ix, iy, (1 - tx) * (1 - ty), rgba, clear: true);
        Read(t, ix + 1, iy, tx * (1 - ty), rgba, clear: false);
        Read(t, ix, iy + 1, (1 - tx) * ty, rgba, clear: false);
        Read(t, ix + 1, iy + 1, tx * ty, rgba, clear: false);
    }

    // Adds a weighted texel (y from the bottom, clamped to the edges) into rgba.
    private static void Read(Texture t, int x, int y, float weight, Span<float> rgba, bool clear)
    {
        if (clear) rgba.Clear();
        x = Math.Clamp(x, 0, t.Width - 1);
        y = Math.Clamp(y, 0, t.Height - 1);
        var i = ((t.Height - 1 - y) * t.Width + x) * 4;
        for (var k = 0; k < 4; k++) rgba[k] += t.Pixels[i + k] / 255f * weight;
    }

    private static void Blend(byte[] dst, int i, ReadOnlySpan<float> texel, Color tint, bool additive)
    {
        // Colour is not premultiplied, so it is weighted by alpha here. Red 1 at alpha 0.5 over
        // 0.2 gives 0.6 when blended and 0.7 when additive; additive drawing leaves the target's
        // alpha as it was.
        float r = texel[0] * tint.r, g = texel[1] * tint.g, b = texel[2] * tint.b, a = texel[3] * tint.a;
        if (a <= 0f) return;
        float dr = dst[i] / 255f, dg = dst[i + 1] / 255f, db = dst[i + 2] / 255f, da = dst[i + 3] / 255f;
        if (additive)
        {
            dr += r * a; dg += g * a; db += b * a;
        }
        else
        {
            dr = r * a + dr * (1 - a); dg = g * a + dg * (1 - a); db = b * a + db * (1 - a);
            da = a + da * (1 - a);
        }
        dst[i] = ToByte(dr); dst[i + 1] = ToByte(dg); dst[i + 2] = ToByte(db); dst[i + 3] = ToByte(da);
    }

    /// <summary>
    /// Clamping matters for additive sums above 1: 1.2 becomes 306, stored as 255 instead of
    /// wrapping round.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
