/*
 * Drives the line-untangling puzzle with a simulated mouse and checks its layouts, dragging, hit
 * testing and ending. A phase is solved by dragging its medals onto a circle. The check for
 * crossing lines runs when the pointer is released, and success moves the screen from Main to
 * PhaseChange and then to Main of the next phase. After the third phase the medals spread and
 * spiral, the stage fades to white and the screen closes with a result for the story. Helpers
 * convert the window's local positions to screen points, so medals must be looked up again after
 * they move.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.Core.State;
using Game.Story;
using Xunit;
using Screen = Game.Puzzles.Puzzle1_5.Puzzle1_5;
using Template = Content.Puzzles.Puzzle1_5Template;

namespace Game.Tests.Puzzles.Puzzle1_5;

public class Puzzle1_5Tests : PuzzleFixture
{
    private Screen screen = null!;

    /// <summary>
    /// Returns only when phase 0 accepts input; a drag made before that would not count as play.
    /// </summary>
    private void OpenAndPlay()
    {
        screen = (Screen)Open("Puzzle1_5")!;
        ReadMessageWindow();
        WaitForMain(0);
    }

    /// <summary>
    /// Checks mode and phase together, since Main alone does not tell which phase is being played.
    /// </summary>
    private void WaitForMain(int phase) =>
        Assert.True(Headless.RunUntil(() => screen.activeMode == Screen.Mode.Main && screen.phase == phase, 900),
            $"phase {phase} did not begin (phase {screen.phase}, {screen.activeMode})");

    // The window's frame starts at (150, 30) on the screen, y down; its local space has y up.
    private static Vector2 ScreenOf(Vector2 local) => At(150 + local.X, 30 - local.Y);

    /// <summary>
    /// A medal's number is its child index. Later children are drawn over earlier ones, which
    /// decides who is picked where they overlap.
    /// </summary>
    private SceneObject Medal(int i) => screen.medalParent!.GetChild(i);

    /// <summary>A screen point on the medal where a press picks that medal (none drawn later lies over it there).</summary>
    private Vector2 PickPoint(int i)
    {
        var centre = Medal(i).rect.anchoredPosition;
        // Tries a 9 by 9 grid of points, 6 units apart, around the medal's centre and takes the
        // first one the screen itself resolves to this medal. The centre alone would fail when a
        // later medal covers it. If none of the 81 points works, the test fails with the medal's
        // number.
        for (var dy = -24; dy <= 24; dy += 6)
            for (var dx = -24; dx <= 24; dx += 6)
            {
                var p = ScreenOf(centre + new Vector2(dx, dy));
                if (screen.GetHitObj(p.ToVector3()) == Medal(i)) return p;
            }
        throw new Xunit.Sdk.XunitException("medal " + i + " cannot be picked");
    }

    /// <summary>
    /// The press, each path point and the release get a step of their own, so the screen sees them
    /// as separate events. Without the step after the press, the medal would not be held before the
    /// pointer moves.
    /// </summary>
    private void Drag(Vector2 from, params Vector2[] path)
    {
        Headless.MoveMouse(from);
        Hold(true);
        Headless.Step();
        foreach (var p in path)
        {
            Headless.MoveMouse(p);
            Headless.Step();
        }
        Hold(false);
        Headless.Step();
    }

    /// <summary>Drags every medal of the phase onto its place on the circle, which untangles every phase.</summary>
    private void Untangle()
    {
        var n = screen.medalParent!.childCount;
        // The mode is checked again before each drag because the lines can come free before the
        // last medal is placed. The phase then ends at once, and another drag would fall outside
        // play.
        for (var i = 0; i < n && screen.activeMode == Screen.Mode.Main; i++)
            Drag(PickPoint(i), ScreenOf(screen.CirclePoint(150, i, n)));
        Assert.Equal(Screen.Mode.PhaseChange, screen.activeMode);
    }

    /// <summary>
    /// Counts crossings from the static tables, without opening the screen. Starting j at i + 1
    /// compares each pair once: 6 lines make 15 pairs.
    /// </summary>
    private static int CrossingPairs(int phase)
    {
        var places = Screen.medaiPositions[phase];
        var lines = Screen.lineChains[phase];
        var count = 0;
        for (var i = 0; i < lines.Count; i++)
            for (var j = i + 1; j < lines.Count; j++)
            {
                var (a, b) = (lines[i].chains, lines[j].chains);
                // Lines with a common medal meet at its centre, and Tools.Intersect reports such a
                // touch as a crossing, so these pairs are left out.
                if (a.Intersect(b).Any()) continue;
                if (Tools.Intersect(places[a[0]], places[a[1]], places[b[0]], places[b[1]])) count++;
            }
        return count;
    }

    /// <summary>
    /// The columns are phase, medals, lines and crossing pairs. In phase 0, 7 of the 15 line pairs
    /// cross. A layout with no crossings would be solved by the first release.
    /// </summary>
    [Theory]
    [InlineData(0, 6, 6, 7)]
    [InlineData(1, 7, 8, 5)]
    [InlineData(2, 8, 12, 8)]
    public void Every_start_layout_has_crossing_lines(int phase, int medals, int lines, int crossings)
    {
        Assert.Equal(medals, Screen.medaiPositions[phase].Count);
        Assert.Equal(lines, Screen.lineChains[phase].Count);
        Assert.Equal(crossings, CrossingPairs(phase));
    }

    [Fact]
    public void The_first_phase_lays_its_medals_out_and_joins_each_pair_with_a_line_at_their_midpoint()
    {
        OpenAndPlay();
        Assert.Equal(6, screen.medalParent!.childCount);
        Assert.Equal(6, screen.lineParent!.childCount);
        var origin = screen.medalParent.rect.anchoredPosition;
        // The expected point is given in the space of the medal parent's own position, so that
        // origin is taken off to get the medal's local position.
        Assert.Equal(new Vector2(477, -441) - origin, Medal(0).rect.anchoredPosition);
        Assert.Same(CanvasCamera.Find("SubCamera"), screen.subCanvas!.GetComponent<SecondCanvas>()!.worldCamera);
        Assert.Equal(1f, screen.subCanvasView!.GetComponent<CanvasGroup>()!.alpha);

        var (a, b) = (Medal(0).rect.anchoredPosition, Medal(1).rect.anchoredPosition);
        var line = screen.lineParent.GetChild(0).rect;
        // Floor rounds toward negative infinity, which matters because y runs below zero: two y
        // values adding up to -641 give -321, not -320.
        Assert.Equal(new Vector2(MathF.Floor((a.X + b.X) / 2), MathF.Floor((a.Y + b.Y) / 2)), line.anchoredPosition);
        Assert.Equal(Vector2.Distance(a, b), line.sizeDelta.X, 3);
        // The factor turns radians into degrees. The angle runs from medal 0 to medal 1; swapping
        // them would turn it by 180 degrees.
        Assert.Equal(MathF.Atan2(b.Y - a.Y, b.X - a.X) * 57.29578f, line.localEulerAngles.Z, 3);
        // CheckLineCross answers false while lines still cross: this layout starts with seven
        // crossing pairs.
        Assert.False(screen.CheckLineCross());
        Assert.Equal(Screen.Mode.Main, screen.activeMode);
    }

    [Fact]
    public void A_picked_medal_jumps_to_the_pointer_and_stays_at_its_last_place_inside_the_window()
    {
        OpenAndPlay();
        // The grab is deliberately off centre. The medal's centre must then land exactly on the
        // pointer, so a version that kept the grab offset would end up (15, 10) away and fail.
        var grab = ScreenOf(Medal(0).rect.anchoredPosition + new Vector2(15, 10));
        var inside = new Vector2(400, -200);
        Headless.MoveMouse(grab);
        Hold(true);
        Headless.Step();
        Assert.Same(Medal(0), screen.moveObject);
        Headless.MoveMouse(ScreenOf(inside));
        Headless.Step();
        Assert.Equal(inside, Medal(0).rect.anchoredPosition);
        // This point lies outside the window. The medal is not clamped to the edge but keeps the
        // last position it had inside.
        Headless.MoveMouse(At(1100, 600));
        Headless.Step();
        Assert.Equal(inside, Medal(0).rect.anchoredPosition);
        Hold(false);
        Headless.Step();
        Assert.Null(screen.moveObject);
        Assert.Equal(Screen.Mode.Main, screen.activeMode);
    }

    [Fact]
    public void Where_medals_overlap_the_one_drawn_last_is_picked()
    {
        OpenAndPlay();
        // Medal 5 is the last child of the first phase, so with both at one spot the hit must go
        // to it and not to medal 0.
        Medal(0).rect.anchoredPosition = Medal(5).rect.anchoredPosition;
        Assert.Same(Medal(5), screen.GetHitObj(ScreenOf(Medal(5).rect.anchoredPosition).ToVector3()));
        Assert.Null(screen.GetHitObj(At(100, 300).ToVector3()));
    }

    [Fact]
    public void Lines_that_share_a_medal_never_cross_and_a_tap_on_no_medal_completes_an_untangled_phase()
    {
        OpenAndPlay();
        // Setting positions directly bypasses the drag, so the lines have to be recalculated by
        // hand afterwards.
        for (var i = 0; i < 6; i++) Medal(i).rect.anchoredPosition = screen.CirclePoint(150, i, 6);
        screen.CalcLinePos();
        // Neighbouring lines touch at their shared medal, which alone would count as a crossing.
        Assert.True(Tools.Intersect(Medal(0).rect.anchoredPosition, Medal(1).rect.anchoredPosition,
            Medal(1).rect.anchoredPosition, Medal(2).rect.anchoredPosition));
        Assert.Equal(Screen.Mode.Main, screen.activeMode);

        // The tap lands inside the ring, where no medal lies. Releasing with nothing held still
        // runs the check, which is what ends the phase here.
        Tap(568, 265);
        Assert.Null(screen.moveObject);
        Assert.Equal(Screen.Mode.PhaseChange, screen.activeMode);
    }

    [Fact]
    public void The_help_and_close_buttons_do_nothing_outside_play()
    {
        GlobalStates.isPuzzleView = true;
        OpenAndPlay();
        screen.SetMode(Screen.Mode.PhaseChange);
        // Empties the recorded sounds from opening, so the next check hears only the button.
        PuzzleSounds.TakeShared();
        screen.OnButtonClick(screen.gameObject.Find("GameObject/Frame/CloseButton")!);
        Assert.Empty(PuzzleSounds.TakeShared());
        Assert.Empty(Closes);
        Assert.True(screen.isShow);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Untangling_three_phases_spirals_the_medals_and_changes_the_stage_before_the_win(bool puzzleView)
    {
        GlobalStates.isPuzzleView = puzzleView;
        States.storyDataName = puzzleView ? "puzzleview1-5" : "s1-5";
        // The dream state has to be fully up before the puzzle opens, because the end of this test
        // checks that winning takes it down.
        var dream = Story.StartRoutine(Story.GoTagDreamtimeCoroutine(false));
        Assert.True(Headless.RunUntil(() => dream.IsDone));
        Assert.True(Dreamtime.GetInstance()!.isShow);
        Analytics.Initialize();
        var events = Analytics.Events.Count;
        OpenAndPlay();

        for (var phase = 0; phase < 3; phase++)
        {
            WaitForMain(phase);
            Untangle();
        }
        // Full white must come before the close is recorded. By the time of the close the fade is
        // clear again, the dream is over and the background has been replaced.
        Assert.True(Headless.RunUntil(() => States.fadeColor == new Color(1f, 1f, 1f, 1f), 900), "the stage did not turn white");
        Assert.Empty(Closes);
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 900), "the screen did not close");

        Assert.Equal(new[] { true }, Closes);
        // The story keeps the result for its script: 0 for a win.
        Assert.Equal(0, States.GetFlag("puzzle_result"));
        Assert.False(States.isDreamtime);
        Assert.False(Dreamtime.GetInstance()?.isShow ?? false);
        Assert.Equal(0f, States.fadeColor.a);
        var background = Story.bgParent!.Children.Single().GetComponent<Image>()!.sprite!;
        Assert.Equal("s1-5-1-alley-02-l", background.name);
        // The play event is sent in the story run but not when the puzzle is opened from the
        // collection.
        Assert.Equal(puzzleView ? 0 : 1, Analytics.Events.Skip(events).Count(e => e == "select_content content_type=05_Pazzle"));
        Headless.Step();
        Assert.True(screen.subCanvas!.IsDestroyed);
        Assert.Equal(0, Bundles.Loader.RefCount("puzzle1_5"));
    }

    [Fact]
    public void After_the_last_phase_the_medals_spread_and_spiral_without_leaving_the_board()
    {
        OpenAndPlay();
        for (var phase = 0; phase < 3; phase++)
        {
            WaitForMain(phase);
            Untangle();
        }
        var board = screen.medalParent!.rect;
        var corners = board.GetWorldCorners();
        // Corners 0 and 2 are opposite, and taking the minimum and maximum gives proper bounds
        // whichever way the axes run.
        var (min, max) = (Vector2.Min(corners[0], corners[2]), Vector2.Max(corners[0], corners[2]));
        var farthest = 0f;
        // The condition doubles as a check on every step: the medal bounds are tested each time it
        // is evaluated, with half a unit of tolerance, until the white is complete.
        Assert.True(Headless.RunUntil(() =>
        {
            for (var i = 0; i < screen.medalParent!.childCount; i++)
            {
                var c = Medal(i).rect.GetWorldCorners();
                var (a, b) = (Vector2.Min(c[0], c[2]), Vector2.Max(c[0], c[2]));
                Assert.True(a.X >= min.X - 0.5f && a.Y >= min.Y - 0.5f && b.X <= max.X + 0.5f && b.Y <= max.Y + 0.5f,
                    $"medal {i} at {a}..{b} left the board {min}..{max}");
                farthest = Math.Max(farthest, Vector2.Distance((a + b) / 2, (min + max) / 2));
            }
            return States.fadeColor == new Color(1f, 1f, 1f, 1f);
        }, 900), "the stage did not turn white");
        // The spread still opens out past the gathering circle.
        Assert.True(farthest > Screen.GATHER_RADIUS + 1f, $"the medals should spread out, the farthest was {farthest}");
    }

    [Fact]
    public void The_spiral_keeps_the_medals_apart_until_just_before_the_white_so_no_lone_medal_lingers_on_the_dark()
    {
        OpenAndPlay();
        for (var phase = 0; phase < 3; phase++)
        {
            WaitForMain(phase);
            Untangle();
        }
        // The mask being switched off marks the start of the ending. The pattern does not match a
        // null mask, so a missing one fails by running out of time.
        Assert.True(Headless.RunUntil(() => screen.mask is { enabled: false }, 900), "the ending did not start");
        var centre = screen.Centre();
        // Distance of the outermost medal from the centre. When it is small, the whole group is
        // bunched together.
        float Spread() => Enumerable.Range(0, screen.medalParent!.childCount)
            .Max(i => Vector2.Distance(Medal(i).rect.anchoredPosition, centre));
        var widest = 0f;
        var gathered = 0f;
        Assert.True(Headless.RunUntil(() =>
        {
            var spread = Spread();
            // Adds up the time in which even the outermost medal is within half a medal of the
            // centre. It stops at the first trace of the fade, not at full white.
            widest = Math.Max(widest, spread);
            // The medals lie on one another once they are within a medal's width of the centre.
            if (spread < Template.MEDAL_SIZE / 2f) gathered += Time.deltaTime;
            return States.fadeColor.a > 0f;
        }, 900), "the stage did not turn white");
        Assert.True(widest > 3 * Template.MEDAL_SIZE, $"the medals should spread out first, the widest was {widest}");
        Assert.True(gathered < 0.8f, $"the medals lay as one medal for {gathered:0.00} s before the white");
    }

    [Fact]
    public void In_the_puzzle_collection_the_close_button_closes_the_puzzle_as_not_won()
    {
        GlobalStates.isPuzzleView = true;
        OpenAndPlay();
        Tap(1068, 53);
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 120), "the screen did not close");
        Assert.Equal(new[] { false }, Closes);
        // Closing without a win leaves -1 in the flag, where a win leaves 0.
        Assert.Equal(-1, States.GetFlag("puzzle_result"));
    }
}
