using System.Numerics;
using Engine;
using Game.Core.Effects;
using static Content.Puzzles.ScreenParts;

namespace Content.Actions;

/// <summary>Building blocks of the sequence templates: the root, pictures with their opacity and tween receivers, and the cover copy.</summary>
public static class ActionParts
{
    /// <summary>Sequences lie over the story's stage, cover and panels, and under the puzzles' clear effect.</summary>
    public const int SORTING_ORDER = 200;

    /// <summary>A sequence's root: a full-screen layer whose own opacity and tweens the sequence may drive.</summary>
    public static SceneObject ActionRoot(string name)
    {
        var root = Root(name, SORTING_ORDER);
        root.AddComponent<CanvasGroup>();
        root.AddComponent<TweenObject>();
        return root;
    }

    /// <summary>A picture of a bundle at its native size, its centre at a point from its parent's centre.</summary>
    public static SceneObject PictureObj(string name, SceneObject parent, string bundle, string file, Vector2 centre)
    {
        var obj = new SceneObject(name, parent);
        obj.rect.anchoredPosition = centre;
        Show(obj, bundle, file);
        return obj;
    }

    /// <summary>A picture of a bundle stretched over its parent.</summary>
    public static SceneObject FullPicture(string name, SceneObject parent, string bundle, string file)
    {
        var obj = Stretched(name, parent);
        var image = obj.AddComponent<Image>();
        image.sprite = Picture(bundle, file);
        Receivers(obj);
        return obj;
    }

    /// <summary>Puts the picture on the object at its native size and gives it opacity and tween receivers.</summary>
    public static Image Show(SceneObject obj, string bundle, string file)
    {
        var image = obj.AddComponent<Image>();
        image.sprite = Picture(bundle, file);
        if (image.sprite != null) image.SetNativeSize();
        Receivers(obj);
        return image;
    }

    public static void Receivers(SceneObject obj)
    {
        obj.AddComponent<CanvasGroup>();
        obj.AddComponent<TweenObject>();
    }

    /// <summary>A plain full-screen colour.</summary>
    public static SceneObject Plain(string name, SceneObject parent, Color colour)
    {
        var obj = Stretched(name, parent);
        obj.AddComponent<Image>().color = colour;
        Receivers(obj);
        return obj;
    }

    /// <summary>The copy of the story's cover, drawn over everything else of the sequence.</summary>
    public static void CoverMirror(SceneObject root)
    {
        var cover = Stretched("StoryCover", root);
        var image = cover.AddComponent<Image>();
        image.color = Color.clear;
        cover.AddComponent(new StoryCoverMirror { image = image });
    }
}
