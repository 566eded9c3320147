namespace Game.Puzzles.Puzzle2_9_a;

/// <summary>The figures of the gallery by their child index under the shooting area.</summary>
public enum ObjType
{
    None = -1,
    Morgan = 0,
    GangB1 = 1,
    GangB2 = 2,
    GangB3 = 3,
    GangB4 = 4,
    ObjC = 5,
    GangD1 = 6,
    GangD2 = 7,
    GangD3 = 8,
}
