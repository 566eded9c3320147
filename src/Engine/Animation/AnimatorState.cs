namespace Engine;

/// <summary>A state of an animator: a name, an optional clip that it plays, a length and whether it loops.</summary>
public sealed class AnimatorState
{
    /// <summary>Creates a state; without a length it lasts as long as its clip (0 without one).</summary>
    public AnimatorState(string name, AnimationClip? clip = null, bool? loop = null, float? length = null)
    {
        this.name = name;
        this.clip = clip;
        this.loop = loop ?? clip?.loop ?? false;
        this.length = length ?? clip?.length ?? 0f;
    }

    /// <summary>The state's name.</summary>
    public string name { get; }

    /// <summary>The clip played while in the state, or null.</summary>
    public AnimationClip? clip { get; }

    /// <summary>True when the state plays round and round.</summary>
    public bool loop { get; }

    /// <summary>Seconds one pass of the state lasts.</summary>
    public float length { get; }

    /// <summary>Playback speed factor.</summary>
    public float speed { get; init; } = 1f;
}
