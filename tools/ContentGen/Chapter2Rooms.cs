/*
 * Paints the chapter-2 room pictures, one public method to a room, and returns a fresh Canvas for
 * the caller to store. A room method first calls Room for the gradient, floor and caption, then
 * paints its furniture over that, so a later shape covers an earlier one and the order of calls
 * matters. Window and Door are furniture that several rooms share, and C builds the colours.
 * Nothing is kept between calls, and shades that vary come from loop counters, not random numbers,
 * so a room's shapes come out alike on each run. Moving a shape means moving its touch area too.
 */
namespace ContentGen;

/// <summary>
/// The chapter-2 rooms at half the screen's size, each a night-dim room with the things that its script makes
/// touch areas of drawn into it (a stair, a shelf, a window, a door), so that an invisible area lies over
/// something the player can see. Coordinates here are half the layout's.
/// </summary>
public static class Chapter2Rooms
{
    public const int W = 568;
    public const int H = 320;

    /// <summary>
    /// The casts do not clamp, so a computed channel has to stay within 0 to 255 before it gets
    /// here.
    /// </summary>
    private static (byte, byte, byte, byte) C(int r, int g, int b, int a = 255) => ((byte)r, (byte)g, (byte)b, (byte)a);

    /// <summary>Walls in a vertical gradient over a floor band from <paramref name="floorY"/> down, with the room's name at the top left.</summary>
    private static Canvas Room(Glyphs? glyphs, string name, (byte, byte, byte) top, (byte, byte, byte) bottom, (byte, byte, byte, byte) floor, int floorY)
    {
        var c = new Canvas(W, H);
        c.VerticalGradient(top, bottom);
        c.FillRect(0, floorY, W, H - floorY, floor);
        // A two-pixel strip just above the floor, in a lighter shade worked out from the floor's
        // own colour. The floor's red, green and blue must therefore not exceed 225, 230 and 235,
        // or the sums leave the byte range.
        c.FillRect(0, floorY - 2, W, 2, C(floor.Item1 + 30, floor.Item2 + 25, floor.Item3 + 20));
        ReadableText.Caption(c, glyphs, name, 4, 4, 16);
        return c;
    }

    /// <summary>A night window: dark blue panes, a frame and a small moon.</summary>
    private static void Window(Canvas c, int x, int y, int w, int h)
    {
        c.FillRect(x, y, w, h, C(90, 70, 55));
        c.FillRect(x + 4, y + 4, w - 8, h - 8, C(25, 35, 80));
        // The moon sits three quarters across and a quarter down, inside the top right pane. Its
        // radius is a tenth of the width, 11 for a window 110 wide, and does not fall below 4.
        c.FillCircle(x + w * 3 / 4, y + h / 4, Math.Max(4, w / 10), C(240, 230, 180));
        // The cross bars come after the panes, which would otherwise paint over them.
        c.FillRect(x + w / 2 - 2, y, 4, h, C(90, 70, 55));
        c.FillRect(x, y + h / 2 - 2, w, 4, C(90, 70, 55));
    }

    private static void Door(Canvas c, int x, int y, int w, int h, (byte, byte, byte, byte) wood)
    {
        c.FillRect(x, y, w, h, wood);
        PuzzleShapes.Outline(c, x, y, w, h, 3, C(40, 25, 15));
        c.FillCircle(x + w - 10, y + h / 2, 3, C(220, 190, 90));
    }

    public static Canvas Hall(Glyphs? glyphs)
    {
        var c = Room(glyphs, "夜の広間", (35, 30, 60), (20, 18, 35), C(40, 28, 24), 240);
        // Six steps climbing to the right. Each starts 18 further in and is 18 narrower, so the
        // right edge stays at 140 while the top goes from 170 up to 100.
        for (var i = 0; i < 6; i++) c.FillRect(30 + i * 18, 170 - i * 14, 110 - i * 18, 14, C(70, 50, 40));
        c.FillRect(430, 60, 90, 150, C(10, 10, 15));
        return c;
    }

    public static Canvas Library(Glyphs? glyphs)
    {
        var c = Room(glyphs, "図書室", (50, 35, 30), (28, 20, 18), C(45, 30, 22), 230);
        c.FillRect(20, 30, 150, 180, C(80, 50, 30));
        for (var row = 0; row < 5; row++)
            for (var b = 0; b < 12; b++)
            {
                // One book is left out here, and the dark gap painted after the loops fills
                // exactly its place: 26 + 5 * 12 = 86 and 36 + 2 * 35 = 106. Change the grid or
                // the skipped book and the gap's numbers must follow.
                if (row == 2 && b == 5) continue;
                // Scatters the red channel over 90 to 179 from the book's position alone, so
                // neighbours differ but the picture does not change from run to run.
                var shade = 90 + (b * 37 + row * 53) % 90;
                c.FillRect(26 + b * 12, 36 + row * 35, 10, 30, C(shade, 40 + b * 5, 50 + row * 20));
            }
        c.FillRect(86, 106, 10, 30, C(15, 10, 8));
        Window(c, 410, 20, 110, 100);
        return c;
    }

    public static Canvas Archive(Glyphs? glyphs)
    {
        var c = Room(glyphs, "書庫", (45, 40, 35), (25, 22, 20), C(40, 32, 25), 225);
        // Four cases, at 150, 220, 290 and 360. The last ends at 420, which leaves 20 clear before
        // the door.
        for (var x = 150; x < 430; x += 70) c.FillRect(x, 40, 60, 170, C(70, 55, 40));
        Door(c, 440, 50, 100, 160, C(85, 60, 40));
        return c;
    }

    public static Canvas Kitchen(Glyphs? glyphs)
    {
        var c = Room(glyphs, "台所", (60, 50, 40), (35, 30, 25), C(70, 60, 50), 220);
        // Joints between the floor tiles. The 220 and 100 repeat the floor line given to Room and
        // the height left below it, so they change together.
        for (var x = 0; x < W; x += 24) c.FillRect(x, 220, 1, 100, C(55, 45, 38));
        c.FillRect(380, 110, 130, 90, C(120, 120, 125));
        c.FillRect(395, 120, 100, 50, C(60, 70, 80));
        c.FillRect(470, 70, 10, 50, C(100, 100, 110));
        c.FillRect(240, 30, 110, 120, C(100, 70, 45));
        return c;
    }

    public static Canvas Bedroom(Glyphs? glyphs)
    {
        var c = Room(glyphs, "カヨの寝室", (55, 35, 55), (30, 20, 32), C(60, 35, 40), 230);
        c.FillRect(40, 120, 180, 90, C(200, 190, 200));
        // The two posts are flush with the ends of the bed: 40 on the left, and 208 + 12 = 40 +
        // 180 on the right.
        c.FillRect(40, 60, 12, 150, C(90, 60, 50));
        c.FillRect(208, 60, 12, 150, C(90, 60, 50));
        c.FillRect(40, 56, 180, 14, C(120, 40, 60));
        c.FillRect(50, 110, 60, 24, C(240, 235, 240));
        Window(c, 275, 28, 105, 90);
        return c;
    }

    public static Canvas YuRoom(Glyphs? glyphs)
    {
        var c = Room(glyphs, "ユウの部屋", (40, 55, 70), (22, 30, 40), C(70, 55, 40), 230);
        c.FillRect(355, 135, 150, 80, C(90, 130, 170));
        c.FillRect(355, 125, 40, 30, C(230, 230, 220));
        c.FillRect(355, 205, 150, 12, C(90, 60, 40));
        Window(c, 240, 28, 105, 90);
        // Five blocks rising to the right by 6 a step, while red falls from 200 to 80 and green
        // climbs from 80 to 200.
        for (var i = 0; i < 5; i++) c.FillRect(180 + i * 14, 205 - i * 6, 12, 12, C(200 - i * 30, 80 + i * 30, 60 + i * 25));
        return c;
    }

    public static Canvas Greenhouse(Glyphs? glyphs, string name)
    {
        var c = Room(glyphs, name, (20, 40, 60), (30, 60, 50), C(60, 70, 55), 230);
        // The glazing bars stop at 230, the floor line passed to Room. They are painted before the
        // tower shape and the moon, which would otherwise be crossed by them.
        for (var x = 0; x < W; x += 48) c.FillRect(x, 0, 3, 230, C(180, 190, 200));
        for (var y = 20; y < 230; y += 50) c.FillRect(0, y, W, 2, C(180, 190, 200));
        c.FillRect(470, 40, 30, 150, C(15, 20, 30));
        c.FillRect(460, 30, 50, 20, C(15, 20, 30));
        c.FillCircle(90, 50, 18, C(240, 235, 200));
        for (var i = 0; i < 9; i++) c.FillCircle(20 + i * 60, 220, 22, C(40, 90 + i % 3 * 15, 50));
        return c;
    }

    public static Canvas Stairs(Glyphs? glyphs)
    {
        var c = Room(glyphs, "地下への階段", (25, 25, 30), (12, 12, 15), C(35, 33, 30), 260);
        // Courses of brick from 40 down to the floor line at 260, ten rows of 22. The integer
        // division numbers the rows, so they start by turns at 20 and 0 (40 / 22 is 1, 62 / 22 is
        // 2) and the joints are staggered.
        for (var y = 40; y < 260; y += 22)
            for (var x = (y / 22) % 2 * 20; x < W; x += 40) PuzzleShapes.Outline(c, x, y, 40, 22, 1, C(45, 45, 50));
        c.FillRect(40, 70, 150, 40, C(30, 30, 36));
        c.FillRect(319, 113, 75, 150, C(70, 45, 25));
        PuzzleShapes.Outline(c, 319, 113, 75, 150, 3, C(35, 22, 12));
        for (var i = 0; i < 3; i++) c.FillCircle(440 + i * 38, 150, 18, C(80, 55, 35));
        return c;
    }

    public static Canvas Cellar(Glyphs? glyphs)
    {
        var c = Room(glyphs, "地下室", (35, 30, 28), (18, 16, 15), C(40, 35, 30), 235);
        c.FillRect(30, 120, 160, 50, C(110, 70, 40));
        for (var i = 0; i < 6; i++)
        {
            c.FillRect(40 + i * 25, 70, 16, 50, C(150, 150, 160));
            // The round top shares the centre line of the body below it, 40 + 16 / 2 = 48.
            c.FillCircle(48 + i * 25, 66, 8, C(150, 150, 160));
        }
        c.FillCircle(115, 62, 9, C(200, 60, 50));
        return c;
    }

    public static Canvas TimeRoom(Glyphs? glyphs)
    {
        var c = Room(glyphs, "時の部屋", (30, 28, 45), (15, 14, 25), C(35, 30, 40), 240);
        for (var i = 0; i < 7; i++)
        {
            // Four to a row, with odd ones 12 lower and radii of 14, 19 and 24 in turn. For i = 5
            // this gives (90, 122) with radius 24.
            var (x, y, r) = (50 + i % 4 * 40, 50 + i / 4 * 60 + i % 2 * 12, 14 + i % 3 * 5);
            c.FillCircle(x, y, r, C(200, 190, 160));
            c.FillRect(x - 1, y - r + 3, 2, r - 3, C(30, 25, 20));
        }
        // Painted after the small clocks, so it lies over those it reaches. The longer hand points
        // up and the shorter one right, which reads as three o'clock.
        c.FillCircle(140, 120, 36, C(220, 210, 180));
        c.FillRect(139, 88, 3, 32, C(30, 25, 20));
        c.FillRect(140, 119, 26, 3, C(30, 25, 20));
        c.FillRect(400, 40, 110, 160, C(120, 100, 60));
        // Inset by 8 on all four sides, which leaves the rectangle before it showing as a frame.
        c.FillRect(408, 48, 94, 144, C(150, 170, 185));
        return c;
    }
}
