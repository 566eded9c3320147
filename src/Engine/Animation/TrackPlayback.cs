namespace Engine;

/// <summary>What a director keeps for one track while it plays: the bound object and the track's running state.</summary>
internal abstract class TrackPlayback
{
    protected TrackPlayback(SceneObject? bound) => Bound = bound;

    public SceneObject? Bound { get; }

    /// <summary>Shows the track at a time; sounds start and stop only while <paramref name="playing"/>.</summary>
    public abstract void Evaluate(float time, bool playing);

    /// <summary>Ends whatever the track keeps running (sounds).</summary>
    public virtual void Stop() { }

    protected static bool Inside(float time, float start, float duration) => time >= start && time < start + duration;
}
