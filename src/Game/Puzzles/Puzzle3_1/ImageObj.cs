using Game.Puzzles.Common;

namespace Game.Puzzles.Puzzle3_1;

/// <summary>
/// A piece of the untidy room: an object put right by a tap, a loose item taken away, or an invisible tap area. A
/// piece without a tap area is hit by its picture's opacity or by its whole rectangle, as the piece asks; a
/// not-visible tap area keeps its opacity at the start.
/// </summary>
public sealed class ImageObj : SearchImageObj
{
    public enum ImageObjType
    {
        Obj = SearchPieceType.Obj,
        Item = SearchPieceType.Item,
        Rect = SearchPieceType.Rect,
    }

    public ImageObjType imageObjType = ImageObjType.Obj;
    public bool hitTestImageAlpha;

    public override SearchPieceType PieceType => (SearchPieceType)imageObjType;

    protected override SearchHitRule HitRule => SearchHitRule.TapAreaElseAlphaOrRectangle;

    protected override bool HidesInvisibleRect => false;

    protected override bool HitTestImageAlpha => hitTestImageAlpha;
}
