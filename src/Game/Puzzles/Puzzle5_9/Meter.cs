using System.Numerics;
using Engine;
using Game.Core;
using Game.Core.Effects;

namespace Game.Puzzles.Puzzle5_9;

/// <summary>
/// The bar of the final puzzle: its mask's width shows a value from 0 to 100. The value is kept as set, so it may
/// lie outside that range, but it reads and shows clamped.
/// </summary>
public sealed class Meter : Component
{
    public static readonly int VALUE_MAX = 100;
    public const float ANIME_DURATION = 0.6f;
    public const string SIZE_TWEEN_NAME = "sizeAnime";
    public const string EASE = "easeOutQuart";

    public RectTransform? meterMask;
    public int value;
    /// <summary>The mask's width at 100, as laid out in the template.</summary>
    public float maskMaxWidth;

    public int Value
    {
        get => Tools.ClampInt(value, 0, VALUE_MAX);
        set => this.value = value;
    }

    protected override void OnStart()
    {
        if (meterMask != null) maskMaxWidth = meterMask.sizeDelta.X;
        StartRoutine(SetValueCoroutine(0, false));
    }

    /// <summary>Sets the value and sizes the bar; animated, a value the bar already reads changes nothing and takes no time.</summary>
    public IEnumerator<object?> SetValueCoroutine(int value, bool isAnime)
    {
        if (isAnime && Value == value) yield break;
        this.value = value;
        if (meterMask == null) yield break;
        var size = new Vector2(maskMaxWidth * Value / 100f, meterMask.sizeDelta.Y);
        Tween.Stop(meterMask.gameObject, SIZE_TWEEN_NAME);
        if (!isAnime)
        {
            meterMask.sizeDelta = size;
            yield break;
        }
        Tween.Value(meterMask.gameObject, meterMask.sizeDelta, size, ANIME_DURATION, new TweenOptions
        {
            Name = SIZE_TWEEN_NAME,
            Ease = EASE,
            OnUpdate = nameof(TweenObject.OnSizeUpdate),
        });
        yield return new WaitSeconds(ANIME_DURATION);
        yield return null;
    }

    public IEnumerator<object?> AddValueCoroutine(int addValue, bool isAnime) => SetValueCoroutine(Value + addValue, isAnime);
}
