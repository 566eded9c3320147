namespace SoundGen;

/// <summary>
/// The chapter-2 puzzles' own sounds, each in its puzzle's bundle: a hiding place opening (S034), a key taken (S045),
/// a piece landing (S019), a tap (S029), a swap (S030), a pen's scratch (S037), a bar sliding (S041), and the
/// gallery's shot (S045) and its cylinder's turn (S044).
/// </summary>
public static class Chapter2PuzzleSounds
{
    private static Wave Open() => new Wave(0.5f).Noise(0, 0.25f, 0.5f, 0.1f, 12, 34).Tone(0, 0.3f, 220, 0.3f, 10, glideTo: 330);

    private static Wave Taken() => new Wave(0.5f).Tone(0, 0.15f, 1568, 0.3f, 14).Tone(0.08f, 0.35f, 2093, 0.25f, 10);

    private static Wave Land() => new Wave(0.3f).Noise(0, 0.26f, 0.35f, 0.06f, 10, 19).Tone(0, 0.2f, 500, 0.12f, 12, glideTo: 900);

    private static Wave Tap() => new Wave(0.3f).Noise(0, 0.12f, 0.6f, 0.2f, 25, 29).Tone(0, 0.2f, 140, 0.4f, 18);

    private static Wave Swap() => new Wave(0.7f).Tone(0, 0.6f, 1046, 0.35f, 6).Tone(0.08f, 0.6f, 1568, 0.3f, 6);

    private static Wave Pen() => new Wave(3f).Noise(0, 3f, 0.3f, 0.2f, 0.5f, 37).Tone(0, 3f, 2400, 0.03f, 0.3f);

    private static Wave Slide() => new Wave(0.4f).Noise(0, 0.35f, 0.5f, 0.15f, 8, 41).Tone(0, 0.3f, 180, 0.2f, 10, glideTo: 120);

    private static Wave Shot() => new Wave(0.6f).Noise(0, 0.5f, 1f, 0.4f, 9, 45).Tone(0, 0.25f, 90, 0.5f, 14, glideTo: 50);

    private static Wave Cylinder() => new Wave(0.35f).Tone(0, 0.05f, 1800, 0.35f, 60, shape: Shape.Square).Noise(0.1f, 0.3f, 0.3f, 0.2f, 20, 44);

    public static IEnumerable<(string Bundle, string Name, Wave Wave)> All()
    {
        yield return ("puzzle2_1", "S034", Open());
        yield return ("puzzle2_6", "S019", Land());
        yield return ("puzzle2_9_b", "S034", Open());
        yield return ("puzzle2_9_b", "S045", Taken());
        yield return ("puzzle2_2", "S029", Tap());
        yield return ("puzzle2_2", "S019", Land());
        yield return ("puzzle2_2", "S030", Swap());
        yield return ("puzzle2_2", "S037", Pen());
        yield return ("puzzle2_3", "S029", Tap());
        yield return ("puzzle2_3", "S019", Land());
        yield return ("puzzle2_3", "S030", Swap());
        yield return ("puzzle2_4", "S041", Slide());
        yield return ("puzzle2_4", "S029", Tap());
        yield return ("puzzle2_7", "S030", Swap());
        yield return ("puzzle2_7", "S019", Land());
        yield return ("puzzle2_9_a", "S045", Shot());
        yield return ("puzzle2_9_a", "S044", Cylinder());
    }
}
