/*
 * Builds the scene tree of a tile puzzle: a backdrop, a framed board, two parents for the tiles, a
 * glow and the buttons. Build places no tiles itself; it gives the screen the tile prefab, the
 * list of tile pictures and both parents, and attaches the screen to the root once these are set.
 * EndGlow adds the frame of light and the root's animator, whose clips reach the glow through
 * GLOW_NAME.
 */
using System.Numerics;
using Engine;
using Game.Core.Effects;
using Game.UI.Widgets;
using static Content.Puzzles.ScreenParts;
using L = Content.Puzzles.Puzzle3_3Layout;
using Screen = Game.Puzzles.Puzzle3_3.Puzzle3_3;
using Tile = Game.Puzzles.Puzzle3_3.ImageObj;

namespace Content.Puzzles;

/// <summary>
/// Puzzle 3-3 of the bundle "puzzle3_3": the board with the eighteen tiles and, over it, the layer that a turning
/// tile is lifted into; the screen's end animation lights a frame around the solved picture.
/// </summary>
public static class Puzzle3_3Template
{
    public const string NAME = "Puzzle3_3";
    public const int SORTING_ORDER = Puzzle1_2Template.SORTING_ORDER;
    public const int GATE_ORDER = Puzzle1_2Template.GATE_ORDER;
    public const int INPUT_ORDER = 10;
    public const int TILE_INPUT_ORDER = 11;
    public const int BUTTON_INPUT_ORDER = 12;
    public const string GLOW_NAME = "SolvedGlow";

    public static void Register() => Templates.Register(L.BUNDLE, NAME, _ => Build());

    private static SceneObject Build()
    {
        var root = PuzzleRoot(NAME, SORTING_ORDER, GATE_ORDER);
        var screen = new Screen { inputOrder = INPUT_ORDER, inputTarget = root, imageObjPrefab = TilePrefab };
        // Added in number order, so that index i of the list is the picture of tile i.
        for (var i = 0; i < L.TILE_COUNT; i++) screen.imageObjImages.Add(Picture(L.BUNDLE, L.TilePicture(i)));
        screen.seAudioClips.Add(Sound(L.BUNDLE, nameof(Screen.SEType.S019)));

        Stretched("BG", root).AddComponent<Image>().color = new Color(0.1f, 0.09f, 0.08f, 0.94f);
        var frame = Stretched("Frame", Stretched("Window", Stretched("GameObject", root)));
        Box("BoardFrame", frame, L.BOARD_X - 8, L.BOARD_Y - 8, L.BOARD_W + 16, L.BOARD_H + 16)
            .AddComponent<Image>().color = new Color(0.45f, 0.32f, 0.2f, 1f);
        Button("CloseButton", frame, 1012, 29, 112, 48, "とじる", BUTTON_INPUT_ORDER, root, screen.OnButtonClick);
        Button("HelpButton", root, 1012, 89, 112, 48, "ヘルプ", BUTTON_INPUT_ORDER, root, screen.OnButtonClick);
        screen.objParent = Box("ObjParent", root, L.BOARD_X, L.BOARD_Y, L.BOARD_W, L.BOARD_H);
        // Has the same rectangle as ObjParent, so a tile's position means the same in either
        // parent. It is made later and therefore draws above the tiles that stay in ObjParent.
        screen.moveParent = Box("MoveParent", root, L.BOARD_X, L.BOARD_Y, L.BOARD_W, L.BOARD_H);
        EndGlow(root);
        root.AddComponent(screen);
        return root;
    }

    /// <summary>A light frame around the board that the trigger "End" flashes twice; the idle state keeps it hidden.</summary>
    public static void EndGlow(SceneObject root, float x = L.BOARD_X, float y = L.BOARD_Y, float w = L.BOARD_W, float h = L.BOARD_H)
    {
        // Goes 12 units past the board where the board's frame goes 8, so 4 units of glow show
        // outside that frame. With the default board this gives (128, 100) and 874 x 470.
        var glow = Box(GLOW_NAME, root, x - 12, y - 12, w + 24, h + 24);
        glow.AddComponent<Image>().color = new Color(1f, 0.95f, 0.7f, 0.35f);
        glow.AddComponent<CanvasGroup>().alpha = 0f;
        // Keys are pairs of seconds and alpha. "End" peaks at 0.3 and 0.9, dips to 0.2 between
        // them and finishes at 0.6, so its last key leaves the glow lit.
        root.AddComponent<Animator>().controller = TriggerStates.Controller(new[]
        {
            new AnimationClip("Default", loop: true, length: 1f).Alpha(GLOW_NAME, (0f, 0f), (1f, 0f)),
            new AnimationClip("End", length: 1.2f).Alpha(GLOW_NAME, (0f, 0f), (0.3f, 1f), (0.6f, 0.2f), (0.9f, 1f), (1.2f, 0.6f)),
        });
    }

    /// <summary>
    /// One prefab serves all eighteen tiles, so it sets no picture and no position. Anchors at (0,
    /// 1) tie a tile to its parent's top left corner, from which places on the board are counted.
    /// </summary>
    public static readonly Template TilePrefab = new("ImageObj", parent =>
    {
        var obj = new SceneObject("ImageObj", parent);
        obj.rect.SetAnchors(new Vector2(0f, 1f));
        obj.rect.sizeDelta = new Vector2(L.TILE_SIZE, L.TILE_SIZE);
        obj.AddComponent<Image>();
        obj.AddComponent(new CustomAnimationButton { inputOrder = TILE_INPUT_ORDER });
        obj.AddComponent<Tile>();
        obj.AddComponent<TweenObject>();
        return obj;
    });
}
