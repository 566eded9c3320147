/*
 * Shows the puzzle table as pages of buttons and sends a chosen row to the story scene. OnStart
 * runs InitCoroutine, which loads the table and four sprites per row, lays out the first page and
 * only then enters Mode.In, after which OnUpdate drives the fades. Page turns go through
 * SetPageCoroutine, and LayOutPage fills the grid. Layout and clicks share one mapping: row =
 * currentPage * selectButtons.Length + button position. The sprite arrays run parallel to
 * puzzleListDatas, so they must be sized and filled together with it.
 */
using Engine;
using Game.Core;
using Game.Core.Audio;
using Game.Core.Effects;
using Game.Core.State;
using Game.Core.Tables;
using Game.UI.Widgets;

namespace Game.Scenes;

/// <summary>
/// The puzzle collection: the puzzle table as pages of picture buttons; a puzzle reached in the story can be
/// replayed in the story scene, which brings the player back to the page of that puzzle.
/// </summary>
public sealed class PuzzleSelect : SceneController<PuzzleSelect.Mode>
{
    public enum Mode
    {
        None = -1,
        In = 0,
        Main = 1,
        Out = 2,
        Max = 3,
    }

    public const string SCENE_NAME = "PuzzleSelect";
    public const string SPRITE_BUNDLE = "puzzleselect_common";
    public const string BUTTON_PREFIX = "Image_btn_";
    public const string PREV_BUTTON = "Image_arrow_l";
    public const string NEXT_BUTTON = "Image_arrow_r";
    public const string BACK_BUTTON = "Image_backttl";
    public const string PUZZLE_VIEW_SCRIPT = "puzzleview";
    public const float PAGE_FADE_DURATION = 0.2f;

    /// <summary>
    /// The array length is the page size. A null entry still takes up a cell: its row is skipped on
    /// the page, not moved to the next button.
    /// </summary>
    public SceneObject?[] selectButtons = Array.Empty<SceneObject?>();
    public SceneObject? selectButtonParent;
    public List<PuzzleList.PuzzleData> puzzleListDatas = new();
    public Sprite?[] btnNormalSprites = Array.Empty<Sprite?>();
    public Sprite?[] btnHighlightedSprites = Array.Empty<Sprite?>();
    public Sprite?[] btnPressedSprites = Array.Empty<Sprite?>();
    public Sprite?[] btnNumberSprites = Array.Empty<Sprite?>();
    public int pageLen;
    /// <summary>
    /// Zero-based. -1 means that no page is laid out yet, so the first request for page 0 differs
    /// from it and is not dropped as a repeat.
    /// </summary>
    public int currentPage = -1;
    public Sprite?[] pageNumberSprites = Array.Empty<Sprite?>();
    public Image? currentPageNumberImage;
    public Image? maxPageNumberImage;
    public SceneObject? prevPageButton;
    public SceneObject? nextPageButton;

    protected override Mode OutMode => Mode.Out;

    public static PuzzleSelect? GetInstance() => Engine.Scenes.FindObjectOfType<PuzzleSelect>();

    protected override void OnStart() => StartRoutine(InitCoroutine());

    /// <summary>The number of pages for n rows on a grid of b buttons: the ceiling of n / b; 0 without buttons.</summary>
    public static int GetPageLength(int rows, int buttons) =>
        buttons <= 0 ? 0 : rows / buttons + (rows % buttons >= 1 ? 1 : 0);

    /// <summary>
    /// Page layout and music come before Mode.In because that mode lifts the cover; set earlier, it
    /// would show an unfilled grid. A missing table becomes an empty list, which gives 0 pages.
    /// </summary>
    public IEnumerator<object?> InitCoroutine()
    {
        yield return LoadSharedAssetsCoroutine(withSlots: false);
        puzzleListDatas = GlobalStates.puzzleDataList.GetAllData() ?? new List<PuzzleList.PuzzleData>();
        var n = puzzleListDatas.Count;
        pageLen = GetPageLength(n, selectButtons.Length);
        btnNormalSprites = new Sprite?[n];
        btnHighlightedSprites = new Sprite?[n];
        btnPressedSprites = new Sprite?[n];
        btnNumberSprites = new Sprite?[n];
        for (var i = 0; i < n; i++)
        {
            var name = puzzleListDatas[i].name;
            // The callbacks capture this per-pass copy; the loop's i is one variable shared by all
            // passes.
            var row = i;
            yield return LoadSpriteCoroutine("title-bonus-btn-" + name + "_normal", s => btnNormalSprites[row] = s);
            yield return LoadSpriteCoroutine("title-bonus-btn-" + name + "_high", s => btnHighlightedSprites[row] = s);
            yield return LoadSpriteCoroutine("title-bonus-btn-" + name + "_press", s => btnPressedSprites[row] = s);
            yield return LoadSpriteCoroutine("title-bonus-btnnum-" + name, s => btnNumberSprites[row] = s);
        }
        // puzzleViewNo holds the puzzle last replayed, so the player returns to its page; a number
        // not in the table opens page 0.
        yield return SetPageCoroutine(GetPageWithPuzzleNo(GlobalStates.puzzleViewNo), false);
        yield return PlayTitleMusicCoroutine();
        SetMode(Mode.In);
    }

    /// <summary>
    /// One sprite from the collection's bundle, with one release of the bundle. A load that cannot even start (no
    /// bundle, or a name the loader refuses) is logged and left empty like a missing sprite, so the scene still opens.
    /// </summary>
    private static IEnumerator<object?> LoadSpriteCoroutine(string fileName, Action<Sprite?> done)
    {
        var asset = StoryData.GetAssetName(fileName);
        var bundles = Bundles.Loader;
        if (!Engine.AssetBundles.IsValidName(asset) || !bundles.Exists(SPRITE_BUNDLE))
        {
            Log.Error("LoadAssetAsync Error: " + asset);
            done(null);
            yield break;
        }
        var request = bundles.LoadAssetAsync<Sprite>(SPRITE_BUNDLE, asset);
        yield return request;
        // Pairs with the load just made. The early exit above requested nothing and so releases
        // nothing.
        bundles.Release(SPRITE_BUNDLE);
        if (request.asset == null) Log.Error("Asset Load Error: " + asset);
        done(request.asset);
    }

    protected override void OnUpdate()
    {
        switch (activeMode)
        {
            case Mode.In:
                if (FadeInUpdate()) SetMode(Mode.Main);
                break;
            case Mode.Out:
                OutUpdate();
                break;
        }
    }

    protected override void OnOutStart()
    {
        // The music runs on into the title.
        if (nextScene != Title.SCENE_NAME) BGM.Stop();
    }

    /// <summary>
    /// Clamps the page to the table, and leaves early when that is the page already shown, so a
    /// step past either end neither fades nor touches the input. Input stays off through both
    /// fades, which keeps a second turn from starting halfway.
    /// </summary>
    public IEnumerator<object?> SetPageCoroutine(int page, bool isAnime)
    {
        var p = Tools.ClampInt(page, 0, pageLen - 1);
        if (p == currentPage) yield break;
        currentPage = p;
        if (gameInput != null) gameInput.isEnabled = false;
        if (isAnime) yield return FadeButtonsCoroutine(1f, 0f);
        LayOutPage();
        if (isAnime) yield return FadeButtonsCoroutine(0f, 1f);
        if (gameInput != null) gameInput.isEnabled = true;
    }

    /// <summary>
    /// The tween runs by itself, so the wait of equal length is what holds the caller until the
    /// fade is over. Without a parent object only the wait remains.
    /// </summary>
    private IEnumerator<object?> FadeButtonsCoroutine(float from, float to)
    {
        if (selectButtonParent != null)
            Tween.Value(selectButtonParent, from, to, PAGE_FADE_DURATION, new TweenOptions { OnUpdate = "OnAlphaUpdate" });
        yield return new WaitSeconds(PAGE_FADE_DURATION);
    }

    /// <summary>
    /// Fills the grid from currentPage, which must be set first. With 9 buttons and 11 rows, page 1
    /// starts at row 9: button 1 shows row 10, the last one, and button 2 would be row 11, so it is
    /// hidden with the rest.
    /// </summary>
    private void LayOutPage()
    {
        var b = selectButtons.Length;
        var n = puzzleListDatas.Count;
        for (var i = 0; i < b; i++)
        {
            var obj = selectButtons[i];
            if (obj == null) continue;
            var k = currentPage * b + i;
            if (k >= n)
            {
                obj.SetActive(false);
                continue;
            }
            obj.SetActive(true);
            obj.GetComponent<PuzzleSelectObj>()?.SetSprite(btnNormalSprites[k], btnHighlightedSprites[k], btnPressedSprites[k], btnNumberSprites[k]);
            // A puzzle whose number is not in the settings' list still shows its pictures, but its
            // button is disabled.
            obj.GetComponent<CustomButtonBase>()?.SetEnabled(GlobalStates.gameSettings.puzzleList.Contains(puzzleListDatas[k].no));
        }
        prevPageButton?.SetActive(currentPage > 0);
        nextPageButton?.SetActive(currentPage < pageLen - 1);
        // The pictures are indexed from zero, so the count uses the last page's index: with 2
        // pages it is picture 1, the same one that page 1 shows as current.
        if (maxPageNumberImage != null) maxPageNumberImage.sprite = PageNumberSprite(pageLen - 1);
        if (currentPageNumberImage != null) currentPageNumberImage.sprite = PageNumberSprite(currentPage);
    }

    /// <summary>
    /// Null covers both an empty table, where pageLen - 1 is -1, and more pages than there are
    /// pictures.
    /// </summary>
    private Sprite? PageNumberSprite(int index) =>
        index >= 0 && index < pageNumberSprites.Length ? pageNumberSprites[index] : null;

    public static int GetGroupIndex(SceneObject?[] objs, SceneObject? obj)
    {
        for (var i = 0; i < objs.Length; i++)
            if (objs[i] == obj) return i;
        return -1;
    }

    /// <summary>
    /// Integer division turns a row into its page: row 11 with 9 buttons is on page 1. The check
    /// for no buttons prevents a division by zero.
    /// </summary>
    public int GetPageWithPuzzleNo(int no)
    {
        var b = selectButtons.Length;
        if (b == 0) return 0;
        var index = puzzleListDatas.FindIndex(p => p.no == no);
        return index < 0 ? 0 : index / b;
    }

    public void OnButtonClick(SceneObject obj)
    {
        CommonSE.PlaySE(CommonSE.SEType.Select, 1f);
        if (obj.name.StartsWith(BUTTON_PREFIX, StringComparison.Ordinal))
        {
            // Before the first page is laid out a press would address a row before the table.
            if (currentPage < 0) return;
            var i = GetGroupIndex(selectButtons, obj);
            var k = i + currentPage * selectButtons.Length;
            // The position is tested by itself because the sum can hide a failed search: on page 1
            // with 9 buttons, -1 + 9 gives row 8, which is a valid but wrong row.
            if (i < 0 || k >= puzzleListDatas.Count) return;
            var row = puzzleListDatas[k];
            GlobalStates.isPuzzleView = true;
            GlobalStates.puzzleViewNo = row.no;
            // The state is cleared before the script name is set, so that the replay starts from a
            // cleared state with only its own script chosen.
            GlobalStates.gameStates.Clear();
            GlobalStates.gameStates.storyDataName = PUZZLE_VIEW_SCRIPT + row.name;
            ChangeScene(Story.Story.SCENE_NAME);
            return;
        }
        switch (obj.name)
        {
            case PREV_BUTTON:
                StartRoutine(SetPageCoroutine(currentPage - 1, true));
                break;
            case NEXT_BUTTON:
                StartRoutine(SetPageCoroutine(currentPage + 1, true));
                break;
            case BACK_BUTTON:
                ChangeScene(Title.SCENE_NAME);
                break;
        }
    }
}
