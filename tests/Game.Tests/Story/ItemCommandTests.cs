/*
 * Checks the item and journal commands by their effect on the game state, the shown picture and
 * caption, the bag's buttons and the sounds heard. RunScript plays a script with a flag line added
 * at its end, so a set flag tells that the lines before it have been passed. The removal test
 * calls the story's method directly instead, and the combination tests open investigation with
 * marked items in the bag and click them.
 */
using Engine;
using Game.Core.Audio;
using Game.Core.State;
using Game.Core.Tables;
using Game.UI.Panels;
using StoryController = Game.Story.Story;

namespace Game.Tests.Story;

/// <summary>The item and journal commands: the item display, the bag and journal, and the combinations.</summary>
public class ItemCommandTests : StoryPanelFixture
{
    private SceneObject Picture => Disp.itemImage!;

    private string Caption => Disp.nameText!.GetComponent<Text>()!.text;

    /// <summary>Runs a script to its end, hearing the shared sounds on the way.</summary>
    private void RunScript(string script)
    {
        // Cleared first, because a 1 left by an earlier run in the same test would end the wait
        // below before the new script has finished.
        States.SetFlag("script_done", 0);
        Story = OpenStory(script + "\n<FLAG>script_done");
        Assert.True(RunListening(() => States.GetFlag("script_done") != 0, 1500), "the script did not end");
    }

    [Theory]
    [InlineData("{\"item\":5,\"se\":false}", false)]
    [InlineData("5", true)]
    [InlineData("5,ignored", true)]
    public void Both_forms_of_the_item_display_show_the_picture_and_caption_and_only_the_plain_one_rings(string param, bool rings)
    {
        RunScript("<ITEM_DISP>" + param);
        Assert.Equal(5, States.itemDisp);
        Assert.Equal("item005-l", Picture.GetComponent<Image>()!.sprite!.name);
        Assert.Equal(1f, Alpha(Picture));
        Assert.Equal("色あせた写真", Caption);
        Assert.Equal(rings, Sounds.Contains(ClipOf(CommonSE.SEType.ItemView)));
    }

    [Fact]
    public void An_item_the_table_lacks_is_recorded_as_shown_but_shows_nothing()
    {
        RunScript("<ITEM_DISP>60");
        Assert.Equal(60, States.itemDisp);
        Assert.Equal(0f, Alpha(Picture));
        Assert.Empty(Log.Errors);
    }

    /// <summary>
    /// The item decides where it goes: ITEM_GET puts 5 in the journal here and 1 in the bag in the
    /// next test. A journal item leaves both the bag's list and its buttons empty.
    /// </summary>
    [Fact]
    public void A_journal_item_goes_into_the_journal_and_flies_to_the_journal_button_without_a_bag_button()
    {
        RunScript("<ITEM_DISP>5\n<ITEM_GET>5");
        Assert.Equal(-1, States.itemDisp);
        Assert.Equal(new[] { 5 }, States.itemJournal);
        Assert.Empty(States.itemBag);
        Assert.Empty(Bag.ItemObjs());
        Assert.Equal(Bar.journalViewButton!.rect.anchoredPosition, Picture.rect.anchoredPosition);
        Assert.Contains(ClipOf(CommonSE.SEType.ItemIn), Sounds);
        Assert.Equal(1, States.GetItemAddedCount(5));
    }

    [Fact]
    public void A_bag_item_gets_its_button_and_flies_to_the_bag_button()
    {
        RunScript("<ITEM_DISP>1\n<ITEM_GET>1");
        Assert.Equal(new[] { 1 }, States.itemBag);
        Assert.Equal(new[] { 1 }, Bag.ItemObjs().Select(b => b.itemData!.no));
        Assert.Equal(Bar.itemViewButton!.rect.anchoredPosition, Picture.rect.anchoredPosition);
    }

    [Fact]
    public void Getting_an_item_the_table_lacks_resets_the_display_number_and_leaves_the_picture_shown()
    {
        // The picture of item 1 is up when the unknown 60 is asked for. The number still goes back
        // to -1 but the picture keeps its full alpha, so -1 alone does not prove that nothing is
        // shown.
        RunScript("<ITEM_DISP>1\n<ITEM_GET>60");
        Assert.Equal(-1, States.itemDisp);
        Assert.Empty(States.itemBag);
        Assert.Equal(1f, Alpha(Picture));
    }

    [Fact]
    public void Closing_the_display_fades_it_out_and_resets_the_display_number()
    {
        RunScript("<ITEM_DISP>1\n<ITEM_CLOSE>");
        Assert.Equal(-1, States.itemDisp);
        Assert.Equal(0f, Alpha(Picture));
    }

    [Theory]
    [InlineData("", new[] { 1, 2 })]
    [InlineData("0", new[] { 1, 2 })]
    [InlineData("-1", new[] { 1, 2 })]
    [InlineData("3", new[] { 1, 2 })]
    [InlineData("x", new[] { 1, 2 })]
    [InlineData("1", new[] { 2 })]
    public void Removing_an_item_takes_only_a_number_above_0_that_is_in_the_bag(string param, int[] left)
    {
        OpenScene(IdleScript, () =>
        {
            // Added in the setup callback, the items have their bag buttons once the scene is
            // open, with no CreateItemObjCoroutine call.
            States.AddItem(ItemList.ItemType.Bag, 1);
            States.AddItem(ItemList.ItemType.Bag, 2);
        });
        // Nothing is run or stepped after this call, so the removal has to happen within it.
        Story.GoTagItemRemoveCoroutine(param);
        Assert.Equal(left, States.itemBag);
        // A removed button may still be listed until its destruction is done, so those marked as
        // being destroyed are left out.
        Assert.Equal(left, Bag.ItemObjs().Where(b => !b.gameObject.IsDestroying).Select(b => b.itemData!.no));
        Assert.Equal(param == "1" ? 1 : 0, States.GetItemRemovedCount(1));
    }

    /// <summary>
    /// Four commands leave two records: the third takes over the first one's place at index 0, with
    /// jump "d" winning over goto "c", and the one for item -1 is dropped.
    /// </summary>
    [Fact]
    public void A_second_combination_for_an_item_replaces_the_first_in_its_place_and_on_in_any_case_disables_the_button()
    {
        RunScript("""
            <ITEM_SYNTH>{"item":1,"goto":"a"}
            <ITEM_SYNTH>{"item":2,"goto":"b","type":"off"}
            <ITEM_SYNTH>{"item":1,"goto":"c","jump":"d","type":"ON"}
            <ITEM_SYNTH>{"item":-1,"goto":"e"}
            """);
        Assert.Equal(new[] { (1, "d", GameStates.ItemSynth.Type.On), (2, "b", GameStates.ItemSynth.Type.Off) },
            States.itemSynths.Select(s => (s.item, s.jump, s.type)));
        States.AddItem(ItemList.ItemType.Bag, 1);
        States.AddItem(ItemList.ItemType.Bag, 2);
        // These items join after the scene has opened, so their buttons are made by running the
        // bag's own routine for each.
        RunRoutine(Bag, Bag.CreateItemObjCoroutine(1));
        RunRoutine(Bag, Bag.CreateItemObjCoroutine(2));
        OpenView("ItemView");
        var buttons = Bag.ItemObjs();
        Assert.True(buttons[0].Disabled);
        Assert.Equal(ItemObj.SynthState.Off, buttons[1].synthState);

        Story.GoTagItemSynthRemoveCoroutine("{\"item\":1}");
        Story.GoTagItemSynthRemoveCoroutine("{\"item\":7}");
        Assert.Equal(new[] { 2 }, States.itemSynths.Select(s => s.item));
    }

    /// <summary>
    /// Gives one item per case: a label that exists, an empty one and one that is missing. The
    /// first SEARCH stops the script, so the combined flag is set by a jump to its label, and the
    /// last SEARCH lets the wait for investigation end.
    /// </summary>
    private const string CombinationScript = """
        <ITEM_SYNTH>{"item":1,"goto":"combined"}
        <ITEM_SYNTH>{"item":2,"goto":""}
        <ITEM_SYNTH>{"item":3,"goto":"nowhere"}
        <SEARCH>
        <LABEL>combined
        <FLAG>combined
        <SEARCH>
        """;

    private ItemObj OpenBagAt(int itemNo)
    {
        OpenView("ItemView");
        return Bag.ItemObjs().First(b => b.itemData!.no == itemNo);
    }

    private void OpenCombinations() => OpenSearch(CombinationScript, () =>
    {
        foreach (var no in new[] { 1, 2, 3 }) States.AddItem(ItemList.ItemType.Bag, no);
    });

    [Fact]
    public void Tapping_a_marked_item_uses_it_closes_the_bag_and_leaves_investigation_at_the_label()
    {
        OpenCombinations();
        var item = OpenBagAt(1);
        Click(item.gameObject);
        // Read before any waiting, since the script enters investigation again at its last line
        // and the mode would be Search by then.
        Assert.Equal(StoryController.Mode.None, Story.activeMode);
        Assert.Contains(ClipOf(CommonSE.SEType.Search), Sounds);
        Assert.Equal(1, States.useItemNo);
        Assert.False(Bag.isShow);
        WaitForSearch();
        Assert.Equal(1, States.GetFlag("combined"));
    }

    /// <summary>
    /// The second value is the expected useItemNo and also tells whether the sound is due: -1 for
    /// the empty label, 3 for the missing one, where the item is set and the sound plays although
    /// no jump follows.
    /// </summary>
    [Theory]
    [InlineData(2, -1)]
    [InlineData(3, 3)]
    public void A_marked_item_with_an_empty_label_does_nothing_and_one_the_script_lacks_only_sounds_and_sets_the_item(int itemNo, int used)
    {
        OpenCombinations();
        var item = OpenBagAt(itemNo);
        Click(item.gameObject);
        Assert.Equal(StoryController.Mode.Search, Story.activeMode);
        Assert.Equal(used, States.useItemNo);
        Assert.Equal(used > 0, Sounds.Contains(ClipOf(CommonSE.SEType.Search)));
        Assert.True(Bag.isShow);
    }

    [Fact]
    public void A_slot_saved_while_an_item_is_shown_reopens_with_the_picture_shown_silently()
    {
        RunScript("<ITEM_DISP>{\"item\":2,\"se\":false}");
        SaveAndLoadSlot0();
        // One frame is all the loaded scene gets before number, picture, alpha and caption must be
        // back.
        Headless.Step();
        Assert.Equal(2, States.itemDisp);
        Assert.Equal("item002-l", Disp.itemImage!.GetComponent<Image>()!.sprite!.name);
        Assert.Equal(1f, Alpha(Disp.itemImage!));
        Assert.Equal("懐中時計", Disp.nameText!.GetComponent<Text>()!.text);
    }

    [Fact]
    public void A_journal_character_and_document_join_the_journal_and_show_with_their_own_captions()
    {
        // The repeated 2 is entered once and the unknown 99 not at all, nor does 99 replace the
        // picture of 2.
        RunScript("<JOURNAL_CHAR>2\n<JOURNAL_CHAR>2\n<JOURNAL_CHAR>99");
        Assert.Equal(new[] { 2 }, States.journalChr);
        Assert.Equal(-1, States.itemDisp);
        Assert.Equal("journal_chr002-l", Picture.GetComponent<Image>()!.sprite!.name);
        Assert.Equal(Story.journalLocalizeDatas.GetText("chr_002"), Caption);
        Assert.Contains(ClipOf(CommonSE.SEType.ItemView), Sounds);

        RunScript("<JOURNAL_DOC>2\n<JOURNAL_DOC>99\n<JOURNAL_IN>");
        Assert.Equal(new[] { GameStates.FIRST_DOCUMENT, 2 }, States.journalDoc);
        Assert.Equal("日記の切れ端", Caption);
        Assert.Equal(Bar.journalViewButton!.rect.anchoredPosition, Picture.rect.anchoredPosition);
        Assert.Empty(Log.Errors);
    }
}
