using System.Numerics;

namespace Engine;

/// <summary>Phase of a touch.</summary>
public enum TouchPhase
{
    /// <summary>The finger came down this frame.</summary>
    Began,
    /// <summary>The finger moved.</summary>
    Moved,
    /// <summary>The finger is down and still.</summary>
    Stationary,
    /// <summary>The finger left this frame.</summary>
    Ended,
    /// <summary>The system took the touch away.</summary>
    Canceled,
}

/// <summary>One touch: its id, screen position (window pixels, origin bottom-left) and phase.</summary>
public readonly record struct Touch(int fingerId, Vector2 position, TouchPhase phase);

/// <summary>
/// The devices' state for one frame. Backends and tests write raw state at any time; <see cref="BeginFrame"/> latches
/// it so that a frame sees one consistent picture and presses and releases last exactly one frame.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<string> rawKeys = new(StringComparer.OrdinalIgnoreCase);
    private HashSet<string> keys = new(StringComparer.OrdinalIgnoreCase);
    private HashSet<string> previousKeys = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> pressedThisFrame = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> rawPresses = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, float> rawAxes = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, float> axes = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<Touch> rawTouches = new();
    private readonly List<Touch> touches = new();

    /// <summary>The mouse position this frame (window pixels, origin bottom-left).</summary>
    public Vector2 mousePosition { get; private set; }

    /// <summary>True while the mouse is over the window.</summary>
    public bool mouseOverWindow { get; private set; } = true;

    /// <summary>The raw mouse position to latch.</summary>
    public Vector2 RawMousePosition { get; set; }

    /// <summary>The raw mouse-over-window flag to latch.</summary>
    public bool RawMouseOverWindow { get; set; } = true;

    /// <summary>Writes a key or button as held or released ("Mouse Left", "Space", "Circle 1", ...).</summary>
    public void SetRaw(string key, bool down)
    {
        if (down) { if (rawKeys.Add(key)) rawPresses.Add(key); }
        else rawKeys.Remove(key);
    }

    /// <summary>Writes a named axis value.</summary>
    public void SetRawAxis(string axis, float value) => rawAxes[axis] = value;

    /// <summary>Replaces the raw touches.</summary>
    public void SetRawTouches(IEnumerable<Touch> list)
    {
        rawTouches.Clear();
        rawTouches.AddRange(list);
    }

    /// <summary>The devices (keyboard, pads, touch screen, mouse) that feed the named buttons, axes and touches.</summary>
    public InputDevices Devices { get; } = new();

    /// <summary>True while a raw key or button is written as held (before the frame latches it).</summary>
    public bool IsRawDown(string key) => rawKeys.Contains(key);

    /// <summary>
    /// True when a raw key or button went down since the last frame latched, even if it is already up again: the
    /// devices read it as held for the coming frame, so a tap shorter than a frame still presses a named button.
    /// </summary>
    public bool WasRawPressed(string key) => rawPresses.Contains(key);

    /// <summary>Latches the raw state for the new frame, after the devices have written theirs.</summary>
    public void BeginFrame()
    {
        Devices.Apply(this);
        (previousKeys, keys) = (keys, previousKeys);
        keys.Clear();
        keys.UnionWith(rawKeys);
        // A press released again before this frame still holds for this one frame, so a quick click is never lost:
        // whoever reads the held state sees it go down now and up in the next frame.
        pressedThisFrame.Clear();
        foreach (var k in rawPresses)
        {
            pressedThisFrame.Add(k);
            keys.Add(k);
        }
        rawPresses.Clear();
        axes.Clear();
        foreach (var (name, value) in rawAxes) axes[name] = value;
        touches.Clear();
        touches.AddRange(rawTouches);
        mousePosition = RawMousePosition;
        mouseOverWindow = RawMouseOverWindow;
    }

    /// <summary>True while a raw key or button is held.</summary>
    public bool GetKey(string key) => keys.Contains(key);

    /// <summary>True in the frame a raw key or button went down.</summary>
    public bool GetKeyDown(string key) => pressedThisFrame.Contains(key) || (keys.Contains(key) && !previousKeys.Contains(key));

    /// <summary>True in the frame a raw key or button went up.</summary>
    public bool GetKeyUp(string key) => !keys.Contains(key) && previousKeys.Contains(key);

    /// <summary>True while a named button is held; the devices write named buttons under their own names.</summary>
    public bool GetButton(string name) => GetKey(name);

    /// <summary>True in the frame a named button went down.</summary>
    public bool GetButtonDown(string name) => GetKeyDown(name);

    /// <summary>True in the frame a named button went up.</summary>
    public bool GetButtonUp(string name) => GetKeyUp(name);

    /// <summary>A named axis in -1..1.</summary>
    public float GetAxis(string name) => GetRawAxis(name);

    /// <summary>The latched raw value of an axis (0 when never written).</summary>
    public float GetRawAxis(string name) => axes.GetValueOrDefault(name);

    /// <summary>Number of touches this frame.</summary>
    public int touchCount => touches.Count;

    /// <summary>The i-th touch.</summary>
    public Touch GetTouch(int index) => touches[index];

    /// <summary>Mouse buttons by index: 0 left, 1 right, 2 middle.</summary>
    public bool GetMouseButton(int button) => GetKey(MouseButtonName(button));

    /// <summary>True in the frame a mouse button went down.</summary>
    public bool GetMouseButtonDown(int button) => GetKeyDown(MouseButtonName(button));

    /// <summary>True in the frame a mouse button went up.</summary>
    public bool GetMouseButtonUp(int button) => GetKeyUp(MouseButtonName(button));

    /// <summary>The button name of a mouse button index.</summary>
    public static string MouseButtonName(int button) => button switch { 0 => "Mouse Left", 1 => "Mouse Right", _ => "Mouse Middle" };
}
