/*
 * Holds the word lists and the routine that puts one on screen. The screen runs SetPhaseCoroutine
 * with 0 in mode Start and with phase + 1 in mode PhaseChange. The routine clears the old words,
 * builds and centres the new ones, and counts them in phaseObjCount, which MoveObjCoroutine lowers
 * with each find. It hands over to play by setting Main as its last step.
 */
using System.Numerics;
using Engine;
using Game.Core.Effects;
using Game.Core.State;
using Game.Story;

namespace Game.Puzzles.Puzzle3_7;

public sealed partial class Puzzle3_7
{
    public const int LINE_NUM_LENGTH = 2;
    public const float TEXT_INTERVAL_X = 25f;
    public const float TEXT_INTERVAL_Y = 0f;
    public const float PHASE_START_WAIT = 0.6f;
    public const float TEXT_FADE_DURATION = 0.6f;
    public const float TEXT_FADE_WAIT = 1f;

    public static readonly PhaseItemData[] phase0Datas =
    {
        new("puzzle3-7-8", 6, 0), new("puzzle3-7-11", 3, 0), new("puzzle3-7-2", 12, 1), new("puzzle3-7-6", 8, 1),
    };

    public static readonly PhaseItemData[] phase1Datas =
    {
        new("puzzle3-7-1", 13, 0), new("puzzle3-7-3", 11, 0), new("puzzle3-7-10", 4, 1), new("puzzle3-7-7", 7, 1),
    };

    public static readonly PhaseItemData[] phase2Datas =
    {
        new("puzzle3-7-9", 5, 0), new("puzzle3-7-4", 10, 0), new("puzzle3-7-13", 1, 1), new("puzzle3-7-5", 9, 1),
    };

    public static readonly PhaseItemData[] phase3Datas =
    {
        new("puzzle3-7-12", 2, 0),
    };

    /// <summary>
    /// Entries are in playing order, and the length decides when the game ends. This must stay
    /// below the four lists: static initialisers run in textual order, so a list declared later
    /// would be stored here as null.
    /// </summary>
    public static readonly PhaseItemData[][] phaseDatas = { phase0Datas, phase1Datas, phase2Datas, phase3Datas };

    /// <summary>Replaces the word list by list <paramref name="p"/>: the old words fade away, the new ones are laid out and fade in.</summary>
    public IEnumerator<object?> SetPhaseCoroutine(int p)
    {
        phase = p;
        yield return new WaitSeconds(PHASE_START_WAIT);
        // Leaving here skips SetMode(Main), so the screen goes on refusing pointer input.
        if (textParent == null || textObjPrefab == null || p < 0 || p >= phaseDatas.Length)
        {
            Log.Error(nameof(Puzzle3_7) + ": no word list " + p);
            yield break;
        }
        if (textParent.childCount > 0)
        {
            // ToArray takes a snapshot, so the loop does not depend on the child list staying
            // unchanged.
            foreach (var old in textParent.Children.ToArray())
                Tween.Value(old, GroupAlpha.Get(old), 0f, TEXT_FADE_DURATION, new TweenOptions
                {
                    OnUpdate = nameof(TweenObject.OnAlphaUpdate),
                    OnComplete = nameof(TweenObject.OnCompleteDestroy),
                });
            yield return new WaitSeconds(TEXT_FADE_WAIT);
        }
        while (textParent.Children.Any(c => !c.IsDestroyed)) yield return WaitEndOfFrame.Instance;

        var widths = new float[LINE_NUM_LENGTH];
        var heights = new float[LINE_NUM_LENGTH];
        var last = 0;
        var words = new List<TextObj>();
        foreach (var data in phaseDatas[p])
        {
            var word = textObjPrefab.Instantiate(textParent).GetComponent<TextObj>();
            if (word == null) continue;
            word.SetText(data);
            words.Add(word);
            var k = LineOf(data);
            var size = word.rectTransform.size;
            heights[k] = Math.Max(heights[k], size.Y);
            // The gap is added only before a word that follows another: widths 100 and 60 give 160
            // plus one gap.
            widths[k] = widths[k] <= 0f ? size.X : widths[k] + size.X + GlobalStates.CalcNtoD(TEXT_INTERVAL_X);
            phaseObjCount++;
            last = Math.Max(last, k);
        }

        var frame = textParent.rect.size;
        var total = 0f;
        for (var j = 0; j <= last; j++) total += heights[j];
        var xs = new float[LINE_NUM_LENGTH];
        var ys = new float[LINE_NUM_LENGTH];
        for (var j = 0; j < LINE_NUM_LENGTH; j++)
        {
            xs[j] = (frame.X - widths[j]) * 0.5f;
            // Y runs upwards from the top edge, hence the negative offsets: a frame of 100 with
            // lines of 30 and 30 starts them at -20 and, with no gap, -50.
            ys[j] = j == 0 ? (frame.Y - total) * -0.5f : ys[j - 1] - (heights[j - 1] + GlobalStates.CalcNtoD(TEXT_INTERVAL_Y));
        }
        foreach (var word in words)
        {
            var k = LineOf(word.phaseItemData!);
            word.SetPosition(new Vector2(xs[k], ys[k]));
            // From here xs[k] serves as a cursor, moving to where the line's next word begins.
            xs[k] += word.rectTransform.size.X + GlobalStates.CalcNtoD(TEXT_INTERVAL_X);
            GroupAlpha.Set(word.gameObject, 0f);
            Tween.Value(word.gameObject, 0f, 1f, TEXT_FADE_DURATION, new TweenOptions { OnUpdate = nameof(TweenObject.OnAlphaUpdate) });
        }
        if (words.Count > 0) yield return new WaitSeconds(TEXT_FADE_WAIT);
        SetMode(Mode.Main);
    }

    private static int LineOf(PhaseItemData data) => Math.Clamp(data.lineNo, 0, LINE_NUM_LENGTH - 1);
}
