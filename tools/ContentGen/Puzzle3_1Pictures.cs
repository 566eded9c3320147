using Content.Puzzles;
using static ContentGen.PuzzleShapes;

namespace ContentGen;

/// <summary>
/// Puzzle 3-1's untidy room: the room itself with the places where things belong (a shelf for the book, a nail for
/// the picture, a window and rail for the curtain, tables for the tray and the lamp, a desk for the chair, a high
/// shelf for the box and a mat for the shoes), each place marked by a pale outline of what goes there; and every
/// piece drawn as the thing it is, the untidy ones crooked, fallen, rumpled or strewn, the tidy ones in order. The
/// tap areas need no picture.
/// </summary>
public static class Puzzle3_1Pictures
{
    private static readonly (byte, byte, byte, byte) Wood = (120, 84, 52, 255);
    private static readonly (byte, byte, byte, byte) WoodDark = (80, 54, 32, 255);
    private static readonly (byte, byte, byte, byte) Line = (50, 38, 30, 255);
    private static readonly (byte, byte, byte, byte) GhostColour = (255, 252, 240, 235);

    public static void Write(string desktop, Glyphs? glyphs, Action<Canvas, string> write)
    {
        var bundle = Path.Combine(desktop, Puzzle3_1Layout.BUNDLE);
        write(Room(), Path.Combine(bundle, Puzzle3_1Layout.ROOM_PICTURE + "-l.png"));
        foreach (var p in Puzzle3_1Layout.Pieces)
            if (p.Kind != 2)
                write(Piece(p.Name, p.W, p.H, p.Colour), Path.Combine(bundle, Puzzle3_1Layout.PiecePicture(p.Name) + "-l.png"));
    }

    private static (int X, int Y, int W, int H) Place(string name)
    {
        var p = Puzzle3_1Layout.Pieces.Single(q => q.Name == name);
        return (p.X, p.Y, p.W, p.H);
    }

    private static Canvas Room()
    {
        var c = new Canvas((int)Puzzle3_1Layout.WINDOW_W, (int)Puzzle3_1Layout.WINDOW_H);
        c.VerticalGradient((205, 190, 160), (170, 150, 120));
        c.FillRect(0, 330, c.Width, c.Height - 330, (140, 105, 75, 255));
        c.FillRect(0, 322, c.Width, 8, (90, 65, 45, 255));
        // The window behind the curtain, with its rail.
        var l = Place("ObjL2");
        c.FillRect(l.X + 10, l.Y + 20, l.W - 20, l.H - 50, (150, 190, 220, 255));
        Outline(c, l.X + 10, l.Y + 20, l.W - 20, l.H - 50, 4, (240, 235, 220, 255));
        c.FillRect(l.X - 6, l.Y - 2, l.W + 12, 6, WoodDark);
        // The picture's nail.
        var f = Place("ObjF2");
        c.FillCircle(f.X + f.W / 2, f.Y - 6, 3, Line);
        // The book's shelf, with books standing at its left end and the book's outline where it lies.
        var d = Place("ObjD2");
        c.FillRect(d.X - 30, d.Y + d.H, d.W + 50, 8, Wood);
        for (var i = 0; i < 3; i++) c.FillRect(d.X - 26 + 8 * i, d.Y + d.H - 46 + 4 * i, 7, 46 - 4 * i, ((byte)(90 + 40 * i), 60, 70, 255));
        Ghost(c, d.X, d.Y + d.H - 16, d.W, 16);
        // The box's high shelf.
        var m = Place("ObjM2");
        c.FillRect(m.X - 10, m.Y + m.H, m.W + 20, 8, Wood);
        Ghost(c, m.X + 5, m.Y + 20, m.W - 10, m.H - 20);
        // The tray's side table, and the tray's outline on it.
        var t = Place("ObjI2");
        Table(c, t.X - 10, t.Y + t.H, t.W + 20, 330 - t.Y - t.H + 20);
        Ghost(c, t.X, t.Y + t.H - 12, t.W, 12);
        // The lamp's small table, and the lamp's outline on it.
        var k = Place("ObjK2");
        Table(c, k.X - 20, k.Y + k.H, k.W + 40, 330 - k.Y - k.H + 30);
        Ghost(c, k.X + k.W / 2 - 6, k.Y + 40, 12, k.H - 40);
        Ghost(c, k.X + 4, k.Y + 4, k.W - 8, 36);
        // The chair's desk, and the chair's outline in front of it.
        var g = Place("ObjG2");
        c.FillRect(g.X - 60, g.Y + 30, 60, 10, Wood);
        c.FillRect(g.X - 56, g.Y + 40, 8, g.H - 10, WoodDark);
        Ghost(c, g.X + 20, g.Y + 10, 14, g.H - 20);
        Ghost(c, g.X + 20, g.Y + g.H / 2, g.W - 30, 12);
        // The shoes' mat by the door.
        var j = Place("ObjJ2");
        c.FillRect(j.X - 10, j.Y + j.H - 6, j.W + 20, 14, (110, 130, 90, 255));
        Ghost(c, j.X + 4, j.Y + 8, j.W - 8, j.H - 14);
        // The waste basket for the paper and the can, and the laundry basket for the sock, each with the outline of
        // what goes in at its rim.
        var paper = Place("Item0Place");
        var can = Place("Item2Place");
        Basket(c, paper.X - 4, paper.Y + 14, can.X + can.W - paper.X + 8, 460 - paper.Y - 16, (170, 140, 90, 255));
        Ghost(c, paper.X, paper.Y, paper.W, 16);
        Ghost(c, can.X, can.Y, can.W, 20);
        var sock = Place("Item1Place");
        Basket(c, sock.X - 4, sock.Y + 8, sock.W + 8, 460 - sock.Y - 10, (200, 185, 150, 255));
        Ghost(c, sock.X + 4, sock.Y, sock.W - 8, 10);
        return c;
    }

    private static void Table(Canvas c, int x, int y, int w, int h)
    {
        c.FillRect(x, y, w, 10, Wood);
        c.FillRect(x + 4, y + 10, 8, h - 10, WoodDark);
        c.FillRect(x + w - 12, y + 10, 8, h - 10, WoodDark);
    }

    // A pale dotted outline of what belongs there, bold enough to be seen across the room.
    private static void Ghost(Canvas c, int x, int y, int w, int h)
    {
        for (var i = x; i < x + w; i += 7) { c.FillRect(i, y, 4, 3, GhostColour); c.FillRect(i, y + h - 3, 4, 3, GhostColour); }
        for (var i = y; i < y + h; i += 7) { c.FillRect(x, i, 3, 4, GhostColour); c.FillRect(x + w - 3, i, 3, 4, GhostColour); }
    }

    // A wicker basket standing on the floor under the place of what goes in it.
    private static void Basket(Canvas c, int x, int y, int w, int h, (byte, byte, byte, byte) colour)
    {
        for (var j = 0; j < h; j++)
        {
            var inset = j * 6 / h;
            c.FillRect(x + inset, y + j, w - 2 * inset, 1, j % 6 < 2 ? WoodDark : colour);
        }
        c.FillRect(x - 2, y, w + 4, 5, WoodDark);
    }

    private static Canvas Piece(string name, int w, int h, (byte R, byte G, byte B) colour)
    {
        var c = new Canvas(w, h);
        var main = (colour.R, colour.G, colour.B, (byte)255);
        var dark = ((byte)(colour.R / 2), (byte)(colour.G / 2), (byte)(colour.B / 2), (byte)255);
        switch (name)
        {
            case "ObjD1": case "ObjD2": Book(c, main, dark); break;
            case "ObjF1": Frame(c, main, 9f); break;
            case "ObjF2": Frame(c, main, 0f); break;
            case "ObjG1": Chair(c, main, dark, true); break;
            case "ObjG2": Chair(c, main, dark, false); break;
            case "ObjH1": Bed(c, main, true); break;
            case "ObjH2": Bed(c, main, false); break;
            case "ObjI1A": Bowl(c, w / 2, h / 2 + 6, main, true); break;
            case "ObjI1B": Plate(c, w / 2, h / 2, w / 2 - 4, h / 4, main); break;
            case "ObjI2":
                c.FillRect(0, h - 14, w, 14, WoodDark);
                c.FillRect(2, h - 12, w - 4, 10, (170, 120, 70, 255));
                Plate(c, w * 2 / 3, h - 20, 28, 7, (190, 190, 200, 255));
                Bowl(c, w / 3, h - 30, (220, 220, 230, 255), false);
                break;
            case "ObjJ1A": case "ObjJ1B": Shoe(c, 0, w, h, main, dark, name == "ObjJ1B"); break;
            case "ObjJ2": Shoe(c, 0, w / 2, h, main, dark, false); Shoe(c, w / 2, w / 2, h, main, dark, false); break;
            case "ObjK1": Lamp(c, main, true); break;
            case "ObjK2": Lamp(c, main, false); break;
            case "ObjL1": Curtain(c, main, dark, true); break;
            case "ObjL2": Curtain(c, main, dark, false); break;
            case "ObjM1": TippedBox(c, main, dark); break;
            case "ObjM2": Box(c, main, dark); break;
            case "Item0": case "Item0Place": Paper(c); break;
            case "Item1Place": Sock(c, main, dark); break;
            case "Item1": Sock(c, main, dark); break;
            default: Can(c, main); break;
        }
        return c;
    }

    private static void Book(Canvas c, (byte, byte, byte, byte) main, (byte, byte, byte, byte) dark)
    {
        c.FillRect(2, c.Height - 22, c.Width - 4, 20, dark);
        c.FillRect(4, c.Height - 20, c.Width - 8, 10, main);
        c.FillRect(8, c.Height - 10, c.Width - 14, 6, (245, 240, 225, 255));
    }

    // A framed landscape hung at an angle (clockwise degrees) about its nail.
    private static void Frame(Canvas c, (byte, byte, byte, byte) main, float degrees)
    {
        var (w, h) = (c.Width, c.Height);
        var a = degrees * MathF.PI / 180;
        var (cx, cy) = (w / 2f, 8f);
        var (fw, fh) = (w - 24f, h - 22f);
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                // The point in the frame's own axes, hung from (cx, cy).
                var (dx, dy) = (x - cx, y - cy);
                var u = dx * MathF.Cos(a) + dy * MathF.Sin(a);
                var v = -dx * MathF.Sin(a) + dy * MathF.Cos(a);
                if (u < -fw / 2 || u > fw / 2 || v < 4 || v > 4 + fh) continue;
                var edge = u < -fw / 2 + 6 || u > fw / 2 - 6 || v < 10 || v > fh - 2;
                if (edge) c.Set(x, y, (140, 100, 50, 255));
                else if (v > fh * 0.62f) c.Set(x, y, (90, 140, 80, 255));
                else if ((u - fw / 5) * (u - fw / 5) + (v - fh * 0.35f) * (v - fh * 0.35f) < 80) c.Set(x, y, (250, 220, 120, 255));
                else c.Set(x, y, main);
            }
    }

    private static void Chair(Canvas c, (byte, byte, byte, byte) main, (byte, byte, byte, byte) dark, bool askew)
    {
        var (w, h) = (c.Width, c.Height);
        // Askew, the chair leans back on its rear legs.
        var lean = askew ? 0.25f : 0f;
        for (var y = 4; y < h / 2; y++) c.FillRect(20 + (int)((h / 2 - y) * lean), y, 12, 1, main);
        c.FillRect(16, h / 2, w - 30, 12, main);
        c.FillRect(16, h / 2 + 12, w - 30, 3, dark);
        c.FillRect(20, h / 2 + 12, 9, h / 2 - 14, dark);
        c.FillRect(w - 26, h / 2 + 12, 9, h / 2 - (askew ? 24 : 14), dark);
    }

    private static void Bed(Canvas c, (byte, byte, byte, byte) blanket, bool rumpled)
    {
        var (w, h) = (c.Width, c.Height);
        c.FillRect(0, 10, 12, h - 10, Wood);
        c.FillRect(w - 12, 30, 12, h - 30, Wood);
        c.FillRect(0, h - 40, w, 22, WoodDark);
        c.FillRect(12, h - 52, w - 24, 14, (245, 242, 235, 255));
        if (rumpled)
        {
            for (var x = 12; x < w - 12; x++)
            {
                var top = h - 66 + (int)(10 * MathF.Sin(x / 9f));
                c.FillRect(x, top, 1, h - 40 - top, blanket);
            }
            c.FillRect(w - 50, h - 24, 36, 20, (245, 242, 235, 255));
            Outline(c, w - 50, h - 24, 36, 20, 2, (180, 175, 165, 255));
        }
        else
        {
            c.FillRect(12, h - 62, w - 24, 24, blanket);
            c.FillRect(16, h - 72, 44, 18, (245, 242, 235, 255));
            Outline(c, 16, h - 72, 44, 18, 2, (180, 175, 165, 255));
        }
    }

    private static void Bowl(Canvas c, int cx, int cy, (byte, byte, byte, byte) main, bool tipped)
    {
        for (var y = -14; y <= 14; y++)
            for (var x = -22; x <= 22; x++)
            {
                var (u, v) = tipped ? (y, -x) : (x, y);
                if (v >= 0 && u * u / 484f + v * v / 196f <= 1) c.Set(cx + x, cy + y, main);
            }
        var rim = ((byte)120, (byte)120, (byte)140, (byte)255);
        if (tipped) c.FillRect(cx - 1, cy - 22, 3, 44, rim);
        else c.FillRect(cx - 22, cy - 1, 44, 3, rim);
    }

    private static void Plate(Canvas c, int cx, int cy, int rx, int ry, (byte, byte, byte, byte) main)
    {
        for (var y = -ry; y <= ry; y++)
            for (var x = -rx; x <= rx; x++)
                if (x * x / (float)(rx * rx) + y * y / (float)(ry * ry) <= 1) c.Set(cx + x, cy + y, main);
        for (var y = -ry / 2; y <= ry / 2; y++)
            for (var x = -rx / 2; x <= rx / 2; x++)
                if (x * x / (float)(rx * rx / 4) + y * y / (float)Math.Max(1, ry * ry / 4) <= 1) c.Set(cx + x, cy + y, (235, 235, 240, 255));
    }

    private static void Shoe(Canvas c, int x0, int w, int h, (byte, byte, byte, byte) main, (byte, byte, byte, byte) dark, bool onItsSide)
    {
        if (onItsSide)
        {
            c.FillRect(x0 + 4, 4, w - 8, h - 8, main);
            c.FillRect(x0 + 4, h - 10, w - 8, 6, dark);
            return;
        }
        c.FillRect(x0 + 3, h - 16, w - 6, 12, main);
        c.FillRect(x0 + 3, h / 2 - 6, w / 2 - 3, h / 2, main);
        c.FillRect(x0 + 3, h - 6, w - 6, 4, dark);
    }

    private static void Lamp(Canvas c, (byte, byte, byte, byte) shade, bool fallen)
    {
        var (w, h) = (c.Width, c.Height);
        var stem = ((byte)90, (byte)80, (byte)60, (byte)255);
        if (fallen)
        {
            // Lying on the floor, its shade to the left.
            for (var x = 0; x < 40; x++) c.FillRect(x, h / 2 - 8 - x / 3, 1, 16 + 2 * (x / 3), shade);
            c.FillRect(40, h / 2 - 3, w - 56, 6, stem);
            c.FillRect(w - 16, h / 2 - 14, 10, 28, stem);
            return;
        }
        for (var y = 0; y < 40; y++) c.FillRect(w / 2 - 8 - y / 3, y, 16 + 2 * (y / 3), 1, shade);
        c.FillRect(w / 2 - 3, 40, 6, h - 52, stem);
        c.FillRect(w / 2 - 14, h - 12, 28, 10, stem);
    }

    private static void Curtain(Canvas c, (byte, byte, byte, byte) main, (byte, byte, byte, byte) dark, bool fallen)
    {
        var (w, h) = (c.Width, c.Height);
        for (var y = 0; y < h; y++)
        {
            // Fallen: torn off the rail at its left, it hangs from the right end only.
            var width = fallen ? (int)(w * (0.25f + 0.75f * y / h)) : w / 3;
            var x0 = fallen ? w - width : 0;
            for (var x = x0; x < x0 + width; x++) c.Set(x, y, (x / 8 % 2 == 0) ? main : dark);
            if (!fallen) for (var x = w - w / 3; x < w; x++) c.Set(x, y, (x / 8 % 2 == 0) ? main : dark);
        }
    }

    private static void Box(Canvas c, (byte, byte, byte, byte) main, (byte, byte, byte, byte) dark)
    {
        var (w, h) = (c.Width, c.Height);
        c.FillRect(4, h / 3, w - 8, h - h / 3, main);
        Outline(c, 4, h / 3, w - 8, h - h / 3, 2, dark);
        c.FillRect(0, h / 3 - 8, w, 10, dark);
    }

    // The box knocked over on the floor: tipped on its corner, its lid fallen off beside it and a toy rolled out.
    private static void TippedBox(Canvas c, (byte, byte, byte, byte) main, (byte, byte, byte, byte) dark)
    {
        var (w, h) = (c.Width, c.Height);
        var a = 18f * MathF.PI / 180;
        var (cx, cy) = (w * 0.42f, h * 0.6f);
        var (bw, bh) = (w * 0.62f, h * 0.52f);
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var (dx, dy) = (x - cx, y - cy);
                var u = dx * MathF.Cos(a) + dy * MathF.Sin(a);
                var v = -dx * MathF.Sin(a) + dy * MathF.Cos(a);
                if (MathF.Abs(u) > bw / 2 || MathF.Abs(v) > bh / 2) continue;
                c.Set(x, y, MathF.Abs(u) > bw / 2 - 3 || MathF.Abs(v) > bh / 2 - 3 ? dark : main);
            }
        c.FillRect(w - 22, h - 10, 20, 8, dark);
        c.FillCircle(8, h - 8, 6, (90, 150, 210, 255));
    }

    // A crumpled sheet of paper: a lumpy ball with its creases.
    private static void Paper(Canvas c)
    {
        var (w, h) = (c.Width, c.Height);
        c.FillCircle(w / 2, h / 2 + 2, Math.Min(w, h) / 2 - 6, ((byte)240, (byte)240, (byte)232, (byte)255));
        c.FillCircle(w / 3, h / 3 + 2, Math.Min(w, h) / 4, ((byte)232, (byte)232, (byte)222, (byte)255));
        c.FillCircle(w * 2 / 3, h * 2 / 3, Math.Min(w, h) / 4, ((byte)228, (byte)228, (byte)218, (byte)255));
        var crease = ((byte)150, (byte)150, (byte)140, (byte)255);
        Stroke(c, w * 0.25f, h * 0.4f, w * 0.5f, h * 0.55f, 1, crease);
        Stroke(c, w * 0.5f, h * 0.55f, w * 0.7f, h * 0.3f, 1, crease);
        Stroke(c, w * 0.45f, h * 0.75f, w * 0.55f, h * 0.55f, 1, crease);
    }

    private static void Sock(Canvas c, (byte, byte, byte, byte) main, (byte, byte, byte, byte) dark)
    {
        c.FillRect(4, 4, 14, 20, main);
        c.FillRect(4, 16, 34, 10, main);
        c.FillCircle(36, 21, 5, main);
        c.FillRect(4, 4, 14, 4, dark);
    }

    private static void Can(Canvas c, (byte, byte, byte, byte) main)
    {
        var (w, h) = (c.Width, c.Height);
        c.FillRect(6, 4, w - 12, h - 8, main);
        c.FillRect(6, 4, w - 12, 3, (200, 200, 205, 255));
        c.FillRect(6, h - 7, w - 12, 3, (200, 200, 205, 255));
        c.FillRect(10, h / 2 - 4, w - 20, 8, (245, 235, 200, 255));
    }
}
