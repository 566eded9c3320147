/*
 * Keeps a dragged part's picture under the pointer by converting the screen position into its
 * parent's local space each frame, while the fades that show and hide it come from its DispObj.
 */
using System.Numerics;
using Engine;
using Game.Core.Input;

namespace Game.Puzzles.Puzzle4_4;

/// <summary>The picture that follows the finger (raised by the drag offset) while a part is dragged; hidden at rest.</summary>
public sealed class MoveObj : Component
{
    public const float DISP_DURATION = 0.2f;

    public GameInput? gameInput;
    public DispObj? dispObj;
    public RectTransform? rect;

    protected override void OnCreate()
    {
        gameInput = GameInput.GetInstance();
        dispObj = GetComponent<DispObj>();
        rect = rectTransform;
    }

    protected override void OnStart()
    {
        if (dispObj == null) return;
        // DispCoroutine marks the picture as shown before comparing, so this hide takes effect
        // even if the DispObj has not started yet.
        StartRoutine(dispObj.DispCoroutine(false, false, DispObj.DISP_DURATION));
    }

    protected override void OnUpdate()
    {
        gameInput ??= GameInput.GetInstance();
        // A hidden picture stays where it was last placed.
        if (dispObj is not { IsDisp: true } || gameInput == null || rect == null) return;
        var parent = gameObject.Parent?.rect;
        var screen = new Vector2(gameInput.mousePosition.X, gameInput.mousePosition.Y);
        if (parent != null && parent.ScreenToLocal(screen, out var local)) rect.anchoredPosition = local;
    }
}
