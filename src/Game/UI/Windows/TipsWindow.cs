/*
 * Fades a text window in and out on request and, while it is shown, slides it to the side away
 * from the pointer. Show and Hide each start a coroutine; both go by _isShow, which changes before
 * the fade begins, while activeMode becomes Main only after a fade-in that no hide has
 * interrupted. Each update while shown compares the pointer's place with posType and starts a
 * slide when the side differs.
 */
using System.Numerics;
using Engine;
using Game.Core.Effects;
using Game.Core.Input;

namespace Game.UI.Windows;

/// <summary>The tooltip of the story scene; it slides sideways out of the pointer's way while shown.</summary>
public sealed class TipsWindow : Component
{
    public enum PosType
    {
        Center = 0,
        Left = 1,
        Right = 2,
    }

    public enum Mode
    {
        None = -1,
        Main = 0,
        Max = 1,
    }

    public static float FADE_DURATION = 0.2f;
    public const string MOVE_TWEEN_NAME = "WindowMove";
    /// <summary>
    /// Height in the parent's local coordinates that the pointer must exceed before the window
    /// moves aside; at exactly 200 it stays centred.
    /// </summary>
    public const float DODGE_BAND_Y = 200f;
    public const float DODGE_WIDTH_RATE = 0.25f;
    public const float MOVE_DURATION = 0.2f;

    public SceneObject? windowObject;
    public Text? text;
    public GameInput? gameInput;
    public PosType posType = PosType.Center;
    public bool isInit;
    private bool _isShow;
    public Mode activeMode = Mode.None;
    public readonly int[] modeState = new int[2];

    public bool isShow => _isShow;

    public static TipsWindow? GetInstance() => Engine.Scenes.FindObjectOfType<TipsWindow>();

    public void SetMode(Mode mode)
    {
        activeMode = mode;
        modeState[0] = 0;
        modeState[1] = 0;
    }

    protected override void OnCreate() => gameInput = GameInput.GetInstance();

    protected override void OnUpdate()
    {
        if (!isInit)
        {
            isInit = true;
            WindowFade.SetAlpha(windowObject, 0f);
        }
        if (_isShow) Dodge();
    }

    public void Show(string message) => StartRoutine(ShowCoroutine(message));

    public void Hide() => StartRoutine(HideCoroutine());

    private IEnumerator<object?> ShowCoroutine(string message)
    {
        if (text != null) text.text = message;
        // A second call while shown has already replaced the text and needs no new fade.
        if (_isShow) yield break;
        _isShow = true;
        yield return WindowFade.FadeCoroutine(windowObject, 1f, FADE_DURATION);
        // A hide that started meanwhile owns the window now.
        if (_isShow) SetMode(Mode.Main);
    }

    private IEnumerator<object?> HideCoroutine()
    {
        if (!_isShow) yield break;
        _isShow = false;
        SetMode(Mode.None);
        yield return WindowFade.FadeCoroutine(windowObject, 0f, FADE_DURATION);
    }

    /// <summary>
    /// Picks the side opposite the pointer. With a parent 1000 wide, a pointer at local (-50, 250)
    /// sends the window to x = 250, one at (50, 250) to x = -250, and one at height 200 or lower
    /// back to 0.
    /// </summary>
    private void Dodge()
    {
        var parent = windowObject?.Parent;
        var tween = TweenObject.GetInstance(windowObject);
        if (gameInput == null || parent == null || tween == null) return;
        if (!parent.rect.ScreenToLocal(gameInput.mousePosition.ToVector2(), out var local)) return;
        var side = local.Y > DODGE_BAND_Y ? (local.X < 0 ? PosType.Right : PosType.Left) : PosType.Center;
        // Without this check a new slide would start on every frame; posType holds the side last
        // headed for, and hiding leaves it as it is.
        if (side == posType) return;
        var width = parent.rect.sizeDelta.X;
        var x = side switch
        {
            PosType.Right => DODGE_WIDTH_RATE * width,
            PosType.Left => -DODGE_WIDTH_RATE * width,
            _ => 0f,
        };
        var target = new Vector2(x, windowObject!.rect.anchoredPosition.Y);
        StartRoutine(tween.ChangeAnchoredPositionCoroutine(MOVE_TWEEN_NAME, target, "easeOutCubic", MOVE_DURATION, 0f,
            TweenObject.CompleteType.None));
        posType = side;
    }
}
