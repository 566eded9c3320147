using Engine;

namespace Game.Story;

/// <summary>Enters the named states of an animated display object: clips of a clip player, or triggers of an animator.</summary>
public class AnimateObj : Component
{
    public const string DEFAULT_STATE = "Default";

    public virtual IEnumerator<object?> SetStateCoroutine(string state, float fadeDuration)
    {
        var player = GetComponent<ClipPlayer>();
        if (player != null) return ClipStateCoroutine(player, state, fadeDuration);
        return TriggerStateCoroutine(state);
    }

    private static IEnumerator<object?> ClipStateCoroutine(ClipPlayer player, string state, float fadeDuration)
    {
        if (string.IsNullOrEmpty(state)) state = DEFAULT_STATE;
        if (!player.HasClip(state))
        {
            // No clip means no length to wait for; the player writes the error line.
            player.GetClipLength(state);
            yield break;
        }
        if (fadeDuration > float.Epsilon) player.CrossFade(state, fadeDuration);
        else
        {
            player.Stop(state);
            player.Play(state);
        }
        yield return new WaitSeconds(player.GetClipLength(state));
        yield return null;
    }

    private IEnumerator<object?> TriggerStateCoroutine(string state)
    {
        if (string.IsNullOrEmpty(state)) yield break;
        var animator = GetComponent<Animator>();
        if (animator == null)
        {
            Log.Error($"AnimateObj {gameObject.name} has neither clips nor an animator");
            yield break;
        }
        animator.SetTrigger(state);
        yield return null;
        yield return animator.WaitForCurrentStateEnd(0);
    }
}
