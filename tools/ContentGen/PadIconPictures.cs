/*
 * Draws a fixed table of icons and hands each canvas to the caller's write action. Write walks the
 * table, and an entry's shape picks the method that paints it; its place in the table becomes the
 * number in the file name. Shapes are painted from back to front, with lit marks and labels last.
 * Without a font the same files are still written, only unlabelled.
 */
namespace ContentGen;

/// <summary>
/// The button guide's 32 pad-button icons, "ui-padicon-00-l" to "ui-padicon-31-l" in the order of the guide's icon
/// numbers: face buttons as coloured discs with their symbol, the direction pad with its lit arms, the sticks as
/// rings with the side's letter, and the shoulder and system buttons as labelled plates.
/// </summary>
public static class PadIconPictures
{
    private enum Shape { Face, Pad, Stick, Plate }

    private static readonly (byte, byte, byte, byte) Light = (250, 250, 250, 255), Dark = (40, 40, 48, 255),
        Lit = (255, 210, 60, 255), Grey = (110, 110, 120, 255);

    // Per icon number: shape, label, and for the pad and sticks the lit directions (up, down, left, right).
    private static readonly (Shape Shape, string Label, string Lit)[] Icons =
    {
        (Shape.Face, "○", ""), (Shape.Face, "△", ""), (Shape.Face, "□", ""), (Shape.Face, "×", ""),
        (Shape.Face, "", ""), (Shape.Pad, "", "lr"), (Shape.Pad, "", "ud"), (Shape.Pad, "", "udlr"),
        (Shape.Plate, "L1", ""), (Shape.Plate, "L2", ""), (Shape.Plate, "R1", ""), (Shape.Plate, "R2", ""),
        (Shape.Face, "?", ""), (Shape.Plate, "L1", ""), (Shape.Plate, "R2", ""), (Shape.Plate, "START", ""),
        (Shape.Plate, "SELECT", ""), (Shape.Pad, "", "u"), (Shape.Pad, "", "d"), (Shape.Pad, "", "l"),
        (Shape.Pad, "", "r"), (Shape.Stick, "L", "udlr"), (Shape.Stick, "L", "ud"), (Shape.Stick, "L", "lr"),
        (Shape.Stick, "R", "udlr"), (Shape.Stick, "R", "ud"), (Shape.Stick, "R", "lr"), (Shape.Plate, "-/+", ""),
        (Shape.Plate, "SL", ""), (Shape.Plate, "SR", ""), (Shape.Plate, "L/R", ""), (Shape.Plate, "SL/SR", ""),
    };

    // Face-button colours: circle red, triangle green, square pink, cross blue, the rest grey.
    private static readonly (byte, byte, byte, byte)[] FaceColours =
    {
        (220, 70, 70, 255), (60, 170, 120, 255), (210, 110, 180, 255), (70, 120, 220, 255),
    };

    public static void Write(string desktop, Glyphs? glyphs, Action<Canvas, string> write)
    {
        var folder = Path.Combine(desktop, "story_asset_common");
        for (var i = 0; i < Icons.Length; i++)
        {
            // The index also picks the face colour, so the first four entries must keep the order
            // of FaceColours. Faces at 4 and 12 lie past its end and turn grey.
            var (shape, label, lit) = Icons[i];
            var canvas = shape switch
            {
                Shape.Face => Face(label, i < FaceColours.Length ? FaceColours[i] : Grey, glyphs),
                Shape.Pad => Pad(lit),
                Shape.Stick => Stick(label, lit, glyphs),
                _ => Plate(label, glyphs),
            };
            write(canvas, Path.Combine(folder, $"ui-padicon-{i:00}-l.png"));
        }
    }

    private static Canvas Face(string label, (byte, byte, byte, byte) colour, Glyphs? glyphs)
    {
        // The coloured disc is 3 pixels smaller in radius than the light one, which leaves a rim.
        // An empty label gives a plain disc.
        var c = new Canvas(48, 48);
        c.FillCircle(24, 24, 22, Light);
        c.FillCircle(24, 24, 19, colour);
        Centre(c, label, 28, glyphs);
        return c;
    }

    private static Canvas Pad(string lit)
    {
        var c = new Canvas(48, 48);
        c.FillRect(16, 2, 16, 44, Light);
        c.FillRect(2, 16, 44, 16, Light);
        // The dark cross is inset by 2 pixels on each side, so the light one beneath shows as an
        // outline.
        c.FillRect(18, 4, 12, 40, Dark);
        c.FillRect(4, 18, 40, 12, Dark);
        // Each arm is tested on its own, so any mix of letters works. Up covers rows 5 to 16 and
        // down 31 to 42, so the middle stays dark even for "udlr".
        if (lit.Contains('u')) c.FillRect(19, 5, 10, 12, Lit);
        if (lit.Contains('d')) c.FillRect(19, 31, 10, 12, Lit);
        if (lit.Contains('l')) c.FillRect(5, 19, 12, 10, Lit);
        if (lit.Contains('r')) c.FillRect(31, 19, 12, 10, Lit);
        return c;
    }

    private static Canvas Stick(string side, string lit, Glyphs? glyphs)
    {
        var c = new Canvas(48, 48);
        c.FillCircle(24, 24, 23, Light);
        c.FillCircle(24, 24, 20, Dark);
        c.FillCircle(24, 24, 12, (90, 90, 100, 255));
        // The marks sit across the outer ring: up ends at row 8, clear of the grey cap that starts
        // near row 12.
        if (lit.Contains('u')) c.FillRect(21, 2, 6, 7, Lit);
        if (lit.Contains('d')) c.FillRect(21, 39, 6, 7, Lit);
        if (lit.Contains('l')) c.FillRect(2, 21, 7, 6, Lit);
        if (lit.Contains('r')) c.FillRect(39, 21, 7, 6, Lit);
        Centre(c, side, 20, glyphs);
        return c;
    }

    private static Canvas Plate(string label, Glyphs? glyphs)
    {
        var size = label.Length > 3 ? 16 : 22;
        // The plate widens with its text, leaving 8 pixels or so at either side, but is never
        // narrower than 48. With no font, half the size per character stands in: "SELECT" gives 6
        // * 16 / 2 + 16 = 64, while "L1" gives 38 and is raised to 48.
        var width = Math.Max(48, (glyphs?.Measure(label, size) ?? label.Length * size / 2) + 16);
        var c = new Canvas(width, 36);
        c.FillRect(0, 0, width, 36, Light);
        c.FillRect(2, 2, width - 4, 32, Dark);
        // The size must be the one measured above, or the label would not fit the width worked out
        // from it.
        Centre(c, label, size, glyphs);
        return c;
    }

    private static void Centre(Canvas c, string label, int size, Glyphs? glyphs)
    {
        if (glyphs == null || label.Length == 0) return;
        var w = glyphs.Measure(label, size);
        // The label is raised by an eighth of its size from the exact middle: at size 28 on a
        // 48-pixel canvas its top is 10 - 3 = 7.
        glyphs.Draw(c, label, (c.Width - w) / 2, (c.Height - size) / 2 - size / 8, size, (255, 255, 255));
    }
}
