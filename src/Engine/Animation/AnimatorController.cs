namespace Engine;

/// <summary>The states and transitions that an <see cref="Animator"/> runs, with the state it starts in.</summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> states = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> transitions = new();

    /// <summary>The state entered at creation; the first state added unless set.</summary>
    public string? DefaultState { get; set; }

    /// <summary>The transitions in the order they are tried.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    // The list itself, for the animator's check every frame: enumerating it directly allocates nothing.
    internal List<AnimatorTransition> TransitionList => transitions;

    /// <summary>Adds a state.</summary>
    public AnimatorController State(AnimatorState state)
    {
        states[state.name] = state;
        DefaultState ??= state.name;
        return this;
    }

    /// <summary>Adds a transition.</summary>
    public AnimatorController Transition(AnimatorTransition transition)
    {
        transitions.Add(transition);
        return this;
    }

    /// <summary>A state by name, or null.</summary>
    public AnimatorState? Find(string? name) => name != null ? states.GetValueOrDefault(name) : null;
}
