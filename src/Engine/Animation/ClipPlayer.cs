namespace Engine;

/// <summary>
/// Plays named keyframe clips on its object: play one from its start, stop, cross-fade to another over a time,
/// and tell clip lengths. A clip that is not looping stops at its end and leaves its last values in place.
/// </summary>
public sealed class ClipPlayer : Component
{
    private readonly Dictionary<string, ClipState> states = new(StringComparer.Ordinal);
    private readonly ClipPose pose = new();

    /// <summary>Adds a clip, replacing a clip of the same name.</summary>
    public ClipPlayer AddClip(AnimationClip clip)
    {
        states[clip.name] = new ClipState(clip);
        return this;
    }

    /// <summary>True when a clip of that name exists.</summary>
    public bool HasClip(string name) => states.ContainsKey(name);

    /// <summary>The playback state of a clip, or null when there is none of that name.</summary>
    public ClipState? this[string name] => states.GetValueOrDefault(name);

    /// <summary>Every clip's state.</summary>
    public IEnumerable<ClipState> States => states.Values;

    /// <summary>True while any clip plays.</summary>
    public bool isPlaying => states.Values.Any(s => s.enabled);

    /// <summary>True while the named clip plays.</summary>
    public bool IsPlaying(string name) => states.TryGetValue(name, out var s) && s.enabled;

    /// <summary>The length of a clip in seconds; 0, with an error line, when there is none of that name.</summary>
    public float GetClipLength(string name)
    {
        if (states.TryGetValue(name, out var s)) return s.length;
        Log.Error($"Clip {name} not found on {gameObject.Path}");
        return 0f;
    }

    /// <summary>
    /// Plays a clip alone at full weight, stopping the others. A clip already playing goes on from where it is;
    /// stop it first to start it over. False, with an error line, for an unknown clip.
    /// </summary>
    public bool Play(string name)
    {
        if (!Find(name, out var target)) return false;
        foreach (var s in states.Values)
            if (s != target) Halt(s);
        if (!target.enabled) target.time = 0f;
        target.enabled = true;
        target.weight = target.targetWeight = 1f;
        target.fadeRate = 0f;
        Evaluate();
        return true;
    }

    /// <summary>
    /// Fades a clip in over <paramref name="fadeLength"/> seconds while every other playing clip fades out and
    /// then stops; the clip starts from its beginning unless it is already playing. A zero fade is a play.
    /// </summary>
    public bool CrossFade(string name, float fadeLength = 0.3f)
    {
        if (fadeLength <= 0f) return Play(name);
        if (!Find(name, out var target)) return false;
        if (!target.enabled) { target.time = 0f; target.weight = 0f; }
        target.enabled = true;
        target.targetWeight = 1f;
        target.fadeRate = 1f / fadeLength;
        foreach (var s in states.Values)
        {
            if (s == target || !s.enabled) continue;
            s.targetWeight = 0f;
            s.fadeRate = 1f / fadeLength;
        }
        return true;
    }

    /// <summary>Stops a clip and rewinds it; its values stay where they are.</summary>
    public void Stop(string name)
    {
        if (states.TryGetValue(name, out var s)) Halt(s);
    }

    /// <summary>Stops every clip.</summary>
    public void Stop()
    {
        foreach (var s in states.Values) Halt(s);
    }

    /// <inheritdoc/>
    protected internal override void OnUpdate()
    {
        var dt = Time.deltaTime;
        var any = false;
        foreach (var s in states.Values)
        {
            if (!s.enabled) continue;
            any = true;
            s.time += dt * s.speed;
            if (s.fadeRate > 0f)
            {
                var step = s.fadeRate * dt;
                s.weight = s.weight < s.targetWeight ? Math.Min(s.targetWeight, s.weight + step) : Math.Max(s.targetWeight, s.weight - step);
                if (s.weight == s.targetWeight) s.fadeRate = 0f;
            }
        }
        if (!any) return;
        Evaluate();
        foreach (var s in states.Values)
        {
            if (!s.enabled) continue;
            if (s.weight <= 0f && s.targetWeight <= 0f) Halt(s);
            else if (!s.clip.loop && s.time >= s.length) Halt(s);
        }
    }

    private void Evaluate()
    {
        foreach (var s in states.Values)
            if (s.enabled) pose.Add(s.clip, s.time, s.weight);
        pose.ApplyTo(gameObject);
    }

    private bool Find(string name, out ClipState state)
    {
        if (states.TryGetValue(name, out state!)) return true;
        Log.Error($"Clip {name} not found on {gameObject.Path}");
        return false;
    }

    private static void Halt(ClipState s)
    {
        s.enabled = false;
        s.time = 0f;
        s.weight = s.targetWeight = 0f;
        s.fadeRate = 0f;
    }
}
