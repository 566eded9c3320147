using System.Numerics;
using Engine;
using Game.Core.Effects;
using Game.Puzzles.Common;
using Game.UI.Widgets;

namespace Game.Puzzles.Puzzle4_1;

/// <summary>
/// Puzzle 4-1, the train track: four trains run without pause on four loops; three switches, opened by their
/// buttons, send the next train that reaches a branch point onto the other loop and shut behind it; an open switch's
/// mark rides on the train it will take. The first
/// moment every train is on the loop of its own colour wins: the switches shut, the exit tracks come up, and each
/// train runs on to its exit and stops; the clear effect follows 0.6 s after the last stop.
/// </summary>
public sealed partial class Puzzle4_1 : LaterPuzzleScreen<Puzzle4_1.Mode>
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
        S030 = 0,
        Length = 1,
    }

    public const string CONTENT_TYPE = "23_Pazzle";
    public const string RESET_BUTTON_NAME = "ResetButton";
    public const float END_RAIL_FADE_DURATION = 0.2f;
    public const float GAME_END_WAIT = 0.6f;
    public const int POINT_LEN = 3;
    public const int TRAIN_LEN = 4;
    public const int LAYER_TUNNEL = 0;
    public const int LAYER_OPEN = 1;

    /// <summary>The first rail of each colour's loop and the first rail beyond the loops, by colour number.</summary>
    private static readonly int[] COLOR_RAIL_ENDS = { RAIL_YELLOW, RAIL_GREEN, RAIL_RED, RAIL_POINT };

    public PointObj?[] pointObjs = new PointObj?[POINT_LEN];
    public CustomButtonBase?[] switchButtons = new CustomButtonBase?[POINT_LEN];
    public TrainObj?[] trainObjs = new TrainObj?[TRAIN_LEN];
    public SceneObject?[] moveParents = new SceneObject?[2];
    public SceneObject? endRail;
    public List<AudioClip?> seAudioClips = new();

    protected override string ContentType => CONTENT_TYPE;

    protected override PuzzleButtonForm ButtonForm => PuzzleButtonForm.SoundPerButton;

    public static Puzzle4_1? GetInstance() => Engine.Scenes.FindObjectOfType<Puzzle4_1>();

    public void PlaySE(SEType seType) => PlayClip(seAudioClips, (int)seType);

    protected override void OnSetUp()
    {
        if (endRail?.GetComponent<CanvasGroup>() is { } group) group.alpha = 0f;
    }

    protected override void OnUpdate()
    {
        if (activeMode == Mode.Main && CheckEnd())
        {
            SetInputEnable(false);
            SetMode(Mode.GameEnd);
        }
        base.OnUpdate();
    }

    // After every train has moved this frame, so that the marks sit on the trains where they are drawn.
    protected override void OnLateUpdate() => UpdateNextTrainMarks();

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

    public override bool OnMousePush(Vector3 position) => activeMode == Mode.Main;
    public override bool OnMouseMove(Vector3 position) => activeMode == Mode.Main;
    public override bool OnMousePull(Vector3 position) => activeMode == Mode.Main;
    public override bool OnMouseCancel(Vector3 position) => activeMode == Mode.Main;

    protected override void OnOtherButtonClick(SceneObject obj)
    {
        if (obj.name == RESET_BUTTON_NAME)
        {
            PlaySelectSE();
            foreach (var train in trainObjs) train?.ResetState();
            return;
        }
        for (var i = 0; i < switchButtons.Length; i++)
        {
            if (switchButtons[i]?.gameObject != obj) continue;
            PlaySE(SEType.S030);
            SetPointOpen(i, !IsPointOpen(i));
            return;
        }
    }

    public bool IsPointOpen(int pointNo) =>
        pointNo >= 0 && pointNo < switchButtons.Length && switchButtons[pointNo]?.Checked == true;

    public void SetPointOpen(int pointNo, bool sw)
    {
        if (pointNo < 0 || pointNo >= POINT_LEN) return;
        switchButtons[pointNo]?.SetChecked(sw);
        pointObjs[pointNo]?.SetOpen(sw);
    }

    /// <summary>The switch of a diverging rail (A 56-57, B 58-59, C 60-61); -1 for every other rail.</summary>
    public static int getPointNo(int railNo) =>
        railNo >= POINT_A0_OPEN && railNo <= POINT_C1_OPEN ? (railNo - RAIL_POINT) / 2 : -1;

    /// <summary>The colour of the loop a train is on; -1 on a diverging or exit rail.</summary>
    public int GetTrainRailColor(int trainID)
    {
        var train = trainID >= 0 && trainID < trainObjs.Length ? trainObjs[trainID] : null;
        if (train == null || train.state < 0) return -1;
        for (var color = 0; color < COLOR_RAIL_ENDS.Length; color++)
            if (train.state < COLOR_RAIL_ENDS[color]) return color;
        return -1;
    }

    public bool CheckEnd()
    {
        for (var i = 0; i < trainObjs.Length; i++)
            if (GetTrainRailColor(i) != i) return false;
        return true;
    }

    public bool checkTrainsStopAll() => trainObjs.All(t => t == null || t.Stop);

    /// <summary>Trains in tunnels run under the tunnel art, the others over it; both layers share one placement.</summary>
    public void SetTrainLayer(TrainObj train, bool isTunnel)
    {
        var layer = moveParents[isTunnel ? LAYER_TUNNEL : LAYER_OPEN];
        if (layer == null || train.gameObject.Parent == layer) return;
        var at = train.rectTransform.anchoredPosition;
        train.gameObject.SetParent(layer);
        train.rectTransform.anchoredPosition = at;
    }

    public IEnumerator<object?> GameEndCoroutine()
    {
        for (var i = 0; i < switchButtons.Length; i++) SetPointOpen(i, false);
        if (endRail != null)
            Tween.Value(endRail, 0f, 1f, END_RAIL_FADE_DURATION, new TweenOptions { OnUpdate = nameof(TweenObject.OnAlphaUpdate) });
        foreach (var train in trainObjs)
            if (train != null) train.End = true;
        while (!checkTrainsStopAll()) yield return null;
        yield return new WaitSeconds(GAME_END_WAIT);
        SetMode(Mode.GameWin);
    }
}
