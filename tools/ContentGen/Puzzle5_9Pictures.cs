/*
 * Draws the pictures of the final scene from plain shapes and per-pixel formulas, and hands each
 * canvas with its path to the caller's write callback. The index into the image table is the id
 * that ties a card's label, colours, drawn mark and file name together. Glow makes both the light
 * and the halo under the pendant, and Ellipse builds the hands, several card marks and the animal.
 * Without glyphs the pictures are still written, just without their words.
 */
namespace ContentGen;

/// <summary>
/// Placeholders of the final puzzle: the night sky, the rainbow, the hands, the light, the six images to pick (id 1,
/// the moon, is the one of the true ending), the meter, the place markers and the two pictures of the win's ending.
/// </summary>
public static class Puzzle5_9Pictures
{
    /// <summary>
    /// Side of a card and of the place marker. A card's mark and label take their horizontal middle
    /// from it, but their heights are fixed numbers that must be adjusted by hand if it changes.
    /// </summary>
    private const int IMAGE = 150;

    // The six images by id: label, card colour and the colour of the mark drawn on it.
    private static readonly (string Label, (byte, byte, byte) Card, (byte, byte, byte, byte) Mark)[] Images =
    {
        ("星", (40, 60, 120), (255, 230, 120, 255)),
        ("月", (30, 30, 70), (250, 245, 200, 255)),
        ("雲", (90, 90, 110), (200, 200, 215, 255)),
        ("花", (110, 40, 80), (255, 150, 190, 255)),
        ("鳥", (30, 90, 80), (150, 230, 200, 255)),
        ("石", (80, 70, 60), (170, 160, 150, 255)),
    };

    public static void Write(string desktop, Glyphs? glyphs, Action<Canvas, string> write)
    {
        var dir = Path.Combine(desktop, "puzzle5_9");
        string P(string name) => Path.Combine(dir, "puzzle5_9-" + name + "-l.png");
        write(Sky(), P("bg"));
        write(Rainbow(), P("rainbow"));
        write(Hands(), P("hand"));
        write(Glow(140, (255, 240, 180)), P("light"));
        write(Place(), P("place"));
        for (var id = 0; id < Images.Length; id++) write(Card(id, glyphs), P("img" + id));
        write(MeterFrame(), P("meter-frame"));
        write(MeterFill(), P("meter-fill"));
        write(Pendant(), P("item59"));
        write(Dingo(glyphs), P("dingo"));
    }

    private static Canvas Sky()
    {
        var c = new Canvas(1136, 640);
        c.VerticalGradient((10, 14, 50), (50, 40, 90));
        // The fixed seed repeats the same stars on each run. Every star takes its numbers from
        // this one sequence, so adding or reordering a call moves the stars that follow.
        var random = new Random(59);
        for (var i = 0; i < 160; i++)
        {
            var x = random.Next(1136);
            var y = random.Next(460);
            var bright = (byte)random.Next(150, 256);
            // Blue is raised by 20 and capped before the cast, since 250 + 20 would otherwise wrap
            // round to 14.
            c.FillCircle(x, y, random.Next(3) == 0 ? 2 : 1, (bright, bright, (byte)Math.Min(255, bright + 20), 255));
        }
        for (var x = 0; x < 1136; x++)
        {
            // Two sine waves put the ridge between about 458 and 542; it is painted after the
            // stars and hides those that fall behind it.
            var top = 500 + (int)(30 * MathF.Sin(x / 90f)) + (int)(12 * MathF.Sin(x / 23f));
            c.FillRect(x, top, 1, 640 - top, (20, 25, 35, 255));
        }
        return c;
    }

    private static Canvas Rainbow()
    {
        var c = new Canvas(900, 240);
        (byte, byte, byte)[] bands = { (230, 80, 80), (240, 170, 70), (240, 230, 90), (90, 200, 110), (80, 150, 230), (150, 100, 210) };
        for (var y = 0; y < 240; y++)
            for (var x = 0; x < 900; x++)
            {
                // Distance from a centre 220 pixels below the canvas, so that only the top of the
                // circles shows as an arch.
                var r = MathF.Sqrt((x - 450f) * (x - 450f) + (y - 460f) * (y - 460f));
                // Bands count inward from the outer edge: r = 430 gives 0, red, and r = 370 gives
                // 5, violet. From r = 368 inward the index is past the table and nothing is drawn.
                var band = (int)((440f - r) / 12f);
                if (band >= 0 && band < bands.Length) c.Blend(x, y, bands[band], 110);
            }
        return c;
    }

    private static Canvas Hands()
    {
        var c = new Canvas(520, 240);
        var skin = ((byte)225, (byte)185, (byte)150, (byte)255);
        foreach (var cx in new[] { 150, 370 })
        {
            Ellipse(c, cx, 170, 110, 60, skin);
            // Fingers stand 40 apart, from 60 left of the palm's middle to 60 right, and reach
            // down to y = 140, inside the palm, so the shapes join.
            for (var f = 0; f < 4; f++) Ellipse(c, cx - 60 + f * 40, 100, 16, 40, skin);
        }
        return c;
    }

    private static Canvas Glow(int size, (byte R, byte G, byte B) colour)
    {
        var c = new Canvas(size, size);
        var centre = size / 2f;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                // Scaled so that 1 is the edge of the inscribed circle; squaring the falloff keeps
                // the middle bright and the rim soft, with r = 0.5 giving an alpha of 63.
                var r = MathF.Sqrt((x + 0.5f - centre) * (x + 0.5f - centre) + (y + 0.5f - centre) * (y + 0.5f - centre)) / centre;
                if (r < 1f) c.Set(x, y, (colour.R, colour.G, colour.B, (byte)(255 * (1f - r) * (1f - r))));
            }
        return c;
    }

    /// <summary>A dashed square; the screen makes it invisible, it only marks a place in the editor's sense.</summary>
    private static Canvas Place()
    {
        var c = new Canvas(IMAGE, IMAGE);
        // Dashes of 5 with gaps of 5, laid along all four sides at once.
        for (var i = 0; i < IMAGE; i += 10)
        {
            c.FillRect(i, 0, 5, 2, (255, 255, 255, 180));
            c.FillRect(i, IMAGE - 2, 5, 2, (255, 255, 255, 180));
            c.FillRect(0, i, 2, 5, (255, 255, 255, 180));
            c.FillRect(IMAGE - 2, i, 2, 5, (255, 255, 255, 180));
        }
        return c;
    }

    private static Canvas Card(int id, Glyphs? glyphs)
    {
        var (label, card, mark) = Images[id];
        var c = new Canvas(IMAGE, IMAGE);
        c.FillRect(6, 6, IMAGE - 12, IMAGE - 12, (card.Item1, card.Item2, card.Item3, 255));
        c.FillRect(6, 6, IMAGE - 12, 4, (255, 255, 255, 120));
        var cx = IMAGE / 2;
        // The shapes follow the order of the image table, so reordering it means reordering these
        // cases too.
        switch (id)
        {
            case 0:
                for (var k = 0; k < 5; k++)
                {
                    // Starts at minus a quarter turn because y grows downward: the first of the
                    // five points lands straight above the middle, at (75, 34).
                    var a = -MathF.PI / 2 + k * 2 * MathF.PI / 5;
                    Ellipse(c, cx + (int)(28 * MathF.Cos(a)), 62 + (int)(28 * MathF.Sin(a)), 12, 12, mark);
                }
                c.FillCircle(cx, 62, 22, mark);
                break;
            case 1:
                c.FillCircle(cx, 62, 36, mark);
                // A disc in the card's own colour bites the full circle into a crescent, so it
                // must come second.
                c.FillCircle(cx + 18, 52, 32, (card.Item1, card.Item2, card.Item3, 255));
                break;
            case 2:
                Ellipse(c, cx - 24, 70, 26, 18, mark);
                Ellipse(c, cx + 20, 66, 30, 22, mark);
                Ellipse(c, cx, 54, 24, 20, mark);
                break;
            case 3:
                for (var k = 0; k < 6; k++)
                {
                    var a = k * MathF.PI / 3;
                    c.FillCircle(cx + (int)(22 * MathF.Cos(a)), 62 + (int)(22 * MathF.Sin(a)), 14, mark);
                }
                c.FillCircle(cx, 62, 12, (255, 230, 120, 255));
                break;
            case 4:
                Ellipse(c, cx, 66, 30, 20, mark);
                c.FillCircle(cx + 28, 50, 14, mark);
                Ellipse(c, cx - 14, 56, 22, 8, mark);
                break;
            // Serves id 5, and would also draw this plain oval for any entry added without a case
            // of its own.
            default:
                Ellipse(c, cx, 66, 40, 28, mark);
                break;
        }
        if (glyphs != null)
        {
            var width = glyphs.Measure(label, 30);
            glyphs.Draw(c, label, (IMAGE - width) / 2, 104, 30, (255, 255, 255));
        }
        return c;
    }

    private static Canvas MeterFrame()
    {
        var c = new Canvas(600, 44);
        c.FillRect(0, 0, 600, 44, (200, 170, 90, 255));
        c.FillRect(3, 3, 594, 38, (30, 24, 20, 255));
        return c;
    }

    private static Canvas MeterFill()
    {
        // Smaller than the frame's dark inside, 594 x 38, by 3 on each side when centred in it.
        var c = new Canvas(588, 32);
        for (var x = 0; x < 588; x++)
        {
            // Divided by 587, the last column, so t ends at exactly 1 and the colour at (255, 240,
            // 160), still within a byte.
            var t = x / 587f;
            c.FillRect(x, 0, 1, 32, ((byte)(240 + 15 * t), (byte)(150 + 90 * t), (byte)(40 + 120 * t), 255));
        }
        c.FillRect(0, 3, 588, 5, (255, 250, 220, 140));
        return c;
    }

    /// <summary>The pendant that rises when the game is won: a gold ring with a blue stone in a halo.</summary>
    private static Canvas Pendant()
    {
        // The halo is laid first and stays visible in the gap between the stone's radius of 30 and
        // the ring's inner 44.
        var c = Glow(220, (255, 250, 220));
        for (var y = 0; y < 220; y++)
            for (var x = 0; x < 220; x++)
            {
                var r = MathF.Sqrt((x - 110f) * (x - 110f) + (y - 120f) * (y - 120f));
                if (r >= 44 && r <= 56) c.Set(x, y, (230, 190, 70, 255));
            }
        c.FillCircle(110, 120, 30, (70, 140, 230, 255));
        // The loop runs down to y = 70, overlapping the ring's top at 64 so that the two join.
        c.FillRect(104, 40, 12, 30, (230, 190, 70, 255));
        return c;
    }

    private static Canvas Dingo(Glyphs? glyphs)
    {
        var c = new Canvas(360, 300);
        var fur = ((byte)210, (byte)150, (byte)80, (byte)255);
        Ellipse(c, 170, 170, 110, 55, fur);
        Ellipse(c, 270, 110, 45, 38, fur);
        Ellipse(c, 310, 122, 26, 14, fur);
        for (var k = 0; k < 2; k++)
        {
            c.FillRect(252 + k * 30, 56, 14, 30, fur);
        }
        foreach (var x in new[] { 90, 130, 210, 245 }) c.FillRect(x, 200, 18, 70, fur);
        Ellipse(c, 50, 140, 40, 12, fur);
        // The eye comes after the head, which would otherwise cover it.
        c.FillCircle(282, 102, 5, (30, 20, 10, 255));
        if (glyphs != null) glyphs.Draw(c, "ディンゴ", 120, 262, 26, (255, 240, 210));
        return c;
    }

    /// <summary>
    /// Tests each pixel of the bounding box against the ellipse equation. The float casts matter:
    /// whole-number division would give 0 nearly everywhere and fill the box. A radius of 0 yields
    /// NaN, which fails the test, so nothing is drawn.
    /// </summary>
    private static void Ellipse(Canvas c, int cx, int cy, int rx, int ry, (byte, byte, byte, byte) colour)
    {
        for (var y = cy - ry; y <= cy + ry; y++)
            for (var x = cx - rx; x <= cx + rx; x++)
            {
                var dx = (x - cx) / (float)rx;
                var dy = (y - cy) / (float)ry;
                if (dx * dx + dy * dy <= 1f) c.Set(x, y, colour);
            }
    }
}
