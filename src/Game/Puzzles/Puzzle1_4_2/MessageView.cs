/*
 * Shows a text over the puzzle, waits for a tap and then tells the caller. ShowCoroutine stores
 * the listener, opens the gate, fades the panel in and only then enters Wait; a released tap in
 * Wait runs HideCoroutine, which undoes this in reverse and invokes OnClose last. Two switches of
 * the gate matter here: targetEnable stays on through both fades, while inputEnable is on only
 * during the wait.
 */
using System.Numerics;
using Engine;
using Game.Core.Audio;
using Game.Core.Effects;
using Game.Core.Input;
using Game.Story;

namespace Game.Puzzles.Puzzle1_4_2;

/// <summary>
/// The panel that shows a stage set's text until the player taps it. Its own input gate lies over the puzzle's, so
/// its layer is the active one from the start of its show to the end of its hide; it takes a tap only once it waits.
/// </summary>
public sealed class MessageView : InputTargetBase
{
    public enum Mode
    {
        None = -1,
        Wait = 0,
        Max = 1,
    }

    public const float FADE_DURATION = 0.3f;

    public SceneObject? allParent;
    public Text? textObj;
    public TalkWait? talkWait;
    public readonly GameEvent OnClose = new();
    public Mode activeMode = Mode.None;
    public readonly int[] modeState = new int[2];
    public GameInputTarget? gameInputTarget;
    public bool isShow;

    public static MessageView? GetInstance() => Engine.Scenes.FindObjectOfType<MessageView>();

    protected override void OnCreate()
    {
        base.OnCreate();
        gameInputTarget = GetComponent<GameInputTarget>();
        if (gameInputTarget != null) gameInputTarget.targetEnable = false;
        SetAlpha(0f);
    }

    public void SetMode(Mode mode)
    {
        modeState[0] = 0;
        modeState[1] = 0;
        activeMode = mode;
    }

    public void Show(string text, Action listener) => StartRoutine(ShowCoroutine(text, listener));

    public void Hide() => StartRoutine(HideCoroutine());

    public IEnumerator<object?> ShowCoroutine(string text, Action listener)
    {
        isShow = true;
        // The event outlives a message, so the listener of the one before must go or it would be
        // called again.
        OnClose.RemoveAllListeners();
        OnClose.AddListener(listener);
        if (textObj != null) textObj.text = text;
        SetGate(inputEnable: false, targetEnable: true);
        CommonSE.PlaySE(CommonSE.SEType.SystemWindow, 1f);
        if (allParent != null)
        {
            Tween.Value(allParent, 0f, 1f, FADE_DURATION, new TweenOptions { OnUpdate = nameof(TweenObject.OnAlphaUpdate) });
            yield return new WaitSeconds(FADE_DURATION);
        }
        // Runs after the fade, once the panel is ready for the tap.
        talkWait?.Show();
        SetGate(inputEnable: true, targetEnable: null);
        SetMode(Mode.Wait);
    }

    public IEnumerator<object?> HideCoroutine()
    {
        // Lets one hide run per show, so a second call neither repeats the fade nor invokes
        // OnClose twice.
        if (!isShow) yield break;
        isShow = false;
        CommonSE.PlaySE(CommonSE.SEType.Select, 1f);
        talkWait?.Hide();
        // Set before the fade, so a tap while the panel disappears is not taken.
        SetMode(Mode.None);
        SetGate(inputEnable: false, targetEnable: null);
        // Without a panel both the fade and its wait are skipped, and the listener is still
        // called.
        if (allParent != null)
        {
            Tween.Value(allParent, 1f, 0f, FADE_DURATION, new TweenOptions { OnUpdate = nameof(TweenObject.OnAlphaUpdate) });
            yield return new WaitSeconds(FADE_DURATION);
        }
        // The gate closes before the listener runs; the other way round, a listener that shows the
        // next message at once would have its gate shut again.
        SetGate(inputEnable: null, targetEnable: false);
        OnClose.Invoke();
    }

    public override bool OnMousePush(Vector3 position) => activeMode == Mode.Wait;

    public override bool OnMouseMove(Vector3 position) => activeMode == Mode.Wait;

    /// <summary>
    /// The message closes on release, not on press, so the whole tap is used up by this layer.
    /// </summary>
    public override bool OnMousePull(Vector3 position)
    {
        if (activeMode != Mode.Wait) return false;
        Hide();
        return true;
    }

    public override bool OnMouseCancel(Vector3 position) => activeMode == Mode.Wait;

    private void SetAlpha(float alpha)
    {
        var group = allParent?.GetComponent<CanvasGroup>();
        if (group != null) group.alpha = alpha;
    }

    /// <summary>
    /// A null argument leaves that switch as it is, so each step changes only what it names.
    /// </summary>
    private void SetGate(bool? inputEnable, bool? targetEnable)
    {
        if (gameInputTarget == null) return;
        if (inputEnable is { } i) gameInputTarget.inputEnable = i;
        if (targetEnable is { } t) gameInputTarget.targetEnable = t;
    }
}
