using System.Numerics;

namespace Game.Puzzles.Puzzle1_9;

/// <summary>One place of the track: where a photo on it stands, and its neighbouring places (-1 for none).</summary>
public sealed class PhotoPosData
{
    public Vector2 position;
    public int[] chains;

    public PhotoPosData(float x, float y, int chain0, int chain1, int chain2)
    {
        position = new Vector2(x, y);
        chains = new[] { chain0, chain1, chain2 };
    }
}
