using System.Numerics;
using Engine;
using Game.Core.Audio;
using Game.Core.Effects;
using Game.Puzzles.Common;

namespace Game.Puzzles.Puzzle2_6;

/// <summary>
/// Puzzle 2-6, a map search: twelve torn pieces of a map lie about a room. A found piece floats up and fades, then
/// stays where it was found, invisible and disabled; the twelfth found, all reappear, fly to their places in the
/// map one after another in number order, and the finished map replaces them with a fading glow.
/// </summary>
public sealed class Puzzle2_6 : CountedSearchScreen<Puzzle2_6.Mode, ImageObj>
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
        S019 = 0,
        Length = 1,
    }

    public const string CONTENT_TYPE = "12_Pazzle";
    public const string HEADER_LABEL = "puzzle2-6Map";
    public const string ADDITIVE_IMAGE_NAME = "AdditiveImage";
    public const int ITEM_COUNT_MAX = 12;
    public static readonly Vector2 MOVE_OFFSET = SearchFlight.MOVE_OFFSET;

    public SceneObject? endImageObject;

    /// <summary>Where piece number i lies in the assembled map (anchored position under the piece parent).</summary>
    public readonly Vector2[] endPartsPosition =
    {
        new(322, -173), new(322, -184), new(398, -172), new(343, -205),
        new(335, -259), new(362, -245), new(418, -207), new(430, -173),
        new(424, -249), new(470, -173), new(502, -194), new(513, -255),
    };

    public Puzzle2_6() : base(ITEM_COUNT_MAX, HEADER_LABEL) { }

    protected override string ContentType => CONTENT_TYPE;

    public static Puzzle2_6? GetInstance() => Engine.Scenes.FindObjectOfType<Puzzle2_6>();

    public void PlaySE(SEType seType) => PlayClip(seAudioClips, (int)seType);

    protected override IEnumerator<object?>? GetModeRoutine(Mode mode) => mode switch
    {
        Mode.Start => EnterMainCoroutine(),
        Mode.GameEnd => GameEndCoroutine(),
        Mode.GameWin => ShowClearEffectCoroutine(),
        _ => null,
    };

    protected override IEnumerator<object?> CollectCoroutine(ImageObj piece) => MoveItemCoroutine(piece);

    /// <summary>The first piece in child order with that number, or null.</summary>
    public ImageObj? GetImageObjWithObjNo(int objNo)
    {
        if (objParent == null) return null;
        foreach (var child in objParent.Children)
            if (child.GetComponent<ImageObj>() is { } piece && piece.objNo == objNo) return piece;
        return null;
    }

    /// <summary>A piece found: counted at once; after its flight it returns, unseen and spent, to where it was found.</summary>
    public IEnumerator<object?> MoveItemCoroutine(ImageObj piece)
    {
        var obj = piece.gameObject;
        var p = LiftAndCount(piece, out var isLast);
        CommonSE.PlaySE(CommonSE.SEType.Paper, 1f);
        SearchFlight.FloatAway(obj, p, SearchFlight.POSITION_TWEEN_NAME, destroy: false);
        yield return new WaitSeconds(SearchFlight.MOVE_DURATION);
        Tween.Stop(obj, SearchFlight.POSITION_TWEEN_NAME);
        if (objParent != null) obj.SetParent(objParent);
        obj.rect.anchoredPosition = p;
        if (!isLast) yield break;
        EndWith(Mode.GameEnd);
    }

    /// <summary>The map assembles: 9.8 s from the last find to the clear effect.</summary>
    public IEnumerator<object?> GameEndCoroutine()
    {
        yield return new WaitSeconds(0.6f);
        var pieces = objParent?.Children.ToList() ?? new List<SceneObject>();
        foreach (var child in pieces) SearchFlight.Fade(child, 0f, 1f, 1f);
        yield return new WaitSeconds(1f);
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = GetImageObjWithObjNo(i);
            PlaySE(SEType.S019);
            if (piece != null && i < endPartsPosition.Length)
                Tween.Value(piece.gameObject, piece.rectTransform.anchoredPosition, endPartsPosition[i], 1f, new TweenOptions
                {
                    Ease = SearchFlight.MOVE_EASE,
                    OnUpdate = nameof(TweenObject.OnAnchoredPositionUpdate),
                });
            yield return new WaitSeconds(0.2f);
        }
        yield return new WaitSeconds(1f);
        SearchFlight.Fade(endImageObject, 0f, 1f, 0.2f);
        yield return new WaitSeconds(0.2f);
        foreach (var child in pieces) SearchFlight.Fade(child, 1f, 0f, 2f);
        SearchFlight.Fade(endImageObject?.Find(ADDITIVE_IMAGE_NAME), 1f, 0f, 2f);
        yield return new WaitSeconds(3.6f);
        SetMode(Mode.GameWin);
    }
}
