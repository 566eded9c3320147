using Engine;
using Game.Core.Input;

namespace Game.UI.Panels;

/// <summary>What the drag icons of the bag and of the puzzles share: following the pointer, and their named fade.</summary>
public static class DragIcon
{
    /// <summary>Places the icon on the pointer (with the drag offset, when it is on), in its parent's space.</summary>
    public static void FollowPointer(Component icon, GameInput? gameInput)
    {
        var parent = icon.gameObject.Parent;
        if (gameInput == null || parent == null) return;
        if (parent.rect.ScreenToLocal(gameInput.mousePosition.ToVector2(), out var local)) icon.rectTransform.anchoredPosition = local;
    }

    /// <summary>
    /// The named fade on the icon's own object: a show fades in from transparent, a hide fades out from where the
    /// icon stands; without animation the icon is set at once.
    /// </summary>
    public static IEnumerator<object?> FadeCoroutine(Component icon, string tweenName, bool show, bool isAnime, float duration)
    {
        Tween.Stop(icon.gameObject, tweenName);
        var group = icon.GetComponent<CanvasGroup>();
        var to = show ? 1f : 0f;
        if (!isAnime)
        {
            if (group != null) group.alpha = to;
            yield break;
        }
        var from = show ? 0f : group?.alpha ?? 0f;
        if (group != null) group.alpha = from;
        Tween.Value(icon.gameObject, from, to, duration, new TweenOptions { Name = tweenName, OnUpdate = PanelFade.ALPHA_HANDLER });
        yield return new WaitSeconds(duration);
    }
}
