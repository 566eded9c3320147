using static ContentGen.PuzzleShapes;

namespace ContentGen;

/// <summary>
/// Placeholders of puzzle 5-1-re: a green table with the pile and the place of the matched photos marked and named
/// beside them, 25 photos (150 x 110)
/// whose two pictures of a pair share a colour and a sign and differ in their letter, each photo's white overlay,
/// and the end picture.
/// </summary>
public static class Puzzle5_1_rePictures
{
    public const int PhotoW = 150;
    public const int PhotoH = 110;

    // The pair of each picture across the three phases; picture 20 belongs to none.
    private static readonly int[] PairOf =
    {
        0, 0, 1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 6, 6, 7, 7, 8, 8, 9, 9, -1, 10, 10, 11, 11,
    };

    private static readonly (byte, byte, byte)[] Colours =
    {
        (200, 80, 70), (220, 150, 60), (200, 190, 70), (100, 170, 90), (70, 160, 170), (80, 110, 200),
        (140, 100, 190), (190, 100, 160), (150, 110, 80), (90, 140, 120), (170, 90, 90), (110, 110, 150),
    };

    private static readonly string[] Signs = { "山", "川", "月", "花", "星", "雨", "鳥", "森", "海", "雪", "空", "石" };

    public static void Write(string desktop, Glyphs? glyphs, Action<Canvas, string> write)
    {
        var bundle = Path.Combine(desktop, "puzzle5_1_re");
        void Put(Canvas c, string name) => write(c, Path.Combine(bundle, name + "-l.png"));
        Put(Table(glyphs), "puzzle5_1_re-table");
        Put(End(glyphs), "puzzle5_1_re-end");
        for (var n = 0; n < PairOf.Length; n++)
        {
            Put(Photo(n, glyphs), $"puzzle5_1_re-photo{n}");
            Put(Overlay(), $"puzzle5_1_re-photo{n}-mask");
        }
    }

    private static Canvas Table(Glyphs? glyphs)
    {
        var c = new Canvas(924, 524);
        c.VerticalGradient((40, 90, 60), (25, 65, 45));
        Outline(c, 12, 12, PhotoW, PhotoH, 3, (90, 140, 100, 255));
        // The pile: photos wait there with their lower left corner 474 units below the table's origin.
        const int pileTop = 12 + 474 - PhotoH;
        Outline(c, 12, pileTop, PhotoW, PhotoH, 3, (90, 140, 100, 255));
        // The names stand beside their places, where the photos laid on them leave them in sight.
        Centred(c, glyphs, "そろった写真", 12 + PhotoW / 2, 12 + PhotoH + 26, 22, (190, 220, 195));
        Centred(c, glyphs, "山札", 12 + PhotoW / 2, pileTop - 20, 22, (190, 220, 195));
        return c;
    }

    private static Canvas End(Glyphs? glyphs)
    {
        var c = new Canvas(900, 500);
        c.VerticalGradient((245, 235, 210), (215, 195, 160));
        // The word sits above the middle, where the clear effect's word pops up a moment later.
        Centred(c, glyphs, "思い出がそろった", 450, 120, 56, (110, 80, 50));
        return c;
    }

    private static Canvas Photo(int n, Glyphs? glyphs)
    {
        var c = new Canvas(PhotoW, PhotoH);
        c.FillRect(0, 0, PhotoW, PhotoH, (250, 248, 240, 255));
        var pair = PairOf[n];
        var (r, g, b) = pair < 0 ? ((byte)120, (byte)120, (byte)120) : Colours[pair];
        c.FillRect(8, 8, PhotoW - 16, PhotoH - 16, (r, g, b, 255));
        Outline(c, 0, 0, PhotoW, PhotoH, 2, (120, 110, 100, 255));
        Centred(c, glyphs, pair < 0 ? "？" : Signs[pair], PhotoW / 2 - 20, PhotoH / 2, 40, (250, 250, 240));
        Centred(c, glyphs, n % 2 == 0 ? "A" : "B", PhotoW / 2 + 38, PhotoH / 2, 26, (250, 250, 240));
        return c;
    }

    private static Canvas Overlay()
    {
        var c = new Canvas(PhotoW, PhotoH);
        c.FillRect(0, 0, PhotoW, PhotoH, (255, 255, 255, 60));
        Outline(c, 0, 0, PhotoW, PhotoH, 8, (255, 240, 120, 255));
        return c;
    }
}
