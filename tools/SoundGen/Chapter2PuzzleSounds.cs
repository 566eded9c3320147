namespace SoundGen;

/// <summary>
/// The chapter-2 puzzles' own sounds, each in its puzzle's bundle: a hiding place opening (S034), a key taken (S045),
/// a piece landing (S019), a tap (S029), a swap (S030), a pen's scratch (S037), a bar sliding (S041) and the
/// gallery's shot (S045) and cylinder (S044).
/// </summary>
public static class Chapter2PuzzleSounds
{
    private static Wave Open() => new Wave(0.5f).Noise(0, 0.25f, 0.5f, 0.1f, 12, 34).Tone(0, 0.3f, 220, 0.3f, 10, glideTo: 330);

    private static Wave Taken() => new Wave(0.5f).Tone(0, 0.15f, 1568, 0.3f, 14).Tone(0.08f, 0.35f, 2093, 0.25f, 10);

    private static Wave Land() => new Wave(0.3f).Noise(0, 0.26f, 0.35f, 0.06f, 10, 19).Tone(0, 0.2f, 500, 0.12f, 12, glideTo: 900);

    public static IEnumerable<(string Bundle, string Name, Wave Wave)> All()
    {
        yield return ("puzzle2_1", "S034", Open());
        yield return ("puzzle2_6", "S019", Land());
        yield return ("puzzle2_9_b", "S034", Open());
        yield return ("puzzle2_9_b", "S045", Taken());
    }
}
