/*
 * Plays the word puzzle through a headless host: two taps swap two letter tiles until the row
 * reads the word, and five words make a win. Tiles are known by number, which is the letter's
 * index in the solved word, and by slot, which is where they stand now; Row turns the one into the
 * other for comparison. SolveWord plays a whole word through Swap, and the screen then passes
 * through PhaseEnd to the next word or to its close. Timing checks count fixed steps of the host.
 */
using Engine;
using Game.Core.Audio;
using Game.Core.State;
using Game.Puzzles.Puzzle2_2;
using Game.UI.Windows;
using Xunit;
using Screen = Game.Puzzles.Puzzle2_2.Puzzle2_2;
using Template = Content.Puzzles.Puzzle2_2Template;

namespace Game.Tests.Puzzles.Puzzle2_2;

public class Puzzle2_2Tests : PuzzleFixture
{
    private Screen screen = null!;

    private void OpenPlaying(bool isPuzzleView = false, bool assetsComplete = true)
    {
        GlobalStates.isPuzzleView = isPuzzleView;
        screen = (Screen)Open("Puzzle2_2")!;
        // A test that removes a picture on purpose passes false, since the error line is then
        // expected.
        if (assetsComplete) Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error);
        ReadMessageWindow();
        WaitForMain();
    }

    /// <summary>
    /// Input comes back separately from the mode, so both are awaited; a tap sent in between would
    /// be lost.
    /// </summary>
    private void WaitForMain() =>
        Assert.True(Headless.RunUntil(() => screen.activeMode == Screen.Mode.Main && Gate.inputEnable, 900), $"still in {screen.activeMode}");

    private Game.Core.Input.GameInputTarget Gate => screen.GetComponent<Game.Core.Input.GameInputTarget>()!;

    private int Len => Screen.startWords[screen.phase].Length;

    private void TapSlot(int slot) =>
        Tap(Template.WordArea.x + Screen.GetWordX(Len, slot) + Screen.WORD_W / 2, Template.WordArea.y + Screen.WORD_Y + Screen.WORD_H / 2);

    /// <summary>
    /// Reads the letters from left to right: the number of the tile in each slot indexes the solved
    /// word. Two tiles with the same letter look alike here.
    /// </summary>
    private string Row() => string.Concat(Enumerable.Range(0, Len).Select(s => Screen.wordStrings[screen.phase][screen.GetWordNoWithPos(s)]));

    private void Swap(int a, int b)
    {
        // The first tap lifts a tile, and the second, on another slot, must start the move at
        // once.
        TapSlot(a);
        Headless.Step(2);
        TapSlot(b);
        Assert.Equal(Screen.Mode.Move, screen.activeMode);
    }

    /// <summary>Swaps letters into place from the left until the row reads the word; the last swap starts its end.</summary>
    private void SolveWord()
    {
        var word = Screen.wordStrings[screen.phase];
        for (var s = 0; s < word.Length; s++)
        {
            if (Row()[s] == word[s]) continue;
            // Takes a tile with the needed letter, but not one already in its right slot. For the
            // word ABA and the row BAA, slot 0 needs A: slot 1 is chosen, as the A in slot 2 is
            // right, and one swap finishes. Row and word hold the same letters, so a match is
            // found.
            var t = Enumerable.Range(s + 1, word.Length - s - 1).First(t => Row()[t] == word[s] && Row()[t] != word[t]);
            Swap(s, t);
            Headless.RunSeconds(0.45f);
            // The finishing swap leads to PhaseEnd, where waiting for Main would run on into the
            // next word.
            if (screen.activeMode == Screen.Mode.PhaseEnd) return;
            WaitForMain();
        }
    }

    private static string? PlayingClip()
    {
        var source = SE.GetInstance()?.audioSource;
        return source != null && source.isPlaying ? source.clip?.name : null;
    }

    [Fact]
    public void Every_start_row_differs_from_its_word_and_the_first_reads_ニアジボリ_in_slots_225_5_to_565_5()
    {
        for (var p = 0; p < Screen.PHASE_MAX; p++)
        {
            Assert.Equal(Screen.wordStrings[p].Length, Screen.startWords[p].Length);
            Assert.NotEqual(Screen.wordStrings[p], Screen.NumArrayToWord(Screen.startWords[p], Screen.wordStrings[p]));
        }
        // Slots are 85 apart and rows of different length share a centre: 225.5 to 565.5 and 13 to
        // 778 both have 395.5 as their middle.
        Assert.Equal(new[] { 225.5f, 310.5f, 395.5f, 480.5f, 565.5f }, Enumerable.Range(0, 5).Select(i => Screen.GetWordX(5, i)));
        Assert.Equal(13f, Screen.GetWordX(10, 0));
        Assert.Equal(778f, Screen.GetWordX(10, 9));

        OpenPlaying();
        Assert.Equal("ニアジボリ", Row());
        Assert.False(screen.CheckPhaseEnd());
        foreach (var tile in screen.wordParent!.Children)
            Assert.Equal(Screen.GetWordX(5, tile.GetComponent<WordObj>()!.pos), tile.rect.anchoredPosition.X);
    }

    [Fact]
    public void A_second_tap_on_the_lifted_tile_lowers_it_from_where_it_is_without_a_jump()
    {
        OpenPlaying();
        var tile = screen.GetObjWithWordNo(screen.GetWordNoWithPos(0))!;
        TapSlot(0);
        Assert.Equal(Screen.startWords[0][0], screen.selectWordNo[0]);
        // Four steps leave the tile between its rest and its full lift at -115, so a lowering that
        // began from either end would show as a jump.
        Headless.Step(4);
        var y = tile.rect.anchoredPosition.Y;
        Assert.InRange(y, -Screen.WORD_Y + 1, -115f - 1);
        TapSlot(0);
        Assert.Equal(-1, screen.selectWordNo[0]);
        Assert.InRange(tile.rect.anchoredPosition.Y, -Screen.WORD_Y, -115f);
        // The tap itself may move the tile by less than 5; the rest of the way takes time.
        Assert.True(MathF.Abs(y - tile.rect.anchoredPosition.Y) < 5f);
        Headless.RunSeconds(0.3f);
        Assert.Equal(-Screen.WORD_Y, tile.rect.anchoredPosition.Y, 3);
        Assert.Equal(Screen.Mode.Main, screen.activeMode);
    }

    [Fact]
    public void Swapping_the_two_equal_letters_of_the_second_word_goes_back_to_Main_and_the_pen_sounds_at_its_times()
    {
        OpenPlaying();
        SolveWord();
        Assert.Equal(Screen.Mode.PhaseEnd, screen.activeMode);
        Assert.False(Gate.inputEnable);
        var frames = 0;
        // Counts steps until the pen is heard, with a cap so that a missing sound fails the test
        // instead of hanging it. The expected time is about 1.78 s.
        while (PlayingClip() != "S037" && frames < 600) { Headless.Step(); frames++; }
        // 0.3 s, 1.2 s of sinking, then 17/60 s into the pen's clip.
        Assert.InRange(frames * HeadlessHost.FixedStep, 1.5f + 17f / 60f - 0.05f, 1.5f + 17f / 60f + 0.1f);
        var playing = 0;
        while (PlayingClip() == "S037" && playing < 600) { Headless.Step(); playing++; }
        // The sound starts at frame 17 of a clip of 140 frames, so it lasts at least 2.05 s, with
        // 0.35 s allowed on top.
        Assert.InRange(playing * HeadlessHost.FixedStep, (140f - 17f) / 60f, (140f - 17f) / 60f + 0.35f);

        WaitForMain();
        Assert.Equal(1, screen.phase);
        var row = Row();
        var first = row.IndexOf('ル');
        var second = row.LastIndexOf('ル');
        Assert.NotEqual(first, second);
        // The two tiles change places but the letters read the same. The move must still end in
        // Main, since the word is not yet solved.
        Swap(first, second);
        Headless.RunSeconds(0.45f);
        Assert.Equal(Screen.Mode.Main, screen.activeMode);
        Assert.Equal(row, Row());
    }

    [Fact]
    public void Exactly_one_noise_overlay_shows_in_each_frame_also_under_the_help()
    {
        GlobalStates.isPuzzleView = false;
        // Opened without OpenPlaying, which would read the message window away: the noise has to
        // run beneath it.
        screen = (Screen)Open("Puzzle2_2")!;
        Assert.Equal(Template.NOISE_COUNT, screen.noises.Count);
        var seen = new HashSet<int>();
        for (var i = 0; i < 60; i++)
        {
            Headless.Step();
            var shown = Enumerable.Range(0, screen.noises.Count).Where(n => screen.noises[n].activeSelf).ToList();
            Assert.Single(shown);
            seen.Add(shown[0]);
        }
        Assert.True(MessageWindow.GetInstance()!.isShow);
        Assert.True(seen.Count > 1);
    }

    [Fact]
    public void All_five_words_solved_play_the_clear_effect_and_the_story_hears_a_win()
    {
        Analytics.Initialize();
        var events = Analytics.Events.Count;
        OpenPlaying();
        for (var p = 0; p < Screen.PHASE_MAX; p++)
        {
            Assert.Equal(p, screen.phase);
            SolveWord();
            Assert.True(Headless.RunUntil(() => screen.activeMode != Screen.Mode.PhaseEnd, 900));
            // No further word follows the last one, so Main does not come back after it.
            if (p < Screen.PHASE_MAX - 1) WaitForMain();
        }
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 900), "the screen did not close");
        Assert.Equal(new[] { true }, Closes);
        Assert.Equal(new[] { "select_content content_type=09_Pazzle" }, Analytics.Events.Skip(events));
    }

    [Fact]
    public void A_missing_tile_picture_writes_its_error_line_and_the_word_can_still_be_finished()
    {
        // The loader's root is shared by all tests, so it is kept here and put back in the finally
        // block even when an assertion fails.
        var original = Bundles.Loader.Root;
        var root = Path.Combine(Path.GetTempPath(), "puzzle2_2-missing-" + Guid.NewGuid().ToString("N"));
        var bundle = Directory.CreateDirectory(Path.Combine(root, Template.BUNDLE)).FullName;
        // Every other bundle as it is; only this one lacks a tile of the first word.
        foreach (var dir in Directory.EnumerateDirectories(original))
            if (Path.GetFileName(dir) != Template.BUNDLE)
                Directory.CreateSymbolicLink(Path.Combine(root, Path.GetFileName(dir)), dir);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(original, Template.BUNDLE)))
            if (!Path.GetFileName(file).StartsWith("puzzle2-2-g1-3-", StringComparison.Ordinal))
                File.Copy(file, Path.Combine(bundle, Path.GetFileName(file)));
        try
        {
            Bundles.Loader.Root = root;
            OpenPlaying(assetsComplete: false);
            Assert.Contains(Log.Lines, l => l.Level == LogLevel.Error && l.Line == "Asset Load Error: puzzle2-2-g1-3-l");
            Assert.Equal(5, screen.wordParent!.childCount);
            // Numbers count from 0, so the picture named 3 belongs to tile 2. The tile is still
            // made, only without a sprite.
            var blank = screen.GetObjWithWordNo(2)!.Find(WordObj.FACE_NAME)!.GetComponent<Image>()!;
            Assert.Null(blank.sprite);
            SolveWord();
            Assert.Equal(Screen.Mode.PhaseEnd, screen.activeMode);
        }
        finally
        {
            // The root is restored before the folder goes. The recursive delete removes the links
            // to the other bundles, not the bundles they point to.
            Bundles.Loader.Root = original;
            Directory.Delete(root, true);
        }
    }

    [Fact]
    public void In_the_puzzle_collection_its_close_button_closes_it_as_a_loss()
    {
        OpenPlaying(isPuzzleView: true);
        Tap(1012 + 56, 29 + 24);
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 120));
        Assert.Equal(new[] { false }, Closes);
    }

    [Fact]
    public void The_screen_s_own_pointer_handlers_report_whether_the_mode_is_Main()
    {
        OpenPlaying();
        Assert.Equal(Screen.Mode.Main, screen.activeMode);
        AssertPointerTaken(screen, true);
        // The mode is set by hand, so no word has to be solved to see the handlers refuse the
        // pointer outside Main.
        screen.SetMode(Screen.Mode.PhaseEnd);
        screen.modeState[0] = 1;
        AssertPointerTaken(screen, false);
    }
}
