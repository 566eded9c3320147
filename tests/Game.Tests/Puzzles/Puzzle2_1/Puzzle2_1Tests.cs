/*
 * Plays the page-hunting puzzle through a headless host: pages are tapped, some after their hiding
 * place has been opened, and ten of them win. Taps go to the positions in the template's piece
 * list, so a place can be tapped again after its object has moved or gone. The tests follow the
 * counter text, the pieces' flags and alpha, and the sounds taken from the fixture. Much of the
 * checking is about time, since openings, page flights and the closing fade overlap.
 */
using Engine;
using Game.Core.Input;
using Game.Puzzles.Puzzle2_1;
using Game.Tests.Puzzles.Common;
using Xunit;
using Screen = Game.Puzzles.Puzzle2_1.Puzzle2_1;
using Template = Content.Puzzles.Puzzle2_1Template;

namespace Game.Tests.Puzzles.Puzzle2_1;

public class Puzzle2_1Tests : SearchPuzzleFixture
{
    /// <summary>
    /// These four pages lie open from the start; the other six need a hiding place opened or the
    /// cushion moved first.
    /// </summary>
    private static readonly string[] OpenPages = { "ItemP1", "ItemP2", "ItemP3", "ItemP4" };

    private Screen screen = null!;

    private void OpenPlaying(bool isPuzzleView = false) =>
        screen = OpenPlaying<Screen>("Puzzle2_1", s => s.activeMode == Screen.Mode.Main, isPuzzleView);

    private void TapPiece(string name, float? dx = null, float? dy = null) => TapPiece(Template.Pieces, name, dx, dy);

    private string Counter => screen.infoText!.text;

    private ImageObj Piece(string name) => screen.objParent!.Find(name)!.GetComponent<ImageObj>()!;

    [Fact]
    public void The_counter_starts_at_0_of_10_and_counts_a_page_at_its_tap_before_its_flight_ends()
    {
        OpenPlaying();
        Assert.Equal("日記の文字  0/10", Counter);

        TapPiece("ItemP1");
        Assert.Equal("日記の文字  1/10", Counter);
        // A taken page hangs under moveParent while it flies. It is still there after 0.5 s and
        // gone after 1.1 s.
        var page = screen.moveParent!.Find("ItemP1")!;
        Headless.RunSeconds(0.5f);
        Assert.False(page.IsDestroyed);
        Headless.RunSeconds(0.6f);
        Assert.True(page.IsDestroyed);

        // The tap goes to the place where the page lay, and must not count it twice.
        TapPiece("ItemP1");
        Assert.Equal("日記の文字  1/10", Counter);
        Assert.Equal(Screen.Mode.Main, screen.activeMode);
    }

    [Theory]
    [InlineData("Rect0", "ObjC", "ItemPC", 0.6f)]
    [InlineData("Rect1", "ObjD", "ItemPD", 0.6f)]
    [InlineData("Rect2", "ObjE", "ItemPE", 0.6f)]
    [InlineData("Rect3", "ObjF", "ItemPF", 0.6f)]
    [InlineData("Rect4", "ObjB", "ItemPB", 1.6f)]
    public void A_hiding_place_opens_once_and_its_page_passes_taps_through_until_its_routine_ends(
        string spot, string obj, string page, float opening)
    {
        OpenPlaying();
        // Discards any sound from the opening, so that the next TakeSound reports the tap alone.
        TakeSound();

        TapPiece(spot);
        Assert.Equal("S034", TakeSound());
        Assert.True(Piece(page).isVisible);
        // The page shows at once but takes no taps yet, while the spot is already disabled, so a
        // second tap there starts nothing.
        Assert.False(Piece(page).isEnable);
        Assert.False(Piece(spot).isEnable);
        TapPiece(spot);
        Assert.Null(TakeSound());
        // The page is tapped 0.3 s before its routine ends and again 0.05 s after: at 0.3 s and
        // 0.65 s for an opening of 0.6 s, at 1.3 s and 1.65 s for 1.6 s.
        Headless.RunSeconds(opening - 0.3f);
        TapPiece(page);
        Assert.Equal("日記の文字  0/10", Counter);

        Headless.RunSeconds(0.35f);
        Assert.True(Piece(page).isEnable);
        Assert.Equal(1f, Piece(page).GetComponent<CanvasGroup>()!.alpha, 3);
        if (obj != "ObjB") Assert.Equal(1f, Piece(obj).GetComponent<CanvasGroup>()!.alpha, 3);
        TapPiece(page);
        Assert.Equal("日記の文字  1/10", Counter);
    }

    [Fact]
    public void The_cushion_slides_off_its_page_once_and_tapping_the_shelf_itself_does_nothing()
    {
        OpenPlaying();
        TakeSound();
        TapPiece("ObjB", 80, 40);
        Assert.Null(TakeSound());
        // The cushion covers the page, so the first tap at the page's position moves the cushion
        // and counts nothing; the second takes the page.
        TapPiece("ItemPG");
        Assert.Equal("S034", TakeSound());
        Assert.Equal("日記の文字  0/10", Counter);
        Headless.RunSeconds(0.7f);

        var cushion = Template.Pieces.Single(p => p.Name == "ObjG");
        // Template Y grows downwards and anchored Y upwards, so the cushion ends 60 to the left
        // and 20 lower.
        Assert.Equal(new System.Numerics.Vector2(cushion.X - 60, -cushion.Y - 20), Piece("ObjG").rectTransform.anchoredPosition);
        TapPiece("ItemPG");
        Assert.Equal("日記の文字  1/10", Counter);
    }

    [Fact]
    public void The_last_page_taken_with_others_in_flight_wins_a_second_after_its_tap_and_the_story_hears_it()
    {
        Analytics.Initialize();
        var events = Analytics.Events.Count;
        OpenPlaying();
        // Opens the five hiding places and pushes the cushion aside. The wait of 1.7 s outlasts
        // the longest opening, 1.6 s, so the ten page taps that follow all count.
        foreach (var spot in new[] { "Rect0", "Rect1", "Rect2", "Rect3", "Rect4", "ItemPG" }) TapPiece(spot);
        Headless.RunSeconds(1.7f);
        foreach (var page in new[] { "ItemPB", "ItemPC", "ItemPD", "ItemPE", "ItemPF", "ItemPG" }.Concat(OpenPages))
            TapPiece(page);
        Assert.Equal("日記の文字  10/10", Counter);

        // The win is due one second after the last tap: still Main at 0.9 s, no longer Main at
        // 1.05 s.
        Headless.RunSeconds(0.9f);
        Assert.Equal(Screen.Mode.Main, screen.activeMode);
        Headless.RunSeconds(0.15f);
        Assert.NotEqual(Screen.Mode.Main, screen.activeMode);
        Assert.False(screen.GetComponent<GameInputTarget>()!.inputEnable);

        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 900), "the screen did not close");
        Assert.Equal(new[] { true }, Closes);
        Assert.Equal(new[] { "select_content content_type=08_Pazzle" }, Analytics.Events.Skip(events));
    }

    [Fact]
    public void An_opened_hiding_place_leaves_nothing_shut_beneath_it_to_show_through_as_the_screen_fades()
    {
        OpenPlaying();
        foreach (var row in Screen.openTable)
            Assert.Equal(1f, screen.objParent!.Find(row.Obj + Screen.SHUT_SUFFIX)!.GetComponent<CanvasGroup>()!.alpha);
        // The places are opened together, so one wait of the longest duration covers all of them.
        foreach (var row in Screen.openTable) TapPiece(row.Spot);
        Headless.RunSeconds(Screen.OPEN_DURATION + 0.1f);
        foreach (var row in Screen.openTable)
        {
            var shut = screen.objParent!.Find(row.Obj + Screen.SHUT_SUFFIX)!;
            Assert.Equal(0f, shut.GetComponent<CanvasGroup>()!.alpha, 3);
            Assert.False(shut.GetComponent<ImageObj>()!.isVisible);
        }
    }

    [Fact]
    public void A_close_during_the_last_page_s_flight_ends_it_as_a_loss_and_no_win_or_clear_effect_follows()
    {
        OpenPlaying(isPuzzleView: true);
        foreach (var spot in new[] { "Rect0", "Rect1", "Rect2", "Rect3", "Rect4", "ItemPG" }) TapPiece(spot);
        Headless.RunSeconds(1.7f);
        foreach (var page in new[] { "ItemPB", "ItemPC", "ItemPD", "ItemPE", "ItemPF", "ItemPG" }.Concat(OpenPages))
            TapPiece(page);
        // The close comes half a second after the last page's tap, when the counter is full but
        // the win is not yet due.
        Headless.RunSeconds(0.5f);
        Assert.Equal(Screen.Mode.Main, screen.activeMode);

        Headless.Tap(At(1012 + 56, 29 + 24));
        // The flight ends while the screen fades out: its routine brings neither the win nor input back.
        Headless.RunSeconds(0.55f);
        Assert.Empty(Closes);
        Assert.Equal(Screen.Mode.None, screen.activeMode);
        Assert.False(screen.GetComponent<GameInputTarget>()!.inputEnable);
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 120));
        // A late win would add a second entry to Closes or bring up the clear effect, so both are
        // read after a further 3 s.
        Headless.RunSeconds(3f);
        Assert.Null(Game.Puzzles.PuzzleClear2.PuzzleClear2.GetInstance());
        Assert.Equal(new[] { false }, Closes);
    }

    [Fact]
    public void In_the_puzzle_collection_its_close_button_closes_it_as_a_loss()
    {
        OpenPlaying(isPuzzleView: true);
        CloseByButton();
    }
}
