/*
 * Tests the slot pictures of GameSlotScreenshot: cropping a frame to 16:9, scaling it to 368 by
 * 208, keeping it in memory and writing it as a JPEG. StateHost supplies the save folder and runs
 * the coroutines, while FakeRenderer stands in for the frame capture. The failure tests check that
 * a bad slot number, file or renderer ends in a log line rather than an exception, and Log.Errors
 * is counted to prove it.
 */
using Engine;
using Game.Core.State;
using Xunit;

namespace Game.Tests.Core.State;

public sealed class ScreenshotTests : IDisposable
{
    /// <summary>
    /// With Frame null the callback is never called, which is how a renderer that does not answer
    /// is played.
    /// </summary>
    private sealed class FakeRenderer : IRenderBackend
    {
        public Texture? Frame;
        public void CaptureFrame(Action<Texture> done)
        {
            if (Frame != null) done(Frame);
        }
    }

    private readonly StateHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Blue, with the given number of columns at the left edge in red, so a wrong crop offset shows
    /// up as red pixels.
    /// </summary>
    private static Texture Screen(int width, int height, int redColumns = 0)
    {
        var t = Texture.Solid(width, height, Color.FromBytes(0, 0, 255));
        for (var x = 0; x < redColumns; x++)
            for (var y = 0; y < height; y++) t.SetPixel(x, y, Color.FromBytes(255, 0, 0));
        return t;
    }

    /// <summary>
    /// The larger 16:9 part that fits is centred. 2340x1080 is too wide: 1080 * 16 / 9 = 1920, and
    /// (2340 - 1920) / 2 = 210. 1024x768 is too high: 1024 * 9 / 16 = 576, and (768 - 576) / 2 =
    /// 96. For 1136x640 the height becomes 639, and the one spare row halves to 0.
    /// </summary>
    [Theory]
    [InlineData(2340, 1080, 210, 0, 1920, 1080)]
    [InlineData(1024, 768, 0, 96, 1024, 576)]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1136, 640, 0, 0, 1136, 639)]
    public void CropIsTheCentredSixteenByNinePart(int w, int h, int x, int y, int cw, int ch)
    {
        Assert.Equal((x, y, cw, ch), GameSlotScreenshot.CropRect(w, h));
    }

    [Fact]
    public void ScreenshotIsCroppedScaledKeptAndWrittenAsJpeg()
    {
        var shots = new GameSlotScreenshot();
        shots.CreateScreenShot(1, Screen(2340, 1080, redColumns: 210));
        var picture = shots.screenshots[1]!;
        Assert.Equal((368, 208), (picture.Width, picture.Height));
        // The 210 red columns lie outside the crop: none of them may show.
        Assert.True(picture.GetPixel(0, 104).r < 0.01f);
        // Decodes the file itself, since the checks above only cover the picture in memory.
        var decoded = ImageCodec.Decode(File.ReadAllBytes(host.PathOf("screenshot1.jpg")), "check")!;
        Assert.Equal((368, 208), (decoded.Width, decoded.Height));
        var sprite = shots.CreateSprite(1)!;
        Assert.Equal((GameSlotScreenshot.SPRITE_RECT, 200f), (sprite.rect, sprite.pixelsPerUnit));
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void SlotThreeIsASilentNoOpAndOtherSlotsAreRefusedWithOneLine()
    {
        var shots = new GameSlotScreenshot();
        // Slot 3 belongs to the automatic save, which has no picture, so the call is accepted
        // without an error and stores nothing.
        shots.CreateScreenShot(3, Screen(64, 36));
        Assert.Null(shots.screenshots[3]);
        Assert.False(File.Exists(host.PathOf("screenshot3.jpg")));
        Assert.Empty(Log.Errors);

        shots.CreateScreenShot(4, Screen(64, 36));
        Assert.Single(Log.Errors);
        shots.CreateScreenShot(-1, Screen(64, 36));
        Assert.Equal(2, Log.Errors.Count);
        Assert.Empty(Directory.GetFiles(host.Headless.PersistentPath, "*.jpg"));
    }

    [Fact]
    public void UnwritableScreenshotIsLoggedAndTheCallerGoesOn()
    {
        // A path below a plain file can never be a folder, so the write is bound to fail.
        var blocker = host.PathOf("blocker");
        File.WriteAllText(blocker, "x");
        var saved = AppPaths.PersistentDataPath;
        AppPaths.PersistentDataPath = Path.Combine(blocker, "sub");
        try
        {
            var shots = new GameSlotScreenshot();
            shots.CreateScreenShot(0, Screen(160, 90));
            // The picture stays usable in memory although its file could not be written.
            Assert.NotNull(shots.screenshots[0]);
            Assert.Single(Log.Errors);
        }
        finally
        {
            // The path is static and has to be restored even when an assertion fails, or later
            // code would use the blocked folder.
            AppPaths.PersistentDataPath = saved;
        }
    }

    [Fact]
    public void LoadAllTakesGoodFilesAndSkipsBrokenOrMissingOnes()
    {
        new GameSlotScreenshot().CreateScreenShot(0, Screen(320, 180));
        // Starts with the JPEG marker 0xFF 0xD8 but holds no image, so it fails only on decoding.
        // It accounts for the single error expected below; the absent picture of slot 2 logs
        // nothing.
        File.WriteAllBytes(host.PathOf("screenshot1.jpg"), new byte[] { 0xFF, 0xD8, 1, 2, 3 });
        var shots = new GameSlotScreenshot();
        host.Run(shots.LoadAllCoroutine(host.Runner));
        Assert.True(shots.isLoaded);
        Assert.Equal((368, 208), (shots.screenshots[0]!.Width, shots.screenshots[0]!.Height));
        Assert.Null(shots.screenshots[1]);
        Assert.Null(shots.CreateSprite(2));
        Assert.Single(Log.Errors);
    }

    [Fact]
    public void UndecodableBytesKeepThePictureTheSlotHad()
    {
        var shots = new GameSlotScreenshot();
        shots.CreateScreenShot(2, Screen(320, 180));
        var before = shots.screenshots[2];
        // Both undecodable and null bytes return false, and the slot must still hold the very same
        // texture object.
        Assert.False(shots.ReadFromBuffer(2, new byte[] { 1, 2, 3 }));
        Assert.False(shots.ReadFromBuffer(2, null));
        Assert.Same(before, shots.screenshots[2]);
    }

    [Fact]
    public void CaptureRoutineUsesTheRenderedFrameAndGivesUpOnASilentRenderer()
    {
        var renderer = new FakeRenderer { Frame = Screen(1024, 768) };
        host.Headless.Engine.Renderer = renderer;
        var shots = new GameSlotScreenshot();
        host.Run(shots.CreateScreenShotCoroutine(0));
        Assert.NotNull(shots.screenshots[0]);

        // Now the callback never comes, so the coroutine has to end by itself, with one error and
        // no picture.
        renderer.Frame = null;
        host.Run(shots.CreateScreenShotCoroutine(1));
        Assert.Null(shots.screenshots[1]);
        Assert.Single(Log.Errors);
    }
}
