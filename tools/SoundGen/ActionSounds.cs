namespace SoundGen;

/// <summary>
/// The action sequences' own sounds, each in its sequence's bundle: the box's landing thud, the cart's rattle, the
/// whirl's rising swirl and its burst, and chapter 5's three cues.
/// </summary>
public static class ActionSounds
{
    public static IEnumerable<(string Bundle, string Name, Wave Wave)> All()
    {
        yield return ("action1_2", "se_box_land", new Wave(0.4f).Tone(0, 0.3f, 90, 0.5f, 14, glideTo: 60).Noise(0, 0.15f, 0.4f, 0.1f, 25, 31));
        yield return ("action1_5", "se_cart_travel", CartRattle(5.5f));
        yield return ("action1_5_2", "se_whirl", new Wave(3.2f).Noise(0, 3.2f, 0.3f, 0.03f, 0.3f, 32).Tone(0, 3.0f, 180, 0.25f, 0.4f, glideTo: 720));
        yield return ("action1_5_2", "se_whirl_burst", new Wave(1.4f).Noise(0, 1.2f, 0.5f, 0.2f, 4, 33).Tone(0, 1.0f, 1320, 0.3f, 4, glideTo: 660));
        yield return ("action5_3", "S049", new Wave(2.6f).Tone(0, 2.5f, 440, 0.25f, 1.2f).Tone(0.4f, 2.1f, 554, 0.2f, 1.2f).Tone(0.8f, 1.8f, 659, 0.2f, 1.4f));
        yield return ("action5_7", "S016", new Wave(0.9f).Noise(0, 0.8f, 0.45f, 0.3f, 5, 34).Tone(0, 0.6f, 1760, 0.2f, 6));
        yield return ("action5_7", "S026", new Wave(4.5f).Tone(0, 4.4f, 110, 0.3f, 0.5f).Tone(0, 4.4f, 165, 0.2f, 0.5f).Noise(0, 4.4f, 0.08f, 0.02f, 0.4f, 35));
    }

    private static Wave CartRattle(float seconds)
    {
        var w = new Wave(seconds);
        for (var t = 0f; t < seconds - 0.2f; t += 0.25f)
            w.Noise(t, 0.08f, 0.35f, 0.25f, 30, (int)(t * 100) + 40).Tone(t, 0.1f, 140, 0.2f, 30);
        return w;
    }
}
