using static ContentGen.Chapter3Shapes;

namespace ContentGen;

/// <summary>
/// The chapter-3 backgrounds at half the screen's size: the dream, the mansion forty years ago by day and night,
/// the hill station, the port's festival and square, and the foot of the clock tower in the present.
/// </summary>
public static class Chapter3Backgrounds
{
    private static readonly (byte, byte, byte)[] LanternColours = { (230, 80, 60), (240, 180, 60), (240, 120, 150), (120, 190, 230) };

    /// <summary>Falling through time: a deep violet void with stars and a thin stream of sand running upwards.</summary>
    public static Canvas Dream(Glyphs? glyphs)
    {
        var c = new Canvas(BG_WIDTH, BG_HEIGHT);
        c.VerticalGradient((20, 10, 50), (70, 40, 110));
        Stars(c, 120, BG_HEIGHT, 31);
        for (var y = 0; y < BG_HEIGHT; y += 3) c.FillRect(282 + (int)(3 * MathF.Sin(y / 9f)), y, 3, 2, (230, 200, 130, 200));
        Caption(c, "夢", glyphs);
        return c;
    }

    /// <summary>Kayo's room in the morning: a bed, a dresser and, when untidy, things strewn over the floor.</summary>
    public static Canvas KayoRoom(bool tidy, Glyphs? glyphs)
    {
        var c = Room((250, 230, 210), (235, 205, 185), (150, 105, 75));
        c.FillRect(20, 170, 120, 70, (240, 240, 250, 255));
        c.FillRect(20, 160, 30, 80, (170, 110, 80, 255));
        c.FillRect(300, 150, 90, 90, (170, 120, 80, 255));
        c.FillRect(310, 160, 70, 20, (190, 140, 95, 255));
        if (!tidy)
        {
            (int X, int Y, int W, int H, (byte, byte, byte) C)[] strewn =
            {
                // On the floor just in front of the wall, inside the mess's tap area and clear of the button bar.
                (182, 240, 40, 12, (200, 80, 90)), (236, 244, 26, 22, (90, 120, 200)), (282, 238, 50, 10, (240, 230, 200)),
                (336, 250, 20, 16, (230, 190, 80)), (214, 258, 60, 8, (120, 170, 110)), (300, 254, 30, 12, (180, 120, 200)),
            };
            foreach (var (x, y, w, h, col) in strewn) c.FillRect(x, y, w, h, Opaque(col));
        }
        Caption(c, tidy ? "カヨの部屋（片づいた）" : "カヨの部屋", glyphs);
        return c;
    }

    /// <summary>The hall forty years ago: bright panels, festival garlands and an open door to the garden.</summary>
    public static Canvas FestiveHall(Glyphs? glyphs)
    {
        var c = Room((230, 200, 150), (210, 170, 120), (120, 80, 50), 240);
        for (var x = 30; x < BG_WIDTH; x += 110) c.FillRect(x, 60, 70, 130, (240, 215, 170, 255));
        Lanterns(c, 8, 9, LanternColours);
        c.FillRect(440, 150, 60, 90, (150, 210, 140, 255));
        Caption(c, "広間（四十年前）", glyphs);
        return c;
    }

    /// <summary>The summer garden: green lawns, a hedge and the glass house at the right.</summary>
    public static Canvas Garden(Glyphs? glyphs)
    {
        var c = Outside((140, 200, 240), (210, 235, 250), (90, 160, 80), 190);
        c.FillRect(0, 170, BG_WIDTH, 26, (60, 120, 60, 255));
        c.FillRect(440, 90, 120, 110, (200, 230, 230, 255));
        for (var x = 440; x < 560; x += 20) c.FillRect(x, 90, 2, 110, (120, 150, 150, 255));
        c.FillCircle(240, 130, 40, (170, 210, 230, 255));
        c.FillRect(225, 140, 30, 50, (190, 190, 200, 255));
        Caption(c, "庭（四十年前）", glyphs);
        return c;
    }

    /// <summary>The atelier: dark behind its covered windows, warm in candlelight when lit.</summary>
    public static Canvas Atelier(bool lit, Glyphs? glyphs)
    {
        var c = lit ? Room((170, 130, 90), (120, 90, 60), (80, 60, 45)) : Room((40, 35, 40), (30, 25, 30), (25, 20, 20));
        var cloth = lit ? ((byte)190, (byte)170, (byte)140, (byte)255) : ((byte)55, (byte)50, (byte)55, (byte)255);
        c.FillRect(230, 30, 110, 120, cloth);
        if (lit)
        {
            c.FillRect(278, 190, 12, 40, (240, 235, 220, 255));
            c.FillCircle(284, 182, 7, (255, 200, 80, 255));
            for (var r = 60; r > 0; r -= 6)
                for (var y = -r; y <= r; y++)
                    for (var x = -r; x <= r; x++)
                        if (x * x + y * y <= r * r) c.Blend(284 + x, 182 + y, (255, 220, 150), 6);
        }
        Caption(c, lit ? "アトリエ（灯り）" : "アトリエ", glyphs);
        return c;
    }

    /// <summary>The back corridor: a long run of wall with doors in perspective towards the tile door.</summary>
    public static Canvas Corridor(Glyphs? glyphs)
    {
        var c = Room((110, 80, 70), (80, 55, 50), (60, 40, 35), 250);
        for (var i = 0; i < 4; i++)
        {
            c.FillRect(20 + i * 30, 120 + i * 10, 24, 120 - i * 12, (70, 45, 40, 255));
            c.FillRect(524 - i * 30, 120 + i * 10, 24, 120 - i * 12, (70, 45, 40, 255));
        }
        Caption(c, "屋敷の奥の廊下", glyphs);
        return c;
    }

    /// <summary>The clockmaker's workshop: a bench with tools and gears on the wall.</summary>
    public static Canvas Workshop(Glyphs? glyphs)
    {
        var c = Room((120, 100, 80), (90, 75, 60), (70, 50, 40));
        Gear(c, 90, 80, 34, (180, 150, 80));
        Gear(c, 150, 120, 22, (160, 130, 70));
        Gear(c, 470, 90, 40, (190, 160, 90), 12);
        Trestle(c, 180, 180, 240, 16, 14, 44, (130, 88, 50));
        Caption(c, "時計部屋", glyphs);
        return c;
    }

    /// <summary>The hill station at sunset: a platform, rails and a signal post under an orange sky.</summary>
    public static Canvas Station(Glyphs? glyphs)
    {
        var c = Outside((240, 150, 90), (250, 210, 150), (110, 90, 70), 230);
        c.FillRect(0, 220, BG_WIDTH, 30, (160, 150, 140, 255));
        foreach (var rail in new[] { 270, 290 }) c.FillRect(0, rail, BG_WIDTH, 4, (60, 60, 60, 255));
        Trestle(c, 60, 60, 200, 14, 8, 146, (120, 60, 40));
        Caption(c, "丘の駅", glyphs);
        return c;
    }

    /// <summary>The port festival at dusk: lantern strings over stalls, the sea and the hill with its tower far off.</summary>
    public static Canvas Festival(Glyphs? glyphs)
    {
        var c = Outside((60, 50, 110), (230, 130, 110), (90, 70, 70), 250);
        c.FillRect(0, 200, BG_WIDTH, 50, (50, 70, 120, 255));
        Lanterns(c, 20, 8, LanternColours);
        Lanterns(c, 70, 11, LanternColours);
        Caption(c, "港の祭り", glyphs);
        return c;
    }

    /// <summary>The square by night: cobbles, a fountain, fireworks bursting in a dark sky.</summary>
    public static Canvas Square(Glyphs? glyphs)
    {
        var c = Outside((20, 25, 60), (60, 60, 110), (100, 90, 90), 240);
        Stars(c, 40, 150, 7);
        (int X, int Y, (byte, byte, byte) C)[] bursts = { (120, 70, (250, 120, 90)), (300, 50, (250, 220, 120)), (470, 90, (140, 200, 250)) };
        foreach (var (x, y, col) in bursts)
            for (var i = 0; i < 12; i++)
            {
                var a = i * MathF.Tau / 12;
                PuzzleShapes.Stroke(c, x, y, x + 30 * MathF.Cos(a), y + 30 * MathF.Sin(a), 1, Opaque(col));
            }
        for (var y = 250; y < BG_HEIGHT; y += 14)
            for (var x = (y / 14) % 2 * 12; x < BG_WIDTH; x += 24) c.FillRect(x, y, 20, 2, (80, 70, 70, 255));
        Caption(c, "夜の広場", glyphs);
        return c;
    }

    /// <summary>Yu's bedroom at night: a bed, the goldfish lantern hanging in the dark.</summary>
    public static Canvas Bedroom(Glyphs? glyphs)
    {
        var c = Room((50, 55, 90), (35, 40, 70), (50, 40, 45));
        c.FillRect(230, 190, 150, 50, (200, 200, 230, 255));
        c.FillRect(230, 170, 20, 70, (110, 80, 60, 255));
        c.FillRect(300, 40, 2, 40, (30, 30, 30, 255));
        c.FillCircle(301, 92, 14, (230, 90, 60, 255));
        Caption(c, "ユウの部屋", glyphs);
        return c;
    }

    /// <summary>The clock room at midnight: the great wheels of the clock filling the wall, and the tower stair.</summary>
    public static Canvas ClockRoom(Glyphs? glyphs)
    {
        var c = Room((60, 50, 55), (40, 35, 40), (35, 30, 30), 250);
        Gear(c, 320, 120, 70, (150, 120, 60), 16);
        Gear(c, 430, 190, 40, (130, 100, 50), 12);
        Gear(c, 200, 200, 30, (140, 110, 55));
        for (var i = 0; i < 8; i++) c.FillRect(30 + i * 12, 220 - i * 22, 70, 6, (90, 70, 60, 255));
        Caption(c, "真夜中の時計部屋", glyphs);
        return c;
    }

    /// <summary>The foot of the clock tower in the present: the tower's dark bulk under the moon, grass and stones.</summary>
    public static Canvas TowerFoot(Glyphs? glyphs)
    {
        var c = Outside((15, 20, 45), (50, 60, 90), (40, 60, 45), 250);
        Stars(c, 60, 120, 19);
        c.FillCircle(480, 50, 22, (240, 235, 200, 255));
        Tower(c, 214, 250, 140, 200, (35, 35, 45), (200, 200, 180));
        Caption(c, "時計塔のふもと", glyphs);
        return c;
    }
}
