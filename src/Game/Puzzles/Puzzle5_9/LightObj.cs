using System.Numerics;
using Engine;
using Game.Core;
using Game.Core.Effects;

namespace Game.Puzzles.Puzzle5_9;

/// <summary>
/// The light of the final puzzle: it grows in three steps with the same value as the meter. Only a change of step
/// moves it; its first set always applies a step.
/// </summary>
public sealed class LightObj : Component
{
    public const float ANIME_DURATION = 1.5f;
    public const string SCALE_TWEEN_NAME = "scaleAnime";
    public const string EASE = "easeOutQuart";

    /// <summary>The lowest value of each step.</summary>
    public static readonly int[] scaleValues = { 0, 35, 75 };

    /// <summary>The local scale of each step; the first keeps z at 1.</summary>
    public static readonly Vector3[] scales = { new(0.6f, 0.6f, 1f), new(1f, 1f, 1f), new(1.5f, 1.5f, 1.5f) };

    public int value;
    public int scaleType = -1;

    public int Value
    {
        get => Tools.ClampInt(value, 0, Meter.VALUE_MAX);
        set => this.value = value;
    }

    protected override void OnStart() => StartRoutine(SetValueCoroutine(0, false));

    public static int CalcScaleType(int value)
    {
        for (var i = scales.Length - 1; i >= 0; i--)
            if (value >= scaleValues[i]) return i;
        return 0;
    }

    public static Vector3 CalcScale(int value) => scales[CalcScaleType(value)];

    public IEnumerator<object?> SetValueCoroutine(int value, bool isAnime)
    {
        this.value = value;
        var t = CalcScaleType(Value);
        if (t == scaleType) yield break;
        scaleType = t;
        Tween.Stop(gameObject, SCALE_TWEEN_NAME);
        if (!isAnime)
        {
            rectTransform.localScale = scales[t];
            yield break;
        }
        Tween.Value(gameObject, rectTransform.localScale, scales[t], ANIME_DURATION, new TweenOptions
        {
            Name = SCALE_TWEEN_NAME,
            Ease = EASE,
            OnUpdate = nameof(TweenObject.OnScaleUpdate2),
        });
        yield return new WaitSeconds(ANIME_DURATION);
        yield return null;
    }

    public IEnumerator<object?> AddValueCoroutine(int addValue, bool isAnime) => SetValueCoroutine(Value + addValue, isAnime);
}
