using System.Numerics;
using Engine;
using Game.Core;
using Game.Core.Effects;

namespace Game.Puzzles.Puzzle2_9_a;

/// <summary>
/// A figure of the gallery: a plain figure or cover, a gang member that leans out from its hidden place behind
/// cover at random moments and ducks back, or an invisible blocking rectangle. A shot counts on a gang member only
/// inside its child "HitTarget"; a figure not visible or not enabled is never hit.
/// </summary>
public sealed class ImageObj : Component
{
    public enum ImageObjType
    {
        Obj = 0,
        Gang = 1,
        Rect = 2,
    }

    public const string HIT_TARGET_NAME = "HitTarget";
    public const string MOVE_TWEEN_NAME = "moveObj";
    public const string BLINK_CLIP = "Blink";

    public ImageObjType imageObjType;
    public bool isVisible = true;
    public bool isEnable = true;
    public Vector2 moveOffset;
    public Vector2 defaultPosition;
    public bool isMovePlay;
    public SceneObject? hitTarget;
    public bool isInit;

    protected override void OnCreate()
    {
        hitTarget = gameObject.Find(HIT_TARGET_NAME);
        if (hitTarget?.GetComponent<Image>() is { } image) image.color = Color.clear;
    }

    protected override void OnStart()
    {
        if (imageObjType == ImageObjType.Rect && GetComponent<Image>() is { } image) image.color = Color.clear;
        if (!isVisible && GetComponent<CanvasGroup>() is { } group) group.alpha = 0f;
    }

    protected override void OnUpdate()
    {
        if (isInit) return;
        isInit = true;
        defaultPosition = rectTransform.anchoredPosition;
        if (imageObjType == ImageObjType.Gang) rectTransform.anchoredPosition = defaultPosition + moveOffset;
    }

    public bool Contains(RectTransform? parent, Vector2 position) =>
        isEnable && isVisible && Tools.ContainsImage(gameObject, parent, gameObject.Host.ScreenToWorld(position));

    public bool ContainsHitTarget(Vector2 position) =>
        isEnable && isVisible && hitTarget != null && hitTarget.rect.ContainsScreenPoint(position);

    /// <summary>Stands the figure up again at its hidden place and starts its cycle of leaning out and ducking back.</summary>
    public void PlayMove()
    {
        isMovePlay = true;
        isEnable = true;
        rectTransform.localScale = Vector3.One;
        rectTransform.anchoredPosition = defaultPosition + moveOffset;
        hitTarget?.GetComponent<ClipPlayer>()?.Play(BLINK_CLIP);
        StartRoutine(MoveCoroutine());
    }

    public void StopMove()
    {
        Tween.Stop(gameObject, MOVE_TWEEN_NAME);
        isEnable = false;
        isMovePlay = false;
        hitTarget?.GetComponent<ClipPlayer>()?.Stop();
    }

    public IEnumerator<object?> MoveCoroutine()
    {
        while (true)
        {
            Tween.Stop(gameObject, MOVE_TWEEN_NAME);
            var d = GameRandom.Range(0f, 4f) + 1f;
            Move(defaultPosition + moveOffset, defaultPosition, "easeOutCubic", d);
            for (var t = 0f; t < d + 1f; t += Time.deltaTime)
            {
                if (!isMovePlay) yield break;
                yield return null;
            }
            Move(defaultPosition, defaultPosition + moveOffset, "easeInCubic", 1f);
            for (var t = 0f; t < 2f; t += Time.deltaTime)
            {
                if (!isMovePlay) yield break;
                yield return null;
            }
        }
    }

    private void Move(Vector2 from, Vector2 to, string ease, float delay) =>
        Tween.Value(gameObject, from, to, 1f, new TweenOptions
        {
            Name = MOVE_TWEEN_NAME,
            Ease = ease,
            Delay = delay,
            OnUpdate = nameof(TweenObject.OnAnchoredPositionUpdate),
        });

    /// <summary>The fall of a hit figure: it stops and squashes to nothing over a second.</summary>
    public IEnumerator<object?> HitAnimeCoroutine()
    {
        StopMove();
        Tween.Value(gameObject, rectTransform.localScale, new Vector3(1f, 0f, 1f), 1f, new TweenOptions
        {
            Ease = "easeInCubic",
            OnUpdate = nameof(TweenObject.OnScaleUpdate2),
        });
        yield return new WaitSeconds(1f);
    }
}
