namespace Game.Puzzles.Puzzle2_4;

/// <summary>The seven kinds of bar; B is the long bar that must reach the exit.</summary>
public enum BarType
{
    B = 0,
    C = 1,
    D = 2,
    E = 3,
    F = 4,
    G = 5,
    H = 6,
}
