using Content.Puzzles;
using static ContentGen.PuzzleShapes;

namespace ContentGen;

/// <summary>
/// Placeholders of puzzle 3-1: the room (wall, floor and skirting) and one captioned block per piece in its colour;
/// the tap areas need no picture.
/// </summary>
public static class Puzzle3_1Pictures
{
    public static void Write(string desktop, Glyphs? glyphs, Action<Canvas, string> write)
    {
        var bundle = Path.Combine(desktop, Puzzle3_1Layout.BUNDLE);
        write(Room(), Path.Combine(bundle, Puzzle3_1Layout.ROOM_PICTURE + "-l.png"));
        foreach (var p in Puzzle3_1Layout.Pieces)
            if (p.Kind != 2)
                write(Block(p.W, p.H, p.Colour, p.Caption, p.Kind == 1, glyphs), Path.Combine(bundle, Puzzle3_1Layout.PiecePicture(p.Name) + "-l.png"));
    }

    private static Canvas Room()
    {
        var c = new Canvas((int)Puzzle3_1Layout.WINDOW_W, (int)Puzzle3_1Layout.WINDOW_H);
        c.VerticalGradient((205, 190, 160), (170, 150, 120));
        c.FillRect(0, 330, c.Width, c.Height - 330, (140, 105, 75, 255));
        c.FillRect(0, 322, c.Width, 8, (90, 65, 45, 255));
        return c;
    }

    /// <summary>A block with a dark outline and its caption; a loose item is a disc instead.</summary>
    public static Canvas Block(int w, int h, (byte R, byte G, byte B) colour, string caption, bool round, Glyphs? glyphs)
    {
        var c = new Canvas(w, h);
        var fill = (colour.R, colour.G, colour.B, (byte)255);
        if (round) c.FillCircle(w / 2, h / 2, Math.Min(w, h) / 2, fill);
        else
        {
            c.FillRect(0, 0, w, h, fill);
            Outline(c, 0, 0, w, h, 3, ((byte)(colour.R / 2), (byte)(colour.G / 2), (byte)(colour.B / 2), (byte)255));
        }
        Centred(c, glyphs, caption, w / 2, h / 2, Math.Min(18f, h * 0.5f), (30, 25, 20));
        return c;
    }
}
