/*
 * Assembles the title screen as one root, which carries the canvas, backdrop, input and the
 * PlainTitle component that does the loading, with the title text as its child.
 */
using Engine;
using Game.Core.Input;

namespace Content.Core;

/// <summary>The plain "Title" scene of the bundle "title_scene": a background and the game's title.</summary>
public static class PlainTitleScene
{
    public const string NAME = "Title";
    public const string BUNDLE = "title_scene";

    public static void Register() => Templates.RegisterScene(BUNDLE, NAME, _ => Build());

    private static SceneObject Build()
    {
        // PlainTitle passes this object's name to SceneAssetManager when it unloads bundles, so
        // renaming the root changes those calls too.
        var root = new SceneObject(NAME);
        root.rect.Stretch();
        root.AddComponent<Canvas>();
        root.AddComponent<Image>().color = new Color(0.08f, 0.1f, 0.22f, 1f);
        root.AddComponent<GameInput>();
        root.AddComponent<InputTargetManager>();

        var title = new SceneObject("TitleText", root);
        title.rect.Stretch();
        var text = title.AddComponent<Text>();
        text.text = CoreContent.GAME_TITLE;
        text.fontSize = 72;
        text.alignment = TextAnchor.MiddleCenter;
        text.color = Color.white;

        root.AddComponent<PlainTitle>();
        return root;
    }
}
