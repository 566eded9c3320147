/*
 * Builds the scene tree of a key-matching puzzle and registers it as a template under its bundle
 * and name. Build creates the screen component first, fills its fields and click handlers while it
 * lays out the wall, feet, heads, finished keys, cover and timer, and adds it to the root last.
 * StartPos and SlotPosition decide where the heads begin, while Screen.keyHeadEndPosition decides
 * where feet and finished keys stand. Those places are anchored with y up but Box takes y down, so
 * Build negates y when it passes one on.
 */
using System.Numerics;
using Engine;
using Game.Core.Effects;
using Game.Puzzles.Framework;
using Game.Puzzles.Puzzle2_3;
using Game.UI.Widgets;
using static Content.Puzzles.ScreenParts;
using Screen = Game.Puzzles.Puzzle2_3.Puzzle2_3;

namespace Content.Puzzles;

/// <summary>
/// Puzzle 2-3 of the bundle "puzzle2_3": a scrolling wall picture seen through a window, ten key heads standing in
/// a row of slots above their feet, the finished keys and a white cover for the end, and a countdown of 60 s at
/// the top left. No head starts in its own slot.
/// </summary>
public static class Puzzle2_3Template
{
    public const string BUNDLE = "puzzle2_3";
    public const string NAME = "Puzzle2_3";
    public const int SORTING_ORDER = SearchScreenFrame.SORTING_ORDER;
    public const int GATE_ORDER = SearchScreenFrame.GATE_ORDER;
    /// <summary>
    /// Input orders rise from the screen to the heads to the buttons, and all three use the root as
    /// their input target.
    /// </summary>
    public const int INPUT_ORDER = 10;
    public const int HEAD_INPUT_ORDER = 11;
    public const int BUTTON_INPUT_ORDER = 12;
    public const float TIMER_SECONDS = 60f;
    public const float HEAD_W = 44;
    public const float HEAD_H = 44;
    public const float SLOT_Y = 50;

    /// <summary>The board on the screen (y down): heads, feet and keys are placed from its top left.</summary>
    public static readonly Rect Board = new(168, 140, 800, 420);

    /// <summary>
    /// Reaches 20 units past Board at the left, right and bottom and 40 at the top, so the whole
    /// board lies over the wall picture.
    /// </summary>
    public static readonly Rect Window = new(148, 100, 840, 480);

    /// <summary>
    /// Must exceed Window.height for the wall to have anywhere to scroll: 760 - 480 leaves 280
    /// units of travel.
    /// </summary>
    public const float SCROLL_H = 760;

    /// <summary>The slot that head number i starts in: 3i + 1 wrapped to ten, never its own.</summary>
    public static int StartPos(int objNo) => (objNo * 3 + 1) % 10;

    /// <summary>Slot s's place (anchored, y up): a row across the board.</summary>
    public static Vector2 SlotPosition(int slot) => new(70 + slot * 70, -SLOT_Y);

    public static void Register() => Templates.Register(BUNDLE, NAME, _ => Build());

    private static SceneObject Build()
    {
        var root = PuzzleRoot(NAME, SORTING_ORDER, GATE_ORDER);
        var screen = new Screen { inputOrder = INPUT_ORDER, inputTarget = root, seAudioClips = SearchScreenFrame.Sounds<Screen.SEType>(BUNDLE) };
        Stretched("BG", root).AddComponent<Image>().color = new Color(0.08f, 0.07f, 0.06f, 0.94f);
        var frame = Stretched("Frame", Stretched("GameObject", root));
        var window = Box("WindowRect", frame, Window.x, Window.y, Window.width, Window.height);
        window.AddComponent<RectMask>();
        screen.windowRect = window.rect;
        var scroll = Box("ScrollContent", window, 0, 0, Window.width, SCROLL_H);
        scroll.AddComponent<Image>().sprite = Picture(BUNDLE, "puzzle2-3-wall");
        scroll.AddComponent<TweenObject>();
        screen.scrollContent = scroll;

        var feet = BoardBox("KeyFootParent", root);
        for (var s = 0; s < 10; s++)
        {
            // The foot's top lies HEAD_H - 4 = 40 units below the head's end place, so a head that
            // has arrived overlaps its foot by 4 and leaves no gap.
            var end = Screen.keyHeadEndPosition[s];
            var foot = Box("Foot" + s, feet, end.X, -end.Y + HEAD_H - 4, HEAD_W, 90);
            foot.AddComponent<Image>().sprite = Picture(BUNDLE, "puzzle2-3-foot");
        }
        screen.keyFootParent = feet;
        var heads = BoardBox("KeyHeadParent", root);
        for (var n = 0; n < 10; n++)
        {
            // The drawn place and pos both come from StartPos(n) and must agree. As 3 and 10 share
            // no factor, the ten heads fill ten different slots: head 3 gets (9 + 1) % 10 = 0,
            // which is x 70, y 50 on the board.
            var slot = SlotPosition(StartPos(n));
            var head = Box("KeyHead" + n, heads, slot.X, -slot.Y, HEAD_W, HEAD_H);
            var image = head.AddComponent<Image>();
            image.sprite = Picture(BUNDLE, "puzzle2-3-head" + n);
            head.AddComponent(new KeyHeadObj { objNo = n, pos = StartPos(n) });
            head.AddComponent<TweenObject>();
            var button = new CustomButton
            {
                inputOrder = HEAD_INPUT_ORDER,
                inputTarget = root,
                targetGraphic = image,
                highlightedColor = new Color(1f, 0.95f, 0.75f, 1f),
                pressedColor = new Color(0.85f, 0.85f, 0.85f, 1f),
            };
            button.OnClick.Bind(screen.OnObjClick);
            head.AddComponent(button);
        }
        screen.keyHeadParent = heads;
        // Has the same frame as the heads' parent, so an anchored place means the same in both,
        // and comes after it in child order, so its contents draw above the heads.
        screen.moveParent = BoardBox("MoveParent", root);

        var answers = BoardBox("KeyAnswerParent", root);
        // One opacity on the parent hides or shows all ten finished keys together.
        answers.AddComponent<CanvasGroup>().alpha = 0f;
        for (var s = 0; s < 10; s++)
        {
            var end = Screen.keyHeadEndPosition[s];
            // The height of 130 equals the foot's offset of 40 plus its height of 90, so a
            // finished key spans exactly a placed head and its foot.
            Box("Key" + s, answers, end.X, -end.Y, HEAD_W, HEAD_H + 86).AddComponent<Image>().sprite = Picture(BUNDLE, "puzzle2-3-key");
        }
        screen.keyAnswerParent = answers;
        var mask = BoardBox("KeyAnswerMaskParent", root);
        // The cover follows the keys in child order, so it lies over them, and it starts fully
        // transparent.
        mask.AddComponent<Image>().color = new Color(1f, 1f, 0.95f, 1f);
        mask.AddComponent<CanvasGroup>().alpha = 0f;
        mask.AddComponent<TweenObject>();
        screen.keyAnswerMaskParent = mask;

        var timerObj = Box("PuzzleTimer", root, 20, 20, 180, 64);
        timerObj.AddComponent<Image>().color = new Color(0.93f, 0.89f, 0.8f, 1f);
        // This text is written out by hand to match TIMER_SECONDS; change the two together.
        Label(timerObj, "1:00", 40, new Color(0.3f, 0.1f, 0.08f, 1f));
        timerObj.AddComponent<TweenObject>();
        // The first and last keys hold the same colour, so the loop restarts without a jump.
        timerObj.AddComponent<ClipPlayer>().AddClip(new AnimationClip(PuzzleTimer.BLINK_CLIP, loop: true)
            .Colour(PuzzleTimer.TEXT_NAME, (0f, new Color(0.3f, 0.1f, 0.08f, 1f)), (0.5f, new Color(0.9f, 0.1f, 0.1f, 1f)), (1f, new Color(0.3f, 0.1f, 0.08f, 1f))));
        var timer = new PuzzleTimer { timerSeconds = TIMER_SECONDS };
        timer.OnTimeout.Bind(screen.OnTimeout);
        timerObj.AddComponent(timer);
        screen.timer = timer;

        Button("CloseButton", frame, 1012, 29, 112, 48, "とじる", BUTTON_INPUT_ORDER, root, screen.OnButtonClick);
        Button("HelpButton", root, 1012, 89, 112, 48, "ヘルプ", BUTTON_INPUT_ORDER, root, screen.OnButtonClick);
        root.AddComponent(screen);
        return root;
    }

    private static SceneObject BoardBox(string name, SceneObject parent) => Box(name, parent, Board.x, Board.y, Board.width, Board.height);
}
