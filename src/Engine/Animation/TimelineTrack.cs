namespace Engine;

/// <summary>
/// A track of a timeline: spans of time on one bound object, found by a slash path under the director's object
/// ("" for the director's object itself) unless the director is given a binding for it.
/// </summary>
public abstract class TimelineTrack
{
    /// <summary>Creates a track bound by path.</summary>
    protected TimelineTrack(string name, string bindingPath)
    {
        this.name = name;
        this.bindingPath = bindingPath;
    }

    /// <summary>The track's name.</summary>
    public string name { get; }

    /// <summary>Path of the bound object under the director's object.</summary>
    public string bindingPath { get; }

    /// <summary>The time the last span ends.</summary>
    public abstract float EndTime { get; }

    internal abstract TrackPlayback CreatePlayback(SceneObject? bound);
}
