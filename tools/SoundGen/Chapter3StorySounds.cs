namespace SoundGen;

/// <summary>
/// The chapter-3 scripts' own sounds, each in the bundle of the script that plays it: the dream's chime, the great
/// clock's tick and its uneven tick loop, the toy bird's song, the train's whistle, a firework, the tower bell's
/// toll and the night wind at the tower's foot.
/// </summary>
public static class Chapter3StorySounds
{
    private static Wave Bell() => new Wave(2.0f).Tone(0, 1.9f, 196, 0.4f, 1.6f).Tone(0, 1.6f, 392, 0.25f, 2.2f).Tone(0, 1.2f, 587, 0.12f, 3f);

    /// <summary>A second of clock ticks, one at each of the given times.</summary>
    private static Wave Ticks(params float[] at)
    {
        var wave = new Wave(1.0f);
        foreach (var t in at) wave.Noise(t, 0.05f, 0.5f, 0.3f, 60, 61).Tone(t, 0.08f, 1200, 0.2f, 40);
        return wave;
    }

    public static IEnumerable<(string Bundle, string Name, Wave Wave)> All()
    {
        yield return ("d3-1", "se_s3_chime", new Wave(1.2f).Tone(0, 1.1f, 1046, 0.3f, 3).Tone(0.15f, 1f, 1318, 0.25f, 3).Tone(0.3f, 0.9f, 1568, 0.2f, 3));
        yield return ("s3-2", "se_s3_tick", Ticks(0f, 0.5f));
        yield return ("s3-2-b", "se_s3_bird", new Wave(0.9f).Tone(0, 0.2f, 2200, 0.3f, 8, glideTo: 2800).Tone(0.25f, 0.2f, 2400, 0.3f, 8, glideTo: 3000)
            .Tone(0.5f, 0.35f, 2600, 0.3f, 6, glideTo: 2000));
        yield return ("s3-4", "se_s3_whistle", new Wave(1.2f).Tone(0, 1.1f, 740, 0.3f, 1.5f, shape: Shape.Square).Tone(0, 1.1f, 880, 0.2f, 1.5f));
        yield return ("s3-5", "se_s3_firework", new Wave(1.4f).Tone(0, 0.4f, 300, 0.3f, 4, glideTo: 1200).Noise(0.4f, 1f, 0.7f, 0.2f, 4, 67));
        yield return ("s3-8", "se_s3_bell", Bell());
        yield return ("s3-9", "se_s3_bell", Bell());
        yield return ("s3-9", "se_s3_tick_loop", Ticks(0f, 0.42f, 0.58f));
        yield return ("s3-end", "se_s3_wind_loop", new Wave(2.0f).Noise(0, 2.0f, 0.25f, 0.015f, 0f, 71));
    }
}
