/*
 * Draws every picture of puzzle 2-7 in code and passes each, with its target path, to the write
 * callback it is given. Write is the entry point: it composes a path in the puzzle's own folder
 * under desktop and calls one helper per picture. Each helper returns a fresh canvas, so the
 * pictures can be made in any order.
 */
using static ContentGen.PuzzleShapes;

namespace ContentGen;

/// <summary>
/// Placeholders of puzzle 2-7: a hall with a door at its right, twelve round icons with their numbers, and the
/// four bubble styles (round, square, cloud-like and tall).
/// </summary>
public static class Puzzle2_7Pictures
{
    /// <summary>
    /// The index is both the number in the file name and the style Bubble receives, so reordering
    /// these sizes also changes which shape each one gets.
    /// </summary>
    private static readonly (int W, int H)[] Bubbles = { (340, 110), (320, 120), (300, 110), (280, 130) };

    public static void Write(string desktop, Glyphs? glyphs, Action<Canvas, string> write)
    {
        var bundle = Path.Combine(desktop, "puzzle2_7");
        void Put(string name, Canvas c) => write(c, Path.Combine(bundle, "puzzle2-7-" + name + "-l.png"));
        Put("bg", Hall());
        for (var i = 0; i < 12; i++) Put("icon" + i, Icon(glyphs, i));
        for (var s = 0; s < Bubbles.Length; s++) Put("bubble" + s, Bubble(Bubbles[s].W, Bubbles[s].H, s));
        Put("read", ReadMark());
    }

    // The mark on an icon whose story has been heard: a green disc with a white tick.
    private static Canvas ReadMark()
    {
        var c = new Canvas(26, 26);
        c.FillCircle(13, 13, 12, (30, 60, 30, 255));
        c.FillCircle(13, 13, 10, (70, 170, 80, 255));
        Stroke(c, 7, 13, 11, 18, 1, (255, 255, 255, 255));
        Stroke(c, 11, 18, 19, 8, 1, (255, 255, 255, 255));
        return c;
    }

    private static Canvas Hall()
    {
        var c = new Canvas(800, 460);
        c.VerticalGradient((110, 90, 70), (70, 56, 44));
        c.FillRect(0, 360, 800, 100, (90, 64, 44, 255));
        c.FillRect(690, 120, 90, 250, (70, 44, 26, 255));
        Outline(c, 690, 120, 90, 250, 5, (40, 26, 16, 255));
        c.FillCircle(700 + 64, 250, 6, (210, 180, 90, 255));
        return c;
    }

    private static Canvas Icon(Glyphs? glyphs, int i)
    {
        var c = new Canvas(60, 60);
        c.FillCircle(30, 30, 28, (250, 240, 210, 255));
        // For i from 0 to 11 every channel fits a byte: icon 11 gets (222, 217, 101). Red would
        // pass 255 at i = 14.
        c.FillCircle(30, 30, 24, ((byte)(90 + i * 12), (byte)(140 + i * 7 % 80), (byte)(200 - i * 9), 255));
        Centred(c, glyphs, (i + 1).ToString(), 30, 34, 24, (255, 255, 255));
        return c;
    }

    private static Canvas Bubble(int w, int h, int style)
    {
        var c = new Canvas(w, h);
        var paper = ((byte)250, (byte)246, (byte)232, (byte)255);
        var ink = ((byte)80, (byte)60, (byte)40, (byte)255);
        if (style == 1)
        {
            c.FillRect(0, 0, w, h, ink);
            c.FillRect(3, 3, w - 6, h - 6, paper);
            return c;
        }
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var dx = (x - w / 2f) / (w / 2f);
                var dy = (y - h / 2f) / (h / 2f);
                // Here r is 0 at the centre and 1 on the rim. Cubes fill the corners more than
                // squares: at dx = dy = 0.75 they give 0.84, inside, where squares give 1.125,
                // outside.
                var r = style == 2 ? MathF.Pow(MathF.Abs(dx), 3) + MathF.Pow(MathF.Abs(dy), 3) : dx * dx + dy * dy;
                if (r <= 1f) c.Set(x, y, r > 0.9f ? ink : paper);
            }
        return c;
    }
}
