using System.Numerics;
using Engine;
using Game.Core.Effects;
using Game.Puzzles.Jigsaw;
using static Content.Puzzles.ScreenParts;
using L = Content.Puzzles.Puzzle3_6Layout;

namespace Content.Puzzles;

/// <summary>
/// The jigsaws 3-6-1, 3-6-2 and 3-6-3, each in the bundle of its lower-cased name: the screen's own background over
/// the story, a dim frame around the pieces' area with the finished picture faint in it, the pieces' parent at the
/// area's corner (scattered over and dragged in), the empty parent of the fixed pieces at the same place, and the
/// help and close buttons, the help button over the pieces.
/// </summary>
public static class Puzzle3_6Template
{
    public const int SORTING_ORDER = Puzzle1_2Template.SORTING_ORDER;
    public const int GATE_ORDER = Puzzle1_2Template.GATE_ORDER;
    public const int INPUT_ORDER = 10;
    public const int PIECE_INPUT_ORDER = 11;
    public const int BUTTON_INPUT_ORDER = 12;

    public static void Register()
    {
        Register<Game.Puzzles.Puzzle3_6_1.Puzzle3_6_1, Game.Puzzles.Puzzle3_6_1.Puzzle3_6_1.Mode, Game.Puzzles.Puzzle3_6_1.ImageObj>(1);
        Register<Game.Puzzles.Puzzle3_6_2.Puzzle3_6_2, Game.Puzzles.Puzzle3_6_2.Puzzle3_6_2.Mode, Game.Puzzles.Puzzle3_6_2.ImageObj>(2);
        Register<Game.Puzzles.Puzzle3_6_3.Puzzle3_6_3, Game.Puzzles.Puzzle3_6_3.Puzzle3_6_3.Mode, Game.Puzzles.Puzzle3_6_3.ImageObj>(3);
    }

    private static void Register<TScreen, TMode, TPiece>(int member)
        where TScreen : JigsawScreen<TMode>, new()
        where TMode : struct, Enum
        where TPiece : JigsawPiece, new()
    {
        var prefab = PiecePrefab<TPiece>();
        Templates.Register(L.Bundle(member), typeof(TScreen).Name, _ => Build<TScreen, TMode>(member, prefab));
    }

    private static SceneObject Build<TScreen, TMode>(int member, Template prefab)
        where TScreen : JigsawScreen<TMode>, new()
        where TMode : struct, Enum
    {
        var bundle = L.Bundle(member);
        var root = PuzzleRoot(typeof(TScreen).Name, SORTING_ORDER, GATE_ORDER);
        var screen = new TScreen { inputOrder = INPUT_ORDER, inputTarget = root, imageObjPrefab = prefab };
        for (var i = 0; i < L.Cuts[member - 1].Length; i++) screen.imageObjImages.Add(Picture(bundle, L.PiecePicture(member, i)));
        foreach (var se in new[] { JigsawScreen<TMode>.SEType.S029, JigsawScreen<TMode>.SEType.S053, JigsawScreen<TMode>.SEType.S030 })
            screen.seAudioClips.Add(Sound(bundle, se.ToString()));

        var bg = Stretched("BG", root);
        bg.AddComponent<Image>().color = new Color(0.16f, 0.13f, 0.1f, 1f);
        screen.bgObj = bg;
        var frame = Stretched("Frame", Stretched("Window", Stretched("GameObject", root)));
        var (x, y) = L.AreaAt(member);
        Box("AreaFrame", frame, x - 6, y - 6, L.AREA_W + 12, L.AREA_H + 12)
            .AddComponent<Image>().color = new Color(0.45f, 0.32f, 0.2f, 1f);
        var area = Box("Area", frame, x, y, L.AREA_W, L.AREA_H);
        area.AddComponent<Image>().color = new Color(0.24f, 0.2f, 0.16f, 1f);
        // The finished picture, faint, shows where each piece belongs.
        Stretched("Guide", area).AddComponent<Image>().sprite = Picture(bundle, L.GuidePicture(member));
        Button("CloseButton", frame, 1012, 29, 112, 48, "とじる", BUTTON_INPUT_ORDER, root, screen.OnButtonClick);
        screen.answerParent = Box("AnswerParent", root, x, y, L.AREA_W, L.AREA_H);
        var (w, h) = L.ScatterSize(member);
        screen.objParent = Box("ObjParent", root, x, y, w, h);
        // Over the pieces, so that no scattered piece hides it.
        Button("HelpButton", root, 1012, 89, 112, 48, "ヘルプ", BUTTON_INPUT_ORDER, root, screen.OnButtonClick);
        root.AddComponent(screen);
        return root;
    }

    /// <summary>A piece: its picture, the white silhouette over it for the "Flash" clip, and the button's looks.</summary>
    private static Template PiecePrefab<TPiece>() where TPiece : JigsawPiece, new() => new("ImageObj", parent =>
    {
        var obj = new SceneObject("ImageObj", parent);
        obj.rect.SetAnchors(new Vector2(0f, 1f));
        obj.AddComponent<Image>();
        var additive = Stretched(JigsawPiece.ADDITIVE_IMAGE_NAME, obj);
        additive.AddComponent<Image>().additive = true;
        additive.AddComponent<CanvasGroup>().alpha = 0f;
        obj.AddComponent<ClipPlayer>()
            .AddClip(new AnimationClip(JigsawPiece.FLASH_CLIP, length: 0.5f)
                .Alpha(JigsawPiece.ADDITIVE_IMAGE_NAME, (0f, 0f), (0.15f, 0.9f), (0.5f, 0f)))
            .AddClip(new AnimationClip("Default", length: 0.1f).Alpha(JigsawPiece.ADDITIVE_IMAGE_NAME, (0f, 0f), (0.1f, 0f)))
            .AddClip(new AnimationClip("Pressed", length: 0.1f).Alpha(JigsawPiece.ADDITIVE_IMAGE_NAME, (0f, 0.25f), (0.1f, 0.25f)));
        obj.AddComponent<TweenObject>();
        obj.AddComponent(new TPiece { inputOrder = PIECE_INPUT_ORDER });
        return obj;
    });
}
