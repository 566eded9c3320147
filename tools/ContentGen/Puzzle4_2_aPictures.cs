using static ContentGen.PuzzleShapes;

namespace ContentGen;

/// <summary>
/// Placeholders of puzzle 4-2-a: a dial wheel with twelve ticks and a bold mark that points up at 0°, one colour per
/// wheel, the fixed plate behind each wheel with its arrow at the top, and the white glow of the start flash.
/// </summary>
public static class Puzzle4_2_aPictures
{
    public const int WheelSize = 240;
    public const int PlateSize = 300;

    private static readonly (byte, byte, byte)[] Colours = { (190, 90, 70), (80, 150, 110), (80, 110, 190) };

    public static void Write(string desktop, Glyphs? glyphs, Action<Canvas, string> write)
    {
        var bundle = Path.Combine(desktop, "puzzle4_2_a");
        for (var i = 0; i < Colours.Length; i++) write(Wheel(Colours[i], glyphs, i), Path.Combine(bundle, $"puzzle-4-2-a-wheel-{i}-l.png"));
        write(Plate(), Path.Combine(bundle, "puzzle-4-2-a-plate-l.png"));
        write(Glow(), Path.Combine(bundle, "puzzle-4-2-a-flash-l.png"));
    }

    private static Canvas Wheel((byte R, byte G, byte B) colour, Glyphs? glyphs, int index)
    {
        var c = new Canvas(WheelSize, WheelSize);
        var r = WheelSize / 2;
        c.FillCircle(r, r, r - 2, (60, 45, 35, 255));
        c.FillCircle(r, r, r - 8, (colour.R, colour.G, colour.B, 255));
        for (var t = 0; t < 12; t++)
        {
            var a = t * MathF.PI / 6f;
            var (sx, sy) = (MathF.Sin(a), -MathF.Cos(a));
            Stroke(c, r + sx * (r - 30), r + sy * (r - 30), r + sx * (r - 12), r + sy * (r - 12), 3, (250, 245, 230, 255));
        }
        // The mark that the plate's arrow must meet: a thick bar and a disc at 0°.
        Stroke(c, r, r - 20, r, 22, 9, (250, 240, 200, 255));
        c.FillCircle(r, 30, 14, (250, 220, 80, 255));
        c.FillCircle(r, r, 26, (60, 45, 35, 255));
        Centred(c, glyphs, ((char)('A' + index)).ToString(), r, r + 55, 34, (250, 245, 230));
        return c;
    }

    private static Canvas Plate()
    {
        var c = new Canvas(PlateSize, PlateSize);
        var r = PlateSize / 2;
        c.FillCircle(r, r, r - 2, (120, 100, 80, 255));
        c.FillCircle(r, r, r - 14, (90, 75, 60, 255));
        for (var y = 0; y < 26; y++)
            c.FillRect(r - 16 + y * 16 / 26, 2 + y, 32 - 2 * (y * 16 / 26), 1, (250, 220, 80, 255));
        return c;
    }

    private static Canvas Glow()
    {
        var c = new Canvas(WheelSize, WheelSize);
        var r = WheelSize / 2;
        for (var d = r; d > 0; d -= 2) c.FillCircle(r, r, d, (255, 255, 240, (byte)(40 + 180 * (r - d) / r)));
        return c;
    }
}
