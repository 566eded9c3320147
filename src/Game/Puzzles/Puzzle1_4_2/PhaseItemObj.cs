/*
 * Turns a press on a tray picture into a drag that the puzzle screen finishes. The press stores
 * its start point, later moves measure against it, and past the threshold SetItemMove passes on
 * the slot index and both sprites and makes the screen the capture target. The screen calls back
 * through SetItemSelect to darken the picture during the drag and restore it afterwards.
 * SetItemImage is called by the screen's loading routine when a stage set's pictures arrive.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.Core.Effects;
using Game.UI.Widgets;

namespace Game.Puzzles.Puzzle1_4_2;

/// <summary>
/// A tray item: a button whose press plays the pick-up sound and which, once the press has travelled 30 units in
/// its own space, hands the drag to the screen. A release before that is a plain click.
/// </summary>
public sealed class PhaseItemObj : CustomAnimationButton
{
    public const float MOVE_START_LENGH = 30f;
    public const string ADDITIVE_NAME = "AdditiveImage";
    public const string COLOR_TWEEN_NAME = "ColorChange";
    public const float COLOR_DURATION = 0.2f;
    public static readonly Color SELECT_COLOR = new(0.5f, 0.5f, 0.5f, 1f);

    public int itemIndex;
    public Image? additiveImage;
    public Vector2 moveStartPoint;

    protected override void OnCreate()
    {
        base.OnCreate();
        additiveImage = gameObject.Find(ADDITIVE_NAME)?.GetComponent<Image>();
    }

    public override bool OnMousePush(Vector3 position)
    {
        if (!base.OnMousePush(position)) return false;
        // Kept in the item's own space, as OnMouseMove measures there; a failed conversion falls
        // back to the local origin.
        moveStartPoint = rectTransform.ScreenToLocal(position.ToVector2(), out var local) ? local : Vector2.Zero;
        Puzzle1_4_2.GetInstance()?.PlaySE(Puzzle1_4_2.SEType.S029);
        return true;
    }

    public override bool OnMouseMove(Vector3 position)
    {
        if (!base.OnMouseMove(position)) return false;
        if (!rectTransform.ScreenToLocal(position.ToVector2(), out var local)) return true;
        // From (10, 0) to (34, 18) is exactly 30, which already hands over, since only shorter
        // distances stay a click.
        if (Vector2.Distance(local, moveStartPoint) < MOVE_START_LENGH) return true;
        Puzzle1_4_2.GetInstance()?.SetItemMove(itemIndex, GetComponent<Image>()?.sprite, additiveImage?.sprite);
        SetPressed(false);
        return true;
    }

    public override bool OnMousePull(Vector3 position)
    {
        base.OnMousePull(position);
        return true;
    }

    public override bool OnMouseCancel(Vector3 position)
    {
        base.OnMouseCancel(position);
        return true;
    }

    /// <summary>
    /// Alpha returns to 1 because a right drop in the previous set faded this slot to 0. A null
    /// sprite clears the picture but leaves the old mask.
    /// </summary>
    public void SetItemImage(Sprite? sprite)
    {
        var image = GetComponent<Image>();
        if (image != null)
        {
            image.sprite = sprite;
            image.SetNativeSize();
        }
        if (additiveImage != null && sprite != null)
        {
            additiveImage.sprite = Tools.CreateMaskSprite(sprite);
            additiveImage.SetNativeSize();
        }
        var group = GetComponent<CanvasGroup>();
        if (group != null) group.alpha = 1f;
    }

    public void SetItemSelect(bool sw)
    {
        // Stopping the running fade and starting from the present colour lets a quick release turn
        // back midway without two tweens competing.
        Tween.Stop(gameObject, COLOR_TWEEN_NAME);
        var image = GetComponent<Image>();
        Tween.Value(gameObject, image?.color ?? Color.white, sw ? SELECT_COLOR : Color.white, COLOR_DURATION, new TweenOptions
        {
            Name = COLOR_TWEEN_NAME,
            OnUpdate = nameof(TweenObject.OnImageColorUpdate),
        });
    }
}
