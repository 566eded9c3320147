using System.Numerics;

namespace Engine;

/// <summary>A picture (a sprite, or a whole texture) stretched over the object's rectangle, or a plain colour.</summary>
public sealed class Image : Graphic
{
    /// <summary>The sprite drawn; null draws the colour (unless a texture is set).</summary>
    public Sprite? sprite { get; set; }

    /// <summary>A whole texture drawn when no sprite is set (such as a second canvas's render texture).</summary>
    public Texture? texture { get; set; }

    /// <summary>Adds the picture's colours to what is below instead of covering it.</summary>
    public bool additive { get; set; }

    /// <summary>Keeps the picture's aspect ratio inside the rectangle.</summary>
    public bool preserveAspect { get; set; }

    /// <summary>Sets the rectangle's size to the sprite's native size.</summary>
    public void SetNativeSize()
    {
        if (sprite != null) rectTransform.SetSize(sprite.NativeSize);
        else if (texture != null) rectTransform.SetSize(new Vector2(texture.Width, texture.Height));
    }

    internal override void Emit(DrawList list, Matrix3x2 world, float alpha)
    {
        var c = color;
        c = c with { a = c.a * alpha };
        if (c.a <= 0f) return;
        var r = rectTransform.rect;
        var tex = sprite?.texture ?? texture ?? Texture.White;
        var src = sprite?.rect ?? new Rect(0, 0, tex.Width, tex.Height);
        if (preserveAspect && src.width > 0 && src.height > 0)
        {
            var s = Math.Min(r.width / src.width, r.height / src.height);
            var w = src.width * s; var h = src.height * s;
            r = new Rect(r.x + (r.width - w) / 2, r.y + (r.height - h) / 2, w, h);
        }
        list.Add(DrawCommand.Quad(tex, src, r, world, c, additive, gameObject));
    }
}
