namespace ContentGen;

/// <summary>
/// Placeholders of the action sequences, each in the bundle of its sequence: the pieces of the lantern, the
/// journal pages, the cart ride's tiling hills and trees, the train rides, the whirl, chapter 5's memories and
/// night pan, the sparkle clear effect; and the display objects that the stage sequences put on their scripts' stages.
/// </summary>
public static class ActionPictures
{
    private const int ScreenW = 1136;
    private const int ScreenH = 640;
    private const int Strip = 284;

    private static readonly (string Label, (byte, byte, byte) Top, (byte, byte, byte) Bottom)[] Memories =
    {
        ("記憶 一　庭の噴水", (120, 170, 210), (70, 120, 90)),
        ("記憶 二　書斎の灯", (90, 60, 40), (40, 25, 20)),
        ("記憶 三　雨の駅", (80, 90, 110), (40, 45, 60)),
        ("記憶 四　祖父の手", (200, 150, 110), (120, 80, 60)),
        ("記憶 五　止まった時計", (60, 70, 90), (20, 25, 40)),
        ("記憶 六　約束の朝", (250, 220, 170), (230, 170, 120)),
    };

    public static void Write(string desktop, Glyphs? glyphs, Action<Canvas, string> write)
    {
        void Put(string bundle, string name, Canvas c) => write(c, Path.Combine(desktop, bundle, name + "-l.png"));

        // The parcel sequence's display objects, in the bundle of the script that plays it; the second chapter's
        // stage sequences draw theirs with the chapter's rooms.
        Put("s1-2", "s1-2-hotel-sabun1", Parcel(glyphs));
        Put("s1-2", "s1-2-hotel-sabun2", Shadow(264, 40));

        var lantern = Lantern();
        Put("action1_4", "action1_4-item-all", lantern);
        Put("action1_4", "action1_4-item-a", Crop(lantern, 0, 0, 105, 179));
        Put("action1_4", "action1_4-item-b", Crop(lantern, 105, 0, 105, 179));
        Put("action1_4", "action1_4-item-c", Crop(lantern, 0, 179, 210, 110));

        Put("action1_8", "action1_8-back", Desk());
        for (var i = 1; i <= 5; i++) Put("action1_8", $"action1_8-page-{i}", Page(i, glyphs));

        Put("action1_5", "action1_5-hills", Hills());
        Put("action1_5", "action1_5-trees", Trees());
        Put("action1_5", "action1_5-wagon", Cart());
        Put("action3_5", "action3_5-bg", Landscape((230, 150, 90), (120, 90, 70), (70, 60, 50)));
        Put("action3_5", "action3_5-carriage", Carriage((40, 70, 50)));
        Put("action3_8", "action3_8-bg", Landscape((30, 40, 80), (200, 210, 230), (170, 180, 200)));
        Put("action3_8", "action3_8-carriage", Carriage((90, 30, 30)));

        Put("action1_5_2", "action1_5_2-whirl-a", Whirl(600, 1, (170, 90, 230)));
        Put("action1_5_2", "action1_5_2-whirl-b", Whirl(600, -1, (80, 140, 240)));
        Put("action1_5_2", "action1_5_2-burst", Glow(300, (255, 250, 230), 1f));

        for (var i = 0; i < Memories.Length; i++) Put("action5_3", $"action5_3-pz-{i + 3:00}", Memory(Memories[i], glyphs));

        Put("action5_7", "action5_7-sky", NightSky());
        Put("action5_7", "action5_7-clouds", Clouds());
        Put("action5_7", "action5_7-moon", Moon());
        Put("action5_7", "action5_7-town", Town());
        Put("action5_7", "action5_7-tower", Tower());
        Put("action5_7", "action5_7-flash-a", Glow(500, (255, 240, 200), 1f));
        Put("action5_7", "action5_7-flash-b", Glow(500, (255, 255, 255), 1f));
        Put("action5_7", "action5_7-flash-c", Glow(500, (200, 230, 255), 1f));

        Put("puzzleclear", "puzzleclear-logo", Logo(glyphs));
        Put("puzzleclear", "puzzleclear-glow", Glow(520, (255, 230, 140), 0.9f, 200));
        Put("puzzleclear", "puzzleclear-kira", Star(32));
    }

    private static (byte, byte, byte, byte) C((byte R, byte G, byte B) c, byte a = 255) => (c.R, c.G, c.B, a);

    private static void Ellipse(Canvas c, float cx, float cy, float rx, float ry, (byte, byte, byte, byte) colour)
    {
        for (var y = (int)(cy - ry); y <= (int)(cy + ry); y++)
            for (var x = (int)(cx - rx); x <= (int)(cx + rx); x++)
            {
                var dx = (x + 0.5f - cx) / rx;
                var dy = (y + 0.5f - cy) / ry;
                if (dx * dx + dy * dy <= 1f) c.Set(x, y, colour);
            }
    }

    private static void Text(Canvas c, Glyphs? glyphs, string text, float size, int y, (byte, byte, byte) colour)
    {
        if (glyphs == null) return;
        glyphs.Draw(c, text, Math.Max(0, (c.Width - glyphs.Measure(text, size)) / 2), y, size, colour);
    }

    private static Canvas Crop(Canvas src, int x0, int y0, int w, int h)
    {
        var c = new Canvas(w, h);
        for (var y = 0; y < h; y++)
            Array.Copy(src.Pixels, ((y0 + y) * src.Width + x0) * 4, c.Pixels, y * w * 4, w * 4);
        return c;
    }

    /// <summary>A soft round light whose alpha falls off from the centre.</summary>
    private static Canvas Glow(int size, (byte, byte, byte) colour, float strength, int? height = null)
    {
        var h = height ?? size;
        var c = new Canvas(size, h);
        for (var y = 0; y < h; y++)
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f - size / 2f) / (size / 2f);
                var dy = (y + 0.5f - h / 2f) / (h / 2f);
                var d = MathF.Sqrt(dx * dx + dy * dy);
                var a = Math.Clamp(1f - d, 0f, 1f);
                c.Set(x, y, C(colour, (byte)(255 * strength * a * a)));
            }
        return c;
    }

    private static Canvas Star(int size)
    {
        var c = new Canvas(size, size);
        var r = size / 2f;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var dx = MathF.Abs(x + 0.5f - r) / r;
                var dy = MathF.Abs(y + 0.5f - r) / r;
                // Four rays and a round core.
                var ray = Math.Max(Math.Clamp(1f - dx - 6f * dy, 0f, 1f), Math.Clamp(1f - dy - 6f * dx, 0f, 1f));
                var core = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy) * 2.5f, 0f, 1f);
                c.Set(x, y, (255, 255, 240, (byte)(255 * Math.Max(ray, core))));
            }
        return c;
    }

    private static Canvas Parcel(Glyphs? glyphs)
    {
        var c = new Canvas(140, 150);
        c.FillRect(0, 10, 140, 140, (170, 120, 70, 255));
        c.FillRect(0, 0, 140, 24, (190, 140, 85, 255));
        c.FillRect(62, 0, 16, 150, (120, 40, 40, 255));
        c.FillRect(0, 70, 140, 12, (120, 40, 40, 255));
        Text(c, glyphs, "荷物", 18, 110, (60, 30, 15));
        return c;
    }

    private static Canvas Shadow(int w, int h)
    {
        var c = new Canvas(w, h);
        Ellipse(c, w / 2f, h / 2f, w / 2f, h / 2f, (0, 0, 0, 110));
        return c;
    }

    private static Canvas Lantern()
    {
        var c = new Canvas(210, 289);
        var brass = ((byte)190, (byte)150, (byte)60, (byte)255);
        c.FillRect(95, 0, 20, 30, brass);
        c.FillCircle(105, 14, 12, brass);
        c.FillCircle(105, 14, 6, (0, 0, 0, 0));
        c.FillRect(40, 30, 130, 24, brass);
        c.FillRect(50, 54, 110, 125, (255, 220, 130, 200));
        c.FillRect(50, 54, 8, 125, brass);
        c.FillRect(152, 54, 8, 125, brass);
        c.FillRect(101, 54, 8, 125, brass);
        c.FillCircle(105, 130, 16, (255, 170, 60, 255));
        c.FillRect(30, 179, 150, 30, brass);
        c.FillRect(50, 209, 110, 60, (150, 110, 40, 255));
        c.FillRect(20, 269, 170, 20, brass);
        return c;
    }

    private static Canvas Desk()
    {
        var c = new Canvas(ScreenW, ScreenH);
        c.VerticalGradient((60, 40, 28), (35, 22, 15));
        for (var y = 30; y < ScreenH; y += 70) c.FillRect(0, y, ScreenW, 3, (45, 28, 18, 255));
        return c;
    }

    private static Canvas Page(int no, Glyphs? glyphs)
    {
        var c = new Canvas(240, 180);
        c.FillRect(0, 0, 240, 180, (245, 235, 210, 255));
        c.FillRect(0, 0, 240, 4, (200, 185, 150, 255));
        for (var y = 50; y < 170; y += 18) c.FillRect(20, y, 200 - (no * 17 + y) % 60, 3, (120, 110, 100, 255));
        Text(c, glyphs, $"手記 {no}", 26, 10, (80, 50, 30));
        return c;
    }

    /// <summary>
    /// Distant hills under the night sky the ride runs through, from the gate at night to the hall, with a few stars;
    /// periodic in the strip's width so that strips tile without a seam.
    /// </summary>
    private static Canvas Hills()
    {
        var c = new Canvas(Strip, ScreenH);
        c.VerticalGradient((18, 22, 55), (45, 55, 95));
        for (var i = 0; i < 24; i++)
        {
            var x = (i * 97 + 31) % Strip;
            var y = (i * 53 + 17) % 260 + 20;
            c.FillCircle(x, y, i % 3 == 0 ? 2 : 1, (230, 230, 210, 255));
        }
        for (var x = 0; x < Strip; x++)
        {
            var t = x / (float)Strip * MathF.Tau;
            var far = (int)(330 + 30 * MathF.Sin(t) + 12 * MathF.Sin(3 * t));
            var near = (int)(400 + 22 * MathF.Sin(2 * t + 1f));
            for (var y = far; y < ScreenH; y++) c.Set(x, y, (40, 55, 70, 255));
            for (var y = near; y < ScreenH; y++) c.Set(x, y, (28, 45, 40, 255));
        }
        c.FillRect(0, 520, Strip, 120, (62, 52, 45, 255));
        return c;
    }

    /// <summary>Near trees and bushes along the track in the dark, clear above them, periodic in the strip's width.</summary>
    private static Canvas Trees()
    {
        var c = new Canvas(Strip, ScreenH);
        c.FillRect(60, 260, 22, 300, (38, 26, 18, 255));
        Ellipse(c, 71, 240, 70, 90, (18, 40, 26, 255));
        c.FillRect(210, 330, 16, 230, (38, 26, 18, 255));
        Ellipse(c, 218, 320, 50, 70, (22, 48, 28, 255));
        for (var x = 0; x < Strip; x++)
        {
            var top = (int)(560 + 14 * MathF.Sin(x / (float)Strip * MathF.Tau * 4));
            for (var y = top; y < ScreenH; y++) c.Set(x, y, (20, 36, 22, 255));
        }
        return c;
    }

    /// <summary>The cart in the night, its boards lit a little by the moon.</summary>
    private static Canvas Cart()
    {
        var c = new Canvas(420, 260);
        c.FillRect(30, 60, 360, 130, (105, 72, 48, 255));
        c.FillRect(20, 50, 380, 16, (78, 50, 30, 255));
        for (var x = 50; x < 380; x += 60) c.FillRect(x, 66, 6, 124, (85, 56, 32, 255));
        c.FillRect(370, 20, 8, 40, (60, 40, 25, 255));
        c.FillCircle(374, 16, 10, (255, 210, 120, 255));
        foreach (var cx in new[] { 100, 320 })
        {
            c.FillCircle(cx, 200, 52, (60, 40, 25, 255));
            c.FillCircle(cx, 200, 40, (0, 0, 0, 0));
            c.FillRect(cx - 4, 150, 8, 100, (60, 40, 25, 255));
            c.FillRect(cx - 50, 196, 100, 8, (60, 40, 25, 255));
            c.FillCircle(cx, 200, 10, (90, 60, 35, 255));
        }
        return c;
    }

    private static Canvas Landscape((byte, byte, byte) sky, (byte, byte, byte) low, (byte, byte, byte) ground)
    {
        var c = new Canvas(ScreenW, ScreenH);
        c.VerticalGradient(sky, low);
        for (var x = 0; x < ScreenW; x++)
        {
            var top = (int)(380 + 25 * MathF.Sin(x / 140f) + 10 * MathF.Sin(x / 37f));
            for (var y = top; y < ScreenH; y++) c.Set(x, y, C(ground));
        }
        c.FillRect(0, 520, ScreenW, 10, (60, 60, 60, 255));
        c.FillRect(0, 540, ScreenW, 10, (60, 60, 60, 255));
        return c;
    }

    private static Canvas Carriage((byte, byte, byte) body)
    {
        var c = new Canvas(600, 220);
        c.FillRect(0, 20, 600, 150, C(body));
        c.FillRect(0, 10, 600, 16, (40, 40, 40, 255));
        for (var x = 30; x < 580; x += 110) c.FillRect(x, 50, 80, 60, (230, 210, 150, 255));
        foreach (var cx in new[] { 80, 200, 400, 520 }) c.FillCircle(cx, 185, 30, (30, 30, 30, 255));
        return c;
    }

    /// <summary>Spiral arms turning one way or the other, fading out towards the rim.</summary>
    private static Canvas Whirl(int size, int turn, (byte, byte, byte) colour)
    {
        var c = new Canvas(size, size);
        var r = size / 2f;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var dx = x + 0.5f - r;
                var dy = y + 0.5f - r;
                var d = MathF.Sqrt(dx * dx + dy * dy) / r;
                if (d >= 1f) continue;
                var arm = MathF.Cos(3 * MathF.Atan2(dy, dx) + turn * d * 9f);
                var a = Math.Clamp(arm, 0f, 1f) * (1f - d) * 0.9f;
                c.Set(x, y, C(colour, (byte)(255 * a)));
            }
        return c;
    }

    private static Canvas Memory((string Label, (byte, byte, byte) Top, (byte, byte, byte) Bottom) memory, Glyphs? glyphs)
    {
        var c = new Canvas(ScreenW, ScreenH);
        c.VerticalGradient(memory.Top, memory.Bottom);
        Ellipse(c, ScreenW / 2f, 300, 260, 200, (255, 255, 255, 40));
        c.FillRect(0, 540, ScreenW, 60, (0, 0, 0, 90));
        Text(c, glyphs, memory.Label, 40, 550, (255, 250, 235));
        return c;
    }

    private static Canvas NightSky()
    {
        var c = new Canvas(ScreenW, ScreenH);
        c.VerticalGradient((10, 15, 40), (40, 50, 90));
        var rng = new Random(57);
        for (var i = 0; i < 160; i++) c.Set(rng.Next(ScreenW), rng.Next(ScreenH), (255, 255, 230, 255));
        return c;
    }

    private static Canvas Clouds()
    {
        var c = new Canvas(ScreenW, 400);
        var rng = new Random(58);
        for (var i = 0; i < 14; i++)
            Ellipse(c, rng.Next(ScreenW), rng.Next(60, 340), rng.Next(90, 200), rng.Next(25, 50), (120, 130, 170, 150));
        return c;
    }

    private static Canvas Moon()
    {
        var c = new Canvas(160, 160);
        c.FillCircle(80, 80, 70, (250, 240, 200, 255));
        c.FillCircle(60, 60, 12, (225, 215, 180, 255));
        c.FillCircle(100, 100, 16, (225, 215, 180, 255));
        return c;
    }

    private static Canvas Town()
    {
        var c = new Canvas(ScreenW, 300);
        var rng = new Random(59);
        for (var x = 0; x < ScreenW;)
        {
            var w = rng.Next(60, 140);
            var top = rng.Next(60, 180);
            c.FillRect(x, top, w, 300 - top, (15, 15, 25, 255));
            for (var wy = top + 20; wy < 280; wy += 40)
                if (rng.Next(3) == 0) c.FillRect(x + w / 3, wy, 14, 18, (240, 200, 110, 255));
            x += w;
        }
        return c;
    }

    private static Canvas Tower()
    {
        var c = new Canvas(300, 900);
        var stone = ((byte)35, (byte)35, (byte)50, (byte)255);
        c.FillRect(70, 120, 160, 780, stone);
        for (var y = 0; y < 120; y++)
        {
            var half = (int)(y * 80f / 120f);
            c.FillRect(150 - half, y, 2 * half, 1, stone);
        }
        c.FillCircle(150, 220, 56, (240, 230, 190, 255));
        c.FillRect(147, 176, 6, 46, (30, 30, 30, 255));
        c.FillRect(150, 217, 36, 6, (30, 30, 30, 255));
        return c;
    }

    private static Canvas Logo(Glyphs? glyphs)
    {
        var c = new Canvas(480, 160);
        if (glyphs == null)
        {
            c.FillRect(0, 40, 480, 80, (250, 210, 80, 255));
            return c;
        }
        Text(c, glyphs, "CLEAR!", 110, 10, (255, 215, 90));
        return c;
    }
}
