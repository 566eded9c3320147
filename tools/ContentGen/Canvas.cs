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

    /// <summary>
    /// Gives every clear pixel that is enclosed by the drawing (not reachable from the picture's edge through clear
    /// pixels) the least alpha there is: the hole of a ring or a lens stays see-through, yet the pixel hit test,
    /// which takes any alpha above zero, counts it as part of the thing, as a player does.
    /// </summary>
    public void FillHoles()
    {
        var outside = new bool[Width * Height];
        var stack = new Stack<int>();
        void Visit(int x, int y)
        {
            if (x < 0 || y < 0 || x >= Width || y >= Height) return;
            var i = y * Width + x;
            if (outside[i] || Pixels[i * 4 + 3] != 0) return;
            outside[i] = true;
            stack.Push(i);
        }
        for (var x = 0; x < Width; x++) { Visit(x, 0); Visit(x, Height - 1); }
        for (var y = 0; y < Height; y++) { Visit(0, y); Visit(Width - 1, y); }
        while (stack.Count > 0)
        {
            var i = stack.Pop();
            var (x, y) = (i % Width, i / Width);
            Visit(x + 1, y); Visit(x - 1, y); Visit(x, y + 1); Visit(x, y - 1);
        }
        for (var i = 0; i < outside.Length; i++)
            if (!outside[i] && Pixels[i * 4 + 3] == 0) Pixels[i * 4 + 3] = 1;
    }

    /// <summary>Lays a colour over a pixel with a coverage of 0 to 255, keeping the more opaque alpha.</summary>
    public void Blend(int x, int y, (byte R, byte G, byte B) c, byte coverage)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height || coverage == 0) return;
        var i = (y * Width + x) * 4;
        var t = Pixels[i + 3] == 0 ? 1f : coverage / 255f;
        Pixels[i] = Lerp(Pixels[i], c.R, t);
        Pixels[i + 1] = Lerp(Pixels[i + 1], c.G, t);
        Pixels[i + 2] = Lerp(Pixels[i + 2], c.B, t);
        Pixels[i + 3] = Math.Max(Pixels[i + 3], coverage);
    }

    private static byte Lerp(byte a, byte b, float t) => (byte)MathF.Round(a + (b - a) * t);
}
