/*
 * Plays a search puzzle in which twelve map pieces are tapped, fly off, and are then put together
 * into one picture. OpenPlaying waits for mode Main through the shared search fixture and fills
 * the screen field; Find taps a piece by its number, and Piece and FoundAt give its object and its
 * original spot. The tests follow a fixed timetable by running the engine for chosen spans and
 * looking between two events, so a changed duration in the screen moves these checks as well.
 */
using System.Numerics;
using Engine;
using Game.Core.Input;
using Game.Puzzles.Puzzle2_6;
using Game.Tests.Puzzles.Common;
using Xunit;
using Screen = Game.Puzzles.Puzzle2_6.Puzzle2_6;
using Template = Content.Puzzles.Puzzle2_6Template;

namespace Game.Tests.Puzzles.Puzzle2_6;

public class Puzzle2_6Tests : SearchPuzzleFixture
{
    private Screen screen = null!;

    private void OpenPlaying(bool isPuzzleView = false) =>
        screen = OpenPlaying<Screen>("Puzzle2_6", s => s.activeMode == Screen.Mode.Main, isPuzzleView);

    private void Find(int objNo) => TapPiece(Template.Pieces, "ItemMap" + objNo);

    /// <summary>
    /// The template counts y downwards and anchored positions count it upwards, so y changes its
    /// sign.
    /// </summary>
    private static Vector2 FoundAt(int objNo) => new(Template.Places[objNo].X, -Template.Places[objNo].Y);

    private ImageObj Piece(int objNo) => screen.GetImageObjWithObjNo(objNo)!;

    [Fact]
    public void Found_pieces_count_at_the_tap_and_return_unseen_and_spent_to_their_own_spots()
    {
        OpenPlaying();
        Assert.Equal("屋敷の地図  0/12", screen.infoText!.text);
        Find(3);
        // Shorter than the flight of 1 s, so piece 3 is still under way when 7 is tapped and both
        // hang under moveParent.
        Headless.RunSeconds(0.3f);
        Find(7);
        Assert.Equal("屋敷の地図  2/12", screen.infoText.text);
        Assert.Equal(2, screen.moveParent!.childCount);

        // Piece 3 has now had 1.4 s and piece 7 1.1 s, so both flights are over.
        Headless.RunSeconds(1.1f);
        Assert.Equal(0, screen.moveParent.childCount);
        foreach (var n in new[] { 3, 7 })
        {
            Assert.Same(screen.objParent, Piece(n).gameObject.Parent);
            Assert.Equal(FoundAt(n), Piece(n).rectTransform.anchoredPosition);
            Assert.False(Piece(n).isEnable);
            Assert.Equal(0f, Piece(n).GetComponent<CanvasGroup>()!.alpha, 3);
        }
        // A spent piece is tapped again at its old spot: the count must stay at 2.
        Find(3);
        Assert.Equal("屋敷の地図  2/12", screen.infoText.text);
        Assert.Equal(Screen.Mode.Main, screen.activeMode);
    }

    [Fact]
    public void The_map_assembles_in_number_order_and_the_clear_effect_comes_9_8_s_after_the_last_tap()
    {
        Analytics.Initialize();
        var events = Analytics.Events.Count;
        OpenPlaying();
        // Tapped from the highest number down, so an assembly that followed the order of the taps
        // would start with the wrong piece.
        for (var n = Screen.ITEM_COUNT_MAX - 1; n >= 0; n--) Find(n);
        Assert.Equal("屋敷の地図  12/12", screen.infoText!.text);

        // 1 s of flight, 0.6 s, 1 s of fading in: piece 0 leaves first, piece 1 0.2 s later.
        Headless.RunSeconds(2.7f);
        Assert.Equal(Screen.Mode.GameEnd, screen.activeMode);
        Assert.False(screen.GetComponent<GameInputTarget>()!.inputEnable);
        Assert.Equal(1f, Piece(1).GetComponent<CanvasGroup>()!.alpha, 3);
        // At 2.7 s piece 0 has been moving for 0.1 s, since 1 + 0.6 + 1 = 2.6, and piece 1 waits
        // until 2.8 s.
        Assert.NotEqual(FoundAt(0), Piece(0).rectTransform.anchoredPosition);
        Assert.Equal(FoundAt(1), Piece(1).rectTransform.anchoredPosition);

        // Now 6.1 s after the last tap. Piece 11 leaves at 2.6 + 11 * 0.2 = 4.8 s, so it too has
        // had time to arrive.
        Headless.RunSeconds(3.4f);
        for (var n = 0; n < Screen.ITEM_COUNT_MAX; n++)
            Assert.Equal(screen.endPartsPosition[n], Piece(n).rectTransform.anchoredPosition);

        // Now 9.6 s, just short of the clear effect: the finished picture is fully shown, its
        // additive layer is still unseen and the mode has not changed.
        Headless.RunSeconds(3.5f);
        Assert.Equal(Screen.Mode.GameEnd, screen.activeMode);
        Assert.Equal(1f, screen.endImageObject!.GetComponent<CanvasGroup>()!.alpha, 3);
        Assert.Equal(0f, screen.endImageObject.Find(Screen.ADDITIVE_IMAGE_NAME)!.GetComponent<CanvasGroup>()!.alpha, 3);
        // Each of the end's waits may end a frame late.
        Assert.True(Headless.RunUntil(() => screen.activeMode == Screen.Mode.GameWin, 30));

        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 900), "the screen did not close");
        Assert.Equal(new[] { true }, Closes);
        Assert.Equal(new[] { "select_content content_type=12_Pazzle" }, Analytics.Events.Skip(events));
    }

    [Fact]
    public void In_the_puzzle_collection_its_close_button_closes_it_as_a_loss()
    {
        OpenPlaying(isPuzzleView: true);
        CloseByButton();
    }
}
