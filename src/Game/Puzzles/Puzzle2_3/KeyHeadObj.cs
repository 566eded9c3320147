using Engine;

namespace Game.Puzzles.Puzzle2_3;

/// <summary>One key head: its own number (which is also its right slot) and the slot it stands in.</summary>
public sealed class KeyHeadObj : Component
{
    public int objNo;
    public int pos;
}
