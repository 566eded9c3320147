using Engine;
using Game.Core.Effects;
using Game.Core.State;
using Game.UI.Widgets;

namespace Game.UI.Panels;

/// <summary>
/// The story scene's button bar: journal, bag, move, hint, menu and help buttons. The journal, bag and move buttons
/// come in pairs, a closed look and an open look, and the bar shows the open look while that panel is open. The menu
/// button steps aside while the dialogue window shows its own, so that one menu button shows at a time.
/// </summary>
public sealed class MainUI : ButtonBarBase
{
    public enum Mode
    {
        None = -1,
        Main = 0,
        Max = 1,
    }

    /// <summary>The close event; its argument is the bar's object.</summary>
    public sealed class CloseEvent : GameEvent<SceneObject>;

    public const string BUTTON_VIEW_TWEEN_NAME = "buttonView";

    public SceneObject? journalViewButton;
    public SceneObject? journalViewOpenButton;
    public SceneObject? itemViewButton;
    public SceneObject? itemViewOpenButton;
    public SceneObject? moveViewButton;
    public SceneObject? moveViewOpenButton;
    public SceneObject? menuButton;
    public readonly CloseEvent OnClose = new();
    public Mode activeMode = Mode.None;
    public readonly int[] modeState = new int[2];

    // The running fade of each pair button, so that a later switch of the same button is not undone when an
    // earlier fade's completion (deactivating it) comes due.
    private readonly Dictionary<SceneObject, Routine> buttonFades = new();
    private bool menuButtonHidden;

    public static MainUI? GetInstance() => Engine.Scenes.FindObjectOfType<MainUI>();

    public void SetMode(Mode mode)
    {
        activeMode = mode;
        modeState[0] = 0;
        modeState[1] = 0;
    }

    protected override void OnInit() => RefreshButtons();

    protected override void RefreshButtons()
    {
        ChangeJournalViewState();
        ChangeItemViewState();
        ChangeMoveViewState();
        ChangeMenuButtonState();
    }

    /// <summary>
    /// Shows or hides the bar's menu button: it fades out (and leaves the pointer's reach) while another menu button
    /// serves, the dialogue window's own while a text is shown, and fades back in afterwards. The choice holds across
    /// the bar's hides and shows.
    /// </summary>
    public void SetMenuButtonShown(bool shown)
    {
        if (menuButtonHidden == !shown) return;
        menuButtonHidden = !shown;
        ChangeMenuButtonState();
    }

    private void ChangeMenuButtonState()
    {
        if (menuButton == null) return;
        if (menuButtonHidden)
        {
            FadeButton(menuButton, 0f, TweenObject.CompleteType.ActiveFalse);
            return;
        }
        menuButton.SetActive(true);
        FadeButton(menuButton, 1f, TweenObject.CompleteType.None);
    }

    protected override void OnModeMain() => SetMode(Mode.Main);

    protected override void OnModeNone() => SetMode(Mode.None);

    protected override void RaiseClose() => OnClose.Invoke(gameObject);

    public void SetButtonState()
    {
    }

    public void ChangeJournalViewState() => ChangePairState(journalViewButton, journalViewOpenButton, JournalWindow.GetInstance());

    public void ChangeItemViewState() => ChangePairState(itemViewButton, itemViewOpenButton, ItemView.GetInstance());

    public void ChangeMoveViewState()
    {
        if (!ChangePairState(moveViewButton, moveViewOpenButton, MoveView.GetInstance()))
            moveViewButton?.GetComponent<CustomButtonBase>()?.SetEnabled(GlobalStates.gameStates.moveObjs.Count > 0);
    }

    /// <summary>Switches a pair to the look of its panel; true when the panel is open. A scene without the panel counts it closed.</summary>
    private bool ChangePairState(SceneObject? closed, SceneObject? open, OverViewBase? panel)
    {
        var isOpen = panel != null && panel.isShow;
        if (isOpen)
        {
            FadeButton(closed, 0f, TweenObject.CompleteType.ActiveFalse);
            open?.SetActive(true);
            FadeButton(open, 1f, TweenObject.CompleteType.None);
        }
        else
        {
            closed?.SetActive(true);
            FadeButton(closed, 1f, TweenObject.CompleteType.None);
            FadeButton(open, 0f, TweenObject.CompleteType.ActiveFalse);
        }
        return isOpen;
    }

    private void FadeButton(SceneObject? button, float alpha, TweenObject.CompleteType completeType)
    {
        if (button == null || !button.activeSelf) return;
        if (buttonFades.TryGetValue(button, out var running)) StopRoutine(running);
        var tween = TweenObject.GetInstance(button);
        if (tween == null)
        {
            // A button without a tween receiver switches at once.
            var group = button.GetComponent<CanvasGroup>();
            if (group != null) group.alpha = alpha;
            if (completeType == TweenObject.CompleteType.ActiveFalse) button.SetActive(false);
            return;
        }
        buttonFades[button] = StartRoutine(tween.ChangeAlphaCoroutine(BUTTON_VIEW_TWEEN_NAME, alpha, FADE_DURATION, 0f, completeType));
    }
}
