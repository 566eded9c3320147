namespace Engine;

/// <summary>
/// The mixer: a tree of groups under one master group, each with a level in decibels (-80 dB is silent), some of
/// them set through exposed parameters. The groups and parameter names are the game's (<see cref="GameIdentity"/>).
/// </summary>
public sealed class AudioMixer
{
    private readonly List<AudioMixerGroup> groups = new();
    private readonly Dictionary<string, AudioMixerGroup> parameters = new(StringComparer.Ordinal);

    /// <summary>A mixer with only its master group and no parameters.</summary>
    public AudioMixer() : this(Array.Empty<MixerGroupSpec>())
    {
    }

    /// <summary>
    /// Creates a mixer with the given groups at 0 dB. The first group without a parent is the master; a group whose
    /// parent is not listed before it, or a second master, hangs under the master (one error line each), so that every
    /// source still has a way out. Without groups the master is a bare group named "Master".
    /// </summary>
    public AudioMixer(IEnumerable<MixerGroupSpec> specs)
    {
        AudioMixerGroup? master = null;
        foreach (var spec in specs)
        {
            AudioMixerGroup? parent = null;
            if (master != null)
            {
                parent = spec.Parent == null ? null : groups.FirstOrDefault(g => g.name == spec.Parent);
                if (parent == null)
                {
                    Log.Error($"Mixer group {spec.Name} needs a parent listed before it; it goes under the master");
                    parent = master;
                }
            }
            var group = Add(spec.Name, parent);
            master ??= group;
            if (spec.Parameter != null) parameters[spec.Parameter] = group;
        }
        Master = master ?? Add("Master", null);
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

    /// <summary>The groups whose path ends with the given sub-path ("Effects" finds "Master/Effects"), master first.</summary>
    public AudioMixerGroup[] FindMatchingGroups(string subPath) =>
        groups.Where(g => g.Path == subPath || g.Path.EndsWith("/" + subPath, StringComparison.Ordinal)).ToArray();

    /// <summary>The first group matching a name or path, or null.</summary>
    public AudioMixerGroup? FindGroup(string name) => FindMatchingGroups(name).FirstOrDefault();

    /// <summary>Decibels to a linear gain: 0 dB is 1, every -20 dB a tenth, -80 dB and below silent.</summary>
    public static float DbToGain(float dB) =>
        float.IsNaN(dB) || dB <= AudioMixerGroup.SilentDb ? 0f : MathF.Pow(10f, Math.Min(dB, AudioMixerGroup.MaxDb) / 20f);
}
