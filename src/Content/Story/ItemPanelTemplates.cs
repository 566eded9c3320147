using System.Numerics;
using Engine;
using Game.Core.Effects;
using Game.Core.Input;
using Game.UI.Panels;
using static Content.Story.PanelTemplates;

namespace Content.Story;

/// <summary>
/// The bag and what it shows: the bag panel above the bar's bag button with its item-button template, the large
/// display of an obtained item, and the icon that follows a dragged item. The display's picture lies in a rectangle
/// laid out as the bar's button row, so that the bar button's anchored position is where the picture flies to.
/// </summary>
public static class ItemPanelTemplates
{
    // Above the stage, the bars and the panels, below the choice box and the overlays.
    public const int ITEM_LAYER_SORTING_ORDER = 1;
    public const float ITEM_BUTTON_SIZE = 80f;
    public static readonly Vector2 BagWindowPosition = new(60f, 110f);
    public static readonly Vector2 BagWindowSize = new(588f, 135f);
    // The picture stands clear above the text window's top border (the window may stay open under the display),
    // and the caption lies on its own dark plate across the picture's lower edge, never on a dialogue line.
    public static readonly Vector2 ItemImagePosition = new(408f, 278f);
    public const float NAME_TEXT_Y = 298f;
    public static readonly Vector2 NameTextSize = new(520f, 52f);
    public const int NAME_FONT_SIZE = 34;

    private static readonly Color BackPanelColor = new(0f, 0f, 0f, 0.6f);
    private static readonly Color NamePlateColor = new(0.05f, 0.04f, 0.08f, 0.85f);
    private static readonly Color DisabledTint = new(0.45f, 0.45f, 0.45f, 1f);

    /// <summary>
    /// One bag item: its icon, the icon's silhouette lighting up while highlighted or pressed, a golden ring while it
    /// is offered for combination, and a grey tint while disabled.
    /// </summary>
    public static readonly Template ItemObjPrefab = new("ItemObj", parent =>
    {
        var obj = Box("ItemObj", parent, new Vector2(0f, 1f), new Vector2(0.5f, 0.5f), Vector2.Zero,
            new Vector2(ITEM_BUTTON_SIZE, ITEM_BUTTON_SIZE));
        obj.AddComponent<Image>();
        Additive(obj);
        var ring = Box("ItemSynthEffect", obj, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(88f, 88f));
        ring.AddComponent<Image>().sprite = Picture("ui-item-synth-l");
        ring.SetActive(false);
        obj.AddComponent<ClipPlayer>()
            .AddClip(Look("Default", 0f, 1f, Color.white))
            .AddClip(Look("Highlighted", 0.3f, 1f, Color.white))
            .AddClip(Look("Pressed", 0.6f, 0.92f, Color.white))
            .AddClip(Look("Disabled", 0f, 1f, DisabledTint));
        obj.AddComponent(new ItemObj { inputOrder = PANEL_BUTTON_INPUT_ORDER, itemSynthEffect = ring });
        return obj;
    });

    private static AnimationClip Look(string name, float glow, float scale, Color tint) =>
        new AnimationClip(name, length: 0.1f)
            .Alpha(AdditiveImageCreator.CHILD_NAME, (0f, glow), (0.1f, glow))
            .Scale("", (0f, new Vector3(scale, scale, 1f)), (0.1f, new Vector3(scale, scale, 1f)))
            .Colour("", (0f, tint), (0.1f, tint));

    /// <summary>The bag panel "ItemView": a full-screen area over the stage and the window of item buttons above the bag button.</summary>
    public static void BuildItemView(SceneObject root)
    {
        var obj = FullScreen("ItemView", root);
        obj.AddComponent<Image>().color = Dim;
        obj.AddComponent<CanvasGroup>().alpha = 0f;
        obj.AddComponent(new GameInputTarget { inputOrder = PANEL_GATE_ORDER, targetEnable = false });
        // Grows upwards from its lower edge, the first row staying at the top.
        var window = Box("Window", obj, Vector2.Zero, Vector2.Zero, BagWindowPosition, BagWindowSize);
        window.AddComponent<Image>().color = WindowColor;
        var items = FullScreen("Items", window);
        obj.AddComponent(new ItemView
        {
            inputOrder = PANEL_INPUT_ORDER, inputTarget = obj, itemObjPrefab = ItemObjPrefab, windowTransform = window.rect,
            itemObjParent = items,
        });
    }

    /// <summary>The item display "ItemDisp": the dimming back panel over the stage, the picture and its caption above the bars.</summary>
    public static void BuildItemDisp(SceneObject root)
    {
        var obj = FullScreen("ItemDisp", root);
        var back = Faded(FullScreen("BackPanel", obj));
        back.AddComponent<Image>().color = BackPanelColor;
        var layer = FullScreen("ItemLayer", obj);
        layer.AddComponent<Canvas>().sortingOrder = ITEM_LAYER_SORTING_ORDER;
        // The bar's button row: same anchors, place and size as the bar's window.
        var row = Box("ButtonRow", layer, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, BAR_BOTTOM),
            new Vector2(Game.Core.State.GlobalStates.VIRTUAL_SCREEN_WIDTH, BAR_BUTTON_SIZE));
        var image = Faded(Box("ItemImage", row, Vector2.Zero, Vector2.Zero, ItemImagePosition, new Vector2(320f, 320f)));
        image.AddComponent<Image>();
        var name = Faded(Box("NameText", layer, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, NAME_TEXT_Y),
            NameTextSize));
        var plate = name.AddComponent<Image>();
        plate.color = NamePlateColor;
        plate.raycastTarget = false;
        var text = name.AddComponent<Text>();
        text.fontSize = NAME_FONT_SIZE;
        text.alignment = TextAnchor.MiddleCenter;
        text.color = Color.white;
        obj.AddComponent(new ItemDisp { backPanel = back, itemImage = image, nameText = name });
    }

    /// <summary>The dragged item's icon on a full-screen layer above everything of the stage; returns the icon.</summary>
    public static SceneObject BuildItemMoveObj(SceneObject root)
    {
        var layer = FullScreen("ItemMoveLayer", root);
        layer.AddComponent<Canvas>().sortingOrder = ITEM_LAYER_SORTING_ORDER;
        var icon = Faded(Box("ItemMoveObj", layer, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero,
            new Vector2(ITEM_BUTTON_SIZE, ITEM_BUTTON_SIZE)));
        icon.AddComponent<Image>().raycastTarget = false;
        icon.AddComponent<ItemMoveObj>();
        return icon;
    }

    /// <summary>An object faded by name through its own tween receiver, invisible until shown.</summary>
    private static SceneObject Faded(SceneObject obj)
    {
        obj.AddComponent<CanvasGroup>().alpha = 0f;
        obj.AddComponent<TweenObject>();
        return obj;
    }
}
