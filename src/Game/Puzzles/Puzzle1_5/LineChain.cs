namespace Game.Puzzles.Puzzle1_5;

/// <summary>One line between two medals, by their indices.</summary>
public sealed class LineChain
{
    public int[] chains;

    public LineChain(int a, int b) => chains = new[] { a, b };
}
