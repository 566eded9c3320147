using static ContentGen.PuzzleShapes;

namespace ContentGen;

/// <summary>
/// Placeholders of puzzle 2-4: the board (a grid of 11 x 9 cells of 44 units with its four walls and the exit
/// marked at the left of row 4, in a 12-unit frame) and the seven bars with their white overlays, by kind.
/// </summary>
public static class Puzzle2_4Pictures
{
    // The kinds' axes and lengths, as the puzzle's own kind table gives them: B to H.
    private static readonly (string Name, bool Horizontal, int Block, (byte, byte, byte, byte) Colour)[] Kinds =
    {
        ("b", true, 7, (200, 60, 50, 255)), ("c", true, 4, (70, 120, 190, 255)), ("d", true, 3, (80, 150, 90, 255)),
        ("e", true, 2, (190, 150, 60, 255)), ("f", false, 4, (120, 80, 160, 255)), ("g", false, 3, (60, 150, 150, 255)),
        ("h", false, 2, (150, 110, 80, 255)),
    };

    private static readonly (int X, int Y)[] Walls = { (4, 3), (6, 3), (4, 5), (6, 5) };

    public static void Write(string desktop, Glyphs? glyphs, Action<Canvas, string> write)
    {
        var bundle = Path.Combine(desktop, "puzzle2_4");
        void Put(string name, Canvas c) => write(c, Path.Combine(bundle, "puzzle2-4-" + name + "-l.png"));
        Put("board", Board());
        foreach (var kind in Kinds)
        {
            var (w, h) = kind.Horizontal ? (44 * kind.Block, 44) : (44, 44 * kind.Block);
            Put("bar-" + kind.Name, Bar(w, h, kind.Colour));
            Put("bar-" + kind.Name + "-mask", Bar(w, h, (255, 255, 255, 255)));
        }
    }

    private static Canvas Board()
    {
        var c = new Canvas(508, 420);
        c.FillRect(0, 0, 508, 420, (90, 62, 40, 255));
        c.FillRect(12, 12, 484, 396, (214, 196, 160, 255));
        for (var i = 0; i <= 11; i++) c.FillRect(12 + i * 44, 12, 1, 396, (170, 150, 120, 255));
        for (var j = 0; j <= 9; j++) c.FillRect(12, 12 + j * 44, 484, 1, (170, 150, 120, 255));
        foreach (var (x, y) in Walls) c.FillRect(12 + x * 44, 12 + y * 44, 44, 44, (60, 50, 44, 255));
        c.FillRect(0, 12 + 4 * 44, 12, 44, (240, 220, 120, 255));
        return c;
    }

    private static Canvas Bar(int w, int h, (byte, byte, byte, byte) colour)
    {
        var c = new Canvas(w, h);
        c.FillRect(3, 3, w - 6, h - 6, colour);
        Outline(c, 3, 3, w - 6, h - 6, 2, (40, 30, 20, 255));
        return c;
    }
}
