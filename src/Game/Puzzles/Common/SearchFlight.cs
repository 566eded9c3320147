using System.Numerics;
using Engine;
using Game.Core.Effects;

namespace Game.Puzzles.Common;

/// <summary>
/// What the chapter-2 search scenes do with a taken collectable and their found counter: the piece leaves the scene
/// for the layer above it where it was, and floats up while it fades.
/// </summary>
public static class SearchFlight
{
    public static readonly Vector2 MOVE_OFFSET = new(0f, 140f);
    public const float MOVE_DURATION = 1f;
    public const string MOVE_EASE = "easeOutCubic";
    public const string POSITION_TWEEN_NAME = "objAnchoredPositionUpdate";

    /// <summary>The counter line: the title, two spaces, then found out of all in plain decimal.</summary>
    public static string CounterLine(string header, int found, int max) => header + "  " + found + "/" + max;

    /// <summary>Moves the piece under <paramref name="moveParent"/> (when there is one) at the place it had, scale 1; gives that place.</summary>
    public static Vector2 Lift(SceneObject piece, SceneObject? moveParent)
    {
        var p = piece.rect.anchoredPosition;
        if (moveParent != null) piece.SetParent(moveParent);
        piece.rect.anchoredPosition = p;
        piece.rect.localScale = Vector3.One;
        return p;
    }

    /// <summary>
    /// The flight: opacity 1 to 0 and the place from <paramref name="from"/> up by the offset over a second, the
    /// move under <paramref name="name"/> when given and ending in the piece's destruction when asked.
    /// </summary>
    public static void FloatAway(SceneObject piece, Vector2 from, string? name, bool destroy)
    {
        Tween.Value(piece, 1f, 0f, MOVE_DURATION, new TweenOptions { OnUpdate = nameof(TweenObject.OnAlphaUpdate) });
        Tween.Value(piece, from, from + MOVE_OFFSET, MOVE_DURATION, new TweenOptions
        {
            Name = name,
            Ease = MOVE_EASE,
            OnUpdate = nameof(TweenObject.OnAnchoredPositionUpdate),
            OnComplete = destroy ? nameof(TweenObject.OnCompleteDestroy) : null,
        });
    }

    /// <summary>A linear opacity tween of a piece, with its completion message when given.</summary>
    public static void Fade(SceneObject? piece, float from, float to, float time, string? onComplete = null,
        string ease = "linear", float delay = 0f)
    {
        if (piece == null) return;
        Tween.Value(piece, from, to, time, new TweenOptions
        {
            Ease = ease,
            Delay = delay,
            OnUpdate = nameof(TweenObject.OnAlphaUpdate),
            OnComplete = onComplete,
        });
    }
}
