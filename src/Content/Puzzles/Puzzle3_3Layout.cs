namespace Content.Puzzles;

/// <summary>The turning tiles of puzzle 3-3, shared by its template and its picture generator: the board on the screen and the tiles' size.</summary>
public static class Puzzle3_3Layout
{
    public const string BUNDLE = "puzzle3_3";
    public const int BOARD_X = 140;
    public const int BOARD_Y = 112;
    public const int BOARD_W = 850;
    public const int BOARD_H = 446;
    public const int TILE_SIZE = 130;
    public const int TILE_COUNT = 18;

    /// <summary>The tiles' places on the board (y down), column by column from the top left.</summary>
    public static (int X, int Y) TilePlace(int i) => (new[] { 9, 150, 290, 430, 571, 711 }[i / 3], new[] { 23, 163, 303 }[i % 3]);

    public static string TilePicture(int i) => $"puzzle3-3-tile-{i}";
}
