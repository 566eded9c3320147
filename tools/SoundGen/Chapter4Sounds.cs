namespace SoundGen;

/// <summary>
/// The chapter-4 puzzles' own sounds: a wooden click and a bright chime for the dial wheels' snap and press, the
/// switch's clack of the train track, and the machine's press, drop, page turn, gear and finale.
/// </summary>
public static class Chapter4Sounds
{
    private static Wave Click() => new Wave(0.25f).Noise(0, 0.1f, 0.55f, 0.25f, 30, 41).Tone(0, 0.15f, 180, 0.35f, 22);

    private static Wave Chime() => new Wave(0.6f).Tone(0, 0.5f, 988, 0.35f, 7).Tone(0.06f, 0.5f, 1480, 0.25f, 7);

    public static IEnumerable<(string Bundle, string Name, Wave Wave)> All()
    {
        yield return ("puzzle4_2_a", "S029", Click());
        yield return ("puzzle4_2_a", "S030", Chime());
        yield return ("puzzle4_1", "S030", new Wave(0.35f).Noise(0, 0.15f, 0.7f, 0.3f, 20, 43).Tone(0, 0.2f, 260, 0.35f, 16, glideTo: 200));
        yield return ("puzzle4_4", "S029", Click());
        yield return ("puzzle4_4", "S030", Chime());
        yield return ("puzzle4_4", "S033", new Wave(0.5f).Noise(0, 0.45f, 0.3f, 0.05f, 6, 47));
        yield return ("puzzle4_4", "S057", new Wave(1.2f).Noise(0, 1.1f, 0.35f, 0.25f, 3, 53).Tone(0, 1f, 70, 0.3f, 3, shape: Shape.Square));
        yield return ("puzzle4_4", "S058", new Wave(1.6f).Tone(0, 0.4f, 523, 0.3f, 4).Tone(0.2f, 0.4f, 659, 0.3f, 4).Tone(0.4f, 1.1f, 784, 0.3f, 3));
    }
}
