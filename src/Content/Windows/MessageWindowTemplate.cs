/*
 * Builds the story scene's message window directly under a given parent and returns the window
 * component, not its root object. Build makes the root with canvas, backdrop, opacity and input
 * gate, then the panel and its parts, and stores in the window's fields those it works with later.
 * The root starts fully transparent with its gate's target disabled and the texts empty, so the
 * window has to be shown and filled after it is built.
 */
using System.Numerics;
using Content.Dialogue;
using Engine;
using Game.Core.Input;
using Game.UI.Widgets;
using Game.UI.Windows;
using static Content.Windows.WindowParts;

namespace Content.Windows;

/// <summary>
/// The story scene's one message window: a panel hanging from the top of the screen with a title line, two message
/// areas, the previous-page and tutorial check buttons and the continue mark, and the pointing arrow over the stage.
/// </summary>
public static class MessageWindowTemplate
{
    // Over the dream overlay's layer, under the loaded windows.
    public const int SORTING_ORDER = 20;
    public const int WINDOW_INPUT_ORDER = 20;
    public const int BUTTON_INPUT_ORDER = 21;
    public const int MESSAGE_FONT_SIZE = 30;
    private static readonly Vector2 PanelSize = new(840, 300);

    public static MessageWindow Build(SceneObject parent)
    {
        var root = new SceneObject("MessageWindow", parent);
        root.rect.Stretch();
        root.AddComponent<Canvas>().sortingOrder = SORTING_ORDER;
        root.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.25f);
        root.AddComponent<CanvasGroup>().alpha = 0f;
        root.AddComponent(new GameInputTarget { inputOrder = GameInput.INPUTTARGET_ORDER_MODAL, targetEnable = false });
        var window = new MessageWindow { inputOrder = WINDOW_INPUT_ORDER };
        window.inputTarget = root;

        // Negated because y runs upwards: a larger WINDOW_Y_DEFAULT puts the panel lower.
        var panel = Panel(root, PanelSize, new Vector2(0.5f, 1f), new Vector2(0, -MessageWindow.WINDOW_Y_DEFAULT));
        window.windowTransform = panel.rect;
        var top = new Vector2(0.5f, 1f);
        window.titleText = Label("Text_Title", panel, top, new Vector2(0, -14), new Vector2(780, 44), "", 32,
            TextAnchor.MiddleCenter).gameObject;
        // The areas overlap: the first covers 66 to 226 below the panel's top, the second 24 to
        // 224, which also takes in most of the title's line at 14 to 58. Text in both areas, or in
        // the title and the second, can run into each other.
        window.messageText = MessageArea("Text_Message", panel, -66, 160);
        window.messageText2 = MessageArea("Text_Message2", panel, -24, 200);

        var bottomLeft = new Vector2(0f, 0f);
        var prev = Button("Image_Btn_Prev", panel, bottomLeft, new Vector2(24, 16), new Vector2(160, 48), BUTTON_INPUT_ORDER,
            root, window.OnButtonClick);
        window.prevButton = prev.gameObject;
        window.prevButtonText = FillLabel(prev.gameObject, "", 24);
        // Sits at the same corner offset (24, 16) as the previous-page button, so the two cover
        // each other while both are active.
        window.tutorealCheckButton = CheckButton(panel, root, window.OnButtonClick, out var checkText);
        window.tutorealCheckButtonText = checkText;

        var menu = Box("MenuButton", panel, new Vector2(1f, 1f), new Vector2(-16, -14), new Vector2(140, 44));
        menu.AddComponent<Image>().color = ButtonColor;
        menu.SetActive(false);
        window.menuButton = menu;
        window.talkWait = DialogueTemplates.BuildTalkWait(panel, new Vector2(-36, 22));
        // A child of the root, not of the panel, so moving windowTransform leaves the arrow where
        // it is.
        window.arrow = DialogueTemplates.BuildMessageArrow(root).gameObject;
        root.AddComponent(window);
        return window;
    }

    private static SceneObject MessageArea(string name, SceneObject panel, float y, float height)
    {
        // 840 - 80 gives a width of 760, centred with 40 free at each side.
        var text = Label(name, panel, new Vector2(0.5f, 1f), new Vector2(0, y), new Vector2(PanelSize.X - 80, height), "",
            MESSAGE_FONT_SIZE, TextAnchor.UpperLeft);
        text.lineSpacing = 1.15f;
        return text.gameObject;
    }

    // A box that shows its mark while checked, with the label beside it; the whole row is the button.
    private static SceneObject CheckButton(SceneObject panel, SceneObject gate, Action<SceneObject> onClick, out Text label)
    {
        var obj = Box("Image_Btn_Tutoreal", panel, new Vector2(0f, 0f), new Vector2(24, 16), new Vector2(360, 48));
        obj.AddComponent<Image>().color = Color.clear;
        var box = Box("Box", obj, new Vector2(0f, 0.5f), new Vector2(4, 0), new Vector2(36, 36));
        box.AddComponent<Image>().color = ButtonColor;
        // A direct child of the button, so that it follows the button's state.
        var mark = Box("Check", obj, new Vector2(0f, 0.5f), new Vector2(11, 0), new Vector2(22, 22));
        // The mark's offset of 11 is the box's 4 plus half the difference between 36 and 22, which
        // centres it in the box. It starts clear, as an unchecked button shows it.
        mark.AddComponent<Image>().color = Color.clear;
        // The shared Button helper would paint the whole row in its colours. Here the row shows
        // only a faint white while pressed, and the checked colour goes to the mark alone.
        var button = new CustomButton
        {
            inputOrder = BUTTON_INPUT_ORDER,
            inputTarget = gate,
            normalColor = Color.clear,
            highlightedColor = Color.clear,
            pressedColor = new Color(1f, 1f, 1f, 0.15f),
            disabledColor = Color.clear,
            checkedColor = Color.clear,
        };
        mark.AddComponent(new CustomButtonChild { normalColor = Color.clear, checkedColor = CheckedColor });
        label = Label("Text", obj, new Vector2(0f, 0.5f), new Vector2(52, 0), new Vector2(300, 48), "", 24);
        obj.AddComponent(button);
        button.OnClick.Bind(onClick);
        return obj;
    }
}
