/*
 * Plays the log-chopping screen headlessly, where a tap lands a blow if both moving meters stand
 * inside their zones. OpenPlaying brings a test to the first blow, WaitForMain waits for a given
 * one and LandBlow times a hit by watching the meters. Some tests skip the pointer and set the
 * screen's or a meter's fields directly, to reach exact bounds and late phases quickly. A landed
 * blow raises the phase after its routine, a miss repeats it, and the seventh hit leads to the win
 * reported through Closes.
 */
using System.Numerics;
using Engine;
using Game.Core.State;
using Game.Puzzles.Puzzle1_4_1;
using Xunit;
using Screen = Game.Puzzles.Puzzle1_4_1.Puzzle1_4_1;

namespace Game.Tests.Puzzles.Puzzle1_4_1;

public class Puzzle1_4_1Tests : PuzzleFixture
{
    private static readonly Vector2 LogPoint = At(560, 320);
    /// <summary>
    /// Stays null until OpenPlaying runs, so a test has to call that before it uses the helpers
    /// below.
    /// </summary>
    private Screen screen = null!;

    /// <summary>
    /// The view flag is set before the screen opens, since it decides how the screen is presented:
    /// as part of the story or from the collection.
    /// </summary>
    private void OpenPlaying(bool isPuzzleView = false)
    {
        GlobalStates.isPuzzleView = isPuzzleView;
        screen = (Screen)Open("Puzzle1_4_1")!;
        // Every picture, sound and template part the screen names was there.
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Equal(3, ReadMessageWindow().Count);
        WaitForMain(0);
    }

    /// <summary>
    /// Checks the phase along with the mode, because after a miss the screen comes back to Main
    /// with the same number.
    /// </summary>
    private void WaitForMain(int phase) =>
        Assert.True(Headless.RunUntil(() => screen.activeMode == Screen.Mode.Main && screen.phase == phase, 900),
            $"blow {phase} did not begin ({screen.activeMode}, phase {screen.phase})");

    private Meter Long => screen.meterLong!;
    private Meter Short => screen.meterShort!;

    /// <summary>
    /// Keeps 0.06 clear of both bounds, as the meters go on moving until the tap is judged: a zone
    /// from 0.3 to 0.8 accepts 0.36 to 0.74. A zone narrower than 0.12 could never pass.
    /// </summary>
    private static bool WellInside(Meter m) => m.pos >= m.zoneMin + 0.06f && m.pos <= m.zoneMax - 0.06f;

    /// <summary>Waits out the first moments of the blow, then taps once both meters stand well inside their zones.</summary>
    private void LandBlow()
    {
        // Presses are ignored until the blow is more than 0.4 seconds old, so an earlier tap would
        // be lost.
        Headless.RunSeconds(0.45f);
        Assert.True(Headless.RunUntil(() => WellInside(Long) && WellInside(Short), 900), "the meters never met in their zones");
        Headless.Tap(LogPoint);
        Assert.Equal(Screen.Mode.HitCheck, screen.activeMode);
    }

    private Sprite? WoodSprite => screen.wood!.GetComponent<Image>()!.sprite;

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.8f, true)]
    [InlineData(0.29f, false)]
    [InlineData(0.81f, false)]
    public void Both_bounds_of_a_zone_count_as_inside_and_show_the_meter_white(float pos, bool inside)
    {
        OpenPlaying();
        // Leaves Main so that the running blow does not move the meter between the setting of its
        // fields and the checks.
        screen.SetMode(Screen.Mode.None);
        Long.zoneMin = 0.3f;
        Long.zoneMax = 0.8f;
        Long.pos = pos;
        // Assigning pos alone does not place the meter; CalcPos applies it to the position and the
        // colour checked below.
        Long.CalcPos();
        Assert.Equal(inside, Long.ContainsZone());
        Assert.Equal(inside ? Meter.ZONE_COLOR : Meter.OUT_COLOR, Long.GetComponent<Image>()!.color);
        // The position is linear between the two ends: 0 is the start, 1 the end and 0.3 lies
        // three tenths along.
        Assert.Equal(Long.startPositon + (Long.endPositon - Long.startPositon) * pos, Long.rectTransform.anchoredPosition);
    }

    [Theory]
    [InlineData(0.98f, Meter.Dir.Plus, 0.97f, Meter.Dir.Minus)]
    [InlineData(0.02f, Meter.Dir.Minus, 0.03f, Meter.Dir.Plus)]
    [InlineData(0.5f, Meter.Dir.Plus, 0.55f, Meter.Dir.Plus)]
    public void An_overshoot_past_either_end_is_reflected_and_turns_the_meter(float pos, Meter.Dir dir, float after, Meter.Dir turned)
    {
        OpenPlaying();
        Long.pos = pos;
        Long.dir = dir;
        // A step of 0.05 from 0.98 would reach 1.03; the excess of 0.03 is folded back to 0.97 and
        // the direction turns. At the lower end 0.02 would become -0.03 and is folded to 0.03.
        Long.Step(0.05f);
        Assert.Equal(after, Long.pos, 4);
        Assert.Equal(turned, Long.dir);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, -35f)]
    [InlineData(2, -70f)]
    [InlineData(3, 0f)]
    [InlineData(4, 35f)]
    [InlineData(5, 70f)]
    [InlineData(6, 105f)]
    public void The_chop_point_steps_inward_from_the_right_end_then_from_the_mirrored_left_end(int phase, float x)
    {
        OpenPlaying();
        // Sets the phase directly, as the offset follows from it alone: phase 2 gives -70, phase 3
        // starts again at 0 and phase 6 gives three steps of 35, or 105.
        screen.phase = phase;
        Assert.Equal(new Vector2(x, 0), screen.GetAxePhaseOffset());
    }

    [Fact]
    public void A_press_in_the_first_moments_of_a_blow_is_taken_but_ignored_and_one_during_the_blow_is_not_taken()
    {
        OpenPlaying();
        // Play has only just begun here, so this tap falls into the ignored span and the mode must
        // stay Main.
        Headless.Tap(LogPoint);
        Assert.Equal(Screen.Mode.Main, screen.activeMode);

        screen.SetMode(Screen.Mode.None);
        // Sets the elapsed time by hand, since frame steps would not hit the bound exactly: at 0.4
        // the press is still ignored, at 0.41 it counts.
        screen.mainElapse = 0.4f;
        screen.SetMode(Screen.Mode.Main);
        screen.StartRoutine(screen.HitCheckCoroutine());
        Assert.Equal(Screen.Mode.Main, screen.activeMode);
        screen.mainElapse = 0.41f;
        screen.StartRoutine(screen.HitCheckCoroutine());
        Assert.Equal(Screen.Mode.HitCheck, screen.activeMode);

        // While a blow is being judged the screen reports all three pointer events as not handled.
        Assert.False(screen.OnMousePush(Vector3.Zero));
        Assert.False(screen.OnMouseMove(Vector3.Zero));
        Assert.False(screen.OnMouseCancel(Vector3.Zero));
    }

    [Fact]
    public void A_miss_repeats_the_same_blow_from_the_values_the_meters_had_at_the_press()
    {
        OpenPlaying();
        var sprite = WoodSprite;
        Headless.RunSeconds(0.5f);
        // One meter outside is enough for a miss. The short one must also be more than 0.3 from
        // the middle, below 0.2 or above 0.8, and not just beside its zone.
        Assert.True(Headless.RunUntil(() => WellInside(Long) && !Short.ContainsZone() && Math.Abs(Short.pos - 0.5f) > 0.3f, 900));
        Headless.Tap(LogPoint);
        Assert.Equal(Screen.Mode.HitCheck, screen.activeMode);
        // Read after the tap, when the meters have stopped, as these are the values the repeated
        // blow must start from.
        var (longPos, shortPos) = (Long.pos, Short.pos);

        // The miss lasts about six seconds: at 5.9 it is still running, at 6.1 the blow has been
        // set up again.
        Headless.RunSeconds(5.9f);
        Assert.Equal(Screen.Mode.HitCheck, screen.activeMode);
        Headless.RunSeconds(0.2f);
        Assert.Equal(0, screen.phase);
        Assert.Equal((longPos, shortPos), (Long.pos, Short.pos));
        // Checked before WaitForMain, because the panel is fully shown again later.
        Assert.True(screen.meterPanel!.GetComponent<CanvasGroup>()!.alpha < 0.3f, "the panel fades in again");
        WaitForMain(0);
        Assert.Same(sprite, WoodSprite);
        Assert.False(screen.wood2!.activeSelf);
    }

    [Fact]
    public void Seven_landed_blows_chop_the_log_mirror_from_the_fourth_and_only_the_seventh_splits_it_to_a_win()
    {
        Analytics.Initialize();
        var events = Analytics.Events.Count;
        OpenPlaying();
        // Width used for mirroring: a point at x goes to width minus x, and y is kept.
        var window = screen.windowMask!.size.X;
        var panelHome = screen.meterPanelDefaultPosition;
        for (var phase = 0; phase < Screen.PHASE_LENGTH; phase++)
        {
            WaitForMain(phase);
            // True from index 3 on, the fourth blow, when the panel and the axe are flipped by an
            // x scale of -1.
            var mirrored = phase >= Screen.PHASE_LEFT;
            Assert.Equal(mirrored, screen.isRev);
            Assert.Equal(mirrored ? -1f : 1f, screen.meterPanel!.rect.localScale.X);
            Assert.Equal(mirrored ? new Vector2(window - panelHome.X, panelHome.Y) : panelHome, screen.meterPanel.rect.anchoredPosition);
            LandBlow();
            var home = screen.hitParentDefaultPosition;
            var chop = mirrored ? new Vector2(window - home.X, home.Y) : home;
            // The offset is added after the mirroring, so its positive values on the left side
            // move the axe right, towards the middle.
            Assert.Equal(chop + screen.GetAxePhaseOffset(), screen.hitParent!.rect.anchoredPosition);
            Assert.Equal(mirrored ? -1f : 1f, screen.hitParent.rect.localScale.X);

            // Late enough for the log's picture to have changed. Index 0 is the uncut log, so blow
            // 0 shows picture 1; the second half appears with the last blow alone.
            Headless.RunSeconds(4.3f);
            Assert.Same(screen.woodSprites[phase + 1], WoodSprite);
            Assert.Equal(phase == Screen.PHASE_LENGTH - 1, screen.wood2!.activeSelf);
        }
        Assert.True(Headless.RunUntil(() => screen.activeMode == Screen.Mode.GameWin, 300));
        // The phase is raised once more after the last blow, to 7, which is no blow any more.
        Assert.Equal(7, screen.phase);
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 900), "the screen did not close");
        Assert.Equal(new[] { true }, Closes);
        Assert.Equal(new[] { "select_content content_type=02_Pazzle" }, Analytics.Events.Skip(events));
        Headless.Step();
        Assert.Equal(0, Bundles.Loader.RefCount("puzzle1_4_1"));
    }

    [Fact]
    public void In_the_puzzle_collection_its_close_button_closes_it_as_a_loss_at_any_time()
    {
        OpenPlaying(isPuzzleView: true);
        // The close is tapped while the blow is still being judged, the moment at which the screen
        // refuses its other pointer input.
        LandBlow();
        Headless.Tap(At(1016 + 52, 36 + 24));
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 120));
        Assert.Equal(new[] { false }, Closes);
    }

    private static readonly Vector2 CloseButton = At(1016 + 52, 36 + 24);
    private static readonly Vector2 HelpButton = At(1016 + 52, 96 + 24);

    /// <summary>Goes on to the last blow in the puzzle collection and lands it.</summary>
    private void LandLastBlow()
    {
        OpenPlaying(isPuzzleView: true);
        // Stops the first blow before the jump, so that its Main mode does not run beside the
        // routine that sets up the last one.
        screen.SetMode(Screen.Mode.None);
        screen.StartRoutine(screen.SetPhaseCoroutine(Screen.PHASE_LENGTH - 1));
        WaitForMain(Screen.PHASE_LENGTH - 1);
        LandBlow();
    }

    [Fact]
    public void A_close_just_before_the_last_blow_s_routine_ends_is_a_loss_and_no_clear_effect_follows()
    {
        LandLastBlow();
        // Close to the end of the blow's routine but not past it, as the mode check confirms; the
        // close has to fall in between.
        Headless.RunSeconds(5.6f);
        Assert.Equal(Screen.Mode.HitCheck, screen.activeMode);

        Headless.Tap(CloseButton);
        Headless.RunSeconds(0.5f);
        // The blow's routine ended on the closing screen without bringing the win back.
        Assert.Equal(Screen.Mode.None, screen.activeMode);
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 120));
        // Waits well beyond the time at which a clear effect would have come, so its absence means
        // something.
        Headless.RunSeconds(3f);
        Assert.Null(Game.Puzzles.PuzzleClear2.PuzzleClear2.GetInstance());
        Assert.Equal(new[] { false }, Closes);
    }

    [Fact]
    public void Under_the_clear_effect_help_and_close_do_nothing_and_the_win_stands()
    {
        LandLastBlow();
        Assert.True(Headless.RunUntil(() => Game.Puzzles.PuzzleClear2.PuzzleClear2.GetInstance() != null, 600), "no clear effect");
        var window = Game.UI.Windows.MessageWindow.GetInstance()!;

        Headless.Tap(HelpButton);
        Headless.Tap(CloseButton);
        // Gives a wrongly accepted help or close tap time to show its window or report a loss.
        Headless.RunSeconds(0.7f);

        Assert.False(window.isShow);
        Assert.Empty(Closes);
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 900), "the screen did not close");
        Assert.Equal(new[] { true }, Closes);
        Assert.False(window.isShow);
    }
}
