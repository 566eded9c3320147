namespace Game.Puzzles.Puzzle5_2;

/// <summary>One cell of the board: the mark whose start, route or present cell it is, and the direction of its step.</summary>
public sealed class BanState
{
    public Puzzle5_2.Mark mark = Puzzle5_2.Mark.None;
    public Puzzle5_2.Dir dir = Puzzle5_2.Dir.None;

    public void Clear()
    {
        mark = Puzzle5_2.Mark.None;
        dir = Puzzle5_2.Dir.None;
    }
}
