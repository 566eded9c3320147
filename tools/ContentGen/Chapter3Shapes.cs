namespace ContentGen;

/// <summary>
/// The drawing pieces of the chapter-3 placeholders: rooms and open skies at half the screen's size, with their
/// windows, lanterns, gears and stars, and framed boards and labels for the objects laid over them.
/// </summary>
public static class Chapter3Shapes
{
    public const int BG_WIDTH = 568;
    public const int BG_HEIGHT = 320;

    public static (byte, byte, byte, byte) Opaque((byte R, byte G, byte B) c) => (c.R, c.G, c.B, 255);

    /// <summary>A room: a wall in a gradient, a wainscot line and a floor band from <paramref name="floorY"/> down.</summary>
    public static Canvas Room((byte, byte, byte) wallTop, (byte, byte, byte) wallBottom, (byte, byte, byte) floor, int floorY = 236)
    {
        var c = new Canvas(BG_WIDTH, BG_HEIGHT);
        c.VerticalGradient(wallTop, wallBottom);
        c.FillRect(0, floorY - 40, BG_WIDTH, 3, (255, 255, 255, 40));
        c.FillRect(0, floorY, BG_WIDTH, BG_HEIGHT - floorY, Opaque(floor));
        for (var x = 0; x < BG_WIDTH; x += 48) c.FillRect(x, floorY, 2, BG_HEIGHT - floorY, (0, 0, 0, 60));
        return c;
    }

    /// <summary>An open sky over rolling ground whose top lies near <paramref name="groundY"/>.</summary>
    public static Canvas Outside((byte, byte, byte) skyTop, (byte, byte, byte) skyBottom, (byte R, byte G, byte B) ground, int groundY)
    {
        var c = new Canvas(BG_WIDTH, BG_HEIGHT);
        c.VerticalGradient(skyTop, skyBottom);
        for (var x = 0; x < BG_WIDTH; x++)
        {
            var top = groundY + (int)(8 * MathF.Sin(x / 47f));
            c.FillRect(x, top, 1, BG_HEIGHT - top, Opaque(ground));
        }
        return c;
    }

    /// <summary>Small stars scattered by a fixed sequence, so every run draws them alike.</summary>
    public static void Stars(Canvas c, int count, int maxY, int seed)
    {
        var n = (uint)seed;
        for (var i = 0; i < count; i++)
        {
            n = n * 1103515245 + 12345;
            var x = (int)(n >> 8) % c.Width;
            n = n * 1103515245 + 12345;
            var y = (int)(n >> 8) % Math.Max(1, maxY);
            c.FillCircle(x, y, i % 5 == 0 ? 2 : 1, (255, 250, 220, 230));
        }
    }

    /// <summary>A framed window pane with a cross bar, showing the given sky colour.</summary>
    public static void Window(Canvas c, int x, int y, int w, int h, (byte R, byte G, byte B) sky)
    {
        c.FillRect(x - 4, y - 4, w + 8, h + 8, (90, 60, 40, 255));
        c.FillRect(x, y, w, h, Opaque(sky));
        c.FillRect(x + w / 2 - 2, y, 4, h, (90, 60, 40, 255));
        c.FillRect(x, y + h / 2 - 2, w, 4, (90, 60, 40, 255));
    }

    /// <summary>A clock tower's silhouette with a lit dial near its top.</summary>
    public static void Tower(Canvas c, int x, int baseY, int w, int h, (byte R, byte G, byte B) body, (byte R, byte G, byte B) dial)
    {
        c.FillRect(x, baseY - h, w, h, Opaque(body));
        for (var i = 0; i < w / 2 + 6; i++) c.FillRect(x + w / 2 - i, baseY - h - (w / 2 + 6) + i, i * 2, 1, Opaque(body));
        c.FillCircle(x + w / 2, baseY - h + w / 2 + 4, w / 3, Opaque(dial));
        c.FillRect(x + w / 2 - 1, baseY - h + 10, 2, w / 3, (40, 30, 30, 255));
    }

    /// <summary>A row of round paper lanterns hanging from a sagging string.</summary>
    public static void Lanterns(Canvas c, int y, int count, (byte, byte, byte)[] colours)
    {
        for (var x = 0; x < c.Width; x++) c.Set(x, y + (int)(10 * MathF.Sin(x * MathF.PI / (c.Width / (float)count))), (40, 30, 30, 255));
        for (var i = 0; i < count; i++)
        {
            var cx = (int)((i + 0.5f) * c.Width / count);
            c.FillCircle(cx, y + 22, 11, Opaque(colours[i % colours.Length]));
            c.FillRect(cx - 6, y + 10, 12, 3, (40, 30, 30, 255));
        }
    }

    /// <summary>A bar on two legs set in from its ends: a workbench, or a station's name board on its posts.</summary>
    public static void Trestle(Canvas c, int x, int y, int w, int barHeight, int legWidth, int legHeight, (byte R, byte G, byte B) colour)
    {
        c.FillRect(x, y, w, barHeight, Opaque(colour));
        c.FillRect(x + 10, y + barHeight, legWidth, legHeight, Opaque(colour));
        c.FillRect(x + w - 10 - legWidth, y + barHeight, legWidth, legHeight, Opaque(colour));
    }

    /// <summary>A toothed wheel: a ring of teeth around a disc with a hole in the middle.</summary>
    public static void Gear(Canvas c, int cx, int cy, int r, (byte R, byte G, byte B) colour, int teeth = 10)
    {
        c.FillCircle(cx, cy, r, Opaque(colour));
        for (var i = 0; i < teeth; i++)
        {
            var a = i * MathF.Tau / teeth;
            c.FillCircle(cx + (int)((r + 3) * MathF.Cos(a)), cy + (int)((r + 3) * MathF.Sin(a)), Math.Max(2, r / 5), Opaque(colour));
        }
        c.FillCircle(cx, cy, Math.Max(2, r / 4), (30, 25, 20, 255));
    }

    /// <summary>An hourglass outline: two triangles meeting at the middle, filled with the given colour.</summary>
    public static void Hourglass(Canvas c, int cx, int cy, int w, int h, (byte, byte, byte, byte) colour)
    {
        for (var j = 0; j < h; j++)
        {
            var half = (int)(w / 2f * MathF.Abs(j - h / 2f) / (h / 2f)) + 2;
            c.FillRect(cx - half, cy - h / 2 + j, half * 2, 1, colour);
        }
    }

    /// <summary>
    /// An object picture: a framed board in a colour, opaque to the edges. Things to investigate carry no names; the
    /// tooltip names what the pointer is on.
    /// </summary>
    public static Canvas Board(int w, int h, (byte R, byte G, byte B) fill)
    {
        var c = new Canvas(w, h);
        c.FillRect(0, 0, w, h, (60, 40, 30, 255));
        c.FillRect(5, 5, w - 10, h - 10, Opaque(fill));
        return c;
    }

    /// <summary>A scene's name in the top-left corner of a background.</summary>
    public static void Caption(Canvas c, string label, Glyphs? glyphs) => ReadableText.Caption(c, glyphs, label, 6, 4, 20);
}
