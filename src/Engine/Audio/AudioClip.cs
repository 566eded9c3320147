namespace Engine;

/// <summary>A decoded sound: 16-bit PCM samples, interleaved by channel.</summary>
public sealed class AudioClip
{
    /// <summary>Wraps decoded samples; one or two channels.</summary>
    public AudioClip(string name, int channels, int sampleRate, short[] samples)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "Clips have one or two channels.");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "The sample rate must be positive.");
        this.name = name;
        Channels = channels;
        SampleRate = sampleRate;
        Samples = samples;
    }

    /// <summary>A silent clip of a given length, for tests and placeholders.</summary>
    public static AudioClip Silent(string name, float seconds, int sampleRate = 22050) =>
        new(name, 1, sampleRate, new short[Math.Max(1, (int)MathF.Round(seconds * sampleRate))]);

    /// <summary>The asset name.</summary>
    public string name { get; set; }

    /// <summary>Number of channels (1 mono, 2 stereo).</summary>
    public int Channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>The samples, interleaved by channel.</summary>
    public short[] Samples { get; }

    /// <summary>Number of sample frames.</summary>
    public int FrameCount => Samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float length => FrameCount / (float)SampleRate;

    /// <summary>The backend's own copy (a playable sound), owned by the backend.</summary>
    public object? BackendHandle { get; set; }
}
