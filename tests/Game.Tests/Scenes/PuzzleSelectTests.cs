/*
 * Tests the puzzle collection, a paged grid of eight buttons filled from the puzzle table in
 * GlobalStates, from its layout to replaying a puzzle and coming back. A test that needs its own
 * table or list of reached puzzles must set it before the scene opens, since the set-up lays out
 * the first page from them. Page turns run as coroutines and are awaited before anything is read.
 * Pages and buttons count from 0 and puzzle numbers from 1, so button b of page p shows row 8p + b
 * of the table.
 */
using System.Numerics;
using Engine;
using Game.Core.Input;
using Game.Core.State;
using Game.Core.Tables;
using Game.Puzzles.Framework;
using Game.Scenes;
using Game.UI.Widgets;
using StoryController = Game.Story.Story;

namespace Game.Tests.Scenes;

public sealed class PuzzleSelectTests : SceneFixture, IDisposable
{
    /// <summary>
    /// The grid's size: the 30 rows of the demo table fill three pages and leave six for a fourth.
    /// </summary>
    private const int Buttons = 8;

    public PuzzleSelectTests() => GlobalStates.gameSettings.isLoaded = true;

    /// <summary>
    /// The class names IDisposable again so that a call through the interface, as xUnit makes it,
    /// lands here and not on the base method that this one hides. Without that a test's own table
    /// would stay in the static state for the tests after it.
    /// </summary>
    public new void Dispose()
    {
        // Later tests read the demo's table again.
        GlobalStates.puzzleDataList = new PuzzleList();
        base.Dispose();
    }

    /// <summary>
    /// Replaces the shared table with one row per line, number first and puzzle id second, as in
    /// "1,1-2". Call it before opening the scene; Dispose puts a new default table back.
    /// </summary>
    private static void UseTable(string text)
    {
        var table = new PuzzleList();
        table.SetData(new TextAsset("puzzlelist", text));
        GlobalStates.puzzleDataList = table;
    }

    private PuzzleSelect OpenCollection() =>
        Open<PuzzleSelect>(PuzzleSelect.SCENE_NAME, s => s.activeMode == PuzzleSelect.Mode.Main);

    /// <summary>
    /// Runs the page change on the scene's own component and waits for its end, so the caller sees
    /// the finished page. The page counts from 0 and may lie out of range, which the bounds test
    /// relies on.
    /// </summary>
    private void SetPage(PuzzleSelect select, int page, bool isAnime = false)
    {
        var r = select.StartRoutine(select.SetPageCoroutine(page, isAnime));
        Assert.True(Headless.RunUntil(() => r.IsDone));
    }

    /// <summary>
    /// 17 rows on 8 buttons need a third page for the last one. No rows give no page, and zero
    /// buttons give 0 instead of a failed division.
    /// </summary>
    [Theory]
    [InlineData(30, 8, 4)]
    [InlineData(16, 8, 2)]
    [InlineData(17, 8, 3)]
    [InlineData(1, 8, 1)]
    [InlineData(0, 8, 0)]
    [InlineData(5, 0, 0)]
    public void ThePageCountIsTheCeilingOfRowsOverButtons(int rows, int buttons, int pages) =>
        Assert.Equal(pages, PuzzleSelect.GetPageLength(rows, buttons));

    [Fact]
    public void TheCollectionOpensOnItsFirstPageWithTheDemoTableAndEveryPicture()
    {
        var select = OpenCollection();
        Assert.Equal(Buttons, select.selectButtons.Length);
        Assert.Equal(30, select.puzzleListDatas.Count);
        Assert.Equal(4, select.pageLen);
        Assert.Equal(0, select.currentPage);
        Assert.All(select.btnNormalSprites.Concat(select.btnHighlightedSprites).Concat(select.btnPressedSprites).Concat(select.btnNumberSprites),
            Assert.NotNull);
        // The number pictures count from 0 as the pages do: index 0 stands for the first page,
        // index 3 for the last of four.
        Assert.Same(select.pageNumberSprites[0], select.currentPageNumberImage!.sprite);
        Assert.Same(select.pageNumberSprites[3], select.maxPageNumberImage!.sprite);
        Assert.Same(select.btnNormalSprites[0], select.selectButtons[0]!.GetComponent<CustomButton>()!.normalImage);
        Assert.Same(select.btnNumberSprites[1], select.selectButtons[1]!.Find(PuzzleSelectObj.NUMBER_CHILD)!.GetComponent<Image>()!.sprite);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void TheEndsOfTheTableHideTheArrowsAndTheButtonsPastTheLastRow()
    {
        var select = OpenCollection();
        Assert.False(select.prevPageButton!.activeSelf);
        Assert.True(select.nextPageButton!.activeSelf);
        Assert.All(select.selectButtons, b => Assert.True(b!.activeSelf));

        select.OnButtonClick(select.nextPageButton);
        // A click on an arrow starts the animated turn, which keeps input off until the new page
        // is in place; the wait below uses that as its end signal.
        Assert.False(GameInput.GetInstance()!.isEnabled);
        // A moment into the turn the alpha must lie strictly between the ends, which an instant
        // switch would fail.
        Headless.RunSeconds(0.1f);
        var faded = select.selectButtonParent!.GetComponent<CanvasGroup>()!.alpha;
        Assert.True(faded > 0f && faded < 1f, $"the grid should be fading, alpha {faded}");
        Assert.True(Headless.RunUntil(() => GameInput.GetInstance()!.isEnabled, 60));
        Assert.Equal(1, select.currentPage);
        Assert.True(select.prevPageButton.activeSelf);

        SetPage(select, 3);
        Assert.False(select.nextPageButton.activeSelf);
        // Page 3 starts at row 24, so rows 24 to 29 fill six buttons and the last two are hidden.
        Assert.Equal(new[] { true, true, true, true, true, true, false, false }, select.selectButtons.Select(b => b!.activeSelf));
        // Button 5 of page 3 shows row 3 * 8 + 5 = 29, the last of the table.
        Assert.Same(select.btnNormalSprites[29], select.selectButtons[5]!.GetComponent<CustomButton>()!.normalImage);
        Assert.Same(select.pageNumberSprites[3], select.currentPageNumberImage!.sprite);
    }

    [Fact]
    public void PuzzlesNotReachedInTheStoryShowDisabledAndCannotBeChosen()
    {
        // Only puzzle 2 counts as reached, so of the first three buttons just the middle one may
        // be enabled.
        GlobalStates.gameSettings.puzzleList = new List<int> { 2 };
        var select = OpenCollection();
        var buttons = select.selectButtons.Select(b => b!.GetComponent<CustomButtonBase>()!).ToArray();
        Assert.True(buttons[0].Disabled);
        Assert.False(buttons[1].Disabled);
        Assert.True(buttons[2].Disabled);

        TapOn(select.selectButtons[0]!.name);
        // Leaves time for a wrongly accepted tap to show its effect before the mode is checked.
        Headless.RunSeconds(0.3f);
        Assert.Equal(PuzzleSelect.Mode.Main, select.activeMode);
        Assert.False(GlobalStates.isPuzzleView);
    }

    /// <summary>
    /// 99 is cut to the last page, 3. -5 is cut to 0, which is already the current page and so
    /// counts as no change, just like a request for 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(99, 3, true)]
    [InlineData(-5, 0, false)]
    public void APageRequestIsBoundedAndOneForTheCurrentPageChangesNothing(int request, int shown, bool inputTouched)
    {
        var select = OpenCollection();
        var input = GameInput.GetInstance()!;
        // Input is switched off by hand as a probe: a real page change switches it on again when
        // it ends, a request that is dropped leaves it off.
        input.isEnabled = false;
        SetPage(select, request);
        Assert.Equal(shown, select.currentPage);
        Assert.Equal(inputTouched, input.isEnabled);
    }

    [Fact]
    public void AnEmptyTableLaysOutNothingAndLeavesTheArrowsAsTheSceneHasThem()
    {
        UseTable("");
        var select = OpenCollection();
        Assert.Equal(0, select.pageLen);
        // -1 is the value before any page has been laid out, and with no pages it stays.
        Assert.Equal(-1, select.currentPage);
        Assert.True(select.prevPageButton!.activeSelf);
        Assert.True(select.nextPageButton!.activeSelf);
        Assert.Null(select.currentPageNumberImage!.sprite);
    }

    [Fact]
    public void ThePageArrowsLieClearOfEveryCardOfTheGrid()
    {
        // Only the built layout is measured, so the scene is instantiated without running its
        // set-up.
        var root = Templates.FindScene(global::Content.SceneTemplates.PuzzleSelectSceneTemplate.BUNDLE, PuzzleSelect.SCENE_NAME)!.Instantiate(null);
        var select = root.GetComponent<PuzzleSelect>()!;
        static (Vector2 Min, Vector2 Max) Bounds(SceneObject obj)
        {
            // Corners 0 and 2 are diagonally opposite. Taking their minimum and maximum gives
            // proper bounds whichever of them is the lower one.
            var c = obj.rect.GetWorldCorners();
            return (Vector2.Min(c[0], c[2]), Vector2.Max(c[0], c[2]));
        }
        foreach (var arrow in new[] { select.prevPageButton!, select.nextPageButton! })
            foreach (var card in select.selectButtons)
            {
                var (a, b) = (Bounds(arrow), Bounds(card!));
                // Two boxes overlap only if they do so on both axes. The comparisons are strict,
                // so edges that merely touch are allowed.
                var overlaps = a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
                Assert.False(overlaps, $"{arrow.name} covers {card!.name}");
            }
    }

    [Fact]
    public void AGridPressBeforeTheFirstPageIsLaidOutIsRefused()
    {
        // The table has puzzle 1 in its first row and the list holds it as reached, so the missing
        // page is the only thing left to refuse the click.
        UseTable("1,1-2\n");
        GlobalStates.gameSettings.puzzleList = new List<int> { 1 };
        // The scene as it is built, before its set-up has run.
        var root = Templates.FindScene(global::Content.SceneTemplates.PuzzleSelectSceneTemplate.BUNDLE, PuzzleSelect.SCENE_NAME)!.Instantiate(null);
        var select = root.GetComponent<PuzzleSelect>()!;
        Assert.Equal(-1, select.currentPage);
        select.OnButtonClick(select.selectButtons[0]!);
        Assert.False(GlobalStates.isPuzzleView);
        Assert.Equal(PuzzleSelect.Mode.None, select.activeMode);
        // The same instance now goes through its set-up, and the same click must then be taken.
        Assert.True(Headless.RunUntil(() => select.activeMode == PuzzleSelect.Mode.Main));
        select.OnButtonClick(select.selectButtons[0]!);
        Assert.True(GlobalStates.isPuzzleView);
    }

    [Fact]
    public void ASpriteLoadThatCannotStartIsLoggedAndTheCollectionStillOpens()
    {
        // The second id contains a colon, which makes a sprite name whose load can't start. Its
        // slot stays null while the row before it loads as usual.
        UseTable("1,1-2\n2,x:y\n");
        var select = OpenCollection();
        Assert.Contains("LoadAssetAsync Error: title-bonus-btn-x:y_normal-l", Log.Errors);
        Assert.Null(select.btnNormalSprites[1]);
        Assert.NotNull(select.btnNormalSprites[0]);
        Assert.Equal(0, select.currentPage);
        // The cover must still lift, so a failed load doesn't hold up the scene's entrance.
        Assert.True(Headless.RunUntil(() => CoverIsClear));
    }

    [Fact]
    public void ChoosingAPuzzleReplaysItInTheStoryAndItsEndReturnsToItsPage()
    {
        // Both numbers are compared again at the end, to show that a replay leaves the list of
        // reached puzzles as it was.
        GlobalStates.gameSettings.puzzleList = new List<int> { 1, 20 };
        var select = OpenCollection();
        GlobalStates.gameStates.SetFlag("old", 1);
        TapOn(select.selectButtons[0]!.name);
        Assert.True(GlobalStates.isPuzzleView);
        Assert.Equal(1, GlobalStates.puzzleViewNo);
        Assert.Equal("puzzleview1-2", GlobalStates.gameStates.storyDataName);
        Assert.Equal(0, GlobalStates.gameStates.GetFlag("old"));

        var story = WaitForStory();
        PuzzleBase? puzzle = null;
        // The assignment inside the condition keeps the puzzle that ended the wait, for the call
        // below.
        Assert.True(Headless.RunUntil(() => (puzzle = Engine.Scenes.FindObjectOfType<PuzzleBase>()) != null, 300), "puzzle 1-2 did not open");
        Assert.Equal(StoryController.Mode.Wait, story.activeMode);
        // Ends the puzzle from outside without solving it; the result flag then reads -1.
        puzzle!.Hide(false, false);
        var back = WaitFor<PuzzleSelect>(s => s.activeMode == PuzzleSelect.Mode.Main);
        Assert.Equal(-1, GlobalStates.gameStates.GetFlag(StoryController.PUZZLE_RESULT_FLAG));
        Assert.Equal(0, back.currentPage);
        Assert.Equal(new List<int> { 1, 20 }, GlobalStates.gameSettings.puzzleList);
    }

    [Fact]
    public void ThePuzzleViewOfAPuzzleWithoutItsScreenLogsItAndReturnsToThatPuzzlesPage()
    {
        // A bundle built without the screen's template.
        Assert.True(Templates.Unregister("puzzle3_6_3", "Puzzle3_6_3"));
        try
        {
            GlobalStates.gameSettings.puzzleList = new List<int> { 20 };
            var select = OpenCollection();
            // Puzzle 20 is in row 19, which is page 2, button 3: 2 * 8 + 3 = 19.
            SetPage(select, 2);
            TapOn(select.selectButtons[3]!.name);
            Assert.Equal(20, GlobalStates.puzzleViewNo);
            WaitForStory();
            var back = WaitFor<PuzzleSelect>(s => s.activeMode == PuzzleSelect.Mode.Main, 1200);
            Assert.Contains("Asset Load Error: Puzzle3_6_3", Log.Errors);
            // The collection opens on page 0 by default, so returning to page 2 shows that the
            // puzzle's own page was looked up.
            Assert.Equal(2, back.currentPage);
        }
        finally
        {
            // The template registry outlives the test, so the screen is put back even when an
            // assertion fails.
            global::Content.Puzzles.Puzzle3_6Template.Register();
        }
    }

    [Fact]
    public void TheBackButtonLeadsToTheTitle()
    {
        var select = OpenCollection();
        TapOn(PuzzleSelect.BACK_BUTTON);
        // The way out starts with the tap itself; the title's arrival is awaited separately.
        Assert.Equal(PuzzleSelect.Mode.Out, select.activeMode);
        WaitFor<Title>();
    }
}
