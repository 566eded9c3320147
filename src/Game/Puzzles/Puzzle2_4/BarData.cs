namespace Game.Puzzles.Puzzle2_4;

/// <summary>A bar of the start layout: the cell of its left (or top) end and its kind.</summary>
public sealed record BarData(int cx, int cy, BarType barType);
