/*
 * Decodes a bundle ahead with Prefetch and checks that later loads give the same results as
 * without it, in assets, reference counts and logged errors; the constructor writes one bundle
 * with a good picture, a broken one and a text.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Assets;

/// <summary>Bundles decoded ahead on a worker: their loads find the decoded assets, as if they had been read then.</summary>
public sealed class PrefetchTests : EngineFixture
{
    private readonly string root;

    public PrefetchTests()
    {
        root = Path.Combine(Headless.PersistentPath, "bundles");
        Directory.CreateDirectory(Path.Combine(root, "shared"));
        var picture = Texture.Solid(2, 2, new Color(0, 0, 1), "dot");
        File.WriteAllBytes(Path.Combine(root, "shared", "dot.png"), ImageCodec.EncodePng(picture));
        // Too short to be a PNG, so decoding it must fail.
        File.WriteAllBytes(Path.Combine(root, "shared", "broken.png"), new byte[] { 1, 2, 3 });
        File.WriteAllText(Path.Combine(root, "shared", "note.txt"), "text");
        Host.Bundles.Root = root;
    }

    [Fact]
    public void A_prefetched_picture_loads_as_a_sprite_or_a_texture_with_its_pixels_and_takes_a_reference()
    {
        Host.Bundles.Prefetch("shared");
        var sprite = Host.Bundles.LoadAsset<Sprite>("shared", "dot");
        Assert.NotNull(sprite);
        Assert.Equal(new Color(0, 0, 1), sprite!.texture.GetPixel(1, 1));
        // One load, one reference: Prefetch itself takes none.
        Assert.Equal(1, Host.Bundles.RefCount("shared"));
        Assert.Equal("text", Host.Bundles.LoadAsset<TextAsset>("shared", "note")!.text);
        // The same picture serves as a texture as well as a sprite, whichever is asked for first.
        Assert.NotNull(Host.Bundles.LoadAsset<Texture>("shared", "dot"));
    }

    [Fact]
    public void A_file_that_fails_to_decode_ahead_logs_one_line_and_loads_as_missing()
    {
        Host.Bundles.Prefetch("shared");
        Assert.Null(Host.Bundles.LoadAsset<Sprite>("shared", "broken"));
        // One line for prefetch and load together, so the failure is not reported a second time.
        Assert.Single(Log.Errors);
    }

    [Theory]
    [InlineData("absent")]
    [InlineData("../shared")]
    public void A_missing_or_refused_bundle_is_ignored(string bundle)
    {
        Host.Bundles.Prefetch(bundle);
        // Prefetch stays silent on a bad name, whereas LoadAsset logs an error for a refused one.
        Assert.Empty(Log.Errors);
        Assert.Equal(0, Host.Bundles.RefCount(bundle));
    }
}
