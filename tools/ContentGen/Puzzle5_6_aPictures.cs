using static ContentGen.PuzzleShapes;

namespace ContentGen;

/// <summary>
/// Placeholders of puzzle 5-6-a: a dark room (800 x 440) with a shelf, ten numbered items in their own colours, a
/// curtain and a clock, the soft light laid over the room, the end picture, and each item's panel picture with its
/// ticked-off variant.
/// </summary>
public static class Puzzle5_6_aPictures
{
    public const int W = 800;
    public const int H = 440;
    public const int Item = 80;
    public const int Info = 90;

    /// <summary>The height of the centre of the end picture's word, from the picture's top.</summary>
    public const int EndWordY = 100;

    private static readonly (byte, byte, byte)[] Colours =
    {
        (200, 90, 80), (210, 150, 60), (200, 190, 80), (110, 170, 90), (70, 160, 170),
        (80, 120, 200), (140, 100, 190), (190, 100, 160), (170, 130, 100), (150, 160, 170),
    };

    public static void Write(string desktop, Glyphs? glyphs, Action<Canvas, string> write)
    {
        var bundle = Path.Combine(desktop, "puzzle5_6_a");
        void Put(Canvas c, string name) => write(c, Path.Combine(bundle, name + "-l.png"));
        Put(Room(), "puzzle5_6_a-bg");
        Put(Light(), "puzzle5_6_a-light");
        Put(End(glyphs), "puzzle5_6_a-end");
        Put(Block(800, 60, (70, 50, 35, 255), (40, 28, 20, 255)), "puzzle5_6_a-shelf");
        Put(Block(120, 60, (90, 40, 60, 235), (60, 25, 40, 255)), "puzzle5_6_a-curtain");
        Put(Clock(), "puzzle5_6_a-clock");
        for (var n = 0; n < Colours.Length; n++)
        {
            Put(ItemPicture(n, Item, glyphs, 0.7f), $"puzzle5_6_a-item{n}");
            Put(ItemPicture(n, Info, glyphs, 1f), $"puzzle5_6_a-info{n}");
            // A found item is ticked off: a green check mark over its dimmed picture, never a cross that reads as wrong.
            var check = ItemPicture(n, Info, glyphs, 0.35f);
            Stroke(check, 16, 48, 36, 70, 8, (70, 200, 90, 255));
            Stroke(check, 36, 70, 76, 20, 8, (70, 200, 90, 255));
            Put(check, $"puzzle5_6_a-info{n}-check");
        }
    }

    private static Canvas Room()
    {
        var c = new Canvas(W, H);
        c.VerticalGradient((28, 26, 40), (14, 12, 20));
        c.FillRect(560, 40, 180, 120, (40, 44, 70, 255));
        Outline(c, 560, 40, 180, 120, 6, (20, 18, 28, 255));
        return c;
    }

    private static Canvas Light()
    {
        var c = new Canvas(W, H);
        for (var y = 0; y < H; y++)
            for (var x = 0; x < W; x++)
            {
                var dx = (x - W / 2f) / (W / 2f);
                var dy = (y - H / 2f) / (H / 2f);
                var a = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                if (a > 0f) c.Set(x, y, (255, 230, 170, (byte)(a * 90)));
            }
        return c;
    }

    private static Canvas End(Glyphs? glyphs)
    {
        var c = new Canvas(W, H);
        c.VerticalGradient((250, 235, 200), (220, 190, 140));
        // In the upper part: the clear effect's word pops up over the middle of the screen.
        Centred(c, glyphs, "みつけた！", W / 2, EndWordY, 64, (120, 80, 40));
        return c;
    }

    private static Canvas Block(int w, int h, (byte, byte, byte, byte) fill, (byte, byte, byte, byte) edge)
    {
        var c = new Canvas(w, h);
        c.FillRect(0, 0, w, h, fill);
        Outline(c, 0, 0, w, h, 4, edge);
        return c;
    }

    private static Canvas Clock()
    {
        var c = new Canvas(70, 70);
        c.FillCircle(35, 35, 33, (120, 110, 90, 255));
        c.FillCircle(35, 35, 27, (200, 190, 160, 255));
        Stroke(c, 35, 35, 35, 14, 3, (50, 40, 30, 255));
        Stroke(c, 35, 35, 50, 35, 3, (50, 40, 30, 255));
        return c;
    }

    /// <summary>A round item of its colour with its number, dimmed by <paramref name="light"/>; clear around it.</summary>
    private static Canvas ItemPicture(int n, int size, Glyphs? glyphs, float light)
    {
        var c = new Canvas(size, size);
        var (r, g, b) = Colours[n];
        byte Dim(byte v) => (byte)(v * light);
        c.FillCircle(size / 2, size / 2, size / 2 - 2, (Dim(r), Dim(g), Dim(b), 255));
        Centred(c, glyphs, (n + 1).ToString(), size / 2, size / 2, size * 0.45f, (Dim(250), Dim(250), Dim(240)));
        return c;
    }
}
