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

    /// <summary>The left button going down (true) or up where the real pointer rests, as a drag begins or ends.</summary>
    public static void Button(DesktopGame game, bool down)
    {
        var at = XnaMouse.GetState();
        SdlEvents.MouseButton(game.Window.Handle, down, at.X, at.Y);
    }
}
