using Engine;
using Game.Core.Tables;

namespace Game.Tests.Content;

/// <summary>
/// The place name baked into a background's top-left corner, as the screen shows it: on a plate of one even colour
/// that sets the letters off at a readable contrast, the dream veil laid over it where the scene is a dream.
/// </summary>
public class PlaceNameContrastTests : RuntimeFixture
{
    // The corner of a background (in its own pixels) where its place name sits.
    private const int CornerW = 240, CornerH = 48;

    // How far outside the letters their ground is sampled.
    private const int Margin = 3;

    // Readable text: the contrast between letters and their ground that body text is usually held to.
    private const double MinContrast = 4.5;

    public PlaceNameContrastTests() => Host.Bundles.Variant = "lang_ja";

    /// <summary>Chapter four's backgrounds with a place name; true where the script shows it under the dream veil.</summary>
    public static readonly TheoryData<string, string, bool> Backgrounds = new()
    {
        { "s4-1", "s4-1-tower-01", false },
        { "s4-1", "s4-1-base-01", false },
        { "s4-2", "s4-2-landing-01", false },
        { "s4-3", "s4-3-machine-01", false },
        { "d4-1", "d4-a-memory-01", true },
        { "d4-1", "d4-a-belfry-01", false },
        { "kivview", "kv-ch4-belfry-01", false },
    };

    [Theory]
    [MemberData(nameof(Backgrounds))]
    public void A_place_name_stands_on_an_even_plate_at_a_readable_contrast(string bundle, string file, bool dream)
    {
        var bg = Load(bundle, file);
        var veil = dream ? Load("dreamtime", "dreamtime-veil") : null;
        var corner = new List<(double R, double G, double B)>();
        for (var y = 0; y < CornerH; y++)
            for (var x = 0; x < CornerW; x++)
                corner.Add(Shown(bg, veil, x, y));

        // The letters are the brightest pixels; their ground is the margin just outside the letters' bounding box.
        var lums = corner.Select(Luminance).ToArray();
        var brightest = lums.Max();
        var letters = Enumerable.Range(0, lums.Length).Where(i => lums[i] >= brightest * 0.9).ToArray();
        int x0 = letters.Min(i => i % CornerW) - Margin, x1 = letters.Max(i => i % CornerW) + Margin;
        int y0 = letters.Min(i => i / CornerW) - Margin, y1 = letters.Max(i => i / CornerW) + Margin;
        var ring = new List<(double, double, double)>();
        for (var y = Math.Max(0, y0); y <= y1; y++)
            for (var x = Math.Max(0, x0); x <= x1; x++)
                if (x == x0 || x == x1 || y == y0 || y == y1) ring.Add(corner[y * CornerW + x]);
        var ground = ring.GroupBy(Quantised).OrderByDescending(g => g.Count()).First();

        Assert.True(ground.Count() * 10 >= ring.Count * 9,
            $"{file}: the place name has no even plate behind it ({ground.Count()} of {ring.Count} pixels around it share one colour)");
        var contrast = (brightest + 0.05) / (Luminance(ground.First()) + 0.05);
        Assert.True(contrast >= MinContrast, $"{file}: the place name's contrast against its plate is {contrast:F1}");
    }

    private Texture Load(string bundle, string file)
    {
        var sprite = Host.Bundles.LoadAsset<Sprite>(bundle, StoryData.GetAssetName(file));
        Host.Bundles.Release(bundle);
        Assert.True(sprite != null, $"{bundle}/{file} is missing");
        return sprite!.texture;
    }

    /// <summary>
    /// The colour the screen shows at a background pixel (x, y from the top): the picture over the stage's black,
    /// then the veil stretched over the whole picture.
    /// </summary>
    private static (double R, double G, double B) Shown(Texture bg, Texture? veil, int x, int y)
    {
        var p = bg.GetPixel(x, bg.Height - 1 - y);
        (double R, double G, double B) c = (p.r * p.a, p.g * p.a, p.b * p.a);
        if (veil == null) return c;
        var v = veil.GetPixel(x * veil.Width / bg.Width, veil.Height - 1 - y * veil.Height / bg.Height);
        return (c.R * (1 - v.a) + v.r * v.a, c.G * (1 - v.a) + v.g * v.a, c.B * (1 - v.a) + v.b * v.a);
    }

    private static (int, int, int) Quantised((double R, double G, double B) c) =>
        ((int)(c.R * 64), (int)(c.G * 64), (int)(c.B * 64));

    /// <summary>Relative luminance of a display colour.</summary>
    private static double Luminance((double R, double G, double B) c)
    {
        static double Lin(double v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return 0.2126 * Lin(c.R) + 0.7152 * Lin(c.G) + 0.0722 * Lin(c.B);
    }
}
