using static ContentGen.PuzzleShapes;

namespace ContentGen;

/// <summary>
/// Placeholders of puzzle 4-4: one labelled panel per layer of the machine (a colour per part letter, the digit for
/// its position), one more that no state uses, the manual's eight pages with the step each asks for, its three
/// page-turn frames, the four parts that are dragged into place, and the finale's glow.
/// </summary>
public static class Puzzle4_4Pictures
{
    public const int LayerW = 140;
    public const int LayerH = 120;
    public const int PageW = 290;
    public const int PageH = 400;
    public const int PartSize = 90;

    public static readonly string[] Layers =
    {
        "b1", "b2", "c1", "c3", "d1", "d2", "d3", "e1", "e2", "e3", "f1", "f2", "g1", "g2", "g3", "h1", "h3", "i1", "i3", "i4",
        "j1", "j2", "j3", "m1", "m2", "m3", "m4", "m5", "m6", "m7", "m8", "p1", "p2", "p3", "p4", "p5", "q1",
    };

    private static readonly string[][] PageTexts =
    {
        new[] { "1. レバーを", "おしてみよう" },
        new[] { "2. 歯車を", "軸にはめよう" },
        new[] { "3. 赤いボタンを", "おそう" },
        new[] { "4. 管を", "つなごう" },
        new[] { "5. 弁をまわし", "6. スイッチを入れよう" },
        new[] { "7. レンズを", "はめこもう" },
        new[] { "8. ハンドルを", "引こう" },
        new[] { "9. 鍵を", "さしこもう" },
    };

    public static void Write(string desktop, Glyphs? glyphs, Action<Canvas, string> write)
    {
        var bundle = Path.Combine(desktop, "puzzle4_4");
        foreach (var layer in Layers) write(Layer(layer, glyphs), Path.Combine(bundle, $"puzzle-4-4-layer-{layer}-l.png"));
        for (var i = 0; i < PageTexts.Length; i++) write(Page(i, glyphs), Path.Combine(bundle, $"puzzle-4-4-page-{i}-l.png"));
        for (var i = 0; i < 3; i++) write(Turn(i), Path.Combine(bundle, $"puzzle-4-4-turn-{i}-l.png"));
        for (var i = 0; i < 4; i++) write(Part(i, glyphs), Path.Combine(bundle, $"puzzle-4-4-part-{i}-l.png"));
        write(Glow(), Path.Combine(bundle, "puzzle-4-4-glow-l.png"));
    }

    private static (byte, byte, byte) ColourOf(char letter)
    {
        var k = letter - 'a';
        return ((byte)(90 + k * 37 % 150), (byte)(80 + k * 71 % 160), (byte)(100 + k * 53 % 140));
    }

    private static Canvas Layer(string name, Glyphs? glyphs)
    {
        var c = new Canvas(LayerW, LayerH);
        var (r, g, b) = ColourOf(name[0]);
        var variant = name[1] - '1';
        c.FillRect(4, 4, LayerW - 8, LayerH - 8, (40, 30, 45, 230));
        c.FillRect(8, 8, LayerW - 16, LayerH - 16, (r, g, b, 235));
        c.FillCircle(LayerW / 2 + (variant - 2) * 14, LayerH / 2 + 12, 16, (250, 245, 230, 255));
        Centred(c, glyphs, name, LayerW / 2, 30, 26, (30, 20, 30));
        return c;
    }

    private static Canvas Page(int page, Glyphs? glyphs)
    {
        var c = new Canvas(PageW, PageH);
        c.FillRect(0, 0, PageW, PageH, (235, 225, 200, 255));
        Outline(c, 0, 0, PageW, PageH, 4, (120, 95, 60, 255));
        Centred(c, glyphs, $"せつめいしょ {page + 1} / 8", PageW / 2, 40, 22, (90, 70, 45));
        for (var i = 0; i < PageTexts[page].Length; i++) Centred(c, glyphs, PageTexts[page][i], PageW / 2, 180 + i * 50, 24, (50, 40, 30));
        return c;
    }

    private static Canvas Turn(int frame)
    {
        var c = new Canvas(PageW, PageH);
        var w = PageW * (3 - frame) / 4;
        c.FillRect(PageW - w, 0, w, PageH, (250, 245, 230, 255));
        Outline(c, PageW - w, 0, w, PageH, 3, (150, 125, 90, 255));
        return c;
    }

    private static Canvas Part(int part, Glyphs? glyphs)
    {
        var c = new Canvas(PartSize, PartSize);
        c.FillCircle(PartSize / 2, PartSize / 2, PartSize / 2 - 2, (60, 50, 40, 255));
        c.FillCircle(PartSize / 2, PartSize / 2, PartSize / 2 - 7, (200, 170, 90, 255));
        string[] names = { "歯車", "管", "レンズ", "鍵" };
        Centred(c, glyphs, names[part], PartSize / 2, PartSize / 2, 20, (50, 35, 20));
        return c;
    }

    private static Canvas Glow()
    {
        var c = new Canvas(400, 400);
        for (var d = 200; d > 0; d -= 2) c.FillCircle(200, 200, d, (255, 250, 200, (byte)(20 + 200 * (200 - d) / 200)));
        return c;
    }
}
