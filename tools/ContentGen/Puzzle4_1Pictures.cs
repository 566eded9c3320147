using Game.Puzzles.Puzzle4_1;
using static ContentGen.PuzzleShapes;

namespace ContentGen;

/// <summary>
/// Placeholders of puzzle 4-1, drawn from the puzzle's own rails: the four loops in their colours, the tunnels'
/// roofs over the tunnel rails (glass roofs with dark edges, so that a train under one stays in sight), each switch's
/// open diverging rails, the exit tracks, and one train per colour pointing up (the screen turns it for the other
/// facings): a pale carriage with a dark outline and its colour in a panel on its roof, so that it stands out from
/// every loop, its own included.
/// </summary>
public static class Puzzle4_1Pictures
{
    public const int TrackW = 870;
    public const int TrackH = 500;
    public const int TrainW = 26;
    public const int TrainH = 40;

    public static readonly (byte, byte, byte)[] Colours = { (60, 110, 220), (230, 200, 40), (60, 170, 80), (210, 60, 60) };

    public static void Write(string desktop, Glyphs? glyphs, Action<Canvas, string> write)
    {
        var bundle = Path.Combine(desktop, "puzzle4_1");
        write(Track(glyphs), Path.Combine(bundle, "puzzle-4-1-track-l.png"));
        write(Tunnels(), Path.Combine(bundle, "puzzle-4-1-tunnel-l.png"));
        for (var i = 0; i < 3; i++)
            write(Rails(new[] { Puzzle4_1.RAIL_POINT + 2 * i, Puzzle4_1.RAIL_POINT + 2 * i + 1 }, (255, 250, 210, 255), 5),
                Path.Combine(bundle, $"puzzle-4-1-point-{i}-l.png"));
        write(Rails(Enumerable.Range(Puzzle4_1.RAIL_END_BLUE, Puzzle4_1.RAIL_LEN - Puzzle4_1.RAIL_END_BLUE), (240, 240, 240, 255), 5),
            Path.Combine(bundle, "puzzle-4-1-endrail-l.png"));
        for (var i = 0; i < Colours.Length; i++) write(Train(Colours[i]), Path.Combine(bundle, $"puzzle-4-1-train-{i}-l.png"));
    }

    /// <summary>Points along a rail, from its start to its end.</summary>
    private static IEnumerable<(float X, float Y)> Course(RailData rail)
    {
        switch (rail)
        {
            case RailDataStraight s:
                var (ux, uy) = s.dir switch
                {
                    RailDataStraight.Dir.STRAIGHT_RIGHT => (1f, 0f),
                    RailDataStraight.Dir.STRAIGHT_DOWN => (0f, 1f),
                    RailDataStraight.Dir.STRAIGHT_LEFT => (-1f, 0f),
                    _ => (0f, -1f),
                };
                yield return (s.startPos.X, s.startPos.Y);
                yield return (s.startPos.X + ux * s.len, s.startPos.Y + uy * s.len);
                break;
            case RailDataCurve c:
                var (dx, dy) = (c.startPos.X - c.axis.X, c.startPos.Y - c.axis.Y);
                for (var k = 0; k <= 12; k++)
                {
                    var a = k * MathF.PI / 24f * (c.dir == RailDataCurve.Dir.CURVE_LEFT ? -1f : 1f);
                    yield return (c.axis.X + dx * MathF.Cos(a) - dy * MathF.Sin(a), c.axis.Y + dx * MathF.Sin(a) + dy * MathF.Cos(a));
                }
                break;
        }
    }

    private static void DrawRail(Canvas c, RailData rail, int r, (byte, byte, byte, byte) colour)
    {
        var points = Course(rail).ToArray();
        for (var i = 0; i + 1 < points.Length; i++) Stroke(c, points[i].X, points[i].Y, points[i + 1].X, points[i + 1].Y, r, colour);
    }

    private static int ColourOf(int rail) =>
        rail < Puzzle4_1.RAIL_YELLOW ? 0 : rail < Puzzle4_1.RAIL_GREEN ? 1 : rail < Puzzle4_1.RAIL_RED ? 2 : 3;

    private static Canvas Track(Glyphs? glyphs)
    {
        var c = new Canvas(TrackW, TrackH);
        c.VerticalGradient((150, 175, 120), (125, 150, 100));
        for (var i = 0; i < Puzzle4_1.RAIL_POINT; i++) DrawRail(c, Puzzle4_1.railDates[i], 8, (70, 55, 40, 255));
        for (var i = 0; i < Puzzle4_1.RAIL_POINT; i++)
        {
            var (r, g, b) = Colours[ColourOf(i)];
            DrawRail(c, Puzzle4_1.railDates[i], 4, (r, g, b, 255));
        }
        // The diverging rails drawn faintly, so that the player sees where each switch leads.
        for (var i = Puzzle4_1.RAIL_POINT; i < Puzzle4_1.RAIL_END_BLUE; i++) DrawRail(c, Puzzle4_1.railDates[i], 3, (90, 80, 60, 120));
        string[] names = { "A", "B", "C" };
        (int X, int Y)[] at = { (754, 293), (262, 364), (143, 197) };
        for (var i = 0; i < 3; i++) Centred(c, glyphs, names[i], at[i].X, at[i].Y, 22, (40, 30, 20));
        return c;
    }

    private static Canvas Tunnels()
    {
        var c = new Canvas(TrackW, TrackH);
        foreach (var rail in Puzzle4_1.railDates.Where(r => r.isTunnel))
        {
            var points = Course(rail).ToArray();
            for (var i = 0; i + 1 < points.Length; i++)
                Stroke(c, points[i].X, points[i].Y, points[i + 1].X, points[i + 1].Y, 17, (70, 58, 46, 235));
        }
        foreach (var rail in Puzzle4_1.railDates.Where(r => r.isTunnel))
        {
            var points = Course(rail).ToArray();
            for (var i = 0; i + 1 < points.Length; i++)
                Stroke(c, points[i].X, points[i].Y, points[i + 1].X, points[i + 1].Y, 13, (120, 105, 85, 90));
        }
        return c;
    }

    private static Canvas Rails(IEnumerable<int> rails, (byte, byte, byte, byte) colour, int r)
    {
        var c = new Canvas(TrackW, TrackH);
        foreach (var i in rails) DrawRail(c, Puzzle4_1.railDates[i], r, colour);
        return c;
    }

    private static Canvas Train((byte R, byte G, byte B) colour)
    {
        var c = new Canvas(TrainW, TrainH);
        var dark = ((byte)20, (byte)16, (byte)14, (byte)255);
        var pale = ((byte)248, (byte)244, (byte)232, (byte)255);
        c.FillRect(0, 9, TrainW, TrainH - 9, dark);
        for (var y = 0; y < 12; y++) c.FillRect(TrainW / 2 - y - 1, y - 1, 2 * y + 2, 1, dark);
        c.FillRect(3, 12, TrainW - 6, TrainH - 15, pale);
        for (var y = 1; y < 12; y++) c.FillRect(TrainW / 2 - y + 1, y + 1, 2 * y - 2, 1, pale);
        c.FillRect(6, 16, TrainW - 12, TrainH - 22, (colour.R, colour.G, colour.B, 255));
        return c;
    }
}
