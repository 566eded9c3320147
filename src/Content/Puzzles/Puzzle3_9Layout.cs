namespace Content.Puzzles;

/// <summary>
/// The turning board of puzzle 3-9, shared by its template and its picture generator: the board on the screen, the
/// pieces' size, their six kinds, and the two ends of the thread that the right board draws.
/// </summary>
public static class Puzzle3_9Layout
{
    public const string BUNDLE = "puzzle3_9";
    public const int BOARD_X = 168;
    public const int BOARD_Y = 110;
    public const int BOARD_W = 800;
    public const int BOARD_H = 470;
    public const int PIECE_SIZE = 66;
    /// <summary>Wide enough that a thread drawn to its edge still reaches the piece's corner when turned there.</summary>
    public const int PICTURE_SIZE = 100;
    public const int KIND_COUNT = 6;
    /// <summary>The first of the kinds whose pieces never turn.</summary>
    public const int FIXED_KIND = 4;

    public const string SPOOL_PICTURE = "puzzle3-9-spool";
    public const string NEEDLE_PICTURE = "puzzle3-9-needle";
    public const int END_W = 40;
    public const int END_H = 64;
    /// <summary>Where the thread leaves the board, in the board (y down): the middle of the left edge of the fifth row's first piece.</summary>
    public const int SPOOL_X = 185, SPOOL_Y = 313 + PIECE_SIZE / 2;
    /// <summary>Where it comes back: the middle of the right edge of the second row's last piece.</summary>
    public const int NEEDLE_X = 536 + PIECE_SIZE, NEEDLE_Y = 103 + PIECE_SIZE / 2;

    public static string KindPicture(int kind) => $"puzzle3-9-kind-{kind}";

    /// <summary>
    /// The two directions, in eighths of a turn clockwise from the picture's upright, in which a kind's thread leaves
    /// its centre. They are chosen so that the board's right directions join every thread end to a neighbour's, and
    /// no other way of turning the pieces does; the kind that is also right turned half round is a straight line.
    /// </summary>
    public static int[] KindEnds(int kind) => kind switch
    {
        0 => new[] { 0, 1 },
        1 => new[] { 0, 2 },
        2 => new[] { 0, 3 },
        3 or 4 => new[] { 0, 4 },
        _ => new[] { 2, 7 },
    };
}
