using Engine;
using Game.Core;
using Game.Core.Effects;

namespace Game.Puzzles.Puzzle3_3;

/// <summary>A tile of the turning tile puzzle: its number (sprite and place) and how many quarter turns clockwise it stands from upright.</summary>
public sealed class ImageObj : Component
{
    public const float ROTATE_DURATION = 0.2f;
    public const string ROTATE_TWEEN_NAME = "RotUpdate";
    public const string ROTATE_EASE = "easeOutQuad";
    public const float QUARTER_TURN = -90f;

    public int imageObjNo;
    public int dir;

    /// <summary>One more quarter turn clockwise; from three quarters the angle runs on to -360 rather than back.</summary>
    public IEnumerator<object?> RotateCoroutine()
    {
        var d = dir;
        dir = Tools.RepeatInt(d + 1, 4);
        Tween.Stop(gameObject, ROTATE_TWEEN_NAME);
        Tween.Value(gameObject, d * QUARTER_TURN, (d + 1) * QUARTER_TURN, ROTATE_DURATION, new TweenOptions
        {
            Name = ROTATE_TWEEN_NAME,
            Ease = ROTATE_EASE,
            OnUpdate = nameof(TweenObject.OnRotateZUpdate),
        });
        yield return new WaitSeconds(ROTATE_DURATION);
    }
}
