/*
 * Draws a brick wall and the parts of a key, and passes each picture to the caller's write
 * callback with a path in the puzzle2_3 folder. Write names them through its local Put; each
 * helper returns a fresh canvas. Foot and FullKey repeat the same blade measurements, so they have
 * to be changed together.
 */
using static ContentGen.PuzzleShapes;

namespace ContentGen;

/// <summary>
/// Placeholders of puzzle 2-3: the tall wall picture that scrolls into the window, the ten numbered key heads (ring
/// bows in their own colours), the key foot (a blade with its teeth) and the finished key.
/// </summary>
public static class Puzzle2_3Pictures
{
    private static readonly (byte, byte, byte, byte) Brass = (200, 160, 70, 255);

    public static void Write(string desktop, Glyphs? glyphs, Action<Canvas, string> write)
    {
        var bundle = Path.Combine(desktop, "puzzle2_3");
        void Put(string name, Canvas c) => write(c, Path.Combine(bundle, "puzzle2-3-" + name + "-l.png"));
        Put("wall", Wall());
        for (var n = 0; n < 10; n++) Put("head" + n, Head(glyphs, n));
        Put("foot", Foot());
        Put("key", FullKey());
    }

    private static Canvas Wall()
    {
        var c = new Canvas(840, 760);
        c.VerticalGradient((60, 50, 70), (30, 26, 36));
        // Odd rows start 60 pixels in, half the 120 step, to stagger the joints. Bricks are 4
        // short of the step both ways, so the gradient shows between them as mortar.
        for (var y = 0; y < 760; y += 38)
            for (var x = (y / 38) % 2 * 60; x < 840; x += 120) c.FillRect(x, y, 116, 34, (70, 60, 82, 255));
        return c;
    }

    private static Canvas Head(Glyphs? glyphs, int n)
    {
        var c = new Canvas(44, 44);
        // For n from 0 to 9 the channels stay within a byte (n = 9 gives 237, 101, 225); from n =
        // 11 red would wrap.
        var colour = ((byte)(120 + n * 13), (byte)(200 - n * 11), (byte)(90 + n * 15), (byte)255);
        c.FillCircle(22, 22, 21, Brass);
        c.FillCircle(22, 22, 15, colour);
        Centred(c, glyphs, (n + 1).ToString(), 22, 26, 20, (30, 20, 10));
        return c;
    }

    private static Canvas Foot()
    {
        var c = new Canvas(44, 90);
        c.FillRect(18, 0, 8, 90, Brass);
        for (var y = 50; y < 86; y += 12) c.FillRect(26, y, 10, 6, Brass);
        return c;
    }

    private static Canvas FullKey()
    {
        var c = new Canvas(44, 130);
        c.FillCircle(22, 22, 21, Brass);
        // Must follow the brass disc, which would otherwise cover it.
        c.FillCircle(22, 22, 9, (0, 0, 0, 0));
        c.FillRect(18, 40, 8, 90, Brass);
        // Foot's teeth moved down by 40, where the blade starts here: 50, 62 and 74 become 90, 102
        // and 114.
        for (var y = 90; y < 126; y += 12) c.FillRect(26, y, 10, 6, Brass);
        return c;
    }
}
