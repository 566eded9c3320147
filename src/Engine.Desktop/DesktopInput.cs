using Microsoft.Xna.Framework.Input;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Engine.Desktop;

/// <summary>
/// Feeds the mouse and the keyboard into the engine's raw input once per frame. Mouse positions become window pixels
/// with the origin at the bottom-left; keys are named after MonoGame's key names ("Space", "Enter", "Z").
/// </summary>
public sealed class DesktopInput
{
    private static readonly Dictionary<XnaKeys, string> KeyNames =
        Enum.GetValues<XnaKeys>().Distinct().ToDictionary(k => k, k => k.ToString());

    private readonly HashSet<XnaKeys> held = new();
    private readonly HashSet<XnaKeys> now = new();

    /// <summary>Reads the devices and writes their state into the engine's input.</summary>
    /// <param name="input">The engine's input state.</param>
    /// <param name="windowWidth">The window's drawable width in pixels.</param>
    /// <param name="windowHeight">The window's drawable height in pixels.</param>
    /// <param name="focused">Whether the window has the focus; an unfocused window sees no keys held.</param>
    public void Feed(InputState input, int windowWidth, int windowHeight, bool focused)
    {
        var mouse = Mouse.GetState();
        input.RawMousePosition = new System.Numerics.Vector2(mouse.X, windowHeight - mouse.Y);
        input.RawMouseOverWindow = focused && mouse.X >= 0 && mouse.Y >= 0 && mouse.X < windowWidth && mouse.Y < windowHeight;
        input.SetRaw("Mouse Left", focused && mouse.LeftButton == ButtonState.Pressed);
        input.SetRaw("Mouse Right", focused && mouse.RightButton == ButtonState.Pressed);

        now.Clear();
        if (focused)
            foreach (var k in Keyboard.GetState().GetPressedKeys()) now.Add(k);
        foreach (var k in held)
            if (!now.Contains(k)) input.SetRaw(Name(k), false);
        foreach (var k in now)
            if (!held.Contains(k)) input.SetRaw(Name(k), true);
        held.Clear();
        held.UnionWith(now);
    }

    private static string Name(XnaKeys key) => KeyNames.TryGetValue(key, out var n) ? n : key.ToString();
}
