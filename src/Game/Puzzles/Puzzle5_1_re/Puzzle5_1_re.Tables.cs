/*
 * Holds the photos dealt in each phase, where a photo's index is both its dealing order and the
 * objNo by which its pair is looked up; the first entry's 656, 194 becomes the local corner 520,
 * -164.
 */
namespace Game.Puzzles.Puzzle5_1_re;

public sealed partial class Puzzle5_1_re
{
    /// <summary>The photos of each phase by index: picture, overlay, place in table units and pair (-1: the photo of no pair).</summary>
    public static readonly List<ImageObjData[]> imageObjDataList = new()
    {
        new ImageObjData[]
        {
            new(2, 2, 656, 194, 1), new(5, 5, 610, 368, 2), new(3, 3, 387, 44, 1), new(1, 1, 819, 51, 0),
            new(6, 6, 401, 344, 3), new(4, 4, 641, 52, 2), new(7, 7, 792, 341, 3), new(0, 0, 520, 163, 0),
        },
        new ImageObjData[]
        {
            new(9, 9, 778, 227, 0), new(11, 11, 617, 177, 1), new(14, 14, 482, 352, 3), new(13, 13, 723, 366, 2),
            new(10, 10, 853, 45, 1), new(12, 12, 402, 192, 2), new(8, 8, 638, 33, 0), new(15, 15, 443, 34, 3),
        },
        new ImageObjData[]
        {
            new(19, 19, 607, 174, 1), new(24, 24, 601, 47, 3), new(17, 17, 362, 357, 0), new(20, 20, 811, 383, -1),
            new(23, 23, 754, 216, 3), new(16, 16, 578, 362, 0), new(21, 21, 429, 174, 2), new(22, 22, 809, 45, 2),
            new(18, 18, 361, 44, 1),
        },
    };

    /// <summary>
    /// Must stay below the list, because static fields are initialised in textual order.
    /// </summary>
    public static readonly int PHASE_MAX = imageObjDataList.Count;

    /// <summary>
    /// Must match the pairs in the data: phase index 2 has nine photos but four pairs, and a larger
    /// number would keep it from ending.
    /// </summary>
    public static readonly int[] PHASE_PAIR_MAX = { 4, 4, 4 };
}
