using Engine;

namespace Game.UI.Panels;

/// <summary>
/// The named fade of a drag icon on its own object: a show fades in from transparent, a hide fades out from where
/// the icon stands; without animation the icon is set at once.
/// </summary>
public static class ItemMoveFade
{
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
