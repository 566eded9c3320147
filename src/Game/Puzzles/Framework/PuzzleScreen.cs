using Engine;
using Game.Core;
using Game.Core.Audio;
using Game.Core.Input;
using Game.Core.State;
using Game.UI.Widgets;
using Game.UI.Windows;

namespace Game.Puzzles.Framework;

/// <summary>
/// The shape every puzzle screen shares on top of <see cref="PuzzleBase"/>: a mode machine whose per-frame update
/// starts each mode's routine once per entry, the help pages at the start and from the help button, the close button
/// that only the puzzle collection shows, the win's report outside the collection, and the clear effect's close
/// leading to the win's hide. Each screen keeps its own <typeparamref name="TMode"/> (with None -1, Start 0, Main
/// and GameWin), its sounds and its content type. From the start of a hide the screen's routines run out without
/// effect on it: no new mode, no input, no window; from GameWin on its help and close buttons do nothing. While the
/// message window lies over the screen, taking every tap for its pages, the help and close buttons look disabled.
/// </summary>
public abstract partial class PuzzleScreen<TMode> : PuzzleBase where TMode : struct, Enum
{
    public const string CLOSE_BUTTON_PATH = "GameObject/Frame/CloseButton";
    public const string HELP_BUTTON_NAME = "HelpButton";
    public const string CLOSE_BUTTON_NAME = "CloseButton";

    protected static readonly TMode ModeNone = ModeOf("None");
    protected static readonly TMode ModeStart = ModeOf("Start");
    protected static readonly TMode ModeMain = ModeOf("Main");
    protected static readonly TMode ModeGameWin = ModeOf("GameWin");

    public TMode activeMode = ModeNone;
    public readonly int[] modeState = new int[2];

    /// <summary>
    /// The gate of the help and close buttons, for a screen whose buttons act in every mode while its own gate is
    /// off for stretches of play; null where the buttons go by the screen's gate. The pattern keeps it open from
    /// the fade-in's end until the win or the hide.
    /// </summary>
    public SceneObject? buttonGate;

    /// <summary>True once the screen entered GameWin: from then on only the win's end follows.</summary>
    public bool isWinReached { get; private set; }

    /// <summary>The win's content type: the screen's two-digit place in the story's puzzle table and "_Pazzle".</summary>
    protected abstract string ContentType { get; }

    /// <summary>True for the screens whose buttons act only while the player plays (in Main).</summary>
    protected virtual bool IsButtonOnlyInMain => false;

    /// <summary>The routine that entering the mode starts, or null for a mode driven by input and other routines.</summary>
    protected abstract IEnumerator<object?>? GetModeRoutine(TMode mode);

    private static TMode ModeOf(string name) => Enum.Parse<TMode>(name);

    /// <summary>
    /// Enters a mode; its routine starts on the next update. Once a hide has begun only None is taken, so a routine
    /// still running cannot bring a closing screen back to play or to a win it no longer reports.
    /// </summary>
    public void SetMode(TMode mode)
    {
        var comparer = EqualityComparer<TMode>.Default;
        if (isHideStarted && !comparer.Equals(mode, ModeNone)) return;
        if (comparer.Equals(mode, ModeGameWin)) isWinReached = true;
        modeState[0] = 0;
        modeState[1] = 0;
        activeMode = mode;
        RenewButtonGate();
    }

    protected bool IsMode(TMode mode) => EqualityComparer<TMode>.Default.Equals(activeMode, mode);

    /// <summary>The set-up before the first frame: the base's, the screen's own, then the close-button rule.</summary>
    protected override void OnStart()
    {
        base.OnStart();
        OnSetUp();
        ApplyCloseButtonRule();
    }

    /// <summary>The screen's own part of the set-up before the first frame.</summary>
    protected virtual void OnSetUp() { }

    /// <summary>Outside the puzzle collection a puzzle cannot be left unsolved: its close button goes.</summary>
    protected void ApplyCloseButtonRule()
    {
        if (GlobalStates.isPuzzleView) return;
        FindCloseButton()?.SetActive(false);
    }

    /// <summary>The screen's close button, or null when its template has none where the screen looks.</summary>
    protected virtual SceneObject? FindCloseButton() => gameObject.Find(CLOSE_BUTTON_PATH);

    public override void Show(bool isAnime)
    {
        ResetForShow();
        StartRoutine(InitCoroutine(isAnime));
    }

    /// <summary>Builds the screen's own pieces where it has any, then fades the screen in.</summary>
    public virtual IEnumerator<object?> InitCoroutine(bool isAnime)
    {
        yield return ShowCoroutine(isAnime);
    }

    public override void OnDidShow() => ShowHelp(isStart: true);

    /// <summary>The close of the help shown at the start, and the start itself when there are no pages: play begins.</summary>
    public virtual void OnStartHelpClose(SceneObject? obj) => SetMode(ModeStart);

    protected override void OnUpdate()
    {
        RenewButtonGate();
        if (modeState[0] != 0) return;
        var routine = GetModeRoutine(activeMode);
        if (routine == null) return;
        // Counted first: a routine that changes the mode in its first step leaves the new mode's count at zero.
        modeState[0]++;
        StartRoutine(routine);
    }

    /// <summary>
    /// Whether the help and close buttons act: from the fade-in's end until the win or the hide. Under the clear
    /// effect a help would stay open over the story, and a close would turn the win into a loss.
    /// </summary>
    public bool IsSharedButtonLive => isInputOpened && !isHideStarted && !isWinReached;

    protected static bool IsSharedButton(SceneObject obj) => obj.name is HELP_BUTTON_NAME or CLOSE_BUTTON_NAME;

    /// <summary>The listener of the screen's buttons, bound in its template.</summary>
    public virtual void OnButtonClick(SceneObject obj)
    {
        if (IsButtonOnlyInMain && !IsMode(ModeMain)) return;
        if (IsSharedButton(obj) && !IsSharedButtonLive) return;
        PlaySelectSE();
        OnNamedButtonClick(obj);
    }

    // After every screen's own update, some of which end early in their play modes.
    protected override void OnLateUpdate() => RenewCoveredButtonLook();

    // The message window and the help and close buttons it disabled while it lay over the screen.
    private MessageWindow? messageWindow;
    private readonly List<CustomButtonBase> coveredButtons = new();
    private bool isCovered;

    /// <summary>
    /// While the message window lies over the screen (the help pages, from the start of their fade-in to the end of
    /// their fade-out) it takes every tap to turn its pages, so the help and close buttons show their disabled look
    /// instead of looking live; they come back as they were when it has gone. A button the screen disabled itself
    /// stays disabled.
    /// </summary>
    private void RenewCoveredButtonLook()
    {
        if (!messageWindow.Alive()) messageWindow = MessageWindow.GetInstance();
        var covered = messageWindow != null && messageWindow.GetComponent<GameInputTarget>() is { targetEnable: true };
        if (covered == isCovered) return;
        isCovered = covered;
        if (covered)
        {
            foreach (var button in gameObject.GetComponentsInChildren<CustomButtonBase>(true))
            {
                if (!IsSharedButton(button.gameObject) || button.Disabled) continue;
                button.SetDisabled(true);
                coveredButtons.Add(button);
            }
            return;
        }
        foreach (var button in coveredButtons)
            if (button.Alive()) button.SetDisabled(false);
        coveredButtons.Clear();
    }

    /// <summary>Opens or shuts the buttons' own gate, where the screen has one, as <see cref="IsSharedButtonLive"/> says.</summary>
    private void RenewButtonGate()
    {
        if (buttonGate?.GetComponent<GameInputTarget>() is { } gate) gate.inputEnable = IsSharedButtonLive;
    }

    /// <summary>
    /// Whether the screen's own input gate accepts input; the pieces gated by it follow. Once a hide has begun the
    /// gate stays shut, whatever routine still asks for it.
    /// </summary>
    protected void SetInputEnable(bool sw)
    {
        if (sw && isHideStarted) return;
        var gate = Gate;
        if (gate != null) gate.inputEnable = sw;
    }

    /// <summary>What a click does by the button's name, after the checks and the sound of the screen's button form.</summary>
    protected void OnNamedButtonClick(SceneObject obj)
    {
        switch (obj.name)
        {
            case HELP_BUTTON_NAME: OnHelpButtonClick(); break;
            case CLOSE_BUTTON_NAME: Hide(false, true); break;
            default: OnOtherButtonClick(obj); break;
        }
    }

    protected static void PlaySelectSE() => CommonSE.PlaySE(CommonSE.SEType.Select, 1f);

    /// <summary>The help button shows the pages again; its close changes no mode.</summary>
    protected virtual void OnHelpButtonClick() => ShowHelp(isStart: false);

    /// <summary>A click on a button of the screen's own; the shared ones do nothing more.</summary>
    protected virtual void OnOtherButtonClick(SceneObject obj) { }

    public override void Hide(bool isWin, bool isAnime) => HideScreen(isWin, isAnime, FADE_DURATION);

    /// <summary>Called when a shown screen starts to hide, before its mode machine stops.</summary>
    protected virtual void OnHideStart(bool isWin) { }

    /// <summary>
    /// The pattern's hide: mode None, the win's report outside the puzzle collection, then the base's hide routine.
    /// A screen already hiding only hears the mode again, so the story and the report see one end.
    /// </summary>
    protected void HideScreen(bool isWin, bool isAnime, float fadeDuration)
    {
        var first = isShow && !isHideStarted;
        if (first) OnHideStart(isWin);
        SetMode(ModeNone);
        if (first && isWin && !GlobalStates.isPuzzleView) ContentAnalytics.LogSelectContent(ContentType);
        StartRoutine(HideCoroutine(isWin, isAnime, fadeDuration));
        RenewButtonGate();
    }

    public override void OnHideComplete()
    {
        base.OnHideComplete();
        if (buttonGate?.GetComponent<GameInputTarget>() is { } gate) gate.targetEnable = false;
    }

    public override void OnClearEffectClose(SceneObject? obj) => Hide(true, true);

    /// <summary>Plays one of the screen's sounds on the scene's sound-effect player.</summary>
    protected static void PlayClip(IReadOnlyList<AudioClip?>? clips, int index)
    {
        var clip = clips != null && index >= 0 && index < clips.Count ? clips[index] : null;
        if (clip != null) SE.GetInstance()?.Play(clip, 1f, 0f);
    }
}
