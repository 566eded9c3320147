/*
 * Runs the word lists of the search picture: swaps one list for the next and plays out each find.
 * SetPhaseCoroutine fades out the old words, has LayoutWords make the new ones and then enters
 * Main, the only mode in which touches count; MoveObjCoroutine is started when a touch is released
 * on an asked piece. The two share phaseObjCount, which goes up by one for each word made and down
 * by one for each finished flight. At zero the mode becomes PhaseChange, which leads back to
 * SetPhaseCoroutine with the next list, or GameWin after the last.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.Core.Effects;

namespace Game.Puzzles.Puzzle1_2;

public sealed partial class Puzzle1_2
{
    public const float TEXT_FADE_DURATION = 0.6f;
    public const float PHASE_WAIT = 1f;
    public const float MOVE_DURATION = 1f;
    public const float TEXT_COLOR_DURATION = 0.4f;
    public const string MOVE_EASE = "easeOutCubic";
    public static readonly Color FOUND_TEXT_COLOR = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>Replaces the word list by that of phase <paramref name="p"/>, then lets the player play.</summary>
    public IEnumerator<object?> SetPhaseCoroutine(int p)
    {
        phase = p;
        if (textParent == null || p < 0 || p >= phaseDatas.Length)
        {
            Log.Error("Puzzle1_2: no word list for phase " + p);
            yield break;
        }
        if (textParent.childCount > 0)
        {
            foreach (var child in textParent.Children)
                Tween.Value(child, Alpha(child), 0f, TEXT_FADE_DURATION, new TweenOptions
                {
                    OnUpdate = nameof(TweenObject.OnAlphaUpdate),
                    OnComplete = nameof(TweenObject.OnCompleteDestroy),
                });
            // The fade ends after 0.6 s and each word then destroys itself; the loop below holds
            // on until the parent is really empty, so old and new words are not in the area
            // together.
            yield return new WaitSeconds(PHASE_WAIT);
            while (textParent.childCount > 0) yield return null;
        }
        foreach (var word in LayoutWords(phaseDatas[p]))
        {
            Tween.Value(word.gameObject, 0f, 1f, TEXT_FADE_DURATION, new TweenOptions { OnUpdate = nameof(TweenObject.OnAlphaUpdate) });
            phaseObjCount++;
        }
        yield return new WaitSeconds(PHASE_WAIT);
        SetMode(Mode.Main);
    }

    /// <summary>
    /// Makes the words of a list in the word area: each line centred on its own, the block of lines centred in the
    /// area, y negative downwards from the area's top. The words start invisible.
    /// </summary>
    public List<TextObj> LayoutWords(PhaseItemData[] list)
    {
        var words = new List<TextObj>();
        if (textObjPrefab == null || textParent == null) return words;
        var lineWidth = new float[LINE_NUM_LENGTH];
        var lineHeight = new float[LINE_NUM_LENGTH];
        var lineUsed = new bool[LINE_NUM_LENGTH];
        var lines = new List<int>();
        var maxLine = 0;
        foreach (var data in list)
        {
            var word = textObjPrefab.Instantiate(textParent).GetComponent<TextObj>();
            if (word == null) continue;
            // SetText sizes the word to its text, so it has to run before the size is read below.
            word.SetText(data);
            if (word.GetComponent<CanvasGroup>() is { } group) group.alpha = 0f;
            var line = Tools.ClampInt(data.lineNo, 0, LINE_NUM_LENGTH - 1);
            var size = word.rectTransform.size;
            // The gap goes only between words of a line: widths 100 and 60 give 100 + 25 + 60 =
            // 185.
            lineWidth[line] = lineUsed[line] ? lineWidth[line] + TEXT_INTERVAL_X + size.X : size.X;
            lineHeight[line] = Math.Max(lineHeight[line], size.Y);
            lineUsed[line] = true;
            maxLine = Math.Max(maxLine, line);
            words.Add(word);
            lines.Add(line);
        }
        var area = textParent.rect.size;
        var total = 0f;
        for (var j = 0; j <= maxLine; j++) total += lineHeight[j];
        var starts = new Vector2[LINE_NUM_LENGTH];
        for (var j = 0; j <= maxLine; j++)
        {
            var y = j == 0 ? -(area.Y - total) / 2f : starts[j - 1].Y - (lineHeight[j - 1] + TEXT_INTERVAL_Y);
            starts[j] = new Vector2((area.X - lineWidth[j]) / 2f, y);
        }
        for (var i = 0; i < words.Count; i++)
        {
            var line = lines[i];
            words[i].SetPosition(starts[line]);
            // The line's start serves as a pen: in an area 400 wide, the 185 wide line above
            // starts at 107.5 and its second word at 107.5 + 100 + 25 = 232.5.
            starts[line].X += words[i].rectTransform.size.X + TEXT_INTERVAL_X;
        }
        return words;
    }

    /// <summary>A found piece flies up and fades, its word turns grey, and after a second it counts as found.</summary>
    public IEnumerator<object?> MoveObjCoroutine(ImageObj piece)
    {
        PlaySE(SEType.S034);
        var obj = piece.gameObject;
        // GetHitObj and SetImageObjBlink walk only the children of objParent, so a piece moved to
        // this parent can no longer be hit or made to blink.
        if (moveParent != null) obj.SetParent(moveParent);
        obj.rect.localScale = Vector3.One;
        piece.SetIdle();
        Tween.Value(obj, 1f, 0f, MOVE_DURATION, new TweenOptions { OnUpdate = nameof(TweenObject.OnAlphaUpdate) });
        var from = obj.rect.anchoredPosition;
        Tween.Value(obj, from, from + MOVE_OFFSET, MOVE_DURATION, new TweenOptions
        {
            Ease = MOVE_EASE,
            OnUpdate = nameof(TweenObject.OnAnchoredPositionUpdate),
            OnComplete = nameof(TweenObject.OnCompleteDestroy),
        });
        if (GetTextObj(piece.objNo) is { } word && word.GetComponent<Text>() is { } text)
            Tween.Value(word.gameObject, text.color, FOUND_TEXT_COLOR, TEXT_COLOR_DURATION,
                new TweenOptions { OnUpdate = nameof(TweenObject.OnTextColorUpdate) });
        yield return new WaitSeconds(MOVE_DURATION);
        phaseObjCount--;
        // Play goes on during a flight, so several pieces may be in the air; only the one that
        // brings the count to zero changes the mode.
        if (phaseObjCount != 0) yield break;
        SetMode(phase + 1 >= phaseDatas.Length ? Mode.GameWin : Mode.PhaseChange);
    }

    private static float Alpha(SceneObject obj) => obj.GetComponent<CanvasGroup>()?.alpha ?? 1f;
}
