namespace SoundGen;

/// <summary>
/// The chapter-2 scripts' own sounds, each in the bundle of every script that plays it: a match struck, a short
/// melody on the piano or the trunk's keys, a latch giving way, a music box, the chime of the lady's coming, the
/// cellar's dripping and the time room's ticking loops, and the hourglass turned.
/// </summary>
public static class Chapter2Sounds
{
    private static readonly Dictionary<string, Func<Wave>> Sounds = new(StringComparer.Ordinal)
    {
        ["se_s2_match"] = () => new Wave(0.7f).Noise(0, 0.15f, 0.8f, 0.35f, 18, 61).Noise(0.1f, 0.6f, 0.25f, 0.05f, 4, 62),
        ["se_s2_melody"] = () => Notes(0.32f, 392, 440, 523, 587, 523, 440),
        ["se_s2_latch"] = () => new Wave(0.4f).Noise(0, 0.08f, 0.7f, 0.3f, 35, 63).Tone(0.02f, 0.2f, 320, 0.3f, 20, glideTo: 240),
        ["se_s2_musicbox"] = () => Notes(0.22f, 1046, 1318, 1568, 1318, 1175, 1046, 784),
        ["se_s2_chime"] = () => new Wave(1.4f).Tone(0, 1.3f, 659, 0.3f, 2.5f).Tone(0.25f, 1.1f, 830, 0.25f, 2.5f).Tone(0.5f, 0.9f, 988, 0.2f, 2.5f),
        ["se_s2_drip_loop"] = () => new Wave(2.0f).Noise(0, 2.0f, 0.08f, 0.02f, 0f, 64).Tone(0.4f, 0.15f, 1400, 0.25f, 25, glideTo: 900)
            .Tone(1.3f, 0.15f, 1250, 0.2f, 25, glideTo: 800),
        ["se_s2_tick_loop"] = () => new Wave(1.0f).Noise(0, 0.04f, 0.5f, 0.4f, 60, 65).Tone(0, 0.05f, 2200, 0.2f, 60)
            .Noise(0.5f, 0.04f, 0.4f, 0.4f, 60, 66).Tone(0.5f, 0.05f, 1800, 0.2f, 60),
        ["se_s2_hourglass"] = () => new Wave(2.5f).Noise(0, 2.4f, 0.3f, 0.1f, 1.2f, 67).Tone(0, 2.4f, 330, 0.2f, 1.5f, glideTo: 110)
            .Tone(0.3f, 2f, 880, 0.15f, 1.5f, glideTo: 1760),
    };

    // Which sounds each script plays.
    private static readonly (string Bundle, string[] Names)[] Scripts =
    {
        ("s2-1", ["se_s2_match"]),
        ("s2-2", ["se_s2_melody", "se_s2_latch"]),
        ("s2-3", ["se_s2_musicbox"]),
        ("s2-4", ["se_s2_match"]),
        ("s2-5", ["se_s2_latch", "se_s2_chime"]),
        ("s2-6", ["se_s2_musicbox"]),
        ("s2-7", ["se_s2_chime", "se_s2_latch"]),
        ("s2-8", ["se_s2_drip_loop", "se_s2_latch"]),
        ("s2-9", ["se_s2_melody", "se_s2_latch"]),
        ("s2-10", ["se_s2_tick_loop", "se_s2_chime", "se_s2_hourglass"]),
    };

    /// <summary>Plucked notes one after another, each ringing on under the next.</summary>
    private static Wave Notes(float step, params float[] freqs)
    {
        var wave = new Wave(step * freqs.Length + 0.6f);
        for (var i = 0; i < freqs.Length; i++) wave.Tone(i * step, step + 0.5f, freqs[i], 0.28f, 5);
        return wave;
    }

    public static IEnumerable<(string Bundle, string Name, Wave Wave)> All()
    {
        foreach (var (bundle, names) in Scripts)
            foreach (var name in names)
                yield return (bundle, name, Sounds[name]());
    }
}
