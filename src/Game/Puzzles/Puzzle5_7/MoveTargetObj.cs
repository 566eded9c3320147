using Engine;
using Game.Core.Effects;
using Game.Story;
using Game.UI.Widgets;

namespace Game.Puzzles.Puzzle5_7;

/// <summary>A destination marker: hidden and disabled at the start, faded in and out as the selection shows the legal jumps.</summary>
public sealed class MoveTargetObj : CustomAnimationButton
{
    public const string ALPHA_TWEEN = "alphaAnime";
    public const float FADE_DURATION = 0.2f;

    protected override void OnStart()
    {
        base.OnStart();
        GroupAlpha.Set(gameObject, 0f);
        SetEnabled(false);
    }

    /// <summary>Takes taps from the start of its fade in.</summary>
    public void Show()
    {
        Fade(1f);
        SetEnabled(true);
    }

    public void Hide()
    {
        SetEnabled(false);
        Fade(0f);
    }

    private void Fade(float to)
    {
        Tween.Stop(gameObject, ALPHA_TWEEN);
        Tween.Value(gameObject, GroupAlpha.Get(gameObject), to, FADE_DURATION,
            new TweenOptions { Name = ALPHA_TWEEN, OnUpdate = nameof(TweenObject.OnAlphaUpdate) });
    }
}
