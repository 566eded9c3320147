/*
 * Frames a target rectangle in one of two ways: by anchors and offsets, which the MoveCursor
 * overloads all bring down to the first one, or by a world position and size. Animated moves run
 * as named tweens on this object, and StopAnimation ends those of both ways before a new slide
 * begins, so the two ways never pull at the frame together. Visibility is separate: Show and Hide
 * flip _isShow and drive the alpha under a tween name of its own, so a move does not disturb a
 * fade. Moves, and a Show that takes effect, end or begin with the highlight trigger.
 */
using System.Numerics;
using Engine;
using Game.Core.Effects;

namespace Game.UI.Widgets;

/// <summary>
/// A selection frame for pad navigation: moved and resized to frame a target, with a short slide, and faded in and
/// out. Its highlight animation restarts (trigger "Reset") after every move and show.
/// </summary>
public sealed class RectCursor : Component
{
    public const float FADE_DURATION = 0.2f;
    public static float CUSROR_MOVE_DURATION = 0.15f;
    public const string RESET_TRIGGER = "Reset";
    public const string MOVE_OFFSET_MAX_TWEEN = "cursorMoveOffsetMax";
    public const string MOVE_OFFSET_MIN_TWEEN = "cursorMoveOffsetMin";
    public const string MOVE_TWEEN = "cursorMove";
    public const string SIZE_TWEEN = "cursorSize";
    public const string ALPHA_TWEEN = "ShowHideAlpha";
    private const string MOVE_EASE = "easeOutCubic";

    public Animator? animator;
    /// <summary>
    /// Added to the target's offsets in offset moves, so the frame can stand off from its target: a
    /// shift of (-4, -4) here and (4, 4) in offsetMaxShift makes it 4 units larger on each side.
    /// MoveCursorWorldPosition does not use them.
    /// </summary>
    public Vector2 offsetMinShift;
    public Vector2 offsetMaxShift;
    /// <summary>
    /// The requested state, not the visible one: it flips when a fade starts, so it is already
    /// false while the cursor is still fading out.
    /// </summary>
    private bool _isShow;

    public bool isShow => _isShow;

    /// <summary>
    /// Replaces any animator assigned earlier; without the component the field is null and
    /// ResetAnimation does nothing.
    /// </summary>
    protected override void OnCreate() => animator = GetComponent<Animator>();

    public void MoveCursor(Vector2 offsetMin, Vector2 offsetMax, bool isAnime)
    {
        var min = offsetMin + offsetMinShift;
        var max = offsetMax + offsetMaxShift;
        if (!isAnime)
        {
            rectTransform.offsetMax = max;
            rectTransform.offsetMin = min;
        }
        else
        {
            StopAnimation();
            // Starts from the offsets of this moment, so a move that interrupts another carries on
            // from where the frame is instead of jumping. The two corners slide as separate tweens
            // with equal time and easing, which keeps them in step.
            Tween.Value(gameObject, rectTransform.offsetMax, max, CUSROR_MOVE_DURATION, new TweenOptions
            {
                Name = MOVE_OFFSET_MAX_TWEEN, Ease = MOVE_EASE, OnUpdate = nameof(OnCursorMoveOffsetMaxUpdate),
            });
            Tween.Value(gameObject, rectTransform.offsetMin, min, CUSROR_MOVE_DURATION, new TweenOptions
            {
                Name = MOVE_OFFSET_MIN_TWEEN, Ease = MOVE_EASE, OnUpdate = nameof(OnCursorMoveOffsetMinUpdate),
            });
        }
        ResetAnimation();
    }

    public void MoveCursor(Vector2 offsetMin, Vector2 offsetMax, Vector2 anchorMin, Vector2 anchorMax, SceneObject? parent,
        bool isAnime)
    {
        // A null parent is passed on here, unlike in the overload that takes its offsets from the
        // target, where null keeps the present parent.
        gameObject.SetParent(parent);
        // Offsets are measured from the anchors, so parent and anchors must be in place before the
        // offsets are set. They change at once even in an animated move; only the offsets slide.
        rectTransform.anchorMin = anchorMin;
        rectTransform.anchorMax = anchorMax;
        MoveCursor(offsetMin, offsetMax, isAnime);
    }

    public void MoveCursor(Vector2 offsetMin, Vector2 offsetMax, SceneObject? targetObject, SceneObject? parent, bool isAnime)
    {
        // Every scene object has a rectangle here; a missing or destroyed target is the one without.
        if (!targetObject.Alive()) return;
        // Only the anchors come from the target; the offsets are the caller's.
        MoveCursor(offsetMin, offsetMax, targetObject!.rect.anchorMin, targetObject.rect.anchorMax, parent, isAnime);
    }

    public void MoveCursor(SceneObject? targetObject, bool isAnime) => MoveCursor(targetObject, null, isAnime);

    public void MoveCursor(SceneObject? targetObject, SceneObject? parent, bool isAnime)
    {
        if (!targetObject.Alive()) return;
        var target = targetObject!.rect;
        if (parent != null) gameObject.SetParent(parent);
        rectTransform.anchorMin = target.anchorMin;
        rectTransform.anchorMax = target.anchorMax;
        MoveCursor(target.offsetMin, target.offsetMax, isAnime);
    }

    /// <summary>
    /// Places the cursor's pivot at a world position with a size. The animated move also slides the size, so the
    /// cursor frames the same rectangle with or without animation.
    /// </summary>
    public void MoveCursorWorldPosition(Vector3 position, Vector2 size, bool isAnime)
    {
        // The depth of the given position is dropped, so the cursor goes to z 0 whatever the
        // target's depth.
        var to = new Vector3(position.X, position.Y, 0f);
        if (!isAnime)
        {
            rectTransform.SetSize(size);
            rectTransform.position = to.ToVector2();
            rectTransform.localZ = 0f;
        }
        else
        {
            StopAnimation();
            Tween.MoveTo(gameObject, to, CUSROR_MOVE_DURATION, isLocal: false, new TweenOptions { Name = MOVE_TWEEN, Ease = MOVE_EASE });
            Tween.Value(gameObject, rectTransform.size, size, CUSROR_MOVE_DURATION, new TweenOptions
            {
                Name = SIZE_TWEEN, Ease = MOVE_EASE, OnUpdate = nameof(OnCursorSizeUpdate),
            });
        }
        ResetAnimation();
    }

    public void Show(bool isAnime)
    {
        // A repeated call must not start the fade again from 0 on a cursor that is already shown.
        if (_isShow) return;
        _isShow = true;
        ResetAnimation();
        // A fade-out may still be running; left alone, it would go on writing the alpha against
        // the new value.
        Tween.Stop(gameObject, ALPHA_TWEEN);
        if (!isAnime) SetAlpha(1f);
        else FadeTo(0f, 1f);
    }

    public void Hide(bool isAnime)
    {
        if (!_isShow) return;
        _isShow = false;
        Tween.Stop(gameObject, ALPHA_TWEEN);
        if (!isAnime) SetAlpha(0f);
        else FadeTo(GetComponent<CanvasGroup>()?.alpha ?? 1f, 0f);
    }

    public void StopAnimation()
    {
        Tween.Stop(gameObject, MOVE_OFFSET_MAX_TWEEN);
        Tween.Stop(gameObject, MOVE_OFFSET_MIN_TWEEN);
        Tween.Stop(gameObject, MOVE_TWEEN);
        Tween.Stop(gameObject, SIZE_TWEEN);
    }

    /// <summary>
    /// The three update handlers are handed to the tweens by method name, so their signatures must
    /// keep taking the one tweened value.
    /// </summary>
    public void OnCursorMoveOffsetMaxUpdate(Vector2 value) => rectTransform.offsetMax = value;

    public void OnCursorMoveOffsetMinUpdate(Vector2 value) => rectTransform.offsetMin = value;

    public void OnCursorSizeUpdate(Vector2 value) => rectTransform.SetSize(value);

    private void ResetAnimation()
    {
        // The trigger is set only while the object is active in the hierarchy; a move made while
        // it is inactive does not restart the highlight.
        if (animator != null && gameObject.activeInHierarchy) animator.SetTrigger(RESET_TRIGGER);
    }

    private void FadeTo(float from, float to) =>
        Tween.Value(gameObject, from, to, FADE_DURATION, new TweenOptions
        {
            Name = ALPHA_TWEEN, OnUpdate = nameof(TweenObject.OnAlphaUpdate),
        });

    private void SetAlpha(float alpha)
    {
        if (GetComponent<CanvasGroup>() is { } group) group.alpha = alpha;
    }
}
