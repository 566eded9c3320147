using System.Numerics;

namespace Game.Puzzles.Puzzle1_9;

public sealed partial class Puzzle1_9
{
    public const int BRANCH_POS = 12;
    public const int PHOTO_W = 122;
    public const int PHOTO_H = 138;
    public const int PUSHTARGET_LEN = 2;
    public const int ROUTE_LEN = 10;
    public const int PHOTO_LEN = 8;

    /// <summary>The track: three arms of four places that meet at the junction, place 12.</summary>
    public static readonly PhotoPosData[] photoPosData =
    {
        new(387.6f, -83.4f, -1, 1, -1),
        new(260.5f, -83.4f, 0, 2, -1),
        new(122.8f, -103.1f, 1, 3, -1),
        new(95.6f, -262f, 2, 12, -1),
        new(750.7f, -125.8f, -1, 5, -1),
        new(656.9f, -221.1f, 4, 6, -1),
        new(517.7f, -230.2f, 5, 7, -1),
        new(381.6f, -230.2f, 6, 12, -1),
        new(693.2f, -395.1f, -1, 9, -1),
        new(569.2f, -395.1f, 8, 10, -1),
        new(431.5f, -395.1f, 9, 11, -1),
        new(301.4f, -395.1f, 10, 12, -1),
        new(193.9f, -304.3f, 3, 7, 11),
    };

    /// <summary>The start place of each photo.</summary>
    public static readonly int[] startPos = { 1, 6, 7, 4, 3, 5, 2, 0 };

    /// <summary>The own place of each photo: four fill the arm 8-11, four the arm 4-7.</summary>
    public static readonly int[] answerPos = { 11, 10, 9, 8, 7, 6, 5, 4 };

    /// <summary>The track's segments as pairs of places, lower first, in the order of the rows of <see cref="movePath"/>.</summary>
    public static readonly int[,] movePathLabel =
    {
        { 0, 1 }, { 1, 2 }, { 2, 3 }, { 3, 12 }, { 4, 5 }, { 5, 6 }, { 6, 7 }, { 7, 12 }, { 8, 9 }, { 9, 10 }, { 10, 11 }, { 11, 12 },
    };

    /// <summary>The drawn course of each segment from its lower place to its higher, padded with (0, 0).</summary>
    public static readonly Vector2[,] movePath =
    {
        { new(387.6f, -83.4f), new(324.1f, -83.4f), new(260.5f, -83.4f), Vector2.Zero, Vector2.Zero },
        { new(260.5f, -83.4f), new(213.6f, -83.4f), new(166.7f, -84.9f), new(122.8f, -103.1f), Vector2.Zero },
        { new(122.8f, -103.1f), new(88f, -145.5f), new(77.4f, -210.5f), new(95.6f, -262f), Vector2.Zero },
        { new(95.6f, -262f), new(138f, -293.7f), new(193.9f, -304.3f), Vector2.Zero, Vector2.Zero },
        { new(750.7f, -125.8f), new(726.5f, -162.1f), new(693.2f, -201.4f), new(656.9f, -221.1f), Vector2.Zero },
        { new(656.9f, -221.1f), new(622.1f, -230.2f), new(572.2f, -230.2f), new(517.7f, -230.2f), Vector2.Zero },
        { new(517.7f, -230.2f), new(449.6f, -230.2f), new(381.6f, -230.2f), Vector2.Zero, Vector2.Zero },
        { new(381.6f, -230.2f), new(336.2f, -230.2f), new(290.8f, -230.2f), new(230.3f, -254.4f), new(193.9f, -304.3f) },
        { new(693.2f, -395.1f), new(631.2f, -395.1f), new(569.2f, -395.1f), Vector2.Zero, Vector2.Zero },
        { new(569.2f, -395.1f), new(499.6f, -395.1f), new(431.5f, -395.1f), Vector2.Zero, Vector2.Zero },
        { new(431.5f, -395.1f), new(366.4f, -395.1f), new(301.4f, -395.1f), Vector2.Zero, Vector2.Zero },
        { new(301.4f, -395.1f), new(233.3f, -392.1f), new(195.5f, -352.7f), new(193.9f, -304.3f), Vector2.Zero },
    };
}
