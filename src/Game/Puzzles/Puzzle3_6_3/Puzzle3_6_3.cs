/*
 * Configures the inherited jigsaw screen through overrides that return this puzzle's picture,
 * content type, start help setting and piece places, leaving the play to the base class.
 */
using System.Numerics;
using Game.Puzzles.Jigsaw;

namespace Game.Puzzles.Puzzle3_6_3;

/// <summary>Puzzle 3-6-3, a jigsaw of 11 pieces on the finished picture "puzzle3-6-3-a1.jpg".</summary>
public sealed class Puzzle3_6_3 : JigsawScreen<Puzzle3_6_3.Mode>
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

    public const string CONTENT_TYPE = "20_Pazzle";
    public const string BG_NAME = "puzzle3-6-3-a1.jpg";

    /// <summary>The top-left corner of each piece's place, by piece number.</summary>
    public static readonly Vector2[] imageObjEndPositon =
    {
        new(-1, 1),
        new(-1, -85),
        new(-1, -277),
        new(134, 1),
        new(83, -104),
        new(300, -255),
        new(490, 1),
        new(432, -142),
        new(619, 1),
        new(568, -138),
        new(652, -266),
    };

    public override string BgName => BG_NAME;

    /// <summary>
    /// Y grows upwards, so lower places are more negative: piece 1 at -85 starts 86 units below
    /// piece 0 at 1.
    /// </summary>
    public override IReadOnlyList<Vector2> EndPositions => imageObjEndPositon;

    protected override bool IsStartHelpOnlyInView => true;

    protected override string ContentType => CONTENT_TYPE;

    /// <summary>
    /// Searches anew on each call and may return null, so callers must check the result.
    /// </summary>
    public static Puzzle3_6_3? GetInstance() => Engine.Scenes.FindObjectOfType<Puzzle3_6_3>();
}
