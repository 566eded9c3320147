using System.Numerics;
using Engine;
using Game.Core.Effects;
using Game.Puzzles.Common;
using Game.Puzzles.Framework;
using Game.Story;
using Game.UI.Windows;

namespace Game.Puzzles.Puzzle2_3;

/// <summary>
/// Puzzle 2-3, timed key heads: ten heads stand in ten slots in a mixed order; a tap lifts one, a tap on another
/// swaps the two, and every head must reach its own slot before the countdown runs out. Solved, the heads fly onto
/// their feet and the finished keys replace them under a cover; run out, the screen closes as lost, waiting for a
/// help window opened meanwhile to close first.
/// </summary>
public sealed class Puzzle2_3 : LaterPuzzleScreen<Puzzle2_3.Mode>
{
    public enum Mode
    {
        None = -1,
        Start = 0,
        Main = 1,
        Move = 2,
        GameEnd = 3,
        GameWin = 4,
        GameTimeout = 5,
        Max = 6,
    }

    public enum SEType
    {
        S029 = 0,
        S019 = 1,
        S030 = 2,
        Length = 3,
    }

    public const string CONTENT_TYPE = "10_Pazzle";
    public const string LIFT_TWEEN_NAME = "objUpdate";
    public const float SELECT_OFS_Y = 40f;
    public const float MOVE_VLEN = 30f;
    public const float MOVE_TIME = 0.3f;
    public static readonly Vector2 TIMERMOVE_OFFSET = new(200f, 0f);

    /// <summary>Where the head of each slot lands on its foot at the end.</summary>
    public static readonly Vector2[] keyHeadEndPosition =
    {
        new(115, -175), new(163, -175), new(256, -175), new(304, -175), new(396, -175),
        new(444, -175), new(536, -175), new(584, -175), new(668, -175), new(716, -175),
    };

    public SceneObject? keyHeadParent;
    public SceneObject? moveParent;
    public Vector2[] keyHeadPositions = Array.Empty<Vector2>();
    public SceneObject? scrollContent;
    public RectTransform? windowRect;
    public Vector2 scrollContentPosition;
    public SceneObject? keyAnswerParent;
    public SceneObject? keyAnswerMaskParent;
    public SceneObject? keyFootParent;
    public PuzzleTimer? timer;
    public bool isShowHelp;
    public readonly int[] selectObjNo = { -1, -1 };
    public List<AudioClip?> seAudioClips = new();

    protected override string ContentType => CONTENT_TYPE;
    protected override int CloseButtonDepth => 1;
    protected override PuzzleHelpRule HelpRule => PuzzleHelpRule.InputOff;
    protected override bool IsButtonOnlyInMain => true;

    // Its tiles take the taps; the screen's own handlers only tell whether the player is playing.
    protected override bool TakesPointerInMain => true;

    public static Puzzle2_3? GetInstance() => Engine.Scenes.FindObjectOfType<Puzzle2_3>();

    public void PlaySE(SEType seType) => PlayClip(seAudioClips, (int)seType);

    /// <summary>The scroll picture waits raised by its overhang and the countdown 200 units to the left, until the start brings them in.</summary>
    protected override void OnSetUp()
    {
        if (scrollContent != null)
        {
            var rect = scrollContent.rect;
            scrollContentPosition = rect.anchoredPosition;
            var overhang = rect.sizeDelta.Y - (windowRect?.sizeDelta.Y ?? rect.sizeDelta.Y);
            rect.anchoredPosition = new Vector2(rect.anchoredPosition.X, rect.anchoredPosition.Y + overhang);
        }
        if (timer != null) timer.rectTransform.anchoredPosition -= TIMERMOVE_OFFSET;
    }

    protected override IEnumerator<object?>? GetModeRoutine(Mode mode) => mode switch
    {
        Mode.Start => GameStartCoroutine(),
        Mode.Main => MainCoroutine(),
        Mode.Move => ObjMoveCoroutine(),
        Mode.GameEnd => GameEndCoroutine(),
        Mode.GameWin => ShowClearEffectCoroutine(),
        Mode.GameTimeout => GameTimeoutCoroutine(),
        _ => null,
    };

    private IEnumerable<KeyHeadObj> Heads() =>
        keyHeadParent?.Children.Select(c => c.GetComponent<KeyHeadObj>()).OfType<KeyHeadObj>() ?? Enumerable.Empty<KeyHeadObj>();

    public int GetPosWithObjNo(int objNo) => Heads().FirstOrDefault(h => h.objNo == objNo)?.pos ?? -1;

    public int GetObjNoWithPos(int pos) => Heads().FirstOrDefault(h => h.pos == pos)?.objNo ?? -1;

    public SceneObject? GetObjWithObjNo(int objNo) => Heads().FirstOrDefault(h => h.objNo == objNo)?.gameObject;

    public bool CheckEnd() => Heads().All(h => h.objNo == h.pos);

    private Vector2 SlotPosition(int pos) => pos >= 0 && pos < keyHeadPositions.Length ? keyHeadPositions[pos] : Vector2.Zero;

    public IEnumerator<object?> GameStartCoroutine()
    {
        var heads = Heads().ToList();
        keyHeadPositions = new Vector2[heads.Count];
        foreach (var head in heads)
            if (head.pos >= 0 && head.pos < keyHeadPositions.Length) keyHeadPositions[head.pos] = head.rectTransform.anchoredPosition;
        if (scrollContent != null) MoveTo(scrollContent, scrollContentPosition, "easeInOutCubic", 2f, 0.6f);
        yield return new WaitSeconds(2.8f);
        if (timer != null) MoveTo(timer.gameObject, timer.rectTransform.anchoredPosition + TIMERMOVE_OFFSET, "easeOutCubic", 0.6f);
        yield return new WaitSeconds(1.2f);
        SetMode(Mode.Main);
    }

    private static void MoveTo(SceneObject obj, Vector2 to, string ease, float time, float delay = 0f) =>
        Tween.Value(obj, obj.rect.anchoredPosition, to, time, new TweenOptions
        {
            Ease = ease,
            Delay = delay,
            OnUpdate = nameof(TweenObject.OnAnchoredPositionUpdate),
        });

    private IEnumerator<object?> MainCoroutine()
    {
        SetInputEnable(true);
        timer?.TimerStart();
        yield break;
    }

    /// <summary>A tap on a head: lifts it, puts it back when it was the lifted one, or starts the swap with it.</summary>
    public void OnObjClick(SceneObject obj)
    {
        var head = obj.GetComponent<KeyHeadObj>();
        if (head == null) return;
        var n = head.objNo;
        var slotY = SlotPosition(head.pos).Y;
        if (selectObjNo[0] < 0)
        {
            selectObjNo[0] = n;
            PlaySE(SEType.S029);
            Lift(obj, slotY + SELECT_OFS_Y, "easeOutCubic");
            return;
        }
        if (n == selectObjNo[0])
        {
            selectObjNo[0] = -1;
            PlaySE(SEType.S029);
            Lift(obj, slotY, "easeInCubic");
            return;
        }
        selectObjNo[1] = n;
        SetInputEnable(false);
        SetMode(Mode.Move);
    }

    private static void Lift(SceneObject obj, float to, string ease)
    {
        Tween.Stop(obj, LIFT_TWEEN_NAME);
        Tween.Value(obj, obj.rect.anchoredPosition.Y, to, 0.2f, new TweenOptions
        {
            Name = LIFT_TWEEN_NAME,
            Ease = ease,
            OnUpdate = nameof(TweenObject.OnAnchoredPositionYUpdate),
        });
    }

    public IEnumerator<object?> ObjMoveCoroutine()
    {
        var a = GetObjWithObjNo(selectObjNo[0]);
        var b = GetObjWithObjNo(selectObjNo[1]);
        selectObjNo[0] = selectObjNo[1] = -1;
        var ha = a?.GetComponent<KeyHeadObj>();
        var hb = b?.GetComponent<KeyHeadObj>();
        if (a == null || b == null || ha == null || hb == null)
        {
            if (IsMode(Mode.Move)) SetMode(Mode.Main);
            yield break;
        }
        (ha.pos, hb.pos) = (hb.pos, ha.pos);
        if (moveParent != null)
        {
            a.SetParent(moveParent);
            b.SetParent(moveParent);
        }
        PlaySE(SEType.S019);
        if (a.GetComponent<TweenObject>() is { } fa) StartRoutine(fa.SetCurveAnimeCoroutine(SlotPosition(ha.pos), MOVE_VLEN, MOVE_TIME, 0f));
        if (b.GetComponent<TweenObject>() is { } fb) StartRoutine(fb.SetCurveAnimeCoroutine(SlotPosition(hb.pos), -MOVE_VLEN, MOVE_TIME, 0f));
        yield return new WaitSeconds(MOVE_TIME);
        PlaySE(SEType.S030);
        if (keyHeadParent != null)
        {
            a.SetParent(keyHeadParent);
            b.SetParent(keyHeadParent);
        }
        if (!IsMode(Mode.Move)) yield break;
        if (CheckEnd())
        {
            timer?.TimerStop();
            SetMode(Mode.GameEnd);
        }
        else SetMode(Mode.Main);
    }

    public IEnumerator<object?> GameEndCoroutine()
    {
        yield return new WaitSeconds(0.6f);
        if (timer != null) MoveTo(timer.gameObject, timer.rectTransform.anchoredPosition - TIMERMOVE_OFFSET, "easeOutCubic", 0.6f);
        yield return new WaitSeconds(1.2f);
        PlaySE(SEType.S019);
        foreach (var head in Heads())
            if (head.pos >= 0 && head.pos < keyHeadEndPosition.Length)
                MoveTo(head.gameObject, keyHeadEndPosition[head.pos], "easeOutCubic", 1f);
        yield return new WaitSeconds(1f);
        PlaySE(SEType.S030);
        SearchFlight.Fade(keyAnswerMaskParent, 0f, 1f, 0.2f);
        yield return new WaitSeconds(0.2f);
        keyHeadParent?.SetActive(false);
        keyFootParent?.SetActive(false);
        if (keyAnswerParent?.GetComponent<CanvasGroup>() is { } answers) answers.alpha = 1f;
        SearchFlight.Fade(keyAnswerMaskParent, 1f, 0f, 1f);
        yield return new WaitSeconds(1.6f);
        SetMode(Mode.GameWin);
    }

    /// <summary>The countdown's end: only while playing; during a swap the swap's own end decides.</summary>
    public void OnTimeout()
    {
        if (!IsMode(Mode.Main)) return;
        SetInputEnable(false);
        SetMode(Mode.GameTimeout);
    }

    public IEnumerator<object?> GameTimeoutCoroutine()
    {
        yield return new WaitSeconds(2f);
        while (isShowHelp) yield return null;
        yield return new WaitSeconds(0.6f);
        Hide(false, true);
    }

    /// <summary>
    /// The help button's window marks the help as open until it closes, so a time-out waits for it. Only a window
    /// that opens is marked: without pages (or without a window) nothing would ever clear the mark.
    /// </summary>
    protected override void OnHelpButtonClick()
    {
        if (helpTexts == null) return;
        var window = MessageWindow.GetInstance();
        if (window == null || window.isShow) return;
        isShowHelp = true;
        window.OnClose.RemoveAllListeners();
        window.OnClose.AddListener(OnHelpClose);
        window.Show(MessageWindow.Type.PuzzleHelp, helpTexts, HELP_WINDOW_Y, true, MessageArrow.ArrowType.None, 0, 0, true);
    }

    public void OnHelpClose(SceneObject? obj) => isShowHelp = false;
}
