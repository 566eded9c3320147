using System.Numerics;
using Engine;
using Game.Core.Input;
using Game.Core.Tables;
using Game.UI.Widgets;

namespace Content.Puzzles;

/// <summary>Building blocks of the puzzle and sequence templates: boxes placed from the screen's top left, labels, buttons and pictures.</summary>
public static class ScreenParts
{
    /// <summary>A full-screen root drawn in its own layer at the sorting order.</summary>
    public static SceneObject Root(string name, int sortingOrder) => Core.OverlayTemplates.OverlayRoot(name, sortingOrder);

    /// <summary>A puzzle screen's root: invisible until it fades in, with its input gate, which takes no input until then.</summary>
    public static SceneObject PuzzleRoot(string name, int sortingOrder, int gateOrder)
    {
        var root = Root(name, sortingOrder);
        root.AddComponent<CanvasGroup>().alpha = 0f;
        root.AddComponent(new GameInputTarget { inputOrder = gateOrder, inputEnable = false });
        return root;
    }

    /// <summary>
    /// The own gate of a screen's help and close buttons, beside the screen's gate and at its order, shut until the
    /// screen opens it; for screens whose buttons act in every mode while their own gate is off for stretches of play.
    /// </summary>
    public static SceneObject ButtonGate(SceneObject root, int gateOrder)
    {
        var obj = new SceneObject("ButtonGate", root);
        obj.AddComponent(new GameInputTarget { inputOrder = gateOrder, inputEnable = false });
        return obj;
    }

    public static SceneObject Stretched(string name, SceneObject parent)
    {
        var obj = new SceneObject(name, parent);
        obj.rect.Stretch();
        return obj;
    }

    /// <summary>A rectangle anchored and pivoted at its parent's top left, at a place given with y down.</summary>
    public static SceneObject Box(string name, SceneObject parent, float x, float y, float w, float h)
    {
        var obj = new SceneObject(name, parent);
        obj.rect.SetAnchors(new Vector2(0f, 1f));
        obj.rect.pivot = new Vector2(0f, 1f);
        obj.rect.anchoredPosition = new Vector2(x, -y);
        obj.rect.sizeDelta = new Vector2(w, h);
        return obj;
    }

    public static Text Label(SceneObject parent, string text, int fontSize, Color colour, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var obj = Stretched("Text", parent);
        var label = obj.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = colour;
        label.alignment = alignment;
        return label;
    }

    /// <summary>A plain button with a caption, gated by a screen's input gate and reporting its clicks to a listener.</summary>
    public static CustomButton Button(string name, SceneObject parent, float x, float y, float w, float h, string caption,
        int inputOrder, SceneObject gate, Action<SceneObject> onClick)
    {
        var obj = Box(name, parent, x, y, w, h);
        var image = obj.AddComponent<Image>();
        var button = new CustomButton
        {
            inputOrder = inputOrder,
            inputTarget = gate,
            targetGraphic = image,
            normalColor = new Color(0.32f, 0.24f, 0.16f, 1f),
            highlightedColor = new Color(0.5f, 0.38f, 0.22f, 1f),
            pressedColor = new Color(0.22f, 0.16f, 0.1f, 1f),
        };
        button.OnClick.Bind(onClick);
        obj.AddComponent(button);
        Label(obj, caption, 24, Color.white);
        return button;
    }

    /// <summary>Gives an object a picture at its native size (keeping its size without one), a group opacity and a tween receiver.</summary>
    public static SceneObject FadingPicture(SceneObject obj, Sprite? sprite)
    {
        var image = obj.AddComponent<Image>();
        image.sprite = sprite;
        if (sprite != null) image.SetNativeSize();
        obj.AddComponent<CanvasGroup>();
        obj.AddComponent<Game.Core.Effects.TweenObject>();
        return obj;
    }

    /// <summary>A picture of a bundle by the picture rule ("-l" added), with the bundle's reference given back at once.</summary>
    public static Sprite? Picture(string bundle, string file)
    {
        var name = StoryData.GetAssetName(file);
        var sprite = Bundles.Loader.LoadAsset<Sprite>(bundle, name);
        Bundles.Loader.Release(bundle);
        if (sprite == null) Log.Error("Asset Load Error: " + name);
        return sprite;
    }

    public static AudioClip? Sound(string bundle, string name)
    {
        var clip = Bundles.Loader.LoadAsset<AudioClip>(bundle, name);
        Bundles.Loader.Release(bundle);
        if (clip == null) Log.Error("Asset Load Error: " + name);
        return clip;
    }
}
