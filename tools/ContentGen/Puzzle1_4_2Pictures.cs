namespace ContentGen;

/// <summary>
/// Placeholders of puzzle 1-4-2: the twelve tray pictures under the asset names of its file table (a coloured shape;
/// the four of a set differ in shape, which the stage's covers show as their clue), the cloth that covers an empty
/// slot, and the three puppets. No picture carries a name: a thing is known by its look.
/// </summary>
public static class Puzzle1_4_2Pictures
{
    private static readonly (string File, string Label, (byte, byte, byte) Colour)[] TrayItems =
    {
        ("puzzle1-4-2-1-d", "帽子", (60, 60, 70)), ("puzzle1-4-2-1-e", "花", (230, 90, 140)),
        ("puzzle1-4-2-1-f", "杖", (140, 90, 50)), ("puzzle1-4-2-1-g", "月", (240, 220, 120)),
        ("puzzle1-4-2-2-f", "木", (60, 150, 70)), ("puzzle1-4-2-2-g", "家", (200, 120, 80)),
        ("puzzle1-4-2-2-h", "星", (250, 210, 60)), ("puzzle1-4-2-2-i", "雲", (235, 235, 245)),
        ("puzzle1-4-2-3-f", "城", (150, 150, 170)), ("puzzle1-4-2-3-g", "旗", (220, 60, 60)),
        ("puzzle1-4-2-3-h", "鐘", (210, 170, 60)), ("puzzle1-4-2-3-i", "太陽", (250, 150, 40)),
    };

    private static readonly (string File, string Label, (byte, byte, byte) Colour)[] Puppets =
    {
        ("puzzle1-4-2-morgan", "モーガン", (90, 110, 180)), ("puzzle1-4-2-alex", "アレックス", (180, 100, 80)),
        ("puzzle1-4-2-ken", "ケン", (90, 160, 110)),
    };

    public static void Write(string desktop, Glyphs? glyphs, Action<Canvas, string> write)
    {
        var bundle = Path.Combine(desktop, "puzzle1_4_2");
        for (var i = 0; i < TrayItems.Length; i++)
        {
            var (file, _, colour) = TrayItems[i];
            write(TrayItem(colour, i % 4), Path.Combine(bundle, file + "-l.png"));
        }
        foreach (var (file, _, colour) in Puppets) write(Puppet(colour), Path.Combine(bundle, file + "-l.png"));
        write(Cover(), Path.Combine(bundle, "puzzle1-4-2-cover-l.png"));
    }

    /// <summary>A shape per slot (disc, diamond, square, ring) in the item's colour on a darker stand, clear around it.</summary>
    private static Canvas TrayItem((byte R, byte G, byte B) colour, int shape)
    {
        var c = new Canvas(110, 110);
        var fill = (colour.R, colour.G, colour.B, (byte)255);
        var edge = ((byte)(colour.R / 2), (byte)(colour.G / 2), (byte)(colour.B / 2), (byte)255);
        for (var y = 0; y < 110; y++)
            for (var x = 0; x < 110; x++)
            {
                int dx = x - 55, dy = y - 48, d2 = dx * dx + dy * dy;
                var inside = shape switch
                {
                    0 => d2 <= 42 * 42,
                    1 => Math.Abs(dx) + Math.Abs(dy) <= 46,
                    2 => Math.Abs(dx) <= 38 && Math.Abs(dy) <= 38,
                    _ => d2 <= 44 * 44 && d2 >= 22 * 22,
                };
                if (inside) c.Set(x, y, fill);
            }
        c.FillRect(20, 90, 70, 18, edge);
        c.FillHoles();
        return c;
    }

    private static Canvas Puppet((byte R, byte G, byte B) colour)
    {
        var c = new Canvas(120, 220);
        c.FillRect(58, 0, 4, 40, (200, 200, 200, 255));
        c.FillCircle(60, 62, 24, (245, 215, 185, 255));
        c.FillRect(30, 90, 60, 90, (colour.R, colour.G, colour.B, 255));
        c.FillRect(14, 96, 16, 60, (colour.R, colour.G, colour.B, 255));
        c.FillRect(90, 96, 16, 60, (colour.R, colour.G, colour.B, 255));
        c.FillRect(36, 180, 16, 36, (60, 50, 40, 255));
        c.FillRect(68, 180, 16, 36, (60, 50, 40, 255));
        return c;
    }

    private static Canvas Cover()
    {
        var c = new Canvas(130, 130);
        for (var x = 0; x < 130; x++)
        {
            var shade = (byte)(110 + 30 * MathF.Sin(x / 5f));
            c.FillRect(x, 0, 1, 130, (shade, (byte)(shade / 2), 40, 255));
        }
        return c;
    }
}
