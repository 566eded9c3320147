using System.Numerics;
using Engine;
using Game.Core;
using Game.Core.Tables;
using Game.UI.Panels;
using Game.UI.Widgets;

namespace Game.Story;

/// <summary>The dialogue text window: name plate, one object per displayed character, and the continue indicator.</summary>
public sealed partial class TextWindow : Component
{
    public enum Mode
    {
        None = -1,
        Main = 0,
        Max = 1,
    }

    /// <summary>Raised with the window's object when a hide has finished.</summary>
    public sealed class CloseEvent : GameEvent<SceneObject>;

    public const float FADE_DURATION = 0.2f;
    public const float NAME_CHANGE_DURATION = 0.2f;
    public const float TEXT_SPACE_X = 0f;
    public const float TEXT_INTERVAL_Y = 40f;
    public const string NAME_IMAGE_PREFIX = "ui-talk-name-";
    public const string NAME_IMAGE_ASSETBUNDLE = "story_asset";
    private const string FADE_TWEEN = "TextWindowFadeAlpha";

    public Template? messageTextPrefab;
    public CanvasGroup? canvasGroup;
    public RectTransform? windowTransform;
    public SceneObject? nameImage;
    public SceneObject? textParent;
    public Text? textParentText;
    public CustomButtonBase? menuButton;
    public TalkWait? talkWait;
    public readonly CloseEvent OnClose = new();

    private bool _isShow;
    public bool isInit;
    public Mode activeMode = Mode.None;
    public readonly int[] modeState = new int[2];

    public bool isShow => _isShow;

    public static TextWindow? GetInstance() => Engine.Scenes.FindObjectOfType<TextWindow>();

    protected override void OnCreate()
    {
        canvasGroup = GetComponent<CanvasGroup>();
        textParentText = textParent?.GetComponent<Text>();
    }

    protected override void OnStart()
    {
        if (isInit) return;
        isInit = true;
        if (canvasGroup != null) canvasGroup.alpha = 0f;
        if (menuButton != null) menuButton.targetEnable = false;
    }

    public void SetMode(Mode mode)
    {
        modeState[0] = 0;
        modeState[1] = 0;
        activeMode = mode;
    }

    public void Show(bool isAnime) => StartRoutine(ShowCoroutine(isAnime));

    public void Hide(bool isAnime) => StartRoutine(HideCoroutine(isAnime));

    public IEnumerator<object?> ShowCoroutine(bool isAnime)
    {
        if (_isShow) yield break;
        _isShow = true;
        ItemDisp.GetInstance()?.HideNameText();
        Tween.Stop(gameObject, FADE_TWEEN);
        if (!isAnime)
        {
            OnAlphaUpdate(1f);
            OnShowAlphaComplete();
            yield break;
        }
        OnAlphaUpdate(0f);
        Tween.Value(gameObject, 0f, 1f, FADE_DURATION,
            new TweenOptions { OnUpdate = "OnAlphaUpdate", OnComplete = "OnShowAlphaComplete", Name = FADE_TWEEN });
        yield return new WaitSeconds(FADE_DURATION);
    }

    public IEnumerator<object?> HideCoroutine(bool isAnime)
    {
        if (!_isShow) yield break;
        _isShow = false;
        SetMode(Mode.None);
        if (menuButton != null) menuButton.targetEnable = false;
        Tween.Stop(gameObject, FADE_TWEEN);
        if (!isAnime)
        {
            OnAlphaUpdate(0f);
            OnHideComplete();
            yield break;
        }
        Tween.Value(gameObject, canvasGroup?.alpha ?? 0f, 0f, FADE_DURATION,
            new TweenOptions { OnUpdate = "OnAlphaUpdate", OnComplete = "OnHideComplete", Name = FADE_TWEEN });
        yield return new WaitSeconds(FADE_DURATION);
    }

    public void OnAlphaUpdate(float alpha)
    {
        if (canvasGroup != null) canvasGroup.alpha = alpha;
    }

    public void OnShowAlphaComplete()
    {
        if (menuButton != null)
        {
            menuButton.targetEnable = true;
            // The window takes the button out of input on its first frame; a button that saw that on its own first
            // frame took the disabled look, which it must not keep once it takes input.
            menuButton.SetEnabled(true);
        }
        SetMode(Mode.Main);
    }

    public void OnHideComplete()
    {
        OnClose.Invoke(gameObject);
        StartRoutine(ClearTextCoroutine(false));
    }

    public void TalkWaitShow() => talkWait?.Show();

    public void TalkWaitHide() => talkWait?.Hide();

    public IEnumerator<object?> ClearTextCoroutine(bool isAnime)
    {
        if (textParent == null || textParent.childCount == 0) yield break;
        var delay = 0f;
        foreach (var child in textParent.Children.ToArray())
        {
            var character = child.GetComponent<MessageText>();
            if (character != null) delay = Math.Max(delay, character.Hide(isAnime));
            else child.Destroy();
        }
        if (!isAnime) yield break;
        yield return WaitOrSkip(delay, "StopHide");
    }

    /// <summary>
    /// Waits the animation's length on the real-time clock; a tap in the meantime (the story's skip flag) sends the
    /// message that ends every character's animation at once.
    /// </summary>
    private IEnumerator<object?> WaitOrSkip(float delay, string stopMessage)
    {
        var story = Story.GetInstance();
        if (story != null) story.modeMainSkip = false;
        var start = RealTime.Seconds;
        while (true)
        {
            yield return WaitEndOfFrame.Instance;
            if (story != null && story.modeMainSkip)
            {
                textParent?.BroadcastMessage(stopMessage);
                yield break;
            }
            if (RealTime.Seconds - start >= delay) yield break;
        }
    }

    public IEnumerator<object?> SetTextCoroutine(IReadOnlyList<string> orgTexts, bool isAnime)
    {
        if (textParent == null) yield break;
        var lines = LayoutLines(JoinLines(orgTexts));
        var delay = 0f;
        var pen = Vector2.Zero;
        var index = 0;
        foreach (var line in lines)
        {
            if (line != null)
            {
                var trimmed = line.Trim();
                for (var i = 0; i < trimmed.Length; i++)
                {
                    var character = messageTextPrefab?.Instantiate(textParent).GetComponent<MessageText>();
                    if (character == null) break;
                    character.SetChar(trimmed[i].ToString());
                    character.SetPosition(pen);
                    delay = character.Show(index + i, isAnime);
                    pen.X += character.rectTransform.size.X + TEXT_SPACE_X;
                }
                index += trimmed.Length;
            }
            pen.Y -= TEXT_INTERVAL_Y;
            pen.X = 0;
        }
        if (!isAnime) yield break;
        yield return WaitOrSkip(delay, "StopShow");
    }

    /// <summary>The lines joined by line feeds; empty lines at the start vanish, later ones stay.</summary>
    public static string JoinLines(IReadOnlyList<string> orgTexts)
    {
        var text = "";
        foreach (var line in orgTexts) text = text.Length > 0 ? text + "\n" + line : line;
        return text;
    }

    /// <summary>
    /// Lays the text out in the measuring element with the line-start rule and cuts it into one string per laid-out
    /// line (null for a line without characters of its own).
    /// </summary>
    public List<string?> LayoutLines(string text)
    {
        var result = new List<string?>();
        if (textParentText == null) return result;
        textParentText.text = text;
        Tools.Kinsoku(textParentText);
        var laid = textParentText.text;
        var layout = textParentText.lines;
        for (var i = 0; i < layout.Count; i++)
        {
            var s = layout[i].startCharIdx;
            if (s >= laid.Length) { result.Add(null); continue; }
            if (i < layout.Count - 1)
            {
                var length = layout[i + 1].startCharIdx - s;
                result.Add(length > 0 ? laid.Substring(s, length) : null);
            }
            else result.Add(laid[s..]);
        }
        textParentText.text = "";
        return result;
    }
}
