using Game.Puzzles.Common;

namespace Game.Puzzles.Puzzle2_9_b;

/// <summary>
/// A piece of the cellar: a key is hit inside its "CollisionTarget" (or its own rectangle without one), any other
/// piece, tap spots too, only on its picture's opaque texels. A not-visible tap spot keeps its opacity at the start.
/// </summary>
public sealed class ImageObj : SearchImageObj
{
    public enum ImageObjType
    {
        Obj = 0,
        Item = 1,
        Rect = 2,
    }

    public ImageObjType imageObjType;

    public override SearchPieceType PieceType => (SearchPieceType)imageObjType;

    protected override SearchHitRule HitRule => SearchHitRule.ItemsByTapAreaOthersByPicture;

    protected override bool HidesInvisibleRect => false;
}
