namespace Engine;

/// <summary>Reading and writing a texture's pixels as colours, with rows counted from the bottom.</summary>
public static class TexturePixels
{
    /// <summary>Every pixel, bottom row first, left to right.</summary>
    public static Color[] GetPixels(this Texture t) => t.GetPixels(0, 0, t.Width, t.Height);

    /// <summary>A block of pixels (x, y from the bottom-left), bottom row first; outside points read as transparent.</summary>
    public static Color[] GetPixels(this Texture t, int x, int y, int width, int height)
    {
        var result = new Color[Math.Max(0, width) * Math.Max(0, height)];
        for (var row = 0; row < height; row++)
            for (var col = 0; col < width; col++)
                result[row * width + col] = t.GetPixel(x + col, y + row);
        return result;
    }

    /// <summary>Replaces every pixel from colours bottom row first; call <see cref="Texture.Apply"/> to show them.</summary>
    public static void SetPixels(this Texture t, Color[] colors) => t.SetPixels(0, 0, t.Width, t.Height, colors);

    /// <summary>Writes a block of pixels from colours bottom row first; points outside the texture are skipped.</summary>
    public static void SetPixels(this Texture t, int x, int y, int width, int height, Color[] colors)
    {
        if (colors.Length < width * height) throw new ArgumentException("Too few colours for the block.", nameof(colors));
        for (var row = 0; row < height; row++)
            for (var col = 0; col < width; col++)
                t.SetPixel(x + col, y + row, colors[row * width + col]);
    }

    /// <summary>The alpha (0..1) of a pixel, y from the bottom; 0 outside the texture.</summary>
    public static float GetAlpha(this Texture t, int x, int y)
    {
        if (x < 0 || y < 0 || x >= t.Width || y >= t.Height) return 0f;
        return t.Pixels[((t.Height - 1 - y) * t.Width + x) * 4 + 3] / 255f;
    }

    /// <summary>A new texture holding a rectangle of this one (x, y from the bottom-left), clipped to the picture.</summary>
    public static Texture Crop(this Texture t, int x, int y, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "Crop sizes must be positive.");
        var result = new Texture(width, height, t.Name);
        for (var row = 0; row < height; row++)
        {
            var srcRow = t.Height - 1 - (y + row);
            var dstRow = height - 1 - row;
            if (srcRow < 0 || srcRow >= t.Height) continue;
            var x0 = Math.Max(0, x);
            var x1 = Math.Min(t.Width, x + width);
            if (x1 <= x0) continue;
            Buffer.BlockCopy(t.Pixels, (srcRow * t.Width + x0) * 4, result.Pixels, (dstRow * width + (x0 - x)) * 4, (x1 - x0) * 4);
        }
        return result;
    }
}
