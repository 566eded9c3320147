/*
 * Builds the object tree of puzzle screen 5-2 and registers it by bundle and name. Register only
 * hands over a builder; when that runs, Build makes an invisible root with its input gate shut,
 * fills a Screen with pictures, sounds, layers and prefabs, and attaches it to the root last, once
 * its fields are set. The three prefabs are not placed in the tree but passed to the Screen as
 * fields. Places are measured on a 1136 by 640 screen, with y down wherever Box is used.
 */
using System.Numerics;
using Engine;
using Game.Core.Effects;
using Game.Puzzles.Puzzle5_2;
using static Content.Puzzles.ScreenParts;
using Screen = Game.Puzzles.Puzzle5_2.Puzzle5_2;

namespace Content.Puzzles;

/// <summary>
/// Puzzle 5-2 of the bundle "puzzle5_2": the sliding background, the board (its markers, segments and marks on
/// parents laid out as the screen, so that a cell's corner is the same point in each), the two phase pictures, and
/// the help, close and reset buttons.
/// </summary>
public static class Puzzle5_2Template
{
    public const string BUNDLE = "puzzle5_2";
    public const string NAME = "Puzzle5_2";
    public const string BG_PICTURE = "puzzle5_2-bg";
    public const string BOARD_PICTURE = "puzzle5_2-board";
    public const int SORTING_ORDER = Puzzle1_2Template.SORTING_ORDER;
    public const int GATE_ORDER = Puzzle1_2Template.GATE_ORDER;
    public const int INPUT_ORDER = 10;
    public const int MARK_INPUT_ORDER = 11;
    public const int BUTTON_INPUT_ORDER = 12;

    /// <summary>How far the board's layer stands below the screen's top, so that the board's top edge shows whole.</summary>
    public const int BOARD_TOP = 84;
    /// <summary>
    /// The box is 1736 wide, so at -600 its right edge falls on 1136, the screen's right edge,
    /// which leaves 600 units to slide before its left edge reaches 0.
    /// </summary>
    public const float BG_START_X = -600f;
    public const int CELL = 65;

    public static string MarkPicture(int m) => $"puzzle5_2-mark{m}";

    public static string MarkMaskPicture(int m) => $"puzzle5_2-mark{m}-mask";

    public static string MarkShadowPicture(int m) => $"puzzle5_2-mark{m}-shadow";

    public static string PhaseEndPicture(int phase) => $"puzzle5_2-phaseend{phase}";

    /// <summary>Where each phase's end picture lies, right of the board; the last one still shows under the clear effect.</summary>
    public static readonly Rect PhaseEndRect = new(700, 150, 290, 290);

    public static void Register() => Templates.Register(BUNDLE, NAME, _ => Build());

    private static SceneObject Build()
    {
        var root = PuzzleRoot(NAME, SORTING_ORDER, GATE_ORDER);
        var screen = new Screen
        {
            inputOrder = INPUT_ORDER,
            inputTarget = root,
            markPrefab = MarkPrefab,
            startGoalMarkPrefab = StartGoalMarkPrefab,
            lineObjPrefab = LinePrefab,
        };
        // Max serves as the count, so marks must be numbered from 0 without gaps. The three lists
        // grow in step, and a picture that fails to load is still added as null, so entry m means
        // mark m in each.
        for (var m = 0; m < (int)Screen.Mark.Max; m++)
        {
            screen.markNormals.Add(Picture(BUNDLE, MarkPicture(m)));
            screen.markMasks.Add(Picture(BUNDLE, MarkMaskPicture(m)));
            screen.markShadows.Add(Picture(BUNDLE, MarkShadowPicture(m)));
        }
        foreach (var se in new[] { Screen.SEType.S029, Screen.SEType.S030 })
            screen.seAudioClips.Add(Sound(BUNDLE, se.ToString()));

        // FadingPicture resizes the object to the picture's native size, so the width and height
        // given here hold only if the picture is missing.
        screen.bgObj = FadingPicture(Box("BgObj", root, BG_START_X, 0, 1736, 640), Picture(BUNDLE, BG_PICTURE));
        var frame = Stretched("Frame", Stretched("Window", Stretched("GameObject", root)));
        var ban = Box("BanParent", root, 0, BOARD_TOP, 1136, 640);
        ban.AddComponent<CanvasGroup>();
        ban.AddComponent<TweenObject>();
        screen.banParent = ban;
        Box("BoardImage", ban, 197, 0, 475, 471).AddComponent<Image>().sprite = Picture(BUNDLE, BOARD_PICTURE);
        // Later siblings are drawn on top, so the lines cover the start and goal markers, and the
        // marks cover the lines.
        screen.startGoalMarkParent = Layer(ban, "StartGoalMarkParent");
        screen.lineParent = Layer(ban, "LineParent");
        screen.markParent = Layer(ban, "MarkParent");
        for (var phase = 0; phase < Screen.PHASE_MAX; phase++)
        {
            // Hidden until its phase is cleared.
            var graph = FadingPicture(Box("PhaseEndGraph" + phase, root, PhaseEndRect.x, PhaseEndRect.y, PhaseEndRect.width, PhaseEndRect.height), Picture(BUNDLE, PhaseEndPicture(phase)));
            // FadingPicture has just added the group, so it is there to be found. The phase
            // pictures share one place, and their opacity decides which is seen.
            graph.GetComponent<CanvasGroup>()!.alpha = 0f;
            screen.phaseEndGraphs.Add(graph);
        }

        var buttonGate = ButtonGate(root, GATE_ORDER);
        screen.buttonGate = buttonGate;
        Button("CloseButton", frame, 1012, 29, 112, 48, "とじる", BUTTON_INPUT_ORDER, buttonGate, screen.OnButtonClick);
        Button("HelpButton", root, 1012, 89, 112, 48, "ヘルプ", BUTTON_INPUT_ORDER, buttonGate, screen.OnButtonClick);
        // Reset hangs on the root's gate, not the button gate, so it goes dead when the screen
        // shuts its own input, while close and help can stay open.
        Button("ResetButton", root, 1012, 562, 112, 48, "リセット", BUTTON_INPUT_ORDER, root, screen.OnResetButtonClick);
        root.AddComponent(screen);
        return root;
    }

    /// <summary>A layer of the screen's size whose children are placed from its top left corner, y up.</summary>
    private static SceneObject Layer(SceneObject parent, string name) => Box(name, parent, 0, 0, 1136, 640);

    /// <summary>
    /// Anchored and pivoted at the top left like the layers, so that a cell's position is that of
    /// its corner; the position itself is not set here.
    /// </summary>
    private static SceneObject Cell(string name, SceneObject parent)
    {
        var obj = new SceneObject(name, parent);
        obj.rect.SetAnchors(new Vector2(0f, 1f));
        obj.rect.pivot = new Vector2(0f, 1f);
        obj.rect.sizeDelta = new Vector2(CELL, CELL);
        return obj;
    }

    public static readonly Template MarkPrefab = new("MarkObj", parent =>
    {
        var obj = Cell("MarkObj", parent!);
        obj.AddComponent<Image>();
        // The clips find this overlay by its name, so it must stay the one used in Look; its
        // CanvasGroup is what they fade.
        var additive = Stretched(MarkObj.ADDITIVE_IMAGE_NAME, obj);
        additive.AddComponent<Image>().additive = true;
        additive.AddComponent<CanvasGroup>().alpha = 0f;
        obj.AddComponent<ClipPlayer>()
            .AddClip(Look("Default", 0f))
            .AddClip(Look("Highlighted", 0.4f))
            .AddClip(Look("Pressed", 0.8f))
            .AddClip(Look("Disabled", 0f));
        obj.AddComponent(new MarkObj { inputOrder = MARK_INPUT_ORDER });
        return obj;
    });

    public static readonly Template StartGoalMarkPrefab = new("StartGoalMarkObj", parent =>
    {
        var obj = Cell("StartGoalMarkObj", parent!);
        obj.AddComponent<Image>();
        obj.AddComponent<StartGoalMarkObj>();
        return obj;
    });

    public static readonly Template LinePrefab = new("LineObj", parent =>
    {
        var obj = new SceneObject("LineObj", parent);
        obj.rect.SetAnchors(new Vector2(0f, 1f));
        obj.AddComponent<Image>().color = Color.clear;
        obj.AddComponent<TweenObject>();
        obj.AddComponent<LineObj>();
        return obj;
    });

    /// <summary>
    /// Both keys hold the same value, so each look is constant: "Pressed" is 0.8 at 0 s and still
    /// 0.8 at 0.1 s.
    /// </summary>
    private static AnimationClip Look(string name, float overlay) =>
        new AnimationClip(name, length: 0.1f).Alpha(MarkObj.ADDITIVE_IMAGE_NAME, (0f, overlay), (0.1f, overlay));
}
