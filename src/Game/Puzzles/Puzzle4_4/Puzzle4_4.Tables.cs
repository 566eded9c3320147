namespace Game.Puzzles.Puzzle4_4;

public sealed partial class Puzzle4_4
{
    /// <summary>The machine's layer states: in state k exactly the layers listed are shown.</summary>
    public static readonly string[] stateLayer;

    /// <summary>
    /// Each phase's layer states in order, the manual page it turns to (-1: the page stays), and the sound played
    /// after its first state (phase 3's gear between states 5 and 6). Phase 9 ends with the machine's finale.
    /// </summary>
    public static readonly (int[] States, int Page, SEType? SoundAfterFirst)[] PHASES =
    {
        (new[] { 0 }, 0, null),
        (new[] { 1 }, 1, null),
        (new[] { 2, 3, 4 }, 2, null),
        (new[] { 5, 6, 7, 8 }, 3, SEType.S057),
        (new[] { 9, 10, 11 }, 4, null),
        (new[] { 12 }, -1, null),
        (new[] { 13, 14 }, 5, null),
        (new[] { 15 }, 6, null),
        (new[] { 16 }, 7, null),
        (new[] { 17 }, -1, null),
    };

    static Puzzle4_4()
    {
        stateLayer = new[]
        {
            "b1,c1,d1,e1,f1,g1,h1,i1,i4,j1,j2,m1",
            "b1,c1,d1,e1,f2,g1,h1,i1,i4,j1,j2,m2",
            "b1,c1,d2,e1,f2,g1,h1,i1,i4,j1,j2,m2,p1",
            "b1,c1,d2,e1,f2,g1,h1,i1,i4,j1,j2,m2,p2",
            "b1,c1,d3,e1,f2,g1,h1,i1,i4,j1,j2,m3,p2",
            "b1,c1,d3,e1,f2,g2,h1,i1,i4,j1,j2,m3,p2",
            "b1,c1,d3,e1,f2,g2,g3,h1,i1,i4,j1,j2,m3,p2",
            "b1,c1,d3,e1,f2,g1,h1,i1,i4,j1,j2,m3,p3",
            "b1,c1,d3,e1,f1,g1,h1,i1,i4,j1,j2,m4,p4",
            "b1,c1,d3,e2,e3,f1,g1,h1,i1,i4,j1,j2,m4,p5",
            "b1,c1,d3,e2,e3,f1,g1,h1,i1,i4,j1,j2,m4",
            "b1,c1,d3,e1,f1,g1,h1,i1,i4,j1,j2,m5",
            "b1,c1,d3,e1,f1,g1,h1,i3,j1,j2,m5",
            "b1,c1,d3,e1,f1,g1,h1,i3,j3,m5",
            "b1,c1,d3,e1,f1,g1,h1,i3,j1,j2,m6",
            "b1,c3,d3,e1,f1,g1,h1,i3,j1,j2,m7",
            "b1,d3,e1,f1,g1,h3,i3,j1,j2,m8",
            "b2,d3,e1,f1,g1,h3,i3,j1,j2,m8",
        };
    }
}
