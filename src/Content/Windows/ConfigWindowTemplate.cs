/*
 * Builds the settings window as a modal root with a centred panel, and registers that build under
 * the window's bundle and template name. The ConfigWindow object is created before its controls,
 * because each button is bound to its OnButtonClick and the controls it must reach later are
 * stored in its fields as they are made. It joins the root only once those fields are filled.
 */
using System.Numerics;
using Engine;
using Game.Core.Input;
using Game.UI.Windows;
using static Content.Windows.WindowParts;

namespace Content.Windows;

/// <summary>
/// The settings window "ConfigWindow" of "etc_asset_common": two rows of six level buttons that fill like a bar,
/// the tutorial switch, the legal, credit and agreement buttons and the close button.
/// </summary>
public static class ConfigWindowTemplate
{
    public const int SORTING_ORDER = 100;
    public const int WINDOW_INPUT_ORDER = 24;
    /// <summary>
    /// One above the window's own area, so that the buttons outrank the area they lie on.
    /// </summary>
    public const int BUTTON_INPUT_ORDER = 25;
    private const int LEVELS = 6;

    public static void Register() =>
        Templates.Register(ConfigWindow.ASSETBUNDLE_NAME, ConfigWindow.TEMPLATE_NAME, _ => Build());

    public static SceneObject Build()
    {
        var root = ModalRoot(ConfigWindow.TEMPLATE_NAME, SORTING_ORDER, GameInput.INPUTTARGET_ORDER_MODAL, DimColor);
        var window = new ConfigWindow { inputOrder = WINDOW_INPUT_ORDER };
        window.inputTarget = root;
        var panel = Panel(root, new Vector2(780, 520), new Vector2(0.5f, 0.5f), Vector2.Zero);
        window.windowTransform = panel.rect;
        Label("Text_Title", panel, new Vector2(0.5f, 1f), new Vector2(0, -18), new Vector2(400, 48), "設定", 34,
            TextAnchor.MiddleCenter);

        window.bgmButtonGroup = LevelRow(panel, "Image_BGM_Btn", "BGM", -96, root, window.OnButtonClick);
        window.seButtonGroup = LevelRow(panel, "Image_SE_Btn", "効果音", -176, root, window.OnButtonClick);

        // Caption and switch buttons share this group, so the window can fade them together
        // through one CanvasGroup. The buttons' positions are relative to the group, not the
        // panel.
        var tutorial = Box("TutorialGroup", panel, new Vector2(0f, 1f), new Vector2(40, -256), new Vector2(700, 56));
        window.tutorialCanvasGroup = tutorial.AddComponent<CanvasGroup>();
        Label("Text_Tutorial", tutorial, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(220, 56), "チュートリアル", 28);
        // Place 0 is the "show" button and place 1 the "don't show" button; the window receives
        // them by index, so keep this order.
        window.tutorialButtonGroup = new SceneObject?[]
        {
            TextButton("Image_Tutorial_btn_on", tutorial, new Vector2(230, 0), "表示する", root, window.OnButtonClick),
            TextButton("Image_Tutorial_btn_off", tutorial, new Vector2(470, 0), "表示しない", root, window.OnButtonClick),
        };

        // Three 220-wide buttons stand 240 apart, which leaves gaps of 20. The window gets the
        // Text of the legal and credit buttons, while the agreement button keeps the caption set
        // here. Find relies on a child named "Text"; if it were missing, this would throw.
        var legal = TextButton("Image_Btn_Legal", panel, new Vector2(40, -356), "", root, window.OnButtonClick);
        window.legalButtonText = legal.Find("Text")!.GetComponent<Text>();
        var credit = TextButton("Image_Btn_Credit", panel, new Vector2(280, -356), "", root, window.OnButtonClick);
        window.creditButtonText = credit.Find("Text")!.GetComponent<Text>();
        TextButton("Image_Btn_Eula", panel, new Vector2(520, -356), "利用規約", root, window.OnButtonClick);

        window.closeButton = CloseButton(panel, BUTTON_INPUT_ORDER, root, window.OnButtonClick);
        root.AddComponent(window);
        return root;
    }

    // Level i stands at place i, in ascending order; each button is a little taller than the one before.
    private static SceneObject?[] LevelRow(SceneObject panel, string prefix, string caption, float y, SceneObject gate,
        Action<SceneObject> onClick)
    {
        Label("Text_" + prefix, panel, new Vector2(0f, 1f), new Vector2(40, y), new Vector2(200, 56), caption, 28);
        var row = new SceneObject?[LEVELS];
        for (var level = 0; level < LEVELS; level++)
        {
            // Heights run from 20 to 55. Lowering each button by what it lacks of 56 lines up the
            // bottoms, taking the position as the top edge: with y = -96, level 0 starts at -132
            // and level 5 at -97, and both end at -152. A step of 72 with width 60 leaves gaps of
            // 12.
            var height = 20f + level * 7f;
            row[level] = Button(prefix + level, panel, new Vector2(0f, 1f),
                new Vector2(270 + level * 72, y - (56 - height)), new Vector2(60, height), BUTTON_INPUT_ORDER, gate, onClick)
                .gameObject;
        }
        return row;
    }

    private static SceneObject TextButton(string name, SceneObject parent, Vector2 position, string text, SceneObject gate,
        Action<SceneObject> onClick)
    {
        var obj = Button(name, parent, new Vector2(0f, 1f), position, new Vector2(220, 56), BUTTON_INPUT_ORDER, gate,
            onClick).gameObject;
        FillLabel(obj, text, 26);
        return obj;
    }
}
