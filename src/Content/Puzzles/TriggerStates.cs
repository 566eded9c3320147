using Engine;

namespace Content.Puzzles;

/// <summary>Animator controllers whose states are each entered from any state by the trigger of their name.</summary>
public static class TriggerStates
{
    /// <summary>The first state is the default; a state with <paramref name="then"/> for it moves on when its clip ends.</summary>
    public static AnimatorController Controller(IEnumerable<AnimationClip> clips, params (string From, string To)[] then)
    {
        var controller = new AnimatorController();
        foreach (var clip in clips)
        {
            controller.State(new AnimatorState(clip.name, clip));
            controller.Transition(new AnimatorTransition { To = clip.name, Trigger = clip.name });
        }
        foreach (var (from, to) in then) controller.Transition(new AnimatorTransition { From = from, To = to, AtEnd = true });
        return controller;
    }
}
