using System.Numerics;
using Engine;
using Game.Core;
using Game.Core.Effects;
using Game.Core.Input;
using Game.Puzzles.Puzzle1_6;
using Game.UI.Widgets;
using static Content.Puzzles.ScreenParts;
using Screen = Game.Puzzles.Puzzle1_6.Puzzle1_6;

namespace Content.Puzzles;

/// <summary>
/// Puzzle 1-6 of the bundle "puzzle1_6": the hexagonal board on the left with its target markers and stones, the six
/// colour buttons with their counts on the right, undo and reset under them, and the letter that shows at the end.
/// The screen's own clips fade the board in at the start ("Start") and unfold the letter at the end ("End").
/// </summary>
public static class Puzzle1_6Template
{
    public const string BUNDLE = "puzzle1_6";
    public const string NAME = "Puzzle1_6";
    public const int SORTING_ORDER = Puzzle1_2Template.SORTING_ORDER;
    public const int GATE_ORDER = Puzzle1_2Template.GATE_ORDER;
    public const int INPUT_ORDER = 10;
    public const int BUTTON_INPUT_ORDER = 11;
    public const string BOARD_PICTURE = "puzzle1-6-board";
    public const string LETTER_PICTURE = "puzzle1-6-letter";
    public const float BUTTON_SCALE = 1.6f;

    /// <summary>The board's frame on the screen (y down): the cells' places are given inside it.</summary>
    public static readonly Rect Board = new(40, 60, 700, 480);

    /// <summary>The picture file of each colour's stone, by <see cref="Screen.StoneType"/>.</summary>
    public static readonly string[] StonePictures =
    {
        "puzzle1-6-stone-red", "puzzle1-6-stone-yellow", "puzzle1-6-stone-green",
        "puzzle1-6-stone-sky", "puzzle1-6-stone-blue", "puzzle1-6-stone-purple",
    };

    public static void Register() => Templates.Register(BUNDLE, NAME, _ => Build());

    private static SceneObject Build()
    {
        var root = Root(NAME, SORTING_ORDER);
        root.AddComponent<CanvasGroup>().alpha = 0f;
        root.AddComponent(new GameInputTarget { inputOrder = GATE_ORDER, inputEnable = false });
        var screen = new Screen { inputOrder = INPUT_ORDER, inputTarget = root, stonePrefab = StonePrefab };
        screen.seAudioClips.Add(Sound(BUNDLE, nameof(Screen.SEType.S029)));
        screen.seAudioClips.Add(Sound(BUNDLE, nameof(Screen.SEType.S030)));

        Stretched("BG", root).AddComponent<Image>().color = new Color(0.08f, 0.1f, 0.14f, 0.94f);
        var frame = Stretched("Frame", Stretched("GameObject", root));
        Button("CloseButton", frame, 1012, 29, 112, 48, "とじる", BUTTON_INPUT_ORDER, root, screen.OnButtonClick);
        Button("HelpButton", root, 1012, 89, 112, 48, "ヘルプ", BUTTON_INPUT_ORDER, root, screen.OnButtonClick);

        var board = BoardBox("Board", root);
        var boardImage = board.AddComponent<Image>();
        boardImage.sprite = Picture(BUNDLE, BOARD_PICTURE);
        board.AddComponent<CanvasGroup>();
        screen.stoneTargetParent = BoardBox("StoneTarget", board);
        screen.stoneParent = BoardBox("Stones", board);
        screen.stoneTargetParent.rect.anchoredPosition = Vector2.Zero;
        screen.stoneParent.rect.anchoredPosition = Vector2.Zero;

        var colours = Box("Colours", root, 0, 0, 1136, 640);
        for (var i = 0; i < StonePictures.Length; i++)
        {
            float x = 800 + i % 2 * 150, y = 150 + i / 2 * 100;
            screen.stoneButtons[i] = StoneButton(colours, i, x, y, root, screen.OnButtonClick);
            var count = Box("Count" + i, colours, x + 72, y, 60, 62);
            screen.stoneCountTexts[i] = Label(count, "0", 34, Color.white, TextAnchor.MiddleLeft);
        }
        screen.undoButton = Button(Screen.UNDO_BUTTON_NAME, root, 790, 470, 140, 56, "ひとつ戻す", BUTTON_INPUT_ORDER, root,
            screen.OnButtonClick).gameObject;
        screen.resetButton = Button(Screen.RESET_BUTTON_NAME, root, 950, 470, 140, 56, "やり直す", BUTTON_INPUT_ORDER, root,
            screen.OnButtonClick).gameObject;

        var letter = Box("Letter", root, 268, 110, 600, 420);
        var letterImage = letter.AddComponent<Image>();
        letterImage.sprite = Picture(BUNDLE, LETTER_PICTURE);
        letter.AddComponent<CanvasGroup>().alpha = 0f;
        screen.letter = letter;

        var player = root.AddComponent<ClipPlayer>();
        player.AddClip(new AnimationClip(Screen.START_CLIP, length: 1f)
            .Alpha("Board", (0f, 0f), (0.8f, 1f))
            .Scale("Board", (0f, new Vector3(0.94f, 0.94f, 1f)), (0.8f, Vector3.One)));
        player.AddClip(new AnimationClip(Screen.END_CLIP, length: 1.6f)
            .Alpha("Board", (0f, 1f), (0.6f, 0.25f))
            .Alpha("Letter", (0f, 0f), (0.8f, 1f))
            .Scale("Letter", (0f, new Vector3(0.3f, 0.3f, 1f)), (0.8f, Vector3.One)));
        screen.clipPlayer = player;
        root.AddComponent(screen);
        return root;
    }

    private static SceneObject BoardBox(string name, SceneObject parent) => Box(name, parent, Board.x, Board.y, Board.width, Board.height);

    /// <summary>A colour button: the stone's picture enlarged, dim until chosen, with its silhouette as a glow.</summary>
    private static SceneObject StoneButton(SceneObject parent, int colour, float x, float y, SceneObject gate, Action<SceneObject> onClick)
    {
        var obj = Box("StoneButton" + colour, parent, x, y, Screen.STONE_W, Screen.STONE_H);
        obj.rect.localScale = new Vector3(BUTTON_SCALE, BUTTON_SCALE, 1f);
        var sprite = Picture(BUNDLE, StonePictures[colour]);
        var image = obj.AddComponent<Image>();
        image.sprite = sprite;
        var glow = Box(Stone.ADDITIVE_NAME, obj, 0, 0, Screen.STONE_W, Screen.STONE_H);
        var glowImage = glow.AddComponent<Image>();
        glowImage.additive = true;
        if (sprite != null) glowImage.sprite = Tools.CreateMaskSprite(sprite);
        glow.AddComponent<CanvasGroup>().alpha = 0f;
        var button = new CheckedButton
        {
            inputOrder = BUTTON_INPUT_ORDER,
            inputTarget = gate,
            targetGraphic = image,
            normalColor = new Color(0.55f, 0.55f, 0.55f, 1f),
            highlightedColor = new Color(0.8f, 0.8f, 0.8f, 1f),
            pressedColor = new Color(0.7f, 0.7f, 0.7f, 1f),
            checkedColor = Color.white,
            checkedHighlightedColor = Color.white,
            checkedPressedColor = new Color(0.9f, 0.9f, 0.9f, 1f),
        };
        button.OnClick.Bind(onClick);
        obj.AddComponent(button);
        return obj;
    }

    private static readonly Vector3 LitScale = new(1.3f, 1.3f, 1f);

    /// <summary>A stone or target marker, centred on its place; hidden until it plays "Put" or "PutArea".</summary>
    public static readonly Template StonePrefab = new("Stone", parent =>
    {
        var obj = new SceneObject("Stone", parent);
        obj.rect.SetAnchors(new Vector2(0f, 1f));
        obj.rect.sizeDelta = new Vector2(Screen.STONE_W, Screen.STONE_H);
        obj.AddComponent<Image>();
        obj.AddComponent<CanvasGroup>().alpha = 0f;
        var glow = new SceneObject(Stone.ADDITIVE_NAME, obj);
        glow.rect.sizeDelta = new Vector2(Screen.STONE_W, Screen.STONE_H);
        glow.AddComponent<Image>().additive = true;
        glow.AddComponent<CanvasGroup>().alpha = 0f;
        var player = obj.AddComponent<ClipPlayer>();
        player.AddClip(new AnimationClip(Stone.PUT_CLIP, length: 0.4f)
            .Alpha("", (0f, 0f), (0.1f, 1f))
            .Scale("", (0f, new Vector3(1.4f, 1.4f, 1f)), (0.2f, Vector3.One))
            .Alpha(Stone.ADDITIVE_NAME, (0f, 0.9f), (0.4f, 0f))
            .Scale(Stone.ADDITIVE_NAME, (0f, Vector3.One), (0.4f, Vector3.One)));
        // A cell the chosen colour may take lights up: a halo of light wider than the hole over the colour's faint
        // tint, pulsing, so that it reads as a glowing cell and never as a dark stone already placed.
        player.AddClip(new AnimationClip(Stone.PUT_AREA_CLIP, loop: true, length: 1.2f)
            .Alpha("", (0f, 0.35f), (0.6f, 0.6f), (1.2f, 0.35f))
            .Scale("", (0f, Vector3.One), (1.2f, Vector3.One))
            .Alpha(Stone.ADDITIVE_NAME, (0f, 0.3f), (0.6f, 0.6f), (1.2f, 0.3f))
            .Scale(Stone.ADDITIVE_NAME, (0f, LitScale), (1.2f, LitScale)));
        player.AddClip(new AnimationClip(Stone.DEFAULT_CLIP, length: 0.1f)
            .Alpha("", (0f, 0f), (0.1f, 0f))
            .Scale("", (0f, Vector3.One), (0.1f, Vector3.One))
            .Alpha(Stone.ADDITIVE_NAME, (0f, 0f), (0.1f, 0f))
            .Scale(Stone.ADDITIVE_NAME, (0f, Vector3.One), (0.1f, Vector3.One)));
        obj.AddComponent<TweenObject>();
        obj.AddComponent<Stone>();
        return obj;
    });
}
