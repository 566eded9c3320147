namespace SoundGen;

/// <summary>The puzzles' own sounds, each in its puzzle's bundle: puzzle 1-2's rising chirp of an object found.</summary>
public static class PuzzleSounds
{
    public static IEnumerable<(string Bundle, string Name, Wave Wave)> All()
    {
        yield return ("puzzle1_2", "S034", new Wave(0.5f).Tone(0, 0.2f, 880, 0.35f, 8, glideTo: 1320).Tone(0.12f, 0.35f, 1760, 0.25f, 7));
    }
}
