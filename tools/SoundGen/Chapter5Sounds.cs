namespace SoundGen;

/// <summary>The chapter-5 puzzles' own clips, each written into its puzzle's bundle in the screen's sound order.</summary>
public static class Chapter5Sounds
{
    // A photo dealt or a pair found; a pick; a marker or a release; a capture; a soft knock.
    private static Wave S019() => new Wave(0.3f).Noise(0, 0.26f, 0.35f, 0.06f, 10, 19).Tone(0, 0.2f, 500, 0.12f, 12, glideTo: 900);
    private static Wave S023() => new Wave(0.45f).Noise(0, 0.4f, 0.45f, 0.05f, 7, 23).Tone(0, 0.35f, 300, 0.15f, 8, glideTo: 150);
    private static Wave S026() => new Wave(0.6f).Tone(0, 0.5f, 660, 0.3f, 6, glideTo: 220).Noise(0, 0.3f, 0.2f, 0.05f, 9, 26);
    private static Wave S029() => new Wave(0.3f).Noise(0, 0.12f, 0.6f, 0.2f, 25, 29).Tone(0, 0.2f, 140, 0.4f, 18);
    private static Wave S030() => new Wave(0.7f).Tone(0, 0.6f, 1046, 0.35f, 6).Tone(0.08f, 0.6f, 1568, 0.3f, 6);

    public static IEnumerable<(string Bundle, string Name, Wave Wave)> All()
    {
        yield return ("puzzle5_1_re", "S019", S019());
        yield return ("puzzle5_1_re", "S029", S029());
        yield return ("puzzle5_2", "S029", S029());
        yield return ("puzzle5_2", "S030", S030());
        yield return ("puzzle5_6_a", "S023", S023());
        yield return ("puzzle5_6_a", "S030", S030());
        yield return ("puzzle5_7", "S026", S026());
        yield return ("puzzle5_7", "S029", S029());
        yield return ("puzzle5_7", "S030", S030());
    }
}
