namespace Engine;

/// <summary>
/// One sound playing on a source: the source's own clip or a one-shot. Its position advances with game time;
/// a backend that makes sound follows the voices it finds on the active sources.
/// </summary>
public sealed class AudioVoice
{
    internal AudioVoice(AudioSource source, AudioClip clip, float volumeScale, bool oneShot)
    {
        Source = source;
        Clip = clip;
        VolumeScale = volumeScale;
        IsOneShot = oneShot;
    }

    /// <summary>The source that plays the voice.</summary>
    public AudioSource Source { get; }

    /// <summary>The clip played.</summary>
    public AudioClip Clip { get; }

    /// <summary>The one-shot's own volume factor (1 for the source's clip).</summary>
    public float VolumeScale { get; }

    /// <summary>True for a one-shot, which never loops.</summary>
    public bool IsOneShot { get; }

    /// <summary>True when the voice starts over at its end.</summary>
    public bool Loop => !IsOneShot && Source.loop;

    /// <summary>Seconds played from the clip's start.</summary>
    public float Position { get; internal set; }

    /// <summary>True until the voice reached its end or was stopped.</summary>
    public bool IsPlaying { get; internal set; } = true;

    /// <summary>The linear gain now: the source's volume, the one-shot's scale and the output group's chain.</summary>
    public float Gain => Source.volume * VolumeScale * Source.GroupGain;

    /// <summary>The backend's own playing instance, owned by the backend.</summary>
    public object? BackendHandle { get; set; }

    internal void Advance(float seconds)
    {
        if (!IsPlaying) return;
        var len = Clip.length;
        Position += seconds;
        if (Position < len) return;
        if (Loop && len > 0f) Position %= len;
        else
        {
            Position = len;
            IsPlaying = false;
        }
    }
}
