/*
 * Plays the jigsaw puzzles by pointer and checks dragging, snapping, the end of the game and the
 * start help. OpenPlaying brings the first jigsaw to Main; the helpers then turn places in the
 * pieces' parent into screen points and press, move and release there. A loose piece lies under
 * objParent, and a fixed one glides, flashes and then moves to answerParent, which is what the
 * tests wait for. Since scattered pieces can overlap, tests that need a certain piece first make
 * the others untouchable through targetEnable.
 */
using System.Numerics;
using Engine;
using Game.Core.Input;
using Game.Core.State;
using Game.Puzzles.Jigsaw;
using Game.UI.Windows;
using Xunit;
using L = Content.Puzzles.Puzzle3_6Layout;
using Mode = Game.Puzzles.Puzzle3_6_1.Puzzle3_6_1.Mode;
using Screen = Game.Puzzles.Puzzle3_6_1.Puzzle3_6_1;

namespace Game.Tests.Puzzles.Jigsaw;

public class JigsawTests : LaterPuzzleFixture
{
    /// <summary>
    /// Set by OpenPlaying; tests that open another jigsaw leave it null and must not use the
    /// helpers that read it.
    /// </summary>
    private Screen screen = null!;

    /// <summary>
    /// Opens the first jigsaw and reads its help to the end, because play does not begin before
    /// that. The script name decides whether the finished picture can be loaded; the default one
    /// has it, "s1-1" does not.
    /// </summary>
    private void OpenPlaying(bool isPuzzleView = false, string script = "puzzleview3-6-1")
    {
        GlobalStates.gameStates.storyDataName = script;
        GlobalStates.isPuzzleView = isPuzzleView;
        screen = (Screen)Open("Puzzle3_6_1")!;
        ReadMessageWindow();
        Assert.True(Headless.RunUntil(() => screen.activeMode == Mode.Main), "play did not begin");
    }

    /// <summary>
    /// Holds the loose and gliding pieces. One that has moved to answerParent drops out, so the
    /// count shrinks during play.
    /// </summary>
    private List<JigsawPiece> Pieces => screen.objParent!.GetComponentsInChildren<JigsawPiece>();

    /// <summary>
    /// Searches the whole screen, so it finds a piece under either parent.
    /// </summary>
    private JigsawPiece Piece(int no) =>
        screen.gameObject.GetComponentsInChildren<JigsawPiece>().Single(p => p.imageObjNo == no);

    /// <summary>Where a piece's centre belongs, in the pieces' parent (y up).</summary>
    private static Vector2 Target(JigsawPiece piece)
    {
        // The table gives the top left corner, with y up, so the centre lies half a width to the
        // right and half a height down. A corner at (100, -50) and a size of 80 x 60 give (140,
        // -80).
        var end = Screen.imageObjEndPositon[piece.imageObjNo];
        var size = piece.rectTransform.size;
        return new Vector2(end.X + size.X / 2, end.Y - size.Y / 2);
    }

    /// <summary>The screen point of a place of the pieces' parent (y up from its top left).</summary>
    private static Vector2 AreaPoint(Vector2 p) => At(L.AreaAt(1).X + p.X, L.AreaAt(1).Y - p.Y);

    /// <summary>Only the given piece takes the pointer, so that a test can press on it wherever the others lie.</summary>
    private void Isolate(JigsawPiece piece)
    {
        foreach (var p in Pieces) p.targetEnable = p == piece;
    }

    /// <summary>Takes the piece at its centre and drags it until its centre is at a place.</summary>
    private void Drag(JigsawPiece piece, Vector2 to)
    {
        // Pressing exactly on the centre makes the pointer's path equal to that of the centre, so
        // the piece ends where the pointer does.
        var from = piece.rectTransform.anchoredPosition;
        PressAt(AreaPoint(from));
        MoveMouseTo(AreaPoint(to));
        ReleaseMouse();
    }

    /// <summary>
    /// The limit is inclusive, and it is a straight distance, not one per axis: 21.3 on both axes
    /// is about 30.12 away and does not snap, though each part is below 30.
    /// </summary>
    [Theory]
    [InlineData(30f, 0f, true)]
    [InlineData(0f, -30f, true)]
    [InlineData(30.5f, 0f, false)]
    [InlineData(21.3f, 21.3f, false)]
    public void A_piece_released_within_30_units_of_its_place_glides_onto_it_and_flashes(float dx, float dy, bool snaps)
    {
        OpenPlaying();
        var piece = Piece(0);
        Isolate(piece);
        var target = Target(piece);
        Drag(piece, target + new Vector2(dx, dy));
        // No frame has run since the release, so the piece still lies where it was dropped; the
        // glide starts from there.
        Assert.True(Vector2.Distance(target + new Vector2(dx, dy), piece.rectTransform.anchoredPosition) < 0.01f);
        Headless.RunSeconds(JigsawScreen<Mode>.ADJUST_DURATION + 0.05f);
        if (!snaps)
        {
            // A piece that missed can be taken again and stays among the loose ones.
            Assert.True(piece.targetEnable);
            Assert.Same(screen.objParent, piece.gameObject.Parent);
            return;
        }
        Assert.False(piece.targetEnable);
        Assert.True(Vector2.Distance(target, piece.rectTransform.anchoredPosition) < 0.01f);
        Assert.True(piece.clipPlayer!.IsPlaying(JigsawPiece.FLASH_CLIP));
        // During the flash the piece is already untouchable but still under the loose parent; it
        // changes parent afterwards.
        Assert.Same(screen.objParent, piece.gameObject.Parent);
        Assert.True(Headless.RunUntil(() => piece.gameObject.Parent == screen.answerParent, 120));
        // The two parents may have different origins, so the check compares screen positions: the
        // change of parent must not shift the picture.
        Assert.True(Vector2.Distance(AreaPoint(target), piece.rectTransform.position) < 0.01f, "the fixed piece moved on the screen");
    }

    [Theory]
    [InlineData(-2000f, 0f, "left")]
    [InlineData(2000f, 0f, "right")]
    [InlineData(0f, 2000f, "top")]
    [InlineData(0f, -2000f, "bottom")]
    public void A_dragged_piece_stays_inside_the_drag_bounds(float dx, float dy, string edge)
    {
        // 40 units around the pieces' parent, 10 above it.
        var (w, h) = L.ScatterSize(1);
        // Null marks the axis that is not limited in this case, where the piece must keep its
        // start value. For "left", x goes from 400 towards -1600 and stops at -40, while y stays
        // at -220.
        float? x = edge switch { "left" => -40f, "right" => w + 40f, _ => null };
        float? y = edge switch { "top" => 10f, "bottom" => -(h + 40f), _ => null };
        OpenPlaying();
        var piece = Piece(3);
        Isolate(piece);
        var start = new Vector2(400, -220);
        piece.rectTransform.anchoredPosition = start;
        PressAt(AreaPoint(start));
        MoveMouseTo(AreaPoint(start + new Vector2(dx, dy)));
        var at = piece.rectTransform.anchoredPosition;
        Assert.Equal(x ?? start.X, at.X, 3);
        Assert.Equal(y ?? start.Y, at.Y, 3);
        // Released far from the piece: a cancel, judged where the piece was left; it stays there.
        ReleaseMouse();
        Headless.Step(3);
        Assert.Equal(at, piece.rectTransform.anchoredPosition);
        Assert.True(piece.targetEnable);
    }

    [Fact]
    public void The_tall_piece_of_the_second_jigsaw_dragged_to_the_bottom_right_corner_stays_whole_on_the_screen()
    {
        GlobalStates.gameStates.storyDataName = "puzzleview3-6-2";
        // Outside the puzzle collection the second jigsaw starts without its help.
        var second = (Game.Puzzles.Puzzle3_6_2.Puzzle3_6_2)Open("Puzzle3_6_2")!;
        Assert.True(Headless.RunUntil(() => second.activeMode == Game.Puzzles.Puzzle3_6_2.Puzzle3_6_2.Mode.Main), "play did not begin");
        var pieces = second.objParent!.GetComponentsInChildren<JigsawPiece>();
        var piece = pieces.Single(p => p.imageObjNo == 8);
        // The same as Isolate, which cannot be used here because it works on the first jigsaw's
        // screen.
        foreach (var p in pieces) p.targetEnable = p == piece;
        var from = Headless.Engine.WorldToScreen(Centre(piece.rectTransform));
        PressAt(from);
        // Far beyond the corner on both axes, so both limits act at once.
        MoveMouseTo(from + new Vector2(3000f, -3000f));
        var c = piece.rectTransform.GetWorldCorners();
        var screenCorners = second.gameObject.rect.GetWorldCorners();
        // Corner 0 is the bottom left and corner 2 the top right. Checking them, and not the
        // centre, shows that the full height and width stay in view; 0.01 allows for float
        // rounding.
        Assert.InRange(c[0].Y, screenCorners[0].Y - 0.01f, screenCorners[2].Y);
        Assert.InRange(c[2].X, screenCorners[0].X, screenCorners[2].X + 0.01f);
        ReleaseMouse();
    }

    private static Vector2 Centre(RectTransform r)
    {
        // The middle between opposite corners is the centre whatever the pivot is.
        var c = r.GetWorldCorners();
        return (c[0] + c[2]) / 2;
    }

    [Fact]
    public void A_cancel_judges_the_piece_where_it_was_last_moved_to()
    {
        OpenPlaying();
        var piece = Piece(1);
        Isolate(piece);
        // 100 units away is too far to snap, so a piece judged by its place at the press would
        // stay loose.
        piece.rectTransform.anchoredPosition = Target(piece) + new Vector2(0, 100);
        PressAt(AreaPoint(piece.rectTransform.anchoredPosition));
        MoveMouseTo(AreaPoint(Target(piece) + new Vector2(10, 0)));
        // The cancel is called directly with a point far from the piece. The piece lies 10 units
        // from its place, so it is fixed only if its own position counts.
        Assert.True(screen.OnImageObjCancel(At(5, 5), piece.gameObject));
        Headless.Step();
        Assert.False(piece.targetEnable);
        // The pointer is still down after the direct call; this ends the press.
        ReleaseMouse();
    }

    [Fact]
    public void A_fixed_piece_is_never_hit_and_the_press_reaches_the_piece_beneath()
    {
        OpenPlaying();
        var fixedPiece = Piece(0);
        var under = Piece(2);
        foreach (var p in Pieces) p.targetEnable = p == fixedPiece || p == under;
        var target = Target(fixedPiece);
        // Puts the second piece exactly where the first will be fixed, so that both lie under the
        // same point.
        under.rectTransform.anchoredPosition = target;
        Drag(fixedPiece, target);
        Assert.True(Headless.RunUntil(() => fixedPiece.gameObject.Parent == screen.answerParent, 120));

        PressAt(AreaPoint(target));
        Assert.Same(under, InputTargetManager.GetInstance()!.captureTarget);
        MoveMouseTo(AreaPoint(target + new Vector2(50, -20)));
        ReleaseMouse();
        Assert.Equal(target, fixedPiece.rectTransform.anchoredPosition);
        // The lower piece follows by exactly the pointer's movement, and the fixed one above has
        // not moved.
        Assert.Equal(target + new Vector2(50, -20), under.rectTransform.anchoredPosition);
    }

    [Fact]
    public void Played_by_pointer_the_last_fixed_piece_ends_the_game_on_the_finished_picture()
    {
        Analytics.Initialize();
        var events = Analytics.Events.Count;
        OpenPlaying();
        Assert.Equal(Screen.BG_NAME, GlobalStates.gameStates.bgName);
        // Objects being destroyed are left out, since an old background may still be among the
        // children when the new one is there.
        Assert.Equal(1, Story.bgParent!.Children.Count(c => !c.IsDestroying));
        Assert.Equal(Screen.imageObjEndPositon.Length, Pieces.Count);

        for (var i = 0; i < Screen.imageObjEndPositon.Length; i++)
        {
            // Whatever piece the press takes goes to its own place.
            var free = Pieces.First(p => p.targetEnable);
            // A piece lying over this one may take the press instead. The test therefore asks
            // which piece was captured and moves the pointer by the distance that this piece
            // needs.
            var at = free.rectTransform.anchoredPosition;
            PressAt(AreaPoint(at));
            var taken = (JigsawPiece)InputTargetManager.GetInstance()!.captureTarget!;
            MoveMouseTo(AreaPoint(at + Target(taken) - taken.rectTransform.anchoredPosition));
            ReleaseMouse();
            // Already false on release, before any frame, so the next pass cannot pick the same
            // piece again.
            Assert.False(taken.targetEnable);
        }
        // The last piece has been dropped but has not yet reached the fixed parent, so the game is
        // not over.
        Assert.Equal(Mode.Main, screen.activeMode);
        Assert.True(Headless.RunUntil(() => screen.activeMode == Mode.GameEnd, 120));
        Assert.False(screen.GetComponent<GameInputTarget>()!.inputEnable);
        Headless.RunSeconds(JigsawScreen<Mode>.GAME_END_WAIT + 0.05f);
        // The board's background is hidden after the wait, before the screen closes.
        Assert.False(screen.bgObj!.activeSelf);
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 300), "the screen did not close");
        Assert.Equal(new[] { true }, Closes);
        Assert.Equal(new[] { "select_content content_type=18_Pazzle" }, Analytics.Events.Skip(events));
        Assert.Equal(Screen.BG_NAME, GlobalStates.gameStates.bgName);
        // Still one background after closing, and the line above shows it is the finished picture,
        // so the win leaves it standing.
        Assert.Equal(1, Story.bgParent!.Children.Count(c => !c.IsDestroying));
    }

    [Fact]
    public void Overlapping_glides_end_the_game_once_the_last_has_reached_the_fixed_parent()
    {
        OpenPlaying();
        var pieces = Pieces;
        foreach (var p in pieces)
        {
            p.rectTransform.anchoredPosition = Target(p) + new Vector2(5, 5);
            // Starts the glide of all pieces in the same frame without the pointer, from about 7
            // units away, so that their ends fall together.
            screen.StartRoutine(screen.AdjustImageObjCotoutine(p.gameObject));
        }
        Headless.RunSeconds(JigsawScreen<Mode>.ADJUST_DURATION + 0.1f);
        // The glides are over but the pieces have not changed parent yet; ending here would cut
        // their flashes short.
        Assert.Equal(Mode.Main, screen.activeMode);
        Assert.True(Headless.RunUntil(() => screen.activeMode == Mode.GameEnd, 120));
        Assert.Equal(pieces.Count, screen.answerParent!.childCount);
    }

    [Fact]
    public void Without_its_finished_picture_the_story_logs_the_load_error_and_play_goes_on()
    {
        OpenPlaying(script: "s1-1");
        // The story writes the error, and play must still reach Main with its input on.
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Error && l.Line.Contains("Asset Load Error: puzzle3-6-1-a1-l"));
        Assert.Equal(Mode.Main, screen.activeMode);
        Assert.True(screen.GetComponent<GameInputTarget>()!.inputEnable);
    }

    /// <summary>
    /// Outside the collection the first jigsaw alone shows help; inside it all three do.
    /// </summary>
    [Theory]
    [InlineData("Puzzle3_6_1", false, true)]
    [InlineData("Puzzle3_6_2", false, false)]
    [InlineData("Puzzle3_6_3", false, false)]
    [InlineData("Puzzle3_6_1", true, true)]
    [InlineData("Puzzle3_6_2", true, true)]
    [InlineData("Puzzle3_6_3", true, true)]
    public void Each_jigsaw_shows_its_start_help_after_the_background_change_by_its_own_rule(string name, bool isPuzzleView, bool help)
    {
        GlobalStates.isPuzzleView = isPuzzleView;
        // The last character is the jigsaw's number: "Puzzle3_6_2" gives '2' - '0' = 2, which also
        // picks the script and, less one, the entry in Cuts.
        var member = name[^1] - '0';
        GlobalStates.gameStates.storyDataName = "puzzleview3-6-" + member;
        var jigsaw = Open(name)!;
        var window = MessageWindow.GetInstance()!;
        Headless.RunSeconds(JigsawScreen<Mode>.SHOW_END_WAIT + 0.7f);
        // The background has changed before the window is looked at, which fixes the order of the
        // two.
        Assert.Equal(L.FinishedPicture(member) + ".jpg", GlobalStates.gameStates.bgName);
        Headless.RunSeconds(0.8f);
        Assert.Equal(help, window.isShow);
        if (help) ReadMessageWindow();
        Headless.Step(3);
        Assert.True(jigsaw.GetComponent<GameInputTarget>()!.inputEnable);
        Assert.Equal(L.Cuts[member - 1].Length, jigsaw.gameObject.GetComponentsInChildren<JigsawPiece>().Count);
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void In_the_puzzle_collection_its_close_button_closes_it_as_a_loss()
    {
        // The collection flag is what brings the close button into view for the shared check
        // below.
        OpenPlaying(isPuzzleView: true);
        AssertCloseButtonClosesAsLoss();
    }
}
