using System.Numerics;
using Engine;
using Game.Core;
using Game.Core.Audio;
using Game.Core.Input;
using Game.Core.State;
using Game.UI.Widgets;

namespace Game.UI.Windows;

/// <summary>
/// The modal choice box: text lines and buttons that pop up over the screen; the player picks a button or, when
/// cancelling is allowed, taps outside the window. The pick is reported once, as the button's index or -1, after
/// the box has popped out; then the box destroys itself.
/// </summary>
public sealed class MsgBox : InputTargetBase
{
    public enum Mode
    {
        None = -1,
        Main = 0,
        Max = 1,
    }

    /// <summary>The selection event: the chosen button's index, -1 when the box was dismissed.</summary>
    public sealed class SelectEvent : GameEvent<int>;

    public static float FADE_DURATION = 0.3f;

    public int playerID;
    public CanvasGroup? canvasGroup;
    public RectTransform? windowTransform;
    public RectTransform? content;
    public int buttonSelect;
    public Template? msgBoxTextPrefab;
    public Template? msgBoxButtonPrefab;
    public readonly SelectEvent onSelect = new();
    private bool _cancelEnable;
    public Mode activeMode = Mode.None;
    public readonly int[] modeState = new int[2];
    public bool isEnterSelect;

    // The pop tweens are unnamed; they are kept so that a hide ends a pop-in or an earlier pop-out still running.
    private TweenHandle? scaleTween;
    private TweenHandle? alphaTween;
    private bool isReported;
    private Routine? showRoutine;

    // Frames run since the box began to take input. A press in the first of them was made before the box could be
    // seen whole (a click queued while the pop-in ran, or one meant for the text before it): it cancels nothing.
    private int framesInMain;
    private const int FIRST_INPUT_FRAMES = 1;

    public bool cancelEnable { get => _cancelEnable; set => _cancelEnable = value; }

    public static MsgBox? GetInstance(SceneObject? obj) => obj?.GetComponent<MsgBox>();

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
        canvasGroup = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
    }

    public void AddText(string text)
    {
        var line = Instantiate(msgBoxTextPrefab, "text line");
        if (line?.GetComponentInChildren<Text>(true) is { } label) label.text = text;
    }

    public void AddButton(string text, bool enabled)
    {
        var obj = Instantiate(msgBoxButtonPrefab, "button");
        if (obj == null) return;
        if (obj.GetComponentInChildren<Text>(true) is { } label) label.text = text;
        var button = obj.GetComponent<CustomButtonBase>();
        if (button == null)
        {
            Log.Error($"MsgBox on {gameObject.Path}: the button template has no button");
            return;
        }
        button.OnClick.AddListener(OnButtonClick);
        button.inputTarget = gameObject;
        button.SetEnabled(enabled);
    }

    private SceneObject? Instantiate(Template? prefab, string what)
    {
        if (prefab == null || content == null)
        {
            Log.Error($"MsgBox on {gameObject.Path} has no {what} template or content");
            return null;
        }
        return prefab.Instantiate(content.gameObject);
    }

    public void AddOnSelectListener(Action<int> listener)
    {
        onSelect.RemoveAllListeners();
        onSelect.AddListener(listener);
    }

    public void Show()
    {
        buttonSelect = 0;
        OnAlphaUpdate(0f);
        if (Gate is { } gate) gate.inputEnable = false;
        StopRoutine(showRoutine);
        showRoutine = StartRoutine(ShowCoroutine());
    }

    private IEnumerator<object?> ShowCoroutine()
    {
        yield return WaitEndOfFrame.Instance;
        if (content != null)
        {
            content.gameObject.GetComponent<LayoutGroup>()?.Arrange();
            windowTransform?.SetSize(content.size);
        }
        StartPop(0f, 1f, 0f, "easeOutBack", nameof(OnShowAlphaComplete));
    }

    public void OnShowAlphaComplete()
    {
        if (Gate is { } gate) gate.inputEnable = true;
        framesInMain = 0;
        SetMode(Mode.Main);
    }

    protected override void OnUpdate()
    {
        if (activeMode == Mode.Main && framesInMain < FIRST_INPUT_FRAMES) framesInMain++;
    }

    public void Hide(int select)
    {
        // A hide before the pop-in has started must not be followed by it.
        StopRoutine(showRoutine);
        if (Gate is { } gate) gate.inputEnable = false;
        SetMode(Mode.None);
        buttonSelect = select;
        StartPop(1f, 0f, canvasGroup?.alpha ?? 1f, "easeInBack", nameof(OnHideComplete));
    }

    /// <summary>The pop animation: the window's scale from a value to an end value, the box's alpha from its own.</summary>
    private void StartPop(float scaleFrom, float to, float alphaFrom, string scaleEase, string onComplete)
    {
        scaleTween?.Stop();
        alphaTween?.Stop();
        scaleTween = Tween.Value(gameObject, scaleFrom, to, FADE_DURATION, new TweenOptions
        {
            Ease = scaleEase, OnUpdate = nameof(OnScaleUpdate),
        });
        alphaTween = Tween.Value(gameObject, alphaFrom, to, FADE_DURATION, new TweenOptions
        {
            OnUpdate = nameof(OnAlphaUpdate), OnComplete = onComplete,
        });
    }

    public void OnHideComplete()
    {
        if (isReported) return;
        isReported = true;
        // Nothing else fills the guide, so the entries of a closed box would stay on screen; a box opened by the
        // listener fills it again once its layer is active.
        if (ButtonGuide.GetInstance() is { isDisp: true } guide) guide.ClearDisp();
        onSelect.Invoke(buttonSelect);
        gameObject.Destroy();
    }

    public void OnScaleUpdate(float scale)
    {
        if (windowTransform != null) windowTransform.localScale = new Vector3(scale, scale, 1f);
    }

    public void OnAlphaUpdate(float alpha)
    {
        if (canvasGroup != null) canvasGroup.alpha = alpha;
    }

    public void OnButtonClick(SceneObject obj)
    {
        if (isEnterSelect || activeMode != Mode.Main) return;
        CommonSE.PlaySE(CommonSE.SEType.Select, 1f);
        Hide(GetButtonIndexWithObject(obj));
    }

    public void EnterSelect()
    {
        if (isEnterSelect) return;
        var count = GetButtonCount();
        if (count == 0) return;
        var button = GetButtonWithIndex(Tools.ClampInt(buttonSelect, 0, count - 1))?.GetComponent<CustomButtonBase>();
        if (button == null || button.Disabled) return;
        isEnterSelect = true;
        StartRoutine(EnterSelectCoroutine(button));
    }

    private IEnumerator<object?> EnterSelectCoroutine(CustomButtonBase button)
    {
        button.QuickPressed(CustomButtonBase.QUICKPRESS_DURATION_DEFAULT);
        yield return new WaitSeconds(CustomButtonBase.QUICKPRESS_DURATION_DEFAULT);
        isEnterSelect = false;
        OnButtonClick(button.gameObject);
    }

    public SceneObject? GetButtonWithIndex(int index)
    {
        if (content == null || index < 0) return null;
        var i = 0;
        foreach (var child in content.gameObject.Children)
        {
            if (!IsButton(child)) continue;
            if (i == index) return child;
            i++;
        }
        return null;
    }

    public int GetButtonIndexWithObject(SceneObject? obj)
    {
        if (content == null || obj == null) return -1;
        var i = 0;
        foreach (var child in content.gameObject.Children)
        {
            if (!IsButton(child)) continue;
            if (child == obj) return i;
            i++;
        }
        return -1;
    }

    public int GetButtonCount()
    {
        if (content == null) return 0;
        var count = 0;
        foreach (var child in content.gameObject.Children)
            if (IsButton(child)) count++;
        return count;
    }

    private static bool IsButton(SceneObject child) => !child.IsDestroying && child.GetComponent<CustomButtonBase>() != null;

    public void OnInputTargeteActivate(bool activate)
    {
        if (!activate) return;
        var guide = ButtonGuide.GetInstance();
        if (guide == null) return;
        guide.Clear();
        guide.playerID = playerID;
        guide.Add(ButtonGuide.GuideIcon.LeftRightUpDown, GlobalStates.GetString("SELECT") ?? "");
        guide.Add(ButtonGuide.GuideIcon.Enter, GlobalStates.GetString("KETTEI") ?? "");
        if (cancelEnable) guide.Add(ButtonGuide.GuideIcon.Cancel, GlobalStates.GetString("BACK") ?? "");
        guide.RenewDisp();
    }

    public override bool OnMousePush(Vector3 position)
    {
        if (activeMode != Mode.Main || framesInMain < FIRST_INPUT_FRAMES) return false;
        if (!cancelEnable) return true;
        return !InsideWindow(position);
    }

    public override bool OnMouseMove(Vector3 position) => activeMode == Mode.Main;

    public override bool OnMousePull(Vector3 position)
    {
        if (activeMode != Mode.Main) return false;
        if (!cancelEnable) return true;
        if (InsideWindow(position)) return false;
        CommonSE.PlaySE(CommonSE.SEType.Cancel, 1f);
        Hide(-1);
        return true;
    }

    public override bool OnMouseCancel(Vector3 position) => false;

    private bool InsideWindow(Vector3 position) => windowTransform?.ContainsScreenPoint(position.ToVector2()) ?? false;
}
