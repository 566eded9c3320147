namespace Engine;

/// <summary>Keeps its object active during its spans and inactive outside them.</summary>
public sealed class ActivationTrack : TimelineTrack
{
    private readonly List<(float Start, float Duration)> spans = new();

    /// <summary>Creates the track.</summary>
    public ActivationTrack(string name, string bindingPath) : base(name, bindingPath) { }

    /// <inheritdoc/>
    public override float EndTime => spans.Count == 0 ? 0f : spans.Max(s => s.Start + s.Duration);

    /// <summary>Adds a span during which the object is active.</summary>
    public ActivationTrack Active(float start, float duration)
    {
        spans.Add((start, duration));
        return this;
    }

    internal override TrackPlayback CreatePlayback(SceneObject? bound) => new Playback(this, bound);

    private sealed class Playback : TrackPlayback
    {
        private readonly ActivationTrack track;
        public Playback(ActivationTrack track, SceneObject? bound) : base(bound) => this.track = track;

        public override void Evaluate(float time, bool playing)
        {
            if (!Bound.Alive()) return;
            Bound!.SetActive(track.spans.Any(s => Inside(time, s.Start, s.Duration)));
        }
    }
}
