using static ContentGen.Chapter4Shapes;

namespace ContentGen;

/// <summary>
/// Placeholders of chapter 4, the clock tower: the tower's foot and ground floor, the landing with the dial door,
/// the machine room, the keeper's remembered festival night and the bell room, with their objects (transparent
/// around their shapes for the pixel hit test), the items the chapter hands out, its journal pages, and the bell
/// room of the scene collection.
/// </summary>
public static class Chapter4Pictures
{
    private const int W = 568, H = 320;

    // The large pictures each script shows as it hands an item over.
    private static readonly (string Bundle, int[] Items)[] ShownItems =
    {
        ("s4-1", [39]),
        ("d4-1", [11, 20, 24, 25, 26, 34, 43, 52, 54, 55]),
    };

    private static readonly (int No, string Title, string Mark)[] Documents =
    {
        (20, "塔の銘板", "銘"),
        (21, "文字盤の裏書き", "鐘"),
        (22, "機械の説明書", "歯"),
        (23, "二人の約束", "約"),
    };

    public static void Write(string desktop, Glyphs? glyphs, Action<Canvas, string> write)
    {
        void Put(Canvas c, string bundle, string name) => write(c, Path.Combine(desktop, bundle, name + "-l.png"));

        Put(TowerFoot(glyphs), "s4-1", "s4-1-tower-01");
        Put(GroundFloor(glyphs), "s4-1", "s4-1-base-01");
        Put(TowerDoor(glyphs, false), "s4-1", "s4-1-door-01");
        Put(TowerDoor(glyphs, true), "s4-1", "s4-1-door-02");
        Put(Plate(glyphs), "s4-1", "s4-1-plate-01");
        Put(Lamp(glyphs), "s4-1", "s4-1-lamp-01");

        Put(Landing(glyphs), "s4-2", "s4-2-landing-01");
        for (var state = 0; state < 3; state++) Put(DialDoor(glyphs, state), "s4-2", $"s4-2-dialdoor-0{state + 1}");
        Put(Faces(glyphs), "s4-2", "s4-2-faces-01");
        Put(Shadow(140, 260, false), "s4-2", "s4-2-shadow-01");

        Put(MachineRoom(glyphs), "s4-3", "s4-3-machine-01");
        Put(Engine(glyphs), "s4-3", "s4-3-engine-01");
        Put(Bench(glyphs), "s4-3", "s4-3-bench-01");
        Put(Pendulum(glyphs), "s4-3", "s4-3-pendulum-01");
        Put(Rose(200, 90, false), "s4-3", "s4-3-rose-01");

        Put(Memory(glyphs), "d4-1", "d4-a-memory-01");
        Put(Belfry(glyphs, false), "d4-1", "d4-a-belfry-01");
        Put(Bell(170, 200, (160, 130, 70), true, false), "d4-1", "d4-a-bell-01");
        Put(Bell(220, 250, (170, 140, 70), false, false), "d4-1", "d4-a-bell-02");
        Put(Bell(220, 250, (170, 140, 70), true, true), "d4-1", "d4-a-bell-02b");
        Put(RustyBell(glyphs), "d4-1", "d4-a-bell-03");
        Put(FreedBell(), "d4-1", "d4-a-bell-03b");
        Put(Rose(200, 90, false), "d4-1", "d4-a-rose-01");
        Put(Shadow(130, 230, true), "d4-1", "d4-a-keeper-01");
        Put(Chest(glyphs, false), "d4-1", "d4-a-chest-01");
        Put(Chest(glyphs, true), "d4-1", "d4-a-chest-02");

        Put(Belfry(glyphs, true), "kivview", "kv-ch4-belfry-01");
        Put(BellRow(glyphs), "kivview", "kv-ch4-bell-01");
        Put(Chest(glyphs, true), "kivview", "kv-ch4-chest-01");
        Put(Rose(200, 90, true), "kivview", "kv-ch4-rose-01");

        foreach (var (bundle, items) in ShownItems)
            foreach (var no in items)
                ItemPictures.WriteItemPicture(desktop, glyphs, write, no, bundle);
        Put(Grandfather(glyphs), "story_asset_common", "journal_chr009");
        foreach (var (no, title, mark) in Documents)
            Put(Document(glyphs, title, mark), "story_asset_common", $"journal_doc{no:000}");
    }

    private static Canvas Night()
    {
        var c = new Canvas(W, H);
        c.VerticalGradient((14, 18, 48), (40, 46, 90));
        for (var i = 0; i < 40; i++) c.Set((i * 137) % W, (i * 59) % 150, (230, 230, 255, 255));
        return c;
    }

    /// <summary>The tower's foot at night: a stone tower with its dial stopped at three and a lit window at the top.</summary>
    private static Canvas TowerFoot(Glyphs? glyphs)
    {
        var c = Night();
        c.FillRect(200, 0, 176, 270, Stone);
        for (var y = 10; y < 270; y += 24) c.FillRect(200, y, 176, 2, (70, 66, 74, 255));
        c.FillCircle(230, 40, 20, (225, 215, 180, 255));
        c.FillRect(229, 24, 3, 17, (30, 20, 20, 255));
        c.FillRect(230, 39, 14, 3, (30, 20, 20, 255));
        FillEllipse(c, 290, 37, 22, 22, (250, 210, 110, 255));
        c.FillRect(0, 262, W, 58, (38, 48, 34, 255));
        ReadableText.Caption(c, glyphs, "時計塔のふもと", 6, 4, 20);
        return c;
    }

    /// <summary>The ground floor: the lift cage in the middle and four coloured loops of track on the floor.</summary>
    private static Canvas GroundFloor(Glyphs? glyphs)
    {
        var c = new Canvas(W, H);
        c.VerticalGradient((50, 46, 52), (30, 28, 32));
        c.FillRect(234, 20, 100, 170, (60, 56, 50, 255));
        PuzzleShapes.Outline(c, 234, 20, 100, 170, 4, DarkBrass);
        for (var x = 250; x < 334; x += 16) c.FillRect(x, 20, 2, 170, DarkBrass);
        (byte, byte, byte, byte)[] loops = { (220, 190, 60, 255), (80, 170, 90, 255), (200, 70, 60, 255), (80, 110, 200, 255) };
        for (var i = 0; i < loops.Length; i++)
        {
            var cx = 90 + i * 130;
            Ring(c, cx, 255, 34, 38, loops[i]);
            c.FillRect(cx - 12, 244, 24, 14, loops[i]);
        }
        ReadableText.Caption(c, glyphs, "塔の一階・昇降機", 6, 4, 20);
        return c;
    }

    private static Canvas TowerDoor(Glyphs? glyphs, bool open)
    {
        var c = new Canvas(200, 300);
        c.FillCircle(100, 100, 100, Iron);
        c.FillRect(0, 100, 200, 200, Iron);
        if (open)
        {
            c.FillCircle(100, 110, 84, (12, 10, 14, 255));
            c.FillRect(16, 110, 168, 190, (12, 10, 14, 255));
            c.FillRect(150, 110, 30, 190, (95, 98, 108, 255));
            PuzzleShapes.Centred(c, glyphs, "開いた扉", 90, 200, 24, (230, 230, 230));
            return c;
        }
        for (var x = 30; x < 200; x += 46) c.FillRect(x, 40, 6, 260, (95, 98, 108, 255));
        c.FillCircle(100, 180, 12, (20, 18, 20, 255));
        c.FillRect(96, 186, 8, 22, (20, 18, 20, 255));
        return c;
    }

    private static Canvas Plate(Glyphs? glyphs)
    {
        var c = new Canvas(140, 110);
        c.FillRect(0, 0, 140, 110, DarkBrass);
        c.FillRect(6, 6, 128, 98, Brass);
        for (var y = 50; y < 96; y += 12) c.FillRect(18, y, 104, 3, DarkBrass);
        return c;
    }

    private static Canvas Lamp(Glyphs? glyphs)
    {
        var c = new Canvas(90, 240);
        c.FillRect(40, 60, 10, 180, Iron);
        c.FillRect(20, 10, 50, 56, Iron);
        c.FillRect(26, 16, 38, 44, (120, 130, 140, 255));
        c.FillRect(25, 225, 40, 15, Iron);
        return c;
    }

    /// <summary>The landing of the spiral stair: stone walls, a railing and the first steps going round.</summary>
    private static Canvas Landing(Glyphs? glyphs)
    {
        var c = new Canvas(W, H);
        c.VerticalGradient((64, 58, 66), (36, 32, 38));
        for (var i = 0; i < 8; i++) c.FillRect(20 + i * 14, 250 - i * 22, 90, 10, (96, 88, 84, 255));
        c.FillRect(0, 262, W, 58, (52, 44, 40, 255));
        c.FillRect(0, 230, W, 4, DarkBrass);
        for (var x = 10; x < W; x += 40) c.FillRect(x, 230, 4, 32, DarkBrass);
        ReadableText.Caption(c, glyphs, "螺旋階段の踊り場", 6, 4, 20);
        return c;
    }

    /// <summary>The dial door: shut with an hourglass-shaped hollow, shut with the hourglass set in, or open on stairs.</summary>
    private static Canvas DialDoor(Glyphs? glyphs, int state)
    {
        var c = new Canvas(280, 380);
        c.FillCircle(140, 120, 120, (96, 70, 46, 255));
        c.FillRect(20, 120, 240, 260, (96, 70, 46, 255));
        if (state == 2)
        {
            c.FillCircle(140, 130, 100, (14, 12, 16, 255));
            c.FillRect(40, 130, 200, 250, (14, 12, 16, 255));
            for (var i = 0; i < 6; i++) c.FillRect(60 + i * 10, 340 - i * 36, 120, 8, (80, 74, 70, 255));
            PuzzleShapes.Centred(c, glyphs, "上へ", 140, 110, 30, (240, 230, 200));
            return c;
        }
        for (var i = 0; i < 5; i++)
        {
            var a = i * 2 * MathF.PI / 5 - MathF.PI / 2;
            var dx = 140 + (int)(88 * MathF.Cos(a));
            var dy = 200 + (int)(88 * MathF.Sin(a));
            c.FillCircle(dx, dy, 26, state == 1 ? Brass : DarkBrass);
            c.FillRect(dx - 2, dy - 22, 4, 14, (40, 30, 20, 255));
        }
        var glass = state == 1 ? ((byte)230, (byte)200, (byte)130, (byte)255) : ((byte)40, (byte)28, (byte)20, (byte)255);
        for (var y = 0; y < 60; y++)
        {
            var half = 4 + Math.Abs(30 - y) * 2 / 3;
            c.FillRect(140 - half, 170 + y, half * 2, 1, glass);
        }
        return c;
    }

    private static Canvas Faces(Glyphs? glyphs)
    {
        var c = new Canvas(220, 200);
        c.FillRect(6, 6, 208, 188, (74, 60, 50, 255));
        (int X, int Y, int R)[] faces = { (50, 50, 40), (150, 60, 46), (70, 145, 44), (165, 150, 34) };
        foreach (var (x, y, r) in faces)
        {
            c.FillCircle(x, y, r, DarkBrass);
            c.FillCircle(x, y, r - 5, (230, 220, 190, 255));
            c.FillRect(x - 1, y - r + 10, 3, r - 10, (30, 20, 20, 255));
            c.FillRect(x, y - 1, r - 14, 3, (30, 20, 20, 255));
        }
        return c;
    }

    /// <summary>A standing figure in the dark; the keeper carries a lit lantern.</summary>
    private static Canvas Shadow(int w, int h, bool lantern)
    {
        var c = new Canvas(w, h);
        Figure(c, w / 2, 4, h - 4, (24, 22, 34), 215);
        if (lantern)
        {
            c.FillRect(w - 34, h / 2, 22, 30, (250, 200, 90, 255));
            c.FillRect(w - 26, h / 2 - 10, 6, 10, Iron);
        }
        return c;
    }

    /// <summary>The machine room: brass gears of many sizes on the walls, lit from a high window.</summary>
    private static Canvas MachineRoom(Glyphs? glyphs)
    {
        var c = new Canvas(W, H);
        c.VerticalGradient((58, 48, 40), (30, 24, 20));
        Gear(c, 60, 90, 40, 10, (110, 84, 44, 255));
        Gear(c, 140, 60, 26, 8, (110, 84, 44, 255));
        Gear(c, 520, 110, 34, 9, (110, 84, 44, 255));
        c.FillRect(0, 250, W, 70, (44, 36, 30, 255));
        ReadableText.Caption(c, glyphs, "機械室", 6, 4, 20);
        return c;
    }

    private static Canvas Engine(Glyphs? glyphs)
    {
        var c = new Canvas(340, 330);
        c.FillRect(20, 40, 300, 290, (70, 56, 40, 255));
        PuzzleShapes.Outline(c, 20, 40, 300, 290, 6, DarkBrass);
        Gear(c, 110, 140, 60, 12, Brass);
        Gear(c, 220, 200, 46, 10, Brass);
        Gear(c, 130, 260, 30, 8, Brass);
        c.FillRect(160, 0, 20, 44, Iron);
        c.FillCircle(262, 90, 8, (230, 220, 160, 255));
        return c;
    }

    private static Canvas Bench(Glyphs? glyphs)
    {
        var c = new Canvas(240, 160);
        var wood = ((byte)100, (byte)66, (byte)36, (byte)255);
        c.FillRect(0, 40, 240, 60, wood);
        c.FillRect(12, 100, 20, 60, wood);
        c.FillRect(208, 100, 20, 60, wood);
        c.FillRect(60, 6, 60, 36, (245, 238, 215, 255));
        c.FillRect(120, 6, 60, 36, (235, 228, 205, 255));
        c.FillRect(119, 6, 2, 36, (150, 130, 100, 255));
        return c;
    }

    private static Canvas Pendulum(Glyphs? glyphs)
    {
        var c = new Canvas(120, 330);
        c.FillRect(6, 0, 108, 330, (70, 50, 34, 255));
        c.FillRect(16, 14, 88, 306, (34, 30, 36, 255));
        c.FillRect(40, 0, 40, 14, Iron);
        PuzzleShapes.Stroke(c, 60, 10, 84, 260, 4, DarkBrass);
        c.FillCircle(86, 280, 32, Brass);
        return c;
    }

    /// <summary>The remembered festival night: a sepia bell room with lanterns strung outside its arches and two young men.</summary>
    private static Canvas Memory(Glyphs? glyphs)
    {
        var c = new Canvas(W, H);
        c.VerticalGradient((96, 70, 60), (56, 40, 40));
        for (var i = 0; i < 3; i++)
        {
            c.FillCircle(110 + i * 174, 110, 64, (40, 30, 50, 255));
            c.FillRect(46 + i * 174, 110, 128, 110, (40, 30, 50, 255));
        }
        for (var x = 20; x < W; x += 34) c.FillCircle(x, 70 + (x % 68) / 4, 7, (250, 150, 70, 255));
        Figure(c, 230, 150, 120, (30, 24, 24), 255);
        Figure(c, 330, 146, 124, (60, 44, 34), 255);
        c.FillRect(0, 270, W, 50, (70, 50, 40, 255));
        ReadableText.Caption(c, glyphs, "四十年前・祭りの夜", 6, 4, 20);
        return c;
    }

    /// <summary>The bell room: heavy beams under the roof, three open arches on the night; the collection's one has the moon.</summary>
    private static Canvas Belfry(Glyphs? glyphs, bool moon)
    {
        var c = Night();
        c.FillRect(0, 0, W, 16, (60, 44, 30, 255));
        for (var x = 0; x < W; x += 142) c.FillRect(x, 0, 18, 270, (70, 52, 36, 255));
        c.FillRect(0, 200, W, 16, (70, 52, 36, 255));
        if (moon) c.FillCircle(500, 60, 26, (245, 235, 190, 255));
        c.FillRect(0, 262, W, 58, (60, 50, 44, 255));
        // The caption stays short: the bells hang from the beam just right of it.
        ReadableText.Caption(c, glyphs, "鐘の間", 18, 20, 20);
        return c;
    }

    private static Canvas RustyBell(Glyphs? glyphs)
    {
        var c = Bell(170, 200, (150, 110, 70), true, false);
        c.FillCircle(85, 8, 14, (160, 80, 40, 255));
        c.FillCircle(85, 8, 6, (110, 50, 30, 255));
        return c;
    }

    /// <summary>The right bell once the hammer has knocked the rust off its wheel: the rusty bell without its rust.</summary>
    private static Canvas FreedBell() => Bell(170, 200, (150, 110, 70), true, false);

    /// <summary>The collection's three bells in a row on one beam, the middle one with its roped tongue.</summary>
    private static Canvas BellRow(Glyphs? glyphs)
    {
        var c = new Canvas(600, 260);
        c.FillRect(0, 0, 600, 14, DarkBrass);
        var bells = new[] { Bell(170, 200, (160, 130, 70), true, false), Bell(220, 250, (170, 140, 70), true, true), Bell(170, 200, (150, 110, 70), true, false) };
        var left = new[] { 10, 190, 420 };
        for (var i = 0; i < bells.Length; i++)
            for (var y = 0; y < bells[i].Height; y++)
                for (var x = 0; x < bells[i].Width; x++)
                {
                    var p = (y * bells[i].Width + x) * 4;
                    if (bells[i].Pixels[p + 3] > 0)
                        c.Set(left[i] + x, y + 10, (bells[i].Pixels[p], bells[i].Pixels[p + 1], bells[i].Pixels[p + 2], bells[i].Pixels[p + 3]));
                }
        return c;
    }

    /// <summary>A sepia card with a young man in a cap and a waistcoat, his name under him.</summary>
    private static Canvas Grandfather(Glyphs? glyphs)
    {
        const int s = ItemPictures.PICTURE_SIZE;
        var c = new Canvas(s, s);
        c.FillRect(0, 0, s, s, (210, 190, 150, 255));
        c.FillRect(12, 12, s - 24, s - 24, (180, 155, 115, 255));
        Figure(c, s / 2, 40, 230, (90, 64, 44), 255);
        c.FillRect(s / 2 - 34, 40, 68, 14, (60, 40, 30, 255));
        c.FillRect(12, 258, s - 24, 50, (245, 235, 210, 255));
        PuzzleShapes.Centred(c, glyphs, "若き日の祖父", s / 2, 282, 28, (70, 50, 30));
        return c;
    }

    /// <summary>A journal page: an aged sheet with a round seal mark in the corner and the title across its head.</summary>
    private static Canvas Document(Glyphs? glyphs, string title, string mark)
    {
        const int s = ItemPictures.PICTURE_SIZE;
        var c = new Canvas(s, s);
        c.FillRect(30, 16, s - 60, s - 32, (236, 224, 196, 255));
        PuzzleShapes.Outline(c, 30, 16, s - 60, s - 32, 3, (140, 110, 70, 255));
        for (var y = 110; y < s - 40; y += 26) c.FillRect(54, y, s - 108, 2, (160, 140, 110, 255));
        c.FillCircle(s - 74, s - 74, 26, (170, 50, 40, 255));
        PuzzleShapes.Centred(c, glyphs, mark, s - 74, s - 74, 28, (255, 240, 230));
        PuzzleShapes.Centred(c, glyphs, title, s / 2, 60, title.Length > 5 ? 26 : 32, (70, 50, 30));
        return c;
    }
}
