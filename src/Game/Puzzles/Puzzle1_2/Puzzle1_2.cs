/*
 * Sets up the search picture and turns touches into finds. OnSetUp makes the second canvas and
 * finds the parent for the pieces, and InitCoroutine fills it from objDatas before the screen is
 * shown, so the child order is the stacking order that GetHitObj relies on. While the mode is
 * Main, a press or move lets the hit piece blink and a release starts MoveObjCoroutine for it.
 * GetModeRoutine supplies the work of the other modes: the first list, the next list and the clear
 * effect.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.Puzzles.Framework;

namespace Game.Puzzles.Puzzle1_2;

/// <summary>
/// Puzzle 1-2, a search picture: 23 pieces build a room, and eight lists of words name the objects to find. A found
/// object flies up and fades, its word turns grey, and when a list is done the next replaces it; the eighth list
/// done is the win. The pieces lie on a second canvas drawn by the story scene's camera "SubCamera".
/// </summary>
public sealed partial class Puzzle1_2 : PuzzleScreen<Puzzle1_2.Mode>
{
    public enum Mode
    {
        None = -1,
        Start = 0,
        Main = 1,
        PhaseChange = 2,
        GameWin = 3,
        Max = 4,
    }

    public enum SEType
    {
        S034 = 0,
        Length = 1,
    }

    public const string CONTENT_TYPE = "01_Pazzle";
    public const string SUB_CAMERA_NAME = SubCanvas.CAMERA_NAME;
    public const string OBJ_PARENT_PATH = "GameObject/ObjParent";

    public List<Sprite?> objImages = new();
    public int phase = -1;
    /// <summary>
    /// Words of the current list whose pieces have not finished their flight; it goes up as words
    /// are made and is not reset, since a list ends only at zero.
    /// </summary>
    public int phaseObjCount;
    public Template? subCanvasPrefab;
    public Template? imageObjPrefab;
    public Template? textObjPrefab;
    public SceneObject? subCanvas;
    public SceneObject? objParent;
    public RectTransform? windowMask;
    public SceneObject? moveParent;
    public SceneObject? textParent;
    /// <summary>
    /// Sizes the per-line arrays of LayoutWords, which clamps each lineNo to 0 or 1.
    /// </summary>
    public readonly int LINE_NUM_LENGTH = 2;
    public readonly float TEXT_INTERVAL_X = 25f;
    public readonly float TEXT_INTERVAL_Y = 0f;
    public List<AudioClip?> seAudioClips = new();

    protected override string ContentType => CONTENT_TYPE;

    public static Puzzle1_2? GetInstance() => Engine.Scenes.FindObjectOfType<Puzzle1_2>();

    protected override void OnSetUp()
    {
        subCanvas = SubCanvas.Create(subCanvasPrefab, nameof(Puzzle1_2));
        if (subCanvas == null) return;
        objParent = subCanvas.Find(OBJ_PARENT_PATH);
        if (objParent == null) Log.Error("Puzzle1_2: no " + OBJ_PARENT_PATH);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // The canvas is made by this screen in OnSetUp and not by the scene, so the screen has to
        // remove it as well.
        subCanvas?.Destroy();
    }

    public override IEnumerator<object?> InitCoroutine(bool isAnime)
    {
        if (imageObjPrefab != null && objParent != null)
        {
            for (var i = 0; i < objDatas.Length; i++)
            {
                var piece = imageObjPrefab.Instantiate(objParent).GetComponent<ImageObj>();
                if (piece == null) continue;
                var data = objDatas[i];
                // The loop index becomes the piece's objNo, the number the word lists refer to; a
                // piece beyond the end of objImages gets a null picture.
                piece.SetObj(i, i < objImages.Count ? objImages[i] : null, data.type);
                // Table places count y downwards and anchored positions count it upwards, hence
                // the minus: piece 3 at (520, 253) lands at (520 - 140, -(253 - 29)) = (380,
                // -224).
                piece.rectTransform.anchoredPosition = new Vector2(data.pt.X - OBJ_OFFSET.X, -(data.pt.Y + OBJ_OFFSET.Y));
            }
        }
        yield return ShowCoroutine(isAnime);
    }

    /// <summary>
    /// phase still holds the finished list when PhaseChange is entered, because only
    /// SetPhaseCoroutine moves it on. Main has no routine, as it is driven by touches.
    /// </summary>
    protected override IEnumerator<object?>? GetModeRoutine(Mode mode) => mode switch
    {
        Mode.Start => SetPhaseCoroutine(0),
        Mode.PhaseChange => SetPhaseCoroutine(phase + 1),
        Mode.GameWin => ShowClearEffectCoroutine(),
        _ => null,
    };

    public void PlaySE(SEType seType) => PlayClip(seAudioClips, (int)seType);

    public override bool OnMousePush(Vector3 position)
    {
        if (activeMode != Mode.Main) return false;
        SetImageObjBlink(GetHitObj(position));
        return true;
    }

    public override bool OnMouseMove(Vector3 position)
    {
        if (activeMode != Mode.Main) return false;
        SetImageObjBlink(GetHitObj(position));
        return true;
    }

    public override bool OnMousePull(Vector3 position)
    {
        if (activeMode != Mode.Main) return false;
        var hit = GetHitObj(position);
        // The mode stays Main, so the player can pick the next piece while this one is still
        // flying.
        if (hit != null) StartRoutine(MoveObjCoroutine(hit));
        return true;
    }

    public override bool OnMouseCancel(Vector3 position) => false;

    public bool IsPhaseObj(int objNo)
    {
        if (phase < 0 || phase >= phaseDatas.Length) return false;
        foreach (var data in phaseDatas[phase])
            if (data.objNo == objNo) return true;
        return false;
    }

    /// <summary>
    /// The piece that a touch at a screen point finds: the top-most piece with an opaque pixel there decides, so a
    /// piece on top (scenery, or an object not asked for now) hides what lies under it.
    /// </summary>
    public ImageObj? GetHitObj(Vector3 screenPoint)
    {
        if (windowMask == null || objParent == null) return null;
        var point = new Vector2(screenPoint.X, screenPoint.Y);
        if (!windowMask.ContainsScreenPoint(point) || !windowMask.ScreenToLocal(point, out var local)) return null;
        // Later children are drawn on top, so the walk goes from the last to the first and stops
        // at the first piece that contains the point, even if that piece then yields null.
        for (var i = objParent.childCount - 1; i >= 0; i--)
        {
            var piece = objParent.GetChild(i).GetComponent<ImageObj>();
            if (piece == null || !piece.Contains(local)) continue;
            return IsPhaseObj(piece.objNo) ? piece : null;
        }
        return null;
    }

    public void SetImageObjBlink(ImageObj? target)
    {
        if (objParent == null) return;
        foreach (var child in objParent.Children)
        {
            var piece = child.GetComponent<ImageObj>();
            if (piece == null) continue;
            // A null target matches no piece, so a touch on nothing sets them all to idle and ends
            // any blinking.
            if (piece == target) piece.SetBlink();
            else piece.SetIdle();
        }
    }

    public TextObj? GetTextObj(int objNo)
    {
        if (textParent == null) return null;
        foreach (var child in textParent.Children)
        {
            if (child.IsDestroying) continue;
            var word = child.GetComponent<TextObj>();
            // A missing word or missing data makes the left side null, which equals no number, so
            // such a child is passed over.
            if (word?.phaseItemData?.objNo == objNo) return word;
        }
        return null;
    }
}
