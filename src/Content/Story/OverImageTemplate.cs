/*
 * Registers and builds an overlay canvas at sorting order 800, above the story's message box at
 * 20. The two edge bands hang on one stretched child whose CanvasGroup goes to OverImage, so a
 * single alpha governs both.
 */
using System.Numerics;
using Content.Core;
using Engine;
using Game.Core.Effects;
using Game.UI.Windows;

namespace Content.Story;

/// <summary>The built-in overlay canvas: a soft dark band along the top and bottom edges over every scene.</summary>
public static class OverImageTemplate
{
    public const int SORTING_ORDER = 800;
    private const float BAND_HEIGHT = 6f;

    public static void Register()
    {
        Templates.RegisterBuiltIn(OverImage.TEMPLATE_PATH, _ => Build());
    }

    public static SceneObject Build()
    {
        var root = OverlayTemplates.OverlayRoot("OverImageCanvas", SORTING_ORDER);
        var image = new SceneObject("OverImage", root);
        image.rect.Stretch();
        var group = image.AddComponent<CanvasGroup>();
        image.AddComponent<TweenObject>();
        Band("Top", image, top: true);
        Band("Bottom", image, top: false);
        root.AddComponent(new OverImage { canvasGroup = group });
        return root;
    }

    private static void Band(string name, SceneObject parent, bool top)
    {
        var band = new SceneObject(name, parent);
        // The same y sets anchors and pivot, so a band grows inward from its edge: y = 1 covers
        // the top 6 units, y = 0 the bottom 6. The zero width delta keeps it as wide as its
        // parent.
        var y = top ? 1f : 0f;
        band.rect.anchorMin = new Vector2(0f, y);
        band.rect.anchorMax = new Vector2(1f, y);
        band.rect.pivot = new Vector2(0.5f, y);
        band.rect.sizeDelta = new Vector2(0f, BAND_HEIGHT);
        band.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.35f);
    }
}
