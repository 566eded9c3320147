using Engine;
using Xunit;

namespace Engine.Tests.Assets;

/// <summary>A picture's two copies: the CPU pixels given up behind the backend's copy, and the backend's copy given back on release.</summary>
public sealed class TextureMemoryTests : EngineFixture
{
    private sealed class BackendCopy : IDisposable
    {
        public bool Disposed;
        public void Dispose() => Disposed = true;
    }

    private readonly string root;

    public TextureMemoryTests()
    {
        root = Path.Combine(Headless.PersistentPath, "bundles");
        Directory.CreateDirectory(Path.Combine(root, "pics"));
        var picture = Texture.Solid(3, 2, Color.white, "spot");
        // One red pixel on white, so reading (1, 1) tells whether the right pixels came back.
        picture.SetPixel(1, 1, new Color(1, 0, 0));
        File.WriteAllBytes(Path.Combine(root, "pics", "spot.png"), ImageCodec.EncodePng(picture));
        Host.Bundles.Root = root;
    }

    private Texture Load() => Host.Bundles.LoadAsset<Sprite>("pics", "spot")!.texture;

    [Fact]
    public void A_picture_from_a_file_gives_its_pixels_up_and_reads_them_back_from_the_file_when_asked()
    {
        var t = Load();
        Assert.True(t.DiscardPixels());
        Assert.True(t.PixelsDiscarded);
        // The upload path reads them back without keeping them.
        Assert.Equal(3 * 2 * 4, t.PixelsForUpload().Length);
        // Still true, because reading for an upload did not bring the pixels back for good.
        Assert.True(t.DiscardPixels());
        // A hit test's read brings them back and keeps them from then on.
        Assert.Equal(new Color(1, 0, 0), t.GetPixel(1, 1));
        // False now: once GetPixel has read them the pixels stay in memory, so a hit test does not
        // read the file each time.
        Assert.False(t.DiscardPixels());
        Assert.False(t.PixelsDiscarded);
    }

    [Fact]
    public void Pictures_made_or_edited_in_memory_keep_their_pixels()
    {
        var made = Texture.Solid(2, 2, Color.black);
        Assert.False(made.DiscardPixels());
        var edited = Load();
        edited.Replace(1, 1, new byte[] { 1, 2, 3, 4 });
        Assert.False(edited.DiscardPixels());
        // Releases the edited picture, so that the next Load starts from the file and not from one
        // already marked as edited.
        Host.Bundles.ReleaseAll("pics");
        var painted = Load();
        painted.PixelsForUpload()[0] = 9;
        // The array was written to directly, which the texture cannot notice; Apply is what tells
        // it that the pixels changed.
        painted.Apply();
        Assert.False(painted.DiscardPixels());
    }

    [Fact]
    public void Releasing_the_bundle_gives_the_backend_copy_back_at_once_and_a_picture_still_shown_is_uploaded_again()
    {
        var t = Load();
        var copy = new BackendCopy();
        t.BackendHandle = copy;
        // Equal versions mean that the backend's copy is up to date. After the release they
        // differ, which makes a picture still on screen upload again.
        t.BackendVersion = t.Version;
        // Dropped before the release, so the read at the end has to go back to the file.
        t.DiscardPixels();
        Host.Bundles.Release("pics");
        Assert.True(copy.Disposed);
        Assert.Null(t.BackendHandle);
        Assert.NotEqual(t.Version, t.BackendVersion);
        // The picture stays usable: its pixels come back from the file.
        Assert.Equal(new Color(1, 0, 0), t.GetPixel(1, 1));
    }

    [Fact]
    public void A_file_that_changed_size_or_vanished_reads_back_as_a_transparent_picture_with_one_error_line()
    {
        var t = Load();
        t.DiscardPixels();
        // Deleted only after the pixels were dropped, so the next read finds nothing to restore
        // from.
        File.Delete(Path.Combine(root, "pics", "spot.png"));
        Assert.Equal(Color.clear, t.GetPixel(1, 1));
        Assert.Single(Log.Errors);
        // The transparent pixels are now kept, so later reads do not go back to the missing file.
        Assert.False(t.DiscardPixels());
    }
}
