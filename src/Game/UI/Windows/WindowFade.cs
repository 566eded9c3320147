using Engine;
using Game.Core.Effects;

namespace Game.UI.Windows;

/// <summary>The named alpha fade that the small notice windows share.</summary>
internal static class WindowFade
{
    public const string TWEEN_NAME = "WindowAlpha";

    public static void SetAlpha(SceneObject? window, float alpha)
    {
        var group = window?.GetComponent<CanvasGroup>();
        if (group != null) group.alpha = alpha;
    }

    /// <summary>Fades the window to an alpha, stopping a running fade of the same name; nothing without a tween receiver.</summary>
    public static IEnumerator<object?> FadeCoroutine(SceneObject? window, float alpha, float duration)
    {
        var tween = TweenObject.GetInstance(window);
        if (tween == null) return Enumerable.Empty<object?>().GetEnumerator();
        return tween.ChangeAlphaCoroutine(TWEEN_NAME, alpha, duration, 0f, TweenObject.CompleteType.None);
    }
}
