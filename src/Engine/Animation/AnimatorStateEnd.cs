/*
 * Captures the animator's entry count and a target time at construction, then checks the live
 * animator against them at each poll.
 */
namespace Engine;

/// <summary>The wait of <see cref="Animator.WaitForCurrentStateEnd"/>.</summary>
internal sealed class AnimatorStateEnd : IAwaitable
{
    private readonly Animator animator;
    private readonly int entry;
    private readonly float endTime;

    public AnimatorStateEnd(Animator animator)
    {
        this.animator = animator;
        entry = animator.EntryCount;
        var state = animator.Current;
        var len = state?.length ?? 0f;
        // Looping at 2.5 s with length 1 gives 3; at 1.99995 the tolerance also gives 3, not an
        // already reached 2.
        endTime = len <= 0f ? 0f
            : state!.loop ? (MathF.Floor(animator.StateTime / len + Animator.EndTolerance) + 1f) * len
            : len;
    }

    /// <summary>
    /// Re-entry resets StateTime, so the time test alone would wait on.
    /// </summary>
    public bool IsDone =>
        !animator.isActiveAndEnabled || animator.Current == null || animator.EntryCount != entry
        || animator.StateTime >= endTime - Animator.EndTolerance;
}
