namespace ContentGen;

/// <summary>An RGBA picture in memory (top row first) with the few shapes the placeholders need.</summary>
public sealed class Canvas
{
    public Canvas(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    public void Set(int x, int y, (byte R, byte G, byte B, byte A) c)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height) return;
        var i = (y * Width + x) * 4;
        Pixels[i] = c.R; Pixels[i + 1] = c.G; Pixels[i + 2] = c.B; Pixels[i + 3] = c.A;
    }

    /// <summary>A vertical gradient from the top colour to the bottom colour.</summary>
    public void VerticalGradient((byte R, byte G, byte B) top, (byte R, byte G, byte B) bottom)
    {
        for (var y = 0; y < Height; y++)
        {
            var t = Height <= 1 ? 0f : y / (float)(Height - 1);
            var c = (Lerp(top.R, bottom.R, t), Lerp(top.G, bottom.G, t), Lerp(top.B, bottom.B, t), (byte)255);
            for (var x = 0; x < Width; x++) Set(x, y, c);
        }
    }

    public void FillRect(int x0, int y0, int w, int h, (byte R, byte G, byte B, byte A) c)
    {
        for (var y = y0; y < y0 + h; y++)
            for (var x = x0; x < x0 + w; x++) Set(x, y, c);
    }

    public void FillCircle(int cx, int cy, int r, (byte R, byte G, byte B, byte A) c)
    {
        for (var y = cy - r; y <= cy + r; y++)
            for (var x = cx - r; x <= cx + r; x++)
                if ((x - cx) * (x - cx) + (y - cy) * (y - cy) <= r * r) Set(x, y, c);
    }

    private static byte Lerp(byte a, byte b, float t) => (byte)MathF.Round(a + (b - a) * t);
}
