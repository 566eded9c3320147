/*
 * Checks the tile-turning puzzle: the tiles' starting directions, the course of a single turn, and
 * the timing from the last turn to the win. A tile's dir counts quarter turns clockwise, with 0 as
 * upright, and the game ends when the last tile reaches 0. Tests open the screen with OpenPlaying,
 * may set up a position with SetDir, tap at TilePoint and read the result back through Tile. The
 * screen drops taps while isRotate is set, so a test that plays on must first wait for the turn to
 * finish.
 */
using System.Numerics;
using Engine;
using Game.Core.Input;
using Game.Core.State;
using Game.Puzzles.Puzzle3_3;
using Xunit;
using L = Content.Puzzles.Puzzle3_3Layout;
using Screen = Game.Puzzles.Puzzle3_3.Puzzle3_3;

namespace Game.Tests.Puzzles.Puzzle3_3;

public class Puzzle3_3Tests : LaterPuzzleFixture
{
    private Screen screen = null!;

    private void OpenPlaying(bool isPuzzleView = false)
    {
        screen = OpenShown<Screen>("Puzzle3_3", isPuzzleView);
        Assert.True(Headless.RunUntil(() => screen.activeMode == Screen.Mode.Main), "play did not begin");
    }

    /// <summary>
    /// Finds a tile by its number, not by its place among the children, because a turning tile
    /// changes parent and comes back as the last child.
    /// </summary>
    private ImageObj Tile(int no) => screen.gameObject.GetComponentsInChildren<ImageObj>().Single(t => t.imageObjNo == no);

    /// <summary>
    /// The table's y grows upwards and the layout's downwards, hence the minus; half a tile leads
    /// from the corner to the centre.
    /// </summary>
    private static Vector2 TilePoint(int no) =>
        At(L.BOARD_X + Screen.OBJ_POSITION[no, 0] + L.TILE_SIZE / 2f, L.BOARD_Y - Screen.OBJ_POSITION[no, 1] + L.TILE_SIZE / 2f);

    /// <summary>
    /// Direction and angle are separate values that must agree: dir 3 goes with -270 degrees.
    /// </summary>
    private void SetDir(ImageObj tile, int dir)
    {
        tile.dir = dir;
        tile.rectTransform.rotationZ = dir * ImageObj.QUARTER_TURN;
    }

    [Fact]
    public void Every_tile_starts_one_or_two_quarter_turns_clockwise_off_upright_on_its_place()
    {
        OpenPlaying();
        Assert.Equal(L.TILE_COUNT, screen.objParent!.childCount);
        for (var i = 0; i < L.TILE_COUNT; i++)
        {
            var tile = Tile(i);
            Assert.InRange(tile.dir, 1, 2);
            Assert.Equal(tile.dir * -90f, tile.rectTransform.rotationZ);
            Assert.Equal(new Vector2(Screen.OBJ_POSITION[i, 0] + 65, Screen.OBJ_POSITION[i, 1] - 65), tile.rectTransform.anchoredPosition);
        }
    }

    [Fact]
    public void A_tap_during_a_turn_is_dropped_and_not_queued()
    {
        OpenPlaying();
        SetDir(Tile(0), 1);
        SetDir(Tile(1), 1);
        // This tap moves tile 0 under moveParent and sets isRotate, so the tap on tile 1 falls
        // within the turn.
        Headless.Tap(TilePoint(0));
        Assert.True(screen.isRotate);
        Assert.Same(screen.moveParent, Tile(0).gameObject.Parent);
        Headless.Tap(TilePoint(1));
        // By now tile 0's turn is over and a queued one would have begun, so an idle screen with
        // tile 1 still at dir 1 shows that its tap was lost.
        Headless.RunSeconds(0.6f);
        Assert.Equal(2, Tile(0).dir);
        Assert.Equal(1, Tile(1).dir);
        Assert.False(screen.isRotate);
    }

    [Fact]
    public void From_three_quarters_the_turn_runs_on_to_minus_360_and_the_tile_comes_back_under_its_parent()
    {
        OpenPlaying();
        var tile = Tile(4);
        SetDir(tile, 3);
        Headless.Tap(TilePoint(4));
        // Halfway through, the angle must lie between -270 and -360; a turn that ran back up to 0
        // would leave this range.
        Headless.RunSeconds(ImageObj.ROTATE_DURATION / 2);
        Assert.InRange(tile.rectTransform.rotationZ, -360f, -270.01f);
        Headless.RunSeconds(ImageObj.ROTATE_DURATION);
        // dir wraps from 3 to 0, while the angle stays at -360.
        Assert.Equal(0, tile.dir);
        Assert.Equal(-360f, tile.rectTransform.rotationZ, 3);
        Assert.Same(screen.objParent, tile.gameObject.Parent);
        Assert.Equal(tile.gameObject, screen.objParent!.GetChild(screen.objParent.childCount - 1));
    }

    [Fact]
    public void Played_by_pointer_the_last_turn_to_upright_wins_after_the_end_animation()
    {
        Analytics.Initialize();
        var events = Analytics.Events.Count;
        OpenPlaying();
        // A tile at dir 1 needs three taps and one at dir 2 needs two. The wait after a tap
        // matters, as the next tap would be lost during the turn.
        for (var i = 0; i < L.TILE_COUNT; i++)
            while (Tile(i).dir != 0)
            {
                Assert.Equal(Screen.Mode.Main, screen.activeMode);
                Headless.Tap(TilePoint(i));
                Assert.True(Headless.RunUntil(() => !screen.isRotate, 60));
            }
        Assert.Equal(Screen.Mode.GameEnd, screen.activeMode);
        Assert.False(screen.GetComponent<GameInputTarget>()!.inputEnable);
        var animator = screen.GetComponent<Animator>()!;
        Headless.RunSeconds(Screen.GAME_END_WAIT + 0.05f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("End"));
        Assert.Equal(Screen.Mode.GameEnd, screen.activeMode);
        Assert.True(Headless.RunUntil(() => screen.activeMode == Screen.Mode.GameWin, 300));
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 900), "the screen did not close");
        Assert.Equal(new[] { true }, Closes);
        Assert.Equal(new[] { "select_content content_type=17_Pazzle" }, Analytics.Events.Skip(events));
    }

    [Fact]
    public void The_win_comes_0_6_s_plus_the_end_animation_plus_0_6_s_after_the_last_turn()
    {
        OpenPlaying();
        // Tile 7 is one turn from upright and the others are already there, so a single tap ends
        // the game.
        for (var i = 0; i < L.TILE_COUNT; i++) SetDir(Tile(i), i == 7 ? 3 : 0);
        Headless.Tap(TilePoint(7));
        Assert.True(Headless.RunUntil(() => screen.activeMode == Screen.Mode.GameEnd, 60));
        var length = screen.GetComponent<Animator>()!.controller!.Find("End")!.length;
        // GAME_END_WAIT counts twice, once on either side of the End animation; the checks fall
        // 0.1 s before and 0.1 s after the sum.
        Headless.RunSeconds(Screen.GAME_END_WAIT * 2 + length - 0.1f);
        Assert.Equal(Screen.Mode.GameEnd, screen.activeMode);
        Headless.RunSeconds(0.2f);
        Assert.Equal(Screen.Mode.GameWin, screen.activeMode);
    }

    [Fact]
    public void In_the_puzzle_collection_its_close_button_closes_it_as_a_loss()
    {
        OpenPlaying(isPuzzleView: true);
        AssertCloseButtonClosesAsLoss();
    }
}
