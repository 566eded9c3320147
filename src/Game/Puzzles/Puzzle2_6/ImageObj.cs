using Game.Puzzles.Common;

namespace Game.Puzzles.Puzzle2_6;

/// <summary>A torn piece of the map (all twelve are collectables): hit inside its "CollisionTarget" when it has one, else on its picture's opaque texels.</summary>
public sealed class ImageObj : SearchImageObj
{
    public enum ImageObjType
    {
        Obj = 0,
        Item = 1,
        Rect = 2,
    }

    public ImageObjType imageObjType;

    /// <summary>The piece's number: its place in the assembled map.</summary>
    public int objNo;

    public override SearchPieceType PieceType => (SearchPieceType)imageObjType;

    protected override SearchHitRule HitRule => SearchHitRule.TapAreaElsePicture;
}
