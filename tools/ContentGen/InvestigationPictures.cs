namespace ContentGen;

/// <summary>
/// Placeholders of the hall's investigation scene (script s1-2): the hall, and the objects it is examined by: a writing desk and a hall door with
/// transparent surroundings for the pixel hit test, and the clock's case in the dark and lit by the candle, when its
/// small door and keyhole show under the dial.
/// </summary>
public static class InvestigationPictures
{
    public static void Write(string desktop, Glyphs? glyphs, Action<Canvas, string> write)
    {
        var script = Path.Combine(desktop, "s1-2");
        write(Hall(), Path.Combine(script, "s1-2-hall-01-l.png"));
        write(Desk(), Path.Combine(script, "s1-2-desk-01-l.png"));
        write(ClockCase(lit: false), Path.Combine(script, "s1-2-clockcase-01-l.png"));
        write(ClockCase(lit: true), Path.Combine(script, "s1-2-clockcase-02-l.png"));
        write(Door(), Path.Combine(script, "s1-2-door-01-l.png"));
    }

    /// <summary>The hall at half the screen's size: panelled walls over a dark floor and a dark shelf, dim enough for the objects to stand out.</summary>
    private static Canvas Hall()
    {
        var c = new Canvas(568, 320);
        c.VerticalGradient((60, 50, 70), (35, 30, 45));
        for (var x = 20; x < 568; x += 90) c.FillRect(x, 40, 60, 160, (70, 60, 82, 255));
        c.FillRect(0, 240, 568, 80, (45, 32, 28, 255));
        c.FillRect(0, 236, 568, 4, (90, 70, 50, 255));
        // The dark shelf in the left corner where the candle lies (20,120 to 170,270 on the screen).
        c.FillRect(10, 60, 75, 75, (30, 24, 30, 255));
        c.FillRect(10, 96, 75, 3, (70, 55, 45, 255));
        c.FillRect(10, 132, 75, 3, (70, 55, 45, 255));
        return c;
    }

    private static Canvas Desk()
    {
        var c = new Canvas(240, 150);
        var wood = ((byte)120, (byte)75, (byte)40, (byte)255);
        c.FillRect(0, 20, 240, 30, wood);
        c.FillRect(10, 50, 30, 100, wood);
        c.FillRect(200, 50, 30, 100, wood);
        c.FillRect(60, 52, 120, 40, (150, 100, 55, 255));
        c.FillCircle(120, 72, 5, (230, 200, 80, 255));
        c.FillRect(150, 0, 50, 20, (240, 235, 220, 255));
        return c;
    }

    /// <summary>
    /// The great clock's case, stopped at three. Unlit, its lower half lies in shadow, too dark to make out; lit by the
    /// candle on the stand, the case glows warm and the small door with its keyhole shows under the dial.
    /// </summary>
    private static Canvas ClockCase(bool lit)
    {
        var c = new Canvas(140, 320);
        c.FillRect(10, 0, 120, 320, lit ? ((byte)110, (byte)72, (byte)40, (byte)255) : ((byte)70, (byte)45, (byte)25, (byte)255));
        if (lit) c.FillRect(16, 6, 108, 308, (125, 84, 48, 255));
        c.FillCircle(70, 70, 50, (230, 220, 190, 255));
        c.FillRect(67, 30, 6, 42, (30, 20, 20, 255));
        c.FillRect(70, 67, 32, 6, (30, 20, 20, 255));
        if (!lit)
        {
            // The shadow deepens down the case until nothing of it can be told apart.
            for (var y = 124; y < 320; y++)
            {
                var shade = (byte)Math.Max(12, 40 - (y - 124) / 6);
                c.FillRect(10, y, 120, 1, (shade, (byte)(shade * 2 / 3), (byte)(shade / 3), 255));
            }
            return c;
        }
        c.FillRect(30, 140, 80, 160, (85, 52, 26, 255));
        c.FillRect(30, 140, 80, 3, (170, 120, 70, 255));
        c.FillRect(30, 297, 80, 3, (170, 120, 70, 255));
        c.FillRect(30, 140, 3, 160, (170, 120, 70, 255));
        c.FillRect(107, 140, 3, 160, (170, 120, 70, 255));
        c.FillRect(48, 196, 44, 56, (70, 42, 20, 255));
        c.FillRect(48, 196, 44, 2, (200, 160, 90, 255));
        c.FillRect(48, 250, 44, 2, (200, 160, 90, 255));
        c.FillRect(48, 196, 2, 56, (200, 160, 90, 255));
        c.FillRect(90, 196, 2, 56, (200, 160, 90, 255));
        c.FillCircle(70, 220, 8, (10, 10, 10, 255));
        c.FillRect(67, 222, 6, 14, (10, 10, 10, 255));
        return c;
    }

    private static Canvas Door()
    {
        var c = new Canvas(180, 300);
        c.FillCircle(90, 90, 90, (90, 60, 40, 255));
        c.FillRect(0, 90, 180, 210, (90, 60, 40, 255));
        c.FillRect(20, 110, 60, 170, (110, 75, 50, 255));
        c.FillRect(100, 110, 60, 170, (110, 75, 50, 255));
        c.FillCircle(150, 200, 8, (220, 190, 80, 255));
        return c;
    }
}
