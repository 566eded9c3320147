/*
 * Draws the placeholder pictures of the chapter's scenes and objects from plain shapes and hands
 * each finished canvas, with its target path, to the caller's write callback. Write is the entry
 * point and decides the names and bundle folders. Backgrounds go through Stage, which calls one of
 * the shape painters between the gradient and the caption, while an object picture builds a canvas
 * of its own and paints only the object. Both kinds share the helpers Floor, Ring, Gear, Line and
 * Window and the colour fields. Later shapes cover earlier ones, so the order of calls inside a
 * painter is part of the picture.
 */
namespace ContentGen;

/// <summary>
/// The fifth chapter's stages: the hall with the great clock's case open, the tower's observatory and its landing, the back of the dial,
/// the moon door and the carillon, the balcony, the dark core of the great clock, the top floor and the epilogue's
/// two mornings; the objects they are examined by, with transparent surroundings for the pixel hit test and an
/// opaque middle where the walkthrough taps; the scene collection's copy of the hall; and the large pictures
/// of the items the chapter hands out.
/// </summary>
public static class Chapter5Pictures
{
    /// <summary>
    /// The stage painters use absolute coordinates made for this size: 284 is half of BgW, and
    /// Floor's 250 + 70 ends exactly at BgH. Changing the constants alone would leave those shapes
    /// where they are.
    /// </summary>
    private const int BgW = 568;
    private const int BgH = 320;

    private static readonly (byte, byte, byte, byte) Brass = (190, 150, 70, 255);
    private static readonly (byte, byte, byte, byte) DarkBrass = (120, 90, 40, 255);
    private static readonly (byte, byte, byte, byte) Iron = (70, 65, 70, 255);
    private static readonly (byte, byte, byte, byte) Rust = (150, 75, 40, 255);
    private static readonly (byte, byte, byte, byte) Wood = (110, 70, 40, 255);
    private static readonly (byte, byte, byte, byte) MoonWhite = (240, 235, 200, 255);

    public static void Write(string desktop, Glyphs? glyphs, Action<Canvas, string> write)
    {
        // The name is passed without its ending; "s5-2-room-01" in bundle "s5-2" becomes
        // s5-2/s5-2-room-01-l.png under desktop.
        void Put(string bundle, string name, Canvas c) => write(c, Path.Combine(desktop, bundle, name + "-l.png"));

        // The same pictures are written twice under two naming schemes: the hall is s5-1-hall-01
        // in s5-1 and kv-ch5-hall in kivview. The tied pendulum goes to s5-1 alone, under its full
        // name, because it is a second state of the pendulum.
        foreach (var bundle in new[] { "s5-1", "kivview" })
        {
            var prefix = bundle == "kivview" ? "kv-ch5-" : "s5-1-";
            var suffix = bundle == "kivview" ? "" : "-01";
            Put(bundle, prefix + "hall" + suffix, Stage("夜の広間", (60, 50, 70), (30, 25, 35), glyphs, OpenClockHall));
            Put(bundle, prefix + "gears" + suffix, Gears(glyphs));
            Put(bundle, prefix + "pendulum" + suffix, Pendulum(glyphs));
            if (bundle == "s5-1") Put(bundle, "s5-1-pendulum-02", TiedPendulum(glyphs));
            Put(bundle, prefix + "photos" + suffix, PhotoBox(glyphs));
        }

        Put("s5-2", "s5-2-room-01", Stage("観測室", (30, 35, 70), (20, 20, 40), glyphs, Observatory));
        Put("s5-2", "s5-2-landing-01", Stage("踊り場", (55, 45, 50), (30, 25, 30), glyphs, Landing));
        Put("s5-2", "s5-2-frame-01", Telescope(glyphs));
        Put("s5-2", "s5-2-floor-01", FloorRoutes(glyphs));
        Put("s5-2", "s5-2-winch-01", Winch(glyphs));
        // WriteItemPicture receives the write callback itself instead of returning a canvas, so
        // this call does not go through Put.
        ItemPictures.WriteItemPicture(desktop, glyphs, write, 56, "s5-2");

        Put("s5-3", "s5-3-dial-01", Stage("文字盤の裏", (70, 60, 80), (35, 30, 40), glyphs, DialBack));
        Put("s5-3", "s5-3-bench-01", Bench(glyphs));
        Put("s5-3", "s5-3-axle-01", Axle(260));

        Put("s5-4", "s5-4-door-01", Stage("月の扉の前", (35, 40, 70), (20, 20, 35), glyphs, Corridor));
        Put("s5-4", "s5-4-carillon-01", Stage("カリヨンの部屋", (80, 65, 45), (40, 30, 25), glyphs, Carillon));
        Put("s5-4", "s5-4-moondoor-01", MoonDoor(glyphs));
        Put("s5-4", "s5-4-drum-01", Drum(glyphs));
        Put("s5-4", "s5-4-hand-01", StuckHand(glyphs));
        ItemPictures.WriteItemPicture(desktop, glyphs, write, 59, "s5-4");

        Put("s5-5", "s5-5-balcony-01", Stage("時計塔の露台", (15, 20, 55), (40, 50, 90), glyphs, Balcony));
        Put("s5-5", "s5-5-lady-01", Lady(glyphs));
        Put("s5-5", "s5-5-stand-01", MirrorStand(glyphs));

        // Both stages use the same painter, so only the gradient and the caption tell them apart;
        // a change to Inside shows in both.
        Put("s5-6", "s5-6-inside-01", Stage("大時計の芯", (25, 22, 25), (10, 10, 12), glyphs, Inside));
        Put("s5-6", "s5-6-deep-01", Stage("暗がりの奥", (12, 12, 18), (4, 4, 6), glyphs, Inside));
        Put("s5-6", "s5-6-rail-01", Rail(glyphs));

        Put("s5-7", "s5-7-top-01", Stage("時計塔の最上階", (50, 60, 110), (200, 150, 120), glyphs, GreatDial));
        Put("s5-7", "s5-7-axle-01", Axle(200));

        Put("epilogue", "epilogue-morning-01", Stage("朝の広間", (250, 220, 160), (200, 160, 110), glyphs, MorningHall));
        Put("epilogue", "epilogue-fog-01", Stage("霧の広間", (170, 175, 180), (120, 125, 130), glyphs, FogHall));
    }

    /// <summary>A background at half the screen's size: a gradient, the stage's own shapes, a floor band and its name.</summary>
    private static Canvas Stage(string label, (byte, byte, byte) top, (byte, byte, byte) bottom, Glyphs? glyphs, Action<Canvas> shapes)
    {
        var c = new Canvas(BgW, BgH);
        c.VerticalGradient(top, bottom);
        // The shapes come after the gradient, which fills the background, and before the caption,
        // so that no shape can cover the name. FogHall's haze therefore leaves the caption clear.
        shapes(c);
        ReadableText.Caption(c, glyphs, label, 8, 6, 22);
        return c;
    }

    /// <summary>
    /// Painters call this after their walls and furniture, because the brass strip at rows 246 to
    /// 249 and the floor from row 250 cover the lower ends of what stands there.
    /// </summary>
    private static void Floor(Canvas c, (byte, byte, byte, byte) colour)
    {
        c.FillRect(0, 250, BgW, 70, colour);
        c.FillRect(0, 246, BgW, 4, DarkBrass);
    }

    /// <summary>
    /// Compares squared distances, so no square root is needed. Radius 7 with width 3 keeps the
    /// pixels whose squared distance lies between 16 and 49; the hole stays untouched and shows
    /// whatever was there before. The width must not exceed the radius, since squaring a negative
    /// inner radius would open a hole again.
    /// </summary>
    private static void Ring(Canvas c, int cx, int cy, int r, int width, (byte, byte, byte, byte) colour)
    {
        for (var y = cy - r; y <= cy + r; y++)
            for (var x = cx - r; x <= cx + r; x++)
            {
                var d = (x - cx) * (x - cx) + (y - cy) * (y - cy);
                if (d <= r * r && d >= (r - width) * (r - width)) c.Set(x, y, colour);
            }
    }

    /// <summary>A toothed wheel: a disc, a ring of teeth and a hub.</summary>
    private static void Gear(Canvas c, int cx, int cy, int r, (byte, byte, byte, byte) colour)
    {
        // Small wheels still get 8 teeth of radius 3: a radius of 10 would otherwise give 1 tooth
        // of radius 1. A radius of 90 gives 15 teeth of radius 12.
        var teeth = Math.Max(8, r / 6);
        for (var i = 0; i < teeth; i++)
        {
            var a = i * 2 * MathF.PI / teeth;
            // Teeth are centred on the rim, so the wheel reaches r plus the tooth radius from its
            // centre; callers have to leave that margin. The disc drawn next hides the inner
            // halves.
            c.FillCircle(cx + (int)(r * MathF.Cos(a)), cy + (int)(r * MathF.Sin(a)), Math.Max(3, r / 7), colour);
        }
        c.FillCircle(cx, cy, r - 2, colour);
        c.FillCircle(cx, cy, Math.Max(2, r / 4), Iron);
    }

    /// <summary>
    /// Stamps overlapping discs along the segment, one per pixel of its longer axis, so no gaps
    /// appear at any slope. The discs' radius is width / 2 in whole numbers, and the ends are round
    /// and reach that far beyond the given points.
    /// </summary>
    private static void Line(Canvas c, int x0, int y0, int x1, int y1, int width, (byte, byte, byte, byte) colour)
    {
        var steps = Math.Max(Math.Abs(x1 - x0), Math.Abs(y1 - y0));
        for (var i = 0; i <= steps; i++)
        {
            // A segment of zero length would divide 0 by 0; this way it becomes a single disc.
            var t = steps == 0 ? 0f : i / (float)steps;
            c.FillCircle((int)(x0 + (x1 - x0) * t), (int)(y0 + (y1 - y0) * t), width / 2, colour);
        }
    }

    /// <summary>A label across the middle of a picture on a dark band, so it reads on any colour.</summary>
    /// <summary>A label centred across a picture with its top at y; nothing without the font.</summary>
    internal static void Centred(Canvas c, Glyphs? glyphs, string label, int size, int y, (byte, byte, byte) colour)
    {
        if (glyphs == null) return;
        // A label wider than the picture would get a negative start, so it begins at the left edge
        // instead.
        glyphs.Draw(c, label, Math.Max(0, (c.Width - glyphs.Measure(label, size)) / 2), y, size, colour);
    }

    private static void Window(Canvas c, int cx, int cy, int r, (byte, byte, byte, byte) sky)
    {
        // The larger disc comes first; the sky covers all but a rim 4 pixels wide. Anything seen
        // through the window has to be drawn after this call.
        c.FillCircle(cx, cy, r + 4, DarkBrass);
        c.FillCircle(cx, cy, r, sky);
    }

    /// <summary>The hall's panelled walls and the great clock's tall case in the middle, its front panels swung open.</summary>
    private static void OpenClockHall(Canvas c)
    {
        // The panels run across the whole wall, and the case drawn next hides those behind it. The
        // last panel starts at 560 and passes the right edge of the canvas.
        for (var x = 20; x < BgW; x += 90) c.FillRect(x, 40, 60, 160, (70, 60, 82, 255));
        c.FillRect(200, 10, 168, 240, Wood);
        c.FillRect(214, 60, 140, 186, (35, 25, 20, 255));
        c.FillCircle(284, 36, 22, (230, 220, 190, 255));
        c.FillRect(160, 60, 40, 186, (90, 60, 35, 255));
        c.FillRect(368, 60, 40, 186, (90, 60, 35, 255));
        Floor(c, (45, 32, 28, 255));
    }

    private static void Observatory(Canvas c)
    {
        Window(c, 480, 80, 50, (20, 30, 80, 255));
        c.FillCircle(495, 70, 14, MoonWhite);
        Floor(c, (40, 40, 55, 255));
    }

    private static void Landing(Canvas c)
    {
        // Each step is 14 pixels narrower on its left while the right edges stay at 140. The
        // lowest one, at row 250, disappears under the floor, so five show.
        for (var i = 0; i < 6; i++) c.FillRect(20 + i * 14, 250 - i * 30, 120 - i * 14, 30, (70, 55, 50, 255));
        Floor(c, (45, 35, 35, 255));
    }

    private static void DialBack(Canvas c)
    {
        c.FillCircle(284, 130, 120, (210, 200, 170, 255));
        // Leaves a 10 pixel rim of the lighter disc around the dial.
        c.FillCircle(284, 130, 110, (110, 100, 90, 255));
        Window(c, 487, 77, 45, (30, 35, 80, 255));
        c.FillCircle(487, 77, 20, MoonWhite);
        Floor(c, (50, 40, 40, 255));
    }

    private static void Corridor(Canvas c)
    {
        for (var x = 0; x < BgW; x += 90) c.FillRect(x, 20, 12, 230, (50, 55, 85, 255));
        Floor(c, (30, 30, 45, 255));
    }

    private static void Carillon(Canvas c)
    {
        for (var i = 0; i < 5; i++)
        {
            // Each bell is a disc whose lower half is squared off by a rectangle of the same 48
            // pixel width, giving a domed top and straight sides. The hanger ends at row 29, just
            // inside the disc's top at 26.
            var x = 60 + i * 100;
            c.FillRect(x + 18, 0, 4, 30, Iron);
            c.FillCircle(x + 20, 50, 24, Brass);
            c.FillRect(x - 4, 50, 48, 24, Brass);
        }
        Floor(c, (55, 40, 30, 255));
    }

    private static void Balcony(Canvas c)
    {
        // Multiplying and taking the remainder scatters the stars without a random source, so each
        // run gives the same picture. Star 5 falls at 685 % 568 = 117 and 265 % 150 = 115; no star
        // lies below row 149.
        for (var i = 0; i < 40; i++) c.Set((i * 137) % BgW, (i * 53) % 150, (255, 255, 230, 255));
        c.FillCircle(470, 60, 30, MoonWhite);
        for (var x = 0; x < BgW; x += 30) c.FillRect(x, 230, 24, 30 + (x * 7) % 20, (40, 40, 60, 255));
        for (var x = 10; x < BgW; x += 38) c.FillRect(x, 240, 4, 4, (250, 210, 110, 255));
        // The balustrade comes last, in front of the town, and its posts run to the bottom of the
        // canvas in place of a floor.
        c.FillRect(0, 262, BgW, 10, (80, 70, 70, 255));
        for (var x = 0; x < BgW; x += 24) c.FillRect(x, 272, 6, 48, (80, 70, 70, 255));
    }

    private static void Inside(Canvas c)
    {
        Gear(c, 90, 80, 60, (45, 40, 38, 255));
        Gear(c, 470, 200, 80, (40, 36, 34, 255));
        Gear(c, 340, 40, 30, (45, 40, 38, 255));
        // Drawn after the wheels to cut off the lower teeth of the one at 470, 200, which reach
        // below row 280.
        c.FillRect(0, 280, BgW, 40, (20, 18, 18, 255));
    }

    private static void GreatDial(Canvas c)
    {
        c.FillCircle(284, 150, 140, (230, 220, 190, 255));
        c.FillCircle(284, 150, 128, (250, 245, 225, 255));
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6;
            // Sine for x and minus cosine for y start the marks at the top and run clockwise: i =
            // 0 is at 284, 40 and i = 3 directly right of the centre, where the hand below points.
            c.FillCircle(284 + (int)(110 * MathF.Sin(a)), 150 - (int)(110 * MathF.Cos(a)), 6, (40, 30, 30, 255));
        }
        Line(c, 284, 150, 340, 150, 8, (30, 20, 20, 255));
    }

    private static void MorningHall(Canvas c)
    {
        for (var x = 30; x < BgW; x += 110) c.FillRect(x, 30, 60, 130, (255, 245, 210, 255));
        // The case hides the middle window from row 60 down. FogHall repeats this case and dial at
        // the same coordinates, so a change to one needs the same change in the other.
        c.FillRect(240, 60, 90, 190, Wood);
        c.FillCircle(285, 110, 34, (250, 245, 225, 255));
        Line(c, 285, 110, 285, 84, 4, (30, 20, 20, 255));
        Line(c, 285, 110, 305, 110, 4, (30, 20, 20, 255));
        Floor(c, (150, 100, 60, 255));
    }

    private static void FogHall(Canvas c)
    {
        c.FillRect(240, 60, 90, 190, (110, 100, 95, 255));
        c.FillCircle(285, 110, 34, (200, 200, 195, 255));
        Line(c, 285, 110, 285, 84, 4, (70, 70, 70, 255));
        // This hand ends 8 pixels lower than the one in MorningHall, so the two clocks show
        // different times.
        Line(c, 285, 110, 305, 118, 4, (70, 70, 70, 255));
        Floor(c, (110, 110, 115, 255));
        // The haze goes over everything, floor included. Its alpha swings between 20 and 100, so
        // the cast to byte cannot overflow, and the sine makes slanting bands that repeat about
        // every 209 pixels across and 126 down.
        for (var y = 0; y < BgH; y++)
            for (var x = 0; x < BgW; x++)
                c.Blend(x, y, (220, 222, 225), (byte)(60 + 40 * MathF.Sin(x * 0.03f + y * 0.05f)));
    }

    private static Canvas Gears(Glyphs? glyphs)
    {
        var c = new Canvas(300, 260);
        Gear(c, 110, 120, 90, Rust);
        Gear(c, 225, 80, 50, Rust);
        // The small wheels stand 22 apart but are 26 wide with their teeth, so neighbours overlap
        // into a row.
        for (var i = 0; i < 4; i++) Gear(c, 200 + i * 22, 190, 10, DarkBrass);
        return c;
    }

    private static Canvas Pendulum(Glyphs? glyphs)
    {
        var c = new Canvas(140, 340);
        // The rod broken in two, its chain hanging over it.
        c.FillRect(67, 0, 6, 100, Iron);
        c.FillRect(67, 130, 6, 100, Iron);
        // Links are 14 pixels apart, twice their radius, so each touches the next. Those starting
        // at 112 and 126 are left out for the break, while the one at 98 hangs into the gap.
        for (var y = 0; y < 230; y += 14)
            if (y < 100 || y > 130) Ring(c, 70, y + 7, 7, 3, Iron);
        c.FillCircle(70, 270, 55, Brass);
        c.FillCircle(70, 270, 40, DarkBrass);
        return c;
    }

    /// <summary>The pendulum once the white ribbon has tied its chain: rod and chain whole, a white bow at the join.</summary>
    private static Canvas TiedPendulum(Glyphs? glyphs)
    {
        // Canvas, rod position and bob match those in Pendulum, so one picture can replace the
        // other without a jump.
        var c = new Canvas(140, 340);
        c.FillRect(67, 0, 6, 230, Iron);
        for (var y = 0; y < 230; y += 14) Ring(c, 70, y + 7, 7, 3, Iron);
        // The casts make this a tuple of bytes; with plain numbers var would infer ints, which the
        // drawing methods' byte tuples do not accept.
        var ribbon = ((byte)245, (byte)245, (byte)240, (byte)255);
        c.FillCircle(52, 114, 13, ribbon);
        c.FillCircle(88, 114, 13, ribbon);
        Line(c, 66, 118, 50, 146, 6, ribbon);
        Line(c, 74, 118, 90, 146, 6, ribbon);
        // The knot comes after the loops and tails because it covers their inner ends and bridges
        // the gap between the loops, from 65 to 75.
        c.FillCircle(70, 115, 8, ribbon);
        c.FillCircle(70, 270, 55, Brass);
        c.FillCircle(70, 270, 40, DarkBrass);
        return c;
    }

    private static Canvas PhotoBox(Glyphs? glyphs)
    {
        var c = new Canvas(220, 130);
        c.FillRect(0, 30, 220, 100, Wood);
        c.FillRect(10, 0, 200, 34, (140, 95, 55, 255));
        // The photographs are drawn last so that they lie across both the lid and the front of the
        // box.
        c.FillRect(30, 10, 60, 40, (230, 225, 210, 255));
        c.FillRect(120, 14, 60, 40, (220, 215, 200, 255));
        return c;
    }

    private static Canvas Telescope(Glyphs? glyphs)
    {
        var c = new Canvas(280, 200);
        // The thick line is the tube, and it passes through the middle of the picture at 140, 100,
        // keeping that point opaque. The ring at its upper end overlaps it.
        Line(c, 30, 170, 200, 60, 44, DarkBrass);
        Ring(c, 220, 48, 40, 10, Brass);
        c.FillRect(60, 170, 30, 30, Iron);
        return c;
    }

    private static Canvas FloorRoutes(Glyphs? glyphs)
    {
        var c = new Canvas(520, 140);
        var light = ((byte)230, (byte)230, (byte)170, (byte)200);
        for (var y = 0; y < 140; y++)
            for (var x = 0; x < 520; x++)
            {
                // Scales the position so that the ellipse touching the canvas edges becomes a unit
                // circle. Pixel 0, 70 gives exactly 1 and is painted; corner 0, 0 gives 2 and
                // stays transparent.
                var dx = (x - 260f) / 260f;
                var dy = (y - 70f) / 70f;
                if (dx * dx + dy * dy <= 1f) c.Set(x, y, (200, 200, 150, 120));
            }
        Line(c, 60, 70, 200, 40, 6, light);
        Line(c, 240, 40, 330, 100, 6, light);
        Line(c, 360, 100, 460, 70, 6, light);
        return c;
    }

    private static Canvas Winch(Glyphs? glyphs)
    {
        var c = new Canvas(320, 300);
        c.FillRect(20, 40, 280, 240, (80, 65, 55, 255));
        Gear(c, 160, 140, 80, DarkBrass);
        // Slightly smaller than the wheel's own hub of radius 20, so an iron rim of 4 pixels
        // remains around the hole.
        c.FillCircle(160, 140, 16, (20, 15, 15, 255));
        return c;
    }

    private static Canvas Bench(Glyphs? glyphs)
    {
        var c = new Canvas(360, 200);
        c.FillRect(0, 40, 360, 30, Wood);
        c.FillRect(20, 70, 24, 130, Wood);
        c.FillRect(316, 70, 24, 130, Wood);
        // The drawer front fills the space under the top and also covers the picture's middle at
        // 180, 100, which would otherwise be transparent.
        c.FillRect(60, 70, 240, 60, (130, 85, 50, 255));
        Line(c, 200, 30, 280, 20, 6, Iron);
        Gear(c, 100, 28, 12, Brass);
        return c;
    }

    private static Canvas Axle(int size)
    {
        var c = new Canvas(size, size);
        var h = size / 2;
        // The 20 pixels kept free make room for the teeth: at size 260 the wheel has radius 110
        // and teeth of 15, reaching 125 of the available 130. The brass disc drawn next hides the
        // iron hub.
        Gear(c, h, h, h - 20, DarkBrass);
        c.FillCircle(h, h, h / 3, Brass);
        c.FillCircle(h, h, h / 8, (20, 15, 15, 255));
        return c;
    }

    private static Canvas MoonDoor(Glyphs? glyphs)
    {
        var c = new Canvas(300, 420);
        // A disc as wide as the door over a rectangle from its centre down forms the arch; the
        // corners above it stay transparent.
        c.FillCircle(150, 150, 150, (60, 70, 110, 255));
        c.FillRect(0, 150, 300, 270, (60, 70, 110, 255));
        c.FillCircle(150, 200, 60, MoonWhite);
        // A second disc in the door's own colour cuts the full moon to a crescent open to the
        // upper right, so the two colours have to stay equal.
        c.FillCircle(176, 186, 52, (60, 70, 110, 255));
        c.FillCircle(130, 300, 12, (20, 20, 30, 255));
        return c;
    }

    private static Canvas Drum(Glyphs? glyphs)
    {
        var c = new Canvas(360, 220);
        c.FillRect(30, 40, 300, 140, Brass);
        // The remainders keep the pins on the barrel: x runs at most to 324 plus a width of 6, the
        // barrel's right edge at 330, and y ends before 170. The end disc drawn next hides pins
        // near the left.
        for (var i = 0; i < 24; i++) c.FillRect(45 + (i * 53) % 280, 50 + (i * 31) % 110, 6, 10, Iron);
        c.FillCircle(30, 110, 70, DarkBrass);
        c.FillCircle(30, 110, 14, (20, 15, 15, 255));
        return c;
    }

    private static Canvas StuckHand(Glyphs? glyphs)
    {
        var c = new Canvas(320, 260);
        for (var i = 0; i < 3; i++) c.FillRect(30 + i * 100, 0, 40, 160, Iron);
        // Drawn over the bars, through the picture's middle at 160, 130.
        Line(c, 20, 200, 300, 60, 14, (30, 30, 40, 255));
        c.FillCircle(20, 200, 16, (30, 30, 40, 255));
        return c;
    }

    private static Canvas Lady(Glyphs? glyphs)
    {
        var c = new Canvas(200, 440);
        var black = ((byte)30, (byte)25, (byte)35, (byte)255);
        for (var y = 120; y < 440; y++)
        {
            // The gown widens by one pixel on each side every four rows. From row 404 it is wider
            // than the canvas, and the last row starts at -9, so FillRect has to accept positions
            // outside the picture.
            var half = 30 + (y - 120) / 4;
            c.FillRect(100 - half, y, half * 2, 1, black);
        }
        c.FillCircle(100, 80, 46, black);
        // Set 12 pixels lower than the black disc, so 26 rows of black remain above the face and
        // only 2 below.
        c.FillCircle(100, 92, 32, (60, 55, 70, 255));
        return c;
    }

    private static Canvas MirrorStand(Glyphs? glyphs)
    {
        var c = new Canvas(180, 240);
        c.FillRect(80, 120, 20, 120, Iron);
        Ring(c, 90, 80, 70, 12, Brass);
        // Fills the ring's hole exactly, 70 - 12 = 58, and hides the top of the post. It also
        // makes the middle of the picture opaque.
        c.FillCircle(90, 80, 58, (40, 45, 70, 255));
        return c;
    }

    private static Canvas Rail(Glyphs? glyphs)
    {
        var c = new Canvas(300, 260);
        c.FillRect(0, 40, 300, 16, Brass);
        for (var x = 10; x < 300; x += 60) c.FillRect(x, 56, 12, 204, DarkBrass);
        // Besides joining the posts, this bar covers the picture's middle at 150, 130, which lies
        // in a transparent gap between two posts.
        c.FillRect(0, 120, 300, 16, DarkBrass);
        return c;
    }
}
