namespace ContentGen;

/// <summary>
/// The chapter-2 display objects at their layout size, each on a transparent ground so that the pixel hit test
/// answers only on the thing itself, with its centre solid (the walkthrough taps and drops there). A few come in two
/// states (a withered and a blooming rose, a shut and an open hatch or iron door), of the same size and place.
/// </summary>
public static class Chapter2Props
{
    private static (byte, byte, byte, byte) C(int r, int g, int b, int a = 255) => ((byte)r, (byte)g, (byte)b, (byte)a);

    // Things to investigate carry no names (the tooltip names what the pointer is on); only a way out keeps its plate.
    private static void ExitPlate(Canvas c, Glyphs? glyphs, string text, int cy, float size = 20) =>
        ReadableText.Tag(c, glyphs, text, c.Width / 2, cy, size);

    /// <summary>A filled ellipse inside the box (x, y, w, h).</summary>
    private static void Oval(Canvas c, int x, int y, int w, int h, (byte, byte, byte, byte) colour)
    {
        float rx = w / 2f, ry = h / 2f;
        for (var j = 0; j < h; j++)
            for (var i = 0; i < w; i++)
            {
                var dx = (i + 0.5f - rx) / rx;
                var dy = (j + 0.5f - ry) / ry;
                if (dx * dx + dy * dy <= 1f) c.Set(x + i, y + j, colour);
            }
    }

    public static Canvas StoppedClock(Glyphs? glyphs)
    {
        var c = new Canvas(140, 320);
        c.FillRect(10, 20, 120, 300, C(75, 50, 30));
        c.FillCircle(70, 60, 58, C(75, 50, 30));
        c.FillCircle(70, 70, 46, C(225, 215, 185));
        c.FillRect(68, 30, 4, 42, C(30, 20, 20));
        c.FillRect(70, 68, 30, 4, C(30, 20, 20));
        c.FillRect(35, 140, 70, 150, C(50, 32, 18));
        return c;
    }

    public static Canvas Candlestand(Glyphs? glyphs)
    {
        var c = new Canvas(80, 160);
        var brass = C(180, 140, 60);
        c.FillRect(36, 30, 8, 110, brass);
        c.FillRect(16, 140, 48, 14, brass);
        c.FillRect(28, 10, 24, 24, C(230, 220, 190));
        c.FillRect(39, 2, 2, 8, C(20, 20, 20));
        return c;
    }

    public static Canvas DarkCorridor(Glyphs? glyphs)
    {
        var c = new Canvas(180, 300);
        c.FillCircle(90, 90, 90, C(60, 45, 35));
        c.FillRect(0, 90, 180, 210, C(60, 45, 35));
        c.FillCircle(90, 100, 74, C(8, 8, 12));
        c.FillRect(16, 100, 148, 200, C(8, 8, 12));
        ExitPlate(c, glyphs, "東の廊下", 160, 22);
        return c;
    }

    public static Canvas Piano(Glyphs? glyphs)
    {
        var c = new Canvas(260, 200);
        c.FillRect(0, 20, 260, 110, C(30, 22, 20));
        c.FillRect(90, 0, 80, 24, C(45, 35, 30));
        c.FillRect(10, 130, 240, 24, C(240, 235, 225));
        for (var x = 18; x < 250; x += 16) c.FillRect(x, 130, 8, 14, C(20, 20, 20));
        c.FillRect(20, 154, 14, 46, C(30, 22, 20));
        c.FillRect(226, 154, 14, 46, C(30, 22, 20));
        return c;
    }

    public static Canvas WritingDesk(Glyphs? glyphs)
    {
        var c = new Canvas(220, 150);
        c.FillRect(0, 30, 220, 30, C(110, 70, 40));
        c.FillRect(10, 60, 26, 90, C(110, 70, 40));
        c.FillRect(184, 60, 26, 90, C(110, 70, 40));
        c.FillRect(50, 60, 120, 40, C(140, 95, 55));
        c.FillRect(60, 12, 50, 20, C(240, 232, 210));
        c.FillCircle(150, 22, 9, C(30, 30, 60));
        return c;
    }

    public static Canvas KeyBoard(Glyphs? glyphs)
    {
        var c = new Canvas(200, 240);
        c.FillRect(0, 0, 200, 240, C(100, 70, 45));
        PuzzleShapes.Outline(c, 0, 0, 200, 240, 6, C(60, 40, 25));
        for (var i = 0; i < 10; i++)
        {
            var (x, y) = (26 + i % 5 * 37, 40 + i / 5 * 100);
            c.FillCircle(x, y, 9, C(200, 180, 90));
            c.FillCircle(x, y, 3, C(100, 70, 45));
            c.FillRect(x - 2, y + 8, 5, 44, C(200, 180, 90));
        }
        return c;
    }

    public static Canvas MusicBox(Glyphs? glyphs)
    {
        var c = new Canvas(160, 120);
        c.FillRect(0, 30, 160, 90, C(130, 40, 50));
        c.FillRect(0, 20, 160, 20, C(160, 60, 70));
        c.FillRect(10, 40, 140, 4, C(220, 190, 90));
        c.FillCircle(150, 80, 6, C(40, 20, 20));
        return c;
    }

    /// <summary>The kitchen stove: its fire hole cold and dark, or lit, with flames over glowing logs.</summary>
    public static Canvas Stove(Glyphs? glyphs, bool lit = false)
    {
        var c = new Canvas(200, 200);
        c.FillRect(0, 40, 200, 160, C(60, 60, 65));
        c.FillRect(20, 0, 40, 44, C(50, 50, 55));
        c.FillRect(40, 100, 120, 70, C(20, 15, 15));
        c.FillRect(0, 40, 200, 12, C(90, 90, 95));
        if (!lit) return c;
        // Warm light spills round the hole, logs glow at its foot and flames rise from them.
        PuzzleShapes.Outline(c, 34, 94, 132, 82, 6, C(170, 90, 40));
        c.FillRect(40, 100, 120, 70, C(90, 30, 15));
        c.FillRect(50, 150, 100, 14, C(120, 60, 30));
        c.FillRect(56, 156, 88, 4, C(250, 150, 50));
        for (var i = 0; i < 4; i++)
        {
            var x = 62 + i * 26;
            Oval(c, x - 12, 112, 24, 42, C(240, 110, 30));
            Oval(c, x - 7, 124, 14, 28, C(255, 200, 80));
        }
        return c;
    }

    public static Canvas TinBox(Glyphs? glyphs)
    {
        var c = new Canvas(160, 110);
        c.FillRect(0, 20, 160, 90, C(170, 170, 180));
        c.FillRect(0, 10, 160, 20, C(200, 200, 210));
        c.FillCircle(80, 64, 18, C(190, 60, 60));
        return c;
    }

    public static Canvas BedsideTable(Glyphs? glyphs)
    {
        var c = new Canvas(100, 120);
        c.FillRect(10, 40, 80, 80, C(110, 75, 50));
        c.FillRect(0, 36, 100, 10, C(140, 95, 60));
        c.FillRect(40, 0, 20, 36, C(230, 200, 120));
        c.FillRect(14, 26, 30, 10, C(60, 90, 60));
        return c;
    }

    /// <summary>The dresser: a mirror above, its drawer row where the drawer sequence lays its pictures (layout y 336).</summary>
    public static Canvas Dresser(Glyphs? glyphs)
    {
        var c = new Canvas(240, 300);
        c.FillRect(20, 0, 200, 180, C(110, 70, 50));
        Oval(c, 40, 10, 160, 160, C(160, 185, 200));
        c.FillRect(0, 180, 240, 120, C(120, 80, 55));
        c.FillRect(25, 186, 190, 100, C(95, 60, 40));
        c.FillRect(105, 230, 30, 8, C(220, 190, 110));
        c.FillCircle(120, 248, 4, C(40, 40, 45));
        return c;
    }

    public static Canvas DrawerInside()
    {
        var c = new Canvas(180, 100);
        c.FillRect(0, 0, 180, 100, C(80, 50, 35));
        c.FillRect(8, 8, 164, 84, C(50, 30, 20));
        c.FillRect(8, 8, 164, 10, C(150, 40, 60));
        return c;
    }

    public static Canvas PearlOrnament()
    {
        var c = new Canvas(120, 60);
        c.FillRect(20, 34, 80, 8, C(200, 190, 170));
        for (var i = 0; i < 7; i++)
        {
            var x = 18 + i * 14;
            var y = 26 - (int)(10 * MathF.Sin(i * MathF.PI / 6));
            c.FillCircle(x, y, 7, C(240, 236, 230));
            c.FillCircle(x - 2, y - 2, 2, C(255, 255, 255));
        }
        for (var x = 26; x < 100; x += 8) c.FillRect(x, 42, 3, 16, C(200, 190, 170));
        return c;
    }

    public static Canvas DrawerFront()
    {
        var c = new Canvas(170, 100);
        c.FillRect(0, 60, 170, 40, C(125, 85, 58));
        PuzzleShapes.Outline(c, 0, 60, 170, 40, 2, C(70, 45, 30));
        c.FillRect(70, 74, 30, 8, C(220, 190, 110));
        return c;
    }

    /// <summary>The tin soldier at attention, or (pointing) with his arm raised towards the window above him.</summary>
    public static Canvas TinSoldier(Glyphs? glyphs, bool pointing = false)
    {
        var c = new Canvas(80, 140);
        c.FillRect(28, 0, 24, 22, C(30, 30, 40));
        c.FillCircle(40, 30, 12, C(235, 200, 170));
        c.FillRect(22, 42, 36, 50, C(190, 40, 40));
        c.FillRect(22, 92, 36, 40, C(40, 50, 110));
        c.FillRect(22, 130, 36, 10, C(20, 20, 20));
        if (!pointing)
        {
            c.FillRect(58, 50, 14, 6, C(200, 180, 90));
            return c;
        }
        PuzzleShapes.Stroke(c, 58, 48, 74, 16, 4, C(190, 40, 40));
        c.FillCircle(75, 13, 4, C(235, 200, 170));
        return c;
    }

    public static Canvas ToyBox(Glyphs? glyphs)
    {
        var c = new Canvas(180, 120);
        c.FillRect(0, 20, 180, 100, C(200, 150, 70));
        c.FillRect(0, 10, 180, 16, C(220, 170, 90));
        c.FillCircle(40, 14, 12, C(80, 140, 200));
        c.FillRect(120, 0, 20, 20, C(200, 80, 80));
        return c;
    }

    public static Canvas Rose(Glyphs? glyphs, bool bloom)
    {
        var c = new Canvas(120, 160);
        c.FillRect(30, 110, 60, 50, C(170, 90, 60));
        c.FillRect(24, 104, 72, 12, C(190, 105, 70));
        var stem = bloom ? C(50, 120, 50) : C(110, 90, 60);
        c.FillRect(57, 40, 6, 66, stem);
        Oval(c, 30, 60, 28, 14, stem);
        Oval(c, 62, 74, 28, 14, stem);
        if (bloom)
        {
            c.FillCircle(60, 34, 22, C(200, 30, 50));
            c.FillCircle(60, 34, 10, C(150, 15, 35));
        }
        else c.FillCircle(60, 40, 12, C(120, 80, 50));
        return c;
    }

    public static Canvas Bench(Glyphs? glyphs)
    {
        var c = new Canvas(260, 140);
        var white = C(235, 235, 230);
        c.FillRect(0, 10, 260, 14, white);
        c.FillRect(0, 40, 260, 14, white);
        c.FillRect(0, 70, 260, 20, white);
        c.FillRect(16, 90, 14, 50, white);
        c.FillRect(230, 90, 14, 50, white);
        PuzzleShapes.Centred(c, glyphs, "ベンチ", 130, 86, 18, (70, 70, 70));
        return c;
    }

    public static Canvas Hatch(Glyphs? glyphs, bool open)
    {
        var c = new Canvas(180, 100);
        c.FillRect(0, 0, 180, 100, C(70, 50, 35));
        if (open)
        {
            c.FillRect(10, 10, 160, 80, C(10, 10, 12));
            for (var i = 0; i < 4; i++) c.FillRect(30 + i * 8, 20 + i * 18, 120 - i * 16, 6, C(60, 60, 65));
        }
        else
        {
            for (var x = 0; x < 180; x += 30) c.FillRect(x, 0, 2, 100, C(45, 30, 20));
            c.FillCircle(90, 50, 12, C(170, 170, 175));
            c.FillCircle(90, 50, 7, C(70, 50, 35));
        }
        return c;
    }

    /// <summary>The padlock with a clock face instead of a keyhole; open, its shackle is lifted and swung.</summary>
    public static Canvas DialLock(bool open)
    {
        var c = new Canvas(60, 90);
        var steel = C(165, 165, 175);
        var lift = open ? 12 : 0;
        for (var y = 0; y < 40; y++)
            for (var x = 0; x < 60; x++)
            {
                var d = MathF.Sqrt((x - 30f) * (x - 30f) + (y - 36f) * (y - 36f));
                if (d is > 15f and < 22f && (y < 36 || !open || x > 30)) c.Set(x, y - lift + 4, steel);
            }
        c.FillRect(4, 40, 52, 48, C(190, 150, 60));
        c.FillCircle(30, 64, 18, C(240, 235, 215));
        c.FillRect(29, 50, 2, 15, C(30, 20, 20));
        c.FillRect(30, 63, 10, 2, C(30, 20, 20));
        return c;
    }

    /// <summary>
    /// The stone panel on the stairs' wall as the lantern lights it (320 x 96, laid over the dark panel of the
    /// background): warm-lit blocks with the two carved lines the text reads out.
    /// </summary>
    public static Canvas CarvedWords(Glyphs? glyphs)
    {
        var c = new Canvas(320, 96);
        for (var y = 0; y < 96; y++)
            for (var x = 0; x < 320; x++)
            {
                // Brightest in the middle, where the lantern is held, fading to the edges.
                var d = MathF.Sqrt((x - 160f) * (x - 160f) / (170f * 170f) + (y - 48f) * (y - 48f) / (70f * 70f));
                var k = Math.Clamp(1.25f - d * 0.8f, 0.5f, 1f);
                c.Set(x, y, C((int)(185 * k), (int)(150 * k), (int)(100 * k)));
            }
        PuzzleShapes.Outline(c, 0, 0, 320, 96, 3, C(60, 45, 30));
        if (glyphs == null) return c;
        foreach (var (line, y) in new[] { ("三つの鐘が鳴るとき、扉は開く。", 10), ("針は、旅人の時計に聞け。", 50) })
        {
            var w = glyphs.Measure(line, 28);
            // A cut letter: a light lower edge under the dark groove.
            glyphs.Draw(c, line, (320 - w) / 2 + 1, y + 2, 28, (225, 200, 150));
            glyphs.Draw(c, line, (320 - w) / 2, y, 28, (40, 25, 12));
        }
        return c;
    }

    /// <summary>The cellar door (150 x 300): shut with its panels, or open on the dark with the leaf turned inwards.</summary>
    public static Canvas CellarDoor(bool open)
    {
        var c = new Canvas(150, 300);
        c.FillRect(0, 0, 150, 300, C(70, 45, 25));
        if (open)
        {
            c.FillRect(8, 8, 134, 292, C(15, 13, 20));
            c.FillRect(8, 8, 36, 292, C(105, 70, 40));
            return c;
        }
        c.FillRect(10, 10, 130, 290, C(115, 75, 42));
        c.FillRect(24, 28, 102, 100, C(95, 62, 35));
        c.FillRect(24, 150, 102, 130, C(95, 62, 35));
        return c;
    }

    public static Canvas Trunk(Glyphs? glyphs)
    {
        var c = new Canvas(200, 130);
        c.FillRect(0, 30, 200, 100, C(100, 60, 35));
        c.FillRect(0, 10, 200, 30, C(120, 75, 45));
        for (var i = 0; i < 5; i++) c.FillRect(20, 14 + i * 5, 160, 1, C(230, 220, 190));
        for (var i = 0; i < 6; i++) c.FillCircle(34 + i * 26, 16 + (i * 7) % 20, 3, C(230, 220, 190));
        c.FillRect(0, 60, 200, 6, C(60, 40, 25));
        return c;
    }

    public static Canvas IronDoor(Glyphs? glyphs, bool open)
    {
        var c = new Canvas(180, 300);
        c.FillRect(0, 0, 180, 300, C(70, 72, 80));
        if (open)
        {
            c.FillRect(10, 10, 160, 290, C(220, 200, 140));
            c.FillRect(10, 10, 30, 290, C(95, 98, 108));
            return c;
        }
        c.FillRect(10, 10, 160, 290, C(95, 98, 108));
        for (var i = 0; i < 10; i++) c.FillCircle(40 + i % 5 * 25, 120 + i / 5 * 40, 5, C(20, 20, 25));
        for (var y = 30; y < 300; y += 60) c.FillRect(10, y, 160, 4, C(60, 62, 70));
        return c;
    }

    /// <summary>The stone pedestal, with the glowing hourglass on it or empty once it is taken.</summary>
    public static Canvas Pedestal(Glyphs? glyphs, bool withHourglass)
    {
        var c = new Canvas(140, 200);
        c.FillRect(30, 100, 80, 100, C(120, 115, 110));
        c.FillRect(15, 90, 110, 14, C(150, 145, 140));
        c.FillRect(15, 186, 110, 14, C(150, 145, 140));
        if (withHourglass)
        {
            var wood = C(150, 110, 60);
            c.FillRect(40, 10, 60, 8, wood);
            c.FillRect(40, 80, 60, 8, wood);
            for (var y = 18; y < 80; y++)
            {
                var half = 4 + (int)(22 * MathF.Abs(y - 49) / 31f);
                c.FillRect(70 - half, y, half * 2, 1, y < 49 ? C(210, 220, 235) : C(235, 200, 110));
            }
        }
        return c;
    }

    /// <summary>A journal document: an old sheet with the document's title at its head, the size of the journal's pictures.</summary>
    public static Canvas Document(Glyphs? glyphs, string title)
    {
        var c = ChapterTwoShapes.Page(ItemPictures.PICTURE_SIZE, ItemPictures.PICTURE_SIZE);
        c.FillRect(20, 20, ItemPictures.PICTURE_SIZE - 40, 50, C(238, 228, 200));
        PuzzleShapes.Centred(c, glyphs, title, ItemPictures.PICTURE_SIZE / 2, 56, 30, (80, 50, 30));
        return c;
    }
}
