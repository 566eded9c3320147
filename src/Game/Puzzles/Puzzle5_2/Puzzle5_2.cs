using System.Numerics;
using Engine;
using Game.Core.Audio;
using Game.Puzzles.Common;
using Game.Story;

namespace Game.Puzzles.Puzzle5_2;

/// <summary>
/// Puzzle 5-2, routes on a 7 x 7 board: each mark is dragged cell by cell from its start to its goal, leaving a
/// segment behind, and stepping back takes the last one away. Routes never share a cell, no mark enters another's
/// goal, and a mark on its goal only steps back. All marks on their goals at a release clears the phase; between
/// the two phases the board fades and the background slides on to the walking sound. The second phase wins.
/// </summary>
public sealed partial class Puzzle5_2 : LaterPuzzleScreen<Puzzle5_2.Mode>
{
    public enum Mark
    {
        None = -1,
        Yellow = 0,
        Blue = 1,
        Purple = 2,
        Red = 3,
        Green = 4,
        White = 5,
        Black = 6,
        Max = 7,
    }

    public enum Dir
    {
        None = -1,
        Left = 0,
        Up = 1,
        Right = 2,
        Down = 3,
        Max = 4,
    }

    public enum Mode
    {
        None = -1,
        Start = 0,
        PhaseStart = 1,
        Main = 2,
        PhaseClear = 3,
        GameEnd = 4,
        GameWin = 5,
        Max = 6,
    }

    public enum SEType
    {
        S029 = 0,
        S030 = 1,
        Length = 2,
    }

    public const string CONTENT_TYPE = "27_Pazzle";
    public const float START_WAIT = 0.6f;
    public const float BAN_FADE_DURATION = 1f;
    public const float CLEAR_WAIT = 1f;
    public const float END_LINE_DURATION = 0.6f;
    public const float CLEAR_SHOW_WAIT = 1.6f;
    public const float BG_MOVE_DURATION = 4f;
    public const float WALK_FADE_DURATION = 0.2f;
    public const string BG_MOVE_EASE = "easeInOutCubic";

    public List<Sprite?> markNormals = new();
    public List<Sprite?> markMasks = new();
    public List<Sprite?> markShadows = new();
    public readonly BanState[] banStates = new BanState[BAN_MAX];
    public SceneObject? banParent;
    public SceneObject? startGoalMarkParent;
    public SceneObject? lineParent;
    public SceneObject? markParent;
    public Template? markPrefab;
    public Template? startGoalMarkPrefab;
    public Template? lineObjPrefab;
    public int phase;
    public SceneObject? bgObj;
    public List<SceneObject?> phaseEndGraphs = new();
    public List<AudioClip?> seAudioClips = new();

    /// <summary>The phase's board was laid out before the screen showed; its phase start then only begins play.</summary>
    private bool isPhaseLaidOut;

    protected override string ContentType => CONTENT_TYPE;

    protected override PuzzleHelpRule HelpRule => PuzzleHelpRule.InputOff;

    protected override PuzzleButtonForm ButtonForm => PuzzleButtonForm.SoundPerButton;

    public static Puzzle5_2? GetInstance() => Engine.Scenes.FindObjectOfType<Puzzle5_2>();

    public void PlaySE(SEType seType) => PlayClip(seAudioClips, (int)seType);

    // The pieces take their own touches; the screen keeps the touch only while the player plays.
    protected override bool TakesPointerInMain => true;

    protected override void OnSetUp()
    {
        for (var i = 0; i < BAN_MAX; i++) banStates[i] = new BanState();
    }

    /// <summary>
    /// Child i of the segments' parent is the segment of cell i. The first phase's board is laid out and shown before
    /// the screen is, so it stands whole under the help and can be played the moment the help closes; the phase-end
    /// pictures wait hidden.
    /// </summary>
    public override IEnumerator<object?> InitCoroutine(bool isAnime)
    {
        if (lineObjPrefab != null && lineParent != null)
            for (var i = 0; i < BAN_MAX; i++) lineObjPrefab.Instantiate(lineParent);
        LayOutPhase();
        GroupAlpha.Set(banParent, 1f);
        isPhaseLaidOut = true;
        yield return ShowCoroutine(isAnime);
    }

    protected override IEnumerator<object?>? GetModeRoutine(Mode mode) => mode switch
    {
        Mode.Start => SetModeRoutine(Mode.PhaseStart),
        Mode.PhaseStart => PhaseStartCoroutine(),
        Mode.Main => InputOnRoutine(),
        Mode.PhaseClear => PhaseClearCoroutine(),
        Mode.GameEnd => GameEndCoroutine(),
        Mode.GameWin => ShowClearEffectCoroutine(),
        _ => null,
    };

    /// <summary>
    /// The start of a phase: after the screen's show the first phase is already on the board and play begins at
    /// once; after a phase's clear the next phase is laid out and its board fades in before play begins.
    /// </summary>
    public IEnumerator<object?> PhaseStartCoroutine()
    {
        if (isPhaseLaidOut)
        {
            isPhaseLaidOut = false;
            SetMode(Mode.Main);
            yield break;
        }
        yield return new WaitSeconds(START_WAIT);
        LayOutPhase();
        ScreenTweens.Alpha(banParent, 0f, 1f, BAN_FADE_DURATION);
        yield return new WaitSeconds(BAN_FADE_DURATION);
        SetMode(Mode.Main);
    }

    /// <summary>The phase's marks on their starts and its start and goal markers; no routes, no phase-end picture.</summary>
    private void LayOutPhase()
    {
        ClearBanStates();
        DestroyChildren(startGoalMarkParent);
        DestroyChildren(markParent);
        HideAllLines();
        foreach (var graph in phaseEndGraphs) GroupAlpha.Set(graph, 0f);
        for (var m = Mark.Yellow; m < Mark.Max; m++)
        {
            var start = GetStartPos(m);
            var shadow = ScreenObjects.SpriteAt(markShadows, (int)m);
            if (start >= 0)
            {
                CreateMark(m, start);
                banStates[start].mark = m;
                CreateStartGoalMark(start, shadow);
            }
            var goal = GetGoalPos(m);
            if (goal >= 0) CreateStartGoalMark(goal, shadow);
        }
    }

    private void CreateMark(Mark m, int start)
    {
        if (markPrefab == null || markParent == null) return;
        var mark = markPrefab.Instantiate(markParent).GetComponent<MarkObj>();
        if (mark == null) return;
        mark.SetSprite(m, ScreenObjects.SpriteAt(markNormals, (int)m), ScreenObjects.SpriteAt(markMasks, (int)m));
        mark.SetPos(start);
        mark.inputTarget = gameObject;
    }

    private void CreateStartGoalMark(int pos, Sprite? sprite)
    {
        if (startGoalMarkPrefab == null || startGoalMarkParent == null) return;
        var marker = startGoalMarkPrefab.Instantiate(startGoalMarkParent);
        marker.rect.anchoredPosition = GetPosition(pos);
        marker.GetComponent<StartGoalMarkObj>()?.SetSprite(sprite);
    }

    private static void DestroyChildren(SceneObject? parent)
    {
        if (parent == null) return;
        foreach (var child in parent.Children.ToList()) child.Destroy();
    }

    public IEnumerator<object?> PhaseClearCoroutine()
    {
        yield return new WaitSeconds(CLEAR_WAIT);
        for (var pos = 0; pos < BAN_MAX; pos++) GetLineObj(pos)?.ShowEndLine(END_LINE_DURATION);
        if (phase >= 0 && phase < phaseEndGraphs.Count) ScreenTweens.Alpha(phaseEndGraphs[phase], 0f, 1f, END_LINE_DURATION);
        yield return new WaitSeconds(CLEAR_SHOW_WAIT);
        phase++;
        if (phase >= PHASE_MAX)
        {
            SetMode(Mode.GameEnd);
            yield break;
        }
        ScreenTweens.Alpha(banParent, 1f, 0f, BAN_FADE_DURATION);
        yield return new WaitSeconds(CLEAR_SHOW_WAIT);
        var walk = CommonSE.GetInstance()?.audioClips[(int)CommonSE.SEType.Move_Walk];
        var se = SE.GetInstance();
        if (walk != null) se?.Play(walk, 1f, 0f);
        if (bgObj != null) ScreenTweens.AnchoredPosition(bgObj, bgObj.rect.anchoredPosition, Vector2.Zero, BG_MOVE_DURATION, BG_MOVE_EASE);
        yield return new WaitSeconds(BG_MOVE_DURATION);
        se?.Stop(WALK_FADE_DURATION);
        yield return new WaitSeconds(START_WAIT);
        SetMode(Mode.PhaseStart);
    }

    public IEnumerator<object?> GameEndCoroutine()
    {
        yield return new WaitSeconds(START_WAIT);
        SetMode(Mode.GameWin);
    }
}
