using System.Numerics;
using Engine;
using Game.Core.Effects;
using Game.UI.Widgets;
using static Content.Puzzles.ScreenParts;
using L = Content.Puzzles.Puzzle3_9Layout;
using Piece = Game.Puzzles.Puzzle3_9.ImageObj;
using Screen = Game.Puzzles.Puzzle3_9.Puzzle3_9;

namespace Content.Puzzles;

/// <summary>
/// Puzzle 3-9 of the bundle "puzzle3_9": the 6 x 6 board of pieces on a panel with the thread's spool and needle at
/// its sides, the help and close buttons, and the screen's end animation, which lights a frame around the board.
/// </summary>
public static class Puzzle3_9Template
{
    public const string NAME = "Puzzle3_9";
    public const int SORTING_ORDER = Puzzle1_2Template.SORTING_ORDER;
    public const int GATE_ORDER = Puzzle1_2Template.GATE_ORDER;
    public const int INPUT_ORDER = 10;
    public const int PIECE_INPUT_ORDER = 11;
    public const int BUTTON_INPUT_ORDER = 12;

    /// <summary>The panel under the pieces, in the board (y down).</summary>
    public static readonly Rect Panel = new(136, 18, 516, 446);

    public static void Register() => Templates.Register(L.BUNDLE, NAME, _ => Build());

    private static SceneObject Build()
    {
        var root = PuzzleRoot(NAME, SORTING_ORDER, GATE_ORDER);
        var screen = new Screen { inputOrder = INPUT_ORDER, inputTarget = root, imageObjPrefab = PiecePrefab };
        for (var i = 0; i < L.KIND_COUNT; i++) screen.imageObjImages.Add(Picture(L.BUNDLE, L.KindPicture(i)));
        foreach (var se in new[] { Screen.SEType.S053, Screen.SEType.S049 }) screen.seAudioClips.Add(Sound(L.BUNDLE, se.ToString()));

        Stretched("BG", root).AddComponent<Image>().color = new Color(0.1f, 0.09f, 0.08f, 0.94f);
        var frame = Stretched("Frame", Stretched("Window", Stretched("GameObject", root)));
        Box("Panel", frame, L.BOARD_X + Panel.x, L.BOARD_Y + Panel.y, Panel.width, Panel.height)
            .AddComponent<Image>().color = new Color(0.3f, 0.24f, 0.18f, 1f);
        Box("Spool", frame, L.BOARD_X + L.SPOOL_X - L.END_W, L.BOARD_Y + L.SPOOL_Y - L.END_H / 2f, L.END_W, L.END_H)
            .AddComponent<Image>().sprite = Picture(L.BUNDLE, L.SPOOL_PICTURE);
        Box("Needle", frame, L.BOARD_X + L.NEEDLE_X, L.BOARD_Y + L.NEEDLE_Y - L.END_H / 2f, L.END_W, L.END_H)
            .AddComponent<Image>().sprite = Picture(L.BUNDLE, L.NEEDLE_PICTURE);
        Button("CloseButton", frame, 1012, 29, 112, 48, "とじる", BUTTON_INPUT_ORDER, root, screen.OnButtonClick);
        Button("HelpButton", root, 1012, 89, 112, 48, "ヘルプ", BUTTON_INPUT_ORDER, root, screen.OnButtonClick);
        screen.objParent = Box("ObjParent", root, L.BOARD_X, L.BOARD_Y, L.BOARD_W, L.BOARD_H);
        Puzzle3_3Template.EndGlow(root, L.BOARD_X + Panel.x, L.BOARD_Y + Panel.y, Panel.width, Panel.height);
        root.AddComponent(screen);
        return root;
    }

    public static readonly Template PiecePrefab = new("ImageObj", parent =>
    {
        var obj = new SceneObject("ImageObj", parent);
        obj.rect.SetAnchors(new Vector2(0f, 1f));
        obj.rect.sizeDelta = new Vector2(L.PIECE_SIZE, L.PIECE_SIZE);
        // The button's own face; the two pieces that never turn show their nails instead of a dimmed face.
        obj.AddComponent<Image>().color = new Color(0.42f, 0.34f, 0.26f, 1f);
        // The thread is drawn past the piece's square and cut by it, so that it ends at an edge's middle or a corner.
        obj.AddComponent<RectMask>();
        var picture = new SceneObject(Piece.IMAGE_NAME, obj);
        picture.AddComponent<Image>();
        picture.AddComponent<TweenObject>();
        obj.AddComponent<ClipPlayer>()
            .AddClip(new AnimationClip("Default", length: 0.1f).Alpha(Piece.IMAGE_NAME, (0f, 1f), (0.1f, 1f)))
            .AddClip(new AnimationClip("Pressed", length: 0.1f).Alpha(Piece.IMAGE_NAME, (0f, 0.7f), (0.1f, 0.7f)))
            .AddClip(new AnimationClip("Disabled", length: 0.1f).Alpha(Piece.IMAGE_NAME, (0f, 1f), (0.1f, 1f)));
        obj.AddComponent(new CustomAnimationButton { inputOrder = PIECE_INPUT_ORDER });
        obj.AddComponent<Piece>();
        return obj;
    });
}
