using System.Numerics;
using Content;
using Engine;
using Xunit;

namespace Desktop.Tests;

/// <summary>Starts the real App's window (under a virtual display in CI), captures a frame and looks at it.</summary>
public sealed class FirstSceneWindowTests
{
    [Fact]
    public void FirstFrameShowsTheBackgroundPictureAndTheJapaneseLine()
    {
        var (frame, run) = WindowProcess.Run("first-scene");
        Assert.Contains(DemoContent.FIRST_LINE, run.Texts);

        // Known colours of the background picture, sampled in virtual-screen units.
        var sky = Sample(run, frame, new Vector2(300, 560));
        Assert.True(sky.b > sky.r + 0.2f && sky.b > 0.3f, $"sky should be blue, was {sky}");
        var moon = Sample(run, frame, new Vector2(852, 440));
        Assert.True(moon.r > 0.8f && moon.g is > 0.4f and < 0.7f && moon.b < 0.25f, $"moon should be orange, was {moon}");
        var ground = Sample(run, frame, new Vector2(1110, 15));
        Assert.True(ground.r > ground.g && ground.g > ground.b && ground.r > 0.25f, $"ground should be brown, was {ground}");

        // The text's area holds both the dark band and light glyph pixels.
        var (light, dark) = CountInside(run, frame, run.TextRect);
        Assert.True(light > 200, $"expected glyph pixels in the text's area, found {light}");
        Assert.True(dark > 200, $"expected the dark band behind the text, found {dark}");
    }

    private static Color Sample(WindowReport run, Texture frame, Vector2 world)
    {
        var p = run.WorldToScreen(world);
        return frame.GetPixel((int)p.X, (int)p.Y);
    }

    private static (int Light, int Dark) CountInside(WindowReport run, Texture frame, Rect world)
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
