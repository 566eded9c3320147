using Engine.Desktop;
using XnaMouse = Microsoft.Xna.Framework.Input.Mouse;

namespace Desktop.Tests;

/// <summary>
/// A left click where the real pointer rests, sent as the window's own button events (a press and its release back
/// to back), so it takes the same path as a player's quick click.
/// </summary>
internal static class WindowClick
{
    public static void AtPointer(DesktopGame game)
    {
        Button(game, true);
        Button(game, false);
    }

    /// <summary>A press and its release back to back at a window pixel (origin top-left), wherever the pointer rests.</summary>
    public static void At(DesktopGame game, (int X, int Y) pixel)
    {
        SdlEvents.MouseButton(game.Window.Handle, true, pixel.X, pixel.Y);
        SdlEvents.MouseButton(game.Window.Handle, false, pixel.X, pixel.Y);
    }

    /// <summary>The left button going down (true) or up where the real pointer rests, as a drag begins or ends.</summary>
    public static void Button(DesktopGame game, bool down)
    {
        var at = XnaMouse.GetState();
        SdlEvents.MouseButton(game.Window.Handle, down, at.X, at.Y);
    }
}
