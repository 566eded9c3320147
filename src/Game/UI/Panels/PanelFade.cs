using Engine;

namespace Game.UI.Panels;

/// <summary>The named opacity fade that the bars and panels run on their own object, with their own handlers.</summary>
internal static class PanelFade
{
    public const string ALPHA_HANDLER = "OnAlphaUpdate";

    /// <summary>
    /// Stops the running fade of that name, then fades the group from <paramref name="from"/> to <paramref name="to"/>
    /// (linear) with the owner's "OnAlphaUpdate" per step and <paramref name="completeHandler"/> at the end, waiting
    /// the duration; without animation sets the alpha and calls <paramref name="complete"/> at once.
    /// </summary>
    public static IEnumerator<object?> FadeCoroutine(Component owner, CanvasGroup? group, string tweenName, float from, float to,
        float duration, bool isAnime, string completeHandler, Action complete)
    {
        Tween.Stop(owner.gameObject, tweenName);
        if (!isAnime)
        {
            if (group != null) group.alpha = to;
            complete();
            yield break;
        }
        if (group != null) group.alpha = from;
        Tween.Value(owner.gameObject, from, to, duration,
            new TweenOptions { Name = tweenName, OnUpdate = ALPHA_HANDLER, OnComplete = completeHandler });
        yield return new WaitSeconds(duration);
    }
}
