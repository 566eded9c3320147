using System.Numerics;
using Engine;
using Game.Core.Input;

namespace Game.Puzzles.Puzzle4_4;

/// <summary>
/// The target of one step of the machine: a tap on its source area ("SrcTarget"), or, when it has a destination area
/// ("DestTarget"), a drag from the source onto the destination. It answers only while enabled, reading the pointer
/// through the game input with the screen's object, so only while the screen holds the active input layer.
/// </summary>
public sealed class PhaseTarget : Component
{
    public const string SRC_TARGET_NAME = "SrcTarget";
    public const string DEST_TARGET_NAME = "DestTarget";
    public const float DRAG_FADE_DURATION = 0.2f;
    public const int ST_IDLE = 0;
    public const int ST_DRAG = 1;
    public const int ST_OUTSIDE = 10;

    public GameInput? gameInput;
    public DispObj? moveDispObject;
    public List<DispObj?> hideDispObjs = new();
    public List<DispObj?> showDispObjs = new();
    public SceneObject? srcTarget;
    public SceneObject? destTarget;
    public int st;

    public bool Enabled { get; set; }

    protected override void OnCreate()
    {
        gameInput = GameInput.GetInstance();
        srcTarget = Area(SRC_TARGET_NAME);
        destTarget = Area(DEST_TARGET_NAME);
    }

    /// <summary>The direct child of that name, its picture made invisible: the areas are felt, not seen.</summary>
    private SceneObject? Area(string name)
    {
        var area = gameObject.Children.FirstOrDefault(c => c.name == name && !c.IsDestroyed);
        if (area?.GetComponent<Image>() is { } image) image.color = new Color(0f, 0f, 0f, 0f);
        return area;
    }

    protected override void OnStart()
    {
        Enabled = false;
        if (moveDispObject == null) return;
        moveDispObject.MarkShown();
        StartRoutine(moveDispObject.DispCoroutine(false, false, DRAG_FADE_DURATION));
    }

    protected override void OnUpdate()
    {
        if (!Enabled) return;
        gameInput ??= GameInput.GetInstance();
        var screen = Puzzle4_4.GetInstance();
        if (gameInput == null || screen == null) return;
        var gate = screen.gameObject;
        switch (st)
        {
            case ST_IDLE:
                if (gameInput.GetMouseLeftButtonDown(gate)) OnPress(screen);
                break;
            case ST_OUTSIDE:
                if (!gameInput.GetMouseLeftButtonPress(gate))
                {
                    screen.SetBlink(null);
                    st = ST_IDLE;
                }
                else screen.SetBlink(ContainsSrcTarget() ? srcTarget : null);
                break;
            case ST_DRAG:
                if (!gameInput.GetMouseLeftButtonPress(gate)) OnDrop(screen);
                else screen.SetBlink(ContainsDestTarget() ? destTarget : null);
                break;
        }
    }

    private void OnPress(Puzzle4_4 screen)
    {
        if (!ContainsSrcTarget())
        {
            st = ST_OUTSIDE;
            return;
        }
        screen.PlaySE(Puzzle4_4.SEType.S029);
        if (destTarget == null)
        {
            screen.ChangeNextPhase();
            return;
        }
        SetDragPictures(true);
        if (moveDispObject != null) StartRoutine(moveDispObject.DispCoroutine(true, true, DRAG_FADE_DURATION));
        gameInput!.SetMouseDragOffsetEnabled(true);
        st = ST_DRAG;
    }

    private void OnDrop(Puzzle4_4 screen)
    {
        screen.SetBlink(null);
        gameInput!.SetMouseDragOffsetEnabled(false);
        if (moveDispObject != null) StartRoutine(moveDispObject.DispCoroutine(false, true, DRAG_FADE_DURATION));
        if (ContainsDestTarget())
        {
            screen.PlaySE(Puzzle4_4.SEType.S030);
            screen.ChangeNextPhase();
            return;
        }
        SetDragPictures(false);
        st = ST_IDLE;
    }

    /// <summary>While a drag lasts its hidden pictures go and its shown ones come; a drag put back reverses both.</summary>
    private void SetDragPictures(bool dragging)
    {
        foreach (var obj in hideDispObjs)
            if (obj != null) StartRoutine(obj.DispCoroutine(!dragging, true, DRAG_FADE_DURATION));
        foreach (var obj in showDispObjs)
            if (obj != null) StartRoutine(obj.DispCoroutine(dragging, true, DRAG_FADE_DURATION));
    }

    public bool ContainsSrcTarget() => Contains(srcTarget);

    public bool ContainsDestTarget() => Contains(destTarget);

    private bool Contains(SceneObject? area)
    {
        if (area == null || gameInput == null) return false;
        return area.rect.ContainsScreenPoint(new Vector2(gameInput.mousePosition.X, gameInput.mousePosition.Y));
    }
}
