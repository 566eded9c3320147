using System.Numerics;
using Content.Core;
using Engine;
using Engine.Desktop;
using Game.Core.Audio;
using Game.Core.Effects;
using Xunit;

namespace Desktop.Tests;

/// <summary>
/// Starts the real App's window (under a virtual display in CI): it boots through the fade cover into the title,
/// the title music plays, and a tap shows the touch ring. A frame is captured and looked at.
/// </summary>
public sealed class TitleWindowTests
{
    private const int GiveUpAtFrame = 1200;

    private sealed class Run
    {
        public Texture? Frame;
        public string[] Texts = Array.Empty<string>();
        public Rect TitleBounds;
        public Func<Vector2, Vector2> WorldToScreen = v => v;
        public string? Music;
        public bool MusicPlaying;
        public bool RingShown;
        public string? Failure;
    }

    [Fact]
    public void TheWindowBootsIntoTheTitleWithItsMusicAndATapShowsTheRing()
    {
        var run = RunApp();
        Assert.Null(run.Failure);
        var frame = run.Frame!;
        Assert.True(PngFile.Save(frame, Path.Combine(AppContext.BaseDirectory, "title_frame.png")));

        Assert.Contains(CoreContent.GAME_TITLE, run.Texts);
        Assert.Equal(PlainTitle.MUSIC_ASSET, run.Music);
        Assert.True(run.MusicPlaying);
        Assert.True(run.RingShown);

        // The cover has faded away: the title's dark blue background shows in a corner, white glyphs in the middle.
        var corner = Sample(run, frame, new Vector2(40, 600));
        Assert.True(corner.b > corner.r && corner.b > 0.15f && corner.r < 0.2f, $"background should be dark blue, was {corner}");
        var light = CountLight(run, frame, run.TitleBounds);
        Assert.True(light > 200, $"expected the title's glyph pixels, found {light}");
    }

    private static Run RunApp()
    {
        var run = new Run();
        var thread = new Thread(() =>
        {
            try
            {
                using var game = App.Program.CreateGame();
                var tappedAt = -1;
                var requested = false;
                game.FrameDrawn += g =>
                {
                    var host = g.Host;
                    var title = Scenes.FindObjectOfType<PlainTitle>();
                    var fade = Scenes.FindObjectOfType<Fade3>();
                    if (tappedAt < 0 && title is { isReady: true } && fade is { isFade: false, alpha: 0f })
                    {
                        tappedAt = g.FramesDrawn;
                        host.Input.SetRaw("Mouse Left", true);
                    }
                    else if (!requested && tappedAt >= 0 && g.FramesDrawn >= tappedAt + 2)
                    {
                        requested = true;
                        run.Texts = host.DrawList.Texts.ToArray();
                        run.TitleBounds = host.DrawList.Commands.Where(c => c.Kind == DrawKind.Text && c.Text == CoreContent.GAME_TITLE)
                            .Select(c => c.WorldBounds).FirstOrDefault();
                        run.WorldToScreen = host.WorldToScreen;
                        var source = BGM.GetInstance()?.audioSource;
                        run.Music = source?.clip?.name;
                        run.MusicPlaying = source?.isPlaying ?? false;
                        run.RingShown = TouchMark.GetInstance()?.effectFirst?.activeSelf ?? false;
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

    private static int CountLight(Run run, Texture frame, Rect world)
    {
        var a = run.WorldToScreen(world.min);
        var b = run.WorldToScreen(world.max);
        var light = 0;
        for (var y = (int)a.Y; y < (int)b.Y; y++)
            for (var x = (int)a.X; x < (int)b.X; x++)
            {
                var c = frame.GetPixel(x, y);
                if (c.r > 0.8f && c.g > 0.8f && c.b > 0.8f) light++;
            }
        return light;
    }
}
