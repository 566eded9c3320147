using System.Numerics;
using Engine;
using Game.Core.Effects;
using Game.Puzzles.Puzzle2_2;
using Game.UI.Widgets;
using static Content.Puzzles.ScreenParts;
using Screen = Game.Puzzles.Puzzle2_2.Puzzle2_2;

namespace Content.Puzzles;

/// <summary>
/// Puzzle 2-2 of the bundle "puzzle2_2": a sheet of paper with the row of letter tiles, the pen that writes each
/// finished word (clips "c1" to "c5", each outlasting its word's pen sound), three noise overlays that flicker over
/// the paper, and the close button one container below the root.
/// </summary>
public static class Puzzle2_2Template
{
    public const string BUNDLE = "puzzle2_2";
    public const string NAME = "Puzzle2_2";
    public const int SORTING_ORDER = SearchScreenFrame.SORTING_ORDER;
    public const int GATE_ORDER = SearchScreenFrame.GATE_ORDER;
    public const int INPUT_ORDER = 10;
    public const int TILE_INPUT_ORDER = 11;
    public const int BUTTON_INPUT_ORDER = 12;
    public const float PEN_CLIP_LENGTH = 3f;
    public const int NOISE_COUNT = 3;

    /// <summary>The row's frame on the screen (y down): the tiles' anchored places are taken from its top left.</summary>
    public static readonly Rect WordArea = new(130, 150, 876, 300);

    public static readonly Rect Paper = new(110, 60, 916, 520);

    public static void Register() => Templates.Register(BUNDLE, NAME, _ => Build());

    private static SceneObject Build()
    {
        var root = PuzzleRoot(NAME, SORTING_ORDER, GATE_ORDER);
        var screen = new Screen
        {
            inputOrder = INPUT_ORDER,
            inputTarget = root,
            wordObjPrefab = WordObjPrefab,
            seAudioClips = SearchScreenFrame.Sounds<Screen.SEType>(BUNDLE),
        };
        Stretched("BG", root).AddComponent<Image>().color = new Color(0.08f, 0.07f, 0.06f, 0.94f);
        var frame = Stretched("Frame", Stretched("GameObject", root));
        Box("Paper", frame, Paper.x, Paper.y, Paper.width, Paper.height).AddComponent<Image>().sprite = Picture(BUNDLE, "puzzle2-2-paper");
        screen.wordParent = Box("WordParent", root, WordArea.x, WordArea.y, WordArea.width, WordArea.height);
        screen.moveParent = Box("MoveParent", root, WordArea.x, WordArea.y, WordArea.width, WordArea.height);

        var pen = Box("Pen", root, 200, 470, 60, 60);
        pen.AddComponent<Image>().sprite = Picture(BUNDLE, "puzzle2-2-pen");
        var clips = pen.AddComponent<ClipPlayer>();
        for (var i = 1; i <= Screen.PHASE_MAX; i++) clips.AddClip(PenClip("c" + i));
        screen.penAnimation = clips;

        for (var i = 0; i < NOISE_COUNT; i++)
        {
            var noise = Box("Noise" + i, root, Paper.x, Paper.y, Paper.width, Paper.height);
            noise.AddComponent<Image>().sprite = Picture(BUNDLE, "puzzle2-2-noise" + i);
            noise.SetActive(false);
            screen.noises.Add(noise);
        }
        Button("CloseButton", frame, 1012, 29, 112, 48, "とじる", BUTTON_INPUT_ORDER, root, screen.OnButtonClick);
        Button("HelpButton", root, 1012, 89, 112, 48, "ヘルプ", BUTTON_INPUT_ORDER, root, screen.OnButtonClick);
        root.AddComponent(screen);
        return root;
    }

    /// <summary>The pen writes along a line under the row and comes back, as long as the pen sound itself, so it never ends before it.</summary>
    private static AnimationClip PenClip(string name)
    {
        var start = new Vector2(200, -470);
        var clip = new AnimationClip(name, length: PEN_CLIP_LENGTH);
        var keys = new List<(float, Vector2)>();
        for (var i = 0; i <= 10; i++)
            keys.Add((i * 0.25f, start + new Vector2(i * 60f, i % 2 == 0 ? 0f : 14f)));
        keys.Add((PEN_CLIP_LENGTH, start));
        return clip.Position("", keys.ToArray());
    }

    /// <summary>A letter tile: a card that is its own button, a face for the letter, its opacity and its tween receiver.</summary>
    public static readonly Template WordObjPrefab = new("WordObj", parent =>
    {
        var obj = new SceneObject("WordObj", parent);
        obj.rect.SetAnchors(new Vector2(0f, 1f));
        obj.rect.pivot = new Vector2(0f, 1f);
        obj.rect.sizeDelta = new Vector2(Screen.WORD_W, Screen.WORD_H);
        var card = obj.AddComponent<Image>();
        obj.AddComponent<CanvasGroup>();
        obj.AddComponent<TweenObject>();
        obj.AddComponent<WordObj>();
        var face = new SceneObject(WordObj.FACE_NAME, obj);
        face.rect.SetAnchors(new Vector2(0.5f, 0.5f));
        face.rect.sizeDelta = new Vector2(Screen.WORD_W, Screen.WORD_H);
        face.AddComponent<Image>();
        obj.AddComponent(new CustomButton
        {
            inputOrder = TILE_INPUT_ORDER,
            targetGraphic = card,
            normalColor = new Color(0.96f, 0.93f, 0.84f, 1f),
            highlightedColor = new Color(1f, 0.97f, 0.75f, 1f),
            pressedColor = new Color(0.85f, 0.8f, 0.66f, 1f),
        });
        return obj;
    });
}
