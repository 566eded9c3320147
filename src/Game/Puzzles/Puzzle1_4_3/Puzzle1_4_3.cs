using System.Numerics;
using Engine;
using Game.Puzzles.Framework;
using Game.Story;

namespace Game.Puzzles.Puzzle1_4_3;

/// <summary>
/// Puzzle 1-4-3, a shell game with juggled balls: two hands juggle three, four, then five balls and set them down on
/// their stands; each ball shows once beforehand whether it holds the hit, and after the juggle the player taps the
/// stand where the hit ball came to rest. A wrong pick juggles the same balls again; the third right pick wins.
/// </summary>
public sealed partial class Puzzle1_4_3 : PuzzleScreen<Puzzle1_4_3.Mode>
{
    public enum Mode
    {
        None = -1,
        Start = 0,
        Shuffle = 1,
        Main = 2,
        OpenAnswer = 3,
        GameWin = 4,
        Max = 5,
    }

    public const string CONTENT_TYPE = "04_Pazzle";
    public const string HAND_CHILD_NAME = "Hand";
    public static readonly Vector2 BALL_WAIT_POSITION = new(0, 100);

    public SceneObject[] hands = Array.Empty<SceneObject>();
    public SceneObject? ballParent;
    public Template? ballPrefab;
    public SceneObject? orangeBall;
    public RectTransform[] touchTargets = Array.Empty<RectTransform>();
    public int phase;
    public int loopCount;
    public int loopEndCount;
    public readonly int[] stand = new int[BALL_MAX];
    public int answerIndex;
    public AudioClip? answerAudioClip;
    public Template? dispObjHitMarkPrefab;
    public DispObjHitMark? dispObjHitMark;
    public SceneObject? dispObjHitMarkParent;
    public bool isOrangeSwap;
    public bool isOrangeSwapEnd;

    protected override string ContentType => CONTENT_TYPE;

    protected override bool IsButtonOnlyInMain => true;

    public static Puzzle1_4_3? GetInstance() => Engine.Scenes.FindObjectOfType<Puzzle1_4_3>();

    protected override void OnSetUp()
    {
        if (ballPrefab != null && ballParent != null)
            for (var i = 0; i < BALL_MAX; i++)
                ballPrefab.Instantiate(ballParent).rect.anchoredPosition = BALL_WAIT_POSITION;
        // Any of phase 0's three balls may be the hit; it stays the same ball through all three phases.
        answerIndex = GameRandom.Range(0, PHASE_BALL_MAX[0]);
        if (dispObjHitMarkPrefab != null && dispObjHitMarkParent != null)
            dispObjHitMark = dispObjHitMarkPrefab.Instantiate(dispObjHitMarkParent).GetComponent<DispObjHitMark>();
    }

    protected override IEnumerator<object?>? GetModeRoutine(Mode mode) => mode switch
    {
        Mode.Start => PhaseStartCoroutine(),
        Mode.Shuffle => ShuffleStartCoroutine(),
        Mode.GameWin => ShowClearEffectCoroutine(),
        _ => null,
    };

    public override bool OnMousePush(Vector3 position)
    {
        if (activeMode != Mode.Main) return false;
        SetImageObjBlink(GetHitObj(position));
        return true;
    }

    public override bool OnMouseMove(Vector3 position)
    {
        if (activeMode != Mode.Main) return false;
        SetImageObjBlink(GetHitObj(position));
        return true;
    }

    public override bool OnMouseCancel(Vector3 position)
    {
        if (activeMode != Mode.Main) return false;
        SetImageObjBlink(null);
        return true;
    }

    public override bool OnMousePull(Vector3 position)
    {
        if (activeMode != Mode.Main) return false;
        SetImageObjBlink(null);
        var index = GetIndexWithHitObj(GetHitObj(position));
        if (index < 0) return true;
        StartRoutine(OpenAnswerCoroutine(index));
        SetMode(Mode.OpenAnswer);
        return true;
    }

    public bool isHit(int index) => index == answerIndex;

    public SceneObject? GetBall(int index) =>
        ballParent != null && index >= 0 && index < ballParent.childCount ? ballParent.GetChild(index) : null;

    /// <summary>The touch rectangle of the first stand in play under the screen point; stands beyond the phase's balls never answer.</summary>
    public SceneObject? GetHitObj(Vector3 position)
    {
        var point = new Vector2(position.X, position.Y);
        var count = Math.Min(PHASE_BALL_MAX[Math.Clamp(phase, 0, PHASE_MAX - 1)], touchTargets.Length);
        for (var i = 0; i < count; i++)
            if (touchTargets[i].ContainsScreenPoint(point)) return touchTargets[i].gameObject;
        return null;
    }

    public int GetIndexWithHitObj(SceneObject? obj)
    {
        if (obj == null) return -1;
        for (var i = 0; i < touchTargets.Length; i++)
            if (touchTargets[i].gameObject == obj) return i;
        return -1;
    }

    public void SetImageObjBlink(SceneObject? obj) => dispObjHitMark?.SetTarget(obj);

    /// <summary>Throws still to go before the balls may come down: the phase's base and a few more by chance.</summary>
    public int GetNewLoopCount() =>
        PHASE_LOOPCOUNT_BASE[phase] + GameRandom.Range(0, 2 * PHASE_BALL_MAX[phase]);
}
