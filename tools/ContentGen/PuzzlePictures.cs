/*
 * Paints the placeholder pictures of puzzle 1-2, the chapter cards and the end screen, and hands
 * each canvas with its target path to a callback. Write drives it all: it makes the three scenery
 * layers, then runs each row of the object table through Item, which gives the shape method a
 * fresh canvas and fills its holes, and ends with the pictures that carry text. No state passes
 * from one picture to the next, but within a picture the order matters, because later strokes
 * cover earlier ones. Without glyphs the text pictures are still made, with the words left out or
 * a plain block in their place.
 */
namespace ContentGen;

/// <summary>
/// Placeholders of puzzle 1-2's search picture (a room in three scenery layers and twenty objects on
/// transparent ground, for the pixel hit test), the clear effect's word, the chapter title cards and the end card.
/// </summary>
public static class PuzzlePictures
{
    /// <summary>
    /// The shapes draw at fixed coordinates and don't read w and h, so a new size in the table
    /// changes the canvas without scaling the drawing.
    /// </summary>
    private delegate void Shape(Canvas c, int w, int h);

    // Object pieces: letter of the file, size, shape (the search names them in its word list, never on the
    // picture). Their places are the puzzle's own table.
    private static readonly (char Letter, int W, int H, Shape Draw)[] Items =
    {
        ('b', 70, 96, Lamp),
        ('d', 48, 48, Ring),
        ('e', 84, 64, MusicBox),
        ('f', 44, 96, Quill),
        ('g', 76, 54, Book),
        ('h', 84, 36, Glasses),
        ('i', 84, 104, Globe),
        ('j', 84, 38, Key),
        ('k', 34, 140, Cane),
        ('l', 72, 112, Vase),
        ('m', 84, 58, Teacup),
        ('n', 32, 84, Candle),
        ('o', 84, 56, Letter),
        ('p', 74, 132, Umbrella),
        ('q', 72, 58, Gloves),
        ('r', 92, 44, Shoes),
        ('s', 124, 92, Painting),
        ('t', 92, 92, Clock),
        ('u', 92, 124, Birdcage),
        ('v', 72, 60, Hat),
    };

    /// <summary>
    /// The position gives the file number: the first title becomes Chapter_No_1, so a title
    /// inserted in the middle renumbers the cards after it.
    /// </summary>
    private static readonly string[] ChapterTitles =
    {
        "第一章　招かれた屋敷", "第二章　消えた肖像画", "第三章　時計塔の秘密", "第四章　霧の夜", "第五章　最後の扉",
    };

    /// <summary>
    /// Nothing here creates folders or saves, so the write callback has to deal with each path it
    /// gets. A null glyphs is passed on, and the text pictures handle it themselves.
    /// </summary>
    public static void Write(string desktop, Glyphs? glyphs, Action<Canvas, string> write)
    {
        var puzzle = Path.Combine(desktop, "puzzle1_2");
        write(Room(), Path.Combine(puzzle, "puzzle-1-2-a-l.png"));
        write(Furniture(), Path.Combine(puzzle, "puzzle-1-2-c-l.png"));
        write(Curtains(), Path.Combine(puzzle, "puzzle-1-2-w-l.png"));
        // The letters a, c and w are taken by the layers above. An object using one of them, or
        // two objects sharing a letter, would send two pictures to the same path.
        foreach (var (letter, w, h, draw) in Items)
            write(Item(w, h, draw), Path.Combine(puzzle, $"puzzle-1-2-{letter}-l.png"));
        write(ClearWord(glyphs), Path.Combine(desktop, "story_asset_common", "ui-puzzle-clear-l.png"));
        for (var i = 0; i < ChapterTitles.Length; i++)
            write(ChapterCard(ChapterTitles[i], glyphs), Path.Combine(desktop, "actionchapter", $"Chapter_No_{i + 1}-l.png"));
        var fin = Path.Combine(desktop, "actionfin");
        write(FinBackdrop(), Path.Combine(fin, "actionfin-bg-l.png"));
        write(Caption(480, 120, "おわり", 64, (240, 220, 170), glyphs), Path.Combine(fin, "actionfin-logo-l.png"));
        // The end titles by end type: type 0 is the ending in the fog, type 1 the true ending's morning.
        write(Caption(560, 90, "END　霧の朝", 44, (200, 210, 225), glyphs), Path.Combine(fin, "actionfin-end1-l.png"));
        // The file numbers run one ahead of the end types: end1 is type 0 and end2 is type 1.
        write(Caption(560, 90, "TRUE END　約束の朝", 44, (255, 225, 150), glyphs), Path.Combine(fin, "actionfin-end2-l.png"));
    }

    /// <summary>The room behind everything: wall, a window, wainscot and a plank floor; opaque all over.</summary>
    private static Canvas Room()
    {
        var c = new Canvas(856, 470);
        c.VerticalGradient((205, 185, 150), (175, 150, 115));
        // The window is built from back to front: the frame as a full rectangle, the glass 6
        // pixels inside it, then the two bars across the glass.
        c.FillRect(300, 40, 130, 110, (150, 110, 70, 255));
        c.FillRect(306, 46, 118, 98, (150, 200, 230, 255));
        c.FillRect(363, 46, 4, 98, (150, 110, 70, 255));
        c.FillRect(306, 93, 118, 4, (150, 110, 70, 255));
        c.FillRect(0, 300, 856, 30, (130, 90, 60, 255));
        c.FillRect(0, 330, 856, 140, (120, 80, 45, 255));
        // Plank joints at rows 350, 374, 398, 422 and 446, drawn after the floor, which would
        // otherwise cover them.
        for (var y = 350; y < 470; y += 24) c.FillRect(0, y, 856, 2, (95, 60, 35, 255));
        return c;
    }

    /// <summary>The furniture between the room and the objects: a shelf, a desk and a side table, clear elsewhere.</summary>
    private static Canvas Furniture()
    {
        var c = new Canvas(856, 470);
        // The casts are needed because var would infer a tuple of ints, which doesn't convert to
        // the byte tuple of a colour.
        var wood = ((byte)90, (byte)55, (byte)30, (byte)255);
        c.FillRect(250, 174, 200, 10, wood);
        c.FillRect(30, 292, 420, 12, wood);
        c.FillRect(40, 304, 10, 120, wood);
        c.FillRect(430, 304, 10, 120, wood);
        c.FillRect(420, 394, 240, 12, wood);
        c.FillRect(430, 406, 10, 64, wood);
        c.FillRect(640, 406, 10, 64, wood);
        c.FillRect(560, 120, 240, 8, wood);
        return c;
    }

    /// <summary>The layer over everything: a curtain down the left edge and a valance along the top, clear elsewhere.</summary>
    private static Canvas Curtains()
    {
        var c = new Canvas(856, 468);
        for (var x = 0; x < 40; x++)
        {
            // The red swings between 80 and 160, so it fits a byte, and repeats about every 25
            // columns (8 pi), which gives the curtain its folds.
            var shade = (byte)(120 + 40 * MathF.Sin(x / 4f));
            c.FillRect(x, 0, 1, 468, (shade, 25, 35, 255));
        }
        c.FillRect(0, 0, 856, 14, (140, 30, 40, 255));
        // Discs centred on the valance's lower edge: the upper halves merge with it in the same
        // colour, and the lower halves hang out as scallops.
        for (var x = 0; x < 856; x += 20) c.FillCircle(x + 10, 14, 6, (140, 30, 40, 255));
        return c;
    }

    private static Canvas Item(int w, int h, Shape draw)
    {
        var c = new Canvas(w, h);
        draw(c, w, h);
        // Holes can only be found once the shape is complete. The hit test goes by pixels, so a
        // gap left clear inside a ring or a handle would not count as part of the object.
        c.FillHoles();
        return c;
    }

    /// <summary>
    /// Compares squared distances, so no root is needed, and both limits are included: outer 12
    /// with inner 8 gives a band from 8 to 12 pixels off the centre.
    /// </summary>
    private static void Ring(Canvas c, int cx, int cy, int outer, int inner, (byte, byte, byte, byte) colour)
    {
        for (var y = cy - outer; y <= cy + outer; y++)
            for (var x = cx - outer; x <= cx + outer; x++)
            {
                var d = (x - cx) * (x - cx) + (y - cy) * (y - cy);
                if (d <= outer * outer && d >= inner * inner) c.Set(x, y, colour);
            }
    }

    private static void Line(Canvas c, int x0, int y0, int x1, int y1, int r, (byte, byte, byte, byte) colour)
    {
        // One disc per pixel along the longer axis leaves no gaps. When both ends are the same
        // point, steps is 0, and Math.Max(1, steps) below avoids a division by zero while one disc
        // is still drawn.
        var steps = Math.Max(Math.Abs(x1 - x0), Math.Abs(y1 - y0));
        for (var i = 0; i <= steps; i++)
            c.FillCircle(x0 + (x1 - x0) * i / Math.Max(1, steps), y0 + (y1 - y0) * i / Math.Max(1, steps), r, colour);
    }

    private static void Lamp(Canvas c, int w, int h)
    {
        c.FillRect(33, 0, 4, 30, (60, 50, 40, 255));
        for (var y = 30; y < 66; y++)
        {
            // The shade widens downwards around column 35: half is 15 at row 30 and 15 + 35 * 20 /
            // 36 = 34 at row 65, so the width grows from 30 to 68.
            var half = 15 + (y - 30) * 20 / 36;
            c.FillRect(35 - half, y, half * 2, 1, (240, 200, 90, 255));
        }
        c.FillCircle(35, 72, 9, (255, 250, 200, 255));
    }

    /// <summary>
    /// The object, not the helper of the same name; the object table picks this overload because
    /// its parameters match Shape.
    /// </summary>
    private static void Ring(Canvas c, int w, int h)
    {
        Ring(c, 24, 26, 18, 11, (230, 190, 60, 255));
        c.FillCircle(24, 8, 6, (120, 200, 255, 255));
    }

    private static void MusicBox(Canvas c, int w, int h)
    {
        c.FillRect(4, 18, 76, 30, (150, 90, 60, 255));
        // The lid comes after the body, as they share rows 18 and 19 and the lid's colour has to
        // win there.
        c.FillRect(0, 6, 84, 14, (110, 60, 40, 255));
        c.FillRect(36, 22, 12, 8, (230, 200, 90, 255));
    }

    private static void Quill(Canvas c, int w, int h)
    {
        // The feather is a chain of discs from (36, 6) to (14, 66). Its radius follows half a sine
        // wave: 3 at both ends and 9 in the middle, at i = 30.
        for (var i = 0; i <= 60; i++)
            c.FillCircle(36 - i * 22 / 60, 6 + i * 60 / 60, 3 + (int)(6 * MathF.Sin(i / 60f * MathF.PI)), (235, 235, 245, 255));
        Line(c, 14, 66, 8, 78, 1, (40, 40, 50, 255));
    }

    private static void Book(Canvas c, int w, int h)
    {
        c.FillRect(2, 4, 72, 32, (60, 90, 160, 255));
        c.FillRect(2, 4, 10, 32, (40, 60, 120, 255));
        c.FillRect(14, 30, 58, 4, (240, 235, 220, 255));
    }

    private static void Glasses(Canvas c, int w, int h)
    {
        Ring(c, 20, 12, 12, 8, (60, 60, 70, 255));
        Ring(c, 64, 12, 12, 8, (60, 60, 70, 255));
        c.FillRect(32, 9, 20, 3, (60, 60, 70, 255));
    }

    private static void Globe(Canvas c, int w, int h)
    {
        c.FillCircle(42, 40, 34, (70, 130, 200, 255));
        c.FillCircle(30, 30, 10, (90, 170, 90, 255));
        c.FillCircle(52, 50, 12, (90, 170, 90, 255));
        Ring(c, 42, 40, 38, 35, (170, 140, 60, 255));
        c.FillRect(38, 76, 8, 8, (110, 80, 40, 255));
        c.FillRect(22, 82, 40, 4, (110, 80, 40, 255));
    }

    private static void Key(Canvas c, int w, int h)
    {
        Ring(c, 14, 14, 12, 6, (200, 170, 60, 255));
        // The shaft starts at column 24, within the ring's band, which reaches column 26, so bow
        // and shaft join without a gap.
        c.FillRect(24, 11, 56, 6, (200, 170, 60, 255));
        c.FillRect(64, 17, 5, 6, (200, 170, 60, 255));
        c.FillRect(74, 17, 5, 4, (200, 170, 60, 255));
    }

    private static void Cane(Canvas c, int w, int h)
    {
        Ring(c, 14, 14, 12, 6, (110, 70, 40, 255));
        // Painting with zero alpha erases here: it cuts away the ring's lower half, rows 14 to 26,
        // and leaves a hook. It must come before the shaft, whose first 14 rows lie in the erased
        // area.
        c.FillRect(0, 14, 34, 14, (0, 0, 0, 0));
        c.FillRect(22, 14, 6, 108, (110, 70, 40, 255));
    }

    private static void Vase(Canvas c, int w, int h)
    {
        c.FillCircle(36, 62, 32, (70, 120, 200, 255));
        // The neck runs down to row 39, while the belly's top is at row 30; the overlap keeps the
        // two in one piece.
        c.FillRect(26, 10, 20, 30, (70, 120, 200, 255));
        c.FillRect(20, 4, 32, 8, (50, 90, 170, 255));
    }

    private static void Teacup(Canvas c, int w, int h)
    {
        c.FillRect(14, 6, 44, 28, (245, 245, 240, 255));
        Ring(c, 62, 18, 10, 5, (245, 245, 240, 255));
        c.FillRect(56, 24, 6, 10, (245, 245, 240, 255));
        c.FillRect(0, 34, 84, 6, (230, 230, 225, 255));
    }

    private static void Candle(Canvas c, int w, int h)
    {
        c.FillCircle(16, 9, 6, (255, 170, 40, 255));
        c.FillRect(8, 18, 16, 46, (245, 240, 220, 255));
    }

    private static void Letter(Canvas c, int w, int h)
    {
        c.FillRect(0, 0, 84, 38, (240, 230, 200, 255));
        // Two mirrored diagonals draw the flap: they start in the top corners and drop to row 41 *
        // 20 / 42 = 19 at the middle, where the seal then covers their meeting point.
        for (var x = 0; x < 42; x++)
        {
            c.FillRect(x, x * 20 / 42, 1, 2, (160, 130, 90, 255));
            c.FillRect(83 - x, x * 20 / 42, 1, 2, (160, 130, 90, 255));
        }
        c.FillCircle(42, 22, 5, (170, 30, 40, 255));
    }

    private static void Umbrella(Canvas c, int w, int h)
    {
        // Stopping at row 40, the disc's centre row, leaves only the upper half of the disc as the
        // canopy.
        for (var y = 4; y <= 40; y++)
            for (var x = 1; x <= 73; x++)
                if ((x - 37) * (x - 37) + (y - 40) * (y - 40) <= 36 * 36) c.Set(x, y, (170, 40, 60, 255));
        c.FillRect(35, 40, 4, 72, (60, 40, 30, 255));
        Ring(c, 43, 110, 7, 4, (60, 40, 30, 255));
        c.FillRect(38, 102, 5, 4, (60, 40, 30, 255));
    }

    private static void Gloves(Canvas c, int w, int h)
    {
        foreach (var left in new[] { 2, 38 })
        {
            c.FillRect(left, 14, 30, 26, (120, 40, 90, 255));
            // Four fingers 5 wide with gaps of 2. They end at row 15 and the palm starts at row
            // 14, so they stay attached.
            for (var f = 0; f < 4; f++) c.FillRect(left + 2 + f * 7, 2, 5, 14, (120, 40, 90, 255));
        }
    }

    private static void Shoes(Canvas c, int w, int h)
    {
        foreach (var left in new[] { 2, 48 })
        {
            c.FillRect(left, 6, 20, 20, (60, 40, 30, 255));
            c.FillRect(left, 16, 40, 10, (60, 40, 30, 255));
        }
    }

    private static void Painting(Canvas c, int w, int h)
    {
        c.FillRect(0, 0, 124, 74, (190, 150, 60, 255));
        c.FillRect(8, 8, 108, 58, (120, 170, 210, 255));
        c.FillRect(8, 46, 108, 20, (90, 150, 80, 255));
        c.FillCircle(90, 24, 8, (250, 220, 120, 255));
    }

    private static void Clock(Canvas c, int w, int h)
    {
        c.FillCircle(46, 38, 36, (120, 80, 50, 255));
        // A face of radius 29 on a disc of radius 36 leaves a rim 7 pixels wide; the hands come
        // last so that they lie on the face.
        c.FillCircle(46, 38, 29, (250, 245, 225, 255));
        Line(c, 46, 38, 46, 18, 1, (30, 20, 20, 255));
        Line(c, 46, 38, 60, 44, 1, (30, 20, 20, 255));
    }

    /// <summary>
    /// A domed cage on its base with a bird inside: a pale back behind the bars fills the cage's outline, so that the
    /// cage is a thing to a click everywhere inside its bars, as it is to the eye.
    /// </summary>
    private static void Birdcage(Canvas c, int w, int h)
    {
        var bar = ((byte)200, (byte)180, (byte)120, (byte)255);
        var back = ((byte)225, (byte)235, (byte)225, (byte)90);
        Ring(c, 46, 40, 36, 33, bar);
        // Erases the ring below its centre row, so only the dome remains. The back and the bars
        // reach into this area and must be drawn afterwards.
        c.FillRect(0, 41, 92, 66, (0, 0, 0, 0));
        for (var y = 7; y < 100; y++)
            for (var x = 13; x < 79; x++)
                if (y > 40 || (x - 46) * (x - 46) + (y - 40) * (y - 40) < 33 * 33) c.Set(x, y, back);
        c.FillRect(10, 40, 3, 60, bar);
        c.FillRect(79, 40, 3, 60, bar);
        for (var x = 21; x <= 71; x += 10)
        {
            // Each bar starts on a circle of radius 34, measured at its middle column x + 1. For x
            // = 41 the root of 1156 - 16 is 33 after truncation, so the bar starts at row 7; for x
            // = 21 it starts at row 16.
            var top = 40 - (int)MathF.Sqrt(Math.Max(0, 34 * 34 - (x + 1 - 46) * (x + 1 - 46)));
            c.FillRect(x, top, 3, 100 - top, bar);
        }
        c.FillRect(8, 100, 78, 6, bar);
        c.FillRect(30, 76, 32, 3, bar);
        c.FillCircle(46, 66, 9, (250, 220, 60, 255));
        c.FillCircle(53, 58, 5, (250, 220, 60, 255));
        c.FillRect(57, 57, 3, 2, (200, 120, 30, 255));
    }

    private static void Hat(Canvas c, int w, int h)
    {
        c.FillRect(14, 0, 44, 30, (50, 50, 60, 255));
        c.FillRect(14, 22, 44, 6, (170, 40, 50, 255));
        c.FillRect(0, 30, 72, 10, (50, 50, 60, 255));
    }

    private static Canvas ClearWord(Glyphs? glyphs)
    {
        var c = new Canvas(520, 180);
        c.FillRect(20, 30, 480, 120, (60, 30, 10, 170));
        // With no glyphs the width falls back to 0 and the draw below is skipped, so the picture
        // is just the dark plate.
        var width = glyphs?.Measure("クリア！", 96) ?? 0;
        glyphs?.Draw(c, "クリア！", (520 - width) / 2, 36, 96, (255, 215, 80));
        return c;
    }

    private static Canvas ChapterCard(string title, Glyphs? glyphs)
    {
        var c = new Canvas(640, 160);
        c.FillRect(0, 70, 640, 2, (220, 200, 150, 255));
        // Title and label are measured separately, since each is centred by its own width. With no
        // glyphs only the thin rule is left on the card.
        var width = glyphs?.Measure(title, 48) ?? 0;
        glyphs?.Draw(c, title, (640 - width) / 2, 84, 48, (240, 230, 210));
        var label = glyphs?.Measure("CHAPTER", 30) ?? 0;
        glyphs?.Draw(c, "CHAPTER", (640 - label) / 2, 20, 30, (200, 180, 130));
        return c;
    }

    private static Canvas FinBackdrop()
    {
        var c = new Canvas(568, 320);
        c.VerticalGradient((10, 10, 30), (40, 20, 50));
        // The fixed multipliers scatter the stars the same way on every run, in rows 0 to 199
        // only: star 5 lands at (685 % 568, 355 % 200) = (117, 155).
        for (var i = 0; i < 40; i++) c.FillCircle((i * 137) % 568, (i * 71) % 200, 1, (255, 255, 230, 255));
        return c;
    }

    private static Canvas Caption(int w, int h, string text, float size, (byte R, byte G, byte B) colour, Glyphs? glyphs)
    {
        var c = new Canvas(w, h);
        // With no glyphs the whole picture becomes an opaque block in the text's colour, so
        // something still shows in its place.
        if (glyphs == null) { c.FillRect(0, 0, w, h, (colour.R, colour.G, colour.B, 255)); return c; }
        var width = glyphs.Measure(text, size);
        // The line is taken as 1.4 times the size: 64 in a height of 120 starts at row 15. Text
        // wider than the canvas starts at column 0 instead of a negative one.
        glyphs.Draw(c, text, Math.Max(0, (w - width) / 2), (int)((h - size * 1.4f) / 2), size, colour);
        return c;
    }
}
