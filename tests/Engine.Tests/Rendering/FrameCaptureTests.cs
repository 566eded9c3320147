/*
 * Renders small scenes and reads single pixels back from the captured frame to check placement,
 * blending, texture orientation, masking and letterboxing. Most tests place boxes, step once so
 * that the frame is built, then capture and compare rounded colours. The last one captures from a
 * routine at the end of the frame instead. Pixel coordinates count up from the bottom left.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Engine.Tests.Rendering;

public sealed class FrameCaptureTests : EngineFixture
{

    /// <summary>
    /// Without a texture the image has no sprite set and shows as a plain block of its colour. The
    /// position is relative to the parent when one is given.
    /// </summary>
    private static Image Box(Vector2 position, Vector2 size, Color color, SceneObject? parent = null, Texture? texture = null)
    {
        var obj = new SceneObject("Box", parent);
        obj.rect.anchoredPosition = position;
        obj.rect.SetSize(size);
        var img = obj.AddComponent<Image>();
        img.color = color;
        if (texture != null) img.sprite = Sprite.FromTexture(texture);
        return img;
    }

    /// <summary>
    /// The picture arrives through a callback, and the result is returned at once, so the callback
    /// must have run before CaptureFrame returns. Step a frame first.
    /// </summary>
    private Texture Capture()
    {
        Texture? frame = null;
        Host.Renderer!.CaptureFrame(t => frame = t);
        return frame!;
    }

    /// <summary>
    /// Rounds to whole steps of 0 to 255, so tests can compare exact numbers instead of fractions.
    /// </summary>
    private static (int R, int G, int B) Rgb(Texture t, int x, int y)
    {
        var c = t.GetPixel(x, y);
        return ((int)MathF.Round(c.r * 255), (int)MathF.Round(c.g * 255), (int)MathF.Round(c.b * 255));
    }

    [Fact]
    public void CapturedFrameShowsQuadsAtTheirPlaceOverTheClearColour()
    {
        // Centred on the screen: the pivot sits at (568, 320), the box spans 518..618 by 270..370.
        Box(Vector2.Zero, new Vector2(100, 100), new Color(1, 0, 0));
        Headless.Step();
        var frame = Capture();
        Assert.Equal((1136, 640), (frame.Width, frame.Height));
        Assert.Equal((255, 0, 0), Rgb(frame, 568, 320));
        // The box holds its left and bottom edge pixels (518, 270) but not the one at its top edge
        // (370), so neighbouring boxes would not overlap.
        Assert.Equal((255, 0, 0), Rgb(frame, 518, 270));
        Assert.Equal((0, 0, 0), Rgb(frame, 517, 320));
        Assert.Equal((0, 0, 0), Rgb(frame, 568, 370));
    }

    [Fact]
    public void TintOpacityAndAdditiveBlendingMix()
    {
        // The green box comes first because the other two must blend over it.
        Box(Vector2.Zero, new Vector2(200, 100), new Color(0, 1, 0));
        Box(new Vector2(-50, 0), new Vector2(50, 50), new Color(1, 0, 0, 0.5f));
        Box(new Vector2(50, 0), new Vector2(50, 50), new Color(1, 0, 0)).additive = true;
        Headless.Step();
        var frame = Capture();
        // Half red over green leaves half of each, 127.5 rounded to 128. The additive box adds
        // full red to full green and gives yellow.
        Assert.Equal((128, 128, 0), Rgb(frame, 518, 320));
        Assert.Equal((255, 255, 0), Rgb(frame, 618, 320));
    }

    [Fact]
    public void TexturesKeepTheirTopRowOnTopAndMasksClip()
    {
        var tex = new Texture(2, 2);
        // Row 1 is the top row of the texture and row 0 the bottom one.
        tex.SetPixel(0, 1, new Color(1, 0, 0));
        tex.SetPixel(1, 1, new Color(0, 1, 0));
        tex.SetPixel(0, 0, new Color(0, 0, 1));
        tex.SetPixel(1, 0, new Color(1, 1, 1));
        Box(Vector2.Zero, new Vector2(100, 100), Color.white, texture: tex);
        var mask = new SceneObject("Mask");
        mask.rect.anchoredPosition = new Vector2(300, 0);
        mask.rect.SetSize(new Vector2(40, 40));
        mask.AddComponent<RectMask>();
        Box(Vector2.Zero, new Vector2(200, 200), Color.white, mask);
        Headless.Step();
        var frame = Capture();
        // The samples sit near the corners of the box, away from its middle at (568, 320), where
        // the four texels meet.
        Assert.Equal((255, 0, 0), Rgb(frame, 530, 360));
        Assert.Equal((0, 255, 0), Rgb(frame, 600, 360));
        Assert.Equal((0, 0, 255), Rgb(frame, 530, 280));
        // The mask spans 848 to 888 by 300 to 340. The white child would reach far beyond it, so
        // 345 and 893 are black only because of the clipping.
        Assert.Equal((255, 255, 255), Rgb(frame, 868, 320));
        Assert.Equal((0, 0, 0), Rgb(frame, 868, 345));
        Assert.Equal((0, 0, 0), Rgb(frame, 893, 320));
    }

    [Fact]
    public void WideWindowIsLetterboxed()
    {
        Host.ScreenSize = new Vector2(2340, 1080);
        var full = new SceneObject("Full");
        full.rect.SetSize(new Vector2(1136, 640));
        full.AddComponent<Image>().color = Color.white;
        Headless.Step();
        var frame = Capture();
        Assert.Equal((2340, 1080), (frame.Width, frame.Height));
        // 1136 x 640 scaled by 1.6875 is 1917 wide, centred: about 211 pixels of border each side.
        Assert.Equal((0, 0, 0), Rgb(frame, 200, 540));
        Assert.Equal((255, 255, 255), Rgb(frame, 220, 540));
        // Row 1079 is the topmost, so the picture fills the full height and has borders only at
        // the sides.
        Assert.Equal((255, 255, 255), Rgb(frame, 2120, 1079));
        Assert.Equal((0, 0, 0), Rgb(frame, 2140, 540));
    }

    [Fact]
    public void EndOfFrameCaptureCanBeCroppedAndScaledToAScreenshot()
    {
        Host.ScreenSize = new Vector2(1024, 768);
        Box(Vector2.Zero, new Vector2(1136, 640), new Color(0, 0, 1));
        var runner = new SceneObject("Runner").AddComponent<RoutineHost>();
        Texture? shot = null;
        // The routine is started before the step, so its wait for the end of the frame is over
        // within that one step.
        runner.StartRoutine(Shoot());
        Headless.Step();
        Assert.NotNull(shot);
        Assert.Equal((368, 208), (shot!.Width, shot.Height));
        Assert.Equal((0, 0, 255), Rgb(shot, 184, 104));
        // JPEG is lossy, so only the size is compared after the round trip.
        var back = ImageCodec.Decode(ImageCodec.EncodeJpeg(shot, 75), "shot")!;
        Assert.Equal((368, 208), (back.Width, back.Height));

        IEnumerator<object?> Shoot()
        {
            yield return WaitEndOfFrame.Instance;
            Host.Renderer!.CaptureFrame(frame =>
            {
                // At 1024 wide the scale is about 0.901, so the picture is about 577 high with
                // borders of about 96 above and below. The crop cuts those off before scaling
                // down.
                var crop = frame.Crop(0, 96, 1024, 576);
                shot = TextureScale.Bilinear(crop, 368, 208);
            });
        }
    }

    /// <summary>
    /// An empty component, needed only as something to start the routine on.
    /// </summary>
    private sealed class RoutineHost : Component
    {
    }
}
