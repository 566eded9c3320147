using System.Numerics;
using Engine.Desktop;

namespace Desktop.Tests;

/// <summary>
/// Clicks of a window job by the real pointer: the pointer moves first, and once it has arrived a press and its
/// release reach the window as its own button events; a few frames pass before the job goes on.
/// </summary>
internal sealed class WindowClicks
{
    private bool pressPending;
    private (int X, int Y) pressAt;
    private int pointerWaits;

    /// <summary>Frames the job still skips.</summary>
    public int wait;

    /// <summary>True when this frame belongs to a click (waiting, or delivering the press): the job skips it.</summary>
    public bool Busy(DesktopGame g)
    {
        if (wait > 0)
        {
            wait--;
            return true;
        }
        if (!pressPending) return false;
        if (!WindowPointer.Arrived(pressAt, ref pointerWaits)) return true;
        WindowClick.At(g, pressAt);
        pressPending = false;
        wait = 3;
        return true;
    }

    /// <summary>Moves the pointer to a world point and clicks there once it has arrived.</summary>
    public void Click(DesktopGame g, Vector2 world)
    {
        pressAt = WindowPointer.MoveTo(g, world);
        pointerWaits = 0;
        pressPending = true;
        wait = 2;
    }
}
