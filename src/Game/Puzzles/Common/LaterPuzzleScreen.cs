using System.Numerics;
using Engine;
using Game.Core;
using Game.Core.State;
using Game.Puzzles.Framework;

namespace Game.Puzzles.Common;

/// <summary>
/// The shared screen shape of the puzzles after chapter 1, on top of <see cref="PuzzleScreen{TMode}"/>. Each screen
/// picks its row: the depth of its frame (the close button is "CloseButton" under "Frame", that many unnamed
/// container levels below the root), its help rule, its button form, whether its buttons act only in Main, and
/// whether the three-argument hide goes through the pattern too. Both hides set mode None and report a win made
/// outside the puzzle collection once; <see cref="OnHideStart"/> lets a screen act on the result just before.
/// </summary>
public abstract class LaterPuzzleScreen<TMode> : PuzzleScreen<TMode> where TMode : struct, Enum
{
    public const string FRAME_NAME = "Frame";
    public const int DEFAULT_CLOSE_BUTTON_DEPTH = 2;

    /// <summary>Container levels between the screen's root and its "Frame": 1, 2 (most screens) or 3.</summary>
    protected virtual int CloseButtonDepth => DEFAULT_CLOSE_BUTTON_DEPTH;

    protected virtual PuzzleHelpRule HelpRule => PuzzleHelpRule.Standard;

    protected virtual PuzzleButtonForm ButtonForm => PuzzleButtonForm.Standard;

    /// <summary>True for screens whose three-argument hide also stops the mode machine and reports the win.</summary>
    protected virtual bool IsTimedHideOwn => false;

    /// <summary>
    /// True for screens whose pieces are buttons of their own: the screen then keeps the touch exactly while it is in
    /// Main and does nothing more with it.
    /// </summary>
    protected virtual bool TakesPointerInMain => false;

    public override bool OnMousePush(Vector3 position) => TakesPointerInMain ? IsMode(ModeMain) : base.OnMousePush(position);

    public override bool OnMouseMove(Vector3 position) => TakesPointerInMain ? IsMode(ModeMain) : base.OnMouseMove(position);

    public override bool OnMousePull(Vector3 position) => TakesPointerInMain ? IsMode(ModeMain) : base.OnMousePull(position);

    public override bool OnMouseCancel(Vector3 position) => TakesPointerInMain ? IsMode(ModeMain) : base.OnMouseCancel(position);

    protected override SceneObject? FindCloseButton() => FindCloseButton(gameObject, CloseButtonDepth);

    /// <summary>
    /// The "CloseButton" of the first "Frame" that lies exactly <paramref name="depth"/> levels of containers below
    /// <paramref name="root"/>, whatever the containers are called; null when there is none at that depth.
    /// </summary>
    public static SceneObject? FindCloseButton(SceneObject root, int depth)
    {
        if (depth < 0) return null;
        return FindAtDepth(root, depth);
    }

    private static SceneObject? FindAtDepth(SceneObject container, int depth)
    {
        foreach (var child in container.Children)
        {
            if (child.IsDestroyed) continue;
            var found = depth == 0
                ? child.name == FRAME_NAME ? child.Find(CLOSE_BUTTON_NAME) : null
                : FindAtDepth(child, depth - 1);
            if (found != null) return found;
        }
        return null;
    }

    public override void OnDidShow()
    {
        if (HelpRule == PuzzleHelpRule.InputOff) SetInputEnable(false);
        base.OnDidShow();
    }

    public override void OnButtonClick(SceneObject obj)
    {
        if (ButtonForm == PuzzleButtonForm.Standard)
        {
            base.OnButtonClick(obj);
            return;
        }
        if (IsButtonOnlyInMain && !IsMode(ModeMain)) return;
        if (IsSharedButton(obj) && !IsSharedButtonLive) return;
        if (IsSharedButton(obj)) PlaySelectSE();
        OnNamedButtonClick(obj);
    }

    /// <summary>A mode's entry that goes straight on to the next mode.</summary>
    protected IEnumerator<object?> SetModeRoutine(TMode mode)
    {
        SetMode(mode);
        yield break;
    }

    /// <summary>A play mode's entry: the screen's gate, and the pieces gated by it, take input again.</summary>
    protected IEnumerator<object?> InputOnRoutine()
    {
        SetInputEnable(true);
        yield break;
    }

    public override void Hide(bool isWin, bool isAnime, float fadeDuration)
    {
        if (IsTimedHideOwn) HideScreen(isWin, isAnime, fadeDuration);
        else base.Hide(isWin, isAnime, fadeDuration);
    }
}
