namespace Game.Puzzles.Puzzle1_6;

public sealed partial class Puzzle1_6
{
    public const float STONE_W = 39f;
    public const float STONE_H = 39f;
    public const float STONE_00_X = 316f;
    public const float STONE_00_Y = 62f;
    public const float STONE_OFS_X = 60f;
    public const float STONE_LINE_OFS_X = 30f;
    public const float STONE_LINE_OFS_Y = 53f;

    /// <summary>The 37 cells in rows of 4, 5, 6, 7, 6, 5 and 4: top-left corner (y down) and the six neighbours.</summary>
    public static readonly StoneArea[] stoneAreas =
    {
        new(316, 62, -1, -1, -1, 1, 4, 5),
        new(377, 63, -1, -1, 0, 2, 5, 6),
        new(438, 63, -1, -1, 1, 3, 6, 7),
        new(497, 62, -1, -1, 2, -1, 7, 8),
        new(286, 115, -1, 0, -1, 5, 9, 10),
        new(347, 115, 0, 1, 4, 6, 10, 11),
        new(407, 115, 1, 2, 5, 7, 11, 12),
        new(467, 115, 2, 3, 6, 8, 12, 13),
        new(528, 115, 3, -1, 7, -1, 13, 14),
        new(255, 168, -1, 4, -1, 10, 15, 16),
        new(316, 168, 4, 5, 9, 11, 16, 17),
        new(377, 168, 5, 6, 10, 12, 17, 18),
        new(437, 167, 6, 7, 11, 13, 18, 19),
        new(497, 168, 7, 8, 12, 14, 19, 20),
        new(558, 168, 8, -1, 13, -1, 20, 21),
        new(225, 221, -1, 9, -1, 16, -1, 22),
        new(286, 221, 9, 10, 15, 17, 22, 23),
        new(347, 221, 10, 11, 16, 18, 23, 24),
        new(407, 220, 11, 12, 17, 19, 24, 25),
        new(467, 221, 12, 13, 18, 20, 25, 26),
        new(528, 221, 13, 14, 19, 21, 26, 27),
        new(588, 221, 14, -1, 20, -1, 27, -1),
        new(256, 273, 15, 16, -1, 23, -1, 28),
        new(316, 273, 16, 17, 22, 24, 28, 29),
        new(376, 273, 17, 18, 23, 25, 29, 30),
        new(437, 273, 18, 19, 24, 26, 30, 31),
        new(498, 273, 19, 20, 25, 27, 31, 32),
        new(558, 273, 20, 21, 26, -1, 32, -1),
        new(286, 326, 22, 23, -1, 29, -1, 33),
        new(346, 326, 23, 24, 28, 30, 33, 34),
        new(406, 325, 24, 25, 29, 31, 34, 35),
        new(467, 326, 25, 26, 30, 32, 35, 36),
        new(528, 326, 26, 27, 31, -1, 36, -1),
        new(316, 378, 28, 29, -1, 34, -1, -1),
        new(376, 378, 29, 30, 33, 35, -1, -1),
        new(437, 378, 30, 31, 34, 36, -1, -1),
        new(497, 378, 31, 32, 35, -1, -1, -1),
    };

    /// <summary>Stones of each colour to place, by <see cref="StoneType"/>: 31 in all.</summary>
    public static readonly int[] STONE_COUNTS = { 8, 5, 7, 3, 4, 4 };

    /// <summary>The stones on the board from the start, placed in this order; neither counted nor undone.</summary>
    public static readonly (int Index, StoneType Type)[] START_STONES =
    {
        (9, StoneType.Green), (10, StoneType.Sky), (11, StoneType.Yellow),
        (18, StoneType.Blue), (25, StoneType.Red), (26, StoneType.Purpure),
    };

    /// <summary>The neighbours walked around a cell (upper-left, upper-right, right, lower-right, lower-left, left, upper-left) as <see cref="StoneArea.chains"/> indices.</summary>
    public static readonly int[] AROUND_ORDER = { 0, 1, 3, 5, 4, 2, 0 };
}
