/*
 * Turns a click on a photo into a slide by way of the modes. OnPhotoClick lets CalcMovePos find
 * the ends: a single end leads straight to Move, several lead to Select, where OnPushTargetClick
 * takes the end from the clicked mark. MoveCoroutine then slides the photo from fromPos to toPos,
 * so both must be set before Move is entered. It records the new place in photoPos, which the
 * search, the reset and the win check all rely on. Handlers close the input gate of the photos or
 * marks when they leave a mode, and OnUpdate opens the right one on entry.
 */
using System.Numerics;
using Engine;
using Game.Core.Audio;
using Game.Core.Input;
using Game.Puzzles.Framework;
using Game.UI.Widgets;

namespace Game.Puzzles.Puzzle1_9;

/// <summary>
/// Puzzle 1-9, a sliding puzzle on a track of three arms that meet at a junction: a touched photo slides along the
/// empty track as far as it can go, and where the way forks the player picks the end by its mark. All eight photos
/// on their own places, four in each of two arms, is the win; the reset button puts them back at once.
/// </summary>
public sealed partial class Puzzle1_9 : PuzzleScreen<Puzzle1_9.Mode>
{
    public enum Mode
    {
        None = -1,
        Start = 0,
        Main = 1,
        Select = 2,
        Move = 3,
        GameEnd = 4,
        GameWin = 5,
        Max = 6,
    }

    /// <summary>
    /// The values index seAudioClips: the slide, a landing on a wrong place and a landing on the
    /// photo's own place, in that order.
    /// </summary>
    public enum SEType
    {
        S032 = 0,
        S029 = 1,
        S030 = 2,
        Length = 3,
    }

    public const string CONTENT_TYPE = "07_Pazzle";
    /// <summary>
    /// Seconds per track segment: a slide from place 7 to place 8 visits six places, so it lasts 5
    /// * 0.2 = 1 second, and its sound is cut to 0.9.
    /// </summary>
    public const float STEP_DURATION = 0.2f;
    public const float SOUND_SHORTER = 0.1f;
    public const float MARK_FADE_DURATION = 0.5f;
    public const float GAME_END_WAIT = 0.6f;
    public const string MOVE_EASE = "easeInOutSine";
    public const string BLINK_CLIP = "Blink";
    public const string DEFAULT_CLIP = "Default";

    /// <summary>
    /// These two must match the 12 rows and 5 columns of movePath, since they bound the loops that
    /// read it.
    /// </summary>
    public readonly int MOVEPATHINDEX_LEN = 12;
    public readonly int MOVEPATH_LEN = 5;
    public Template? photoPrefab;
    public SceneObject? photoParent;
    public List<Sprite?> photoImages = new();
    public List<Sprite?> photoMaskImages = new();
    public Template? pushTargetPrefab;
    public SceneObject? pushTargetParent;
    /// <summary>
    /// The place each mark stands for, by mark index; -1 means the mark offers no place.
    /// </summary>
    public readonly int[] pushTargetPos = new int[PUSHTARGET_LEN];
    /// <summary>
    /// The index is the photo number and the value its place; GetPosPhotoNo searches it the other
    /// way round. It is a clone because moves overwrite it, while reset still needs startPos.
    /// </summary>
    public readonly int[] photoPos = (int[])startPos.Clone();
    /// <summary>
    /// The result of the last reach search, by place: 1 for an end, -1 for a place passed or taken,
    /// 0 for one not reached.
    /// </summary>
    public readonly int[] movePhotoPos = new int[photoPosData.Length];
    public int fromPos = -1;
    public int toPos = -1;
    /// <summary>
    /// The longest way, from the tip of one arm to the tip of another, has nine places (0, 1, 2, 3,
    /// 12, 11, 10, 9, 8), so ten slots leave a -1 to end it.
    /// </summary>
    public readonly int[] route = Enumerable.Repeat(-1, ROUTE_LEN).ToArray();
    public List<AudioClip?> seAudioClips = new();

    protected override string ContentType => CONTENT_TYPE;

    protected override bool IsButtonOnlyInMain => true;

    public static Puzzle1_9? GetInstance() => Engine.Scenes.FindObjectOfType<Puzzle1_9>();

    public override IEnumerator<object?> InitCoroutine(bool isAnime)
    {
        // Photos are created in number order because GetPhoto takes photo i to be child i of the
        // parent.
        if (photoPrefab != null && photoParent != null)
            for (var i = 0; i < PHOTO_LEN; i++)
            {
                var photo = photoPrefab.Instantiate(photoParent).GetComponent<Photo>();
                if (photo == null) continue;
                photo.Init(i);
                photo.rectTransform.anchoredPosition = photoPosData[startPos[i]].position;
                photo.inputTarget = photoParent;
                photo.OnClick.AddListener(OnPhotoClick);
                photoPos[i] = startPos[i];
            }
        if (pushTargetPrefab != null && pushTargetParent != null)
        {
            // The marks borrow the overlay picture of photo 0, so the photos have to exist and be
            // initialised first.
            var sprite = GetPhoto(0)?.gameObject.Find(Photo.ADDITIVE_IMAGE_NAME)?.GetComponent<Image>()?.sprite;
            for (var i = 0; i < PUSHTARGET_LEN; i++)
            {
                var obj = pushTargetPrefab.Instantiate(pushTargetParent);
                if (obj.GetComponent<Image>() is { } image && sprite != null)
                {
                    image.sprite = sprite;
                    image.SetNativeSize();
                }
                var mark = obj.GetComponent<CustomButtonBase>();
                if (mark == null) continue;
                mark.inputTarget = pushTargetParent;
                mark.OnClick.AddListener(OnPushTargetClick);
                pushTargetPos[i] = -1;
                obj.SetActive(false);
            }
        }
        yield return ShowCoroutine(isAnime);
    }

    public override void OnDidShow()
    {
        SetGateInput(gameObject, true);
        base.OnDidShow();
    }

    protected override void OnUpdate()
    {
        switch (activeMode)
        {
            // Start has no routine here and passes to Main at once. Main and Select only open
            // their gate; the remaining modes go on to the base update.
            case Mode.Start:
                SetMode(Mode.Main);
                return;
            case Mode.Main:
                OnceInMode(photoParent);
                return;
            case Mode.Select:
                OnceInMode(pushTargetParent);
                return;
        }
        base.OnUpdate();
    }

    /// <summary>The gate that takes input in this mode comes on once each time the mode is entered.</summary>
    private void OnceInMode(SceneObject? gateObject)
    {
        // The counter lets only the first update of a mode through. A gate that a handler closes
        // thus stays closed until a mode is entered again.
        if (modeState[0] != 0) return;
        modeState[0]++;
        SetGateTarget(gateObject, true);
    }

    protected override IEnumerator<object?>? GetModeRoutine(Mode mode) => mode switch
    {
        Mode.Move => MoveCoroutine(),
        Mode.GameEnd => GameEndCoroutine(),
        Mode.GameWin => ShowClearEffectCoroutine(),
        _ => null,
    };

    public void PlaySE(SEType seType) => PlayClip(seAudioClips, (int)seType);

    // The photos and marks are buttons of their own; the screen only keeps the touch while the player plays.
    public override bool OnMousePush(Vector3 position) => activeMode == Mode.Main;
    public override bool OnMouseMove(Vector3 position) => activeMode == Mode.Main;
    public override bool OnMousePull(Vector3 position) => activeMode == Mode.Main;
    public override bool OnMouseCancel(Vector3 position) => activeMode == Mode.Main;

    /// <summary>
    /// Gives null for a number out of range, such as the -1 that GetPosPhotoNo returns for an empty
    /// place.
    /// </summary>
    public Photo? GetPhoto(int photoNo) =>
        photoParent != null && photoNo >= 0 && photoNo < photoParent.childCount
            ? photoParent.GetChild(photoNo).GetComponent<Photo>()
            : null;

    public void OnPhotoClick(SceneObject obj)
    {
        if (activeMode != Mode.Main) return;
        var photo = obj.GetComponent<Photo>();
        if (photo == null || photo.photoNo < 0) return;
        CommonSE.PlaySE(CommonSE.SEType.Select, 1f);
        var place = photoPos[photo.photoNo];
        var ends = CalcMovePos(place);
        // A blocked photo must return before its gate is closed: the mode stays Main, so
        // OnceInMode would not open the gate again.
        if (ends == 0) return;
        fromPos = place;
        SetGateTarget(photoParent, false);
        // At the start photo 2, on place 7, has the single end 8 and moves at once. With it there,
        // photo 4 on place 3 can reach 7 or 9, and the player has to choose.
        if (ends > 1)
        {
            ShowMoveMark();
            SetMode(Mode.Select);
            return;
        }
        // With exactly one end, the first 1 in the array is that end.
        toPos = Array.IndexOf(movePhotoPos, 1);
        SetMode(Mode.Move);
    }

    public void OnPushTargetClick(SceneObject obj)
    {
        if (activeMode != Mode.Select) return;
        // The gate is closed and the marks fade before the place is looked up, so this holds for
        // both outcomes below. Returning to Main opens the photos' gate again.
        SetGateTarget(pushTargetParent, false);
        HideoveMark();
        var mark = pushTargetParent == null ? -1 : pushTargetParent.Children.ToList().IndexOf(obj);
        var place = mark >= 0 && mark < PUSHTARGET_LEN ? pushTargetPos[mark] : -1;
        if (place < 0)
        {
            SetMode(Mode.Main);
            return;
        }
        CommonSE.PlaySE(CommonSE.SEType.Select, 1f);
        toPos = place;
        SetMode(Mode.Move);
    }

    public void OnResetButtonClick(SceneObject obj)
    {
        // A reset during Move is ignored, since the running slide would still bring its photo to
        // the old target.
        if (activeMode != Mode.Main && activeMode != Mode.Select) return;
        CommonSE.PlaySE(CommonSE.SEType.Select, 1f);
        SelectCancel();
        for (var i = 0; i < PHOTO_LEN; i++)
        {
            photoPos[i] = startPos[i];
            var photo = GetPhoto(i);
            if (photo == null) continue;
            // No photo's start place is its own place, so the answer look can be cleared without a
            // check.
            photo.SetAnswer(false);
            photo.rectTransform.anchoredPosition = photoPosData[startPos[i]].position;
        }
    }

    /// <summary>Marks the ends in ascending order, one mark each; ends beyond the marks get none.</summary>
    public void ShowMoveMark()
    {
        if (pushTargetParent == null) return;
        var mark = 0;
        for (var place = 0; place < movePhotoPos.Length && mark < PUSHTARGET_LEN; place++)
        {
            if (movePhotoPos[place] != 1) continue;
            pushTargetPos[mark] = place;
            if (MarkObject(mark) is { } obj)
            {
                obj.SetActive(true);
                obj.rect.anchoredPosition = photoPosData[place].position;
            }
            mark++;
        }
        // Marks left over when there are fewer ends than marks are hidden, and their old places
        // cleared.
        for (; mark < PUSHTARGET_LEN; mark++)
        {
            pushTargetPos[mark] = -1;
            MarkObject(mark)?.SetActive(false);
        }
        pushTargetParent.GetComponent<ClipPlayer>()?.CrossFade(BLINK_CLIP, MARK_FADE_DURATION);
    }

    /// <summary>
    /// Only the look fades, as the mark objects stay active; the callers close the gate first so
    /// that the marks take no more clicks.
    /// </summary>
    public void HideoveMark() => pushTargetParent?.GetComponent<ClipPlayer>()?.CrossFade(DEFAULT_CLIP, MARK_FADE_DURATION);

    public void SelectCancel()
    {
        if (activeMode != Mode.Select) return;
        SetGateTarget(pushTargetParent, false);
        HideoveMark();
        SetMode(Mode.Main);
    }

    private SceneObject? MarkObject(int mark) =>
        pushTargetParent != null && mark < pushTargetParent.childCount ? pushTargetParent.GetChild(mark) : null;

    /// <summary>
    /// The number must be from 0 to 7, as it is not checked. Photo 0, for example, is right on
    /// place 11.
    /// </summary>
    public bool IsAnswer(int photoNo) => photoPos[photoNo] == answerPos[photoNo];

    public bool CheckEnd()
    {
        for (var i = 0; i < PHOTO_LEN; i++)
            if (!IsAnswer(i)) return false;
        return true;
    }

    /// <summary>The photo whose rectangle holds the screen point, or -1.</summary>
    public int CheckPhotoTarget(Vector2 screenPoint)
    {
        // Where rectangles overlap, the lowest photo number wins; a missing photo is passed over.
        for (var i = 0; i < PHOTO_LEN; i++)
            if (GetPhoto(i)?.rectTransform.ContainsScreenPoint(screenPoint) == true) return i;
        return -1;
    }

    public IEnumerator<object?> GameEndCoroutine()
    {
        SetGateInput(gameObject, false);
        yield return new WaitSeconds(GAME_END_WAIT);
        SetMode(Mode.GameWin);
    }

    /// <summary>
    /// Switches targetEnable, used on the parents of the photos and marks to choose which of them
    /// can be clicked, while SetGateInput switches inputEnable on the screen's own object.
    /// </summary>
    private static void SetGateTarget(SceneObject? obj, bool on)
    {
        if (obj?.GetComponent<GameInputTarget>() is { } gate) gate.targetEnable = on;
    }

    private static void SetGateInput(SceneObject? obj, bool on)
    {
        if (obj?.GetComponent<GameInputTarget>() is { } gate) gate.inputEnable = on;
    }
}
