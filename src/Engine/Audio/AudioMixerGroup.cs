namespace Engine;

/// <summary>A group of the mixer: a volume in decibels applied to every source routed to it, under its parent's.</summary>
public sealed class AudioMixerGroup
{
    /// <summary>The level at and below which a group is silent.</summary>
    public const float SilentDb = -80f;

    /// <summary>The loudest level a group takes.</summary>
    public const float MaxDb = 20f;

    private float volumeDb;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        audioMixer = mixer;
        this.name = name;
        Parent = parent;
    }

    /// <summary>The mixer the group belongs to.</summary>
    public AudioMixer audioMixer { get; }

    /// <summary>The group's name, as the game gives it.</summary>
    public string name { get; }

    /// <summary>The parent group; null for the master.</summary>
    public AudioMixerGroup? Parent { get; }

    /// <summary>The path from the master, such as "Master/SE".</summary>
    public string Path => Parent == null ? name : Parent.Path + "/" + name;

    /// <summary>The group's own level in decibels, kept within -80..20.</summary>
    public float VolumeDb
    {
        get => volumeDb;
        set => volumeDb = float.IsNaN(value) ? 0f : Math.Clamp(value, SilentDb, MaxDb);
    }

    /// <summary>The linear gain of this group and its parents together.</summary>
    public float Gain => AudioMixer.DbToGain(volumeDb) * (Parent?.Gain ?? 1f);
}
