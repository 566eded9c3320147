/*
 * Builds the puzzle collection scene as an object tree. Register hands Build to the scene registry
 * under the bundle and scene name, and Build returns the finished root. Build creates one
 * PuzzleSelect early, passes it to the button helpers so that their clicks reach its
 * OnButtonClick, fills its fields with the grid, arrows and page digits, and attaches it to the
 * root last. The root also goes to the buttons as their input target.
 */
using System.Numerics;
using Content.Windows;
using Engine;
using Game.Core.Effects;
using Game.Core.Input;
using Game.Scenes;
using Game.UI.Widgets;

namespace Content.SceneTemplates;

/// <summary>
/// The puzzle collection "PuzzleSelect" of the bundle "puzzleselect_scene": a grid of four by two picture buttons
/// with their number plates, the page arrows, the page number out of the page count, and the way back to the title.
/// </summary>
public static class PuzzleSelectSceneTemplate
{
    public const string BUNDLE = "puzzleselect_scene";
    public const int COLUMNS = 4;
    public const int ROWS = 2;
    public const int BUTTON_INPUT_ORDER = 2;
    public const int PAGE_DIGITS = 9;

    public static readonly Vector2 ButtonSize = new(220, 132);
    public static readonly Vector2 NumberSize = new(64, 40);
    public static readonly Vector2 DigitSize = new(40, 56);
    public static readonly Vector2 ArrowSize = new(60, 120);
    public const float ARROW_MARGIN = 12f;
    public const float COLUMN_GAP = 28f;

    /// <summary>The page digit picture of page number n (1-based).</summary>
    public static string PageDigitAsset(int n) => $"title-bonus-page-{n}-l";

    public static void Register() => Templates.RegisterScene(BUNDLE, PuzzleSelect.SCENE_NAME, _ => Build());

    public static SceneObject Build()
    {
        var root = new SceneObject(PuzzleSelect.SCENE_NAME);
        root.rect.Stretch();
        root.AddComponent<Canvas>();
        root.AddComponent<Image>().color = new Color(0.1f, 0.16f, 0.2f, 1f);
        root.AddComponent<GameInput>();
        root.AddComponent<InputTargetManager>();
        root.AddComponent(new GameInputTarget { inputOrder = GameInput.INPUTTARGET_ORDER_DEFAULT });
        // Created detached, because the button helpers below need its click handler before the
        // component can be attached with its fields filled.
        var select = new PuzzleSelect();

        WindowParts.Label("Heading", root, new Vector2(0.5f, 1f), new Vector2(0, -28), new Vector2(600, 56), "パズルコレクション", 36,
            TextAnchor.MiddleCenter);

        var grid = new SceneObject("SelectButtons", root);
        grid.rect.Stretch();
        grid.AddComponent<CanvasGroup>();
        grid.AddComponent<TweenObject>();
        var buttons = new SceneObject?[COLUMNS * ROWS];
        for (var i = 0; i < buttons.Length; i++)
        {
            // Fills row by row: index 5 gives column 1, row 1, the second button of the lower row.
            var (col, row) = (i % COLUMNS, i / COLUMNS);
            // Subtracting half of the last column index centres the columns on the grid. With a
            // pitch of 220 + 28 = 248, x runs -372, -124, 124, 372; y is 80 for the first row and
            // 80 - 172 = -92 for the second.
            var position = new Vector2((col - (COLUMNS - 1) / 2f) * (ButtonSize.X + COLUMN_GAP), 80 - row * (ButtonSize.Y + 40));
            // Object names count from 01 while the array counts from 0, so slot 0 holds the button
            // whose name ends in "01".
            buttons[i] = GridButton($"{PuzzleSelect.BUTTON_PREFIX}{i + 1:00}", grid, position, root, select);
        }
        select.selectButtons = buttons;
        select.selectButtonParent = grid;

        // The page arrows stand in the margins beside the grid, clear of the outer columns' cards.
        select.prevPageButton = TextButton(PuzzleSelect.PREV_BUTTON, "＜", root, new Vector2(0f, 0.5f), new Vector2(ARROW_MARGIN, 0), ArrowSize, root, select);
        // The right-hand anchor needs the negated margin to keep the arrow inside the screen edge,
        // mirroring the previous arrow.
        select.nextPageButton = TextButton(PuzzleSelect.NEXT_BUTTON, "＞", root, new Vector2(1f, 0.5f), new Vector2(-ARROW_MARGIN, 0), ArrowSize, root, select);
        // The returned object is dropped, as PuzzleSelect is given no reference to this button
        // here; it is tied to it only by the bound click handler.
        TextButton(PuzzleSelect.BACK_BUTTON, "タイトルへ", root, new Vector2(0f, 0f), new Vector2(24, 24), new Vector2(200, 60), root, select);

        var page = WindowParts.Box("PageNumber", root, new Vector2(0.5f, 0f), new Vector2(0, 36), new Vector2(160, DigitSize.Y));
        // The two digits stand 48 to either side of the slash. Digits and slash are all 40 wide,
        // which leaves a gap of 8 between neighbours.
        select.currentPageNumberImage = Digit("CurrentPage", page, new Vector2(-48, 0));
        WindowParts.Label("Slash", page, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40, DigitSize.Y), "/", 36, TextAnchor.MiddleCenter);
        select.maxPageNumberImage = Digit("MaxPage", page, new Vector2(48, 0));
        select.pageNumberSprites = new Sprite?[PAGE_DIGITS];
        // Slot n - 1 holds the picture of page n, so the array covers pages 1 to 9 and a lookup
        // has to subtract one from the page number.
        for (var n = 1; n <= PAGE_DIGITS; n++) select.pageNumberSprites[n - 1] = Bundles.Loader.LoadAsset<Sprite>(BUNDLE, PageDigitAsset(n));
        // One release for each load above; the two loops must keep the same count, or the bundle's
        // loads and releases no longer pair up.
        for (var n = 1; n <= PAGE_DIGITS; n++) Bundles.Loader.Release(BUNDLE);

        // Attached only now, so that the component already has its buttons, images and sprites
        // when it joins the tree.
        root.AddComponent(select);
        return root;
    }

    /// <summary>
    /// Makes one picture button without a sprite; only its place, looks and input settings are
    /// fixed here. The gate is the object whose input target governs the button, which is the scene
    /// root for the whole grid.
    /// </summary>
    private static SceneObject GridButton(string name, SceneObject parent, Vector2 position, SceneObject gate, PuzzleSelect select)
    {
        var obj = WindowParts.Box(name, parent, new Vector2(0.5f, 0.5f), position, ButtonSize);
        obj.AddComponent<Image>();
        var button = new CustomButton
        {
            inputOrder = BUTTON_INPUT_ORDER,
            inputTarget = gate,
            highlightedColor = Color.white,
            disabledColor = new Color(0.35f, 0.35f, 0.4f, 1f),
        };
        obj.AddComponent(button);
        button.OnClick.Bind(select.OnButtonClick);
        obj.AddComponent<PuzzleSelectObj>();
        // Anchored to the card's top left corner and moved 6 right and 6 down. The name comes from
        // PuzzleSelectObj's own constant, so both sides agree on which child is the number plate.
        var plate = WindowParts.Box(PuzzleSelectObj.NUMBER_CHILD, obj, new Vector2(0f, 1f), new Vector2(6, -6), NumberSize);
        plate.AddComponent<Image>();
        return obj;
    }

    private static SceneObject TextButton(string name, string caption, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size,
        SceneObject gate, PuzzleSelect select)
    {
        var button = WindowParts.Button(name, parent, anchor, position, size, BUTTON_INPUT_ORDER, gate, select.OnButtonClick);
        WindowParts.FillLabel(button.gameObject, caption, 30);
        return button.gameObject;
    }

    private static Image Digit(string name, SceneObject parent, Vector2 position)
    {
        var obj = WindowParts.Box(name, parent, new Vector2(0.5f, 0.5f), position, DigitSize);
        return obj.AddComponent<Image>();
    }
}
