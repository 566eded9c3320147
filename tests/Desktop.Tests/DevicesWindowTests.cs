using System.Text.Json;
using Engine;
using Xunit;

namespace Desktop.Tests;

/// <summary>Sound, the display's sleep switch and frame capture in the real window.</summary>
public sealed class DevicesWindowTests
{
    [Fact]
    public void SoundPlaysForItsLengthAndTheCapturedFrameMakesAScreenshot()
    {
        var (frame, run) = WindowProcess.Run("devices");
        var folder = WindowProcess.FolderOf("devices");
        var report = JsonSerializer.Deserialize<DevicesWindow.Report>(File.ReadAllText(Path.Combine(folder, "devices.json")))!;
        Assert.True(report.PlayingEarly);
        Assert.False(report.PlayingLate);
        if (!report.Silent) Assert.Equal(1, report.InstancesEarly);
        Assert.Equal(0, report.InstancesLate);
        // "Never sleep" holds the display awake; the system's own setting lets it sleep again.
        Assert.Equal((false, true), (report.MaySleepNever, report.MaySleepSystem));

        // The game's screenshot: a 16:9 crop of the captured frame, scaled to 368 x 208 and stored as JPEG at 75.
        var width = frame.Width;
        var height = (int)(width * 0.0625f * 9);
        if (height > frame.Height) { height = frame.Height; width = height / 9 * 16; }
        var crop = frame.Crop((frame.Width - width) / 2, (frame.Height - height) / 2, width, height);
        var shot = ImageCodec.Decode(ImageCodec.EncodeJpeg(TextureScale.Bilinear(crop, 368, 208), 75), "shot")!;
        Assert.Equal((368, 208), (shot.Width, shot.Height));
        // The screenshot shows what the window showed: the title's dark blue, not black, at the same place.
        var sky = shot.GetPixel(300 * 368 / 1136, 560 * 208 / 640);
        var source = crop.GetPixel(300 * crop.Width / 1136, 560 * crop.Height / 640);
        Assert.True(sky.b > sky.r + 0.05f && sky.b > 0.1f, $"the screenshot should show the title's blue, was {sky}");
        Assert.True(Math.Abs(sky.r - source.r) + Math.Abs(sky.g - source.g) + Math.Abs(sky.b - source.b) < 0.1f,
            $"the screenshot pixel {sky} should match the frame's {source}");
        // Outside the texts (which the headless renderer leaves out) both renderers draw the same picture.
        var software = Texture.Decode(File.ReadAllBytes(Path.Combine(folder, "software.png")), "software")!;
        Assert.Equal((frame.Width, frame.Height), (software.Width, software.Height));
        // Screen rectangles of the texts, a little grown for their glyphs' edges.
        var texts = run.TextRects.Select(t => (A: run.WorldToScreen(t.min), B: run.WorldToScreen(t.max))).ToArray();
        double diff = 0;
        var counted = 0;
        for (var y = 0; y < frame.Height; y += 3)
            for (var x = 0; x < frame.Width; x += 3)
            {
                if (texts.Any(t => x >= t.A.X - 4 && x <= t.B.X + 4 && y >= t.A.Y - 4 && y <= t.B.Y + 4)) continue;
                var p = frame.GetPixel(x, y);
                var q = software.GetPixel(x, y);
                diff += Math.Abs(p.r - q.r) + Math.Abs(p.g - q.g) + Math.Abs(p.b - q.b);
                counted++;
            }
        Assert.True(diff / counted / 3 < 0.02, $"mean difference {diff / counted / 3:F4}");
    }
}
