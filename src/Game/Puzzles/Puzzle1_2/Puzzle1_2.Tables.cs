/*
 * Holds the fixed data of the search picture: the pieces, the word lists and two offsets. A
 * piece's index in objDatas is its objNo, its index in objImages and its place in the stack, so
 * inserting or moving a row means renumbering the lists and the pictures too. Each list entry
 * pairs a text key with such an index; the number inside the key is unrelated, as "puzzle1-2-6"
 * asks for piece 9.
 */
using System.Numerics;
using static Game.Puzzles.Puzzle1_2.ImageObj.ImageObjType;

namespace Game.Puzzles.Puzzle1_2;

public sealed partial class Puzzle1_2
{
    /// <summary>The pieces by number, stacked in this order: the last lies on top.</summary>
    public static readonly OBJ_DATA[] objDatas =
    {
        new("puzzle-1-2-a", 140, 29, BG),
        new("puzzle-1-2-b", 254, 23, Item),
        new("puzzle-1-2-c", 140, 29, BG),
        new("puzzle-1-2-d", 520, 253, Item),
        new("puzzle-1-2-e", 416, 139, Item),
        new("puzzle-1-2-f", 507, 225, Item),
        new("puzzle-1-2-g", 225, 246, Item),
        new("puzzle-1-2-h", 193, 200, Item),
        new("puzzle-1-2-i", 334, 190, Item),
        new("puzzle-1-2-j", 580, 241, Item),
        new("puzzle-1-2-k", 313, 330, Item),
        new("puzzle-1-2-l", 717, 296, Item),
        new("puzzle-1-2-m", 595, 347, Item),
        new("puzzle-1-2-n", 290, 290, Item),
        new("puzzle-1-2-o", 527, 319, Item),
        new("puzzle-1-2-p", 151, 270, Item),
        new("puzzle-1-2-q", 322, 377, Item),
        new("puzzle-1-2-r", 663, 425, Item),
        new("puzzle-1-2-s", 693, 109, Item),
        new("puzzle-1-2-t", 608, 40, Item),
        new("puzzle-1-2-u", 812, 9, Item),
        new("puzzle-1-2-v", 924, 296, Item),
        new("puzzle-1-2-w", 140, 31, BG),
    };

    /// <summary>The picture's origin, taken off each piece's place.</summary>
    public static readonly Vector2 OBJ_OFFSET = new(140, -29);

    public static readonly PhaseItemData[] phase0Datas =
    {
        new("puzzle1-2-6", 9, 0), new("puzzle1-2-4", 19, 0), new("puzzle1-2-17", 6, 0),
    };

    public static readonly PhaseItemData[] phase1Datas =
    {
        new("puzzle1-2-16", 11, 0), new("puzzle1-2-5", 15, 1), new("puzzle1-2-9", 21, 0),
    };

    public static readonly PhaseItemData[] phase2Datas =
    {
        new("puzzle1-2-8", 20, 0), new("puzzle1-2-1", 13, 0), new("puzzle1-2-14", 17, 0),
    };

    public static readonly PhaseItemData[] phase3Datas =
    {
        new("puzzle1-2-3", 18, 0), new("puzzle1-2-10", 7, 0), new("puzzle1-2-18", 1, 0),
    };

    public static readonly PhaseItemData[] phase4Datas =
    {
        new("puzzle1-2-2", 16, 0), new("puzzle1-2-12", 12, 0), new("puzzle1-2-7", 14, 0),
    };

    public static readonly PhaseItemData[] phase5Datas =
    {
        new("puzzle1-2-13", 10, 0), new("puzzle1-2-11", 8, 0),
    };

    public static readonly PhaseItemData[] phase6Datas =
    {
        new("puzzle1-2-15", 5, 0), new("puzzle1-2-19", 4, 0),
    };

    /// <summary>
    /// By now the other 19 Item pieces have been asked for and taken away, so of the pieces above
    /// number 3 only the scenery piece 22 is left.
    /// </summary>
    public static readonly PhaseItemData[] phase7Datas =
    {
        new("puzzle1-2-20", 3, 0),
    };

    /// <summary>
    /// Static fields are initialised in the order they are written, so this array must stay below
    /// the eight lists; above them it would be filled with nulls.
    /// </summary>
    public static readonly PhaseItemData[][] phaseDatas =
    {
        phase0Datas, phase1Datas, phase2Datas, phase3Datas, phase4Datas, phase5Datas, phase6Datas, phase7Datas,
    };

    /// <summary>How far a found piece flies up.</summary>
    public static readonly Vector2 MOVE_OFFSET = new(0, 140);
}
