using System.Numerics;
using Engine;
using Engine.Desktop;
using XnaMouse = Microsoft.Xna.Framework.Input.Mouse;

namespace Desktop.Tests;

/// <summary>
/// The real pointer of a window job written as frame-by-frame steps: it is moved to world points (y up, as the
/// engine's world), and a click is sent as the window's own button events once the pointer has arrived.
/// </summary>
internal static class WindowPointer
{
    // A busy display may take a few frames to move the pointer; a click before it arrives would land elsewhere.
    private const int MAX_POINTER_WAITS = 120;

    /// <summary>Moves the real pointer to a world point; returns the window pixel (origin top-left) it goes to.</summary>
    public static (int X, int Y) MoveTo(DesktopGame g, Vector2 world)
    {
        var screen = g.Host.WorldToScreen(world);
        var height = g.GraphicsDevice.PresentationParameters.BackBufferHeight;
        var at = ((int)screen.X, height - 1 - (int)screen.Y);
        XnaMouse.SetPosition(at.Item1, at.Item2);
        return at;
    }

    /// <summary>True once the window reads the real pointer at a pixel, or when it has been waited for long enough.</summary>
    public static bool Arrived((int X, int Y) at, ref int waits)
    {
        var now = XnaMouse.GetState();
        return (now.X, now.Y) == at || waits++ >= MAX_POINTER_WAITS;
    }

    /// <summary>
    /// Moves there and, once the pointer has arrived, clicks there with the window's own button events; the numbers
    /// are frames to wait.
    /// </summary>
    public static IEnumerable<int> Click(DesktopGame g, Vector2 world)
    {
        var at = MoveTo(g, world);
        yield return 2;
        for (var waits = 0; !Arrived(at, ref waits); ) yield return 1;
        WindowClick.At(g, at);
        yield return 3;
    }

    /// <summary>
    /// Presses at one world point, draws the pointer to another in ten steps and rests there, runs the steps at the
    /// goal (a capture, say) and lets go. The hold keeps the button down across frames, as the job's own reading
    /// of the real button would otherwise see it up.
    /// </summary>
    public static IEnumerable<int> Drag(DesktopGame g, Vector2 from, Vector2 to, Action<bool> hold, IEnumerable<int>? atGoal = null)
    {
        MoveTo(g, from);
        yield return 2;
        hold(true);
        yield return 3;
        for (var i = 1; i <= 10; i++)
        {
            MoveTo(g, Vector2.Lerp(from, to, i / 10f));
            yield return 2;
        }
        yield return 30;
        foreach (var w in atGoal ?? Array.Empty<int>()) yield return w;
        hold(false);
        yield return 5;
    }

    /// <summary>The world centre of an object's rectangle.</summary>
    public static Vector2 Centre(SceneObject obj)
    {
        var c = obj.rect.GetWorldCorners();
        return (c[0] + c[2]) / 2;
    }
}
