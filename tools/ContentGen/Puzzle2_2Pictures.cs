using static ContentGen.PuzzleShapes;

namespace ContentGen;

/// <summary>
/// Placeholders of puzzle 2-2: one tile face per letter of each of the five words (its letter in dark ink on a
/// clear ground), the sheet of paper, the pen and three noise overlays of faint specks and scratches.
/// </summary>
public static class Puzzle2_2Pictures
{
    // The puzzle's own words, whose letters the faces show.
    private static readonly string[] Words = { "アボリジニ", "メルボルンダイガク", "センザイイシキ", "マインドコントロール", "ドリームタイムシンワ" };

    public const int FaceSize = 72;
    public const int PaperW = 916;
    public const int PaperH = 520;

    public static void Write(string desktop, Glyphs? glyphs, Action<Canvas, string> write)
    {
        var bundle = Path.Combine(desktop, "puzzle2_2");
        void Put(string name, Canvas c) => write(c, Path.Combine(bundle, "puzzle2-2-" + name + "-l.png"));
        for (var p = 0; p < Words.Length; p++)
            for (var n = 0; n < Words[p].Length; n++)
            {
                var c = new Canvas(FaceSize, FaceSize);
                Centred(c, glyphs, Words[p][n].ToString(), FaceSize / 2, FaceSize / 2 + 4, 52, (40, 28, 20));
                Put($"g{p + 1}-{n + 1}", c);
            }
        Put("paper", Paper());
        Put("pen", Pen());
        for (var i = 0; i < 3; i++) Put("noise" + i, Noise(i));
    }

    private static Canvas Paper()
    {
        var c = new Canvas(PaperW, PaperH);
        c.FillRect(0, 0, PaperW, PaperH, (214, 200, 168, 255));
        for (var y = 40; y < PaperH; y += 40) c.FillRect(20, y, PaperW - 40, 1, (170, 150, 120, 255));
        Outline(c, 0, 0, PaperW, PaperH, 4, (120, 96, 64, 255));
        return c;
    }

    private static Canvas Pen()
    {
        var c = new Canvas(60, 60);
        Stroke(c, 50, 6, 12, 44, 4, (40, 40, 60, 255));
        Stroke(c, 12, 44, 6, 54, 2, (20, 20, 20, 255));
        return c;
    }

    /// <summary>Specks and a few scratches placed by a fixed sequence, so every run writes the same picture.</summary>
    private static Canvas Noise(int seed)
    {
        var c = new Canvas(PaperW, PaperH);
        var state = (uint)(seed * 7919 + 17);
        uint Next() => state = state * 1664525u + 1013904223u;
        for (var i = 0; i < 400; i++)
        {
            var x = (int)(Next() % PaperW);
            var y = (int)(Next() % PaperH);
            c.FillCircle(x, y, (int)(Next() % 2), (30, 24, 18, 90));
        }
        for (var i = 0; i < 4; i++)
        {
            var x = (int)(Next() % PaperW);
            c.FillRect(x, 0, 1, PaperH, (40, 30, 20, 50));
        }
        return c;
    }
}
