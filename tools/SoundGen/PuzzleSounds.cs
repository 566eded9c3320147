namespace SoundGen;

/// <summary>The puzzles' own sounds, each in its puzzle's bundle: puzzle 1-2's rising chirp of an object found.</summary>
public static class PuzzleSounds
{
    public static IEnumerable<(string Bundle, string Name, Wave Wave)> All()
    {
        yield return ("puzzle1_2", "S034", new Wave(0.5f).Tone(0, 0.2f, 880, 0.35f, 8, glideTo: 1320).Tone(0.12f, 0.35f, 1760, 0.25f, 7));
        foreach (var sound in Chapter1Sounds()) yield return sound;
    }

    /// <summary>Puzzles 1-4-2, 1-5 and 1-6: a pick-up click, a set-down knock, a wrong buzz, a slide and a swirl.</summary>
    private static IEnumerable<(string Bundle, string Name, Wave Wave)> Chapter1Sounds()
    {
        var pick = new Wave(0.15f).Tone(0, 0.12f, 1200, 0.35f, 20, glideTo: 1500);
        var put = new Wave(0.25f).Tone(0, 0.2f, 440, 0.45f, 14).Noise(0, 0.05f, 0.2f, 0.2f, 40, 21);
        var slide = new Wave(0.8f).Noise(0, 0.75f, 0.35f, 0.1f, 3, 22).Tone(0, 0.7f, 180, 0.15f, 3, glideTo: 120);
        foreach (var bundle in new[] { "puzzle1_4_2", "puzzle1_5", "puzzle1_6" })
        {
            yield return (bundle, "S029", pick);
            yield return (bundle, "S030", put);
        }
        yield return ("puzzle1_4_2", "S053", new Wave(0.35f).Tone(0, 0.3f, 150, 0.35f, 6, shape: Shape.Square));
        yield return ("puzzle1_4_2", "S020", new Wave(2f).Noise(0, 1.9f, 0.3f, 0.05f, 1.2f, 23).Tone(0, 1.9f, 90, 0.2f, 1.2f));
        yield return ("puzzle1_4_2", "S021", new Wave(1.2f).Tone(0, 0.3f, 523, 0.3f, 5).Tone(0.25f, 0.3f, 659, 0.3f, 5).Tone(0.5f, 0.6f, 784, 0.3f, 4));
        yield return ("puzzle1_4_2", "S019", slide);
        yield return ("puzzle1_5", "S019", new Wave(0.9f).Tone(0, 0.8f, 660, 0.3f, 4).Tone(0.1f, 0.8f, 880, 0.25f, 4));
        yield return ("puzzle1_5", "S028", new Wave(3f).Tone(0, 2.9f, 300, 0.3f, 1, glideTo: 1400).Noise(0, 2.9f, 0.15f, 0.05f, 1, 24));
    }
}
