using Engine;
using Game.Core.Effects;
using Game.Puzzles.Common;
using Game.Puzzles.Puzzle2_6;
using static Content.Puzzles.ScreenParts;
using static Content.Puzzles.SearchScreenFrame;
using Screen = Game.Puzzles.Puzzle2_6.Puzzle2_6;

namespace Content.Puzzles;

/// <summary>
/// Puzzle 2-6 of the bundle "puzzle2_6": a room with the twelve torn pieces of a map lying about it, and the
/// finished map with its glow, unseen until the pieces have flown to their places in it.
/// </summary>
public static class Puzzle2_6Template
{
    public const string BUNDLE = "puzzle2_6";
    public const string NAME = "Puzzle2_6";
    public const string ID = "2-6";
    public const string END_PICTURE = "puzzle2-6-map";
    public const string GLOW_PICTURE = "puzzle2-6-map-glow";

    /// <summary>The assembled map's top left in the window (y down): the pieces' end places start there.</summary>
    public static readonly Rect Map = new(322, 172, 262, 150);

    /// <summary>The twelve pieces, one per number, each where it lies in the room (y down).</summary>
    public static readonly (float X, float Y)[] Places =
    {
        (40, 40), (220, 50), (430, 40), (640, 50), (60, 190), (700, 180),
        (200, 300), (40, 370), (330, 380), (500, 380), (690, 370), (600, 260),
    };

    public const float PIECE_W = 70;
    public const float PIECE_H = 62;

    public static PieceRow[] Pieces => Places
        .Select((p, i) => new PieceRow("ItemMap" + i, SearchPieceType.Item, p.X, p.Y, PIECE_W, PIECE_H))
        .ToArray();

    public static void Register() => Templates.Register(BUNDLE, NAME, _ => Build());

    private static SceneObject Build()
    {
        var screen = new Screen { seAudioClips = Sounds<Screen.SEType>(BUNDLE) };
        var (root, counter, window) = SearchScreenFrame.Build<Screen.Mode, ImageObj>(NAME, BUNDLE, ID, screen, Pieces,
            (obj, row) => (ImageObj)obj.AddComponent(new ImageObj
            {
                imageObjType = ImageObj.ImageObjType.Item,
                objNo = int.Parse(row.Name["ItemMap".Length..]),
            }),
            backdrop: "bg");
        var map = SearchSceneParts.Piece(window.WindowMask.gameObject, "EndImage", Map.x, Map.y, Map.width, Map.height,
            Picture(BUNDLE, END_PICTURE));
        map.GetComponent<CanvasGroup>()!.alpha = 0f;
        var glow = Stretched(Screen.ADDITIVE_IMAGE_NAME, map);
        var glowImage = glow.AddComponent<Image>();
        glowImage.sprite = Picture(BUNDLE, GLOW_PICTURE);
        glowImage.additive = true;
        glow.AddComponent<CanvasGroup>().alpha = 1f;
        glow.AddComponent<TweenObject>();
        screen.endImageObject = map;
        screen.infoText = counter;
        root.AddComponent(screen);
        return root;
    }
}
