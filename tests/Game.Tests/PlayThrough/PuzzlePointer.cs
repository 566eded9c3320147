using System.Numerics;
using Engine;
using Game.Core.State;
using Game.UI.Windows;

namespace Game.Tests.PlayThrough;

/// <summary>
/// The pointer moves a player makes on a puzzle screen, on a headless host whose window is the virtual screen:
/// taps, presses, drags and waits. Every wait taps through the message window (a screen's help pages) whenever it
/// shows, and fails with a message naming what did not happen.
/// </summary>
public sealed class PuzzlePointer
{
    /// <summary>Where a tap reads the message window's page on, clear of every screen's buttons.</summary>
    public static readonly Vector2 MessagePoint = At(568, 400);

    private readonly HeadlessHost host;

    public PuzzlePointer(HeadlessHost host) => this.host = host;

    public HeadlessHost Host => host;

    /// <summary>A layout point (x right, y down from the screen's top left) as a screen point.</summary>
    public static Vector2 At(float x, float yDown) => new(x, GlobalStates.VIRTUAL_SCREEN_HEIGHT - yDown);

    /// <summary>The screen point at the centre of an object's rectangle.</summary>
    public Vector2 CentreOf(SceneObject obj) => host.Engine.WorldToScreen(obj.rect.LocalToWorldPoint(obj.rect.rect.center));

    /// <summary>Presses and releases at a screen point, a frame each.</summary>
    public void Tap(Vector2 screen) => host.Tap(screen);

    public void Tap(float x, float yDown) => host.Tap(At(x, yDown));

    /// <summary>Moves to a screen point, runs a frame, presses and runs another.</summary>
    public void Press(Vector2 screen)
    {
        MoveTo(screen);
        Hold(true);
        host.Step();
    }

    /// <summary>Moves the pointer (held or not) to a screen point and runs a frame.</summary>
    public void MoveTo(Vector2 screen)
    {
        host.MoveMouse(screen);
        host.Step();
    }

    /// <summary>Lets go of the button and runs a frame.</summary>
    public void Release()
    {
        Hold(false);
        host.Step();
    }

    /// <summary>Presses at a point, moves through the path a frame a point and lets go at its last point.</summary>
    public void Drag(Vector2 from, params Vector2[] path)
    {
        Press(from);
        foreach (var p in path) MoveTo(p);
        Release();
    }

    public void Hold(bool down) => host.Engine.Input.SetRaw("Mouse Left", down);

    public void Frames(int frames = 1) => host.Step(frames);

    public void Seconds(float seconds) => host.RunSeconds(seconds);

    /// <summary>Reads the page of the message window when one shows (a tap), else runs a frame.</summary>
    public void Idle()
    {
        if (MessageWindow.GetInstance() is { isShow: true, activeMode: MessageWindow.Mode.Main }) Tap(MessagePoint);
        else host.Step();
    }

    /// <summary>Runs frames until the condition holds, reading any message window that shows meanwhile; fails after the limit.</summary>
    public void Until(Func<bool> condition, string what, int maxFrames = 900)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return;
            Idle();
        }
        if (!condition()) throw new Xunit.Sdk.XunitException($"{what} did not happen within {maxFrames} frames");
    }
}
