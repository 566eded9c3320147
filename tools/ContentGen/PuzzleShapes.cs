/*
 * Holds stateless drawing helpers that paint straight onto the caller's canvas in the order they
 * are called; Star relies on Inside to test its pixels, and Centred draws nothing when there are
 * no glyphs.
 */
namespace ContentGen;

/// <summary>Shapes that the chapter-1 puzzle placeholders share: thick strokes, stars, outlines, half discs and centred text.</summary>
public static class PuzzleShapes
{
    public static void Stroke(Canvas c, float x0, float y0, float x1, float y1, int r, (byte, byte, byte, byte) colour)
    {
        // At least one step, so the divisions by steps below hold even when both ends coincide.
        var steps = (int)MathF.Max(1, MathF.Max(MathF.Abs(x1 - x0), MathF.Abs(y1 - y0)));
        for (var i = 0; i <= steps; i++)
            c.FillCircle((int)MathF.Round(x0 + (x1 - x0) * i / steps), (int)MathF.Round(y0 + (y1 - y0) * i / steps), r, colour);
    }

    /// <summary>A five-pointed star filled by testing each pixel against its ten corners.</summary>
    public static void Star(Canvas c, float cx, float cy, float outer, float inner, (byte, byte, byte, byte) colour)
    {
        var corners = new (float X, float Y)[10];
        for (var i = 0; i < 10; i++)
        {
            // Corners are 36 degrees apart, starting straight up since y grows downwards. Even
            // ones lie on outer and odd ones on inner, so corner 5, straight down, is a notch.
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var r = i % 2 == 0 ? outer : inner;
            corners[i] = (cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        for (var y = (int)(cy - outer); y <= cy + outer; y++)
            for (var x = (int)(cx - outer); x <= cx + outer; x++)
                if (Inside(corners, x + 0.5f, y + 0.5f)) c.Set(x, y, colour);
    }

    private static bool Inside((float X, float Y)[] poly, float x, float y)
    {
        var inside = false;
        // Counts the edges crossed to the right of the point; an odd count means inside. Level
        // edges fail the first test, so the division never meets a zero height.
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
            if ((poly[i].Y > y) != (poly[j].Y > y) && x < (poly[j].X - poly[i].X) * (y - poly[i].Y) / (poly[j].Y - poly[i].Y) + poly[i].X)
                inside = !inside;
        return inside;
    }

    public static void Outline(Canvas c, int x, int y, int w, int h, int width, (byte, byte, byte, byte) colour)
    {
        c.FillRect(x, y, w, width, colour);
        // The bars stay within the box: for h = 20 and width = 3 the lower one starts at y + 17.
        c.FillRect(x, y + h - width, w, width, colour);
        c.FillRect(x, y, width, h, colour);
        c.FillRect(x + w - width, y, width, h, colour);
    }

    /// <summary>The upper (or lower) half of a disc whose centre lies on the canvas's bottom (or top) edge.</summary>
    public static void HalfDisc(Canvas c, bool upper, (byte, byte, byte, byte) colour)
    {
        // The radius comes from the width alone, so a canvas 40 wide needs a height of 20 to show
        // the full half.
        var r = c.Width / 2;
        var cy = upper ? c.Height : 0;
        for (var y = 0; y < c.Height; y++)
            for (var x = 0; x < c.Width; x++)
                if ((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - cy) * (y + 0.5f - cy) <= r * r) c.Set(x, y, colour);
    }

    public static void Centred(Canvas c, Glyphs? glyphs, string text, int cx, int cy, float size, (byte, byte, byte) colour)
    {
        if (glyphs == null) return;
        var width = glyphs.Measure(text, size);
        // Starts 0.7 of the size above cy: size 20 at cy = 50 begins at row 36.
        glyphs.Draw(c, text, cx - width / 2, (int)(cy - size * 0.7f), size, colour);
    }
}
