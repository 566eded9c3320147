/*
 * Feeds hand-made rows to the table readers and checks what they leave in Log.Errors: a single
 * line naming table and row for damaged data, nothing for sound data. Readers maps the table name
 * in the test data to a fresh reader, so one theory can cover several row formats. The text table
 * tests go through TextDatas instead, whose texts and labels arrive as two assets that must agree
 * row by row. Log is static and shared, so it is cleared before and after each test.
 */
using Engine;
using Game.Core.Tables;
using Xunit;

namespace Game.Tests.Core.Tables;

/// <summary>Damaged rows of the data tables and text tables out of step each give one line naming table and row.</summary>
public sealed class DamagedTableTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so this runs before each one. Assert.Single
    /// counts the whole log, and a line left by an earlier test would make it fail.
    /// </summary>
    public DamagedTableTests() => Log.Clear();

    /// <summary>
    /// The errors provoked here are taken out again, so that a later test that expects an empty log
    /// does not find them.
    /// </summary>
    public void Dispose() => Log.Clear();

    /// <summary>
    /// The key is also used as the name of the TextAsset, which is where "Table itemlist" in the
    /// expected line gets its name. The values are factories, so no case sees rows that another
    /// case loaded.
    /// </summary>
    private static readonly Dictionary<string, Func<TableReader>> Readers = new()
    {
        ["itemlist"] = () => new ItemList(),
        ["journal_item"] = () => new JournalItemDatas(),
        ["journal_charactor"] = () => new JournalChrDatas(),
        ["journal_document"] = () => new JournalDocDatas(),
        ["puzzlelist"] = () => new PuzzleList(),
        ["chroffset"] = () => new ChrOffset(),
    };

    /// <summary>
    /// Rows and fields count from 1 in the logged line, and the first bad row is the one described.
    /// In the second itemlist case row 2 fails on "x2" and row 3 has the type 7, so the line quotes
    /// "x2" and adds "1 more bad rows". In the last case the NUL in the name is not what gets
    /// reported: the line names field 2, where "1O" ends in a letter.
    /// </summary>
    public static TheoryData<string, string, string> DamagedRows => new()
    {
        // table, its text, the line it logs
        { "itemlist", "1,item_001,0,item001.png,item001_icon\n2,item_002,0,item002.png\n",
            "Table itemlist: row 2 has 4 of its 5 fields; a bad row is skipped or its field reads as 0" },
        { "itemlist", "1,item_001,0,item001.png,item001_icon\nx2,item_002,0,item002.png,i2\n3,item_003,7,item003.png,i3\n",
            "Table itemlist: row 2 field 1 (number) \"x2\" is not a number (1 more bad rows); a bad row is skipped or its field reads as 0" },
        { "itemlist", "1,item_001,2,item001.png,item001_icon\n",
            "Table itemlist: row 1 field 3 (type) \"2\" is not 0 (bag) or 1 (journal); a bad row is skipped or its field reads as 0" },
        { "journal_item", "1,journal_item005.png,five,jitem_005,jitem_005_text\n",
            "Table journal_item: row 1 field 3 (item number) \"five\" is not a number; a bad row is skipped or its field reads as 0" },
        { "journal_item", "1,journal_item005.png,5,,jitem_005_text\n",
            "Table journal_item: row 1 field 4 (name label) \"\" is not a name; a bad row is skipped or its field reads as 0" },
        { "puzzlelist", "1,1-2\n2\n3,1-4-2\n",
            "Table puzzlelist: row 2 has 1 of its 2 fields; a bad row is skipped or its field reads as 0" },
        // A garbled offset table: the fields shifted, letters where numbers belong, a NUL in the name.
        { "chroffset", "chr_mina_01.png,0,-12\n0,-12,chr_mina_02.png\n",
            "Table chroffset: row 2 field 3 (y) \"chr_mina_02.png\" is not a number; a bad row is skipped or its field reads as 0" },
        { "chroffset", "chr_\0mina.png,1O,2\n",
            "Table chroffset: row 1 field 2 (x) \"1O\" is not a number; a bad row is skipped or its field reads as 0" },
    };

    [Theory]
    [MemberData(nameof(DamagedRows))]
    public void A_damaged_row_is_named_in_one_line(string table, string text, string line)
    {
        // SetData does the checking and logging itself, so its return value is not needed here.
        Readers[table]().SetData(new TextAsset(table, text));
        Assert.Equal(line, Assert.Single(Log.Errors));
    }

    /// <summary>
    /// These rows mark the limits of what counts as damage: a blank line, a jump in the numbers
    /// from 1 to 5, and blanks around a number or a name are all accepted.
    /// </summary>
    [Theory]
    [InlineData("itemlist", "1,item_001,0,item001.png,item001_icon\n\n5,item_005,1,item005.png,item005_icon\n")]
    [InlineData("journal_item", "1,journal_item005.png,5,jitem_005,jitem_005_text\n")]
    [InlineData("journal_charactor", "1,chr_001,journal_chr001.png,chr_001_text\n")]
    [InlineData("journal_document", "1,journal_doc001.png,doc_001,doc_001_text\n")]
    [InlineData("puzzlelist", "1,1-2\n2, 1-4-1 \n")]
    [InlineData("chroffset", "chr_mina_01.png, 0 ,-12\n")]
    public void A_sound_table_logs_nothing(string table, string text)
    {
        Readers[table]().SetData(new TextAsset(table, text));
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void A_bad_row_of_a_whole_line_of_random_bytes_is_quoted_short_and_printable()
    {
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        var noise = new byte[4000];
        new Random(38).NextBytes(noise);
        // Even bytes become commas and odd ones the character of the same code, which yields a row
        // of 4000 characters with a great many fields. A line feed is 10, hence even, so the noise
        // cannot contain one. The sound first row makes the noise row 2.
        var text = "1,1-2\n" + string.Concat(noise.Select(b => b % 2 == 0 ? ',' : (char)b)) + "\n";
        new PuzzleList().SetData(new TextAsset("puzzlelist", text));
        var line = Assert.Single(Log.Errors);
        // Just the start is compared, because which field is reported depends on the noise.
        Assert.StartsWith("Table puzzlelist: row 2 ", line);
        // A row of 4000 characters must be cut when quoted. The line is passed as the message, so
        // a failure shows it.
        Assert.True(line.Length < 300, line);
        // Printable leaves the line unchanged, which shows that no character in it still needed
        // replacing.
        Assert.Equal(Log.Printable(line), line);
    }

    /// <summary>
    /// Label row n belongs to the text with index n - 1: TXT_C is row 3 and so stands for index 2.
    /// </summary>
    private const string Labels = "TXT_A\nTXT_B\nTXT_C\n";
    private const string Texts = "0\tあ\n1\tい\n2\tう\n";

    /// <summary>
    /// Each case breaks the pairing in its own way. A repeated label is caught although both sides
    /// have three rows, and so are texts that start at index 1, where the counts match too.
    /// </summary>
    public static TheoryData<string, string, string> TextTablesOutOfStep => new()
    {
        // labels, texts, the line it logs
        { "\n" + Labels, Texts, "Text table text_localize: text_localize_label row 1 is blank; its labels and texts are out of step" },
        { "TXT_B\nTXT_C\n", Texts, "Text table text_localize: text_localize_label has 2 labels for 3 texts; its labels and texts are out of step" },
        { "TXT_A\nTXT_A\nTXT_B\n", Texts, "Text table text_localize: text_localize_label row 2 repeats the label TXT_A; its labels and texts are out of step" },
        { Labels, "1\tい\n2\tう\n3\tえ\n", "Text table text_localize: text_localize row 1 carries the index 1 instead of 0; its labels and texts are out of step" },
    };

    [Theory]
    [MemberData(nameof(TextTablesOutOfStep))]
    public void A_text_table_whose_labels_are_out_of_step_is_named_in_one_line(string labels, string texts, string line)
    {
        // SetData takes the texts first and the labels second, the reverse of the order in the
        // test data.
        new TextDatas().SetData(new TextAsset("text_localize", texts), new TextAsset("text_localize_label", labels));
        Assert.Equal(line, Assert.Single(Log.Errors));
    }

    [Fact]
    public void A_text_table_in_step_logs_nothing()
    {
        var table = new TextDatas();
        table.SetData(new TextAsset("text_localize", Texts), new TextAsset("text_localize_label", Labels));
        // The look-up ignores letter case: txt_c finds label row 3, which leads to index 2.
        Assert.Equal("う", table.GetText("txt_c"));
        Assert.Empty(Log.Errors);
    }
}
