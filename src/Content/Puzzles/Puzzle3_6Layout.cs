namespace Content.Puzzles;

/// <summary>
/// The three jigsaws of chapter 3, shared by their templates and their picture generator: where the pieces' area
/// lies on the screen (the finished picture is a whole-screen story background, so the area is its cut-out), and
/// per jigsaw the rectangle of each piece in the area (top-left corner, y up, and size), by piece number. Every
/// corner is the piece's place; together the rectangles cover the area.
/// </summary>
public static class Puzzle3_6Layout
{
    public const int SCREEN_W = 1136;
    public const int SCREEN_H = 640;
    public const int AREA_W = 800;
    public const int AREA_H = 440;

    /// <summary>
    /// The top-left corner of a jigsaw's area on the screen (y down), chosen with <see cref="ScatterSize"/> so that a
    /// piece scattered anywhere stays on the screen (but for a few units at worst, where the area leaves no more room).
    /// </summary>
    public static (int X, int Y) AreaAt(int member) => member switch
    {
        1 => (236, 148),
        2 => (218, 163),
        _ => (225, 160),
    };

    /// <summary>
    /// The size of the pieces' parent, over which the pieces' centres are scattered at the start: just large enough
    /// that the drag bounds, 40 units around it, reach every piece's place.
    /// </summary>
    public static (float W, float H) ScatterSize(int member)
    {
        var cuts = Cuts[member - 1];
        var w = cuts.Max(c => c.X + c.W / 2f) - 40 + 4;
        var h = cuts.Max(c => c.H / 2f - c.Y) - 40 + 4;
        return (w, h);
    }

    public static string Bundle(int member) => $"puzzle3_6_{member}";

    public static string FinishedPicture(int member) => $"puzzle3-6-{member}-a1";

    public static string PiecePicture(int member, int piece) => $"puzzle3-6-{member}-p{piece}";

    /// <summary>The finished picture's area, drawn faintly under the pieces.</summary>
    public static string GuidePicture(int member) => $"puzzle3-6-{member}-guide";

    /// <summary>The bundles that hold a jigsaw's finished picture: the scripts that open it, the debug menu's among them.</summary>
    public static string[] StoryBundles(int member) => new[] { $"puzzleview3-6-{member}", "s3-6", "debugpuzzle" };

    public static readonly (int X, int Y, int W, int H)[][] Cuts =
    {
        new[]
        {
            (-1, 1, 232, 240), (-1, -236, 312, 203), (229, 1, 214, 240), (85, -135, 146, 104), (187, -319, 372, 120),
            (311, -116, 132, 203), (442, 1, 165, 320), (606, 1, 193, 168), (559, -166, 240, 273),
        },
        new[]
        {
            (-1, 1, 100, 144), (-1, -142, 204, 297), (97, 1, 286, 144), (201, -137, 182, 82), (166, -218, 345, 221),
            (382, 1, 129, 220), (511, 1, 288, 260), (371, -259, 312, 180), (681, -91, 118, 348),
        },
        new[]
        {
            (-1, 1, 136, 88), (-1, -85, 136, 194), (-1, -277, 304, 162), (134, 1, 357, 108), (83, -104, 408, 175),
            (300, -255, 135, 184), (490, 1, 129, 144), (432, -142, 139, 297), (619, 1, 180, 140), (568, -138, 231, 301),
            (652, -266, 147, 173),
        },
    };
}
