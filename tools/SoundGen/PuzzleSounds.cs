/*
 * Yields bundle, name and wave for the puzzles' clips, which Program writes to a folder per
 * bundle. Program finds the class by reflection, so it must stay static and All must stay public,
 * without parameters and with this exact return type, or its sounds silently drop out of the run.
 * All gives its own clips first and then passes on those of the private iterator below. A name
 * such as S019 recurs with different waves, so only bundle and name together identify a clip.
 */
namespace SoundGen;

/// <summary>
/// The puzzles' own sounds, each in its puzzle's bundle: puzzle 1-2's rising chirp of an object found; puzzle 1-9's
/// slide, stop and stop-on-its-place; puzzle 1-4-1's chop, split and miss; puzzle 1-4-3's bounce, click, throw and
/// right answer.
/// </summary>
public static class PuzzleSounds
{
    public static IEnumerable<(string Bundle, string Name, Wave Wave)> All()
    {
        // Chapter3PuzzleSounds builds its Chime with the same numbers in a separate copy, so a
        // change here does not carry over to it.
        yield return ("puzzle1_2", "S034", new Wave(0.5f).Tone(0, 0.2f, 880, 0.35f, 8, glideTo: 1320).Tone(0.12f, 0.35f, 1760, 0.25f, 7));
        yield return ("puzzle1_9", "S032", new Wave(2.2f).Noise(0, 2.2f, 0.35f, 0.08f, 0.3f, 32).Tone(0, 2.2f, 95, 0.12f, 0.2f, shape: Shape.Triangle));
        yield return ("puzzle1_9", "S029", new Wave(0.3f).Noise(0, 0.12f, 0.6f, 0.2f, 25, 29).Tone(0, 0.2f, 140, 0.4f, 18));
        yield return ("puzzle1_9", "S030", new Wave(0.7f).Tone(0, 0.6f, 1046, 0.35f, 6).Tone(0.08f, 0.6f, 1568, 0.3f, 6));
        yield return ("puzzle1_4_1", "S022", new Wave(0.5f).Noise(0, 0.2f, 0.8f, 0.25f, 18, 22).Tone(0, 0.3f, 120, 0.5f, 12, glideTo: 80));
        yield return ("puzzle1_4_1", "S024", new Wave(1.1f).Noise(0, 0.6f, 0.9f, 0.35f, 5, 24).Tone(0, 0.5f, 100, 0.5f, 6, glideTo: 60)
            .Noise(0.15f, 0.9f, 0.4f, 0.6f, 4, 25));
        yield return ("puzzle1_4_1", "S023", new Wave(0.45f).Noise(0, 0.4f, 0.45f, 0.05f, 7, 23).Tone(0, 0.35f, 300, 0.15f, 8, glideTo: 150));
        yield return ("puzzle1_4_3", "S017", new Wave(0.2f).Tone(0, 0.15f, 330, 0.45f, 28).Noise(0, 0.05f, 0.3f, 0.3f, 60, 17));
        yield return ("puzzle1_4_3", "S018", new Wave(0.15f).Tone(0, 0.1f, 1400, 0.35f, 40, shape: Shape.Square).Tone(0.04f, 0.08f, 1800, 0.25f, 45));
        yield return ("puzzle1_4_3", "S019", new Wave(0.3f).Noise(0, 0.26f, 0.35f, 0.06f, 10, 19).Tone(0, 0.2f, 500, 0.12f, 12, glideTo: 900));
        yield return ("puzzle1_4_3", "S020", new Wave(1.2f).Tone(0, 0.3f, 784, 0.35f, 4).Tone(0.15f, 0.3f, 988, 0.35f, 4).Tone(0.3f, 0.8f, 1318, 0.35f, 3));
        // Inside this class the name means the private method below, not the class Chapter1Sounds,
        // whose own All is picked up by Program separately.
        foreach (var sound in Chapter1Sounds()) yield return sound;
    }

    /// <summary>Puzzles 1-4-2, 1-5 and 1-6: a pick-up click, a set-down knock, a wrong buzz, a slide and a swirl.</summary>
    private static IEnumerable<(string Bundle, string Name, Wave Wave)> Chapter1Sounds()
    {
        // These waves are built once, before the first yield. The loop hands the same pick and put
        // objects to three bundles, so code that altered one after receiving it would change it
        // for the bundles that follow.
        var pick = new Wave(0.15f).Tone(0, 0.12f, 1200, 0.35f, 20, glideTo: 1500);
        var put = new Wave(0.25f).Tone(0, 0.2f, 440, 0.45f, 14).Noise(0, 0.05f, 0.2f, 0.2f, 40, 21);
        var slide = new Wave(0.8f).Noise(0, 0.75f, 0.35f, 0.1f, 3, 22).Tone(0, 0.7f, 180, 0.15f, 3, glideTo: 120);
        foreach (var bundle in new[] { "puzzle1_4_2", "puzzle1_5", "puzzle1_6" })
        {
            yield return (bundle, "S029", pick);
            yield return (bundle, "S030", put);
        }
        // From here on the clips belong to single puzzles, and S019 shows why the bundle matters:
        // it is the slide in puzzle1_4_2 but a two-note chime in puzzle1_5.
        yield return ("puzzle1_4_2", "S053", new Wave(0.35f).Tone(0, 0.3f, 150, 0.35f, 6, shape: Shape.Square));
        yield return ("puzzle1_4_2", "S020", new Wave(2f).Noise(0, 1.9f, 0.3f, 0.05f, 1.2f, 23).Tone(0, 1.9f, 90, 0.2f, 1.2f));
        yield return ("puzzle1_4_2", "S021", new Wave(1.2f).Tone(0, 0.3f, 523, 0.3f, 5).Tone(0.25f, 0.3f, 659, 0.3f, 5).Tone(0.5f, 0.6f, 784, 0.3f, 4));
        yield return ("puzzle1_4_2", "S019", slide);
        yield return ("puzzle1_5", "S019", new Wave(0.9f).Tone(0, 0.8f, 660, 0.3f, 4).Tone(0.1f, 0.8f, 880, 0.25f, 4));
        yield return ("puzzle1_5", "S028", new Wave(3f).Tone(0, 2.9f, 300, 0.3f, 1, glideTo: 1400).Noise(0, 2.9f, 0.15f, 0.05f, 1, 24));
        // Puzzle 5-9: a rising shimmer as the pendant rises, and a bell struck with the white flashes.
        yield return ("puzzle5_9", "S028", new Wave(2f).Tone(0, 1.8f, 440, 0.2f, 1.5f, glideTo: 880).Tone(0.3f, 1.6f, 1320, 0.12f, 2f)
            .Tone(0.8f, 1.2f, 1760, 0.1f, 3f));
        yield return ("puzzle5_9", "S049", new Wave(1.6f).Tone(0, 1.5f, 660, 0.3f, 2.5f).Tone(0, 1.5f, 990, 0.15f, 3f)
            .Noise(0, 0.4f, 0.08f, 0.8f, 8f, 49));
    }
}
