using System.Numerics;
using Engine;
using Game.Core.Effects;
using Game.Puzzles.Puzzle4_1;
using Game.UI.Widgets;
using static Content.Puzzles.ScreenParts;
using Screen = Game.Puzzles.Puzzle4_1.Puzzle4_1;

namespace Content.Puzzles;

/// <summary>
/// Puzzle 4-1 of the bundle "puzzle4_1": the track on a board whose top left corner is the rails' origin, the train
/// layer under the tunnels' roofs and the one over them (both of the board's placement), the open-switch pictures and
/// the exit tracks over the track, four trains with twelve facings each, and the switch, reset, help and close
/// buttons. Every train starts on a loop other than its own; the switches start shut, their pictures transparent.
/// </summary>
public static class Puzzle4_1Template
{
    public const string BUNDLE = "puzzle4_1";
    public const string NAME = "Puzzle4_1";
    public const int SORTING_ORDER = Puzzle1_2Template.SORTING_ORDER;
    public const int GATE_ORDER = Puzzle1_2Template.GATE_ORDER;
    public const int INPUT_ORDER = 10;
    public const int BUTTON_INPUT_ORDER = 12;
    public const float TRAIN_W = 26f;
    public const float TRAIN_H = 40f;

    /// <summary>An open switch's colour: its button, and its mark over the train it will take.</summary>
    private static readonly Color OpenColour = new(0.95f, 0.75f, 0.2f, 1f);

    /// <summary>The board on the screen (y down); the rails' coordinates are given from its top left corner.</summary>
    public static readonly Rect Board = new(120, 70, 870, 500);

    /// <summary>The trains' starting rails by colour: blue on the red loop, yellow on green, green on yellow, red on blue.</summary>
    public static readonly int[] StartRails = { 42, 28, 20, 12 };

    /// <summary>The switch buttons A, B and C on the board (y down), each beside its branch points.</summary>
    public static readonly Vector2[] SwitchPlaces = { new(790, 250), new(300, 330), new(205, 160) };

    public static void Register() => Templates.Register(BUNDLE, NAME, _ => Build());

    private static SceneObject Build()
    {
        var root = PuzzleRoot(NAME, SORTING_ORDER, GATE_ORDER);
        var screen = new Screen { inputOrder = INPUT_ORDER, inputTarget = root };
        screen.seAudioClips.Add(Sound(BUNDLE, nameof(Screen.SEType.S030)));

        Stretched("BG", root).AddComponent<Image>().color = new Color(0.1f, 0.12f, 0.08f, 0.95f);
        BoardPicture("Track", root, "puzzle-4-1-track");
        screen.moveParents[Screen.LAYER_TUNNEL] = BoardBox("TunnelLayer", root);
        BoardPicture("Tunnel", root, "puzzle-4-1-tunnel");
        for (var i = 0; i < Screen.POINT_LEN; i++)
        {
            var open = Fading(BoardPicture("Point" + i, root, $"puzzle-4-1-point-{i}"), 0f);
            screen.pointObjs[i] = open.AddComponent<PointObj>();
        }
        screen.endRail = Fading(BoardPicture("EndRail", root, "puzzle-4-1-endrail"), 0f);
        var trains = BoardBox("TrainLayer", root);
        screen.moveParents[Screen.LAYER_OPEN] = trains;
        for (var i = 0; i < Screen.TRAIN_LEN; i++) screen.trainObjs[i] = Train(trains, i);
        var marks = BoardBox("NextTrainMarks", root);
        string[] names = { "A", "B", "C" };
        for (var i = 0; i < Screen.POINT_LEN; i++) screen.nextTrainMarks[i] = NextTrainMark(marks, names[i]);

        var frame = Stretched("Frame", Stretched("Window", Stretched("GameObject", root)));
        Button("CloseButton", frame, 1030, 29, 96, 48, "とじる", BUTTON_INPUT_ORDER, root, screen.OnButtonClick);
        Button("HelpButton", root, 1030, 89, 96, 48, "ヘルプ", BUTTON_INPUT_ORDER, root, screen.OnButtonClick);
        Button(Screen.RESET_BUTTON_NAME, root, 1030, 522, 96, 48, "リセット", BUTTON_INPUT_ORDER, root, screen.OnButtonClick);
        for (var i = 0; i < Screen.POINT_LEN; i++)
            screen.switchButtons[i] = SwitchButton("Switch" + names[i], root, SwitchPlaces[i], names[i], root, screen.OnButtonClick);

        root.AddComponent(screen);
        return root;
    }

    private static SceneObject BoardBox(string name, SceneObject parent) =>
        Box(name, parent, Board.x, Board.y, Board.width, Board.height);

    private static SceneObject BoardPicture(string name, SceneObject parent, string picture)
    {
        var obj = BoardBox(name, parent);
        obj.AddComponent<Image>().sprite = Picture(BUNDLE, picture);
        return obj;
    }

    private static SceneObject Fading(SceneObject obj, float alpha)
    {
        obj.AddComponent<CanvasGroup>().alpha = alpha;
        obj.AddComponent<TweenObject>();
        return obj;
    }

    /// <summary>A train centred on its anchored point from the layer's top left, its facings turned 30° apart clockwise.</summary>
    private static TrainObj Train(SceneObject layer, int colour)
    {
        var obj = new SceneObject("Train" + colour, layer);
        obj.rect.SetAnchors(new Vector2(0f, 1f));
        obj.rect.sizeDelta = new Vector2(TRAIN_H, TRAIN_H);
        var sprite = Picture(BUNDLE, $"puzzle-4-1-train-{colour}");
        for (var f = 0; f < 12; f++)
        {
            var face = new SceneObject(((TrainObj.Face)f).ToString(), obj);
            face.rect.sizeDelta = new Vector2(TRAIN_W, TRAIN_H);
            face.rect.rotationZ = -30f * f;
            face.AddComponent<Image>().sprite = sprite;
            face.SetActive(false);
        }
        // Added after its facings: the train takes its children as it is created.
        var train = new TrainObj { state = StartRails[colour] };
        obj.AddComponent(train);
        return train;
    }

    /// <summary>
    /// A switch's letter on a badge in the open switch's colour, which the screen puts over the train the switch will
    /// take next; hidden at first. It takes no touches.
    /// </summary>
    private static SceneObject NextTrainMark(SceneObject layer, string caption)
    {
        var obj = new SceneObject("NextTrain" + caption, layer);
        obj.rect.SetAnchors(new Vector2(0f, 1f));
        obj.rect.sizeDelta = new Vector2(28f, 28f);
        obj.AddComponent<Image>().color = OpenColour;
        Label(obj, caption, 20, new Color(0.2f, 0.12f, 0.05f, 1f));
        obj.SetActive(false);
        return obj;
    }

    private static CheckedButton SwitchButton(string name, SceneObject parent, Vector2 at, string caption, SceneObject gate,
        Action<SceneObject> onClick)
    {
        var obj = Box(name, parent, Board.x + at.X - 28, Board.y + at.Y - 20, 56, 40);
        var image = obj.AddComponent<Image>();
        var shut = new Color(0.35f, 0.3f, 0.25f, 1f);
        var open = OpenColour;
        var button = new CheckedButton
        {
            inputOrder = BUTTON_INPUT_ORDER,
            inputTarget = gate,
            targetGraphic = image,
            checkedStateEnable = true,
            normalColor = shut,
            highlightedColor = shut,
            pressedColor = new Color(0.25f, 0.2f, 0.15f, 1f),
            checkedColor = open,
            checkedHighlightedColor = open,
            checkedPressedColor = new Color(0.8f, 0.6f, 0.15f, 1f),
        };
        button.OnClick.Bind(onClick);
        obj.AddComponent(button);
        Label(obj, caption, 24, Color.white);
        return button;
    }
}
