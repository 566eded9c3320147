namespace SoundGen;

/// <summary>The first script's own sounds: a door bell, a wind loop, and the seal's closing chime.</summary>
public static class StageSounds
{
    public static IEnumerable<(string Name, Wave Wave)> All()
    {
        yield return ("se_bell", new Wave(1.0f).Tone(0, 0.9f, 988, 0.4f, 4).Tone(0.3f, 0.7f, 784, 0.4f, 4));
        yield return ("se_wind_loop", new Wave(2.0f).Noise(0, 2.0f, 0.3f, 0.02f, 0f, 21));
        yield return ("se_s030", new Wave(0.8f).Tone(0, 0.7f, 523, 0.35f, 3).Tone(0.05f, 0.7f, 1046, 0.25f, 3));
    }
}
