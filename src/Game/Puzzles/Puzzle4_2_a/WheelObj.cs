using System.Numerics;
using Engine;
using Game.Core;
using Game.Core.Input;
using Game.UI.Widgets;

namespace Game.Puzzles.Puzzle4_2_a;

/// <summary>
/// One dial wheel: dragged around its centre (its anchored position in its parent's space) it turns with the
/// pointer, and released it glides to the nearest 30° step. Its angle always lies in 0 up to 360.
/// </summary>
public sealed class WheelObj : CustomAnimationButton
{
    public const string FLASH_CLIP = "Flash";
    public const float FLASH_DURATION = 1f;
    public const string ADJUST_TWEEN_NAME = "AdjustWheel";
    public const float ADJUST_DURATION = 0.1f;
    public const int FULL_TURN = 360;

    public Vector2 pushPos;
    public float rotateZ;
    public readonly int ADJUST_ROT = 30;

    public float RotateZ
    {
        get => rotateZ;
        set
        {
            var wrapped = value - MathF.Floor(value / FULL_TURN) * FULL_TURN;
            // Rounding can bring a value just below 0 to 360 exactly; that is 0.
            rotateZ = wrapped >= FULL_TURN ? 0f : wrapped;
            rectTransform.localEulerAngles = new Vector3(0f, 0f, rotateZ);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        RotateZ = ADJUST_ROT * GameRandom.Range(1, FULL_TURN / ADJUST_ROT);
    }

    public int CalcAdjustRot()
    {
        var k = (int)rotateZ;
        return ADJUST_ROT * ((k + ADJUST_ROT / 2) / ADJUST_ROT);
    }

    public bool IsAnswer() => Tools.RepeatInt(CalcAdjustRot(), FULL_TURN) == 0;

    public void adjustWheel()
    {
        var t = CalcAdjustRot();
        if (Tools.floatCompare(rotateZ, t) == 0) return;
        Tween.Stop(gameObject, ADJUST_TWEEN_NAME);
        Tween.Value(gameObject, rotateZ, t, ADJUST_DURATION, new TweenOptions
        {
            Name = ADJUST_TWEEN_NAME,
            OnUpdate = nameof(OnAdjustWheelUpdate),
            OnComplete = nameof(OnAdjustWheelComplete),
        });
    }

    public void OnAdjustWheelUpdate(float v) => RotateZ = v;

    public void OnAdjustWheelComplete() => Puzzle4_2_a.GetInstance()?.PlaySE(Puzzle4_2_a.SEType.S029);

    public IEnumerator<object?> FlashCoroutine()
    {
        GetComponent<ClipPlayer>()?.Play(FLASH_CLIP);
        yield return new WaitSeconds(FLASH_DURATION);
        yield return null;
    }

    /// <summary>The pointer in the coordinates of the wheel's parent, where its anchored position is its centre.</summary>
    private Vector2 ToParent(Vector3 position)
    {
        var screen = new Vector2(position.X, position.Y);
        var parent = gameObject.Parent?.rect;
        if (parent == null) return gameObject.Host.ScreenToWorld(screen);
        return parent.ScreenToLocal(screen, out var local) ? local : pushPos;
    }

    public override bool OnMousePush(Vector3 position)
    {
        if (Disabled) return false;
        Puzzle4_2_a.GetInstance()?.PlaySE(Puzzle4_2_a.SEType.S030);
        SetPressed(true);
        pushPos = ToParent(position);
        return true;
    }

    public override bool OnMouseMove(Vector3 position)
    {
        if (Disabled) return false;
        var c = rectTransform.anchoredPosition;
        var p = ToParent(position);
        // The signed angle between the two directions from the centre, so the wheel follows the finger across
        // every axis and all the way round; on the centre a direction is zero and that step turns nothing.
        var from = pushPos - c;
        var to = p - c;
        var d = MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to));
        if (float.IsFinite(d)) RotateZ = rotateZ + Tools.radianToDegree(d);
        pushPos = p;
        return true;
    }

    public override bool OnMousePull(Vector3 position)
    {
        if (Disabled) return false;
        adjustWheel();
        SetPressed(false);
        OnClick.Invoke(gameObject);
        Puzzle4_2_a.GetInstance()?.CheckEnd();
        return true;
    }

    public override bool OnMouseCancel(Vector3 position)
    {
        if (Disabled) return false;
        adjustWheel();
        SetPressed(false);
        Puzzle4_2_a.GetInstance()?.CheckEnd();
        return true;
    }

    public override void OnHighrighted(bool sw)
    {
        if (InputTargetManager.GetInstance()?.captureTarget != null) return;
        SetHighrighted(sw);
    }
}
