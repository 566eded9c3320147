using System.Numerics;
using Engine;
using Game.Core;
using Game.Core.State;
using Game.Puzzles.Common;
using Game.Story;
using StoryController = Game.Story.Story;

namespace Game.Puzzles.Puzzle4_4;

/// <summary>
/// Puzzle 4-4, the machine inside the dream: nine steps, each a tap on one part or a drag from it to another place,
/// move the machine's picture through eighteen fixed layer states while its manual turns page by page; the ninth
/// step plays the machine's finale and wins. There is no way to lose. The screen comes in through the story's black
/// fade and puts up the dream overlay itself, and on leaving fades to black, takes the overlay down and clears.
/// </summary>
public sealed partial class Puzzle4_4 : LaterPuzzleScreen<Puzzle4_4.Mode>
{
    public enum Mode
    {
        None = -1,
        Start = 0,
        Main = 1,
        GameEnd = 2,
        GameWin = 3,
        Max = 4,
    }

    public enum SEType
    {
        S029 = 0,
        S030 = 1,
        S033 = 2,
        S057 = 3,
        S058 = 4,
        Length = 5,
    }

    public const string CONTENT_TYPE = "25_Pazzle";
    public const float STATE_WAIT = 1.0f;
    public const int PHASE_LEN = 10;
    public const int CLOSE_BUTTON_DEPTH = 3;
    public const float COVER_DURATION = 0.6f;
    public const float HIDE_WAIT = 1f;
    public const float FINALE_WAIT = 0.6f;
    public const float GAME_END_WAIT = 0.6f;
    public const string END_ANIME_CLIP = "Play";
    public static readonly Color COVER_BLACK = new(0f, 0f, 0f, 1f);
    public static readonly Color COVER_CLEAR = new(0f, 0f, 0f, 0f);

    public int phase;
    public SceneObject? objParent;
    public Manual? manual;
    public List<PhaseTarget?> phaseTargetObjs = new();
    public Template? dispObjHitMarkPrefab;
    public DispObjHitMark? dispObjHitMark;
    public SceneObject? dispObjHitMarkParent;
    public ClipPlayer? endAnime;
    public List<AudioClip?> seAudioClips = new();
    private bool isHideCompleting;

    protected override string ContentType => CONTENT_TYPE;

    protected override int CloseButtonDepth => CLOSE_BUTTON_DEPTH;

    protected override PuzzleButtonForm ButtonForm => PuzzleButtonForm.SoundPerButton;

    public static Puzzle4_4? GetInstance() => Engine.Scenes.FindObjectOfType<Puzzle4_4>();

    public void PlaySE(SEType seType) => PlayClip(seAudioClips, (int)seType);

    protected override void OnSetUp()
    {
        if (dispObjHitMarkPrefab != null && dispObjHitMarkParent != null)
            dispObjHitMark = dispObjHitMarkPrefab.Instantiate(dispObjHitMarkParent).GetComponent<DispObjHitMark>();
    }

    protected override IEnumerator<object?>? GetModeRoutine(Mode mode) => mode switch
    {
        Mode.Start => StartEntry(),
        Mode.GameEnd => GameEndCoroutine(),
        Mode.GameWin => ShowClearEffectCoroutine(),
        _ => null,
    };

    private IEnumerator<object?> StartEntry()
    {
        SetMode(Mode.Main);
        yield break;
    }

    // The step targets read the pointer themselves; the screen only keeps the touch while the player plays.
    public override bool OnMousePush(Vector3 position) => activeMode == Mode.Main;
    public override bool OnMouseMove(Vector3 position) => activeMode == Mode.Main;
    public override bool OnMousePull(Vector3 position) => activeMode == Mode.Main;
    public override bool OnMouseCancel(Vector3 position) => activeMode == Mode.Main;

    public void SetBlink(SceneObject? obj) => dispObjHitMark?.SetTarget(obj);

    public void ChangeNextPhase()
    {
        PhaseTargetObjsAllDisable();
        StartRoutine(ChangePhaseCoroutine(phase + 1, true));
    }

    public void PhaseTargetObjsAllDisable()
    {
        foreach (var target in phaseTargetObjs)
            if (target != null) target.Enabled = false;
    }

    public static bool ContainsLayerName(DispObj dispObj, string[] ar)
    {
        foreach (var name in ar)
            if (dispObj.CheckLayerName(name)) return true;
        return false;
    }

    public IEnumerator<object?> ChangeStateCoroutine(int state, bool isAnime)
    {
        if (state < 0 || state >= stateLayer.Length) yield break;
        var names = stateLayer[state].Split(',');
        Routine? last = null;
        if (objParent != null)
            foreach (var child in objParent.Children.ToList())
            {
                var disp = child.GetComponent<DispObj>();
                if (disp == null) continue;
                last = StartRoutine(disp.DispCoroutine(ContainsLayerName(disp, names), isAnime, DispObj.DISP_DURATION));
            }
        if (last == null) yield return null;
        else yield return last;
        if (isAnime) yield return new WaitSeconds(STATE_WAIT);
    }
}
