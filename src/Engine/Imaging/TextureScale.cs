namespace Engine;

/// <summary>Picture resizing.</summary>
public static class TextureScale
{
    // Below this many output pixels the work is not worth handing to worker threads.
    private const int ParallelPixels = 64 * 1024;

    /// <summary>
    /// A bilinear resize to a new texture (pixel centres mapped onto pixel centres, edges clamped). Large pictures
    /// are split by rows over worker threads; the call returns when the picture is done.
    /// </summary>
    public static Texture Bilinear(Texture source, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "Resize sizes must be positive.");
        var dst = new byte[width * height * 4];
        var src = source.Pixels;
        int sw = source.Width, sh = source.Height;
        float fx = sw / (float)width, fy = sh / (float)height;

        void Row(int y)
        {
            var sy = Math.Clamp((y + 0.5f) * fy - 0.5f, 0f, sh - 1);
            var y0 = (int)sy;
            var y1 = Math.Min(y0 + 1, sh - 1);
            var ty = sy - y0;
            for (var x = 0; x < width; x++)
            {
                var sx = Math.Clamp((x + 0.5f) * fx - 0.5f, 0f, sw - 1);
                var x0 = (int)sx;
                var x1 = Math.Min(x0 + 1, sw - 1);
                var tx = sx - x0;
                int a = (y0 * sw + x0) * 4, b = (y0 * sw + x1) * 4, c = (y1 * sw + x0) * 4, d = (y1 * sw + x1) * 4;
                var o = (y * width + x) * 4;
                for (var k = 0; k < 4; k++)
                {
                    var top = src[a + k] + (src[b + k] - src[a + k]) * tx;
                    var bottom = src[c + k] + (src[d + k] - src[c + k]) * tx;
                    dst[o + k] = (byte)Math.Clamp((int)MathF.Round(top + (bottom - top) * ty), 0, 255);
                }
            }
        }

        if (width * height >= ParallelPixels) Parallel.For(0, height, Row);
        else for (var y = 0; y < height; y++) Row(y);
        return new Texture(width, height, dst, source.Name);
    }

    /// <summary>Resizes a texture in place with <see cref="Bilinear"/>.</summary>
    public static void BilinearInPlace(Texture texture, int width, int height)
    {
        var scaled = Bilinear(texture, width, height);
        texture.Replace(width, height, scaled.Pixels);
    }
}
