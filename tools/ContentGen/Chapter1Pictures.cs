namespace ContentGen;

/// <summary>
/// Placeholders of the first chapter's scripts s1-2 to s1-8: each scene's background (half the screen's size, drawn
/// with the places its investigation taps), the display objects on transparent ground so the pixel hit test takes
/// only the object, the large pictures of the items each script shows, and the chapter's page of the scene
/// collection (bundle "kivview").
/// </summary>
public static class Chapter1Pictures
{
    private const int BgW = 568;
    private const int BgH = 320;

    private static readonly (byte, byte, byte, byte) Dark = (25, 20, 20, 255);
    private static readonly (byte, byte, byte, byte) Wood = (120, 75, 40, 255);
    private static readonly (byte, byte, byte, byte) DarkWood = (80, 50, 28, 255);
    private static readonly (byte, byte, byte, byte) Brass = (200, 160, 70, 255);
    private static readonly (byte, byte, byte, byte) Paper = (240, 232, 210, 255);
    private static readonly (byte, byte, byte, byte) Glass = (150, 190, 220, 255);

    // The items each script shows with <ITEM_DISP>, by bundle.
    private static readonly (string Bundle, int[] Items)[] ShownItems =
    {
        ("s1-2", [3, 4]),
        ("s1-3", [5, 7]),
        ("s1-5", [9]),
        ("s1-6", [6, 8]),
        ("s1-8", [1, 2, 10, 11, 12, 13, 14]),
    };

    public static void Write(string desktop, Glyphs? glyphs, Action<Canvas, string> write)
    {
        void Put(string bundle, string name, Canvas c)
        {
            // A hole in a drawn thing (between the spokes of a wheel, inside a frame) is touched as part of it.
            c.FillHoles();
            write(c, Path.Combine(desktop, bundle, name + "-l.png"));
        }

        Put("s1-2", "s1-2-candlestand-01", CandleStand(lit: false));
        Put("s1-2", "s1-2-candlestand-02", CandleStand(lit: true));
        Put("s1-2", "s1-2-garden-01", Scene("夜の庭", (10, 15, 35), (20, 40, 30), (15, 30, 20), c =>
        {
            for (var x = 30; x < BgW; x += 110) Tree(c, x, 250);
            c.FillCircle(480, 50, 18, (230, 230, 200, 255));
        }, glyphs));

        Put("s1-3", "s1-3-study-01", Study(glyphs));
        Put("s1-3", "s1-3-shelf-01", Shelf());
        Put("s1-3", "s1-3-trunk-01", Trunk(open: false, glyphs));
        Put("s1-3", "s1-3-trunk-02", Trunk(open: true, glyphs));

        Put("s1-4", "s1-4-playroom-01", Scene("遊び部屋", (150, 120, 90), (190, 160, 120), (110, 80, 50), c =>
        {
            c.FillRect(20, 40, 80, 60, (90, 130, 170, 255));
            c.FillRect(460, 40, 80, 60, (90, 130, 170, 255));
            // The shelf with the broken lantern's frame that Mina notices.
            c.FillRect(110, 110, 70, 5, DarkWood);
            Outline(c, 132, 86, 24, 24, (70, 60, 50, 255), 3);
            c.FillRect(140, 80, 8, 6, (70, 60, 50, 255));
        }, glyphs));
        Put("s1-4", "s1-4-logs-01", Logs());
        Put("s1-4", "s1-4-stage-01", PuppetStage());
        Put("s1-4", "s1-4-cups-01", Cups());

        Put("s1-5", "s1-5-room-01", Scene("客間", (60, 50, 80), (90, 80, 110), (60, 40, 40), c =>
        {
            c.FillRect(220, 40, 90, 80, (30, 40, 80, 255));
            c.FillRect(263, 40, 4, 80, DarkWood);
        }, glyphs));
        Put("s1-5", "s1-5-bed-01", Bed(bell: true));
        Put("s1-5", "s1-5-bed-02", Bed(bell: false));
        Put("s1-5", "s1-5-cord-01", Cord());
        Put("s1-5", "s1-5-door-01", Door());

        Put("s1-6", "s1-6-gallery-01", Scene("回廊", (90, 80, 70), (130, 115, 95), (70, 60, 55), c =>
        {
            for (var x = 300; x < BgW; x += 90) c.FillRect(x, 40, 50, 70, (110, 90, 60, 255));
        }, glyphs));
        Put("s1-6", "s1-6-corridor-01", Scene("奥の廊下", (70, 60, 60), (100, 90, 85), (50, 40, 35), c =>
        {
            c.FillRect(0, 100, 30, 150, Dark);
        }, glyphs));
        Put("s1-6", "s1-6-portrait-01", Portrait((40, 30, 40), c =>
        {
            // The name engraved on a plate under the picture, which the text reads.
            c.FillRect(70, 232, 60, 22, (230, 200, 110, 255));
            if (glyphs != null) glyphs.Draw(c, "カヨ", 100 - glyphs.Measure("カヨ", 16) / 2, 234, 16, (70, 50, 20));
        }));
        Put("s1-6", "s1-6-board-01", StoneBoard());
        Put("s1-6", "s1-6-cabinet-01", Cabinet());

        Put("s1-7", "s1-7-machine-01", Scene("機械室", (50, 45, 40), (80, 70, 60), (40, 35, 30), c =>
        {
            for (var i = 0; i < 5; i++) c.FillCircle(330 + i * 50, 60 + i % 2 * 30, 22, (100, 85, 50, 255));
        }, glyphs));
        Put("s1-7", "s1-7-gears-01", Gears());
        Put("s1-7", "s1-7-pendulum-01", Pendulum());

        Put("s1-8", "s1-8-hall-01", Scene("夜の広間", (15, 15, 35), (40, 35, 55), (30, 22, 20), c =>
        {
            c.FillRect(410, 40, 120, 110, (20, 25, 60, 255));
            c.FillCircle(480, 70, 10, (230, 230, 200, 255));
            // The clock tower's shadow against the night sky.
            c.FillRect(440, 90, 22, 60, (8, 8, 14, 255));
            c.FillRect(436, 84, 30, 8, (8, 8, 14, 255));
        }, glyphs));
        Put("s1-8", "s1-8-clock-01", GreatClock());
        Put("s1-8", "s1-8-portrait-01", Portrait((70, 60, 50), c =>
        {
            // The pocket watch's chain from the breast pocket.
            for (var i = 0; i < 8; i++) c.FillCircle(112 + i * 4, 170 + (i - 4) * (i - 4) / 3, 2, Brass);
        }));

        // The scene collection's page of this chapter: the study with its shelf, trunk and window.
        Put("kivview", "kv-ch1-study-01", Study(glyphs));
        Put("kivview", "kv-ch1-shelf-01", Shelf());
        Put("kivview", "kv-ch1-trunk-01", Trunk(open: true, glyphs));

        foreach (var (bundle, items) in ShownItems)
            foreach (var no in items)
                ItemPictures.WriteItemPicture(desktop, glyphs, write, no, bundle);
    }

    /// <summary>A room at half size: walls from top to bottom colour, a floor band and a skirting line, the scene's name in a corner.</summary>
    private static Canvas Scene(string label, (byte, byte, byte) top, (byte, byte, byte) bottom, (byte R, byte G, byte B) floor,
        Action<Canvas> features, Glyphs? glyphs)
    {
        var c = new Canvas(BgW, BgH);
        c.VerticalGradient(top, bottom);
        c.FillRect(0, 250, BgW, 70, (floor.R, floor.G, floor.B, 255));
        c.FillRect(0, 246, BgW, 4, (floor.R, floor.G, floor.B, 200));
        features(c);
        glyphs?.Draw(c, label, 12, 8, 20, (255, 255, 255));
        return c;
    }

    private static Canvas Study(Glyphs? glyphs) => Scene("書斎", (80, 60, 45), (110, 85, 60), (60, 40, 30), c =>
    {
        // The window the investigation taps (760,80 to 1020,280 on the screen), with the clock tower outside, its
        // clock stopped at three.
        c.FillRect(380, 40, 130, 100, (150, 180, 210, 255));
        var stone = ((byte)95, (byte)95, (byte)110, (byte)255);
        for (var y = 44; y < 56; y++)
        {
            var half = (y - 44) * 14 / 12;
            c.FillRect(476 - half, y, half * 2 + 1, 1, (70, 60, 75, 255));
        }
        c.FillRect(464, 56, 25, 84, stone);
        c.FillCircle(476, 70, 8, (240, 235, 215, 255));
        c.FillRect(476, 63, 1, 7, (30, 25, 25, 255));
        c.FillRect(476, 70, 6, 1, (30, 25, 25, 255));
        c.FillRect(470, 90, 12, 16, (60, 60, 72, 255));
        c.FillRect(443, 40, 4, 100, DarkWood);
        c.FillRect(380, 88, 130, 4, DarkWood);
    }, glyphs);

    private static void Tree(Canvas c, int x, int groundY)
    {
        c.FillRect(x + 16, groundY - 60, 10, 60, (50, 35, 25, 255));
        c.FillCircle(x + 21, groundY - 80, 32, (25, 55, 35, 255));
    }


    private static void Outline(Canvas c, int x, int y, int w, int h, (byte, byte, byte, byte) colour, int t = 4)
    {
        c.FillRect(x, y, w, t, colour);
        c.FillRect(x, y + h - t, w, t, colour);
        c.FillRect(x, y, t, h, colour);
        c.FillRect(x + w - t, y, t, h, colour);
    }

    private static Canvas CandleStand(bool lit)
    {
        var c = new Canvas(80, 160);
        c.FillRect(10, 146, 60, 14, Brass);
        c.FillRect(35, 60, 10, 90, Brass);
        c.FillRect(20, 52, 40, 10, Brass);
        if (lit)
        {
            c.FillRect(32, 22, 16, 30, Paper);
            c.FillCircle(40, 12, 9, (255, 200, 80, 255));
            c.FillCircle(40, 10, 4, (255, 250, 220, 255));
        }
        return c;
    }

    private static Canvas Shelf()
    {
        var c = new Canvas(260, 300);
        c.FillRect(0, 0, 260, 300, DarkWood);
        (byte, byte, byte, byte)[] spines = { (150, 50, 40, 255), (50, 90, 140, 255), (60, 110, 60, 255), (170, 140, 60, 255) };
        for (var row = 0; row < 4; row++)
        {
            var y = 12 + row * 72;
            c.FillRect(10, y + 60, 240, 8, Wood);
            for (var i = 0; i < 11; i++) c.FillRect(16 + i * 21, y + 4 + (i * 7 + row * 3) % 12, 17, 56 - (i * 7 + row * 3) % 12, spines[(i + row) % 4]);
        }
        return c;
    }

    private static Canvas Trunk(bool open, Glyphs? glyphs)
    {
        var c = new Canvas(240, 150);
        c.FillRect(0, 40, 240, 110, (110, 60, 35, 255));
        Outline(c, 0, 40, 240, 110, (60, 35, 20, 255), 6);
        if (open)
        {
            c.FillRect(0, 0, 240, 40, (80, 45, 25, 255));
            c.FillRect(12, 48, 216, 40, (40, 25, 15, 255));
            c.FillRect(40, 54, 70, 30, Paper);
            c.FillRect(130, 58, 70, 26, Paper);
        }
        else
        {
            c.FillRect(0, 22, 240, 24, (90, 50, 30, 255));
            c.FillRect(108, 60, 24, 30, Brass);
            c.FillRect(180, 90, 40, 26, Paper);
            glyphs?.Draw(c, "三", 190, 90, 22, (40, 30, 30));
        }
        return c;
    }

    private static Canvas Logs()
    {
        var c = new Canvas(220, 160);
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3 - i; j++)
            {
                var x = 40 + j * 60 + i * 30;
                var y = 120 - i * 44;
                c.FillCircle(x, y, 26, (150, 100, 55, 255));
                c.FillCircle(x, y, 16, (200, 160, 110, 255));
            }
        return c;
    }

    private static Canvas PuppetStage()
    {
        var c = new Canvas(300, 240);
        c.FillRect(0, 0, 300, 240, (140, 30, 40, 255));
        c.FillRect(40, 40, 220, 150, (30, 25, 40, 255));
        c.FillRect(40, 40, 40, 150, (180, 40, 50, 255));
        c.FillRect(220, 40, 40, 150, (180, 40, 50, 255));
        c.FillCircle(150, 110, 20, Paper);
        c.FillRect(138, 130, 24, 40, (70, 120, 190, 255));
        Outline(c, 0, 0, 300, 240, Brass, 6);
        return c;
    }

    private static Canvas Cups()
    {
        var c = new Canvas(240, 120);
        c.FillRect(0, 96, 240, 24, Wood);
        for (var i = 0; i < 3; i++)
        {
            var x = 20 + i * 76;
            for (var y = 30; y < 96; y++)
            {
                var inset = (96 - y) / 5;
                c.FillRect(x + inset, y, 56 - inset * 2, 1, (220, 220, 225, 255));
            }
        }
        return c;
    }

    private static Canvas Bed(bool bell)
    {
        var c = new Canvas(360, 200);
        c.FillRect(0, 20, 30, 180, DarkWood);
        c.FillRect(30, 90, 330, 90, (200, 190, 220, 255));
        c.FillRect(30, 150, 330, 30, (120, 100, 150, 255));
        c.FillRect(40, 70, 90, 40, Paper);
        if (bell) c.FillCircle(150, 80, 10, (210, 180, 40, 255));
        return c;
    }

    private static Canvas Cord()
    {
        var c = new Canvas(60, 300);
        c.FillRect(10, 0, 40, 16, Brass);
        c.FillRect(26, 16, 8, 220, (170, 40, 50, 255));
        c.FillRect(22, 236, 16, 10, (170, 40, 50, 255));
        for (var i = 0; i < 4; i++) c.FillRect(18 + i * 7, 246, 3, 20 + i % 2 * 8, (170, 40, 50, 255));
        return c;
    }

    private static Canvas Door()
    {
        var c = new Canvas(180, 300);
        c.FillRect(0, 0, 180, 300, (90, 60, 40, 255));
        c.FillRect(20, 20, 60, 120, (110, 75, 50, 255));
        c.FillRect(100, 20, 60, 120, (110, 75, 50, 255));
        c.FillRect(20, 160, 60, 120, (110, 75, 50, 255));
        c.FillRect(100, 160, 60, 120, (110, 75, 50, 255));
        c.FillCircle(150, 150, 8, Brass);
        return c;
    }

    private static Canvas Portrait((byte R, byte G, byte B) dress, Action<Canvas> details)
    {
        var c = new Canvas(200, 260);
        c.FillRect(0, 0, 200, 260, Brass);
        c.FillRect(14, 14, 172, 232, (60, 70, 60, 255));
        c.FillCircle(100, 90, 34, (230, 200, 170, 255));
        for (var y = 130; y < 246; y++)
        {
            var half = 30 + (y - 130) / 2;
            c.FillRect(100 - half, y, half * 2, 1, (dress.R, dress.G, dress.B, 255));
        }
        details(c);
        return c;
    }

    private static Canvas StoneBoard()
    {
        var c = new Canvas(300, 180);
        c.FillRect(0, 0, 300, 180, (120, 115, 110, 255));
        Outline(c, 0, 0, 300, 180, (80, 75, 70, 255), 8);
        (byte, byte, byte, byte)[] stones = { (200, 60, 60, 255), (60, 110, 200, 255), (230, 200, 60, 255), (70, 170, 90, 255), (160, 80, 180, 255), (240, 240, 240, 255) };
        for (var i = 0; i < 6; i++) c.FillCircle(50 + i * 40, 60, 14, stones[i]);
        // The hole where the gear goes.
        c.FillCircle(260, 130, 22, Dark);
        c.FillCircle(260, 130, 8, (80, 75, 70, 255));
        return c;
    }

    private static Canvas Cabinet()
    {
        var c = new Canvas(280, 300);
        c.FillRect(0, 0, 280, 300, Wood);
        Outline(c, 0, 0, 280, 300, DarkWood, 8);
        c.FillRect(20, 20, 240, 120, Glass);
        c.FillRect(138, 20, 4, 120, DarkWood);
        for (var i = 0; i < 2; i++)
        {
            c.FillRect(20, 160 + i * 64, 240, 52, DarkWood);
            c.FillCircle(140, 186 + i * 64, 6, Brass);
        }
        return c;
    }

    private static void Gear(Canvas c, int cx, int cy, int r, (byte, byte, byte, byte) colour)
    {
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6;
            c.FillCircle(cx + (int)(MathF.Cos(a) * r), cy + (int)(MathF.Sin(a) * r), r / 5, colour);
        }
        c.FillCircle(cx, cy, r, colour);
        c.FillCircle(cx, cy, r / 4, Dark);
    }

    private static Canvas Gears()
    {
        var c = new Canvas(300, 300);
        Gear(c, 110, 110, 80, (150, 120, 60, 255));
        Gear(c, 220, 210, 56, (180, 150, 80, 255));
        Gear(c, 80, 240, 36, Brass);
        return c;
    }

    private static Canvas Pendulum()
    {
        var c = new Canvas(160, 420);
        c.FillRect(60, 0, 40, 20, DarkWood);
        for (var y = 20; y < 340; y++) c.FillRect(76 + (y - 20) / 10, y, 8, 1, Brass);
        c.FillCircle(110, 360, 44, Brass);
        c.FillCircle(110, 360, 30, (230, 200, 110, 255));
        return c;
    }

    private static Canvas GreatClock()
    {
        var c = new Canvas(200, 480);
        c.FillRect(20, 0, 160, 480, (70, 45, 25, 255));
        c.FillRect(0, 0, 200, 30, DarkWood);
        c.FillCircle(100, 110, 70, (230, 220, 190, 255));
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6;
            c.FillCircle(100 + (int)(MathF.Cos(a) * 58), 110 + (int)(MathF.Sin(a) * 58), 4, Dark);
        }
        c.FillRect(97, 60, 6, 52, Dark);
        c.FillRect(100, 107, 40, 6, Dark);
        c.FillRect(45, 210, 110, 220, (45, 28, 15, 255));
        c.FillCircle(100, 380, 24, Brass);
        c.FillCircle(150, 320, 6, Brass);
        return c;
    }
}
