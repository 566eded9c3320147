namespace Engine;

/// <summary>
/// Shows pictures on its object's image: during a span the image shows the span's sprite and colour, faded in and
/// out over the span's fade times; outside every span the image is hidden.
/// </summary>
public sealed class PictureTrack : TimelineTrack
{
    private readonly List<(float Start, float Duration, Sprite? Sprite, Color Color, float FadeIn, float FadeOut)> spans = new();

    /// <summary>Creates the track.</summary>
    public PictureTrack(string name, string bindingPath) : base(name, bindingPath) { }

    /// <inheritdoc/>
    public override float EndTime => spans.Count == 0 ? 0f : spans.Max(s => s.Start + s.Duration);

    /// <summary>Adds a span; a null sprite keeps the image's own sprite.</summary>
    public PictureTrack Show(float start, float duration, Sprite? sprite, Color color, float fadeIn = 0f, float fadeOut = 0f)
    {
        spans.Add((start, duration, sprite, color, fadeIn, fadeOut));
        return this;
    }

    internal override TrackPlayback CreatePlayback(SceneObject? bound) => new Playback(this, bound);

    private sealed class Playback : TrackPlayback
    {
        private readonly PictureTrack track;
        public Playback(PictureTrack track, SceneObject? bound) : base(bound) => this.track = track;

        public override void Evaluate(float time, bool playing)
        {
            if (!Bound.Alive() || Bound!.GetComponent<Image>() is not { } image) return;
            foreach (var s in track.spans)
            {
                if (!Inside(time, s.Start, s.Duration)) continue;
                var local = time - s.Start;
                var fade = 1f;
                if (s.FadeIn > 0f) fade = Math.Min(fade, local / s.FadeIn);
                if (s.FadeOut > 0f) fade = Math.Min(fade, (s.Duration - local) / s.FadeOut);
                if (s.Sprite != null) image.sprite = s.Sprite;
                image.color = s.Color with { a = s.Color.a * Math.Clamp(fade, 0f, 1f) };
                image.enabled = true;
                return;
            }
            image.enabled = false;
        }
    }
}
