using System.Numerics;
using Engine;
using Game.Core.Audio;
using Game.Core.Effects;
using Game.Puzzles.Common;

namespace Game.Puzzles.Puzzle2_1;

/// <summary>
/// Puzzle 2-1, a page search: ten journal pages in a study, four in the open and six behind hiding places that open
/// once each when tapped. A taken page floats up and fades while the counter counts it at once; the routine of the
/// tenth page ends the game a second after its tap, whatever other pages are still in flight.
/// </summary>
public sealed class Puzzle2_1 : CountedSearchScreen<Puzzle2_1.Mode, ImageObj>
{
    public enum Mode
    {
        None = -1,
        Start = 0,
        Main = 1,
        GameWin = 2,
        Max = 3,
    }

    public enum SEType
    {
        S034 = 0,
        Length = 1,
    }

    public const string CONTENT_TYPE = "08_Pazzle";
    public const string HEADER_LABEL = "puzzle2-1Journal";
    public const string MOVE_CLIP = "Move";
    public const int ITEM_COUNT_MAX = 10;
    public const float OPEN_DURATION = 0.6f;
    public const float FALL_DELAY = 0.8f;
    public const float FALL_DURATION = 0.8f;
    public static readonly Vector2 MOVE_OFFSET = SearchFlight.MOVE_OFFSET;
    public static readonly Vector2 FALL_OFFSET = new(0f, 392f);
    public static readonly Vector2 OBJG_OFFSET = new(-60f, -20f);
    public const string SHUT_SUFFIX = "Shut";

    /// <summary>The four spots that open an object and show the page in it: spot, object shown, page.</summary>
    public static readonly (string Spot, string Obj, string Page)[] openTable =
    {
        ("Rect0", "ObjC", "ItemPC"),
        ("Rect1", "ObjD", "ItemPD"),
        ("Rect2", "ObjE", "ItemPE"),
        ("Rect3", "ObjF", "ItemPF"),
    };


    public Puzzle2_1() : base(ITEM_COUNT_MAX, HEADER_LABEL) { }

    protected override string ContentType => CONTENT_TYPE;

    public static Puzzle2_1? GetInstance() => Engine.Scenes.FindObjectOfType<Puzzle2_1>();

    public void PlaySE(SEType seType) => PlayClip(seAudioClips, (int)seType);

    protected override IEnumerator<object?>? GetModeRoutine(Mode mode) => mode switch
    {
        Mode.Start => EnterMainCoroutine(),
        Mode.GameWin => ShowClearEffectCoroutine(),
        _ => null,
    };

    protected override IEnumerator<object?> CollectCoroutine(ImageObj piece) => MoveItemCoroutine(piece);

    protected override IEnumerator<object?>? GetNamedRoutine(string name, ImageObj piece)
    {
        if (name == "Rect4") return MoveObjBCoroutine();
        if (name == "ObjG") return MoveObjGCoroutine();
        foreach (var row in openTable)
            if (row.Spot == name) return OpenCoroutine(row.Spot, row.Obj, row.Page);
        return null;
    }

    public IEnumerator<object?> MoveObjCCoroutine() => OpenCoroutine(openTable[0].Spot, openTable[0].Obj, openTable[0].Page);

    public IEnumerator<object?> MoveObjDCoroutine() => OpenCoroutine(openTable[1].Spot, openTable[1].Obj, openTable[1].Page);

    public IEnumerator<object?> MoveObjECoroutine() => OpenCoroutine(openTable[2].Spot, openTable[2].Obj, openTable[2].Page);

    public IEnumerator<object?> MoveObjFCoroutine() => OpenCoroutine(openTable[3].Spot, openTable[3].Obj, openTable[3].Page);

    /// <summary>A page taken: counted at once, then its flight; only the last page's routine ends the game.</summary>
    public IEnumerator<object?> MoveItemCoroutine(ImageObj piece)
    {
        var obj = piece.gameObject;
        var p = LiftAndCount(piece, out var isLast);
        CommonSE.PlaySE(CommonSE.SEType.Paper, 1f);
        SearchFlight.FloatAway(obj, p, null, destroy: true);
        yield return new WaitSeconds(SearchFlight.MOVE_DURATION);
        if (!isLast) yield break;
        EndWith(Mode.GameWin);
    }

    /// <summary>"Rect4": the shelf sways and its page falls from above into place while it appears.</summary>
    public IEnumerator<object?> MoveObjBCoroutine()
    {
        var spot = Piece("Rect4");
        var shelf = objParent?.Find("ObjB");
        var page = Piece("ItemPB");
        if (spot != null) spot.isEnable = false;
        if (page != null) page.isVisible = true;
        PlaySE(SEType.S034);
        shelf?.GetComponent<ClipPlayer>()?.Play(MOVE_CLIP);
        if (page != null)
        {
            var at = page.rectTransform.anchoredPosition;
            SearchFlight.Fade(page.gameObject, 0f, 1f, FALL_DURATION, delay: FALL_DELAY);
            Tween.Value(page.gameObject, at + FALL_OFFSET, at, FALL_DURATION, new TweenOptions
            {
                Ease = "easeInQuad",
                Delay = FALL_DELAY,
                OnUpdate = nameof(TweenObject.OnAnchoredPositionUpdate),
            });
        }
        yield return new WaitSeconds(FALL_DELAY + FALL_DURATION);
        if (page != null) page.isEnable = true;
    }

    /// <summary>
    /// One of the four spots: its object opens and shows its page, which can be taken once both have faded in; the
    /// object's shut picture (its name and "Shut"), when the study has one, fades out meanwhile.
    /// </summary>
    private IEnumerator<object?> OpenCoroutine(string spotName, string objName, string pageName)
    {
        var spot = Piece(spotName);
        var obj = Piece(objName);
        var page = Piece(pageName);
        if (spot != null) spot.isEnable = false;
        if (obj != null) obj.isVisible = true;
        if (page != null) page.isVisible = true;
        PlaySE(SEType.S034);
        SearchFlight.Fade(obj?.gameObject, 0f, 1f, OPEN_DURATION);
        SearchFlight.Fade(page?.gameObject, 0f, 1f, OPEN_DURATION);
        // The thing as it stood shut gives way, so that it never shows through the opened one as the screen fades.
        var shut = objParent?.Find(objName + SHUT_SUFFIX)?.GetComponent<ImageObj>();
        if (shut != null) shut.isVisible = false;
        SearchFlight.Fade(shut?.gameObject, 1f, 0f, OPEN_DURATION);
        yield return new WaitSeconds(OPEN_DURATION);
        if (page != null) page.isEnable = true;
    }

    /// <summary>"ObjG" slides left and down, uncovering the page that lay under it all along.</summary>
    public IEnumerator<object?> MoveObjGCoroutine()
    {
        var cover = Piece("ObjG");
        if (cover != null)
        {
            cover.isEnable = false;
            var at = cover.rectTransform.anchoredPosition;
            Tween.Value(cover.gameObject, at, at + OBJG_OFFSET, OPEN_DURATION, new TweenOptions
            {
                Ease = SearchFlight.MOVE_EASE,
                OnUpdate = nameof(TweenObject.OnAnchoredPositionUpdate),
            });
        }
        PlaySE(SEType.S034);
        yield return new WaitSeconds(OPEN_DURATION);
        if (Piece("ItemPG") is { } page) page.isEnable = true;
    }
}
