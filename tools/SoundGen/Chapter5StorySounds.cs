namespace SoundGen;

/// <summary>
/// The fifth chapter's story sounds, in the bundle of each script that plays them: the tower's wind, the great
/// clock's gears catching, the moon door's and the carillon's chime, and the ticking in the dark inside the clock.
/// </summary>
public static class Chapter5StorySounds
{
    private static Wave Wind() => new Wave(2.0f).Noise(0, 2.0f, 0.25f, 0.015f, 0f, 51);

    private static Wave Gear() => new Wave(0.9f)
        .Noise(0, 0.12f, 0.5f, 0.3f, 20, 52).Tone(0, 0.3f, 110, 0.35f, 10)
        .Noise(0.35f, 0.12f, 0.5f, 0.3f, 20, 53).Tone(0.35f, 0.4f, 90, 0.35f, 8);

    private static Wave Chime() => new Wave(1.6f)
        .Tone(0, 1.4f, 784, 0.3f, 3).Tone(0.25f, 1.3f, 988, 0.25f, 3).Tone(0.5f, 1.1f, 1175, 0.25f, 3);

    private static Wave Tick() => new Wave(1.0f).Noise(0, 0.03f, 0.5f, 0.4f, 60, 54).Noise(0.5f, 0.03f, 0.35f, 0.4f, 60, 55);

    public static IEnumerable<(string Bundle, string Name, Wave Wave)> All()
    {
        yield return ("s5-1", "se_s5_wind_loop", Wind());
        yield return ("s5-1", "se_s5_gear", Gear());
        yield return ("s5-2", "se_s5_gear", Gear());
        yield return ("s5-4", "se_s5_chime", Chime());
        yield return ("s5-5", "se_s5_wind_loop", Wind());
        yield return ("s5-6", "se_s5_tick_loop", Tick());
        yield return ("s5-6", "se_s5_chime", Chime());
        yield return ("s5-7", "se_s5_gear", Gear());
        yield return ("epilogue", "se_s5_wind_loop", Wind());
    }
}
