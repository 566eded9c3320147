/*
 * Paints the dialogue placeholders and passes each canvas with its path to the caller's write
 * callback. Write walks the four tables, whose rows supply both the look of a picture and the part
 * of its file name that varies, then adds the window pieces, which have no table. Each private
 * method returns a fresh canvas, except Staircase, which paints onto a finished background.
 * Without glyphs the same files are written, only without lettering.
 */
namespace ContentGen;

/// <summary>
/// Placeholders of the dialogue stage: speakers' name plates, character pictures, the first script's backgrounds,
/// the pointing arrows, and the text window's frame, continue mark and buttons.
/// </summary>
public static class DialoguePictures
{
    /// <summary>
    /// Key goes into the file name, as in ui-talk-name-mina-l.png, while Name is the text drawn on
    /// the plate.
    /// </summary>
    private static readonly (string Key, string Name, (byte, byte, byte) Colour)[] Speakers =
    {
        ("mina", "ミナ", (220, 90, 120)),
        ("butler", "セバスチャン", (70, 90, 150)),
        ("yu", "ユウ", (60, 150, 110)),
        ("lady", "黒い服の婦人", (90, 60, 110)),
        ("shadow", "影", (40, 40, 50)),
    };

    // Character pictures: file stem, body colour, smiling. A character is known by its colour and the name plate,
    // so the picture carries no name of its own.
    private static readonly (string File, (byte, byte, byte) Colour, bool Smile)[] Characters =
    {
        ("chr_mina_01", (220, 90, 120), false),
        ("chr_mina_02", (235, 120, 150), true),
        ("chr_butler_01", (70, 90, 150), false),
        ("chr_yu_01", (60, 150, 110), false),
        ("chr_lady_01", (34, 30, 38), false),
        ("chr_shadow_01", (40, 40, 50), false),
    };

    // Backgrounds of the first script: script bundle, file stem, label, sky, ground.
    private static readonly (string Bundle, string File, string Label, (byte, byte, byte) Top, (byte, byte, byte) Bottom)[] Backgrounds =
    {
        ("s1-1", "s1-1-gate-01", "屋敷の門", (25, 30, 70), (70, 80, 110)),
        ("s1-1", "s1-1-hall-01", "広間", (120, 70, 40), (200, 150, 90)),
        ("s1-1", "s1-1-clock-01", "大時計", (60, 50, 45), (140, 120, 90)),
    };

    // Arrow picture letters run clockwise from up: a up, b right-up, c right, ... h left-up.
    private static readonly (char Letter, float Dx, float Dy)[] Arrows =
    {
        ('a', 0, -1), ('b', 1, -1), ('c', 1, 0), ('d', 1, 1), ('e', 0, 1), ('f', -1, 1), ('g', -1, 0), ('h', -1, -1),
    };

    public static void Write(string desktop, Glyphs? glyphs, Action<Canvas, string> write)
    {
        foreach (var (key, name, colour) in Speakers)
            write(NamePlate(name, colour, glyphs), Path.Combine(desktop, "story_asset", $"ui-talk-name-{key}-l.png"));
        foreach (var (file, colour, smile) in Characters)
            write(Character(colour, smile), Path.Combine(desktop, "charactor", file + "-l.png"));
        foreach (var (bundle, file, label, top, bottom) in Backgrounds)
        {
            var background = Background(label, top, bottom, glyphs);
            // The staircase is chosen by the file stem alone, so renaming the hall in the table
            // without changing this test would write it without stairs. It has to be painted
            // before the canvas is written.
            if (file == "s1-1-hall-01") Staircase(background);
            write(background, Path.Combine(desktop, bundle, file + "-l.png"));
        }
        foreach (var (letter, dx, dy) in Arrows)
            write(Arrow(dx, dy), Path.Combine(desktop, "story_asset_common", $"ui-sistem-allow-{letter}-l.png"));
        var common = Path.Combine(desktop, "story_asset_common");
        write(WindowFrame(), Path.Combine(common, "ui-talk-window-l.png"));
        write(TalkWaitMark(), Path.Combine(common, "ui-talk-wait-l.png"));
        // The text window's menu button is narrow, so that the text's full width still leaves it a margin.
        write(Button("メニュー", (60, 70, 100), glyphs, 112), Path.Combine(common, "ui-talk-menu-l.png"));
        write(Button("スキップ", (120, 60, 60), glyphs, 140), Path.Combine(common, "ui-skip-btn-l.png"));
    }

    /// <summary>
    /// The speaker's colour appears only in the left stripe and the bottom line; the plate itself
    /// stays dark so that the white name reads on any colour.
    /// </summary>
    private static Canvas NamePlate(string name, (byte R, byte G, byte B) colour, Glyphs? glyphs)
    {
        var c = new Canvas(240, 44);
        c.FillRect(0, 0, 240, 44, (20, 20, 30, 230));
        c.FillRect(0, 0, 10, 44, (colour.R, colour.G, colour.B, 255));
        c.FillRect(0, 42, 240, 2, (colour.R, colour.G, colour.B, 255));
        glyphs?.Draw(c, name, 22, 6, 28, (255, 255, 255));
        return c;
    }

    private static Canvas Character((byte R, byte G, byte B) colour, bool smile)
    {
        var c = new Canvas(320, 560);
        var body = (colour.R, colour.G, colour.B, (byte)255);
        var skin = ((byte)245, (byte)220, (byte)200, (byte)255);
        for (var y = 190; y < 560; y++)
        {
            // The body widens by one pixel on each side every three rows, from a half width of 60
            // to 183. From row 493 it is wider than the canvas, so FillRect receives a start as
            // low as -23.
            var half = 60 + (y - 190) / 3;
            c.FillRect(160 - half, y, half * 2, 1, body);
        }
        // The disc in the body's colour is larger and sits 15 pixels higher than the face, so it
        // shows mostly above it, like hair or a hood.
        c.FillCircle(160, 110, 80, body);
        c.FillCircle(160, 125, 62, skin);
        c.FillCircle(136, 118, 7, (40, 30, 30, 255));
        c.FillCircle(184, 118, 7, (40, 30, 30, 255));
        // Rows grow downwards, so subtracting x * x / 30 lifts the corners: the middle of the
        // mouth is at 160 and both ends, at 18 from the centre, are at 150.
        if (smile)
            for (var x = -18; x <= 18; x++) c.FillRect(160 + x, 160 - x * x / 30, 1, 3, (150, 50, 50, 255));
        else c.FillRect(146, 156, 28, 3, (150, 50, 50, 255));
        return c;
    }

    private static Canvas Background(string label, (byte, byte, byte) top, (byte, byte, byte) bottom, Glyphs? glyphs)
    {
        var c = new Canvas(568, 320);
        c.VerticalGradient(top, bottom);
        c.FillRect(0, 250, 568, 70, (50, 40, 35, 255));
        c.FillRect(200, 90, 168, 160, (30, 25, 25, 255));
        // Inset by 10 at the left, top and right but level at the bottom, which leaves a frame
        // standing on the ground line.
        c.FillRect(210, 100, 148, 150, (90, 70, 50, 255));
        glyphs?.Draw(c, label, 12, 8, 24, (255, 255, 255));
        return c;
    }

    /// <summary>
    /// The hall's staircase on the right, rising from the floor to a landing with its railing, where the lady in
    /// black is first seen standing above the others.
    /// </summary>
    private static void Staircase(Canvas c)
    {
        var wood = ((byte)95, (byte)58, (byte)35, (byte)255);
        var edge = ((byte)150, (byte)105, (byte)65, (byte)255);
        // The value of bottom has to match the row where Background's ground begins, or the stairs
        // would float or sink.
        const int steps = 8, bottom = 250, rise = 16;
        for (var i = 0; i < steps; i++)
        {
            // Steps are stacked upwards and narrow on both sides: the first has its top at 234 and
            // spans 300 to 540, the eighth its top at 122 and spans 342 to 512.
            var y = bottom - (i + 1) * rise;
            var left = 300 + i * 6;
            var right = 540 - i * 4;
            c.FillRect(left, y, right - left, rise, wood);
            c.FillRect(left, y, right - left, 3, edge);
        }
        // The landing's floor lies directly on the top step, at 250 - 8 * 16 = 122, and runs to
        // the right edge of the canvas. The posts reach from the handrail two rows into that
        // floor, so no gap shows.
        var landing = bottom - steps * rise;
        c.FillRect(330, landing - 6, 238, 6, edge);
        c.FillRect(330, landing - 40, 238, 5, edge);
        for (var x = 334; x < 568; x += 16) c.FillRect(x, landing - 40, 4, 36, edge);
    }

    private static Canvas Arrow(float dx, float dy)
    {
        const int size = 64;
        var c = new Canvas(size, size);
        // Diagonal directions have length 1.41, so they are scaled to 1 to keep the eight arrows
        // the same size. A direction of 0, 0 has no length to divide by and must not be put in the
        // table.
        var len = MathF.Sqrt(dx * dx + dy * dy);
        var (ux, uy) = (dx / len, dy / len);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                // Along and across the pointing direction, from the centre.
                var px = x - size / 2f + 0.5f;
                var py = y - size / 2f + 0.5f;
                var along = px * ux + py * uy;
                var across = MathF.Abs(-px * uy + py * ux);
                // The head's half width shrinks from about 25 at the centre to 0 at the tip, 28
                // pixels out; the shaft runs 26 pixels back. No point is farther than 32 from the
                // centre, so the arrow fits the canvas in each direction.
                var head = along > 0 && along < 28 && across < (28 - along) * 0.9f;
                var shaft = along <= 0 && along > -26 && across < 8;
                if (head || shaft) c.Set(x, y, (255, 210, 40, 255));
            }
        return c;
    }

    private static Canvas WindowFrame()
    {
        var c = new Canvas(1100, 180);
        // The panel is translucent, so the scene shows faintly through it, while the two border
        // lines are opaque.
        c.FillRect(0, 0, 1100, 180, (15, 15, 30, 215));
        c.FillRect(0, 0, 1100, 3, (230, 210, 160, 255));
        c.FillRect(0, 177, 1100, 3, (230, 210, 160, 255));
        return c;
    }

    private static Canvas TalkWaitMark()
    {
        var c = new Canvas(24, 18);
        for (var y = 0; y < 18; y++)
        {
            // Multiplies before dividing, because (18 - y) / 18 in whole numbers would be 0 from
            // the second row on. The half width falls from 12 at the top to 1 at row 16 and 0 at
            // row 17, giving a triangle that points down.
            var half = (18 - y) * 12 / 18;
            c.FillRect(12 - half, y, half * 2, 1, (255, 230, 150, 255));
        }
        return c;
    }

    private static Canvas Button(string label, (byte R, byte G, byte B) colour, Glyphs? glyphs, int width)
    {
        var c = new Canvas(width, 44);
        c.FillRect(0, 0, width, 44, (colour.R, colour.G, colour.B, 240));
        c.FillRect(0, 0, width, 2, (255, 255, 255, 255));
        c.FillRect(0, 42, width, 2, (255, 255, 255, 255));
        if (glyphs != null)
        {
            // The label is measured first so that it can be centred. Nothing limits it to the
            // button, so a longer text needs a larger width from the caller.
            var w = glyphs.Measure(label, 24);
            glyphs.Draw(c, label, width / 2 - w / 2, 8, 24, (255, 255, 255));
        }
        return c;
    }
}
