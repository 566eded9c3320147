namespace ContentGen;

/// <summary>Drawing pieces that the chapter-4 pictures share: ellipses, bells, a compass rose, gears and silhouettes.</summary>
public static class Chapter4Shapes
{
    public static readonly (byte, byte, byte, byte) Brass = (180, 140, 60, 255);
    public static readonly (byte, byte, byte, byte) DarkBrass = (120, 90, 40, 255);
    public static readonly (byte, byte, byte, byte) Iron = (70, 72, 80, 255);
    public static readonly (byte, byte, byte, byte) Stone = (88, 84, 92, 255);

    /// <summary>A filled axis-aligned ellipse with its centre and half axes.</summary>
    public static void FillEllipse(Canvas c, int cx, int cy, int rx, int ry, (byte, byte, byte, byte) colour)
    {
        for (var y = cy - ry; y <= cy + ry; y++)
            for (var x = cx - rx; x <= cx + rx; x++)
            {
                float dx = (x - cx) / (float)rx, dy = (y - cy) / (float)ry;
                if (dx * dx + dy * dy <= 1f) c.Set(x, y, colour);
            }
    }

    /// <summary>A ring between two radii, drawn pixel by pixel.</summary>
    public static void Ring(Canvas c, int cx, int cy, int inner, int outer, (byte, byte, byte, byte) colour)
    {
        for (var y = cy - outer; y <= cy + outer; y++)
            for (var x = cx - outer; x <= cx + outer; x++)
            {
                var d = (x - cx) * (x - cx) + (y - cy) * (y - cy);
                if (d <= outer * outer && d >= inner * inner) c.Set(x, y, colour);
            }
    }

    /// <summary>A toothed gear: a ring with square teeth around it and a hub.</summary>
    public static void Gear(Canvas c, int cx, int cy, int r, int teeth, (byte, byte, byte, byte) colour)
    {
        Ring(c, cx, cy, r * 2 / 3, r, colour);
        for (var i = 0; i < teeth; i++)
        {
            var a = i * 2 * MathF.PI / teeth;
            var tx = cx + (int)((r + 3) * MathF.Cos(a));
            var ty = cy + (int)((r + 3) * MathF.Sin(a));
            c.FillRect(tx - 4, ty - 4, 8, 8, colour);
        }
        c.FillCircle(cx, cy, Math.Max(3, r / 5), colour);
        for (var i = 0; i < 4; i++)
        {
            var a = i * MathF.PI / 2 + 0.4f;
            PuzzleShapes.Stroke(c, cx, cy, cx + r * 0.7f * MathF.Cos(a), cy + r * 0.7f * MathF.Sin(a), 2, colour);
        }
    }

    /// <summary>
    /// A bell that fills the canvas: a yoke bar at the top, a dome widening to a rim, and, when it has one, the
    /// tongue hanging under the rim on a rope.
    /// </summary>
    public static Canvas Bell(int w, int h, (byte R, byte G, byte B) colour, bool tongue, bool rope)
    {
        var c = new Canvas(w, h);
        var body = (colour.R, colour.G, colour.B, (byte)255);
        c.FillRect(w / 2 - 40, 0, 80, 14, DarkBrass);
        c.FillRect(w / 2 - 6, 10, 12, 20, DarkBrass);
        var top = 28;
        var rim = h - 40;
        c.FillCircle(w / 2, top + w / 5, w / 5, body);
        for (var y = top + w / 5; y < rim; y++)
        {
            var t = (y - top - w / 5) / (float)(rim - top - w / 5);
            var half = (int)(w / 5 + (w / 2 - 6 - w / 5) * t * t);
            c.FillRect(w / 2 - half, y, half * 2, 1, body);
        }
        c.FillRect(4, rim, w - 8, 10, ((byte)(colour.R * 0.7f), (byte)(colour.G * 0.7f), (byte)(colour.B * 0.7f), (byte)255));
        if (rope) c.FillRect(w / 2 - 3, rim - 30, 6, 40, (200, 170, 110, 255));
        if (tongue)
        {
            c.FillRect(w / 2 - 4, rim, 8, 18, Iron);
            c.FillCircle(w / 2, rim + 22, 9, Iron);
        }
        return c;
    }

    /// <summary>A compass rose seen on the floor at a slant: a flat disc, its four points and a hollow in the middle.</summary>
    public static Canvas Rose(int w, int h, bool needle)
    {
        var c = new Canvas(w, h);
        FillEllipse(c, w / 2, h / 2, w / 2 - 2, h / 2 - 2, (150, 130, 100, 255));
        FillEllipse(c, w / 2, h / 2, w / 2 - 10, h / 2 - 8, (200, 185, 150, 255));
        PuzzleShapes.Stroke(c, w / 2, 8, w / 2, h - 8, 3, (90, 60, 40, 255));
        PuzzleShapes.Stroke(c, 14, h / 2, w - 14, h / 2, 3, (90, 60, 40, 255));
        c.FillRect(w / 2 - 4, 4, 8, 8, (170, 40, 40, 255));
        var hollow = needle ? ((byte)70, (byte)120, (byte)120, (byte)255) : ((byte)60, (byte)45, (byte)35, (byte)255);
        FillEllipse(c, w / 2, h / 2, 16, 9, hollow);
        if (needle) PuzzleShapes.Stroke(c, w / 2, h / 2, w / 2, h / 2 - 8, 2, (220, 60, 50, 255));
        return c;
    }

    /// <summary>A dark figure with a soft edge: head, shoulders and a long coat, half see-through.</summary>
    public static void Figure(Canvas c, int cx, int top, int height, (byte R, byte G, byte B) colour, byte alpha)
    {
        var tone = (colour.R, colour.G, colour.B, alpha);
        var head = height / 9;
        c.FillCircle(cx, top + head, head, tone);
        for (var y = top + head * 2; y < top + height; y++)
        {
            var t = (y - top - head * 2) / (float)(height - head * 2);
            var half = (int)(head * 1.4f + head * 1.2f * t);
            c.FillRect(cx - half, y, half * 2, 1, tone);
        }
    }

    /// <summary>An old wooden chest, shut or open with its lid raised behind it.</summary>
    public static Canvas Chest(Glyphs? glyphs, bool open)
    {
        var c = new Canvas(150, 110);
        var wood = ((byte)110, (byte)72, (byte)40, (byte)255);
        if (open)
        {
            c.FillRect(10, 0, 130, 40, (90, 58, 32, 255));
            glyphs?.Draw(c, "カヨへ", 44, 8, 22, (250, 250, 245));
            c.FillRect(14, 40, 122, 16, (30, 20, 14, 255));
        }
        else
        {
            c.FillRect(8, 20, 134, 36, (125, 84, 46, 255));
            for (var x = 30; x < 130; x += 22) c.FillRect(x, 30, 10, 3, (95, 62, 34, 255));
        }
        c.FillRect(8, 56, 134, 54, wood);
        c.FillRect(8, 56, 134, 6, DarkBrass);
        c.FillRect(8, 98, 134, 6, DarkBrass);
        return c;
    }
}
