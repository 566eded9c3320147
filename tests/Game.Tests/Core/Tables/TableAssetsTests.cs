using Engine;
using Game.Core.Tables;
using Xunit;

namespace Game.Tests.Core.Tables;

public sealed class TableAssetsTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "tables-" + Guid.NewGuid().ToString("N"));
    private readonly AssetBundles bundles;

    public TableAssetsTests()
    {
        Log.EchoToConsole = false;
        Log.Clear();
        Directory.CreateDirectory(Path.Combine(root, "story_asset"));
        bundles = new AssetBundles(root);
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    private void Put(string asset, byte[] bytes) => File.WriteAllBytes(Path.Combine(root, "story_asset", asset + ".txt"), bytes);

    public static TheoryData<byte[]?, string> BrokenTables => new()
    {
        { null, "Table text_localize is missing from story_asset" },
        { new byte[] { 0x31, 0x09, 0xFF, 0xFE, 0x80 }, "Table text_localize of story_asset is unreadable (not UTF-8 text)" },
        { new byte[1024], "Table text_localize of story_asset is unreadable (no line)" },
        { Array.Empty<byte>(), "Table text_localize of story_asset is unreadable (no line)" },
        { "\uFEFF \r\n\t\n"u8.ToArray(), "Table text_localize of story_asset is unreadable (no line)" },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void AMissingOrUnreadableTableIsOneErrorLineNamingIt(byte[]? file, string line)
    {
        if (file != null) Put("text_localize", file);
        Assert.Null(TableAssets.Load(bundles, "story_asset", "text_localize"));
        Assert.Equal(line, Assert.Single(Log.Errors).Split(';')[0]);
        Assert.Equal(1, bundles.RefCount("story_asset"));
    }

    [Fact]
    public void AGoodTableIsGivenAsLoadedWithoutALogLine()
    {
        Put("text_localize", "\uFEFF0\tこんにちは\n"u8.ToArray());
        var table = TableAssets.Load(bundles, "story_asset", "text_localize");
        Assert.Equal("0\tこんにちは\n", table!.text);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void AMissingBundleKeepsTheLoadersOneLine()
    {
        Assert.Null(TableAssets.Load(bundles, "no_such_bundle", "text_localize"));
        Assert.Equal("Bundle not found: no_such_bundle", Assert.Single(Log.Errors));
    }
}
