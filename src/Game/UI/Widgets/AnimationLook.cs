using Engine;

namespace Game.UI.Widgets;

/// <summary>
/// Plays one look of an animated button: a clip of the look's name cross-faded on the clip player when the button
/// has one, otherwise the look's trigger on the animator. A button with neither shows nothing for its states.
/// </summary>
internal static class AnimationLook
{
    public const float CROSS_FADE_DURATION = 0.1f;
    public const string DEFAULT_CLIP = "Default";

    public static void Trigger(Animator? animator, ClipPlayer? clipPlayer, string name)
    {
        if (clipPlayer == null)
        {
            animator?.SetTrigger(name);
            return;
        }
        // A look without a clip of its own keeps the clip that plays.
        if (clipPlayer.HasClip(name)) clipPlayer.CrossFade(name, CROSS_FADE_DURATION);
    }

    /// <summary>The normal look: the clip "Default" on a clip player, whatever the normal trigger says.</summary>
    public static void Normal(Animator? animator, ClipPlayer? clipPlayer, string normalTrigger)
    {
        if (clipPlayer == null) animator?.SetTrigger(normalTrigger);
        else Trigger(null, clipPlayer, DEFAULT_CLIP);
    }
}
