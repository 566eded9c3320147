using Game.Puzzles.Common;

namespace Game.Puzzles.Puzzle2_1;

/// <summary>A piece of the study: hit inside its "CollisionTarget" when it has one, else on its picture's opaque texels.</summary>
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

    protected override SearchHitRule HitRule => SearchHitRule.TapAreaElsePicture;
}
