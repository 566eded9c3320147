using System.Numerics;
using Engine;

namespace Game.Core.Input;

/// <summary>
/// The scene's pointer dispatcher: registered targets in 32 order lists; once per frame it finds the target under the
/// pointer, tells every target whether it is that one, and delivers a press, movement, release, cancel or hover.
/// </summary>
public sealed class InputTargetManager : Component
{
    public const int ORDER_DEPTH = 32;

    public readonly List<InputTargetBase>[] orderList = CreateLists();
    public GameInput? gameInput;
    public InputTargetBase? captureTarget;
    public Vector3 capturePosition;
    public InputTargetBase? hitTarget;

    private static List<InputTargetBase>[] CreateLists()
    {
        var lists = new List<InputTargetBase>[ORDER_DEPTH];
        for (var i = 0; i < ORDER_DEPTH; i++) lists[i] = new List<InputTargetBase>();
        return lists;
    }

    public static InputTargetManager? GetInstance() => Engine.Scenes.FindObjectOfType<InputTargetManager>();

    private static int ListIndex(InputTargetBase obj) => Math.Clamp(obj.inputOrder, 0, ORDER_DEPTH - 1);

    public void Attach(InputTargetBase obj)
    {
        Detach(obj);
        orderList[ListIndex(obj)].Add(obj);
    }

    public void Insert(InputTargetBase obj, int index)
    {
        Detach(obj);
        var list = orderList[ListIndex(obj)];
        list.Insert(Math.Clamp(index, 0, list.Count), obj);
    }

    public void Detach(InputTargetBase obj)
    {
        foreach (var list in orderList)
            if (list.Remove(obj)) return;
    }

    protected override void OnCreate() => gameInput = GameInput.GetInstance();

    public InputTargetBase? GetHitObject(Vector2 screenPoint)
    {
        if (gameInput == null) return null;
        for (var order = ORDER_DEPTH - 1; order >= 0; order--)
            foreach (var entry in orderList[order])
            {
                if (!entry.Alive() || !gameInput.IsActiveTarget(entry.inputTarget)) continue;
                if (entry.ContainsScreenPoint(screenPoint)) return entry;
            }
        return null;
    }

    public bool IsHitTarget(SceneObject? obj) => obj != null && hitTarget.Alive() && hitTarget!.gameObject == obj;

    protected override void OnUpdate()
    {
        // A manager made before the scene's GameInput picks it up once it exists.
        if (!gameInput.Alive()) gameInput = Engine.Scenes.FindObjectOfType<GameInput>();
        if (gameInput == null) return;

        var previous = capturePosition;
        capturePosition = gameInput.mousePosition;
        var moved = capturePosition != previous;
        hitTarget = GetHitObject(capturePosition.ToVector2());

        // Walked in place: targets do not register or leave from inside OnHighrighted.
        for (var order = ORDER_DEPTH - 1; order >= 0; order--)
        {
            var list = orderList[order];
            for (var i = 0; i < list.Count; i++)
                if (list[i].Alive()) list[i].OnHighrighted(list[i] == hitTarget);
        }

        if (captureTarget.Alive() && ReleaseWasMissed())
        {
            // The button went up while input was switched off (a save, a page turn): the press that took the
            // capture is over, and holding on to it would swallow the player's next press as its release.
            var stale = captureTarget!;
            captureTarget = pushed = null;
            stale.OnMouseCancel(capturePosition);
            if (!hitTarget.Alive()) hitTarget = null;
        }

        if (!captureTarget.Alive())
        {
            captureTarget = null;
            if (hitTarget == null) return;
            if (gameInput.GetMouseLeftButtonDown(hitTarget.inputTarget))
            {
                if (hitTarget.OnMousePush(capturePosition)) captureTarget = pushed = hitTarget;
                return;
            }
            if (moved) hitTarget.OnMouseHover(capturePosition);
            return;
        }

        var capture = captureTarget!;
        if (gameInput.GetMouseLeftButtonUp())
        {
            if (hitTarget == capture) capture.OnMousePull(capturePosition);
            else capture.OnMouseCancel(capturePosition);
            captureTarget = pushed = null;
            return;
        }
        if (gameInput.GetMouseLeftButtonPress() && moved) capture.OnMouseMove(capturePosition);
    }

    /// <summary>
    /// True while input is on and the capture's press has plainly ended unseen: the button is neither held nor
    /// released in this frame, or, for a capture that a press took here, it went down afresh. A capture that another
    /// component hands over keeps it while the button is held.
    /// </summary>
    private bool ReleaseWasMissed() =>
        gameInput!.isEnabled && !gameInput.GetMouseLeftButtonUp()
        && (!gameInput.GetMouseLeftButtonPress() || (gameInput.GetMouseLeftButtonDown() && captureTarget == pushed));

    // The target that took the capture by a press here, as opposed to one that another component wrote in.
    private InputTargetBase? pushed;
}
