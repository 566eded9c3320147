/*
 * Tests a nine-step machine puzzle by running its screen headlessly, from the way in under the
 * black to the close. Each phase has a target that must become enabled before it answers; taking
 * its step raises the phase and starts picture changes that have to finish before the next target
 * answers. The helpers wait for that target and then tap, or drag from source to destination.
 * Other tests start the screen's routines directly to check layer states, fades and manual pages.
 * The closing tests also check that the dream and the black cover are gone once the result is
 * reported.
 */
using System.Numerics;
using Content.Puzzles;
using Engine;
using Game.Core.Audio;
using Game.Core.Input;
using Game.Core.State;
using Game.Puzzles.Puzzle4_4;
using Game.Tests.Puzzles.Common;
using Dreamtime = Game.Story.Dreamtime;
using DispObj = Game.Puzzles.Puzzle4_4.DispObj;
using Xunit;
using Mode = Game.Puzzles.Puzzle4_4.Puzzle4_4.Mode;
using Screen = Game.Puzzles.Puzzle4_4.Puzzle4_4;

namespace Game.Tests.Puzzles.Puzzle4_4;

public class Puzzle4_4Tests : Common.LaterScreenFixture
{
    private Screen screen = null!;

    private static float Alpha(SceneObject obj) => obj.GetComponent<CanvasGroup>()!.alpha;

    /// <summary>
    /// The story's black image; its alpha tells how far the screen is covered, 1 being fully black
    /// and 0 clear.
    /// </summary>
    private Color Cover => Story.blackImage!.color;

    /// <summary>
    /// Returns while the way in is still running, for tests that look at it or start routines
    /// themselves. OpenPlaying goes on through the message window to main mode.
    /// </summary>
    private Screen OpenScreen(bool isPuzzleView = false)
    {
        screen = OpenScreen<Screen>(Puzzle4_4Template.NAME, isPuzzleView);
        return screen;
    }

    private void OpenPlaying(bool isPuzzleView = false)
    {
        OpenScreen(isPuzzleView);
        ReadMessageWindow();
        Assert.True(Headless.RunUntil(() => screen.activeMode == Mode.Main), "play did not begin");
    }

    /// <summary>
    /// Evaluated afresh on each call, so the flags and alphas read through it are current.
    /// </summary>
    private IEnumerable<DispObj> Layers() => screen.objParent!.Children.Select(c => c.GetComponent<DispObj>()!);

    private Vector2 ScreenPoint(SceneObject area) => CentreOf(area);

    /// <summary>
    /// Scales the drag offset as the 1136 x 640 board is fitted to the screen: the smaller ratio
    /// wins, so 2272 x 1280 gives 2 and 1704 x 640 gives 1.
    /// </summary>
    private Vector2 DragOffset()
    {
        var size = Host.ScreenSize;
        var scale = MathF.Min(size.X / 1136f, size.Y / 640f);
        return new Vector2(GameInput.MOUSE_DRAG_OFFSET_BASE.X, GameInput.MOUSE_DRAG_OFFSET_BASE.Y) * scale;
    }

    /// <summary>
    /// A target answers only after the picture changes of the step before it, so the wait is long.
    /// Pressing earlier would do nothing and leave the phase where it was.
    /// </summary>
    private void WaitForTarget(int n) =>
        Assert.True(Headless.RunUntil(() => screen.phaseTargetObjs[n]!.Enabled, 900), $"target {n} never answered");

    /// <summary>Takes the step of a phase by the pointer: a tap on its source, or a drag from its source to its destination.</summary>
    private void TakeStep(int n)
    {
        WaitForTarget(n);
        var target = screen.phaseTargetObjs[n]!;
        Host.Input.RawMousePosition = ScreenPoint(target.srcTarget!);
        Hold(true);
        Headless.Step();
        // A step without a destination is a tap and is already taken by the press; only a drag
        // moves on from here.
        if (target.destTarget != null)
        {
            // The drop is tested at a point raised from the pointer by the drag offset, so the
            // pointer goes that much short of the destination to bring the raised point onto it.
            Host.Input.RawMousePosition = ScreenPoint(target.destTarget) - DragOffset();
            Headless.Step(3);
        }
        Hold(false);
        Headless.Step();
    }

    public static IEnumerable<object[]> LayerStates() => Enumerable.Range(0, 18).Select(i => new object[] { i });

    [Theory]
    [MemberData(nameof(LayerStates))]
    public void Each_state_shows_exactly_its_layers_and_never_the_unlisted_one(int state)
    {
        OpenScreen();
        // The change is run without fades, so the alphas can be compared with exactly 0 and 1.
        var routine = screen.StartRoutine(screen.ChangeStateCoroutine(state, false));
        Assert.True(Headless.RunUntil(() => routine.IsDone, 5));
        var listed = Screen.stateLayer[state].Split(',');
        foreach (var layer in Layers())
        {
            // Layer objects carry a three-character prefix before the name used in the state
            // lists: xx_m2 stands for m2.
            var name = layer.gameObject.name[3..];
            var shown = listed.Contains(name);
            Assert.Equal(shown, layer.IsDisp);
            Assert.Equal(shown ? 1f : 0f, Alpha(layer.gameObject));
        }
        // Being in no state's list is not enough: the layer has to exist in the scene and stay
        // hidden.
        Assert.Contains(Layers(), l => l.CheckLayerName(Puzzle4_4Template.UNLISTED_LAYER) && !l.IsDisp);
    }

    /// <summary>
    /// The whole name must match once spaces are trimmed and case is ignored; m and m22 rule out
    /// matching by a shared beginning.
    /// </summary>
    [Theory]
    [InlineData("m2", true)]
    [InlineData("M2", true)]
    [InlineData(" m2 ", true)]
    [InlineData("m22", false)]
    [InlineData("m", false)]
    [InlineData("m3", false)]
    public void A_layer_is_known_by_its_name_past_three_characters_in_either_case(string name, bool expected)
    {
        var obj = new SceneObject("xx_m2", null);
        var disp = new DispObj();
        obj.AddComponent(disp);
        Assert.Equal(expected, disp.CheckLayerName(name));
        // One match in the list is enough. The entry a1 doesn't match, so the result rests on the
        // name under test.
        Assert.Equal(expected, Screen.ContainsLayerName(disp, new[] { "a1", name }));
        Assert.False(Screen.ContainsLayerName(disp, Array.Empty<string>()));
        obj.Destroy();
    }

    [Fact]
    public void A_fade_to_the_state_a_picture_already_has_changes_nothing_and_does_not_stop_a_running_fade()
    {
        OpenScreen();
        var page = screen.manual!.pageObjs[1]!;
        Assert.False(page.IsDisp);
        screen.StartRoutine(page.DispCoroutine(true, true, 0.5f));
        Headless.RunSeconds(0.2f);
        // The page counts as shown from the moment its fade starts, so a second request finds
        // nothing to do and ends at once.
        var again = screen.StartRoutine(page.DispCoroutine(true, true, 0.5f));
        Assert.True(again.IsDone);
        // By now 0.6 s have passed, more than the 0.5 s fade. Had the second request stopped the
        // first, the alpha would still be partway.
        Headless.RunSeconds(0.4f);
        Assert.Equal(1f, Alpha(page.gameObject));
    }

    [Fact]
    public void The_way_in_shows_state_0_and_page_0_under_the_black_puts_the_dream_up_and_then_clears_without_fades()
    {
        OpenScreen();
        // isShow turns true while the cover is still fully black, so the starting state can be
        // checked before the player could see it.
        Assert.True(Headless.RunUntil(() => screen.isShow, 300));
        Assert.Equal(1f, Alpha(screen.gameObject));
        Assert.Equal(1f, Cover.a);
        Assert.NotNull(Dreamtime.GetInstance());
        Assert.True(GlobalStates.gameStates.isDreamtime);
        Assert.Equal(0, screen.manual!.nowPage);
        Assert.All(Layers(), l => Assert.Equal(l.IsDisp ? 1f : 0f, Alpha(l.gameObject)));
        // The first target and input are already live although the mode is still None; main mode
        // comes only after the cover clears and the message is read.
        Assert.True(screen.phaseTargetObjs[0]!.Enabled);
        Assert.True(screen.GetComponent<GameInputTarget>()!.inputEnable);
        Assert.Equal(Mode.None, screen.activeMode);
        Assert.True(Headless.RunUntil(() => Cover.a == 0f, 60));
        ReadMessageWindow();
        Assert.True(Headless.RunUntil(() => screen.activeMode == Mode.Main, 5));
    }

    [Fact]
    public void Target_0_answers_a_tap_while_the_black_clears_before_the_help_and_main()
    {
        OpenScreen();
        Assert.True(Headless.RunUntil(() => screen.isShow, 300));
        Headless.Step();
        Assert.True(Cover.a > 0f);
        var target = screen.phaseTargetObjs[0]!;
        Host.Input.RawMousePosition = ScreenPoint(target.srcTarget!);
        Hold(true);
        Headless.Step();
        // The phase moves on with the button still held, so the press alone takes a tap step.
        Assert.Equal(1, screen.phase);
        Assert.False(target.Enabled);
        Hold(false);
    }

    [Fact]
    public void A_tap_step_is_taken_on_the_press_and_a_press_begun_outside_the_source_never_steps()
    {
        OpenPlaying();
        var target = screen.phaseTargetObjs[0]!;
        // The press begins 300 pixels to the right of the source, which marks the target as
        // pressed outside until the button is let go.
        Host.Input.RawMousePosition = ScreenPoint(target.srcTarget!) + new Vector2(300, 0);
        Hold(true);
        Headless.Step();
        Assert.Equal(PhaseTarget.ST_OUTSIDE, target.st);
        Host.Input.RawMousePosition = ScreenPoint(target.srcTarget!);
        Headless.Step(2);
        // Sliding onto the source with the button down highlights it but takes no step; the
        // release then clears the mark and returns the target to idle.
        Assert.Same(target.srcTarget, screen.dispObjHitMark!.targetObj);
        Hold(false);
        Headless.Step(2);
        Assert.Equal(0, screen.phase);
        Assert.Equal(PhaseTarget.ST_IDLE, target.st);
        Assert.Null(screen.dispObjHitMark.targetObj);

        // The pointer hasn't moved since, so the only difference from the failed try is that this
        // press begins on the source.
        Hold(true);
        Headless.Step();
        Assert.Equal(1, screen.phase);
        Assert.Same(screen.seAudioClips[(int)Screen.SEType.S029], SE.GetInstance()!.audioSource!.clip);
        Hold(false);
    }

    [Fact]
    public void A_drag_put_back_off_the_destination_restores_its_pictures_and_the_drop_is_tested_at_the_raised_point()
    {
        OpenPlaying();
        TakeStep(0);
        WaitForTarget(1);
        var target = screen.phaseTargetObjs[1]!;
        // The picture of the part at rest. It is hidden while the part is dragged, when the moving
        // picture is shown instead, and must return if the drop fails.
        var rest = target.hideDispObjs[0]!;
        Host.Input.RawMousePosition = ScreenPoint(target.srcTarget!);
        Hold(true);
        Headless.Step();
        Assert.Equal(PhaseTarget.ST_DRAG, target.st);
        Assert.False(rest.IsDisp);
        Assert.True(target.moveDispObject!.IsDisp);
        // The finger itself on the destination: the raised point is above it, off the destination.
        Host.Input.RawMousePosition = ScreenPoint(target.destTarget!) + new Vector2(0, 0);
        Headless.Step(3);
        Assert.False(target.ContainsDestTarget());
        Hold(false);
        Headless.Step();
        Assert.Equal(1, screen.phase);
        Assert.Equal(PhaseTarget.ST_IDLE, target.st);
        Assert.True(rest.IsDisp);
        // The flag returns on the release, but the picture fades back in, so its alpha is checked
        // a little later.
        Headless.RunSeconds(0.3f);
        Assert.Equal(1f, Alpha(rest.gameObject));
        Assert.False(target.moveDispObject.IsDisp);

        TakeStep(1);
        Assert.Equal(2, screen.phase);
        Assert.False(rest.IsDisp);
        // After a successful drop the target keeps its drag state and the resting picture stays
        // hidden; only a failed drop goes back to idle.
        Assert.Equal(PhaseTarget.ST_DRAG, target.st);
    }

    [Fact]
    public void An_animated_page_turn_lasts_four_fades_and_a_frame_after_each_fade_and_wait()
    {
        OpenScreen();
        Assert.True(Headless.RunUntil(() => screen.isShow, 300));
        var routine = screen.StartRoutine(screen.manual!.ChangePageCoroutine(1, true));
        var t0 = Host.GameSeconds;
        Assert.True(screen.manual.isPlaying);
        Assert.Equal(1, screen.manual.nowPage);
        // While a turn is playing a second request is dropped, not queued: it ends at once, and
        // the page is still 1 at the end, not 3.
        var dropped = screen.StartRoutine(screen.manual.ChangePageCoroutine(3, true));
        Assert.True(dropped.IsDone);
        Assert.True(Headless.RunUntil(() => routine.IsDone, 120));
        // Four 0.2 s fades, a frame after each and after each of the three 0 s waits; the fixed step may add a frame a fade.
        Assert.InRange(Host.GameSeconds - t0, 0.8f + 7f / 60f - 0.001f, 0.8f + 11f / 60f + 0.001f);
        Assert.Equal(1, screen.manual.nowPage);
        Assert.Equal(1f, Alpha(screen.manual.pageObjs[1]!.gameObject));
        Assert.Equal(0f, Alpha(screen.manual.pageObjs[0]!.gameObject));
        Assert.All(screen.manual.pageAnimeObjs, f => Assert.Equal(0f, Alpha(f!.gameObject)));
    }

    [Fact]
    public void Playing_all_nine_steps_wins_with_the_page_4_kept_through_phase_5_and_the_gear_between_states_5_and_6()
    {
        OpenPlaying();
        var events = Analytics.Events.Count;
        var sounds = SE.GetInstance()!.audioSource!;
        for (var n = 0; n < 9; n++)
        {
            if (n == 3)
            {
                // Phase 3 shows state 5, the gear, then 6: the sound comes after g2 is up and before g3 starts.
                var g3 = Layers().Single(l => l.CheckLayerName("g3"));
                var g2 = Layers().Single(l => l.CheckLayerName("g2"));
                Assert.True(Headless.RunUntil(() => sounds.clip == screen.seAudioClips[(int)Screen.SEType.S057], 600));
                Assert.Equal(1f, Alpha(g2.gameObject));
                // The layer's flag is set as its fade begins, so it already counts as shown while
                // its alpha is near 0. For the same reason StateShown reports 6 here; the small
                // range allows for a frame of fading.
                Assert.True(g3.IsDisp);
                Assert.InRange(Alpha(g3.gameObject), 0f, 0.1f);
                Assert.Equal(6, StateShown());
            }
            if (n == 5) Assert.Equal(4, screen.manual!.nowPage);
            TakeStep(n);
            Assert.Equal(n + 1, screen.phase);
            if (n == 4)
            {
                // Waiting for target 5 lets the changes of phase 5 finish, so the check that page
                // 4 is still open isn't made too early.
                WaitForTarget(5);
                Assert.Equal(4, screen.manual!.nowPage);
            }
        }
        Assert.True(Headless.RunUntil(() => sounds.clip == screen.seAudioClips[(int)Screen.SEType.S058], 600));
        Assert.True(Headless.RunUntil(() => screen.activeMode == Mode.GameEnd, 600));
        Assert.False(screen.GetComponent<GameInputTarget>()!.inputEnable);
        Assert.True(Headless.RunUntil(() => Cover.a == 1f, 1200), "no black on the way out");
        // Full black is not yet the end: the close is reported only later, by when the dream is
        // gone and the cover is clear again.
        Assert.Empty(Closes);
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 600), "the puzzle did not close");
        Assert.Null(Dreamtime.GetInstance());
        Assert.False(GlobalStates.gameStates.isDreamtime);
        Assert.Equal(0f, Cover.a);
        Assert.Equal(new[] { true }, Closes);
        Assert.Equal(new[] { "select_content content_type=25_Pazzle" }, Analytics.Events.Skip(events));
    }

    /// <summary>The state whose layers are exactly the ones shown now, or -1.</summary>
    private int StateShown()
    {
        // Both lists are sorted before comparing, so drawing order doesn't matter, but one layer
        // too many or too few rules a state out. If two states listed the same layers, the lower
        // number would be returned.
        var shown = Layers().Where(l => l.IsDisp).Select(l => l.gameObject.name[3..]).Order().ToArray();
        for (var k = 0; k < Screen.stateLayer.Length; k++)
            if (Screen.stateLayer[k].Split(',').Order().SequenceEqual(shown)) return k;
        return -1;
    }

    [Fact]
    public void Closed_in_the_puzzle_collection_it_goes_through_the_black_a_second_the_fade_and_the_dream_s_end()
    {
        OpenPlaying(isPuzzleView: true);
        CloseInCollection<Mode>(screen, Screen.CLOSE_BUTTON_DEPTH, () =>
        {
            Assert.Equal(Mode.None, screen.activeMode);
            Assert.True(Headless.RunUntil(() => Cover.a == 1f, 60));
            var black = Host.GameSeconds;
            // At 0.9 s the screen must still be fully opaque under the black; its fade may begin
            // only about a second after the cover closed.
            Headless.RunSeconds(0.9f);
            Assert.Equal(1f, Alpha(screen.gameObject));
            Assert.True(Headless.RunUntil(() => Alpha(screen.gameObject) < 1f, 30));
            Assert.Equal(1f, Host.GameSeconds - black, 0.05f);
        });
        Assert.Null(Dreamtime.GetInstance());
        Assert.Equal(0f, Cover.a);
    }

    [Fact]
    public void The_story_s_puzzle_command_opens_it_and_the_close_stores_minus_1_in_the_puzzle_result()
    {
        (var story, screen) = OpenFromStory<Screen>("4-4");
        ReadMessageWindow();
        Assert.True(Headless.RunUntil(() => screen.activeMode == Mode.Main), "play did not begin");
        screen.Hide(false, true);
        // A close without a win stores -1.
        Assert.Equal(-1, WaitForPuzzleResult(story));
        Assert.Null(Dreamtime.GetInstance());
    }
}
