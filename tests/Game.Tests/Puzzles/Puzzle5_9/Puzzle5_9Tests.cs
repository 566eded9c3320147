/*
 * Plays puzzle 5-9 through its real screen: a timed game in which picked images raise a meter,
 * filling it wins and running out of time loses. OpenShown stops at the introduction, Play goes on
 * through the help to the first turn, and Pick carries one choice from click to score. Tests
 * shorten a game by writing the meter's value or the timer's time directly. Outcomes are read from
 * the screen's mode, the recorded Closes, the true end flag and the analytics events. Many checks
 * turn on the moment at which a mode, the input switch and the countdown change relative to each
 * other.
 */
using System.Numerics;
using Content.Puzzles;
using Engine;
using Game.Core.Input;
using Game.Core.State;
using Game.Puzzles.Puzzle5_9;
using Game.UI.Windows;
using Xunit;
using Mode = Game.Puzzles.Puzzle5_9.Puzzle5_9.Mode;
using Screen = Game.Puzzles.Puzzle5_9.Puzzle5_9;

namespace Game.Tests.Puzzles.Puzzle5_9;

public class Puzzle5_9Tests : PuzzleFixture
{
    private static float Alpha(SceneObject? obj) => obj!.GetComponent<CanvasGroup>()!.alpha;

    private static bool InputOn(Screen screen) => screen.GetComponent<GameInputTarget>()!.inputEnable;

    /// <summary>
    /// The view flag is set before the screen opens, since it decides whether the close button is
    /// there and whether a win is reported. The wait ends when the mode leaves None, with the
    /// introduction still to come.
    /// </summary>
    private Screen OpenShown(bool isPuzzleView = false)
    {
        GlobalStates.isPuzzleView = isPuzzleView;
        Analytics.Initialize();
        var screen = (Screen)Open(Puzzle5_9Template.NAME)!;
        Assert.True(Headless.RunUntil(() => screen.activeMode != Mode.None), "the screen did not show");
        return screen;
    }

    /// <summary>Opens the puzzle, runs its introduction, closes its help and waits for the first turn.</summary>
    private Screen Play(bool isPuzzleView = false)
    {
        var screen = OpenShown(isPuzzleView);
        ReadMessageWindow();
        // Both conditions are needed, because the mode can reach Main a few frames before input is
        // turned on.
        Assert.True(Headless.RunUntil(() => screen.activeMode == Mode.Main && InputOn(screen)), "play did not begin");
        return screen;
    }

    private static ImageObj Image(Screen screen, int id) => screen.Images().Single(i => i.objID == id);

    /// <summary>Picks the image of an id as soon as it can be picked and runs until the pick has been scored.</summary>
    private void Pick(Screen screen, int id, Action? duringPick = null)
    {
        var image = Image(screen, id);
        // The click handler is called directly below, so this wait does what a real tap would
        // depend on: a turn in progress, a pickable image and input on.
        Assert.True(Headless.RunUntil(() => screen.activeMode == Mode.Main && image.targetEnable && InputOn(screen), 600),
            "the image never became pickable");
        screen.OnImageObjClick(image.gameObject);
        Assert.True(Headless.RunUntil(() => screen.activeMode == Mode.ImageObjClicked, 10));
        // Runs while the mode is ImageObjClicked, before the score is settled, which lets a test
        // run the clock down or press buttons in the middle of a pick.
        duringPick?.Invoke();
        Assert.True(Headless.RunUntil(() => screen.activeMode != Mode.ImageObjClicked, 600), "the pick did not end");
    }

    private IEnumerable<string> Events(int since) => Analytics.Events.Skip(since);

    /// <summary>
    /// Follows the introduction by its running time: the hand is half visible at 3.6 seconds, the
    /// sky has arrived at 5.3, the game is fully shown at 7.3, the countdown is in place at 7.9 and
    /// the help is open by 8.6.
    /// </summary>
    [Fact]
    public void The_introduction_slides_the_sky_in_brings_the_countdown_and_then_the_help_with_input_off()
    {
        var screen = OpenShown();
        var timer = screen.timer!;
        Assert.Equal(Mode.Start, screen.activeMode);
        Assert.False(InputOn(screen));
        Assert.Equal(0f, Alpha(timer.gameObject));
        Assert.Equal(Puzzle5_9Template.BG_START, screen.bgObj!.rect.anchoredPosition);
        Assert.Equal(0f, screen.meter!.meterMask!.sizeDelta.X);
        Assert.All(screen.Images(), i => Assert.False(i.targetEnable));

        Headless.RunSeconds(3.6f);
        Assert.InRange(Alpha(screen.handObj), 0.4f, 0.6f);
        Assert.Equal(0f, Alpha(screen.mainGameObj));
        Headless.RunSeconds(1.7f);
        Assert.Equal(Vector2.Zero, screen.bgObj.rect.anchoredPosition);
        Assert.InRange(Alpha(screen.mainGameObj), 0f, 0.1f);
        Headless.RunSeconds(2f);
        Assert.Equal(1f, Alpha(screen.mainGameObj));
        Assert.InRange(Alpha(timer.gameObject), 0.01f, 0.4f);
        Headless.RunSeconds(0.6f);
        Assert.Equal(1f, Alpha(timer.gameObject));
        Assert.Equal(screen.timerPosition, timer.rectTransform.anchoredPosition);
        Assert.False(MessageWindow.GetInstance()!.isShow);

        Headless.RunSeconds(0.7f);
        Assert.True(MessageWindow.GetInstance()!.isShow);
        Assert.Equal(Mode.GameStart, screen.activeMode);
        // The clock must not run while the player reads the help for the first time; it starts
        // once the window is closed.
        Assert.False(timer.isCount);
        Assert.False(InputOn(screen));

        ReadMessageWindow();
        Assert.True(Headless.RunUntil(() => screen.activeMode == Mode.Main, 5));
        // Input follows the change to Main slightly later, so two frames are allowed before it is
        // checked.
        Headless.Step(2);
        Assert.True(InputOn(screen));
        Assert.True(timer.isCount);
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_turn_without_a_pick_fades_after_3_6_seconds_and_the_next_comes_1_1_seconds_later()
    {
        var screen = Play();
        var image = Image(screen, 0);
        Assert.True(Headless.RunUntil(() => image.targetEnable, 5));
        var timeLeft = screen.timer!.timeCount;
        var startedAt = Headless.Engine.GameSeconds;

        Assert.True(Headless.RunUntil(() => !image.targetEnable, 400));
        var hiddenAt = Headless.Engine.GameSeconds;
        Assert.True(Headless.RunUntil(() => image.targetEnable, 400));
        var shownAt = Headless.Engine.GameSeconds;
        // The gap runs from the moment the image stops being pickable to the moment it is pickable
        // again, so the fade out falls inside the 1.1 seconds.
        Assert.InRange(shownAt - hiddenAt, 1.1f - 0.02f, 1.1f + 0.1f);
        Assert.True(Headless.RunUntil(() => !image.targetEnable, 400));
        Assert.InRange(Headless.Engine.GameSeconds - shownAt, 3.6f - 0.02f, 3.6f + 0.02f);

        Assert.Equal(Mode.Main, screen.activeMode);
        // The countdown must lose exactly the game time that passed, so it also runs in the gaps
        // between turns.
        Assert.Equal(Headless.Engine.GameSeconds - startedAt, timeLeft - screen.timer.timeCount, 0.05f);
    }

    [Fact]
    public void A_tap_on_an_image_picks_it_and_a_second_pick_in_the_turn_is_ignored()
    {
        var screen = Play();
        var image = Image(screen, 1);
        // Waits for full opacity, then converts the image's centre to screen coordinates, so the
        // tap goes through real hit testing.
        Assert.True(Headless.RunUntil(() => Alpha(image.gameObject) == 1f, 60));
        var at = Headless.Engine.WorldToScreen(image.rectTransform.LocalToWorldPoint(image.rectTransform.rect.center));

        Headless.Tap(at);
        Assert.True(screen.isMainEnd);
        Assert.Same(image.gameObject, screen.clickObj);
        Assert.False(InputOn(screen));
        // Input is already off, so the second pick is made through the handler itself; the screen
        // has to reject it by its own state and keep the first clickObj.
        screen.OnImageObjClick(Image(screen, 0).gameObject);
        Assert.Same(image.gameObject, screen.clickObj);

        Assert.True(Headless.RunUntil(() => screen.activeMode == Mode.Main && InputOn(screen), 400));
        Assert.Equal(5, screen.meter!.Value);
        Assert.True(screen.isTrueEnd);
    }

    /// <summary>
    /// A pick of id 2 cannot push the reading below 0, but it costs the true end. The next id 1
    /// must then show 5 on both the meter and the light, so no hidden debt from the first pick is
    /// carried over.
    /// </summary>
    [Fact]
    public void A_pick_of_id_2_on_an_empty_meter_leaves_it_at_0_and_later_picks_count_from_0()
    {
        var screen = Play();

        Pick(screen, 2);
        Assert.Equal(0, screen.meter!.Value);
        Assert.Equal(0, screen.lightObj!.Value);
        Assert.False(screen.isTrueEnd);

        Pick(screen, 1);
        Assert.Equal(5, screen.meter.Value);
        Assert.Equal(5, screen.lightObj.Value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Twenty_picks_of_id_1_win_and_set_trueend_with_one_report_only_from_the_story(bool isPuzzleView)
    {
        var screen = Play(isPuzzleView);
        var events = Analytics.Events.Count;

        // An id 1 pick adds 5: nineteen give 95, one short of the win, and the twentieth gives
        // 100.
        for (var i = 0; i < 19; i++) Pick(screen, 1);
        Assert.Equal(95, screen.meter!.Value);
        Assert.Equal(Mode.Main, screen.activeMode);
        Pick(screen, 1);
        Assert.Equal(Mode.GameEnd, screen.activeMode);
        Assert.False(screen.timer!.isCount);
        // The flag is still 0 when GameEnd begins and is set by the time the mode returns to None,
        // so code that reads it must wait for the end of the closing sequence.
        Assert.Equal(0, States.GetFlag(Screen.TRUE_END_FLAG));

        Assert.True(Headless.RunUntil(() => screen.activeMode == Mode.None, 1200));
        Assert.Equal(1, States.GetFlag(Screen.TRUE_END_FLAG));
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 300));
        Assert.Equal(new[] { true }, Closes);
        var expected = isPuzzleView ? Array.Empty<string>() : new[] { "select_content content_type=30_Pazzle" };
        Assert.Equal(expected, Events(events));
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// A firstPick of -1 means no earlier pick. In the first row id 0 adds 15 to 95: 110 is stored
    /// and 100 is read. In the second row id 0 comes first, the meter is then put at 95, and id 1
    /// reaches exactly 100. Both win, but a pick of id 0 at either point rules out the true end.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 110)]
    [InlineData(0, 1, 100)]
    public void A_pick_past_100_stops_the_meter_there_and_wins_and_one_other_pick_spoils_the_true_end(int firstPick, int lastPick, int stored)
    {
        var screen = Play();
        if (firstPick >= 0) Pick(screen, firstPick);
        screen.meter!.value = 95;

        Pick(screen, lastPick);

        Assert.Equal(100, screen.meter.Value);
        Assert.Equal(stored, screen.meter.value);
        Assert.Equal(Mode.GameEnd, screen.activeMode);
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 1500));
        Assert.Equal(new[] { true }, Closes);
        Assert.Equal(0, States.GetFlag(Screen.TRUE_END_FLAG));
    }

    [Fact]
    public void A_time_out_in_play_loses_and_never_sets_trueend()
    {
        var screen = Play();
        // The one pick is of id 1, which keeps isTrueEnd true, so it is the loss that leaves the
        // flag at 0.
        Pick(screen, 1);
        screen.timer!.timeCount = 0.2f;

        Assert.True(Headless.RunUntil(() => screen.activeMode == Mode.GameTimeout, 30));
        Assert.False(InputOn(screen));
        Assert.True(screen.isTimeout);
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 900));

        Assert.Equal(new[] { false }, Closes);
        Assert.Equal(0, States.GetFlag(Screen.TRUE_END_FLAG));
    }

    [Fact]
    public void A_time_out_during_the_pick_that_fills_the_meter_still_wins()
    {
        var screen = Play();
        screen.meter!.value = 95;

        // The clock runs out while the pick is being scored. isTimeout is recorded, yet the full
        // meter is settled first and the game ends as a win with the true end.
        Pick(screen, 1, () => screen.timer!.timeCount = 0.1f);

        Assert.True(screen.isTimeout);
        Assert.Equal(Mode.GameEnd, screen.activeMode);
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 1500));
        Assert.Equal(new[] { true }, Closes);
        Assert.Equal(1, States.GetFlag(Screen.TRUE_END_FLAG));
    }

    [Fact]
    public void A_time_out_during_another_pick_loses_once_the_mode_is_back_in_Main()
    {
        var screen = Play();

        // The same timing with a meter that reaches just 5: the time-out waits until the pick is
        // over and is acted on within three frames of it.
        Pick(screen, 1, () => screen.timer!.timeCount = 0.1f);

        Assert.True(screen.isTimeout);
        Assert.True(Headless.RunUntil(() => screen.activeMode == Mode.GameTimeout, 3));
        Assert.False(InputOn(screen));
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 900));
        Assert.Equal(new[] { false }, Closes);
        Assert.Equal(0, States.GetFlag(Screen.TRUE_END_FLAG));
    }

    [Fact]
    public void The_countdown_runs_on_under_the_help_opened_again_in_play()
    {
        var screen = Play();
        var timeLeft = screen.timer!.timeCount;

        // The help button of the template, 112 x 48 at (24, 24) from the top left.
        Tap(80, 48);
        var window = MessageWindow.GetInstance()!;
        Assert.True(window.isShow);
        Headless.RunSeconds(2f);

        Assert.True(screen.timer.isCount);
        // The upper limit leaves room for the frames spent on opening the window; the point is
        // that the two seconds under the help are not given back.
        Assert.InRange(timeLeft - screen.timer.timeCount, 2f, 2.3f);
        ReadMessageWindow();
        Assert.Equal(Mode.Main, screen.activeMode);
    }

    [Fact]
    public void In_the_puzzle_collection_the_close_button_hides_the_screen_as_a_loss()
    {
        var screen = Play(isPuzzleView: true);
        var events = Analytics.Events.Count;

        // The close button of the template, 112 x 48 at (24, 84) from the top left.
        Tap(80, 108);
        // Long enough for the hide to finish, since the close is recorded after the press.
        Headless.RunSeconds(0.7f);

        Assert.Equal(new[] { false }, Closes);
        Assert.Empty(Events(events));
        Assert.Equal(0, States.GetFlag(Screen.TRUE_END_FLAG));
    }

    [Fact]
    public void In_the_puzzle_collection_the_close_button_acts_during_the_introduction_with_input_off()
    {
        var screen = OpenShown(isPuzzleView: true);
        Assert.True(Headless.RunUntil(() => screen.activeMode == Mode.GameStart, 30));
        // One second into GameStart the introduction is still running and input is off, so a
        // button bound to that switch would not react.
        Headless.RunSeconds(1f);
        Assert.False(InputOn(screen));

        Tap(80, 108);
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 300), "the close button did nothing");
        Assert.Equal(new[] { false }, Closes);
    }

    /// <summary>
    /// The help is opened in the middle of a pick, and that pick still has to finish beneath the
    /// window. The window is read away before the second pick, during which the close button is
    /// pressed.
    /// </summary>
    [Fact]
    public void The_close_button_acts_while_a_pick_is_scored_and_the_help_button_opens_the_help_then_too()
    {
        var screen = Play(isPuzzleView: true);
        var window = MessageWindow.GetInstance()!;
        Pick(screen, 1, () =>
        {
            Assert.False(InputOn(screen));
            Tap(80, 48);
            Assert.True(Headless.RunUntil(() => window.isShow, 30), "the help did not open");
        });
        ReadMessageWindow();
        Pick(screen, 1, () => Tap(80, 108));
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 300), "the close button did nothing");
        Assert.Equal(new[] { false }, Closes);
    }

    [Fact]
    public void In_the_story_the_close_button_is_hidden()
    {
        var screen = OpenShown();
        // The button exists in the story as well and is merely inactive, so it is looked up by its
        // path and its own active state is checked.
        Assert.False(screen.gameObject.Find("GameObject/Window/Frame/CloseButton")!.activeSelf);
    }
}
