using System.Numerics;
using Engine;
using Game.Core.Effects;
using StoryController = Game.Story.Story;

namespace Game.Scenes.Actions;

/// <summary>The small steps the action sequences share: opacity at once or by tween, moves, and the story's cover.</summary>
public static class ActionSteps
{
    public const string WINDOW_FADE_IN = "WindowFadeIn";
    public const string WINDOW_FADE_OUT = "WindowFadeOut";

    public static void SetAlpha(SceneObject? obj, float alpha)
    {
        if (obj?.GetComponent<CanvasGroup>() is { } group) group.alpha = alpha;
    }

    public static float GetAlpha(SceneObject? obj) => obj?.GetComponent<CanvasGroup>()?.alpha ?? 0f;

    /// <summary>An unnamed tween of an object's group opacity, received by its <see cref="TweenObject"/>.</summary>
    public static void TweenAlpha(SceneObject? obj, float from, float to, string ease, float time, float delay = 0f, string? name = null)
    {
        if (obj == null) return;
        Tween.Value(obj, from, to, time,
            new TweenOptions { Ease = ease, Delay = delay, Name = name, OnUpdate = nameof(TweenObject.OnAlphaUpdate) });
    }

    /// <summary>A tween of an object's anchored position from where it stands now.</summary>
    public static void TweenPosition(SceneObject? obj, Vector2 to, string ease, float time, float delay = 0f, string? name = null)
    {
        if (obj == null) return;
        Tween.Value(obj, obj.rect.anchoredPosition, to, time,
            new TweenOptions { Ease = ease, Delay = delay, Name = name, OnUpdate = nameof(TweenObject.OnAnchoredPositionUpdate) });
    }

    /// <summary>
    /// Fades a sequence's root through its <see cref="TweenObject"/> and waits for it; a root without one takes
    /// the opacity at once after the same time, so the sequence keeps its pace.
    /// </summary>
    public static IEnumerator<object?> FadeRootCoroutine(Component sequence, string name, float alpha, float time)
    {
        if (TweenObject.GetInstance(sequence.gameObject) is { } tweenObject)
        {
            yield return tweenObject.ChangeAlphaCoroutine(name, alpha, time, 0f, TweenObject.CompleteType.None);
            yield break;
        }
        yield return new WaitSeconds(time);
        SetAlpha(sequence.gameObject, alpha);
    }

    /// <summary>
    /// Changes the story's cover (recorded in the play-through) and waits for it; outside the story scene the
    /// sequence only waits the same time.
    /// </summary>
    public static IEnumerator<object?> CoverCoroutine(StoryController? story, Color color, float time, bool isAnime)
    {
        if (story != null) yield return story.SetFadeColorCoroutine(color, time, isAnime);
        else if (isAnime) yield return new WaitSeconds(time);
    }
}
