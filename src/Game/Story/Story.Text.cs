using Engine;
using Game.Core.State;
using Game.Core.Tables;

namespace Game.Story;

public partial class Story
{
    public TextWindow? textWindow;

    /// <summary>"&lt;TEXT&gt;": one page of dialogue; leaves the story waiting for a tap (or in Main without text).</summary>
    public IEnumerator<object?> GoTagTextCoroutine(string param, bool isAnime)
    {
        var json = JsonRecord.Parse(param);
        string name = "", focus = "", label = "", text2 = "";
        json?.Read("name", ref name);
        json?.Read("focus", ref focus);
        json?.Read("text", ref label);
        json?.Read("text2", ref text2);
        string text;
        if (label.Length > 0)
        {
            // The whole "text" field, untrimmed: the form in which the label search reads a text line's label back,
            // so that a loaded play-through finds this line.
            States.label = label;
            States.textLabel = label;
            text = textLocalizeDatas.GetTextWithIndex(textLocalizeDatas.GetLabelIndex(label));
        }
        else text = text2;
        if (text.Length == 0)
        {
            SetMode(Mode.Main);
            yield break;
        }
        yield return GoTagChrFocusCoroutine(GameStates.StringToChrPos(focus), isAnime);
        yield return SetNameCoroutine(name, isAnime);
        yield return ShowTextCoroutine(TextDatas.SplitText(text), isAnime);
    }

    /// <summary>"&lt;TEXT_OFF&gt;": all characters lit, the window hidden.</summary>
    public IEnumerator<object?> GoTagTextOffCoroutine(string param, bool isAnime)
    {
        yield return GoTagChrFocusCoroutine(GameStates.ChrPos.None, isAnime);
        var window = TextWindowOrFind;
        if (window != null) yield return window.HideCoroutine(isAnime);
    }

    public IEnumerator<object?> SetNameCoroutine(string nameLabel, bool isAnime)
    {
        States.textName = nameLabel;
        var window = TextWindowOrFind;
        if (window != null) yield return window.SetNameCoroutine(nameLabel, isAnime);
    }

    public IEnumerator<object?> ShowTextCoroutine(IReadOnlyList<string> texts, bool isAnime)
    {
        var window = TextWindowOrFind;
        if (window != null)
        {
            yield return window.ShowCoroutine(isAnime);
            yield return window.ClearTextCoroutine(isAnime);
            yield return window.SetTextCoroutine(texts, isAnime);
            window.TalkWaitShow();
        }
        SetMode(Mode.InputWait);
    }

    private TextWindow? TextWindowOrFind => textWindow.Alive() ? textWindow : textWindow = TextWindow.GetInstance();
}
