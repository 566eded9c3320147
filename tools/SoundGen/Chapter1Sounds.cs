using Common;

namespace SoundGen;

/// <summary>The first chapter's own sounds in the bundles of the scripts that play them: the candle and the bell cord's chime, the night wind and the great clock's strike.</summary>
public static class Chapter1Sounds
{
    private static readonly (string Bundle, string Name)[] Uses =
    {
        ("s1-2", "se_s030"),
        ("s1-5", "se_wind_loop"),
        ("s1-5", "se_s030"),
        ("s1-8", "se_s030"),
        ("s1-8", "se_bell"),
    };

    public static IEnumerable<(string Bundle, string Name, Wave Wave)> All()
    {
        var waves = StageSounds.All().ToDictionary(s => s.Name, s => s.Wave);
        foreach (var (bundle, name) in Uses) yield return (bundle, name, waves[name]);
    }
}
