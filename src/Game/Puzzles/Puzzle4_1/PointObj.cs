using Engine;
using Game.Core.Effects;

namespace Game.Puzzles.Puzzle4_1;

/// <summary>The picture of a switch standing open; it fades with the switch's state, the last call winning.</summary>
public sealed class PointObj : Component
{
    public const string ALPHA_TWEEN_NAME = "AlphaUpdate";
    public const float FADE_DURATION = 0.2f;

    public void SetOpen(bool sw)
    {
        Tween.Stop(gameObject, ALPHA_TWEEN_NAME);
        var from = GetComponent<CanvasGroup>()?.alpha ?? (sw ? 0f : 1f);
        Tween.Value(gameObject, from, sw ? 1f : 0f, FADE_DURATION, new TweenOptions
        {
            Name = ALPHA_TWEEN_NAME,
            OnUpdate = nameof(TweenObject.OnAlphaUpdate),
        });
    }
}
