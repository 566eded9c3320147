using Content.Puzzles;
using Engine;
using Game.Puzzles.Common;

namespace Game.Tests.Puzzles.Common;

/// <summary>A piece of the fixture search scene whose kind and row of the hit rules are set per test.</summary>
internal sealed class ProbePiece : SearchImageObj
{
    public SearchPieceType type;
    public SearchHitRule rule;
    public bool hidesInvisibleRect = true;
    public bool hitTestImageAlpha;

    public override SearchPieceType PieceType => type;
    protected override SearchHitRule HitRule => rule;
    protected override bool HidesInvisibleRect => hidesInvisibleRect;
    protected override bool HitTestImageAlpha => hitTestImageAlpha;
}

/// <summary>
/// A search screen on the fixture scene: Start goes to Main, a released Item is recorded as collected, and the
/// names "Rect0" and "Cover" start their reactions, which are recorded too.
/// </summary>
internal sealed class ProbeSearchScreen : SearchScreen<ProbeSearchScreen.Mode, ProbePiece>
{
    public enum Mode
    {
        None = -1,
        Start = 0,
        Main = 1,
        GameWin = 2,
        Max = 3,
    }

    public const string CONTENT_TYPE = "97_Pazzle";

    public readonly List<string> acted = new();
    public readonly List<string> hits = new();

    protected override string ContentType => CONTENT_TYPE;

    protected override IEnumerator<object?>? GetModeRoutine(Mode mode) => mode switch
    {
        Mode.Start => Go(Mode.Main),
        _ => null,
    };

    private IEnumerator<object?> Go(Mode mode)
    {
        SetMode(mode);
        yield break;
    }

    protected override IEnumerator<object?> CollectCoroutine(ProbePiece piece) => Record("collect " + piece.gameObject.name);

    protected override IEnumerator<object?>? GetNamedRoutine(string name, ProbePiece piece) => name switch
    {
        "Rect0" or "Cover" => Record("react " + name),
        _ => null,
    };

    protected override void OnPieceHit(ProbePiece piece) => hits.Add(piece.gameObject.name);

    private IEnumerator<object?> Record(string what)
    {
        acted.Add(what);
        yield break;
    }

    /// <summary>The fixture scene with every piece on one row of the hit rules.</summary>
    public static ProbeSearchScreen Build(SearchHitRule rule, bool hidesInvisibleRect = true, bool hitTestImageAlpha = false)
    {
        var screen = new ProbeSearchScreen();
        SearchFixtureScene.Build("ProbeSearch", screen, (obj, type, visible) =>
        {
            var piece = new ProbePiece
            {
                type = type,
                rule = rule,
                isVisible = visible,
                hidesInvisibleRect = hidesInvisibleRect,
                hitTestImageAlpha = hitTestImageAlpha,
            };
            obj.AddComponent(piece);
            return piece;
        });
        return screen;
    }

    public ProbePiece Piece(string name) => objParent!.Find(name)!.GetComponent<ProbePiece>()!;
}
