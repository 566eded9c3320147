using Engine;

namespace Game.Puzzles.Puzzle2_7;

/// <summary>An icon of the picture; it remembers whether its text has been read.</summary>
public sealed class ImageObj : Component
{
    public bool isClick;
}
