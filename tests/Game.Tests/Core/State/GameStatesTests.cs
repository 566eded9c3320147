/*
 * Checks GameStates, the in-memory state of a play-through: display objects, move buttons, flags,
 * items, journal and item combinations, then the records built from JSON. The collections differ
 * in how they treat duplicates, order and a full list, and the tests pin these differences.
 * Reaching a limit adds a line to the shared Log.Errors. Many assertions count those lines, so the
 * log has to be empty when a test starts.
 */
using Engine;
using Game.Core.State;
using Game.Core.Tables;
using Xunit;

namespace Game.Tests.Core.State;

public class GameStatesTests
{
    /// <summary>
    /// xUnit creates the class anew for every test case, so this empties the static log before each
    /// one.
    /// </summary>
    public GameStatesTests() => Log.Clear();

    private static GameStates.DispObjData Obj(string tag) => new() { tag = tag };

    [Fact]
    public void A_fresh_and_a_cleared_state_start_a_new_play_through()
    {
        var s = new GameStates();
        s.AddItem(ItemList.ItemType.Bag, 3);
        s.SetFlag("f", 1);
        s.storyDataName = "s2-1";
        s.chrFocus = GameStates.ChrPos.Left;
        s.Clear();
        // Both states go through the same checks, so a value set above that survived Clear would
        // fail here.
        foreach (var state in new[] { new GameStates(), s })
        {
            Assert.Equal("s1-1", state.storyDataName);
            Assert.Equal(new[] { 9 }, state.journalDoc);
            Assert.Equal(-1, state.useItemNo);
            Assert.Equal(-1, state.itemDisp);
            Assert.Equal(GameStates.ChrPos.None, state.chrFocus);
            Assert.True(state.dispTutoreal);
            Assert.All(state.itemAdded, n => Assert.Equal(0, n));
            Assert.Equal(70, state.itemRemoved.Length);
            Assert.Empty(state.flagList);
            Assert.Equal(4, state.chrName.Length);
        }
    }

    [Fact]
    public void Display_objects_replace_by_tag_and_report_the_limit_without_refusing()
    {
        var s = new GameStates();
        for (var i = 1; i <= 29; i++) s.AddDispObj(Obj("t" + i));
        Assert.Empty(Log.Errors);
        // The error comes on reaching 30, not on passing it, and the object is still added.
        s.AddDispObj(Obj("t30"));
        Assert.Equal("AddDispObj: Count Over!: 30/30", Assert.Single(Log.Errors));
        // Empty tags do not match each other, so both objects are appended and the count reaches
        // 32.
        s.AddDispObj(Obj(""));
        s.AddDispObj(Obj(""));
        Assert.Equal(32, s.dispObjs.Count);
        Assert.Equal("AddDispObj: Count Over!: 32/30", Log.Errors[^1]);

        Log.Clear();
        var replacement = Obj("t5");
        // Replacing keeps the position, t5 at index 4, and logs nothing even above the limit.
        s.AddDispObj(replacement);
        Assert.Empty(Log.Errors);
        Assert.Same(replacement, s.dispObjs[4]);
        Assert.Equal(4, s.GetDispObjDataIndex(replacement));
        // The index is looked up by object, not by tag: another object tagged t5 is not found.
        Assert.Equal(-1, s.GetDispObjDataIndex(Obj("t5")));
    }

    [Fact]
    public void Display_object_look_ups()
    {
        var s = new GameStates();
        s.AddDispObj(Obj(""));
        s.AddDispObj(Obj("door"));
        // The object at index 0 has an empty tag, yet searching for an empty tag finds nothing; it
        // can still be reached by index.
        Assert.Null(s.GetDispObj(""));
        Assert.Null(s.GetDispObj((string?)null));
        Assert.Equal("door", s.GetDispObj("door")!.tag);
        Assert.Null(s.GetDispObj(-1));
        Assert.Null(s.GetDispObj(2));
        Assert.NotNull(s.GetDispObj(1));
        Assert.False(s.RemoveDispObj("window"));
        Assert.Equal("RemoveDispObj: not Found: tag=window", Assert.Single(Log.Errors));
        Assert.True(s.RemoveDispObj("door"));
    }

    [Fact]
    public void Move_buttons_move_to_the_end_when_replaced_and_empty_tags_find_the_first()
    {
        var s = new GameStates();
        s.SetMoveObj(new GameStates.MoveObjData { tag = "a", name = "old" });
        s.SetMoveObj(new GameStates.MoveObjData { name = "untagged" });
        s.SetMoveObj(new GameStates.MoveObjData { tag = "a", name = "new" });
        // Unlike a display object, a replaced button loses its place: the old one is removed and
        // the new one added at the end.
        Assert.Equal(new[] { "untagged", "new" }, s.moveObjs.Select(m => m.name));
        Assert.Equal("untagged", s.GetMoveObj("")!.name);
        s.DeleteMoveObj("");
        Assert.Equal("new", Assert.Single(s.moveObjs).name);
        // Buttons without a tag do not replace one another: one left plus nine new ones gives ten,
        // and only the tenth reports.
        for (var i = 0; i < 9; i++) s.SetMoveObj(new GameStates.MoveObjData());
        Assert.Equal("SetMoveObj: Count Over!: 10/10", Assert.Single(Log.Errors));
    }

    [Fact]
    public void Flags_keep_their_order_and_report_every_set_at_the_limit()
    {
        var s = new GameStates();
        Assert.Equal(0, s.GetFlag("never"));
        for (var i = 0; i < 200; i++) s.SetFlag("f" + i, i);
        Assert.Single(Log.Errors);
        // Overwriting f0 leaves the count at 200 but still logs, unlike replacing a display
        // object; f0 also keeps its place at index 0.
        s.SetFlag("f0", 7);
        Assert.Equal(2, Log.Errors.Count);
        Assert.Equal("SetFlag: Count Over!: 200/200", Log.Errors[^1]);
        Assert.Equal(7, s.GetFlag("f0"));
        Assert.Equal("f0", s.flagList.GetAt(0).Key);
    }

    [Fact]
    public void Items_are_counted_per_addition_and_removal()
    {
        var s = new GameStates();
        s.AddItem(ItemList.ItemType.Bag, 4);
        s.AddItem(ItemList.ItemType.Bag, 4);
        Assert.Equal(new[] { 4, 4 }, s.itemBag);
        Assert.Equal(2, s.GetItemAddedCount(4));
        s.RemoveItem(4);
        Assert.Equal(new[] { 4 }, s.itemBag);
        Assert.Equal(1, s.GetItemRemovedCount(4));
        // Removing an item that is not held neither counts nor logs.
        s.RemoveItem(5);
        Assert.Equal(0, s.GetItemRemovedCount(5));

        s.AddItem(ItemList.ItemType.Journal, 4);
        // Item 4 is now in both lists, and the bag is served first; the journal entry stays and is
        // enough for isItem.
        s.RemoveItem(4);
        Assert.Empty(s.itemBag);
        Assert.Equal(new[] { 4 }, s.itemJournal);
        Assert.True(s.isItem(4));
        Assert.Empty(Log.Errors);
    }

    /// <summary>
    /// The counters cover items 1 to 70, so 0 and 71 are the nearest numbers outside.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(71)]
    [InlineData(int.MaxValue)]
    public void Item_numbers_outside_the_counters_are_not_added_but_leave_the_lists_when_removed(int itemNo)
    {
        var s = new GameStates();
        s.AddItem(ItemList.ItemType.Bag, itemNo);
        Assert.Empty(s.itemBag);
        Assert.Single(Log.Errors);

        // Such a number can only come from a slot file; removing it must still empty the bag and the journal.
        s.itemBag.Add(itemNo);
        s.itemJournal.Add(itemNo);
        s.RemoveItem(itemNo);
        Assert.Empty(s.itemBag);
        Assert.Equal(new[] { itemNo }, s.itemJournal);
        s.RemoveItem(itemNo);
        Assert.Empty(s.itemJournal);
        Assert.Equal(0, s.GetItemAddedCount(itemNo));
        Assert.Equal(0, s.GetItemRemovedCount(itemNo));
        Assert.All(s.itemRemoved, c => Assert.Equal(0, c));
        // One line comes from AddItem above, the other four from the two removals and the two
        // counter queries.
        Assert.Equal(5, Log.Errors.Count);
    }

    [Fact]
    public void Later_journal_characters_replace_earlier_ones()
    {
        var s = new GameStates();
        s.AddJournalCharactor(5);
        s.AddJournalCharactor(6);
        s.AddJournalCharactor(5);
        s.AddJournalCharactor(6);
        // 5 and 6 do not stand side by side: after 5, 6, 5, 6 only 6 is left. 8 and 10 form the
        // same kind of pair.
        Assert.Equal(new[] { 6 }, s.journalChr);
        s.AddJournalCharactor(8);
        s.AddJournalCharactor(10);
        Assert.Equal(new[] { 6, 10 }, s.journalChr);
        // Document 9 is in the list from the start, so adding it again changes nothing.
        s.AddJournalDocument(9);
        s.AddJournalDocument(2);
        Assert.Equal(new[] { 9, 2 }, s.journalDoc);
    }

    [Fact]
    public void Item_combinations_replace_in_place_and_ignore_negative_items()
    {
        var s = new GameStates();
        s.AddItemSynth(new GameStates.ItemSynth { item = -1 });
        Assert.Empty(s.itemSynths);
        s.AddItemSynth(new GameStates.ItemSynth { item = 1, jump = "a" });
        s.AddItemSynth(new GameStates.ItemSynth { item = 2 });
        s.AddItemSynth(new GameStates.ItemSynth { item = 1, jump = "b" });
        Assert.Equal(new[] { "b", "" }, s.itemSynths.Select(i => i.jump));
        Assert.Empty(Log.Errors);
        s.AddItemSynth(new GameStates.ItemSynth { item = 3 });
        Assert.Equal("AddItemSynth: Count Over!: 3/3", Assert.Single(Log.Errors));
        Assert.True(s.RemoveItemSynth(2));
        Assert.False(s.RemoveItemSynth(2));
    }

    /// <summary>
    /// Case and surrounding blanks do not matter. The word for Center1 is "center"; the enum name
    /// itself is not a known word and gives None, as do empty and null.
    /// </summary>
    [Theory]
    [InlineData(" left ", GameStates.ChrPos.Left)]
    [InlineData("RIGHT", GameStates.ChrPos.Right)]
    [InlineData("center", GameStates.ChrPos.Center1)]
    [InlineData("CENTER2", GameStates.ChrPos.Center2)]
    [InlineData("other", GameStates.ChrPos.Other)]
    [InlineData("Center1", GameStates.ChrPos.None)]
    [InlineData("", GameStates.ChrPos.None)]
    [InlineData(null, GameStates.ChrPos.None)]
    public void Position_words(string? word, GameStates.ChrPos pos) => Assert.Equal(pos, GameStates.StringToChrPos(word));

    [Fact]
    public void Display_object_from_json_keeps_defaults_for_missing_and_mistyped_keys()
    {
        // Fractions are cut toward zero, and jump wins over goto. A number for show and a text for
        // w have the wrong type and leave the defaults true and -1, while the number 5 is accepted
        // as tag text.
        var d = GameStates.DispObjData.CreateFromJson(
            "{\"type\":\"IMAGE\",\"x\":12.9,\"y\":-3.7,\"goto\":\"g\",\"jump\":\"j\",\"show\":0,\"w\":\"wide\",\"tag\":5,\"elipseScale\":0.5}");
        Assert.Equal(("IMAGE", 12, -3), (d.type, d.x, d.y));
        Assert.Equal("j", d.jump);
        Assert.True(d.show);
        Assert.Equal(-1, d.w);
        Assert.Equal(-1, d.h);
        Assert.Equal("5", d.tag);
        Assert.Equal(0.5f, d.elipseScale);
        Assert.StartsWith("type=IMAGE, x=12, y=-3, w=-1, h=-1, file=, anime=True, elipseScale=0.5, tag=5, jump=j", d.ToString());
        Assert.Empty(Log.Errors);
    }

    /// <summary>
    /// Keeping only the low 32 bits would turn 4294967296 into 0 and -4294967297 into -1, so the
    /// value has to be clamped before it becomes an int. 1e400 is beyond double as well and ends at
    /// the maximum.
    /// </summary>
    [Theory]
    [InlineData("1e12", int.MaxValue)]
    [InlineData("-4294967297", int.MinValue)]
    [InlineData("4294967296", int.MaxValue)]
    [InlineData("1e400", int.MaxValue)]
    [InlineData("-2147483648.9", int.MinValue)]
    public void Numbers_outside_the_32_bit_range_are_clamped(string number, int value) =>
        Assert.Equal(value, GameStates.DispObjData.CreateFromJson("{\"x\":" + number + "}").x);

    /// <summary>
    /// The third text is valid JSON but not an object, and is treated like broken text. The caller
    /// gets a usable record, not null or an exception.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"x\":")]
    public void A_parameter_that_is_not_an_object_gives_defaults_and_one_error_line(string text)
    {
        var d = GameStates.DispObjData.CreateFromJson(text);
        Assert.Equal((0, -1, true, ""), (d.x, d.w, d.show, d.jump));
        Assert.Single(Log.Errors);
    }

    [Fact]
    public void Move_and_combination_records_from_json()
    {
        // Without a jump key, goto supplies the jump.
        var m = GameStates.MoveObjData.CreateFromJson("{\"name\":\"move_hall\",\"goto\":\"hall\",\"x\":100,\"dir\":\"left\"}");
        Assert.Equal("name=move_hall, jump=hall, x=100, y=0, dir=left, tag=", m.ToString());
        // The type word is matched without regard to case; a missing one means Off.
        var on = GameStates.ItemSynth.CreateFromJson("{\"item\":3,\"jump\":\"use3\",\"type\":\"ON\"}");
        Assert.Equal("item=3, jump=use3, type=On", on.ToString());
        var off = GameStates.ItemSynth.CreateFromJson("{\"item\":3}");
        Assert.Equal(GameStates.ItemSynth.Type.Off, off.type);
    }
}
