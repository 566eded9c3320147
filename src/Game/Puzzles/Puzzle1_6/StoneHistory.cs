namespace Game.Puzzles.Puzzle1_6;

/// <summary>One placed stone: its cell and its colour.</summary>
public sealed class StoneHistory
{
    public int index;
    public int stoneType;

    public StoneHistory(int index, int stoneType)
    {
        this.index = index;
        this.stoneType = stoneType;
    }
}
