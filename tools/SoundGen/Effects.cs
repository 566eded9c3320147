/*
 * Builds the shared effects as pairs of file name and wave, which Program writes as .wav files
 * into etc_asset_common. Each wave is made only when the enumeration reaches it, mostly by one
 * chain of Tone and Noise calls, while Steps and Train place repeated hits in a loop. Names become
 * paths in a single folder, so they must stay unique.
 */
namespace SoundGen;

/// <summary>One short, distinct sound per kind of shared effect, named "se_" and the kind in lower case.</summary>
public static class Effects
{
    public static IEnumerable<(string Name, Wave Wave)> All()
    {
        yield return ("se_select", new Wave(0.25f).Tone(0, 0.12f, 880, 0.5f, 12).Tone(0.07f, 0.18f, 1320, 0.4f, 14));
        yield return ("se_cancel", new Wave(0.3f).Tone(0, 0.28f, 660, 0.5f, 8, glideTo: 330));
        yield return ("se_systemwindow", new Wave(0.6f).Tone(0, 0.5f, 523, 0.35f, 5).Tone(0.08f, 0.5f, 659, 0.3f, 5).Tone(0.16f, 0.44f, 784, 0.3f, 5));
        yield return ("se_page", new Wave(0.15f).Tone(0, 0.12f, 1200, 0.4f, 25, shape: Shape.Triangle));
        yield return ("se_uitouch", new Wave(0.12f).Tone(0, 0.1f, 1568, 0.35f, 30));
        yield return ("se_itemview", new Wave(0.9f).Tone(0, 0.8f, 784, 0.3f, 4).Tone(0.1f, 0.7f, 988, 0.3f, 4).Tone(0.2f, 0.6f, 1175, 0.3f, 4).Tone(0.3f, 0.6f, 1568, 0.25f, 4));
        yield return ("se_itemin", new Wave(0.5f).Tone(0, 0.45f, 400, 0.45f, 6, glideTo: 1200));
        yield return ("se_search", new Wave(0.35f).Tone(0, 0.3f, 1046, 0.35f, 9).Tone(0.05f, 0.3f, 1046 * 1.5f, 0.2f, 9));
        yield return ("se_puzzleclear", new Wave(1.6f).Tone(0, 0.3f, 523, 0.35f, 3, shape: Shape.Square).Tone(0.2f, 0.3f, 659, 0.35f, 3, shape: Shape.Square)
            .Tone(0.4f, 0.3f, 784, 0.35f, 3, shape: Shape.Square).Tone(0.6f, 0.9f, 1046, 0.4f, 2.5f, shape: Shape.Square));
        yield return ("se_beep", new Wave(0.45f).Tone(0, 0.18f, 220, 0.35f, 2, shape: Shape.Square).Tone(0.22f, 0.2f, 196, 0.35f, 2, shape: Shape.Square));
        yield return ("se_move_walk", Steps(1.2f, 0.3f, 7));
        yield return ("se_move_car", new Wave(1.5f).Tone(0, 1.5f, 70, 0.4f, 0.6f, glideTo: 110, shape: Shape.Square).Noise(0, 1.5f, 0.25f, 0.05f, 0.8f, 11));
        yield return ("se_move_cab", new Wave(1.5f).Tone(0, 0.25f, 740, 0.35f, 4, shape: Shape.Square).Tone(0.3f, 0.25f, 740, 0.35f, 4, shape: Shape.Square)
            .Tone(0.6f, 0.9f, 90, 0.35f, 1, shape: Shape.Square).Noise(0.6f, 0.9f, 0.2f, 0.05f, 1, 12));
        yield return ("se_move_train", Train());
        yield return ("se_paper", new Wave(0.3f).Noise(0, 0.28f, 0.6f, 0.6f, 10, 13));
    }

    /// <summary>
    /// Puts a noise burst and a low thump at every interval, stopping 0.1 s before the end so that
    /// the last 0.09 s burst fits. With 1.2 and 0.3 the steps fall at 0, 0.3, 0.6 and 0.9, using
    /// seeds 7 to 10. The interval must be above zero or the loop never ends.
    /// </summary>
    private static Wave Steps(float seconds, float interval, int seed)
    {
        var w = new Wave(seconds);
        for (var t = 0f; t < seconds - 0.1f; t += interval)
            w.Noise(t, 0.09f, 0.7f, 0.15f, 30, seed++).Tone(t, 0.08f, 110, 0.3f, 40);
        return w;
    }

    private static Wave Train()
    {
        var w = new Wave(1.8f);
        for (var t = 0f; t < 1.6f; t += 0.4f)
        {
            // Two hits 0.15 s apart make one clack, repeated at 0, 0.4, 0.8 and 1.2. Seeds come
            // from the time, giving 0 and 1, 40 and 41, 80 and 81, 120 and 121, so no two hits
            // share one.
            w.Noise(t, 0.12f, 0.5f, 0.2f, 20, (int)(t * 100)).Noise(t + 0.15f, 0.12f, 0.5f, 0.2f, 20, (int)(t * 100) + 1);
        }
        return w.Tone(1.2f, 0.5f, 880, 0.25f, 2).Tone(1.2f, 0.5f, 1108, 0.2f, 2);
    }
}
