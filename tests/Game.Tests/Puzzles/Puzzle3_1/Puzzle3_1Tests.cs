/*
 * Plays the tidying puzzle through simulated taps and checks its counter, its pictures, its modes
 * and its ending. OpenPlaying opens the screen and waits for Mode.Main, and a test calls it before
 * it uses the screen field. Tap points come from Chapter3Solvers, and HitName asks the screen
 * which object lies at such a point. Time moves on through Headless, so the waits are built from
 * the screen's own duration constants, with a small margin on either side of a limit.
 */
using System.Numerics;
using Engine;
using Game.Core.Input;
using Game.Core.State;
using Game.Puzzles.Puzzle3_1;
using Game.Tests.PlayThrough.Solvers;
using Xunit;
using Screen = Game.Puzzles.Puzzle3_1.Puzzle3_1;

namespace Game.Tests.Puzzles.Puzzle3_1;

public class Puzzle3_1Tests : LaterPuzzleFixture
{
    private Screen screen = null!;

    private void OpenPlaying(bool isPuzzleView = false)
    {
        // The screen reaches Mode.Main some time after it opens, so the tests send their taps
        // after this wait.
        screen = OpenShown<Screen>("Puzzle3_1", isPuzzleView);
        Assert.True(Headless.RunUntil(() => screen.activeMode == Screen.Mode.Main), "play did not begin");
    }

    private string? HitName(Vector2 at) => screen.GetHitObj(at.ToVector3())?.name;

    private static readonly string[] Items = { "Item0", "Item1", "Item2" };

    [Fact]
    public void The_counter_starts_at_0_of_12_after_the_header_and_two_blanks()
    {
        OpenPlaying();
        Assert.Equal("かたづけた数  0/12", screen.infoText!.text);
        Assert.Equal(0f, screen.objParent!.Find("ObjD2")!.GetComponent<CanvasGroup>()!.alpha);
    }

    /// <summary>
    /// A row holds the object to tap, the tidy picture it must reveal and whether it slides first,
    /// which lengthens the wait by MOVE_DURATION.
    /// </summary>
    [Theory]
    [InlineData("ObjD1", "ObjD2", true)]
    [InlineData("ObjF1", "ObjF2", false)]
    [InlineData("RectG", "ObjG2", true)]
    [InlineData("ObjH1", "ObjH2", false)]
    [InlineData("ObjI1B", "ObjI2", false)]
    [InlineData("ObjJ1A", "ObjJ2", true)]
    [InlineData("RectK", "ObjK2", true)]
    [InlineData("ObjL1", "ObjL2", false)]
    [InlineData("RectM", "ObjM2", true)]
    [InlineData("Item0", "Item0Place", false)]
    [InlineData("Item1", "Item1Place", false)]
    [InlineData("Item2", "Item2Place", false)]
    public void Each_task_counts_once_at_its_first_step_and_shows_its_tidy_picture(string tapped, string? shown, bool slides)
    {
        OpenPlaying();
        // The Rect areas are tapped at offset 10, 10; for the others null leaves the choice of
        // point to the solver.
        var at = Chapter3Solvers.PiecePoint3_1(tapped, tapped.StartsWith("Rect") ? 10 : null, tapped.StartsWith("Rect") ? 10 : null);
        Assert.Equal(tapped, HitName(at));
        Headless.Tap(at);
        // phaseObjCount counts down from 12 while the text counts up, so one task leaves 11 and
        // shows 1/12.
        Assert.Equal(11, screen.phaseObjCount);
        Assert.EndsWith("  1/12", screen.infoText!.text);
        Assert.NotEqual(tapped, HitName(at));
        // A second tap there reaches whatever lies beneath and cannot count the task again.
        Headless.Tap(at);
        Headless.RunSeconds((slides ? Screen.MOVE_DURATION : 0f) + Screen.MOVE_FADE_DURATION + 0.1f);
        // The second tap may count a different task lying beneath, so 10 is accepted as well as
        // 11.
        Assert.True(screen.phaseObjCount >= 10);
        if (shown != null)
        {
            var piece = screen.objParent!.Find(shown)!;
            Assert.Equal(1f, piece.GetComponent<CanvasGroup>()!.alpha, 3);
            Assert.True(piece.GetComponent<ImageObj>()!.isVisible);
        }
        // Nothing that slid may be left under moveParent; children already destroyed are passed
        // over.
        if (slides)
            Assert.Null(screen.moveParent!.Children.FirstOrDefault(c => !c.IsDestroyed));
        Assert.Equal(Screen.Mode.Main, screen.activeMode);
    }

    [Fact]
    public void Every_thing_to_tidy_lies_in_the_open_and_is_the_first_hit_at_its_point_from_the_start()
    {
        OpenPlaying();
        foreach (var (name, dx, dy) in Chapter3Solvers.Tasks3_1)
            Assert.Equal(name, HitName(Chapter3Solvers.PiecePoint3_1(name, dx, dy)));
        // The items' places exist from the start, with alpha 0 and isVisible false.
        foreach (var item in Items)
        {
            var place = screen.objParent!.Find(item + Screen.ITEM_PLACE_SUFFIX)!;
            Assert.Equal(0f, place.GetComponent<CanvasGroup>()!.alpha);
            Assert.False(place.GetComponent<ImageObj>()!.isVisible);
        }
    }

    /// <summary>
    /// The hit is checked before the tap, so an unchanged count shows that the object was reached
    /// and ignored, not that the tap missed.
    /// </summary>
    [Theory]
    [InlineData("ObjI1A", 10f, 10f)]
    [InlineData("ObjJ1B", null, null)]
    [InlineData("ObjG1", 50f, 110f)]
    [InlineData("ObjK1", 90f, 25f)]
    [InlineData("ObjM1", 35f, 50f)]
    public void The_things_beside_the_tap_areas_do_nothing(string name, float? dx, float? dy)
    {
        OpenPlaying();
        var at = Chapter3Solvers.PiecePoint3_1(name, dx, dy);
        Assert.Equal(name, HitName(at));
        Headless.Tap(at);
        Headless.RunSeconds(1.5f);
        Assert.Equal(Screen.ITEM_COUNT_MAX, screen.phaseObjCount);
        Assert.EndsWith("  0/12", screen.infoText!.text);
    }

    [Theory]
    [InlineData("ObjD1", true)]
    [InlineData("ObjL1", false)]
    public void Overlapping_tasks_end_the_game_when_the_last_count_has_finished_its_animation(string last, bool slides)
    {
        Analytics.Initialize();
        var events = Analytics.Events.Count;
        OpenPlaying();
        // Eleven tasks are tapped with no wait between them, so their animations overlap and one
        // count is left.
        foreach (var t in Chapter3Solvers.Tasks3_1.Where(t => t.Name != last))
            Headless.Tap(Chapter3Solvers.PiecePoint3_1(t.Name, t.Dx, t.Dy));
        Assert.Equal(1, screen.phaseObjCount);
        // Two seconds pass for the earlier animations, yet play goes on because a count is left.
        Headless.RunSeconds(2f);
        Assert.Equal(Screen.Mode.Main, screen.activeMode);

        Headless.Tap(Chapter3Solvers.PiecePoint3_1(last));
        Assert.EndsWith("  12/12", screen.infoText!.text);
        // The end is due when the last animation finishes; it is checked 0.1 s before and 0.1 s
        // after that moment.
        var untilEnd = (slides ? Screen.MOVE_DURATION : 0f) + Screen.MOVE_FADE_DURATION;
        Headless.RunSeconds(untilEnd - 0.1f);
        Assert.Equal(Screen.Mode.Main, screen.activeMode);
        Headless.RunSeconds(0.2f);
        Assert.Equal(Screen.Mode.GameEnd, screen.activeMode);
        Assert.False(screen.GetComponent<GameInputTarget>()!.inputEnable);
        // The clock already stands 0.1 s into the wait, so this stops 0.1 s short of GameWin and
        // the next run passes it.
        Headless.RunSeconds(Screen.GAME_END_WAIT - 0.2f);
        Assert.Equal(Screen.Mode.GameEnd, screen.activeMode);
        Headless.RunSeconds(0.2f);
        Assert.Equal(Screen.Mode.GameWin, screen.activeMode);

        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 900), "the screen did not close");
        Assert.Equal(new[] { true }, Closes);
        // Skipping the events recorded before the screen opened leaves those that this play added.
        Assert.Equal(new[] { "select_content content_type=16_Pazzle" }, Analytics.Events.Skip(events));
    }

    [Fact]
    public void In_the_puzzle_collection_its_close_button_closes_it_as_a_loss()
    {
        OpenPlaying(isPuzzleView: true);
        AssertCloseButtonClosesAsLoss();
    }
}
