using static ContentGen.PuzzleShapes;

namespace ContentGen;

/// <summary>
/// Placeholders of puzzle 2-6: a room, the finished map of the house (a parchment with rooms, passages and a red
/// mark), its glow, and the twelve torn pieces, each cut from the map where its number lies in it, without an edge, so
/// that the pieces in their places read as the finished map.
/// </summary>
public static class Puzzle2_6Pictures
{
    public const int MapW = 262;
    public const int MapH = 150;
    public const int PieceW = 70;
    public const int PieceH = 62;

    // Each piece's top left in the assembled map, as the puzzle's own end places give them (less the map's corner).
    private static readonly (int X, int Y)[] Cuts =
    {
        (0, 1), (0, 12), (76, 0), (21, 33), (13, 87), (40, 73), (96, 35), (108, 1), (102, 77), (148, 1), (180, 22), (191, 83),
    };

    public static void Write(string desktop, Glyphs? glyphs, Action<Canvas, string> write)
    {
        var bundle = Path.Combine(desktop, "puzzle2_6");
        void Put(string name, Canvas c) => write(c, Path.Combine(bundle, "puzzle2-6-" + name + "-l.png"));
        Put("bg", Room());
        var map = Map();
        Put("map", map);
        Put("map-glow", Glow());
        for (var i = 0; i < Cuts.Length; i++) Put("itemmap" + i, Cut(map, Cuts[i].X, Cuts[i].Y));
    }

    private static Canvas Room()
    {
        var c = new Canvas(800, 460);
        c.VerticalGradient((70, 90, 80), (50, 66, 60));
        c.FillRect(0, 280, 800, 180, (92, 70, 50, 255));
        c.FillRect(120, 120, 160, 110, (110, 80, 50, 255));
        c.FillRect(520, 90, 200, 150, (60, 40, 30, 255));
        c.FillRect(536, 106, 168, 118, (150, 170, 200, 255));
        c.FillRect(300, 300, 220, 40, (120, 84, 52, 255));
        return c;
    }

    private static Canvas Map()
    {
        var c = new Canvas(MapW, MapH);
        c.FillRect(0, 0, MapW, MapH, (226, 208, 160, 255));
        var ink = ((byte)90, (byte)60, (byte)30, (byte)255);
        Outline(c, 12, 12, MapW - 24, MapH - 24, 3, ink);
        c.FillRect(12, 70, 120, 3, ink);
        c.FillRect(130, 12, 3, 110, ink);
        c.FillRect(180, 60, 70, 3, ink);
        c.FillRect(70, 12, 3, 58, ink);
        Stroke(c, 200, 95, 220, 115, 3, (200, 40, 40, 255));
        Stroke(c, 220, 95, 200, 115, 3, (200, 40, 40, 255));
        return c;
    }

    private static Canvas Glow()
    {
        var c = new Canvas(MapW, MapH);
        // Light enough that the finished map reads through it from the moment it appears.
        c.FillRect(0, 0, MapW, MapH, (255, 250, 210, 60));
        return c;
    }

    private static Canvas Cut(Canvas map, int x0, int y0)
    {
        var c = new Canvas(PieceW, PieceH);
        for (var y = 0; y < PieceH; y++)
            for (var x = 0; x < PieceW; x++)
            {
                var i = ((y0 + y) * map.Width + x0 + x) * 4;
                if (x0 + x >= map.Width || y0 + y >= map.Height) continue;
                c.Set(x, y, (map.Pixels[i], map.Pixels[i + 1], map.Pixels[i + 2], 255));
            }
        // No edge of its own: in their places the pieces join into the map itself, not a heap of framed scraps.
        return c;
    }
}
