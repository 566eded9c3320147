/*
 * Covers two text look-ups. TextDatas finds a label's position in one asset and uses it as the
 * index of a text in another, and its static helpers split texts into pages and lines at a written
 * backslash and n. LocalizedString reads a language resource below AppPaths.ContentPath and keeps
 * it in static state, so its tests save and restore that path and call Reset around each case.
 */
using Engine;
using Game.Core.Tables;
using Xunit;

namespace Game.Tests.Core.Tables;

public class TextDatasTests
{
    /// <summary>
    /// Takes the labels first, whereas SetData takes the texts first.
    /// </summary>
    private static TextDatas Table(string labels, string texts)
    {
        var t = new TextDatas();
        t.SetData(new TextAsset("texts", texts), new TextAsset("labels", labels));
        return t;
    }

    /// <summary>
    /// The list mixes three kinds of line break and still has the positions 0 to 3. Blanks are not
    /// trimmed on either side, so "Third" misses and "Third " matches.
    /// </summary>
    [Theory]
    [InlineData(null, -1)]
    [InlineData("", -1)]
    [InlineData("FIRST", 0)]
    [InlineData("second", 1)]  // letter case is ignored
    [InlineData("Third", -1)]  // the list's line has a trailing blank
    [InlineData("Third ", 2)]
    [InlineData("last", 3)]
    [InlineData("missing", -1)]
    public void GetLabelIndex(string? label, int index) =>
        Assert.Equal(index, Table("first\r\nSECOND\rThird \nlast\n", "").GetLabelIndex(label));

    [Fact]
    public void Byte_order_mark_and_duplicate_labels_keep_the_first_line()
    {
        var bom = new byte[] { 0xEF, 0xBB, 0xBF }.Concat(System.Text.Encoding.UTF8.GetBytes("first\nfirst")).ToArray();
        var t = new TextDatas();
        // A duplicate keeps its own position, so the text with index 1 cannot be reached through
        // "first".
        t.SetData(new TextAsset("texts", "0\tone\n1\ttwo"), new TextAsset("labels", bom));
        Assert.Equal(0, t.GetLabelIndex("first"));
        Assert.Equal("one", t.GetText("first"));
    }

    /// <summary>
    /// Where an index repeats, the first usable row wins: "x" reads as 0 and so comes before
    /// "0\tzero". The bare "1" has no text and is passed over in favour of the next row. The last
    /// number does not fit an int.
    /// </summary>
    private const string Texts =
        "x\tletters read as index zero\n" +
        "0\tzero\n" +
        "1\n" +
        "1\t \u3000 one \u3000\n" +
        "2\ttwo\tignored\n" +
        "2\tsecond two\n" +
        "-1\tminus\n" +
        "99999999999\tout of range\n";

    /// <summary>
    /// Index -1 gives an empty string although a row carries that number, because -1 also means
    /// "label not found".
    /// </summary>
    [Theory]
    [InlineData(0, "letters read as index zero")]
    [InlineData(1, "one")]
    [InlineData(2, "two")]
    [InlineData(-1, "")]
    [InlineData(3, "")]
    public void GetTextWithIndex(int index, string text) => Assert.Equal(text, Table("", Texts).GetTextWithIndex(index));

    [Fact]
    public void A_label_missing_from_the_list_gives_empty_even_when_index_minus_one_exists()
    {
        var t = Table("a\nb", Texts);
        Assert.Equal("", t.GetText("nothere"));
        Assert.Equal("one", t.GetText("B"));
    }

    [Fact]
    public void Only_a_table_with_both_assets_is_loaded()
    {
        var t = new TextDatas();
        Assert.False(t.isLoaded);
        Assert.Equal(-1, t.GetLabelIndex("a"));
        Assert.Equal("", t.GetTextWithIndex(0));
        // Texts without labels leave the table unloaded.
        t.SetData(new TextAsset("t", "0\tx"), null);
        Assert.False(t.isLoaded);
        t.SetData(new TextAsset("t", "0\tx"), new TextAsset("l", "a"));
        Assert.True(t.isLoaded);
    }

    /// <summary>
    /// The separator is the two characters backslash and n, not a line feed. One at the end yields
    /// a last, empty piece.
    /// </summary>
    [Theory]
    [InlineData("a\\nb", new[] { "a", "b" })]
    [InlineData("ab", new[] { "ab" })]
    [InlineData("a\\n", new[] { "a", "" })]
    [InlineData("", new[] { "" })]
    public void SplitText(string text, string[] pieces) => Assert.Equal(pieces, TextDatas.SplitText(text));

    [Fact]
    public void Pages_and_lines()
    {
        // Two separators in a row end a page and a single one ends a line; the ordinary blanks
        // around "one" and "two" are trimmed.
        var pages = TextDatas.SplitPageTexts("one \\n two\\n\\nthree");
        Assert.Equal(2, pages.Count);
        Assert.Equal(new[] { "one", "two" }, pages[0]);
        Assert.Equal(new[] { "three" }, pages[1]);

        // Of three separators the first two end the page and the third stays with the next page,
        // which therefore starts with an empty line.
        Assert.Equal(new[] { "a", "\\nb" }, TextDatas.SplitPages("a\\n\\n\\nb"));
        var three = TextDatas.SplitPageTexts("a\\n\\n\\nb");
        Assert.Equal(new[] { "", "b" }, three[1]);
    }

    [Fact]
    public void A_line_keeps_the_ideographic_spaces_that_indent_it()
    {
        // Leading ideographic spaces are kept as indentation, while blanks at the end of a line
        // go. A line of nothing but such a space becomes empty.
        var pages = TextDatas.SplitPageTexts("五　先住民が語りつぐ、\\n　　夢の時代の神話 \\n　\\n\\n　次のページ");
        Assert.Equal(new[] { "五　先住民が語りつぐ、", "　　夢の時代の神話", "" }, pages[0]);
        Assert.Equal(new[] { "　次のページ" }, pages[1]);
    }
}

public class LocalizedStringTests : IDisposable
{
    private readonly string? savedContent;

    public LocalizedStringTests()
    {
        savedContent = AppPaths.ContentPath;
        // Texts loaded by an earlier test would otherwise be used again; after Reset the next
        // GetString loads anew.
        LocalizedString.Reset();
    }

    public void Dispose()
    {
        // Both steps are needed: the path leads back to the usual resource, and Reset drops the
        // texts read from the temporary folder.
        AppPaths.ContentPath = savedContent!;
        LocalizedString.Reset();
    }

    [Fact]
    public void The_built_in_Japanese_resource_gives_texts_with_real_line_breaks()
    {
        Assert.Equal("日本語", LocalizedString.GetString("LANGUAGE"));
        Assert.Contains("\n", LocalizedString.GetString("CONFIRM_QUIT"));
        Assert.DoesNotContain("\\n", LocalizedString.GetString("CONFIRM_QUIT"));
        // A key that is not found is returned as it is.
        Assert.Equal("NO_SUCH_KEY", LocalizedString.GetString("NO_SUCH_KEY"));
        Assert.True(LocalizedString.isInit);
    }

    [Fact]
    public void A_duplicate_key_keeps_its_first_text_and_a_missing_resource_returns_keys()
    {
        var dir = Path.Combine(Path.GetTempPath(), "lang-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(dir, "resources", "Languages"));
        // The byte order mark must not become part of the first key. The line "notab" has no tab
        // and so no text, and asking for it gives the key back.
        File.WriteAllText(Path.Combine(dir, "resources", "Languages", "Japanese.txt"), "\uFEFFK\tfirst\nK\tsecond\nnotab\n");
        try
        {
            AppPaths.ContentPath = dir;
            Assert.Equal("first", LocalizedString.GetString("K"));
            Assert.Equal("notab", LocalizedString.GetString("notab"));

            // Without this Reset the loaded texts would stay and "K" would still give "first".
            LocalizedString.Reset();
            AppPaths.ContentPath = Path.Combine(dir, "nothing");
            Assert.Equal("K", LocalizedString.GetString("K"));
            // A missing resource also counts as initialised.
            Assert.True(LocalizedString.isInit);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
