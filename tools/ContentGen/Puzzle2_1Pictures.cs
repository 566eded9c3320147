using static ContentGen.PuzzleShapes;

namespace ContentGen;

/// <summary>
/// Placeholders of puzzle 2-1: the study (wall, floor, a desk with its drawer shut, a box, a wall cabinet and a
/// clock, all closed), the shelf, the four opened objects, the cushion and the ten journal pages.
/// </summary>
public static class Puzzle2_1Pictures
{
    private static readonly (byte, byte, byte, byte) Wood = (120, 80, 45, 255);
    private static readonly (byte, byte, byte, byte) DarkWood = (80, 50, 28, 255);
    private static readonly (byte, byte, byte, byte) Inside = (40, 26, 16, 255);

    public static void Write(string desktop, Glyphs? glyphs, Action<Canvas, string> write)
    {
        var bundle = Path.Combine(desktop, "puzzle2_1");
        void Put(string name, Canvas c) => write(c, Path.Combine(bundle, "puzzle2-1-" + name + "-l.png"));
        Put("bg", Study());
        Put("objb", Shelf());
        Put("objc", Opened(160, 90));
        Put("objd", Opened(130, 110));
        Put("obje", Opened(130, 130));
        Put("objf", Opened(90, 170));
        Put("objg", Cushion());
        foreach (var page in new[] { "itempb", "itempc", "itempd", "itempe", "itempf", "itempg", "itemp1", "itemp2", "itemp3", "itemp4" })
            Put(page, ChapterTwoShapes.Page(50, 62));
    }

    private static Canvas Study()
    {
        var c = new Canvas(800, 460);
        c.VerticalGradient((96, 84, 110), (70, 60, 84));
        c.FillRect(0, 300, 800, 160, (110, 78, 52, 255));
        for (var x = 0; x < 800; x += 80) c.FillRect(x, 300, 3, 160, (90, 62, 40, 255));
        // The desk with its shut drawer, the box, the cabinet and the clock, where the spots lie.
        c.FillRect(280, 220, 180, 30, DarkWood);
        c.FillRect(290, 250, 160, 80, Wood);
        Outline(c, 300, 255, 140, 55, 3, DarkWood);
        c.FillCircle(370, 282, 6, (210, 180, 90, 255));
        c.FillRect(480, 360, 110, 70, Wood);
        Outline(c, 480, 360, 110, 70, 4, DarkWood);
        c.FillRect(640, 70, 110, 110, Wood);
        Outline(c, 640, 70, 110, 110, 4, DarkWood);
        c.FillRect(692, 80, 4, 90, DarkWood);
        c.FillRect(490, 60, 70, 150, DarkWood);
        c.FillCircle(525, 100, 26, (230, 220, 190, 255));
        Stroke(c, 525, 100, 525, 82, 2, (30, 30, 30, 255));
        Stroke(c, 525, 100, 540, 100, 2, (30, 30, 30, 255));
        return c;
    }

    private static Canvas Shelf()
    {
        var c = new Canvas(170, 330);
        c.FillRect(0, 0, 170, 330, DarkWood);
        for (var i = 0; i < 4; i++)
        {
            c.FillRect(10, 10 + i * 70, 150, 60, Inside);
            for (var b = 0; b < 7; b++)
                c.FillRect(16 + b * 20, 22 + i * 70, 14, 48, ((byte)(120 + b * 15), (byte)(60 + i * 30), (byte)(70 + b * 10), 255));
        }
        c.FillRect(10, 290, 150, 30, Wood);
        return c;
    }

    private static Canvas Opened(int w, int h)
    {
        var c = new Canvas(w, h);
        c.FillRect(0, 0, w, h, Wood);
        c.FillRect(8, 8, w - 16, h - 16, Inside);
        Outline(c, 0, 0, w, h, 4, DarkWood);
        return c;
    }

    private static Canvas Cushion()
    {
        var c = new Canvas(120, 80);
        for (var y = 0; y < 80; y++)
            for (var x = 0; x < 120; x++)
            {
                var dx = (x - 60f) / 60f;
                var dy = (y - 40f) / 40f;
                if (dx * dx + dy * dy <= 1f) c.Set(x, y, (170, 60, 60, 255));
            }
        Stroke(c, 20, 40, 100, 40, 2, (130, 40, 40, 255));
        return c;
    }
}
