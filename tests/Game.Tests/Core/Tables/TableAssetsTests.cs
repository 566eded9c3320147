/*
 * Runs TableAssets.Load against real files in a temporary folder that serves as the asset root,
 * with the subfolder story_asset as the bundle. Put writes a table as raw bytes, Load reads it
 * back, and the tests compare the result with the lines in Log.Errors. A table that is missing or
 * wholly unreadable gives null and one line. Single rows with invalid bytes are lost alone, which
 * is checked by passing the loaded assets on to TextDatas or PuzzleList.
 */
using Engine;
using Game.Core.Tables;
using Xunit;

namespace Game.Tests.Core.Tables;

public sealed class TableAssetsTests : IDisposable
{
    /// <summary>
    /// xUnit makes an instance for each case, and the new Guid gives each its own folder, so
    /// Dispose can delete it whole without touching another case's files.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "tables-" + Guid.NewGuid().ToString("N"));
    private readonly AssetBundles bundles;

    public TableAssetsTests()
    {
        Log.EchoToConsole = false;
        Log.Clear();
        // The bundle's folder exists even when no table is put into it, so the null case tests a
        // missing table and not a missing bundle.
        Directory.CreateDirectory(Path.Combine(root, "story_asset"));
        bundles = new AssetBundles(root);
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Bytes are written as they are, because writing a string would encode it as valid UTF-8 and
    /// the damaged cases could not be made.
    /// </summary>
    private void Put(string asset, byte[] bytes) => File.WriteAllBytes(Path.Combine(root, "story_asset", asset + ".txt"), bytes);

    /// <summary>
    /// A null means that no file is written. The byte 0xFF cannot occur in UTF-8. A file of NULs,
    /// an empty file and one with just a byte order mark and white space all count as having no
    /// line.
    /// </summary>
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
        // The comparison covers the part before the first semicolon; the rest of the message is
        // not checked.
        Assert.Equal(line, Assert.Single(Log.Errors).Split(';')[0]);
        // Even after a failed load the bundle stays open with a single reference.
        Assert.Equal(1, bundles.RefCount("story_asset"));
    }

    [Fact]
    public void AGoodTableIsGivenAsLoadedWithoutALogLine()
    {
        Put("text_localize", "\uFEFF0\tこんにちは\n"u8.ToArray());
        var table = TableAssets.Load(bundles, "story_asset", "text_localize");
        // The byte order mark is removed from the text; the final line break is kept.
        Assert.Equal("0\tこんにちは\n", table!.text);
        Assert.Empty(Log.Errors);
    }

    /// <summary>
    /// Joins strings, encoded as UTF-8, with raw byte arrays, so that invalid bytes can be set in
    /// the middle of a row. Any other type fails at the cast.
    /// </summary>
    private static byte[] Bytes(params object[] parts) =>
        parts.SelectMany(p => p is string text ? System.Text.Encoding.UTF8.GetBytes(text) : (byte[])p).ToArray();

    [Fact]
    public void A_text_row_that_is_not_utf8_costs_that_row_alone_with_one_line_naming_it()
    {
        // 0xE3 0x81 begins a three-byte character, but the next byte starts another one, so row 2
        // is not valid UTF-8.
        Put("text_localize", Bytes("0\tはじめ\n1\tこわれ", new byte[] { 0xE3, 0x81 }, "た\n2\tおわり\n"));
        Put("text_localize_label", "FIRST\nBROKEN\nLAST\n"u8.ToArray());
        var texts = new TextDatas();
        texts.SetData(TableAssets.Load(bundles, "story_asset", "text_localize"), TableAssets.Load(bundles, "story_asset", "text_localize_label"));

        // The bad row must not shift the others: LAST is label row 3 and still finds index 2. The
        // gap adds no second line about tables out of step.
        Assert.Equal(("はじめ", "", "おわり"), (texts.GetText("FIRST"), texts.GetText("BROKEN"), texts.GetText("LAST")));
        Assert.Equal("Table text_localize of story_asset: row 2 is not UTF-8 text; that row is skipped", Assert.Single(Log.Errors));
    }

    [Fact]
    public void A_label_row_that_is_not_utf8_costs_that_label_alone()
    {
        Put("text_localize", "0\tはじめ\r\n1\tなか\r\n2\tおわり\r\n"u8.ToArray());
        Put("text_localize_label", Bytes("FIRST\r\nMID", new byte[] { 0xFF }, "DLE\r\nLAST\r\n"));
        var texts = new TextDatas();
        texts.SetData(TableAssets.Load(bundles, "story_asset", "text_localize"), TableAssets.Load(bundles, "story_asset", "text_localize_label"));

        // The damaged label keeps its place in the list. If the row were removed, LAST would move
        // to index 1 and give the second text.
        Assert.Equal(("はじめ", "", "おわり"), (texts.GetText("FIRST"), texts.GetText("MIDDLE"), texts.GetText("LAST")));
        Assert.Equal("Table text_localize_label of story_asset: row 2 is not UTF-8 text; that row is skipped", Assert.Single(Log.Errors));
    }

    [Fact]
    public void A_puzzle_list_with_two_bad_bytes_loses_their_two_rows_with_a_line_each()
    {
        // 0xC3 needs a following byte that "4" is not, and 0x80 cannot start a character, so rows
        // 2 and 4 are invalid.
        Put("puzzle_list", Bytes("1,p1_2\n2,p1_", new byte[] { 0xC3 }, "4\n3,p1_5\n4,p", new byte[] { 0x80 }, "1_6\n5,p1_9\n"));
        var puzzles = new PuzzleList();
        puzzles.SetData(TableAssets.Load(bundles, "story_asset", "puzzle_list"));

        Assert.True(puzzles.isLoaded);
        Assert.Equal(new[] { 1, 3, 5 }, puzzles.GetAllData()!.Select(p => p.no));
        // Unreadable rows are reported one by one, in row order.
        Assert.Equal(new[]
        {
            "Table puzzle_list of story_asset: row 2 is not UTF-8 text; that row is skipped",
            "Table puzzle_list of story_asset: row 4 is not UTF-8 text; that row is skipped",
        }, Log.Errors);
    }

    [Fact]
    public void AMissingBundleKeepsTheLoadersOneLine()
    {
        Assert.Null(TableAssets.Load(bundles, "no_such_bundle", "text_localize"));
        // The loader's line is the whole report; no further line says that the table is missing.
        Assert.Equal("Bundle not found: no_such_bundle", Assert.Single(Log.Errors));
    }
}
