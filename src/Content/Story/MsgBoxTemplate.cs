using System.Numerics;
using Engine;
using Game.Core.Input;
using Game.UI.Widgets;
using Game.UI.Windows;

namespace Content.Story;

/// <summary>
/// The choice box that the story holds: a dimmed full-screen hit area, a window sized to a column of text lines and
/// buttons, and the line and button templates. Its buttons sit in a higher dispatcher order than its own area, and
/// the confirm button is bound to the box's own confirmation.
/// </summary>
public static class MsgBoxTemplate
{
    public const int SORTING_ORDER = 20;
    public const int BOX_INPUT_ORDER = 28;
    public const int BUTTON_INPUT_ORDER = BOX_INPUT_ORDER + 1;
    public const float LINE_WIDTH = 560f;

    public static readonly Template TextPrefab = new("MsgBoxText", parent =>
    {
        var obj = new SceneObject("MsgBoxText", parent);
        obj.rect.sizeDelta = new Vector2(LINE_WIDTH, 36f);
        var text = obj.AddComponent<Text>();
        text.fontSize = 26;
        text.alignment = TextAnchor.MiddleCenter;
        text.color = Color.white;
        return obj;
    });

    public static readonly Template ButtonPrefab = new("MsgBoxButton", parent =>
    {
        var obj = new SceneObject("MsgBoxButton", parent);
        obj.rect.sizeDelta = new Vector2(LINE_WIDTH - 120f, 52f);
        obj.AddComponent<Image>();
        obj.AddComponent(new CustomButton
        {
            inputOrder = BUTTON_INPUT_ORDER,
            normalColor = new Color(0.2f, 0.28f, 0.5f, 1f),
            pressedColor = new Color(0.45f, 0.55f, 0.85f, 1f),
            disabledColor = new Color(0.25f, 0.25f, 0.28f, 1f),
        });
        var label = new SceneObject("Text", obj);
        label.rect.Stretch();
        var text = label.AddComponent<Text>();
        text.fontSize = 24;
        text.alignment = TextAnchor.MiddleCenter;
        text.color = Color.white;
        label.AddComponent(new CustomButtonChild { highlightedColor = Color.white, disabledColor = new Color(0.55f, 0.55f, 0.55f, 1f) });
        return obj;
    });

    public static readonly Template Prefab = new("MsgBox", parent =>
    {
        var root = new SceneObject("MsgBox", parent);
        root.rect.Stretch();
        root.AddComponent<Canvas>().sortingOrder = SORTING_ORDER;
        root.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.45f);
        root.AddComponent<CanvasGroup>().alpha = 0f;
        root.AddComponent(new GameInputTarget { inputOrder = GameInput.INPUTTARGET_ORDER_MODAL, inputEnable = false });

        var window = new SceneObject("Window", root);
        window.rect.sizeDelta = new Vector2(LINE_WIDTH + 64f, 160f);
        window.AddComponent<Image>().color = new Color(0.12f, 0.14f, 0.28f, 0.96f);
        var content = new SceneObject("Content", window);
        content.AddComponent(new LayoutGroup
        {
            vertical = true, spacing = 14f, padding = new Vector2(32f, 28f), childAlignment = TextAnchor.UpperCenter,
            fitToContent = true, fitTextHeight = true,
        });

        var box = new MsgBox
        {
            inputOrder = BOX_INPUT_ORDER,
            inputTarget = root,
            windowTransform = window.rect,
            content = content.rect,
            msgBoxTextPrefab = TextPrefab,
            msgBoxButtonPrefab = ButtonPrefab,
        };
        root.AddComponent(box);
        // The confirm button (the pad's circle; Z, Enter or Space) confirms the box's first button, as its guide says.
        root.AddComponent<MsgBoxEnterKey>();
        return root;
    });
}
