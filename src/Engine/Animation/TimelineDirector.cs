namespace Engine;

/// <summary>
/// Plays a timeline on the objects under its own object. Giving it a timeline binds every track (builds the play
/// graph); <see cref="Evaluate"/> shows the current time without playing; <see cref="Play"/> runs the time on with
/// the frames until the end, where the director stops by itself with the last frame shown.
/// </summary>
public sealed class TimelineDirector : Component
{
    private const float LastFrameOffset = 1e-4f;
    private readonly Dictionary<TimelineTrack, SceneObject> bindings = new();
    private List<TrackPlayback>? graph;
    private TimelineAsset? asset;

    /// <summary>The timeline; setting it binds the tracks again and rewinds.</summary>
    public TimelineAsset? playableAsset
    {
        get => asset;
        set
        {
            StopSounds();
            asset = value;
            time = 0f;
            isPlaying = false;
            graph = null;
            if (value != null) RebuildGraph();
        }
    }

    /// <summary>The current time in seconds.</summary>
    public float time { get; set; }

    /// <summary>The timeline's duration; 0 without one.</summary>
    public float duration => asset?.duration ?? 0f;

    /// <summary>True while playing.</summary>
    public bool isPlaying { get; private set; }

    /// <summary>True once a timeline has been bound and until <see cref="Stop"/>.</summary>
    public bool IsGraphValid => graph != null;

    /// <summary>Binds a track to a given object instead of the one at its path; takes effect at the next binding.</summary>
    public void SetBinding(TimelineTrack track, SceneObject obj) => bindings[track] = obj;

    /// <summary>Binds every track of the timeline to its object.</summary>
    public void RebuildGraph()
    {
        StopSounds();
        graph = null;
        if (asset == null) return;
        var list = new List<TrackPlayback>();
        foreach (var track in asset.Tracks)
        {
            var bound = bindings.GetValueOrDefault(track) ?? Resolve(track.bindingPath);
            if (bound == null) Log.Error($"Timeline {asset.name}: track {track.name} has no object at {track.bindingPath}");
            list.Add(track.CreatePlayback(bound));
        }
        graph = list;
    }

    /// <summary>Shows the timeline at the current time, binding first if needed; sounds do not start.</summary>
    public void Evaluate()
    {
        if (asset == null) return;
        if (graph == null) RebuildGraph();
        foreach (var p in graph!) p.Evaluate(time, false);
    }

    /// <summary>Starts or resumes playing from the current time; nothing happens without a timeline.</summary>
    public void Play()
    {
        if (asset == null) return;
        if (graph == null) RebuildGraph();
        isPlaying = true;
        foreach (var p in graph!) p.Evaluate(time, true);
    }

    /// <summary>Stops playing, silences the sounds, rewinds and releases the play graph.</summary>
    public void Stop()
    {
        StopSounds();
        isPlaying = false;
        time = 0f;
        graph = null;
    }

    /// <inheritdoc/>
    protected internal override void OnUpdate()
    {
        if (!isPlaying || graph == null) return;
        time = Math.Min(duration, time + Time.deltaTime);
        // Spans run up to (not including) their end; the end itself shows the last frame, so spans that reach the
        // end of the timeline stay on screen when it stops.
        var shown = time >= duration ? Math.Max(0f, duration - LastFrameOffset) : time;
        foreach (var p in graph) p.Evaluate(shown, true);
        if (time >= duration)
        {
            StopSounds();
            isPlaying = false;
        }
    }

    /// <inheritdoc/>
    protected internal override void OnDestroyed() => StopSounds();

    private SceneObject? Resolve(string path) => path.Length == 0 ? gameObject : gameObject.Find(path);

    private void StopSounds()
    {
        if (graph == null) return;
        foreach (var p in graph) p.Stop();
    }
}
