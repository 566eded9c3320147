using static ContentGen.PuzzleShapes;

namespace ContentGen;

/// <summary>
/// Placeholders of puzzle 2-9-b: the cellar with a shut cupboard and a shut chest, the spots' shapes (the
/// cupboard's door, the chest's lid, the inner box's lid), the open cupboard, the open chest with its closed box,
/// the open box, and the ten keys.
/// </summary>
public static class Puzzle2_9_bPictures
{
    private static readonly (byte, byte, byte, byte) Wood = (110, 74, 40, 255);
    private static readonly (byte, byte, byte, byte) Dark = (60, 40, 22, 255);
    private static readonly (byte, byte, byte, byte) Inside = (30, 20, 12, 255);

    public static void Write(string desktop, Glyphs? glyphs, Action<Canvas, string> write)
    {
        var bundle = Path.Combine(desktop, "puzzle2_9_b");
        void Put(string name, Canvas c) => write(c, Path.Combine(bundle, "puzzle2-9-b-" + name + "-l.png"));
        Put("bg", Cellar());
        Put("rect0", Solid(140, 160));
        Put("rect1", Solid(200, 120));
        Put("rect2", Solid(80, 60));
        Put("objb", Open(140, 160));
        Put("objc", OpenChest());
        Put("objd", Open(80, 80));
        foreach (var key in new[] { "itemn", "itemm", "key0", "key1", "key2", "key3", "key4", "key5", "key6", "key7" })
            Put(key, Key());
    }

    private static Canvas Cellar()
    {
        var c = new Canvas(800, 460);
        c.VerticalGradient((70, 66, 62), (46, 42, 40));
        for (var y = 0; y < 300; y += 40)
            for (var x = (y / 40) % 2 * 40; x < 800; x += 80) c.FillRect(x, y, 76, 36, (82, 78, 72, 255));
        c.FillRect(0, 300, 800, 160, (64, 54, 44, 255));
        // The shut cupboard and chest, under their spots.
        c.FillRect(80, 120, 140, 160, Wood);
        Outline(c, 80, 120, 140, 160, 4, Dark);
        c.FillCircle(200, 200, 6, (200, 170, 80, 255));
        c.FillRect(480, 300, 200, 120, Wood);
        c.FillRect(480, 300, 200, 30, Dark);
        c.FillRect(570, 325, 20, 20, (200, 170, 80, 255));
        return c;
    }

    private static Canvas Solid(int w, int h)
    {
        var c = new Canvas(w, h);
        c.FillRect(0, 0, w, h, (255, 255, 255, 255));
        return c;
    }

    private static Canvas Open(int w, int h)
    {
        var c = new Canvas(w, h);
        c.FillRect(0, 0, w, h, Wood);
        c.FillRect(8, 8, w - 16, h - 16, Inside);
        Outline(c, 0, 0, w, h, 4, Dark);
        return c;
    }

    /// <summary>The chest with its lid up (the top 40 rows) and the closed box inside it where the inner spot lies.</summary>
    private static Canvas OpenChest()
    {
        var c = new Canvas(200, 160);
        c.FillRect(0, 0, 200, 40, Dark);
        c.FillRect(0, 40, 200, 120, Wood);
        c.FillRect(10, 50, 180, 100, Inside);
        c.FillRect(60, 70, 80, 60, (150, 110, 60, 255));
        Outline(c, 60, 70, 80, 60, 3, Dark);
        return c;
    }

    private static Canvas Key()
    {
        var c = new Canvas(64, 32);
        var gold = ((byte)220, (byte)180, (byte)70, (byte)255);
        c.FillCircle(14, 16, 12, gold);
        c.FillCircle(14, 16, 5, (0, 0, 0, 0));
        c.FillRect(24, 13, 38, 6, gold);
        c.FillRect(48, 19, 4, 8, gold);
        c.FillRect(56, 19, 4, 10, gold);
        return c;
    }
}
