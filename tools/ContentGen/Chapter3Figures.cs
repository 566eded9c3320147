namespace ContentGen;

/// <summary>
/// Chapter 3's people and papers: young Kayo's full-length picture and name plate, the young clockmaker's journal
/// portrait, and the journal's documents as notes pinned to a cork board.
/// </summary>
public static class Chapter3Figures
{
    private static readonly (byte, byte, byte) KayoColour = (240, 170, 120);

    /// <summary>Young Kayo: long dark hair with a red ribbon over a light summer dress, smiling, 320 by 560.</summary>
    public static Canvas Kayo(Glyphs? glyphs)
    {
        var c = new Canvas(320, 560);
        var hair = ((byte)60, (byte)40, (byte)35, (byte)255);
        c.FillRect(95, 100, 130, 200, hair);
        for (var y = 200; y < 560; y++)
        {
            var half = 50 + (y - 200) * 2 / 5;
            c.FillRect(160 - half, y, half * 2, 1, (KayoColour.Item1, KayoColour.Item2, KayoColour.Item3, 255));
        }
        c.FillRect(120, 200, 80, 10, (250, 245, 235, 255));
        c.FillCircle(160, 110, 72, hair);
        c.FillCircle(160, 126, 58, (248, 225, 205, 255));
        c.FillRect(108, 70, 104, 30, hair);
        c.FillCircle(212, 72, 14, (210, 50, 60, 255));
        c.FillCircle(232, 78, 10, (210, 50, 60, 255));
        c.FillCircle(138, 124, 6, (50, 35, 30, 255));
        c.FillCircle(182, 124, 6, (50, 35, 30, 255));
        for (var x = -14; x <= 14; x++) c.FillRect(160 + x, 156 - x * x / 24, 1, 3, (190, 70, 70, 255));
        return c;
    }

    /// <summary>Kayo's name plate: a warm band fading to the right under her name, 240 by 44.</summary>
    public static Canvas KayoPlate(Glyphs? glyphs)
    {
        var c = new Canvas(240, 44);
        for (var x = 0; x < 240; x++)
        {
            var a = (byte)(235 - x * 60 / 240);
            c.FillRect(x, 0, 1, 44, ((byte)(40 + x / 12), 25, 30, a));
        }
        c.FillRect(0, 0, 240, 3, (KayoColour.Item1, KayoColour.Item2, KayoColour.Item3, 255));
        c.FillRect(0, 41, 240, 3, (KayoColour.Item1, KayoColour.Item2, KayoColour.Item3, 255));
        glyphs?.Draw(c, "カヨ", 22, 6, 28, (255, 255, 255));
        return c;
    }

    /// <summary>Young Kayo's journal portrait: the top of her full-length picture on a pale frame, with her name.</summary>
    public static Canvas KayoPortrait(Glyphs? glyphs)
    {
        const int s = ItemPictures.PICTURE_SIZE;
        var c = new Canvas(s, s);
        c.VerticalGradient((250, 235, 220), (235, 205, 180));
        var figure = Kayo(null);
        for (var y = 0; y < s; y++)
            for (var x = 0; x < s; x++)
            {
                var i = ((y + 10) * figure.Width + x) * 4;
                var a = figure.Pixels[i + 3];
                if (a > 0) c.Blend(x, y, (figure.Pixels[i], figure.Pixels[i + 1], figure.Pixels[i + 2]), a);
            }
        PuzzleShapes.Outline(c, 0, 0, s, s, 8, (200, 120, 90, 255));
        c.FillRect(8, 262, s - 16, 50, (255, 250, 240, 230));
        PuzzleShapes.Centred(c, glyphs, "カヨ（四十年前）", s / 2, 296, 28, (90, 50, 40));
        return c;
    }

    /// <summary>The young clockmaker's journal portrait: a cap and an apron before a clock face, 320 square.</summary>
    public static Canvas Clockmaker(Glyphs? glyphs)
    {
        const int s = ItemPictures.PICTURE_SIZE;
        var c = new Canvas(s, s);
        c.VerticalGradient((220, 205, 170), (180, 160, 120));
        c.FillCircle(230, 90, 60, (245, 240, 220, 255));
        c.FillRect(228, 50, 4, 42, (60, 50, 40, 255));
        c.FillCircle(150, 300, 110, (90, 110, 140, 255));
        c.FillRect(110, 220, 80, 100, (150, 120, 80, 255));
        c.FillCircle(150, 130, 52, (245, 220, 195, 255));
        c.FillRect(96, 76, 108, 24, (70, 60, 50, 255));
        c.FillRect(88, 96, 124, 8, (70, 60, 50, 255));
        PuzzleShapes.Outline(c, 0, 0, s, s, 8, (110, 80, 50, 255));
        PuzzleShapes.Centred(c, glyphs, "若い時計職人", s / 2, 290, 30, (255, 255, 255));
        return c;
    }

    /// <summary>A document as a note pinned to a cork board, its title at the head and its number in the corner.</summary>
    public static Canvas Note(string title, int no, Glyphs? glyphs)
    {
        const int s = ItemPictures.PICTURE_SIZE;
        var c = new Canvas(s, s);
        c.FillRect(0, 0, s, s, (190, 150, 100, 255));
        c.FillRect(30, 36, s - 60, s - 66, (255, 250, 235, 255));
        c.FillCircle(s / 2, 40, 10, (200, 50, 50, 255));
        for (var y = 110; y < s - 50; y += 30) c.FillRect(50, y, s - 100, 2, (200, 190, 170, 255));
        PuzzleShapes.Centred(c, glyphs, title, s / 2, 86, title.Length > 6 ? 24 : 30, (80, 50, 30));
        PuzzleShapes.Centred(c, glyphs, no.ToString(System.Globalization.CultureInfo.InvariantCulture), s - 56, s - 44, 22, (150, 120, 90));
        return c;
    }
}
