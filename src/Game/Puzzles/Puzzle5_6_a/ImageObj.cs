using Game.Puzzles.Common;

namespace Game.Puzzles.Puzzle5_6_a;

/// <summary>
/// A piece of the dark picture. Its item number decides in which list it can be hit; without a tap area it is hit
/// by its picture's opacity or its whole rectangle, as it asks, and a not-visible tap area keeps its opacity.
/// </summary>
public sealed class ImageObj : SearchImageObj
{
    public enum ImageObjType
    {
        Obj = 0,
        Item = 1,
        Rect = 2,
    }

    public int objID;
    public ImageObjType imageObjType;
    public bool hitTestImageAlpha;

    public override SearchPieceType PieceType => (SearchPieceType)imageObjType;

    protected override SearchHitRule HitRule => SearchHitRule.TapAreaElseAlphaOrRectangle;

    protected override bool HidesInvisibleRect => false;

    protected override bool HitTestImageAlpha => hitTestImageAlpha;
}
