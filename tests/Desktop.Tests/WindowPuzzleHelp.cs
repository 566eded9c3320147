using System.Numerics;
using Engine.Desktop;
using Game.Puzzles.Framework;
using XnaMouse = Microsoft.Xna.Framework.Input.Mouse;

namespace Desktop.Tests;

/// <summary>The window jobs' way past a puzzle's start help: a click at the screen's centre turns each page.</summary>
internal static class WindowPuzzleHelp
{
    /// <summary>The screen's mode by name ("None" while its start help shows), for any screen of the pattern.</summary>
    public static string Mode(PuzzleBase screen) => screen.GetType().GetField("activeMode")?.GetValue(screen)?.ToString() ?? "";

    /// <summary>
    /// One frame's step: while the shown screen is in its help it clicks a page away and asks for
    /// <paramref name="clickWait"/> frames of waiting; true once play has begun.
    /// </summary>
    public static bool ClickAway(DesktopGame g, PuzzleBase? screen, ref int wait, int clickWait = 10)
    {
        if (screen is not { isShow: true }) return false;
        var mode = Mode(screen);
        if (mode == "None")
        {
            ClickCentre(g);
            wait = clickWait;
            return false;
        }
        return mode == "Main";
    }

    /// <summary>Moves the real pointer to the screen's centre and clicks there.</summary>
    public static void ClickCentre(DesktopGame g)
    {
        var p = g.Host.WorldToScreen(new Vector2(568, 320));
        XnaMouse.SetPosition((int)p.X, g.GraphicsDevice.PresentationParameters.BackBufferHeight - 1 - (int)p.Y);
        WindowClick.AtPointer(g);
    }
}
