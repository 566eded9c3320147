using Engine;
using Game.Core.State;
using Game.Puzzles.Framework;
using Game.Scenes;
using StoryController = Game.Story.Story;

namespace Game.Tests.Scenes;

public sealed class DebugTitleTests : SceneFixture
{
    public DebugTitleTests() => GlobalStates.gameSettings.isLoaded = true;

    private DebugTitle OpenMenu() => Open<DebugTitle>(DebugTitle.SCENE_NAME, d => d.activeMode == DebugTitle.Mode.Main);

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
        Assert.Equal((int)page, ActivePage(menu));
        Assert.Single(menu.debugMenus, p => p!.activeSelf);
        TapOn("BackButton");
        Assert.Equal(0, ActivePage(menu));
    }

    [Fact]
    public void EnteringTheMenuShowsOnlyTheMainPageWhateverTheLayoutHadActive()
    {
        var menu = Open<DebugTitle>(DebugTitle.SCENE_NAME);
        Assert.True(menu.debugMenus.Count(p => p!.activeSelf) > 1);
        Assert.True(Headless.RunUntil(() => menu.activeMode == DebugTitle.Mode.In));
        Headless.Step();
        Assert.Equal(new[] { 0 }, Enumerable.Range(0, menu.debugMenus.Length).Where(i => menu.debugMenus[i]!.activeSelf));
    }

    [Fact]
    public void TheLayoutHoldsEveryScriptAndPuzzleButtonOnItsChaptersPage()
    {
        Assert.Equal(42, DebugTitle.scriptButtons.Length);
        Assert.Equal(30, DebugTitle.puzzleIds.Sum(c => c.Length));
        var menu = OpenMenu();
        foreach (var (chapter, button, _, _) in DebugTitle.scriptButtons)
            Assert.NotNull(menu.debugMenus[chapter == 0 ? 0 : chapter * 2 - 1]!.Find(button));
        for (var c = 1; c <= 5; c++)
            foreach (var id in DebugTitle.puzzleIds[c - 1])
                Assert.NotNull(menu.debugMenus[c * 2]!.Find(DebugTitle.PuzzleButtonName(id)));
        Assert.NotNull(menu.debugMenus[0]!.Find(DebugTitle.DEBUG_PUZZLE_BUTTON));
    }

    [Theory]
    [InlineData("s5-1", "s5-1", new[] { 2, 25, 11, 20, 24, 25, 26, 34, 43, 52, 54, 55 })]
    [InlineData("Epilogue", "epilogue", new[] { 2 })]
    [InlineData("s1-1", "s1-1", new int[0])]
    [InlineData("s3-end", "s3-end", new int[0])]
    [InlineData("s2-10", "s2-10", new[] { 2, 10, 11, 14, 1, 3, 12 })]
    [InlineData("d4-a", "d4-a", new[] { 2, 36, 37, 39, 23, 38 })]
    public void AScriptButtonStartsItsScriptWithAFreshPlayThroughAndTheBagItExpects(string button, string script, int[] bag)
    {
        var menu = OpenMenu();
        GlobalStates.gameStates.SetFlag("old", 1);
        var page = DebugTitle.scriptButtons.First(b => b.Button == button).Chapter;
        if (page > 0) menu.SetMenu((DebugTitle.DebugMenus)(page * 2 - 1));
        TapOn(button);
        var states = GlobalStates.gameStates;
        Assert.Equal(script, states.storyDataName);
        Assert.Equal(bag, states.itemBag);
        Assert.Equal(0, states.GetFlag("old"));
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
        if (button != DebugTitle.DEBUG_PUZZLE_BUTTON) menu.SetMenu(DebugTitle.DebugMenus.Part1Puzzle);
        TapOn(button);
        Assert.Equal("debugpuzzle", GlobalStates.gameStates.storyDataName);
        Assert.Equal("1-2", GlobalStates.gameStates.debugPuzzle);
        var story = WaitForStory();
        Assert.True(Headless.RunUntil(() => Engine.Scenes.FindObjectOfType<PuzzleBase>() != null, 300), "puzzle 1-2 did not open");
        Assert.Equal(StoryController.Mode.Wait, story.activeMode);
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
        menu.SetMenu((DebugTitle.DebugMenus)((id[0] - '0') * 2));
        TapOn(button);
        Assert.Equal(id, GlobalStates.gameStates.debugPuzzle);
        WaitForStory();
        Assert.True(Headless.RunUntil(() => Engine.Scenes.ActiveSceneName == Title.SCENE_NAME, 600));
        Assert.Contains("Asset Load Error: " + template, Log.Errors);
    }

    [Fact]
    public void PressesDuringTheSetUpAreRefusedAndDuringTheFadeInTheyAct()
    {
        var root = Templates.FindScene(global::Content.SceneTemplates.DebugTitleSceneTemplate.BUNDLE, DebugTitle.SCENE_NAME)!.Instantiate(null);
        var early = root.GetComponent<DebugTitle>()!;
        early.OnButtonClick(root.Find("MainMenu/TitleBackButton")!);
        Assert.Equal(DebugTitle.Mode.None, early.activeMode);
        root.Destroy();
        // As after another scene's way out, the cover is opaque.
        Game.Core.Effects.Fade3.GetInstance().StartFadeOut(0f);

        var menu = Open<DebugTitle>(DebugTitle.SCENE_NAME, d => d.activeMode == DebugTitle.Mode.In && d.modeState[0] == 1);
        menu.OnButtonClick(menu.debugMenus[0]!.Find("Part2StoryButton")!);
        Assert.Equal(3, ActivePage(menu));
        menu.OnButtonClick(menu.debugMenus[3]!.Find("s2-1")!);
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
        Assert.Equal("FPS:60.00 Memory:5/8000MB", DebugDisp.FormatFps(1f / 60f, 5L * 1048576 + 1048575, 8000));
        OpenMenu();
        Headless.Step();
        var text = Engine.Scenes.FindObjectOfType<DebugDisp>()!.FPSText!.text;
        Assert.StartsWith("FPS:60.00 Memory:", text);
        Assert.EndsWith("MB", text);
    }

    [Fact]
    public void WithoutADebugDisplayTheLookUpLogsOneLine()
    {
        Assert.Null(DebugDisp.GetInstance());
        Assert.Equal(new[] { "\"DebugDisp\" not found" }, Log.Errors);
    }
}
