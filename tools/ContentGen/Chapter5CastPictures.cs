namespace ContentGen;

/// <summary>
/// The fifth chapter's cast and journal: the clock keeper's character picture and his speaker's name plate, and the
/// journal pictures of the grandfather and of the chapter's five documents.
/// </summary>
public static class Chapter5CastPictures
{
    private const int Size = ItemPictures.PICTURE_SIZE;

    private static readonly (int No, string Label, (byte, byte, byte) Ink)[] Documents =
    {
        (25, "時計守の日誌", (60, 50, 40)),
        (26, "月の鍵の銘", (50, 60, 110)),
        (27, "大時計の図面", (40, 70, 120)),
        (28, "カヨの手紙", (110, 50, 80)),
        (29, "ユウの絵日記", (40, 110, 80)),
    };

    public static void Write(string desktop, Glyphs? glyphs, Action<Canvas, string> write)
    {
        write(Keeper(glyphs), Path.Combine(desktop, "charactor", "chr_keeper_01-l.png"));
        write(NamePlate("時計守", (150, 120, 60), glyphs), Path.Combine(desktop, "story_asset", "ui-talk-name-keeper-l.png"));
        var common = Path.Combine(desktop, "story_asset_common");
        write(Grandfather(glyphs), Path.Combine(common, "journal_chr011-l.png"));
        foreach (var (no, label, ink) in Documents)
            write(Sheet(no, label, ink, glyphs), Path.Combine(common, $"journal_doc{no:000}-l.png"));
    }

    /// <summary>An old man in a long brown coat and a brimmed hat, a lamp in his hand; standing on a transparent ground.</summary>
    private static Canvas Keeper(Glyphs? glyphs)
    {
        var c = new Canvas(320, 560);
        var coat = ((byte)110, (byte)85, (byte)55, (byte)255);
        for (var y = 200; y < 560; y++)
        {
            var half = 70 + (y - 200) / 4;
            c.FillRect(160 - half, y, half * 2, 1, coat);
        }
        c.FillCircle(160, 130, 64, (240, 215, 190, 255));
        // A white beard under the face and the hat over it.
        c.FillCircle(160, 180, 44, (235, 235, 230, 255));
        c.FillRect(70, 70, 180, 14, (60, 45, 30, 255));
        c.FillRect(105, 20, 110, 54, (60, 45, 30, 255));
        c.FillCircle(138, 128, 6, (40, 30, 30, 255));
        c.FillCircle(182, 128, 6, (40, 30, 30, 255));
        c.FillRect(255, 300, 6, 60, (60, 60, 60, 255));
        c.FillCircle(258, 380, 22, (250, 210, 110, 255));
        return c;
    }

    private static Canvas NamePlate(string name, (byte R, byte G, byte B) colour, Glyphs? glyphs)
    {
        var c = new Canvas(240, 44);
        var edge = (colour.R, colour.G, colour.B, (byte)255);
        c.FillRect(0, 0, 240, 44, (20, 20, 30, 230));
        c.FillRect(0, 0, 10, 44, edge);
        c.FillRect(0, 42, 240, 2, edge);
        glyphs?.Draw(c, name, 22, 6, 28, (255, 255, 255));
        return c;
    }

    /// <summary>An old photograph in a frame: the grandfather at his bench, sepia toned.</summary>
    private static Canvas Grandfather(Glyphs? glyphs)
    {
        var c = new Canvas(Size, Size);
        c.FillRect(0, 0, Size, Size, (120, 90, 60, 255));
        c.FillRect(14, 14, Size - 28, Size - 28, (215, 195, 160, 255));
        c.FillCircle(Size / 2, 120, 56, (170, 140, 105, 255));
        c.FillCircle(Size / 2, 290, 110, (140, 110, 80, 255));
        c.FillRect(30, 230, 70, 8, (90, 70, 50, 255));
        c.FillRect(14, 250, Size - 28, 56, (245, 235, 215, 255));
        Chapter5Pictures.Centred(c, glyphs, "ソウイチ", 34, 258, (70, 50, 30));
        return c;
    }

    /// <summary>A sheet with its title, a few lines of writing in its ink and the document's number in the corner.</summary>
    private static Canvas Sheet(int no, string label, (byte R, byte G, byte B) ink, Glyphs? glyphs)
    {
        var c = new Canvas(Size, Size);
        c.FillRect(30, 14, Size - 60, Size - 28, (248, 240, 218, 255));
        c.FillRect(30, 14, 6, Size - 28, (ink.R, ink.G, ink.B, 255));
        for (var i = 0; i < 7; i++)
            c.FillRect(60, 100 + i * 26, Size - 120 - (i * 37) % 60, 3, (ink.R, ink.G, ink.B, 160));
        Chapter5Pictures.Centred(c, glyphs, label, 28, 40, ink);
        glyphs?.Draw(c, no.ToString(), Size - 70, Size - 56, 24, ink);
        return c;
    }
}
