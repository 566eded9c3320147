using System.Numerics;
using Engine;

namespace Game.Puzzles.Puzzle1_4_2;

/// <summary>One stage set: a drop area and an object to fade out per tray slot (an entry may be empty), and a hint.</summary>
public sealed class Phase : Component
{
    public const string HINT_PLAY_TRIGGER = "Play";
    public const string HINT_STOP_TRIGGER = "Stop";

    public SceneObject?[] concealItems = Array.Empty<SceneObject?>();
    public SceneObject?[] hitTargets = Array.Empty<SceneObject?>();
    public SceneObject? hint;

    /// <summary>The lowest slot whose area is active and holds the screen point; -1 when none does.</summary>
    public int GetHitTargetIndex(Vector3 screenPoint)
    {
        var point = new Vector2(screenPoint.X, screenPoint.Y);
        for (var i = 0; i < hitTargets.Length; i++)
        {
            var target = hitTargets[i];
            if (target == null || target.IsDestroyed || !target.activeSelf) continue;
            if (target.rect.ContainsScreenPoint(point)) return i;
        }
        return -1;
    }

    public void PlayHint() => hint?.GetComponent<Animator>()?.SetTrigger(HINT_PLAY_TRIGGER);

    public void StopHint() => hint?.GetComponent<Animator>()?.SetTrigger(HINT_STOP_TRIGGER);
}
