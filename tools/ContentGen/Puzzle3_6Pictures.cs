using Content.Puzzles;
using static ContentGen.PuzzleShapes;

namespace ContentGen;

/// <summary>
/// Placeholders of the three jigsaws: a whole-screen finished picture per jigsaw (a sky, hills and a house in its
/// own colours, with a numbered grid over the pieces' area so that every piece can be told apart), written into the
/// bundles of the scripts that open the jigsaw, and the pieces cut from its area into the jigsaw's own bundle.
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
            for (var i = 0; i < cuts.Length; i++)
                write(Cut(picture, cuts[i]), Path.Combine(desktop, Puzzle3_6Layout.Bundle(m), Puzzle3_6Layout.PiecePicture(m, i) + "-l.png"));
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
        // A faint numbered grid over the area, so that the pieces' places read in the placeholder.
        for (var gx = 0; gx < 8; gx++)
            for (var gy = 0; gy < 4; gy++)
            {
                var x = Puzzle3_6Layout.AREA_X + gx * 100;
                var y = Puzzle3_6Layout.AREA_Y + gy * 110;
                Outline(c, x, y, 100, 110, 1, (235, 235, 225, 255));
                Centred(c, glyphs, (gy * 8 + gx + 1).ToString(), x + 50, y + 55, 22, (255, 255, 255));
            }
        return c;
    }

    /// <summary>A piece's rectangle of the area (corner y up from the area's top) cut from the finished picture.</summary>
    private static Canvas Cut(Canvas picture, (int X, int Y, int W, int H) cut)
    {
        var piece = new Canvas(cut.W, cut.H);
        var left = Puzzle3_6Layout.AREA_X + cut.X;
        var top = Puzzle3_6Layout.AREA_Y - cut.Y;
        for (var y = 0; y < cut.H; y++)
            for (var x = 0; x < cut.W; x++)
            {
                var i = ((top + y) * picture.Width + left + x) * 4;
                piece.Set(x, y, (picture.Pixels[i], picture.Pixels[i + 1], picture.Pixels[i + 2], picture.Pixels[i + 3]));
            }
        return piece;
    }
}
