/*
 * Runs the hint panel from opening to closing, on top of the shared show state, gate and mode of
 * its base class. A show asks the story for its current hints, fills in the first one, then fades
 * the panel in while sliding it down to fit the text; the main mode starts when the fade
 * completes, and from then on a tap closes the panel. The page buttons go through OnButtonClick to
 * SetPageCoroutine, which refills the panel and jumps it to the new height. Both routes rely on
 * SetPage for the height and on ShownPosition to turn it into a place measured from the position
 * saved by Init.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Game.Core;
using Game.Core.Audio;
using Game.Core.Effects;
using Game.Core.Input;
using Game.Core.State;
using Game.Story;
using StoryController = Game.Story.Story;

namespace Game.UI.Panels;

/// <summary>
/// The hint panel: one page per hint that fits the moment, each a block of text and its pointing arrows. It slides
/// down by as much as the page's text needs, pages with a previous and a next button, and closes on a tap.
/// </summary>
public sealed class HintWindow : ModedOverView<HintWindow.Mode>
{
    public enum Mode
    {
        None = -1,
        Main = 0,
        Max = 1,
    }

    public const string FADE_TWEEN_NAME = "HintWindowFadeAlpha";
    public const string POSITION_TWEEN_NAME = "HintWindowPosition";
    public const string PREV_BUTTON_NAME = "PrevButton";
    public const string NEXT_BUTTON_NAME = "NextButton";
    public const string PAGE_BUTTON_LABEL = "HINT_PAGE_BUTTON";
    // Added to every laid-out line of a page (whose height already holds the line spacing), so the window
    // reveals some room around the text.
    private const float LINE_MARGIN = 14f;

    /// <summary>
    /// Added to the text height in ShownPosition, so even a page without text moves the window by
    /// this much.
    /// </summary>
    public float MOVE_MIN_HEIGHT = 60f;
    public static float FADE_DURATION = 0.4f;

    public RectTransform? windowTransform;
    public SceneObject? messageText;
    public SceneObject? prevButton;
    public Text? prevButtonText;
    public SceneObject? nextButton;
    public Text? nextButtonText;
    public Template? arrowPrefab;
    public SceneObject? arrowParent;
    /// <summary>
    /// The closed position, read from the scene once in Init; shown positions are offsets from it,
    /// so they do not add up over repeated page changes.
    /// </summary>
    public Vector2 defaultPosition;
    /// <summary>
    /// Replaced at each show and kept while paging, so the page count stays fixed as long as the
    /// panel is open.
    /// </summary>
    public List<StoryController.HintData> hints = new();
    /// <summary>
    /// Counted from 0; SetPage keeps it within the hints, and at 0 when there are none.
    /// </summary>
    public int currentPage;

    public static HintWindow? GetInstance() => Engine.Scenes.FindObjectOfType<HintWindow>();

    protected override void Init()
    {
        isInit = true;
        if (windowTransform != null) defaultPosition = windowTransform.anchoredPosition;
        var gate = Gate;
        if (gate != null)
        {
            gate.inputEnable = false;
            gate.targetEnable = false;
        }
        if (canvasGroup != null) canvasGroup.alpha = 0f;
    }

    /// <summary>Closes the panel and gives the main bar its own input order back.</summary>
    public void Hide(bool isAnime)
    {
        // The routine does nothing when the panel is already hidden, but the bar's input order is
        // reset either way. Running HideCoroutine directly leaves that order alone.
        StartRoutine(HideCoroutine(isAnime));
        MainUI.GetInstance()?.SetInputOrder();
    }

    /// <summary>Fills the panel with a page (clamped into the pages) and answers the height its text needs.</summary>
    public float SetPage(int page, bool isAnime)
    {
        // The story always answers at least one hint; a scene without a story shows an empty page.
        currentPage = hints.Count > 0 ? Tools.ClampInt(page, 0, hints.Count - 1) : 0;
        // With three hints, a request for page 5 gives index 2 and one for -1 gives index 0.
        var hint = hints.Count > 0 ? hints[currentPage] : new StoryController.HintData();
        var height = 0f;
        var text = messageText?.GetComponent<Text>();
        if (text != null)
        {
            text.text = string.Join("\n", hint.message);
            // The line-start rule can move breaks, so it has to run before the lines are measured
            // below.
            Tools.Kinsoku(text);
            // Two lines of height 40 give 2 * (40 + 14) = 108; an empty text counts as 0 whatever
            // lines its layout reports.
            if (text.text.Length > 0)
                foreach (var line in text.lines) height += line.height + LINE_MARGIN;
        }
        SetArrows(hint);
        SetButtonState();
        return height;
    }

    /// <summary>
    /// Reuses the arrow objects already under the parent and instantiates more only when they run
    /// out. With three objects and a hint of two arrows, the first two are set and the third is
    /// stopped and switched off, ready for a later page.
    /// </summary>
    private void SetArrows(StoryController.HintData hint)
    {
        if (arrowParent == null) return;
        var count = 0;
        foreach (var data in hint.arrow)
        {
            SceneObject? obj = null;
            if (count < arrowParent.childCount)
            {
                obj = arrowParent.GetChild(count);
                obj.SetActive(true);
            }
            else if (arrowPrefab != null) obj = arrowPrefab.Instantiate(arrowParent);
            // Without a prefab to make more, the hint's remaining arrows are left out.
            if (obj == null) break;
            count++;
            obj.GetComponent<MessageArrow>()?.SetObj(data.arrowType, data.arrowX, data.arrowY, true);
        }
        for (var i = count; i < arrowParent.childCount; i++)
        {
            var surplus = arrowParent.GetChild(i);
            surplus.GetComponent<MessageArrow>()?.StopAnime();
            surplus.SetActive(false);
        }
    }

    public IEnumerator<object?> SetPageCoroutine(int page, bool isAnime)
    {
        // Input is off while the page changes; a switch that was already off (a scene change) stays off.
        var input = GameInput.GetInstance();
        var wasEnabled = input?.isEnabled ?? false;
        if (input != null) input.isEnabled = false;
        var height = SetPage(page, false);
        if (windowTransform != null)
        {
            // A page change during the opening slide would otherwise be overridden by that slide,
            // which still heads for the first page's height.
            Tween.Stop(windowTransform.gameObject, POSITION_TWEEN_NAME);
            windowTransform.anchoredPosition = ShownPosition(height);
        }
        if (input != null) input.isEnabled = wasEnabled;
        yield break;
    }

    /// <summary>The previous button leads to page <see cref="currentPage"/> (counted from 1), the next to the one after.</summary>
    public void SetButtonState()
    {
        var format = GlobalStates.GetString(PAGE_BUTTON_LABEL) ?? "";
        var hasPrev = currentPage > 0;
        var hasNext = currentPage + 1 < hints.Count;
        prevButton?.SetActive(hasPrev);
        nextButton?.SetActive(hasNext);
        // On the middle of three pages currentPage is 1, so the previous label gets 1 and the next
        // label gets 3.
        if (hasPrev && prevButtonText != null) prevButtonText.text = PageLabel(format, currentPage);
        if (hasNext && nextButtonText != null) nextButtonText.text = PageLabel(format, currentPage + 2);
    }

    /// <summary>
    /// The label comes from the string table, so a malformed one is logged and shown unformatted
    /// instead of breaking the page change.
    /// </summary>
    private static string PageLabel(string format, int page)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, page);
        }
        catch (FormatException)
        {
            Log.Error("HintWindow: the page label is not a format: " + format);
            return format;
        }
    }

    /// <summary>
    /// The clicked object's name picks the direction, so the scene's buttons must carry the two
    /// constant names; any other name only plays the sound.
    /// </summary>
    public void OnButtonClick(SceneObject obj)
    {
        CommonSE.PlaySE(CommonSE.SEType.Select, 1f);
        int? page = obj.name switch
        {
            PREV_BUTTON_NAME => currentPage - 1,
            NEXT_BUTTON_NAME => currentPage + 1,
            _ => null,
        };
        if (page is { } p) StartRoutine(SetPageCoroutine(p, true));
    }

    /// <summary>
    /// A text height of 108 puts the window 108 + 60 = 168 below its closed position.
    /// </summary>
    private Vector2 ShownPosition(float height) => defaultPosition - new Vector2(0f, height + MOVE_MIN_HEIGHT);

    public override IEnumerator<object?> ShowCoroutine(bool isAnime)
    {
        if (isShow) yield break;
        // Init must come before the position is computed, because it records defaultPosition.
        if (!isInit) Init();
        hints = StoryController.GetInstance()?.GetHint() ?? new List<StoryController.HintData>();
        var height = SetPage(0, false);
        isShow = true;
        SetTargetEnable(true);
        StopTweens();
        var shown = ShownPosition(height);
        if (!isAnime)
        {
            if (windowTransform != null) windowTransform.anchoredPosition = shown;
            if (canvasGroup != null) canvasGroup.alpha = 1f;
            OnShowAlphaComplete();
            yield break;
        }
        if (canvasGroup != null) canvasGroup.alpha = 0f;
        Tween.Value(gameObject, 0f, 1f, FADE_DURATION, new TweenOptions
        {
            Name = FADE_TWEEN_NAME, OnUpdate = PanelFade.ALPHA_HANDLER, OnComplete = nameof(OnShowAlphaComplete),
        });
        SlideWindow(defaultPosition, shown, "easeOutCubic");
        yield return new WaitSeconds(FADE_DURATION);
    }

    public override IEnumerator<object?> HideCoroutine(bool isAnime)
    {
        if (!isShow) yield break;
        isShow = false;
        SetTargetEnable(false);
        SetMode(Mode.None);
        StopTweens();
        if (!isAnime)
        {
            if (canvasGroup != null) canvasGroup.alpha = 0f;
            OnHideComplete();
            yield break;
        }
        // Slide and fade both start from the current values, so hiding halfway through a show
        // continues from there without a jump.
        if (windowTransform != null) SlideWindow(windowTransform.anchoredPosition, defaultPosition, "easeInCubic");
        Tween.Value(gameObject, canvasGroup?.alpha ?? 0f, 0f, FADE_DURATION, new TweenOptions
        {
            Name = FADE_TWEEN_NAME, OnUpdate = PanelFade.ALPHA_HANDLER, OnComplete = nameof(OnHideComplete),
        });
        yield return new WaitSeconds(FADE_DURATION);
    }

    /// <summary>
    /// The fade runs on the panel's own object and the slide on the window's, so each is stopped on
    /// its own object.
    /// </summary>
    private void StopTweens()
    {
        Tween.Stop(gameObject, FADE_TWEEN_NAME);
        if (windowTransform != null) Tween.Stop(windowTransform.gameObject, POSITION_TWEEN_NAME);
    }

    private void SlideWindow(Vector2 from, Vector2 to, string ease)
    {
        if (windowTransform == null) return;
        // Set at once so the window already stands at the start before the tween's first update.
        windowTransform.anchoredPosition = from;
        Tween.Value(windowTransform.gameObject, from, to, FADE_DURATION, new TweenOptions
        {
            Name = POSITION_TWEEN_NAME, Ease = ease, OnUpdate = nameof(TweenObject.OnAnchoredPositionUpdate),
        });
    }

    public void OnShowAlphaComplete()
    {
        var gate = Gate;
        if (gate != null) gate.inputEnable = true;
        SetMode(Mode.Main);
    }

    public override bool OnMousePush(Vector3 position) => true;

    public override bool OnMouseMove(Vector3 position) => true;

    public override bool OnMousePull(Vector3 position)
    {
        // Taps during the fade in, or after a hide has begun, do not close the panel.
        if (activeMode != Mode.Main) return false;
        CommonSE.PlaySE(CommonSE.SEType.Cancel, 1f);
        Hide(true);
        return true;
    }
}
