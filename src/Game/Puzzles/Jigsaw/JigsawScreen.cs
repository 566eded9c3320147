using System.Numerics;
using Engine;
using Game.Core;
using Game.Core.Audio;
using Game.Core.State;
using Game.Puzzles.Common;
using StoryController = Game.Story.Story;

namespace Game.Puzzles.Jigsaw;

/// <summary>
/// The jigsaws of chapter 3: the pieces lie scattered over their area and are dragged one at a time, kept inside
/// the drag bounds; a piece released within 30 units of its place glides onto it, flashes and is fixed for good,
/// one released farther stays where it was dropped. Right after the fade-in the story's background becomes the
/// finished picture, behind the screen; when the last piece is fixed the screen's own background goes, the screen
/// fades out over 1.5 s and closes as won without the clear effect, leaving the story on the finished picture.
/// Each jigsaw gives its picture, the places of its pieces and when it shows its help at the start.
/// </summary>
public abstract class JigsawScreen<TMode> : LaterPuzzleScreen<TMode>, IJigsawScreen where TMode : struct, Enum
{
    public enum SEType
    {
        S029 = 0,
        S053 = 1,
        S030 = 2,
        Length = 3,
    }

    public const float ADJUST_DISTANCE = 30f;
    public const float ADJUST_DURATION = 0.2f;
    public const string ADJUST_TWEEN_NAME = "adjustPos";
    public const string ADJUST_EASE = "easeOutCubic";
    public const float SHOW_END_WAIT = 0.6f;
    public const float GAME_END_WAIT = 0.6f;
    public const float END_FADE_DURATION = 1.5f;
    public const float END_FADE_WAIT = 2.1f;
    public const float MOVE_MARGIN_X = 40f;
    public const float MOVE_MARGIN_TOP = 10f;
    public const float MOVE_MARGIN_BOTTOM = 40f;

    private static readonly TMode ModeGameEnd = Enum.Parse<TMode>("GameEnd");

    public SceneObject? objParent;
    public SceneObject? bgObj;
    public SceneObject? answerParent;
    public Template? imageObjPrefab;
    public List<Sprite?> imageObjImages = new();
    public Vector2 selectPosition;

    /// <summary>The bounds of a dragged piece's anchored position: x min, y min (the top), width, and a negative height.</summary>
    public Rect moveRect;

    public List<AudioClip?> seAudioClips = new();

    /// <summary>The finished picture's file name, set as the story's background.</summary>
    public abstract string BgName { get; }

    /// <summary>Per piece number, the top-left corner of its place in the pieces' parent (y up).</summary>
    public abstract IReadOnlyList<Vector2> EndPositions { get; }

    /// <summary>True for the jigsaws that show their help at the start only in the puzzle collection.</summary>
    protected abstract bool IsStartHelpOnlyInView { get; }

    public void PlaySE(SEType seType) => PlayClip(seAudioClips, (int)seType);

    /// <summary>Makes the pieces from the last number down, each put first, so piece 0 ends lowest, and scatters them.</summary>
    protected override void OnSetUp()
    {
        if (objParent == null || imageObjPrefab == null)
        {
            Log.Error(GetType().Name + ": no piece parent or piece template");
            return;
        }
        var size = objParent.rect.rect.size;
        for (var i = imageObjImages.Count - 1; i >= 0; i--)
        {
            var obj = imageObjPrefab.Instantiate(objParent);
            var piece = obj.GetComponent<JigsawPiece>();
            if (piece == null)
            {
                Log.Error(GetType().Name + ": the piece template has no piece");
                obj.Destroy();
                return;
            }
            piece.SetSprite(imageObjImages[i]);
            piece.imageObjNo = i;
            piece.screen = this;
            obj.rect.anchoredPosition = new Vector2(GameRandom.Range(0f, size.X), -GameRandom.Range(0f, size.Y));
            piece.inputTarget = gameObject;
            obj.SetAsFirstSibling();
        }
    }

    public override IEnumerator<object?> InitCoroutine(bool isAnime)
    {
        moveRect = CalcMoveRect();
        yield return ShowCoroutine(isAnime);
    }

    /// <summary>From 40 units left of the area to 40 right of it, and from 10 above its top to 40 below its bottom.</summary>
    public Rect CalcMoveRect()
    {
        var size = objParent?.rect.sizeDelta ?? Vector2.Zero;
        return new Rect(-MOVE_MARGIN_X, MOVE_MARGIN_TOP, size.X + 2 * MOVE_MARGIN_X, -(size.Y + MOVE_MARGIN_BOTTOM + MOVE_MARGIN_TOP));
    }

    public override void OnDidShow()
    {
        SetInputEnable(false);
        StartRoutine(ShowEndCoroutine());
    }

    /// <summary>The finished picture goes behind the screen as the story's background, then the help or the start.</summary>
    public IEnumerator<object?> ShowEndCoroutine()
    {
        yield return new WaitSeconds(SHOW_END_WAIT);
        var story = StoryController.GetInstance();
        if (story != null) yield return story.StartRoutine(story.GoTagBGCoroutine(BgName, true));
        else Log.Error(GetType().Name + ": no story to show the finished picture");
        if (IsStartHelpOnlyInView && !GlobalStates.isPuzzleView) SetMode(ModeStart);
        else ShowHelp(isStart: true);
    }

    protected override IEnumerator<object?>? GetModeRoutine(TMode mode)
    {
        if (IsMode(ModeStart)) return StartCoroutine();
        if (IsMode(ModeGameEnd)) return GameEndCoroutine();
        if (IsMode(ModeGameWin)) return GameWinCoroutine();
        return null;
    }

    private IEnumerator<object?> StartCoroutine()
    {
        SetInputEnable(true);
        SetMode(ModeMain);
        yield break;
    }

    private IEnumerator<object?> GameWinCoroutine()
    {
        OnClearEffectClose(null);
        yield break;
    }

    /// <summary>No clear effect and no fade of its own: the screen is already transparent.</summary>
    public override void OnClearEffectClose(SceneObject? obj) => Hide(true, false);

    public IEnumerator<object?> GameEndCoroutine()
    {
        yield return new WaitSeconds(GAME_END_WAIT);
        bgObj?.SetActive(false);
        Tween.Value(gameObject, canvasGroup?.alpha ?? 1f, 0f, END_FADE_DURATION, new TweenOptions
        {
            Name = FADE_TWEEN_NAME,
            OnUpdate = nameof(OnAlphaUpdate),
        });
        yield return new WaitSeconds(END_FADE_WAIT);
        SetMode(ModeGameWin);
    }

    // The screen itself only keeps the touch while the player plays; the pieces are targets of their own.
    public override bool OnMousePush(Vector3 position) => IsMode(ModeMain);
    public override bool OnMouseMove(Vector3 position) => IsMode(ModeMain);
    public override bool OnMousePull(Vector3 position) => IsMode(ModeMain);
    public override bool OnMouseCancel(Vector3 position) => IsMode(ModeMain);

    /// <summary>The pointer in the pieces' parent's local coordinates.</summary>
    private Vector2 ToLocal(Vector2 position) =>
        objParent != null && objParent.rect.ScreenToLocal(position, out var local) ? local : Vector2.Zero;

    public bool OnImageObjPush(Vector2 position, SceneObject obj)
    {
        if (!IsMode(ModeMain)) return false;
        PlaySE(SEType.S029);
        selectPosition = ToLocal(position);
        obj.GetComponent<JigsawPiece>()?.SetFrontOrder();
        return true;
    }

    public bool OnImageObjMove(Vector2 position, SceneObject obj)
    {
        if (!IsMode(ModeMain)) return false;
        Drag(position, obj);
        return true;
    }

    public bool OnImageObjPull(Vector2 position, SceneObject obj)
    {
        if (!IsMode(ModeMain)) return false;
        Drag(position, obj);
        StartRoutine(AdjustImageObjCotoutine(obj));
        return true;
    }

    /// <summary>Released away from the piece: judged where it was last moved to.</summary>
    public bool OnImageObjCancel(Vector2 position, SceneObject obj)
    {
        if (!IsMode(ModeMain)) return false;
        StartRoutine(AdjustImageObjCotoutine(obj));
        return true;
    }

    private void Drag(Vector2 position, SceneObject obj)
    {
        var q = ToLocal(position);
        MoveImageObj(q - selectPosition, obj);
        selectPosition = q;
    }

    /// <summary>
    /// Moves a piece by an offset, its centre kept inside <see cref="moveRect"/>, and the whole piece kept on the
    /// screen, so that a tall or wide piece dragged to an edge or a corner is never cut by the window's edge. Every
    /// place lies on the screen, so this never keeps a piece from its place.
    /// </summary>
    public void MoveImageObj(Vector2 addPosition, SceneObject obj)
    {
        var p = obj.rect.anchoredPosition + addPosition;
        var x = Math.Min(Math.Max(p.X, moveRect.x), moveRect.x + moveRect.width);
        var y = Math.Max(Math.Min(p.Y, moveRect.y), moveRect.y + moveRect.height);
        obj.rect.anchoredPosition = KeptOnScreen(new Vector2(x, y), obj);
    }

    // The piece's centre moved, where need be, so that its rectangle lies within the screen's; a piece larger than
    // the screen on an axis is left alone on that axis.
    private Vector2 KeptOnScreen(Vector2 centre, SceneObject obj)
    {
        if (objParent == null) return centre;
        var screen = gameObject.rect.GetWorldCorners();
        if (!objParent.rect.WorldToLocal(screen[0], out var low) || !objParent.rect.WorldToLocal(screen[2], out var high)) return centre;
        var half = obj.rect.rect.size / 2;
        static float Keep(float c, float min, float max, float half) =>
            max - min < 2 * half ? c : Math.Clamp(c, min + half, max - half);
        var anchorOffset = obj.rect.localPosition - obj.rect.anchoredPosition;
        var local = centre + anchorOffset;
        local = new Vector2(Keep(local.X, Math.Min(low.X, high.X), Math.Max(low.X, high.X), half.X),
            Keep(local.Y, Math.Min(low.Y, high.Y), Math.Max(low.Y, high.Y), half.Y));
        return local - anchorOffset;
    }

    /// <summary>The drop test: near enough, the piece glides onto its place, flashes and is fixed; else it stays.</summary>
    public IEnumerator<object?> AdjustImageObjCotoutine(SceneObject obj)
    {
        Tween.Stop(obj, ADJUST_TWEEN_NAME);
        var piece = obj.GetComponent<JigsawPiece>();
        if (piece == null || piece.imageObjNo < 0 || piece.imageObjNo >= EndPositions.Count) yield break;
        var size = obj.rect.size;
        var end = EndPositions[piece.imageObjNo];
        var target = new Vector2(end.X + size.X * 0.5f, end.Y - size.Y * 0.5f);
        if (Vector2.Distance(obj.rect.anchoredPosition, target) > ADJUST_DISTANCE)
        {
            PlaySE(SEType.S053);
            yield break;
        }
        PlaySE(SEType.S030);
        piece.targetEnable = false;
        Tween.Value(obj, obj.rect.anchoredPosition, target, ADJUST_DURATION, new TweenOptions
        {
            Name = ADJUST_TWEEN_NAME,
            Ease = ADJUST_EASE,
            OnUpdate = nameof(Game.Core.Effects.TweenObject.OnAnchoredPositionUpdate),
        });
        yield return new WaitSeconds(ADJUST_DURATION);
        if (piece.clipPlayer != null) yield return Tools.PlayAnimationAndWait(piece.clipPlayer, JigsawPiece.FLASH_CLIP);
        if (answerParent != null) Tools.SetParentKeepingPlace(obj, answerParent);
        if (!CheckEnd()) yield break;
        SetInputEnable(false);
        SetMode(ModeGameEnd);
    }

    public bool CheckEnd() => answerParent != null && answerParent.childCount >= imageObjImages.Count;
}
