namespace ContentGen;

/// <summary>
/// The title's backdrop, a full virtual screen: a night sky with stars and a moon over the hill, the manor's dark
/// silhouette with a few lit windows, and its clock tower whose stopped face glows.
/// </summary>
public static class TitlePictures
{
    private const int W = 1136;
    private const int H = 640;

    public static void Write(string desktop, Glyphs? glyphs, Action<Canvas, string> write) =>
        write(Backdrop(), Path.Combine(desktop, "title_scene", "title-bg-l.png"));

    private static Canvas Backdrop()
    {
        var c = new Canvas(W, H);
        c.VerticalGradient((10, 14, 40), (46, 52, 96));
        // Stars from a fixed sequence, so the picture is the same on every run.
        var seed = 12345u;
        for (var i = 0; i < 140; i++)
        {
            seed = seed * 1103515245u + 12345u;
            var x = (int)(seed >> 8) % W;
            seed = seed * 1103515245u + 12345u;
            var y = (int)(seed >> 8) % 360;
            var big = i % 9 == 0;
            c.FillCircle(x, y, big ? 2 : 1, (230, 230, 255, 255));
        }
        // The moon with a soft halo.
        for (var r = 90; r > 46; r -= 4) Halo(c, 950, 300, r, (200, 200, 150), (byte)(18 + (90 - r)));
        c.FillCircle(950, 300, 46, (245, 236, 190, 255));
        c.FillCircle(934, 290, 8, (228, 218, 170, 255));
        c.FillCircle(962, 318, 6, (228, 218, 170, 255));

        // The hill.
        for (var x = 0; x < W; x++)
        {
            var top = 470 + (int)(40 * Math.Cos((x - 560) / 380.0));
            for (var y = top; y < H; y++) c.Set(x, y, (18, 24, 30, 255));
        }

        // The manor: two wings, a roof line, the clock tower in the middle.
        var dark = ((byte)12, (byte)14, (byte)22, (byte)255);
        c.FillRect(330, 360, 480, 130, dark);
        Roof(c, 330, 360, 480, 50, dark);
        c.FillRect(520, 200, 96, 190, dark);
        Roof(c, 510, 200, 116, 70, dark);
        c.FillRect(564, 118, 8, 30, dark);
        // The stopped clock's face, glowing faintly, both hands at three.
        for (var r = 48; r > 34; r -= 3) Halo(c, 568, 262, r, (255, 220, 140), 24);
        c.FillCircle(568, 262, 34, (236, 220, 170, 255));
        c.FillCircle(568, 262, 30, (250, 240, 210, 255));
        c.FillRect(566, 238, 4, 26, (40, 30, 30, 255));
        c.FillRect(566, 260, 22, 4, (40, 30, 30, 255));
        // Lit windows, a few dark ones among them.
        for (var i = 0; i < 8; i++)
        {
            var x = 352 + i * 58;
            if (x > 500 && x < 620) continue;
            var lit = i % 3 != 1;
            c.FillRect(x, 410, 26, 40, lit ? ((byte)250, (byte)200, (byte)110, (byte)255) : ((byte)30, (byte)34, (byte)50, (byte)255));
        }
        c.FillRect(548, 440, 40, 50, (70, 50, 40, 255));
        return c;
    }

    private static void Roof(Canvas c, int x0, int y0, int w, int h, (byte, byte, byte, byte) colour)
    {
        for (var y = 0; y < h; y++)
        {
            var inset = (int)(w / 2.0 * y / h);
            c.FillRect(x0 + inset, y0 - y, Math.Max(1, w - 2 * inset), 1, colour);
        }
    }

    private static void Halo(Canvas c, int cx, int cy, int r, (byte, byte, byte) colour, byte coverage)
    {
        for (var y = -r; y <= r; y++)
            for (var x = -r; x <= r; x++)
                if (x * x + y * y <= r * r) c.Blend(cx + x, cy + y, colour, coverage);
    }
}
