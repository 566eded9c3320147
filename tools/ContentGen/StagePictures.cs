namespace ContentGen;

/// <summary>
/// Placeholders of the story's display objects: pictures with transparent parts for the pixel hit test, an opaque
/// letter for the rectangle test, a close-up of the clock for the zoom, and the dream overlay's veil.
/// </summary>
public static class StagePictures
{
    public static void Write(string desktop, Glyphs? glyphs, Action<Canvas, string> write)
    {
        var script = Path.Combine(desktop, "s1-1");
        write(Vase((70, 120, 200), broken: false), Path.Combine(script, "s1-1-vase-01-l.png"));
        write(Vase((200, 90, 70), broken: true), Path.Combine(script, "s1-1-vase-02-l.png"));
        write(Letter(), Path.Combine(script, "s1-1-letter-01-l.png"));
        write(ClockCloseUp(), Path.Combine(script, "s1-1-clock-02-l.png"));
        write(Veil(), Path.Combine(desktop, "dreamtime", "dreamtime-veil-l.png"));
    }

    /// <summary>
    /// A round-bellied vase on a transparent ground: only its own pixels answer touches. The broken one has a chip
    /// out of its rim and a crack down its neck.
    /// </summary>
    private static Canvas Vase((byte R, byte G, byte B) colour, bool broken)
    {
        var c = new Canvas(120, 180);
        var body = (colour.R, colour.G, colour.B, (byte)255);
        c.FillCircle(60, 115, 55, body);
        c.FillRect(40, 20, 40, 60, body);
        c.FillRect(30, 10, 60, 14, body);
        if (broken)
        {
            c.FillRect(70, 10, 20, 8, (0, 0, 0, 0));
            for (var y = 18; y < 100; y++) c.FillRect(46 + (y / 6 % 2) * 4, y, 2, 1, (60, 25, 20, 255));
        }
        return c;
    }

    private static Canvas Letter()
    {
        var c = new Canvas(160, 110);
        c.FillRect(0, 0, 160, 110, (240, 230, 200, 255));
        for (var x = 0; x < 80; x++)
        {
            c.FillRect(x, x * 55 / 80, 1, 3, (160, 130, 90, 255));
            c.FillRect(159 - x, x * 55 / 80, 1, 3, (160, 130, 90, 255));
        }
        c.FillCircle(80, 60, 12, (170, 30, 40, 255));
        return c;
    }

    private static Canvas ClockCloseUp()
    {
        var c = new Canvas(568, 320);
        c.VerticalGradient((80, 60, 40), (40, 30, 20));
        c.FillCircle(284, 160, 130, (230, 220, 190, 255));
        c.FillCircle(284, 160, 118, (250, 245, 225, 255));
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6;
            c.FillCircle(284 + (int)(100 * MathF.Sin(a)), 160 - (int)(100 * MathF.Cos(a)), 6, (40, 30, 30, 255));
        }
        c.FillRect(281, 80, 6, 82, (30, 20, 20, 255));
        c.FillRect(284, 157, 60, 6, (30, 20, 20, 255));
        return c;
    }

    /// <summary>
    /// A violet veil, clear in the middle and dense at the edges, so the stage stays readable under it. The top-left
    /// corner, where a background carries its place name, stays as clear as the middle, so the name reads in a dream
    /// too; the veil thickens again over a few pixels past the name's plate.
    /// </summary>
    private static Canvas Veil()
    {
        const int w = 284, h = 160;
        const float nameW = 100, nameH = 18, soft = 0.5f;
        var c = new Canvas(w, h);
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var dx = (x - w / 2f) / (w / 2f);
                var dy = (y - h / 2f) / (h / 2f);
                var d = MathF.Min(1f, MathF.Sqrt(dx * dx + dy * dy));
                // The name's corner is clear as far as the plate reaches and thickens again along a rounded,
                // widening edge, so the clearing reads as light around the name rather than as a cut-out box.
                var qx = x / nameW;
                var qy = y / nameH;
                var q = MathF.Sqrt(MathF.Sqrt(qx * qx * qx * qx + qy * qy * qy * qy));
                var t = Math.Clamp((q - 1f) / soft, 0f, 1f);
                var edge = t * t * (3f - 2f * t);
                c.Set(x, y, (120, 70, 170, (byte)(40 + 170 * d * d * edge)));
            }
        return c;
    }
}
