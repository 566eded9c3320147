using System.Numerics;
using Engine;
using Game.Core.Input;
using Game.UI.Windows;
using static Content.Windows.WindowParts;

namespace Content.Windows;

/// <summary>
/// The legal and credit window "LegalWindow" of "legalwindow_common": a caption, the long text in a view that the
/// pointer drags, with a bar that shows where in the text the view is, and the close button.
/// </summary>
public static class LegalWindowTemplate
{
    public const int SORTING_ORDER = 110;
    public const int WINDOW_INPUT_ORDER = 27;
    public const int BUTTON_INPUT_ORDER = 28;

    // Over the settings window's gate, whose layer it covers.
    public const int GATE_ORDER = GameInput.INPUTTARGET_ORDER_MODAL + 1;

    public static void Register() =>
        Templates.Register(LegalWindow.ASSETBUNDLE_NAME, LegalWindow.TEMPLATE_NAME, _ => Build());

    public static SceneObject Build()
    {
        var root = ModalRoot(LegalWindow.TEMPLATE_NAME, SORTING_ORDER, GATE_ORDER, new Color(0f, 0f, 0f, 0.35f));
        var window = new LegalWindow { inputOrder = WINDOW_INPUT_ORDER };
        window.inputTarget = root;
        var panel = Panel(root, new Vector2(900, 580), new Vector2(0.5f, 0.5f), Vector2.Zero);
        window.captionText = Label("Text_Caption", panel, new Vector2(0.5f, 1f), new Vector2(0, -14), new Vector2(600, 48),
            "", 32, TextAnchor.MiddleCenter);

        var view = Box("ScrollView", panel, new Vector2(0.5f, 1f), new Vector2(0, -74), new Vector2(840, 400));
        view.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.35f);
        view.AddComponent<RectMask>();
        var content = new SceneObject("Text_Content", view);
        content.rect.anchorMin = new Vector2(0f, 1f);
        content.rect.anchorMax = new Vector2(1f, 1f);
        content.rect.pivot = new Vector2(0.5f, 1f);
        content.rect.sizeDelta = new Vector2(-40, 400);
        var text = content.AddComponent<Text>();
        text.fontSize = 24;
        text.lineSpacing = 1.2f;
        text.color = Color.white;
        text.text = "";
        window.contentText = text;
        var bar = Box("ScrollBar", view, new Vector2(1f, 1f), new Vector2(-4, 0), new Vector2(8, 400));
        bar.AddComponent<Image>().color = FrameColor;
        view.AddComponent(new TextScrollArea { inputOrder = BUTTON_INPUT_ORDER, inputTarget = root, text = text, scrollBar = bar });

        window.closeButton = CloseButton(panel, BUTTON_INPUT_ORDER, root, window.OnButtonClick);
        root.AddComponent(window);
        return root;
    }
}
