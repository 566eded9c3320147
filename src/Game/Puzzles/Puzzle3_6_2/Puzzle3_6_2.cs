/*
 * Fills in the inherited jigsaw screen with this puzzle's picture, content type, start help
 * setting and piece places; the play itself runs in the base class.
 */
using System.Numerics;
using Game.Puzzles.Jigsaw;

namespace Game.Puzzles.Puzzle3_6_2;

/// <summary>Puzzle 3-6-2, a jigsaw of 9 pieces on the finished picture "puzzle3-6-2-a1.jpg".</summary>
public sealed class Puzzle3_6_2 : JigsawScreen<Puzzle3_6_2.Mode>
{
    public enum Mode
    {
        None = -1,
        Start = 0,
        Main = 1,
        GameEnd = 2,
        GameWin = 3,
        Max = 4,
    }

    public const string CONTENT_TYPE = "19_Pazzle";
    public const string BG_NAME = "puzzle3-6-2-a1.jpg";

    /// <summary>The top-left corner of each piece's place, by piece number.</summary>
    public static readonly Vector2[] imageObjEndPositon =
    {
        new(-1, 1),
        new(-1, -142),
        new(97, 1),
        new(201, -137),
        new(166, -218),
        new(382, 1),
        new(511, 1),
        new(371, -259),
        new(681, -91),
    };

    public override string BgName => BG_NAME;

    /// <summary>
    /// The index is the piece number, not an order across the picture: piece 4 at x 166 lies left
    /// of piece 3 at x 201. Reordering entries would therefore give pieces the wrong places.
    /// </summary>
    public override IReadOnlyList<Vector2> EndPositions => imageObjEndPositon;

    protected override bool IsStartHelpOnlyInView => true;

    protected override string ContentType => CONTENT_TYPE;

    public static Puzzle3_6_2? GetInstance() => Engine.Scenes.FindObjectOfType<Puzzle3_6_2>();
}
