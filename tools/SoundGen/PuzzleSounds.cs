namespace SoundGen;

/// <summary>The puzzles' own sounds, each in its puzzle's bundle: puzzle 1-2's rising chirp of an object found.</summary>
public static class PuzzleSounds
{
    public static IEnumerable<(string Bundle, string Name, Wave Wave)> All()
    {
        yield return ("puzzle1_2", "S034", new Wave(0.5f).Tone(0, 0.2f, 880, 0.35f, 8, glideTo: 1320).Tone(0.12f, 0.35f, 1760, 0.25f, 7));
        // Puzzle 5-9: a rising shimmer as the pendant rises, and a bell struck with the white flashes.
        yield return ("puzzle5_9", "S028", new Wave(2f).Tone(0, 1.8f, 440, 0.2f, 1.5f, glideTo: 880).Tone(0.3f, 1.6f, 1320, 0.12f, 2f)
            .Tone(0.8f, 1.2f, 1760, 0.1f, 3f));
        yield return ("puzzle5_9", "S049", new Wave(1.6f).Tone(0, 1.5f, 660, 0.3f, 2.5f).Tone(0, 1.5f, 990, 0.15f, 3f)
            .Noise(0, 0.4f, 0.08f, 0.8f, 8f, 49));
    }
}
