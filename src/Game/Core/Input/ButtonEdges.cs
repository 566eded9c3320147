using Engine;

namespace Game.Core.Input;

/// <summary>
/// Went-down and went-up states of named buttons. The device mapping only answers "held", so the edges come from
/// comparing each frame's held state with the previous frame's; a press and release inside one frame still counts
/// through the raw key state.
/// </summary>
internal sealed class ButtonEdges
{
    private readonly Dictionary<string, (int Frame, bool Now, bool Before)> states = new(StringComparer.OrdinalIgnoreCase);

    private (bool Now, bool Before) Sample(string name)
    {
        var frame = Time.frameCount;
        var held = Engine.Input.State.GetButton(name);
        var known = states.TryGetValue(name, out var s);
        if (known && s.Frame == frame) return (s.Now, s.Before);
        // A name that was not sampled in the last frame has no reliable previous state: take the raw one.
        var before = known && s.Frame == frame - 1
            ? s.Now
            : Engine.Input.State.GetKey(name) && !Engine.Input.State.GetKeyDown(name);
        s = (frame, held, before);
        states[name] = s;
        return (s.Now, s.Before);
    }

    public bool Held(string name) => Sample(name).Now;

    /// <summary>Takes this frame's state so that the next frame's edges are exact.</summary>
    public void Track(string name) => Sample(name);

    public bool Down(string name)
    {
        var (now, before) = Sample(name);
        return (now && !before) || Engine.Input.State.GetKeyDown(name);
    }

    public bool Up(string name)
    {
        var (now, before) = Sample(name);
        return (!now && before) || Engine.Input.State.GetKeyUp(name);
    }
}
