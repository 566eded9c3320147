/*
 * Drives the pointer over the objects of a story that has stopped in search mode. OpenStage joins
 * the objects, a search command and the labels into one script. A press or move sets the
 * highlight, the release decides whether to jump, and WaitForSearch then runs to the next search,
 * where the flags tell which label was reached. Item tests start with DragItemOut, which leaves
 * the button held so that the drag can be examined before Release. A drag looks for an item label,
 * a plain press for a goto label.
 */
using System.Numerics;
using Engine;
using Game.Core.Input;
using Game.Core.State;
using Game.Core.Tables;
using Game.UI.Panels;
using Game.UI.Windows;
using StoryController = Game.Story.Story;

namespace Game.Tests.Story;

/// <summary>Investigation: the hit test, the highlight and tooltip, the release, the item drag and the automatic save.</summary>
public class SearchTests : StoryPanelFixture
{
    // "low" lies under "top" where they overlap; only "low" carries labels.
    private const string StageLines = """
        <OBJ>{"type":"ELLIPSE","x":100,"y":100,"w":200,"h":200,"tag":"low","goto":"low_hit","item":"low_use","tips":"tips_door"}
        <OBJ>{"type":"ELLIPSE","x":150,"y":150,"w":200,"h":200,"tag":"top","tips":"tips_bell"}
        <OBJ>{"type":"ELLIPSE","x":600,"y":100,"w":100,"h":100,"tag":"blank","goto":"   ","tips":"tips_clock"}
        <OBJ>{"type":"ELLIPSE","x":800,"y":100,"w":100,"h":100,"tag":"jumponly","goto":"jump_hit","tips":"tips_desk"}
        """;

    /// <summary>
    /// Each label sets the flag of its own name and stops at its own search. A jump therefore sets
    /// just one flag, to 1, and never runs on into the next label.
    /// </summary>
    private const string Labels = """
        <LABEL>low_hit
        <FLAG>low_hit
        <SEARCH>
        <LABEL>low_use
        <FLAG>low_use
        <SEARCH>
        <LABEL>jump_hit
        <FLAG>jump_hit
        <SEARCH>
        """;

    private TipsWindow Tips => TipsWindow.GetInstance()!;

    /// <summary>
    /// Setup that must be in place when the story opens, such as an item in the bag, goes into
    /// before; by the time this returns, the search has already been entered.
    /// </summary>
    private void OpenStage(string search = "<SEARCH>", Action? before = null) =>
        OpenSearch(StageLines + "\n" + search + "\n" + Labels, before);

    /// <summary>
    /// Null when nothing is highlighted.
    /// </summary>
    private SceneObject? Highlighted => Story.dispObjHitMark!.targetObj;

    private SceneObject ObjOf(string tag) => Story.GetDispObj(tag)!.gameObject;

    [Fact]
    public void A_press_on_an_overlap_highlights_the_labelled_lower_object_and_its_release_jumps_there()
    {
        OpenStage();
        // The point is the centre of "low" and about 71 units from the centre of "top" (250, 250),
        // so it lies inside both circles of radius 100. "top" is drawn above but has no label, and
        // is passed over.
        PressAt(At(200, 200));
        Assert.Same(ObjOf("low"), Highlighted);
        Headless.RunSeconds(0.3f);
        Assert.True(Tips.isShow);
        Assert.Equal("玄関の扉", Tips.text!.text);
        Release();
        Assert.Null(Highlighted);
        // The release leaves search mode at once; the label's commands run only while
        // WaitForSearch steps the engine.
        Assert.Equal(StoryController.Mode.None, Story.activeMode);
        WaitForSearch();
        Assert.Equal(1, States.GetFlag("low_hit"));
        // -1 means that no item was used for the jump.
        Assert.Equal(-1, States.useItemNo);
    }

    [Fact]
    public void A_label_of_blanks_is_highlighted_but_its_release_does_nothing()
    {
        OpenStage();
        // Three blanks are enough of a label for the hit test, yet they name no place to jump to,
        // so the mode stays Search.
        PressAt(At(650, 150));
        Assert.Same(ObjOf("blank"), Highlighted);
        Release();
        Assert.Equal(StoryController.Mode.Search, Story.activeMode);
        Assert.Null(Highlighted);
    }

    [Fact]
    public void An_object_without_a_label_is_never_hit_and_a_press_beside_every_object_highlights_nothing()
    {
        OpenStage();
        PressAt(At(330, 330));
        Assert.Null(Highlighted);
        Release();
        // The objects end at x 900 and y 350, so this point lies outside all of them.
        PressAt(At(1000, 400));
        Assert.Null(Highlighted);
        Assert.Null(Story.GetDispObjWithMousePoint());
        Release();
        Assert.Equal(StoryController.Mode.Search, Story.activeMode);
        Assert.Equal(0, States.GetFlag("low_hit"));
    }

    [Fact]
    public void A_release_off_the_story_input_is_a_cancel_that_clears_the_highlight_and_jumps_nowhere()
    {
        OpenStage();
        PressAt(At(200, 200));
        Assert.Same(ObjOf("low"), Highlighted);
        // Over the help button of the bar, which ranks above the stage.
        PointAt(At(48, GlobalStates.VIRTUAL_SCREEN_HEIGHT - 50));
        // The button was pressed on "low" but is let go over another target, so the story gets a
        // cancel and the highlighted label is not followed.
        Release();
        Assert.Null(Highlighted);
        Assert.Equal(StoryController.Mode.Search, Story.activeMode);
        Assert.Equal(0, States.GetFlag("low_hit"));
    }

    [Fact]
    public void Outside_investigation_the_story_answers_no_move_release_cancel_or_hover()
    {
        OpenScene();
        // False tells the caller that the event was not taken; OpenScene leaves the story outside
        // search mode.
        Assert.False(Story.OnMouseMove(Vector3.Zero));
        Assert.False(Story.OnMousePull(Vector3.Zero));
        Assert.False(Story.OnMouseCancel(Vector3.Zero));
        Assert.False(Story.OnMouseHover(Vector3.Zero));
        Assert.False(Story.isSearchEnabled);
    }

    [Fact]
    public void In_investigation_a_hover_is_taken_by_its_handler_and_changes_nothing()
    {
        OpenStage();
        var before = Highlighted;
        Assert.True(Story.ModeSearchOnMouseHover(Vector3.Zero));
        Assert.True(Story.OnMouseHover(Vector3.Zero));
        Assert.Same(before, Highlighted);
        Assert.Equal(StoryController.Mode.Search, Story.activeMode);
    }

    /// <summary>Drags bag item 1 out of the bag; the pointer stays held at the end point.</summary>
    private void DragItemOut(Vector2 to)
    {
        RunRoutine(Story, Story.OpenViewCoroutine("ItemView"));
        Headless.Step();
        var item = Bag.ItemObjs()[0];
        PressAt(CentreOf(item.gameObject));
        // A sideways move of 40 units turns the press into a drag. That is asserted before the
        // pointer goes on to its target, so a drag that never started fails here and not in the
        // caller.
        PointAt(CentreOf(item.gameObject) + new Vector2(40f, 0f));
        Assert.True(Story.isSearchItemMove);
        PointAt(to);
    }

    private void WithItem() => States.AddItem(ItemList.ItemType.Bag, 1);

    // The drag offset raises the point that counts above the finger.
    private static Vector2 Below(Vector2 screen) => screen - new Vector2(GameInput.MOUSE_DRAG_OFFSET_BASE.X, GameInput.MOUSE_DRAG_OFFSET_BASE.Y);

    [Fact]
    public void An_item_dropped_on_an_item_label_is_used_there_and_the_tooltip_names_the_item_first()
    {
        OpenStage(before: WithItem);
        // Below cancels the drag offset, so the point that counts is again (200, 200), where a
        // plain press follows low_hit. With an item in hand the same object leads to low_use.
        DragItemOut(Below(At(200, 200)));
        Assert.Same(ObjOf("low"), Highlighted);
        Headless.RunSeconds(0.3f);
        Assert.Equal("銀の鍵 + 玄関の扉", Tips.text!.text);
        Assert.True(Story.gameInput!.dragOffsetEnable);
        Release();
        Assert.False(Story.isSearchItemMove);
        Assert.False(Story.gameInput.dragOffsetEnable);
        WaitForSearch();
        Assert.Equal(1, States.GetFlag("low_use"));
        Assert.Equal(0, States.GetFlag("low_hit"));
        // The number of the dropped item is kept for the script.
        Assert.Equal(1, States.useItemNo);
    }

    [Fact]
    public void An_item_whose_floating_picture_covers_an_object_beside_the_raised_point_is_used_on_it()
    {
        OpenStage(before: WithItem);
        // The raised point lies 12 units below the ellipse of "low" (centre 200, 200, radius 100); the picture,
        // centred there, reaches over its lower edge.
        DragItemOut(Below(At(200, 312)));
        var icon = Story.itemMoveObj!.rect.GetWorldCorners();
        // Corners 0 and 1 span the height of the picture. More than 40 units means that over 20
        // reach down from its centre, enough to bridge the gap of 12.
        Assert.True(MathF.Abs(icon[1].Y - icon[0].Y) > 40f, "the floating picture should be larger than the gap");
        Assert.Same(ObjOf("low"), Highlighted);
        Release();
        WaitForSearch();
        Assert.Equal(1, States.GetFlag("low_use"));
        Assert.Equal(1, States.useItemNo);
    }

    [Fact]
    public void While_dragging_an_object_with_only_a_jump_label_cannot_be_hit_and_the_item_stays_in_the_bag()
    {
        OpenStage(before: WithItem);
        // This is the centre of "jumponly", which a plain press could hit; having no item label,
        // it is no target for a drag.
        DragItemOut(Below(At(850, 150)));
        Assert.Null(Highlighted);
        Release();
        Assert.False(Story.isSearchItemMove);
        Assert.Equal(StoryController.Mode.Search, Story.activeMode);
        Assert.Equal(0, States.GetFlag("jump_hit"));
        Assert.Equal(-1, States.useItemNo);
        // The release ends the drag without using up the item.
        Assert.Equal(new[] { 1 }, States.itemBag);
        Headless.RunSeconds(0.3f);
        Assert.False(Story.itemMoveObj!.GetComponent<ItemMoveObj>()!.isShow);
    }

    [Fact]
    public void A_drag_begun_while_a_text_waits_ends_with_its_release_and_the_text_still_waits()
    {
        WithItem();
        Story = OpenStory("<TEXT>{\"text\":\"txt_s1-1_001\"}");
        Assert.True(Headless.RunUntil(() => Story.activeMode == StoryController.Mode.InputWait, 900));
        DragItemOut(At(500, 300));
        Release();
        Assert.False(Story.isSearchItemMove);
        Assert.False(Story.gameInput!.dragOffsetEnable);
        // The release ends the drag only; still being in InputWait shows that it did not count as
        // the click that moves the text on.
        Assert.Equal(StoryController.Mode.InputWait, Story.activeMode);
        Headless.RunSeconds(0.3f);
        Assert.False(Story.itemMoveObj!.GetComponent<ItemMoveObj>()!.isShow);
    }

    [Fact]
    public void Entering_investigation_saves_automatically_once_per_decoding_run_and_records_it_as_investigating()
    {
        OpenStage();
        var slot3 = SaveLoad2.GetFilePath("slot3.save");
        Assert.True(File.Exists(slot3));
        Assert.True(Story.isAutoSSaved);
        var saved = new GameStates();
        // Loads into a separate state, so the running story is not disturbed.
        RunRoutine(Story, saved.LoadCoroutine("slot3.save"));
        Assert.True(saved.isSerarch);

        // The next run (after a jump) clears the flag and saves again.
        File.Delete(slot3);
        PressAt(At(200, 200));
        Release();
        WaitForSearch();
        Assert.True(File.Exists(slot3));
    }

    [Fact]
    public void Investigation_in_the_scene_collection_never_saves()
    {
        // The switch must be set before the story opens, since the automatic save happens on
        // entering the search, inside OpenStage.
        OpenStage(before: () => GlobalStates.isKivView = true);
        Assert.False(File.Exists(SaveLoad2.GetFilePath("slot3.save")));
        Assert.False(Story.isAutoSSaved);
        Assert.True(KivBar.isShow);
        Assert.False(Bar.isShow);
    }

    [Theory]
    [InlineData("<SEARCH>", true)]
    [InlineData("<SEARCH_NO_UI>", false)]
    public void A_slot_saved_in_investigation_reopens_in_investigation_with_or_without_the_bar(string command, bool withBar)
    {
        OpenStage(command);
        Assert.Equal(withBar, Bar.isShow);
        Assert.Equal(withBar, Gate(Bar).targetEnable);
        // Entering the stage has already written this file. It is removed so that the last check
        // sees only what the reload writes.
        File.Delete(SaveLoad2.GetFilePath("slot3.save"));
        SaveAndLoadSlot0();
        WaitForSearch();
        Assert.Equal(withBar, Bar.isShow);
        Assert.Equal(withBar, Gate(Bar).targetEnable);
        // Coming back into investigation from a slot writes no automatic save.
        Assert.False(File.Exists(SaveLoad2.GetFilePath("slot3.save")));
    }

    [Fact]
    public void Leaving_investigation_hides_the_bars_and_the_next_run_starts_at_the_label()
    {
        OpenStage();
        Assert.True(Bar.isShow);
        // JumpLabel only picks where the next run starts. Leaving the mode and running the end
        // coroutine by hand allows a look at the hidden bar first; the label's own search shows it
        // again later.
        Assert.True(Story.JumpLabel("jump_hit"));
        Story.SetMode(StoryController.Mode.None);
        RunRoutine(Story, Story.ModeSearchEndCoroutine());
        Assert.False(Bar.isShow);
        Assert.False(Gate(Bar).targetEnable);
        WaitForSearch();
        Assert.Equal(1, States.GetFlag("jump_hit"));
    }

    [Theory]
    [InlineData("{\"back\":\"b\",\"title\":\"t\"}", "b", "t")]
    [InlineData("{\"back\":\"b\"}", "b", "")]
    [InlineData("{}", "", "")]
    public void The_scene_collection_labels_are_both_replaced_every_time(string param, string back, string title)
    {
        // Both labels start with a leftover value, so a key missing from the parameter must be
        // seen to write an empty text: with only "back" given, the title becomes "".
        GlobalStates.kivViewBackLabel = "old";
        GlobalStates.kivViewTitleBackLabel = "old";
        Run("<KIVVIEW_SEARCH_UI_LABEL>" + param);
        Assert.Equal((back, title), (GlobalStates.kivViewBackLabel, GlobalStates.kivViewTitleBackLabel));
    }

    [Theory]
    [InlineData("{\"back\":false}", false)]
    [InlineData("{}", true)]
    public void The_back_button_switch_defaults_to_on(string param, bool expected)
    {
        // Starts from the opposite of the expected value, so a command that does nothing fails:
        // for {} the switch goes from false to true.
        GlobalStates.kivViewBackButtonEnable = !expected;
        Run("<KIVVIEW_SEARCH_UI_BUTTTON>" + param);
        Assert.Equal(expected, GlobalStates.kivViewBackButtonEnable);
    }
}
