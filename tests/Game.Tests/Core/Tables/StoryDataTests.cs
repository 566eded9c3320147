/*
 * Exercises StoryData, which splits a script into lines and hands them out through a cursor, by
 * line number, or through the searches FindLabel and FindFI. GetLine without an argument moves the
 * cursor nowLinePos and passes over lines that carry no command, while line numbers, counted from
 * zero, include those lines. Installing a script with SetScriptData replaces the lines and starts
 * the cursor afresh. The remaining tests cover the static helpers that split a line into tag,
 * parameter, pieces, label and asset name.
 */
using Engine;
using Game.Core.Tables;
using Xunit;

namespace Game.Tests.Core.Tables;

public class StoryDataTests
{
    private static StoryData Script(string text)
    {
        var s = new StoryData();
        s.SetScriptData(new TextAsset("script", text));
        return s;
    }

    /// <summary>
    /// Reads through the cursor, which ends up past the last line. Empty lines cannot end the loop
    /// early, because the sequential read skips them and null means the end.
    /// </summary>
    private static List<string> ReadAll(StoryData s)
    {
        var lines = new List<string>();
        while (s.GetLine() is { } line) lines.Add(line);
        return lines;
    }

    [Fact]
    public void Every_line_ending_breaks_and_a_final_break_adds_no_line()
    {
        // The pair \r\n must count as one break; taken as two it would add an empty line and make
        // the count 5.
        var s = Script("a\r\nb\rc\nd\n");
        Assert.Equal(4, s.LineCount);
        Assert.Equal(new[] { "a", "b", "c", "d" }, ReadAll(s));
        Assert.Null(s.GetLine(4));
    }

    [Fact]
    public void Sequential_read_skips_empty_blank_and_comment_lines()
    {
        var s = Script("<A>\n\n \u3000\t\u3000\n# <LABEL>x\n  #comment\n  <b> p  \n");
        Assert.Equal(new[] { "<A>", "<b> p" }, ReadAll(s));
        // Reading by number does not skip: it gives an empty string for a blank line, so that null
        // can mean "no such line".
        Assert.Equal("", s.GetLine(1));
        Assert.Equal("", s.GetLine(2));
    }

    [Fact]
    public void Cursor_keeps_advancing_at_the_end_and_a_new_script_starts_at_line_zero()
    {
        var s = Script("<A>");
        Assert.Equal("<A>", s.GetLine());
        Assert.Null(s.GetLine());
        Assert.Null(s.GetLine());
        // One line was read and two reads found nothing, yet all three moved the cursor.
        Assert.Equal(3, s.nowLinePos);
        Assert.True(s.SetScriptData(new TextAsset("next", "<B>")));
        Assert.Equal(0, s.nowLinePos);
        Assert.Equal("<B>", s.GetLine());
    }

    [Fact]
    public void A_byte_order_mark_does_not_hide_the_first_command()
    {
        // The three bytes are the UTF-8 byte order mark. Left in the text, it would stand before
        // the "<" and the first tag would not be recognised.
        var bytes = new byte[] { 0xEF, 0xBB, 0xBF }.Concat(System.Text.Encoding.UTF8.GetBytes("<LABEL>start\n<END>")).ToArray();
        var s = new StoryData();
        s.SetScriptData(new TextAsset("bom", bytes));
        StoryData.SplitTag(s.GetLine(), out var tag, out _);
        Assert.Equal("<LABEL>", tag);
        Assert.Equal(0, s.FindLabel("start"));
    }

    [Fact]
    public void Without_a_script_reads_and_searches_find_nothing()
    {
        var s = new StoryData();
        Assert.False(s.SetScriptData(null));
        Assert.Null(s.GetLine());
        Assert.Null(s.GetLine(0));
        Assert.Null(s.GetLine(-1));
        Assert.Equal(-1, s.FindLabel("x"));
        // With no lines to search, FindFI returns the position it was given.
        Assert.Equal(5, s.FindFI(5));
    }

    /// <summary>
    /// The first "&gt;" ends the tag, so "&lt;A&gt;&gt;b&gt;" leaves "&gt;b&gt;" as the parameter.
    /// Without an opening "&lt;" and a closing "&gt;" the whole line is the parameter, and a
    /// comment yields two empty strings.
    /// </summary>
    [Theory]
    [InlineData("<text>{\"Text\":1}", "<TEXT>", "{\"Text\":1}")]
    [InlineData("<If_Flag> a , b ", "<IF_FLAG>", "a , b")]
    [InlineData("<A>>b>", "<A>", ">b>")]
    [InlineData("<NOCLOSE param", "", "<NOCLOSE param")]
    [InlineData("plain > text", "", "plain > text")]
    [InlineData("# <LABEL>x", "", "")]
    [InlineData("   ", "", "")]
    [InlineData("<END>", "<END>", "")]
    public void SplitTag_upper_cases_the_tag_and_keeps_the_parameter(string line, string tag, string param)
    {
        StoryData.SplitTag(line, out var t, out var p);
        Assert.Equal(tag, t);
        Assert.Equal(param, p);
    }

    /// <summary>
    /// Splitting is purely by comma. " a , b ," gives three pieces, the last one empty, and callers
    /// that need trimmed values must trim them.
    /// </summary>
    [Theory]
    [InlineData("", new[] { "" })]
    [InlineData("a", new[] { "a" })]
    [InlineData("a,,b", new[] { "a", "", "b" })]
    [InlineData(" a , b ,", new[] { " a ", " b ", "" })]
    public void SplitPasrams_keeps_empty_and_untrimmed_pieces(string param, string[] pieces) =>
        Assert.Equal(pieces, StoryData.SplitPasrams(param));

    /// <summary>
    /// A parameter that starts with "{" is read as JSON and gives its "text" value, or an empty
    /// label when that is missing or the JSON is broken. Anything else gives its first comma piece,
    /// trimmed; a JSON array is treated as such plain text.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("{\"text\":\"t01\",\"name\":\"mina\"}", "t01")]
    [InlineData("{\"name\":\"mina\"}", "")]
    [InlineData("{\"text\":", "")]
    [InlineData("[\"text\"]", "[\"text\"]")]
    [InlineData(" here , there", "here")]
    public void Label_of_a_parameter(string param, string label) =>
        Assert.Equal(label, Game.Story.Story.GetTagTextLabel(param));

    [Fact]
    public void FindLabel_matches_label_and_text_lines_exactly()
    {
        var s = Script(string.Join("\n",
            "# <LABEL>hidden",
            "<GOTO>a",
            "<label>A",
            "<LABEL>a,extra",
            "<TEXT>{\"text\":\"t1\"}",
            "<TEXT>{\"name\":\"x\"}",
            "<LABEL>{broken"));
        Assert.Equal(3, s.FindLabel("a"));
        Assert.Equal(2, s.FindLabel("A"));
        Assert.Equal(4, s.FindLabel("t1"));
        Assert.Equal(-1, s.FindLabel("hidden"));
        Assert.Equal(-1, s.FindLabel("T1"));
        Assert.Equal(-1, s.FindLabel("{broken"));  // broken JSON carries the empty label
        Assert.Equal(5, s.FindLabel(""));
    }

    [Fact]
    public void FindLabel_takes_the_first_of_twin_labels_and_searches_the_script_installed_last()
    {
        var s = Script("<LABEL>a\n<LABEL>b\n<LABEL>a");
        Assert.Equal(0, s.FindLabel("a"));
        Assert.Equal(1, s.FindLabel("b"));

        s.SetScriptData(new TextAsset("other", "<TEXT>b\n<LABEL>c"));
        Assert.Equal(0, s.FindLabel("b"));
        Assert.Equal(1, s.FindLabel("c"));
        Assert.Equal(-1, s.FindLabel("a"));

        s.SetScriptData(null);
        Assert.Equal(-1, s.FindLabel("c"));
    }

    /// <summary>
    /// An inner IF_ITEM block lies within an IF_FLAG block, each with its own ELSE, followed by a
    /// block that is not closed. The lower-case "&lt;fi&gt;" closes a block like "&lt;FI&gt;". The
    /// numbers are the line positions used by the theory below.
    /// </summary>
    private const string Blocks =
        "<IF_FLAG>a\n" +     // 0
        "  x\n" +            // 1
        "<IF_ITEM>1\n" +     // 2
        "  y\n" +            // 3
        "<ELSE>\n" +         // 4
        "  z\n" +            // 5
        "<fi>\n" +           // 6
        "<ELSE>\n" +         // 7
        "  w\n" +            // 8
        "<FI>\n" +           // 9
        "<IF_FLAG>b\n" +     // 10
        "  open";            // 11

    [Theory]
    [InlineData(1, 7)]   // the outer level skips the inner block with its own ELSE
    [InlineData(3, 4)]   // inside the inner block
    [InlineData(5, 6)]   // after the inner ELSE
    [InlineData(8, 9)]   // after the outer ELSE
    [InlineData(11, 12)] // unbalanced: the lines run out
    [InlineData(10, 12)] // a block opened at the start position never closes
    [InlineData(20, 20)] // past the end
    public void FindFI_returns_the_end_of_the_current_level(int start, int expected) =>
        Assert.Equal(expected, Script(Blocks).FindFI(start));

    /// <summary>
    /// Just the last extension goes, so "a.b.png" keeps "a.b", and both slash kinds end a folder.
    /// The suffix "-l" is added unless the name is blank.
    /// </summary>
    [Theory]
    [InlineData("bg/room01.png", "room01-l")]
    [InlineData(" chr\\mina_01.jpg ", "mina_01-l")]
    [InlineData("a.b.png", "a.b-l")]
    [InlineData("noext", "noext-l")]
    [InlineData(" \u3000 ", "")]
    public void GetAssetName_drops_folder_and_extension(string file, string asset) =>
        Assert.Equal(asset, StoryData.GetAssetName(file));
}
