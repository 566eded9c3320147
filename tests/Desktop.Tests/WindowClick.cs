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
        var at = XnaMouse.GetState();
        SdlEvents.MouseButton(game.Window.Handle, true, at.X, at.Y);
        SdlEvents.MouseButton(game.Window.Handle, false, at.X, at.Y);
    }
}
