using Content.Puzzles;
using static ContentGen.PuzzleShapes;

namespace ContentGen;

/// <summary>
/// Placeholders of puzzle 3-3: one picture (a sunset over a lake with a boat) laid out over the tiles themselves,
/// six by three without the board's gaps, and cut into the eighteen tiles, so no part of the sun or a ripple is lost
/// under a gap and the upright tiles join into the whole picture; each tile also carries a small mark at its upper
/// edge, so that an upright tile reads as such.
/// </summary>
public static class Puzzle3_3Pictures
{
    public static void Write(string desktop, Glyphs? glyphs, Action<Canvas, string> write)
    {
        var board = Board();
        for (var i = 0; i < Puzzle3_3Layout.TILE_COUNT; i++)
            write(Tile(board, i), Path.Combine(desktop, Puzzle3_3Layout.BUNDLE, Puzzle3_3Layout.TilePicture(i) + "-l.png"));
    }

    private const int Columns = 6;
    private const int Rows = 3;

    private static Canvas Board()
    {
        var t = Puzzle3_3Layout.TILE_SIZE;
        var c = new Canvas(Columns * t, Rows * t);
        c.VerticalGradient((250, 170, 110), (120, 70, 130));
        c.FillCircle(275, 180, 74, (255, 220, 120, 255));
        c.FillRect(0, 228, c.Width, c.Height - 228, (60, 90, 150, 255));
        for (var y = 238; y < c.Height; y += 22) c.FillRect(110 + y % 80, y, 220, 3, (230, 170, 120, 255));
        c.FillRect(480, 274, 165, 28, (80, 50, 30, 255));
        Stroke(c, 562, 274, 562, 156, 4, (230, 230, 230, 255));
        for (var y = 0; y < 100; y++) c.FillRect(566, 165 + y, y * 72 / 100, 1, (240, 240, 240, 255));
        return c;
    }

    private static Canvas Tile(Canvas board, int i)
    {
        var size = Puzzle3_3Layout.TILE_SIZE;
        // The tile's square of the gapless picture: tiles go column by column from the top left.
        var (x0, y0) = (i / Rows * size, i % Rows * size);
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
