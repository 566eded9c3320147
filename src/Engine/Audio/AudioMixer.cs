namespace Engine;

/// <summary>
/// The mixer: a master group with the groups "SE" and "BGM" under it, and the exposed decibel parameters
/// "MasterVolume", "BGMVolume" and "SEVolume" (-80 dB is silent).
/// </summary>
public sealed class AudioMixer
{
    private readonly List<AudioMixerGroup> groups = new();
    private readonly Dictionary<string, AudioMixerGroup> parameters = new(StringComparer.Ordinal);

    /// <summary>Creates a mixer with its groups at 0 dB.</summary>
    public AudioMixer()
    {
        Master = Add("Master", null);
        var se = Add("SE", Master);
        var bgm = Add("BGM", Master);
        parameters["MasterVolume"] = Master;
        parameters["SEVolume"] = se;
        parameters["BGMVolume"] = bgm;
    }

    /// <summary>The process's mixer, used by sources that name their group.</summary>
    public static AudioMixer Default { get; set; } = new();

    /// <summary>The master group.</summary>
    public AudioMixerGroup Master { get; }

    /// <summary>Every group, master first.</summary>
    public IReadOnlyList<AudioMixerGroup> Groups => groups;

    /// <summary>The exposed parameter names.</summary>
    public IEnumerable<string> ParameterNames => parameters.Keys;

    private AudioMixerGroup Add(string name, AudioMixerGroup? parent)
    {
        var g = new AudioMixerGroup(this, name, parent);
        groups.Add(g);
        return g;
    }

    /// <summary>Sets an exposed parameter in decibels; false (one error line) for an unknown name.</summary>
    public bool SetFloat(string name, float dB)
    {
        if (!parameters.TryGetValue(name, out var g))
        {
            Log.Error("Mixer has no parameter " + name);
            return false;
        }
        g.VolumeDb = dB;
        return true;
    }

    /// <summary>Reads an exposed parameter in decibels; false and 0 for an unknown name.</summary>
    public bool GetFloat(string name, out float dB)
    {
        if (parameters.TryGetValue(name, out var g))
        {
            dB = g.VolumeDb;
            return true;
        }
        dB = 0f;
        return false;
    }

    /// <summary>The groups whose path ends with the given sub-path ("SE" finds "Master/SE"), master first.</summary>
    public AudioMixerGroup[] FindMatchingGroups(string subPath) =>
        groups.Where(g => g.Path == subPath || g.Path.EndsWith("/" + subPath, StringComparison.Ordinal)).ToArray();

    /// <summary>The first group matching a name or path, or null.</summary>
    public AudioMixerGroup? FindGroup(string name) => FindMatchingGroups(name).FirstOrDefault();

    /// <summary>Decibels to a linear gain: 0 dB is 1, every -20 dB a tenth, -80 dB and below silent.</summary>
    public static float DbToGain(float dB) =>
        float.IsNaN(dB) || dB <= AudioMixerGroup.SilentDb ? 0f : MathF.Pow(10f, Math.Min(dB, AudioMixerGroup.MaxDb) / 20f);
}
