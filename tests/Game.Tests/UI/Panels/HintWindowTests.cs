/*
 * Tests for the hint window: filling its pages, its page buttons and arrows, and the slide and
 * fade when it opens and closes. Most tests open the story scene with a small hint script and then
 * run the window's routines directly, open it by view name or tap on the screen. The page tests
 * that need no script assign the hint list by hand and call SetPage. Positions are compared with
 * the hidden position, from which the window slides down by the page's text height plus a fixed
 * minimum.
 */
using System.Numerics;
using Content.Story;
using Engine;
using Game.Core.Input;
using Game.Story;
using Game.UI.Panels;
using ArrowType = Game.Story.MessageArrow.ArrowType;
using StoryController = Game.Story.Story;

namespace Game.Tests.UI.Panels;

public class HintWindowTests : PanelFixture
{
    /// <summary>
    /// The pages carry two, one and three arrows in that order, so turning from first to last makes
    /// the arrow count shrink and then grow beyond what was created before.
    /// </summary>
    private const string ThreeHints = """
        <HINT>
        <SET_HINT>{"text":"hint_s1-1_01","arrow":"item","arrow1":"hint"}
        <SET_HINT>{"text":"hint_s1-1_02","arrow":"move"}
        <SET_HINT>{"text":"hint_s1-1_03","arrow0":"journal","arrow1":"hint","arrow2":"item"}
        <RETURN>
        </HINT>
        <LABEL>idle
        """;

    private const string EmptyHint = """
        <HINT>
        <SET_HINT>{}
        <RETURN>
        </HINT>
        <LABEL>idle
        """;

    /// <summary>
    /// The nested initializer adds the text to the message list that HintData already holds; it
    /// does not assign a new list.
    /// </summary>
    private static StoryController.HintData HintOf(string text) => new() { message = { text } };

    private Vector2 WindowAt => Hint.windowTransform!.anchoredPosition;

    /// <summary>
    /// ToList takes a snapshot, so a list kept from one page can still be compared after the next
    /// page has switched arrows on or off.
    /// </summary>
    private List<SceneObject> ActiveArrows() => Hint.arrowParent!.Children.Where(c => c.activeSelf).ToList();

    /// <summary>
    /// Pages count from 0 but the labels from 1: on page 1 of three the buttons name hints 1 and 3.
    /// The last row asks for page 7 of three, which is clamped to page 2 and so gives the same
    /// buttons as the row before it.
    /// </summary>
    [Theory]
    [InlineData(1, 0, null, null)]
    [InlineData(3, 0, null, "ヒント2へ")]
    [InlineData(3, 1, "ヒント1へ", "ヒント3へ")]
    [InlineData(3, 2, "ヒント2へ", null)]
    [InlineData(3, 7, "ヒント2へ", null)]
    public void The_page_buttons_show_only_where_a_page_lies_and_name_the_page_they_lead_to(int pages, int page, string? prev, string? next)
    {
        OpenScene();
        Hint.hints = Enumerable.Range(0, pages).Select(i => HintOf("page " + i)).ToList();
        Hint.SetPage(page, false);
        Assert.Equal(Math.Min(page, pages - 1), Hint.currentPage);
        Assert.Equal(prev != null, Hint.prevButton!.activeSelf);
        Assert.Equal(next != null, Hint.nextButton!.activeSelf);
        if (prev != null) Assert.Equal(prev, Hint.prevButtonText!.text);
        if (next != null) Assert.Equal(next, Hint.nextButtonText!.text);
    }

    [Fact]
    public void Opening_evaluates_the_hints_fills_page_one_and_slides_down_by_its_text_height_plus_the_minimum()
    {
        OpenScene(ThreeHints);
        var hidden = WindowAt;
        var run = Start(Hint, Hint.ShowCoroutine(true));
        Assert.True(Hint.isShow);
        // While the opening routine is still running the gate is a target but takes no input;
        // input comes on by the time the routine has ended.
        Assert.True(Gate(Hint).targetEnable);
        Assert.False(Gate(Hint).inputEnable);
        Assert.Equal(3, Hint.hints.Count);
        var text = Hint.messageText!.GetComponent<Text>()!;
        Assert.Equal(string.Join("\n", Hint.hints[0].message), text.text);
        // Each text line counts with its height plus 14, so two lines of height h make 2h + 28.
        var height = text.lines.Sum(l => l.height + 14f);
        Finish(run);
        Headless.Step();
        Assert.Equal(hidden.Y - height - Hint.MOVE_MIN_HEIGHT, WindowAt.Y, 2);
        Assert.Equal(1f, Alpha(Hint));
        Assert.True(Gate(Hint).inputEnable);
        Assert.Equal(HintWindow.Mode.Main, Hint.activeMode);
    }

    [Fact]
    public void An_empty_page_still_slides_the_window_by_the_minimum_height()
    {
        OpenScene(EmptyHint);
        var hidden = WindowAt;
        // SetPage answers the text height of the page, here 0, which leaves just the minimum of 60
        // for the slide.
        Assert.Equal(0f, Hint.SetPage(0, false));
        RunRoutine(Hint, Hint.ShowCoroutine(false));
        Assert.Equal(hidden - new Vector2(0, 60), WindowAt);
    }

    [Fact]
    public void A_page_with_fewer_arrows_hides_the_surplus_and_a_later_page_reuses_them_before_it_makes_new_ones()
    {
        OpenScene(ThreeHints);
        OpenView("HintWindow");
        var first = ActiveArrows();
        Assert.Equal(2, first.Count);
        RunRoutine(Hint, Hint.SetPageCoroutine(1, true));
        Assert.Equal(new[] { first[0] }, ActiveArrows());
        // Both arrow objects still exist although one is shown: the surplus one is switched off,
        // not destroyed. Page three then takes these two first and creates a third.
        Assert.Equal(2, Hint.arrowParent!.childCount);
        RunRoutine(Hint, Hint.SetPageCoroutine(2, true));
        var third = ActiveArrows();
        Assert.Equal(3, third.Count);
        Assert.Same(first[0], third[0]);
        Assert.Same(first[1], third[1]);
        Headless.RunSeconds(0.3f);
        Assert.Equal(ArrowType.Down, third[0].GetComponent<MessageArrow>()!.arrowType);
    }

    [Fact]
    public void The_next_button_turns_the_page_and_moves_the_window_at_once()
    {
        OpenScene(ThreeHints);
        OpenView("HintWindow");
        var hidden = Hint.defaultPosition;
        Headless.Tap(CentreOf(Hint.nextButton!));
        Assert.True(Hint.isShow);
        Assert.Equal(1, Hint.currentPage);
        var height = Hint.messageText!.GetComponent<Text>()!.lines.Sum(l => l.height + 14f);
        // Nothing but the tap runs before this check, so the window must already stand at the new
        // page's height without a slide to wait for.
        Assert.Equal(hidden.Y - height - 60f, WindowAt.Y, 2);
        Assert.True(GameInput.GetInstance()!.isEnabled);
        Headless.Tap(CentreOf(Hint.prevButton!));
        Assert.Equal(0, Hint.currentPage);
    }

    [Fact]
    public void A_tap_on_the_open_panel_closes_it_and_gives_the_bar_its_own_order_back()
    {
        OpenScene(ThreeHints);
        RunRoutine(Bar, Bar.ShowCoroutine(true, false));
        OpenView("HintWindow");
        // Opening the window moves the bar's gate to the panel order. The closing tap has to
        // restore the bar's order straight away, before the fade-out has run.
        Assert.Equal(PanelTemplates.PANEL_GATE_ORDER, Gate(Bar).inputOrder);
        Headless.Tap(new Vector2(560, 300));
        Assert.False(Hint.isShow);
        Assert.False(Gate(Hint).targetEnable);
        Assert.Equal(PanelTemplates.BAR_GATE_ORDER, Gate(Bar).inputOrder);
        Headless.RunSeconds(HintWindow.FADE_DURATION + 0.1f);
        Assert.Equal(0f, Alpha(Hint));
        Assert.Equal(Hint.defaultPosition, WindowAt);
        // Its input gate keeps accepting input for the next opening.
        Assert.True(Gate(Hint).inputEnable);
    }

    [Fact]
    public void On_the_first_opening_a_press_during_the_fade_in_reaches_nothing_and_later_a_tap_before_main_does_not_close()
    {
        OpenScene(ThreeHints);
        var manager = InputTargetManager.GetInstance()!;
        var point = new Vector2(560, 300);
        var run = Start(Story, Story.OpenViewCoroutine("HintWindow"));
        Headless.Step();
        // On the first opening the gate does not accept input yet, so the hit test finds nothing.
        // After one open and close the gate stays enabled, so the second opening does find the
        // window; there the tap is ignored because the window has not reached its main mode.
        Assert.Null(manager.GetHitObject(point));
        Finish(run);
        OpenView("");

        run = Start(Story, Story.OpenViewCoroutine("HintWindow"));
        Headless.Step();
        Assert.Same(Hint, manager.GetHitObject(point));
        Headless.Tap(point);
        Assert.True(Hint.isShow);
        Finish(run);
    }

    [Fact]
    public void A_page_label_that_is_no_format_is_shown_as_it_is_with_one_error_line()
    {
        OpenScene();
        var terms = Game.Core.State.GlobalStates.termDatas;
        Game.Core.State.GlobalStates.termDatas = new Game.Core.Tables.TextDatas();
        // The label asks for argument {1}, which the page number alone cannot fill, so the raw
        // text must appear on the button.
        Game.Core.State.GlobalStates.termDatas.SetData(new TextAsset("t", "0\tヒント{1}"), new TextAsset("l", "HINT_PAGE_BUTTON"));
        try
        {
            Hint.hints = new List<StoryController.HintData> { HintOf("a"), HintOf("b") };
            Hint.SetPage(0, false);
            Assert.Equal("ヒント{1}", Hint.nextButtonText!.text);
            Assert.Single(Log.Errors, l => l.Contains("HintWindow"));
        }
        finally
        {
            // The term table is a process-wide static, so it is put back even when an assertion
            // throws.
            Game.Core.State.GlobalStates.termDatas = terms;
        }
    }
}
