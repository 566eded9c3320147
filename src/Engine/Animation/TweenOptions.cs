namespace Engine;

/// <summary>
/// The optional settings of a tween: easing, delay, name, and the handlers called by method name.
/// Handlers go to the object the tween runs on unless another receiver is given.
/// </summary>
public sealed record TweenOptions
{
    /// <summary>Name of the easing curve ("linear", "easeOutCubic", ...), matched without regard to case.</summary>
    public string Ease { get; init; } = "linear";

    /// <summary>Seconds before the tween starts; nothing is applied or sent until then.</summary>
    public float Delay { get; init; }

    /// <summary>The tween's name, by which it can be stopped; null or empty for an unnamed tween.</summary>
    public string? Name { get; init; }

    /// <summary>Method called every frame with the current value, and with the end value at the end.</summary>
    public string? OnUpdate { get; init; }

    /// <summary>Receiver of <see cref="OnUpdate"/>; null for the tween's own object.</summary>
    public SceneObject? OnUpdateTarget { get; init; }

    /// <summary>Method called once after the last step.</summary>
    public string? OnComplete { get; init; }

    /// <summary>Receiver of <see cref="OnComplete"/>; null for the tween's own object.</summary>
    public SceneObject? OnCompleteTarget { get; init; }

    /// <summary>The argument passed to <see cref="OnComplete"/>; null calls it without one.</summary>
    public object? OnCompleteParams { get; init; }

    /// <summary>Settings with nothing but defaults (linear, no delay, no name, no handlers).</summary>
    public static TweenOptions Default { get; } = new();
}
