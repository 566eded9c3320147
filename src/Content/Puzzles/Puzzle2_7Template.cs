/*
 * Builds the scene tree of a hall screen where tapped icons are ticked off and a door serves as
 * the exit, and registers it as a template. Build creates the screen component first, so that
 * icons and buttons can bind to its handlers, hands it the window, exit zone, icon parent, hit
 * mark parent and bubble group as each is made, and adds it to the root last. Door and icon places
 * are measured from the window's top left, not the screen's. The ending light is driven by an
 * Animator on the root, which reaches the glow by its path of object names.
 */
using System.Numerics;
using Engine;
using Game.Core.Effects;
using Game.Puzzles.Puzzle2_7;
using Game.UI.Widgets;
using static Content.Puzzles.ScreenParts;
using Screen = Game.Puzzles.Puzzle2_7.Puzzle2_7;

namespace Content.Puzzles;

/// <summary>
/// Puzzle 2-7 of the bundle "puzzle2_7": a hall picture in a window with twelve icons, the door at its right as
/// the invisible exit zone "EndTarget" (off at the start), a tick on each icon once it has been tapped, the bubble group over the window with its four bubble
/// styles, the hit marker, and the screen's own end: the door's light swells and fades.
/// </summary>
public static class Puzzle2_7Template
{
    public const string BUNDLE = "puzzle2_7";
    public const string NAME = "Puzzle2_7";
    public const int SORTING_ORDER = SearchScreenFrame.SORTING_ORDER;
    public const int GATE_ORDER = SearchScreenFrame.GATE_ORDER;
    /// <summary>
    /// Input orders rise from the screen through icons and bubbles to the buttons, and all four use
    /// the root as their input target.
    /// </summary>
    public const int INPUT_ORDER = 10;
    public const int ICON_INPUT_ORDER = 11;
    public const int BUBBLE_INPUT_ORDER = 12;
    public const int BUTTON_INPUT_ORDER = 13;
    public const float ICON_SIZE = 60;
    public const string GLOW_NAME = "DoorGlow";
    public const string READ_MARK_NAME = "ReadMark";

    public static readonly Rect Window = SearchScreenFrame.Window;

    /// <summary>The exit zone in the window (y down): the door.</summary>
    public static readonly Rect Door = new(690, 120, 90, 250);

    /// <summary>The icons' places in the window (y down), by icon number.</summary>
    public static readonly (float X, float Y)[] Icons =
    {
        (60, 40), (200, 60), (360, 40), (520, 70), (80, 180), (250, 200),
        (420, 190), (580, 230), (60, 340), (220, 360), (390, 340), (560, 370),
    };

    /// <summary>The bubble styles' sizes.</summary>
    public static readonly (float W, float H)[] Bubbles = { (340, 110), (320, 120), (300, 110), (280, 130) };

    /// <summary>
    /// Registers the factory, not a finished tree; the argument it receives is ignored.
    /// </summary>
    public static void Register() => Templates.Register(BUNDLE, NAME, _ => Build());

    private static SceneObject Build()
    {
        var root = PuzzleRoot(NAME, SORTING_ORDER, GATE_ORDER);
        var screen = new Screen
        {
            inputOrder = INPUT_ORDER,
            inputTarget = root,
            dispObjHitMarkPrefab = SearchSceneParts.HitMarkPrefab,
            seAudioClips = SearchScreenFrame.Sounds<Screen.SEType>(BUNDLE),
        };
        Stretched("BG", root).AddComponent<Image>().color = new Color(0.08f, 0.07f, 0.06f, 0.94f);
        var frame = Stretched("Frame", Stretched("Window", Stretched("GameObject", root)));
        // Extends 6 units past the window on each side and is drawn before it, so only a 6-unit
        // border remains visible around the hall picture.
        Box("WindowFrame", frame, Window.x - 6, Window.y - 6, Window.width + 12, Window.height + 12)
            .AddComponent<Image>().color = new Color(0.55f, 0.4f, 0.22f, 1f);
        var window = Box("WindowMask", root, Window.x, Window.y, Window.width, Window.height);
        window.AddComponent<RectMask>();
        window.AddComponent<Image>().sprite = Picture(BUNDLE, "puzzle2-7-bg");
        screen.windowMask = window.rect;
        // The light reaches 20 units beyond the door on each side, giving x 670, y 100 and a size
        // of 130 by 290. It starts at opacity 0 and comes before the icons in child order, so it
        // shines behind them.
        var glow = Box(GLOW_NAME, window, Door.x - 20, Door.y - 20, Door.width + 40, Door.height + 40);
        glow.AddComponent<Image>().color = new Color(1f, 0.95f, 0.7f, 1f);
        glow.AddComponent<CanvasGroup>().alpha = 0f;
        var door = Box(Screen.END_TARGET_NAME, window, Door.x, Door.y, Door.width, Door.height);
        door.AddComponent<Image>();
        // The zone exists from the start but is disabled, so the screen keeps a reference through
        // which it can be enabled later.
        screen.endTarget = (EndTarget)door.AddComponent(new EndTarget { isEnable = false });

        // Fills the window from its origin, so the values in Icons can be used unchanged as places
        // inside this parent.
        var icons = Box("ObjParent", window, 0, 0, Window.width, Window.height);
        for (var i = 0; i < Icons.Length; i++)
        {
            // The index i picks the place, the object's name and the picture, so reordering Icons
            // also changes which picture stands where.
            var icon = Box("Icon" + i, icons, Icons[i].X, Icons[i].Y, ICON_SIZE, ICON_SIZE);
            var image = icon.AddComponent<Image>();
            image.sprite = Picture(BUNDLE, "puzzle2-7-icon" + i);
            icon.AddComponent<ImageObj>();
            var button = new CustomButton
            {
                inputOrder = ICON_INPUT_ORDER,
                inputTarget = root,
                targetGraphic = image,
                highlightedColor = new Color(1f, 0.95f, 0.75f, 1f),
                pressedColor = new Color(0.8f, 0.8f, 0.8f, 1f),
            };
            // Two handlers share this click: the screen's own, bound first, and the one below that
            // shows the tick. Neither depends on a result of the other, and tapping again leaves
            // the tick shown.
            button.OnClick.Bind(screen.OnImageObjClick);
            // An icon already heard shows a tick at its corner, so the player sees which are left.
            var read = Box(READ_MARK_NAME, icon, ICON_SIZE - 20, -6, 26, 26);
            read.AddComponent<Image>().sprite = Picture(BUNDLE, "puzzle2-7-read");
            read.SetActive(false);
            button.OnClick.Bind(o => o.Find(READ_MARK_NAME)?.SetActive(true));
            icon.AddComponent(button);
        }
        screen.objParent = icons;
        // Made after the icons, so hit marks draw over them, and still inside the window's mask,
        // so they are clipped at its edge.
        var marks = Box("HitMarkParent", window, 0, 0, Window.width, Window.height);
        screen.dispObjHitMarkParent = marks;

        // Covers the same area as the window but hangs from the root, so the window's mask does
        // not clip the bubbles. The group's single opacity hides them all at the start.
        var bubbles = Box("TextWindowGroup", root, Window.x, Window.y, Window.width, Window.height);
        bubbles.AddComponent<CanvasGroup>().alpha = 0f;
        bubbles.AddComponent<TweenObject>();
        var group = new TextWindowGroup { inputOrder = BUBBLE_INPUT_ORDER, inputTarget = root };
        for (var s = 0; s < Bubbles.Length; s++)
        {
            // Every style starts at the group's top left. The position in textWindows equals the
            // index in Bubbles and the picture number, so style 2 is 300 by 110 with picture 2.
            var bubble = Box("TextWindow" + s, bubbles, 0, 0, Bubbles[s].W, Bubbles[s].H);
            bubble.AddComponent<Image>().sprite = Picture(BUNDLE, "puzzle2-7-bubble" + s);
            var text = Label(bubble, "", 24, new Color(0.15f, 0.1f, 0.08f, 1f));
            // The label takes the name that TextWindow declares for its text; it starts empty.
            text.gameObject.name = TextWindow.TEXT_NAME;
            group.textWindows.Add((TextWindow)bubble.AddComponent(new TextWindow()));
        }
        bubbles.AddComponent(group);
        screen.textWindowGroup = group;

        Button("CloseButton", frame, 1012, 29, 112, 48, "とじる", BUTTON_INPUT_ORDER, root, screen.OnButtonClick);
        Button("HelpButton", root, 1012, 89, 112, 48, "ヘルプ", BUTTON_INPUT_ORDER, root, screen.OnButtonClick);
        // The path runs from the root, where the Animator sits, so renaming or moving WindowMask
        // or the glow means changing it too.
        var glowPath = "WindowMask/" + GLOW_NAME;
        // Idle holds the glow at 0. The end clip rises to 0.9 at 0.6 s and is back at 0 by 1.2 s,
        // so it starts and finishes at Idle's value and the light never jumps between the two.
        root.AddComponent<Animator>().controller = TriggerStates.Controller(new[]
        {
            new AnimationClip("Idle", length: 0.1f).Alpha(glowPath, (0f, 0f), (0.1f, 0f)),
            new AnimationClip(Screen.END_TRIGGER, length: 1.2f).Alpha(glowPath, (0f, 0f), (0.6f, 0.9f), (1.2f, 0f)),
        }, (Screen.END_TRIGGER, "Idle"));
        root.AddComponent(screen);
        return root;
    }
}
