using System.Numerics;
using Content.Core;
using Content.Dialogue;
using Engine;
using Game.Core.Input;
using Game.UI.Widgets;

namespace Content.Windows;

/// <summary>The pieces the window templates are made of: the modal root, panels, labels and flat colour buttons.</summary>
public static class WindowParts
{
    public static readonly Color PanelColor = new(0.09f, 0.1f, 0.17f, 1f);
    public static readonly Color FrameColor = new(0.9f, 0.82f, 0.6f, 1f);
    public static readonly Color ButtonColor = new(0.24f, 0.27f, 0.38f, 1f);
    public static readonly Color ButtonPressedColor = new(0.45f, 0.5f, 0.68f, 1f);
    public static readonly Color CheckedColor = new(0.95f, 0.72f, 0.25f, 1f);
    public static readonly Color DimColor = new(0f, 0f, 0f, 0.55f);

    /// <summary>
    /// A full-screen modal root on its own canvas layer: a dimmed backdrop, the window's opacity and its input gate,
    /// out of the choice of the active layer until the window shows.
    /// </summary>
    public static SceneObject ModalRoot(string name, int sortingOrder, int gateOrder, Color dim)
    {
        var root = OverlayTemplates.OverlayRoot(name, sortingOrder);
        root.AddComponent<Image>().color = dim;
        root.AddComponent<CanvasGroup>().alpha = 0f;
        root.AddComponent(new GameInputTarget { inputOrder = gateOrder, targetEnable = false, inputEnable = false });
        return root;
    }

    public static SceneObject Box(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size) =>
        DialogueTemplates.Box(name, parent, anchor, position, size);

    /// <summary>A panel in the middle of its parent with a thin light frame along its top and bottom edges.</summary>
    public static SceneObject Panel(SceneObject parent, Vector2 size, Vector2 anchor, Vector2 position)
    {
        var panel = Box("Window", parent, anchor, position, size);
        panel.AddComponent<Image>().color = PanelColor;
        foreach (var edge in new[] { 0f, 1f })
        {
            var line = new SceneObject(edge == 0f ? "FrameBottom" : "FrameTop", panel);
            line.rect.anchorMin = new Vector2(0f, edge);
            line.rect.anchorMax = new Vector2(1f, edge);
            line.rect.pivot = new Vector2(0.5f, edge);
            line.rect.sizeDelta = new Vector2(0f, 3f);
            line.AddComponent<Image>().color = FrameColor;
        }
        return panel;
    }

    public static Text Label(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, string text,
        int fontSize, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        var label = Box(name, parent, anchor, position, size).AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.alignment = alignment;
        label.color = Color.white;
        return label;
    }

    /// <summary>A text that fills its parent, for a button's child "Text".</summary>
    public static Text FillLabel(SceneObject parent, string text, int fontSize)
    {
        var obj = new SceneObject("Text", parent);
        obj.rect.Stretch();
        var label = obj.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.alignment = TextAnchor.MiddleCenter;
        label.color = Color.white;
        return label;
    }

    /// <summary>
    /// A flat colour button gated by the window's root and bound to its click handler; its checked look is the
    /// highlight colour, so that radio groups and level bars show their choice.
    /// </summary>
    public static CustomButton Button(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size,
        int inputOrder, SceneObject gate, Action<SceneObject> onClick)
    {
        var obj = Box(name, parent, anchor, position, size);
        obj.AddComponent<Image>();
        var button = new CustomButton
        {
            inputOrder = inputOrder,
            inputTarget = gate,
            normalColor = ButtonColor,
            highlightedColor = ButtonPressedColor,
            pressedColor = ButtonPressedColor,
            checkedColor = CheckedColor,
        };
        obj.AddComponent(button);
        button.OnClick.Bind(onClick);
        return button;
    }

    /// <summary>The close button "Image_Btn_Tojiru" with its child "Text", at the bottom of a panel.</summary>
    public static SceneObject CloseButton(SceneObject panel, int inputOrder, SceneObject gate, Action<SceneObject> onClick)
    {
        var close = Button("Image_Btn_Tojiru", panel, new Vector2(0.5f, 0f), new Vector2(0, 24), new Vector2(220, 56),
            inputOrder, gate, onClick).gameObject;
        FillLabel(close, "", 28);
        return close;
    }
}
