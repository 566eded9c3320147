using System.Numerics;

namespace Game.Puzzles.Puzzle2_7;

/// <summary>Where an icon's bubble shows (anchored in the bubble group) and in which of the four bubble styles.</summary>
public sealed record IconTextData
{
    public IconTextData(float x, float y, int type)
    {
        position = new Vector2(x, y);
        this.type = type;
    }

    public Vector2 position { get; }
    public int type { get; }
}
