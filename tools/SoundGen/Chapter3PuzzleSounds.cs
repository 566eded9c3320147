namespace SoundGen;

/// <summary>
/// The chapter-3 puzzles' own sounds, each in its puzzle's bundle: a chime of a task done (S034), a turn's swish
/// (S019, S053), a piece taken (S029), dropped away from its place (S053) and snapped onto it (S030), a thing found
/// (S030) and the board's finishing fanfare (S049).
/// </summary>
public static class Chapter3PuzzleSounds
{
    private static Wave Chime() => new Wave(0.5f).Tone(0, 0.2f, 880, 0.35f, 8, glideTo: 1320).Tone(0.12f, 0.35f, 1760, 0.25f, 7);
    private static Wave Swish() => new Wave(0.3f).Noise(0, 0.26f, 0.35f, 0.06f, 10, 19).Tone(0, 0.2f, 500, 0.12f, 12, glideTo: 900);
    private static Wave Take() => new Wave(0.3f).Noise(0, 0.12f, 0.6f, 0.2f, 25, 29).Tone(0, 0.2f, 140, 0.4f, 18);
    private static Wave Drop() => new Wave(0.35f).Noise(0, 0.15f, 0.5f, 0.1f, 20, 53).Tone(0, 0.25f, 220, 0.35f, 14, glideTo: 160);
    private static Wave Snap() => new Wave(0.7f).Tone(0, 0.6f, 1046, 0.35f, 6).Tone(0.08f, 0.6f, 1568, 0.3f, 6);
    private static Wave Fanfare() => new Wave(1.4f).Tone(0, 0.35f, 659, 0.35f, 4).Tone(0.18f, 0.35f, 784, 0.35f, 4)
        .Tone(0.36f, 0.35f, 988, 0.35f, 4).Tone(0.54f, 0.8f, 1318, 0.35f, 3);

    public static IEnumerable<(string Bundle, string Name, Wave Wave)> All()
    {
        yield return ("puzzle3_1", "S034", Chime());
        yield return ("puzzle3_3", "S019", Swish());
        foreach (var bundle in new[] { "puzzle3_6_1", "puzzle3_6_2", "puzzle3_6_3" })
        {
            yield return (bundle, "S029", Take());
            yield return (bundle, "S053", Drop());
            yield return (bundle, "S030", Snap());
        }
        yield return ("puzzle3_7", "S030", Snap());
        yield return ("puzzle3_9", "S053", Swish());
        yield return ("puzzle3_9", "S049", Fanfare());
    }
}
