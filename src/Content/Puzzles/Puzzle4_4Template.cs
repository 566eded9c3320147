using System.Numerics;
using Content.Story;
using Engine;
using Game.Core.Effects;
using Game.Puzzles.Puzzle4_4;
using static Content.Puzzles.ScreenParts;
using L = Content.Puzzles.Puzzle4_4Layout;
using Screen = Game.Puzzles.Puzzle4_4.Puzzle4_4;

namespace Content.Puzzles;

/// <summary>
/// Puzzle 4-4 of the bundle "puzzle4_4": the machine's body on a board at the left with its layer pictures (named
/// "mc_" and the layer) over it, each part's layers in the part's own place and the lever's layers as big as the board
/// (they also light the part to be worked next), the parts to be dragged in a tray below them, the manual's pages and page-turn frames at the right, and the
/// nine step targets, the dragged pictures and the hit marker in the board's own space, so that the marker lands
/// on the areas it marks.
/// </summary>
public static class Puzzle4_4Template
{
    public const string BUNDLE = L.BUNDLE;
    public const string NAME = "Puzzle4_4";
    public const string LAYER_PREFIX = "mc_";
    public const int SORTING_ORDER = Puzzle1_2Template.SORTING_ORDER;
    public const int GATE_ORDER = Puzzle1_2Template.GATE_ORDER;
    public const int INPUT_ORDER = 10;
    public const int BUTTON_INPUT_ORDER = 12;
    public const string UNLISTED_LAYER = L.UNLISTED_LAYER;

    /// <summary>The machine's board on the screen (y down); the places are from its top left.</summary>
    public static readonly Rect Board = new(L.BoardAt.X, L.BoardAt.Y, L.BoardSize.X, L.BoardSize.Y);

    /// <summary>The manual on the screen (y down).</summary>
    public static readonly Rect ManualRect = new(725, 120, 290, 400);

    public static void Register() => Templates.Register(BUNDLE, NAME, _ => Build());

    private static SceneObject Build()
    {
        var root = PuzzleRoot(NAME, SORTING_ORDER, GATE_ORDER);
        var screen = new Screen
        {
            inputOrder = INPUT_ORDER,
            inputTarget = root,
            dispObjHitMarkPrefab = StageTemplates.DispObjHitMarkPrefab,
        };
        foreach (var se in new[] { Screen.SEType.S029, Screen.SEType.S030, Screen.SEType.S033, Screen.SEType.S057, Screen.SEType.S058 })
            screen.seAudioClips.Add(Sound(BUNDLE, se.ToString()));

        Stretched("BG", root).AddComponent<Image>().color = new Color(0.12f, 0.08f, 0.16f, 0.96f);
        var board = Box("Board", root, Board.x, Board.y, Board.width, Board.height);
        board.AddComponent<Image>().sprite = ScreenParts.Picture(BUNDLE, L.BODY_PICTURE);
        var layers = Stretched("ObjParent", board);
        screen.objParent = layers;
        foreach (var layer in L.LayerNames.Append(L.UNLISTED_LAYER))
            FadingPicture(LAYER_PREFIX + layer, layers, L.LayerPlace(layer), L.LayerSize(layer), $"puzzle-4-4-layer-{layer}");

        var end = Centred("EndAnime", board, new Vector2(330, 260), new Vector2(400, 400));
        end.AddComponent<Image>().sprite = ScreenParts.Picture(BUNDLE, "puzzle-4-4-glow");
        end.AddComponent<CanvasGroup>().alpha = 0f;
        screen.endAnime = end.AddComponent<ClipPlayer>().AddClip(new AnimationClip(Screen.END_ANIME_CLIP)
            .Alpha("", (0f, 0f), (0.5f, 1f), (1.5f, 0f))
            .Scale("", (0f, new Vector3(0.5f, 0.5f, 1f)), (1.5f, new Vector3(1.6f, 1.6f, 1f))));

        var parts = Stretched("Parts", board);
        var moving = Stretched("MoveLayer", board);
        var targets = Stretched("Targets", board);
        for (var n = 0; n < L.Steps.Length; n++)
        {
            var (source, trayPart, dest) = L.Steps[n];
            var target = Stretched("Target" + n, targets);
            var phaseTarget = new PhaseTarget();
            if (trayPart < 0) Area(PhaseTarget.SRC_TARGET_NAME, target, L.PartPlaces[source], new Vector2(L.LAYER_W, L.LAYER_H));
            else
            {
                var at = L.TrayPlaces[trayPart];
                var size = new Vector2(L.PART_SIZE, L.PART_SIZE);
                Area(PhaseTarget.SRC_TARGET_NAME, target, at, size);
                Area(PhaseTarget.DEST_TARGET_NAME, target, L.PartPlaces[dest], new Vector2(L.LAYER_W, L.LAYER_H));
                var rest = FadingPicture("Part" + trayPart, parts, at, size, $"puzzle-4-4-part-{trayPart}");
                phaseTarget.hideDispObjs.Add(rest.GetComponent<DispObj>());
                var drag = FadingPicture("Drag" + trayPart, moving, at, size, $"puzzle-4-4-part-{trayPart}", centred: true);
                drag.AddComponent<MoveObj>();
                phaseTarget.moveDispObject = drag.GetComponent<DispObj>();
            }
            target.AddComponent(phaseTarget);
            screen.phaseTargetObjs.Add(phaseTarget);
        }
        screen.dispObjHitMarkParent = Stretched("HitMarkParent", board);

        var manualObj = Box("Manual", root, ManualRect.x, ManualRect.y, ManualRect.width, ManualRect.height);
        var manual = new Manual();
        for (var i = 0; i < 8; i++)
            manual.pageObjs.Add(FadingPicture("Page" + i, manualObj, ManualRect.size / 2, ManualRect.size, $"puzzle-4-4-page-{i}").GetComponent<DispObj>());
        for (var i = 0; i < 3; i++)
            manual.pageAnimeObjs.Add(FadingPicture("Turn" + i, manualObj, ManualRect.size / 2, ManualRect.size, $"puzzle-4-4-turn-{i}").GetComponent<DispObj>());
        manualObj.AddComponent(manual);
        screen.manual = manual;

        var frame = Stretched("Frame", Stretched("Panel", Stretched("Window", Stretched("GameObject", root))));
        Button("CloseButton", frame, 1030, 29, 96, 48, "とじる", BUTTON_INPUT_ORDER, root, screen.OnButtonClick);
        Button("HelpButton", root, 1030, 89, 96, 48, "ヘルプ", BUTTON_INPUT_ORDER, root, screen.OnButtonClick);

        root.AddComponent(screen);
        return root;
    }

    private static SceneObject Centred(string name, SceneObject parent, Vector2 centre, Vector2 size) =>
        Box(name, parent, centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);

    /// <summary>A fading picture centred on a board place; a dragged one is anchored at the board's centre, where the finger's point lands.</summary>
    private static SceneObject FadingPicture(string name, SceneObject parent, Vector2 centre, Vector2 size, string picture, bool centred = false)
    {
        SceneObject obj;
        if (centred)
        {
            obj = new SceneObject(name, parent);
            obj.rect.sizeDelta = size;
            obj.rect.anchoredPosition = new Vector2(centre.X - Board.width / 2, Board.height / 2 - centre.Y);
        }
        else obj = Centred(name, parent, centre, size);
        obj.AddComponent<Image>().sprite = ScreenParts.Picture(BUNDLE, picture);
        obj.AddComponent<CanvasGroup>();
        obj.AddComponent<TweenObject>();
        obj.AddComponent<DispObj>();
        return obj;
    }

    /// <summary>An area a target feels for; its picture is made invisible by the target.</summary>
    private static void Area(string name, SceneObject target, Vector2 centre, Vector2 size) =>
        Centred(name, target, centre, size).AddComponent<Image>().color = new Color(1f, 1f, 1f, 0.3f);
}
