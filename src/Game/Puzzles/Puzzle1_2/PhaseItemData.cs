namespace Game.Puzzles.Puzzle1_2;

/// <summary>One word of a phase's list: its text label, the piece it asks for and its line in the word area.</summary>
public sealed class PhaseItemData
{
    public string name;
    public int objNo;
    public int lineNo;

    public PhaseItemData(string name, int objNo, int lineNo)
    {
        this.name = name;
        this.objNo = objNo;
        this.lineNo = lineNo;
    }
}
