/*
 * Runs the stone board as a chain of modes that share the board state in the fields. InitCoroutine
 * fills that state and shows the screen, Start plays the opening clip and turns input on, and Main
 * is the mode in which a release over a cell can place a stone. A click on a colour button sets
 * the colour used by later releases, and the undo and reset buttons go through the same click
 * handler. GameEnd shows the letter and its clip, then hands over to GameWin for the clear effect.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.Puzzles.Framework;

namespace Game.Puzzles.Puzzle1_6;

/// <summary>
/// Puzzle 1-6, coloured stones on a hexagonal board of 37 cells: each stone goes next to one of its own colour and
/// never closes a triangle of three stones of one colour; the board full is the win. Undo takes back the last stone,
/// reset all placed ones; the six starting stones stay.
/// </summary>
public sealed partial class Puzzle1_6 : PuzzleScreen<Puzzle1_6.Mode>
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

    /// <summary>
    /// The values index seAudioClips, so the clips must be listed in this order.
    /// </summary>
    public enum SEType
    {
        S029 = 0,
        S030 = 1,
        Length = 2,
    }

    public enum StoneType
    {
        None = -1,
        Red = 0,
        Yellow = 1,
        Green = 2,
        Sky = 3,
        Blue = 4,
        Purpure = 5,
        Length = 6,
    }

    public const string CONTENT_TYPE = "06_Pazzle";
    public const string UNDO_BUTTON_NAME = "UndoButton";
    public const string RESET_BUTTON_NAME = "ResetButton";
    public const string START_CLIP = "Start";
    public const string END_CLIP = "End";
    public const float END_WAIT = 0.6f;

    /// <summary>
    /// The position in this array is the colour: a click is turned into a colour by its index, and
    /// Stone copies its picture from the same slot. The order must therefore match StoneType.
    /// </summary>
    public SceneObject?[] stoneButtons = new SceneObject?[(int)StoneType.Length];
    public Text?[] stoneCountTexts = new Text?[(int)StoneType.Length];
    public SceneObject? stoneTargetParent;
    public SceneObject? stoneParent;
    public Template? stonePrefab;
    public SceneObject? letter;
    public int stoneSelect;
    /// <summary>
    /// One flag per cell, with the same index as stoneAreas; a release places a stone only where
    /// the flag is true.
    /// </summary>
    public bool[] stonePutAreas = new bool[stoneAreas.Length];
    public int[] stoneCounts = new int[(int)StoneType.Length];
    public SceneObject? undoButton;
    public SceneObject? resetButton;
    public List<StoneHistory> stoneHistorys = new();
    public List<AudioClip?> seAudioClips = new();
    public ClipPlayer? clipPlayer;

    protected override string ContentType => CONTENT_TYPE;

    protected override bool IsButtonOnlyInMain => true;

    public static Puzzle1_6? GetInstance() => Engine.Scenes.FindObjectOfType<Puzzle1_6>();

    protected override void OnCreate()
    {
        base.OnCreate();
        clipPlayer ??= GetComponent<ClipPlayer>();
    }

    public override IEnumerator<object?> InitCoroutine(bool isAnime)
    {
        letter?.SetActive(false);
        // The counts are copied into the screen's own array so that the shared table keeps its
        // values, and before the texts are renewed from them.
        Array.Copy(STONE_COUNTS, stoneCounts, stoneCounts.Length);
        for (var i = 0; i < stoneCounts.Length; i++) RenewStoneCountText(i);
        CreateStones();
        SelectStone(stoneSelect);
        foreach (var (index, type) in START_STONES) SetStone(index, (int)type, false);
        RenewUndoButtonState();
        yield return ShowCoroutine(isAnime);
    }

    public override void OnDidShow()
    {
        // Play starts with the screen's own opening clip, which turns input on again.
        SetInputEnable(false);
        base.OnDidShow();
    }

    protected override IEnumerator<object?>? GetModeRoutine(Mode mode) => mode switch
    {
        Mode.Start => GameStartCoroutine(),
        Mode.GameEnd => GameEndCoroutine(),
        Mode.GameWin => ShowClearEffectCoroutine(),
        _ => null,
    };

    public IEnumerator<object?> GameStartCoroutine()
    {
        if (clipPlayer != null && clipPlayer.HasClip(START_CLIP)) yield return Tools.PlayAnimationAndWait(clipPlayer, START_CLIP);
        SetInputEnable(true);
        SetMode(Mode.Main);
    }

    /// <summary>
    /// Input goes off first, so nothing can be placed during the ending. The letter appears after
    /// 0.6 seconds, and a further 0.6 seconds pass after the clip, or at once if there is no clip.
    /// </summary>
    public IEnumerator<object?> GameEndCoroutine()
    {
        SetInputEnable(false);
        yield return new WaitSeconds(END_WAIT);
        letter?.SetActive(true);
        if (clipPlayer != null && clipPlayer.HasClip(END_CLIP)) yield return Tools.PlayAnimationAndWait(clipPlayer, END_CLIP);
        yield return new WaitSeconds(END_WAIT);
        SetMode(Mode.GameWin);
    }

    public void PlaySE(SEType seType) => PlayClip(seAudioClips, (int)seType);

    public override bool OnMousePush(Vector3 position) => activeMode == Mode.Main;

    public override bool OnMouseMove(Vector3 position) => activeMode == Mode.Main;

    /// <summary>
    /// The stone is placed on release, not on press. In Main the result is true even when no stone
    /// was placed.
    /// </summary>
    public override bool OnMousePull(Vector3 position)
    {
        if (activeMode != Mode.Main) return false;
        var index = CheckStoneTarget(position);
        // A negative index means no cell was hit, so it has to be ruled out before the flag is
        // read.
        if (index >= 0 && stonePutAreas[index])
        {
            PlaySE(SEType.S030);
            SetStone(index, stoneSelect, true);
        }
        return true;
    }

    public override bool OnMouseCancel(Vector3 position) => activeMode == Mode.Main;

    protected override void OnOtherButtonClick(SceneObject obj)
    {
        // IndexOf gives -1 for a button that is not a colour, which leaves it to the name checks
        // below; index 2, for instance, selects Green.
        var colour = Array.IndexOf(stoneButtons, obj);
        if (colour >= 0)
        {
            PlaySE(SEType.S029);
            SelectStone(colour);
            return;
        }
        if (obj.name == UNDO_BUTTON_NAME) UndoStone(true);
        else if (obj.name == RESET_BUTTON_NAME) ResetStone();
    }
}
