/*
 * Paints a puzzle's placeholder pictures in code and hands each one, with its path in the
 * puzzle1_4_3 folder, to the caller's write callback. Write is the entry point: it draws the ball
 * and the star in place and gets the rest from one helper each. No state is kept between pictures,
 * but within one the later shapes cover the earlier, so the order of the drawing calls matters.
 */
using static ContentGen.PuzzleShapes;

namespace ContentGen;

/// <summary>
/// Placeholders of puzzle 1-4-3: a stage with curtains, the juggler, a stand, a gloved palm, the white ball and its
/// two halves (tinted by the screen), and the star that the hit ball holds.
/// </summary>
public static class Puzzle1_4_3Pictures
{
    public static void Write(string desktop, Glyphs? glyphs, Action<Canvas, string> write)
    {
        var bundle = Path.Combine(desktop, "puzzle1_4_3");
        write(Stage(), Path.Combine(bundle, "puzzle-1-4-3-bg-l.png"));
        write(Juggler(), Path.Combine(bundle, "puzzle-1-4-3-juggler-l.png"));
        write(Stand(), Path.Combine(bundle, "puzzle-1-4-3-stand-l.png"));
        write(Palm(), Path.Combine(bundle, "puzzle-1-4-3-hand-l.png"));
        var ball = new Canvas(84, 84);
        ball.FillCircle(42, 42, 41, (255, 255, 255, 255));
        ball.FillCircle(30, 28, 9, (255, 255, 255, 255));
        write(ball, Path.Combine(bundle, "puzzle-1-4-3-ball-l.png"));
        write(Half(true), Path.Combine(bundle, "puzzle-1-4-3-ball-top-l.png"));
        write(Half(false), Path.Combine(bundle, "puzzle-1-4-3-ball-bottom-l.png"));
        var star = new Canvas(50, 50);
        Star(star, 25, 25, 24, 10, (255, 215, 60, 255));
        write(star, Path.Combine(bundle, "puzzle-1-4-3-star-l.png"));
    }

    private static Canvas Stage()
    {
        var c = new Canvas(1136, 640);
        c.VerticalGradient((40, 20, 35), (70, 35, 45));
        for (var x = 0; x < 1136; x++)
        {
            // Skips the open middle, leaving a curtain at x 0 to 90 and another at 1046 to 1135.
            // The sine gives folds about 38 pixels apart, and its red of 70 to 150 stays within a
            // byte.
            if (x > 90 && x < 1046) continue;
            var shade = (byte)(110 + 40 * MathF.Sin(x / 6f));
            c.FillRect(x, 0, 1, 640, (shade, 20, 30, 255));
        }
        // Drawn after the curtains so that the top band and the floor cover their ends.
        c.FillRect(0, 0, 1136, 40, (130, 25, 35, 255));
        c.FillRect(0, 600, 1136, 40, (90, 60, 40, 255));
        return c;
    }

    private static Canvas Juggler()
    {
        var c = new Canvas(330, 420);
        c.FillRect(115, 40, 100, 30, (40, 40, 50, 255));
        c.FillRect(95, 66, 140, 10, (40, 40, 50, 255));
        c.FillCircle(165, 110, 36, (245, 215, 185, 255));
        c.FillCircle(152, 104, 4, (40, 30, 30, 255));
        c.FillCircle(178, 104, 4, (40, 30, 30, 255));
        c.FillRect(150, 124, 30, 4, (200, 70, 70, 255));
        c.FillRect(105, 150, 120, 170, (200, 60, 60, 255));
        for (var y = 160; y < 320; y += 30) c.FillCircle(165, y, 6, (250, 220, 90, 255));
        // The arms mirror each other about x = 165, the middle of head and body: 110 and 220 at
        // the shoulders, 40 and 290 at the hands.
        Stroke(c, 110, 170, 40, 260, 12, (200, 60, 60, 255));
        Stroke(c, 220, 170, 290, 260, 12, (200, 60, 60, 255));
        c.FillRect(115, 320, 40, 100, (60, 60, 90, 255));
        c.FillRect(175, 320, 40, 100, (60, 60, 90, 255));
        return c;
    }

    private static Canvas Stand()
    {
        var c = new Canvas(116, 26);
        c.FillRect(0, 0, 116, 10, (200, 160, 90, 255));
        c.FillRect(20, 10, 76, 16, (150, 110, 60, 255));
        return c;
    }

    private static Canvas Palm()
    {
        var c = new Canvas(80, 34);
        // The centre lies on the canvas's bottom edge, so only the upper half of the disc shows.
        c.FillCircle(40, 34, 32, (250, 250, 250, 255));
        for (var f = 0; f < 4; f++) c.FillCircle(16 + f * 16, 10, 7, (250, 250, 250, 255));
        return c;
    }

    /// <summary>
    /// Each half is 84 by 42, so the two stacked match the 84 by 84 ball; resize them together. The
    /// grey strip marks the cut: rows 36 to 41 of the upper half, rows 0 to 5 of the lower.
    /// </summary>
    private static Canvas Half(bool upper)
    {
        var c = new Canvas(84, 42);
        HalfDisc(c, upper, (255, 255, 255, 255));
        c.FillRect(0, upper ? 36 : 0, 84, 6, (215, 215, 225, 255));
        return c;
    }
}
