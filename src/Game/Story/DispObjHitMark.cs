/*
 * Moves a marker to the centre of the object given to SetTarget and restarts its blink, or
 * cross-fades to the default clip on null; targetObj holds the current target so that a repeated
 * call changes nothing.
 */
using Engine;

namespace Game.Story;

/// <summary>The blinking marker over the display object under the finger.</summary>
public sealed class DispObjHitMark : Component
{
    public const string BLINK_CLIP = "Blink";
    public const string DEFAULT_CLIP = "Default";
    public const float DEFAULT_FADE = 0.1f;

    public SceneObject? targetObj;

    public void SetTarget(SceneObject? obj)
    {
        var player = GetComponent<ClipPlayer>();
        if (obj != null)
        {
            // Leaving early for the same object lets the blink run on instead of starting over at
            // each call.
            if (obj == targetObj) return;
            targetObj = obj;
            rectTransform.anchoredPosition = obj.rect.anchoredPosition + obj.rect.rect.center;
            player?.Stop(BLINK_CLIP);
            player?.Play(BLINK_CLIP);
            return;
        }
        if (targetObj == null) return;
        targetObj = null;
        player?.CrossFade(DEFAULT_CLIP, DEFAULT_FADE);
    }
}
