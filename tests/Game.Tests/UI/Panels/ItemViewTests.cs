/*
 * Drives the item bag panel in a headless scene and checks its layout, its combination states, its
 * presses and drags, and its icons. A test builds the scene with OpenWithBag or OpenScene, acts by
 * opening views, running the bag's coroutines or moving a simulated pointer, and then reads the
 * panel. Buttons come from the bag's contents while the scene is built, whereas combination rules
 * are applied only when the bag opens, so the order of those two steps decides what a test sees.
 * Pointer changes take effect in a stepped frame, which is why moves and releases are followed by
 * Headless.Step.
 */
using System.Numerics;
using Engine;
using Game.Core.Effects;
using Game.Core.State;
using Game.UI.Panels;
using Game.UI.Windows;

namespace Game.Tests.UI.Panels;

public class ItemViewTests : PanelFixture
{
    // The demo table's bag items; bags longer than this repeat them.
    private static readonly int[] BagItems = { 1, 2, 3, 4, 7, 8, 9, 10 };
    /// <summary>
    /// Height of the window with no row or one row. A further row adds 90, so 13 items in three
    /// rows give 135 + 180 = 315.
    /// </summary>
    private const float DEFAULT_HEIGHT = 135f;

    /// <summary>
    /// The items go into the state in the callback that runs before the scene is built, so the
    /// buttons already exist when this returns. The bag itself is still closed: tests that need it
    /// open call OpenView afterwards.
    /// </summary>
    private void OpenWithBag(params int[] items) => OpenScene(before: () =>
    {
        foreach (var no in items) States.AddItem(Game.Core.Tables.ItemList.ItemType.Bag, no);
    });

    /// <summary>
    /// The index wraps at the eight entries, so Items(12) ends with 1, 2, 3, 4 again. Repeats do
    /// not lower the button count, because the bag makes one button per entry.
    /// </summary>
    private static int[] Items(int count) => Enumerable.Range(0, count).Select(i => BagItems[i % BagItems.Length]).ToArray();

    private List<ItemObj> Buttons() => Bag.ItemObjs();

    private TipsWindow Tips => TipsWindow.GetInstance()!;

    /// <summary>
    /// Only records the rule in the state. A button takes it over at the next opening of the bag,
    /// so call this before OpenView.
    /// </summary>
    private void Synth(int item, GameStates.ItemSynth.Type type, string jump = "here") =>
        States.AddItemSynth(new GameStates.ItemSynth { item = item, jump = jump, type = type });

    /// <summary>
    /// The counts sit on both sides of each row break. With six buttons to a row, 6 items still fit
    /// the first row, 7 and 12 need two rows (90 more) and 13 needs three (180 more). An empty bag
    /// keeps the height of one row instead of shrinking.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0f)]
    [InlineData(2, 0f)]
    [InlineData(3, 0f)]
    [InlineData(4, 0f)]
    [InlineData(5, 0f)]
    [InlineData(6, 0f)]
    [InlineData(7, 90f)]
    [InlineData(12, 90f)]
    [InlineData(13, 180f)]
    public void The_window_grows_by_a_row_height_for_each_row_past_the_first(int count, float growth)
    {
        OpenWithBag(Items(count));
        Assert.Equal(count, Buttons().Count);
        Assert.Equal(DEFAULT_HEIGHT + growth, Bag.windowTransform!.size.Y);
        // Opening lays the buttons out again. The height must come out the same, which shows that
        // it is set from the row count and not added to at each layout.
        OpenView("ItemView");
        Assert.Equal(DEFAULT_HEIGHT + growth, Bag.windowTransform!.size.Y);
    }

    [Fact]
    public void Buttons_fill_rows_of_six_left_to_right_and_the_rows_grow_downwards()
    {
        OpenWithBag(Items(7));
        var buttons = Buttons();
        // Columns and rows are both 90 apart: the sixth button stands at 69 + 5 * 90 = 519, and
        // the seventh returns to x = 69, one row down at -67.5 - 90 = -157.5.
        Assert.Equal(new Vector2(69f, -67.5f), buttons[0].rectTransform.anchoredPosition);
        Assert.Equal(new Vector2(519f, -67.5f), buttons[5].rectTransform.anchoredPosition);
        Assert.Equal(new Vector2(69f, -157.5f), buttons[6].rectTransform.anchoredPosition);
        Assert.Equal(BagItems.Take(7), buttons.Select(b => b.itemData!.no));
        Assert.All(buttons, b => Assert.Same(Bag.gameObject, b.inputTarget));
    }

    [Fact]
    public void A_new_item_goes_last_and_is_laid_out_at_the_next_opening()
    {
        OpenWithBag(Items(6));
        RunRoutine(Bag, Bag.CreateItemObjCoroutine(9));
        // Seven buttons exist now, yet the window still has the height of one row: creating a
        // button does not lay the panel out, only the opening below does.
        Assert.Equal(DEFAULT_HEIGHT, Bag.windowTransform!.size.Y);
        OpenView("ItemView");
        Assert.Equal(9, Buttons()[6].itemData!.no);
        Assert.Equal(new Vector2(69f, -157.5f), Buttons()[6].rectTransform.anchoredPosition);
        Assert.Equal(DEFAULT_HEIGHT + 90f, Bag.windowTransform!.size.Y);
    }

    [Fact]
    public void An_item_the_table_lacks_gets_no_button_and_stays_in_the_bag()
    {
        // Number 60 stands between two known items, so the test also shows that the unknown one
        // does not stop the items after it.
        OpenWithBag(1, 60, 2);
        Assert.Equal(new[] { 1, 2 }, Buttons().Select(b => b.itemData!.no));
        Assert.Equal(new[] { 1, 60, 2 }, States.itemBag);
    }

    [Fact]
    public void Every_opening_derives_the_combination_states_from_the_rules_of_that_moment()
    {
        // The scene is built before any rule exists, so the states checked below can only have
        // been set by the opening.
        OpenWithBag(1, 2, 3);
        Synth(1, GameStates.ItemSynth.Type.Off);
        Synth(2, GameStates.ItemSynth.Type.On);
        OpenView("ItemView");
        var b = Buttons();
        Assert.Equal(new[] { ItemObj.SynthState.Off, ItemObj.SynthState.On, ItemObj.SynthState.None }, b.Select(x => x.synthState));
        // The effect object belongs to the Off state alone, while On is the state that disables
        // the button. Item 3 has no rule and stays pressable.
        Assert.True(b[0].itemSynthEffect!.activeSelf);
        Assert.False(b[1].itemSynthEffect!.activeSelf);
        Assert.True(b[1].Disabled);
        Assert.False(b[2].Disabled);

        // Rules changed while the bag is open show at the next opening only.
        States.RemoveItemSynth(1);
        Synth(2, GameStates.ItemSynth.Type.Off);
        Synth(3, GameStates.ItemSynth.Type.On);
        Assert.Equal(ItemObj.SynthState.Off, b[0].synthState);
        // The bag is still open, so the first call closes it and the second opens it again with
        // the new rules.
        OpenView("ItemView");
        OpenView("ItemView");
        // The list was fetched before the reopening, so this also shows that an opening updates
        // the existing buttons and does not replace them.
        Assert.Equal(new[] { ItemObj.SynthState.None, ItemObj.SynthState.Off, ItemObj.SynthState.On }, b.Select(x => x.synthState));
        Assert.False(b[0].itemSynthEffect!.activeSelf);
        Assert.False(b[1].Disabled);
        Assert.True(b[2].Disabled);
    }

    /// <summary>Opens the bag with one plain item and presses it, holding the button down.</summary>
    private (ItemObj Item, Vector2 Start) PressFirstItem(params int[] bag)
    {
        // Without arguments the bag holds item 1 alone.
        OpenWithBag(bag.Length == 0 ? new[] { 1 } : bag);
        OpenView("ItemView");
        Headless.Step();
        var item = Buttons()[0];
        var start = CentreOf(item.gameObject);
        Headless.MoveMouse(start);
        Headless.Step();
        Hold(true);
        // The press registers in this frame. The button is still held on return, so the caller has
        // to release it with Hold(false), and the returned centre is the point from which drag
        // distances count.
        Headless.Step();
        return (item, start);
    }

    private void MoveTo(Vector2 p)
    {
        Headless.MoveMouse(p);
        Headless.Step();
    }

    [Fact]
    public void A_press_moved_29_9_units_starts_nothing_and_exactly_30_closes_the_bag_once_and_gives_the_bar_its_order_back()
    {
        var (item, start) = PressFirstItem();
        // While the bag is open the bar shares its input order. Closing has to undo that, which
        // the comparison with defaultInputOrder checks further down.
        Assert.Equal(Gate(Bag).inputOrder, Gate(Bar).inputOrder);
        MoveTo(start + new Vector2(29.9f, 0f));
        Assert.True(Bag.isShow);
        Assert.Same(item.gameObject, Bag.moveItem);
        Assert.True(item.Pressed);

        // Positions are absolute, so this is 30 units from the press and just 0.1 beyond the
        // previous one. The limit is inclusive: reaching 30 is enough to start the drag.
        MoveTo(start + new Vector2(30f, 0f));
        Assert.False(Bag.isShow);
        Assert.Equal(Bar.defaultInputOrder, Gate(Bar).inputOrder);
        Assert.False(item.Pressed);
        // The dragged button stays the bag's pressed item, and a closing bag hands nothing more over.
        Assert.Same(item.gameObject, Bag.moveItem);
        Assert.False(Bag.CheckMoveItem(start + new Vector2(90f, 0f)));
        // The bag stops counting as shown at once, but its alpha needs the whole fade to reach 0.
        // The extra 0.05 seconds cover the rounding to frames.
        Headless.RunSeconds(ItemView.FADE_DURATION + 0.05f);
        Assert.Equal(0f, Alpha(Bag));
        Hold(false);
        Headless.Step();
    }

    [Fact]
    public void A_plain_item_released_before_30_units_shows_its_name_while_held_and_raises_one_click()
    {
        var (item, start) = PressFirstItem();
        var clicks = 0;
        item.OnClick.AddListener(_ => clicks++);
        // The tooltip is checked after 0.3 seconds of holding, with the pointer still on the
        // button.
        Headless.RunSeconds(0.3f);
        Assert.True(Tips.isShow);
        Assert.Equal("銀の鍵", Tips.text!.text);
        // Ten units on both axes is a distance of about 14.1, well below 30, so the release still
        // counts as a click.
        MoveTo(start + new Vector2(10f, 10f));
        Hold(false);
        Headless.Step();
        Assert.Equal(1, clicks);
        Assert.True(Bag.isShow);
        Assert.Null(Bag.moveItem);
        Assert.False(Tips.isShow);
    }

    [Fact]
    public void A_candidate_never_drags_and_released_elsewhere_hides_the_tooltip_without_a_click()
    {
        var (item, start) = PressFirstItem();
        // The rule is applied as the bag opens; set it as an opening would.
        item.SetSynthState(ItemObj.SynthState.Off);
        var clicks = 0;
        item.OnClick.AddListener(_ => clicks++);
        // Both moves go far past the 30 units that would make a plain item close the bag. The
        // second leaves the pointer well away from the button, so the release there is no click.
        MoveTo(start + new Vector2(200f, 0f));
        MoveTo(start + new Vector2(400f, 100f));
        Assert.True(Bag.isShow);
        // The bar still shares the bag's input order, so no handover to the bar has begun.
        Assert.True(Bag.isShow && Gate(Bar).inputOrder == Gate(Bag).inputOrder);
        Hold(false);
        Headless.Step();
        Assert.Equal(0, clicks);
        Assert.False(Tips.isShow);
        Assert.Null(Bag.moveItem);
    }

    [Fact]
    public void A_candidate_released_over_itself_raises_its_click()
    {
        var (item, start) = PressFirstItem();
        item.SetSynthState(ItemObj.SynthState.Off);
        var clicks = 0;
        item.OnClick.AddListener(_ => clicks++);
        // 35 units would have started a drag with a plain item. For a candidate it is the place of
        // release that counts, not the way travelled, so coming back to the centre still clicks.
        MoveTo(start + new Vector2(35f, 0f));
        MoveTo(start);
        Hold(false);
        Headless.Step();
        Assert.Equal(1, clicks);
        Assert.True(Bag.isShow);
    }

    [Fact]
    public void An_item_whose_combination_is_on_takes_no_press_no_tooltip_no_click_and_no_drag()
    {
        OpenWithBag(1);
        // The rule is added before OpenView, so the opening turns the button to On before the
        // press arrives.
        Synth(1, GameStates.ItemSynth.Type.On);
        OpenView("ItemView");
        Headless.Step();
        var item = Buttons()[0];
        var clicks = 0;
        item.OnClick.AddListener(_ => clicks++);
        var start = CentreOf(item.gameObject);
        MoveTo(start);
        Hold(true);
        Headless.Step();
        // The press captured no target and left the bag without a pressed item, so the move of 60
        // units that follows has nothing to drag.
        Assert.Null(Game.Core.Input.InputTargetManager.GetInstance()!.captureTarget);
        Assert.Null(Bag.moveItem);
        MoveTo(start + new Vector2(60f, 0f));
        Hold(false);
        Headless.Step();
        Assert.Equal(0, clicks);
        Assert.True(Bag.isShow);
        Assert.False(Tips.isShow);
    }

    [Fact]
    public void Two_entries_of_one_item_give_two_buttons_and_each_removal_takes_the_first_left()
    {
        OpenWithBag(1, 2, 1);
        var buttons = Buttons();
        Assert.Equal(3, buttons.Count);
        // The lookup returns the first match in button order. After a removal it moves on to the
        // next match in the same frame, without waiting for the removed object to disappear.
        Assert.Same(buttons[0], Bag.GetItemObj(1));
        Assert.True(Bag.RemoveItemObj(1));
        Assert.Same(buttons[2], Bag.GetItemObj(1));
        // Both removals in one frame take a button each.
        Assert.True(Bag.RemoveItemObj(1));
        // Both entries of item 1 are used up, and item 3 was never in the bag: in either case the
        // removal reports false and leaves the other buttons alone.
        Assert.False(Bag.RemoveItemObj(1));
        Assert.False(Bag.RemoveItemObj(3));
        Headless.Step();
        Assert.Equal(new[] { 2 }, Buttons().Select(b => b.itemData!.no));
    }

    /// <summary>
    /// The silhouette is drawn by a child object of the button, found by the name that
    /// AdditiveImageCreator gives it.
    /// </summary>
    private static Image Additive(ItemObj item) => item.gameObject.Find(AdditiveImageCreator.CHILD_NAME)!.GetComponent<Image>()!;

    /// <summary>
    /// The naming rule drops folder and extension and then appends "-l". Since "_mask" is added
    /// first, "item001_icon" becomes "item001_icon_mask-l", but "item001_icon.png" becomes
    /// "item001_icon.png_mask", which loses everything from the dot on and ends up as the plain
    /// icon's name.
    /// </summary>
    [Theory]
    [InlineData("item001_icon", "item001_icon-l", "item001_icon_mask-l")]
    [InlineData("item001_icon.png", "item001_icon-l", "item001_icon-l")]
    [InlineData("pics/item002_icon", "item002_icon-l", "item002_icon_mask-l")]
    public void The_silhouette_takes_the_mask_suffix_before_the_asset_name_rule(string icon, string iconAsset, string maskAsset)
    {
        OpenScene();
        // Replaces the item table by a single row whose last column is the icon. This has to
        // happen before the button is created, because creation looks the item up here.
        Story.itemList.SetData(new TextAsset("itemlist", $"1,item_001,0,item001.png,{icon}\n"));
        RunRoutine(Bag, Bag.CreateItemObjCoroutine(1));
        var item = Buttons()[0];
        Assert.Equal(iconAsset, item.GetComponent<Image>()!.sprite!.name);
        Assert.Equal(maskAsset, Additive(item).sprite!.name);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void A_missing_icon_or_silhouette_is_logged_and_the_button_stays()
    {
        OpenScene();
        // Row 1 names an icon that does not exist, row 2 an existing image that has no mask
        // variant, so each kind of failure is met once.
        Story.itemList.SetData(new TextAsset("itemlist", "1,item_001,0,item001.png,no_icon\n2,item_002,0,item002.png,ui-item-synth\n"));
        RunRoutine(Bag, Bag.CreateItemObjCoroutine(1));
        RunRoutine(Bag, Bag.CreateItemObjCoroutine(2));
        var buttons = Buttons();
        Assert.Equal(2, buttons.Count);
        Assert.Null(buttons[0].GetComponent<Image>()!.sprite);
        Assert.Null(Additive(buttons[0]).sprite);
        Assert.Equal("ui-item-synth-l", buttons[1].GetComponent<Image>()!.sprite!.name);
        Assert.Null(Additive(buttons[1]).sprite);
        // A missing icon is logged once: its silhouette stays empty too, but adds no error of its
        // own.
        Assert.Equal(new[] { "Asset Load Error: no_icon-l", "Asset Load Error: ui-item-synth_mask-l" }, Log.Errors);
    }

    [Fact]
    public void A_bag_item_of_the_demo_shows_its_icon_and_silhouette()
    {
        // Uses the demo's own item table, unlike the tests above that put rows of their own in its
        // place.
        OpenWithBag(7);
        var item = Buttons()[0];
        Assert.Equal("item007_icon-l", item.GetComponent<Image>()!.sprite!.name);
        Assert.Equal("item007_icon_mask-l", Additive(item).sprite!.name);
        Assert.Equal(new Vector2(80f, 80f), item.rectTransform.size);
    }
}
