using System.Numerics;
using Engine;
using Game.Core.Effects;
using Game.Core.Input;
using Game.Core.State;
using Game.Puzzles.Puzzle1_2;
using static Content.Puzzles.ScreenParts;
using Screen = Game.Puzzles.Puzzle1_2.Puzzle1_2;

namespace Content.Puzzles;

/// <summary>
/// Puzzle 1-2 of the bundle "puzzle1_2": a framed picture window over the story, the word area below it, and the
/// help and close buttons. The pieces lie on a second canvas of the whole screen whose "GameObject/ObjParent" has
/// the window's frame, and the window shows that canvas through the camera "SubCamera" of the story scene; found
/// pieces fly in a layer of the same frame above the window.
/// </summary>
public static class Puzzle1_2Template
{
    public const string BUNDLE = "puzzle1_2";
    public const string NAME = "Puzzle1_2";
    // Over the dream overlay, under the message window that shows the help.
    public const int SORTING_ORDER = 15;
    // Over the story's layers, under the modal message window, which takes the input while it shows.
    public const int GATE_ORDER = GameInput.INPUTTARGET_ORDER_MODAL - 5;
    public const int INPUT_ORDER = 10;
    public const int BUTTON_INPUT_ORDER = 11;
    public const int WORD_FONT_SIZE = 30;

    /// <summary>The picture window on the screen (y down): the picture coordinates' origin lies at its top left.</summary>
    public static readonly Rect Window = new(140, 29, 856, 470);

    /// <summary>The word area under the window.</summary>
    public static readonly Rect WordArea = new(140, 515, 856, 100);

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
            imageObjPrefab = ImageObjPrefab,
            textObjPrefab = TextObjPrefab,
        };
        foreach (var data in Screen.objDatas) screen.objImages.Add(Picture(BUNDLE, data.file));
        screen.seAudioClips.Add(Sound(BUNDLE, nameof(Screen.SEType.S034)));

        Stretched("BG", root).AddComponent<Image>().color = new Color(0.1f, 0.08f, 0.06f, 0.94f);
        var frame = Stretched("Frame", Stretched("GameObject", root));
        Box("WindowFrame", frame, Window.x - 6, Window.y - 6, Window.width + 12, Window.height + 12)
            .AddComponent<Image>().color = new Color(0.55f, 0.4f, 0.22f, 1f);
        Box("WordFrame", frame, WordArea.x, WordArea.y, WordArea.width, WordArea.height)
            .AddComponent<Image>().color = new Color(0.93f, 0.89f, 0.8f, 1f);
        Button("CloseButton", frame, 1012, 29, 112, 48, "とじる", BUTTON_INPUT_ORDER, root, screen.OnButtonClick);
        Button("HelpButton", root, 1012, 89, 112, 48, "ヘルプ", BUTTON_INPUT_ORDER, root, screen.OnButtonClick);

        // The window shows the whole-screen texture of the piece layer, cut to its own rectangle.
        var mask = WindowBox("WindowMask", root);
        mask.AddComponent<RectMask>();
        var view = Box("View", mask, -Window.x, -Window.y, GlobalStates.VIRTUAL_SCREEN_WIDTH, GlobalStates.VIRTUAL_SCREEN_HEIGHT);
        view.AddComponent<Image>().texture = CanvasCamera.Find(Screen.SUB_CAMERA_NAME)?.targetTexture;
        screen.windowMask = mask.rect;
        screen.moveParent = WindowBox("MoveParent", root);
        screen.textParent = Box("TextParent", root, WordArea.x, WordArea.y, WordArea.width, WordArea.height);

        root.AddComponent(screen);
        return root;
    }

    private static SceneObject WindowBox(string name, SceneObject parent) =>
        Box(name, parent, Window.x, Window.y, Window.width, Window.height);

    public static readonly Template SubCanvasPrefab = new("Puzzle1_2SubCanvas", _ =>
    {
        var root = new SceneObject("Puzzle1_2SubCanvas");
        root.rect.Stretch();
        root.AddComponent<SecondCanvas>();
        var objParent = WindowBox("ObjParent", Stretched("GameObject", root));
        objParent.AddComponent<RectMask>();
        return root;
    });

    public static readonly Template ImageObjPrefab = new("ImageObj", parent =>
    {
        var obj = Box("ImageObj", parent!, 0, 0, 100, 100);
        obj.AddComponent<Image>();
        obj.AddComponent<CanvasGroup>();
        obj.AddComponent<TweenObject>();
        var additive = Box(ImageObj.ADDITIVE_NAME, obj, 0, 0, 100, 100);
        additive.AddComponent<Image>().additive = true;
        additive.AddComponent<CanvasGroup>().alpha = 0f;
        obj.AddComponent<Animator>().controller = BlinkController;
        obj.AddComponent<ImageObj>();
        return obj;
    });

    public static readonly Template TextObjPrefab = new("TextObj", parent =>
    {
        var obj = Box("TextObj", parent!, 0, 0, 100, 40);
        var text = obj.AddComponent<Text>();
        text.fontSize = WORD_FONT_SIZE;
        text.wrap = false;
        text.color = new Color(0.2f, 0.12f, 0.06f, 1f);
        obj.AddComponent<CanvasGroup>().alpha = 0f;
        obj.AddComponent<TweenObject>();
        obj.AddComponent<TextObj>();
        return obj;
    });

    /// <summary>Idle shows no silhouette; Blink pulses it; each trigger leads there from any state.</summary>
    private static AnimatorController BlinkController => new AnimatorController()
        .State(new AnimatorState(ImageObj.IDLE_TRIGGER,
            new AnimationClip(ImageObj.IDLE_TRIGGER, length: 0.1f).Alpha(ImageObj.ADDITIVE_NAME, (0f, 0f), (0.1f, 0f))))
        .State(new AnimatorState(ImageObj.BLINK_TRIGGER,
            new AnimationClip(ImageObj.BLINK_TRIGGER, loop: true).Alpha(ImageObj.ADDITIVE_NAME, (0f, 0.15f), (0.4f, 0.7f), (0.8f, 0.15f))))
        .Transition(new AnimatorTransition { To = ImageObj.BLINK_TRIGGER, Trigger = ImageObj.BLINK_TRIGGER })
        .Transition(new AnimatorTransition { To = ImageObj.IDLE_TRIGGER, Trigger = ImageObj.IDLE_TRIGGER });
}
