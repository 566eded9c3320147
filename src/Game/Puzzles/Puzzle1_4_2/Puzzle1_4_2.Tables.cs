namespace Game.Puzzles.Puzzle1_4_2;

public sealed partial class Puzzle1_4_2
{
    /// <summary>The tray's picture file of each slot, per stage set.</summary>
    public readonly string[,] itemsFileName =
    {
        { "puzzle1-4-2-1-d.png", "puzzle1-4-2-1-e.png", "puzzle1-4-2-1-f.png", "puzzle1-4-2-1-g.png" },
        { "puzzle1-4-2-2-f.png", "puzzle1-4-2-2-g.png", "puzzle1-4-2-2-h.png", "puzzle1-4-2-2-i.png" },
        { "puzzle1-4-2-3-f.png", "puzzle1-4-2-3-g.png", "puzzle1-4-2-3-h.png", "puzzle1-4-2-3-i.png" },
    };

    /// <summary>The labels of the stage sets' messages in the story's object texts.</summary>
    public readonly string[] messageTextLabels = { "puzzle1-4-2msg0", "puzzle1-4-2msg1", "puzzle1-4-2msg2" };
}
