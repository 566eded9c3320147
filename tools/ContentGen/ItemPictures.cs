namespace ContentGen;

/// <summary>
/// Placeholders of the bag and the journal: each item's bag icon with its white silhouette and its large picture
/// (in every script bundle that may show it), the journal's pictures of items, characters and documents, and the
/// ring that marks a bag item offered for combination. The large pictures are 320 units square, so that shrunk to a
/// quarter they cover a bar button exactly.
/// </summary>
public static class ItemPictures
{
    public const int ICON_SIZE = 80;
    public const int PICTURE_SIZE = 320;
    public const int SYNTH_RING_SIZE = 88;

    // The large pictures kept in the first script's bundle, where the bag and item display tests find them; the
    // chapters' scripts write the ones they show from their own sets.
    private static readonly (string Bundle, int[] Items)[] ScriptItems =
    {
        ("s1-1", [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11]),
    };
    private static readonly (byte, byte, byte, byte) White = (255, 255, 255, 255);

    // Items by number and colour; the name drawn on an item's pictures is the one the game shows for it (the bag's
    // drag banner, the item display, the journal), read from the object-text table, so they never disagree.
    private static readonly (int No, (byte, byte, byte) Colour)[] ItemColours =
    {
        (1, (150, 160, 175)),
        (2, (190, 150, 60)),
        (3, (180, 60, 50)),
        (4, (220, 200, 150)),
        (5, (120, 100, 80)),
        (6, (90, 130, 80)),
        (7, (200, 120, 60)),
        (8, (140, 110, 60)),
        (9, (210, 180, 40)),
        (10, (60, 110, 190)),
        (11, (110, 80, 140)),
        (12, (200, 140, 40)),
        (13, (150, 120, 170)),
        (14, (120, 120, 110)),
        (20, (230, 225, 235)),
        (23, (70, 120, 120)),
        (24, (170, 200, 220)),
        (25, (245, 245, 240)),
        (26, (190, 195, 205)),
        (27, (110, 90, 60)),
        (33, (210, 180, 120)),
        (34, (90, 90, 70)),
        (36, (170, 140, 90)),
        (37, (100, 80, 70)),
        (38, (240, 240, 235)),
        (39, (150, 120, 50)),
        (43, (130, 70, 50)),
        (52, (40, 40, 50)),
        (54, (150, 210, 230)),
        (55, (180, 150, 70)),
        (56, (230, 220, 140)),
        (59, (60, 60, 70)),
    };

    // The journal's character cards, each in the colour of the character's own picture on the stage.
    private static readonly (int No, string Label, (byte, byte, byte) Colour)[] Characters =
    {
        (1, "ミナ", (220, 90, 120)),
        (2, "セバスチャン", (70, 90, 150)),
        (3, "ユウ", (60, 150, 110)),
        (5, "黒い服の婦人", (34, 30, 38)),
        (6, "カヨ夫人", (130, 60, 90)),
        (8, "影", (50, 50, 60)),
        (10, "時計守", (120, 100, 60)),
    };

    private static readonly (int No, string Label)[] Documents =
    {
        (1, "古い手紙"),
        (2, "日記の切れ端"),
        (3, "祖父の覚え書き"),
        (9, "屋敷の見取り図"),
    };

    private static readonly int[] JournalItems = { 5, 6, 13 };

    private static (int No, string Label, (byte, byte, byte) Colour)[]? items;

    /// <summary>Each item's number, shown name and colour; the name comes from the "item_NNN" label of the object texts.</summary>
    private static (int No, string Label, (byte, byte, byte) Colour)[] Items(string desktop)
    {
        if (items != null) return items;
        var names = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(Path.Combine(desktop, "..", "text", "obj_localize"), "*.tsv"))
            foreach (var line in File.ReadAllLines(file))
            {
                var tab = line.IndexOf('\t');
                if (tab > 0) names[line[..tab]] = line[(tab + 1)..].TrimEnd('\r');
            }
        return items = ItemColours.Select(i => (i.No,
            names.TryGetValue($"item_{i.No:000}", out var name) ? name : throw new InvalidDataException($"no name for item {i.No}"),
            i.Colour)).ToArray();
    }

    public static void Write(string desktop, Glyphs? glyphs, Action<Canvas, string> write)
    {
        var common = Path.Combine(desktop, "story_asset_common");
        foreach (var (no, label, colour) in Items(desktop))
        {
            write(Icon(label, colour, glyphs, false), Path.Combine(common, $"item{no:000}_icon-l.png"));
            write(Icon(label, colour, glyphs, true), Path.Combine(common, $"item{no:000}_icon_mask-l.png"));
        }
        foreach (var (bundle, items) in ScriptItems)
            foreach (var no in items)
                WriteItemPicture(desktop, glyphs, write, no, bundle);
        foreach (var no in JournalItems)
        {
            var (_, label, colour) = Items(desktop).First(i => i.No == no);
            write(ItemPicture(no, label, colour, glyphs), Path.Combine(common, $"journal_item{no:000}-l.png"));
        }
        foreach (var (no, label, colour) in Characters)
            write(Portrait(label, colour, glyphs), Path.Combine(common, $"journal_chr{no:000}-l.png"));
        foreach (var (no, label) in Documents)
            write(Document(label, glyphs), Path.Combine(common, $"journal_doc{no:000}-l.png"));
        write(SynthRing(), Path.Combine(common, "ui-item-synth-l.png"));
    }

    /// <summary>
    /// Writes an item's large picture into a script bundle: the story shows an obtained item from the bundle of the
    /// script that gives it, so each script's own picture set calls this for the items its script shows.
    /// </summary>
    public static void WriteItemPicture(string desktop, Glyphs? glyphs, Action<Canvas, string> write, int no, string bundle)
    {
        var (_, label, colour) = Items(desktop).First(i => i.No == no);
        write(ItemPicture(no, label, colour, glyphs), Path.Combine(desktop, bundle, $"item{no:000}-l.png"));
    }

    // The photograph from the study's book shows what its texts tell: a young woman and a boy before the manor.
    private const int PHOTO_ITEM = 5;

    private static Canvas ItemPicture(int no, string label, (byte R, byte G, byte B) colour, Glyphs? glyphs) =>
        no == PHOTO_ITEM ? Photograph() : Picture(label, colour, glyphs);

    /// <summary>
    /// An old sepia photograph on a white-bordered card: the manor with its clock tower behind, and before it a young
    /// woman in a long dress beside a boy who reaches to her shoulder.
    /// </summary>
    private static Canvas Photograph()
    {
        const int s = PICTURE_SIZE;
        var c = new Canvas(s, s);
        c.FillRect(20, 30, s - 40, s - 60, (240, 232, 215, 255));
        c.FillRect(36, 46, s - 72, s - 92, (196, 170, 130, 255));
        var dark = ((byte)110, (byte)85, (byte)60, (byte)255);
        var mid = ((byte)150, (byte)120, (byte)85, (byte)255);
        c.FillRect(36, 196, s - 72, 78, (170, 142, 105, 255));
        // The manor and its tower.
        c.FillRect(60, 120, 200, 80, mid);
        c.FillRect(140, 76, 40, 50, mid);
        c.FillCircle(160, 96, 11, (225, 210, 180, 255));
        for (var x = 74; x < 250; x += 34) c.FillRect(x, 140, 14, 20, dark);
        // The young woman: her head, hair and a long dress.
        c.FillCircle(124, 150, 15, (215, 190, 155, 255));
        c.FillCircle(124, 143, 15, dark);
        c.FillCircle(124, 152, 12, (215, 190, 155, 255));
        for (var y = 166; y < 262; y++)
        {
            var half = 12 + (y - 166) / 3;
            c.FillRect(124 - half, y, half * 2, 1, (90, 68, 48, 255));
        }
        // The boy, a head shorter, in a short coat and trousers.
        c.FillCircle(196, 186, 12, (215, 190, 155, 255));
        c.FillRect(184, 174, 24, 6, dark);
        c.FillRect(182, 200, 28, 36, (125, 98, 68, 255));
        c.FillRect(184, 236, 10, 26, dark);
        c.FillRect(198, 236, 10, 26, dark);
        c.FillRect(166, 206, 18, 6, (125, 98, 68, 255));
        return c;
    }

    /// <summary>A round badge with the item's label on a transparent ground, or its white silhouette.</summary>
    private static Canvas Icon(string label, (byte R, byte G, byte B) colour, Glyphs? glyphs, bool silhouette)
    {
        const int s = ICON_SIZE;
        var c = new Canvas(s, s);
        if (silhouette)
        {
            c.FillCircle(s / 2, s / 2, s / 2 - 2, White);
            return c;
        }
        c.FillCircle(s / 2, s / 2, s / 2 - 2, (240, 235, 220, 255));
        c.FillCircle(s / 2, s / 2, s / 2 - 6, (colour.R, colour.G, colour.B, 255));
        // A name of more than four characters takes two lines, so that the whole name fits inside the badge.
        DrawLines(c, glyphs, label, label.Length > 2 ? 16 : 26, label.Length > 4 ? 2 : 1, s / 2, LabelColour(colour));
        return c;
    }

    /// <summary>A large round plate in the item's colour with its label, on a transparent ground.</summary>
    private static Canvas Picture(string label, (byte R, byte G, byte B) colour, Glyphs? glyphs)
    {
        const int s = PICTURE_SIZE;
        var c = new Canvas(s, s);
        c.FillCircle(s / 2, s / 2, s / 2 - 4, (245, 240, 225, 255));
        c.FillCircle(s / 2, s / 2, s / 2 - 16, (colour.R, colour.G, colour.B, 255));
        // A soft highlight laid over the plate.
        for (var y = -28; y <= 28; y++)
            for (var x = -28; x <= 28; x++)
                if (x * x + y * y <= 28 * 28) c.Blend(s / 2 - 50 + x, s / 2 - 60 + y, (255, 255, 255), 90);
        DrawCentred(c, glyphs, label, label.Length > 5 ? 40 : label.Length > 2 ? 52 : 80, s / 2, LabelColour(colour));
        return c;
    }

    /// <summary>A bust on a framed card with the character's name under it.</summary>
    private static Canvas Portrait(string label, (byte R, byte G, byte B) colour, Glyphs? glyphs)
    {
        const int s = PICTURE_SIZE;
        var c = new Canvas(s, s);
        c.FillRect(0, 0, s, s, (235, 225, 200, 255));
        c.FillRect(10, 10, s - 20, s - 20, (200, 190, 165, 255));
        c.FillCircle(s / 2, 120, 60, (colour.R, colour.G, colour.B, 255));
        c.FillCircle(s / 2, 290, 110, (colour.R, colour.G, colour.B, 255));
        c.FillRect(10, 250, s - 20, 60, (250, 245, 230, 255));
        DrawCentred(c, glyphs, label, label.Length > 4 ? 26 : 34, 280, (60, 40, 30));
        return c;
    }

    /// <summary>A sheet of paper with ruled lines and the document's title at its head.</summary>
    private static Canvas Document(string label, Glyphs? glyphs)
    {
        const int s = PICTURE_SIZE;
        var c = new Canvas(s, s);
        c.FillRect(40, 10, s - 80, s - 20, (250, 244, 225, 255));
        c.FillRect(40, 10, s - 80, 4, (170, 150, 110, 255));
        for (var y = 90; y < s - 30; y += 28) c.FillRect(60, y, s - 120, 2, (170, 160, 140, 255));
        DrawCentred(c, glyphs, label, 28, 50, (70, 50, 30));
        return c;
    }

    /// <summary>A golden ring with a transparent middle, laid over a bag item offered for combination.</summary>
    private static Canvas SynthRing()
    {
        const int s = SYNTH_RING_SIZE;
        var c = new Canvas(s, s);
        var r = s / 2f;
        for (var y = 0; y < s; y++)
            for (var x = 0; x < s; x++)
            {
                var d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r));
                if (d <= r - 1 && d >= r - 7) c.Set(x, y, (255, 210, 60, 255));
            }
        return c;
    }

    private static (byte, byte, byte) LabelColour((byte R, byte G, byte B) colour) =>
        colour.R + colour.G + colour.B > 450 ? ((byte)60, (byte)40, (byte)20) : ((byte)255, (byte)255, (byte)255);

    /// <summary>
    /// The label in one line, or in two split where its words most likely part (after "の", or where kana meet
    /// kanji or katakana) nearest its middle, centred together on the picture.
    /// </summary>
    private static void DrawLines(Canvas c, Glyphs? glyphs, string label, int size, int lines, int centreY, (byte, byte, byte) colour)
    {
        if (lines < 2)
        {
            DrawCentred(c, glyphs, label, size, centreY, colour);
            return;
        }
        static int Kind(char ch) => ch >= '\u3040' && ch <= '\u309f' ? 0 : ch >= '\u30a0' && ch <= '\u30ff' ? 1 : 2;
        var split = label.Length / 2;
        var best = int.MaxValue;
        for (var i = 1; i < label.Length; i++)
        {
            var afterNo = label[i - 1] == 'の';
            if (!afterNo && Kind(label[i - 1]) == Kind(label[i])) continue;
            var score = Math.Abs(i * 2 - label.Length) - (afterNo ? 1 : 0);
            if (score < best) (best, split) = (score, i);
        }
        var half = (size + 2) / 2;
        DrawCentred(c, glyphs, label[..split], size, centreY - half, colour);
        DrawCentred(c, glyphs, label[split..], size, centreY + half, colour);
    }

    private static void DrawCentred(Canvas c, Glyphs? glyphs, string label, int size, int centreY, (byte, byte, byte) colour)
    {
        if (glyphs == null) return;
        var w = glyphs.Measure(label, size);
        glyphs.Draw(c, label, (c.Width - w) / 2, centreY - size / 2 - size / 8, size, colour);
    }
}
