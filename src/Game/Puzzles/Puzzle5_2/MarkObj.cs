/*
 * Keeps a mark's colour and current cell, and hands each pointer event to the Puzzle5_2 that
 * GetInstance finds. The screen judges the step and calls SetPos back only when it allows one, so
 * dragging never moves the mark directly. A disabled mark refuses the event before anything is
 * passed on.
 */
using System.Numerics;
using Engine;
using Game.UI.Widgets;

namespace Game.Puzzles.Puzzle5_2;

/// <summary>A coloured mark that the player drags cell by cell; its pointer events go on to the screen.</summary>
public sealed class MarkObj : CustomAnimationButton
{
    public const string ADDITIVE_IMAGE_NAME = "AdditiveImage";

    public Puzzle5_2.Mark mark = Puzzle5_2.Mark.None;
    public int pos;

    public void SetSprite(Puzzle5_2.Mark mark, Sprite? sprite, Sprite? maskSprite)
    {
        this.mark = mark;
        var image = GetComponent<Image>();
        if (image != null)
        {
            image.sprite = sprite;
            if (sprite != null) image.SetNativeSize();
        }
        var additive = gameObject.Find(ADDITIVE_IMAGE_NAME)?.GetComponent<Image>();
        if (additive != null) additive.sprite = maskSprite;
    }

    /// <summary>
    /// Moves the picture and the stored cell together but leaves banStates to the caller, which
    /// must keep both in step. Cell 10 is column 3, row 1, so the anchor becomes (207 + 3 * 65, -6
    /// - 65) = (402, -71).
    /// </summary>
    public void SetPos(int pos)
    {
        rectTransform.anchoredPosition = Puzzle5_2.GetPosition(pos);
        this.pos = pos;
    }

    public override bool OnMousePush(Vector3 position)
    {
        if (Disabled) return false;
        SetPressed(true);
        Puzzle5_2.GetInstance()?.OnMarkObjPush(position, gameObject);
        return true;
    }

    public override bool OnMouseMove(Vector3 position)
    {
        if (Disabled) return false;
        Puzzle5_2.GetInstance()?.OnMarkObjMove(position, gameObject);
        return true;
    }

    /// <summary>
    /// OnClick fires before the screen takes the last step, so its listeners still see the old
    /// cell.
    /// </summary>
    public override bool OnMousePull(Vector3 position)
    {
        if (Disabled) return false;
        SetPressed(false);
        OnClick.Invoke(gameObject);
        Puzzle5_2.GetInstance()?.OnMarkObjPull(position, gameObject);
        return true;
    }

    public override bool OnMouseCancel(Vector3 position)
    {
        if (Disabled) return false;
        SetPressed(false);
        Puzzle5_2.GetInstance()?.OnMarkObjCancel(position, gameObject);
        return true;
    }
}
