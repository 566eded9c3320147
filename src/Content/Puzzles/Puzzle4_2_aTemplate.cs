using System.Numerics;
using Engine;
using Game.Core.Effects;
using Game.Puzzles.Puzzle4_2_a;
using static Content.Puzzles.ScreenParts;
using Screen = Game.Puzzles.Puzzle4_2_a.Puzzle4_2_a;

namespace Content.Puzzles;

/// <summary>
/// Puzzle 4-2-a of the bundle "puzzle4_2_a": three dial wheels side by side, each on a fixed plate whose arrow marks
/// 0°. The wheels lie in a layer centred on the screen, so that each wheel's anchored position is its centre there;
/// every wheel is gated by the screen's own input gate.
/// </summary>
public static class Puzzle4_2_aTemplate
{
    public const string BUNDLE = "puzzle4_2_a";
    public const string NAME = "Puzzle4_2_a";
    public const int SORTING_ORDER = Puzzle1_2Template.SORTING_ORDER;
    public const int GATE_ORDER = Puzzle1_2Template.GATE_ORDER;
    public const int INPUT_ORDER = 10;
    public const int WHEEL_INPUT_ORDER = 11;
    public const int BUTTON_INPUT_ORDER = 12;
    public const float WHEEL_SIZE = 240f;
    public const float PLATE_SIZE = 300f;

    /// <summary>The wheels' centres from the screen's centre, y up, in the order of their flashes and the end test.</summary>
    public static readonly Vector2[] WheelCentres = { new(-330, -20), new(0, -20), new(330, -20) };

    public static void Register() => Templates.Register(BUNDLE, NAME, _ => Build());

    private static SceneObject Build()
    {
        var root = PuzzleRoot(NAME, SORTING_ORDER, GATE_ORDER);
        var screen = new Screen { inputOrder = INPUT_ORDER, inputTarget = root };
        foreach (var se in new[] { Screen.SEType.S029, Screen.SEType.S030 }) screen.seAudioClips.Add(Sound(BUNDLE, se.ToString()));

        Stretched("BG", root).AddComponent<Image>().color = new Color(0.14f, 0.11f, 0.09f, 0.95f);
        var frame = Stretched("Frame", Stretched("Window", Stretched("GameObject", root)));
        var buttonGate = ButtonGate(root, GATE_ORDER);
        screen.buttonGate = buttonGate;
        Button("CloseButton", frame, 1030, 29, 96, 48, "とじる", BUTTON_INPUT_ORDER, buttonGate, screen.OnButtonClick);
        Button("HelpButton", root, 1030, 89, 96, 48, "ヘルプ", BUTTON_INPUT_ORDER, buttonGate, screen.OnButtonClick);

        var plates = Stretched("Plates", root);
        var plate = Picture(BUNDLE, "puzzle-4-2-a-plate");
        var wheels = Stretched("WheelParent", root);
        wheels.AddComponent<CanvasGroup>();
        wheels.AddComponent<TweenObject>();
        screen.wheelParent = wheels;
        var glow = Picture(BUNDLE, "puzzle-4-2-a-flash");
        for (var i = 0; i < WheelCentres.Length; i++)
        {
            Centred("Plate" + i, plates, WheelCentres[i], PLATE_SIZE).AddComponent<Image>().sprite = plate;
            var obj = Centred("Wheel" + i, wheels, WheelCentres[i], WHEEL_SIZE);
            obj.AddComponent<Image>().sprite = Picture(BUNDLE, $"puzzle-4-2-a-wheel-{i}");
            var flash = Stretched("Flash", obj);
            flash.AddComponent<Image>().sprite = glow;
            flash.AddComponent<CanvasGroup>().alpha = 0f;
            obj.AddComponent<ClipPlayer>()
                .AddClip(new AnimationClip(WheelObj.FLASH_CLIP).Alpha("Flash", (0f, 0f), (0.3f, 0.9f), (1f, 0f)));
            var wheel = new WheelObj { inputOrder = WHEEL_INPUT_ORDER, inputTarget = root };
            obj.AddComponent(wheel);
            screen.wheelObjs.Add(wheel);
        }

        root.AddComponent(screen);
        return root;
    }

    private static SceneObject Centred(string name, SceneObject parent, Vector2 at, float size)
    {
        var obj = new SceneObject(name, parent);
        obj.rect.anchoredPosition = at;
        obj.rect.sizeDelta = new Vector2(size, size);
        return obj;
    }
}
