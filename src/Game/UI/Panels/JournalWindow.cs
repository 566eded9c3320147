/*
 * Shows the journal entries the play-through has collected, as pages the player turns within three
 * categories. ShowCoroutine turns the collected numbers into one list of table row indexes per
 * category, then fades the panel in. The opening, the category buttons and the page buttons all
 * lead to ChangePageCoroutine, which settles category and page first, since the buttons and the
 * page content are both derived from them. PageData then looks the row up, and a
 * JournalWindowContent displays it while the other one fades away.
 */
using Engine;
using Game.Core;
using Game.Core.Audio;
using Game.Core.Scene;
using Game.Core.State;
using Game.Core.Tables;
using Game.UI.Widgets;
using StoryController = Game.Story.Story;

namespace Game.UI.Panels;

/// <summary>
/// The journal book: journal items, characters and documents, one double page per entry in the order of the
/// journal tables. Every page or category change cross-fades two alternating page objects, advances the book's
/// base animation and plays the paper sound; the panel's buttons take no presses until the change has ended.
/// </summary>
public sealed class JournalWindow : ModedOverView<JournalWindow.Mode>
{
    public enum Mode
    {
        None = -1,
        Main = 0,
        Max = 1,
    }

    public const int CATEGORY_ITEM = 0;
    public const int CATEGORY_CHARACTOR = 1;
    public const int CATEGORY_DOCUMENT = 2;
    public const int CATEGORY_COUNT = 3;
    public const string FADE_TWEEN_NAME = "MoveViewFadeAlpha";
    public const string NONE_LABEL = "None";
    public const string PICTURE_ASSETBUNDLE = "story_asset_common";
    public const float PAGE_BUTTON_FADE_DURATION = 0.2f;

    public static float FADE_DURATION = 0.2f;
    public static float PAGE_DURATION = 0.4f;

    /// <summary>
    /// The position in this array is the category number, so the buttons must stand in the order of
    /// the CATEGORY constants.
    /// </summary>
    public SceneObject?[] categoryButtons = new SceneObject?[CATEGORY_COUNT];
    public int activeCategory;
    public SceneObject? prevButton;
    public SceneObject? nextButton;
    public SceneObject? bookBase;
    public int bookBaseNum;
    public string[] bookBaseAnimationTriggers = { "Default", "PageA", "PageB" };
    /// <summary>
    /// The page last shown in each category, so switching back returns to it; each opening resets
    /// them to 0.
    /// </summary>
    public int[] categoryPages = Array.Empty<int>();
    public JournalWindowContent?[] contentObjs = new JournalWindowContent?[2];
    public int activeContentObj;
    /// <summary>
    /// Holds table row indexes, not the journal numbers kept in the game state; PageData passes
    /// them to GetDataWithIndex.
    /// </summary>
    public List<int>[] categoryContentLists = Array.Empty<List<int>>();

    public static JournalWindow? GetInstance() => Engine.Scenes.FindObjectOfType<JournalWindow>();

    protected override void OnStart() => MakeLists();

    /// <summary>
    /// Runs from OnStart, from an opening and from a page change, whichever comes first. The length
    /// check makes later calls do nothing, so remembered pages and filled lists survive.
    /// </summary>
    private void MakeLists()
    {
        if (categoryPages.Length == categoryButtons.Length) return;
        categoryPages = new int[categoryButtons.Length];
        categoryContentLists = new List<int>[categoryButtons.Length];
        for (var i = 0; i < categoryContentLists.Length; i++) categoryContentLists[i] = new List<int>();
    }

    protected override void Init()
    {
        isInit = true;
        if (canvasGroup != null) canvasGroup.alpha = 0f;
        SetTargetEnable(false);
        // Only the active page object starts visible, so the first change has one page to take
        // away and one to bring in.
        for (var i = 0; i < contentObjs.Length; i++) contentObjs[i]?.SetAlpha(i == activeContentObj ? 1f : 0f);
    }

    private void SetInputEnable(bool sw)
    {
        var gate = Gate;
        if (gate != null) gate.inputEnable = sw;
    }

    private int EntryCount(int category) =>
        category >= 0 && category < categoryContentLists.Length ? categoryContentLists[category].Count : 0;

    public override IEnumerator<object?> ShowCoroutine(bool isAnime)
    {
        if (isShow) yield break;
        if (!isInit) Init();
        MakeLists();
        SetTargetEnable(true);
        // Set before the first yield, so a second show during loading ends at once, and before the
        // main bar is told, because the bar reads isShow to pick the open or closed look.
        isShow = true;
        var states = GlobalStates.gameStates;
        var story = StoryController.GetInstance();
        (int Category, List<int> List)[] lists =
        {
            (CATEGORY_ITEM, story?.journalItemDatas.NumListToIndexList(states.itemJournal, false) ?? new List<int>()),
            (CATEGORY_CHARACTOR, story?.journalChrDatas.NumListToIndexList(states.journalChr, false) ?? new List<int>()),
            (CATEGORY_DOCUMENT, story?.journalDocDatas.NumListToIndexList(states.journalDoc, false) ?? new List<int>()),
        };
        // The lists are replaced at each opening, so entries gained since the last one appear; a
        // table that can't be reached gives an empty list.
        foreach (var (category, list) in lists)
            if (category < categoryContentLists.Length) categoryContentLists[category] = list;
        Array.Fill(categoryPages, 0);
        // The first item page is set without animation and waited for, picture included, while the
        // panel has yet to fade in.
        yield return ChangePageCoroutine(CATEGORY_ITEM, 0, false);
        MainUI.GetInstance()?.ChangeJournalViewState();
        yield return PanelFade.FadeCoroutine(this, canvasGroup, FADE_TWEEN_NAME, 0f, 1f, FADE_DURATION, isAnime,
            nameof(OnShowAlphaComplete), OnShowAlphaComplete);
    }

    public override IEnumerator<object?> HideCoroutine(bool isAnime)
    {
        if (!isShow) yield break;
        SetTargetEnable(false);
        isShow = false;
        MainUI.GetInstance()?.ChangeJournalViewState();
        SetMode(Mode.None);
        // Starts from the current alpha, so closing halfway through the opening fade doesn't jump
        // to full brightness first.
        yield return PanelFade.FadeCoroutine(this, canvasGroup, FADE_TWEEN_NAME, canvasGroup?.alpha ?? 0f, 0f, FADE_DURATION,
            isAnime, nameof(OnHideComplete), OnHideComplete);
    }

    /// <summary>
    /// Opens a page of a category (clamped into its entries), cross-fading from the page shown; the buttons take no
    /// presses until both fades have run. An empty category shows the "None" page without a picture.
    /// </summary>
    public IEnumerator<object?> ChangePageCoroutine(int category, int page, bool isAnime)
    {
        MakeLists();
        // Leaves before the input is switched off; past that point the buttons stay off until the
        // last line turns them on again.
        if (categoryPages.Length == 0) yield break;
        SetInputEnable(false);
        activeCategory = Tools.ClampInt(category, 0, categoryPages.Length - 1);
        page = Tools.ClampInt(page, 0, EntryCount(activeCategory) - 1);
        // Stored before the button updates below, because ChangePageButton reads the page from
        // here and ChangeCategoryButton reads activeCategory.
        categoryPages[activeCategory] = page;
        ChangeCategoryButton();
        RotateBookBase();
        ChangePageButton(isAnime);

        Routine? fadeOut = null;
        var old = contentObjs.Length > 0 ? contentObjs[activeContentObj] : null;
        if (old != null)
        {
            // The old page starts fading before the new picture loads, so the two fades overlap
            // only as far as loading allows.
            if (isAnime) fadeOut = StartRoutine(old.AlphaChangeCoroutine(0f, PAGE_DURATION));
            else old.SetAlpha(0f);
        }
        // With two page objects the index goes 0, 1, 0, so new content is never written onto the
        // page that is fading out.
        activeContentObj = Tools.RepeatInt(activeContentObj + 1, contentObjs.Length);

        var (leftLabel, rightLabel, file) = PageData(activeCategory, page);
        Sprite? sprite = null;
        // An entry without a file name skips the load, and the null sprite makes SetContent hide
        // the picture.
        if (file.Length > 0)
            yield return AssetLoader.LoadOrNullCoroutine<Sprite>(PICTURE_ASSETBUNDLE, StoryData.GetAssetName(file), s => sprite = s);
        var texts = StoryController.GetInstance()?.journalLocalizeDatas;
        var content = contentObjs.Length > 0 ? contentObjs[activeContentObj] : null;
        Routine? fadeIn = null;
        if (content != null)
        {
            content.SetContent(JournalText(texts, leftLabel), JournalText(texts, rightLabel), sprite);
            if (isAnime) fadeIn = StartRoutine(content.AlphaChangeCoroutine(1f, PAGE_DURATION));
            else content.SetAlpha(1f);
        }
        if (fadeOut != null) yield return fadeOut;
        if (fadeIn != null) yield return fadeIn;
        SetInputEnable(true);
    }

    /// <summary>The page's heading and description labels and its picture file; "None" for an empty category.</summary>
    private (string Left, string Right, string File) PageData(int category, int page)
    {
        // Must come before the lookup below, since an empty list has no valid index for any page.
        if (EntryCount(category) == 0) return (NONE_LABEL, "", "");
        var row = categoryContentLists[category][page];
        var story = StoryController.GetInstance();
        switch (category)
        {
            case CATEGORY_ITEM when story?.journalItemDatas.GetDataWithIndex(row) is { } d: return (d.name, d.text, d.file);
            case CATEGORY_CHARACTOR when story?.journalChrDatas.GetDataWithIndex(row) is { } d: return (d.name, d.text, d.file);
            case CATEGORY_DOCUMENT when story?.journalDocDatas.GetDataWithIndex(row) is { } d: return (d.name, d.text, d.file);
            // A row its table doesn't return gives a blank page without a picture.
            default: return ("", "", "");
        }
    }

    /// <summary>
    /// Turns a backslash followed by n, as written in the text data, into a real line break; a
    /// missing text becomes empty.
    /// </summary>
    private static string JournalText(TextDatas? texts, string label) =>
        (texts?.GetText(label) ?? "").Replace("\\n", "\n", StringComparison.Ordinal);

    /// <summary>Each page button shows and works only where there is a page to turn to.</summary>
    public void ChangePageButton(bool isAnime)
    {
        var p = activeCategory < categoryPages.Length ? categoryPages[activeCategory] : 0;
        // With 3 entries, page 0 offers only next, page 1 both and page 2 only previous; an empty
        // category makes n - 1 equal -1, so both are off.
        var n = EntryCount(activeCategory);
        SetPageButton(prevButton, p > 0, isAnime);
        SetPageButton(nextButton, p < n - 1, isAnime);
    }

    private static void SetPageButton(SceneObject? button, bool on, bool isAnime)
    {
        if (button == null) return;
        // Takes effect at once, even when the fade below still has to run.
        button.GetComponent<CustomButtonBase>()?.SetEnabled(on);
        var group = button.GetComponent<CanvasGroup>();
        if (group == null) return;
        if (!isAnime)
        {
            group.alpha = on ? 1f : 0f;
            return;
        }
        // A button already where it should be is left alone, so a fade that runs is not restarted.
        var visible = group.alpha > float.Epsilon;
        if (on == visible) return;
        Tween.Value(button, group.alpha, on ? 1f : 0f, PAGE_BUTTON_FADE_DURATION,
            new TweenOptions { OnUpdate = PanelFade.ALPHA_HANDLER });
    }

    public void ChangeCategoryButton()
    {
        for (var i = 0; i < categoryButtons.Length; i++)
            categoryButtons[i]?.GetComponent<CustomButtonBase>()?.SetChecked(i == activeCategory);
    }

    /// <summary>Advances the base to its next clip, cross-fading over the page change's duration.</summary>
    public void RotateBookBase()
    {
        // Starting from 0, successive changes play PageA, PageB, Default and PageA again; the
        // opening counts as a change too.
        bookBaseNum = Tools.RepeatInt(bookBaseNum + 1, bookBaseAnimationTriggers.Length);
        var clipPlayer = bookBase?.GetComponent<ClipPlayer>();
        if (clipPlayer != null && bookBaseAnimationTriggers.Length > 0)
            clipPlayer.CrossFade(bookBaseAnimationTriggers[bookBaseNum], PAGE_DURATION);
    }

    public void OnCategoryButtonClick(SceneObject obj)
    {
        var category = Array.IndexOf(categoryButtons, obj);
        // An object that isn't a category button gives -1 and is ignored, and pressing the open
        // category neither plays the sound nor replays the page.
        if (category < 0 || category == activeCategory) return;
        CommonSE.PlaySE(CommonSE.SEType.Paper, 1f);
        StartRoutine(ChangePageCoroutine(category, categoryPages[category], true));
    }

    public void OnPagePrevButtonClick(SceneObject obj) => TurnPage(-1);

    public void OnPageNextButtonClick(SceneObject obj) => TurnPage(1);

    private void TurnPage(int step)
    {
        if (activeCategory >= categoryPages.Length) return;
        CommonSE.PlaySE(CommonSE.SEType.Paper, 1f);
        // The step isn't checked here: ChangePageCoroutine clamps it, so stepping past the last of
        // 3 entries asks for page 3 and gets page 2.
        StartRoutine(ChangePageCoroutine(activeCategory, categoryPages[activeCategory] + step, true));
    }

    /// <summary>
    /// Main mode begins only when the opening fade completes, whereas HideCoroutine drops to None
    /// before its fade starts.
    /// </summary>
    public void OnShowAlphaComplete() => SetMode(Mode.Main);
}
