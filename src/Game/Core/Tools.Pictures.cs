using System.Numerics;
using Engine;

namespace Game.Core;

public static partial class Tools
{
    /// <summary>Every colour with some alpha becomes the mask colour with that alpha; the others become transparent.</summary>
    public static Color[] CreateMask(Color[] colors, Color maskColor)
    {
        var result = new Color[colors.Length];
        for (var i = 0; i < colors.Length; i++)
            result[i] = colors[i].a > float.Epsilon ? new Color(maskColor.r, maskColor.g, maskColor.b, colors[i].a) : Color.clear;
        return result;
    }

    /// <summary>A white mask of the colours.</summary>
    public static Color[] CreateMask(Color[] colors) => CreateMask(colors, Color.white);

    /// <summary>A silhouette of the sprite's whole texture in the mask colour, with the sprite's rectangle and pivot.</summary>
    public static Sprite CreateMaskSprite(Sprite sprite, Color maskColor)
    {
        var src = sprite.texture;
        var colors = new Color[src.Width * src.Height];
        for (var y = 0; y < src.Height; y++)
            for (var x = 0; x < src.Width; x++) colors[y * src.Width + x] = src.GetPixel(x, y);
        var mask = CreateMask(colors, maskColor);
        var tex = new Texture(src.Width, src.Height, src.Name + "-mask");
        for (var y = 0; y < src.Height; y++)
            for (var x = 0; x < src.Width; x++) tex.SetPixel(x, y, mask[y * src.Width + x]);
        tex.Apply();
        return new Sprite(tex, sprite.rect, sprite.pivot, sprite.pixelsPerUnit, sprite.name);
    }

    /// <summary>A white silhouette of the sprite.</summary>
    public static Sprite CreateMaskSprite(Sprite sprite) => CreateMaskSprite(sprite, Color.white);

    /// <summary>
    /// True when a world point lies inside the object's rectangle and, if it shows a picture, on one of the
    /// picture's opaque pixels. The picture is taken to fill its texture at native size.
    /// </summary>
    public static bool ContainsImage(SceneObject obj, RectTransform? parent, Vector2 position)
    {
        var p = position;
        if (parent != null && !parent.WorldToLocal(position, out p)) return false;
        return ContainsImage2(obj, p);
    }

    /// <summary>The test of <see cref="ContainsImage"/> with the point already in the parent's local space.</summary>
    public static bool ContainsImage2(SceneObject obj, Vector2 position)
    {
        var rt = obj.rect;
        // The pivot's place in the parent: the anchored position whenever the anchors sit on the parent's pivot.
        var at = rt.localPosition;
        if (!rt.rect.Contains(position - at)) return false;
        var sprite = obj.GetComponent<Image>()?.sprite;
        if (sprite == null) return true;
        var tex = sprite.texture;
        var u = sprite.pixelsPerUnit / 100f;
        var origin = new Vector2(at.X - rt.pivot.X * tex.Width / u, at.Y - rt.pivot.Y * tex.Height / u);
        var px = (position - origin) * u;
        // Points beside the picture (a rectangle larger than its texture) are misses, not reads outside it.
        if (!(px.X > -1f && px.Y > -1f && px.X < tex.Width && px.Y < tex.Height)) return false;
        return tex.GetPixel((int)px.X, (int)px.Y).a > float.Epsilon;
    }
}
