using System.Numerics;
using Engine;
using Game.Core.Effects;
using Game.Puzzles.Common;
using Game.Story;

namespace Game.Puzzles.Puzzle3_7;

/// <summary>
/// Puzzle 3-7, the book search: an open book of three pages and a list of words naming things drawn on them. The
/// player turns the pages with two buttons and taps each listed thing; its picture fades in and its word turns grey.
/// Four lists are played in turn; when one is complete its words fade out and the next fades in, and after the last
/// the clear effect plays. The page buttons act only while the player plays, so a turn can never hand the screen
/// back to play while a list is being replaced or after the game has ended.
/// </summary>
public sealed partial class Puzzle3_7 : LaterPuzzleScreen<Puzzle3_7.Mode>
{
    public enum Mode
    {
        None = -1,
        Start = 0,
        Main = 1,
        ChangePage = 2,
        PhaseChange = 3,
        GameEnd = 4,
        GameWin = 5,
        Max = 6,
    }

    public enum SEType
    {
        S030 = 0,
        Length = 1,
    }

    public const string CONTENT_TYPE = "21_Pazzle";
    public const string PREV_BUTTON_NAME = "PrevButton";
    public const string NEXT_BUTTON_NAME = "NextButton";
    public const string PREV_TRIGGER = "Prev";
    public const string NEXT_TRIGGER = "Next";
    public const int PAGE_MAX = 3;
    public const float PAGE_TURN_WAIT = 1f;
    public const float PAGE_BUTTON_FADE_DURATION = 0.2f;
    public const float FOUND_COLOR_DURATION = 0.4f;
    public const float GAME_END_WAIT = 0.6f;
    public static readonly Color FOUND_COLOR = new(0.5f, 0.5f, 0.5f, 1f);

    public int phase = -1;
    public int phaseObjCount;
    public RectTransform? windowMask;
    public int page;
    public List<SceneObject?> pageTargatParents = new();
    public Animator? PageAnimator;
    public Template? dispObjHitMarkPrefab;
    public DispObjHitMark? dispObjHitMark;
    public SceneObject? dispObjHitMarkParent;
    public SceneObject? textParent;
    public Template? textObjPrefab;
    public SceneObject? prevButton;
    public SceneObject? nextButton;
    public List<AudioClip?> seAudioClips = new();

    protected override string ContentType => CONTENT_TYPE;

    protected override PuzzleButtonForm ButtonForm => PuzzleButtonForm.SoundPerButton;

    public static Puzzle3_7? GetInstance() => Engine.Scenes.FindObjectOfType<Puzzle3_7>();

    public void PlaySE(SEType seType) => PlayClip(seAudioClips, (int)seType);

    protected override void OnSetUp()
    {
        if (dispObjHitMarkPrefab != null && dispObjHitMarkParent != null)
            dispObjHitMark = dispObjHitMarkPrefab.Instantiate(dispObjHitMarkParent).GetComponent<DispObjHitMark>();
        else Log.Error(nameof(Puzzle3_7) + ": no hit marker template or parent");
        page = 0;
        ChangePageButton(false);
    }

    protected override IEnumerator<object?>? GetModeRoutine(Mode mode) => mode switch
    {
        Mode.Start => SetPhaseCoroutine(0),
        Mode.PhaseChange => SetPhaseCoroutine(phase + 1),
        Mode.GameEnd => GameEndCoroutine(),
        Mode.GameWin => ShowClearEffectCoroutine(),
        _ => null,
    };

    public IEnumerator<object?> GameEndCoroutine()
    {
        yield return new WaitSeconds(GAME_END_WAIT);
        SetMode(Mode.GameWin);
    }

    public bool IsPhaseObj(int objNo) =>
        phase >= 0 && phase < phaseDatas.Length && phaseDatas[phase].Any(d => d.objNo == objNo);

    /// <summary>The top-most thing of the current page under a screen position inside the window, when it is on the current list.</summary>
    public SceneObject? GetHitObj(Vector3 position)
    {
        if (windowMask == null) return null;
        var screen = position.ToVector2();
        if (!windowMask.ContainsScreenPoint(screen)) return null;
        var parent = page >= 0 && page < pageTargatParents.Count ? pageTargatParents[page] : null;
        if (parent == null) return null;
        for (var i = parent.childCount - 1; i >= 0; i--)
        {
            var target = parent.GetChild(i).GetComponent<TargetObj>();
            if (target == null || !target.Contains(windowMask, screen)) continue;
            // A thing not on the list hides whatever lies beneath it.
            return IsPhaseObj(target.objNo) ? target.gameObject : null;
        }
        return null;
    }

    public void SetImageObjBlink(SceneObject? obj) => dispObjHitMark?.SetTarget(obj);

    public SceneObject? GetTextObj(int objNo)
    {
        if (textParent == null) return null;
        foreach (var child in textParent.Children)
            if (!child.IsDestroying && child.GetComponent<TextObj>()?.phaseItemData?.objNo == objNo) return child;
        return null;
    }

    public override bool OnMousePush(Vector3 position)
    {
        if (!IsMode(Mode.Main)) return false;
        SetImageObjBlink(GetHitObj(position));
        return true;
    }

    public override bool OnMouseMove(Vector3 position)
    {
        if (!IsMode(Mode.Main)) return false;
        SetImageObjBlink(GetHitObj(position));
        return true;
    }

    public override bool OnMousePull(Vector3 position)
    {
        if (!IsMode(Mode.Main)) return false;
        SetImageObjBlink(null);
        var obj = GetHitObj(position);
        if (obj != null) StartRoutine(MoveObjCoroutine(obj));
        return true;
    }

    public override bool OnMouseCancel(Vector3 position)
    {
        if (!IsMode(Mode.Main)) return false;
        SetImageObjBlink(null);
        return true;
    }

    /// <summary>A thing found: its word turns grey, its picture shows, and the last of a list moves the game on.</summary>
    public IEnumerator<object?> MoveObjCoroutine(SceneObject obj)
    {
        var target = obj.GetComponent<TargetObj>();
        if (target == null) yield break;
        var word = GetTextObj(target.objNo);
        if (word?.GetComponent<Text>() is { } text)
            Tween.Value(word, text.color, FOUND_COLOR, FOUND_COLOR_DURATION, new TweenOptions { OnUpdate = nameof(TweenObject.OnTextColorUpdate) });
        PlaySE(SEType.S030);
        yield return target.ShowImageObj();
        phaseObjCount--;
        if (phaseObjCount > 0) yield break;
        SetMode(phase + 1 < phaseDatas.Length ? Mode.PhaseChange : Mode.GameEnd);
    }
}
