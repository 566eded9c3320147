/*
 * Runs a paged message from fade-in to close event. Show starts ShowCoroutine, which sets up
 * position, buttons, arrow and first page and then fades in; OnShowAlphaComplete switches to
 * Mode.Main, and from then on OnMousePull turns pages. The pull on the last page starts
 * HideCoroutine, and OnHideComplete takes the window out of input and raises OnClose. Three pieces
 * of state must stay in step: _isShow guards against a repeated show or hide, activeMode decides
 * whether taps act, and the gate's targetEnable decides whether the window takes part in input.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.Core.Audio;
using Game.Core.Input;
using Game.Core.State;
using Game.Story;
using Game.UI.Widgets;

namespace Game.UI.Windows;

/// <summary>
/// The story scene's paged message window for system messages, tutorials and puzzle help. A tap anywhere turns to
/// the next page, the tap on the last page closes it; it raises its close event once it has faded out.
/// </summary>
public sealed class MessageWindow : InputTargetBase
{
    public enum Type
    {
        Tutoreal = 0,
        System = 1,
        PuzzleHelp = 2,
        Length = 3,
    }

    public enum Mode
    {
        None = -1,
        Main = 0,
        Max = 1,
    }

    /// <summary>The close event; its argument is the window's object.</summary>
    public sealed class CloseEvent : GameEvent<SceneObject>;

    public static float FADE_DURATION = 0.6f;
    /// <summary>
    /// In the same units as the windowY argument, and used when that argument is negative.
    /// </summary>
    public const float WINDOW_Y_DEFAULT = 135f;
    private const string FADE_TWEEN_NAME = "MessageWindowFadeAlpha";

    public CanvasGroup? canvasGroup;
    public RectTransform? windowTransform;
    public SceneObject? titleText;
    public SceneObject? messageText;
    public SceneObject? messageText2;
    public SceneObject? prevButton;
    public Text? prevButtonText;
    public SceneObject? tutorealCheckButton;
    public Text? tutorealCheckButtonText;
    public SceneObject? menuButton;
    public SceneObject? arrow;
    public Type messageType;
    /// <summary>
    /// One inner list for each page; its strings are the lines of that page.
    /// </summary>
    public List<List<string>> texts = new();
    public int currentPage;
    public TalkWait? talkWait;
    public readonly CloseEvent OnClose = new();
    /// <summary>
    /// Set as a fade-in begins and cleared as a fade-out begins, so it does not tell whether the
    /// fade has finished.
    /// </summary>
    private bool _isShow;
    public bool isInit;
    public Mode activeMode = Mode.None;
    public readonly int[] modeState = new int[2];

    public bool isShow => _isShow;

    public static MessageWindow? GetInstance() => Engine.Scenes.FindObjectOfType<MessageWindow>();

    private static GameStates States => GlobalStates.gameStates;

    private GameInputTarget? Gate => GetComponent<GameInputTarget>();

    public void SetMode(Mode mode)
    {
        activeMode = mode;
        modeState[0] = 0;
        modeState[1] = 0;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        canvasGroup = GetComponent<CanvasGroup>();
    }

    protected override void OnUpdate() => Init();

    // The hidden state of the first frame; a show asked for before that frame sets it up first, so that the first
    // frame does not hide a window that is already showing.
    private void Init()
    {
        if (isInit) return;
        isInit = true;
        SetGateTakesPart(false);
        SetAlpha(0f);
        arrow?.SetActive(false);
    }

    private void SetGateTakesPart(bool sw)
    {
        var gate = Gate;
        if (gate != null) gate.targetEnable = sw;
    }

    private void SetAlpha(float alpha)
    {
        if (canvasGroup != null) canvasGroup.alpha = alpha;
    }

    public void Show(Type type, List<List<string>> texts, int windowY, bool isPlaySE, MessageArrow.ArrowType arrowType,
        int arrowX, int arrowY, bool isAnime) =>
        StartRoutine(ShowCoroutine(type, texts, windowY, isPlaySE, arrowType, arrowX, arrowY, isAnime));

    public IEnumerator<object?> ShowCoroutine(Type type, List<List<string>> texts, int windowY, bool isPlaySE,
        MessageArrow.ArrowType arrowType, int arrowX, int arrowY, bool isAnime)
    {
        Init();
        // A request made while a message is showing is dropped, not queued: the present texts
        // stay.
        if (_isShow) yield break;
        // Nothing to show: no window, and so no close event either.
        if (texts == null || texts.Count == 0) yield break;
        messageType = type;
        // The caller's list is kept, not copied, so changing it while the window is open changes
        // the pages.
        this.texts = texts;
        if (windowTransform != null)
        {
            // Zero is a real position; only a negative value picks the default, so -1 gives 135.
            // The result is converted and negated, and X keeps its present value.
            var y = windowY < 0 ? WINDOW_Y_DEFAULT : windowY;
            windowTransform.anchoredPosition = new Vector2(windowTransform.anchoredPosition.X, -GlobalStates.CalcNtoD(y));
        }

        var isHelp = type == Type.PuzzleHelp;
        // Must come before SetPage, which looks at whether the title is active to choose the text
        // area.
        titleText?.SetActive(isHelp);
        if (isHelp) SetText(titleText, GlobalStates.GetString("MESSAGE_TITLE_PUZZLE"));
        menuButton?.SetActive(false);
        if (type == Type.Tutoreal)
        {
            prevButton?.SetActive(false);
            tutorealCheckButton?.SetActive(true);
            if (tutorealCheckButtonText != null)
                tutorealCheckButtonText.text = GlobalStates.GetString("MESSAGE_BUTTON_DISP_TUTOREAL") ?? "";
            // The check mark is the inverse of the setting: checked means that tutorials are not
            // displayed.
            CheckButton?.SetChecked(!States.dispTutoreal);
        }
        else
        {
            tutorealCheckButton?.SetActive(false);
            prevButton?.SetActive(true);
            if (prevButtonText != null) prevButtonText.text = GlobalStates.GetString("MESSAGE_BUTTON_PREV") ?? "";
        }

        if (arrowType != MessageArrow.ArrowType.None && arrow != null)
        {
            arrow.SetActive(true);
            var messageArrow = arrow.GetComponent<MessageArrow>();
            // The fade-in waits until the arrow's own coroutine has finished.
            if (messageArrow != null) yield return messageArrow.SetObjCoroutine(arrowType, arrowX, arrowY, false);
        }
        else arrow?.SetActive(false);

        // Relies on messageType, texts and the title set above. It also hides the previous button
        // again, as page 0 has nothing before it.
        SetPage(0);
        _isShow = true;
        // The window takes part in input from the start of the fade, but a pull does nothing until
        // Mode.Main is set at its end.
        SetGateTakesPart(true);
        // Showing and hiding share one tween name, so this also ends a fade-out that is still
        // running and would otherwise work against the new fade.
        Tween.Stop(gameObject, FADE_TWEEN_NAME);
        if (!isAnime)
        {
            SetAlpha(1f);
            // No tween runs on this path, so its completion step is called by hand; without it the
            // mode would stay None and taps would never turn a page.
            OnShowAlphaComplete();
            yield break;
        }
        if (isPlaySE) CommonSE.PlaySE(CommonSE.SEType.SystemWindow, 1f);
        SetAlpha(0f);
        Tween.Value(gameObject, 0f, 1f, FADE_DURATION, new TweenOptions
        {
            Name = FADE_TWEEN_NAME,
            OnUpdate = nameof(OnAlphaUpdate),
            OnComplete = nameof(OnShowAlphaComplete),
        });
        // Only holds the waiting caller for the length of the fade. Mode.Main and talkWait are
        // handled by the tween's completion, not by this wait.
        yield return new WaitSeconds(FADE_DURATION);
    }

    public void Hide(bool isAnime) => StartRoutine(HideCoroutine(isAnime));

    public IEnumerator<object?> HideCoroutine(bool isAnime)
    {
        // With the flag cleared at the start of the fade-out, a second call ends here, so one
        // showing does not start two fade-outs.
        if (!_isShow) yield break;
        _isShow = false;
        talkWait?.Hide();
        // Leaves Mode.Main before the fade, so further taps during it neither turn a page nor
        // close again.
        SetMode(Mode.None);
        Tween.Stop(gameObject, FADE_TWEEN_NAME);
        if (!isAnime)
        {
            SetAlpha(0f);
            OnHideComplete();
            yield break;
        }
        // Fades from the present alpha, so a hide during the fade-in does not jump to full
        // brightness first.
        Tween.Value(gameObject, canvasGroup?.alpha ?? 1f, 0f, FADE_DURATION, new TweenOptions
        {
            Name = FADE_TWEEN_NAME,
            OnUpdate = nameof(OnAlphaUpdate),
            OnComplete = nameof(OnHideComplete),
        });
        yield return new WaitSeconds(FADE_DURATION);
    }

    private CustomButtonBase? CheckButton => tutorealCheckButton?.GetComponent<CustomButtonBase>();

    public void SetPage(int page)
    {
        if (texts.Count == 0) return;
        // Out-of-range pages go to the nearest end: with three pages, -1 becomes 0 and 5 becomes
        // 2.
        currentPage = Tools.ClampInt(page, 0, texts.Count - 1);
        var text = string.Join("\n", texts[currentPage]);
        // There are two text areas, one for a window with a title and one without; only the one in
        // use is active, and a missing title object counts as no title.
        var useFirst = titleText != null && titleText.activeSelf;
        messageText?.SetActive(useFirst);
        messageText2?.SetActive(!useFirst);
        var area = (useFirst ? messageText : messageText2)?.GetComponent<Text>();
        if (area != null)
        {
            area.text = text;
            Tools.Kinsoku(area);
        }
        if (messageType == Type.Tutoreal)
        {
            prevButton?.SetActive(false);
            tutorealCheckButton?.SetActive(true);
        }
        else
        {
            tutorealCheckButton?.SetActive(false);
            // Hidden on the first page, where a step back would only be clamped to page 0 again.
            prevButton?.SetActive(currentPage > 0);
        }
    }

    /// <summary>
    /// The sender is not looked at: a tutorial shows only the check button and the other types only
    /// the previous button, so the message type tells which was pressed.
    /// </summary>
    public void OnButtonClick(SceneObject obj)
    {
        if (messageType == Type.Tutoreal)
        {
            States.dispTutoreal = !States.dispTutoreal;
            // Set after the flip, from the new value, so that mark and setting stay inverse to
            // each other.
            CheckButton?.SetChecked(!States.dispTutoreal);
            return;
        }
        SetPage(currentPage - 1);
    }

    public override bool OnMousePush(Vector3 position) => true;

    public override bool OnMouseMove(Vector3 position) => true;

    public override bool OnMousePull(Vector3 position)
    {
        // Ignores a pull during either fade. With three pages, the first two accepted pulls show
        // pages 1 and 2, and the third closes the window.
        if (activeMode != Mode.Main) return false;
        // Paging is silent.
        if (currentPage < texts.Count - 1) SetPage(currentPage + 1);
        else StartRoutine(HideCoroutine(true));
        return true;
    }

    public override bool OnMouseCancel(Vector3 position) => false;

    public void OnAlphaUpdate(float alpha) => SetAlpha(alpha);

    /// <summary>
    /// Reached through the tween by name after a fade-in, or directly from ShowCoroutine when there
    /// is no animation.
    /// </summary>
    public void OnShowAlphaComplete()
    {
        talkWait?.Show();
        SetMode(Mode.Main);
    }

    public void OnHideComplete()
    {
        // The event comes last: a listener may ask for the next message at once, and input and
        // arrow switched off after it would undo that new showing.
        SetGateTakesPart(false);
        arrow?.GetComponent<MessageArrow>()?.StopAnime();
        arrow?.SetActive(false);
        OnClose.Invoke(gameObject);
    }

    private static void SetText(SceneObject? obj, string? value)
    {
        var text = obj?.GetComponent<Text>();
        if (text != null) text.text = value ?? "";
    }
}
