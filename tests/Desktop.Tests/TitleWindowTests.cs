using Game.Scenes;
using System.Numerics;
using Content.Core;
using Engine;
using Xunit;

namespace Desktop.Tests;

/// <summary>
/// Starts the real App's window (under a virtual display in CI): it boots through the fade cover into the title,
/// the title music plays, and a tap shows the touch ring.
/// </summary>
public sealed class TitleWindowTests
{
    [Fact]
    public void TheWindowBootsIntoTheTitleWithItsMusicAndATapShowsTheRing()
    {
        var (frame, run) = WindowProcess.Run("title");
        var facts = TitleWindowJob.Load(WindowProcess.FolderOf("title"));
        Assert.Contains(CoreContent.GAME_TITLE, run.Texts);
        Assert.Equal(Title.TITLE_MUSIC_ASSET, facts.Music);
        Assert.True(facts.MusicPlaying);
        Assert.True(facts.RingShown);

        // The cover has faded away: the title's dark blue background shows in a corner, white glyphs in the middle.
        var p = run.WorldToScreen(new Vector2(40, 300));
        var corner = frame.GetPixel((int)p.X, (int)p.Y);
        Assert.True(corner.b > corner.r && corner.b > 0.15f && corner.r < 0.2f, $"background should be dark blue, was {corner}");
        var light = CountLight(run, frame, run.TextRect);
        Assert.True(light > 200, $"expected the title's glyph pixels, found {light}");
    }

    private static int CountLight(WindowReport run, Texture frame, Rect world)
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
