/*
 * Checks the image codec, the bilinear scaler and the pixel access of Texture on pictures made in
 * code. The codec tests encode and decode again, or feed damaged bytes and expect null and one
 * logged error. The scaling tests compare small results with values worked out by hand and a large
 * one with a second route to the same size. Throughout, y counts from the bottom row, while the
 * Pixels array begins with the top row, four bytes to a pixel.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Imaging;

public sealed class ImagingTests : EngineFixture
{
    /// <summary>
    /// Red rises from 0 to 255 along x and green along y, so position and orientation can be read
    /// from a colour. Both sizes must be at least 2, since the divisors are w - 1 and h - 1.
    /// </summary>
    private static Texture Gradient(int w, int h)
    {
        var t = new Texture(w, h, "gradient");
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
                t.SetPixel(x, y, Color.FromBytes((byte)(x * 255 / (w - 1)), (byte)(y * 255 / (h - 1)), 128));
        return t;
    }

    [Fact]
    public void JpegRoundTripOfAScreenshotKeepsSizeAndPicture()
    {
        var src = Gradient(368, 208);
        var jpeg = ImageCodec.EncodeJpeg(src, 75);
        // FF D8 is the marker that opens a JPEG stream.
        Assert.Equal(0xFF, jpeg[0]);
        Assert.Equal(0xD8, jpeg[1]);
        var back = ImageCodec.Decode(jpeg, "shot")!;
        Assert.Equal(368, back.Width);
        Assert.Equal(208, back.Height);
        double err = 0;
        // Only red, green and blue are compared; JPEG carries no alpha.
        for (var i = 0; i < src.Pixels.Length; i += 4)
            for (var k = 0; k < 3; k++) err += Math.Abs(src.Pixels[i + k] - back.Pixels[i + k]);
        Assert.True(err / (368 * 208 * 3) < 3, $"mean error {err / (368 * 208 * 3)}");
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(368, 208)]
    [InlineData(1136, 640)]
    public void PngRoundTripKeepsEveryPixelAndItsAlpha(int w, int h)
    {
        var src = new Texture(w, h);
        // Random bytes fill the alpha as well, so colours under low alpha must also come back
        // exact. The seed makes a failure repeatable.
        new Random(w).NextBytes(src.Pixels);
        var png = ImageCodec.EncodePng(src);
        Assert.Equal(new byte[] { 137, 80, 78, 71 }, png[..4]);
        var back = ImageCodec.Decode(png, "frame")!;
        Assert.Equal((w, h), (back.Width, back.Height));
        Assert.Equal(src.Pixels, back.Pixels);
    }

    [Fact]
    public void JpegQualityIsHonoured()
    {
        var noisy = new Texture(368, 208);
        // Noise compresses poorly, so the quality setting shows clearly in the length.
        new Random(7).NextBytes(noisy.Pixels);
        var low = ImageCodec.EncodeJpeg(noisy, 10).Length;
        var mid = ImageCodec.EncodeJpeg(noisy, 75).Length;
        var high = ImageCodec.EncodeJpeg(noisy, 100).Length;
        Assert.True(low < mid && mid < high, $"{low} {mid} {high}");
    }

    [Theory]
    [InlineData(null)]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0xFF, 0xD8, 0xFF, 0, 1, 2 })]
    public void UndecodableBytesGiveNullAndOneErrorLine(byte[]? data)
    {
        // Leaves only lines from this decode to be counted.
        Log.Clear();
        Assert.Null(ImageCodec.Decode(data, "bad"));
        Assert.Single(Log.Errors);
    }

    public static TheoryData<string, byte[]> DamagedPictures
    {
        // xunit reads this static property without a test instance, so it cannot count on a host
        // made by the fixture's constructor.
        get
        {
            var png = ImageCodec.EncodePng(Texture.Solid(40, 30, Color.FromBytes(200, 40, 40)));
            var data = new TheoryData<string, byte[]>
            {
                { "a PNG cut in half", png[..(png.Length / 2)] },
                { "a PNG cut to 60 bytes", png[..60] },
            };
            // Runs of random bytes, some of which an older format without a signature would take for a picture.
            var random = new Random(38);
            // The fixed seed gives the same forty blocks on each read, so a case name stands for
            // the same bytes. Lengths run from 18 to 2047, as the upper bound is exclusive.
            for (var i = 0; i < 40; i++)
            {
                var bytes = new byte[random.Next(18, 2048)];
                random.NextBytes(bytes);
                data.Add($"random bytes {i}", bytes);
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(DamagedPictures))]
    public void A_damaged_picture_gives_no_texture_and_one_printable_line_that_names_it(string what, byte[] data)
    {
        Log.Clear();
        Assert.Null(ImageCodec.Decode(data, "item001_icon"));
        var line = Assert.Single(Log.Errors);
        Assert.StartsWith("Picture item001_icon could not be decoded: ", line);
        // The log writes control characters as a backslash, x and two digits; finding none means
        // the reason held no raw bytes of the picture.
        Assert.DoesNotContain("\\x", line);
        // Asks for a reason of more than four characters after the prefix; the case name is shown
        // on failure.
        Assert.True(line.Length > "Picture item001_icon could not be decoded: ".Length + 4, what);
    }

    [Fact]
    public void BilinearUpscaleOfTwoPixelsInterpolatesBetweenCentres()
    {
        var src = new Texture(2, 1);
        src.SetPixel(0, 0, Color.black);
        src.SetPixel(1, 0, Color.white);
        var up = TextureScale.Bilinear(src, 4, 1);
        // The new centres fall at -0.25, 0.25, 0.75 and 1.25 in source pixels. The outer two clamp
        // to 0 and 255; the inner ones give 63.75 and 191.25, rounded to 64 and 191.
        Assert.Equal(new byte[] { 0, 64, 191, 255 }, Enumerable.Range(0, 4).Select(x => up.Pixels[x * 4]).ToArray());
        Assert.All(Enumerable.Range(0, 4), x => Assert.Equal(255, up.Pixels[x * 4 + 3]));
    }

    [Fact]
    public void BilinearDownscaleAveragesBlocksAndKeepsOrientation()
    {
        // 4 x 2: left half red values 0 and 100, right half 200 and 250; top row opaque, bottom row transparent.
        var src = new Texture(4, 2);
        byte[] reds = { 0, 100, 200, 250 };
        for (var x = 0; x < 4; x++)
        {
            src.SetPixel(x, 1, Color.FromBytes(reds[x], 0, 0, 255));
            src.SetPixel(x, 0, Color.FromBytes(reds[x], 0, 0, 0));
        }
        var down = TextureScale.Bilinear(src, 2, 1);
        // Each new pixel covers a 2 x 2 block: (0 + 100) / 2 = 50, (200 + 250) / 2 = 225, and
        // alpha (255 + 0) / 2 = 127.5, rounded to 128.
        Assert.Equal(50, down.Pixels[0]);
        Assert.Equal(225, down.Pixels[4]);
        Assert.Equal(128, down.Pixels[3]);

        // Scaling to the same size must change no byte.
        var same = TextureScale.Bilinear(src, 4, 2);
        Assert.Equal(src.Pixels, same.Pixels);
    }

    [Fact]
    public void LargeResizeOnWorkersMatchesTheRowByRowResult()
    {
        var big = Gradient(1136, 640);
        // Changes the size and pixels of big itself, unlike Bilinear, which returns a new texture.
        TextureScale.BilinearInPlace(big, 368, 208);
        Assert.Equal((368, 208), (big.Width, big.Height));
        var small = TextureScale.Bilinear(Gradient(1136, 640).Crop(0, 0, 1136, 640), 368, 208);
        Assert.Equal(small.Pixels, big.Pixels);
        // The last argument is the number of decimals compared. No green at row 0 and full green
        // at row 207 show that the picture was not flipped.
        Assert.Equal(0, big.GetPixel(0, 0).g, 1);
        Assert.Equal(1, big.GetPixel(0, 207).g, 1);
    }

    [Fact]
    public void AlphaReadsCountRowsFromTheBottom()
    {
        var t = new Texture(3, 2);
        t.SetPixel(2, 1, new Color(1, 1, 1, 1));
        t.SetPixel(0, 0, new Color(1, 1, 1, 0.5f));
        Assert.Equal(1f, t.GetAlpha(2, 1));
        // Half alpha is stored as a byte, 127.5 rounded to 128, so it does not read back as
        // exactly 0.5.
        Assert.Equal(128 / 255f, t.GetAlpha(0, 0), 4);
        Assert.Equal(0f, t.GetAlpha(1, 0));
        // Coordinates outside the picture read as transparent instead of throwing.
        Assert.Equal(0f, t.GetAlpha(-1, 0));
        Assert.Equal(0f, t.GetAlpha(3, 1));
        // The pixel set at y = 1, the upper row, lies in the first stored row: third pixel, fourth
        // byte.
        Assert.Equal(255, t.Pixels[2 * 4 + 3]);
    }

    [Fact]
    public void PixelBlocksRoundTripAndCropTakesTheRightCorner()
    {
        var t = Gradient(8, 4);
        var block = t.GetPixels(2, 1, 3, 2);
        Assert.Equal(t.GetPixel(2, 1), block[0]);
        // The 3 x 2 block runs row by row from (2, 1), so index 5 is its second row, third column:
        // (4, 2).
        Assert.Equal(t.GetPixel(4, 2), block[5]);
        var copy = new Texture(8, 4);
        copy.SetPixels(t.GetPixels());
        Assert.Equal(t.Pixels, copy.Pixels);

        var crop = t.Crop(2, 1, 3, 2);
        Assert.Equal(block, crop.GetPixels());
        // Only x 6 to 7 at y 3 lie inside the 8 x 4 source. Crop pixel (1, 0) is source (7, 3);
        // (3, 3) would be (9, 6) and comes out clear.
        var outside = t.Crop(6, 3, 4, 4);
        Assert.Equal(t.GetPixel(7, 3), outside.GetPixel(1, 0));
        Assert.Equal(Color.clear, outside.GetPixel(3, 3));
    }
}
