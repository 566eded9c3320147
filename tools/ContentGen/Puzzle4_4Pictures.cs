/*
 * Draws the machine of the puzzle in code: its body, the layers that switch on top of it, the tray
 * parts, the manual's pages, the page-turn frames and a glow. Write is the entry point and hands
 * each canvas and its path to the caller's write callback. Layer draws one part centred on a small
 * canvas, but sends names starting with 'm' to LeverLayer, whose canvas is as big as the board and
 * takes its positions from Puzzle4_4Layout. The part helpers paint around a given centre and are
 * shared by layers, tray and manual icons, so a change to one shows in each place that calls it.
 * Painting order matters throughout, since later shapes cover earlier ones.
 */
using System.Numerics;
using Content.Puzzles;
using static ContentGen.PuzzleShapes;

namespace ContentGen;

/// <summary>
/// Puzzle 4-4's machine: its body with pipes, housings and the red button; the parts that its layers switch (the key
/// plate, the lens frame, the gear's axle, the broken pipe, the gauge, the piston, the handle, the valve wheel, the
/// push switch and the red button's light); the lever layers, each of which also lights the part that the step of
/// its phase works and draws what earlier steps have left in place; the four parts in the tray; the manual's pages,
/// each with a small picture of the part it names; the page-turn frames and the finale's glow.
/// </summary>
public static class Puzzle4_4Pictures
{
    public const int LayerW = (int)Puzzle4_4Layout.LAYER_W;
    public const int LayerH = (int)Puzzle4_4Layout.LAYER_H;
    /// <summary>
    /// Shared by the manual's pages and the page-turn frames, so that a frame lies exactly over a
    /// page.
    /// </summary>
    public const int PageW = 290;
    public const int PageH = 400;
    public const int PartSize = (int)Puzzle4_4Layout.PART_SIZE;

    private static readonly (byte, byte, byte, byte) Brass = (196, 160, 80, 255);
    private static readonly (byte, byte, byte, byte) BrassDark = (120, 92, 40, 255);
    private static readonly (byte, byte, byte, byte) Steel = (170, 172, 182, 255);
    private static readonly (byte, byte, byte, byte) SteelDark = (90, 92, 104, 255);
    private static readonly (byte, byte, byte, byte) Hole = (18, 14, 22, 255);
    private static readonly (byte, byte, byte, byte) Red = (210, 44, 40, 255);
    private static readonly (byte, byte, byte, byte) Copper = (200, 112, 60, 255);
    /// <summary>
    /// Has no alpha, unlike the colours above, because GlowRing works out the alpha for each pixel.
    /// </summary>
    private static readonly (byte, byte, byte) Gold = (255, 222, 100);

    /// <summary>
    /// One row per page, one string per printed line. The number of rows sets how many pages Write
    /// makes, so PageIcons needs a row at the same index, and the fixed "/ 8" in Page has to agree.
    /// The fifth row holds two steps, which is how nine steps fit on eight pages.
    /// </summary>
    private static readonly string[][] PageTexts =
    {
        new[] { "1. レバーを", "おしてみよう" },
        new[] { "2. 歯車を", "軸にはめよう" },
        new[] { "3. 赤いボタンを", "おそう" },
        new[] { "4. 管を", "つなごう" },
        new[] { "5. 弁をまわし", "6. スイッチを入れよう" },
        new[] { "7. レンズを", "はめこもう" },
        new[] { "8. ハンドルを", "引こう" },
        new[] { "9. 鍵を", "さしこもう" },
    };

    // What each page shows under its text: the part the step works, and for a drag the place it goes to.
    private static readonly Action<Canvas, int, int>[][] PageIcons =
    {
        new Action<Canvas, int, int>[] { (c, x, y) => Lever(c, x, y, false) },
        new Action<Canvas, int, int>[] { (c, x, y) => Gear(c, x, y, 26, 32, 10, Brass), (c, x, y) => Axle(c, x, y) },
        new Action<Canvas, int, int>[] { RedButton },
        new Action<Canvas, int, int>[] { (c, x, y) => LoosePipe(c, x, y), (c, x, y) => PipeStubs(c, x, y) },
        new Action<Canvas, int, int>[] { (c, x, y) => ValveWheel(c, x, y, false), (c, x, y) => PushSwitch(c, x, y, false) },
        new Action<Canvas, int, int>[] { (c, x, y) => Lens(c, x, y, 24), (c, x, y) => LensFrame(c, x, y, false) },
        new Action<Canvas, int, int>[] { (c, x, y) => Handle(c, x, y, false) },
        new Action<Canvas, int, int>[] { (c, x, y) => Key(c, x, y), (c, x, y) => KeyPlate(c, x, y) },
    };

    public static void Write(string desktop, Glyphs? glyphs, Action<Canvas, string> write)
    {
        var bundle = Path.Combine(desktop, Puzzle4_4Layout.BUNDLE);
        write(Body(), Path.Combine(bundle, Puzzle4_4Layout.BODY_PICTURE + "-l.png"));
        // UNLISTED_LAYER is not taken from LayerNames, so it is appended here to get a picture as
        // well.
        foreach (var layer in Puzzle4_4Layout.LayerNames.Append(Puzzle4_4Layout.UNLISTED_LAYER))
            write(Layer(layer), Path.Combine(bundle, $"puzzle-4-4-layer-{layer}-l.png"));
        for (var i = 0; i < PageTexts.Length; i++) write(Page(i, glyphs), Path.Combine(bundle, $"puzzle-4-4-page-{i}-l.png"));
        for (var i = 0; i < 3; i++) write(Turn(i), Path.Combine(bundle, $"puzzle-4-4-turn-{i}-l.png"));
        for (var i = 0; i < 4; i++) write(Part(i), Path.Combine(bundle, $"puzzle-4-4-part-{i}-l.png"));
        write(Glow(), Path.Combine(bundle, "puzzle-4-4-glow-l.png"));
    }

    /// <summary>
    /// Gives a part's centre on the board by its letter; a letter used here needs an entry in
    /// PartPlaces.
    /// </summary>
    private static Vector2 Place(char letter) => Puzzle4_4Layout.PartPlaces[letter];

    // The machine's casing under every layer: pipes between the parts, a housing for each, the lever's slot, the red
    // button (always there; its layers only light it or press it) and the tray's shelf.
    private static Canvas Body()
    {
        var b = Puzzle4_4Layout.BoardSize;
        var c = new Canvas((int)b.X, (int)b.Y);
        c.FillRect(0, 0, c.Width, c.Height, (58, 46, 66, 255));
        Outline(c, 0, 0, c.Width, c.Height, 6, (34, 26, 40, 255));
        // The two letters of each string name the parts whose centres one straight pipe joins. The
        // pipes are painted before the housings, which then hide their ends.
        foreach (var (from, to) in new[] { ("bd", 'h'), ("eg", 'h'), ("hj", 'h'), ("bh", 'v'), ("ci", 'v'), ("dj", 'v') })
        {
            var (p, q) = (Place(from[0]), Place(from[1]));
            Stroke(c, p.X, p.Y, q.X, q.Y, 6, BrassDark);
        }
        // The lever and the red button are joined by bent pipes made of two strokes: one runs
        // level at the height of m or p, the other drops from d or j to that height, and they meet
        // in the corner.
        Stroke(c, Place('d').X, Place('m').Y, Place('m').X, Place('m').Y, 6, BrassDark);
        Stroke(c, Place('j').X, Place('p').Y, Place('p').X, Place('p').Y, 6, BrassDark);
        Stroke(c, Place('d').X, Place('d').Y, Place('d').X, Place('m').Y, 6, BrassDark);
        Stroke(c, Place('j').X, Place('j').Y, Place('j').X, Place('p').Y, 6, BrassDark);
        // Each housing is 124 by 104 about the part's centre. The lever and the red button are
        // left out because they get differently shaped ones below.
        foreach (var letter in "bcdefghij")
        {
            var p = Place(letter);
            c.FillRect((int)p.X - 62, (int)p.Y - 52, 124, 104, (34, 28, 40, 255));
            Outline(c, (int)p.X - 62, (int)p.Y - 52, 124, 104, 3, BrassDark);
        }
        var m = Place('m');
        c.FillRect((int)m.X - 50, (int)m.Y - 62, 100, 124, (34, 28, 40, 255));
        Outline(c, (int)m.X - 50, (int)m.Y - 62, 100, 124, 3, BrassDark);
        // The slot reaches 48 above and below the centre, enough for the knob's centre, which
        // Lever puts 38 up or down.
        c.FillRect((int)m.X - 7, (int)m.Y - 48, 14, 96, Hole);
        var p0 = Place('p');
        c.FillCircle((int)p0.X, (int)p0.Y, 46, (34, 28, 40, 255));
        c.FillCircle((int)p0.X, (int)p0.Y, 40, SteelDark);
        RedButton(c, (int)p0.X, (int)p0.Y);
        var tray = Puzzle4_4Layout.TrayPlaces;
        // The shelf runs from 60 left of the first place to 60 right of the last, which relies on
        // the places being ordered from left to right in one row. Places at X = 100 and 400 give a
        // start of 40 and a width of 420.
        c.FillRect((int)tray[0].X - 60, (int)tray[0].Y - 52, (int)(tray[^1].X - tray[0].X) + 120, 104, (92, 64, 40, 255));
        Outline(c, (int)tray[0].X - 60, (int)tray[0].Y - 52, (int)(tray[^1].X - tray[0].X) + 120, 104, 3, (60, 40, 24, 255));
        // The hollows have radius 44, the same as the glow that LeverLayer puts round a tray part.
        foreach (var t in tray) c.FillCircle((int)t.X, (int)t.Y, 44, (70, 48, 30, 255));
        return c;
    }

    private static Canvas Layer(string name)
    {
        // The character after 'm' is turned into its number, so "m5" gives '5' - '0' = 5; only a
        // single digit is read.
        if (name[0] == 'm') return LeverLayer(name[1] - '0');
        var c = new Canvas(LayerW, LayerH);
        const int x = LayerW / 2, y = LayerH / 2;
        switch (name)
        {
            case "b1": KeyPlate(c, x, y); break;
            case "b2": KeyPlate(c, x, y); KeyInHole(c, x, y); break;
            case "c1": LensFrame(c, x, y, false); break;
            case "c3": LensFrame(c, x, y, true); GlowRing(c, x, y, 34, 16); break;
            case "d1": Axle(c, x, y); break;
            // The axle has to be painted after the gear, because the gear's hub disc of radius 30
            // / 2 = 15 would cover the axle's 12.
            case "d2": Axle(c, x, y); Gear(c, x, y, 30, 38, 10, Brass); Axle(c, x, y); break;
            case "d3":
                // The centres are about 47 apart while the outer radii add up to 38 + 19 = 57, so
                // the teeth overlap; the brass gear comes second and lies on top.
                Gear(c, x + 36, y - 30, 14, 19, 8, Steel);
                Gear(c, x, y, 30, 38, 10, Brass);
                Axle(c, x, y);
                Motion(c, x, y, 46);
                break;
            case "e1": PipeStubs(c, x, y); break;
            case "e2": PipeStubs(c, x, y); PipeFitted(c, x, y); Flash(c, x, y); break;
            // Only the steam is drawn here; the fitted pipe comes from LeverLayer, which paints it
            // from layer 5 on.
            case "e3": Steam(c, x, y - 30); break;
            case "f1": Gauge(c, x, y, -60); break;
            case "f2": Gauge(c, x, y, 60); break;
            case "g1": Piston(c, x, y, 0); break;
            case "g2": Piston(c, x, y, 26); break;
            case "g3": Sparks(c, x, y - 40); break;
            case "h1": Handle(c, x, y, false); break;
            case "h3": Handle(c, x, y, true); break;
            case "i1": ValveWheel(c, x, y, false); break;
            case "i4": Lamp(c, x + 52, y - 44, Red); break;
            case "i3": ValveWheel(c, x, y, true); Lamp(c, x + 52, y - 44, (70, 200, 90, 255)); break;
            case "j1": SwitchPlate(c, x, y); break;
            case "j2": SwitchButton(c, x, y, false); break;
            case "j3": SwitchPlate(c, x, y); SwitchButton(c, x, y, true); Sparks(c, x, y - 34); break;
            // The p layers that only glow draw no button, since Body already holds it; p3 and p4
            // paint the pressed one over it.
            case "p1": GlowRing(c, x, y, 40, 10); break;
            case "p2": GlowRing(c, x, y, 40, 18); break;
            case "p3": PressedButton(c, x, y); break;
            case "p4": PressedButton(c, x, y); GlowRing(c, x, y, 40, 8); break;
            case "p5": GlowRing(c, x, y, 40, 5); break;
            // A name without a case gets a plain slab instead of an error, so a newly listed layer
            // still yields a file.
            default: c.FillRect(20, 20, LayerW - 40, LayerH - 40, (80, 70, 90, 255)); break;
        }
        return c;
    }

    /// <summary>
    /// The lever's layer of one phase (the layers m1 to m8 change exactly when a phase begins), as big as the board: the lever (up only before the first step), what earlier
    /// steps have left that the parts' own layers do not keep (the fitted pipe, the switch's lamp, the fitted lens and its beam),
    /// and a glow on the part that this phase's step works, and on the place a dragged part goes to.
    /// </summary>
    private static Canvas LeverLayer(int layer)
    {
        var b = Puzzle4_4Layout.BoardSize;
        var c = new Canvas((int)b.X, (int)b.Y);
        var m = Place('m');
        // These conditions add up: layer 8 shows the pipe, the lamp and the lens together, while
        // layers 1 to 4 show none of them.
        if (layer >= 5)
        {
            var e = Place('e');
            PipeFitted(c, (int)e.X, (int)e.Y);
        }
        if (layer >= 6)
        {
            var j = Place('j');
            Lamp(c, (int)j.X + 46, (int)j.Y - 38, (70, 200, 90, 255));
        }
        if (layer >= 8)
        {
            var (from, to) = (Place('c'), Place('b'));
            // Twelve thin, mostly clear strokes form the beam. Their starts spread from -6 to +5
            // about the lens's centre and their ends only from -3 to +2.5, so the beam narrows to
            // half its height on the way.
            for (var w = 0; w < 12; w++)
                Stroke(c, from.X, from.Y + w - 6, to.X + 20, to.Y + w / 2f - 3, 1, (255, 245, 190, 70));
            // The handle's state turns the lens frame's own layers off: the fitted lens stays in place here, its
            // beam coming out of it.
            LensFrame(c, (int)from.X, (int)from.Y, true);
        }
        // m1 to m4 stand in the first four phases, m5 in the two that share a page, m6 to m8 in the last three.
        var step = Puzzle4_4Layout.Steps[layer <= 5 ? layer - 1 : layer];
        // Layer 5 uses Steps[4] and layer 6 uses Steps[6], so Steps[5] is never picked and needs
        // the extra glow below. A negative TrayPart means a step worked on the spot, with Source
        // as the place to light; otherwise TrayPart is an index into the tray and Dest is lit too.
        if (step.TrayPart < 0)
        {
            var at = Place(step.Source);
            // The lever gets the larger ring because its knob reaches 38 + 15 = 53 from the
            // centre.
            GlowRing(c, (int)at.X, (int)at.Y, step.Source == 'm' ? 52 : 46, 16);
            // The lit valve's page also asks for the switch.
            if (step.Source == 'i')
            {
                var j = Place('j');
                GlowRing(c, (int)j.X, (int)j.Y, 46, 16);
            }
        }
        else
        {
            var tray = Puzzle4_4Layout.TrayPlaces[step.TrayPart];
            GlowRing(c, (int)tray.X, (int)tray.Y, 44, 16);
            var dest = Place(step.Dest);
            GlowRing(c, (int)dest.X, (int)dest.Y, 48, 12);
        }
        // Comes last so that the lever lies over its own glow; it points up in layer 1 only.
        Lever(c, (int)m.X, (int)m.Y, layer > 1);
        return c;
    }

    private static void GlowRing(Canvas c, int cx, int cy, int r, int width)
    {
        // Visits the square round the ring and finds each pixel's distance d from the circle of
        // radius r. The glow rises over the 4 pixels inside the circle, peaks on it and fades to
        // nothing at width. With width 16, d = 8 gives half strength, an alpha of 115. Blending
        // keeps what is already painted visible underneath.
        for (var y = cy - r - width; y <= cy + r + width; y++)
            for (var x = cx - r - width; x <= cx + r + width; x++)
            {
                var d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r;
                if (d < -4 || d > width) continue;
                var a = d < 0 ? 1f - -d / 4f : 1f - d / width;
                c.Blend(x, y, Gold, (byte)(230 * a));
            }
    }

    private static void Lever(Canvas c, int x, int y, bool pushed)
    {
        var knob = pushed ? new Vector2(x, y + 38) : new Vector2(x, y - 38);
        Stroke(c, x, y, knob.X, knob.Y, 4, Steel);
        c.FillCircle(x, y, 8, SteelDark);
        c.FillCircle((int)knob.X, (int)knob.Y, 15, (40, 20, 20, 255));
        c.FillCircle((int)knob.X, (int)knob.Y, 13, Red);
        c.FillCircle((int)knob.X - 4, (int)knob.Y - 4, 4, (255, 170, 160, 255));
    }

    /// <summary>
    /// PageIcons uses this method directly as an icon, so its parameters have to stay a canvas and
    /// two ints.
    /// </summary>
    private static void RedButton(Canvas c, int x, int y)
    {
        c.FillCircle(x, y + 3, 28, (90, 20, 20, 255));
        c.FillCircle(x, y, 28, Red);
        c.FillCircle(x - 8, y - 9, 8, (250, 140, 130, 255));
    }

    private static void PressedButton(Canvas c, int x, int y)
    {
        // The steel disc of radius 30 is wider than the raised button's red disc of 28, so it
        // covers that before the smaller, darker cap goes on.
        c.FillCircle(x, y, 30, SteelDark);
        c.FillCircle(x, y + 2, 22, (140, 24, 22, 255));
    }

    private static void KeyPlate(Canvas c, int x, int y)
    {
        c.FillRect(x - 34, y - 44, 68, 88, Brass);
        Outline(c, x - 34, y - 44, 68, 88, 3, BrassDark);
        c.FillCircle(x, y - 8, 10, Hole);
        c.FillRect(x - 4, y - 8, 8, 26, Hole);
    }

    private static void KeyInHole(Canvas c, int x, int y)
    {
        // The shaft is centred on y - 8, the height of the keyhole in KeyPlate, and has to move
        // with it. The bow's opening starts at x + 42, beyond the plate's edge at x + 34.
        c.FillRect(x - 4, y - 12, 40, 8, Steel);
        c.FillCircle(x + 48, y - 8, 14, Steel);
        c.FillCircle(x + 48, y - 8, 6, (0, 0, 0, 0));
    }

    private static void Key(Canvas c, int x, int y)
    {
        c.FillCircle(x - 18, y, 14, Brass);
        c.FillCircle(x - 18, y, 6, (0, 0, 0, 0));
        c.FillRect(x - 6, y - 4, 34, 8, Brass);
        c.FillRect(x + 16, y + 4, 6, 10, Brass);
        c.FillRect(x + 24, y + 4, 4, 7, Brass);
    }

    private static void LensFrame(Canvas c, int x, int y, bool withLens)
    {
        // The opening has radius 28, the size of the lens that is put into it, so a fitted lens
        // fills it to the brass.
        c.FillCircle(x, y, 36, Brass);
        c.FillCircle(x, y, 28, Hole);
        if (withLens) Lens(c, x, y, 28);
    }

    private static void Lens(Canvas c, int x, int y, int r)
    {
        c.FillCircle(x, y, r, (150, 205, 240, 255));
        c.FillCircle(x - r / 3, y - r / 3, r / 3, (235, 248, 255, 255));
    }

    private static void Axle(Canvas c, int x, int y)
    {
        c.FillCircle(x, y, 12, Steel);
        c.FillCircle(x, y, 5, SteelDark);
    }

    private static void Gear(Canvas c, int cx, int cy, int rIn, int rOut, int teeth, (byte, byte, byte, byte) colour)
    {
        // Tests each pixel of the surrounding square: inside rIn it is solid, and between rIn and
        // rOut only the first half of each tooth's sector is filled.
        for (var y = cy - rOut; y <= cy + rOut; y++)
            for (var x = cx - rOut; x <= cx + rOut; x++)
            {
                var d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
                // Atan2 gives negative angles for half of the circle and % keeps the sign, so 1 is
                // added first. With ten teeth, 9° gives 10.25 % 1 = 0.25, a tooth, and -9° gives
                // 9.75 % 1 = 0.75, a gap.
                var turn = (MathF.Atan2(y - cy, x - cx) / (2 * MathF.PI) + 1f) * teeth % 1f;
                if (d <= rIn || d <= rOut && turn < 0.5f) c.Set(x, y, colour);
            }
        c.FillCircle(cx, cy, rIn / 2, BrassDark);
    }

    private static void Motion(Canvas c, int cx, int cy, int r)
    {
        // Y grows downwards, so 200° to 249° is an arc at the gear's upper left. Small discs one
        // degree apart run together into a line.
        for (var a = 200; a < 250; a++)
        {
            var t = a * MathF.PI / 180;
            c.FillCircle((int)(cx + r * MathF.Cos(t)), (int)(cy + r * MathF.Sin(t)), 2, (255, 255, 255, 220));
        }
        c.FillRect(cx - r - 2, cy - 24, 8, 4, (255, 255, 255, 220));
    }

    private static void PipeStubs(Canvas c, int x, int y)
    {
        // The flanges end at x - 28 and x + 28, which leaves a gap of 56, exactly the length of
        // the piece in PipeFitted; change both together.
        c.FillRect(x - 66, y - 10, 36, 20, Brass);
        c.FillRect(x - 34, y - 16, 6, 32, BrassDark);
        c.FillRect(x + 30, y - 10, 36, 20, Brass);
        c.FillRect(x + 28, y - 16, 6, 32, BrassDark);
    }

    private static void PipeFitted(Canvas c, int x, int y)
    {
        c.FillRect(x - 28, y - 10, 56, 20, Copper);
        c.FillRect(x - 28, y - 10, 56, 5, (240, 170, 120, 255));
    }

    private static void LoosePipe(Canvas c, int x, int y)
    {
        // The same piece as in PipeFitted, with a collar at each end that reaches 4 past it.
        c.FillRect(x - 28, y - 10, 56, 20, Copper);
        c.FillRect(x - 28, y - 10, 56, 5, (240, 170, 120, 255));
        c.FillRect(x - 32, y - 14, 6, 28, (150, 80, 40, 255));
        c.FillRect(x + 26, y - 14, 6, 28, (150, 80, 40, 255));
    }

    private static void Flash(Canvas c, int x, int y) => Star(c, x, y - 30, 22, 8, (255, 250, 210, 255));

    private static void Steam(Canvas c, int x, int y)
    {
        // Each puff is a disc tested by squared distance. Where puffs overlap, pixels are blended
        // twice and look denser.
        foreach (var (dx, dy, r) in new[] { (-20, 6, 14), (0, -6, 18), (22, 4, 13), (8, -22, 11) })
            for (var yy = y + dy - r; yy <= y + dy + r; yy++)
                for (var xx = x + dx - r; xx <= x + dx + r; xx++)
                    if ((xx - x - dx) * (xx - x - dx) + (yy - y - dy) * (yy - y - dy) <= r * r) c.Blend(xx, yy, (240, 240, 245), 190);
    }

    /// <summary>
    /// The angle is counted from straight up, positive to the right; taking off 90 turns it into
    /// the angle that Cos and Sin expect. For -60 the needle's tip lands about 24 left of the
    /// centre and 14 above it.
    /// </summary>
    private static void Gauge(Canvas c, int x, int y, float degrees)
    {
        c.FillCircle(x, y, 40, SteelDark);
        c.FillCircle(x, y, 34, (240, 236, 220, 255));
        for (var a = -90; a <= 90; a += 30)
        {
            var t = (a - 90) * MathF.PI / 180;
            Stroke(c, x + 28 * MathF.Cos(t), y + 28 * MathF.Sin(t), x + 32 * MathF.Cos(t), y + 32 * MathF.Sin(t), 1, (60, 50, 40, 255));
        }
        var n = (degrees - 90) * MathF.PI / 180;
        Stroke(c, x, y, x + 28 * MathF.Cos(n), y + 28 * MathF.Sin(n), 2, Red);
        c.FillCircle(x, y, 5, (40, 30, 30, 255));
    }

    private static void Piston(Canvas c, int x, int y, int out_)
    {
        c.FillRect(x - 24, y - 8, 48, 48, Steel);
        Outline(c, x - 24, y - 8, 48, 48, 3, SteelDark);
        // Top and height change by the same amount, so the rod's lower end stays at y - 6, just
        // inside the body, however far it is out. With out_ = 26 the rod is 50 tall and the head's
        // top is at y - 66. The underscore is there because out is a C# keyword.
        c.FillRect(x - 6, y - 30 - out_, 12, 24 + out_, SteelDark);
        c.FillRect(x - 20, y - 40 - out_, 40, 12, Brass);
    }

    private static void Sparks(Canvas c, int x, int y)
    {
        for (var k = 0; k < 8; k++)
        {
            var t = k * MathF.PI / 4;
            Stroke(c, x + 8 * MathF.Cos(t), y + 8 * MathF.Sin(t), x + 20 * MathF.Cos(t), y + 20 * MathF.Sin(t), 2, (255, 230, 90, 255));
        }
    }

    private static void Handle(Canvas c, int x, int y, bool pulled)
    {
        c.FillRect(x - 6, y - 46, 12, 92, Hole);
        var gy = pulled ? y + 34 : y - 34;
        // The rod runs down from the grip: 40 long when the handle is up, 12 when it is pulled,
        // which ends it at y + 46, the slot's lower end.
        c.FillRect(x - 4, gy, 8, pulled ? 12 : 40, Steel);
        c.FillRect(x - 30, gy - 8, 60, 16, (90, 50, 30, 255));
        c.FillRect(x - 30, gy - 8, 60, 5, (150, 95, 60, 255));
    }

    private static void ValveWheel(Canvas c, int x, int y, bool turned)
    {
        c.FillCircle(x, y, 36, Red);
        // The clear disc leaves only the rim and has to come before the spokes, which cross that
        // area.
        c.FillCircle(x, y, 28, (0, 0, 0, 0));
        for (var k = 0; k < 4; k++)
        {
            // Four spokes look the same after a quarter turn, so the turned wheel uses 45° to make
            // the change visible.
            var t = (k * 90 + (turned ? 45 : 0)) * MathF.PI / 180;
            Stroke(c, x, y, x + 30 * MathF.Cos(t), y + 30 * MathF.Sin(t), 3, Red);
        }
        c.FillCircle(x, y, 8, (150, 30, 28, 255));
        // A handle knob on the rim shows how far the wheel has turned.
        var knob = (turned ? 45 : -90) * MathF.PI / 180;
        // Radius 32 is the middle of the rim, which runs from 28 to 36.
        c.FillCircle((int)(x + 32 * MathF.Cos(knob)), (int)(y + 32 * MathF.Sin(knob)), 7, (240, 220, 200, 255));
    }

    private static void Lamp(Canvas c, int x, int y, (byte, byte, byte, byte) colour)
    {
        c.FillCircle(x, y, 10, SteelDark);
        c.FillCircle(x, y, 7, colour);
    }

    private static void SwitchPlate(Canvas c, int x, int y)
    {
        c.FillRect(x - 40, y - 36, 80, 72, Steel);
        Outline(c, x - 40, y - 36, 80, 72, 3, SteelDark);
        foreach (var (dx, dy) in new[] { (-32, -28), (32, -28), (-32, 28), (32, 28) }) c.FillCircle(x + dx, y + dy, 3, SteelDark);
    }

    private static void SwitchButton(Canvas c, int x, int y, bool pressed)
    {
        c.FillCircle(x, y + 3, 20, (20, 20, 24, 255));
        // The casts are needed: without them the conditional would be a tuple of ints, which does
        // not convert to bytes. The smaller pressed cap leaves more of the dark disc showing round
        // it.
        c.FillCircle(x, y, pressed ? 14 : 19, pressed ? ((byte)50, (byte)50, (byte)56, (byte)255) : ((byte)40, (byte)40, (byte)46, (byte)255));
        if (!pressed) c.FillCircle(x - 6, y - 6, 5, (110, 110, 120, 255));
    }

    private static void PushSwitch(Canvas c, int x, int y, bool pressed)
    {
        SwitchPlate(c, x, y);
        SwitchButton(c, x, y, pressed);
    }

    private static Canvas Page(int page, Glyphs? glyphs)
    {
        var c = new Canvas(PageW, PageH);
        c.FillRect(0, 0, PageW, PageH, (235, 225, 200, 255));
        Outline(c, 0, 0, PageW, PageH, 4, (120, 95, 60, 255));
        Centred(c, glyphs, $"せつめいしょ {page + 1} / 8", PageW / 2, 40, 22, (90, 70, 45));
        for (var i = 0; i < PageTexts[page].Length; i++) Centred(c, glyphs, PageTexts[page][i], PageW / 2, 110 + i * 46, 24, (50, 40, 30));
        var icons = PageIcons[page];
        // A row of PageIcons needs one or two entries: an empty row would fail on icons[0], and a
        // third entry would not be drawn. A single icon is centred; two stand 70 to each side,
        // with an arrow between them.
        if (icons.Length == 1) icons[0](c, PageW / 2, 280);
        else
        {
            icons[0](c, PageW / 2 - 70, 280);
            for (var x = PageW / 2 - 22; x < PageW / 2 + 4; x++) c.FillRect(x, 278, 1, 5, (120, 95, 60, 255));
            // The arrow from the part to its place points right.
            for (var k = 0; k < 10; k++) c.FillRect(PageW / 2 + 4 + k, 270 + k, 1, 21 - 2 * k, (120, 95, 60, 255));
            icons[1](c, PageW / 2 + 70, 280);
        }
        return c;
    }

    private static Canvas Turn(int frame)
    {
        var c = new Canvas(PageW, PageH);
        // The sheet keeps its right edge and gets narrower: frames 0, 1 and 2 are 217, 145 and 72
        // wide. Multiplying before dividing matters, as (3 - frame) / 4 alone would be zero in
        // whole numbers.
        var w = PageW * (3 - frame) / 4;
        c.FillRect(PageW - w, 0, w, PageH, (250, 245, 230, 255));
        Outline(c, PageW - w, 0, w, PageH, 3, (150, 125, 90, 255));
        return c;
    }

    private static Canvas Part(int part)
    {
        var c = new Canvas(PartSize, PartSize);
        const int m = PartSize / 2;
        switch (part)
        {
            // Same radii and teeth as the gear of layer d2, so it keeps its size when fitted; the
            // cleared disc opens the hub for the axle.
            case 0: Gear(c, m, m, 30, 38, 10, Brass); c.FillCircle(m, m, 8, (0, 0, 0, 0)); break;
            case 1: LoosePipe(c, m, m); break;
            // The dark disc behind the lens leaves a rim of 4, which sets it off from the tray.
            case 2: c.FillCircle(m, m, 30, BrassDark); Lens(c, m, m, 26); break;
            default: Key(c, m, m); break;
        }
        return c;
    }

    private static Canvas Glow()
    {
        var c = new Canvas(400, 400);
        // Discs are painted from large to small, each with a higher alpha: 20 at radius 200, 120
        // at 100 and 218 at 2, so the light gathers in the middle. Going the other way, the large
        // discs would be painted over the small ones.
        for (var d = 200; d > 0; d -= 2) c.FillCircle(200, 200, d, (255, 250, 200, (byte)(20 + 200 * (200 - d) / 200)));
        return c;
    }
}
