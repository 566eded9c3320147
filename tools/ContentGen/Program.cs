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
        // Every picture set is a static class with a Write(desktop, glyphs, write) method, found by its shape so
        // that a new set needs no line here; they run in name order, so the output is the same on every run.
        foreach (var write in PictureSets())
            write(desktop, glyphs, WritePng);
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

    private static IEnumerable<Action<string, Glyphs?, Action<Canvas, string>>> PictureSets() =>
        typeof(Program).Assembly.GetTypes()
            .Where(t => t.IsAbstract && t.IsSealed && t != typeof(Program))
            .OrderBy(t => t.Name, StringComparer.Ordinal)
            .Select(t => t.GetMethod("Write", [typeof(string), typeof(Glyphs), typeof(Action<Canvas, string>)]))
            .Where(m => m != null && m.IsPublic && m.IsStatic)
            .Select(m => m!.CreateDelegate<Action<string, Glyphs?, Action<Canvas, string>>>());

    private static void WritePng(Canvas canvas, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var stream = File.Create(path);
        new ImageWriter().WritePng(canvas.Pixels, canvas.Width, canvas.Height, ColorComponents.RedGreenBlueAlpha, stream);
        Console.WriteLine($"{path} ({canvas.Width} x {canvas.Height})");
    }
}
