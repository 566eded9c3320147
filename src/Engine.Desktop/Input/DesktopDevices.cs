/*
 * Polls MonoGame's pad and touch state and translates it into the engine's own readings. Feed is
 * the entry point: it passes pad states through Read and gets the touches from ReadTouches, then
 * hands both to the host's input devices. A window without focus reports disconnected pads and no
 * touches. Touch positions are remembered between calls in static state, so phases depend on Feed
 * running once per frame.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;

namespace Engine.Desktop.Input;

/// <summary>
/// Reads the game pads and the touch screen into the engine's devices once a frame (the mouse and the keyboard come
/// in as raw keys, which the engine's keyboard map reads under the same key names).
/// </summary>
public static class DesktopDevices
{
    /// <summary>
    /// Read ORs together the engine flag of each pair whose button is down, so A and Start held
    /// give FaceBottom | Start; a button without a pair here never reaches the engine.
    /// </summary>
    private static readonly (Buttons Xna, PadButtons Ours)[] ButtonTable =
    {
        (Buttons.B, PadButtons.FaceRight), (Buttons.A, PadButtons.FaceBottom),
        (Buttons.Y, PadButtons.FaceTop), (Buttons.X, PadButtons.FaceLeft),
        (Buttons.LeftShoulder, PadButtons.LeftShoulder), (Buttons.RightShoulder, PadButtons.RightShoulder),
        (Buttons.LeftStick, PadButtons.LeftStick), (Buttons.RightStick, PadButtons.RightStick),
        (Buttons.Start, PadButtons.Start), (Buttons.Back, PadButtons.Back),
        (Buttons.DPadUp, PadButtons.DPadUp), (Buttons.DPadDown, PadButtons.DPadDown),
        (Buttons.DPadLeft, PadButtons.DPadLeft), (Buttons.DPadRight, PadButtons.DPadRight),
    };

    /// <summary>
    /// Last position of each touch still down, by touch id, in flipped coordinates; an entry goes
    /// when its touch ends or is cancelled.
    /// </summary>
    private static readonly Dictionary<int, System.Numerics.Vector2> LastTouch = new();

    /// <summary>Writes both pads and the touches (window pixels, origin bottom-left) into the host's devices.</summary>
    public static void Feed(EngineHost host, int windowWidth, int windowHeight, bool focused)
    {
        var devices = host.Input.Devices;
        for (var p = 0; p < InputDevices.PlayerCount; p++)
            devices.SetPad(p, focused ? Read(GamePad.GetState((PlayerIndex)p)) : GamePadReading.Disconnected);
        devices.SetTouches(focused ? ReadTouches(windowWidth, windowHeight) : Array.Empty<Touch>());
    }

    private static GamePadReading Read(GamePadState s)
    {
        if (!s.IsConnected) return GamePadReading.Disconnected;
        var held = PadButtons.None;
        foreach (var (xna, ours) in ButtonTable)
            if (s.IsButtonDown(xna)) held |= ours;
        var t = s.ThumbSticks;
        return new GamePadReading(true, held, new System.Numerics.Vector2(t.Left.X, t.Left.Y),
            new System.Numerics.Vector2(t.Right.X, t.Right.Y), s.Triggers.Left, s.Triggers.Right);
    }

    private static List<Touch> ReadTouches(int windowWidth, int windowHeight)
    {
        var list = new List<Touch>();
        TouchCollection touches;
        try
        {
            // The panel scales its positions to this display size, so it is set before the state
            // is read to get window pixels.
            TouchPanel.DisplayWidth = windowWidth;
            TouchPanel.DisplayHeight = windowHeight;
            touches = TouchPanel.GetState();
        }
        catch (Exception ex) when (ex is InvalidOperationException or NotSupportedException or NotImplementedException)
        {
            // A platform without touch support yields an empty list, so pads still work.
            return list;
        }
        foreach (var t in touches)
        {
            // Flips y to a bottom-left origin: in a 720-high window, 100 from the top becomes 620.
            var pos = new System.Numerics.Vector2(t.Position.X, windowHeight - t.Position.Y);
            var phase = t.State switch
            {
                TouchLocationState.Pressed => TouchPhase.Began,
                TouchLocationState.Released => TouchPhase.Ended,
                TouchLocationState.Moved => LastTouch.TryGetValue(t.Id, out var last) && last == pos ? TouchPhase.Stationary : TouchPhase.Moved,
                _ => TouchPhase.Canceled,
            };
            if (phase is TouchPhase.Ended or TouchPhase.Canceled) LastTouch.Remove(t.Id);
            else LastTouch[t.Id] = pos;
            list.Add(new Touch(t.Id, pos, phase));
        }
        return list;
    }
}
