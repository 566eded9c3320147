using System.Numerics;
using Engine;
using Game.Core.Effects;
using Game.Core.Input;
using Game.Core.State;
using static Content.Puzzles.ScreenParts;
using Screen = Game.Puzzles.Puzzle1_5.Puzzle1_5;

namespace Content.Puzzles;

/// <summary>
/// Puzzle 1-5 of the bundle "puzzle1_5": a framed play window over the story's stage (no backdrop, so that the stage
/// changes of its ending show), and the medals and lines on a second canvas of the whole screen whose line and medal
/// parents have the window's frame. The window shows that canvas through the camera "SubCamera", cut to its own
/// rectangle until the ending lets the medals fly out of it.
/// </summary>
public static class Puzzle1_5Template
{
    public const string BUNDLE = "puzzle1_5";
    public const string NAME = "Puzzle1_5";
    public const int SORTING_ORDER = Puzzle1_2Template.SORTING_ORDER;
    public const int GATE_ORDER = Puzzle1_2Template.GATE_ORDER;
    public const int INPUT_ORDER = 10;
    public const int BUTTON_INPUT_ORDER = 11;
    public const string MEDAL_PICTURE = "puzzle1-5-medal";
    public const float MEDAL_SIZE = 56f;
    public const float LINE_WIDTH = 6f;

    /// <summary>The play window on the screen (y down).</summary>
    public static readonly Rect Window = new(150, 30, 836, 460);

    public static void Register() => Templates.Register(BUNDLE, NAME, _ => Build());

    private static SceneObject Build()
    {
        var root = Root(NAME, SORTING_ORDER);
        root.AddComponent<CanvasGroup>().alpha = 0f;
        root.AddComponent(new GameInputTarget { inputOrder = GATE_ORDER, inputEnable = false });
        var screen = new Screen
        {
            inputOrder = INPUT_ORDER,
            inputTarget = root,
            subCanvasPrefab = SubCanvasPrefab,
            medalPrefab = MedalPrefab,
            linePrefab = LinePrefab,
        };
        foreach (var name in new[] { Screen.SEType.S029, Screen.SEType.S030, Screen.SEType.S019, Screen.SEType.S028 })
            screen.seAudioClips.Add(Sound(BUNDLE, name.ToString()));

        var frame = Stretched("Frame", Stretched("GameObject", root));
        frame.AddComponent<CanvasGroup>();
        frame.AddComponent<TweenObject>();
        Box("WindowBorder", frame, Window.x - 8, Window.y - 8, Window.width + 16, Window.height + 16)
            .AddComponent<Image>().color = new Color(0.75f, 0.6f, 0.3f, 1f);
        Box("WindowBack", frame, Window.x, Window.y, Window.width, Window.height)
            .AddComponent<Image>().color = new Color(0.06f, 0.05f, 0.12f, 0.92f);
        Button("CloseButton", frame, 1012, 29, 112, 48, "とじる", BUTTON_INPUT_ORDER, root, screen.OnButtonClick);
        Button("HelpButton", frame, 1012, 89, 112, 48, "ヘルプ", BUTTON_INPUT_ORDER, root, screen.OnButtonClick);
        screen.frameObj = frame;

        var mask = WindowBox("WindowMask", root);
        screen.mask = mask.AddComponent<RectMask>();
        screen.windowMask = mask.rect;
        var view = Box("SubCanvasView", mask, -Window.x, -Window.y, GlobalStates.VIRTUAL_SCREEN_WIDTH, GlobalStates.VIRTUAL_SCREEN_HEIGHT);
        view.AddComponent<Image>().texture = CanvasCamera.Find(Screen.SUB_CAMERA_NAME)?.targetTexture;
        view.AddComponent<CanvasGroup>().alpha = 0f;
        view.AddComponent<TweenObject>();
        screen.subCanvasView = view;

        root.AddComponent(screen);
        return root;
    }

    private static SceneObject WindowBox(string name, SceneObject parent) =>
        Box(name, parent, Window.x, Window.y, Window.width, Window.height);

    public static readonly Template SubCanvasPrefab = new("Puzzle1_5SubCanvas", _ =>
    {
        var root = new SceneObject("Puzzle1_5SubCanvas");
        root.rect.Stretch();
        root.AddComponent<SecondCanvas>();
        var game = Stretched("GameObject", root);
        WindowBox("LineParent", game);
        WindowBox("MedalParent", game);
        return root;
    });

    /// <summary>A medal, centred on its anchored position in the window's frame.</summary>
    public static readonly Template MedalPrefab = new("Medal", parent =>
    {
        var obj = new SceneObject("Medal", parent);
        obj.rect.SetAnchors(new Vector2(0f, 1f));
        obj.rect.sizeDelta = new Vector2(MEDAL_SIZE, MEDAL_SIZE);
        var image = obj.AddComponent<Image>();
        image.sprite = Picture(BUNDLE, MEDAL_PICTURE);
        obj.AddComponent<TweenObject>();
        return obj;
    });

    /// <summary>A line, pivoted at its centre, so that placed at the midpoint with the distance as its width it joins two medals.</summary>
    public static readonly Template LinePrefab = new("Line", parent =>
    {
        var obj = new SceneObject("Line", parent);
        obj.rect.SetAnchors(new Vector2(0f, 1f));
        obj.rect.sizeDelta = new Vector2(100f, LINE_WIDTH);
        obj.AddComponent<Image>().color = new Color(0.95f, 0.85f, 0.45f, 0.9f);
        return obj;
    });
}
