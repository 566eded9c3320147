/*
 * Turns tween steps, which arrive by method name, into changes of the object's transform, opacity
 * and colours. The setters fetch their component at each step and do nothing when a graphic or
 * canvas group is absent. The coroutines start tweens that name these setters, wait for delay plus
 * duration, and the fade and move routines then apply a CompleteType. An inactive object ends a
 * coroutine at once, with no tween, wait or completion.
 */
using System.Numerics;
using Engine;

namespace Game.Core.Effects;

/// <summary>
/// Answers the common per-step and completion handlers of tweens on its object, and offers ready-made opacity,
/// move and arc routines.
/// </summary>
public sealed class TweenObject : Component
{
    public enum CompleteType
    {
        None = 0,
        Destroy = 1,
        ActiveFalse = 2,
    }

    public static TweenObject? GetInstance(SceneObject? obj) => obj?.GetComponent<TweenObject>();

    public void OnAlphaUpdate(float value)
    {
        var group = GetComponent<CanvasGroup>();
        if (group != null) group.alpha = value;
    }

    public void OnPositionUpdate(Vector3 value)
    {
        // The vector is split: x and y go to the world position, while z is written as a local
        // depth.
        rectTransform.position = value.ToVector2();
        rectTransform.localZ = value.Z;
    }

    public void OnAnchoredPositionUpdate(Vector2 value) => rectTransform.anchoredPosition = value;

    /// <summary>
    /// Rewrites x and keeps the y of the moment, so separate x and y tweens can run on one object
    /// together; the throw below depends on this.
    /// </summary>
    public void OnAnchoredPositionXUpdate(float value) =>
        rectTransform.anchoredPosition = rectTransform.anchoredPosition with { X = value };

    public void OnAnchoredPositionYUpdate(float value) =>
        rectTransform.anchoredPosition = rectTransform.anchoredPosition with { Y = value };

    public void OnScaleUpdate(float value) => rectTransform.localScale = new Vector3(value, value, value);

    public void OnScaleUpdate2(Vector3 value) => rectTransform.localScale = value;

    public void OnSizeUpdate(Vector2 value) => rectTransform.sizeDelta = value;

    public void OnImageColorUpdate(Color value)
    {
        var image = GetComponent<Image>();
        if (image != null) image.color = value;
    }

    public void OnImageColorAlphaUpdate(float value)
    {
        var image = GetComponent<Image>();
        if (image != null) image.color = image.color.WithAlpha(value);
    }

    public void OnTextColorUpdate(Color value)
    {
        var text = GetComponent<Text>();
        if (text != null) text.color = value;
    }

    public void OnTextColorAlphaUpdate(float value)
    {
        var text = GetComponent<Text>();
        if (text != null) text.color = text.color.WithAlpha(value);
    }

    public void OnRotateZUpdate(float value) =>
        rectTransform.localEulerAngles = rectTransform.localEulerAngles with { Z = value };

    public void OnCompleteDestroy() => gameObject.Destroy();

    public void OnCompleteActiveFalse() => gameObject.SetActive(false);

    public IEnumerator<object?> ChangeAlphaCoroutine(string? name, float alpha, float time, float delay, CompleteType completeType)
    {
        if (!gameObject.activeSelf) yield break;
        // The fade starts from the present opacity, or from 1 when there is no CanvasGroup; in
        // that case the steps change nothing, but the wait and completion still happen.
        var from = GetComponent<CanvasGroup>()?.alpha ?? 1f;
        StartNamed(name, Tween.Value, from, alpha, time, new TweenOptions { Delay = delay, OnUpdate = nameof(OnAlphaUpdate) });
        // Completion hangs on this wait and not on the tween, so stopping the tween by its name
        // does not hold back the destroy or deactivate.
        yield return new WaitSeconds(time + delay);
        Complete(completeType);
    }

    public IEnumerator<object?> ChangeAnchoredPositionCoroutine(string? name, Vector2 position, string easeType, float time,
        float delay, CompleteType completeType)
    {
        if (!gameObject.activeSelf) yield break;
        StartNamed(name, Tween.Value, rectTransform.anchoredPosition, position, time,
            new TweenOptions { Ease = easeType, Delay = delay, OnUpdate = nameof(OnAnchoredPositionUpdate) });
        yield return new WaitSeconds(time + delay);
        Complete(completeType);
    }

    /// <summary>
    /// This overload is not an iterator itself, so the start position is read when it is called,
    /// not when the routine first runs.
    /// </summary>
    public IEnumerator<object?> SetCurveAnimeCoroutine(Vector2 to, float vLen, float time, float delay) =>
        SetCurveAnimeCoroutine(rectTransform.anchoredPosition, to, vLen, time, delay);

    /// <summary>A throw: x at constant speed, y rising to an apex <paramref name="vLen"/> beyond the ends and falling back.</summary>
    public IEnumerator<object?> SetCurveAnimeCoroutine(Vector2 from, Vector2 to, float vLen, float time, float delay)
    {
        if (!gameObject.activeSelf) yield break;
        // A positive vLen goes above the higher end, otherwise it is added to the lower end. From
        // y 10 to y 40, a vLen of 50 gives an apex of 90 and a vLen of -50 gives -40.
        var apex = vLen > 0f ? Math.Max(from.Y, to.Y) + vLen : Math.Min(from.Y, to.Y) + vLen;
        var half = time * 0.5f;
        Tween.Value(gameObject, from.Y, apex, half,
            new TweenOptions { Ease = "easeOutQuad", Delay = delay, OnUpdate = nameof(OnAnchoredPositionYUpdate) });
        // The fall waits out the delay and the whole rise. With delay 0.2 and time 1, y rises from
        // 0.2 to 0.7 and falls from 0.7 to 1.2, while x runs from 0.2 to 1.2.
        Tween.Value(gameObject, apex, to.Y, half,
            new TweenOptions { Ease = "easeInQuad", Delay = delay + half, OnUpdate = nameof(OnAnchoredPositionYUpdate) });
        Tween.Value(gameObject, from.X, to.X, time,
            new TweenOptions { Ease = "linear", Delay = delay, OnUpdate = nameof(OnAnchoredPositionXUpdate) });
        yield return new WaitSeconds(delay + time);
    }

    /// <summary>
    /// A name makes the tween exclusive: the one running under it on this object is stopped before
    /// the new one starts, so the two don't write the same property. A null or empty name skips
    /// this and leaves earlier tweens running.
    /// </summary>
    private void StartNamed<T>(string? name, Func<SceneObject, T, T, float, TweenOptions?, TweenHandle> start, T from, T to,
        float time, TweenOptions options)
    {
        if (!string.IsNullOrEmpty(name))
        {
            Tween.Stop(gameObject, name);
            options = options with { Name = name };
        }
        start(gameObject, from, to, time, options);
    }

    /// <summary>
    /// None falls through both tests and leaves the object as the tween left it.
    /// </summary>
    private void Complete(CompleteType completeType)
    {
        if (completeType == CompleteType.ActiveFalse) gameObject.SetActive(false);
        else if (completeType == CompleteType.Destroy) gameObject.Destroy();
    }
}
