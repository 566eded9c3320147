/*
 * Makes the buttons, number plates and page digits of the puzzle collection and hands each canvas
 * with its path to a callback. Write reads the puzzle list from the same desktop folder, so that
 * list must be there first; each entry gives three buttons and a plate, and the page digits follow
 * regardless of the list. Without glyphs, buttons and plates stay blank and digits become white
 * blocks.
 */
namespace ContentGen;

/// <summary>
/// Placeholders of the puzzle collection: for each puzzle of the puzzle table its button in the normal, highlighted
/// and pressed looks and its number plate, and the page digits 1 to 9.
/// </summary>
public static class ScenePictures
{
    /// <summary>
    /// Frames and centred text follow these sizes, but the font sizes are fixed in the methods
    /// below, so a smaller picture doesn't get smaller letters.
    /// </summary>
    public const int BUTTON_WIDTH = 220;
    public const int BUTTON_HEIGHT = 132;
    public const int PLATE_WIDTH = 64;
    public const int PLATE_HEIGHT = 40;
    public const int DIGIT_WIDTH = 40;
    public const int DIGIT_HEIGHT = 56;
    public const int PAGE_DIGITS = 9;

    // A colour per chapter, so the pages read at a glance.
    private static readonly (byte, byte, byte)[] ChapterColours =
    {
        (60, 90, 160), (150, 80, 60), (60, 130, 90), (130, 90, 150), (160, 130, 50),
    };

    /// <summary>
    /// Selects colour and label shift in Button only; the file suffixes are spelled out in Write,
    /// so a new look needs a line there too.
    /// </summary>
    private enum Look { Normal, High, Press }

    public static void Write(string desktop, Glyphs? glyphs, Action<Canvas, string> write)
    {
        var common = Path.Combine(desktop, "puzzleselect_common");
        foreach (var (no, id) in ReadPuzzleList(Path.Combine(desktop, "etc_asset_common", "puzzlelist.txt")))
        {
            // The id's first character picks the chapter's colour: "1-2" gives index 0. Chapters
            // past the fifth are clamped to the last colour.
            var colour = ChapterColours[Math.Clamp(id[0] - '1', 0, ChapterColours.Length - 1)];
            write(Button(id, colour, Look.Normal, glyphs), Path.Combine(common, $"title-bonus-btn-{id}_normal-l.png"));
            write(Button(id, colour, Look.High, glyphs), Path.Combine(common, $"title-bonus-btn-{id}_high-l.png"));
            write(Button(id, colour, Look.Press, glyphs), Path.Combine(common, $"title-bonus-btn-{id}_press-l.png"));
            write(Plate(no, glyphs), Path.Combine(common, $"title-bonus-btnnum-{id}-l.png"));
        }
        var scene = Path.Combine(desktop, "puzzleselect_scene");
        for (var n = 1; n <= PAGE_DIGITS; n++) write(Digit(n, glyphs), Path.Combine(scene, $"title-bonus-page-{n}-l.png"));
    }

    private static IEnumerable<(int No, string Id)> ReadPuzzleList(string path)
    {
        foreach (var line in File.ReadAllLines(path))
        {
            var fields = line.Split(',');
            // Lines with fewer than two fields, or whose first isn't a whole number, are skipped,
            // so blank lines do no harm. "3, 1-3,x" yields (3, "1-3").
            if (fields.Length >= 2 && int.TryParse(fields[0].Trim(), out var no)) yield return (no, fields[1].Trim());
        }
    }

    /// <summary>A framed plate with the puzzle's id; the highlight is lighter, the press darker and shifted down.</summary>
    private static Canvas Button(string id, (byte R, byte G, byte B) colour, Look look, Glyphs? glyphs)
    {
        var c = new Canvas(BUTTON_WIDTH, BUTTON_HEIGHT);
        var (r, g, b) = look switch
        {
            Look.High => (Lighten(colour.R), Lighten(colour.G), Lighten(colour.B)),
            Look.Press => ((byte)(colour.R * 0.6f), (byte)(colour.G * 0.6f), (byte)(colour.B * 0.6f)),
            _ => colour,
        };
        // Only the label moves, from row 62 to 66; frame and plate stay put, so without glyphs a
        // pressed button differs by colour alone.
        var shift = look == Look.Press ? 4 : 0;
        c.FillRect(0, 0, BUTTON_WIDTH, BUTTON_HEIGHT, (235, 225, 200, 255));
        c.FillRect(5, 5, BUTTON_WIDTH - 10, BUTTON_HEIGHT - 10, (r, g, b, 255));
        if (glyphs != null)
        {
            var label = "パズル " + id;
            const int size = 28;
            var w = glyphs.Measure(label, size);
            glyphs.Draw(c, label, (BUTTON_WIDTH - w) / 2, (BUTTON_HEIGHT - size) / 2 + 10 + shift, size, (255, 255, 255));
        }
        return c;
    }

    /// <summary>
    /// The sum is an int, and the cap keeps the cast from wrapping: 230 gives 255, not 34.
    /// </summary>
    private static byte Lighten(byte v) => (byte)Math.Min(255, v + 60);

    private static Canvas Plate(int no, Glyphs? glyphs)
    {
        var c = new Canvas(PLATE_WIDTH, PLATE_HEIGHT);
        c.FillRect(0, 0, PLATE_WIDTH, PLATE_HEIGHT, (250, 245, 230, 255));
        // Painted over the full light rectangle, which leaves a 2 pixel border.
        c.FillRect(2, 2, PLATE_WIDTH - 4, PLATE_HEIGHT - 4, (40, 35, 30, 255));
        if (glyphs != null)
        {
            var label = no.ToString();
            const int size = 24;
            var w = glyphs.Measure(label, size);
            glyphs.Draw(c, label, (PLATE_WIDTH - w) / 2, (PLATE_HEIGHT - size) / 2 - 2, size, (255, 230, 150));
        }
        return c;
    }

    /// <summary>A white digit on a transparent ground.</summary>
    private static Canvas Digit(int n, Glyphs? glyphs)
    {
        var c = new Canvas(DIGIT_WIDTH, DIGIT_HEIGHT);
        if (glyphs == null)
        {
            // Stands in for the digit as a block of 24 by 40, 8 pixels in from each edge.
            c.FillRect(8, 8, DIGIT_WIDTH - 16, DIGIT_HEIGHT - 16, (255, 255, 255, 255));
            return c;
        }
        var label = n.ToString();
        const int size = 44;
        var w = glyphs.Measure(label, size);
        glyphs.Draw(c, label, (DIGIT_WIDTH - w) / 2, (DIGIT_HEIGHT - size) / 2 - 4, size, (255, 255, 255));
        return c;
    }
}
