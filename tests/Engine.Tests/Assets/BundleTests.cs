/*
 * Loads assets from small bundle folders written to disk and checks reference counts, variants,
 * refused names and templates. The constructor writes the folders and then points the shared
 * Host.Bundles at their root; each folder is one bundle, and its files are the assets, named
 * without extension. Tests add files of their own where they need them. Templates are registered
 * from code instead, and form bundles that have no folder. Log.Errors shows how many failures were
 * reported.
 */
using Engine;

namespace Engine.Tests.Assets;

public class BundleTests : EngineFixture
{
    private readonly string root;

    public BundleTests()
    {
        root = Path.Combine(Headless.PersistentPath, "bundles");
        Write("plain", "note.txt", "plain text");
        Write("etc_asset", "label.txt", "default");
        // A variant lives in a folder named after the bundle, a dot and the variant.
        Write("etc_asset.lang_ja", "label.txt", "日本語");
        Host.Bundles.Root = root;
    }

    private void Write(string bundle, string file, string text)
    {
        // Does nothing if the folder exists, so Write can also add a file to an existing bundle.
        Directory.CreateDirectory(Path.Combine(root, bundle));
        File.WriteAllText(Path.Combine(root, bundle, file), text);
    }

    [Fact]
    public void Contains_tells_a_missing_asset_without_a_reference_or_a_stale_listing()
    {
        var b = Host.Bundles;
        Assert.True(b.Contains<TextAsset>("plain", "note"));
        Assert.False(b.Contains<TextAsset>("plain", "later"));
        // The type counts too: a text file does not answer for a texture of the same name.
        Assert.False(b.Contains<Texture>("plain", "note"));
        // Followed as a path this would reach the real note file, so the refusal is due to the
        // name and not to a missing file.
        Assert.False(b.Contains<TextAsset>("plain", "../plain/note"));
        Assert.Equal(0, b.RefCount("plain"));
        // Added after Contains has answered false for it; the load must find it, so that answer
        // may not be remembered.
        Write("plain", "later.txt", "added");
        Assert.Equal("added", b.LoadAsset<TextAsset>("plain", "later")!.text);
    }

    [Fact]
    public void Each_load_takes_a_reference_and_each_release_gives_one_back()
    {
        var b = Host.Bundles;
        Assert.Equal(0, b.RefCount("plain"));
        var asset = b.LoadAsset<TextAsset>("plain", "note");
        Assert.Equal("plain text", asset!.text);
        // Asset names ignore case, and loading the same asset again still takes a second
        // reference.
        Assert.NotNull(b.LoadAsset<TextAsset>("plain", "NOTE"));
        Assert.Equal(2, b.RefCount("plain"));
        b.Release("plain");
        Assert.Equal(1, b.RefCount("plain"));
        b.Release("plain");
        // One release too many; the count stays at 0 and does not go negative.
        b.Release("plain");
        Assert.Equal(0, b.RefCount("plain"));
        // An asset already handed out stays readable after its bundle's last reference is gone.
        Assert.Equal("plain text", asset.text);

        // Load takes a reference without naming an asset; ReleaseAll drops all three at once.
        b.Load("plain"); b.Load("plain"); b.Load("plain");
        b.ReleaseAll("plain");
        Assert.Equal(0, b.RefCount("plain"));
    }

    [Fact]
    public void A_missing_asset_still_takes_the_reference_its_caller_gives_back()
    {
        Assert.Null(Host.Bundles.LoadAsset<TextAsset>("plain", "absent"));
        // The bundle exists, so the failed load still counts and the caller can release without
        // checking the result. A bundle that does not exist takes no reference.
        Assert.Equal(1, Host.Bundles.RefCount("plain"));
        Assert.Null(Host.Bundles.LoadAsset<TextAsset>("no_such_bundle", "x"));
        Assert.Equal(0, Host.Bundles.RefCount("no_such_bundle"));
        Assert.Single(Log.Errors);
    }

    [Fact]
    public void The_active_variant_picks_its_folder_and_falls_back_to_the_plain_one()
    {
        Assert.Equal("default", Host.Bundles.LoadAsset<TextAsset>("etc_asset", "label")!.text);
        // Fully released before the variant changes, so the next load opens the bundle under the
        // new variant instead of using one still held.
        Host.Bundles.ReleaseAll("etc_asset");
        Host.Bundles.Variant = "lang_ja";
        Assert.Equal("日本語", Host.Bundles.LoadAsset<TextAsset>("etc_asset", "label")!.text);
        // "plain" has no lang_ja folder, so its ordinary folder is used.
        Assert.Equal("plain text", Host.Bundles.LoadAsset<TextAsset>("plain", "note")!.text);
    }

    /// <summary>
    /// Bundle and asset names are single names, not paths: separators of either kind, parent steps,
    /// a rooted path and an empty bundle name are all turned down.
    /// </summary>
    [Theory]
    [InlineData("../plain", "note")]
    [InlineData("plain", "../plain/note")]
    [InlineData("a/b", "note")]
    [InlineData("plain", "sub\\note")]
    [InlineData("..", "note")]
    [InlineData("", "note")]
    [InlineData("plain", "/etc/passwd")]
    public void Names_with_separators_or_parent_steps_are_refused(string bundle, string asset)
    {
        Assert.Null(Host.Bundles.LoadAsset<TextAsset>(bundle, asset));
        // Unlike a missing asset in an existing bundle, a refused name loads no bundle, so there
        // is nothing to release.
        Assert.Empty(Host.Bundles.LoadedBundles);
        Assert.Single(Log.Errors);
    }

    [Fact]
    public void Templates_belong_to_their_bundle_and_build_fresh_copies()
    {
        // Registering is enough to make the bundle loadable; no folder is written for it.
        Templates.Register("template_only_bundle", "Thing", parent => new SceneObject("Thing", parent));
        var t = Host.Bundles.LoadAsset<Template>("template_only_bundle", "Thing");
        Assert.NotNull(t);
        Assert.Equal(1, Host.Bundles.RefCount("template_only_bundle"));
        var a = t!.Instantiate();
        // Each call runs the registered function again with the given parent, so copies share no
        // object.
        var b = t.Instantiate(a);
        Assert.NotSame(a, b);
        Assert.Same(a, b.Parent);
        Assert.Null(Host.Bundles.LoadAsset<Template>("plain", "Thing"));
    }

    [Fact]
    public void An_unregistered_template_is_missing_and_its_bundle_goes_with_its_last_template()
    {
        Templates.Register("gone_bundle", "Thing", parent => new SceneObject("Thing", parent));
        // Both names match regardless of case. This was the bundle's only template, so the bundle
        // goes too, and a later load takes no reference.
        Assert.True(Templates.Unregister("GONE_BUNDLE", "thing"));
        Assert.False(Templates.Unregister("gone_bundle", "Thing"));
        Assert.False(Host.Bundles.Exists("gone_bundle"));
        Assert.Null(Host.Bundles.LoadAsset<Template>("gone_bundle", "Thing"));
        Assert.Equal(0, Host.Bundles.RefCount("gone_bundle"));
    }

    [Fact]
    public void Pictures_load_as_textures_and_sprites_and_a_broken_file_is_one_error()
    {
        var png = Path.Combine(root, "plain", "pic.png");
        File.WriteAllBytes(png, TinyPng());
        File.WriteAllText(Path.Combine(root, "plain", "broken.png"), "not a picture");
        var sprite = Host.Bundles.LoadAsset<Sprite>("plain", "pic");
        Assert.NotNull(sprite);
        Assert.Equal(2, sprite!.texture.Width);
        // Red is on the top row of the picture and is read at y = 1, so rows count upwards from
        // the bottom.
        Assert.Equal(new Color(1, 0, 0, 1), sprite.texture.GetPixel(0, 1));
        Assert.Null(Host.Bundles.LoadAsset<Sprite>("plain", "broken"));
        Assert.Single(Log.Errors);
    }

    // A 2 x 2 PNG: red, green on the top row; blue, transparent on the bottom row.
    internal static byte[] TinyPng()
    {
        var pixels = new byte[] { 255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 0, 0, 0, 0 };
        return ImageCodec.EncodePng(new Texture(2, 2, pixels));
    }
}
