using System.Numerics;
using Content.Dialogue;
using Engine;
using Game.Core.Effects;
using Game.Core.Input;
using Game.Story;
using Game.UI.Panels;
using Game.UI.Widgets;
using StoryController = Game.Story.Story;

namespace Content.Story;

/// <summary>
/// The story scene's bars and panels: the move and hint panels over the stage, then the main bar and the scene
/// collection's bar along the bottom. The bars' gates rank with the story's own; a panel's gate ranks above, and
/// its full-screen area takes every touch meant for the stage while it is open.
/// </summary>
public static class PanelTemplates
{
    public const string COMMON_BUNDLE = "story_asset_common";
    public const int STORY_GATE_ORDER = GameInput.INPUTTARGET_ORDER_DEFAULT;
    public const int BAR_GATE_ORDER = STORY_GATE_ORDER;
    public const int PANEL_GATE_ORDER = STORY_GATE_ORDER + 1;
    // Dispatcher orders: the panels' areas above the stage and the text window's buttons, their buttons above
    // their areas, and the bar's buttons above everything, so they stay usable while a panel is open.
    public const int PANEL_INPUT_ORDER = 6;
    public const int PANEL_BUTTON_INPUT_ORDER = 7;
    public const int BAR_BUTTON_INPUT_ORDER = 8;
    public const float BAR_BUTTON_SIZE = 80f;
    public const float BAR_BOTTOM = 12f;
    public const float MOVE_BUTTON_SIZE = 96f;
    public const int HINT_FONT_SIZE = 30;

    internal static readonly Color Dim = new(0f, 0f, 0f, 0.35f);
    internal static readonly Color WindowColor = new(0.06f, 0.07f, 0.14f, 0.92f);
    private static readonly Color PageButtonColor = new(0.25f, 0.32f, 0.55f, 1f);
    internal static readonly Color Glow = new(1f, 1f, 1f, 0f);

    /// <summary>The move button: a picture button with its silhouette and caption, placed by its centre from the top left.</summary>
    public static readonly Template MoveObjPrefab = new("MoveObj", parent =>
    {
        var obj = Box("MoveObj", parent, new Vector2(0f, 1f), new Vector2(0.5f, 0.5f),
            new Vector2(568f, -300f), new Vector2(MOVE_BUTTON_SIZE, MOVE_BUTTON_SIZE));
        obj.AddComponent<Image>().sprite = Picture("ui-arrow-d-l");
        Additive(obj);
        var caption = Box("Text", obj, new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0f, -4f), new Vector2(240f, 36f));
        var text = caption.AddComponent<Text>();
        text.fontSize = 24;
        text.alignment = TextAnchor.UpperCenter;
        text.color = Color.white;
        obj.AddComponent(new CustomButton { inputOrder = PANEL_BUTTON_INPUT_ORDER });
        obj.AddComponent<MoveObj>();
        return obj;
    });

    public static readonly Template ArrowPrefab = new("MessageArrow", parent => DialogueTemplates.BuildMessageArrow(parent!).gameObject);

    /// <summary>Builds the panels and bars under the scene's root; the bars' buttons go to the story's router.</summary>
    public static void Build(SceneObject root)
    {
        BuildMoveView(root);
        BuildHintWindow(root);
        ItemPanelTemplates.BuildItemView(root);
        JournalTemplate.Build(root);
        BuildMainUI(root);
        BuildKivViewMainUI(root);
    }

    /// <summary>Gates the story's own input area at the bars' order, so that an open panel or a modal window ranks above it.</summary>
    public static void GateStoryInput(SceneObject storyInput, InputTargetBase target)
    {
        storyInput.AddComponent(new GameInputTarget { inputOrder = STORY_GATE_ORDER });
        target.inputTarget = storyInput;
    }

    private static void BuildMoveView(SceneObject root)
    {
        var obj = FullScreen("MoveView", root);
        obj.AddComponent<Image>().color = Dim;
        obj.AddComponent<CanvasGroup>().alpha = 0f;
        obj.AddComponent(new GameInputTarget { inputOrder = PANEL_GATE_ORDER, targetEnable = false });
        var parent = FullScreen("MoveObjParent", obj);
        obj.AddComponent(new MoveView
        {
            inputOrder = PANEL_INPUT_ORDER, inputTarget = obj, moveObjPrefab = MoveObjPrefab, moveObjParent = parent,
        });
    }

    private static void BuildHintWindow(SceneObject root)
    {
        var obj = FullScreen("HintWindow", root);
        obj.AddComponent<CanvasGroup>().alpha = 0f;
        obj.AddComponent(new GameInputTarget { inputOrder = PANEL_GATE_ORDER, inputEnable = false, targetEnable = false });
        // Hidden just above the top edge; it slides down by its page's text height plus the minimum.
        var window = Box("Window", obj, new Vector2(0.5f, 1f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(880f, 420f));
        window.AddComponent<Image>().color = WindowColor;
        window.AddComponent<TweenObject>();
        var message = Box("MessageText", window, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 56f), new Vector2(800f, 340f));
        var text = message.AddComponent<Text>();
        text.fontSize = HINT_FONT_SIZE;
        text.alignment = TextAnchor.LowerLeft;
        text.color = Color.white;
        var arrows = FullScreen("Arrows", obj);
        var hint = new HintWindow
        {
            inputOrder = PANEL_INPUT_ORDER, inputTarget = obj, windowTransform = window.rect, messageText = message,
            arrowPrefab = ArrowPrefab, arrowParent = arrows,
        };
        (hint.prevButton, hint.prevButtonText) = PageButton(HintWindow.PREV_BUTTON_NAME, window, obj, new Vector2(0f, 0f), new Vector2(24f, 8f), hint);
        (hint.nextButton, hint.nextButtonText) = PageButton(HintWindow.NEXT_BUTTON_NAME, window, obj, new Vector2(1f, 0f), new Vector2(-24f, 8f), hint);
        obj.AddComponent(hint);
    }

    private static (SceneObject, Text) PageButton(string name, SceneObject window, SceneObject gate, Vector2 corner, Vector2 position,
        HintWindow hint)
    {
        var obj = Box(name, window, corner, corner, position, new Vector2(200f, 44f));
        obj.AddComponent<Image>().color = PageButtonColor;
        var label = FullScreen("Text", obj).AddComponent<Text>();
        label.fontSize = 24;
        label.alignment = TextAnchor.MiddleCenter;
        label.color = Color.white;
        var button = new CustomButton { inputOrder = PANEL_BUTTON_INPUT_ORDER, inputTarget = gate, normalColor = PageButtonColor };
        button.OnClick.Bind(hint.OnButtonClick);
        obj.AddComponent(button);
        return (obj, label);
    }

    private static void BuildMainUI(SceneObject root)
    {
        var obj = Bar("MainUI", root);
        var window = obj.Find("Window")!;
        var buttons = window.Find("Buttons")!;
        var ui = new MainUI { windowTransform = window.rect, buttonParent = buttons };
        BarButton("HelpButton", "ui-btn-help-l", buttons, obj, 8f);
        ui.journalViewButton = FlashButton(BarButton("JournalViewButton", "ui-btn-journal-l", buttons, obj, 100f));
        ui.journalViewOpenButton = Inactive(BarButton("JournalViewOpenButton", "ui-btn-journal-open-l", buttons, obj, 100f));
        ui.itemViewButton = FlashButton(BarButton("ItemViewButton", "ui-btn-item-l", buttons, obj, 222f));
        ui.itemViewOpenButton = Inactive(BarButton("ItemViewOpenButton", "ui-btn-item-open-l", buttons, obj, 222f));
        ui.moveViewButton = BarButton("MoveViewButton", "ui-btn-move-l", buttons, obj, 860f);
        // The move button shows "cannot move" by its disabled tint; its cannot-move set is its own picture.
        Additive(ui.moveViewButton);
        ui.moveViewButton.AddComponent(new MoveViewButton
        {
            openViewImage = Picture("ui-btn-move-open-l"), cannotMoveImage = Picture("ui-btn-move-l"),
        });
        ui.moveViewOpenButton = Inactive(BarButton("MoveViewOpenButton", "ui-btn-move-open-l", buttons, obj, 860f));
        BarButton("HintButton", "ui-btn-hint-l", buttons, obj, 964f);
        ui.menuButton = BarButton("MenuButton", "ui-btn-menu-l", buttons, obj, 1048f);
        obj.AddComponent(ui);
    }

    private static void BuildKivViewMainUI(SceneObject root)
    {
        var obj = Bar("KivViewMainUI", root);
        var window = obj.Find("Window")!;
        var buttons = window.Find("Buttons")!;
        BarButton("TitleButton", "ui-btn-title-l", buttons, obj, 1048f);
        var back = BarButton("BackButton", "ui-btn-back-l", buttons, obj, 964f);
        obj.AddComponent(new KivViewMainUI { windowTransform = window.rect, buttonParent = buttons, backButton = back });
    }

    private static SceneObject Bar(string name, SceneObject root)
    {
        var obj = FullScreen(name, root);
        obj.AddComponent<CanvasGroup>().alpha = 0f;
        obj.AddComponent(new GameInputTarget { inputOrder = BAR_GATE_ORDER, targetEnable = false });
        var window = Box("Window", obj, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, BAR_BOTTOM),
            new Vector2(Game.Core.State.GlobalStates.VIRTUAL_SCREEN_WIDTH, BAR_BUTTON_SIZE));
        FullScreen("Buttons", window);
        return obj;
    }

    /// <summary>A bar button whose left edge lies <paramref name="x"/> units from the screen's left edge.</summary>
    private static SceneObject BarButton(string name, string picture, SceneObject parent, SceneObject gate, float x)
    {
        var obj = Box(name, parent, Vector2.Zero, Vector2.Zero, new Vector2(x, 0f), new Vector2(BAR_BUTTON_SIZE, BAR_BUTTON_SIZE));
        obj.AddComponent<Image>().sprite = Picture(picture);
        obj.AddComponent<CanvasGroup>();
        obj.AddComponent<TweenObject>();
        var button = new CustomButton { inputOrder = BAR_BUTTON_INPUT_ORDER, inputTarget = gate };
        button.OnClick.Bind(o => StoryController.GetInstance()?.OnMainUIButtonClick(o));
        obj.AddComponent(button);
        return obj;
    }

    /// <summary>The bag and journal buttons' flash: the additive silhouette lights up and fades.</summary>
    private static SceneObject FlashButton(SceneObject obj)
    {
        Additive(obj);
        obj.AddComponent<ClipPlayer>()
            .AddClip(new AnimationClip(MainUIButton.FLASH_CLIP)
                .Alpha(AdditiveImageCreator.CHILD_NAME, (0f, 0f), (0.1f, 0.9f), (0.5f, 0f)))
            .AddClip(new AnimationClip(MainUIButton.DEFAULT_CLIP, length: 0.1f)
                .Alpha(AdditiveImageCreator.CHILD_NAME, (0f, 0f), (0.1f, 0f)));
        obj.AddComponent<MainUIButton>();
        return obj;
    }

    internal static void Additive(SceneObject button)
    {
        var glow = Box(AdditiveImageCreator.CHILD_NAME, button, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, button.rect.sizeDelta);
        var image = glow.AddComponent<Image>();
        image.additive = true;
        image.color = Glow;
    }

    /// <summary>An open-look twin starts hidden and invisible, so that it fades in when its panel opens.</summary>
    private static SceneObject Inactive(SceneObject obj)
    {
        obj.GetComponent<CanvasGroup>()!.alpha = 0f;
        obj.SetActive(false);
        return obj;
    }

    internal static Sprite? Picture(string asset)
    {
        var sprite = Bundles.Loader.LoadAsset<Sprite>(COMMON_BUNDLE, asset);
        Bundles.Loader.Release(COMMON_BUNDLE);
        return sprite;
    }

    internal static SceneObject FullScreen(string name, SceneObject parent)
    {
        var obj = new SceneObject(name, parent);
        obj.rect.Stretch();
        return obj;
    }

    internal static SceneObject Box(string name, SceneObject? parent, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name, parent);
        obj.rect.SetAnchors(anchor);
        obj.rect.pivot = pivot;
        obj.rect.anchoredPosition = position;
        obj.rect.sizeDelta = size;
        return obj;
    }
}
