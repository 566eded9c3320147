namespace ContentGen;

/// <summary>
/// Text baked into a picture that stays readable on any ground, light rooms included: white letters on a dark,
/// half-clear plate a little larger than the text.
/// </summary>
public static class ReadableText
{
    private static readonly (byte, byte, byte, byte) PlateColour = (24, 18, 14, 170);
    private static readonly (byte, byte, byte) TextColour = (255, 255, 255);

    /// <summary>A place name with its plate's top-left corner at (x, y).</summary>
    public static void Caption(Canvas c, Glyphs? glyphs, string text, int x, int y, float size)
    {
        if (glyphs == null) return;
        var w = glyphs.Measure(text, size);
        var pad = (int)(size * 0.3f);
        c.FillRect(x, y, w + 2 * pad, (int)(size * 1.25f) + pad, PlateColour);
        glyphs.Draw(c, text, x + pad, y + pad / 2, size, TextColour);
    }

    /// <summary>A label centred on (cx, cy), as over the thing it names.</summary>
    public static void Tag(Canvas c, Glyphs? glyphs, string text, int cx, int cy, float size)
    {
        if (glyphs == null) return;
        var w = glyphs.Measure(text, size);
        var pad = (int)(size * 0.3f);
        var h = (int)(size * 1.25f) + pad;
        c.FillRect(cx - w / 2 - pad, cy - h / 2, w + 2 * pad, h, PlateColour);
        glyphs.Draw(c, text, cx - w / 2, cy - h / 2 + pad / 2, size, TextColour);
    }
}
