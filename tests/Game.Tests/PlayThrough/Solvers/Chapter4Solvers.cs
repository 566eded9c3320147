using System.Numerics;
using Game.Core.Input;
using Game.Puzzles.Puzzle4_2_a;
using P4_2_a = Game.Puzzles.Puzzle4_2_a.Puzzle4_2_a;
using P4_4 = Game.Puzzles.Puzzle4_4.Puzzle4_4;

namespace Game.Tests.PlayThrough.Solvers;

/// <summary>The winning plays of the fourth chapter's dials and the clockwork (the train track has its own solver), by pointer.</summary>
public static class Chapter4Solvers
{
    // A drag turns a wheel by the pointer's angle about its centre; kept inside one quadrant, the angle is exact.
    private const float GRIP_RADIUS = 80f;
    private const float MAX_TURN = 60f;
    private const float TURN_STEP = 3f;

    /// <summary>Turns every wheel to 0° the shorter way round, by drags of at most 60° each.</summary>
    public static void Solve4_2_a(PuzzlePointer p, P4_2_a s)
    {
        p.Until(() => s.activeMode == P4_2_a.Mode.Main && s.GetComponent<GameInputTarget>()!.inputEnable, "4-2-a: play");
        foreach (var wheel in s.wheelObjs)
            for (var drags = 0; drags < 6 && !wheel.IsAnswer(); drags++)
            {
                var angle = wheel.rotateZ;
                var turn = Math.Clamp(angle <= 180f ? -angle : 360f - angle, -MAX_TURN, MAX_TURN);
                TurnWheel(p, s, wheel, turn);
                // The release glides the wheel onto its 30° step.
                p.Seconds(0.15f);
            }
    }

    /// <summary>Presses the wheel off its centre and moves round it by the turn (anticlockwise for a positive one).</summary>
    private static void TurnWheel(PuzzlePointer p, P4_2_a s, WheelObj wheel, float turn)
    {
        var centre = wheel.rectTransform.anchoredPosition;
        var start = turn > 0 ? 15f : 75f;
        Vector2 Point(float degrees)
        {
            var a = degrees * MathF.PI / 180f;
            var local = centre + GRIP_RADIUS * new Vector2(MathF.Cos(a), MathF.Sin(a));
            return p.Host.Engine.WorldToScreen(s.wheelParent!.rect.LocalToWorldPoint(local));
        }
        p.Press(Point(start));
        if (InputTargetManager.GetInstance()!.captureTarget != wheel)
            throw new Xunit.Sdk.XunitException("4-2-a: the press off the wheel's centre took another target");
        var steps = (int)MathF.Ceiling(MathF.Abs(turn) / TURN_STEP);
        for (var i = 1; i <= steps; i++) p.MoveTo(Point(start + turn * i / steps));
        p.Release();
    }

    /// <summary>Takes the nine steps of the clockwork: a tap on each step's source, or a drag from it to its destination.</summary>
    public static void Solve4_4(PuzzlePointer p, P4_4 s)
    {
        p.Until(() => s.activeMode == P4_4.Mode.Main, "4-4: play");
        var size = p.Host.Engine.ScreenSize;
        var scale = MathF.Min(size.X / 1136f, size.Y / 640f);
        // A dragged thing rides above the pointer by the game's drag offset.
        var offset = new Vector2(GameInput.MOUSE_DRAG_OFFSET_BASE.X, GameInput.MOUSE_DRAG_OFFSET_BASE.Y) * scale;
        for (var n = 0; n < s.phaseTargetObjs.Count; n++)
        {
            var target = s.phaseTargetObjs[n]!;
            p.Until(() => target.Enabled, $"4-4: step {n}", 900);
            p.Press(p.CentreOf(target.srcTarget!));
            if (target.destTarget != null)
            {
                p.Host.MoveMouse(p.CentreOf(target.destTarget) - offset);
                p.Frames(3);
            }
            p.Release();
        }
    }
}
