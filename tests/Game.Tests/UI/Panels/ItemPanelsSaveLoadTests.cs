/*
 * Checks that items and journal entries survive a save and a load through a slot and are rebuilt
 * in the panels. The play-through is changed after saving, so the expected contents can come only
 * from the slot.
 */
using Engine;
using Game.Core.State;
using Game.Core.Tables;
using StoryController = Game.Story.Story;

namespace Game.Tests.UI.Panels;

public class ItemPanelsSaveLoadTests : PanelFixture
{
    [Fact]
    public void A_slot_saved_with_items_and_journal_entries_rebuilds_the_bag_and_the_journal_after_loading()
    {
        OpenScene(before: () =>
        {
            foreach (var no in new[] { 7, 1, 1, 10 }) States.AddItem(ItemList.ItemType.Bag, no);
            States.AddItem(ItemList.ItemType.Journal, 13);
            States.AddItem(ItemList.ItemType.Journal, 5);
            States.AddJournalCharactor(3);
            States.AddJournalCharactor(1);
            States.AddJournalDocument(2);
        });
        var save = Story.StartRoutine(Story.SaveSlotCoroutine(1));
        Assert.True(Headless.RunUntil(() => save.IsDone));

        // The play-through moves on before the load brings the saved one back.
        States.RemoveItem(7);
        States.itemJournal.Clear();
        var old = Story;
        old.StartRoutine(old.LoadSlotCoroutine(1));
        // The old scene is already set up and stays until the load replaces it, so without the
        // comparison with old the wait would end at once on the wrong story.
        Assert.True(Headless.RunUntil(() => StoryController.GetInstance() is { isSetUp: true } s && s != old, 900));
        Story = StoryController.GetInstance()!;
        Headless.Step();

        // The bag keeps the order in which items were added, and the duplicate 1 stays as two
        // entries.
        Assert.Equal(new[] { 7, 1, 1, 10 }, Bag.ItemObjs().Select(b => b.itemData!.no));
        Assert.Equal(new[] { "item007_icon-l", "item001_icon-l", "item001_icon-l", "item010_icon-l" },
            Bag.ItemObjs().Select(b => b.GetComponent<Image>()!.sprite!.name));
        OpenView("JournalWindow");
        Assert.Equal(new[] { 2, 2, 2 }, Journal.categoryContentLists.Select(l => l.Count));
        // Table order: journal item 5 comes before 13.
        Assert.Equal(Story.journalLocalizeDatas.GetText("jitem_005"), Journal.contentObjs[Journal.activeContentObj]!.contentTextLeft!.text);
        Assert.Empty(Log.Errors);
    }
}
