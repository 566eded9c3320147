using Content.Puzzles;
using static ContentGen.PuzzleShapes;

namespace ContentGen;

/// <summary>
/// Placeholders of puzzle 3-7: the book's three pages (paper with a fold and every thing drawn as a captioned,
/// coloured shape at its place) and the gold ring that shows over a found thing.
/// </summary>
public static class Puzzle3_7Pictures
{
    private static readonly (byte, byte, byte)[] Colours =
    {
        (200, 110, 90), (110, 150, 200), (130, 180, 110), (210, 170, 80), (170, 120, 190), (100, 170, 170), (190, 140, 110),
    };

    public static void Write(string desktop, Glyphs? glyphs, Action<Canvas, string> write)
    {
        var bundle = Path.Combine(desktop, Puzzle3_7Layout.BUNDLE);
        for (var p = 0; p < Puzzle3_7Layout.Pages.Length; p++)
            write(Page(p, glyphs), Path.Combine(bundle, Puzzle3_7Layout.PagePicture(p) + "-l.png"));
        write(Found(), Path.Combine(bundle, Puzzle3_7Layout.FOUND_PICTURE + "-l.png"));
    }

    private static Canvas Page(int page, Glyphs? glyphs)
    {
        var c = new Canvas(Puzzle3_7Layout.WINDOW_W, Puzzle3_7Layout.WINDOW_H);
        c.VerticalGradient((245, 238, 220), (228, 218, 195));
        c.FillRect(c.Width / 2 - 2, 0, 4, c.Height, (200, 185, 160, 255));
        foreach (var t in Puzzle3_7Layout.Pages[page])
        {
            var (r, g, b) = Colours[t.ObjNo % Colours.Length];
            c.FillCircle(t.X + t.W / 2, t.Y + t.H / 2, Math.Min(t.W, t.H) / 2 - 4, (r, g, b, 255));
            Centred(c, glyphs, t.Caption, t.X + t.W / 2, t.Y + t.H / 2, 20, (40, 30, 25));
        }
        Centred(c, glyphs, (page + 1).ToString(), c.Width - 30, c.Height - 24, 18, (120, 100, 80));
        return c;
    }

    private static Canvas Found()
    {
        var c = new Canvas(64, 64);
        Outline(c, 0, 0, 64, 64, 4, (240, 190, 60, 255));
        return c;
    }
}
