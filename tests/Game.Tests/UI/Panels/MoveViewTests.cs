/*
 * Tests the move panel, which holds one button for each move record, and the show and hide rules
 * it shares with the hint window. Records enter through SetMoveObjCoroutine, or from the saved
 * state while the scene is built, and a record whose tag is already present takes the place of the
 * old button. A removed button stays among the children until the frame is over, so tests step a
 * frame, or use Buttons, which skips those being destroyed. Buttons can be pressed only while the
 * panel is fully shown.
 */
using Engine;
using Game.Core.State;
using Game.Story;
using Game.UI.Panels;

namespace Game.Tests.UI.Panels;

public class MoveViewTests : PanelFixture
{
    /// <summary>
    /// Leaves out buttons that are already being destroyed but are still attached to the parent,
    /// which would otherwise be counted until the next frame.
    /// </summary>
    private List<SceneObject> Buttons() => Move.moveObjParent!.Children.Where(c => !c.IsDestroying).ToList();

    private static string TagOf(SceneObject button) => button.GetComponent<MoveObj>()!.moveObjData!.tag;

    private void Add(GameStates.MoveObjData data) => RunRoutine(Move, Move.SetMoveObjCoroutine(data));

    [Fact]
    public void A_record_with_the_tag_of_a_button_replaces_it_and_the_new_button_goes_last()
    {
        OpenScene();
        Add(MoveRecord("hall"));
        Add(MoveRecord("gate"));
        // Same tag, different second argument. The old button goes and the new one is appended, so
        // the order changes from hall, gate to gate, hall.
        var replacing = MoveRecord("hall", "elsewhere");
        Add(replacing);
        Headless.Step();
        var buttons = Buttons();
        Assert.Equal(new[] { "gate", "hall" }, buttons.Select(TagOf));
        // The button holds the very record passed in, so the lookup by tag leads to the
        // replacement and not to the first record.
        Assert.Same(replacing, Move.GetMoveObj("hall")!.GetComponent<MoveObj>()!.moveObjData);
        Assert.Same(Move.gameObject, ButtonOf(buttons[1]).inputTarget);
    }

    [Fact]
    public void Two_replacements_in_one_frame_leave_one_button_for_the_tag()
    {
        OpenScene();
        var runner = Move;
        // The three are started without a frame between them, so the later ones meet buttons that
        // are marked for destruction but not gone. Each must still replace the one before it.
        Start(runner, Move.SetMoveObjCoroutine(MoveRecord("hall")));
        Start(runner, Move.SetMoveObjCoroutine(MoveRecord("hall")));
        Start(runner, Move.SetMoveObjCoroutine(MoveRecord("hall")));
        Headless.Step();
        Assert.Single(Buttons());
    }

    [Fact]
    public void Records_with_empty_tags_always_add_a_button_and_tags_match_exactly()
    {
        OpenScene();
        // An empty tag never counts as a match, so both of these stay. The third shows that case
        // matters: "hall" does not find "Hall".
        Add(MoveRecord(""));
        Add(MoveRecord(""));
        Add(MoveRecord("Hall"));
        Headless.Step();
        Assert.Equal(3, Buttons().Count);
        Assert.Null(Move.GetMoveObj("hall"));
        Assert.NotNull(Move.GetMoveObj("Hall"));
    }

    [Fact]
    public void Deleting_an_unknown_tag_and_clearing_an_empty_panel_change_nothing_and_clearing_removes_every_button()
    {
        OpenScene();
        Move.ClearMoveObjs();
        Add(MoveRecord("hall"));
        Add(MoveRecord("gate"));
        Move.DeleteMoveObj("cellar");
        Headless.Step();
        Assert.Equal(2, Buttons().Count);
        Move.DeleteMoveObj("gate");
        Headless.Step();
        Assert.Equal(new[] { "hall" }, Buttons().Select(TagOf));
        Move.ClearMoveObjs();
        // Checked before a frame has passed: the lookup must not return a button that is waiting
        // to be destroyed.
        Assert.Null(Move.GetMoveObj("hall"));
        Headless.Step();
        // Reads the parent's children directly and not through Buttons, so it shows that the
        // objects are really gone after the frame.
        Assert.Empty(Move.moveObjParent!.Children);
    }

    [Fact]
    public void The_buttons_are_disabled_during_the_fade_in_enabled_once_it_ends_and_disabled_from_the_start_of_a_close()
    {
        OpenScene();
        Add(MoveRecord("hall"));
        Add(MoveRecord("gate"));
        // Sets a known starting point, so that the check half-way through the fade shows that the
        // show does not enable the buttons early.
        Move.SetButtonsEnable(false);
        var show = Start(Move, Move.ShowCoroutine(true));
        Headless.RunSeconds(MoveView.FADE_DURATION / 2);
        Assert.All(Buttons(), b => Assert.True(ButtonOf(b).Disabled));
        Assert.Equal(MoveView.Mode.None, Move.activeMode);
        Finish(show);
        Headless.Step();
        Assert.All(Buttons(), b => Assert.False(ButtonOf(b).Disabled));
        Assert.Equal(MoveView.Mode.Main, Move.activeMode);

        // Not run to its end on purpose: buttons and mode must already have changed when the
        // closing fade begins.
        Start(Move, Move.HideCoroutine(true));
        Assert.All(Buttons(), b => Assert.True(ButtonOf(b).Disabled));
        Assert.Equal(MoveView.Mode.None, Move.activeMode);
    }

    [Fact]
    public void Opening_without_animation_enables_the_buttons_at_once_and_closing_without_animation_raises_the_close_event()
    {
        OpenScene();
        Add(MoveRecord("hall"));
        // The routine is done as soon as it is started, which shows that without animation no
        // frame is waited for.
        Assert.True(Start(Move, Move.ShowCoroutine(false)).IsDone);
        Assert.Equal(1f, Alpha(Move));
        Assert.False(ButtonOf(Buttons()[0]).Disabled);
        var closed = 0;
        Move.OnClose.AddListener(_ => closed++);
        Assert.True(Start(Move, Move.HideCoroutine(false)).IsDone);
        Assert.Equal(1, closed);
        Assert.Equal(0f, Alpha(Move));
        Assert.False(Gate(Move).targetEnable);
    }

    [Theory]
    [InlineData("MoveView")]
    [InlineData("HintWindow")]
    public void Showing_a_shown_panel_and_hiding_a_hidden_one_change_nothing_not_even_the_alpha(string name)
    {
        OpenScene();
        OverViewBase panel = name == "MoveView" ? Move : Hint;
        var group = panel.GetComponent<CanvasGroup>()!;
        // An alpha of 0.3 fits neither a shown nor a hidden panel, so any fade or reset by the
        // refused hide would change it. The 0.6 below does the same for the refused show.
        group.alpha = 0.3f;
        Assert.True(Start(panel, panel.HideCoroutine(true)).IsDone);
        Assert.Equal(0.3f, group.alpha);
        Assert.False(panel.isShow);

        OpenView(name);
        group.alpha = 0.6f;
        Assert.True(Start(panel, panel.ShowCoroutine(true)).IsDone);
        // Gives a fade that was wrongly started a few frames to show itself in the alpha.
        Headless.Step(3);
        Assert.Equal(0.6f, group.alpha);
        Assert.True(panel.isShow);
    }

    [Fact]
    public void The_set_up_rebuilds_the_saved_move_records_in_order_with_their_buttons_disabled()
    {
        OpenScene(before: () =>
        {
            States.SetMoveObj(MoveRecord("gate"));
            States.SetMoveObj(MoveRecord("hall"));
        });
        var buttons = Buttons();
        Assert.Equal(new[] { "gate", "hall" }, buttons.Select(TagOf));
        // The rebuilt button refers to the saved record itself. The buttons are disabled because
        // the panel has not been shown yet.
        Assert.Same(States.moveObjs[0], buttons[0].GetComponent<MoveObj>()!.moveObjData);
        Assert.All(buttons, b => Assert.True(ButtonOf(b).Disabled));
    }

    [Fact]
    public void Obj_clear_removes_the_move_buttons_with_the_move_records()
    {
        // The record is saved before the scene is built, so there is a button for the story
        // command to remove. Both the button and its record must go, or the next set-up would
        // bring the button back.
        OpenScene("<OBJ_CLEAR>", () => States.SetMoveObj(MoveRecord("gate")));
        Headless.Step();
        Assert.Empty(Buttons());
        Assert.Empty(States.moveObjs);
    }
}
