using System.Numerics;
using Engine;
using Game.Core.Input;
using Game.UI.Widgets;
using static Content.Puzzles.ScreenParts;
using Photo = Game.Puzzles.Puzzle1_9.Photo;
using Screen = Game.Puzzles.Puzzle1_9.Puzzle1_9;

namespace Content.Puzzles;

/// <summary>
/// Puzzle 1-9 of the bundle "puzzle1_9": the track picture on a board, the photos and the two marks on layers of the
/// board's size whose top left corner is the track's origin, and the help, close and reset buttons on the right.
/// The photos' and the marks' layers carry input gates of the screen's own order, which the screen turns on and off.
/// </summary>
public static class Puzzle1_9Template
{
    public const string BUNDLE = "puzzle1_9";
    public const string NAME = "Puzzle1_9";
    public const string TRACK_PICTURE = "puzzle-1-9-bg";
    public const int SORTING_ORDER = Puzzle1_2Template.SORTING_ORDER;
    public const int GATE_ORDER = Puzzle1_2Template.GATE_ORDER;
    public const int INPUT_ORDER = 10;
    public const int PIECE_INPUT_ORDER = 11;
    public const int BUTTON_INPUT_ORDER = 12;

    /// <summary>The board on the screen (y down): the track's places are given from its top left corner.</summary>
    public static readonly Rect Board = new(150, 70, 860, 500);

    public static string PhotoPicture(int photoNo) => $"puzzle-1-9-photo-{photoNo}";

    public static string PhotoMaskPicture(int photoNo) => $"puzzle-1-9-photo-{photoNo}-mask";

    public static void Register() => Templates.Register(BUNDLE, NAME, _ => Build());

    private static SceneObject Build()
    {
        var root = PuzzleRoot(NAME, SORTING_ORDER, GATE_ORDER);
        var screen = new Screen
        {
            inputOrder = INPUT_ORDER,
            inputTarget = root,
            photoPrefab = PhotoPrefab,
            pushTargetPrefab = PushTargetPrefab,
        };
        for (var i = 0; i < Screen.PHOTO_LEN; i++)
        {
            screen.photoImages.Add(Picture(BUNDLE, PhotoPicture(i)));
            screen.photoMaskImages.Add(Picture(BUNDLE, PhotoMaskPicture(i)));
        }
        foreach (var se in new[] { Screen.SEType.S032, Screen.SEType.S029, Screen.SEType.S030 })
            screen.seAudioClips.Add(Sound(BUNDLE, se.ToString()));

        Stretched("BG", root).AddComponent<Image>().color = new Color(0.12f, 0.1f, 0.08f, 0.94f);
        var frame = Stretched("Frame", Stretched("GameObject", root));
        Box("BoardFrame", frame, Board.x - 8, Board.y - 8, Board.width + 16, Board.height + 16)
            .AddComponent<Image>().color = new Color(0.45f, 0.32f, 0.2f, 1f);
        var track = BoardBox("Track", frame).AddComponent<Image>();
        track.sprite = Picture(BUNDLE, TRACK_PICTURE);
        if (track.sprite == null) track.color = new Color(0.85f, 0.8f, 0.7f, 1f);
        Button("CloseButton", frame, 1030, 29, 96, 48, "とじる", BUTTON_INPUT_ORDER, root, screen.OnButtonClick);
        Button("HelpButton", root, 1030, 89, 96, 48, "ヘルプ", BUTTON_INPUT_ORDER, root, screen.OnButtonClick);
        Button("ResetButton", root, 1030, 522, 96, 48, "リセット", BUTTON_INPUT_ORDER, root, screen.OnResetButtonClick);

        var photos = BoardBox("PhotoParent", root);
        photos.AddComponent(new GameInputTarget { inputOrder = GATE_ORDER, targetEnable = false });
        screen.photoParent = photos;
        var marks = BoardBox("PushTargetParent", root);
        marks.AddComponent(new GameInputTarget { inputOrder = GATE_ORDER, targetEnable = false });
        marks.AddComponent<CanvasGroup>().alpha = 0f;
        marks.AddComponent<ClipPlayer>()
            .AddClip(new AnimationClip(Screen.BLINK_CLIP, loop: true).Alpha("", (0f, 0.35f), (0.5f, 1f), (1f, 0.35f)))
            .AddClip(new AnimationClip(Screen.DEFAULT_CLIP, length: 0.5f).Alpha("", (0f, 0f), (0.5f, 0f)));
        screen.pushTargetParent = marks;

        root.AddComponent(screen);
        return root;
    }

    private static SceneObject BoardBox(string name, SceneObject parent) =>
        Box(name, parent, Board.x, Board.y, Board.width, Board.height);

    /// <summary>A piece centred on its place: anchored at the board's top left, so that its anchored and local positions agree.</summary>
    private static SceneObject Piece(string name, SceneObject parent)
    {
        var obj = new SceneObject(name, parent);
        obj.rect.SetAnchors(new Vector2(0f, 1f));
        obj.rect.sizeDelta = new Vector2(Screen.PHOTO_W, Screen.PHOTO_H);
        return obj;
    }

    public static readonly Template PhotoPrefab = new("Photo", parent =>
    {
        var obj = Piece("Photo", parent!);
        obj.AddComponent<Image>();
        var additive = Stretched(Photo.ADDITIVE_IMAGE_NAME, obj);
        additive.AddComponent<Image>().additive = true;
        additive.AddComponent<CanvasGroup>().alpha = 0f;
        var looks = obj.AddComponent<ClipPlayer>();
        looks.AddClip(Look(Photo.DEFAULT_CLIP, 0f))
            .AddClip(new AnimationClip(Photo.ANSWER_CLIP, loop: true)
                .Alpha(Photo.ADDITIVE_IMAGE_NAME, (0f, 0.15f), (0.8f, 0.45f), (1.6f, 0.15f)))
            .AddClip(Look("Highlighted", 0.3f))
            .AddClip(Look("Pressed", 0.6f))
            .AddClip(Look("Disabled", 0f));
        obj.AddComponent(new Photo { inputOrder = PIECE_INPUT_ORDER });
        return obj;
    });

    /// <summary>A mark: photo 0's overlay picture, which the screen puts on it, tinted gold and blinking with its layer.</summary>
    public static readonly Template PushTargetPrefab = new("PushTarget", parent =>
    {
        var obj = Piece("PushTarget", parent!);
        obj.AddComponent<Image>().color = new Color(1f, 0.85f, 0.3f, 1f);
        // Its look is its layer's blinking; a picture button's looks would put back a sprite of their own.
        obj.AddComponent(new CustomAnimationButton { inputOrder = PIECE_INPUT_ORDER });
        return obj;
    });

    private static AnimationClip Look(string name, float overlay) =>
        new AnimationClip(name, length: 0.1f).Alpha(Photo.ADDITIVE_IMAGE_NAME, (0f, overlay), (0.1f, overlay));
}
