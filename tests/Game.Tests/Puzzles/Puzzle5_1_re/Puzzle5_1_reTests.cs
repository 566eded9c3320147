/*
 * Plays a photo-matching screen headless and checks its deal, picks, pair flights, three phases
 * and its win or loss. Most tests open the screen through the fixture and drive it with real taps,
 * then read the screen's own lists, counters and mode beside the sound the scene's player started.
 * The helpers find photos and pairs through the screen's current phase, so the same index means
 * another photo once a phase has ended. The table of rows is also tested alone, because the other
 * tests take their pairs and expected positions from it.
 */
using System.Numerics;
using Engine;
using Game.Core.Audio;
using Game.Core.Input;
using Game.Core.State;
using Game.Puzzles.Puzzle5_1_re;
using Xunit;
using Screen = Game.Puzzles.Puzzle5_1_re.Puzzle5_1_re;
using Template = Content.Puzzles.Puzzle5_1_reTemplate;

namespace Game.Tests.Puzzles.Puzzle5_1_re;

public class Puzzle5_1_reTests : LaterPuzzleFixture<Screen>
{
    protected override string PuzzleName => "Puzzle5_1_re";

    protected override bool IsPlayMode => screen.activeMode == Screen.Mode.Main;

    private AudioClip? Clip(Screen.SEType se) => screen.seAudioClips[(int)se];

    /// <summary>
    /// Looks the photo up at each call, so a call made after the phase has advanced gives the new
    /// phase's photo. A test that needs one particular photo later has to keep the object or index
    /// the list by a fixed phase.
    /// </summary>
    private ImageObj Photo(int index) => screen.imageObjList[screen.phase][index]!;

    private static Vector2 PointOf(ImageObj photo)
    {
        // Anchored positions count y upward, so a photo lower on the table has a more negative Y;
        // subtracting it turns that into a distance down from the table's top. A photo resting at
        // (595, -219) is tapped 595 right of and 219 below the table's corner.
        var p = photo.rectTransform.anchoredPosition;
        return At(Template.Table.x + p.X, Template.Table.y - p.Y);
    }

    /// <summary>Clicks a photo of the current phase and gives the clip the scene's player started.</summary>
    private AudioClip? Pick(int index)
    {
        // Without clearing first, a clip left by an earlier pick would pass for the result of this
        // tap.
        ClearSound();
        Headless.Tap(PointOf(Photo(index)));
        return Source.clip;
    }

    /// <summary>The indexes of the current phase's pairs, pair by pair.</summary>
    private IEnumerable<(int, int)> Pairs() =>
        Enumerable.Range(0, 4).Select(k =>
        {
            // The phase is read as each pair is asked for, not when the method is called. A loop
            // that picks while it enumerates still works, since the fourth pair is handed out
            // before its own picks can end the phase. A row with a negative pair number fits no k
            // and is left out.
            var rows = Screen.imageObjDataList[screen.phase];
            var both = Enumerable.Range(0, rows.Length).Where(i => rows[i].pairNo == k).ToArray();
            return (both[0], both[1]);
        });

    /// <summary>
    /// The row counts add up to 8 + 8 + 9 = 25, which matches the picture numbers 0 to 24 used once
    /// each. The odd ninth row of the last phase is the one without a partner.
    /// </summary>
    [Fact]
    public void The_table_holds_four_pairs_of_different_pictures_a_phase_and_picture_20_in_none()
    {
        Assert.Equal(new[] { 8, 8, 9 }, Screen.imageObjDataList.Select(p => p.Length));
        Assert.Equal(new Vector2(520, -164), Screen.imageObjDataList[0][0].position);
        Assert.Equal(new Vector2(675, -353), Screen.imageObjDataList[2][3].position);
        Assert.Equal(new Vector2(225, -14), Screen.imageObjDataList[2][8].position);
        foreach (var rows in Screen.imageObjDataList)
        {
            Assert.All(rows, r => Assert.Equal(r.spriteNo, r.maskSpriteNo));
            for (var k = 0; k < 4; k++)
            {
                var pair = rows.Where(r => r.pairNo == k).ToArray();
                Assert.Equal(2, pair.Length);
                Assert.NotEqual(pair[0].spriteNo, pair[1].spriteNo);
            }
        }
        Assert.Equal(new[] { 20 }, Screen.imageObjDataList.SelectMany(p => p).Where(r => r.pairNo < 0).Select(r => r.spriteNo));
        // Sorting before the comparison makes one check catch both a repeated and a missing
        // picture number.
        Assert.Equal(Enumerable.Range(0, 25), Screen.imageObjDataList.SelectMany(p => p).Select(r => r.spriteNo).Order());
    }

    [Fact]
    public void The_deal_starts_at_index_0_one_photo_every_fifth_of_a_second_each_with_its_sound_and_later_ones_on_top()
    {
        OpenShown();
        Assert.True(Headless.RunUntil(() => screen.activeMode == Screen.Mode.PhaseStart, 60));
        var photos = screen.imageObjList[0];
        // All made on the pile, disabled; phase 0's photo 0 made last, on top.
        Assert.Equal(photos[0]!.gameObject, screen.ImageObjParent!.Children.Last());
        Assert.All(photos, p => Assert.True(p!.Disabled));
        // A photo is enabled and put under the moving parent when its flight starts, so its parent
        // tells a waiting photo from a dealt one.
        Assert.True(Headless.RunUntil(() => photos[0]!.gameObject.Parent == screen.moveParent, 120));
        Assert.False(photos[0]!.Disabled);
        Assert.Equal(Clip(Screen.SEType.S019), Source.clip);
        // The next photo still waits on the pile, its bottom left corner on the pile's point.
        Assert.Equal(screen.ImageObjParent, photos[1]!.gameObject.Parent);
        Assert.Equal(new Vector2(75, -474 + 55), photos[1]!.rectTransform.anchoredPosition);
        // 0.15 s and then 0.06 s bracket the fifth of a second: at about 0.15 s photo 1 still
        // waits, at about 0.21 s it has left.
        Headless.RunSeconds(0.15f);
        Assert.Equal(screen.ImageObjParent, photos[1]!.gameObject.Parent);
        Headless.RunSeconds(0.06f);
        Assert.Equal(screen.moveParent, photos[1]!.gameObject.Parent);
        Assert.False(GateOn());

        WaitForPlay();
        // Later children are drawn on top. The pile had photo 0 last, but each photo rejoins the
        // parent after its flight, so the finished deal stands in index order.
        var order = screen.ImageObjParent!.Children.TakeLast(8).ToList();
        Assert.Equal(photos.Select(p => p!.gameObject), order);
        for (var i = 0; i < 8; i++)
        {
            // A row holds the photo's top left corner while the object is placed by its middle,
            // hence the added (75, -55). Row 0 at (520, -164) puts the photo at (595, -219).
            var top = Screen.imageObjDataList[0][i].position;
            Assert.Equal(top + new Vector2(75, -55), photos[i]!.rectTransform.anchoredPosition);
        }
    }

    [Fact]
    public void A_photo_clicked_twice_is_unpicked_and_two_of_different_pairs_are_unpicked_at_once()
    {
        OpenPlaying();
        Assert.Equal(Clip(Screen.SEType.S029), Pick(0));
        Assert.True(Photo(0).Checked);
        Assert.Equal(1, screen.checkCount);
        Assert.Equal(Clip(Screen.SEType.S029), Pick(0));
        Assert.False(Photo(0).Checked);
        Assert.Equal(0, screen.checkCount);
        Assert.All(screen.checkObjs, Assert.Null);

        // Photos 0 and 1 are of pairs 1 and 2.
        Pick(0);
        // The mismatch plays the same clip as a plain pick, so only the checks and counters below
        // show that both photos were dropped.
        Assert.Equal(Clip(Screen.SEType.S029), Pick(1));
        Assert.False(Photo(0).Checked);
        Assert.False(Photo(1).Checked);
        Assert.Equal(0, screen.checkCount);
        Assert.Equal(0, screen.phasePairCount);
        // A second is left for a wrongly started flight to show itself before the position is
        // read.
        Headless.RunSeconds(1f);
        Assert.Equal(Screen.imageObjDataList[0][1].position + new Vector2(75, -55), Photo(1).rectTransform.anchoredPosition);
    }

    [Fact]
    public void A_pair_flies_to_the_discard_place_and_is_hit_no_more_and_the_fourth_pair_turns_input_off_at_once()
    {
        OpenPlaying();
        var pairs = Pairs().ToList();
        var (a, b) = pairs[0];
        Pick(a);
        // A match plays the clip of the deal instead of the pick clip, which is how the sound
        // tells a match from a mismatch.
        Assert.Equal(Clip(Screen.SEType.S019), Pick(b));
        Assert.Equal(1, screen.phasePairCount);
        Assert.False(Photo(a).targetEnable);
        Headless.RunSeconds(Screen.PHOTHO_MOVE_DURATION + 0.1f);
        // The discard place has its corner at (0, 0), so a photo's middle comes to rest at (75,
        // -55).
        Assert.Equal(new Vector2(75, -55), Photo(a).rectTransform.anchoredPosition);
        Assert.Equal(new Vector2(75, -55), Photo(b).rectTransform.anchoredPosition);
        Assert.Equal(screen.ImageObjParent, Photo(b).gameObject.Parent);
        // Tapping the discard place picks nothing.
        Headless.Tap(PointOf(Photo(a)));
        Assert.Equal(0, screen.checkCount);

        foreach (var (c, d) in pairs.Skip(1).Take(2))
        {
            Pick(c);
            Pick(d);
        }
        var (e, f) = pairs[3];
        Pick(e);
        Pick(f);
        Assert.False(GateOn());
        Assert.Equal(Screen.Mode.PhaseClear, screen.activeMode);
        // Two frames on, the last photo is still flying, which shows that input went off at the
        // pick and not at the landing.
        Headless.Step(2);
        Assert.Equal(screen.moveParent, Photo(f).gameObject.Parent);
    }

    [Fact]
    public void Three_phases_end_the_game_with_the_unpaired_photo_fading_out_with_the_rest_and_a_win()
    {
        Analytics.Initialize();
        // Counting beforehand lets the last check look only at events logged by this run.
        var events = Analytics.Events.Count;
        OpenPlaying();
        for (var p = 0; p < 3; p++)
        {
            if (p > 0) WaitForPlay();
            Assert.Equal(p, screen.phase);
            if (p == 2)
            {
                // The photo of no pair never matches, whichever photo it is picked with.
                Pick(3);
                Pick(0);
                Assert.Equal(0, screen.phasePairCount);
                Assert.False(Photo(3).Checked);
            }
            foreach (var (a, b) in Pairs())
            {
                Pick(a);
                Pick(b);
            }
        }
        Assert.True(Headless.RunUntil(() => screen.activeMode == Screen.Mode.GameEnd, 120));
        var lone = screen.imageObjList[2][3]!;
        // The lone photo was never taken: it is still a target and still on its own place, so it
        // can vanish only through the fade of the parent's group.
        Assert.True(lone.targetEnable);
        Assert.Equal(Screen.imageObjDataList[2][3].position + new Vector2(75, -55), lone.rectTransform.anchoredPosition);
        Headless.RunSeconds(2.1f);
        Assert.Equal(0f, screen.ImageObjParent!.GetComponent<CanvasGroup>()!.alpha, 2);
        Assert.Equal(1f, screen.endImage!.GetComponent<CanvasGroup>()!.alpha, 2);
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 900), "the screen did not close");
        Assert.Equal(new[] { true }, Closes);
        Assert.Equal(new[] { "select_content content_type=26_Pazzle" }, Analytics.Events.Skip(events));
    }

    [Fact]
    public void A_click_on_another_button_plays_the_pick_sound_only()
    {
        OpenPlaying();
        ClearSound();
        // The handler is called directly with an object that is no photo; the sound comes before
        // any pick is counted.
        screen.OnButtonClick(new SceneObject("Other", screen.gameObject));
        Assert.Equal(Clip(Screen.SEType.S029), Source.clip);
        Assert.Equal(0, screen.checkCount);
        Assert.Equal(Screen.Mode.Main, screen.activeMode);
    }

    [Fact]
    public void In_the_puzzle_collection_its_close_button_closes_it_as_a_loss()
    {
        AssertCloseButtonLoses(1020 + 52, 29 + 24);
    }

    [Fact]
    public void In_the_puzzle_collection_its_close_button_acts_while_the_photos_are_dealt_with_input_off() =>
        AssertCloseButtonLosesWhile(() => screen.activeMode == Screen.Mode.PhaseStart, 1020 + 52, 29 + 24);
}
