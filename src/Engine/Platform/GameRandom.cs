namespace Engine;

/// <summary>The game's random numbers; seedable so that tests repeat.</summary>
public static class GameRandom
{
    private static Random rng = new();
    private static readonly object Gate = new();

    /// <summary>Restarts the sequence from a seed.</summary>
    public static void Seed(int seed)
    {
        lock (Gate) rng = new Random(seed);
    }

    /// <summary>A float in [min, max], both ends possible.</summary>
    public static float Range(float min, float max)
    {
        lock (Gate)
        {
            // Draw over 2^24 + 1 steps so that max itself can come up.
            var step = rng.Next(0, (1 << 24) + 1) / (float)(1 << 24);
            return min + (max - min) * step;
        }
    }

    /// <summary>An integer in [min, max): max is never returned; min when max &lt;= min.</summary>
    public static int Range(int min, int max)
    {
        if (max <= min) return min;
        lock (Gate) return rng.Next(min, max);
    }

    /// <summary>A float in [0, 1].</summary>
    public static float Value => Range(0f, 1f);
}
