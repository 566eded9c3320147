/*
 * Builds the object tree of puzzle screen 5-6-a and registers it by bundle and name. When the
 * registered builder runs, Build lays a picture in a window, makes one object per row of the
 * Pieces table inside it, and adds the covers and the panel entries over and below it.
 * SearchSceneParts supplies the window's inner layers, which are passed on to the Screen along
 * with the rest. The Screen is attached to the root only at the end, after its fields are set, and
 * the root stays invisible with its gate shut until then.
 */
using System.Numerics;
using Engine;
using Game.Core.Effects;
using Game.Puzzles.Puzzle5_6_a;
using static Content.Puzzles.ScreenParts;
using Screen = Game.Puzzles.Puzzle5_6_a.Puzzle5_6_a;

namespace Content.Puzzles;

/// <summary>
/// Puzzle 5-6-a of the bundle "puzzle5_6_a": the dark picture in its window with the ten items and a few other
/// pieces, the black cover, the light over it, the end picture, and the panel of three entries below it.
/// </summary>
public static class Puzzle5_6_aTemplate
{
    public const string BUNDLE = "puzzle5_6_a";
    public const string NAME = "Puzzle5_6_a";
    public const string BG_PICTURE = "puzzle5_6_a-bg";
    public const string LIGHT_PICTURE = "puzzle5_6_a-light";
    public const string END_PICTURE = "puzzle5_6_a-end";
    public const int SORTING_ORDER = Puzzle1_2Template.SORTING_ORDER;
    public const int GATE_ORDER = Puzzle1_2Template.GATE_ORDER;
    public const int INPUT_ORDER = 10;
    public const int BUTTON_INPUT_ORDER = 11;
    public const int ITEM_SIZE = 80;
    public const int INFO_SIZE = 90;
    /// <summary>
    /// Lies outside the numbers that the other pieces use (0 to 9 for the items, 0, 1 and 4 for the
    /// rest), so the shelf shares its number with none of them.
    /// </summary>
    public const int NO_LIST = 99;

    /// <summary>The picture's window on the screen (y down).</summary>
    public static readonly Rect WindowRect = new(168, 40, 800, 440);

    /// <summary>The panel entries' top left corners on the screen (y down).</summary>
    public static readonly Vector2[] InfoPlaces = { new(353, 500), new(523, 500), new(693, 500) };

    /// <summary>The pieces in child order (the last on top): name, item number, kind, place in the window (y down) and size.</summary>
    public static readonly (string Name, int ObjID, ImageObj.ImageObjType Type, float X, float Y, float W, float H)[] Pieces =
    {
        ("Shelf", NO_LIST, ImageObj.ImageObjType.Obj, 0, 380, 800, 60),
        ("Item0", 0, ImageObj.ImageObjType.Item, 60, 60, ITEM_SIZE, ITEM_SIZE),
        ("Item1", 1, ImageObj.ImageObjType.Item, 200, 290, ITEM_SIZE, ITEM_SIZE),
        ("Item2", 2, ImageObj.ImageObjType.Item, 420, 120, ITEM_SIZE, ITEM_SIZE),
        ("Item3", 3, ImageObj.ImageObjType.Item, 600, 60, ITEM_SIZE, ITEM_SIZE),
        ("Item4", 4, ImageObj.ImageObjType.Item, 680, 290, ITEM_SIZE, ITEM_SIZE),
        ("Item5", 5, ImageObj.ImageObjType.Item, 320, 300, ITEM_SIZE, ITEM_SIZE),
        ("Item6", 6, ImageObj.ImageObjType.Item, 100, 190, ITEM_SIZE, ITEM_SIZE),
        ("Item7", 7, ImageObj.ImageObjType.Item, 520, 250, ITEM_SIZE, ITEM_SIZE),
        ("Item8", 8, ImageObj.ImageObjType.Item, 700, 160, ITEM_SIZE, ITEM_SIZE),
        ("Item9", 9, ImageObj.ImageObjType.Item, 380, 20, ITEM_SIZE, ITEM_SIZE),
        // Over item 0, but of the second list: in the first list a tap there finds the item beneath.
        ("Curtain", 4, ImageObj.ImageObjType.Obj, 40, 40, 120, 60),
        ("Clock", 0, ImageObj.ImageObjType.Obj, 250, 150, 70, 70),
        ("Corner", 1, ImageObj.ImageObjType.Rect, 20, 300, 60, 60),
    };

    public static string PiecePicture(string name) => "puzzle5_6_a-" + name.ToLowerInvariant();

    public static string InfoPicture(int n) => $"puzzle5_6_a-info{n}";

    public static string InfoCheckPicture(int n) => $"puzzle5_6_a-info{n}-check";

    public static void Register() => Templates.Register(BUNDLE, NAME, _ => Build());

    private static SceneObject Build()
    {
        var root = PuzzleRoot(NAME, SORTING_ORDER, GATE_ORDER);
        var screen = new Screen { inputOrder = INPUT_ORDER, inputTarget = root };
        // Ten, to match item numbers 0 to 9 in Pieces. Both lists grow together, with a null where
        // a picture fails to load, so entry n of each belongs to the same number.
        for (var n = 0; n < 10; n++)
        {
            screen.infoSprites.Add(Picture(BUNDLE, InfoPicture(n)));
            screen.infoCheckSprites.Add(Picture(BUNDLE, InfoCheckPicture(n)));
        }
        foreach (var se in new[] { Screen.SEType.S023, Screen.SEType.S030 })
            screen.seAudioClips.Add(Sound(BUNDLE, se.ToString()));

        Stretched("BG", root).AddComponent<Image>().color = new Color(0.06f, 0.05f, 0.08f, 0.96f);
        var frame = Stretched("Frame", Stretched("Window", Stretched("GameObject", root)));
        // A border of 8 on each side, which gives 816 by 456 at (160, 32). It ends at y 488, 12
        // units above the panel entries at 500.
        Box("PictureFrame", frame, WindowRect.x - 8, WindowRect.y - 8, WindowRect.width + 16, WindowRect.height + 16)
            .AddComponent<Image>().color = new Color(0.3f, 0.26f, 0.22f, 1f);

        var puzzle = Stretched("PuzzleParent", root);
        puzzle.AddComponent<CanvasGroup>();
        puzzle.AddComponent<TweenObject>();
        screen.puzzleParent = puzzle;
        var picture = Box("Picture", puzzle, WindowRect.x, WindowRect.y, WindowRect.width, WindowRect.height).AddComponent<Image>();
        // Set directly and not through FadingPicture, which would resize the object to the
        // picture's native size; this way it keeps the window's 800 by 440.
        picture.sprite = Picture(BUNDLE, BG_PICTURE);
        var window = SearchSceneParts.Window(puzzle, WindowRect);
        foreach (var p in Pieces)
        {
            // A Rect piece is an area without a picture, so nothing is loaded for it and no load
            // error is logged.
            var sprite = p.Type == ImageObj.ImageObjType.Rect ? null : Picture(BUNDLE, PiecePicture(p.Name));
            var obj = SearchSceneParts.Piece(window.ObjParent, p.Name, p.X, p.Y, p.W, p.H, sprite);
            // A number is unique only within its kind: item 0 and the clock both carry 0, item 4
            // and the curtain both carry 4. Telling pieces apart takes both fields.
            obj.AddComponent(new ImageObj { objID = p.ObjID, imageObjType = p.Type });
        }
        screen.objParent = window.ObjParent;
        screen.windowMask = window.WindowMask;
        screen.moveParent = window.MoveParent;
        screen.dispObjHitMarkParent = window.MarkParent;
        screen.dispObjHitMarkPrefab = SearchSceneParts.HitMarkPrefab;

        // Later siblings are drawn on top, so the black cover lies over the light, and the end
        // picture over both. All three fill the same window.
        screen.lightImage = Cover("LightImage", root, Picture(BUNDLE, LIGHT_PICTURE), Color.white);
        screen.blackImage = Cover("BlackImage", root, null, Color.black);
        screen.endImage = Cover("EndImage", root, Picture(BUNDLE, END_PICTURE), Color.white);
        // The entries share one object name, so their index in the list, left to right as in
        // InfoPlaces, is what tells them apart.
        foreach (var place in InfoPlaces) screen.infoImageObjs.Add(InfoEntry(root, place));

        var buttonGate = ButtonGate(root, GATE_ORDER);
        screen.buttonGate = buttonGate;
        // Close and help use the separate gate, so they can answer while the root's gate is shut.
        Button("CloseButton", frame, 1012, 29, 112, 48, "とじる", BUTTON_INPUT_ORDER, buttonGate, screen.OnButtonClick);
        Button("HelpButton", root, 1012, 89, 112, 48, "ヘルプ", BUTTON_INPUT_ORDER, buttonGate, screen.OnButtonClick);
        root.AddComponent(screen);
        return root;
    }

    /// <summary>A picture over the whole window with a group opacity and a tween receiver; a plain colour without a picture.</summary>
    private static SceneObject Cover(string name, SceneObject parent, Sprite? sprite, Color colour)
    {
        var obj = Box(name, parent, WindowRect.x, WindowRect.y, WindowRect.width, WindowRect.height);
        var image = obj.AddComponent<Image>();
        image.sprite = sprite;
        image.color = colour;
        obj.AddComponent<CanvasGroup>();
        obj.AddComponent<TweenObject>();
        return obj;
    }

    private static SceneObject InfoEntry(SceneObject parent, Vector2 place)
    {
        var obj = Box("InfoImage", parent, place.X, place.Y, INFO_SIZE, INFO_SIZE);
        obj.AddComponent<Image>().color = new Color(0.2f, 0.18f, 0.16f, 1f);
        obj.AddComponent<CanvasGroup>();
        obj.AddComponent<TweenObject>();
        // The check picture comes second and so lies over the normal one. Each has its own
        // CanvasGroup because the clips fade them separately, by name.
        foreach (var child in new[] { InfoImageObj.NORMAL_IMAGE_NAME, InfoImageObj.CHECK_IMAGE_NAME })
        {
            var picture = Box(child, obj, 0, 0, INFO_SIZE, INFO_SIZE);
            picture.AddComponent<Image>();
            picture.AddComponent<CanvasGroup>();
        }
        // The default clip writes both opacities although neither changes in it: the check clip
        // ends with the normal picture at 0.3 and the check picture at 1, and playing the default
        // clip again brings back 1 and 0.
        obj.AddComponent<ClipPlayer>()
            .AddClip(new AnimationClip(InfoImageObj.DEFAULT_CLIP, length: 0.2f)
                .Alpha(InfoImageObj.NORMAL_IMAGE_NAME, (0f, 1f), (0.2f, 1f))
                .Alpha(InfoImageObj.CHECK_IMAGE_NAME, (0f, 0f), (0.2f, 0f)))
            .AddClip(new AnimationClip(InfoImageObj.CHECK_CLIP, length: 0.3f)
                .Alpha(InfoImageObj.NORMAL_IMAGE_NAME, (0f, 1f), (0.3f, 0.3f))
                .Alpha(InfoImageObj.CHECK_IMAGE_NAME, (0f, 0f), (0.3f, 1f)));
        obj.AddComponent<InfoImageObj>();
        return obj;
    }
}
