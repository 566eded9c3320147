/*
 * Plays the hidden-object screen headlessly: the constructor opens it, reads the help and waits
 * for play, so each test starts on the first list. Tests move a simulated pointer or ask the
 * screen directly what lies at a point, then check its state, its pieces and the results gathered
 * in Closes. A found piece moves from objParent to moveParent, so helpers that search objParent
 * see just the pieces still in the picture. Between two lists the screen leaves its Main mode, and
 * WaitForPhase has to see it return before the next finds.
 */
using System.Numerics;
using Engine;
using Game.Puzzles.Puzzle1_2;
using Game.Tests.PlayThrough.Solvers;
using Xunit;
using Screen = Game.Puzzles.Puzzle1_2.Puzzle1_2;

namespace Game.Tests.Puzzles.Puzzle1_2;

public class Puzzle1_2Tests : PuzzleFixture
{
    private readonly Screen screen;

    /// <summary>
    /// xUnit builds a new instance for each test, so the finds of one test do not carry over into
    /// another.
    /// </summary>
    public Puzzle1_2Tests()
    {
        screen = (Screen)Open("Puzzle1_2")!;
        ReadMessageWindow();
        // Waits on the mode and not for a fixed time, because the tests press and tap right after
        // construction.
        Assert.True(Headless.RunUntil(() => screen.activeMode == Screen.Mode.Main, 600), "play did not begin");
    }

    // Places on the screen, y down: the picture coordinates are screen coordinates (the window starts at 140, 29).
    private static readonly Vector2 UmbrellaUnderCurtain = new(161, 300);
    /// <summary>
    /// The same umbrella 39 units further right and 10 higher, where the curtain no longer covers
    /// it.
    /// </summary>
    private static readonly Vector2 UmbrellaInTheOpen = new(200, 290);
    /// <summary>
    /// Lies on piece 18, which is in the picture from the start but not in the first list.
    /// </summary>
    private static readonly Vector2 Painting = new(750, 140);
    private static readonly Vector2 Key = new(600, 255);
    private static readonly Vector2 Clock = new(654, 60);
    private static readonly Vector2 Book = new(260, 265);
    private static readonly Vector2 BareWall = new(500, 60);

    /// <summary>
    /// Asks the screen's hit test without pressing, so the pieces stay as they are; null means that
    /// nothing can be found at that point.
    /// </summary>
    private ImageObj? HitAt(Vector2 p) => screen.GetHitObj(At(p.X, p.Y).ToVector3());

    /// <summary>
    /// Single throws once the piece has left objParent, so this works just for pieces not yet
    /// found.
    /// </summary>
    private ImageObj Piece(int objNo) =>
        screen.objParent!.Children.Select(c => c.GetComponent<ImageObj>()!).Single(p => p.objNo == objNo);

    /// <summary>
    /// The query is lazy and runs again at each call, so it shows the blinking as of the latest
    /// step.
    /// </summary>
    private IEnumerable<ImageObj> Blinking() =>
        screen.objParent!.Children.Select(c => c.GetComponent<ImageObj>()!).Where(p => p.isBlink);

    /// <summary>
    /// Taps the piece and returns without waiting for its flight, so the list's count has not yet
    /// dropped when this returns.
    /// </summary>
    private void Find(int objNo)
    {
        Headless.Tap(Chapter1Solvers.PlaceOf1_2(screen, objNo));
    }

    /// <summary>
    /// Both conditions matter: the phase number alone would not show that the change is over and
    /// taps count again.
    /// </summary>
    private void WaitForPhase(int phase) =>
        Assert.True(Headless.RunUntil(() => screen.phase == phase && screen.activeMode == Screen.Mode.Main, 600),
            $"phase {phase} did not begin (phase {screen.phase}, {screen.activeMode})");

    [Fact]
    public void The_screen_builds_its_pieces_in_table_order_on_the_second_canvas_of_the_story_s_camera()
    {
        Assert.Equal(23, screen.objImages.Count);
        Assert.All(screen.objImages, Assert.NotNull);
        Assert.NotNull(screen.seAudioClips[(int)Screen.SEType.S034]);
        // Comparing the child order with 0 to 22 fixes the drawing order too, on which the
        // covering of one piece by another rests.
        Assert.Equal(Enumerable.Range(0, 23), screen.objParent!.Children.Select(c => c.GetComponent<ImageObj>()!.objNo));
        Assert.Same(CanvasCamera.Find("SubCamera"), screen.subCanvas!.GetComponent<SecondCanvas>()!.worldCamera);
        var lamp = Piece(1);
        // The picture's corner at 254, 23 is taken relative to the window's corner at 140, 29.
        // That gives 114 to the right and 6 above the window's top, positive because y runs up
        // here.
        Assert.Equal(new Vector2(254 - 140, 29 - 23), lamp.rectTransform.anchoredPosition);
        Assert.Equal(lamp.GetComponent<Image>()!.sprite!.NativeSize, lamp.rectTransform.size);
        Assert.Equal(ImageObj.ImageObjType.BG, Piece(22).imageObjType);
        Assert.NotNull(lamp.gameObject.Find("Additive")!.GetComponent<Image>()!.sprite);
        Assert.Equal(0, screen.phase);
        Assert.Equal(3, screen.phaseObjCount);
        Assert.False(GameObjectOf("GameObject/Frame/CloseButton").activeSelf);
    }

    private SceneObject GameObjectOf(string path) => screen.gameObject.Find(path)!;

    [Fact]
    public void A_listed_piece_is_not_found_where_an_opaque_piece_lies_over_it()
    {
        // Pieces 9, 19 and 6 are the whole first list; finding them brings on the list that holds
        // the umbrella, piece 15.
        Find(9);
        Find(19);
        Find(6);
        WaitForPhase(1);

        Assert.True(screen.windowMask!.ScreenToLocal(At(UmbrellaUnderCurtain.X, UmbrellaUnderCurtain.Y), out var local));
        // These two checks prove the overlap first, so that the null below comes from the covering
        // and not from a point beside the umbrella.
        Assert.True(Piece(15).Contains(local), "the place lies on the umbrella");
        Assert.True(Piece(22).Contains(local), "and on the curtain over it");
        Assert.Null(HitAt(UmbrellaUnderCurtain));
        Assert.Equal(15, HitAt(UmbrellaInTheOpen)?.objNo);
    }

    [Fact]
    public void Pieces_of_later_lists_and_scenery_find_nothing_and_never_blink()
    {
        Assert.True(screen.windowMask!.ScreenToLocal(At(Painting.X, Painting.Y), out var local));
        Assert.True(Piece(18).Contains(local), "the place lies on the painting");
        Assert.Null(HitAt(Painting));
        Assert.Null(HitAt(BareWall));
        // Holds the pointer on the painting for one step and then releases it there, so both the
        // blinking and the find get their chance to go wrong.
        Headless.MoveMouse(At(Painting.X, Painting.Y));
        Hold(true);
        Headless.Step();
        Assert.Empty(Blinking());
        Hold(false);
        Headless.Step();
        Assert.Equal(23, screen.objParent!.childCount);

        // Even a direct call leaves scenery still: piece 22 is of type BG, and SetBlink does not
        // set its flag.
        Piece(22).SetBlink();
        Assert.False(Piece(22).isBlink);
    }

    [Fact]
    public void Only_the_release_decides_while_the_blinking_follows_the_held_pointer()
    {
        Headless.MoveMouse(At(Key.X, Key.Y));
        Hold(true);
        Headless.Step();
        Assert.Equal(new[] { 9 }, Blinking().Select(p => p.objNo));
        // Slides off the key while still holding: the blink ends at once, and a piece under the
        // press is not bound to the pointer.
        Headless.MoveMouse(At(BareWall.X, BareWall.Y));
        Headless.Step();
        Assert.Empty(Blinking());
        Headless.MoveMouse(At(Clock.X, Clock.Y));
        Headless.Step();
        Assert.Equal(new[] { 19 }, Blinking().Select(p => p.objNo));
        Hold(false);
        Headless.Step();

        // The press began on the key, yet the clock under the release is the piece that left, so
        // 22 of 23 remain.
        Assert.Same(screen.moveParent, Piece19Parent());
        Assert.Equal(22, screen.objParent!.childCount);

        // The reverse case: pressed on a piece but released on bare wall, which finds nothing and
        // leaves the 22 untouched.
        Headless.MoveMouse(At(Book.X, Book.Y));
        Hold(true);
        Headless.Step();
        Headless.MoveMouse(At(BareWall.X, BareWall.Y));
        Headless.Step();
        Hold(false);
        Headless.Step();
        Assert.Equal(22, screen.objParent.childCount);
    }

    /// <summary>
    /// Null when piece 19 is not under moveParent, which makes the Same check above fail instead of
    /// throwing.
    /// </summary>
    private SceneObject? Piece19Parent() =>
        screen.moveParent!.Children.FirstOrDefault(c => c.GetComponent<ImageObj>()!.objNo == 19)?.Parent;

    [Fact]
    public void A_found_piece_flies_up_and_fades_and_its_word_turns_grey()
    {
        // Fetched before the find, so the same word object can be checked after the piece is gone.
        var word = screen.GetTextObj(9)!;
        Find(9);
        var piece = screen.moveParent!.Children.Single().GetComponent<ImageObj>()!;
        var start = piece.rectTransform.anchoredPosition;
        // Halfway through the one-second flight the alpha should be near 0.5; the range leaves
        // room for the frame steps.
        Headless.RunSeconds(0.5f);
        Assert.InRange(piece.GetComponent<CanvasGroup>()!.alpha, 0.4f, 0.6f);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), word.GetComponent<Text>()!.color);
        // Brings the total to 1.05 seconds, just past the flight's end. The count drops from 3 to
        // 2 by then, while the word stays on show.
        Headless.RunSeconds(0.55f);
        Assert.True(piece.gameObject.IsDestroyed);
        Assert.Equal(start + Screen.MOVE_OFFSET, piece.rectTransform.anchoredPosition);
        Assert.Equal(2, screen.phaseObjCount);
        Assert.False(word.gameObject.IsDestroyed);
    }

    [Fact]
    public void Two_quick_finds_that_end_a_list_change_the_phase_once_after_the_later_one_s_second()
    {
        Find(6);
        // Lets the first piece finish alone, so the count is 2 before the two quick finds.
        Headless.RunSeconds(1.1f);
        Find(9);
        Headless.RunSeconds(0.3f);
        Find(19);
        // Now the second find is 1.1 seconds old and counted, but the third is just 0.8 seconds
        // old, so one piece is still open and play goes on.
        Headless.RunSeconds(0.8f);
        Assert.Equal(Screen.Mode.Main, screen.activeMode);
        Assert.Equal(1, screen.phaseObjCount);

        // The third find reaches 1.1 seconds, the count runs out and the change begins.
        Headless.RunSeconds(0.3f);
        Assert.Equal(Screen.Mode.PhaseChange, screen.activeMode);
        WaitForPhase(1);
        // Two further seconds would show a second change, had both finds asked for one.
        Headless.RunSeconds(2f);
        Assert.Equal(1, screen.phase);
        Assert.Equal(3, screen.phaseObjCount);
        Assert.Equal(Screen.Mode.Main, screen.activeMode);
    }

    [Fact]
    public void Phase_one_lays_its_words_out_in_two_lines_each_centred_and_the_block_centred()
    {
        Find(9);
        Find(19);
        Find(6);
        WaitForPhase(1);

        var words = screen.textParent!.Children.Select(c => c.GetComponent<TextObj>()!).ToList();
        Assert.Equal(new[] { "puzzle1-2-16", "puzzle1-2-5", "puzzle1-2-9" }, words.Select(w => w.phaseItemData!.name));
        Assert.Equal(new[] { "花瓶", "傘", "帽子" }, words.Select(w => w.GetComponent<Text>()!.text));
        Rect Box(TextObj w) => new(w.rectTransform.anchoredPosition.X, w.rectTransform.anchoredPosition.Y,
            w.rectTransform.size.X, w.rectTransform.size.Y);
        var (vase, umbrella, hat) = (Box(words[0]), Box(words[1]), Box(words[2]));
        var area = screen.textParent.rect.size;

        // Vase and hat share the first line with a gap of 25, and the space left of the vase
        // equals that right of the hat.
        Assert.Equal(vase.y, hat.y);
        Assert.Equal(vase.x + vase.width + 25f, hat.x, 3);
        Assert.Equal(area.X - (hat.x + hat.width), vase.x, 3);
        Assert.Equal(area.X - (umbrella.x + umbrella.width), umbrella.x, 3);
        var lineHeight = Math.Max(vase.height, hat.height);
        // y runs up, so the second line has the smaller y, lower by the height of the taller word
        // in the first.
        Assert.Equal(vase.y - lineHeight, umbrella.y, 3);
        // Half of the unused height lies above the block: an area 100 high with two lines of 20
        // would put the first at -30.
        Assert.Equal(-(area.Y - lineHeight - umbrella.height) / 2f, vase.y, 3);
    }

    [Fact]
    public void Finding_all_eight_lists_plays_the_clear_effect_then_the_story_hears_a_win()
    {
        Analytics.Initialize();
        // Remembers how many events exist already, so the later comparison covers just those this
        // run adds.
        var events = Analytics.Events.Count;
        for (var phase = 0; phase < Screen.phaseDatas.Length; phase++)
        {
            WaitForPhase(phase);
            // Taps the list's pieces without waiting between them; WaitForPhase then takes up the
            // delay of the last flight.
            foreach (var data in Screen.phaseDatas[phase]) Find(data.objNo);
        }
        Assert.True(Headless.RunUntil(() => screen.activeMode == Screen.Mode.GameWin, 300));
        Assert.True(Headless.RunUntil(() => Engine.Scenes.FindObjectOfType<Game.Puzzles.PuzzleClear2.PuzzleClear2>() != null, 60),
            "no clear effect");
        // The win is not reported while the clear effect has only just appeared.
        Assert.Empty(Closes);

        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 600), "the screen did not close");
        Assert.Equal(new[] { true }, Closes);
        Assert.Equal(new[] { "select_content content_type=01_Pazzle" }, Analytics.Events.Skip(events));
        // One more step after the result lets the screen and its second canvas be destroyed before
        // they and the bundle's count are checked.
        Headless.Step();
        Assert.True(screen.gameObject.IsDestroyed);
        Assert.True(screen.subCanvas!.IsDestroyed);
        Assert.Equal(0, Bundles.Loader.RefCount("puzzle1_2"));
    }
}
