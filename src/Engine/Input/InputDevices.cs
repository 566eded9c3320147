using System.Numerics;

namespace Engine;

/// <summary>
/// The devices behind the named input: the keyboard, two game pads, the touch screen and the mouse. Backends and
/// tests write device readings here at any time; when a frame starts, the readings become the named buttons
/// ("Circle 1", "Start 2", "Mouse Left"), axes ("CrossX 1", "Trigger 2") and touches of <see cref="InputState"/>.
/// Names written straight into the input state (as tests do) are left alone unless a device changes them.
/// </summary>
public sealed class InputDevices
{
    /// <summary>Number of players, one pad each.</summary>
    public const int PlayerCount = 2;

    /// <summary>The pad buttons behind the named buttons that are plain buttons.</summary>
    public static readonly IReadOnlyDictionary<string, PadButtons> PadButtonMap = new Dictionary<string, PadButtons>
    {
        ["Circle"] = PadButtons.FaceRight,
        ["Cross"] = PadButtons.FaceBottom,
        ["Triangle"] = PadButtons.FaceTop,
        ["Square"] = PadButtons.FaceLeft,
        ["L1"] = PadButtons.LeftShoulder,
        ["R1"] = PadButtons.RightShoulder,
        ["L3"] = PadButtons.LeftStick,
        ["R3"] = PadButtons.RightStick,
        ["Start"] = PadButtons.Start,
    };

    /// <summary>How far a trigger must be pulled to hold the named buttons "L2" and "R2".</summary>
    public const float TriggerPress = 0.5f;

    // The per-player names ("Circle 1", "CrossX 2") are built once rather than every frame.
    // The maps as arrays, walked every frame without the boxed enumerator a read-only dictionary would hand out.
    private static readonly KeyValuePair<string, string[]>[] ButtonEntries = KeyboardMap.Buttons.ToArray();
    private static readonly KeyValuePair<string, (string Negative, string Positive)>[] AxisEntries = KeyboardMap.Axes.ToArray();
    private static readonly string[][] ButtonNames = PlayerNames(ButtonEntries.Select(e => e.Key));
    private static readonly string[][] AxisNames = PlayerNames(AxisEntries.Select(e => e.Key));

    private readonly HashSet<string> keys = new(StringComparer.OrdinalIgnoreCase);
    // Keys that went down since the last frame, held or not: a tap between two frames still holds for one frame.
    private readonly HashSet<string> tappedKeys = new(StringComparer.OrdinalIgnoreCase);
    private readonly Touch[] mouseTouch = new Touch[1];
    private readonly GamePadReading[] pads = new GamePadReading[PlayerCount];
    private readonly List<Touch> screenTouches = new();
    private readonly Dictionary<string, bool> writtenButtons = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> writtenAxes = new(StringComparer.Ordinal);
    private bool wroteTouches;
    private bool touchHoldsLeft;
    private bool mouseWasDown;
    private Vector2 lastMouse;

    /// <summary>When true (the default), the mouse over the window is the first touch.</summary>
    public bool MouseAsTouch { get; set; } = true;

    /// <summary>
    /// Writes a keyboard key as held or released, by key name ("Left", "Z", "Enter", "D1", ...). Keys written as raw
    /// keys of the input state under the same names count as well.
    /// </summary>
    public void SetKey(string key, bool down)
    {
        if (down) { if (keys.Add(key)) tappedKeys.Add(key); }
        else keys.Remove(key);
    }

    /// <summary>Releases every keyboard key.</summary>
    public void ReleaseAllKeys()
    {
        keys.Clear();
        tappedKeys.Clear();
    }

    /// <summary>True while a keyboard key is held.</summary>
    public bool IsKeyDown(string key) => keys.Contains(key);

    /// <summary>Writes the reading of player 1's or player 2's pad (player index 0 or 1).</summary>
    public void SetPad(int player, GamePadReading reading)
    {
        if (player is >= 0 and < PlayerCount) pads[player] = reading;
    }

    /// <summary>The last reading of a player's pad.</summary>
    public GamePadReading GetPad(int player) => player is >= 0 and < PlayerCount ? pads[player] : default;

    /// <summary>Replaces the touch screen's touches (screen pixels, origin bottom-left).</summary>
    public void SetTouches(IEnumerable<Touch> touches)
    {
        screenTouches.Clear();
        screenTouches.AddRange(touches);
    }

    /// <summary>True when the keyboard stands in for a player's pad: always for player 1, and for player 2 without a pad.</summary>
    public bool KeyboardDrives(int player) => player == 0 || !pads[player].Connected;

    /// <summary>Turns the readings into the input state's named buttons, axes and touches; run as a frame starts.</summary>
    public void Apply(InputState input)
    {
        for (var p = 0; p < PlayerCount; p++) ApplyPlayer(input, p);
        tappedKeys.Clear();
        ApplyPointer(input);
    }

    private void ApplyPlayer(InputState input, int p)
    {
        var pad = pads[p];
        var kb = KeyboardDrives(p);
        var i = 0;
        foreach (var (name, keyList) in ButtonEntries)
        {
            var held = name switch
            {
                "L2" => pad.Connected && pad.LeftTrigger >= TriggerPress,
                "R2" => pad.Connected && pad.RightTrigger >= TriggerPress,
                _ => PadButtonMap.TryGetValue(name, out var b) && pad.IsDown(b),
            };
            if (kb && !held)
                foreach (var k in keyList)
                    held |= KeyHeld(input, k);
            WriteButton(input, ButtonNames[p][i++], held);
        }
        i = 0;
        foreach (var (name, (neg, pos)) in AxisEntries)
        {
            var value = pad.Connected ? PadAxis(pad, name) : 0f;
            if (kb)
            {
                var k = (KeyHeld(input, pos) ? 1f : 0f) - (KeyHeld(input, neg) ? 1f : 0f);
                if (MathF.Abs(k) > MathF.Abs(value)) value = k;
            }
            WriteAxis(input, AxisNames[p][i++], value);
        }
    }

    private static string[][] PlayerNames(IEnumerable<string> names) =>
        Enumerable.Range(1, PlayerCount).Select(n => names.Select(name => name + " " + n).ToArray()).ToArray();

    // A backend may also write keys straight into the input state under the same key names. A key pressed and
    // released again since the last frame counts as held for this one frame, so that a quick tap (shorter than a
    // frame, or made while a frame took long) presses the named button instead of being lost.
    private bool KeyHeld(InputState input, string key) =>
        keys.Contains(key) || tappedKeys.Contains(key) || input.IsRawDown(key) || input.WasRawPressed(key);

    private static float PadAxis(GamePadReading pad, string axis) => axis switch
    {
        "CrossX" => (pad.IsDown(PadButtons.DPadRight) ? 1f : 0f) - (pad.IsDown(PadButtons.DPadLeft) ? 1f : 0f),
        "CrossY" => (pad.IsDown(PadButtons.DPadUp) ? 1f : 0f) - (pad.IsDown(PadButtons.DPadDown) ? 1f : 0f),
        "LeftStickX" => pad.LeftStick.X,
        "LeftStickY" => pad.LeftStick.Y,
        "RightStickX" => pad.RightStick.X,
        "RightStickY" => pad.RightStick.Y,
        "Trigger" => pad.LeftTrigger - pad.RightTrigger,
        _ => 0f,
    };

    private void ApplyPointer(InputState input)
    {
        if (screenTouches.Count > 0)
        {
            input.SetRawTouches(screenTouches);
            wroteTouches = true;
            // On a touch screen the first finger is the primary button.
            var down = screenTouches[0].phase is not (TouchPhase.Ended or TouchPhase.Canceled);
            if (down != touchHoldsLeft) input.SetRaw("Mouse Left", down);
            touchHoldsLeft = down;
            return;
        }
        if (touchHoldsLeft)
        {
            input.SetRaw("Mouse Left", false);
            touchHoldsLeft = false;
        }
        var mouseDown = input.IsRawDown("Mouse Left");
        if (MouseAsTouch && input.RawMouseOverWindow)
        {
            var pos = input.RawMousePosition;
            var phase = mouseDown && !mouseWasDown ? TouchPhase.Began
                : !mouseDown && mouseWasDown ? TouchPhase.Ended
                : pos != lastMouse ? TouchPhase.Moved : TouchPhase.Stationary;
            mouseTouch[0] = new Touch(0, pos, phase);
            input.SetRawTouches(mouseTouch);
            wroteTouches = true;
        }
        else if (wroteTouches)
        {
            input.SetRawTouches(Array.Empty<Touch>());
            wroteTouches = false;
        }
        mouseWasDown = mouseDown;
        lastMouse = input.RawMousePosition;
    }

    private void WriteButton(InputState input, string name, bool held)
    {
        if (writtenButtons.GetValueOrDefault(name) == held) return;
        writtenButtons[name] = held;
        input.SetRaw(name, held);
    }

    private void WriteAxis(InputState input, string name, float value)
    {
        if (value == 0f && writtenAxes.GetValueOrDefault(name) == 0f) return;
        writtenAxes[name] = value;
        input.SetRawAxis(name, value);
    }
}
