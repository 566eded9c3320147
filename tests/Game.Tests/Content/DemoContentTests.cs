/*
 * Loads the real content bundles in their Japanese variant and checks that the tables agree with
 * one another and with the pictures they name. Load fetches one text asset, TextTable joins a text
 * file with its label file, and AssertPicture checks for a sprite. The tests walk labels, items
 * and journal entries through these helpers, so a failed load names its bundle and asset.
 */
using Engine;
using Game.Core.Tables;
using Xunit;

namespace Game.Tests.Content;

public class DemoContentTests : RuntimeFixture
{
    /// <summary>
    /// The variant must be set before the first load. xUnit makes a new instance for each test, so
    /// every test also starts with an empty log.
    /// </summary>
    public DemoContentTests()
    {
        Host.Bundles.Variant = "lang_ja";
        Log.Clear();
    }

    /// <summary>
    /// Releases the bundle straight after loading, so each call stands alone and callers have
    /// nothing to clean up. A missing asset fails the test here.
    /// </summary>
    private TextAsset Load(string bundle, string asset)
    {
        var text = Host.Bundles.LoadAsset<TextAsset>(bundle, asset);
        Host.Bundles.Release(bundle);
        Assert.True(text != null, $"{bundle}/{asset} is missing");
        return text!;
    }

    /// <summary>
    /// The texts come from the bundle given and the labels from its common counterpart. For
    /// example, "story_asset" with "obj_localize" reads "obj_localize_label" from
    /// "story_asset_common".
    /// </summary>
    private TextDatas TextTable(string textBundle, string name)
    {
        var t = new TextDatas();
        t.SetData(Load(textBundle, name), Load(textBundle == "etc_asset" ? "etc_asset_common" : "story_asset_common", name + "_label"));
        Assert.True(t.isLoaded);
        return t;
    }

    /// <summary>
    /// The order matters: a puzzle's place in this list, counted from one, is its number in the
    /// puzzle table.
    /// </summary>
    private static readonly string[] PuzzleIds =
    {
        "1-2", "1-4-1", "1-4-2", "1-4-3", "1-5", "1-6", "1-9", "2-1", "2-2", "2-3", "2-4", "2-6", "2-7", "2-9-a", "2-9-b",
        "3-1", "3-3", "3-6-1", "3-6-2", "3-6-3", "3-7", "3-9", "4-1", "4-2-a", "4-4", "5-1-re", "5-2", "5-6-a", "5-7", "5-9",
    };

    [Fact]
    public void The_puzzle_table_numbers_the_thirty_puzzles_from_one()
    {
        var list = new PuzzleList();
        list.SetData(Load("etc_asset_common", "puzzlelist"));
        var all = list.GetAllData()!;
        // Compares whole sequences, so a gap, a repeat or a wrong order in the numbers fails as
        // well as a wrong count.
        Assert.Equal(Enumerable.Range(1, 30), all.Select(p => p.no));
        Assert.Equal(PuzzleIds, all.Select(p => p.name));
        // "4-2-a" is the twenty-fourth entry of the list above.
        Assert.Equal(24, list.GetNoWithName("4-2-a"));
    }

    [Theory]
    [InlineData("SAVE")]
    [InlineData("LOAD")]
    [InlineData("CONFIG")]
    [InlineData("BACK_TITLE")]
    [InlineData("CANCEL")]
    [InlineData("CLOSE")]
    [InlineData("SELECT")]
    [InlineData("KETTEI")]
    [InlineData("BACK")]
    [InlineData("BUTTON_LEGAL")]
    [InlineData("BUTTON_CREDIT")]
    [InlineData("LEGAL")]
    [InlineData("CREDIT")]
    [InlineData("LOAD_CHAPTER")]
    [InlineData("LOAD_NODATA")]
    [InlineData("SAVE_NEWDATA")]
    [InlineData("HINT_PAGE_BUTTON")]
    [InlineData("MESSAGE_TITLE_PUZZLE")]
    [InlineData("MESSAGE_BUTTON_PREV")]
    [InlineData("MESSAGE_BUTTON_DISP_TUTOREAL")]
    [InlineData("SAVE_MESSAGE")]
    [InlineData("GAME_START_NEWGAME")]
    [InlineData("GAME_START_LOADAUTOSAVE")]
    [InlineData("GAME_START_LOADGAME")]
    [InlineData("PUZZLE_COLLECTION")]
    [InlineData("SCENE_COLLECTION")]
    [InlineData("SAVE_FAILED_MESSAGE")]
    public void Every_term_label_has_a_text(string label) =>
        Assert.NotEqual("", TextTable("etc_asset", "term_localize").GetText(label));

    [Fact]
    public void Term_formats_carry_their_placeholder()
    {
        var terms = TextTable("etc_asset", "term_localize");
        // The chapter number is filled in through the format, so a text that lost its placeholder
        // would fail.
        Assert.Equal("第3章", string.Format(terms.GetText("LOAD_CHAPTER"), 3));
        Assert.Contains("{0}", terms.GetText("HINT_PAGE_BUTTON"));
    }

    [Theory]
    [InlineData("text_localize")]
    [InlineData("name_localize")]
    [InlineData("hint_localize")]
    [InlineData("obj_localize")]
    [InlineData("journal_localize")]
    [InlineData("puzzlehelp_localize")]
    public void Every_label_of_a_story_text_table_has_a_text(string name)
    {
        var table = TextTable("story_asset", name);
        var labels = TextLines.Split(table.labelDatas!.text);
        // A check over all labels would pass on an empty list, so the list must be shown to hold
        // something first.
        Assert.NotEmpty(labels);
        Assert.All(labels, l => Assert.NotEqual("", table.GetText(l)));
    }

    [Fact]
    public void Labels_that_screens_read_exist()
    {
        var obj = TextTable("story_asset", "obj_localize");
        // Labels written out or built from a running number, such as "puzzle1-2-1" to
        // "puzzle1-2-20".
        var named = new[] { "puzzle2-1Journal", "puzzle2-6Map", "puzzle2-9-bKey", "puzzle3-1Clean", "puzzle1-4-2msg0", "puzzle1-4-2msg1", "puzzle1-4-2msg2" }
            .Concat(Enumerable.Range(1, 20).Select(i => "puzzle1-2-" + i))
            .Concat(Enumerable.Range(1, 12).Select(i => "puzzle2-7-" + i))
            .Concat(Enumerable.Range(1, 13).Select(i => "puzzle3-7-" + i));
        Assert.All(named, l => Assert.NotEqual("", obj.GetText(l)));
        Assert.NotEqual("", TextTable("story_asset", "hint_localize").GetText("hint_none"));
        var help = TextTable("story_asset", "puzzlehelp_localize");
        // Help labels use underscores, so "2-9-a" is looked up as "Puzzle2_9_a". Each must split
        // into at least one page.
        Assert.All(PuzzleIds, id => Assert.NotEmpty(TextDatas.SplitPageTexts(help.GetText("Puzzle" + id.Replace('-', '_')))));
    }

    [Fact]
    public void Item_and_journal_tables_name_labels_that_their_text_tables_hold()
    {
        var obj = TextTable("story_asset", "obj_localize");
        var journal = TextTable("story_asset", "journal_localize");

        var items = new ItemList();
        items.SetData(Load("story_asset_common", "itemlist"));
        var item = items.GetData(1)!;
        Assert.Equal(ItemList.ItemType.Bag, item.type);
        Assert.NotEqual("", obj.GetText(item.name));

        var chrs = new JournalChrDatas();
        chrs.SetData(Load("story_asset_common", "journal_charactor"));
        // The list gives positions in the table, not entry numbers, so the entries are fetched
        // with GetDataWithIndex. GetData further down takes the number.
        foreach (var i in chrs.NumListToIndexList(Array.Empty<int>(), true))
        {
            var c = chrs.GetDataWithIndex(i)!;
            Assert.NotEqual("", journal.GetText(c.name));
            Assert.NotEqual("", journal.GetText(c.text));
        }
        Assert.NotNull(chrs.GetData(5));
        Assert.NotNull(chrs.GetData(6));
        Assert.NotNull(chrs.GetData(8));
        Assert.NotNull(chrs.GetData(10));

        var docs = new JournalDocDatas();
        docs.SetData(Load("story_asset_common", "journal_document"));
        var start = docs.GetData(9)!;
        // A document's name is looked up in the object texts but its body in the journal texts.
        Assert.NotEqual("", obj.GetText(start.name));
        Assert.NotEqual("", journal.GetText(start.text));

        var jitems = new JournalItemDatas();
        jitems.SetData(Load("story_asset_common", "journal_item"));
        foreach (var i in jitems.NumListToIndexList(Array.Empty<int>(), true))
        {
            var j = jitems.GetDataWithIndex(i)!;
            // A journal item points to a row of the item table by number, and that row must be of
            // the journal type. A number the item table lacks fails here too.
            Assert.Equal(ItemList.ItemType.Journal, items.GetData(j.itemNo)!.type);
            Assert.NotEqual("", journal.GetText(j.name));
        }

        var offsets = new ChrOffset();
        offsets.SetData(Load("story_asset_common", "chroffset"));
        // Offsets are looked up by the picture's file name, extension included.
        Assert.Equal(new Game.Core.Tools.IntPoint(0, -12), offsets.GetOffset("chr_mina_01.png"));
        Assert.Empty(Log.Errors);
    }

    /// <summary>
    /// Turns the file name from a table into the asset name before loading, and releases the bundle
    /// whether or not the sprite was found.
    /// </summary>
    private void AssertPicture(string bundle, string file)
    {
        var sprite = Host.Bundles.LoadAsset<Sprite>(bundle, StoryData.GetAssetName(file));
        Host.Bundles.Release(bundle);
        Assert.True(sprite != null, $"{bundle}/{StoryData.GetAssetName(file)} is missing");
    }

    [Fact]
    public void Every_item_a_script_shows_has_its_large_picture_in_that_scripts_bundle()
    {
        var items = new ItemList();
        items.SetData(Load("story_asset_common", "itemlist"));
        // Takes the item number from either form of the command: a bare number, as in
        // <ITEM_DISP>12, or an "item" field, as in <ITEM_DISP>{"item":12}. Both give 12.
        var shown = new System.Text.RegularExpressions.Regex(@"^\s*<ITEM_DISP>\s*(?:\{.*""item""\s*:\s*)?(\d+)");
        foreach (var path in Directory.GetFiles(AppPaths.BundlePath, "*.txt", SearchOption.AllDirectories))
        {
            // The folder that holds a script has the name of its bundle, so the picture is looked
            // for beside the script that shows it.
            var bundle = Path.GetFileName(Path.GetDirectoryName(path)!);
            foreach (var line in File.ReadLines(path))
                if (shown.Match(line) is { Success: true } m)
                {
                    var item = items.GetData(int.Parse(m.Groups[1].Value));
                    // Checked before the picture, so that an unknown number is reported with the
                    // script line that used it.
                    Assert.True(item != null, $"{bundle}: {line.Trim()} shows an item the table lacks");
                    AssertPicture(bundle, item!.file);
                }
        }
    }

    [Fact]
    public void Every_item_has_its_icon_and_silhouette_and_every_journal_entry_its_picture_and_none_page()
    {
        var items = new ItemList();
        items.SetData(Load("story_asset_common", "itemlist"));
        var obj = TextTable("story_asset", "obj_localize");
        // Item numbers may have gaps, so the numbers from 1 to 70 are tried and those without a
        // row are dropped.
        var numbers = Enumerable.Range(1, 70).Where(n => items.GetData(n) != null).ToList();
        // More than one row of the bag and more than one page of journal items.
        Assert.True(numbers.Count(n => items.GetData(n)!.type == ItemList.ItemType.Bag) > 6);
        foreach (var no in numbers)
        {
            var item = items.GetData(no)!;
            Assert.NotEqual("", obj.GetText(item.name));
            AssertPicture("story_asset_common", item.icon);
            // The silhouette is a separate picture, named after the icon with "_mask" added.
            AssertPicture("story_asset_common", item.icon + "_mask");
        }
        var chrs = new JournalChrDatas();
        chrs.SetData(Load("story_asset_common", "journal_charactor"));
        var docs = new JournalDocDatas();
        docs.SetData(Load("story_asset_common", "journal_document"));
        var jitems = new JournalItemDatas();
        jitems.SetData(Load("story_asset_common", "journal_item"));
        // Gathers the picture files of characters, documents and journal items into one sequence.
        // It is evaluated only in the loop below, once the three tables are filled.
        var files = chrs.NumListToIndexList(Array.Empty<int>(), true).Select(i => chrs.GetDataWithIndex(i)!.file)
            .Concat(docs.NumListToIndexList(Array.Empty<int>(), true).Select(i => docs.GetDataWithIndex(i)!.file))
            .Concat(jitems.NumListToIndexList(Array.Empty<int>(), true).Select(i => jitems.GetDataWithIndex(i)!.file));
        foreach (var file in files) AssertPicture("story_asset_common", file);
        // With more than one entry in each list, there is something to page through.
        Assert.True(docs.NumListToIndexList(Array.Empty<int>(), true).Count > 1);
        Assert.True(jitems.NumListToIndexList(Array.Empty<int>(), true).Count > 1);
        Assert.NotEqual("", TextTable("story_asset", "journal_localize").GetText("None"));
        // Loads that log an error without returning null would still be caught here.
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void The_built_in_language_resource_loads()
    {
        var lang = Resources.Load<TextAsset>("Languages/Japanese");
        Assert.NotNull(lang);
        // A tab shows that the resource holds tab-separated content and is not merely present.
        Assert.Contains("\t", lang!.text);
    }
}
