using System.Numerics;
using Content.Dialogue;
using Engine;
using Game.Core;
using Game.Core.Effects;
using Game.Core.Input;
using Game.Puzzles.Puzzle1_4_2;
using static Content.Puzzles.ScreenParts;
using Screen = Game.Puzzles.Puzzle1_4_2.Puzzle1_4_2;

namespace Content.Puzzles;

/// <summary>
/// Puzzle 1-4-2 of the bundle "puzzle1_4_2": the puppet stage on the left (three stage sets with their drop areas
/// and covers, the puppets of Morgan, Alex and Ken, the two curtains), the tray of four items on the right that
/// slides in from the upper right, the drag icon, and the message panel whose gate lies over the puzzle's.
/// </summary>
public static class Puzzle1_4_2Template
{
    public const string BUNDLE = "puzzle1_4_2";
    public const string NAME = "Puzzle1_4_2";
    public const int SORTING_ORDER = Puzzle1_2Template.SORTING_ORDER;
    public const int GATE_ORDER = Puzzle1_2Template.GATE_ORDER;
    public const int MESSAGE_GATE_ORDER = GATE_ORDER + 1;
    public const int INPUT_ORDER = 10;
    public const int ITEM_INPUT_ORDER = 11;
    public const int BUTTON_INPUT_ORDER = 11;
    public const int MESSAGE_INPUT_ORDER = 12;
    public const string COVER_PICTURE = "puzzle1-4-2-cover";
    public const string IDLE_STATE = "Idle";
    public const string PROP_NAME = "Prop";

    /// <summary>Where a puppet holds its prop, in the puppet's own box (y down): at the end of its right arm.</summary>
    private static readonly Rect PropInHand = new(66, 112, 76, 76);

    /// <summary>The stage on the screen (y down); the sets, puppets and curtains are placed inside it.</summary>
    public static readonly Rect Stage = new(20, 40, 890, 500);

    /// <summary>The open tray on the screen (y down).</summary>
    public static readonly Rect Tray = new(930, 40, 190, 500);

    /// <summary>Each set's four drop areas inside the stage (y down); in set 0, areas 0 and 2 sit over Morgan and Alex.</summary>
    public static readonly Rect[][] Areas =
    {
        new Rect[] { new(245, 110, 130, 130), new(40, 60, 130, 130), new(595, 110, 130, 130), new(720, 60, 130, 130) },
        new Rect[] { new(60, 70, 130, 130), new(270, 40, 130, 130), new(500, 40, 130, 130), new(710, 70, 130, 130) },
        new Rect[] { new(40, 40, 130, 130), new(240, 90, 130, 130), new(520, 90, 130, 130), new(720, 40, 130, 130) },
    };

    private static readonly Color[] SetColours =
    {
        new(0.25f, 0.35f, 0.55f, 1f), new(0.3f, 0.5f, 0.3f, 1f), new(0.5f, 0.3f, 0.35f, 1f),
    };

    public static void Register() => Templates.Register(BUNDLE, NAME, _ => Build());

    private static SceneObject Build()
    {
        var root = Root(NAME, SORTING_ORDER);
        root.AddComponent<CanvasGroup>().alpha = 0f;
        root.AddComponent(new GameInputTarget { inputOrder = GATE_ORDER, inputEnable = false });
        var screen = new Screen { inputOrder = INPUT_ORDER, inputTarget = root };
        foreach (var se in new[] { Screen.SEType.S029, Screen.SEType.S053, Screen.SEType.S030, Screen.SEType.S020, Screen.SEType.S021, Screen.SEType.S019 })
            screen.seAudioClips.Add(Sound(BUNDLE, se.ToString()));

        Stretched("BG", root).AddComponent<Image>().color = new Color(0.08f, 0.06f, 0.05f, 0.95f);
        var frame = Stretched("Frame", Stretched("GameObject", root));
        Box("StageFrame", frame, Stage.x - 6, Stage.y - 6, Stage.width + 12, Stage.height + 12)
            .AddComponent<Image>().color = new Color(0.45f, 0.25f, 0.12f, 1f);
        Button("CloseButton", frame, 20, 572, 112, 48, "とじる", BUTTON_INPUT_ORDER, root, screen.OnButtonClick);
        Button("HelpButton", root, 150, 572, 112, 48, "ヘルプ", BUTTON_INPUT_ORDER, root, screen.OnButtonClick);

        var stage = Box("WindowMask", root, Stage.x, Stage.y, Stage.width, Stage.height);
        stage.AddComponent<RectMask>();
        screen.windowMask = stage.rect;
        var sets = Box("Sets", stage, 0, 0, Stage.width, Stage.height);
        screen.phaseList = new Phase?[Areas.Length];
        for (var p = 0; p < Areas.Length; p++) screen.phaseList[p] = BuildSet(sets, p, screen);
        screen.puppetMorgan = Puppet(stage, "PuppetMorgan", "puzzle1-4-2-morgan", 250, 270, Picture(BUNDLE, screen.itemsFileName[0, 0]));
        screen.puppetAlex = Puppet(stage, "PuppetAlex", "puzzle1-4-2-alex", 600, 270, Picture(BUNDLE, screen.itemsFileName[0, 2]));
        screen.puppetKen = Puppet(stage, "PuppetKen", "puzzle1-4-2-ken", 425, 280, null);
        screen.curtains = new[] { Curtain(stage, "CurtainLeft", 0), Curtain(stage, "CurtainRight", Stage.width / 2f) };

        var tray = Box("ItemBase", root, Tray.x, Tray.y, Tray.width, Tray.height);
        tray.AddComponent<Image>().color = new Color(0.35f, 0.22f, 0.12f, 1f);
        tray.AddComponent<TweenObject>();
        screen.itemBase = tray;
        screen.items = new SceneObject?[4];
        for (var i = 0; i < 4; i++) screen.items[i] = TrayItem(tray, i, root);

        screen.itemMoveObj = DragIcon(root);
        BuildMessageView(root);
        root.AddComponent(screen);
        return root;
    }

    private static Phase BuildSet(SceneObject sets, int p, Screen screen)
    {
        var set = Box("Phase" + p, sets, 0, 0, Stage.width, Stage.height);
        set.AddComponent<Image>().color = SetColours[p];
        set.AddComponent<TweenObject>();
        var phase = new Phase { hitTargets = new SceneObject?[4], concealItems = new SceneObject?[4] };
        for (var i = 0; i < 4; i++)
        {
            var r = Areas[p][i];
            var item = Picture(BUNDLE, screen.itemsFileName[p, i]);
            var area = Box("HitTarget" + i, set, r.x, r.y, r.width, r.height);
            var ghost = area.AddComponent<Image>();
            ghost.sprite = item;
            ghost.color = new Color(1f, 1f, 1f, 0.35f);
            ghost.preserveAspect = true;
            phase.hitTargets[i] = area;
            // In the first set the puppets themselves answer slots 0 and 2: those have no cover.
            if (p == 0 && (i == 0 || i == 2)) continue;
            // The finished scenery waits under the cloth, which fades away when its item is brought.
            var scenery = Box("Scenery" + i, set, r.x, r.y, r.width, r.height).AddComponent<Image>();
            scenery.sprite = item;
            scenery.preserveAspect = true;
            var cover = Box("Conceal" + i, set, r.x, r.y, r.width, r.height);
            cover.AddComponent<Image>().sprite = Picture(BUNDLE, COVER_PICTURE);
            cover.AddComponent<CanvasGroup>();
            cover.AddComponent<TweenObject>();
            if (item != null) Clue(cover, item);
            phase.concealItems[i] = cover;
        }
        phase.hint = BuildHint(set, p);
        set.AddComponent(phase);
        return phase;
    }

    /// <summary>The outline of what goes into a covered slot, shown light on its cloth: the clue to which item fits.</summary>
    private static void Clue(SceneObject cover, Sprite item)
    {
        var clue = Box("Clue", cover, CLUE_MARGIN, CLUE_MARGIN, cover.rect.size.X - 2 * CLUE_MARGIN, cover.rect.size.Y - 2 * CLUE_MARGIN)
            .AddComponent<Image>();
        clue.sprite = Tools.CreateMaskSprite(item, ClueColour);
        clue.color = new Color(1f, 1f, 1f, CLUE_ALPHA);
        clue.preserveAspect = true;
    }

    private const float CLUE_MARGIN = 14f;
    private const float CLUE_ALPHA = 0.55f;
    private static readonly Color ClueColour = new(1f, 0.92f, 0.75f, 1f);

    /// <summary>A glow over the set's areas that pulses while the set waits for its items.</summary>
    private static SceneObject BuildHint(SceneObject set, int p)
    {
        var hint = Box("Hint", set, 0, 0, Stage.width, Stage.height);
        foreach (var r in Areas[p])
        {
            var glow = Box("Glow", hint, r.x - 4, r.y - 4, r.width + 8, r.height + 8);
            glow.AddComponent<Image>().color = new Color(1f, 0.95f, 0.6f, 0.25f);
        }
        hint.AddComponent<CanvasGroup>().alpha = 0f;
        hint.AddComponent<Animator>().controller = new AnimatorController()
            .State(new AnimatorState(IDLE_STATE, new AnimationClip(IDLE_STATE, length: 0.2f).Alpha("", (0f, 0f), (0.2f, 0f))))
            .State(new AnimatorState(Phase.HINT_PLAY_TRIGGER,
                new AnimationClip(Phase.HINT_PLAY_TRIGGER, loop: true).Alpha("", (0f, 0.2f), (0.8f, 1f), (1.6f, 0.2f))))
            .Transition(new AnimatorTransition { To = Phase.HINT_PLAY_TRIGGER, Trigger = Phase.HINT_PLAY_TRIGGER })
            .Transition(new AnimatorTransition { To = IDLE_STATE, Trigger = Phase.HINT_STOP_TRIGGER });
        return hint;
    }

    /// <summary>
    /// A puppet; its "Move" hops and sways its body, then it rests again. A puppet that is handed a prop (the item
    /// brought to it) shows that prop in its hand from its move on, and keeps it for the rest of the play.
    /// </summary>
    private static SceneObject Puppet(SceneObject stage, string name, string picture, float x, float y, Sprite? prop)
    {
        var puppet = Box(name, stage, x, y, 120, 220);
        puppet.AddComponent<TweenObject>();
        var body = Box("Body", puppet, 0, 0, 120, 220);
        body.AddComponent<Image>().sprite = Picture(BUNDLE, picture);
        var move = new AnimationClip(Screen.MOVE_TRIGGER, length: 1.2f)
            .Position("Body", (0f, Vector2.Zero), (0.3f, new Vector2(0, 40)), (0.6f, Vector2.Zero), (0.9f, new Vector2(0, 25)), (1.2f, Vector2.Zero))
            .Rotation("Body", (0f, 0f), (0.3f, 12f), (0.6f, -12f), (0.9f, 8f), (1.2f, 0f));
        if (prop != null)
        {
            var held = Box(PROP_NAME, body, PropInHand.x, PropInHand.y, PropInHand.width, PropInHand.height);
            var image = held.AddComponent<Image>();
            image.sprite = prop;
            image.preserveAspect = true;
            held.AddComponent<CanvasGroup>().alpha = 0f;
            move.Alpha("Body/" + PROP_NAME, (0f, 0f), (0.3f, 1f), (1.2f, 1f));
        }
        puppet.AddComponent<Animator>().controller = new AnimatorController()
            .State(new AnimatorState(IDLE_STATE))
            .State(new AnimatorState(Screen.MOVE_TRIGGER, move))
            .Transition(new AnimatorTransition { To = Screen.MOVE_TRIGGER, Trigger = Screen.MOVE_TRIGGER })
            .Transition(new AnimatorTransition { From = Screen.MOVE_TRIGGER, To = IDLE_STATE, AtEnd = true });
        return puppet;
    }

    private static SceneObject Curtain(SceneObject stage, string name, float x)
    {
        var curtain = Box(name, stage, x, 0, Stage.width / 2f, Stage.height);
        curtain.AddComponent<Image>().color = new Color(0.6f, 0.08f, 0.12f, 1f);
        curtain.AddComponent<TweenObject>();
        return curtain;
    }

    private static SceneObject TrayItem(SceneObject tray, int index, SceneObject gate)
    {
        var obj = Box("Item" + index, tray, 40, 10 + index * 122, 110, 110);
        obj.AddComponent<Image>();
        var glow = Box(PhaseItemObj.ADDITIVE_NAME, obj, 0, 0, 110, 110);
        glow.AddComponent<Image>().additive = true;
        glow.AddComponent<CanvasGroup>().alpha = 0f;
        obj.AddComponent<CanvasGroup>();
        obj.AddComponent<TweenObject>();
        obj.AddComponent(new PhaseItemObj { itemIndex = index, inputOrder = ITEM_INPUT_ORDER, inputTarget = gate });
        return obj;
    }

    /// <summary>The drag icon, centred on the pointer; "PlayBlink" pulses its silhouette, "StopBlink" ends that.</summary>
    private static ItemMoveObj DragIcon(SceneObject root)
    {
        var icon = new SceneObject("ItemMoveObj", root);
        icon.rect.sizeDelta = new Vector2(110, 110);
        icon.AddComponent<Image>();
        var glow = new SceneObject(ItemMoveObj.ADDITIVE_NAME, icon);
        glow.rect.sizeDelta = new Vector2(110, 110);
        glow.AddComponent<Image>().additive = true;
        glow.AddComponent<CanvasGroup>().alpha = 0f;
        icon.AddComponent<CanvasGroup>().alpha = 0f;
        icon.AddComponent<TweenObject>();
        icon.AddComponent<Animator>().controller = new AnimatorController()
            .State(new AnimatorState(IDLE_STATE,
                new AnimationClip(IDLE_STATE, length: 0.1f).Alpha(ItemMoveObj.ADDITIVE_NAME, (0f, 0f), (0.1f, 0f))))
            .State(new AnimatorState(ItemMoveObj.PLAY_BLINK_TRIGGER,
                new AnimationClip(ItemMoveObj.PLAY_BLINK_TRIGGER, loop: true).Alpha(ItemMoveObj.ADDITIVE_NAME, (0f, 0.1f), (0.3f, 0.8f), (0.6f, 0.1f))))
            .Transition(new AnimatorTransition { To = ItemMoveObj.PLAY_BLINK_TRIGGER, Trigger = ItemMoveObj.PLAY_BLINK_TRIGGER })
            .Transition(new AnimatorTransition { To = IDLE_STATE, Trigger = ItemMoveObj.STOP_BLINK_TRIGGER });
        return icon.AddComponent<ItemMoveObj>();
    }

    /// <summary>The message panel: a whole-screen tap area with its own gate over the puzzle's, and the framed text.</summary>
    private static void BuildMessageView(SceneObject root)
    {
        var obj = Stretched("MessageView", root);
        obj.AddComponent(new GameInputTarget { inputOrder = MESSAGE_GATE_ORDER, inputEnable = false, targetEnable = false });
        var all = Box("All", obj, 218, 210, 700, 200);
        all.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.8f);
        all.AddComponent<CanvasGroup>().alpha = 0f;
        all.AddComponent<TweenObject>();
        var text = Label(all, "", 30, Color.white);
        text.rectTransform.sizeDelta = new Vector2(-40, -40);
        var wait = DialogueTemplates.BuildTalkWait(all, new Vector2(-30, 20));
        obj.AddComponent(new MessageView { inputOrder = MESSAGE_INPUT_ORDER, inputTarget = obj, allParent = all, textObj = text, talkWait = wait });
    }
}
