using Engine;
using Game.Core;
using Game.Core.Effects;
using Game.Puzzles.Common;

namespace Game.Puzzles.Puzzle3_1;

/// <summary>
/// Puzzle 3-1, tidying a room: twelve tasks, each done once by a tap. A loose item fades away while its place picture
/// (the piece named after it with "Place", when the room has one) fades in, so the player sees where it went; nine named things are
/// put right by sliding a picture onto its place, swapping one picture for another or clearing two at once. Each task
/// counts at its first step, so overlapping tasks are fine; only the one that brings the count to zero ends the game,
/// after its own animation, with input off and the win 0.6 s later.
/// </summary>
public sealed class Puzzle3_1 : CountedSearchScreen<Puzzle3_1.Mode, ImageObj>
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
        S034 = 0,
        Length = 1,
    }

    public const string CONTENT_TYPE = "16_Pazzle";
    public const string HEADER_LABEL = "puzzle3-1Clean";
    public const int ITEM_COUNT_MAX = 12;
    public const float MOVE_DURATION = 0.7f;
    public const float MOVE_FADE_DURATION = 0.5f;
    public const float GAME_END_WAIT = 0.6f;
    public const string MOVE_EASE = "easeOutQuad";
    public const string FADE_EASE = "linear";
    public const string ITEM_PLACE_SUFFIX = "Place";

    /// <summary>The named tasks: the piece tapped, the routine's kind and the two pieces it works on.</summary>
    public static readonly (string Tapped, TaskKind Kind, string Out, string In)[] TASKS =
    {
        ("ObjD1", TaskKind.Move, "ObjD1", "ObjD2"),
        ("ObjF1", TaskKind.Change, "ObjF1", "ObjF2"),
        ("RectG", TaskKind.Move, "ObjG1", "ObjG2"),
        ("ObjH1", TaskKind.Change, "ObjH1", "ObjH2"),
        ("ObjI1B", TaskKind.ObjI, "", ""),
        ("ObjJ1A", TaskKind.ObjJ, "", ""),
        ("RectK", TaskKind.Move, "ObjK1", "ObjK2"),
        ("ObjL1", TaskKind.Change, "ObjL1", "ObjL2"),
        ("RectM", TaskKind.Move, "ObjM1", "ObjM2"),
    };

    public enum TaskKind { Move, Change, ObjI, ObjJ }

    public Puzzle3_1() : base(ITEM_COUNT_MAX, HEADER_LABEL) { }

    protected override string ContentType => CONTENT_TYPE;

    public static Puzzle3_1? GetInstance() => Engine.Scenes.FindObjectOfType<Puzzle3_1>();

    public void PlaySE(SEType seType) => PlayClip(seAudioClips, (int)seType);

    protected override IEnumerator<object?>? GetModeRoutine(Mode mode) => mode switch
    {
        Mode.Start => EnterMainCoroutine(),
        Mode.GameEnd => GameEndCoroutine(),
        Mode.GameWin => ShowClearEffectCoroutine(),
        _ => null,
    };

    protected override IEnumerator<object?> CollectCoroutine(ImageObj piece) => RemoveItemCoroutine(piece.gameObject);

    protected override IEnumerator<object?>? GetNamedRoutine(string name, ImageObj piece)
    {
        foreach (var task in TASKS)
        {
            if (task.Tapped != name) continue;
            // The tap area goes at once, so a second tap there reaches what lies beneath.
            if (piece.PieceType == Common.SearchPieceType.Rect) piece.isEnable = false;
            return task.Kind switch
            {
                TaskKind.Move => MoveObjCoroutine(task.Out, task.In),
                TaskKind.Change => ChangeObjCoroutine(task.Out, task.In),
                TaskKind.ObjI => ObjICoroutine(),
                _ => ObjJCoroutine(),
            };
        }
        return null;
    }

    public IEnumerator<object?> RemoveItemCoroutine(SceneObject obj)
    {
        var last = CountTask(obj);
        FadeOut(obj, false);
        // Where the item was put away; a room without that picture shows the item going only.
        FadeIn(objParent?.Find(obj.name + ITEM_PLACE_SUFFIX));
        yield return new WaitSeconds(MOVE_FADE_DURATION);
        EndCheck(last);
    }

    public IEnumerator<object?> ChangeObjCoroutine(string outName, string inName)
    {
        var outObj = FindPiece(outName);
        var inObj = FindPiece(inName);
        var last = CountTask(outObj);
        FadeOut(outObj, false);
        FadeIn(inObj);
        yield return new WaitSeconds(MOVE_FADE_DURATION);
        EndCheck(last);
    }

    public IEnumerator<object?> MoveObjCoroutine(string outName, string inName)
    {
        var outObj = FindPiece(outName);
        var inObj = FindPiece(inName);
        ToMoveParent(outObj);
        var last = CountTask(outObj);
        Slide(outObj, inObj);
        yield return new WaitSeconds(MOVE_DURATION);
        FadeOut(outObj, true);
        FadeIn(inObj);
        yield return new WaitSeconds(MOVE_FADE_DURATION);
        EndCheck(last);
    }

    public IEnumerator<object?> ObjICoroutine()
    {
        var a = FindPiece("ObjI1A");
        var b = FindPiece("ObjI1B");
        var to = FindPiece("ObjI2");
        var last = CountTask(a, b);
        FadeOut(a, false);
        FadeOut(b, false);
        FadeIn(to);
        yield return new WaitSeconds(MOVE_FADE_DURATION);
        EndCheck(last);
    }

    public IEnumerator<object?> ObjJCoroutine()
    {
        var a = FindPiece("ObjJ1A");
        var b = FindPiece("ObjJ1B");
        var to = FindPiece("ObjJ2");
        ToMoveParent(a);
        var last = CountTask(a, b);
        Slide(a, to);
        yield return new WaitSeconds(MOVE_DURATION);
        FadeOut(a, true);
        FadeOut(b, true);
        FadeIn(to);
        yield return new WaitSeconds(MOVE_FADE_DURATION);
        EndCheck(last);
    }

    public IEnumerator<object?> GameEndCoroutine()
    {
        yield return new WaitSeconds(GAME_END_WAIT);
        SetMode(Mode.GameWin);
    }

    /// <summary>The counting step every task begins with; true when it was the last task.</summary>
    private bool CountTask(params SceneObject?[] taken)
    {
        foreach (var obj in taken)
        {
            var piece = obj?.GetComponent<ImageObj>();
            if (piece != null) piece.isEnable = false;
        }
        var isLast = CountDown();
        PlaySE(SEType.S034);
        return isLast;
    }

    private void EndCheck(bool isLast)
    {
        if (isLast) EndWith(Mode.GameEnd);
    }

    private SceneObject? FindPiece(string name)
    {
        var obj = objParent?.Find(name);
        if (obj == null) Log.Error(nameof(Puzzle3_1) + ": no piece " + name);
        return obj;
    }

    private void ToMoveParent(SceneObject? obj)
    {
        if (obj != null && moveParent != null) Tools.SetParentKeepingPlace(obj, moveParent);
    }

    private static void Slide(SceneObject? obj, SceneObject? to)
    {
        if (obj == null || to == null) return;
        Tween.Value(obj, obj.rect.anchoredPosition, to.rect.anchoredPosition, MOVE_DURATION, new TweenOptions
        {
            Ease = MOVE_EASE,
            OnUpdate = nameof(TweenObject.OnAnchoredPositionUpdate),
        });
    }

    private static void FadeOut(SceneObject? obj, bool destroy)
    {
        if (obj == null) return;
        Tween.Value(obj, 1f, 0f, MOVE_FADE_DURATION, new TweenOptions
        {
            Ease = FADE_EASE,
            OnUpdate = nameof(TweenObject.OnAlphaUpdate),
            OnComplete = destroy ? nameof(TweenObject.OnCompleteDestroy) : null,
        });
    }

    private static void FadeIn(SceneObject? obj)
    {
        if (obj == null) return;
        var piece = obj.GetComponent<ImageObj>();
        if (piece != null) piece.isVisible = true;
        Tween.Value(obj, 0f, 1f, MOVE_FADE_DURATION, new TweenOptions
        {
            Ease = FADE_EASE,
            OnUpdate = nameof(TweenObject.OnAlphaUpdate),
        });
    }
}
