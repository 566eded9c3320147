using System.Numerics;
using Engine;
using Game.Core.Effects;
using Game.Puzzles.Common;

namespace Game.Puzzles.Puzzle2_9_b;

/// <summary>
/// Puzzle 2-9-b, a key search: ten keys in a cellar, two behind covers. A cupboard opens with one tap on its key; a
/// chest opens in two steps, its lid and then the box inside. Each tap spot works once and goes; a hidden key can
/// be taken 0.2 s after its cover opens, and the open cover fades away a second after its key is taken.
/// </summary>
public sealed class Puzzle2_9_b : CountedSearchScreen<Puzzle2_9_b.Mode, ImageObj>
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
        S034 = 0,
        S045 = 1,
        Length = 2,
    }

    public const string CONTENT_TYPE = "15_Pazzle";
    public const string HEADER_LABEL = "puzzle2-9-bKey";
    public const int ITEM_COUNT_MAX = 10;
    public const float COVER_FADE = 0.2f;
    public static readonly Vector2 MOVE_OFFSET = SearchFlight.MOVE_OFFSET;


    public Puzzle2_9_b() : base(ITEM_COUNT_MAX, HEADER_LABEL) { }

    protected override string ContentType => CONTENT_TYPE;

    public static Puzzle2_9_b? GetInstance() => Engine.Scenes.FindObjectOfType<Puzzle2_9_b>();

    public void PlaySE(SEType seType) => PlayClip(seAudioClips, (int)seType);

    protected override IEnumerator<object?>? GetModeRoutine(Mode mode) => mode switch
    {
        Mode.Start => EnterMainCoroutine(),
        Mode.GameEnd => GameEndCoroutine(),
        Mode.GameWin => ShowClearEffectCoroutine(),
        _ => null,
    };

    private IEnumerator<object?> GameEndCoroutine()
    {
        yield return new WaitSeconds(0.6f);
        SetMode(Mode.GameWin);
    }

    protected override IEnumerator<object?> CollectCoroutine(ImageObj piece) => MoveItemCoroutine(piece);

    protected override IEnumerator<object?>? GetNamedRoutine(string name, ImageObj piece) => name switch
    {
        "Rect0" => Rect0ClickCoroutine(),
        "Rect1" => Rect1ClickCoroutine(),
        "Rect2" => Rect2ClickCoroutine(),
        _ => null,
    };

    /// <summary>A key taken: counted at once; a hidden key's open cover closes a second later, with the last key too.</summary>
    public IEnumerator<object?> MoveItemCoroutine(ImageObj piece)
    {
        var obj = piece.gameObject;
        var p = LiftAndCount(piece, out var isLast);
        PlaySE(SEType.S045);
        var name = obj.name;
        SearchFlight.FloatAway(obj, p, SearchFlight.POSITION_TWEEN_NAME, destroy: true);
        yield return new WaitSeconds(SearchFlight.MOVE_DURATION);
        if (name == "ItemM") StartRoutine(ObjDCloseCoroutine());
        if (name == "ItemN") StartRoutine(ObjBCloseCoroutine());
        if (!isLast) yield break;
        EndWith(Mode.GameEnd);
    }

    /// <summary>The cupboard opens on its key.</summary>
    public IEnumerator<object?> Rect0ClickCoroutine()
    {
        Piece("Rect0")?.gameObject.Destroy();
        PlaySE(SEType.S034);
        Show(Piece("ObjB"));
        var key = Show(Piece("ItemN"));
        yield return new WaitSeconds(COVER_FADE);
        if (key != null) key.isEnable = true;
    }

    /// <summary>The chest's lid opens on the box inside, whose spot can be tapped 0.2 s later.</summary>
    public IEnumerator<object?> Rect1ClickCoroutine()
    {
        Piece("Rect1")?.gameObject.Destroy();
        PlaySE(SEType.S034);
        Show(Piece("ObjC"));
        var spot = Piece("Rect2");
        if (spot != null) spot.isVisible = true;
        yield return new WaitSeconds(COVER_FADE);
        if (spot != null) spot.isEnable = true;
    }

    /// <summary>The box inside opens on its key while the open lid fades away for good.</summary>
    public IEnumerator<object?> Rect2ClickCoroutine()
    {
        Piece("Rect2")?.gameObject.Destroy();
        PlaySE(SEType.S034);
        Show(Piece("ObjD"));
        SearchFlight.Fade(Piece("ObjC")?.gameObject, 1f, 0f, 0.1f, nameof(TweenObject.OnCompleteDestroy), "easeInQuint", 0.1f);
        var key = Show(Piece("ItemM"));
        yield return new WaitSeconds(COVER_FADE);
        if (key != null) key.isEnable = true;
    }

    public IEnumerator<object?> ObjBCloseCoroutine() => CloseCoroutine("ObjB");

    public IEnumerator<object?> ObjDCloseCoroutine() => CloseCoroutine("ObjD");

    private IEnumerator<object?> CloseCoroutine(string cover)
    {
        SearchFlight.Fade(Piece(cover)?.gameObject, 1f, 0f, COVER_FADE, nameof(TweenObject.OnCompleteDestroy));
        yield return new WaitSeconds(COVER_FADE);
    }

    /// <summary>Sets a piece visible and fades it in; gives it back.</summary>
    private static ImageObj? Show(ImageObj? piece)
    {
        if (piece == null) return null;
        piece.isVisible = true;
        SearchFlight.Fade(piece.gameObject, 0f, 1f, COVER_FADE);
        return piece;
    }
}
