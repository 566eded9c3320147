namespace Engine;

/// <summary>A timeline: tracks of pictures, animation, activation and sound laid out over time.</summary>
public sealed class TimelineAsset
{
    private readonly List<TimelineTrack> tracks = new();
    private readonly float? fixedDuration;

    /// <summary>Creates a timeline; without a duration it lasts until its last span ends.</summary>
    public TimelineAsset(string name, float? duration = null)
    {
        this.name = name;
        fixedDuration = duration;
    }

    /// <summary>The timeline's name.</summary>
    public string name { get; }

    /// <summary>Seconds the timeline lasts.</summary>
    public float duration => fixedDuration ?? (tracks.Count == 0 ? 0f : tracks.Max(t => t.EndTime));

    /// <summary>The tracks, in evaluation order.</summary>
    public IReadOnlyList<TimelineTrack> Tracks => tracks;

    /// <summary>Adds a track.</summary>
    public TimelineAsset Add(TimelineTrack track)
    {
        tracks.Add(track);
        return this;
    }
}
