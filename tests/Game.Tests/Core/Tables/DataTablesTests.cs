/*
 * Checks how the data table readers parse comma-separated rows and answer look-ups, including
 * those for absent rows and absent assets. Each test builds a reader, gives it a small text
 * through SetData and compares the results of its getters. The inputs mix good rows with short,
 * misnumbered and duplicate ones, so the expected values show which rows survive and which of two
 * equal rows wins.
 */
using Engine;
using Game.Core;
using Game.Core.Tables;
using Xunit;

namespace Game.Tests.Core.Tables;

public class DataTablesTests
{
    /// <summary>
    /// The name is the same for all tables, since these tests look at parsed rows and not at log
    /// lines that would quote it.
    /// </summary>
    private static TextAsset Asset(string text) => new("table", text);

    [Fact]
    public void Puzzle_table_skips_short_lines_and_matches_ids_exactly()
    {
        var p = new PuzzleList();
        // The row "7" has one field and is dropped, while "x,2-1" stays with the number 0, which
        // leaves 1, 0 and 3.
        Assert.True(p.SetData(Asset("7\n1, 1-2 \nx,2-1\n3,1-2\n")));
        Assert.True(p.isLoaded);
        // Rows 1 and 3 both carry the name 1-2, and the first one wins.
        Assert.Equal(1, p.GetNoWithName("1-2"));
        Assert.Equal(0, p.GetNoWithName("2-1"));      // a number that is not one reads as 0
        Assert.Equal(-1, p.GetNoWithName("7"));
        // Blanks are trimmed from the table's field but not from the name asked for, so a trailing
        // blank misses.
        Assert.Equal(-1, p.GetNoWithName("1-2 "));
        Assert.Equal("1-2", p.GetData(3)!.name);
        Assert.Null(p.GetData(7));
        var all = p.GetAllData()!;
        Assert.Equal(new[] { 1, 0, 3 }, all.Select(d => d.no));
    }

    [Fact]
    public void Puzzle_table_letter_case_counts()
    {
        var p = new PuzzleList();
        p.SetData(Asset("1,5-1-re"));
        Assert.Equal(-1, p.GetNoWithName("5-1-RE"));
    }

    [Fact]
    public void Every_table_without_an_asset_answers_its_absence()
    {
        // Each kind of look-up has its own answer for "nothing": -1 for a number, null for a row
        // or the whole list, a zero offset, and an empty list for the journal conversions.
        var p = new PuzzleList();
        Assert.False(p.SetData(null));
        Assert.False(p.isLoaded);
        Assert.Equal(-1, p.GetNoWithName("1-2"));
        Assert.Null(p.GetAllData());
        Assert.Null(p.GetData(1));
        Assert.Null(new ItemList().GetData(1));
        Assert.Equal(new Tools.IntPoint(0, 0), new ChrOffset().GetOffset("a.png"));
        var j = new JournalChrDatas();
        Assert.Null(j.GetData(1));
        Assert.Null(j.GetDataWithIndex(0));
        Assert.Empty(j.NumListToIndexList(new[] { 1 }, true));
        Assert.Empty(j.SortNumList(new[] { 1 }));
    }

    [Fact]
    public void Empty_puzzle_asset_gives_an_empty_list()
    {
        var p = new PuzzleList();
        p.SetData(Asset(""));
        // An asset without rows gives an empty list, unlike a missing asset, which gives null.
        Assert.Empty(p.GetAllData()!);
    }

    [Fact]
    public void Item_lines_need_five_fields_and_the_type_is_a_number()
    {
        var items = new ItemList();
        // The first line has four fields and is dropped, so the second line with the same number 1
        // supplies GetData(1).
        items.SetData(Asset("1,item_a,0,a.png\n1,item_b, 1 ,b.png, b_icon.png\n2,item_c,2,c.png,c\n3,item_d,bag,d.png,d\n"));
        var one = items.GetData(1)!;
        Assert.Equal("item_b", one.name);
        Assert.Equal(ItemList.ItemType.Journal, one.type);
        Assert.Equal("b_icon.png", one.icon);
        // A type of 2 does not cost the row: it comes back as ItemType.Length. The word "bag"
        // gives Bag because text that is not a number reads as 0.
        Assert.Equal(ItemList.ItemType.Length, items.GetData(2)!.type);
        Assert.Equal(ItemList.ItemType.Bag, items.GetData(3)!.type);
        Assert.Null(items.GetData(4));
    }

    /// <summary>
    /// Five lines with the indexes 0 to 4. The comment has too few fields to be a row but still
    /// occupies index 2, and the number 4 occurs twice.
    /// </summary>
    private const string Characters =
        "1,chr_a,a.png,chr_a_text\n" +
        "2,chr_b,b.png,chr_b_text\n" +
        "# comment line\n" +
        "4,chr_d,d.png,chr_d_text\n" +
        "4,chr_dup,dup.png,dup_text\n";

    /// <summary>
    /// An index below zero is answered with the first line, whereas one at or past the number of
    /// lines gives null.
    /// </summary>
    [Theory]
    [InlineData(0, "chr_a")]
    [InlineData(-3, "chr_a")]
    [InlineData(3, "chr_d")]
    [InlineData(2, null)]   // the short comment line
    [InlineData(5, null)]   // the number of lines
    public void Journal_line_look_up(int index, string? name)
    {
        var j = new JournalChrDatas();
        j.SetData(Asset(Characters));
        Assert.Equal(name, j.GetDataWithIndex(index)?.name);
    }

    [Fact]
    public void Journal_lists_follow_the_table_order_and_count_skipped_lines()
    {
        var j = new JournalChrDatas();
        j.SetData(Asset(Characters));
        // With true the number list is ignored and each readable line is returned; index 2 is left
        // out.
        Assert.Equal(new[] { 0, 1, 3, 4 }, j.NumListToIndexList(Array.Empty<int>(), true));
        // The order comes from the table, not from the request: 2 is at index 1, 4 matches both
        // index 3 and index 4, and 99 matches nothing.
        Assert.Equal(new[] { 1, 3, 4 }, j.NumListToIndexList(new[] { 4, 2, 99 }, false));
        Assert.Empty(j.NumListToIndexList(Array.Empty<int>(), false));
        Assert.Equal(new[] { 2, 4, 4 }, j.SortNumList(new[] { 4, 2, 99 }));
        Assert.Equal("chr_d", j.GetData(4)!.name);
    }

    [Fact]
    public void Journal_documents_and_items_read_their_own_columns()
    {
        var docs = new JournalDocDatas();
        docs.SetData(Asset("9, map.png , doc_009, doc_009_text"));
        var d = docs.GetData(9)!;
        Assert.Equal(("map.png", "doc_009", "doc_009_text"), (d.file, d.name, d.text));

        var items = new JournalItemDatas();
        // Items are found by the third column, not the first, so 5 is found and 1 is not. The
        // second line has four fields, which is why 6 is absent.
        items.SetData(Asset("1,photo.png,5,jitem_005,jitem_005_text\n2,x.png,6,short"));
        var i = items.GetData(5)!;
        Assert.Equal((5, "photo.png", "jitem_005", "jitem_005_text"), (i.itemNo, i.file, i.name, i.text));
        Assert.Null(items.GetData(1));
        Assert.Null(items.GetData(6));
    }

    [Theory]
    [InlineData("chr/mina_01.png", 3, -4)]
    [InlineData("MINA_01", 3, -4)]
    [InlineData("mina_01", 3, -4)]
    [InlineData("other.png", 0, 0)]
    [InlineData("half", 0, 0)]        // a line of only a file and an x never matches
    [InlineData("letters.png", 0, 7)]
    public void Character_offsets_match_normalised_names(string name, int x, int y)
    {
        var c = new ChrOffset();
        // Folder, extension, letter case and outer blanks are dropped before comparing, so "
        // pictures/Mina_01.PNG " and "MINA_01" meet. In the last line "xx" reads as 0 while the y
        // of 7 is kept.
        c.SetData(Asset(" pictures/Mina_01.PNG , 3, -4\nhalf,5\nletters.png,xx,7\n"));
        Assert.Equal(new Tools.IntPoint(x, y), c.GetOffset(name));
    }
}
