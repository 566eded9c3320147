/*
 * Checks the countdown of PuzzleTimer: the text it shows, when it blinks, and when it reports that
 * time is up. MakeTimer builds a stopped timer and records its timeouts, and the tests then
 * alternate TimerStart and TimerStop with measured stretches of Headless time. The lengths are
 * chosen to end clear of a whole second, so that one frame more or less does not change the
 * expected text.
 */
using Content.Puzzles;
using Engine;
using Game.Puzzles.Framework;

namespace Game.Tests.Puzzles.Framework;

public class PuzzleTimerTests : RuntimeFixture
{
    private int timeouts;
    /// <summary>
    /// Null until the first timeout; then the timer's state as a listener saw it during the event.
    /// </summary>
    private (float Left, bool Counting)? stateAtTimeout;

    /// <summary>
    /// The listener reads the timer inside the event, which lets a test prove that the time was
    /// already 0 and the counting off before anyone was told.
    /// </summary>
    private PuzzleTimer MakeTimer(float seconds)
    {
        var timer = PuzzleTimerTemplate.Build(new SceneObject("Screen"), 10, 10, seconds);
        timer.OnTimeout.AddListener(() =>
        {
            timeouts++;
            stateAtTimeout = (timer.timeCount, timer.isCount);
        });
        return timer;
    }

    private static bool Blinking(PuzzleTimer timer) => timer.clipPlayer!.IsPlaying(PuzzleTimer.BLINK_CLIP);

    /// <summary>
    /// Parts of a second are cut off, not rounded: 9.5 shows as 0:09. That row also starts below
    /// ten seconds and still must not blink before the start.
    /// </summary>
    [Theory]
    [InlineData(30f, "0:30")]
    [InlineData(75f, "1:15")]
    [InlineData(65f, "1:05")]
    [InlineData(9.5f, "0:09")]
    public void Before_the_start_the_timer_shows_its_full_time_as_minutes_and_two_digit_seconds(float seconds, string shown)
    {
        var timer = MakeTimer(seconds);
        Headless.Step(3);
        Assert.Equal(shown, timer.text!.text);
        Assert.Equal(seconds, timer.timeCount);
        Assert.False(timer.isBlink);
    }

    [Fact]
    public void A_running_timer_counts_down_blinks_from_ten_seconds_and_times_out_once_stopped_at_zero()
    {
        var timer = MakeTimer(30f);
        Headless.Step();
        timer.TimerStart();
        Headless.Step();
        // One frame takes the time just under 30, and cutting off the fraction gives 29.
        Assert.Equal("0:29", timer.text!.text);

        // About 10.5 s are left, so the text already reads 0:10 while the blinking, which goes by
        // the exact time, has not begun.
        Headless.RunSeconds(19.5f);
        Assert.Equal("0:10", timer.text.text);
        Assert.False(timer.isBlink);
        Assert.True(Headless.RunUntil(() => timer.isBlink, 60));
        Assert.True(timer.timeCount <= 10f);
        Assert.True(Blinking(timer));

        Assert.True(Headless.RunUntil(() => timeouts > 0, 700));
        Assert.Equal((0f, false), stateAtTimeout);
        Assert.Equal("0:00", timer.text.text);
        Assert.Equal(0f, timer.timeCount);
        Assert.False(timer.isCount);
        // A further second at zero must bring no second timeout.
        Headless.RunSeconds(1f);
        Assert.Equal(1, timeouts);
        Assert.True(Blinking(timer));
    }

    [Fact]
    public void A_paused_timer_neither_counts_nor_blinks_nor_times_out_and_goes_on_from_where_it_stopped()
    {
        var timer = MakeTimer(12f);
        Headless.Step();
        timer.TimerStart();
        // Leaves about 10.5 s, just above the blink limit. The 20 s of pause that follow would
        // pass both that limit and zero if the timer still ran.
        Headless.RunSeconds(1.5f);
        timer.TimerStop();
        var left = timer.timeCount;
        var shown = timer.text!.text;
        Headless.RunSeconds(20f);

        Assert.Equal(left, timer.timeCount);
        Assert.Equal(shown, timer.text.text);
        Assert.Equal("0:10", shown);
        Assert.False(timer.isBlink);
        Assert.Equal(0, timeouts);

        timer.TimerStart();
        Headless.Step();
        Assert.True(timer.timeCount < left);
    }

    [Fact]
    public void A_timer_started_with_ten_seconds_or_less_left_blinks_from_its_first_update()
    {
        var timer = MakeTimer(8f);
        Headless.Step(5);
        Assert.False(timer.isBlink);
        timer.TimerStart();
        Headless.Step();
        Assert.True(timer.isBlink);
        Assert.True(Blinking(timer));
    }

    [Fact]
    public void The_text_changes_only_when_the_shown_seconds_change()
    {
        var timer = MakeTimer(30f);
        Headless.Step();
        timer.TimerStart();
        Headless.Step();
        // The marker survives as long as the timer does not write. Eleven frames after the start
        // the shown second is still 29; a second later it is 28 and the text is written again.
        timer.text!.text = "marked";
        Headless.Step(10);
        Assert.Equal("marked", timer.text.text);
        Headless.RunSeconds(1f);
        Assert.Equal("0:28", timer.text.text);
    }

    [Fact]
    public void Started_again_after_the_time_out_it_times_out_once_more_on_the_next_frame()
    {
        var timer = MakeTimer(0.5f);
        Headless.Step();
        timer.TimerStart();
        Assert.True(Headless.RunUntil(() => timeouts == 1, 60));
        // The time left is still 0 here, so the next update finds it used up and reports again.
        timer.TimerStart();
        Headless.Step();
        Assert.Equal(2, timeouts);
        Assert.False(timer.isCount);
    }
}
