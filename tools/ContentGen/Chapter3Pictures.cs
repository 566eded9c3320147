/*
 * Draws the chapter-3 placeholder pictures and hands them to a callback under the paths where they
 * belong. Tables pair an output folder and file name with a drawing function, and Write walks
 * them, so a new background or object needs only a table row and something to draw it. Backgrounds
 * and people are drawn by Chapter3Backgrounds and Chapter3Figures, item pictures go through
 * ItemPictures, and the tapped objects are drawn by the private methods here with helpers from
 * Chapter3Shapes. The drawing methods share no changing state, but inside one the order of calls
 * decides what covers what.
 */
using static ContentGen.Chapter3Shapes;

namespace ContentGen;

/// <summary>
/// The chapter-3 placeholders: each script's backgrounds, the objects its investigation taps (opaque at their
/// centres, where a tap is aimed), the large pictures of the items it shows, young Kayo's picture and name plate,
/// the journal's new characters and documents, and the scene collection's chapter-3 atelier.
/// </summary>
public static class Chapter3Pictures
{
    /// <summary>
    /// Serves both as the folder name for the scene collection and as the key of its table rows, so
    /// changing it moves those pictures together.
    /// </summary>
    public const string KIVVIEW_BUNDLE = "kivview";

    /// <summary>
    /// Bundle is the folder below the output root and File the name without its "-l.png" ending. A
    /// pair must occur only once across this table and Objects, since a second one would go to the
    /// same path. A lambda stands where the drawing method needs more than the glyphs.
    /// </summary>
    private static readonly (string Bundle, string File, Func<Glyphs?, Canvas> Draw)[] Backgrounds =
    {
        ("d3-1", "d3-a-dream-01", Chapter3Backgrounds.Dream),
        ("s3-1", "s3-1-room-01", g => Chapter3Backgrounds.KayoRoom(false, g)),
        ("s3-1", "s3-1-room-02", g => Chapter3Backgrounds.KayoRoom(true, g)),
        ("s3-2", "s3-2-hall-01", Chapter3Backgrounds.FestiveHall),
        ("s3-2-b", "s3-2-b-garden-01", Chapter3Backgrounds.Garden),
        ("s3-2-c", "s3-2-c-atelier-01", g => Chapter3Backgrounds.Atelier(false, g)),
        ("s3-2-c", "s3-2-c-atelier-02", g => Chapter3Backgrounds.Atelier(true, g)),
        ("s3-3", "s3-3-corridor-01", Chapter3Backgrounds.Corridor),
        ("s3-3", "s3-3-workshop-01", Chapter3Backgrounds.Workshop),
        ("s3-4", "s3-4-station-01", Chapter3Backgrounds.Station),
        ("s3-5", "s3-5-festival-01", Chapter3Backgrounds.Festival),
        ("s3-6", "s3-6-square-01", Chapter3Backgrounds.Square),
        ("s3-8", "s3-8-bedroom-01", Chapter3Backgrounds.Bedroom),
        ("s3-9", "s3-9-clockroom-01", Chapter3Backgrounds.ClockRoom),
        ("s3-end", "s3-end-tower-01", Chapter3Backgrounds.TowerFoot),
        (KIVVIEW_BUNDLE, "kv-ch3-atelier-01", g => Chapter3Backgrounds.Atelier(true, g)),
    };

    /// <summary>
    /// Has the same row type as Backgrounds so that Write can join the two. A size given in a
    /// lambda becomes the size of the canvas, and one method serves several rows that way: Lamp is
    /// 100 by 160 in its script but 80 by 140 in the scene collection.
    /// </summary>
    private static readonly (string Bundle, string File, Func<Glyphs?, Canvas> Draw)[] Objects =
    {
        ("d3-1", "d3-a-light-01", Light),
        ("d3-1", "d3-a-dial-01", Dial),
        ("s3-1", "s3-1-window-01", g => WindowBoard(220, 260, (150, 200, 240))),
        ("s3-1", "s3-1-calendar-01", Calendar),
        ("s3-2", "s3-2-clock-01", g => ClockCase(160, 400)),
        ("s3-2", "s3-2-poster-01", _ => Poster()),
        ("s3-2-b", "s3-2-b-bird-01", Bird),
        ("s3-2-b", "s3-2-b-flowerbed-01", Flowerbed),
        ("s3-2-c", "s3-2-c-easel-01", Easel),
        ("s3-2-c", "s3-2-c-shelf-01", g => Shelf(260, 280)),
        ("s3-3", "s3-3-door-01", TileDoor),
        ("s3-3", "s3-3-lamp-01", g => Lamp(100, 160)),
        ("s3-4", "s3-4-timetable-01", _ => Timetable()),
        ("s3-4", "s3-4-gate-01", _ => TicketGate()),
        ("s3-4", "s3-4-bench-01", _ => Bench((150, 100, 60))),
        ("s3-5", "s3-5-stall-01", Stall),
        ("s3-5", "s3-5-yu-01", g => Figure(110, 200, (60, 150, 110))),
        ("s3-5", "s3-5-tower-01", g => TowerBoard(140, 240)),
        ("s3-6", "s3-6-box-01", _ => Crate()),
        ("s3-8", "s3-8-window-01", g => WindowBoard(240, 260, (30, 40, 90))),
        ("s3-8", "s3-8-shelf-01", g => Shelf(220, 340)),
        ("s3-9", "s3-9-board-01", GearBoard),
        ("s3-9", "s3-9-hollow-01", Hollow),
        ("s3-end", "s3-end-bench-01", _ => Bench((130, 130, 135))),
        ("s3-end", "s3-end-toolbag-01", _ => ToolBag()),
        ("s3-end", "s3-end-pot-01", _ => FlowerPot()),
        ("s3-end", "s3-end-door-01", _ => TowerDoor()),
        (KIVVIEW_BUNDLE, "kv-ch3-easel-01", Easel),
        (KIVVIEW_BUNDLE, "kv-ch3-shelf-01", g => Shelf(260, 280)),
        (KIVVIEW_BUNDLE, "kv-ch3-candle-01", g => Lamp(80, 140)),
    };

    // The large pictures of the items each script shows.
    private static readonly (string Bundle, int[] Items)[] ShownItems =
    {
        ("s3-2-b", [14]),
        ("s3-2-c", [3, 4, 33]),
        ("s3-3", [2]),
        ("s3-4", [7]),
        ("s3-5", [12, 33]),
        ("s3-end", [2, 36, 37, 38, 23, 27]),
    };

    /// <summary>
    /// The number is used twice, printed on the note and padded to three digits in the file name,
    /// so 15 becomes journal_doc015-l.png.
    /// </summary>
    private static readonly (int No, string Title)[] Documents =
    {
        (15, "祭りのはり紙"), (16, "大時計の図面"), (17, "カヨの話"), (18, "絵本の最後のページ"),
    };

    /// <summary>
    /// Saving is left to the callback, which gets the finished canvas and its full path; no folder
    /// is made here. The glyphs may be null and are passed on as they are. An exception from a
    /// drawing or from the callback is not caught, so the pictures after it are not written.
    /// </summary>
    public static void Write(string desktop, Glyphs? glyphs, Action<Canvas, string> write)
    {
        foreach (var (bundle, file, draw) in Backgrounds.Concat(Objects))
            write(draw(glyphs), Path.Combine(desktop, bundle, file + "-l.png"));
        // An item shown in two scripts is written once into the folder of each, as item 33 is for
        // s3-2-c and s3-5.
        foreach (var (bundle, items) in ShownItems)
            foreach (var no in items)
                ItemPictures.WriteItemPicture(desktop, glyphs, write, no, bundle);
        write(Chapter3Figures.Kayo(glyphs), Path.Combine(desktop, "charactor", "chr_kayo_01-l.png"));
        write(Chapter3Figures.KayoPlate(glyphs), Path.Combine(desktop, "story_asset", "ui-talk-name-kayo-l.png"));
        var common = Path.Combine(desktop, "story_asset_common");
        write(Chapter3Figures.Clockmaker(glyphs), Path.Combine(common, "journal_chr004-l.png"));
        write(Chapter3Figures.KayoPortrait(glyphs), Path.Combine(common, "journal_chr007-l.png"));
        foreach (var (no, title) in Documents)
            write(Chapter3Figures.Note(title, no, glyphs), Path.Combine(common, $"journal_doc{no:000}-l.png"));
    }

    /// <summary>
    /// The glow is built from 24 faint discs of one colour laid over each other. A pixel 94 from
    /// the centre lies only in the largest, one 50 away lies in twelve and the middle lies in them
    /// all, so the light thickens inwards. The solid disc at the end makes the centre opaque, as a
    /// tap needs.
    /// </summary>
    private static Canvas Light(Glyphs? glyphs)
    {
        var c = new Canvas(200, 200);
        for (var r = 96; r > 0; r -= 4)
            for (var y = -r; y <= r; y++)
                for (var x = -r; x <= r; x++)
                    if (x * x + y * y <= r * r) c.Blend(100 + x, 100 + y, (255, 240, 190), 14);
        c.FillCircle(100, 100, 30, (255, 250, 225, 255));
        return c;
    }

    private static Canvas Dial(Glyphs? glyphs)
    {
        var c = new Canvas(240, 240);
        c.FillCircle(120, 120, 118, (200, 180, 130, 255));
        c.FillCircle(120, 120, 106, (245, 238, 215, 255));
        for (var i = 0; i < 12; i++)
        {
            // Marks lie 30 degrees apart on a circle of radius 92, the first at (212, 120). The
            // cast drops the fraction, so a mark can sit up to a pixel nearer the centre.
            var a = i * MathF.Tau / 12;
            c.FillCircle(120 + (int)(92 * MathF.Cos(a)), 120 + (int)(92 * MathF.Sin(a)), 5, (90, 70, 50, 255));
        }
        Hourglass(c, 120, 120, 50, 80, (110, 80, 60, 255));
        return c;
    }

    /// <summary>
    /// The tower is painted after the window so that it stands in front of the sky, and both follow
    /// the size passed in.
    /// </summary>
    private static Canvas WindowBoard(int w, int h, (byte, byte, byte) sky)
    {
        var c = new Canvas(w, h);
        Window(c, 8, 8, w - 16, h - 16, sky);
        Tower(c, w / 2 - 20, h - 30, 40, 110, (70, 60, 70), (250, 240, 200));
        return c;
    }

    private static Canvas Calendar(Glyphs? glyphs)
    {
        var c = Board(140, 180, (250, 250, 245));
        for (var row = 0; row < 4; row++)
            for (var col = 0; col < 5; col++) c.FillRect(16 + col * 23, 30 + row * 24, 16, 14, (200, 195, 185, 255));
        // Rings the day in column 3 of row 2, whose middle is (93, 85). The red disc is wide
        // enough to cover the whole cell, and the smaller one in the board's colour leaves a rim 3
        // wide. That second colour must stay equal to the one given to Board.
        c.FillCircle(16 + 3 * 23 + 8, 30 + 2 * 24 + 7, 11, (220, 50, 50, 255));
        c.FillCircle(16 + 3 * 23 + 8, 30 + 2 * 24 + 7, 8, (250, 250, 245, 255));
        return c;
    }

    /// <summary>
    /// Only the horizontal positions follow the width; the face, hands and pendulum have fixed
    /// heights. The weight reaches down to 310, so the case must be taller than that.
    /// </summary>
    private static Canvas ClockCase(int w, int h)
    {
        var c = Board(w, h, (110, 70, 40));
        c.FillCircle(w / 2, 70, 56, (240, 230, 200, 255));
        c.FillRect(w / 2 - 2, 30, 4, 42, (40, 30, 25, 255));
        c.FillRect(w / 2, 68, 34, 4, (40, 30, 25, 255));
        c.FillRect(w / 2 - 2, 140, 4, 150, (200, 170, 80, 255));
        c.FillCircle(w / 2 + 14, 290, 20, (220, 190, 90, 255));
        return c;
    }

    private static Canvas Bird(Glyphs? glyphs)
    {
        var c = new Canvas(120, 100);
        // The body also covers the middle of the canvas at (60, 50), which keeps the point of a
        // tap opaque.
        c.FillCircle(56, 52, 34, (80, 150, 220, 255));
        c.FillCircle(86, 34, 18, (80, 150, 220, 255));
        c.FillRect(100, 32, 16, 6, (240, 180, 40, 255));
        c.FillCircle(90, 30, 3, (20, 20, 20, 255));
        c.FillRect(40, 30, 8, 10, (200, 200, 210, 255));
        return c;
    }

    private static Canvas Flowerbed(Glyphs? glyphs)
    {
        var c = Board(300, 140, (110, 80, 50));
        (byte, byte, byte)[] petals = { (240, 90, 110), (250, 210, 80), (250, 250, 250), (190, 120, 230) };
        for (var i = 0; i < 11; i++)
        {
            var x = 20 + i * 26;
            c.FillRect(x, 40, 3, 50, (60, 130, 60, 255));
            // Drawn after the stem to cover its top, and centred on it by the + 1, since the stem
            // is 3 wide. The four petal colours repeat along the bed.
            c.FillCircle(x + 1, 36, 10, Opaque(petals[i % petals.Length]));
        }
        return c;
    }

    private static Canvas Easel(Glyphs? glyphs)
    {
        var c = new Canvas(240, 300);
        PuzzleShapes.Stroke(c, 120, 10, 30, 290, 5, (120, 80, 50, 255));
        PuzzleShapes.Stroke(c, 120, 10, 210, 290, 5, (120, 80, 50, 255));
        // This board fills the space between the legs. At the height of the canvas's centre the
        // legs are well out to the sides, so without it a tap there would meet nothing.
        c.FillRect(30, 50, 180, 140, (240, 235, 220, 255));
        c.FillRect(40, 60, 160, 90, (150, 190, 230, 255));
        c.FillRect(40, 120, 160, 30, (90, 150, 80, 255));
        c.FillRect(100, 90, 40, 40, (200, 90, 70, 255));
        c.FillRect(20, 190, 200, 12, (120, 80, 50, 255));
        return c;
    }

    /// <summary>
    /// Splits the height, less 60, into three shelves by integer division. With h = 280 a shelf is
    /// 73 high: the first starts at 20, its books run from 26 to 85 and its plank begins at 85. The
    /// books' height is a shelf less 14, so h must be at least 105 for them to show.
    /// </summary>
    private static Canvas Shelf(int w, int h)
    {
        var c = Board(w, h, (130, 90, 60));
        (byte, byte, byte)[] spines = { (180, 60, 60), (60, 100, 170), (200, 170, 70), (80, 140, 90), (150, 90, 160) };
        for (var shelf = 0; shelf < 3; shelf++)
        {
            var y = 20 + shelf * (h - 60) / 3;
            c.FillRect(5, y + (h - 60) / 3 - 8, w - 10, 6, (90, 60, 40, 255));
            // Adding the shelf number shifts the colours by one place a row, so that equal spines
            // do not stand in columns. The limit of w - 24 keeps the last book inside the board's
            // edge.
            for (var x = 14; x < w - 24; x += 20) c.FillRect(x, y + 6, 16, (h - 60) / 3 - 14, Opaque(spines[(x / 20 + shelf) % spines.Length]));
        }
        return c;
    }

    private static Canvas TileDoor(Glyphs? glyphs)
    {
        var c = Board(240, 380, (100, 65, 45));
        (byte, byte, byte)[] tiles = { (220, 120, 80), (90, 140, 200), (230, 200, 90), (120, 170, 110) };
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
                c.FillRect(36 + col * 58, 50 + row * 58, 52, 52, Opaque(tiles[(row * 3 + col) % tiles.Length]));
        c.FillCircle(200, 260, 9, (220, 190, 80, 255));
        return c;
    }

    /// <summary>
    /// The post and foot both end at h - 30 when h is even. The globe is painted after the post to
    /// hide its top and reaches past the canvas's centre, which keeps that point opaque. The foot
    /// is 48 wide, so w should not be less.
    /// </summary>
    private static Canvas Lamp(int w, int h)
    {
        var c = new Canvas(w, h);
        c.FillRect(w / 2 - 6, h / 2, 12, h / 2 - 30, (160, 130, 70, 255));
        c.FillRect(w / 2 - 24, h - 40, 48, 10, (160, 130, 70, 255));
        c.FillCircle(w / 2, h / 2 - 10, w / 2 - 12, (255, 210, 110, 255));
        c.FillCircle(w / 2, h / 2 - 10, w / 5, (255, 245, 210, 255));
        return c;
    }

    private static Canvas Stall(Glyphs? glyphs)
    {
        var c = Board(260, 300, (170, 60, 50));
        // Stripes 15 wide at steps of 30, so the board's own colour shows through as the stripes
        // between them.
        for (var x = 5; x < 255; x += 30) c.FillRect(x, 5, 15, 40, (250, 240, 230, 255));
        (byte, byte, byte)[] lanterns = { (230, 80, 60), (240, 180, 60), (240, 120, 150) };
        // Two rows of three: i % 3 picks the column and the colour, i / 3 the row, so i = 4 hangs
        // at (130, 170).
        for (var i = 0; i < 6; i++) c.FillCircle(40 + (i % 3) * 90, 100 + i / 3 * 70, 24, Opaque(lanterns[i % 3]));
        return c;
    }

    private static Canvas Figure(int w, int h, (byte, byte, byte) colour)
    {
        var c = new Canvas(w, h);
        c.FillCircle(w / 2, 34, 28, (245, 220, 200, 255));
        for (var y = 64; y < h; y++)
        {
            // The body widens by one pixel on both sides every five rows, from 36 across at the
            // shoulders to 90 at the hem of a figure 200 high. The width passed in must leave room
            // for that.
            var half = 18 + (y - 64) / 5;
            c.FillRect(w / 2 - half, y, half * 2, 1, Opaque(colour));
        }
        return c;
    }

    private static Canvas TowerBoard(int w, int h)
    {
        var c = new Canvas(w, h);
        // Fills the whole canvas first, so the area around the tower is opaque too.
        c.FillRect(0, 0, w, h, (80, 60, 110, 255));
        Tower(c, w / 2 - 35, h - 10, 70, 170, (40, 35, 55), (250, 240, 200));
        return c;
    }

    private static Canvas GearBoard(Glyphs? glyphs)
    {
        var c = Board(300, 300, (90, 75, 60));
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++) Gear(c, 60 + col * 90, 56 + row * 76, 26, (200, 170, 90), 8);
        return c;
    }

    private static Canvas Hollow(Glyphs? glyphs)
    {
        var c = Board(140, 200, (120, 100, 70));
        // The same helper shape as on the dial, but larger and nearly black, so that it reads as a
        // hole in the plate.
        Hourglass(c, 70, 80, 60, 110, (30, 25, 20, 255));
        return c;
    }

    // The things below are drawn as what they are, since no name is written on them.
    private static Canvas Poster()
    {
        var c = Board(180, 240, (250, 230, 180));
        c.FillRect(20, 20, 140, 36, (200, 70, 60, 255));
        // Lines of text, by turns 100 and 132 long. The rows go 76, 94, 112 and so on, whose
        // remainders by 36 are 4, 22, 4, so the test for 4 holds only with this start and step.
        for (var y = 76; y < 200; y += 18) c.FillRect(24, y, y % 36 == 4 ? 100 : 132, 6, (120, 90, 60, 255));
        c.FillCircle(90, 214, 10, (200, 70, 60, 255));
        return c;
    }

    private static Canvas Timetable()
    {
        var c = Board(180, 220, (240, 240, 230));
        c.FillRect(5, 5, 170, 30, (40, 60, 110, 255));
        for (var row = 0; row < 7; row++)
        {
            // A short dark bar and a long paler one make up a row, and the seventh ends at 196,
            // inside the board's 220.
            c.FillRect(18, 50 + row * 23, 40, 8, (40, 40, 50, 255));
            c.FillRect(70, 50 + row * 23, 90, 8, (110, 110, 120, 255));
        }
        return c;
    }

    private static Canvas TicketGate()
    {
        var c = new Canvas(200, 220);
        c.FillRect(0, 40, 56, 180, (150, 110, 80, 255));
        c.FillRect(144, 40, 56, 180, (150, 110, 80, 255));
        c.FillRect(0, 30, 56, 14, (110, 80, 55, 255));
        c.FillRect(144, 30, 56, 14, (110, 80, 55, 255));
        c.FillRect(14, 60, 28, 6, (30, 25, 20, 255));
        // The flap across the way through, where a ticket is shown.
        c.FillRect(56, 96, 88, 30, (200, 60, 50, 255));
        // The flap that this stripe lies on spans exactly the gap between the posts, 56 to 144,
        // and it alone makes the canvas's centre opaque.
        c.FillRect(56, 104, 88, 4, (250, 240, 230, 255));
        return c;
    }

    private static Canvas Bench((byte R, byte G, byte B) colour)
    {
        var c = new Canvas(260, 110);
        c.FillRect(0, 10, 260, 18, Opaque(colour));
        // This seat covers the canvas's centre at (130, 55). The struts fill the 20 rows between
        // it and the back rail, and the legs begin where it ends at 70, so moving it means moving
        // them as well.
        c.FillRect(0, 48, 260, 22, Opaque(colour));
        c.FillRect(16, 28, 12, 20, Opaque(colour));
        c.FillRect(232, 28, 12, 20, Opaque(colour));
        c.FillRect(16, 70, 16, 40, (70, 60, 55, 255));
        c.FillRect(228, 70, 16, 40, (70, 60, 55, 255));
        return c;
    }

    private static Canvas Crate()
    {
        var c = Board(200, 120, (170, 120, 70));
        for (var y = 40; y < 120; y += 40) c.FillRect(5, y, 190, 4, (110, 75, 40, 255));
        // The two braces mirror each other and cross at the middle of the crate, over the plank
        // seams painted before them.
        PuzzleShapes.Stroke(c, 10, 10, 190, 110, 4, (110, 75, 40, 255));
        PuzzleShapes.Stroke(c, 190, 10, 10, 110, 4, (110, 75, 40, 255));
        return c;
    }

    private static Canvas ToolBag()
    {
        var c = new Canvas(160, 120);
        for (var y = 0; y < 36; y++)
            for (var x = 0; x < 160; x++)
            {
                // The distance from (80, 36) picks out a ring between 24 and 32. As the rows stop
                // at 35, only its upper half is set, and the bag painted from row 36 joins on to
                // it as to a handle.
                var d = MathF.Sqrt((x - 80f) * (x - 80f) + (y - 36f) * (y - 36f));
                if (d is > 24f and < 32f) c.Set(x, y, (80, 60, 40, 255));
            }
        c.FillRect(10, 36, 140, 84, (120, 90, 60, 255));
        c.FillRect(10, 36, 140, 10, (90, 65, 40, 255));
        c.FillRect(72, 50, 16, 12, (200, 170, 80, 255));
        return c;
    }

    private static Canvas FlowerPot()
    {
        var c = new Canvas(120, 130);
        for (var y = 60; y < 130; y++)
        {
            // The pot narrows by one pixel a side every five rows, from 46 at the top to 33 at the
            // bottom. The rim comes after it and covers the first rows.
            var half = 46 - (y - 60) / 5;
            c.FillRect(60 - half, y, half * 2, 1, (170, 90, 60, 255));
        }
        c.FillRect(10, 56, 100, 12, (150, 75, 50, 255));
        c.FillRect(57, 14, 6, 44, (60, 120, 60, 255));
        c.FillCircle(42, 30, 14, (80, 150, 80, 255));
        c.FillCircle(78, 24, 14, (80, 150, 80, 255));
        return c;
    }

    private static Canvas TowerDoor()
    {
        var c = new Canvas(200, 300);
        // A circle as wide as the door, with the rectangle starting at its middle, gives a round
        // arch; the canvas's upper corners are left unpainted.
        c.FillCircle(100, 100, 100, (70, 55, 45, 255));
        c.FillRect(0, 100, 200, 200, (70, 55, 45, 255));
        for (var y = 120; y < 300; y += 60) c.FillRect(0, y, 200, 8, (45, 45, 50, 255));
        // The lock plate follows the bands because it lies over the one at 180. The keyhole's disc
        // and slot share the plate's centre line, 132 + 36 / 2 = 150.
        c.FillRect(132, 170, 36, 44, (150, 150, 160, 255));
        c.FillCircle(150, 186, 6, (30, 30, 35, 255));
        c.FillRect(148, 186, 4, 16, (30, 30, 35, 255));
        return c;
    }
}
