using static ContentGen.PuzzleShapes;

namespace ContentGen;

/// <summary>
/// Placeholders of puzzle 5-2: a wide street background that slides between the phases, the 7 x 7 board, the
/// seven marks in their colours with their white overlays and their faint start and goal markers, and a picture
/// for each cleared phase.
/// </summary>
public static class Puzzle5_2Pictures
{
    public const int Cell = 65;

    private static readonly (byte, byte, byte)[] Colours =
    {
        (230, 200, 40), (60, 120, 220), (150, 80, 200), (220, 60, 60), (60, 170, 80), (240, 240, 240), (40, 40, 40),
    };

    public static void Write(string desktop, Glyphs? glyphs, Action<Canvas, string> write)
    {
        var bundle = Path.Combine(desktop, "puzzle5_2");
        void Put(Canvas c, string name) => write(c, Path.Combine(bundle, name + "-l.png"));
        Put(Street(), "puzzle5_2-bg");
        Put(Board(), "puzzle5_2-board");
        for (var m = 0; m < Colours.Length; m++)
        {
            var (r, g, b) = Colours[m];
            var mark = new Canvas(Cell, Cell);
            mark.FillCircle(32, 32, 24, (30, 30, 30, 255));
            mark.FillCircle(32, 32, 21, (r, g, b, 255));
            Put(mark, $"puzzle5_2-mark{m}");
            var mask = new Canvas(Cell, Cell);
            mask.FillCircle(32, 32, 24, (255, 255, 255, 200));
            Put(mask, $"puzzle5_2-mark{m}-mask");
            var shadow = new Canvas(Cell, Cell);
            shadow.FillRect(4, 4, Cell - 8, Cell - 8, (r, g, b, 110));
            Outline(shadow, 4, 4, Cell - 8, Cell - 8, 3, (r, g, b, 220));
            Put(shadow, $"puzzle5_2-mark{m}-shadow");
        }
        for (var phase = 0; phase < 2; phase++)
        {
            var c = new Canvas(290, 290);
            c.VerticalGradient((250, 240, 215), (225, 205, 165));
            Outline(c, 0, 0, 290, 290, 6, (150, 110, 70, 255));
            // The word stands in the panel's upper part: the last panel still shows while the clear effect's word pops
            // up over the screen's middle, which reaches into the panel's lower part.
            Centred(c, glyphs, phase == 0 ? "道がつながった" : "たどりついた！", 145, 40, 32, (110, 80, 50));
            Put(c, $"puzzle5_2-phaseend{phase}");
        }
    }

    private static Canvas Street()
    {
        var c = new Canvas(1736, 640);
        c.VerticalGradient((150, 180, 210), (110, 120, 110));
        for (var x = 0; x < 1736; x += 160)
            c.FillRect(x + 20, 240 + (x / 160 % 3) * 30, 110, 400, ((byte)(90 + x / 40 % 60), 80, 70, 255));
        c.FillRect(0, 560, 1736, 80, (70, 70, 75, 255));
        return c;
    }

    private static Canvas Board()
    {
        var c = new Canvas(475, 471);
        c.FillRect(0, 0, 475, 471, (40, 35, 50, 255));
        for (var row = 0; row < 7; row++)
            for (var col = 0; col < 7; col++)
            {
                var (x, y) = (10 + col * Cell, 6 + row * Cell);
                c.FillRect(x + 2, y + 2, Cell - 4, Cell - 4, ((col + row) % 2 == 0 ? (byte)70 : (byte)60, 62, 80, 255));
            }
        return c;
    }
}
