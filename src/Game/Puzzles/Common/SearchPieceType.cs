namespace Game.Puzzles.Common;

/// <summary>The kinds of search-scene pieces; every search puzzle's own ImageObjType has these values.</summary>
public enum SearchPieceType
{
    /// <summary>A visible scene object that reacts when tapped.</summary>
    Obj = 0,

    /// <summary>A collectable.</summary>
    Item = 1,

    /// <summary>An invisible tap area.</summary>
    Rect = 2,
}
