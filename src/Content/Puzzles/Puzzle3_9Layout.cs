namespace Content.Puzzles;

/// <summary>The turning board of puzzle 3-9, shared by its template and its picture generator: the board on the screen, the pieces' size and their six kinds.</summary>
public static class Puzzle3_9Layout
{
    public const string BUNDLE = "puzzle3_9";
    public const int BOARD_X = 168;
    public const int BOARD_Y = 110;
    public const int BOARD_W = 800;
    public const int BOARD_H = 470;
    public const int PIECE_SIZE = 66;
    public const int PICTURE_SIZE = 62;
    public const int KIND_COUNT = 6;

    public static string KindPicture(int kind) => $"puzzle3-9-kind-{kind}";
}
