/*
 * Tests the main button bar: its fades and input gate, the button pairs that switch between a
 * closed and an open look with each panel, and the wiring of its buttons. Coroutines begun with
 * Start run up to their first wait, so a test can check what happens at once and, after Finish and
 * a step, what happens at the end. RunRoutine is used where only the result matters. A pair
 * switches when its panel opens or closes, and the move button takes its enabled state from the
 * move records at such a switch or at a show.
 */
using Engine;
using Game.Core.Effects;
using Game.Core.State;
using Game.UI.Panels;
using Game.UI.Widgets;
using Game.UI.Windows;

namespace Game.Tests.UI.Panels;

public class MainUITests : PanelFixture
{
    private SceneObject Button(string name) => Bar.gameObject.Find("Window/Buttons/" + name)!;

    /// <summary>
    /// Builds the box from the smallest and largest coordinates, so the order of the corners does
    /// not matter. Corners at (0,0), (0,10), (20,10) and (20,0) give x 0, y 0, width 20 and height
    /// 10.
    /// </summary>
    private static Rect WorldRect(SceneObject obj)
    {
        var c = obj.rect.GetWorldCorners();
        var (x, y) = (c.Min(p => p.X), c.Min(p => p.Y));
        return new Rect(x, y, c.Max(p => p.X) - x, c.Max(p => p.Y) - y);
    }

    [Fact]
    public void The_busy_and_save_badges_cover_no_button_of_the_bars_the_slot_window_or_the_dialogue_window()
    {
        OpenScene();
        // A slot is saved from the slot window, which stays open over the stage while the badges show.
        Story.OnMenuSelect(0);
        Assert.True(Headless.RunUntil(() => LoadWindow.GetInstance() != null, 120), "no slot window");
        var icon = WaitIcon.GetInstance();
        var badges = new[] { icon.imageObject!, icon.saveImageObject! };
        // OfType drops an owner that is null, so a missing bar would simply contribute no buttons.
        // The count below would reveal that.
        var owners = new Component?[] { Bar, Story.kivViewMainUI, LoadWindow.GetInstance() }.OfType<Component>().Select(b => b.gameObject);
        var buttons = owners.SelectMany(b => b.GetComponentsInChildren<CustomButtonBase>(true))
            .Append(Game.Story.TextWindow.GetInstance()!.menuButton!)
            .Select(b => b.gameObject).ToArray();
        // Guards against an empty pass: with few or no buttons the loops would find no overlap and
        // prove nothing.
        Assert.True(buttons.Length >= 14, $"only {buttons.Length} buttons");
        foreach (var badge in badges)
        {
            var area = WorldRect(badge);
            // A badge without area could not overlap anything, so its size is checked before the
            // comparison.
            Assert.True(area.width > 20f && area.height > 20f);
            foreach (var button in buttons)
            {
                var meet = area.Intersect(WorldRect(button));
                // One side of zero is enough to mean no overlap, so a badge may touch the edge of
                // a button.
                Assert.True(meet.width == 0f || meet.height == 0f, $"{badge.name} {area} covers {button.name} {WorldRect(button)}");
            }
        }
    }

    [Fact]
    public void The_bar_starts_hidden_without_input_and_its_pairs_in_the_closed_look()
    {
        OpenScene();
        Assert.False(Bar.isShow);
        Assert.Equal(0f, Alpha(Bar));
        Assert.False(Gate(Bar).targetEnable);
        // In the closed look the first button of a pair is active and its Open partner is not.
        Assert.True(Bar.journalViewButton!.activeSelf);
        Assert.False(Bar.journalViewOpenButton!.activeSelf);
        Assert.False(Bar.moveViewOpenButton!.activeSelf);
    }

    [Fact]
    public void A_show_fades_the_bar_in_over_its_time_and_a_hide_switches_the_gate_off_at_once_and_closes_after_the_fade()
    {
        OpenScene();
        var show = Start(Bar, Bar.ShowCoroutine(true, true));
        // Shown state and input gate change as soon as the coroutine starts. The alpha follows
        // over the fade, and the mode turns to Main only at its end.
        Assert.True(Bar.isShow);
        Assert.True(Gate(Bar).targetEnable);
        Headless.RunSeconds(MainUI.FADE_DURATION / 2);
        Assert.InRange(Alpha(Bar), 0.2f, 0.8f);
        Assert.Equal(MainUI.Mode.None, Bar.activeMode);
        Finish(show);
        Headless.Step();
        Assert.Equal(1f, Alpha(Bar));
        Assert.Equal(MainUI.Mode.Main, Bar.activeMode);

        var closed = 0;
        Bar.OnClose.AddListener(_ => closed++);
        var hide = Start(Bar, Bar.HideCoroutine(true));
        // Hiding works the other way round: the gate and the mode drop before the first frame, so
        // the bar takes no input while it fades, and the close event waits for the fade.
        Assert.False(Gate(Bar).targetEnable);
        Assert.Equal(MainUI.Mode.None, Bar.activeMode);
        Assert.Equal(0, closed);
        Finish(hide);
        Headless.Step();
        Assert.Equal(1, closed);
        Assert.Equal(0f, Alpha(Bar));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_show_asking_for_the_buttons_on_a_bar_shown_without_input_switches_its_input_on_and_nothing_else(bool kivBar)
    {
        OpenScene();
        ButtonBarBase bar = kivBar ? KivBar : Bar;
        RunRoutine(bar, bar.ShowCoroutine(false, false));
        Assert.False(Gate(bar).targetEnable);
        // A value that neither a finished show nor a finished hide would leave. If the second show
        // started a fade or set the alpha, 0.7 would be lost.
        bar.GetComponent<CanvasGroup>()!.alpha = 0.7f;
        RunRoutine(bar, bar.ShowCoroutine(true, true));
        Assert.True(Gate(bar).targetEnable);
        Assert.Equal(0.7f, Alpha(bar));
        // A second show without buttons leaves an input that is on as it is.
        RunRoutine(bar, bar.ShowCoroutine(false, true));
        Assert.True(Gate(bar).targetEnable);
        Assert.Equal(0.7f, Alpha(bar));
    }

    [Fact]
    public void Opening_a_panel_fades_its_closed_look_out_and_deactivates_it_and_closing_it_reverses_that()
    {
        OpenScene();
        RunRoutine(Bar, Bar.ShowCoroutine(true, false));
        OpenView("MoveView");
        Headless.Step();
        Assert.False(Bar.moveViewButton!.activeSelf);
        Assert.True(Bar.moveViewOpenButton!.activeSelf);
        Assert.Equal(1f, Alpha(Bar.moveViewOpenButton));

        // The empty name opens no panel and just closes the current one. Both buttons of the pair
        // are active while they cross-fade, and the outgoing one is deactivated at the end.
        var close = Start(Story, Story.OpenViewCoroutine(""));
        Assert.True(Bar.moveViewButton.activeSelf);
        Assert.True(Bar.moveViewOpenButton.activeSelf);
        Finish(close);
        Headless.Step();
        Assert.False(Bar.moveViewOpenButton.activeSelf);
        Assert.Equal(1f, Alpha(Bar.moveViewButton));
        // The other pairs never moved.
        Assert.True(Bar.itemViewButton!.activeSelf);
        Assert.False(Bar.itemViewOpenButton!.activeSelf);
    }

    [Fact]
    public void A_quick_reopen_keeps_the_button_that_an_earlier_fade_would_have_deactivated()
    {
        OpenScene();
        RunRoutine(Bar, Bar.ShowCoroutine(true, false));
        // The panel is shown directly and not through the story, so the test itself decides when
        // the bar begins to switch the pair.
        RunRoutine(Move, Move.ShowCoroutine(false));
        Bar.ChangeMoveViewState();
        Headless.Step(2);
        // Hides the panel two frames into the fade. The bar is not told separately, yet the pair
        // has to end in its closed look.
        RunRoutine(Move, Move.HideCoroutine(false));
        // Waits beyond the moment at which the first fade would have deactivated the move button,
        // since a leftover fade would show only then.
        Headless.RunSeconds(MainUI.FADE_DURATION + 0.1f);
        Assert.True(Bar.moveViewButton!.activeSelf);
        Assert.False(Bar.moveViewOpenButton!.activeSelf);
    }

    [Fact]
    public void The_move_button_is_enabled_only_with_move_records_and_only_from_the_next_switch()
    {
        OpenScene();
        RunRoutine(Bar, Bar.ShowCoroutine(true, false));
        var move = ButtonOf(Bar.moveViewButton!);
        Assert.True(move.Disabled);
        GlobalStates.gameStates.SetMoveObj(MoveRecord("hall"));
        Headless.Step();
        Assert.True(move.Disabled);
        // Opening and closing the view switches the pair, and that is when the bar looks at the
        // records again. Adding the record alone left the button disabled.
        OpenView("MoveView");
        OpenView("");
        Assert.False(move.Disabled);

        // A hide and a new show refresh the button as well, here in the other direction after the
        // records are cleared.
        RunRoutine(Bar, Bar.HideCoroutine(false));
        GlobalStates.gameStates.ClearMoveObjs();
        RunRoutine(Bar, Bar.ShowCoroutine(true, false));
        Assert.True(move.Disabled);
    }

    [Fact]
    public void A_saved_move_record_enables_the_move_button_at_the_first_show()
    {
        // The record exists before the scene is built, so the first show finds it and no switch of
        // the pair is needed.
        OpenScene(before: () => States.SetMoveObj(MoveRecord("hall")));
        RunRoutine(Bar, Bar.ShowCoroutine(true, false));
        Assert.False(ButtonOf(Bar.moveViewButton!).Disabled);
    }

    [Fact]
    public void Set_input_order_raises_the_gate_and_without_an_order_restores_the_laid_out_one()
    {
        OpenScene();
        var laidOut = Gate(Bar).inputOrder;
        Assert.Equal(laidOut, Bar.defaultInputOrder);
        // Raises the order to 25. Calling without an argument then goes back to defaultInputOrder,
        // not to whatever order was set before.
        Bar.SetInputOrder(25);
        Assert.Equal(25, Gate(Bar).inputOrder);
        Bar.SetInputOrder();
        Assert.Equal(laidOut, Gate(Bar).inputOrder);
    }

    [Fact]
    public void The_bar_buttons_are_the_nine_of_the_routing_table()
    {
        OpenScene();
        string[] names =
        {
            "JournalViewButton", "JournalViewOpenButton", "ItemViewButton", "ItemViewOpenButton", "MoveViewButton",
            "MoveViewOpenButton", "HintButton", "MenuButton", "HelpButton",
        };
        foreach (var name in names)
        {
            var button = ButtonOf(Button(name));
            Assert.Same(Bar.gameObject, button.inputTarget);
            // Exactly one listener: with none a click would do nothing, and with two it would act
            // twice.
            Assert.Equal(1, button.OnClick.ListenerCount);
        }
    }
}
