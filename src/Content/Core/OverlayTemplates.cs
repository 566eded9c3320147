using System.Numerics;
using Engine;
using Game.Core.Effects;

namespace Content.Core;

/// <summary>The built-in overlays that lie over every scene: the fade cover and the busy indicator.</summary>
public static class OverlayTemplates
{
    public const int FADE_SORTING_ORDER = 900;
    public const int WAITICON_SORTING_ORDER = 950;

    public static void Register()
    {
        Templates.RegisterBuiltIn(Fade3.TEMPLATE_PATH, _ => BuildFade());
        Templates.RegisterBuiltIn(WaitIcon.TEMPLATE_PATH, _ => BuildWaitIcon());
    }

    /// <summary>A root overlay canvas stretched over the virtual screen.</summary>
    public static SceneObject OverlayRoot(string name, int sortingOrder)
    {
        var root = new SceneObject(name);
        root.rect.Stretch();
        root.AddComponent<Canvas>().sortingOrder = sortingOrder;
        return root;
    }

    private static SceneObject BuildFade()
    {
        var root = OverlayRoot("Fade", FADE_SORTING_ORDER);
        root.AddComponent<Image>().color = Color.black;
        var group = root.AddComponent<CanvasGroup>();
        // Transparent in the template; the cover turns opaque at its first frame unless a fade starts first.
        group.alpha = 0f;
        root.AddComponent(new Fade3 { canvasGroup = group, animator = root.AddComponent<Animator>() });
        return root;
    }

    private static SceneObject BuildWaitIcon()
    {
        var root = OverlayRoot("WaitIcon", WAITICON_SORTING_ORDER);
        var group = root.AddComponent<CanvasGroup>();
        group.alpha = 0f;

        // In the top right corner: the story's button bar runs along the bottom edge, and the slot window's buttons
        // and the dialogue window's menu button lie lower than this, so the badges cover nothing that takes a tap.
        var image = Corner("Image", root, new Vector2(-24, -24), new Color(1f, 1f, 1f, 0.9f));
        Label(image, "…", 40);
        var save = Corner("SaveImage", root, new Vector2(-112, -24), new Color(0.2f, 0.5f, 0.9f, 0.9f));
        Label(save, "SAVE", 22);

        root.AddComponent(new WaitIcon { canvasGroup = group, imageObject = image, saveImageObject = save });
        return root;
    }

    private static SceneObject Corner(string name, SceneObject parent, Vector2 position, Color color)
    {
        var obj = new SceneObject(name, parent);
        obj.rect.SetAnchors(new Vector2(1, 1));
        obj.rect.pivot = new Vector2(1, 1);
        obj.rect.anchoredPosition = position;
        obj.rect.sizeDelta = new Vector2(80, 80);
        obj.AddComponent<Image>().color = color;
        return obj;
    }

    private static void Label(SceneObject parent, string text, int size)
    {
        var obj = new SceneObject("Text", parent);
        obj.rect.Stretch();
        var t = obj.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.alignment = TextAnchor.MiddleCenter;
        t.color = Color.black;
    }
}
