using System.Numerics;
using Engine;
using Game.UI.Panels;
using Game.Core.Input;
using Game.Puzzles.Framework;

namespace Game.Puzzles.Puzzle1_4_2;

/// <summary>
/// Puzzle 1-4-2, a puppet stage: the curtains open and two puppets rise; in each of three stage sets the player drags
/// the tray's four pictures onto their own areas, and a right drop fills its slot (its cover fades, or in the first
/// set a puppet moves). The last slot of a set brings the next, with its message; after the third Ken's puppet moves
/// and the puzzle is won.
/// </summary>
public sealed partial class Puzzle1_4_2 : PuzzleScreen<Puzzle1_4_2.Mode>
{
    public enum Mode
    {
        None = -1,
        Start = 0,
        Main = 1,
        PhaseChange = 2,
        GameEnd = 3,
        GameWin = 4,
        Max = 5,
    }

    public enum SEType
    {
        S029 = 0,
        S053 = 1,
        S030 = 2,
        S020 = 3,
        S021 = 4,
        S019 = 5,
        Length = 6,
    }

    public const string CONTENT_TYPE = "03_Pazzle";
    public const string MOVE_TRIGGER = "Move";

    public RectTransform? windowMask;
    public Phase?[] phaseList = Array.Empty<Phase?>();
    public SceneObject?[] curtains = Array.Empty<SceneObject?>();
    public SceneObject? puppetMorgan;
    public SceneObject? puppetAlex;
    public SceneObject? itemBase;
    public SceneObject?[] items = Array.Empty<SceneObject?>();
    public ItemMoveObj? itemMoveObj;
    public SceneObject? puppetKen;
    public readonly Vector2[] CURTAINS_OFFSET = { new(-431, 0), new(429, 0) };
    public Vector2 puppetMorganDefaultPosition;
    public Vector2 puppetAlexDefaultPosition;
    public readonly Vector2 PUPPET_OFFSET = new(0, -315);
    public Vector2 itemBaseDefaultPosition;
    public readonly Vector2 ITEMBASE_OFFSET = new(191, 191);
    public int phase;
    public int itemCount;
    public List<AudioClip?> seAudioClips = new();
    public bool isItemMove;
    public int moveItemIndex = -1;

    protected override string ContentType => CONTENT_TYPE;

    protected override bool IsButtonOnlyInMain => true;

    public static Puzzle1_4_2? GetInstance() => Engine.Scenes.FindObjectOfType<Puzzle1_4_2>();

    protected override void OnSetUp()
    {
        if (puppetAlex != null)
        {
            puppetAlexDefaultPosition = puppetAlex.rect.anchoredPosition;
            puppetAlex.rect.anchoredPosition += PUPPET_OFFSET;
        }
        if (puppetMorgan != null)
        {
            puppetMorganDefaultPosition = puppetMorgan.rect.anchoredPosition;
            puppetMorgan.rect.anchoredPosition += PUPPET_OFFSET;
        }
        foreach (var curtain in curtains) curtain?.SetActive(true);
        if (itemBase != null)
        {
            itemBaseDefaultPosition = itemBase.rect.anchoredPosition;
            itemBase.rect.anchoredPosition += ITEMBASE_OFFSET;
        }
        for (var i = 1; i < phaseList.Length; i++) phaseList[i]?.gameObject.SetActive(false);
    }

    protected override IEnumerator<object?>? GetModeRoutine(Mode mode) => mode switch
    {
        Mode.Start => ModeStartCoroutine(),
        Mode.PhaseChange => ChangePhaseCoroutine(),
        Mode.GameEnd => GameEndCoroutine(),
        Mode.GameWin => ShowClearEffectCoroutine(),
        _ => null,
    };

    public void PlaySE(SEType seType) => PlayClip(seAudioClips, (int)seType);

    private Phase? CurrentPhase => phase >= 0 && phase < phaseList.Length ? phaseList[phase] : null;

    public override bool OnMousePush(Vector3 position)
    {
        if (activeMode != Mode.Main) return false;
        if (isItemMove) UpdateBlink(position);
        return true;
    }

    public override bool OnMouseMove(Vector3 position)
    {
        if (activeMode != Mode.Main) return false;
        if (isItemMove) UpdateBlink(position);
        return true;
    }

    /// <summary>
    /// Ends a running drag in any mode, so that no drag outlives the mode it started in; only in Main is the drop
    /// judged first.
    /// </summary>
    public override bool OnMousePull(Vector3 position)
    {
        if (activeMode != Mode.Main)
        {
            if (isItemMove) EndItemMove();
            return false;
        }
        if (!isItemMove) return true;
        var index = CoveredTargetIndex(position);
        if (index == -1) PlaySE(SEType.S053);
        else StartRoutine(HideConcealObjCoroutine(index));
        EndItemMove();
        return true;
    }

    public override bool OnMouseCancel(Vector3 position)
    {
        if (isItemMove) EndItemMove();
        return activeMode == Mode.Main;
    }

    /// <summary>
    /// The drop area the dragged picture lands on: the one under the pointer's place, else the one under the nearest
    /// place the floating picture covers; -1 for none.
    /// </summary>
    private int CoveredTargetIndex(Vector3 position)
    {
        var phase = CurrentPhase;
        if (phase == null) return -1;
        if (itemMoveObj == null || !isItemMove) return phase.GetHitTargetIndex(position);
        foreach (var point in DragIcon.CoverPoints(itemMoveObj, position.ToVector2()))
        {
            var index = phase.GetHitTargetIndex(new Vector3(point, 0));
            if (index >= 0) return index;
        }
        return -1;
    }

    private void UpdateBlink(Vector3 position)
    {
        var index = CoveredTargetIndex(position);
        itemMoveObj?.SetBlink(index >= 0 && index == moveItemIndex);
    }

    /// <summary>A tray item hands its drag over: the icon shows, the rest of the press comes to the screen.</summary>
    public void SetItemMove(int itemIndex, Sprite? sprite, Sprite? maskSprite)
    {
        moveItemIndex = itemIndex;
        itemMoveObj?.Show(sprite, maskSprite, true);
        var manager = InputTargetManager.GetInstance();
        if (manager != null) manager.captureTarget = this;
        ItemOf(itemIndex)?.SetItemSelect(true);
        isItemMove = true;
        GameInput.GetInstance()?.SetMouseDragOffsetEnabled(true);
    }

    public void EndItemMove()
    {
        itemMoveObj?.Hide(true);
        if (moveItemIndex >= 0) ItemOf(moveItemIndex)?.SetItemSelect(false);
        isItemMove = false;
        moveItemIndex = -1;
        GameInput.GetInstance()?.SetMouseDragOffsetEnabled(false);
    }

    /// <summary>A drag still running when the screen hides gives the pointer its offset back.</summary>
    public override void Hide(bool isWin, bool isAnime)
    {
        if (isItemMove) EndItemMove();
        base.Hide(isWin, isAnime);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (isItemMove) GameInput.GetInstance()?.SetMouseDragOffsetEnabled(false);
    }

    private PhaseItemObj? ItemOf(int index) =>
        index >= 0 && index < items.Length ? items[index]?.GetComponent<PhaseItemObj>() : null;
}
