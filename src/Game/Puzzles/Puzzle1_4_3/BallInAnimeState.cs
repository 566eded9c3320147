using System.Numerics;

namespace Game.Puzzles.Puzzle1_4_3;

/// <summary>The two arcs that bring one ball onto the board: a drop to its bounce point, then a hop onto its stand.</summary>
public sealed class BallInAnimeState
{
    public Vector2 from0;
    public Vector2 to0;
    public float vLen0;
    public float time0;
    public Vector2 from1;
    public Vector2 to1;
    public float vLen1;
    public float time1;

    public BallInAnimeState(Vector2 from0, Vector2 to0, float vLen0, float time0, Vector2 from1, Vector2 to1, float vLen1, float time1)
    {
        this.from0 = from0;
        this.to0 = to0;
        this.vLen0 = vLen0;
        this.time0 = time0;
        this.from1 = from1;
        this.to1 = to1;
        this.vLen1 = vLen1;
        this.time1 = time1;
    }
}
