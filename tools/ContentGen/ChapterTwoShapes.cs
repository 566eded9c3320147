namespace ContentGen;

/// <summary>Shapes that the chapter-2 puzzle placeholders share.</summary>
public static class ChapterTwoShapes
{
    /// <summary>A sheet of old paper with ruled lines and a turned-down corner.</summary>
    public static Canvas Page(int w, int h)
    {
        var c = new Canvas(w, h);
        c.FillRect(0, 0, w, h, (238, 228, 200, 255));
        for (var y = 10; y < h - 6; y += 8) c.FillRect(6, y, w - 12, 2, (150, 140, 120, 255));
        PuzzleShapes.Outline(c, 0, 0, w, h, 2, (120, 100, 70, 255));
        for (var y = 0; y < 10; y++)
            for (var x = w - 10 + y; x < w; x++) c.Set(x, y, (0, 0, 0, 0));
        return c;
    }
}
