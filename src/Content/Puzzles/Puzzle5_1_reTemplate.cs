/*
 * Registers a builder under the bundle and screen name; the builder makes the puzzle's object tree
 * and fills the fields of the screen component that runs it. No photo is created in the builder:
 * the screen receives the photo template together with the photo and mask pictures. The table, the
 * two photo layers and the end picture are all placed from the one table rectangle, so changing it
 * moves them together. The screen component is attached to the root last, after its lists, parents
 * and end picture are set.
 */
using System.Numerics;
using Engine;
using Game.Core.Effects;
using Game.Puzzles.Puzzle5_1_re;
using static Content.Puzzles.ScreenParts;
using Screen = Game.Puzzles.Puzzle5_1_re.Puzzle5_1_re;

namespace Content.Puzzles;

/// <summary>
/// Puzzle 5-1-re of the bundle "puzzle5_1_re": the table, the photos' parent and the layer they fly in (laid out
/// alike, their top left corner the table's origin), the 25 photos with their overlays, and the end picture.
/// </summary>
public static class Puzzle5_1_reTemplate
{
    public const string BUNDLE = "puzzle5_1_re";
    public const string NAME = "Puzzle5_1_re";
    public const string TABLE_PICTURE = "puzzle5_1_re-table";
    public const string END_PICTURE = "puzzle5_1_re-end";
    /// <summary>
    /// Numbers run from 0 to 24, and the bundle needs a photo and a mask picture for each.
    /// </summary>
    public const int PHOTO_COUNT = 25;
    public const int SORTING_ORDER = Puzzle1_2Template.SORTING_ORDER;
    public const int GATE_ORDER = Puzzle1_2Template.GATE_ORDER;
    public const int INPUT_ORDER = 10;
    public const int PHOTO_INPUT_ORDER = 11;
    public const int BUTTON_INPUT_ORDER = 12;

    /// <summary>The photos' parent on the screen (y down): its top left corner is the table's origin.</summary>
    public static readonly Rect Table = new(112, 70, 900, 500);

    public static string PhotoPicture(int n) => $"puzzle5_1_re-photo{n}";

    public static string PhotoMaskPicture(int n) => $"puzzle5_1_re-photo{n}-mask";

    public static void Register() => Templates.Register(BUNDLE, NAME, _ => Build());

    private static SceneObject Build()
    {
        var root = PuzzleRoot(NAME, SORTING_ORDER, GATE_ORDER);
        var screen = new Screen { inputOrder = INPUT_ORDER, inputTarget = root, imageObjPrefab = PhotoPrefab };
        // Both lists grow in the same pass, so index n in either one belongs to the same photo.
        for (var n = 0; n < PHOTO_COUNT; n++)
        {
            screen.imageObjSprites.Add(Picture(BUNDLE, PhotoPicture(n)));
            screen.imageObjMaskSprites.Add(Picture(BUNDLE, PhotoMaskPicture(n)));
        }
        foreach (var se in new[] { Screen.SEType.S019, Screen.SEType.S029 })
            screen.seAudioClips.Add(Sound(BUNDLE, se.ToString()));

        Stretched("BG", root).AddComponent<Image>().color = new Color(0.1f, 0.09f, 0.08f, 0.94f);
        var frame = Stretched("Frame", Stretched("Window", Stretched("GameObject", root)));
        // The picture reaches 12 past the photo area on every side: 112, 70, 900 x 500 becomes
        // 100, 58, 924 x 524.
        var table = Box("TableImage", frame, Table.x - 12, Table.y - 12, Table.width + 24, Table.height + 24).AddComponent<Image>();
        table.sprite = Picture(BUNDLE, TABLE_PICTURE);
        // Both buttons hang on this gate and not on the root, which is the screen's own input
        // target; the screen holds the same gate object.
        var buttonGate = ButtonGate(root, GATE_ORDER);
        screen.buttonGate = buttonGate;
        Button("CloseButton", frame, 1020, 29, 104, 48, "とじる", BUTTON_INPUT_ORDER, buttonGate, screen.OnButtonClick);
        Button("HelpButton", root, 1020, 89, 104, 48, "ヘルプ", BUTTON_INPUT_ORDER, buttonGate, screen.OnButtonClick);

        // The two layers share one rectangle, so a photo keeps its place on the screen when it
        // changes parent with the same anchored position.
        screen.ImageObjParent = Layer("ImageObjParent", root);
        screen.moveParent = Layer("MoveParent", root);
        var end = Box("EndImage", root, Table.x, Table.y, Table.width, Table.height);
        FadingPicture(end, Picture(BUNDLE, END_PICTURE));
        screen.endImage = end;
        root.AddComponent(screen);
        return root;
    }

    private static SceneObject Layer(string name, SceneObject parent)
    {
        var obj = Box(name, parent, Table.x, Table.y, Table.width, Table.height);
        obj.AddComponent<CanvasGroup>();
        obj.AddComponent<TweenObject>();
        return obj;
    }

    /// <summary>A photo placed by its centre from its parent's top left; the screen gives it its pictures and size.</summary>
    public static readonly Template PhotoPrefab = new("ImageObj", parent =>
    {
        var obj = new SceneObject("ImageObj", parent);
        // Anchored to the top left with y up, so a point 200 right and 100 down on the table is
        // (200, -100).
        obj.rect.SetAnchors(new Vector2(0f, 1f));
        obj.rect.sizeDelta = new Vector2(150, 110);
        obj.AddComponent<Image>();
        var additive = Stretched(ImageObj.ADDITIVE_IMAGE_NAME, obj);
        additive.AddComponent<Image>().additive = true;
        additive.AddComponent<CanvasGroup>().alpha = 0f;
        // The checked looks start at 0.8, above the strongest unchecked one at 0.5, so a checked
        // photo stays distinct even while pressed.
        obj.AddComponent<ClipPlayer>()
            .AddClip(Look("Default", 0f))
            .AddClip(Look("Highlighted", 0.25f))
            .AddClip(Look("Pressed", 0.5f))
            .AddClip(Look("Disabled", 0f))
            .AddClip(Look("Checked", 0.8f))
            .AddClip(Look("CheckedHighlighted", 0.9f))
            .AddClip(Look("CheckedPressed", 1f));
        obj.AddComponent<TweenObject>();
        obj.AddComponent(new ImageObj { inputOrder = PHOTO_INPUT_ORDER });
        return obj;
    });

    /// <summary>
    /// Equal keys at both ends hold the overlay at one strength, so each look sets its own alpha
    /// whichever look came before. The overlay is found by its object name, which must match the
    /// child's.
    /// </summary>
    private static AnimationClip Look(string name, float overlay) =>
        new AnimationClip(name, length: 0.1f).Alpha(ImageObj.ADDITIVE_IMAGE_NAME, (0f, overlay), (0.1f, overlay));
}
