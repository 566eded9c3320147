using Engine;

namespace Game.Core;

public static partial class Tools
{
    /// <summary>Plays a named clip from its start and waits as long as the clip lasts.</summary>
    public static IEnumerator<object?> PlayAnimationAndWait(ClipPlayer player, string name)
    {
        player.Stop(name);
        player.Play(name);
        yield return new WaitSeconds(player.GetClipLength(name));
    }

    /// <summary>
    /// Sets an animator's trigger and waits, from the end of the frame (when the trigger has taken it into its new
    /// state), until the state on layer 0 has ended; without an animator it writes an error line and ends at once.
    /// </summary>
    public static IEnumerator<object?> SetTriggerAndWaitStateEnd(Animator? animator, string trigger)
    {
        if (animator == null)
        {
            Log.Error("SetTriggerAndWaitStateEnd: no animator for " + trigger);
            yield break;
        }
        animator.SetTrigger(trigger);
        yield return WaitEndOfFrame.Instance;
        // The animator may have run its frame before the trigger was set: it takes the trigger on its next one.
        if (animator.IsTriggerSet(trigger)) yield return null;
        yield return animator.WaitForCurrentStateEnd(0);
    }
}
