using System.Numerics;
using Content.Core;
using Content.Story;
using Content.Windows;
using Engine;
using Game.Core.Input;
using Game.Scenes;

namespace Content.SceneTemplates;

/// <summary>
/// The title scene "Title" of the bundle "title_scene": over the manor at night, the game's name rising into place
/// (clip "Move"), then the
/// start, settings and bonus buttons along the bottom and the debug-menu button in a corner; the choice-box template
/// of the menus and a pad-button guide.
/// </summary>
public static class TitleSceneTemplate
{
    public const string BUNDLE = "title_scene";
    public const int BUTTON_INPUT_ORDER = 2;
    public const float MOVE_LENGTH = 1.6f;

    public static readonly Vector2 ButtonSize = new(240, 64);

    /// <summary>The title's buttons: object name, caption and position from the screen's bottom centre.</summary>
    public static readonly (string Name, string Caption, Vector2 Position)[] Buttons =
    {
        ("Button_GameStart", "スタート", new Vector2(-280, 120)),
        ("Button_Config", "設定", new Vector2(0, 120)),
        ("Button_Bonus", "おまけ", new Vector2(280, 120)),
    };

    public const string DEBUG_BUTTON = "DebugMenuButton";

    /// <summary>The backdrop's picture in the scene's bundle.</summary>
    public const string BACKDROP = "title-bg-l";

    public static void Register() => Templates.RegisterScene(BUNDLE, Title.SCENE_NAME, _ => Build());

    public static SceneObject Build()
    {
        var root = new SceneObject(Title.SCENE_NAME);
        root.rect.Stretch();
        root.AddComponent<Canvas>();
        var backdrop = root.AddComponent<Image>();
        backdrop.sprite = Bundles.Loader.LoadAsset<Sprite>(BUNDLE, BACKDROP);
        Bundles.Loader.Release(BUNDLE);
        // Without its picture the title still reads: a night-blue ground.
        backdrop.color = backdrop.sprite != null ? Color.white : new Color(0.08f, 0.1f, 0.22f, 1f);
        root.AddComponent<GameInput>();
        root.AddComponent<InputTargetManager>();
        root.AddComponent(new GameInputTarget { inputOrder = GameInput.INPUTTARGET_ORDER_DEFAULT });

        var title = new Title { msgBoxPrefab = MsgBoxTemplate.Prefab };

        var band = new SceneObject("Band", root);
        band.rect.SetAnchors(new Vector2(0.5f, 0.5f));
        band.rect.anchoredPosition = new Vector2(0, 170);
        band.rect.sizeDelta = new Vector2(1136, 150);
        band.AddComponent<Image>().color = new Color(0.06f, 0.08f, 0.2f, 0.6f);
        band.AddComponent<CanvasGroup>().alpha = 0f;

        var logo = new SceneObject("TitleLogo", root);
        logo.rect.SetAnchors(new Vector2(0.5f, 0.5f));
        logo.rect.sizeDelta = new Vector2(1000, 120);
        logo.AddComponent<CanvasGroup>().alpha = 0f;
        var text = logo.AddComponent<Text>();
        text.text = CoreContent.GAME_TITLE;
        text.fontSize = 72;
        text.alignment = TextAnchor.MiddleCenter;
        text.color = Color.white;

        var buttons = new SceneObject("Buttons", root);
        buttons.rect.Stretch();
        buttons.AddComponent<CanvasGroup>().alpha = 0f;
        foreach (var (name, caption, position) in Buttons)
            AddButton(buttons, name, caption, new Vector2(0.5f, 0f), position, ButtonSize, root, title);
        AddButton(buttons, DEBUG_BUTTON, "デバッグ", new Vector2(0f, 1f), new Vector2(24, -24), new Vector2(160, 48), root, title);

        ButtonGuideTemplate.Build(root);

        var clips = root.AddComponent<ClipPlayer>();
        clips.AddClip(new AnimationClip(Title.MOVE_CLIP, length: MOVE_LENGTH)
            .Alpha("Band", (0f, 0f), (0.5f, 1f))
            .Alpha("TitleLogo", (0.2f, 0f), (1.0f, 1f))
            .Position("TitleLogo", (0.2f, new Vector2(0, 100)), (1.0f, new Vector2(0, 170)))
            .Alpha("Buttons", (1.0f, 0f), (MOVE_LENGTH, 1f)));
        title.clipPlayer = clips;
        root.AddComponent(title);
        return root;
    }

    private static void AddButton(SceneObject parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size,
        SceneObject gate, Title title)
    {
        var button = WindowParts.Button(name, parent, anchor, position, size, BUTTON_INPUT_ORDER, gate, title.OnButtonClick);
        WindowParts.FillLabel(button.gameObject, caption, size.Y > 50 ? 30 : 22);
    }
}
