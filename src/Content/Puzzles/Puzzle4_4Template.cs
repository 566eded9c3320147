using System.Numerics;
using Content.Story;
using Engine;
using Game.Core.Effects;
using Game.Puzzles.Puzzle4_4;
using static Content.Puzzles.ScreenParts;
using Screen = Game.Puzzles.Puzzle4_4.Puzzle4_4;

namespace Content.Puzzles;

/// <summary>
/// Puzzle 4-4 of the bundle "puzzle4_4": the machine's layer pictures (named "mc_" and the layer) on a board at the
/// left, the parts to be dragged in a tray below them, the manual's pages and page-turn frames at the right, and the
/// nine step targets, the dragged pictures and the hit marker in the board's own space, so that the marker lands
/// on the areas it marks.
/// </summary>
public static class Puzzle4_4Template
{
    public const string BUNDLE = "puzzle4_4";
    public const string NAME = "Puzzle4_4";
    public const string LAYER_PREFIX = "mc_";
    public const int SORTING_ORDER = Puzzle1_2Template.SORTING_ORDER;
    public const int GATE_ORDER = Puzzle1_2Template.GATE_ORDER;
    public const int INPUT_ORDER = 10;
    public const int BUTTON_INPUT_ORDER = 12;
    public const float LAYER_W = 140f;
    public const float LAYER_H = 120f;
    public const float PART_SIZE = 90f;

    /// <summary>The machine's board on the screen (y down); the places below are from its top left.</summary>
    public static readonly Rect Board = new(30, 20, 680, 600);

    /// <summary>The manual on the screen (y down).</summary>
    public static readonly Rect ManualRect = new(725, 120, 290, 400);

    /// <summary>The centre of each part of the machine on the board, by the layer's letter; each digit shifts a little.</summary>
    public static readonly Dictionary<char, Vector2> PartPlaces = new()
    {
        ['b'] = new(90, 80), ['c'] = new(250, 80), ['d'] = new(410, 80),
        ['e'] = new(90, 230), ['f'] = new(250, 230), ['g'] = new(410, 230),
        ['h'] = new(90, 380), ['i'] = new(250, 380), ['j'] = new(410, 380),
        ['m'] = new(580, 155), ['p'] = new(580, 345), ['q'] = new(580, 500),
    };

    /// <summary>The tray places of the four dragged parts (y down, on the board).</summary>
    public static readonly Vector2[] TrayPlaces = { new(90, 530), new(210, 530), new(330, 530), new(450, 530) };

    /// <summary>
    /// The nine steps in phase order: the part tapped or dragged from (a layer letter, or the tray part's number for a
    /// drag), and for a drag the letter of the place it goes to.
    /// </summary>
    public static readonly (char Source, int TrayPart, char Dest)[] Steps =
    {
        ('m', -1, ' '), (' ', 0, 'd'), ('p', -1, ' '), (' ', 1, 'e'), ('i', -1, ' '),
        ('j', -1, ' '), (' ', 2, 'c'), ('h', -1, ' '), (' ', 3, 'b'),
    };

    public static readonly string[] LayerNames =
    {
        "b1", "b2", "c1", "c3", "d1", "d2", "d3", "e1", "e2", "e3", "f1", "f2", "g1", "g2", "g3", "h1", "h3", "i1", "i3", "i4",
        "j1", "j2", "j3", "m1", "m2", "m3", "m4", "m5", "m6", "m7", "m8", "p1", "p2", "p3", "p4", "p5",
    };

    /// <summary>A layer picture that no state lists: it stays hidden all game.</summary>
    public const string UNLISTED_LAYER = "q1";

    public static void Register() => Templates.Register(BUNDLE, NAME, _ => Build());

    /// <summary>The centre of a layer's picture on the board (y down).</summary>
    public static Vector2 LayerPlace(string layer) => PartPlaces[layer[0]] + new Vector2(8f, 6f) * (layer[1] - '1');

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
        board.AddComponent<Image>().color = new Color(0.22f, 0.18f, 0.26f, 1f);
        var layers = Stretched("ObjParent", board);
        screen.objParent = layers;
        foreach (var layer in LayerNames.Append(UNLISTED_LAYER))
            FadingPicture(LAYER_PREFIX + layer, layers, LayerPlace(layer), new Vector2(LAYER_W, LAYER_H), $"puzzle-4-4-layer-{layer}");

        var end = Centred("EndAnime", board, new Vector2(330, 260), new Vector2(400, 400));
        end.AddComponent<Image>().sprite = ScreenParts.Picture(BUNDLE, "puzzle-4-4-glow");
        end.AddComponent<CanvasGroup>().alpha = 0f;
        screen.endAnime = end.AddComponent<ClipPlayer>().AddClip(new AnimationClip(Screen.END_ANIME_CLIP)
            .Alpha("", (0f, 0f), (0.5f, 1f), (1.5f, 0f))
            .Scale("", (0f, new Vector3(0.5f, 0.5f, 1f)), (1.5f, new Vector3(1.6f, 1.6f, 1f))));

        var parts = Stretched("Parts", board);
        var moving = Stretched("MoveLayer", board);
        var targets = Stretched("Targets", board);
        for (var n = 0; n < Steps.Length; n++)
        {
            var (source, trayPart, dest) = Steps[n];
            var target = Stretched("Target" + n, targets);
            var phaseTarget = new PhaseTarget();
            if (trayPart < 0) Area(PhaseTarget.SRC_TARGET_NAME, target, PartPlaces[source], new Vector2(LAYER_W, LAYER_H));
            else
            {
                var at = TrayPlaces[trayPart];
                var size = new Vector2(PART_SIZE, PART_SIZE);
                Area(PhaseTarget.SRC_TARGET_NAME, target, at, size);
                Area(PhaseTarget.DEST_TARGET_NAME, target, PartPlaces[dest], new Vector2(LAYER_W, LAYER_H));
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
