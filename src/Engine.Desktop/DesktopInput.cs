using Microsoft.Xna.Framework.Input;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Engine.Desktop;

/// <summary>
/// Feeds the mouse and the keyboard into the engine's raw input once per frame. Presses and releases come from the
/// window's events in the order they happened, so a click or a key tap that goes down and up between two frames
/// still reaches the engine (which holds such a press for one frame); a second press of a key within one frame, and
/// a second event of a mouse button, wait for the next frame. Each mouse button event counts where it happened, not
/// where the pointer is when the frame starts, and a frame that takes one counts the pointer over the window even if
/// it has left since. The devices' polled state settles whatever the events left open. The pointer's place comes
/// from the window's motion events while the pointer is inside the window (the polled place otherwise). Mouse
/// positions become window pixels with the origin at the bottom-left; keys are named after MonoGame's key names
/// ("Space", "Z").
/// </summary>
public sealed class DesktopInput
{
    private static readonly Dictionary<XnaKeys, string> KeyNames =
        Enum.GetValues<XnaKeys>().Distinct().ToDictionary(k => k, k => k.ToString());

    private static readonly string[] PolledButtons = { "Mouse Left", "Mouse Right" };

    private readonly Queue<(XnaKeys Key, bool Down)> keyEvents = new();
    private readonly HashSet<XnaKeys> heldKeys = new();
    private readonly HashSet<string> heldButtons = new();
    // Reused every frame: what this frame pressed, and the held keys whose release the events may have missed.
    private readonly HashSet<string> pressedThisFeed = new();
    private readonly HashSet<string> buttonsThisFeed = new();
    private readonly List<XnaKeys> released = new();
    private WindowEvents? events;

    /// <summary>Takes the mouse buttons from a window's event watch instead of the once-a-frame polled state.</summary>
    internal void Watch(WindowEvents? windowEvents) => events = windowEvents;

    /// <summary>Records a key going down or up, in the order the window reported it (repeats of a held key are ignored).</summary>
    public void OnKey(XnaKeys key, bool down) => keyEvents.Enqueue((key, down));

    /// <summary>Reads the devices and writes their state into the engine's input.</summary>
    /// <param name="input">The engine's input state.</param>
    /// <param name="windowWidth">The window's drawable width in pixels.</param>
    /// <param name="windowHeight">The window's drawable height in pixels.</param>
    /// <param name="focused">Whether the window has the focus; an unfocused window sees nothing held.</param>
    public void Feed(InputState input, int windowWidth, int windowHeight, bool focused)
    {
        var mouse = Mouse.GetState();
        // The window's own motion events give the pointer's place; the device's polled place is only the fallback,
        // as it may stand still while a button is held and the pointer drags on.
        var (mx, my) = events != null && events.TryGetPointer(out var ex, out var ey) ? (ex, ey) : (mouse.X, mouse.Y);
        var position = new System.Numerics.Vector2(mx, windowHeight - my);
        input.RawMouseOverWindow = focused && Inside(mx, my, windowWidth, windowHeight);
        if (!focused)
        {
            events?.ClearButtons();
            keyEvents.Clear();
            foreach (var b in PolledButtons) SetButton(input, b, false);
            foreach (var k in heldKeys) input.SetRaw(Name(k), false);
            heldKeys.Clear();
            input.RawMousePosition = position;
            return;
        }

        pressedThisFeed.Clear();
        var took = TakeButtonEvents(input);
        input.RawMousePosition = took is { } at ? new System.Numerics.Vector2(at.X, windowHeight - at.Y) : position;
        // A frame that takes button events is judged where they happened, inside the window, even when the pointer
        // has left it since: a quick tap's release may be followed at once by the pointer going out.
        if (took is { } place) input.RawMouseOverWindow = Inside(place.X, place.Y, windowWidth, windowHeight);
        foreach (var name in PolledButtons)
            if (events == null || !events.HasPending(name))
                SetButton(input, name, (name == "Mouse Left" ? mouse.LeftButton : mouse.RightButton) == ButtonState.Pressed);

        while (keyEvents.TryPeek(out var e))
        {
            var name = Name(e.Key);
            if (e.Down && pressedThisFeed.Contains(name)) break;
            keyEvents.Dequeue();
            if (e.Down ? !heldKeys.Add(e.Key) : !heldKeys.Remove(e.Key)) continue;
            input.SetRaw(name, e.Down);
            if (e.Down) pressedThisFeed.Add(name);
        }
        if (keyEvents.Count > 0) return;
        var keyboard = Keyboard.GetState();
        released.Clear();
        foreach (var k in heldKeys)
            if (!keyboard.IsKeyDown(k)) released.Add(k);
        foreach (var k in released)
        {
            heldKeys.Remove(k);
            input.SetRaw(Name(k), false);
        }
    }

    /// <summary>
    /// Takes the waiting button events in order while each can be judged where it happened: a frame has one pointer
    /// position, so an event at another place than the one before waits for the next frame, and so does a second
    /// event of the same button (the engine holds a press for a whole frame, and its release then comes in the next
    /// frame at its own place). A release followed at once by pointer motion is therefore judged where the button
    /// went up, as a press is judged where it went down. Returns the window pixel (origin top-left) of the events
    /// taken, or null for none.
    /// </summary>
    private (int X, int Y)? TakeButtonEvents(InputState input)
    {
        (int X, int Y)? at = null;
        buttonsThisFeed.Clear();
        while (events != null && events.TryPeekButton(out var b))
        {
            var place = (b.X, b.Y);
            if (buttonsThisFeed.Contains(b.Name) || at is { } taken && taken != place) break;
            events.TakeButton();
            at = place;
            buttonsThisFeed.Add(b.Name);
            SetButton(input, b.Name, b.Down);
        }
        return at;
    }

    private static bool Inside(int x, int y, int width, int height) => x >= 0 && y >= 0 && x < width && y < height;

    private void SetButton(InputState input, string name, bool down)
    {
        if (down ? !heldButtons.Add(name) : !heldButtons.Remove(name)) return;
        input.SetRaw(name, down);
    }

    private static string Name(XnaKeys key) => KeyNames.TryGetValue(key, out var n) ? n : key.ToString();
}
