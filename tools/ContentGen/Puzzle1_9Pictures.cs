/*
 * Draws the board of a sliding-photo puzzle, its photos and their overlays, and passes each to the
 * caller's write callback with a path in the puzzle1_9 folder. Track builds the board from the
 * place, course and answer tables, while Photo and Overlay share the photo size that also sets the
 * board's frames. Colours ties the two together: entry i paints photo i and tints the place where
 * that photo belongs.
 */
using static ContentGen.PuzzleShapes;

namespace ContentGen;

/// <summary>
/// Placeholders of puzzle 1-9: the track (three arms of four places meeting at a junction, the goal places numbered
/// faintly), eight numbered photos in their own colours and the photos' overlay, a white frame over a faint veil.
/// </summary>
public static class Puzzle1_9Pictures
{
    public const int BoardW = 860;
    public const int BoardH = 500;
    /// <summary>
    /// Track sizes its frames from PhotoW and PhotoH, so a larger photo also enlarges the frames,
    /// which already overlap at some places, such as 3 and 12.
    /// </summary>
    public const int PhotoW = 122;
    public const int PhotoH = 138;

    // The places (x, y down) and the segments' courses, as the puzzle's own track gives them.
    private static readonly (float X, float Y)[] Places =
    {
        (387.6f, 83.4f), (260.5f, 83.4f), (122.8f, 103.1f), (95.6f, 262f), (750.7f, 125.8f), (656.9f, 221.1f),
        (517.7f, 230.2f), (381.6f, 230.2f), (693.2f, 395.1f), (569.2f, 395.1f), (431.5f, 395.1f), (301.4f, 395.1f),
        (193.9f, 304.3f),
    };

    /// <summary>
    /// Each course starts and ends on the coordinates of two places: 0 to 3, 4 to 7 and 8 to 11 are
    /// chained in order, and 3, 7 and 11 each lead on to 12. The points are copies, so moving a
    /// place means editing its courses too.
    /// </summary>
    private static readonly (float X, float Y)[][] Courses =
    {
        new[] { (387.6f, 83.4f), (324.1f, 83.4f), (260.5f, 83.4f) },
        new[] { (260.5f, 83.4f), (213.6f, 83.4f), (166.7f, 84.9f), (122.8f, 103.1f) },
        new[] { (122.8f, 103.1f), (88f, 145.5f), (77.4f, 210.5f), (95.6f, 262f) },
        new[] { (95.6f, 262f), (138f, 293.7f), (193.9f, 304.3f) },
        new[] { (750.7f, 125.8f), (726.5f, 162.1f), (693.2f, 201.4f), (656.9f, 221.1f) },
        new[] { (656.9f, 221.1f), (622.1f, 230.2f), (572.2f, 230.2f), (517.7f, 230.2f) },
        new[] { (517.7f, 230.2f), (449.6f, 230.2f), (381.6f, 230.2f) },
        new[] { (381.6f, 230.2f), (336.2f, 230.2f), (290.8f, 230.2f), (230.3f, 254.4f), (193.9f, 304.3f) },
        new[] { (693.2f, 395.1f), (631.2f, 395.1f), (569.2f, 395.1f) },
        new[] { (569.2f, 395.1f), (499.6f, 395.1f), (431.5f, 395.1f) },
        new[] { (431.5f, 395.1f), (366.4f, 395.1f), (301.4f, 395.1f) },
        new[] { (301.4f, 395.1f), (233.3f, 392.1f), (195.5f, 352.7f), (193.9f, 304.3f) },
    };

    // Photo i belongs on place AnswerPos[i].
    private static readonly int[] AnswerPos = { 11, 10, 9, 8, 7, 6, 5, 4 };

    /// <summary>
    /// Needs one entry per entry of AnswerPos: with fewer, Track would index past the end; with
    /// more, Write would make photos that have no goal on the board.
    /// </summary>
    private static readonly (byte, byte, byte)[] Colours =
    {
        (200, 70, 70), (220, 140, 50), (210, 190, 60), (90, 170, 80), (60, 160, 170), (70, 110, 200), (130, 90, 190), (190, 90, 160),
    };

    public static void Write(string desktop, Glyphs? glyphs, Action<Canvas, string> write)
    {
        var bundle = Path.Combine(desktop, "puzzle1_9");
        write(Track(glyphs), Path.Combine(bundle, "puzzle-1-9-bg-l.png"));
        // File names count from 0 but the printed numbers from 1, so photo-0 shows "1". The
        // overlay is the same for each photo, yet is written once per photo under that photo's
        // index.
        for (var i = 0; i < Colours.Length; i++)
        {
            write(Photo(i, glyphs), Path.Combine(bundle, $"puzzle-1-9-photo-{i}-l.png"));
            write(Overlay(), Path.Combine(bundle, $"puzzle-1-9-photo-{i}-mask-l.png"));
        }
    }

    private static Canvas Track(Glyphs? glyphs)
    {
        var c = new Canvas(BoardW, BoardH);
        c.VerticalGradient((225, 212, 185), (200, 185, 155));
        foreach (var course in Courses)
            for (var i = 0; i + 1 < course.Length; i++)
                Stroke(c, course[i].X, course[i].Y, course[i + 1].X, course[i + 1].Y, 11, (120, 90, 60, 255));
        // Frames come after the lines, to cover them where they enter a place. Each is 126 by 142,
        // the photo plus 2 pixels on every side. Place 12 comes last, so its frame lies over the
        // corners of 3 and 11.
        for (var p = 0; p < Places.Length; p++)
        {
            var (x, y) = ((int)Places[p].X, (int)Places[p].Y);
            c.FillRect(x - PhotoW / 2 - 2, y - PhotoH / 2 - 2, PhotoW + 4, PhotoH + 4, (170, 150, 115, 255));
            Outline(c, x - PhotoW / 2 - 2, y - PhotoH / 2 - 2, PhotoW + 4, PhotoH + 4, 3, (110, 80, 50, 255));
        }
        // Only places 4 to 11 are goals; photo 0 belongs on 11, so that place gets the first
        // colour and a "1". Places 0 to 3 stay unmarked.
        for (var i = 0; i < AnswerPos.Length; i++)
        {
            var (x, y) = ((int)Places[AnswerPos[i]].X, (int)Places[AnswerPos[i]].Y);
            var (r, g, b) = Colours[i];
            c.FillRect(x - 20, y - 20, 40, 40, (r, g, b, 110));
            Centred(c, glyphs, (i + 1).ToString(), x, y, 34, (90, 70, 45));
        }
        var junction = Places[12];
        Centred(c, glyphs, "分岐", (int)junction.X, (int)junction.Y, 26, (110, 80, 50));
        return c;
    }

    private static Canvas Photo(int i, Glyphs? glyphs)
    {
        var c = new Canvas(PhotoW, PhotoH);
        var (r, g, b) = Colours[i];
        c.FillRect(0, 0, PhotoW, PhotoH, (250, 248, 240, 255));
        c.FillRect(8, 8, PhotoW - 16, PhotoH - 40, (r, g, b, 255));
        // The clamp is needed before the cast: a red of 220 plus 50 is 270, which would wrap to 14
        // and turn the light disc dark.
        c.FillCircle(PhotoW / 2, 52, 24, ((byte)Math.Min(255, r + 50), (byte)Math.Min(255, g + 50), (byte)Math.Min(255, b + 50), 255));
        Outline(c, 0, 0, PhotoW, PhotoH, 2, (120, 110, 100, 255));
        Centred(c, glyphs, (i + 1).ToString(), PhotoW / 2, PhotoH - 18, 26, (60, 50, 40));
        return c;
    }

    private static Canvas Overlay()
    {
        var c = new Canvas(PhotoW, PhotoH);
        c.FillRect(0, 0, PhotoW, PhotoH, (255, 255, 255, 70));
        Outline(c, 0, 0, PhotoW, PhotoH, 8, (255, 255, 255, 255));
        return c;
    }
}
