using System.Numerics;
using Engine;
using Game.Core;
using Game.Core.Audio;
using Game.Core.State;
using Game.Puzzles.Common;
using Game.Puzzles.Framework;
using Game.Story;

namespace Game.Puzzles.Puzzle5_9;

/// <summary>
/// Puzzle 5-9, the last puzzle: after an introduction, images come up a turn at a time at shuffled places and the
/// player picks one per turn against the countdown. Each image's id fixes what its pick adds to the meter and the
/// light; a full meter wins, the countdown running out loses. A win in which every pick was the image of id 1 sets
/// the play-through's flag "trueend", which chooses the story's ending. There is no clear effect: the win and the
/// time-out end with sequences of their own and a 4 s fade.
/// </summary>
public sealed partial class Puzzle5_9 : LaterPuzzleScreen<Puzzle5_9.Mode>
{
    public enum Mode
    {
        None = -1,
        Start = 0,
        GameStart = 1,
        Main = 2,
        ImageObjClicked = 3,
        GameEnd = 4,
        GameWin = 5,
        GameTimeout = 6,
        Max = 7,
    }

    public enum SEType
    {
        S028 = 0,
        S049 = 1,
        Length = 2,
    }

    public const string CONTENT_TYPE = "30_Pazzle";
    public const string TRUE_END_FLAG = "trueend";
    public const int TRUE_END_TARGET = 1;
    public const float END_FADE_DURATION = 4f;
    public const float TIMER_SHOW_DURATION = 0.6f;
    public static readonly Vector2 TIMER_POSITION_OFFSET = new(200f, 0f);

    public SceneObject? objParent;
    public List<SceneObject> objPosGroups = new();
    public Meter? meter;
    public LightObj? lightObj;
    public SceneObject? bgObj;
    public SceneObject? rainbowObj;
    public SceneObject? mainGameObj;
    public SceneObject? handObj;
    public SceneObject? item59Obj;
    public SceneObject? whiteObj;
    public SceneObject? dingoObj;
    public PuzzleTimer? timer;
    public bool isTimeout;

    /// <summary>What a pick adds to the meter and the light, by the picked image's id.</summary>
    public readonly int[] ADD_VALUES = { 15, 5, -10, 0, 0, 0 };

    /// <summary>True while every pick so far was the image of id <see cref="TRUE_END_TARGET"/>.</summary>
    public bool isTrueEnd = true;
    public bool isMainEnd;
    public SceneObject? clickObj;
    public readonly float IMAGEOBJ_FADE_DELAY = 0.5f;
    public readonly float IMAGEOBJ_INPUT_DELAY = 3f;
    public List<AudioClip?> seAudioClips = new();
    public Vector2 timerPosition;

    protected override string ContentType => CONTENT_TYPE;

    // Both hides go through the pattern: the 4 s fades of the ending sequences too.
    protected override bool IsTimedHideOwn => true;

    public static Puzzle5_9? GetInstance() => Engine.Scenes.FindObjectOfType<Puzzle5_9>();

    protected override void OnCreate()
    {
        base.OnCreate();
        InitTimer();
    }

    /// <summary>Keeps the countdown's place for its slide in and hides it until the introduction brings it.</summary>
    private void InitTimer()
    {
        if (timer == null) return;
        timerPosition = timer.rectTransform.anchoredPosition;
        GroupAlpha.Set(timer.gameObject, 0f);
    }

    /// <summary>No help yet: the introduction runs first, with the screen taking no input.</summary>
    public override void OnDidShow()
    {
        SetInputEnable(false);
        SetMode(Mode.Start);
    }

    protected override void OnUpdate()
    {
        // A time-out is acted on only between turns of play, so a pick in progress always finishes first.
        if (activeMode == Mode.Main && isTimeout)
        {
            SetInputEnable(false);
            SetMode(Mode.GameTimeout);
            return;
        }
        base.OnUpdate();
    }

    protected override IEnumerator<object?>? GetModeRoutine(Mode mode) => mode switch
    {
        Mode.Start => Then(Mode.GameStart),
        Mode.GameStart => GameStartCoroutine(),
        Mode.Main => MainCoroutine(),
        Mode.ImageObjClicked => ImageObjClickedEntry(),
        Mode.GameEnd => GameEndCoroutine(),
        Mode.GameWin => WinCoroutine(),
        Mode.GameTimeout => GameTimeoutCoroutine(),
        _ => null,
    };

    private IEnumerator<object?> Then(Mode mode)
    {
        SetMode(mode);
        yield break;
    }

    private IEnumerator<object?> MainCoroutine()
    {
        SetInputEnable(true);
        yield return GameMainCoroutine();
    }

    private IEnumerator<object?> ImageObjClickedEntry()
    {
        SetInputEnable(false);
        yield return ImageObjClickedCoroutine();
    }

    private IEnumerator<object?> WinCoroutine()
    {
        Hide(true, true, END_FADE_DURATION);
        yield break;
    }

    /// <summary>The help comes at the end of the introduction; its close, or its absence, begins play.</summary>
    public override void OnStartHelpClose(SceneObject? obj) => SetMode(Mode.Main);

    /// <summary>The listener of every image's click: one pick a turn.</summary>
    public void OnImageObjClick(SceneObject obj)
    {
        if (isMainEnd) return;
        SetInputEnable(false);
        clickObj = obj;
        isMainEnd = true;
        CommonSE.PlaySE(CommonSE.SEType.Select, 1f);
    }

    /// <summary>The countdown's time-out: only noted; the mode machine acts on it in Main.</summary>
    public void OnTimeout() => isTimeout = true;

    public override bool OnMousePush(Vector3 position) => activeMode == Mode.Main;

    public override bool OnMouseMove(Vector3 position) => activeMode == Mode.Main;

    public override bool OnMousePull(Vector3 position) => activeMode == Mode.Main;

    public override bool OnMouseCancel(Vector3 position) => activeMode == Mode.Main;

    public override void OnClearEffectClose(SceneObject? obj) => Hide(true, true);

    /// <summary>A win with only the image of id 1 picked sets "trueend", in the puzzle collection too.</summary>
    protected override void OnHideStart(bool isWin)
    {
        if (isWin && isTrueEnd) GlobalStates.gameStates.SetFlag(TRUE_END_FLAG, 1);
    }

    public void PlaySE(SEType seType) => PlayClip(seAudioClips, (int)seType);

    public void SetImageObjEnabled(bool sw)
    {
        foreach (var image in Images()) image.targetEnable = sw;
    }

    /// <summary>The images under the piece parent in child order.</summary>
    public List<ImageObj> Images()
    {
        var list = new List<ImageObj>();
        if (objParent == null) return list;
        foreach (var child in objParent.Children)
            if (!child.IsDestroying && child.GetComponent<ImageObj>() is { } image) list.Add(image);
        return list;
    }

    /// <summary>What a pick of that id adds; an id outside the table adds nothing, with an error line.</summary>
    public int AddValueOf(int objID)
    {
        if (objID >= 0 && objID < ADD_VALUES.Length) return ADD_VALUES[objID];
        Log.Error("Puzzle5_9: no pick value for image id " + objID);
        return 0;
    }
}
