using System.Numerics;
using Engine;
using Engine.Desktop;
using Xunit;

namespace Desktop.Tests;

/// <summary>
/// Draws hand-made commands into a window whose shape differs from the virtual screen, and checks the pixels:
/// letterbox bars, placement with y up, clips, render targets (and their orientation), additive blending, rotation.
/// </summary>
public sealed class DesktopRendererTests
{
    private static readonly Color Grey = new(0.3f, 0.3f, 0.3f);
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Blue = new(0, 0, 1);
    private static readonly Color Yellow = new(1, 1, 0);

    internal const string PARTIAL_JOB = "renderer-partial";
    internal const string BEFORE_FILE = "before.png";
    internal const string WHOLE_FILE = "whole.png";
    internal const string REGION_FILE = "region.txt";
    internal const string SHOWN_FILE = "shown.txt";

    private const string ProbeLine = "調査を始めよう。ここに手がかりがあるはずだ。Hello, 1234 WWW";
    private const int ProbeSize = 30;
    private const float ProbeLineX = 40, ProbeLineY = 300;

    private static DrawCommand Box(Color color, float x, float y, float w, float h, Texture? tex = null, bool additive = false,
        float rotationDegrees = 0f, Vector2? scale = null)
    {
        var t = tex ?? Texture.White;
        // The rectangle is centred on its object, which sits at the rectangle's centre in world space.
        var world = Matrix3x2.CreateScale(scale ?? Vector2.One) * Matrix3x2.CreateRotation(rotationDegrees * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(x + w / 2, y + h / 2);
        return DrawCommand.Quad(t, new Rect(0, 0, t.Width, t.Height), new Rect(-w / 2, -h / 2, w, h), world, color, additive, null);
    }

    // Two by two: red top left, green top right, blue bottom left, yellow bottom right (rows count from the bottom).
    private static readonly Texture Quarters = MakeQuarters();

    private static Texture MakeQuarters()
    {
        var t = new Texture(2, 2);
        t.SetPixel(0, 1, Red);
        t.SetPixel(1, 1, Green);
        t.SetPixel(0, 0, Blue);
        t.SetPixel(1, 0, Yellow);
        t.Apply();
        return t;
    }

    internal static DrawList Scene(Texture target)
    {
        var list = new DrawList();
        list.Add(Box(Grey, 0, 0, 1136, 640));
        list.Add(Box(Red, 100, 100, 200, 100));
        list.Add(new DrawCommand { Kind = DrawKind.PushClip, Clip = new Rect(400, 100, 100, 100) });
        list.Add(Box(Green, 350, 50, 200, 200));
        list.Add(new DrawCommand { Kind = DrawKind.PopClip });
        list.Add(new DrawCommand { Kind = DrawKind.BeginTarget, Target = target, Color = Blue });
        list.Add(Box(Yellow, 0, 0, 64, 32));
        list.Add(new DrawCommand { Kind = DrawKind.EndTarget });
        list.Add(Box(Color.white, 600, 100, 128, 128, target));
        list.Add(Box(Red, 800, 100, 100, 100));
        list.Add(Box(Green, 800, 100, 100, 100, additive: true));
        list.Add(Box(Green, 900, 390, 200, 20, rotationDegrees: 90));
        var font = Font.Default!;
        var width = TextLayout.Measure(font, ProbeLine, 0, ProbeLine.Length, ProbeSize);
        list.Add(DrawCommand.TextLine(ProbeLine, font, ProbeSize, new Rect(0, 0, width, font.LineHeight(ProbeSize)),
            Matrix3x2.CreateTranslation(ProbeLineX, ProbeLineY), Color.white, null));
        // A picture of four colours mirrored left to right and one mirrored top to bottom: each stays on its own
        // rectangle, its quarters swapped.
        list.Add(Box(Color.white, 100, 420, 200, 100, Quarters, scale: new Vector2(-1, 1)));
        list.Add(Box(Color.white, 350, 420, 200, 100, Quarters, scale: new Vector2(1, -1)));
        // Drawn past the virtual screen's edge: must not spill into the letterbox bar.
        list.Add(Box(Red, 0, -100, 200, 150));
        return list;
    }

    [Fact]
    public void LetterboxedFrameShowsCommandsWhereTheWorldPutsThem()
    {
        var (frame, report) = WindowProcess.Run("renderer-probe");
        Assert.Equal((1000, 760), (frame.Width, frame.Height));

        Color At(float x, float y)
        {
            var p = report.WorldToScreen(new Vector2(x, y));
            return frame.GetPixel((int)p.X, (int)p.Y);
        }

        var cases = new (string What, float X, float Y, Color Expected)[]
        {
            ("virtual screen background", 560, 500, Grey),
            ("plain quad", 200, 150, Red),
            ("left of the quad", 90, 150, Grey),
            ("inside the clip", 450, 150, Green),
            ("outside the clip, left", 370, 150, Grey),
            ("outside the clip, above", 450, 225, Grey),
            ("render target, bottom half", 664, 120, Yellow),
            ("render target, top half", 664, 210, Blue),
            ("additive over red", 850, 150, Yellow),
            ("rotated bar, upper end", 1000, 480, Green),
            ("beside the rotated bar", 1080, 400, Grey),
            ("quad at the bottom edge", 100, 20, Red),
            ("mirrored left to right, top left", 150, 495, Green),
            ("mirrored left to right, top right", 250, 495, Red),
            ("mirrored left to right, bottom left", 150, 445, Yellow),
            ("mirrored left to right, bottom right", 250, 445, Blue),
            ("above the mirrored picture", 200, 560, Grey),
            ("mirrored top to bottom, top left", 400, 495, Blue),
            ("mirrored top to bottom, bottom right", 500, 445, Green),
            ("below the mirrored picture", 450, 380, Grey),
        };
        foreach (var (what, x, y, expected) in cases)
            AssertClose(expected, At(x, y), what);

        // The line's glyphs end where the layout measured it to end: ink near its right end, none past it.
        Font.DefaultFileName = global::App.Program.Identity.FontFile;
        var font = Font.Default!;
        var end = ProbeLineX + TextLayout.Measure(font, ProbeLine, 0, ProbeLine.Length, ProbeSize);
        var top = ProbeLineY + font.LineHeight(ProbeSize);
        Assert.True(CountLight(frame, report, end - 25, end, ProbeLineY, top) > 10, "no glyphs near the line's end");
        Assert.Equal(0, CountLight(frame, report, end + 3, end + 60, ProbeLineY, top));

        // Bars above and below the virtual screen stay black, even where a quad reaches past its edge.
        var bar = report.OffsetY;
        Assert.True(bar > 20, "the window's shape should leave bars above and below");
        AssertClose(Color.black, frame.GetPixel(100, (int)(bar / 2)), "bottom bar under a quad that reaches past the edge");
        AssertClose(Color.black, frame.GetPixel(500, frame.Height - 1 - (int)(bar / 2)), "top bar");
    }

    [Fact]
    public void A_frame_redrawn_and_shown_only_where_a_box_moved_matches_the_same_frame_drawn_whole()
    {
        var (partial, _) = WindowProcess.Run(PARTIAL_JOB);
        var folder = WindowProcess.FolderOf(PARTIAL_JOB);
        var whole = Texture.Decode(File.ReadAllBytes(Path.Combine(folder, WHOLE_FILE)), "whole")!;
        var before = Texture.Decode(File.ReadAllBytes(Path.Combine(folder, BEFORE_FILE)), "before")!;
        // Only the box's old and new places were drawn again, not the window.
        var region = File.ReadAllText(Path.Combine(folder, REGION_FILE)).Split(' ').Select(float.Parse).ToArray();
        Assert.True(region[0] < 100 && region[1] < 100, $"region {region[0]} x {region[1]}");
        Assert.Equal((whole.Width, whole.Height), (partial.Width, partial.Height));
        var differ = 0;
        var moved = 0;
        for (var y = 0; y < whole.Height; y++)
            for (var x = 0; x < whole.Width; x++)
            {
                if (partial.GetPixel(x, y) != whole.GetPixel(x, y)) differ++;
                if (before.GetPixel(x, y) != whole.GetPixel(x, y)) moved++;
            }
        Assert.Equal(0, differ);
        Assert.True(moved > 50, $"the box's move changed only {moved} pixels");
        // On screen too: the frames shown by copying their changed pixels look like the frame swapped whole.
        var shown = File.ReadAllText(Path.Combine(folder, SHOWN_FILE)).Split(' ');
        Assert.True(shown.Length == 4, $"the window could not be read: {string.Join(' ', shown)}");
        var (presents, shownDiffer, shownMoved) = (int.Parse(shown[0]), int.Parse(shown[1]), int.Parse(shown[2]));
        // Where the platform's GL has no partial present every frame is swapped, and the screen must match all the same.
        if (bool.Parse(shown[3])) Assert.True(presents >= 3, $"only {presents} frames were shown in part");
        Assert.Equal(0, shownDiffer);
        Assert.True(shownMoved > 50, $"on screen the moves changed only {shownMoved} pixels");
    }

    private static int CountLight(Texture frame, WindowReport report, float x0, float x1, float y0, float y1)
    {
        var a = report.WorldToScreen(new Vector2(x0, y0));
        var b = report.WorldToScreen(new Vector2(x1, y1));
        var n = 0;
        for (var y = (int)a.Y; y < (int)b.Y; y++)
            for (var x = (int)a.X; x < (int)b.X; x++)
                if (frame.GetPixel(x, y) is { r: > 0.8f, g: > 0.8f, b: > 0.8f }) n++;
        return n;
    }

    private static void AssertClose(Color expected, Color actual, string what)
    {
        var close = MathF.Abs(expected.r - actual.r) < 0.1f && MathF.Abs(expected.g - actual.g) < 0.1f
            && MathF.Abs(expected.b - actual.b) < 0.1f;
        Assert.True(close, $"{what}: expected {expected}, was {actual}");
    }
}
