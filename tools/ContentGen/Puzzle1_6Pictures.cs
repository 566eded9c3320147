namespace ContentGen;

/// <summary>
/// Placeholders of puzzle 1-6: the hexagonal board with its 37 cells at the puzzle's places, one round stone per
/// colour (the silhouette is made at run time) and the letter that the filled board reveals.
/// </summary>
public static class Puzzle1_6Pictures
{
    // The cells' top-left corners inside the board picture, the puzzle's own table.
    private static readonly (int X, int Y)[] Cells =
    {
        (316, 62), (377, 63), (438, 63), (497, 62),
        (286, 115), (347, 115), (407, 115), (467, 115), (528, 115),
        (255, 168), (316, 168), (377, 168), (437, 167), (497, 168), (558, 168),
        (225, 221), (286, 221), (347, 221), (407, 220), (467, 221), (528, 221), (588, 221),
        (256, 273), (316, 273), (376, 273), (437, 273), (498, 273), (558, 273),
        (286, 326), (346, 326), (406, 325), (467, 326), (528, 326),
        (316, 378), (376, 378), (437, 378), (497, 378),
    };

    private static readonly (string Name, (byte, byte, byte) Colour)[] Stones =
    {
        ("red", (220, 50, 50)), ("yellow", (235, 205, 40)), ("green", (60, 170, 70)),
        ("sky", (110, 200, 240)), ("blue", (40, 70, 200)), ("purple", (150, 60, 180)),
    };

    public static void Write(string desktop, Glyphs? glyphs, Action<Canvas, string> write)
    {
        var bundle = Path.Combine(desktop, "puzzle1_6");
        write(Board(), Path.Combine(bundle, "puzzle1-6-board-l.png"));
        foreach (var (name, colour) in Stones) write(Stone(colour), Path.Combine(bundle, $"puzzle1-6-stone-{name}-l.png"));
        write(Letter(glyphs), Path.Combine(bundle, "puzzle1-6-letter-l.png"));
    }

    private static Canvas Board()
    {
        var c = new Canvas(700, 480);
        // A hexagonal plate under the cells: each row spans its cells plus a margin.
        for (var y = 40; y < 440; y++)
        {
            var t = Math.Abs(y - 240) / 200f;
            var half = (int)(230 - 110 * t);
            c.FillRect(426 - half, y, half * 2, 1, (120, 80, 45, 255));
        }
        foreach (var (x, y) in Cells)
        {
            c.FillCircle(x + 19, y + 19, 24, (85, 55, 30, 255));
            c.FillCircle(x + 19, y + 19, 20, (60, 38, 20, 255));
        }
        return c;
    }

    private static Canvas Stone((byte R, byte G, byte B) colour)
    {
        var c = new Canvas(39, 39);
        c.FillCircle(19, 19, 18, ((byte)(colour.R / 2), (byte)(colour.G / 2), (byte)(colour.B / 2), 255));
        c.FillCircle(19, 19, 16, (colour.R, colour.G, colour.B, 255));
        c.FillCircle(13, 13, 5, ((byte)Math.Min(255, colour.R + 80), (byte)Math.Min(255, colour.G + 80), (byte)Math.Min(255, colour.B + 80), 255));
        return c;
    }

    private static Canvas Letter(Glyphs? glyphs)
    {
        var c = new Canvas(600, 420);
        c.FillRect(0, 0, 600, 420, (240, 230, 205, 255));
        c.FillRect(12, 12, 576, 396, (250, 244, 225, 255));
        string[] lines = { "六色の石がそろったとき、", "扉はひらかれる。", "", "――時計塔で待つ" };
        for (var i = 0; i < lines.Length; i++)
        {
            var width = glyphs?.Measure(lines[i], 34) ?? 0;
            glyphs?.Draw(c, lines[i], (600 - width) / 2, 80 + i * 64, 34, (60, 40, 30));
        }
        return c;
    }
}
