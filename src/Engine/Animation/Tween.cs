using System.Numerics;

namespace Engine;

/// <summary>
/// Starts and stops tweens. A tween runs on a scene object, advances with frame time, and dies with the object;
/// several may run on one object at once. Value tweens deliver their values only through their handlers,
/// called by method name; move, rotate and volume tweens also set their target themselves.
/// </summary>
public static class Tween
{
    /// <summary>A float from a start to an end value over a number of seconds.</summary>
    public static TweenHandle Value(SceneObject obj, float from, float to, float time, TweenOptions? options = null) =>
        Start(obj, time, options, (t, end) => end ? to : from + (to - from) * t, null);

    /// <summary>A 2-vector from a start to an end value.</summary>
    public static TweenHandle Value(SceneObject obj, Vector2 from, Vector2 to, float time, TweenOptions? options = null) =>
        Start(obj, time, options, (t, end) => end ? to : from + (to - from) * t, null);

    /// <summary>A 3-vector from a start to an end value.</summary>
    public static TweenHandle Value(SceneObject obj, Vector3 from, Vector3 to, float time, TweenOptions? options = null) =>
        Start(obj, time, options, (t, end) => end ? to : from + (to - from) * t, null);

    /// <summary>A colour from a start to an end value (channels are clamped to 0..1 where a curve overshoots).</summary>
    public static TweenHandle Value(SceneObject obj, Color from, Color to, float time, TweenOptions? options = null) =>
        Start(obj, time, options, (t, end) => end ? to : Color.Lerp(from, to, t), null);

    /// <summary>A volume from its value when the delay ends to <paramref name="to"/>; the tween runs on <paramref name="obj"/>.</summary>
    public static TweenHandle Volume(SceneObject obj, IVolumeTarget source, float to, float time, TweenOptions? options = null)
    {
        var from = 0f;
        return Start(obj, time, options, (t, end) =>
        {
            var v = end ? to : from + (to - from) * t;
            source.volume = v;
            return v;
        }, () => from = source.volume);
    }

    /// <summary>
    /// Moves the object from where it is when the delay ends to a point: its local position (z kept as depth)
    /// when <paramref name="isLocal"/>, otherwise its world position.
    /// </summary>
    public static TweenHandle MoveTo(SceneObject obj, Vector3 point, float time, bool isLocal, TweenOptions? options = null)
    {
        var from = Vector3.Zero;
        return Start(obj, time, options, (t, end) =>
        {
            var p = end ? point : from + (point - from) * t;
            SetPosition(obj, p, isLocal);
            return p;
        }, () => from = GetPosition(obj, isLocal));
    }

    /// <summary>
    /// Moves the object along a smooth curve through the points, starting at the first one (no lead-in from where
    /// the object stands) and ending at the last; the easing runs over the whole path.
    /// </summary>
    public static TweenHandle MoveAlong(SceneObject obj, IReadOnlyList<Vector3> points, float time, bool isLocal, TweenOptions? options = null)
    {
        var path = points.ToArray();
        if (path.Length == 0)
        {
            Log.Error($"Path move on {obj.name} has no points");
            return Start(obj, 0f, (options ?? TweenOptions.Default) with { OnUpdate = null, OnComplete = null }, (_, _) => null, null, stopped: true);
        }
        return Start(obj, time, options, (t, end) =>
        {
            var p = end ? path[^1] : SmoothPath.Point(path, t);
            SetPosition(obj, p, isLocal);
            return p;
        }, null);
    }

    /// <summary>
    /// Turns the object from its angles when the delay ends to the given Euler angles in degrees: its own angles
    /// when <paramref name="isLocal"/>, otherwise angles in the world (the parents' turns taken off).
    /// The angles are interpolated as numbers, so a turn from 0 to 270 goes the long way round.
    /// </summary>
    public static TweenHandle RotateTo(SceneObject obj, Vector3 eulerAngles, float time, bool isLocal, TweenOptions? options = null)
    {
        var from = Vector3.Zero;
        var to = eulerAngles;
        return Start(obj, time, options, (t, end) =>
        {
            var a = end ? to : from + (to - from) * t;
            obj.rect.localEulerAngles = a;
            return a;
        }, () =>
        {
            from = obj.rect.localEulerAngles;
            if (!isLocal) to = eulerAngles - new Vector3(0, 0, ParentTurn(obj));
        });
    }

    /// <summary>Stops every running tween of that name on the object; they call no more handlers.</summary>
    public static void Stop(SceneObject? obj, string? name)
    {
        if (obj == null || string.IsNullOrEmpty(name)) return;
        var runner = obj.GetComponent<TweenRunner>();
        if (runner == null) return;
        foreach (var t in runner.Tweens)
            if (t.Name == name) t.Stop();
    }

    /// <summary>Stops every running tween on the object.</summary>
    public static void StopAll(SceneObject? obj)
    {
        var runner = obj?.GetComponent<TweenRunner>();
        if (runner == null) return;
        foreach (var t in runner.Tweens) t.Stop();
    }

    /// <summary>True while a tween of that name runs on the object.</summary>
    public static bool IsRunning(SceneObject? obj, string name) =>
        obj?.GetComponent<TweenRunner>()?.Tweens.Any(t => !t.IsDone && t.Name == name) ?? false;

    /// <summary>Number of tweens still running on the object.</summary>
    public static int CountRunning(SceneObject? obj) =>
        obj?.GetComponent<TweenRunner>()?.Tweens.Count(t => !t.IsDone) ?? 0;

    private static TweenHandle Start(SceneObject obj, float time, TweenOptions? options, Func<float, bool, object?> sample,
        Action? onBegin, bool stopped = false)
    {
        var handle = new TweenHandle(obj, time, options ?? TweenOptions.Default, sample, onBegin);
        if (stopped || !obj.Alive() || obj.IsDestroying)
        {
            handle.Stop();
            return handle;
        }
        TweenRunner.For(obj).Add(handle);
        return handle;
    }

    private static Vector3 GetPosition(SceneObject obj, bool isLocal)
    {
        var p = isLocal ? obj.rect.localPosition : obj.rect.position;
        return new Vector3(p.X, p.Y, obj.rect.localZ);
    }

    private static void SetPosition(SceneObject obj, Vector3 p, bool isLocal)
    {
        if (isLocal) obj.rect.localPosition = p.ToVector2();
        else obj.rect.position = p.ToVector2();
        obj.rect.localZ = p.Z;
    }

    private static float ParentTurn(SceneObject obj)
    {
        var sum = 0f;
        for (var p = obj.Parent; p != null; p = p.Parent) sum += p.rect.localEulerAngles.Z;
        return sum;
    }
}
