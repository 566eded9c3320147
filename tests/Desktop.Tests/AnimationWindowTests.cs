/*
 * Runs the animation scene in a window of its own process and judges it by sampling pixels of one
 * captured frame. The test starts the job through WindowProcess and gets back a frame and a
 * report, which RunWindow saves on the child's side. The report maps the scene's world points to
 * pixels, so both must come from the same run.
 */
using System.Numerics;
using Engine;
using Engine.Desktop;
using Xunit;

namespace Desktop.Tests;

/// <summary>Opens a window on the animation test scene and checks that a tween, a clip and a second canvas show.</summary>
public sealed class AnimationWindowTests
{
    [Fact]
    public void TweenAndClipHaveMovedTheirPicturesAndTheSecondCanvasIsShown()
    {
        var (frame, run) = WindowProcess.Run("animation");
        Color At(Vector2 world)
        {
            var p = run.WorldToScreen(world);
            return frame.GetPixel((int)p.X, (int)p.Y);
        }

        // Each moving square is sampled twice, since its start must show bare background again.
        // The corner (736, 250) lies 10 units inside the view's edges at x 726 and y 240.
        var cases = new (string What, Vector2 At, Color Expected)[]
        {
            ("tweened square at its end", AnimationScene.TweenEnd, AnimationScene.Tweened),
            ("tweened square left its start", AnimationScene.TweenStart, AnimationScene.Background),
            ("clip square at its end", AnimationScene.ClipEnd, AnimationScene.Clipped),
            ("clip square left its start", AnimationScene.ClipStart, AnimationScene.Background),
            ("second canvas picture", AnimationScene.SubViewCentre, AnimationScene.SubPicture),
            ("second canvas background", AnimationScene.SubViewCorner, AnimationScene.SubBackground),
        };
        foreach (var (what, at, expected) in cases)
        {
            var c = At(at);
            // Alpha is not compared; a background channel of 0.3 passes between 0.2 and 0.4.
            var close = MathF.Abs(expected.r - c.r) < 0.1f && MathF.Abs(expected.g - c.g) < 0.1f && MathF.Abs(expected.b - c.b) < 0.1f;
            Assert.True(close, $"{what}: expected {expected}, was {c}");
        }
    }

    /// <summary>The child-process side: runs the scene in a window and captures a frame once everything has moved.</summary>
    internal static int RunWindow(string png, string report)
    {
        var host = new EngineHost(global::App.Program.Identity);
        using var game = new DesktopGame(host, _ => AnimationScene.Build(), "Animation test");
        var captured = false;
        game.FrameEnded += g =>
        {
            if (g.FramesRun == WindowMain.CaptureAtFrame)
            {
                WindowReport.From(g.Host).Save(report);
                g.CaptureToPng(png, ok =>
                {
                    captured = ok;
                    g.Exit();
                });
            }
            else if (g.FramesRun >= WindowMain.CaptureAtFrame * 15) g.Exit();
        };
        game.Run();
        return captured ? 0 : 1;
    }
}
