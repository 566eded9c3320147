using System.Numerics;
using Engine;
using Game.Core.Effects;

namespace Game.Puzzles.Common;

/// <summary>
/// The unnamed value tweens the later screens run on their pictures: a group opacity, an anchored position or a
/// picture colour, each delivered to the object's tween receiver by its per-step message. A missing object runs
/// nothing.
/// </summary>
public static class ScreenTweens
{
    public const string LINEAR = "linear";

    public static void Alpha(SceneObject? obj, float from, float to, float time, string ease = LINEAR)
    {
        if (obj == null) return;
        Tween.Value(obj, from, to, time, new TweenOptions { Ease = ease, OnUpdate = nameof(TweenObject.OnAlphaUpdate) });
    }

    public static void AnchoredPosition(SceneObject? obj, Vector2 from, Vector2 to, float time, string ease)
    {
        if (obj == null) return;
        Tween.Value(obj, from, to, time, new TweenOptions { Ease = ease, OnUpdate = nameof(TweenObject.OnAnchoredPositionUpdate) });
    }

    public static void ImageColor(SceneObject? obj, Color from, Color to, float time, string ease = LINEAR)
    {
        if (obj == null) return;
        Tween.Value(obj, from, to, time, new TweenOptions { Ease = ease, OnUpdate = nameof(TweenObject.OnImageColorUpdate) });
    }
}
