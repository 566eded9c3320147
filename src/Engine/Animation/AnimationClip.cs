using System.Numerics;

namespace Engine;

/// <summary>
/// A named keyframe clip: curves of opacity, position, scale, rotation, colour and sprite on an object and its
/// descendants. Built in code by the templates, for example
/// <c>new AnimationClip("Blink", loop: true).Alpha("", (0f, 1f), (0.5f, 0f), (1f, 1f))</c>.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipCurve> curves = new();
    private readonly float? fixedLength;

    /// <summary>
    /// Creates a clip; without a length it lasts until its last key. With steps a second the clip moves in steps:
    /// it is sampled only at those instants and holds each pose until the next, so that a small looping motion
    /// (a bobbing mark) changes the picture a few times a second rather than every frame.
    /// </summary>
    public AnimationClip(string name, bool loop = false, float? length = null, float stepsPerSecond = 0f)
    {
        this.name = name;
        this.loop = loop;
        fixedLength = length;
        this.stepsPerSecond = stepsPerSecond;
    }

    /// <summary>Instants a second at which the clip is sampled; 0 samples it at every time asked.</summary>
    public float stepsPerSecond { get; }

    /// <summary>The clip's name.</summary>
    public string name { get; }

    /// <summary>True when the clip starts again at its end.</summary>
    public bool loop { get; }

    /// <summary>Seconds the clip lasts.</summary>
    public float length => fixedLength ?? LongestCurve();

    // A loop rather than a query: the length is read every frame a clip plays.
    private float LongestCurve()
    {
        var end = 0f;
        foreach (var c in curves) end = Math.Max(end, c.EndTime);
        return end;
    }

    /// <summary>The curves.</summary>
    public IReadOnlyList<ClipCurve> Curves => curves;

    internal List<ClipCurve> CurveList => curves;

    /// <summary>Adds a curve.</summary>
    public AnimationClip Add(ClipCurve curve)
    {
        curves.Add(curve);
        return this;
    }

    /// <summary>Adds an opacity curve.</summary>
    public AnimationClip Alpha(string path, params (float Time, float Value)[] keys) =>
        Add(Build(path, ClipProperty.Alpha, keys.Select(k => (k.Time, new Vector4(k.Value, 0, 0, 0)))));

    /// <summary>Adds an anchored-position curve.</summary>
    public AnimationClip Position(string path, params (float Time, Vector2 Value)[] keys) =>
        Add(Build(path, ClipProperty.Position, keys.Select(k => (k.Time, new Vector4(k.Value, 0, 0)))));

    /// <summary>Adds a local-scale curve.</summary>
    public AnimationClip Scale(string path, params (float Time, Vector3 Value)[] keys) =>
        Add(Build(path, ClipProperty.Scale, keys.Select(k => (k.Time, new Vector4(k.Value, 0)))));

    /// <summary>Adds a curve of the rotation about the screen axis, in degrees.</summary>
    public AnimationClip Rotation(string path, params (float Time, float Degrees)[] keys) =>
        Add(Build(path, ClipProperty.Rotation, keys.Select(k => (k.Time, new Vector4(k.Degrees, 0, 0, 0)))));

    /// <summary>Adds a colour curve.</summary>
    public AnimationClip Colour(string path, params (float Time, Color Value)[] keys) =>
        Add(Build(path, ClipProperty.Color, keys.Select(k => (k.Time, new Vector4(k.Value.r, k.Value.g, k.Value.b, k.Value.a)))));

    /// <summary>Adds a sprite curve.</summary>
    public AnimationClip Sprites(string path, params (float Time, Sprite? Sprite)[] keys)
    {
        var curve = new ClipCurve(path, ClipProperty.Sprite);
        foreach (var (t, s) in keys) curve.Key(t, Vector4.Zero, s);
        return Add(curve);
    }

    /// <summary>
    /// The time inside the clip for a time since the clip started: wrapped when looping, else held at the end; a
    /// stepped clip's time is the last of its instants at or before it (a hair of float error counts as reached).
    /// </summary>
    public float LocalTime(float time)
    {
        var len = length;
        if (len <= 0f) return 0f;
        if (stepsPerSecond > 0f) time = MathF.Floor(time * stepsPerSecond + 1e-3f) / stepsPerSecond;
        if (!loop) return Math.Clamp(time, 0f, len);
        var t = time % len;
        return t < 0 ? t + len : t;
    }

    private static ClipCurve Build(string path, ClipProperty p, IEnumerable<(float, Vector4)> keys)
    {
        var curve = new ClipCurve(path, p);
        foreach (var (t, v) in keys) curve.Key(t, v);
        return curve;
    }
}
