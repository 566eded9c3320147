/*
 * Runs the search as a chain of modes, where each coroutine ends by setting the next: GameStart
 * uncovers the picture, PhaseStart fills the panel, and Main waits for finds. RemoveItemCoroutine
 * leaves Main once the list is empty, and PhaseEnd either returns to PhaseStart with the next list
 * or goes on to GameEnd and GameWin. The phase index ties it together, choosing the list, the
 * pieces that can be hit and the panel entry to check, while phaseObjCount holds the finds still
 * missing.
 */
using Engine;
using Game.Puzzles.Common;
using Game.Story;

namespace Game.Puzzles.Puzzle5_6_a;

/// <summary>
/// Puzzle 5-6-a, a search in a dark picture: the picture comes out of black under a light, and a panel of up to
/// three entries shows the items of the current list. Only the current list's pieces can be hit, so a piece of
/// another list never hides a listed one beneath it. A found item fades away and its entry is checked; four lists
/// in turn, then the light goes, the end picture comes and the clear effect wins the puzzle.
/// </summary>
public sealed class Puzzle5_6_a : SearchScreen<Puzzle5_6_a.Mode, ImageObj>
{
    public enum Mode
    {
        None = -1,
        Start = 0,
        GameStart = 1,
        PhaseStart = 2,
        Main = 3,
        PhaseEnd = 4,
        GameEnd = 5,
        GameWin = 6,
        Max = 7,
    }

    public enum SEType
    {
        S023 = 0,
        S030 = 1,
        Length = 2,
    }

    public const string CONTENT_TYPE = "28_Pazzle";
    public const float START_WAIT = 0.6f;
    public const float PICTURE_FADE_DURATION = 1f;
    public const float UNCOVER_WAIT = 1.6f;
    public const float REMOVE_DURATION = 0.5f;
    public const float PHASE_END_WAIT = 1f;
    public const float END_WAIT = 2f;

    /// <summary>The item lists, played in turn.</summary>
    public static readonly List<int[]> PhaseItem = new()
    {
        new[] { 0, 1, 2 },
        new[] { 3, 4, 5 },
        new[] { 6, 7, 8 },
        new[] { 9 },
    };

    /// <summary>
    /// Index into PhaseItem. PhaseEndCoroutine raises it to 4 after the last list, one past the
    /// end, so lookups outside PhaseStartCoroutine check the range first.
    /// </summary>
    public int phase;
    public int phaseObjCount;
    public List<Sprite?> infoSprites = new();
    public List<Sprite?> infoCheckSprites = new();
    public List<SceneObject?> infoImageObjs = new();
    public SceneObject? puzzleParent;
    public SceneObject? blackImage;
    public SceneObject? lightImage;
    public SceneObject? endImage;
    public List<AudioClip?> seAudioClips = new();

    public static int PHASE_MAX => PhaseItem.Count;

    public int ITEM_COUNT_MAX => phase >= 0 && phase < PhaseItem.Count ? PhaseItem[phase].Length : 0;

    protected override string ContentType => CONTENT_TYPE;

    protected override PuzzleHelpRule HelpRule => PuzzleHelpRule.InputOff;

    public static Puzzle5_6_a? GetInstance() => Engine.Scenes.FindObjectOfType<Puzzle5_6_a>();

    public void PlaySE(SEType seType) => PlayClip(seAudioClips, (int)seType);

    /// <summary>
    /// The position in the current list is also the panel entry's index. In phase 1, item 4 gives
    /// 1, while item 0 gives -1 because it belongs to another list.
    /// </summary>
    public int GetPhaseItemIndex(int objID) =>
        phase >= 0 && phase < PhaseItem.Count ? Array.IndexOf(PhaseItem[phase], objID) : -1;

    public bool IsPhaseItem(int objID) => GetPhaseItemIndex(objID) >= 0;

    protected override bool IsHittable(ImageObj piece) => GetPhaseItemIndex(piece.objID) >= 0;

    protected override void OnPieceHit(ImageObj piece) => PlaySE(SEType.S030);

    protected override IEnumerator<object?> CollectCoroutine(ImageObj piece) => RemoveItemCoroutine(piece.gameObject);

    /// <summary>
    /// The opacities are set before the show begins, so the screen appears with the black image up
    /// and the picture, light, entries and end image hidden.
    /// </summary>
    public override IEnumerator<object?> InitCoroutine(bool isAnime)
    {
        foreach (var entry in infoImageObjs) GroupAlpha.Set(entry, 0f);
        GroupAlpha.Set(puzzleParent, 0f);
        GroupAlpha.Set(lightImage, 0f);
        GroupAlpha.Set(blackImage, 1f);
        GroupAlpha.Set(endImage, 0f);
        yield return ShowCoroutine(isAnime);
    }

    protected override IEnumerator<object?>? GetModeRoutine(Mode mode) => mode switch
    {
        Mode.Start => SetModeRoutine(Mode.GameStart),
        Mode.GameStart => GameStartCoroutine(),
        Mode.PhaseStart => PhaseStartCoroutine(),
        Mode.Main => InputOnRoutine(),
        Mode.PhaseEnd => PhaseEndCoroutine(),
        Mode.GameEnd => GameEndCoroutine(),
        Mode.GameWin => ShowClearEffectCoroutine(),
        _ => null,
    };

    public IEnumerator<object?> GameStartCoroutine()
    {
        yield return new WaitSeconds(START_WAIT);
        // The picture turns opaque while the black image still covers it, so it emerges through
        // that image's fade instead of popping in.
        GroupAlpha.Set(puzzleParent, 1f);
        ScreenTweens.Alpha(blackImage, 1f, 0f, PICTURE_FADE_DURATION);
        yield return new WaitSeconds(UNCOVER_WAIT);
        ScreenTweens.Alpha(lightImage, 0f, 1f, PICTURE_FADE_DURATION);
        // The light is still fading in here; the waits in PhaseStartCoroutine (0.6 + 1 seconds)
        // outlast that 1 second fade before play begins.
        SetMode(Mode.PhaseStart);
    }

    public IEnumerator<object?> PhaseStartCoroutine()
    {
        yield return new WaitSeconds(START_WAIT);
        phaseObjCount = ITEM_COUNT_MAX;
        // Indexed without a range check, so this mode may only be entered with phase below
        // PHASE_MAX, which PhaseEndCoroutine tests first.
        var items = PhaseItem[phase];
        // Bounded by both the list and the panel. The last list has one item, so only entry 0
        // fades in and the others stay hidden from the previous phase's end.
        for (var i = 0; i < items.Length && i < infoImageObjs.Count; i++)
        {
            var n = items[i];
            if (n < 0) continue;
            var entry = infoImageObjs[i];
            // SetImage also puts the entry back to unchecked, clearing the previous list's check
            // before the entry shows again.
            entry?.GetComponent<InfoImageObj>()?.SetImage(ScreenObjects.SpriteAt(infoSprites, n), ScreenObjects.SpriteAt(infoCheckSprites, n));
            ScreenTweens.Alpha(entry, 0f, 1f, PICTURE_FADE_DURATION);
        }
        yield return new WaitSeconds(PICTURE_FADE_DURATION);
        SetMode(Mode.Main);
    }

    /// <summary>Each find counts at once; only the find that empties the list ends it, after its own fade.</summary>
    public IEnumerator<object?> RemoveItemCoroutine(SceneObject obj)
    {
        var piece = obj.GetComponent<ImageObj>();
        if (piece == null) yield break;
        piece.isEnable = false;
        phaseObjCount--;
        // Decided before the wait and kept per find. If the last two items are hit within half a
        // second, the count goes 2, 1, 0; testing it after the wait would make both coroutines see
        // 0 and end the phase twice.
        var isLast = phaseObjCount <= 0;
        ScreenTweens.Alpha(obj, 1f, 0f, REMOVE_DURATION);
        var index = GetPhaseItemIndex(piece.objID);
        if (index >= 0 && index < infoImageObjs.Count) infoImageObjs[index]?.GetComponent<InfoImageObj>()?.SetCheck(true);
        yield return new WaitSeconds(REMOVE_DURATION);
        if (!isLast) yield break;
        SetInputEnable(false);
        SetMode(Mode.PhaseEnd);
    }

    public IEnumerator<object?> PhaseEndCoroutine()
    {
        yield return new WaitSeconds(PHASE_END_WAIT);
        phase++;
        // Tested after the increment: leaving list 2 gives 3 and plays the single-item list,
        // leaving list 3 gives 4 and ends the game with the panel still showing.
        if (phase >= PHASE_MAX)
        {
            SetMode(Mode.GameEnd);
            yield break;
        }
        // Each fade starts from the entry's present opacity, so an entry that was hidden stays
        // hidden instead of flashing up first.
        foreach (var entry in infoImageObjs) ScreenTweens.Alpha(entry, GroupAlpha.Get(entry), 0f, PICTURE_FADE_DURATION);
        yield return new WaitSeconds(PICTURE_FADE_DURATION);
        SetMode(Mode.PhaseStart);
    }

    public IEnumerator<object?> GameEndCoroutine()
    {
        yield return new WaitSeconds(START_WAIT);
        ScreenTweens.Alpha(lightImage, 1f, 0f, PICTURE_FADE_DURATION);
        ScreenTweens.Alpha(endImage, 0f, 1f, PICTURE_FADE_DURATION);
        // The light and end image cross-fade in the first second, leaving the end picture alone
        // for one more before the win.
        yield return new WaitSeconds(END_WAIT);
        SetMode(Mode.GameWin);
    }
}
