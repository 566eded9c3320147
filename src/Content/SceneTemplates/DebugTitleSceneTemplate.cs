using System.Numerics;
using Content.Windows;
using Engine;
using Game.Core.Input;
using Game.Scenes;

namespace Content.SceneTemplates;

/// <summary>
/// The debug menu "DebugTitle" of the bundle "debugtitle_scene": a main page with the chapters' story and puzzle
/// pages, the epilogue, the debug puzzle and the way back to the title; each chapter's script buttons and puzzle
/// buttons on their own page with a back button; the frame-rate line along the bottom.
/// </summary>
public static class DebugTitleSceneTemplate
{
    public const string BUNDLE = "debugtitle_scene";
    public const int BUTTON_INPUT_ORDER = 2;
    public const int COLUMNS = 4;
    public const int CHAPTERS = 5;

    public static readonly Vector2 ButtonSize = new(240, 52);

    public static void Register() => Templates.RegisterScene(BUNDLE, DebugTitle.SCENE_NAME, _ => Build());

    public static SceneObject Build()
    {
        var root = new SceneObject(DebugTitle.SCENE_NAME);
        root.rect.Stretch();
        root.AddComponent<Canvas>();
        root.AddComponent<Image>().color = new Color(0.12f, 0.12f, 0.14f, 1f);
        root.AddComponent<GameInput>();
        root.AddComponent<InputTargetManager>();
        root.AddComponent(new GameInputTarget { inputOrder = GameInput.INPUTTARGET_ORDER_DEFAULT });
        var menu = new DebugTitle();

        var pages = new SceneObject?[2 * CHAPTERS + 1];
        var main = new List<string>();
        for (var c = 1; c <= CHAPTERS; c++) main.Add($"Part{c}StoryButton");
        for (var c = 1; c <= CHAPTERS; c++) main.Add($"Part{c}PuzzleButton");
        main.AddRange(ScriptButtons(0));
        main.Add(DebugTitle.DEBUG_PUZZLE_BUTTON);
        main.Add("TitleBackButton");
        pages[(int)DebugTitle.DebugMenus.Main] = Page("MainMenu", "デバッグメニュー", main, root, menu);
        for (var c = 1; c <= CHAPTERS; c++)
        {
            var story = ScriptButtons(c).Append("BackButton").ToList();
            pages[c * 2 - 1] = Page($"Part{c}Story", $"第{c}章 シナリオ", story, root, menu);
            var puzzles = DebugTitle.puzzleIds[c - 1].Select(DebugTitle.PuzzleButtonName).Append("BackButton").ToList();
            pages[c * 2] = Page($"Part{c}Puzzle", $"第{c}章 パズル", puzzles, root, menu);
        }
        menu.debugMenus = pages;

        var disp = new DebugDisp
        {
            FPSText = WindowParts.Label("FPSText", root, new Vector2(0f, 0f), new Vector2(16, 8), new Vector2(600, 30), "", 20),
            logText = WindowParts.Label("LogText", root, new Vector2(1f, 0f), new Vector2(-16, 8), new Vector2(480, 30), "", 20,
                TextAnchor.MiddleRight),
        };
        root.AddComponent(disp);
        root.AddComponent(menu);
        return root;
    }

    private static IEnumerable<string> ScriptButtons(int chapter) =>
        DebugTitle.scriptButtons.Where(b => b.Chapter == chapter).Select(b => b.Button);

    /// <summary>A page: its heading and its buttons in rows of four, each captioned with its own name.</summary>
    private static SceneObject Page(string name, string heading, IReadOnlyList<string> buttons, SceneObject root, DebugTitle menu)
    {
        var page = new SceneObject(name, root);
        page.rect.Stretch();
        WindowParts.Label("Heading", page, new Vector2(0.5f, 1f), new Vector2(0, -20), new Vector2(800, 52), heading, 34, TextAnchor.MiddleCenter);
        for (var i = 0; i < buttons.Count; i++)
        {
            var (col, row) = (i % COLUMNS, i / COLUMNS);
            var position = new Vector2((col - (COLUMNS - 1) / 2f) * (ButtonSize.X + 20), -100 - row * (ButtonSize.Y + 14));
            var button = WindowParts.Button(buttons[i], page, new Vector2(0.5f, 1f), position, ButtonSize, BUTTON_INPUT_ORDER, root,
                menu.OnButtonClick);
            WindowParts.FillLabel(button.gameObject, buttons[i], 22);
        }
        return page;
    }
}
