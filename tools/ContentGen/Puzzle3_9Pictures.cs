using Content.Puzzles;
using static ContentGen.PuzzleShapes;

namespace ContentGen;

/// <summary>
/// Placeholders of puzzle 3-9's six kinds, each pointing up at its own upright: an arrow, a bent arrow, a forked
/// arrow, a two-headed bar (the same turned half round), and the two pieces that never turn, a star and a ring.
/// </summary>
public static class Puzzle3_9Pictures
{
    private static readonly (byte, byte, byte, byte) Light = (240, 225, 190, 255);

    public static void Write(string desktop, Glyphs? glyphs, Action<Canvas, string> write)
    {
        for (var kind = 0; kind < Puzzle3_9Layout.KIND_COUNT; kind++)
            write(Kind(kind), Path.Combine(desktop, Puzzle3_9Layout.BUNDLE, Puzzle3_9Layout.KindPicture(kind) + "-l.png"));
    }

    private static Canvas Kind(int kind)
    {
        var s = Puzzle3_9Layout.PICTURE_SIZE;
        var c = new Canvas(s, s);
        var m = s / 2f;
        switch (kind)
        {
            case 0:
                Stroke(c, m, s - 8, m, 10, 4, Light);
                Head(c, m, 8);
                break;
            case 1:
                Stroke(c, 12, m, m, m, 4, Light);
                Stroke(c, m, m, m, 10, 4, Light);
                Head(c, m, 8);
                break;
            case 2:
                Stroke(c, m, s - 8, m, 10, 4, Light);
                Stroke(c, m, m, s - 10, m, 4, Light);
                Head(c, m, 8);
                break;
            case 3:
                Stroke(c, m, s - 10, m, 10, 4, Light);
                Head(c, m, 8);
                for (var y = 0; y < 10; y++) c.FillRect((int)m - y, s - 8 - y, 2 * y + 1, 1, Light);
                break;
            case 4:
                Star(c, m, m, 26, 11, (250, 210, 90, 255));
                break;
            default:
                c.FillCircle((int)m, (int)m, 24, (120, 180, 220, 255));
                c.FillCircle((int)m, (int)m, 14, (0, 0, 0, 0));
                break;
        }
        return c;
    }

    private static void Head(Canvas c, float cx, int top)
    {
        for (var y = 0; y < 12; y++) c.FillRect((int)cx - y, top + y, 2 * y + 1, 1, Light);
    }
}
