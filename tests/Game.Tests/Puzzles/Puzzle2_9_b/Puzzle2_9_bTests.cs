/*
 * Plays a search puzzle with ten keys, two of them behind covers that have to be opened first.
 * OpenPlaying waits for mode Main through the shared search fixture and fills the screen field;
 * TapPiece taps by name and Piece looks a piece up. The tests read the result from three places:
 * the last sound, the counter text and whether a piece still exists. Much depends on short waits,
 * since a newly uncovered spot does not answer at once and the cupboard shuts by itself after its
 * key is taken.
 */
using Engine;
using Game.Core.Input;
using Game.Puzzles.Puzzle2_9_b;
using Game.Tests.Puzzles.Common;
using Xunit;
using Screen = Game.Puzzles.Puzzle2_9_b.Puzzle2_9_b;
using Template = Content.Puzzles.Puzzle2_9_bTemplate;

namespace Game.Tests.Puzzles.Puzzle2_9_b;

public class Puzzle2_9_bTests : SearchPuzzleFixture
{
    /// <summary>
    /// The eight keys that lie open, Key0 to Key7; ItemM and ItemN bring the total to ten.
    /// </summary>
    private static readonly string[] OpenKeys = Enumerable.Range(0, 8).Select(i => "Key" + i).ToArray();

    private Screen screen = null!;

    private void OpenPlaying(bool isPuzzleView = false) =>
        screen = OpenPlaying<Screen>("Puzzle2_9_b", s => s.activeMode == Screen.Mode.Main, isPuzzleView);

    private void TapPiece(string name, float? dx = null, float? dy = null) => TapPiece(Template.Pieces, name, dx, dy);

    /// <summary>
    /// Gives null once a piece has been taken out of objParent, which the tests use as the sign
    /// that it is gone.
    /// </summary>
    private SceneObject? Piece(string name) => screen.objParent!.Find(name);

    [Fact]
    public void The_inner_spot_answers_only_0_2_s_after_the_lid_and_a_cover_itself_does_nothing()
    {
        OpenPlaying();
        // Clears whatever sound the opening left, so that the next call reports only the tap under
        // test.
        TakeSound();
        TapPiece("Rect1");
        Assert.Equal("S034", TakeSound());
        Assert.Null(Piece("Rect1"));
        TapPiece("Rect2");
        // Tapped straight after the lid, the inner spot is still deaf: no sound, and ObjD stays
        // hidden.
        Assert.Null(TakeSound());
        Assert.False(Piece("ObjD")!.GetComponent<ImageObj>()!.isVisible);

        Headless.RunSeconds(0.2f);
        // A tap on the cover itself, beside its spot, must stay silent even after the wait, so
        // only Rect2 opens it.
        TapPiece("ObjC", 100, 20);
        Assert.Null(TakeSound());
        TapPiece("Rect2");
        Assert.Equal("S034", TakeSound());
        Assert.True(Piece("ObjD")!.GetComponent<ImageObj>()!.isVisible);
        Headless.RunSeconds(0.25f);
        Assert.Null(Piece("ObjC"));

        TapPiece("ItemM");
        Assert.Equal("S045", TakeSound());
        Assert.Equal("鍵の形  1/10", screen.infoText!.text);
    }

    [Fact]
    public void The_cupboard_closes_a_second_after_its_key_even_when_it_is_the_last_one_and_the_story_hears_the_win()
    {
        Analytics.Initialize();
        var events = Analytics.Events.Count;
        OpenPlaying();
        Assert.Equal("鍵の形  0/10", screen.infoText!.text);
        TapPiece("Rect1");
        Headless.RunSeconds(0.25f);
        TapPiece("Rect2");
        Headless.RunSeconds(0.25f);
        // Nine keys, the open ones and ItemM, so that the cupboard's key is left as the last.
        foreach (var key in OpenKeys.Append("ItemM")) TapPiece(key);
        Assert.Equal("鍵の形  9/10", screen.infoText.text);
        TapPiece("Rect0");
        // Too soon after Rect0, so the count stays at 9; the same tap counts after 0.25 s.
        TapPiece("ItemN");
        Assert.Equal("鍵の形  9/10", screen.infoText.text);
        Headless.RunSeconds(0.25f);
        TapPiece("ItemN");
        Assert.Equal("鍵の形  10/10", screen.infoText.text);

        // At 0.95 s the cupboard is still open and the mode is Main although all ten keys are
        // found; at 1.05 s the closing and the end have both begun.
        Headless.RunSeconds(0.95f);
        Assert.Equal(1f, Piece("ObjB")!.GetComponent<CanvasGroup>()!.alpha, 3);
        Assert.Equal(Screen.Mode.Main, screen.activeMode);
        Headless.RunSeconds(0.1f);
        Assert.Equal(Screen.Mode.GameEnd, screen.activeMode);
        Assert.False(screen.GetComponent<GameInputTarget>()!.inputEnable);
        Headless.RunSeconds(0.25f);
        // Both pieces must be gone after the fade, so the end of the game does not cut the closing
        // short.
        Assert.Null(Piece("ObjB"));
        Assert.Null(Piece("ObjD"));

        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 900), "the screen did not close");
        Assert.Equal(new[] { true }, Closes);
        Assert.Equal(new[] { "select_content content_type=15_Pazzle" }, Analytics.Events.Skip(events));
    }

    [Fact]
    public void A_key_is_taken_only_inside_its_tap_area()
    {
        OpenPlaying();
        // One unit in from the corner is on the picture but outside the tap area; the second tap,
        // without offsets, hits it.
        TapPiece("Key0", 1, 1);
        Assert.Equal("鍵の形  0/10", screen.infoText!.text);
        TapPiece("Key0");
        Assert.Equal("鍵の形  1/10", screen.infoText.text);
    }

    [Fact]
    public void In_the_puzzle_collection_its_close_button_closes_it_as_a_loss()
    {
        OpenPlaying(isPuzzleView: true);
        CloseByButton();
    }
}
