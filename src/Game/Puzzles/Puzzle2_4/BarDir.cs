namespace Game.Puzzles.Puzzle2_4;

/// <summary>The axis a bar slides along.</summary>
public enum BarDir
{
    H = 0,
    V = 1,
}
