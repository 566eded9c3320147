namespace Engine;

/// <summary>
/// Plays sounds during its spans through the <see cref="ITimelineAudioPlayer"/> on its object; a sound starts when
/// its span is entered while the timeline plays (part-way in when entered late) and stops when it is left.
/// </summary>
public sealed class AudioTrack : TimelineTrack
{
    private readonly List<(float Start, float Duration, object Sound, float Volume)> spans = new();

    /// <summary>Creates the track.</summary>
    public AudioTrack(string name, string bindingPath) : base(name, bindingPath) { }

    /// <inheritdoc/>
    public override float EndTime => spans.Count == 0 ? 0f : spans.Max(s => s.Start + s.Duration);

    /// <summary>Adds a span that plays a sound (whatever the player understands, such as an audio clip).</summary>
    public AudioTrack Play(float start, float duration, object sound, float volume = 1f)
    {
        spans.Add((start, duration, sound, volume));
        return this;
    }

    internal override TrackPlayback CreatePlayback(SceneObject? bound) => new Playback(this, bound);

    private sealed class Playback : TrackPlayback
    {
        private readonly AudioTrack track;
        private int sounding = -1;

        public Playback(AudioTrack track, SceneObject? bound) : base(bound) => this.track = track;

        private ITimelineAudioPlayer? Player => Bound.Alive() ? Bound!.GetComponent<ITimelineAudioPlayer>() : null;

        public override void Evaluate(float time, bool playing)
        {
            if (!playing) return;
            var index = track.spans.FindIndex(s => Inside(time, s.Start, s.Duration));
            if (index == sounding) return;
            var player = Player;
            if (sounding >= 0) player?.StopTimelineSound();
            sounding = index;
            if (index < 0) return;
            var s = track.spans[index];
            player?.PlayTimelineSound(s.Sound, time - s.Start, s.Volume);
        }

        public override void Stop()
        {
            if (sounding >= 0) Player?.StopTimelineSound();
            sounding = -1;
        }
    }
}
