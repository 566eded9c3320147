/*
 * Paints one 240 by 60 plate per entry of Logos and hands each canvas, with its .png path under
 * etc_asset_common, to the caller's write callback, so nothing is saved here directly.
 */
namespace ContentGen;

/// <summary>The slot window's two logos: the load and the save heading on a framed plate.</summary>
public static class WindowPictures
{
    private static readonly (string File, string Label, (byte, byte, byte) Colour)[] Logos =
    {
        ("ui-sistem-logo-load-l", "ロード", (60, 120, 200)),
        ("ui-sistem-logo-save-l", "セーブ", (200, 90, 70)),
    };

    public static void Write(string desktop, Glyphs? glyphs, Action<Canvas, string> write)
    {
        foreach (var (file, label, colour) in Logos)
            write(Logo(label, colour, glyphs), Path.Combine(desktop, "etc_asset_common", file + ".png"));
    }

    private static Canvas Logo(string label, (byte R, byte G, byte B) colour, Glyphs? glyphs)
    {
        var c = new Canvas(240, 60);
        c.FillRect(0, 0, 240, 60, (colour.R, colour.G, colour.B, 235));
        c.FillRect(0, 0, 240, 3, (255, 240, 200, 255));
        c.FillRect(0, 57, 240, 3, (255, 240, 200, 255));
        c.FillRect(12, 12, 6, 36, (255, 240, 200, 255));
        // Without glyphs the plate is still returned and written, only with no label on it.
        if (glyphs != null)
        {
            var w = glyphs.Measure(label, 36);
            // Subtracting half the measured width centres the label on x = 130, ten right of the
            // plate's middle, because the upright bar fills x 12 to 18.
            glyphs.Draw(c, label, 130 - w / 2, 10, 36, (255, 255, 255));
        }
        return c;
    }
}
