using Engine;
using Game.Puzzles.Common;
using Game.Story;

namespace Game.Puzzles.Puzzle5_7;

/// <summary>
/// Puzzle 5-7, solitaire on nine spots: a selected piece shows its legal jumps as markers, and a tapped marker
/// makes it jump along a line of three spots over the piece between, which is captured. One piece left wins; a
/// position without a legal jump waits for the reset. Input is off from the start of a jump until its capture ends.
/// </summary>
public sealed class Puzzle5_7 : LaterPuzzleScreen<Puzzle5_7.Mode>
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
        S026 = 0,
        S029 = 1,
        S030 = 2,
        Length = 3,
    }

    public const string CONTENT_TYPE = "29_Pazzle";
    public const string RESET_BUTTON_NAME = "ResetButton";
    public const float BASE_X = 135f;
    public const float BASE_Y = -29f;
    public const float OBJ_MOVE_DURATION = 1f;
    public const float OBJ_FADE_DELAY = 0.5f;
    public const float OBJ_FADE_DURATION = 0.5f;
    public const float OBJ_MOVE_WAIT = 1f;
    public const float START_WAIT = 0.6f;
    public const float PICTURE_FADE_DURATION = 1f;
    public const float WIN_WAIT = 2f;
    public const string MOVE_EASE = "easeInOutCubic";

    /// <summary>The spots: place in table units, then up to two jumps as (destination, spot jumped over).</summary>
    public static readonly ImageObjData[] imageObjDataList =
    {
        new(350, 42, 3, 2, -1, -1),
        new(675, 42, 6, 3, -1, -1),
        new(514, 103, 7, 3, -1, -1),
        new(641, 181, 0, 2, 8, 6),
        new(249, 270, 6, 5, -1, -1),
        new(441, 295, 7, 6, -1, -1),
        new(579, 298, 4, 5, 1, 3),
        new(778, 273, 2, 3, 5, 6),
        new(510, 390, 3, 6, -1, -1),
    };

    /// <summary>The spots that hold a piece at the start; spot 6 starts empty.</summary>
    public static readonly int[] START_POS = { 0, 1, 2, 3, 4, 5, 7, 8 };

    public SceneObject? imageObjParent;
    public SceneObject? moveTargetParent;
    public SceneObject? moveParent;
    public Template? imageObjPrefab;
    public SceneObject? puzzleBase;
    public SceneObject? endImage;
    public int selectImagePos = -1;
    public int selectMoveTargetPos = -1;
    public List<AudioClip?> seAudioClips = new();

    protected override string ContentType => CONTENT_TYPE;

    protected override PuzzleHelpRule HelpRule => PuzzleHelpRule.InputOff;

    protected override PuzzleButtonForm ButtonForm => PuzzleButtonForm.SoundPerButton;

    public static Puzzle5_7? GetInstance() => Engine.Scenes.FindObjectOfType<Puzzle5_7>();

    public void PlaySE(SEType seType) => PlayClip(seAudioClips, (int)seType);

    // The pieces take their own touches; the screen keeps the touch only while the player plays.
    protected override bool TakesPointerInMain => true;

    protected override void OnOtherButtonClick(SceneObject obj)
    {
        if (obj.name != RESET_BUTTON_NAME) return;
        PlaySelectSE();
        ResetObj();
    }

    public override IEnumerator<object?> InitCoroutine(bool isAnime)
    {
        foreach (var pos in START_POS) CreateImageObj(pos);
        GroupAlpha.Set(puzzleBase, 0f);
        GroupAlpha.Set(endImage, 0f);
        yield return ShowCoroutine(isAnime);
    }

    protected override IEnumerator<object?>? GetModeRoutine(Mode mode) => mode switch
    {
        Mode.Start => GameStartCoroutine(),
        Mode.Main => InputOnRoutine(),
        Mode.GameEnd => GameEndCoroutine(),
        Mode.GameWin => ShowClearEffectCoroutine(),
        _ => null,
    };

    public ImageObj? CreateImageObj(int pos)
    {
        if (imageObjPrefab == null || imageObjParent == null) return null;
        var piece = imageObjPrefab.Instantiate(imageObjParent).GetComponent<ImageObj>();
        if (piece == null) return null;
        piece.rectTransform.anchoredPosition = imageObjDataList[pos].position;
        piece.pos = pos;
        piece.inputTarget = gameObject;
        piece.OnClick.AddListener(OnImageObjClick);
        return piece;
    }

    /// <summary>The pieces standing under the pieces' parent (a captured one leaves at the end of its frame).</summary>
    public IEnumerable<ImageObj> Pieces() =>
        imageObjParent == null
            ? Enumerable.Empty<ImageObj>()
            : imageObjParent.Children.Where(c => !c.IsDestroying && !c.IsDestroyed)
                .Select(c => c.GetComponent<ImageObj>()).OfType<ImageObj>();

    public ImageObj? GetImageObj(int pos) => Pieces().FirstOrDefault(p => p.pos == pos);

    public bool IsEmptyPos(int pos) => GetImageObj(pos) == null;

    public static bool IsStartPos(int pos) => Array.IndexOf(START_POS, pos) >= 0;

    public int GetMoveTargetPos(SceneObject? obj) =>
        obj == null || moveTargetParent == null ? -1 : moveTargetParent.Children.ToList().IndexOf(obj);

    private IEnumerable<MoveTargetObj> Markers() =>
        moveTargetParent == null
            ? Enumerable.Empty<MoveTargetObj>()
            : moveTargetParent.Children.Select(c => c.GetComponent<MoveTargetObj>()).OfType<MoveTargetObj>();

    public void OnImageObjClick(SceneObject obj) => SetSelectImageObj(obj);

    /// <summary>Selects the piece (or, with null, nobody) and shows exactly the markers of its legal jumps.</summary>
    public void SetSelectImageObj(SceneObject? obj)
    {
        var selected = obj?.GetComponent<ImageObj>();
        if (selected == null)
        {
            selectImagePos = -1;
            foreach (var piece in Pieces()) piece.SetChecked(false);
            foreach (var marker in Markers()) marker.Hide();
            return;
        }
        foreach (var piece in Pieces()) piece.SetChecked(piece == selected);
        PlaySE(SEType.S029);
        selectImagePos = selected.pos;
        var data = imageObjDataList[selectImagePos];
        var p = 0;
        foreach (var marker in Markers())
        {
            var over = data.GetPredationPos(p);
            if (over >= 0 && !IsEmptyPos(over) && IsEmptyPos(p)) marker.Show();
            else marker.Hide();
            p++;
        }
    }

    public void OnMoveTargetObjClick(SceneObject obj) => SetSelectMoveTargetObj(obj);

    public void SetSelectMoveTargetObj(SceneObject obj)
    {
        selectMoveTargetPos = GetMoveTargetPos(obj);
        PlaySE(SEType.S030);
        StartRoutine(MoveCoroutine());
    }

    /// <summary>A marker tap that no longer describes a legal jump ends here without a move.</summary>
    public IEnumerator<object?> MoveCoroutine()
    {
        var from = selectImagePos;
        var to = selectMoveTargetPos;
        SetSelectImageObj(null);
        if (from < 0 || to < 0 || from >= imageObjDataList.Length) yield break;
        var over = imageObjDataList[from].GetPredationPos(to);
        if (over < 0) yield break;
        var mover = GetImageObj(from);
        var captured = GetImageObj(over);
        if (mover == null || GetImageObj(to) != null || captured == null) yield break;
        SetInputEnable(false);
        mover.pos = to;
        yield return MoveImageObjCoroutine(mover, captured, to);
        if (Pieces().Count() < 2)
        {
            SetMode(Mode.GameEnd);
            yield break;
        }
        SetInputEnable(true);
    }

    public IEnumerator<object?> MoveImageObjCoroutine(ImageObj imageObj, ImageObj predationObj, int pos)
    {
        ScreenObjects.SetParentKeepingPlace(imageObj.gameObject, moveParent);
        ScreenTweens.AnchoredPosition(imageObj.gameObject, imageObj.rectTransform.anchoredPosition, imageObjDataList[pos].position,
            OBJ_MOVE_DURATION, MOVE_EASE);
        var capture = predationObj.StartRoutine(predationObj.PredationCoroutine(OBJ_FADE_DELAY));
        yield return new WaitSeconds(OBJ_MOVE_WAIT);
        while (!capture.IsDone) yield return null;
        predationObj.gameObject.Destroy();
        ScreenObjects.SetParentKeepingPlace(imageObj.gameObject, imageObjParent);
        yield return null;
    }

    /// <summary>Back to the starting layout: pieces on start spots stay, missing ones come back, others go.</summary>
    public void ResetObj()
    {
        SetSelectImageObj(null);
        for (var pos = 0; pos < imageObjDataList.Length; pos++)
        {
            var piece = GetImageObj(pos);
            if (IsStartPos(pos))
            {
                if (piece == null) CreateImageObj(pos);
            }
            else piece?.gameObject.Destroy();
        }
    }

    public IEnumerator<object?> GameStartCoroutine()
    {
        yield return new WaitSeconds(START_WAIT);
        ScreenTweens.Alpha(puzzleBase, 0f, 1f, PICTURE_FADE_DURATION);
        yield return new WaitSeconds(START_WAIT);
        SetMode(Mode.Main);
    }

    public IEnumerator<object?> GameEndCoroutine()
    {
        yield return new WaitSeconds(START_WAIT);
        ScreenTweens.Alpha(endImage, 0f, 1f, PICTURE_FADE_DURATION);
        yield return new WaitSeconds(WIN_WAIT);
        SetMode(Mode.GameWin);
    }
}
