/*
 * Builds the save and load slot window and registers its builder, so that the window can be made
 * by bundle and template name. Build creates the LoadWindow object first, because the buttons bind
 * to its click handler, then hangs the parts under one modal root and stores them in the window's
 * fields. The root comes out transparent with its input gate off. Apart from the slot numbers,
 * texts and screenshots are left empty here.
 */
using System.Numerics;
using Engine;
using Game.Core.Input;
using Game.UI.Windows;
using static Content.Windows.WindowParts;

namespace Content.Windows;

/// <summary>
/// The slot window "LoadWindow" of "etc_asset_common": the load or save logo, three bookmarks side by side with
/// their screenshot, date, time, chapter and no-data texts, and the close button.
/// </summary>
public static class LoadWindowTemplate
{
    public const int SORTING_ORDER = 100;
    public const int WINDOW_INPUT_ORDER = 24;
    public const int BUTTON_INPUT_ORDER = 25;
    public static readonly string[] LogoAssets = { "ui-sistem-logo-load-l", "ui-sistem-logo-save-l" };

    // Three quarters of the slot pictures' 368 x 208.
    private static readonly Vector2 ScreenshotSize = new(276, 156);

    public static void Register() =>
        Templates.Register(LoadWindow.ASSETBUNDLE_NAME, LoadWindow.TEMPLATE_NAME, _ => Build());

    public static SceneObject Build()
    {
        var root = ModalRoot(LoadWindow.TEMPLATE_NAME, SORTING_ORDER, GameInput.INPUTTARGET_ORDER_MODAL, DimColor);
        var window = new LoadWindow { inputOrder = WINDOW_INPUT_ORDER };
        window.inputTarget = root;
        var panel = Panel(root, new Vector2(1020, 560), new Vector2(0.5f, 0.5f), Vector2.Zero);
        window.windowTransform = panel.rect;

        var logo = Box("Image_Logo", panel, new Vector2(0f, 1f), new Vector2(30, -16), new Vector2(240, 60));
        window.logoImage = logo.AddComponent<Image>();
        // Follows the order of LogoAssets: index 0 is the load logo, 1 the save logo. A picture
        // that fails to load leaves null in its place, so the other keeps its index.
        window.logoSprites = LogoAssets.Select(Logo).ToArray();

        for (var slot = 0; slot < window.bookmarkButtons.Length; slot++)
            window.bookmarkButtons[slot] = Bookmark(panel, slot, root, window.OnButtonClick);

        window.closeButton = CloseButton(panel, BUTTON_INPUT_ORDER, root, window.OnButtonClick);
        root.AddComponent(window);
        return root;
    }

    private static Sprite? Logo(string asset)
    {
        var sprite = Bundles.Loader.LoadAsset<Sprite>(LoadWindow.ASSETBUNDLE_NAME, asset);
        // Each load is paired with one release, also when the asset is missing.
        Bundles.Loader.Release(LoadWindow.ASSETBUNDLE_NAME);
        if (sprite == null) Log.Error("Asset Load Error: " + asset);
        return sprite;
    }

    private static SceneObject Bookmark(SceneObject panel, int slot, SceneObject gate, Action<SceneObject> onClick)
    {
        // Slots count from 0, names and labels from 1. Slots 0, 1 and 2 land at x -320, 0 and 320,
        // and the card width of 300 leaves gaps of 20; another number of slots would no longer be
        // centred.
        var card = Button("Image_btn-" + (slot + 1), panel, new Vector2(0.5f, 0.5f), new Vector2((slot - 1) * 320, 10),
            new Vector2(300, 360), BUTTON_INPUT_ORDER, gate, onClick).gameObject;
        var top = new Vector2(0.5f, 1f);
        // Six larger both ways than the picture and 3 higher, so a border of 3 shows all round.
        var frame = Box("Frame_ss", card, top, new Vector2(0, -12), ScreenshotSize + new Vector2(6, 6));
        frame.AddComponent<Image>().color = new Color(0.05f, 0.05f, 0.08f, 1f);
        Box("Image_ss", card, top, new Vector2(0, -15), ScreenshotSize).AddComponent<Image>();
        Label("Text_Slot", card, new Vector2(0f, 0f), new Vector2(14, 12), new Vector2(120, 36), $"No.{slot + 1}", 24);
        Label("Text_Capter", card, top, new Vector2(0, -186), new Vector2(270, 40), "", 30, TextAnchor.MiddleCenter);
        Label("Text_Date", card, top, new Vector2(0, -232), new Vector2(270, 36), "", 26, TextAnchor.MiddleCenter);
        Label("Text_Time", card, top, new Vector2(0, -270), new Vector2(270, 36), "", 26, TextAnchor.MiddleCenter);
        Label("Text_NoData", card, new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(270, 48), "", 28,
            TextAnchor.MiddleCenter);
        card.AddComponent<LoadBookmark>();
        return card;
    }
}
