namespace Engine;

/// <summary>
/// Plays clips on its object during its spans, at the timeline's time: a clip given directly, or one named from
/// the object's clip player or animator states. Outside the spans the object keeps the values it was left with.
/// </summary>
public sealed class AnimationTrack : TimelineTrack
{
    private readonly List<(float Start, float Duration, AnimationClip? Clip, string? ClipName)> spans = new();

    /// <summary>Creates the track.</summary>
    public AnimationTrack(string name, string bindingPath) : base(name, bindingPath) { }

    /// <inheritdoc/>
    public override float EndTime => spans.Count == 0 ? 0f : spans.Max(s => s.Start + s.Duration);

    /// <summary>Adds a span that plays a clip.</summary>
    public AnimationTrack Play(float start, float duration, AnimationClip clip)
    {
        spans.Add((start, duration, clip, null));
        return this;
    }

    /// <summary>Adds a span that plays a clip of the bound object's clip player (or animator state) by name.</summary>
    public AnimationTrack Play(float start, float duration, string clipName)
    {
        spans.Add((start, duration, null, clipName));
        return this;
    }

    internal override TrackPlayback CreatePlayback(SceneObject? bound) => new Playback(this, bound);

    private sealed class Playback : TrackPlayback
    {
        private readonly AnimationTrack track;
        private readonly ClipPose pose = new();

        public Playback(AnimationTrack track, SceneObject? bound) : base(bound) => this.track = track;

        public override void Evaluate(float time, bool playing)
        {
            if (!Bound.Alive()) return;
            var any = false;
            foreach (var s in track.spans)
            {
                // The span's last frame holds once the time passes it, so a clip ends on its final pose.
                if (time < s.Start) continue;
                var clip = s.Clip ?? Resolve(s.ClipName!);
                if (clip == null) continue;
                pose.Add(clip, Math.Min(time, s.Start + s.Duration) - s.Start, 1f);
                any = true;
            }
            if (any) pose.ApplyTo(Bound!);
        }

        private AnimationClip? Resolve(string name) =>
            Bound!.GetComponent<ClipPlayer>()?[name]?.clip
            ?? Bound.GetComponent<Animator>()?.controller?.Find(name)?.clip;
    }
}
