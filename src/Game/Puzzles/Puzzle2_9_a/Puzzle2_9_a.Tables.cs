/*
 * Holds each wave's targets, which PhaseStartCoroutine picks by phase; the wave arrays must stay
 * above phaseGangs, because static initializers run in textual order.
 */
namespace Game.Puzzles.Puzzle2_9_a;

public sealed partial class Puzzle2_9_a
{
    public static readonly ObjType[] phase0Gangs = { ObjType.GangD1, ObjType.GangD2 };

    public static readonly ObjType[] phase1Gangs = { ObjType.GangD3, ObjType.GangB1, ObjType.GangB2 };

    /// <summary>
    /// Five targets against six chambers leave one miss to spare.
    /// </summary>
    public static readonly ObjType[] phase2Gangs = { ObjType.GangD1, ObjType.GangD2, ObjType.GangB1, ObjType.GangB3, ObjType.GangB4 };

    /// <summary>The waves' targets, in wave order.</summary>
    public static readonly ObjType[][] phaseGangs = { phase0Gangs, phase1Gangs, phase2Gangs };
}
