using Content.Puzzles;
using static ContentGen.PuzzleShapes;

namespace ContentGen;

/// <summary>
/// Placeholders of the three jigsaws: a whole-screen finished picture per jigsaw (a sky with the moon and clouds,
/// hills with trees, a fence and flowers, and a house with windows and a path, in its own colours, so that every
/// piece shows something of its own), written into the bundles of the scripts that open the jigsaw; the pieces cut
/// from its area, and the area itself faint as the board's guide, into the jigsaw's own bundle.
/// </summary>
public static class Puzzle3_6Pictures
{
    private static readonly ((byte, byte, byte) Sky, (byte, byte, byte) Hill, (byte, byte, byte) House)[] Colours =
    {
        ((150, 190, 230), (90, 150, 80), (200, 90, 70)),
        ((240, 180, 130), (150, 120, 80), (90, 110, 170)),
        ((60, 70, 120), (50, 90, 70), (230, 210, 120)),
    };

    public static void Write(string desktop, Glyphs? glyphs, Action<Canvas, string> write)
    {
        for (var m = 1; m <= 3; m++)
        {
            var picture = Finished(m, glyphs);
            foreach (var bundle in Puzzle3_6Layout.StoryBundles(m))
                write(picture, Path.Combine(desktop, bundle, Puzzle3_6Layout.FinishedPicture(m) + "-l.png"));
            var cuts = Puzzle3_6Layout.Cuts[m - 1];
            var area = Puzzle3_6Layout.AreaAt(m);
            for (var i = 0; i < cuts.Length; i++)
                write(Cut(picture, area, cuts[i]), Path.Combine(desktop, Puzzle3_6Layout.Bundle(m), Puzzle3_6Layout.PiecePicture(m, i) + "-l.png"));
            var guide = Cut(picture, area, (0, 0, Puzzle3_6Layout.AREA_W, Puzzle3_6Layout.AREA_H));
            for (var i = 3; i < guide.Pixels.Length; i += 4) guide.Pixels[i] = 80;
            write(guide, Path.Combine(desktop, Puzzle3_6Layout.Bundle(m), Puzzle3_6Layout.GuidePicture(m) + "-l.png"));
        }
    }

    private static Canvas Finished(int member, Glyphs? glyphs)
    {
        var (sky, hill, house) = Colours[member - 1];
        var c = new Canvas(Puzzle3_6Layout.SCREEN_W, Puzzle3_6Layout.SCREEN_H);
        c.VerticalGradient(sky, ((byte)(sky.Item1 * 3 / 4), (byte)(sky.Item2 * 3 / 4), (byte)(sky.Item3 * 3 / 4)));
        for (var x = 0; x < c.Width; x++)
        {
            var top = (int)(400 + 60 * MathF.Sin(x / 140f + member));
            c.FillRect(x, top, 1, c.Height - top, (hill.Item1, hill.Item2, hill.Item3, 255));
        }
        c.FillRect(470, 230, 200, 170, (house.Item1, house.Item2, house.Item3, 255));
        for (var y = 0; y < 80; y++) c.FillRect(470 + y * 100 / 80, 230 - y, 200 - y * 200 / 80, 1, (110, 60, 50, 255));
        c.FillRect(545, 320, 50, 80, (70, 50, 40, 255));
        c.FillCircle(220 + member * 60, 110, 45, (250, 240, 190, 255));
        // Windows, a path to the door, clouds, trees, a fence and flowers: something of its own in every piece.
        foreach (var wx in new[] { 490, 615 }) { c.FillRect(wx, 260, 36, 36, (250, 230, 150, 255)); c.FillRect(wx + 16, 260, 4, 36, (70, 50, 40, 255)); }
        for (var y = 400; y < c.Height; y++) c.FillRect(545 - (y - 400) / 3, y, 50 + 2 * (y - 400) / 3, 1, (200, 180, 140, 255));
        foreach (var (cx, cy) in new[] { (300, 190), (760, 150), (900, 230) })
            for (var k = 0; k < 3; k++) c.FillCircle(cx + k * 26, cy - (k == 1 ? 10 : 0), 22, (245, 245, 250, 255));
        foreach (var (tx, size) in new[] { (300, 60), (380, 44), (820, 70), (930, 50) })
        {
            var ground = (int)(400 + 60 * MathF.Sin(tx / 140f + member));
            c.FillRect(tx - 6, ground - size, 12, size + 10, (100, 70, 45, 255));
            c.FillCircle(tx, ground - size - size / 2, size * 3 / 4, ((byte)(hill.Item1 * 2 / 3), (byte)(hill.Item2 * 2 / 3 + 20), (byte)(hill.Item3 * 2 / 3), 255));
        }
        for (var fx = 700; fx < 980; fx += 22)
        {
            var ground = (int)(400 + 60 * MathF.Sin(fx / 140f + member));
            c.FillRect(fx, ground + 10, 6, 40, (235, 225, 200, 255));
        }
        for (var fx = 250; fx < 450; fx += 28)
        {
            var ground = (int)(400 + 60 * MathF.Sin(fx / 140f + member));
            c.FillCircle(fx, ground + 60 + fx % 3 * 12, 7, fx / 28 % 2 == 0 ? ((byte)240, (byte)90, (byte)110, (byte)255) : ((byte)250, (byte)220, (byte)90, (byte)255));
        }
        for (var k = 0; k < 3; k++)
        {
            var (bx, by) = (700 + k * 40, 100 + k % 2 * 20);
            PuzzleShapes.Stroke(c, bx, by, bx + 8, by + 6, 1, (40, 40, 50, 255));
            PuzzleShapes.Stroke(c, bx + 8, by + 6, bx + 16, by, 1, (40, 40, 50, 255));
        }
        return c;
    }

    /// <summary>A piece's rectangle of the area (corner y up from the area's top) cut from the finished picture.</summary>
    private static Canvas Cut(Canvas picture, (int X, int Y) area, (int X, int Y, int W, int H) cut)
    {
        var piece = new Canvas(cut.W, cut.H);
        var left = area.X + cut.X;
        var top = area.Y - cut.Y;
        for (var y = 0; y < cut.H; y++)
            for (var x = 0; x < cut.W; x++)
            {
                var i = ((top + y) * picture.Width + left + x) * 4;
                piece.Set(x, y, (picture.Pixels[i], picture.Pixels[i + 1], picture.Pixels[i + 2], picture.Pixels[i + 3]));
            }
        return piece;
    }
}
