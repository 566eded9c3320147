namespace Engine;

/// <summary>
/// A sound source on a scene object: one clip of its own (played, looped, stopped) and any number of one-shots on
/// top, routed to a mixer group. Sources advance with game time, so lengths and <see cref="isPlaying"/> behave the
/// same with or without a sound device.
/// </summary>
public sealed class AudioSource : Component, IVolumeTarget, ITimelineAudioPlayer
{
    private static readonly List<AudioSource> Live = new();
    private readonly List<AudioVoice> voices = new();
    private AudioClip? clipValue;
    private AudioVoice? main;
    private float volumeValue = 1f;

    /// <summary>The source's own clip; setting it stops what the clip was playing.</summary>
    public AudioClip? clip
    {
        get => clipValue;
        set
        {
            if (ReferenceEquals(clipValue, value)) return;
            StopMain();
            clipValue = value;
        }
    }

    /// <summary>The volume, 0..1.</summary>
    public float volume
    {
        get => volumeValue;
        set => volumeValue = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether the source's own clip starts over at its end.</summary>
    public bool loop { get; set; }

    /// <summary>The mixer group the source plays through; null plays straight to the output.</summary>
    public AudioMixerGroup? outputGroup { get; set; }

    /// <summary>The output group by name or path in the default mixer; an unknown name leaves no group (one error line).</summary>
    public string? outputGroupName
    {
        get => outputGroup?.name;
        set
        {
            if (string.IsNullOrEmpty(value)) { outputGroup = null; return; }
            outputGroup = AudioMixer.Default.FindGroup(value);
            if (outputGroup == null) Log.Error("Mixer has no group " + value);
        }
    }

    /// <summary>True while the source's clip or any one-shot plays.</summary>
    public bool isPlaying => voices.Any(v => v.IsPlaying);

    /// <summary>Seconds into the source's own clip; 0 when it is not playing.</summary>
    public float time => main?.Position ?? 0f;

    /// <summary>The voices playing now (the clip and one-shots), for a backend that makes sound.</summary>
    public IReadOnlyList<AudioVoice> Voices => voices;

    /// <summary>The gain of the output group's chain (1 without a group).</summary>
    public float GroupGain => outputGroup?.Gain ?? 1f;

    /// <summary>Every live source of the current host whose object is active and which is enabled.</summary>
    public static IReadOnlyList<AudioSource> ActiveSources
    {
        get
        {
            var host = EngineHost.CurrentOrNull;
            // Sources of a host that was replaced (a test's earlier host) are forgotten.
            Live.RemoveAll(s => s.gameObject.Host != host);
            return Live.Where(s => s.isActiveAndEnabled).ToArray();
        }
    }

    /// <summary>
    /// Plays the source's clip from its start, replacing an earlier play of it; nothing without a clip or while the
    /// source is disabled or its object inactive (it would never advance).
    /// </summary>
    public void Play()
    {
        StopMain();
        if (clipValue == null || !isActiveAndEnabled) return;
        main = new AudioVoice(this, clipValue, 1f, oneShot: false);
        voices.Add(main);
    }

    /// <summary>Plays a clip once on top of whatever the source plays, at the source's volume times the scale; nothing while disabled.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null || !isActiveAndEnabled) return;
        voices.Add(new AudioVoice(this, oneShot, Math.Max(0f, volumeScale), oneShot: true));
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        foreach (var v in voices) v.IsPlaying = false;
        voices.Clear();
        main = null;
    }

    /// <summary>
    /// Plays a timeline's sound on this source: an audio clip becomes the source's clip and plays from the offset
    /// (clamped into the clip) at the volume; a sound of any other kind is ignored.
    /// </summary>
    void ITimelineAudioPlayer.PlayTimelineSound(object sound, float offset, float volume)
    {
        if (sound is not AudioClip played) return;
        clip = played;
        this.volume = volume;
        Play();
        if (main != null) main.Position = Math.Clamp(offset, 0f, played.length);
    }

    /// <summary>Stops the timeline's sound, and with it everything the source plays.</summary>
    void ITimelineAudioPlayer.StopTimelineSound() => Stop();

    private void StopMain()
    {
        if (main == null) return;
        main.IsPlaying = false;
        voices.Remove(main);
        main = null;
    }

    /// <inheritdoc />
    protected internal override void OnCreate() => Live.Add(this);

    /// <inheritdoc />
    protected internal override void OnUpdate()
    {
        var dt = Time.deltaTime;
        foreach (var v in voices) v.Advance(dt);
        voices.RemoveAll(v => !v.IsPlaying);
        if (main is { IsPlaying: false }) main = null;
    }

    /// <inheritdoc />
    protected internal override void OnDisabled() => Stop();

    /// <inheritdoc />
    protected internal override void OnDestroyed()
    {
        Stop();
        Live.Remove(this);
    }
}
