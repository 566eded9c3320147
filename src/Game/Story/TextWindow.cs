using System.Numerics;
using System.Text;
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
        // The window's own menu button serves while it shows: the bar's steps aside so that one shows at a time.
        MainUI.GetInstance()?.SetMenuButtonShown(false);
        Tween.Stop(gameObject, FADE_TWEEN);
        if (!isAnime)
        {
            OnAlphaUpdate(1f);
            OnShowAlphaComplete();
            yield break;
        }
        OnAlphaUpdate(0f);
        Tween.Value(gameObject, 0f, 1f, FADE_DURATION,
            new TweenOptions { OnUpdate = nameof(OnAlphaUpdate), OnComplete = nameof(OnShowAlphaComplete), Name = FADE_TWEEN });
        yield return new WaitSeconds(FADE_DURATION);
    }

    public IEnumerator<object?> HideCoroutine(bool isAnime)
    {
        if (!_isShow) yield break;
        _isShow = false;
        SetMode(Mode.None);
        if (menuButton != null) menuButton.targetEnable = false;
        MainUI.GetInstance()?.SetMenuButtonShown(true);
        Tween.Stop(gameObject, FADE_TWEEN);
        if (!isAnime)
        {
            OnAlphaUpdate(0f);
            OnHideComplete();
            yield break;
        }
        Tween.Value(gameObject, canvasGroup?.alpha ?? 0f, 0f, FADE_DURATION,
            new TweenOptions { OnUpdate = nameof(OnAlphaUpdate), OnComplete = nameof(OnHideComplete), Name = FADE_TWEEN });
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
        var text = new StringBuilder();
        foreach (var line in orgTexts)
        {
            if (text.Length > 0) text.Append('\n');
            text.Append(line);
        }
        return text.ToString();
    }

    /// <summary>
    /// How many laid-out lines one page can show, <see cref="TEXT_INTERVAL_Y"/> apart: those that begin above the
    /// bottom edge of the screen, and never fewer than the text box holds (at least one). The window neither pages
    /// nor scrolls, so the lines after them would never be seen.
    /// </summary>
    public int PageLines
    {
        get
        {
            if (textParentText == null) return 0;
            var rect = textParentText.rectTransform;
            var inBox = (int)(rect.size.Y / TEXT_INTERVAL_Y);
            var corners = rect.GetWorldCorners();
            var top = Math.Max(corners[1].Y, corners[2].Y);
            var onScreen = top > 0f ? (int)MathF.Ceiling(Math.Min(top, ScreenLinesMax * TEXT_INTERVAL_Y) / TEXT_INTERVAL_Y) : 0;
            return Math.Max(1, Math.Max(inBox, onScreen));
        }
    }

    // The virtual screen's height in lines: a bound should the box sit oddly high.
    private const int ScreenLinesMax = 16;

    /// <summary>
    /// Lays the text out in the measuring element with the line-start rule and cuts it into one string per laid-out
    /// line (null for a line without characters of its own), for the lines of one page (<see cref="PageLines"/>).
    /// Only the page and the line after it are laid out, so a text of any length costs what the page shows.
    /// </summary>
    public List<string?> LayoutLines(string text)
    {
        var result = new List<string?>();
        if (textParentText == null) return result;
        textParentText.text = PageText(text);
        Tools.Kinsoku(textParentText);
        var laid = textParentText.text;
        var layout = textParentText.lines;
        var count = Math.Min(layout.Count, PageLines);
        for (var i = 0; i < count; i++)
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

    /// <summary>
    /// The start of the text up to the end of the line after the page. The line-start rule only ever moves
    /// characters to later lines and decides each break from the line that follows it, so the page's lines come out
    /// as they would from the whole text.
    /// </summary>
    private string PageText(string text)
    {
        var lines = 0;
        foreach (var line in TextLayout.LinesFrom(textParentText!, text, 0))
            if (++lines > PageLines + 1) return text[..line.startCharIdx];
        return text;
    }
}
