namespace ContentGen;

/// <summary>
/// Placeholders of puzzle 1-5: the medal (a gold coin with a star, clear around it) and the alley that its ending
/// shows as the story's background, in the bundles of the scripts that open the puzzle: its chapter's, the debug
/// menu's and its puzzle-collection one.
/// </summary>
public static class Puzzle1_5Pictures
{
    public static readonly string[] AlleyBundles = { "s1-5", "puzzleview1-5", "debugpuzzle" };

    public static void Write(string desktop, Glyphs? glyphs, Action<Canvas, string> write)
    {
        write(Medal(), Path.Combine(desktop, "puzzle1_5", "puzzle1-5-medal-l.png"));
        foreach (var bundle in AlleyBundles) write(Alley(), Path.Combine(desktop, bundle, "s1-5-1-alley-02-l.png"));
    }

    private static Canvas Medal()
    {
        var c = new Canvas(56, 56);
        c.FillCircle(28, 28, 27, (150, 100, 20, 255));
        c.FillCircle(28, 28, 23, (240, 195, 60, 255));
        for (var i = 0; i < 5; i++)
        {
            var a = -MathF.PI / 2 + i * 2 * MathF.PI / 5;
            for (var r = 0; r < 15; r++)
                c.FillCircle(28 + (int)(MathF.Cos(a) * r), 28 + (int)(MathF.Sin(a) * r), 3 - r / 6, (255, 245, 190, 255));
        }
        return c;
    }

    /// <summary>A narrow alley at dawn: pale sky, two dark walls and a lamp post.</summary>
    private static Canvas Alley()
    {
        var c = new Canvas(568, 320);
        c.VerticalGradient((250, 220, 200), (170, 160, 170));
        for (var y = 0; y < 320; y++)
        {
            var inset = 60 + y * 140 / 320;
            c.FillRect(0, y, 284 - inset, 1, (70, 60, 70, 255));
            c.FillRect(284 + inset, y, 284 - inset, 1, (80, 70, 75, 255));
        }
        c.FillRect(0, 280, 568, 40, (110, 100, 100, 255));
        c.FillRect(400, 120, 6, 170, (40, 35, 40, 255));
        c.FillCircle(403, 116, 10, (255, 230, 150, 255));
        return c;
    }
}
