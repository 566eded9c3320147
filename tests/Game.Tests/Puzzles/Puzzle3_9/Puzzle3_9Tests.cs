/*
 * Tests the board of 36 turning pieces, from the starting directions to the win after the last
 * right turn. Directions count eighths of a circle clockwise from 0 to 7, and a tap adds 2, a
 * quarter turn. Whether a piece is right is decided by Screen.CheckDir, which IsRight and
 * LeastTaps both use, because some pieces are right in two directions. TapAndWait lets a turn
 * finish before the next tap, as taps during a turn are ignored.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.Core.Audio;
using Game.Core.Input;
using Game.Core.State;
using Game.Puzzles.Puzzle3_9;
using Game.UI.Widgets;
using Xunit;
using L = Content.Puzzles.Puzzle3_9Layout;
using Screen = Game.Puzzles.Puzzle3_9.Puzzle3_9;

namespace Game.Tests.Puzzles.Puzzle3_9;

public class Puzzle3_9Tests : LaterPuzzleFixture
{
    private Screen screen = null!;

    private void OpenPlaying(bool isPuzzleView = false)
    {
        screen = OpenShown<Screen>("Puzzle3_9", isPuzzleView);
        Assert.True(Headless.RunUntil(() => screen.activeMode == Screen.Mode.Main), "play did not begin");
    }

    private ImageObj Piece(int no) => screen.objParent!.GetComponentsInChildren<ImageObj>().Single(p => p.imageObjNo == no);

    /// <summary>
    /// The data's y grows upwards and the layout's downwards, so y is subtracted; half a piece
    /// leads to the centre.
    /// </summary>
    private static Vector2 PiecePoint(int no)
    {
        var d = Screen.imageObjDatas[no];
        return At(L.BOARD_X + d.x + L.PIECE_SIZE / 2f, L.BOARD_Y - d.y + L.PIECE_SIZE / 2f);
    }

    private bool IsRight(int no)
    {
        var d = Screen.imageObjDatas[no];
        return Screen.CheckDir(Piece(no).dir, d.endDir, d.type);
    }

    /// <summary>
    /// Returns at once if the tap starts no turn, as with a disabled piece, so the caller must
    /// check what the tap did.
    /// </summary>
    private void TapAndWait(int no)
    {
        Headless.Tap(PiecePoint(no));
        Assert.True(Headless.RunUntil(() => !screen.isRotate, 60));
    }

    /// <summary>The least number of taps that brings a piece from its start to a right direction.</summary>
    private static int LeastTaps(ImageObjData d) =>
        !d.isRotate ? 0 : Enumerable.Range(0, 4).First(k => Screen.CheckDir(Tools.RepeatInt(d.startDir + 2 * k, 8), d.endDir, d.type));

    [Fact]
    public void Five_pieces_start_right_and_the_two_that_never_turn_are_disabled_and_count_as_right()
    {
        OpenPlaying();
        Assert.Equal(36, screen.objParent!.childCount);
        var right = Enumerable.Range(0, 36).Where(IsRight).ToArray();
        // Pieces 9 and 26 never turn; the other five merely happen to start in a right direction.
        Assert.Equal(new[] { 1, 3, 9, 13, 18, 21, 26 }, right);
        for (var no = 0; no < 36; no++)
        {
            // The picture inside the piece is what turns, 45 degrees clockwise for each step of
            // the direction.
            Assert.Equal(Screen.imageObjDatas[no].startDir * -45f, Piece(no).targetImage!.rect.rotationZ);
            Assert.Equal(no is 9 or 26, Piece(no).GetComponent<CustomButtonBase>()!.Disabled);
        }

        TapAndWait(9);
        Assert.Equal(0, Piece(9).dir);
        Assert.False(screen.isRotate);
    }

    /// <summary>
    /// The flags follow four taps, the last of which brings back the starting direction, since 4
    /// times 2 is a full circle of 8. Pieces 2, 6 and 17 are right in two directions half a turn
    /// apart, while piece 0 is right in one.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { true, false, true, false })]
    [InlineData(6, new[] { true, false, true, false })]
    [InlineData(17, new[] { true, false, true, false })]
    [InlineData(0, new[] { true, false, false, false })]
    public void A_kind_3_piece_is_right_in_two_of_its_four_directions(int no, bool[] rightAfterTaps)
    {
        OpenPlaying();
        foreach (var expected in rightAfterTaps)
        {
            TapAndWait(no);
            Assert.Equal(expected, IsRight(no));
        }
    }

    [Fact]
    public void A_tap_while_another_piece_turns_does_nothing()
    {
        OpenPlaying();
        Headless.Tap(PiecePoint(0));
        Assert.True(screen.isRotate);
        Headless.Tap(PiecePoint(6));
        Headless.RunSeconds(0.5f);
        // Piece 0 went from 0 to 2, which is -90 degrees, while piece 6 kept its direction.
        Assert.Equal(2, Piece(0).dir);
        Assert.Equal(0, Piece(6).dir);
        Assert.Equal(-90f, Piece(0).targetImage!.rect.rotationZ, 3);
    }

    [Fact]
    public void Each_piece_tapped_its_least_number_of_times_wins_in_54_taps_with_the_end_sound_and_animation()
    {
        Analytics.Initialize();
        var events = Analytics.Events.Count;
        // Piece 0 adds 1 to this sum: direction 0 is wrong and 0 + 2 is right. A piece that starts
        // right or never turns adds 0.
        Assert.Equal(54, Screen.imageObjDatas.Sum(LeastTaps));
        OpenPlaying();
        for (var no = 0; no < 36; no++)
            for (var k = LeastTaps(Screen.imageObjDatas[no]); k > 0; k--)
            {
                // Checked before each tap, so the game may not end before the last needed turn.
                Assert.Equal(Screen.Mode.Main, screen.activeMode);
                TapAndWait(no);
            }
        Assert.Equal(Screen.Mode.GameEnd, screen.activeMode);
        Assert.False(screen.GetComponent<GameInputTarget>()!.inputEnable);

        // The end sound and animation start after GAME_END_WAIT; 0.05 s more makes sure both have
        // begun.
        Headless.RunSeconds(Screen.GAME_END_WAIT + 0.05f);
        var source = SE.GetInstance()!.audioSource!;
        Assert.Equal(screen.seAudioClips[(int)Screen.SEType.S049], source.clip);
        var animator = screen.GetComponent<Animator>()!;
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(Screen.END_TRIGGER));
        var length = animator.controller!.Find(Screen.END_TRIGGER)!.length;
        // With the 0.05 s already spent, this stops 0.1 s before the win is due, and the next 0.2
        // s ends 0.1 s after it.
        Headless.RunSeconds(length + Screen.GAME_WIN_WAIT - 0.15f);
        Assert.Equal(Screen.Mode.GameEnd, screen.activeMode);
        Headless.RunSeconds(0.2f);
        Assert.Equal(Screen.Mode.GameWin, screen.activeMode);

        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 900), "the screen did not close");
        Assert.Equal(new[] { true }, Closes);
        Assert.Equal(new[] { "select_content content_type=22_Pazzle" }, Analytics.Events.Skip(events));
    }

    [Fact]
    public void In_the_puzzle_collection_its_close_button_closes_it_as_a_loss()
    {
        OpenPlaying(isPuzzleView: true);
        AssertCloseButtonClosesAsLoss();
    }
}
