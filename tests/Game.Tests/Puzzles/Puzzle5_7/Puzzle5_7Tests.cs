/*
 * Checks a peg-jumping puzzle on two levels: the rules in its spots table, and the running screen
 * driven by simulated taps. The rule tests need no screen: Jumps lists the legal moves of a set of
 * occupied spots, and Search follows them to the end of every line of play. The screen tests call
 * OpenPlaying first, then turn spot numbers into tap points with SpotPoint and play whole moves
 * with Jump. Occupied and ShownMarkers read the board back as spot numbers, so results compare
 * directly with START_POS and the solver's moves.
 */
using System.Numerics;
using Engine;
using Game.Core.Audio;
using Game.Core.Input;
using Game.Core.State;
using Game.Tests.PlayThrough.Solvers;
using Xunit;
using Screen = Game.Puzzles.Puzzle5_7.Puzzle5_7;
using Template = Content.Puzzles.Puzzle5_7Template;

namespace Game.Tests.Puzzles.Puzzle5_7;

public class Puzzle5_7Tests : LaterPuzzleFixture<Screen>
{
    protected override string PuzzleName => "Puzzle5_7";

    protected override bool IsPlayMode => screen.activeMode == Screen.Mode.Main;

    /// <summary>
    /// Legal jumps from the start that run into a dead end. Spot 6 starts empty; the six jumps
    /// leave in turn {0,2,4,5,6,7,8}, {3,4,5,6,7,8}, {2,4,5,6,8}, {2,3,4,5}, {2,3,6} and {2,8},
    /// where no piece has a neighbour to jump over.
    /// </summary>
    private static readonly (int From, int Over, int To)[] Stuck =
    {
        (1, 3, 6), (0, 2, 3), (7, 3, 2), (8, 6, 3), (4, 5, 6), (3, 6, 8),
    };

    /// <summary>
    /// Gives the centre of a spot as a tap point. Table positions have y growing upwards, so Y is
    /// subtracted: spot 0 at (215, -13) lies 215 right of the board's left edge and 13 below its
    /// top, before half a piece is added.
    /// </summary>
    private static Vector2 SpotPoint(int spot)
    {
        var p = Screen.imageObjDataList[spot].position;
        return At(Template.Board.x + p.X + Template.PIECE_SIZE / 2f, Template.Board.y - p.Y + Template.PIECE_SIZE / 2f);
    }

    private AudioClip? Clip(Screen.SEType se) => screen.seAudioClips[(int)se];

    /// <summary>
    /// Sorted, because pieces change spots as they jump while their order in Pieces() says nothing
    /// about the board. Comparing the result with START_POS relies on that table being in ascending
    /// order.
    /// </summary>
    private int[] Occupied() => screen.Pieces().Select(p => p.pos).Order().ToArray();

    /// <summary>
    /// The index of a marker among its parent's children is its spot number, and a marker counts as
    /// shown when its button is not disabled.
    /// </summary>
    private int[] ShownMarkers() =>
        screen.moveTargetParent!.Children.Select((m, i) => (m, i))
            .Where(x => !x.m.GetComponent<Game.UI.Widgets.CustomButtonBase>()!.Disabled).Select(x => x.i).ToArray();

    /// <summary>
    /// Plays one whole jump. The two steps let the selection settle before the target is tapped.
    /// Input comes back when the capture ends, except after the winning jump, which leaves Main
    /// with input still off; hence the second half of the condition.
    /// </summary>
    private void Jump(int from, int to)
    {
        Headless.Tap(SpotPoint(from));
        Headless.Step(2);
        Headless.Tap(SpotPoint(to));
        Assert.True(Headless.RunUntil(() => GateOn() || screen.activeMode != Screen.Mode.Main, 300));
        Headless.Step();
    }

    /// <summary>The legal jumps of a position as (from, over, to).</summary>
    private static IEnumerable<(int, int, int)> Jumps(ISet<int> pieces)
    {
        // The set is walked lazily, so a caller must finish or copy the result before changing the
        // set. Search copies it with ToList first.
        foreach (var from in pieces)
        {
            var data = Screen.imageObjDataList[from];
            // The two arrays run in parallel: entry i of jumpPoss is the landing spot and entry i
            // of predationPoss the spot jumped over. A negative landing spot marks an unused
            // entry.
            for (var i = 0; i < 2; i++)
            {
                var (to, over) = (data.jumpPoss[i], data.predationPoss[i]);
                if (to >= 0 && pieces.Contains(over) && !pieces.Contains(to)) yield return (from, over, to);
            }
        }
    }

    /// <summary>
    /// Plays out all lines of jumps depth first. A jump removes one piece, so the recursion ends
    /// after at most seven levels from eight pieces. Positions reached by different orders are not
    /// merged, so both lists may hold duplicates.
    /// </summary>
    private static void Search(HashSet<int> pieces, List<int> lastSpots, List<int[]> stuck)
    {
        var jumps = Jumps(pieces).ToList();
        if (pieces.Count == 1) lastSpots.Add(pieces.Single());
        else if (jumps.Count == 0) stuck.Add(pieces.Order().ToArray());
        foreach (var (from, over, to) in jumps)
        {
            // A copy for this branch keeps the position intact for the sibling jumps still to be
            // tried.
            var next = new HashSet<int>(pieces);
            next.Remove(from);
            next.Remove(over);
            next.Add(to);
            Search(next, lastSpots, stuck);
        }
    }

    [Fact]
    public void The_spots_table_gives_anchored_corners_and_every_line_both_ways()
    {
        Assert.Equal(new Vector2(215, -13), Screen.imageObjDataList[0].position);
        Assert.Equal(new Vector2(444, -269), Screen.imageObjDataList[6].position);
        Assert.Equal(new Vector2(375, -361), Screen.imageObjDataList[8].position);
        Assert.Equal(3, Screen.imageObjDataList[6].GetPredationPos(1));
        Assert.Equal(5, Screen.imageObjDataList[6].GetPredationPos(4));
        Assert.Equal(-1, Screen.imageObjDataList[6].GetPredationPos(-1));
        Assert.Equal(-1, Screen.imageObjDataList[6].GetPredationPos(2));
        foreach (var line in new[] { (0, 2, 3), (1, 3, 6), (2, 3, 7), (3, 6, 8), (4, 5, 6), (5, 6, 7) })
        {
            Assert.Equal(line.Item2, Screen.imageObjDataList[line.Item1].GetPredationPos(line.Item3));
            Assert.Equal(line.Item2, Screen.imageObjDataList[line.Item3].GetPredationPos(line.Item1));
        }
    }

    [Fact]
    public void Every_sequence_of_jumps_that_wins_ends_on_spot_5_and_the_known_dead_end_leaves_2_and_8()
    {
        var start = new HashSet<int>(Screen.START_POS);
        // With spot 6 alone empty, just the two lines that end there can be played. Sorting by the
        // first spot removes any dependence on the set's enumeration order.
        Assert.Equal(new[] { (1, 3, 6), (4, 5, 6) }, Jumps(start).OrderBy(j => j.Item1));
        var lastSpots = new List<int>();
        var stuck = new List<int[]>();
        Search(start, lastSpots, stuck);
        Assert.NotEmpty(lastSpots);
        Assert.All(lastSpots, s => Assert.Equal(5, s));
        // Arrays compare by reference inside a collection, so the dead end is matched by its
        // contents; Search stored it sorted.
        Assert.Contains(stuck, s => s.SequenceEqual(new[] { 2, 8 }));

        var pieces = new HashSet<int>(Screen.START_POS);
        // Replays the solver's moves, proving each legal in the position left by the ones before
        // it, so the play-through tests cannot rest on an impossible move.
        foreach (var (from, over, to) in Chapter5Solvers.Jumps5_7)
        {
            Assert.Contains((from, over, to), Jumps(pieces));
            pieces.Remove(from);
            pieces.Remove(over);
            pieces.Add(to);
        }
        Assert.Equal(new[] { 5 }, pieces);
    }

    [Fact]
    public void The_pieces_stand_on_their_spots_and_a_selection_shows_exactly_its_legal_jumps()
    {
        OpenPlaying();
        Assert.Equal(Screen.START_POS, Occupied());
        foreach (var piece in screen.Pieces())
            Assert.Equal(Screen.imageObjDataList[piece.pos].position, piece.rectTransform.anchoredPosition);
        // Play begins while the board still fades in.
        Assert.InRange(screen.puzzleBase!.GetComponent<CanvasGroup>()!.alpha, 0.4f, 0.9f);

        // Cleared so that the next check proves this tap set the clip.
        Source.clip = null;
        Headless.Tap(SpotPoint(1));
        Assert.Equal(Clip(Screen.SEType.S029), Source.clip);
        Assert.Equal(1, screen.selectImagePos);
        Assert.True(screen.GetImageObj(1)!.Checked);
        // From spot 1 the line over 3 ends on the empty spot 6. From spot 0 the line over 2 ends
        // on 3, which is occupied, so that selection shows no marker.
        Assert.Equal(new[] { 6 }, ShownMarkers());
        Headless.Tap(SpotPoint(0));
        Assert.False(screen.GetImageObj(1)!.Checked);
        Assert.True(screen.GetImageObj(0)!.Checked);
        Assert.Empty(ShownMarkers());
        Headless.Tap(SpotPoint(4));
        Assert.Equal(new[] { 6 }, ShownMarkers());
    }

    /// <summary>
    /// Piece 0 has no legal jump at the start, so marker 6 is disabled and a tap would not reach
    /// it. Calling the handler directly stands for a marker press arriving too late: the sound
    /// plays, then the selection is dropped, the board is unchanged and input is on again.
    /// </summary>
    [Fact]
    public void A_stale_marker_tap_plays_its_sound_and_ends_without_a_move()
    {
        OpenPlaying();
        Headless.Tap(SpotPoint(0));
        Source.clip = null;
        screen.SetSelectMoveTargetObj(screen.moveTargetParent!.GetChild(6));
        Assert.Equal(Clip(Screen.SEType.S030), Source.clip);
        Headless.Step(2);
        Assert.Equal(-1, screen.selectImagePos);
        Assert.Equal(Screen.START_POS, Occupied());
        Assert.True(GateOn());
        Assert.False(screen.GetImageObj(0)!.Checked);
    }

    [Fact]
    public void A_jump_turns_input_off_until_its_capture_ends_and_the_capture_sound_does_not_replace_the_scene_s_clip()
    {
        OpenPlaying();
        var mover = screen.GetImageObj(1)!;
        Headless.Tap(SpotPoint(1));
        Headless.Step(2);
        Headless.Tap(SpotPoint(6));
        // Checked with no extra step after the tap: input is off, the mover hangs under moveParent
        // and its pos is already 6, though the picture has yet to travel.
        Assert.False(GateOn());
        Assert.Equal(Clip(Screen.SEType.S030), Source.clip);
        Assert.Equal(screen.moveParent, mover.gameObject.Parent);
        Assert.Equal(6, mover.pos);
        Headless.RunSeconds(0.55f);
        Assert.Equal(Clip(Screen.SEType.S030), Source.clip);
        // The capture sound goes out as a one-shot voice on the shared source, which leaves the
        // clip of the scene's own source at S030.
        var shared = CommonSE.GetInstance()!.audioSource!;
        Assert.Contains(shared.Voices, v => v.IsOneShot && v.Clip == Clip(Screen.SEType.S026));
        Headless.RunSeconds(0.4f);
        Assert.False(GateOn());
        Assert.True(Headless.RunUntil(GateOn, 30));
        // Piece 1 has moved to 6 and piece 3 is captured. The mover must also be back under
        // imageObjParent, exactly on its spot.
        Assert.Equal(new[] { 0, 2, 4, 5, 6, 7, 8 }, Occupied());
        Assert.Equal(Screen.imageObjDataList[6].position, screen.GetImageObj(6)!.rectTransform.anchoredPosition);
        Assert.Equal(screen.imageObjParent, screen.GetImageObj(6)!.gameObject.Parent);
    }

    [Fact]
    public void The_dead_end_waits_and_the_reset_restores_the_start_and_clears_the_selection()
    {
        OpenPlaying();
        foreach (var (from, _, to) in Stuck) Jump(from, to);
        Assert.Equal(new[] { 2, 8 }, Occupied());
        Assert.Equal(Screen.Mode.Main, screen.activeMode);
        Headless.Tap(SpotPoint(2));
        // The line of spot 2 runs over 3, which is empty now, so selecting the piece offers
        // nothing.
        Assert.Empty(ShownMarkers());

        // Taps the middle of the reset button, 56 and 24 in from its top left corner at (1012,
        // 562).
        Tap(1012 + 56, 562 + 24);
        Headless.Step();
        Assert.Equal(Screen.START_POS, Occupied());
        Assert.Equal(-1, screen.selectImagePos);
        Assert.All(screen.Pieces(), p => Assert.False(p.Checked));
        Assert.Empty(ShownMarkers());
        // A jump after the reset shows that the board can be played again, not just that it looks
        // restored.
        Jump(1, 6);
        Assert.Equal(new[] { 0, 2, 4, 5, 6, 7, 8 }, Occupied());
    }

    /// <summary>
    /// Plays all but the last jump with the helper and the last, from 7 to 5, by hand, to look
    /// inside it: at 0.9 seconds the mode is still Main, and GameEnd follows with the end of the
    /// capture. Events are counted from before the screen opens, so reports of earlier tests do not
    /// matter.
    /// </summary>
    [Fact]
    public void The_win_comes_only_after_the_last_capture_and_the_story_hears_it_with_the_content_type()
    {
        Analytics.Initialize();
        var events = Analytics.Events.Count;
        OpenPlaying();
        foreach (var (from, _, to) in Chapter5Solvers.Jumps5_7.SkipLast(1)) Jump(from, to);
        Headless.Tap(SpotPoint(7));
        Headless.Step(2);
        Headless.Tap(SpotPoint(5));
        Headless.RunSeconds(0.9f);
        Assert.Equal(Screen.Mode.Main, screen.activeMode);
        Assert.True(Headless.RunUntil(() => screen.activeMode == Screen.Mode.GameEnd, 30));
        Assert.Equal(new[] { 5 }, Occupied());
        Assert.False(GateOn());
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 900), "the screen did not close");
        Assert.Equal(new[] { true }, Closes);
        Assert.Equal(new[] { "select_content content_type=29_Pazzle" }, Analytics.Events.Skip(events));
    }

    [Fact]
    public void In_the_puzzle_collection_its_close_button_closes_it_as_a_loss()
    {
        AssertCloseButtonLoses(1012 + 56, 29 + 24);
    }
}
