using System.Numerics;
using Engine;
using Game.Core.Effects;
using Game.Core.Input;
using static Content.Puzzles.ScreenParts;
using Ball = Game.Puzzles.Puzzle1_4_3.Ball;
using Screen = Game.Puzzles.Puzzle1_4_3.Puzzle1_4_3;
using StageTemplates = Content.Story.StageTemplates;

namespace Content.Puzzles;

/// <summary>
/// Puzzle 1-4-3 of the bundle "puzzle1_4_3": the juggler between his two hands, five stands, the orange ball on its
/// shelf, and the balls, which drop in from above the board (the board clips them until they enter). The balls,
/// hands, orange ball, touch rectangles and hit marker each lie on a layer of the board's place, so that one set of
/// positions serves them all; the balls' layer holds nothing but the balls, whose child index is their number.
/// </summary>
public static class Puzzle1_4_3Template
{
    public const string BUNDLE = "puzzle1_4_3";
    public const string NAME = "Puzzle1_4_3";
    public const int SORTING_ORDER = Puzzle1_2Template.SORTING_ORDER;
    public const int GATE_ORDER = Puzzle1_2Template.GATE_ORDER;
    public const int INPUT_ORDER = 10;
    public const int BUTTON_INPUT_ORDER = 11;
    public const string ANSWER_SOUND = "S020";
    public const string BACKGROUND = "puzzle-1-4-3-bg";
    public const string JUGGLER = "puzzle-1-4-3-juggler";
    public const string STAND = "puzzle-1-4-3-stand";
    public const string HAND = "puzzle-1-4-3-hand";
    public const string BALL = "puzzle-1-4-3-ball";
    public const string BALL_TOP = "puzzle-1-4-3-ball-top";
    public const string BALL_BOTTOM = "puzzle-1-4-3-ball-bottom";
    public const string STAR = "puzzle-1-4-3-star";
    public const float BALL_SIZE = 84f;
    public const float TOUCH_SIZE = 130f;
    public const float LID_LIFT = 30f;
    public const float MASK_ABOVE = 30f;

    /// <summary>The board on the screen (y down): the positions of the balls' tables are given from its top left.</summary>
    public static readonly Rect Board = new(150, 160, 850, 440);
    public static readonly Vector2 OrangeBallPosition = new(430, -20);
    public static readonly Color Blue = new(0.3f, 0.55f, 0.95f, 1f);
    public static readonly Color Orange = new(1f, 0.6f, 0.15f, 1f);

    public static void Register() => Templates.Register(BUNDLE, NAME, _ => Build());

    private static SceneObject Build()
    {
        var root = PuzzleRoot(NAME, SORTING_ORDER, GATE_ORDER);
        var sprites = new[] { BALL_TOP, BALL_BOTTOM, STAR }.ToDictionary(n => n, n => Picture(BUNDLE, n));
        var sounds = new[] { Ball.S017, Ball.S018, Ball.S019 }.ToDictionary(n => n, n => Sound(BUNDLE, n));
        var screen = new Screen
        {
            inputOrder = INPUT_ORDER,
            inputTarget = root,
            ballPrefab = BallPrefab(sprites, sounds),
            answerAudioClip = Sound(BUNDLE, ANSWER_SOUND),
            dispObjHitMarkPrefab = StageTemplates.DispObjHitMarkPrefab,
        };

        var scenery = Stretched("BG", root).AddComponent<Image>();
        scenery.sprite = Picture(BUNDLE, BACKGROUND);
        if (scenery.sprite == null) scenery.color = new Color(0.25f, 0.1f, 0.15f, 0.95f);
        var frame = Stretched("Frame", Stretched("GameObject", root));
        Button("CloseButton", frame, 1016, 24, 104, 48, "とじる", BUTTON_INPUT_ORDER, root, screen.OnButtonClick);
        Button("HelpButton", root, 1016, 84, 104, 48, "ヘルプ", BUTTON_INPUT_ORDER, root, screen.OnButtonClick);

        var juggler = BoardLayer("Juggler", root);
        PictureAt(juggler, "Body", JUGGLER, new Vector2(434, -250), new Vector2(330, 420));
        var stands = BoardLayer("Stands", root);
        for (var i = 0; i < Screen.STAND_POSITION.Length; i++)
            PictureAt(stands, "Stand" + i, STAND, Screen.STAND_POSITION[i] + new Vector2(0, -52), new Vector2(116, 26));
        screen.hands = Hands(BoardLayer("Hands", root));

        var orange = BoardLayer("OrangeParent", root);
        PictureAt(orange, "Shelf", STAND, OrangeBallPosition + new Vector2(0, -52), new Vector2(116, 26));
        var orangeBall = PictureAt(orange, "OrangeBall", BALL, OrangeBallPosition, new Vector2(BALL_SIZE, BALL_SIZE));
        orangeBall.AddComponent<Animator>().controller = TriggerStates.Controller(new[]
        {
            new AnimationClip(Screen.ORANGE_TRIGGER, length: 0.15f).Colour("", (0f, Orange), (0.15f, Orange)),
            new AnimationClip(Screen.BLUE_TRIGGER, length: 0.15f).Colour("", (0f, Blue), (0.15f, Blue)),
        });
        screen.orangeBall = orangeBall;

        // Wider than the board, so that the balls of the outer stands show whole, and a little higher, for the open
        // lids of the top stands; its top edge still hides the balls in waiting, which lie well above the board.
        var mask = Box("BallMask", root, Board.x - 50, Board.y - MASK_ABOVE, Board.width + 100, Board.height + MASK_ABOVE + 40);
        mask.AddComponent<RectMask>();
        screen.ballParent = Box("BallParent", mask, 50, MASK_ABOVE, Board.width, Board.height);

        var touches = BoardLayer("TouchTargets", root);
        screen.touchTargets = Screen.STAND_POSITION.Select((p, i) => Centred(touches, "Stand" + i, p, new Vector2(TOUCH_SIZE, TOUCH_SIZE)).rect).ToArray();
        screen.dispObjHitMarkParent = BoardLayer("HitMarkParent", root);

        root.AddComponent(screen);
        return root;
    }

    private static SceneObject BoardLayer(string name, SceneObject parent) => Box(name, parent, Board.x, Board.y, Board.width, Board.height);

    /// <summary>An object centred on a position given from its layer's top left.</summary>
    private static SceneObject Centred(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name, parent);
        obj.rect.SetAnchors(new Vector2(0f, 1f));
        obj.rect.sizeDelta = size;
        obj.rect.anchoredPosition = position;
        return obj;
    }

    private static SceneObject PictureAt(SceneObject parent, string name, string picture, Vector2 position, Vector2 size)
    {
        var obj = Centred(parent, name, position, size);
        var image = obj.AddComponent<Image>();
        image.sprite = Picture(BUNDLE, picture);
        if (image.sprite == null) image.color = new Color(0.8f, 0.75f, 0.65f, 1f);
        return obj;
    }

    /// <summary>
    /// Each hand is an arm that turns about a point below where it meets the balls, with the palm "Hand" on it: the
    /// palm turns back as the arm turns, so it circles upright.
    /// </summary>
    private static SceneObject[] Hands(SceneObject layer)
    {
        var hands = new SceneObject[Screen.HAND_POSITION.Length];
        for (var i = 0; i < hands.Length; i++)
        {
            var arm = Centred(layer, i == Screen.HAND_RIGHT ? "HandRight" : "HandLeft", Screen.HAND_POSITION[i] + new Vector2(0, -64), new Vector2(8, 8));
            arm.AddComponent<TweenObject>();
            var palm = new SceneObject(Screen.HAND_CHILD_NAME, arm);
            palm.rect.sizeDelta = new Vector2(80, 34);
            palm.rect.anchoredPosition = new Vector2(0, 20);
            var image = palm.AddComponent<Image>();
            image.sprite = Picture(BUNDLE, HAND);
            if (image.sprite == null) image.color = new Color(0.95f, 0.8f, 0.65f, 1f);
            palm.AddComponent<TweenObject>();
            hands[i] = arm;
        }
        return hands;
    }

    /// <summary>
    /// A ball: a lid and a bowl over what it holds (the star of the hit), and its three sounds on children of their
    /// names. Opening lifts the lid; "Orange" and "Blue" change its colour.
    /// </summary>
    private static Template BallPrefab(IReadOnlyDictionary<string, Sprite?> sprites, IReadOnlyDictionary<string, AudioClip?> sounds) =>
        new("Ball", parent =>
        {
            var ball = Centred(parent!, "Ball", Vector2.Zero, new Vector2(BALL_SIZE, BALL_SIZE));
            var inside = Part(ball, "Inside", sprites[STAR], new Vector2(0, 12), new Vector2(50, 50));
            inside.AddComponent<CanvasGroup>().alpha = 0f;
            Part(ball, "Bottom", sprites[BALL_BOTTOM], new Vector2(0, -BALL_SIZE / 4), new Vector2(BALL_SIZE, BALL_SIZE / 2)).GetComponent<Image>()!.color = Blue;
            Part(ball, "Top", sprites[BALL_TOP], new Vector2(0, BALL_SIZE / 4), new Vector2(BALL_SIZE, BALL_SIZE / 2)).GetComponent<Image>()!.color = Blue;
            foreach (var (name, clip) in sounds)
            {
                var source = new SceneObject(name, ball).AddComponent<AudioSource>();
                source.clip = clip;
                source.outputGroupName = Ball.SE_GROUP;
            }
            ball.AddComponent<TweenObject>();
            ball.AddComponent<Animator>().controller = BallLooks();
            ball.AddComponent<Ball>();
            return ball;
        });

    private static SceneObject Part(SceneObject ball, string name, Sprite? sprite, Vector2 position, Vector2 size)
    {
        var part = new SceneObject(name, ball);
        part.rect.sizeDelta = size;
        part.rect.anchoredPosition = position;
        part.AddComponent<Image>().sprite = sprite;
        return part;
    }

    private static AnimatorController BallLooks()
    {
        var shut = new Vector2(0, BALL_SIZE / 4);
        var open = shut + new Vector2(0, LID_LIFT);
        const float time = 0.35f;
        AnimationClip Colour(string name, Color colour) =>
            new AnimationClip(name, length: 0.15f).Colour("Top", (0f, colour), (0.15f, colour)).Colour("Bottom", (0f, colour), (0.15f, colour));
        return TriggerStates.Controller(new[]
            {
                new AnimationClip("Idle", length: 0.1f).Position("Top", (0f, shut), (0.1f, shut)).Alpha("Inside", (0f, 0f), (0.1f, 0f))
                    .Colour("Top", (0f, Blue), (0.1f, Blue)).Colour("Bottom", (0f, Blue), (0.1f, Blue)),
                new AnimationClip(Screen.OPEN_HIT_TRIGGER, length: time).Position("Top", (0f, shut), (time, open)).Alpha("Inside", (0f, 0f), (time, 1f)),
                new AnimationClip(Screen.OPEN_BLANK_TRIGGER, length: time).Position("Top", (0f, shut), (time, open)).Alpha("Inside", (0f, 0f), (time, 0f)),
                new AnimationClip(Screen.CLOSE_TRIGGER, length: time).Position("Top", (0f, open), (time, shut)).Alpha("Inside", (0f, 1f), (time * 0.6f, 0f)),
                Colour(Screen.ORANGE_TRIGGER, Orange),
                Colour(Screen.BLUE_TRIGGER, Blue),
            },
            (Screen.CLOSE_TRIGGER, "Idle"), (Screen.BLUE_TRIGGER, "Idle"));
    }
}
