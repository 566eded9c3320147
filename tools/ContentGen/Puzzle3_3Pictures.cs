using Content.Puzzles;
using static ContentGen.PuzzleShapes;

namespace ContentGen;

/// <summary>
/// Placeholders of puzzle 3-3: one picture over the whole board (a sunset over a lake with a boat), cut into the
/// eighteen tiles; each tile also carries a small mark at its upper edge, so that an upright tile reads as such.
/// </summary>
public static class Puzzle3_3Pictures
{
    public static void Write(string desktop, Glyphs? glyphs, Action<Canvas, string> write)
    {
        var board = Board();
        for (var i = 0; i < Puzzle3_3Layout.TILE_COUNT; i++)
            write(Tile(board, i), Path.Combine(desktop, Puzzle3_3Layout.BUNDLE, Puzzle3_3Layout.TilePicture(i) + "-l.png"));
    }

    private static Canvas Board()
    {
        var c = new Canvas(Puzzle3_3Layout.BOARD_W, Puzzle3_3Layout.BOARD_H);
        c.VerticalGradient((250, 170, 110), (120, 70, 130));
        c.FillCircle(300, 200, 80, (255, 220, 120, 255));
        c.FillRect(0, 250, c.Width, c.Height - 250, (60, 90, 150, 255));
        for (var y = 260; y < c.Height; y += 24) c.FillRect(120 + y % 90, y, 240, 3, (230, 170, 120, 255));
        c.FillRect(520, 300, 180, 30, (80, 50, 30, 255));
        Stroke(c, 610, 300, 610, 170, 4, (230, 230, 230, 255));
        for (var y = 0; y < 110; y++) c.FillRect(614, 180 + y, y * 80 / 110, 1, (240, 240, 240, 255));
        return c;
    }

    private static Canvas Tile(Canvas board, int i)
    {
        var (x0, y0) = Puzzle3_3Layout.TilePlace(i);
        var size = Puzzle3_3Layout.TILE_SIZE;
        var tile = new Canvas(size, size);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var k = ((y0 + y) * board.Width + x0 + x) * 4;
                tile.Set(x, y, (board.Pixels[k], board.Pixels[k + 1], board.Pixels[k + 2], 255));
            }
        Outline(tile, 0, 0, size, size, 2, (40, 30, 30, 255));
        for (var y = 0; y < 10; y++) tile.FillRect(size / 2 - y, 6 + y, 2 * y + 1, 1, (255, 255, 255, 255));
        return tile;
    }
}
