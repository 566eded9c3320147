/*
 * Draws the scene, figures, props and marks of puzzle 2-9-a from plain shapes and passes each
 * canvas, with its target path, to the write callback. Write fixes the file names and the sizes of
 * the figures and crates, while the other helpers hold their own sizes. No state is shared between
 * helpers, but within each one later shapes cover earlier ones, so the drawing order matters.
 */
using static ContentGen.PuzzleShapes;

namespace ContentGen;

/// <summary>
/// Placeholders of puzzle 2-9-a: the saloon, a gang member (a dark figure with a hat), Morgan (in blue), the lamp,
/// the barrels and crates they hide behind, the impact mark, five blood splashes, the cylinder and a cartridge.
/// </summary>
public static class Puzzle2_9_aPictures
{
    public static void Write(string desktop, Glyphs? glyphs, Action<Canvas, string> write)
    {
        var bundle = Path.Combine(desktop, "puzzle2_9_a");
        void Put(string name, Canvas c) => write(c, Path.Combine(bundle, "puzzle2-9-a-" + name + "-l.png"));
        Put("bg", Saloon());
        Put("gang", Figure(70, 130, (90, 40, 40, 255)));
        Put("morgan", Figure(70, 150, (60, 90, 170, 255)));
        Put("lamp", Lamp());
        Put("cover", Crate(110, 90));
        Put("coverd", Crate(130, 90));
        Put("hitmark", HitMark());
        for (var i = 0; i < 5; i++) Put("blood" + i, Blood(i));
        Put("cylinder", Cylinder());
        Put("bullet", Bullet());
    }

    private static Canvas Saloon()
    {
        var c = new Canvas(800, 460);
        c.VerticalGradient((120, 86, 56), (84, 58, 36));
        for (var x = 0; x < 800; x += 50) c.FillRect(x, 0, 3, 300, (96, 68, 42, 255));
        c.FillRect(0, 300, 800, 160, (70, 48, 30, 255));
        return c;
    }

    /// <summary>
    /// Head and hat have fixed sizes and only the body stretches: it starts at row 46, so a height
    /// of 130 leaves 84 rows for it and 150 leaves 104. The hat comes after the head to cover its
    /// top.
    /// </summary>
    private static Canvas Figure(int w, int h, (byte, byte, byte, byte) colour)
    {
        var c = new Canvas(w, h);
        c.FillCircle(w / 2, 26, 18, (220, 180, 140, 255));
        c.FillRect(w / 2 - 24, 4, 48, 8, (40, 30, 20, 255));
        c.FillRect(w / 2 - 14, 0, 28, 10, (40, 30, 20, 255));
        c.FillRect(6, 46, w - 12, h - 46, colour);
        return c;
    }

    private static Canvas Lamp()
    {
        var c = new Canvas(60, 90);
        c.FillRect(28, 0, 4, 40, (60, 50, 40, 255));
        c.FillCircle(30, 60, 24, (250, 220, 120, 255));
        return c;
    }

    private static Canvas Crate(int w, int h)
    {
        var c = new Canvas(w, h);
        c.FillRect(0, 0, w, h, (140, 100, 56, 255));
        Outline(c, 0, 0, w, h, 5, (90, 60, 30, 255));
        Stroke(c, 4, 4, w - 5, h - 5, 2, (90, 60, 30, 255));
        return c;
    }

    private static Canvas HitMark()
    {
        var c = new Canvas(48, 48);
        c.FillCircle(24, 24, 10, (30, 20, 10, 255));
        Stroke(c, 4, 24, 44, 24, 1, (250, 240, 200, 255));
        Stroke(c, 24, 4, 24, 44, 1, (250, 240, 200, 255));
        return c;
    }

    /// <summary>
    /// The seed moves the two small drops and varies the main radius through 10, 11, 12, 10, 11. At
    /// seed 4 they sit at (28, 22) and (20, 30), still inside the 40-pixel canvas.
    /// </summary>
    private static Canvas Blood(int seed)
    {
        var c = new Canvas(40, 40);
        c.FillCircle(20, 20, 10 + seed % 3, (170, 20, 20, 230));
        c.FillCircle(8 + seed * 5, 10 + seed * 3, 4, (170, 20, 20, 230));
        c.FillCircle(32 - seed * 3, 30, 3, (170, 20, 20, 230));
        return c;
    }

    private static Canvas Cylinder()
    {
        var c = new Canvas(140, 140);
        c.FillCircle(70, 70, 68, (110, 110, 120, 255));
        for (var k = 0; k < 6; k++)
        {
            // The first chamber is at the top, (70, 28), and each next one is 60 degrees
            // clockwise. Sine is subtracted below because y grows downwards.
            var a = (90f - 60f * k) * MathF.PI / 180f;
            // Centres 42 from the middle also lie 42 apart, so holes of radius 15 clear each
            // other, the hub and the outer edge.
            c.FillCircle((int)(70 + MathF.Cos(a) * 42), (int)(70 - MathF.Sin(a) * 42), 15, (40, 40, 46, 255));
        }
        c.FillCircle(70, 70, 10, (80, 80, 90, 255));
        return c;
    }

    private static Canvas Bullet()
    {
        // The cartridge's radius of 13 is two less than a chamber's, so a dark ring stays visible
        // around it when both are shown at the same scale.
        var c = new Canvas(30, 30);
        c.FillCircle(15, 15, 13, (200, 160, 70, 255));
        c.FillCircle(15, 15, 5, (160, 120, 50, 255));
        return c;
    }
}
