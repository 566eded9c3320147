/*
 * Draws the pictures of a board puzzle in memory and passes each one, with its target path, to the
 * caller's write callback. The board is built from the spot and line tables, with Centre turning
 * table positions into pixels; the piece, ring and end picture use fixed numbers. The glyphs serve
 * only the word on the end picture.
 */
using static ContentGen.PuzzleShapes;

namespace ContentGen;

/// <summary>
/// Placeholders of puzzle 5-7: the board (800 x 480) with its nine spots and the six lines between them, a round
/// piece, the light ring of a marker and of the selection, and the end picture.
/// </summary>
public static class Puzzle5_7Pictures
{
    public const int Piece = 90;

    // The spots' top left corners in table units, and the board's origin in them.
    private static readonly (float X, float Y)[] Spots =
    {
        (350, 42), (675, 42), (514, 103), (641, 181), (249, 270), (441, 295), (579, 298), (778, 273), (510, 390),
    };

    /// <summary>
    /// Each entry holds spot indices in order along the line; the board's stroke reads just the two
    /// outer ones.
    /// </summary>
    private static readonly int[][] Lines = { new[] { 0, 2, 3 }, new[] { 1, 3, 6 }, new[] { 2, 3, 7 }, new[] { 3, 6, 8 }, new[] { 4, 5, 6 }, new[] { 5, 6, 7 } };

    public static void Write(string desktop, Glyphs? glyphs, Action<Canvas, string> write)
    {
        var bundle = Path.Combine(desktop, "puzzle5_7");
        void Put(Canvas c, string name) => write(c, Path.Combine(bundle, name + "-l.png"));
        Put(Board(), "puzzle5_7-board");
        Put(PieceDisc(), "puzzle5_7-piece");
        Put(Ring(), "puzzle5_7-marker");
        var end = new Canvas(600, 300);
        end.VerticalGradient((250, 240, 210), (220, 200, 160));
        Centred(end, glyphs, "のこり一つ！", 300, 150, 60, (110, 80, 50));
        Put(end, "puzzle5_7-end");
    }

    /// <summary>
    /// Moves a corner from table units to the board's pixels, then adds half a piece to reach the
    /// middle: spot 0 gives 350 - 135 + 45 = 260 and 42 - 29 + 45 = 58.
    /// </summary>
    private static (float, float) Centre(int spot) => (Spots[spot].X - 135 + Piece / 2f, Spots[spot].Y - 29 + Piece / 2f);

    private static Canvas Board()
    {
        var c = new Canvas(800, 480);
        c.VerticalGradient((120, 95, 70), (90, 70, 50));
        foreach (var line in Lines)
        {
            var (x0, y0) = Centre(line[0]);
            var (x1, y1) = Centre(line[2]);
            Stroke(c, x0, y0, x1, y1, 6, (200, 180, 140, 255));
        }
        // Drawn after the strokes so that the discs cover the line ends.
        for (var s = 0; s < Spots.Length; s++)
        {
            var (x, y) = Centre(s);
            c.FillCircle((int)x, (int)y, 40, (60, 45, 30, 255));
        }
        return c;
    }

    private static Canvas PieceDisc()
    {
        var c = new Canvas(Piece, Piece);
        c.FillCircle(45, 45, 38, (40, 40, 50, 255));
        c.FillCircle(45, 45, 33, (230, 220, 200, 255));
        c.FillCircle(38, 38, 10, (255, 255, 250, 255));
        return c;
    }

    private static Canvas Ring()
    {
        var c = new Canvas(Piece, Piece);
        for (var y = 0; y < Piece; y++)
            for (var x = 0; x < Piece; x++)
            {
                var r = MathF.Sqrt((x + 0.5f - 45) * (x + 0.5f - 45) + (y + 0.5f - 45) * (y + 0.5f - 45));
                // Full strength at radius 40, fading to nothing at 35 and 45; radius 42.5 gives
                // 0.5, an alpha of 120.
                var a = Math.Clamp(1f - Math.Abs(r - 40f) / 5f, 0f, 1f);
                if (a > 0f) c.Set(x, y, (255, 230, 120, (byte)(a * 240)));
            }
        return c;
    }
}
