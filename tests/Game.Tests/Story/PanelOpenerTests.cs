/*
 * Checks how the story opens, swaps and closes its panels, and how the bar's input order follows
 * the open one. OpenViewCoroutine toggles the named panel, closes another one that is open, and on
 * an empty name only closes. Start is used where the state must be seen before the fades end,
 * Finish runs such a routine out, and OpenView serves where only the end state matters. Input
 * order decides who gets a touch, so the bar shares the open panel's order and returns to
 * BAR_GATE_ORDER when it closes.
 */
using Content.Story;
using Engine;
using Game.Tests.UI.Panels;
using Game.UI.Panels;

namespace Game.Tests.Story;

public class PanelOpenerTests : PanelFixture
{
    [Fact]
    public void The_story_finds_its_bars_and_panels_when_it_is_created()
    {
        OpenScene();
        Assert.NotNull(Story.mainUI);
        Assert.NotNull(Story.kivViewMainUI);
        Assert.Equal("MoveView", Story.moveView!.gameObject.name);
        Assert.Equal("HintWindow", Story.hintWindow!.gameObject.name);
    }

    [Fact]
    public void Opening_a_panel_shows_it_and_raises_the_bar_to_its_gate_in_the_first_step_then_waits_for_the_fade()
    {
        OpenScene();
        Assert.Equal(PanelTemplates.BAR_GATE_ORDER, Gate(Bar).inputOrder);
        var run = Start(Story, Story.OpenViewCoroutine("MoveView"));
        // No frame is stepped after Start, so the panel, its gate, the bar's order and
        // isOpenViewing must all be set before the routine first waits.
        Assert.True(Move.isShow);
        Assert.True(Gate(Move).targetEnable);
        Assert.Equal(Gate(Move).inputOrder, Gate(Bar).inputOrder);
        Assert.True(Story.isOpenViewing);
        Headless.RunSeconds(MoveView.FADE_DURATION / 2);
        // Half a fade is not enough: the routine ends, and isOpenViewing is cleared, only when the
        // panel is fully visible.
        Assert.False(run.IsDone);
        Finish(run);
        Assert.False(Story.isOpenViewing);
        Assert.Equal(1f, Alpha(Move));
    }

    [Fact]
    public void Requesting_the_open_panel_closes_it_restores_the_bar_order_and_raises_the_close_event_after_the_fade()
    {
        OpenScene();
        OpenView("MoveView");
        // -1 marks an event not yet raised, which is still so right after Start although the panel
        // already counts as closed.
        var closedAt = -1f;
        Move.OnClose.AddListener(_ => closedAt = Headless.Engine.GameSeconds);
        var start = Headless.Engine.GameSeconds;
        var run = Start(Story, Story.OpenViewCoroutine("MoveView"));
        Assert.False(Move.isShow);
        Assert.False(Gate(Move).targetEnable);
        Assert.Equal(PanelTemplates.BAR_GATE_ORDER, Gate(Bar).inputOrder);
        Assert.Equal(-1f, closedAt);
        Finish(run);
        // The margin of 0.001 s absorbs rounding in the summed frame times.
        Assert.True(closedAt >= start + MoveView.FADE_DURATION - 0.001f, $"the close event came at {closedAt - start} s");
        Assert.Equal(0f, Alpha(Move));
    }

    [Fact]
    public void Requesting_another_panel_closes_the_open_one_and_opens_the_new_one_in_one_run()
    {
        OpenScene();
        OpenView("MoveView");
        var run = Start(Story, Story.OpenViewCoroutine("HintWindow"));
        Assert.False(Move.isShow);
        Assert.True(Hint.isShow);
        Assert.Equal(Gate(Hint).inputOrder, Gate(Bar).inputOrder);
        // After three steps both alphas must lie strictly between 0 and 1. If one fade waited for
        // the other, one of the two would still be at its starting value.
        Headless.Step(3);
        // Both fades run together.
        Assert.InRange(Alpha(Move), 0.01f, 0.99f);
        Assert.InRange(Alpha(Hint), 0.01f, 0.99f);
        Finish(run);
        Assert.Equal(0f, Alpha(Move));
        Assert.Equal(1f, Alpha(Hint));
    }

    [Fact]
    public void The_empty_request_closes_whatever_is_open_and_with_nothing_open_changes_nothing()
    {
        OpenScene();
        // Nothing is open yet, so this run must leave the panels and the bar's order untouched.
        OpenView("");
        Assert.False(Move.isShow || Hint.isShow);
        Assert.Equal(0f, Alpha(Move));
        Assert.Equal(PanelTemplates.BAR_GATE_ORDER, Gate(Bar).inputOrder);

        OpenView("HintWindow");
        OpenView("");
        Assert.False(Hint.isShow);
        Assert.Equal(0f, Alpha(Hint));
        Assert.Equal(PanelTemplates.BAR_GATE_ORDER, Gate(Bar).inputOrder);
    }

    [Fact]
    public void A_request_made_while_the_fades_of_another_run_are_going_is_dropped()
    {
        OpenScene();
        var first = Start(Story, Story.OpenViewCoroutine("MoveView"));
        Headless.Step(2);
        var second = Start(Story, Story.OpenViewCoroutine("HintWindow"));
        // The second request ends within its own start, without waiting or queueing; HintWindow
        // stays closed even after the first run has finished.
        Assert.True(second.IsDone);
        Finish(first);
        Assert.True(Move.isShow);
        Assert.False(Hint.isShow);
        Assert.Equal(Gate(Move).inputOrder, Gate(Bar).inputOrder);
        // Once the run has ended, requests are taken again.
        OpenView("HintWindow");
        Assert.True(Hint.isShow);
    }

    [Fact]
    public void While_a_panel_is_open_the_stage_takes_no_touch_and_the_bar_buttons_stay_reachable()
    {
        OpenScene();
        RunRoutine(Bar, Bar.ShowCoroutine(true, false));
        var manager = Game.Core.Input.InputTargetManager.GetInstance()!;
        var stage = new System.Numerics.Vector2(560, 400);
        // Confirms that the story itself gets a touch at this point while no panel is open, so the
        // later change of target must come from the panel.
        Assert.IsType<Game.Story.StoryInputTarget>(manager.GetHitObject(stage));
        OpenView("MoveView");
        Headless.Step();
        Assert.Same(Move, manager.GetHitObject(stage));
        var hintButton = Bar.gameObject.Find("Window/Buttons/HintButton")!;
        // The button wins over the open panel because opening raised the bar's gate to the panel's
        // order.
        Assert.Same(hintButton, manager.GetHitObject(CentreOf(hintButton))?.gameObject);
        OpenView("");
        Headless.Step();
        Assert.IsType<Game.Story.StoryInputTarget>(manager.GetHitObject(stage));
    }
}
