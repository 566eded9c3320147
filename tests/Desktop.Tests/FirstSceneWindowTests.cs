using System.Numerics;
using Content;
using Engine;
using Engine.Desktop;
using Xunit;

namespace Desktop.Tests;

/// <summary>Starts the real App's window (under a virtual display in CI), captures a frame and looks at it.</summary>
public sealed class FirstSceneWindowTests
{
    private const int CaptureAtFrame = 60;
    private const int GiveUpAtFrame = 900;

    private sealed class Run
    {
        public Texture? Frame;
        public string[] Texts = Array.Empty<string>();
        public Rect TextBounds;
        public Func<Vector2, Vector2> WorldToScreen = v => v;
        public string? Failure;
    }

    [Fact]
    public void FirstFrameShowsTheBackgroundPictureAndTheJapaneseLine()
    {
        var run = RunApp();
        Assert.Null(run.Failure);
        var frame = run.Frame!;
        var png = Path.Combine(AppContext.BaseDirectory, "first_scene_frame.png");
        Assert.True(PngFile.Save(frame, png));

        Assert.Contains(DemoContent.FIRST_LINE, run.Texts);

        // Known colours of the background picture, sampled in virtual-screen units.
        var sky = Sample(run, frame, new Vector2(300, 560));
        Assert.True(sky.b > sky.r + 0.2f && sky.b > 0.3f, $"sky should be blue, was {sky}");
        var moon = Sample(run, frame, new Vector2(852, 440));
        Assert.True(moon.r > 0.8f && moon.g is > 0.4f and < 0.7f && moon.b < 0.25f, $"moon should be orange, was {moon}");
        var ground = Sample(run, frame, new Vector2(1110, 15));
        Assert.True(ground.r > ground.g && ground.g > ground.b && ground.r > 0.25f, $"ground should be brown, was {ground}");

        // The text's area holds both the dark band and light glyph pixels.
        var (light, dark) = CountInside(run, frame, run.TextBounds);
        Assert.True(light > 200, $"expected glyph pixels in the text's area, found {light}");
        Assert.True(dark > 200, $"expected the dark band behind the text, found {dark}");
    }

    private static Run RunApp()
    {
        var run = new Run();
        var thread = new Thread(() =>
        {
            try
            {
                using var game = App.Program.CreateGame();
                var requested = false;
                game.FrameDrawn += g =>
                {
                    if (!requested && g.FramesDrawn >= CaptureAtFrame)
                    {
                        requested = true;
                        run.Texts = g.Host.DrawList.Texts.ToArray();
                        run.TextBounds = g.Host.DrawList.Commands.Where(c => c.Kind == DrawKind.Text)
                            .Select(c => c.WorldBounds).FirstOrDefault();
                        var host = g.Host;
                        run.WorldToScreen = host.WorldToScreen;
                        g.Renderer!.CaptureFrame(f =>
                        {
                            run.Frame = f;
                            g.Exit();
                        });
                    }
                    else if (g.FramesDrawn >= GiveUpAtFrame) g.Exit();
                };
                game.Run();
                if (run.Frame == null) run.Failure = "the window closed without a captured frame";
            }
            catch (Exception ex)
            {
                run.Failure = ex.ToString();
            }
        });
        thread.Start();
        if (!thread.Join(TimeSpan.FromSeconds(90))) run.Failure = "the window did not finish within 90 s";
        return run;
    }

    private static Color Sample(Run run, Texture frame, Vector2 world)
    {
        var p = run.WorldToScreen(world);
        return frame.GetPixel((int)p.X, (int)p.Y);
    }

    private static (int Light, int Dark) CountInside(Run run, Texture frame, Rect world)
    {
        var a = run.WorldToScreen(world.min);
        var b = run.WorldToScreen(world.max);
        int light = 0, dark = 0;
        for (var y = (int)a.Y; y < (int)b.Y; y++)
            for (var x = (int)a.X; x < (int)b.X; x++)
            {
                var c = frame.GetPixel(x, y);
                if (c.r > 0.8f && c.g > 0.8f && c.b > 0.8f) light++;
                else if (c.r < 0.25f && c.g < 0.25f && c.b < 0.25f) dark++;
            }
        return (light, dark);
    }
}
