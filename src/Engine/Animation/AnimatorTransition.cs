namespace Engine;

/// <summary>
/// A way from one state (or from any state) to another: taken when its trigger is set, when its bool has the
/// wanted value, or, for an end transition, when the state has played to its end.
/// </summary>
public sealed record AnimatorTransition
{
    /// <summary>The state it leaves; null for any state.</summary>
    public string? From { get; init; }

    /// <summary>The state it enters.</summary>
    public required string To { get; init; }

    /// <summary>The trigger that takes it, consumed when taken.</summary>
    public string? Trigger { get; init; }

    /// <summary>The bool whose value takes it.</summary>
    public string? Bool { get; init; }

    /// <summary>The value of <see cref="Bool"/> that takes it.</summary>
    public bool BoolValue { get; init; } = true;

    /// <summary>True for a transition taken once the state has played one pass to its end.</summary>
    public bool AtEnd { get; init; }
}
