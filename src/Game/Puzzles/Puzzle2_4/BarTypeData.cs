namespace Game.Puzzles.Puzzle2_4;

/// <summary>A kind of bar: its axis and its length in cells.</summary>
public sealed record BarTypeData(BarDir dir, int block);
