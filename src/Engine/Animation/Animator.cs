namespace Engine;

/// <summary>
/// Runs a state machine of clips on its object, driven by string triggers and bools. It has one layer (layer 0):
/// it enters the controller's default state when it is created and plays the state's clip while in it.
/// Triggers stay set until a transition takes them.
/// </summary>
public sealed class Animator : Component
{
    internal const float EndTolerance = 1e-4f;
    private readonly HashSet<string> triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    private readonly ClipPose pose = new();
    private AnimatorController? controllerValue;
    private AnimatorState? current;

    /// <summary>The state machine; setting it enters its default state.</summary>
    public AnimatorController? controller
    {
        get => controllerValue;
        set
        {
            controllerValue = value;
            Enter(value?.Find(value.DefaultState));
        }
    }

    /// <summary>Playback speed factor of the whole animator.</summary>
    public float speed { get; set; } = 1f;

    /// <summary>Seconds spent in the current state.</summary>
    public float StateTime { get; private set; }

    /// <summary>Counts state entries, so that a wait can tell a re-entry of the same state.</summary>
    internal int EntryCount { get; private set; }

    internal AnimatorState? Current => current;

    /// <summary>Sets a trigger; it stays set until a transition takes it.</summary>
    public void SetTrigger(string name) => triggers.Add(name);

    /// <summary>Clears a trigger that no transition has taken.</summary>
    public void ResetTrigger(string name) => triggers.Remove(name);

    /// <summary>True while the trigger is set.</summary>
    public bool IsTriggerSet(string name) => triggers.Contains(name);

    /// <summary>Sets a bool.</summary>
    public void SetBool(string name, bool value) => bools[name] = value;

    /// <summary>A bool's value; false when never set.</summary>
    public bool GetBool(string name) => bools.GetValueOrDefault(name);

    /// <summary>The current state of a layer; only layer 0 exists, so any other layer reports an empty state.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        if (layer != 0 || current == null) return new AnimatorStateInfo("", 0f, 0f, false);
        return new AnimatorStateInfo(current.name, current.length > 0f ? StateTime / current.length : 1f, current.length, current.loop);
    }

    /// <summary>
    /// A wait that ends when layer 0 leaves its current state, or when the state reaches its end: the end of the
    /// current pass for a looping state. It also ends when the state stays because a trigger led nowhere, and at once
    /// for a state without length or an animator that is gone or inactive.
    /// </summary>
    public IAwaitable WaitForCurrentStateEnd(int layer = 0) => new AnimatorStateEnd(this);

    /// <inheritdoc/>
    protected internal override void OnCreate()
    {
        if (current == null && controllerValue != null) Enter(controllerValue.Find(controllerValue.DefaultState));
    }

    /// <inheritdoc/>
    protected internal override void OnUpdate()
    {
        if (controllerValue == null || current == null) return;
        if (TakeTransition(atEnd: false)) return;
        StateTime += Time.deltaTime * speed * current.speed;
        // The state's last frame is shown before an end transition leaves it.
        if (current.clip is { } clip)
        {
            pose.Add(clip, StateTime, 1f);
            pose.ApplyTo(gameObject);
        }
        TakeTransition(atEnd: true);
    }

    private bool TakeTransition(bool atEnd)
    {
        foreach (var t in controllerValue!.TransitionList)
        {
            if (t.From != null && t.From != current!.name) continue;
            if (t.AtEnd != atEnd) continue;
            if (atEnd)
            {
                if (StateTime < current!.length - EndTolerance) continue;
            }
            else if (t.Trigger != null)
            {
                if (!triggers.Contains(t.Trigger)) continue;
            }
            else if (t.Bool == null || GetBool(t.Bool) != t.BoolValue) continue;
            else if (t.From == null && t.To == current!.name) continue; // an any-state bool would re-enter every frame
            var next = controllerValue.Find(t.To);
            if (next == null)
            {
                Log.Error($"Animator on {gameObject.Path}: no state {t.To}");
                continue;
            }
            if (t.Trigger != null) triggers.Remove(t.Trigger);
            Enter(next);
            return true;
        }
        return false;
    }

    private void Enter(AnimatorState? state)
    {
        current = state;
        StateTime = 0f;
        EntryCount++;
        if (state?.clip is { } clip && gameObject != null)
        {
            pose.Add(clip, 0f, 1f);
            pose.ApplyTo(gameObject);
        }
    }
}
