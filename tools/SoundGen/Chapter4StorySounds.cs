namespace SoundGen;

/// <summary>
/// The chapter-4 scripts' own sounds: the wind round the tower and through the bell room, the tower door's lock,
/// the dial door's release, the machine room's slow tick, the compass needle's click, the hammer on rust, and a
/// deep bell with a long ring.
/// </summary>
public static class Chapter4StorySounds
{
    private static Wave Wind(int seed) => new Wave(2.5f).Noise(0, 2.5f, 0.28f, 0.015f, 0f, seed);

    public static IEnumerable<(string Bundle, string Name, Wave Wave)> All()
    {
        yield return ("s4-1", "se_s4-1_wind", Wind(61));
        yield return ("s4-1", "se_s4-1_lock", new Wave(0.6f).Noise(0, 0.12f, 0.6f, 0.3f, 25, 62).Tone(0.1f, 0.4f, 140, 0.4f, 10, glideTo: 90));
        yield return ("s4-2", "se_s4-2_door", new Wave(1.4f).Noise(0, 1.3f, 0.35f, 0.04f, 2, 63).Tone(0, 1.2f, 80, 0.3f, 2, shape: Shape.Square));
        yield return ("s4-3", "se_s4-3_tick", new Wave(1.0f).Noise(0, 0.05f, 0.4f, 0.4f, 60, 64).Noise(0.5f, 0.05f, 0.3f, 0.4f, 60, 65));
        yield return ("s4-3", "se_s4-3_needle", new Wave(0.7f).Tone(0, 0.5f, 1760, 0.25f, 12, glideTo: 1320).Noise(0.45f, 0.06f, 0.5f, 0.4f, 40, 66));
        yield return ("d4-1", "se_d4-a_wind", Wind(67));
        yield return ("d4-1", "se_d4-a_knock", new Wave(0.5f).Noise(0, 0.08f, 0.7f, 0.35f, 40, 68).Tone(0, 0.3f, 320, 0.4f, 14));
        yield return ("d4-1", "se_d4-a_bell", new Wave(2.2f).Tone(0, 2.1f, 196, 0.35f, 1.6f).Tone(0, 1.6f, 392, 0.2f, 2.2f).Tone(0, 1.0f, 588, 0.12f, 3f));
    }
}
