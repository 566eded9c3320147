using System.Numerics;
using Engine;
using Game.Puzzles.Common;
using Game.Story;

namespace Game.Puzzles.Puzzle5_1_re;

/// <summary>
/// Puzzle 5-1-re, pairs with photos in three phases: the phase's photos are dealt from the pile onto the table,
/// the player picks two, a pair flies to the discard place and two of different pairs are simply unpicked. Four
/// pairs end a phase; one photo of the last phase belongs to no pair and stays on the table. After the third phase
/// the photos fade, the end picture comes and the clear effect wins the puzzle.
/// </summary>
public sealed partial class Puzzle5_1_re : LaterPuzzleScreen<Puzzle5_1_re.Mode>
{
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
        S019 = 0,
        S029 = 1,
        Length = 2,
    }

    public const string CONTENT_TYPE = "26_Pazzle";
    public const float BASE_X = 136f;
    public const float BASE_Y = -30f;
    public const float PHOTHO_MOVE_DURATION = 0.8f;
    public const int CHECK_MAX = 2;
    public const float DEAL_WAIT = 0.6f;
    public const float DEAL_INTERVAL = 0.2f;
    public const float PHASE_CLEAR_WAIT = 1f;
    public const float GAME_END_WAIT = 1f;
    public const float WIN_WAIT = 2f;
    public const string END_EASE = "easeOutCubic";

    public static Vector2 yamaPosition = new(0f, -474f);
    public static Vector2 sutePosition = new(0f, 0f);

    public Template? imageObjPrefab;
    public SceneObject? ImageObjParent;
    public SceneObject? moveParent;
    public List<Sprite?> imageObjSprites = new();
    public List<Sprite?> imageObjMaskSprites = new();
    public SceneObject? endImage;
    public List<ImageObj?[]> imageObjList = new();
    public int phase;
    public int phasePairCount;
    public readonly SceneObject?[] checkObjs = new SceneObject?[CHECK_MAX];
    public int checkCount;
    public float END_DURATION;
    public List<AudioClip?> seAudioClips = new();

    public Puzzle5_1_re() => END_DURATION = 1f;

    protected override string ContentType => CONTENT_TYPE;

    protected override PuzzleHelpRule HelpRule => PuzzleHelpRule.InputOff;

    protected override PuzzleButtonForm ButtonForm => PuzzleButtonForm.SoundPerButton;

    public static Puzzle5_1_re? GetInstance() => Engine.Scenes.FindObjectOfType<Puzzle5_1_re>();

    public void PlaySE(SEType seType) => PlayClip(seAudioClips, (int)seType);

    // The pieces take their own touches; the screen keeps the touch only while the player plays.
    protected override bool TakesPointerInMain => true;

    protected override void OnOtherButtonClick(SceneObject obj) => SetSelect(obj);

    /// <summary>Makes every photo, the last phase's first and each phase's index 0 last, so that it lies on top of the pile.</summary>
    public override IEnumerator<object?> InitCoroutine(bool isAnime)
    {
        GroupAlpha.Set(endImage, 0f);
        imageObjList.Clear();
        foreach (var datas in imageObjDataList) imageObjList.Add(new ImageObj?[datas.Length]);
        for (var p = imageObjDataList.Count - 1; p >= 0; p--)
            for (var i = imageObjDataList[p].Length - 1; i >= 0; i--)
                imageObjList[p][i] = CreateImageObj(imageObjDataList[p][i], i);
        yield return ShowCoroutine(isAnime);
    }

    private ImageObj? CreateImageObj(ImageObjData data, int index)
    {
        if (imageObjPrefab == null || ImageObjParent == null) return null;
        var photo = imageObjPrefab.Instantiate(ImageObjParent).GetComponent<ImageObj>();
        if (photo == null) return null;
        photo.objNo = index;
        photo.inputTarget = gameObject;
        photo.OnClick.AddListener(OnButtonClick);
        photo.SetSprite(ScreenObjects.SpriteAt(imageObjSprites, data.spriteNo), ScreenObjects.SpriteAt(imageObjMaskSprites, data.maskSpriteNo));
        photo.SetPosition(yamaPosition + new Vector2(photo.Size.X / 2, photo.Size.Y / 2), false);
        photo.SetEnabled(false);
        return photo;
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

    /// <summary>Deals the phase's photos in index order, one every 0.2 s, each landing by its top left corner.</summary>
    public IEnumerator<object?> PhaseStartCoroutine()
    {
        yield return new WaitSeconds(DEAL_WAIT);
        Routine? last = null;
        var photos = imageObjList[phase];
        for (var i = 0; i < photos.Length; i++)
        {
            var photo = photos[i];
            if (photo == null) continue;
            photo.SetEnabled(true);
            var target = imageObjDataList[phase][i].position + new Vector2(photo.Size.X / 2, -photo.Size.Y / 2);
            last = StartRoutine(photo.MovePositionCoroutine(target, PHOTHO_MOVE_DURATION, moveParent, ImageObjParent));
            PlaySE(SEType.S019);
            yield return new WaitSeconds(DEAL_INTERVAL);
        }
        while (last != null && !last.IsDone) yield return null;
        yield return new WaitSeconds(DEAL_WAIT);
        phasePairCount = 0;
        SetMode(Mode.Main);
    }

    /// <summary>The pick rule: a second pick compares the two; a pair flies to the discard place, any other two are unpicked.</summary>
    public void SetSelect(SceneObject obj)
    {
        PlaySE(SEType.S029);
        var photo = FindPhoto(obj);
        if (photo == null) return;
        var slot = Array.IndexOf(checkObjs, obj);
        if (slot >= 0)
        {
            photo.SetChecked(false);
            checkObjs[slot] = null;
            checkCount--;
            return;
        }
        var free = Array.IndexOf(checkObjs, null);
        if (free < 0) return;
        checkObjs[free] = obj;
        photo.SetChecked(true);
        checkCount++;
        if (checkCount < CHECK_MAX) return;
        checkCount = 0;
        var first = FindPhoto(checkObjs[0]);
        var second = FindPhoto(checkObjs[1]);
        if (first == null || second == null || PairNo(first) != PairNo(second))
        {
            first?.SetChecked(false);
            second?.SetChecked(false);
            Array.Clear(checkObjs);
            return;
        }
        for (var i = 0; i < CHECK_MAX; i++)
        {
            var picked = FindPhoto(checkObjs[i])!;
            picked.SetChecked(false);
            picked.targetEnable = false;
            var target = sutePosition + new Vector2(picked.Size.X / 2, -picked.Size.Y / 2);
            StartRoutine(picked.MovePositionCoroutine(target, PHOTHO_MOVE_DURATION, moveParent, ImageObjParent));
            checkObjs[i] = null;
        }
        PlaySE(SEType.S019);
        phasePairCount++;
        if (phasePairCount < PHASE_PAIR_MAX[phase]) return;
        SetInputEnable(false);
        SetMode(Mode.PhaseClear);
    }

    /// <summary>The photo of the current phase whose object this is, or null.</summary>
    private ImageObj? FindPhoto(SceneObject? obj) =>
        obj == null || phase < 0 || phase >= imageObjList.Count ? null : imageObjList[phase].FirstOrDefault(p => p != null && p.gameObject == obj);

    private int PairNo(ImageObj photo) => imageObjDataList[phase][photo.objNo].pairNo;

    public IEnumerator<object?> PhaseClearCoroutine()
    {
        yield return new WaitSeconds(PHASE_CLEAR_WAIT);
        phase++;
        SetMode(phase < PHASE_MAX ? Mode.PhaseStart : Mode.GameEnd);
    }

    public IEnumerator<object?> GameEndCoroutine()
    {
        yield return new WaitSeconds(GAME_END_WAIT);
        ScreenTweens.Alpha(ImageObjParent, 1f, 0f, END_DURATION * 0.5f, END_EASE);
        ScreenTweens.Alpha(endImage, 0f, 1f, END_DURATION, END_EASE);
        yield return new WaitSeconds(END_DURATION);
        yield return new WaitSeconds(WIN_WAIT);
        SetMode(Mode.GameWin);
    }
}
