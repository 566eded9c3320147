using System.Numerics;

namespace Engine;

/// <summary>
/// One animated property of one object of a clip: keys of time and value, interpolated linearly in between and
/// held before the first and after the last key. Sprite curves hold each key's sprite until the next key.
/// </summary>
public sealed class ClipCurve
{
    private readonly List<(float Time, Vector4 Value, Sprite? Sprite)> keys = new();

    /// <summary>Creates an empty curve for the object at a slash path under the clip's root ("" for the root).</summary>
    public ClipCurve(string path, ClipProperty property)
    {
        Path = path;
        Property = property;
    }

    /// <summary>The object's path under the root; empty for the root itself.</summary>
    public string Path { get; }

    /// <summary>The property driven.</summary>
    public ClipProperty Property { get; }

    /// <summary>Time of the last key.</summary>
    public float EndTime => keys.Count == 0 ? 0f : keys[^1].Time;

    /// <summary>Adds a key; keys may come in any order.</summary>
    public ClipCurve Key(float time, Vector4 value, Sprite? sprite = null)
    {
        var i = keys.FindLastIndex(k => k.Time <= time) + 1;
        keys.Insert(i, (time, value, sprite));
        return this;
    }

    /// <summary>The value at a time.</summary>
    public Vector4 Sample(float time)
    {
        if (keys.Count == 0) return Vector4.Zero;
        if (time <= keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Count; i++)
        {
            if (time >= keys[i].Time) continue;
            var (t0, v0, _) = keys[i - 1];
            var (t1, v1, _) = keys[i];
            return t1 <= t0 ? v1 : Vector4.Lerp(v0, v1, (time - t0) / (t1 - t0));
        }
        return keys[^1].Value;
    }

    /// <summary>The sprite shown at a time: that of the last key at or before it (the first key's before that).</summary>
    public Sprite? SampleSprite(float time)
    {
        if (keys.Count == 0) return null;
        var s = keys[0].Sprite;
        foreach (var k in keys)
        {
            if (k.Time > time) break;
            s = k.Sprite;
        }
        return s;
    }
}
