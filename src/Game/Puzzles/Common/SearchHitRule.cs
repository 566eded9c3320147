namespace Game.Puzzles.Common;

/// <summary>How a search-scene piece tells whether a pointer hits it (after its visible and enabled flags).</summary>
public enum SearchHitRule
{
    /// <summary>Inside its "CollisionTarget" when it has one, else on an opaque texel of its picture.</summary>
    TapAreaElsePicture = 0,

    /// <summary>Items inside their "CollisionTarget" (or their own rectangle); other pieces on opaque texels only.</summary>
    ItemsByTapAreaOthersByPicture = 1,

    /// <summary>Inside its "CollisionTarget" when it has one, else by picture or by its whole rectangle, as it asks.</summary>
    TapAreaElseAlphaOrRectangle = 2,
}
