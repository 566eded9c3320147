/*
 * Plays the juggling puzzle headlessly and checks its state, its timing and how it closes. The
 * tests open the screen through the fixture, read the opening messages, then run frames until the
 * screen reaches the mode they need. Taps go in as screen points worked out from the stand
 * positions, while results are read straight from the screen's fields. The screen moves from Start
 * through Shuffle to Main, where a pick is accepted, then to OpenAnswer, and from there to the
 * next phase, another juggle or GameWin. A test must therefore wait for Main before it taps a
 * stand.
 */
using System.Numerics;
using Engine;
using Game.Core.State;
using Game.UI.Windows;
using Xunit;
using Screen = Game.Puzzles.Puzzle1_4_3.Puzzle1_4_3;
using Template = Content.Puzzles.Puzzle1_4_3Template;

namespace Game.Tests.Puzzles.Puzzle1_4_3;

public class Puzzle1_4_3Tests : PuzzleFixture
{
    private Screen screen = null!;

    /// <summary>
    /// Sets the view flag before opening, so the screen already has it when it starts. On return
    /// the three message pages have been read and the mode is Start, so no juggle has begun yet.
    /// </summary>
    private void OpenPlaying(bool isPuzzleView = false)
    {
        GlobalStates.isPuzzleView = isPuzzleView;
        screen = (Screen)Open("Puzzle1_4_3")!;
        // Every picture, sound and template part the screen names was there.
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Equal(3, ReadMessageWindow().Count);
        Assert.True(Headless.RunUntil(() => screen.activeMode == Screen.Mode.Start, 60));
    }

    /// <summary>
    /// Waits on the mode alone. The phase argument only words the failure message and is not
    /// compared with the screen's phase.
    /// </summary>
    private void WaitForPick(int phase) =>
        Assert.True(Headless.RunUntil(() => screen.activeMode == Screen.Mode.Main, 60 * 60),
            $"the juggle of phase {phase} did not end ({screen.activeMode})");

    /// <summary>
    /// Stand positions have y up from the board's origin while screen points have y down, so x is
    /// added and y is subtracted.
    /// </summary>
    private static Vector2 StandPoint(int stand)
    {
        var p = Screen.STAND_POSITION[stand];
        return At(Template.Board.x + p.X, Template.Board.y - p.Y);
    }

    /// <summary>
    /// The stand array is indexed by stand and holds ball numbers, so this finds where the answer
    /// ball ended up. The search covers only the stands used in the current phase. If the ball is
    /// not there the result is -1, which StandPoint cannot take.
    /// </summary>
    private int HitStand() => Array.IndexOf(screen.stand, screen.answerIndex, 0, Screen.PHASE_BALL_MAX[screen.phase]);

    private Vector2 BallAt(int index) => screen.GetBall(index)!.rect.anchoredPosition;

    [Fact]
    public void The_hit_ball_is_drawn_from_all_three_balls_of_the_first_phase()
    {
        var template = Templates.Find(Template.BUNDLE, Template.NAME)!;
        var drawn = new HashSet<int>();
        // The answer is drawn when the start hooks run, so each round needs a fresh instance. With
        // an even draw, the chance that 60 rounds miss one of three balls is below one in a
        // billion.
        for (var i = 0; i < 60; i++)
        {
            var obj = template.Instantiate(null);
            StartHooks.RunNow(obj);
            drawn.Add(obj.GetComponent<Screen>()!.answerIndex);
            obj.Destroy();
            Headless.Step();
        }
        Assert.Equal(new[] { 0, 1, 2 }, drawn.Order());
    }

    [Fact]
    public void The_balls_come_in_on_their_own_stands_open_once_and_only_the_phase_s_stands_answer()
    {
        OpenPlaying();
        Assert.Equal(5, screen.ballParent!.childCount);
        // Five ball objects exist from the start, but ball 3 has no part in the first phase. It
        // waits at (0, 100) and must still be there once the first three have opened.
        Assert.Equal(new Vector2(0, 100), BallAt(3));
        Assert.True(Headless.RunUntil(() => screen.activeMode == Screen.Mode.Shuffle, 600));
        for (var k = 0; k < 3; k++) Assert.Equal(Screen.STAND_POSITION[k], BallAt(k));
        Assert.Equal(new Vector2(0, 100), BallAt(3));
        Assert.InRange(screen.loopCount, 12, 17);

        WaitForPick(0);
        for (var s = 0; s < 5; s++)
        {
            var p = StandPoint(s);
            var hit = screen.GetHitObj(new Vector3(p, 0));
            if (s < 3) Assert.Same(screen.touchTargets[s].gameObject, hit);
            else Assert.Null(hit);
        }
        // Stand 4 is not in use in the first phase, so the tap must neither leave Main nor give
        // the hit mark a target.
        Headless.Tap(StandPoint(4));
        Assert.Equal(Screen.Mode.Main, screen.activeMode);
        Assert.Null(screen.dispObjHitMark!.targetObj);
    }

    [Fact]
    public void The_help_and_close_buttons_act_only_while_the_player_picks()
    {
        OpenPlaying(isPuzzleView: true);
        var window = MessageWindow.GetInstance()!;
        // The upper point is the close button at (1068, 48) and the lower one, tapped first, is
        // help at (1068, 108). The pause after both taps gives a wrongly accepted one time to show
        // the window or record a close.
        Headless.Tap(At(1016 + 52, 84 + 24));
        Headless.Tap(At(1016 + 52, 24 + 24));
        Headless.RunSeconds(0.7f);
        Assert.False(window.isShow);
        Assert.Empty(Closes);

        WaitForPick(0);
        Headless.Tap(At(1016 + 52, 84 + 24));
        Assert.Equal(3, ReadMessageWindow().Count);
        Assert.Equal(Screen.Mode.Main, screen.activeMode);
        Headless.Tap(At(1016 + 52, 24 + 24));
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 120));
        Assert.Equal(new[] { false }, Closes);
    }

    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 1, true)]
    public void A_ball_in_the_hand_of_the_wrong_side_for_the_next_stand_is_thrown_once_more(int loopEndCount, int standPos, bool once)
    {
        OpenPlaying();
        WaitForPick(0);
        // Takes the screen out of Main so that the coroutine can be started by hand with chosen
        // loop counters.
        screen.SetMode(Screen.Mode.None);
        var ball = screen.stand[1];
        screen.loopCount = 1;
        screen.loopEndCount = loopEndCount;
        var start = Time.time;
        var run = screen.StartRoutine(screen.BallShuffleCoroutine(1));
        Assert.True(Headless.RunUntil(() => run.IsDone, 600));
        // Stand 1's pick-up waits a base time and takes one, the throw back to the right hand and the set-down one
        // each; a throw over to the left hand once more adds two.
        var b = Screen.PHASE_SHUFFLE_BASE_TIME[0];
        // The plain path is wait, take, throw and set down, so four base times, and the ball ends
        // on stand 0. The extra throw brings it to six, and the ball ends back on stand 1.
        var expected = once ? 6 * b : 4 * b;
        Assert.InRange(Time.time - start, expected - 0.02f, expected + 0.1f);
        Assert.Equal(Screen.STAND_POSITION[standPos], BallAt(ball));
        Assert.Equal(ball, screen.stand[standPos]);
        Assert.Equal(loopEndCount + 1, screen.loopEndCount);
    }

    [Fact]
    public void Two_right_picks_add_a_ball_each_a_wrong_pick_juggles_the_same_balls_again_with_the_colour_swap_and_the_third_right_pick_wins()
    {
        Analytics.Initialize();
        // Events recorded earlier stay in the list, so the final check skips this many.
        var events = Analytics.Events.Count;
        OpenPlaying();
        for (var phase = 0; phase < 2; phase++)
        {
            WaitForPick(phase);
            Headless.Tap(StandPoint(HitStand()));
            Assert.Equal(Screen.Mode.OpenAnswer, screen.activeMode);
            Assert.True(Headless.RunUntil(() => screen.activeMode == Screen.Mode.Start, 900));
            Assert.Equal(phase + 1, screen.phase);
            // Balls count from 0, so the number of balls in the finished phase is also the index
            // of the new one: after three balls, ball 3 joins.
            var added = Screen.PHASE_BALL_MAX[phase];
            Assert.True(Headless.RunUntil(() => BallAt(added) == Screen.STAND_POSITION[added], 300), "the new ball should land on its own stand");
            Assert.Equal(added, screen.stand[added]);
        }

        WaitForPick(2);
        Assert.True(screen.isOrangeSwap && screen.isOrangeSwapEnd, "the colour swap and its return belong to every juggle of phase 2");
        // A copy is needed, because comparing the live array with itself later would prove
        // nothing.
        var balls = screen.stand.ToArray();
        // Stands 0 and 1 are in use in every phase, so one of them is always a valid wrong pick.
        var wrong = HitStand() == 0 ? 1 : 0;
        Headless.Tap(StandPoint(wrong));
        Assert.True(Headless.RunUntil(() => screen.activeMode == Screen.Mode.Shuffle, 900));
        Assert.Equal(2, screen.phase);
        Assert.False(screen.isOrangeSwap);
        Assert.InRange(screen.loopCount, 36, 45);
        // The juggle starts at once from the stands: no ball opens again before it.
        Assert.Equal(balls, screen.stand);
        Assert.True(Headless.RunUntil(() => screen.isOrangeSwap, 60 * 30));
        Assert.True(Headless.RunUntil(() => screen.isOrangeSwapEnd, 60 * 30));

        WaitForPick(2);
        Assert.Empty(Closes);
        Headless.Tap(StandPoint(HitStand()));
        Assert.True(Headless.RunUntil(() => screen.activeMode == Screen.Mode.GameWin, 900));
        // The winning pick still raises the phase, so it ends one past the last playable index, 2.
        Assert.Equal(3, screen.phase);
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 900), "the screen did not close");
        Assert.Equal(new[] { true }, Closes);
        Assert.Equal(new[] { "select_content content_type=04_Pazzle" }, Analytics.Events.Skip(events));
        Headless.Step();
        Assert.Equal(0, Bundles.Loader.RefCount("puzzle1_4_3"));
    }
}
