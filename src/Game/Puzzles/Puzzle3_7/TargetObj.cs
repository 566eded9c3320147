using System.Numerics;
using Engine;
using Game.Core;
using Game.Core.Effects;
using Game.Story;

namespace Game.Puzzles.Puzzle3_7;

/// <summary>
/// A thing to find on a page: an invisible hit area over the page's drawing, and the picture shown once it is found.
/// A found thing is no longer hit.
/// </summary>
public sealed class TargetObj : Component
{
    public const float IMAGEOBJ_SHOW_DURATION = 0.2f;

    public int objNo;
    public SceneObject? imageObj;
    public bool isVisible = true;
    public bool isEnable = true;
    public bool hitTestImageAlpha;

    protected override void OnStart()
    {
        if (GetComponent<Image>() is { } image) image.color = Color.clear;
        if (imageObj != null) GroupAlpha.Set(imageObj, 0f);
    }

    /// <summary>
    /// Whether the pointer's screen position hits the thing; <paramref name="parent"/> is the book's window, whose
    /// space the things share, so the picture test takes the point into it.
    /// </summary>
    public bool Contains(RectTransform parent, Vector2 position)
    {
        if (!isEnable || !isVisible) return false;
        return hitTestImageAlpha
            ? Tools.ContainsImage(gameObject, parent, gameObject.Host.ScreenToWorld(position))
            : rectTransform.ContainsScreenPoint(position);
    }

    public IEnumerator<object?> ShowImageObj()
    {
        isEnable = false;
        if (imageObj != null)
            Tween.Value(imageObj, 0f, 1f, IMAGEOBJ_SHOW_DURATION, new TweenOptions { OnUpdate = nameof(TweenObject.OnAlphaUpdate) });
        yield return new WaitSeconds(IMAGEOBJ_SHOW_DURATION);
    }
}
