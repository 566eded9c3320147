using static ContentGen.PuzzleShapes;

namespace ContentGen;

/// <summary>
/// Placeholders of puzzle 2-1: the study (wall, floor and the desk's top), the desk's body with its drawer shut, the
/// box, the wall cabinet and the clock, all closed, each in the rectangle of its opened picture; the shelf, the four
/// opened objects, the cushion and the ten journal pages.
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
        Put("objcshut", ShutDesk());
        Put("objdshut", ShutBox());
        Put("objeshut", ShutCabinet());
        Put("objfshut", ShutClock());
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
        // The desk's top; its body with the shut drawer, the box, the cabinet and the clock are pieces of their own.
        c.FillRect(280, 220, 180, 30, DarkWood);
        return c;
    }

    // Each shut thing in the rectangle of its opened picture, clear around it.
    private static Canvas ShutDesk()
    {
        var c = new Canvas(160, 90);
        c.FillRect(0, 0, 160, 80, Wood);
        Outline(c, 10, 5, 140, 55, 3, DarkWood);
        c.FillCircle(80, 32, 6, (210, 180, 90, 255));
        return c;
    }

    private static Canvas ShutBox()
    {
        var c = new Canvas(130, 110);
        c.FillRect(10, 30, 110, 70, Wood);
        Outline(c, 10, 30, 110, 70, 4, DarkWood);
        return c;
    }

    private static Canvas ShutCabinet()
    {
        var c = new Canvas(130, 130);
        c.FillRect(10, 10, 110, 110, Wood);
        Outline(c, 10, 10, 110, 110, 4, DarkWood);
        c.FillRect(62, 20, 4, 90, DarkWood);
        return c;
    }

    private static Canvas ShutClock()
    {
        var c = new Canvas(90, 170);
        c.FillRect(10, 10, 70, 150, DarkWood);
        c.FillCircle(45, 50, 26, (230, 220, 190, 255));
        Stroke(c, 45, 50, 45, 32, 2, (30, 30, 30, 255));
        Stroke(c, 45, 50, 60, 50, 2, (30, 30, 30, 255));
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
