using static ContentGen.PuzzleShapes;

namespace ContentGen;

/// <summary>
/// Placeholders of puzzle 1-4-1: a yard with the chopping block, the log before and after each of its seven blows
/// (notches from the right end inward, then from the left), the split-off upper half, the axe and the blow's flash.
/// </summary>
public static class Puzzle1_4_1Pictures
{
    public const int LogW = 600;
    public const int LogH = 140;

    // Where each blow bites, in the log's own coordinates: three from the right end, then four from the left.
    private static readonly int[] Notches = { 512, 477, 442, 88, 123, 158, 193 };

    public static void Write(string desktop, Glyphs? glyphs, Action<Canvas, string> write)
    {
        var bundle = Path.Combine(desktop, "puzzle1_4_1");
        write(Yard(), Path.Combine(bundle, "puzzle-1-4-1-bg-l.png"));
        for (var k = 0; k <= Notches.Length; k++) write(Log(k), Path.Combine(bundle, $"puzzle-1-4-1-wood-{k}-l.png"));
        write(SplitHalf(), Path.Combine(bundle, "puzzle-1-4-1-wood2-l.png"));
        write(Axe(), Path.Combine(bundle, "puzzle-1-4-1-axe-l.png"));
        write(Flash(), Path.Combine(bundle, "puzzle-1-4-1-hit-l.png"));
    }

    private static Canvas Yard()
    {
        var c = new Canvas(856, 540);
        c.VerticalGradient((150, 200, 235), (205, 230, 240));
        c.FillRect(0, 300, 856, 240, (110, 160, 80, 255));
        c.FillRect(0, 300, 856, 6, (90, 135, 65, 255));
        // The chopping block under the log, and two clouds.
        c.FillRect(100, 326, 656, 50, (120, 80, 45, 255));
        c.FillRect(100, 326, 656, 8, (150, 105, 60, 255));
        foreach (var (x, y) in new[] { (150, 90), (600, 60) })
        {
            c.FillCircle(x, y, 28, (250, 250, 250, 230));
            c.FillCircle(x + 34, y + 8, 22, (250, 250, 250, 230));
            c.FillCircle(x - 32, y + 10, 20, (250, 250, 250, 230));
        }
        return c;
    }

    /// <summary>The log after <paramref name="blows"/> landed blows; after the seventh only its lower half is left.</summary>
    private static Canvas Log(int blows)
    {
        var c = new Canvas(LogW, LogH);
        DrawLog(c, 0, LogH);
        for (var i = 0; i < blows; i++) Notch(c, Notches[i], 16 + 5 * i);
        if (blows == Notches.Length) c.FillRect(0, 0, LogW, LogH / 2, (0, 0, 0, 0));
        return c;
    }

    private static Canvas SplitHalf()
    {
        var c = new Canvas(LogW, LogH / 2);
        DrawLog(c, 0, LogH);
        foreach (var x in Notches) Notch(c, x, 30);
        return c;
    }

    private static void DrawLog(Canvas c, int top, int height)
    {
        for (var y = 0; y < c.Height; y++)
        {
            var shade = (byte)(130 + 30 * MathF.Sin((y + top) / (float)height * MathF.PI));
            c.FillRect(14, y, c.Width - 28, 1, (shade, (byte)(shade * 0.68f), (byte)(shade * 0.4f), 255));
        }
        for (var y = 0; y < c.Height; y += 18) c.FillRect(20, y, c.Width - 40, 2, (95, 62, 35, 255));
        c.FillRect(0, 0, 14, c.Height, (200, 160, 110, 255));
        c.FillRect(c.Width - 14, 0, 14, c.Height, (200, 160, 110, 255));
    }

    /// <summary>A V-shaped cut from the log's top edge.</summary>
    private static void Notch(Canvas c, int x, int depth)
    {
        for (var d = 0; d < depth; d++)
        {
            var half = (depth - d) * 12 / depth + 1;
            c.FillRect(x - half, d, half * 2, 1, d == depth - 1 ? ((byte)230, (byte)200, (byte)150, (byte)255) : ((byte)0, (byte)0, (byte)0, (byte)0));
            c.Set(x - half - 1, d, (235, 205, 160, 255));
            c.Set(x + half, d, (235, 205, 160, 255));
        }
    }

    /// <summary>The axe with its head at the left end and the handle running right to the end it turns about.</summary>
    private static Canvas Axe()
    {
        var c = new Canvas(240, 90);
        c.FillRect(40, 38, 200, 14, (130, 85, 45, 255));
        c.FillRect(10, 12, 50, 66, (170, 175, 185, 255));
        c.FillRect(0, 18, 12, 54, (230, 235, 240, 255));
        c.FillRect(54, 30, 14, 30, (120, 120, 130, 255));
        return c;
    }

    private static Canvas Flash()
    {
        var c = new Canvas(140, 140);
        Star(c, 70, 70, 68, 28, (255, 240, 150, 230));
        Star(c, 70, 70, 40, 18, (255, 255, 230, 255));
        return c;
    }
}
