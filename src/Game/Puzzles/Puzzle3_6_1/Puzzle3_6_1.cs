/*
 * Gives the inherited jigsaw screen the data that is particular to this puzzle, namely its
 * picture, content type and piece places, and holds no playing logic itself.
 */
using System.Numerics;
using Game.Puzzles.Jigsaw;

namespace Game.Puzzles.Puzzle3_6_1;

/// <summary>Puzzle 3-6-1, a jigsaw of 9 pieces on the finished picture "puzzle3-6-1-a1.jpg".</summary>
public sealed class Puzzle3_6_1 : JigsawScreen<Puzzle3_6_1.Mode>
{
    public enum Mode
    {
        None = -1,
        Start = 0,
        Main = 1,
        GameEnd = 2,
        GameWin = 3,
        /// <summary>
        /// One past the last playable mode, so it equals their count; None lies below the range.
        /// </summary>
        Max = 4,
    }

    public const string CONTENT_TYPE = "18_Pazzle";
    public const string BG_NAME = "puzzle3-6-1-a1.jpg";

    /// <summary>The top-left corner of each piece's place, by piece number.</summary>
    public static readonly Vector2[] imageObjEndPositon =
    {
        new(-1, 1),
        new(-1, -236),
        new(229, 1),
        new(85, -135),
        new(187, -319),
        new(311, -116),
        new(442, 1),
        new(606, 1),
        new(559, -166),
    };

    public override string BgName => BG_NAME;

    /// <summary>
    /// Returns the static array itself, so writing to an element changes it for every reader.
    /// </summary>
    public override IReadOnlyList<Vector2> EndPositions => imageObjEndPositon;

    protected override bool IsStartHelpOnlyInView => false;

    protected override string ContentType => CONTENT_TYPE;

    public static Puzzle3_6_1? GetInstance() => Engine.Scenes.FindObjectOfType<Puzzle3_6_1>();
}
