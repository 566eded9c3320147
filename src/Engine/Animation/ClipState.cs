namespace Engine;

/// <summary>The playback of one clip on a clip player: its time, weight and whether it plays.</summary>
public sealed class ClipState
{
    internal float fadeRate;
    internal float targetWeight;

    internal ClipState(AnimationClip clip) => this.clip = clip;

    /// <summary>The clip.</summary>
    public AnimationClip clip { get; }

    /// <summary>The clip's name.</summary>
    public string name => clip.name;

    /// <summary>Seconds since the clip started (it keeps counting past the end of a looping clip).</summary>
    public float time { get; set; }

    /// <summary>The clip's length in seconds.</summary>
    public float length => clip.length;

    /// <summary>Time as a fraction of the length.</summary>
    public float normalizedTime => length > 0f ? time / length : 1f;

    /// <summary>Playback speed factor.</summary>
    public float speed { get; set; } = 1f;

    /// <summary>The blend weight 0..1.</summary>
    public float weight { get; internal set; }

    /// <summary>True while the clip plays.</summary>
    public bool enabled { get; internal set; }
}
