namespace Game.Puzzles.Puzzle3_7;

/// <summary>One word of a list: its label in the story's object texts, the number of the thing it names, and its line (0 or 1).</summary>
public sealed record PhaseItemData(string name, int objNo, int lineNo);
