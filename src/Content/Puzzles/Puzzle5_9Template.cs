using System.Numerics;
using Engine;
using Game.Core.Effects;
using Game.Core.Input;
using Game.Puzzles.Puzzle5_9;
using static Content.Puzzles.ScreenParts;
using Screen = Game.Puzzles.Puzzle5_9.Puzzle5_9;

namespace Content.Puzzles;

/// <summary>
/// Puzzle 5-9 of the bundle "puzzle5_9": a night sky that slides down into place behind a pair of hands, six images
/// that come up at the places of one of three position groups, the light on the right that grows with the meter
/// along the bottom, the countdown at the top right, and the pictures of the win's ending over everything.
/// </summary>
public static class Puzzle5_9Template
{
    public const string BUNDLE = "puzzle5_9";
    public const string NAME = "Puzzle5_9";
    public const int SORTING_ORDER = 15;
    public const int GATE_ORDER = GameInput.INPUTTARGET_ORDER_MODAL - 5;
    public const int INPUT_ORDER = 10;
    public const int BUTTON_INPUT_ORDER = 11;
    public const int IMAGE_INPUT_ORDER = 12;

    /// <summary>
    /// Long enough for the true end, which takes 20 picks of id 1: 19 pick routines of 2.4 s or more and the light's
    /// two 1.5 s steps take 48.6 s, which leaves some 71 s for 20 turns of at most 3.6 s each.
    /// </summary>
    public const float TIMER_SECONDS = 120f;
    public const float IMAGE_SIZE = 150f;
    public const float CLICK_LENGTH = 0.5f;
    public static readonly Vector2 BG_START = new(0f, 220f);
    public static readonly Vector2 LIGHT_POSITION = new(470f, 40f);

    /// <summary>The meter's frame on the screen (y down) and the bar's inset inside it.</summary>
    public static readonly Rect MeterRect = new(268, 560, 600, 44);
    public const float METER_INSET = 6f;

    /// <summary>The countdown's place on the screen (y down).</summary>
    public static readonly Vector2 TimerPlace = new(930, 24);

    /// <summary>The places of each position group, from the play area's centre with y up; each group has one per image.</summary>
    public static readonly Vector2[][] PositionGroups =
    {
        new Vector2[] { new(-250, 110), new(0, 110), new(250, 110), new(-250, -110), new(0, -110), new(250, -110) },
        new Vector2[] { new(0, 170), new(200, 85), new(200, -85), new(0, -170), new(-200, -85), new(-200, 85) },
        new Vector2[] { new(-300, 80), new(-180, -80), new(-60, 80), new(60, -80), new(180, 80), new(300, -80) },
    };

    /// <summary>The six images by id; their pictures are "puzzle5_9-img" and the id.</summary>
    public const int IMAGE_COUNT = 6;

    public static void Register() => Templates.Register(BUNDLE, NAME, _ => Build());

    private static SceneObject Build()
    {
        var root = Root(NAME, SORTING_ORDER);
        root.AddComponent<CanvasGroup>().alpha = 0f;
        root.AddComponent(new GameInputTarget { inputOrder = GATE_ORDER, inputEnable = false });
        var screen = new Screen { inputOrder = INPUT_ORDER, inputTarget = root };
        screen.seAudioClips.Add(Sound(BUNDLE, nameof(Screen.SEType.S028)));
        screen.seAudioClips.Add(Sound(BUNDLE, nameof(Screen.SEType.S049)));

        Stretched("BG", root).AddComponent<Image>().color = new Color(0.02f, 0.02f, 0.06f, 1f);
        screen.bgObj = Centred("BgObj", root, BG_START, Picture(BUNDLE, "puzzle5_9-bg"), new Vector2(1136, 640));
        screen.rainbowObj = Centred("RainbowObj", root, new Vector2(0, 150), Picture(BUNDLE, "puzzle5_9-rainbow"), new Vector2(900, 240));
        screen.handObj = Centred("HandObj", root, new Vector2(0, -240), Picture(BUNDLE, "puzzle5_9-hand"), new Vector2(520, 240));

        var main = Stretched("MainGameObj", root);
        main.AddComponent<CanvasGroup>();
        main.AddComponent<TweenObject>();
        screen.mainGameObj = main;
        var light = Centred("LightObj", main, LIGHT_POSITION, Picture(BUNDLE, "puzzle5_9-light"), new Vector2(140, 140));
        screen.lightObj = light.AddComponent<LightObj>();
        var marker = Picture(BUNDLE, "puzzle5_9-place");
        for (var g = 0; g < PositionGroups.Length; g++)
        {
            var group = Stretched("ObjPosGroup" + g, main);
            for (var i = 0; i < PositionGroups[g].Length; i++)
                Centred("Pos" + i, group, PositionGroups[g][i], marker, new Vector2(IMAGE_SIZE, IMAGE_SIZE));
            screen.objPosGroups.Add(group);
        }
        var objParent = Stretched("ObjParent", main);
        screen.objParent = objParent;
        for (var id = 0; id < IMAGE_COUNT; id++) AddImage(objParent, id, PositionGroups[0][id], root, screen);

        screen.meter = BuildMeter(root);
        var timer = PuzzleTimerTemplate.Build(root, TimerPlace.X, TimerPlace.Y, TIMER_SECONDS);
        timer.gameObject.AddComponent<CanvasGroup>();
        timer.gameObject.AddComponent<TweenObject>();
        timer.OnTimeout.Bind(screen.OnTimeout);
        screen.timer = timer;

        var frame = Stretched("Frame", Stretched("Window", Stretched("GameObject", root)));
        var buttonGate = ButtonGate(root, GATE_ORDER);
        screen.buttonGate = buttonGate;
        Button("CloseButton", frame, 24, 84, 112, 48, "とじる", BUTTON_INPUT_ORDER, buttonGate, screen.OnButtonClick);
        Button("HelpButton", root, 24, 24, 112, 48, "ヘルプ", BUTTON_INPUT_ORDER, buttonGate, screen.OnButtonClick);

        screen.item59Obj = Centred("Item59Obj", root, Screen.ITEM59_FROM, Picture(BUNDLE, "puzzle5_9-item59"), new Vector2(220, 220));
        screen.dingoObj = Centred("DingoObj", root, Vector2.Zero, Picture(BUNDLE, "puzzle5_9-dingo"), new Vector2(360, 300));
        var white = Stretched("WhiteObj", root);
        white.AddComponent<Image>().color = Color.white;
        white.AddComponent<CanvasGroup>();
        white.AddComponent<TweenObject>();
        screen.whiteObj = white;

        root.AddComponent(screen);
        return root;
    }

    /// <summary>A picture centred on its parent's centre at a place with y up, faded and moved through its tween receiver.</summary>
    private static SceneObject Centred(string name, SceneObject parent, Vector2 at, Sprite? sprite, Vector2 size)
    {
        var obj = new SceneObject(name, parent);
        obj.rect.anchoredPosition = at;
        obj.rect.sizeDelta = size;
        return FadingPicture(obj, sprite);
    }

    /// <summary>An image of an id: a button above the screen's own input, gated by the screen, bound to the pick.</summary>
    private static void AddImage(SceneObject objParent, int id, Vector2 at, SceneObject gate, Screen screen)
    {
        var obj = Centred("ImageObj" + id, objParent, at, Picture(BUNDLE, "puzzle5_9-img" + id), new Vector2(IMAGE_SIZE, IMAGE_SIZE));
        var clips = obj.AddComponent<ClipPlayer>();
        clips.AddClip(new AnimationClip(ImageObj.DEFAULT_CLIP, length: 0.1f).Scale("", (0f, Vector3.One), (0.1f, Vector3.One)));
        clips.AddClip(new AnimationClip(ImageObj.CLICK_CLIP, length: CLICK_LENGTH)
            .Scale("", (0f, Vector3.One), (0.15f, new Vector3(1.25f, 1.25f, 1f)), (CLICK_LENGTH, Vector3.One)));
        var image = new ImageObj { objID = id, inputOrder = IMAGE_INPUT_ORDER, inputTarget = gate };
        image.OnClick.Bind(screen.OnImageObjClick);
        obj.AddComponent(image);
    }

    /// <summary>The meter: a frame, and a bar clipped by the mask whose width the meter sets from the left.</summary>
    private static Meter BuildMeter(SceneObject root)
    {
        var obj = Box("Meter", root, MeterRect.x, MeterRect.y, MeterRect.width, MeterRect.height);
        obj.AddComponent<Image>().sprite = Picture(BUNDLE, "puzzle5_9-meter-frame");
        obj.AddComponent<CanvasGroup>();
        obj.AddComponent<TweenObject>();
        var width = MeterRect.width - 2 * METER_INSET;
        var height = MeterRect.height - 2 * METER_INSET;
        var mask = Box("MeterMask", obj, METER_INSET, METER_INSET, width, height);
        mask.AddComponent<RectMask>();
        mask.AddComponent<TweenObject>();
        Box("Fill", mask, 0, 0, width, height).AddComponent<Image>().sprite = Picture(BUNDLE, "puzzle5_9-meter-fill");
        return (Meter)obj.AddComponent(new Meter { meterMask = mask.rect });
    }
}
