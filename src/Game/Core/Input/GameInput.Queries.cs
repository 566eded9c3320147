/*
 * Answers input questions for a layer, with IsActiveTarget as the gate that turns a refused query
 * into false or 0. Directions come in two kinds: RawDirection reads an axis at the moment of the
 * call, while the DirButton queries read the arrays that OnUpdate fills once a frame. Named
 * buttons and the mouse go through ButtonEdges, which derives their down and up states by
 * comparing frames. The combined queries at the end of each group join cross key with left stick,
 * or pad with mouse.
 */
using Engine;

namespace Game.Core.Input;

public sealed partial class GameInput
{
    private const float AXIS_THRESHOLD = 0.2f;
    private const string MOUSE_LEFT = "Mouse Left";
    private const string MOUSE_RIGHT = "Mouse Right";

    // Axis name and direction of each control; the threshold is strict, so 0.2 itself is not a press.
    private static readonly (string Axis, int Sign)[] DirectionAxes =
    {
        ("CrossY", 1), ("CrossY", -1), ("CrossX", 1), ("CrossX", -1),
        ("LeftStickY", 1), ("LeftStickY", -1), ("LeftStickX", 1), ("LeftStickX", -1),
        ("RightStickY", 1), ("RightStickY", -1), ("RightStickX", 1), ("RightStickX", -1),
    };

    /// <summary>
    /// Holds the previous state of each sampled name, so all named-button and mouse queries must
    /// share this one instance.
    /// </summary>
    private readonly ButtonEdges edges = new();

    /// <summary>
    /// A null target asks for no particular layer and depends on isEnabled alone. Any other object
    /// needs a GameInputTarget with inputEnable set and a place in the active layer.
    /// </summary>
    public bool IsActiveTarget(SceneObject? obj)
    {
        if (!isEnabled) return false;
        if (obj == null) return true;
        var gate = obj.GetComponent<GameInputTarget>();
        if (gate == null || !gate.inputEnable) return false;
        // The list is renewed in OnUpdate, so a gate enabled after that is refused until the next
        // renewal.
        return activeTargets.Contains(obj);
    }

    // Built once per button and player: the names are asked for every frame.
    private static readonly Dictionary<(string, int), string> playerNames = new();

    private static string PlayerName(string name, int playerID)
    {
        if (!playerNames.TryGetValue((name, playerID), out var full))
        {
            // Player numbers count from 0 here and from 1 in the mapped names: "Circle" for player
            // 0 becomes "Circle 1".
            full = name + " " + (playerID + 1);
            playerNames[(name, playerID)] = full;
        }
        return full;
    }

    /// <summary>
    /// A refused target reads as a centred axis, which makes the direction tests built on it false
    /// as well.
    /// </summary>
    public float GetAxis(string button, SceneObject? target = null, int playerID = 0) =>
        IsActiveTarget(target) ? Engine.Input.State.GetAxis(PlayerName(button, playerID)) : 0f;

    private bool RawDirection(DirButton button, SceneObject? target, int playerID)
    {
        // The enum value is the index, so DirectionAxes must keep the order of DirButton.
        // StickLLeft is 7 and picks LeftStickX with sign -1, so a value of -0.5 counts as pressed
        // and 0.5 does not. MAX has no entry and would throw.
        var (axis, sign) = DirectionAxes[(int)button];
        var v = GetAxis(axis, target, playerID);
        return sign > 0 ? v > AXIS_THRESHOLD : v < -AXIS_THRESHOLD;
    }

    /// <summary>
    /// These direct reads stay true for as long as the axis is past the threshold; they carry no
    /// edge or repeat timing.
    /// </summary>
    public bool GetUp(SceneObject? target = null, int playerID = 0) => RawDirection(DirButton.UP, target, playerID);
    public bool GetDown(SceneObject? target = null, int playerID = 0) => RawDirection(DirButton.DOWN, target, playerID);
    public bool GetRight(SceneObject? target = null, int playerID = 0) => RawDirection(DirButton.RIGHT, target, playerID);
    public bool GetLeft(SceneObject? target = null, int playerID = 0) => RawDirection(DirButton.LEFT, target, playerID);
    public bool GetStickLUp(SceneObject? target = null, int playerID = 0) => RawDirection(DirButton.StickLUp, target, playerID);
    public bool GetStickLDown(SceneObject? target = null, int playerID = 0) => RawDirection(DirButton.StickLDown, target, playerID);
    public bool GetStickLRight(SceneObject? target = null, int playerID = 0) => RawDirection(DirButton.StickLRight, target, playerID);
    public bool GetStickLLeft(SceneObject? target = null, int playerID = 0) => RawDirection(DirButton.StickLLeft, target, playerID);
    public bool GetStickRUp(SceneObject? target = null, int playerID = 0) => RawDirection(DirButton.StickRUp, target, playerID);
    public bool GetStickRDown(SceneObject? target = null, int playerID = 0) => RawDirection(DirButton.StickRDown, target, playerID);
    public bool GetStickRRight(SceneObject? target = null, int playerID = 0) => RawDirection(DirButton.StickRRight, target, playerID);
    public bool GetStickRLeft(SceneObject? target = null, int playerID = 0) => RawDirection(DirButton.StickRLeft, target, playerID);

    /// <summary>
    /// Both triggers share one axis, L2 on the positive side and R2 on the negative. A value of
    /// -0.6 gives 0 for L2 and 0.6 for R2, so the two are never above zero for the same value.
    /// </summary>
    public float GetL2(SceneObject? target = null, int playerID = 0) => Math.Clamp(GetAxis("Trigger", target, playerID), 0f, 1f);
    public float GetR2(SceneObject? target = null, int playerID = 0) => Math.Clamp(-GetAxis("Trigger", target, playerID), 0f, 1f);

    /// <summary>
    /// Reads what StepButton last stored, so the answer holds until the next OnUpdate. Once the
    /// gate passes, playerID must be below PLAYER_MAX or the array access throws.
    /// </summary>
    public bool GetButtonDown(DirButton button, SceneObject? target = null, int playerID = 0) =>
        IsActiveTarget(target) && buttonDown[playerID, (int)button];
    public bool GetButtonPress(DirButton button, SceneObject? target = null, int playerID = 0) =>
        IsActiveTarget(target) && buttonPress[playerID, (int)button];
    public bool GetButtonRepeat(DirButton button, SceneObject? target = null, int playerID = 0) =>
        IsActiveTarget(target) && buttonRepeat[playerID, (int)button];
    public bool GetButtonUp(DirButton button, SceneObject? target = null, int playerID = 0) =>
        IsActiveTarget(target) && buttonUp[playerID, (int)button];

    private bool PressOf(DirButton cross, DirButton stick, SceneObject? target, int playerID) =>
        GetButtonPress(cross, target, playerID) || GetButtonPress(stick, target, playerID);

    // The cross key wins: while it is held the stick's repeats are not looked at.
    private bool RepeatOf(DirButton cross, DirButton stick, SceneObject? target, int playerID)
    {
        // The first frame of a press counts as a repeat too, so a menu can move on this query
        // alone.
        if (GetButtonRepeat(cross, target, playerID)) return true;
        // Between two repeats a held cross key ends the query here; otherwise a stick held the
        // same way would add its own repeats in the gaps.
        if (GetButtonPress(cross, target, playerID)) return false;
        return GetButtonRepeat(stick, target, playerID);
    }

    public bool GetUpPress(SceneObject? target = null, int playerID = 0) => PressOf(DirButton.UP, DirButton.StickLUp, target, playerID);
    public bool GetDownPress(SceneObject? target = null, int playerID = 0) => PressOf(DirButton.DOWN, DirButton.StickLDown, target, playerID);
    public bool GetRightPress(SceneObject? target = null, int playerID = 0) => PressOf(DirButton.RIGHT, DirButton.StickLRight, target, playerID);
    public bool GetLeftPress(SceneObject? target = null, int playerID = 0) => PressOf(DirButton.LEFT, DirButton.StickLLeft, target, playerID);
    public bool GetUpRepeat(SceneObject? target = null, int playerID = 0) => RepeatOf(DirButton.UP, DirButton.StickLUp, target, playerID);
    public bool GetDownRepeat(SceneObject? target = null, int playerID = 0) => RepeatOf(DirButton.DOWN, DirButton.StickLDown, target, playerID);
    public bool GetRightRepeat(SceneObject? target = null, int playerID = 0) => RepeatOf(DirButton.RIGHT, DirButton.StickLRight, target, playerID);
    public bool GetLeftRepeat(SceneObject? target = null, int playerID = 0) => RepeatOf(DirButton.LEFT, DirButton.StickLLeft, target, playerID);

    /// <summary>
    /// A refused target stops before the sampling, so the name may go unsampled for some frames;
    /// ButtonEdges then takes its previous state from the raw key.
    /// </summary>
    public bool GetButtonDown(string button, SceneObject? target = null, int playerID = 0) =>
        IsActiveTarget(target) && edges.Down(PlayerName(button, playerID));
    public bool GetButton(string button, SceneObject? target = null, int playerID = 0) =>
        IsActiveTarget(target) && edges.Held(PlayerName(button, playerID));
    public bool GetButtonUp(string button, SceneObject? target = null, int playerID = 0) =>
        IsActiveTarget(target) && edges.Up(PlayerName(button, playerID));

    /// <summary>
    /// The pad confirms on press, the mouse on release. The mouse belongs to no player, so its
    /// release answers for any playerID. BUTTON_ENTER and BUTTON_CANCEL are read at each call and
    /// follow the language choice made in OnStart.
    /// </summary>
    public bool IsEnter(SceneObject? target = null, int playerID = 0) =>
        GetButtonDown(BUTTON_ENTER, target, playerID) || GetMouseLeftButtonUp(target);
    public bool IsCancel(SceneObject? target = null, int playerID = 0) =>
        GetButtonDown(BUTTON_CANCEL, target, playerID) || GetMouseRightButtonUp(target);

    /// <summary>
    /// Mouse names carry no player number. OnUpdate tracks both of them every frame, so their edges
    /// don't depend on how often anyone asks.
    /// </summary>
    public bool GetMouseLeftButtonDown(SceneObject? target = null) => IsActiveTarget(target) && edges.Down(MOUSE_LEFT);
    public bool GetMouseLeftButtonPress(SceneObject? target = null) => IsActiveTarget(target) && edges.Held(MOUSE_LEFT);
    public bool GetMouseLeftButtonUp(SceneObject? target = null) => IsActiveTarget(target) && edges.Up(MOUSE_LEFT);
    public bool GetMouseRightButtonDown(SceneObject? target = null) => IsActiveTarget(target) && edges.Down(MOUSE_RIGHT);
    public bool GetMouseRightButtonPress(SceneObject? target = null) => IsActiveTarget(target) && edges.Held(MOUSE_RIGHT);
    public bool GetMouseRightButtonUp(SceneObject? target = null) => IsActiveTarget(target) && edges.Up(MOUSE_RIGHT);

    /// <summary>
    /// Passes no target, so it ignores layers and answers whenever isEnabled is set.
    /// </summary>
    public bool isTouchPress => GetMouseLeftButtonPress();
}
