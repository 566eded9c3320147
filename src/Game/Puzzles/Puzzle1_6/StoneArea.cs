using System.Numerics;

namespace Game.Puzzles.Puzzle1_6;

/// <summary>
/// One cell of the board: its stone's top-left corner (stored with y negated, so y grows upwards) and its six
/// neighbours in the order upper-left, upper-right, left, right, lower-left, lower-right; -1 where there is none.
/// </summary>
public sealed class StoneArea
{
    public Vector2 position;
    public int[] chains;

    public StoneArea(float x, float y, int upperLeft, int upperRight, int left, int right, int lowerLeft, int lowerRight)
    {
        position = new Vector2(x, -y);
        chains = new[] { upperLeft, upperRight, left, right, lowerLeft, lowerRight };
    }
}
