namespace Engine;

/// <summary>
/// One running tween. It advances with frame time on its object; it sends its per-step handler every frame once its
/// delay has passed, the end value at the end, then its completion handler. Stopped tweens send nothing more.
/// </summary>
public sealed class TweenHandle
{
    private const float TimeTolerance = 1e-5f;
    private readonly Func<float, bool, object?> sample;
    private readonly Action? onBegin;
    private readonly Func<float, float> curve;
    private double elapsed;
    private bool begun;

    internal TweenHandle(SceneObject owner, float duration, TweenOptions options, Func<float, bool, object?> sample, Action? onBegin)
    {
        Owner = owner;
        Duration = Math.Max(0f, duration);
        Options = options;
        curve = Easing.Get(options.Ease);
        this.sample = sample;
        this.onBegin = onBegin;
    }

    /// <summary>The object the tween runs on.</summary>
    public SceneObject Owner { get; }

    /// <summary>The tween's settings.</summary>
    public TweenOptions Options { get; }

    /// <summary>The tween's name, or null when it has none.</summary>
    public string? Name => string.IsNullOrEmpty(Options.Name) ? null : Options.Name;

    /// <summary>Seconds the tween runs after its delay.</summary>
    public float Duration { get; }

    /// <summary>True once the tween has finished or was stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>True when it ended by a stop rather than by running out.</summary>
    public bool WasStopped { get; private set; }

    /// <summary>Ends the tween at once; no handler is called after this.</summary>
    public void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        WasStopped = true;
    }

    internal void Advance(float deltaTime)
    {
        if (IsDone) return;
        elapsed += deltaTime;
        var delay = Math.Max(0f, Options.Delay);
        if (!begun)
        {
            if (elapsed < delay - TimeTolerance) return;
            begun = true;
            // Values read at the start (a move's current position) are taken when the delay ends.
            onBegin?.Invoke();
        }
        var end = elapsed >= delay + Duration - TimeTolerance;
        var run = elapsed - delay;
        var t = end || Duration <= 0f ? 1f : run < TimeTolerance ? 0f : Math.Clamp((float)(run / Duration), 0f, 1f);
        var value = sample(end ? 1f : curve(t), end);
        if (!string.IsNullOrEmpty(Options.OnUpdate))
            Send(Options.OnUpdateTarget ?? Owner, Options.OnUpdate, value);
        if (IsDone || !end) return;
        IsDone = true;
        if (!string.IsNullOrEmpty(Options.OnComplete))
            Send(Options.OnCompleteTarget ?? Owner, Options.OnComplete, Options.OnCompleteParams);
    }

    private static void Send(SceneObject target, string method, object? argument)
    {
        if (target.Alive()) target.SendMessage(method, argument);
    }
}
