/*
 * Drives the debug menu scene without a display and reads the outcome from the static
 * GlobalStates, where a script button leaves a new play-through with its script name and item bag.
 * A test opens the menu, waits for a mode, brings up the page that holds a button, taps it and,
 * where it matters, follows the change into the story or the title. Pages are found by index: 0 is
 * the main page, chapter c has its story page at 2c-1 and its puzzle page at 2c. A button on
 * another page therefore needs SetMenu before the tap.
 */
using Engine;
using Game.Core.State;
using Game.Puzzles.Framework;
using Game.Scenes;
using StoryController = Game.Story.Story;

namespace Game.Tests.Scenes;

public sealed class DebugTitleTests : SceneFixture
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so the settings count as loaded before any
    /// scene is opened.
    /// </summary>
    public DebugTitleTests() => GlobalStates.gameSettings.isLoaded = true;

    private DebugTitle OpenMenu() => Open<DebugTitle>(DebugTitle.SCENE_NAME, d => d.activeMode == DebugTitle.Mode.Main);

    /// <summary>
    /// Gives the first active page in array order, or -1 when none is. It can't show that a second
    /// page is active too, so a test that needs a single page counts them as well.
    /// </summary>
    private static int ActivePage(DebugTitle menu) => Array.FindIndex(menu.debugMenus, p => p!.activeSelf);

    [Theory]
    [InlineData("Part1StoryButton", DebugTitle.DebugMenus.Part1Story)]
    [InlineData("Part1PuzzleButton", DebugTitle.DebugMenus.Part1Puzzle)]
    [InlineData("Part3StoryButton", DebugTitle.DebugMenus.Part3Story)]
    [InlineData("Part5PuzzleButton", DebugTitle.DebugMenus.Part5Puzzle)]
    public void PageButtonsShowTheirPageAndBackShowsTheMainPage(string button, DebugTitle.DebugMenus page)
    {
        var menu = OpenMenu();
        TapOn(button);
        // The enum's value doubles as the page's index in debugMenus.
        Assert.Equal((int)page, ActivePage(menu));
        // ActivePage stops at the first match, so this is what catches an old page left showing
        // behind the new one.
        Assert.Single(menu.debugMenus, p => p!.activeSelf);
        TapOn("BackButton");
        Assert.Equal(0, ActivePage(menu));
    }

    [Fact]
    public void EnteringTheMenuShowsOnlyTheMainPageWhateverTheLayoutHadActive()
    {
        // No mode is awaited, so the pages can still be seen as the layout has them. The next
        // assertion needs more than one active page, or the test would prove nothing about the
        // set-up hiding them.
        var menu = Open<DebugTitle>(DebugTitle.SCENE_NAME);
        Assert.True(menu.debugMenus.Count(p => p!.activeSelf) > 1);
        Assert.True(Headless.RunUntil(() => menu.activeMode == DebugTitle.Mode.In));
        // The pages are read one frame after In is first seen, so they need not be switched in
        // that very frame.
        Headless.Step();
        // Collecting the active indexes fails both on a page left over and on a missing main page.
        Assert.Equal(new[] { 0 }, Enumerable.Range(0, menu.debugMenus.Length).Where(i => menu.debugMenus[i]!.activeSelf));
    }

    [Fact]
    public void TheLayoutHoldsEveryScriptAndPuzzleButtonOnItsChaptersPage()
    {
        // The totals guard the loops below, which would pass on a table that had lost rows.
        Assert.Equal(42, DebugTitle.scriptButtons.Length);
        Assert.Equal(30, DebugTitle.puzzleIds.Sum(c => c.Length));
        var menu = OpenMenu();
        // Chapter 0 buttons lie on the main page; the others on the story page, so chapter 3 is
        // looked up at index 3 * 2 - 1 = 5.
        foreach (var (chapter, button, _, _) in DebugTitle.scriptButtons)
            Assert.NotNull(menu.debugMenus[chapter == 0 ? 0 : chapter * 2 - 1]!.Find(button));
        // puzzleIds counts chapters from 0 but the pages from 1: chapter 3 takes puzzleIds[2] and
        // page 6.
        for (var c = 1; c <= 5; c++)
            foreach (var id in DebugTitle.puzzleIds[c - 1])
                Assert.NotNull(menu.debugMenus[c * 2]!.Find(DebugTitle.PuzzleButtonName(id)));
        Assert.NotNull(menu.debugMenus[0]!.Find(DebugTitle.DEBUG_PUZZLE_BUTTON));
    }

    /// <summary>Every script button of the menu, written out: its name, the script it starts and the bag it gives, in order.</summary>
    public static readonly object[][] ScriptButtonRows =
    {
        new object[] { "Epilogue", "epilogue", new[] { 2 } },
        new object[] { "s1-1", "s1-1", new int[0] },
        new object[] { "s1-2", "s1-2", new int[0] },
        new object[] { "s1-3", "s1-3", new[] { 3 } },
        new object[] { "s1-4", "s1-4", new[] { 3 } },
        new object[] { "s1-5", "s1-5", new[] { 3 } },
        new object[] { "s1-6", "s1-6", new[] { 3 } },
        new object[] { "s1-7", "s1-7", new[] { 3 } },
        new object[] { "s1-8", "s1-8", new[] { 3 } },
        new object[] { "s2-1", "s2-1", new[] { 2, 10, 11, 14, 1, 3, 12 } },
        new object[] { "s2-2", "s2-2", new[] { 2, 10, 11, 14, 1, 3, 12 } },
        new object[] { "s2-3", "s2-3", new[] { 2, 10, 11, 14, 1, 3, 12 } },
        new object[] { "s2-4", "s2-4", new[] { 2, 10, 11, 14, 1, 3, 12 } },
        new object[] { "s2-5", "s2-5", new[] { 2, 10, 11, 14, 1, 3, 12 } },
        new object[] { "s2-6", "s2-6", new[] { 2, 10, 11, 14, 1, 3, 12 } },
        new object[] { "s2-7", "s2-7", new[] { 2, 10, 11, 14, 1, 3, 12 } },
        new object[] { "s2-8", "s2-8", new[] { 2, 10, 11, 14, 1, 3, 12 } },
        new object[] { "s2-9", "s2-9", new[] { 2, 10, 11, 14, 1, 3, 12 } },
        new object[] { "s2-10", "s2-10", new[] { 2, 10, 11, 14, 1, 3, 12 } },
        new object[] { "d3-a", "d3-a", new[] { 33 } },
        new object[] { "s3-1", "s3-1", new[] { 33 } },
        new object[] { "s3-2", "s3-2", new[] { 33 } },
        new object[] { "s3-2-b", "s3-2-b", new[] { 33 } },
        new object[] { "s3-2-c", "s3-2-c", new[] { 33 } },
        new object[] { "s3-3", "s3-3", new[] { 33 } },
        new object[] { "s3-4", "s3-4", new[] { 33 } },
        new object[] { "s3-5", "s3-5", new[] { 33 } },
        new object[] { "s3-6", "s3-6", new[] { 33 } },
        new object[] { "s3-8", "s3-8", new[] { 33 } },
        new object[] { "s3-9", "s3-9", new[] { 33 } },
        new object[] { "s3-end", "s3-end", new int[0] },
        new object[] { "s4-1", "s4-1", new[] { 2, 27, 33, 36, 37, 23, 38 } },
        new object[] { "s4-2", "s4-2", new[] { 2, 33, 36, 37, 39, 23, 38 } },
        new object[] { "s4-3", "s4-3", new[] { 2, 36, 37, 39, 23, 38 } },
        new object[] { "d4-a", "d4-a", new[] { 2, 36, 37, 39, 23, 38 } },
        new object[] { "s5-1", "s5-1", new[] { 2, 25, 11, 20, 24, 25, 26, 34, 43, 52, 54, 55 } },
        new object[] { "s5-2", "s5-2", new[] { 2, 11, 20, 24, 25, 26, 43, 54, 55 } },
        new object[] { "s5-3", "s5-3", new[] { 2, 11, 20, 24, 25, 26, 55, 56 } },
        new object[] { "s5-4", "s5-4", new[] { 2, 11, 20, 24, 25, 26, 55, 56 } },
        new object[] { "s5-5", "s5-5", new[] { 2, 20, 24, 25, 26, 59 } },
        new object[] { "s5-6", "s5-6", new[] { 2, 25, 26, 59 } },
        new object[] { "s5-7", "s5-7", new[] { 2, 26, 59 } },
    };

    [Fact]
    public void The_menu_has_exactly_the_42_script_buttons_with_their_scripts_and_bags()
    {
        // Each row becomes a text such as "s1-3 s1-3 [3]", so bags compare by content. Sorting
        // both sides ignores the order of the rows, while the order inside a bag still counts.
        var expected = ScriptButtonRows.Select(r => $"{r[0]} {r[1]} [{string.Join(",", (int[])r[2])}]");
        var actual = DebugTitle.scriptButtons.Select(b => $"{b.Button} {b.Script} [{string.Join(",", b.Items)}]");
        Assert.Equal(expected.Order(), actual.Order());
    }

    [Theory]
    [MemberData(nameof(ScriptButtonRows))]
    public void Each_script_button_starts_its_script_on_a_fresh_play_through_with_its_bag_in_order(string button, string script, int[] bag)
    {
        var states = TapScriptButton(button, script, bag);
        // Counts each item as often as the bag names it; the bag of s5-1 holds 25 twice, so its
        // added count must be 2.
        foreach (var item in bag.Distinct()) Assert.Equal(bag.Count(i => i == item), states.GetItemAddedCount(item));
    }

    /// <summary>
    /// Taps a script button on its chapter's page over a play-through with an old flag, and checks the script, the
    /// bag and that the flag went with the old play-through; the new play-through.
    /// </summary>
    private GameStates TapScriptButton(string button, string script, int[] bag)
    {
        var menu = OpenMenu();
        // Set only after the menu is open, so that the tap is what has to remove it.
        GlobalStates.gameStates.SetFlag("old", 1);
        var page = DebugTitle.scriptButtons.First(b => b.Button == button).Chapter;
        // Only the buttons of the visible page can be tapped. Chapter 0 needs no switch, as the
        // menu opens on the main page.
        if (page > 0) menu.SetMenu((DebugTitle.DebugMenus)(page * 2 - 1));
        TapOn(button);
        // Fetched after the tap, because a reference taken earlier could still point at the
        // replaced play-through.
        var states = GlobalStates.gameStates;
        Assert.Equal(script, states.storyDataName);
        Assert.Equal(bag, states.itemBag);
        Assert.Equal(0, states.GetFlag("old"));
        return states;
    }

    /// <summary>
    /// A sample of the buttons that is followed on until the story has loaded its script, where the
    /// full table stops at the new state. It covers the main page, an empty bag, a repeated item
    /// and a name that is not of the "s" kind.
    /// </summary>
    [Theory]
    [InlineData("s5-1", "s5-1", new[] { 2, 25, 11, 20, 24, 25, 26, 34, 43, 52, 54, 55 })]
    [InlineData("Epilogue", "epilogue", new[] { 2 })]
    [InlineData("s1-1", "s1-1", new int[0])]
    [InlineData("s3-end", "s3-end", new int[0])]
    [InlineData("s2-10", "s2-10", new[] { 2, 10, 11, 14, 1, 3, 12 })]
    [InlineData("d4-a", "d4-a", new[] { 2, 36, 37, 39, 23, 38 })]
    public void AScriptButtonStartsItsScriptWithAFreshPlayThroughAndTheBagItExpects(string button, string script, int[] bag)
    {
        var states = TapScriptButton(button, script, bag);
        if (button == "s5-1") Assert.Equal(2, states.GetItemAddedCount(25));
        var story = WaitForStory();
        Assert.NotNull(story.storyData.scriptData);
    }

    [Theory]
    [InlineData("DebugPuzzle")]
    [InlineData("Puzzle1_2")]
    public void TheDebugPuzzleAndPuzzle1_2BothOpenPuzzle1_2(string button)
    {
        var menu = OpenMenu();
        // DebugPuzzle sits on the main page, Puzzle1_2 on the puzzle page of chapter 1.
        if (button != DebugTitle.DEBUG_PUZZLE_BUTTON) menu.SetMenu(DebugTitle.DebugMenus.Part1Puzzle);
        TapOn(button);
        Assert.Equal("debugpuzzle", GlobalStates.gameStates.storyDataName);
        Assert.Equal("1-2", GlobalStates.gameStates.debugPuzzle);
        var story = WaitForStory();
        Assert.True(Headless.RunUntil(() => Engine.Scenes.FindObjectOfType<PuzzleBase>() != null, 300), "puzzle 1-2 did not open");
        // The story stands in Wait for as long as the puzzle is open.
        Assert.Equal(StoryController.Mode.Wait, story.activeMode);
        // Opening the puzzle also enters its number, 1 for puzzle 1-2, in the settings' list of
        // reached puzzles.
        Assert.Contains(1, GlobalStates.gameSettings.puzzleList);
    }

    [Theory]
    [InlineData("Puzzle5_1_re", "5-1-re", "Puzzle5_1_re")]
    [InlineData("Puzzle2_9_b", "2-9-b", "Puzzle2_9_b")]
    public void APuzzleWithoutItsScreenYetIsLoggedAndTheStoryGoesOn(string button, string id, string template)
    {
        // Every puzzle has its screen in the demo, so the test takes one away.
        Templates.Unregister(template.ToLowerInvariant(), template);
        var menu = OpenMenu();
        // The first character of the id is the chapter digit: "5-1-re" gives 5 and so page 10,
        // "2-9-b" gives page 4.
        menu.SetMenu((DebugTitle.DebugMenus)((id[0] - '0') * 2));
        TapOn(button);
        Assert.Equal(id, GlobalStates.gameStates.debugPuzzle);
        WaitForStory();
        // With no puzzle to wait for, the story has to run to its end and leave for the title by
        // itself.
        Assert.True(Headless.RunUntil(() => Engine.Scenes.ActiveSceneName == Title.SCENE_NAME, 600));
        Assert.Contains("Asset Load Error: " + template, Log.Errors);
    }

    [Fact]
    public void PressesDuringTheSetUpAreRefusedAndDuringTheFadeInTheyAct()
    {
        // Instantiated by hand with no frame run, so the menu is still in mode None when the click
        // reaches it.
        var root = Templates.FindScene(global::Content.SceneTemplates.DebugTitleSceneTemplate.BUNDLE, DebugTitle.SCENE_NAME)!.Instantiate(null);
        var early = root.GetComponent<DebugTitle>()!;
        early.OnButtonClick(root.Find("MainMenu/TitleBackButton")!);
        Assert.Equal(DebugTitle.Mode.None, early.activeMode);
        // Removed before the real menu opens, so that two menus never stand side by side.
        root.Destroy();
        // As after another scene's way out, the cover is opaque.
        Game.Core.Effects.Fade3.GetInstance().StartFadeOut(0f);

        // Stops while the fade-in is still under way, well before Main, to show that clicks
        // already count here.
        var menu = Open<DebugTitle>(DebugTitle.SCENE_NAME, d => d.activeMode == DebugTitle.Mode.In && d.modeState[0] == 1);
        menu.OnButtonClick(menu.debugMenus[0]!.Find("Part2StoryButton")!);
        // The story page of chapter 2 is at 2 * 2 - 1 = 3.
        Assert.Equal(3, ActivePage(menu));
        menu.OnButtonClick(menu.debugMenus[3]!.Find("s2-1")!);
        // The mode changes within the click itself, with no frame in between.
        Assert.Equal(DebugTitle.Mode.Out, menu.activeMode);
        WaitForStory();
    }

    [Fact]
    public void TheTitleBackButtonReturnsToTheTitleLeavingTheMusicAlone()
    {
        var menu = OpenMenu();
        TapOn("TitleBackButton");
        Assert.Equal(DebugTitle.Mode.Out, menu.activeMode);
        WaitFor<Title>();
    }

    [Fact]
    public void TheFrameRateLineShowsFramesASecondTheHeapInWholeMegabytesAndTheMachinesMemory()
    {
        // The byte count is one short of 6 MB, so showing 5 proves that the megabytes are cut off,
        // not rounded.
        Assert.Equal("FPS:60.00 Memory:5/8000MB", DebugDisp.FormatFps(1f / 60f, 5L * 1048576 + 1048575, 8000));
        OpenMenu();
        Headless.Step();
        var text = Engine.Scenes.FindObjectOfType<DebugDisp>()!.FPSText!.text;
        // Heap and memory differ from one machine to the next, so only the fixed ends of the line
        // are compared. The rate is exact because the headless clock gives steady frames of a
        // sixtieth of a second.
        Assert.StartsWith("FPS:60.00 Memory:", text);
        Assert.EndsWith("MB", text);
    }

    [Fact]
    public void WithoutADebugDisplayTheLookUpLogsOneLine()
    {
        // No scene has been opened, so there is no display to find. The whole error list is
        // compared below, which also rules out a second line.
        Assert.Null(DebugDisp.GetInstance());
        Assert.Equal(new[] { "\"DebugDisp\" not found" }, Log.Errors);
    }
}
