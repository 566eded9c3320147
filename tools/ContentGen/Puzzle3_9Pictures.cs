using Content.Puzzles;
using static ContentGen.PuzzleShapes;

namespace ContentGen;

/// <summary>
/// Puzzle 3-9's pictures: each kind is a bend of one golden thread from its centre towards two of its eight
/// neighbours (edges and corners), drawn longer than the piece so that the piece's square clips it exactly at an edge's
/// middle or at a corner, however the piece is turned. Only with every piece right does the thread run unbroken from
/// the spool at the board's left to the needle at its right. The two pieces that never turn carry four nail heads.
/// </summary>
public static class Puzzle3_9Pictures
{
    private static readonly (byte, byte, byte, byte) Thread = (236, 196, 88, 255);
    private static readonly (byte, byte, byte, byte) ThreadDark = (150, 110, 40, 255);
    private static readonly (byte, byte, byte, byte) Nail = (70, 60, 52, 255);
    private static readonly (byte, byte, byte, byte) NailLight = (170, 160, 150, 255);

    public static void Write(string desktop, Glyphs? glyphs, Action<Canvas, string> write)
    {
        for (var kind = 0; kind < Puzzle3_9Layout.KIND_COUNT; kind++)
            write(Kind(kind), Path.Combine(desktop, Puzzle3_9Layout.BUNDLE, Puzzle3_9Layout.KindPicture(kind) + "-l.png"));
        write(Spool(), Path.Combine(desktop, Puzzle3_9Layout.BUNDLE, Puzzle3_9Layout.SPOOL_PICTURE + "-l.png"));
        write(Needle(), Path.Combine(desktop, Puzzle3_9Layout.BUNDLE, Puzzle3_9Layout.NEEDLE_PICTURE + "-l.png"));
    }

    private static Canvas Kind(int kind)
    {
        var s = Puzzle3_9Layout.PICTURE_SIZE;
        var c = new Canvas(s, s);
        var m = s / 2f;
        var reach = s / 2f;
        var ends = Puzzle3_9Layout.KindEnds(kind);
        foreach (var dir in ends) Ray(c, m, reach, dir, 6, ThreadDark);
        foreach (var dir in ends) Ray(c, m, reach, dir, 4, Thread);
        c.FillCircle((int)m, (int)m, 7, ThreadDark);
        c.FillCircle((int)m, (int)m, 5, Thread);
        if (kind >= Puzzle3_9Layout.FIXED_KIND)
        {
            // Inside the piece's square, which never turns for these kinds.
            var d = Puzzle3_9Layout.PIECE_SIZE / 2f - 9;
            foreach (var (sx, sy) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
            {
                c.FillCircle((int)(m + sx * d), (int)(m + sy * d), 5, Nail);
                c.FillCircle((int)(m + sx * d) - 1, (int)(m + sy * d) - 1, 2, NailLight);
            }
        }
        return c;
    }

    /// <summary>A stroke from the centre in one of the eight directions, clockwise from up.</summary>
    private static void Ray(Canvas c, float m, float reach, int dir, int r, (byte, byte, byte, byte) colour)
    {
        var a = dir * MathF.PI / 4;
        Stroke(c, m, m, m + reach * MathF.Sin(a), m - reach * MathF.Cos(a), r, colour);
    }

    // The thread's end outside the board's left edge: a wooden spool with the thread wound on it and leaving rightwards.
    private static Canvas Spool()
    {
        var (w, h) = (Puzzle3_9Layout.END_W, Puzzle3_9Layout.END_H);
        var c = new Canvas(w, h);
        var cy = h / 2;
        Stroke(c, 20, cy, w, cy, 6, ThreadDark);
        Stroke(c, 20, cy, w, cy, 4, Thread);
        c.FillRect(6, cy - 24, 28, 6, (120, 80, 45, 255));
        c.FillRect(6, cy + 18, 28, 6, (120, 80, 45, 255));
        c.FillRect(9, cy - 18, 22, 36, ThreadDark);
        for (var y = cy - 16; y < cy + 18; y += 4) c.FillRect(9, y, 22, 2, Thread);
        return c;
    }

    // The other end outside the board's right edge: the thread coming in from the left through a needle's eye.
    private static Canvas Needle()
    {
        var (w, h) = (Puzzle3_9Layout.END_W, Puzzle3_9Layout.END_H);
        var c = new Canvas(w, h);
        var cy = h / 2;
        var steel = ((byte)200, (byte)205, (byte)215, (byte)255);
        Stroke(c, 24, cy - 22, 24, cy + 24, 3, steel);
        c.FillCircle(24, cy + 26, 2, steel);
        c.FillCircle(24, cy - 14, 3, (0, 0, 0, 0));
        Stroke(c, 0, cy, 22, cy - 14, 6, ThreadDark);
        Stroke(c, 0, cy, 22, cy - 14, 4, Thread);
        Stroke(c, 26, cy - 14, 34, cy - 4, 3, Thread);
        return c;
    }
}
