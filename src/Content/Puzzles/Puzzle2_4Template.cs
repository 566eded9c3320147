using System.Numerics;
using Engine;
using Game.Core.Effects;
using Game.Puzzles.Puzzle2_4;
using static Content.Puzzles.ScreenParts;
using Screen = Game.Puzzles.Puzzle2_4.Puzzle2_4;

namespace Content.Puzzles;

/// <summary>
/// Puzzle 2-4 of the bundle "puzzle2_4": the board of 11 x 9 cells with its walls and the exit at the left of row
/// 4, the bars' layer over it (masked, so the long bar slides out of sight past the exit), the reset, help and
/// close buttons. Bars are pivoted at their top left: cell (cx, cy) lies 44 units a step from (187, -42).
/// </summary>
public static class Puzzle2_4Template
{
    public const string BUNDLE = "puzzle2_4";
    public const string NAME = "Puzzle2_4";
    public const int SORTING_ORDER = SearchScreenFrame.SORTING_ORDER;
    public const int GATE_ORDER = SearchScreenFrame.GATE_ORDER;
    public const int INPUT_ORDER = 10;
    public const int BAR_INPUT_ORDER = 11;
    public const int BUTTON_INPUT_ORDER = 12;

    /// <summary>The bars' layer on the screen (y down); its top left is the origin of the bars' places.</summary>
    public static readonly Rect BarLayer = new(160, 100, 700, 460);

    public static string BarPicture(BarType type) => "puzzle2-4-bar-" + type.ToString().ToLowerInvariant();

    public static void Register() => Templates.Register(BUNDLE, NAME, _ => Build());

    private static SceneObject Build()
    {
        var root = PuzzleRoot(NAME, SORTING_ORDER, GATE_ORDER);
        var screen = new Screen
        {
            inputOrder = INPUT_ORDER,
            inputTarget = root,
            barObjPrefab = BarObjPrefab,
            seAudioClips = SearchScreenFrame.Sounds<Screen.SEType>(BUNDLE),
        };
        foreach (var type in Enum.GetValues<BarType>())
        {
            screen.barImages.Add(Picture(BUNDLE, BarPicture(type)));
            screen.barMaskImages.Add(Picture(BUNDLE, BarPicture(type) + "-mask"));
        }
        Stretched("BG", root).AddComponent<Image>().color = new Color(0.08f, 0.07f, 0.06f, 0.94f);
        var frame = Stretched("Frame", Stretched("GameObject", root));
        Box("Board", frame, BarLayer.x + Screen.BLOCK_H_X - 12, BarLayer.y - Screen.BLOCK_H_Y - 12, 484 + 24, 396 + 24)
            .AddComponent<Image>().sprite = Picture(BUNDLE, "puzzle2-4-board");
        var bars = Box("BarObjParent", root, BarLayer.x, BarLayer.y, BarLayer.width, BarLayer.height);
        bars.AddComponent<RectMask>();
        screen.barObjParent = bars;
        Button("ResetButton", root, 1012, 522, 112, 48, "リセット", BUTTON_INPUT_ORDER, root, screen.OnResetButtonClick);
        Button("CloseButton", frame, 1012, 29, 112, 48, "とじる", BUTTON_INPUT_ORDER, root, screen.OnButtonClick);
        Button("HelpButton", root, 1012, 89, 112, 48, "ヘルプ", BUTTON_INPUT_ORDER, root, screen.OnButtonClick);
        root.AddComponent(screen);
        return root;
    }

    /// <summary>A bar: its picture, the overlay that brightens it while held, and its tween receiver.</summary>
    public static readonly Template BarObjPrefab = new("BarObj", parent =>
    {
        var obj = new SceneObject("BarObj", parent);
        obj.rect.SetAnchors(new Vector2(0f, 1f));
        obj.rect.pivot = new Vector2(0f, 1f);
        obj.rect.sizeDelta = new Vector2(44, 44);
        obj.AddComponent<Image>();
        var additive = new SceneObject(BarObj.ADDITIVE_IMAGE_NAME, obj);
        additive.rect.SetAnchors(new Vector2(0f, 1f));
        additive.rect.pivot = new Vector2(0f, 1f);
        additive.AddComponent<Image>().additive = true;
        additive.AddComponent<CanvasGroup>().alpha = 0f;
        obj.AddComponent<TweenObject>();
        obj.AddComponent<ClipPlayer>()
            .AddClip(Look("Default", 0f)).AddClip(Look("Highlighted", 0.25f)).AddClip(Look("Pressed", 0.5f)).AddClip(Look("Disabled", 0f));
        obj.AddComponent(new BarObj { inputOrder = BAR_INPUT_ORDER });
        return obj;
    });

    private static AnimationClip Look(string name, float overlay) =>
        new AnimationClip(name, length: 0.1f).Alpha(BarObj.ADDITIVE_IMAGE_NAME, (0f, overlay), (0.1f, overlay));
}
