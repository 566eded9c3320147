using Common;
using StbImageWriteSharp;

namespace ContentGen;

/// <summary>Writes the placeholder pictures of the demo content into content/Desktop/.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var root = RepositoryRoot.FromArgs(args);
        if (root == null) return 1;
        var desktop = Path.Combine(root, "content", "Desktop");
        WritePng(FirstSceneBackground(), Path.Combine(desktop, "first_scene", "bg_first.png"));
        var glyphs = Glyphs.Load(root);
        DialoguePictures.Write(desktop, glyphs, WritePng);
        StagePictures.Write(desktop, glyphs, WritePng);
        PadIconPictures.Write(desktop, glyphs, WritePng);
        PanelPictures.Write(desktop, glyphs, WritePng);
        WindowPictures.Write(desktop, glyphs, WritePng);
        PuzzlePictures.Write(desktop, glyphs, WritePng);
        ItemPictures.Write(desktop, glyphs, WritePng);
        InvestigationPictures.Write(desktop, glyphs, WritePng);
        return 0;
    }

    /// <summary>
    /// The first scene's background at half the virtual screen's size: a night-blue sky over a teal horizon, an
    /// orange moon at the upper right and a brown ground band. The desktop test samples these known colours.
    /// </summary>
    private static Canvas FirstSceneBackground()
    {
        var c = new Canvas(568, 320);
        c.VerticalGradient((20, 40, 110), (40, 140, 150));
        c.FillCircle(426, 100, 34, (240, 140, 30, 255));
        c.FillRect(0, 260, 568, 60, (90, 60, 30, 255));
        c.FillRect(60, 200, 40, 60, (60, 40, 20, 255));
        c.FillRect(120, 220, 70, 40, (70, 50, 25, 255));
        return c;
    }

    private static void WritePng(Canvas canvas, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var stream = File.Create(path);
        new ImageWriter().WritePng(canvas.Pixels, canvas.Width, canvas.Height, ColorComponents.RedGreenBlueAlpha, stream);
        Console.WriteLine($"{path} ({canvas.Width} x {canvas.Height})");
    }
}
