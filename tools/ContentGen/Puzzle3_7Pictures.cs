/*
 * Paints the puzzle's book pages and its found ring in code and hands each finished canvas, with
 * its target path, to the caller's write callback. Write walks Puzzle3_7Layout.Pages; Page lays
 * down the paper and the fold, then has Thing draw each entry at the place and size the layout
 * gives it. The caption links the two: Thing picks its drawing by the caption's exact text. No
 * state passes from one picture to the next, and within a picture the painting order decides what
 * covers what.
 */
using Content.Puzzles;
using static ContentGen.PuzzleShapes;

namespace ContentGen;

/// <summary>
/// Placeholders of puzzle 3-7: the book's three pages (paper with a fold and every thing drawn as the thing it is,
/// glasses, a spoon, a glove and so on, at its place; the word list names them) and the gold ring that shows over a
/// found thing.
/// </summary>
public static class Puzzle3_7Pictures
{
    /// <summary>
    /// Picked by ObjNo modulo the seven entries, so ObjNo 9 takes index 2, the green. Only some
    /// things use it; the spoon or the key, for instance, keep fixed colours.
    /// </summary>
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

    /// <summary>
    /// Later entries of the page's list are painted over earlier ones where their squares overlap.
    /// </summary>
    private static Canvas Page(int page, Glyphs? glyphs)
    {
        var c = new Canvas(Puzzle3_7Layout.WINDOW_W, Puzzle3_7Layout.WINDOW_H);
        c.VerticalGradient((245, 238, 220), (228, 218, 195));
        c.FillRect(c.Width / 2 - 2, 0, 4, c.Height, (200, 185, 160, 255));
        foreach (var t in Puzzle3_7Layout.Pages[page])
        {
            // The remainder keeps the index inside the table for an ObjNo of zero or more, however
            // many things the list holds.
            var (r, g, b) = Colours[t.ObjNo % Colours.Length];
            Thing(c, t.Caption, t.X + t.W / 2, t.Y + t.H / 2, Math.Min(t.W, t.H) / 2 - 6, (r, g, b, 255));
        }
        Centred(c, glyphs, (page + 1).ToString(), c.Width - 30, c.Height - 24, 18, (120, 100, 80));
        return c;
    }

    private static readonly (byte, byte, byte, byte) Ink = (50, 40, 34, 255);
    private static readonly (byte, byte, byte, byte) Metal = (170, 172, 180, 255);
    private static readonly (byte, byte, byte, byte) Gold = (222, 180, 70, 255);

    /// <summary>A thing of the list, drawn in a square of half size <paramref name="r"/> about its centre.</summary>
    private static void Thing(Canvas c, string name, int x, int y, int r, (byte, byte, byte, byte) colour)
    {
        // Sizes are whole-number fractions of r, so the drawings scale with the layout's
        // rectangle: one of 60 by 80 gives r = 60 / 2 - 6 = 24, which leaves a margin of 6 on the
        // tighter sides.
        switch (name)
        {
            case "めがね":
                // The ink disc goes first and the smaller pale disc over it leaves a rim 3 wide.
                // With r = 30 the lenses sit 15 to each side, with radii 13 and 10.
                foreach (var dx in new[] { -r / 2, r / 2 }) { c.FillCircle(x + dx, y, r / 3 + 3, Ink); c.FillCircle(x + dx, y, r / 3, (200, 225, 240, 255)); }
                Stroke(c, x - 6, y - 2, x + 6, y - 2, 1, Ink);
                Stroke(c, x - r / 2 - r / 3, y - 4, x - r, y - r / 3, 1, Ink);
                Stroke(c, x + r / 2 + r / 3, y - 4, x + r, y - r / 3, 1, Ink);
                break;
            case "スプーン":
                Stroke(c, x - r + 8, y + r / 2, x + r / 4, y - r / 6, 3, Metal);
                // Twelve discs, each shifted a little up and to the right, smear into an oval
                // bowl; the last one lies 3 right and 5 up from the first.
                for (var k = 0; k < 12; k++) c.FillCircle(x + r / 3 + k / 3, y - r / 4 - k / 2, r / 4, Metal);
                break;
            case "てぶくろ":
                c.FillRect(x - r / 2, y - r / 6, r, r * 2 / 3, colour);
                // Multiplying f by r before dividing keeps rounding errors from adding up: r = 30
                // gives finger offsets 0, 7, 15 and 22. A finger has a width above zero only from
                // r = 16 on.
                for (var f = 0; f < 4; f++) c.FillRect(x - r / 2 + f * r / 4 + 1, y - r * 2 / 3, r / 4 - 3, r / 2 + 4, colour);
                c.FillRect(x - r / 2 - r / 4, y, r / 4 + 2, r / 3, colour);
                c.FillRect(x - r / 2, y + r / 2, r, r / 5, (240, 235, 225, 255));
                break;
            case "リボン":
                // Each step moves one column outwards and makes it one pixel taller, so the two
                // sides grow into triangles that meet at the knot.
                for (var k = 0; k < r / 2 + 6; k++)
                {
                    c.FillRect(x - k - 6, y - k / 2, 3, k + 1, colour);
                    c.FillRect(x + k + 3, y - k / 2, 3, k + 1, colour);
                }
                c.FillCircle(x, y, 7, colour);
                Stroke(c, x - 3, y + 4, x - r / 3, y + r * 2 / 3, 2, colour);
                Stroke(c, x + 3, y + 4, x + r / 3, y + r * 2 / 3, 2, colour);
                break;
            case "はぐるま":
                for (var yy = y - r; yy <= y + r; yy++)
                    for (var xx = x - r; xx <= x + r; xx++)
                    {
                        var d = MathF.Sqrt((xx - x) * (xx - x) + (yy - y) * (yy - y));
                        // The angle as a fraction of a turn, shifted by 1 to stay positive, times
                        // ten teeth; the remainder is the position within one tooth. At 27° it is
                        // 10.75 % 1 = 0.75, a gap.
                        var turn = (MathF.Atan2(yy - y, xx - x) / (2 * MathF.PI) + 1f) * 10 % 1f;
                        // Solid up to three quarters of r; beyond that only the first half of each
                        // 36° sector is filled, which leaves the teeth.
                        if (d <= r * 0.75f || d <= r && turn < 0.5f) c.Set(xx, yy, Gold);
                    }
                // The hub's hole is painted in the paper's top colour, not cut out, so it has to
                // follow the gold.
                c.FillCircle(x, y, r / 4, (245, 238, 220, 255));
                break;
            case "はさみ":
                foreach (var dy in new[] { -r / 3, r / 3 }) { c.FillCircle(x - r / 2, y + dy, r / 4 + 3, colour); c.FillCircle(x - r / 2, y + dy, r / 4 - 2, (245, 238, 220, 255)); }
                // The blades start on opposite sides and cross at about x + r / 2, with their tips
                // r / 6 above and below the middle.
                Stroke(c, x - r / 4, y - r / 4, x + r, y + r / 6, 2, Metal);
                Stroke(c, x - r / 4, y + r / 4, x + r, y - r / 6, 2, Metal);
                break;
            case "とけい":
                c.FillCircle(x, y, r, Ink);
                c.FillCircle(x, y, r - 5, (250, 246, 235, 255));
                Stroke(c, x, y, x, y - r * 2 / 3, 2, Ink);
                Stroke(c, x, y, x + r / 2, y, 2, Ink);
                break;
            case "かぎ":
                c.FillCircle(x - r / 2, y, r / 3 + 2, Gold);
                c.FillCircle(x - r / 2, y, r / 6, (245, 238, 220, 255));
                c.FillRect(x - r / 4, y - 4, r, 8, Gold);
                c.FillRect(x + r / 2, y + 4, 6, 10, Gold);
                c.FillRect(x + r / 2 + 10, y + 4, 5, 7, Gold);
                break;
            case "ペン":
                Stroke(c, x - r, y + r / 2, x + r * 2 / 3, y - r / 3, 4, colour);
                Stroke(c, x + r * 2 / 3, y - r / 3, x + r, y - r / 2, 1, Ink);
                break;
            case "ろうそく":
                c.FillRect(x - r / 5, y - r / 3, r * 2 / 5, r + r / 3, (245, 240, 225, 255));
                Outline(c, x - r / 5, y - r / 3, r * 2 / 5, r + r / 3, 1, (190, 180, 160, 255));
                c.FillCircle(x, y - r / 2 - 4, 6, (250, 190, 60, 255));
                c.FillCircle(x, y - r / 2 - 2, 3, (255, 240, 180, 255));
                break;
            case "ボタン":
                c.FillCircle(x, y, r * 2 / 3, colour);
                foreach (var (dx, dy) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) }) c.FillCircle(x + dx * r / 5, y + dy * r / 5, 3, Ink);
                break;
            case "コイン":
                c.FillCircle(x, y, r * 2 / 3, (170, 130, 40, 255));
                c.FillCircle(x, y, r * 2 / 3 - 4, Gold);
                c.FillCircle(x - r / 5, y - r / 5, r / 6, (250, 225, 140, 255));
                break;
            // A caption without a case of its own ends here and becomes a ring with a stone, so a
            // renamed caption raises no error but changes the picture.
            default:
                c.FillCircle(x, y, r / 2 + 2, Gold);
                c.FillCircle(x, y, r / 2 - 4, (245, 238, 220, 255));
                c.FillCircle(x, y - r / 2 - 2, 7, (120, 200, 230, 255));
                break;
        }
    }

    private static Canvas Found()
    {
        var c = new Canvas(64, 64);
        // Only a border 4 wide is painted; the middle is left alone for the thing beneath to show.
        Outline(c, 0, 0, 64, 64, 4, (240, 190, 60, 255));
        return c;
    }
}
