/*
 * Builds the object tree of puzzle screen 5-7 and registers it by bundle and name. When the
 * registered builder runs, Build stacks four boxes of the same place and size (board, pieces,
 * markers, moving piece), so that one set of coordinates serves them all. The markers are made
 * here from the Screen's own table of spots, while the pieces are left to PiecePrefab, which the
 * Screen receives as a field. Clicks on markers and buttons go to the Screen's handlers, and the
 * Screen is attached to the root last.
 */
using System.Numerics;
using Engine;
using Game.Core.Effects;
using Game.Puzzles.Puzzle5_7;
using static Content.Puzzles.ScreenParts;
using Screen = Game.Puzzles.Puzzle5_7.Puzzle5_7;

namespace Content.Puzzles;

/// <summary>
/// Puzzle 5-7 of the bundle "puzzle5_7": the board picture, the pieces' parent, the nine markers on their spots and
/// the layer a jumping piece travels in (all laid out alike, anchored at the table point (135, 29)), the end
/// picture, and the help, close and reset buttons, gated by the screen like the pieces.
/// </summary>
public static class Puzzle5_7Template
{
    public const string BUNDLE = "puzzle5_7";
    public const string NAME = "Puzzle5_7";
    public const string BOARD_PICTURE = "puzzle5_7-board";
    public const string PIECE_PICTURE = "puzzle5_7-piece";
    public const string MARKER_PICTURE = "puzzle5_7-marker";
    public const string END_PICTURE = "puzzle5_7-end";
    public const string SELECT_NAME = "SelectImage";
    public const int SORTING_ORDER = Puzzle1_2Template.SORTING_ORDER;
    public const int GATE_ORDER = Puzzle1_2Template.GATE_ORDER;
    /// <summary>
    /// The orders rise so that the markers are above the screen's own input, the pieces above the
    /// markers, and the buttons above them all.
    /// </summary>
    public const int INPUT_ORDER = 10;
    public const int MARKER_INPUT_ORDER = 11;
    public const int PIECE_INPUT_ORDER = 12;
    public const int BUTTON_INPUT_ORDER = 13;
    public const int PIECE_SIZE = 90;

    /// <summary>The pieces' parent on the screen (y down): its top left corner is the table point (135, 29).</summary>
    public static readonly Rect Board = new(150, 70, 800, 480);

    public static void Register() => Templates.Register(BUNDLE, NAME, _ => Build());

    private static SceneObject Build()
    {
        var root = PuzzleRoot(NAME, SORTING_ORDER, GATE_ORDER);
        var screen = new Screen { inputOrder = INPUT_ORDER, inputTarget = root, imageObjPrefab = PiecePrefab };
        foreach (var se in new[] { Screen.SEType.S026, Screen.SEType.S029, Screen.SEType.S030 })
            screen.seAudioClips.Add(Sound(BUNDLE, se.ToString()));

        Stretched("BG", root).AddComponent<Image>().color = new Color(0.1f, 0.1f, 0.12f, 0.94f);
        var frame = Stretched("Frame", Stretched("Window", Stretched("GameObject", root)));
        screen.puzzleBase = FadingPicture(BoardBox("PuzzleBase", root), Picture(BUNDLE, BOARD_PICTURE));
        screen.imageObjParent = BoardBox("ImageObjParent", root);
        var markers = BoardBox("MoveTargetParent", root);
        var markerSprite = Picture(BUNDLE, MARKER_PICTURE);
        foreach (var spot in Screen.imageObjDataList)
        {
            var p = spot.position;
            // The table has y up, while Box takes y down and negates it, so the two signs cancel:
            // a spot at (200, -100) is passed as (200, 100) and ends at anchoredPosition (200,
            // -100).
            var marker = Box("MoveTarget", markers, p.X, -p.Y, PIECE_SIZE, PIECE_SIZE);
            marker.AddComponent<Image>().sprite = markerSprite;
            marker.AddComponent<CanvasGroup>();
            marker.AddComponent<TweenObject>();
            var button = new MoveTargetObj { inputOrder = MARKER_INPUT_ORDER, inputTarget = root };
            button.OnClick.Bind(screen.OnMoveTargetObjClick);
            marker.AddComponent(button);
        }
        screen.moveTargetParent = markers;
        // Made after the pieces' and markers' parents, so that a piece travelling here is drawn
        // over both. Having their corner too, it lets a piece change parent without its position
        // changing meaning.
        screen.moveParent = BoardBox("MoveParent", root);
        screen.endImage = FadingPicture(Box("EndImage", root, 268, 170, 600, 300), Picture(BUNDLE, END_PICTURE));

        // All three buttons hang on the root's gate, so shutting it stops them together with the
        // markers.
        Button("CloseButton", frame, 1012, 29, 112, 48, "とじる", BUTTON_INPUT_ORDER, root, screen.OnButtonClick);
        Button("HelpButton", root, 1012, 89, 112, 48, "ヘルプ", BUTTON_INPUT_ORDER, root, screen.OnButtonClick);
        Button("ResetButton", root, 1012, 562, 112, 48, "リセット", BUTTON_INPUT_ORDER, root, screen.OnButtonClick);
        root.AddComponent(screen);
        return root;
    }

    private static SceneObject BoardBox(string name, SceneObject parent) => Box(name, parent, Board.x, Board.y, Board.width, Board.height);

    /// <summary>A piece pivoted at its top left corner, so that the table places its corner; selected, a ring lights around it.</summary>
    public static readonly Template PiecePrefab = new("ImageObj", parent =>
    {
        // The pictures are loaded each time a piece is built, not when the class is initialised.
        var obj = Box("ImageObj", parent!, 0, 0, PIECE_SIZE, PIECE_SIZE);
        obj.AddComponent<Image>().sprite = Picture(BUNDLE, PIECE_PICTURE);
        obj.AddComponent<CanvasGroup>();
        var ring = Stretched(SELECT_NAME, obj);
        ring.AddComponent<Image>().sprite = Picture(BUNDLE, MARKER_PICTURE);
        ring.AddComponent<CanvasGroup>().alpha = 0f;
        // The three checked looks hold the ring at 1, so a selected piece keeps it in full while
        // highlighted or pressed. In the erase clip, "" is the piece itself, which fades through
        // its own CanvasGroup while growing from 90 to 126 units.
        obj.AddComponent<ClipPlayer>()
            .AddClip(Look("Default", 0f))
            .AddClip(Look("Highlighted", 0.3f))
            .AddClip(Look("Pressed", 0.5f))
            .AddClip(Look("Checked", 1f))
            .AddClip(Look("CheckedHighlighted", 1f))
            .AddClip(Look("CheckedPressed", 1f))
            .AddClip(new AnimationClip(ImageObj.ERASE_CLIP, length: 0.5f)
                .Alpha("", (0f, 1f), (0.5f, 0f))
                .Scale("", (0f, Vector3.One), (0.5f, new Vector3(1.4f, 1.4f, 1f))));
        obj.AddComponent<TweenObject>();
        obj.AddComponent(new ImageObj { inputOrder = PIECE_INPUT_ORDER });
        return obj;
    });

    /// <summary>
    /// Two equal keys hold the ring's opacity steady for the whole clip.
    /// </summary>
    private static AnimationClip Look(string name, float ring) =>
        new AnimationClip(name, length: 0.1f).Alpha(SELECT_NAME, (0f, ring), (0.1f, ring));
}
