/*
 * Gathers input once a frame in OnUpdate and keeps it for the query methods. RenewActiveTargets
 * picks the enabled gates of the highest order and tells objects when they enter or leave that
 * layer. StepButton then turns each direction's held state into down, repeat and up flags for each
 * player, and PointerPosition settles the pointer from touch or mouse. The stored directions are
 * taken without a layer, so the layer check happens when a query is made.
 */
using System.Numerics;
using Engine;

namespace Game.Core.Input;

/// <summary>
/// The scene's per-frame input state: the active input layer, the pad's direction repeats for two players and the
/// pointer position. Every query takes the asking layer's gate and answers only while that layer may take input.
/// </summary>
public sealed partial class GameInput : Component
{
    public enum DirButton
    {
        UP = 0,
        DOWN = 1,
        RIGHT = 2,
        LEFT = 3,
        StickLUp = 4,
        StickLDown = 5,
        StickLRight = 6,
        StickLLeft = 7,
        StickRUp = 8,
        StickRDown = 9,
        StickRRight = 10,
        StickRLeft = 11,
        MAX = 12,
    }

    /// <summary>
    /// Turning this off makes the directions read as released, so at the next update held ones are
    /// cleared and their repeat timing starts anew on return.
    /// </summary>
    public bool isEnabled = true;

    public const string BUTTON_CIRCLE = "Circle";
    public const string BUTTON_CROSS = "Cross";
    public const string BUTTON_TRIANGLE = "Triangle";
    public const string BUTTON_SQUARE = "Square";
    public const string BUTTON_L1 = "L1";
    public const string BUTTON_R1 = "R1";
    public const string BUTTON_L2 = "L2";
    public const string BUTTON_R2 = "R2";
    public const string BUTTON_L3 = "L3";
    public const string BUTTON_R3 = "R3";
    public const string BUTTON_START = "Start";

    /// <summary>
    /// Static and rewritten by OnStart, so the confirm and cancel choice is shared by all users of
    /// the class.
    /// </summary>
    public static string BUTTON_ENTER = BUTTON_CIRCLE;
    public static string BUTTON_CANCEL = BUTTON_CROSS;

    public const int PLAYER_MAX = 2;
    private const int DIR_COUNT = (int)DirButton.MAX;

    public readonly bool[,] buttonDown = new bool[PLAYER_MAX, DIR_COUNT];
    public readonly bool[,] buttonPress = new bool[PLAYER_MAX, DIR_COUNT];
    public readonly bool[,] buttonRepeat = new bool[PLAYER_MAX, DIR_COUNT];
    public readonly bool[,] buttonUp = new bool[PLAYER_MAX, DIR_COUNT];
    /// <summary>
    /// Time held since the last repeat, measured against buttonRepeatInterval, which is long for
    /// the first repeat and short for those after it.
    /// </summary>
    public readonly float[,] buttonRepeatTime = new float[PLAYER_MAX, DIR_COUNT];
    public readonly float[,] buttonRepeatInterval = new float[PLAYER_MAX, DIR_COUNT];

    public static float REPEAT_INTERVAL_FIRST = 0.5f;
    public static float REPEAT_INTERVAL = 0.15f;

    public Vector3 mousePosition;
    public bool isMouseMove { get; set; }

    public static Vector3 MOUSE_DRAG_OFFSET_BASE = new(0, 80, 0);
    public bool dragOffsetEnable;

    /// <summary>
    /// True while any direction of either player is held; named buttons and the mouse don't count.
    /// </summary>
    public bool isKeyPress { get; set; }

    public const int INPUTTARGET_ORDER_DEFAULT = 10;
    public const int INPUTTARGET_ORDER_MENU = 20;
    public const int INPUTTARGET_ORDER_MODAL = 30;

    public readonly List<SceneObject> activeTargets = new();

    public const string ACTIVATE_MESSAGE = "OnInputTargeteActivate";

    public Vector3 baseMousePosition;

    /// <summary>
    /// Searches the scenes on each call and returns null, with an error logged, when there is none,
    /// so callers must check the result.
    /// </summary>
    public static GameInput? GetInstance()
    {
        var found = Engine.Scenes.FindObjectOfType<GameInput>();
        if (found == null) Log.Error("\"GameInput\" not found");
        return found;
    }

    public void SetMouseDragOffsetEnabled(bool sw) => dragOffsetEnable = sw;

    protected override void OnStart()
    {
        // In Japanese the circle confirms and the cross cancels; other languages swap the pair.
        var ja = Tools.IsLangJa();
        BUTTON_ENTER = ja ? BUTTON_CIRCLE : BUTTON_CROSS;
        BUTTON_CANCEL = ja ? BUTTON_CROSS : BUTTON_CIRCLE;
    }

    protected override void OnUpdate()
    {
        RenewActiveTargets();
        // Sampled even when nobody asks, because ButtonEdges trusts a stored state just when it
        // comes from the frame before.
        edges.Track(MOUSE_LEFT);
        edges.Track(MOUSE_RIGHT);
        isKeyPress = false;
        var dt = Time.deltaTime;
        for (var player = 0; player < PLAYER_MAX; player++)
            for (var button = 0; button < DIR_COUNT; button++)
                StepButton(player, button, RawDirection((DirButton)button, null, player), dt);
        var position = PointerPosition();
        // The compared position includes the drag offset, so switching the offset also counts as a
        // movement.
        isMouseMove = position != mousePosition;
        mousePosition = position;
    }

    private void RenewActiveTargets()
    {
        var gates = Engine.Scenes.FindObjectsOfType<GameInputTarget>();
        // Finds the highest order among enabled gates. With gates at 10, 20 and 20 the result is
        // 20: both objects at 20 become active and the one at 10 is shut out. With no enabled gate
        // the list ends empty.
        var top = -1;
        foreach (var g in gates)
            if (g.targetEnable && g.inputOrder > top) top = g.inputOrder;
        var next = nextTargets;
        next.Clear();
        foreach (var g in gates)
            if (g.targetEnable && g.inputOrder == top && !next.Contains(g.gameObject)) next.Add(g.gameObject);
        // Leaving objects are told before entering ones, and destroyed objects get no message.
        foreach (var old in activeTargets)
            if (!next.Contains(old) && old.Alive()) old.SendMessage(ACTIVATE_MESSAGE, false);
        foreach (var obj in next)
            if (!activeTargets.Contains(obj)) obj.SendMessage(ACTIVATE_MESSAGE, true);
        // Replaced after the messages, so a handler that queries input during them still sees the
        // old layer. The entries are copied because nextTargets is cleared and refilled in the
        // next frame.
        activeTargets.Clear();
        activeTargets.AddRange(next);
    }

    // Reused every frame for the layer being built.
    private readonly List<SceneObject> nextTargets = new();

    private void StepButton(int player, int button, bool press, float dt)
    {
        if (press)
        {
            if (!buttonPress[player, button])
            {
                buttonDown[player, button] = true;
                // The press itself counts as the first repeat; the longer wait set below applies
                // to the second.
                buttonRepeat[player, button] = true;
                buttonRepeatTime[player, button] = 0f;
                buttonRepeatInterval[player, button] = REPEAT_INTERVAL_FIRST;
            }
            else
            {
                buttonDown[player, button] = false;
                buttonRepeatTime[player, button] += dt;
                // In steps of 0.12 the fifth held frame reaches 0.60, passes 0.5 and fires. That
                // leaves 0.10, so the next frame stands at 0.22 and fires against 0.15. One frame
                // gives at most one repeat.
                if (buttonRepeatTime[player, button] >= buttonRepeatInterval[player, button])
                {
                    buttonRepeat[player, button] = true;
                    // The leftover carries over, so repeats keep their rate at any frame rate.
                    buttonRepeatTime[player, button] -= buttonRepeatInterval[player, button];
                    buttonRepeatInterval[player, button] = REPEAT_INTERVAL;
                }
                else buttonRepeat[player, button] = false;
            }
            buttonUp[player, button] = false;
            buttonPress[player, button] = true;
            isKeyPress = true;
        }
        else
        {
            buttonRepeat[player, button] = false;
            buttonDown[player, button] = false;
            // Must come before buttonPress is cleared: up is true just in the first frame after a
            // held one.
            buttonUp[player, button] = buttonPress[player, button];
            buttonPress[player, button] = false;
        }
    }

    private Vector3 PointerPosition()
    {
        var state = Engine.Input.State;
        // The first touch wins over the mouse. With no touch and the mouse outside the window, the
        // last position stays.
        if (state.touchCount > 0) baseMousePosition = state.GetTouch(0).position.ToVector3();
        else if (state.mouseOverWindow) baseMousePosition = state.mousePosition.ToVector3();
        if (!dragOffsetEnable) return baseMousePosition;
        var host = gameObject.Host;
        // The smaller ratio is the scale at which the whole virtual screen fits. At 1920x1080 over
        // a virtual 1280x720 it is 1.5, so the offset of 80 becomes 120 screen units.
        var scale = Math.Min(host.ScreenSize.X / host.VirtualWidth, host.ScreenSize.Y / host.VirtualHeight);
        return baseMousePosition + MOUSE_DRAG_OFFSET_BASE * scale;
    }
}
