/*
 * Drives the picture-book search puzzle, in which the words of a list are found as things on the
 * book's pages. The table L.Pages gives the things' boxes; Thing, InBook and ThingPoint turn them
 * into tap points, and TurnTo brings up the wanted page. OpenPlaying must come first, and
 * WaitForMain follows a page turn or a list change, since the page buttons do nothing outside
 * Mode.Main. screen.phase is the index of the current list, and phaseObjCount the number of its
 * things still to be found.
 */
using System.Numerics;
using Engine;
using Game.Core.State;
using Game.Puzzles.Puzzle3_7;
using Game.UI.Widgets;
using Xunit;
using L = Content.Puzzles.Puzzle3_7Layout;
using Screen = Game.Puzzles.Puzzle3_7.Puzzle3_7;
using Template = Content.Puzzles.Puzzle3_7Template;

namespace Game.Tests.Puzzles.Puzzle3_7;

public class Puzzle3_7Tests : LaterPuzzleFixture
{
    private Screen screen = null!;

    private void OpenPlaying(bool isPuzzleView = false)
    {
        screen = OpenShown<Screen>("Puzzle3_7", isPuzzleView);
        WaitForMain();
    }

    /// <summary>
    /// The message is built after RunUntil has returned, so it names the mode in which the screen
    /// got stuck.
    /// </summary>
    private void WaitForMain() =>
        Assert.True(Headless.RunUntil(() => screen.activeMode == Screen.Mode.Main, 600), $"still in {screen.activeMode}");

    /// <summary>
    /// Searches the pages in order and returns the page index together with the thing's box; an
    /// unknown number throws, so a wrong test number fails at once.
    /// </summary>
    private static (int Page, (int ObjNo, int X, int Y, int W, int H, string Caption) T) Thing(int objNo)
    {
        for (var p = 0; p < L.Pages.Length; p++)
            foreach (var t in L.Pages[p])
                if (t.ObjNo == objNo) return (p, t);
        throw new ArgumentException("no thing " + objNo);
    }

    /// <summary>A place of the book's window (y down) as a screen point.</summary>
    private static Vector2 InBook(float x, float y) => At(L.WINDOW_X + x, L.WINDOW_Y + y);

    /// <summary>
    /// Taps go to the centre of the box, given as offsets from the book's window. The thing's page
    /// must be the one showing, or the tap cannot find it.
    /// </summary>
    private static Vector2 ThingPoint(int objNo)
    {
        var t = Thing(objNo).T;
        return InBook(t.X + t.W / 2f, t.Y + t.H / 2f);
    }

    /// <summary>Moves a thing of a page 90 right of and 70 below another, so that it lies partly over it.</summary>
    private void LayOver(int page, int upper, int lower)
    {
        // anchoredPosition has y growing upwards, so 70 below is -70. The live target is moved,
        // not the table, so ThingPoint still gives the old place.
        var targets = screen.pageTargatParents[page]!;
        var under = targets.Find("Target" + lower)!.rect.anchoredPosition;
        targets.Find("Target" + upper)!.rect.anchoredPosition = under + new Vector2(90f, -70f);
    }

    private string? HitName(Vector2 at) => screen.GetHitObj(at.ToVector3())?.name;

    private static Vector2 Centre(Rect r) => At(r.x + r.width / 2, r.y + r.height / 2);

    /// <summary>
    /// Turns one page at a time towards the goal and waits for Mode.Main after each tap, because a
    /// button pressed during a turn does nothing. No tap is sent if the page is already showing.
    /// </summary>
    private void TurnTo(int page)
    {
        while (screen.page != page)
        {
            Headless.Tap(Centre(screen.page < page ? Template.NextButtonRect : Template.PrevButtonRect));
            WaitForMain();
        }
    }

    /// <summary>
    /// Queried anew at each use, since a list change replaces the words; a stored result would
    /// still hold the old ones.
    /// </summary>
    private List<TextObj> Words => screen.textParent!.GetComponentsInChildren<TextObj>();

    /// <summary>Replaces the list at once by the screen's own routine, as a completed list would.</summary>
    private void StartList(int list)
    {
        // A count of 0 is what a completed list leaves behind.
        screen.phaseObjCount = 0;
        screen.SetMode(Screen.Mode.PhaseChange);
        // The list change moves phase on by one, so it is set one below the wanted list: for list
        // 3 it is 2 here and 3 when Mode.Main returns.
        screen.phase = list - 1;
        WaitForMain();
    }

    [Fact]
    public void The_first_list_shows_in_two_centred_lines_and_list_3_s_single_word_in_the_middle()
    {
        OpenPlaying();
        Assert.Equal(0, screen.phase);
        Assert.Equal(4, screen.phaseObjCount);
        var words = Words;
        Assert.Equal(new[] { 6, 3, 12, 8 }, words.Select(w => w.phaseItemData!.objNo));
        Assert.Equal("てぶくろ", words[0].GetComponent<Text>()!.text);
        // The four words split into two lines of two, and both lines must obey the same spacing.
        foreach (var line in new[] { words.Take(2).ToArray(), words.Skip(2).ToArray() })
        {
            var left = line[0].rectTransform.anchoredPosition.X;
            var right = line[1].rectTransform.anchoredPosition.X + line[1].rectTransform.size.X;
            // The line is centred when the space right of its last word equals the space left of
            // its first.
            Assert.Equal(L.LIST_W - right, left, 2);
            Assert.Equal(line[0].rectTransform.size.X + Screen.TEXT_INTERVAL_X, line[1].rectTransform.anchoredPosition.X - left, 2);
            Assert.Equal(line[0].rectTransform.anchoredPosition.Y, line[1].rectTransform.anchoredPosition.Y);
        }
        var h0 = words[0].rectTransform.size.Y;
        var h1 = words[2].rectTransform.size.Y;
        // Heights run down from 0 at the top, so the upper line starts at minus half the free
        // height, and the second line lies h0 lower.
        Assert.Equal((L.LIST_H - h0 - h1) * -0.5f, words[0].rectTransform.anchoredPosition.Y, 2);
        Assert.Equal((L.LIST_H - h0 - h1) * -0.5f - h0, words[2].rectTransform.anchoredPosition.Y, 2);
        Assert.All(words, w => Assert.Equal(1f, w.GetComponent<CanvasGroup>()!.alpha, 3));

        StartList(3);
        var single = Assert.Single(Words);
        var size = single.rectTransform.size;
        Assert.Equal(new Vector2((L.LIST_W - size.X) / 2, (L.LIST_H - size.Y) * -0.5f), single.rectTransform.anchoredPosition);
        Assert.Equal(1, screen.phaseObjCount);
    }

    [Fact]
    public void No_two_things_of_a_page_overlap_so_their_found_frames_never_cross()
    {
        // Taking b with the higher number compares a pair once and never a thing with itself. The
        // comparisons are strict, so boxes that share an edge do not count as overlapping.
        foreach (var page in L.Pages)
            foreach (var a in page)
                foreach (var b in page.Where(b => b.ObjNo > a.ObjNo))
                    Assert.False(a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H,
                        $"things {a.ObjNo} ({a.Caption}) and {b.ObjNo} ({b.Caption}) overlap");
    }

    [Fact]
    public void Only_listed_things_of_the_current_page_are_hit_and_an_unlisted_thing_on_top_hides_one_beneath()
    {
        OpenPlaying();
        // Thing 5 (list 2) laid over thing 6 (list 0), where the book's own pages keep their things apart.
        LayOver(0, 5, 6);
        // This point lies on thing 5 alone, which the current list does not ask for.
        Assert.Null(HitName(InBook(550, 170)));
        Assert.Equal("Target6", HitName(InBook(450, 100)));
        // Thing 6 is listed and lies here too, but thing 5 on top stops the search, so the result
        // is null and not Target6.
        Assert.Null(HitName(InBook(585, 100)));

        // With list 1 the same point hits nothing on page 0, yet gives Target4 once page 1 is up:
        // things of a page not showing are left out.
        StartList(1);
        Assert.Null(HitName(InBook(585, 100)));
        TurnTo(1);
        Assert.Equal("Target4", HitName(InBook(585, 100)));
        // A point 20 left of the book's window hits nothing.
        Assert.Null(HitName(InBook(-20, 100)));
    }

    [Fact]
    public void A_found_thing_turns_its_word_grey_counts_once_and_is_skipped_by_the_hit_test()
    {
        OpenPlaying();
        // Thing 3 laid over thing 12, where the book's own pages keep their things apart.
        LayOver(0, 3, 12);
        var overlap = InBook(200, 150);
        // Both things are listed here, so the upper one, thing 3, is hit first.
        Assert.Equal("Target3", HitName(overlap));
        Headless.Tap(overlap);
        Headless.RunSeconds(0.5f);
        Assert.Equal(3, screen.phaseObjCount);
        Assert.Equal(Screen.FOUND_COLOR, screen.GetTextObj(3)!.GetComponent<Text>()!.color);
        Assert.Equal(1f, screen.pageTargatParents[0]!.Find("Target3")!.Find("Image")!.GetComponent<CanvasGroup>()!.alpha, 3);
        Assert.NotEqual(Screen.FOUND_COLOR, screen.GetTextObj(6)!.GetComponent<Text>()!.color);

        // Thing 3 is found and no longer stops the search, unlike an unlisted thing, so the same
        // point now reaches thing 12 and the count goes from 3 to 2.
        Assert.Equal("Target12", HitName(overlap));
        Headless.Tap(overlap);
        Headless.RunSeconds(0.5f);
        Assert.Equal(2, screen.phaseObjCount);
    }

    [Fact]
    public void The_page_buttons_hide_and_disable_at_the_first_and_last_page()
    {
        OpenPlaying();
        var prev = screen.prevButton!;
        var next = screen.nextButton!;
        Assert.True(prev.GetComponent<CustomButtonBase>()!.Disabled);
        Assert.Equal(0f, prev.GetComponent<CanvasGroup>()!.alpha);
        Assert.False(next.GetComponent<CustomButtonBase>()!.Disabled);
        Assert.Equal(1f, next.GetComponent<CanvasGroup>()!.alpha);

        // Page 2 is the last one, so the two buttons change roles. Disabled switches over along
        // with a fade, which needs its own wait before the alphas are read.
        TurnTo(2);
        Headless.RunSeconds(Screen.PAGE_BUTTON_FADE_DURATION + 0.05f);
        Assert.True(next.GetComponent<CustomButtonBase>()!.Disabled);
        Assert.Equal(0f, next.GetComponent<CanvasGroup>()!.alpha, 3);
        Assert.False(prev.GetComponent<CustomButtonBase>()!.Disabled);
        Assert.Equal(1f, prev.GetComponent<CanvasGroup>()!.alpha, 3);
        Assert.Equal(1f, screen.PageAnimator!.gameObject.Find(Template.PageName(2))!.GetComponent<CanvasGroup>()!.alpha, 3);
    }

    [Fact]
    public void A_page_button_outside_play_does_nothing()
    {
        OpenPlaying();
        // Starts a list change by hand, so that the click arrives outside Mode.Main.
        screen.phaseObjCount = 0;
        screen.SetMode(Screen.Mode.PhaseChange);
        Headless.Step();
        // The handler is called directly, so the screen's own mode check is what has to turn the
        // click away.
        screen.OnButtonClick(screen.nextButton!);
        Headless.RunSeconds(1.2f);
        Assert.Equal(0, screen.page);
        Assert.Equal(Screen.Mode.PhaseChange, screen.activeMode);
        WaitForMain();
    }

    [Fact]
    public void A_turn_during_which_a_find_completes_the_list_leaves_the_list_change_alone()
    {
        OpenPlaying();
        // Three of the four things are found and given time to settle, which leaves one find to
        // complete the list.
        foreach (var objNo in new[] { 6, 3, 12 })
        {
            Headless.Tap(ThingPoint(objNo));
            Headless.RunSeconds(0.3f);
        }
        Headless.Tap(ThingPoint(8));
        // The last find does not change the mode at once, and in that gap the page button still
        // works.
        Assert.Equal(Screen.Mode.Main, screen.activeMode);
        Headless.Tap(Centre(Template.NextButtonRect));
        Assert.Equal(Screen.Mode.ChangePage, screen.activeMode);
        Headless.RunSeconds(0.3f);
        // The find finishes during the turn and takes the mode from ChangePage to PhaseChange.
        Assert.Equal(Screen.Mode.PhaseChange, screen.activeMode);
        // The turn ends here: the page has changed, but the mode must not go back to Main, or play
        // would resume in the middle of the list change.
        Headless.RunSeconds(Screen.PAGE_TURN_WAIT);
        Assert.Equal(1, screen.page);
        Assert.Equal(Screen.Mode.PhaseChange, screen.activeMode);
        WaitForMain();
        Assert.Equal(1, screen.phase);
        Assert.Equal(4, screen.phaseObjCount);
        Assert.Equal(4, Words.Count);
    }

    [Fact]
    public void Played_by_pointer_all_four_lists_win_with_the_clear_effect()
    {
        Analytics.Initialize();
        var events = Analytics.Events.Count;
        OpenPlaying();
        foreach (var list in Screen.phaseDatas)
        {
            foreach (var data in list)
            {
                // A list's things may lie on different pages, so the page is brought up before
                // each tap.
                TurnTo(Thing(data.objNo).Page);
                Headless.Tap(ThingPoint(data.objNo));
                Headless.RunSeconds(0.3f);
            }
            // No further list follows the last one, so Mode.Main would not come back and the wait
            // would fail.
            if (list != Screen.phase3Datas) WaitForMain();
        }
        Assert.True(Headless.RunUntil(() => screen.activeMode == Screen.Mode.GameWin, 120));
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 900), "the screen did not close");
        Assert.Equal(new[] { true }, Closes);
        Assert.Equal(new[] { "select_content content_type=21_Pazzle" }, Analytics.Events.Skip(events));
    }

    [Fact]
    public void In_the_puzzle_collection_its_close_button_closes_it_as_a_loss()
    {
        OpenPlaying(isPuzzleView: true);
        AssertCloseButtonClosesAsLoss();
    }
}
