using System.Numerics;
using Engine;

namespace Content;

/// <summary>The first demo scene: a full-screen background picture and one line of Japanese text.</summary>
public static class FirstScene
{
    /// <summary>Builds the scene's objects and returns its root.</summary>
    public static SceneObject Build()
    {
        var root = new SceneObject(DemoContent.FIRST_SCENE);
        root.rect.Stretch();
        root.AddComponent<Canvas>();

        var background = new SceneObject("Background", root);
        background.rect.Stretch();
        var sprite = LoadSprite("bg_first");
        // Without its picture the background draws nothing rather than a white rectangle.
        if (sprite != null) background.AddComponent<Image>().sprite = sprite;

        var band = new SceneObject("TextBand", root);
        band.rect.anchorMin = new Vector2(0f, 0f);
        band.rect.anchorMax = new Vector2(1f, 0f);
        band.rect.pivot = new Vector2(0.5f, 0f);
        band.rect.anchoredPosition = new Vector2(0f, 40f);
        band.rect.sizeDelta = new Vector2(-120f, 110f);
        band.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.6f);

        var line = new SceneObject("Line", band);
        line.rect.Stretch();
        line.rect.sizeDelta = new Vector2(-60f, -30f);
        var text = line.AddComponent<Text>();
        text.text = DemoContent.FIRST_LINE;
        text.fontSize = 40;
        text.alignment = TextAnchor.MiddleCenter;
        text.color = Color.white;
        return root;
    }

    private static Sprite? LoadSprite(string asset)
    {
        var bundles = EngineHost.Current.Bundles;
        var sprite = bundles.LoadAsset<Sprite>(DemoContent.FIRST_SCENE_BUNDLE, asset);
        // The sprite stays usable once taken, so the bundle's reference goes back at once.
        bundles.Release(DemoContent.FIRST_SCENE_BUNDLE);
        if (sprite == null) Log.Error("Asset Load Error: " + asset);
        return sprite;
    }
}
