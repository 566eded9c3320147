using System.Numerics;

namespace Engine;

/// <summary>A rectangle of a texture with a pivot and a pixels-per-unit scale.</summary>
public sealed class Sprite
{
    /// <summary>Creates a sprite; the rectangle is in pixels with y from the bottom row.</summary>
    public Sprite(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, string? name = null)
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit <= 0 ? 100f : pixelsPerUnit;
        this.name = name ?? texture.Name;
    }

    /// <summary>A sprite over the whole texture with a centred pivot.</summary>
    public static Sprite FromTexture(Texture texture, string? name = null) =>
        new(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), 100f, name);

    /// <summary>The texture.</summary>
    public Texture texture { get; }
    /// <summary>Pixel rectangle inside the texture, y from the bottom.</summary>
    public Rect rect { get; }
    /// <summary>Pivot as a fraction of the rectangle.</summary>
    public Vector2 pivot { get; }
    /// <summary>Pixels per layout unit at native size (100 is one pixel per unit).</summary>
    public float pixelsPerUnit { get; }
    /// <summary>The sprite's name.</summary>
    public string name { get; set; }

    /// <summary>The size in layout units at native size.</summary>
    public Vector2 NativeSize => rect.size * (100f / pixelsPerUnit);
}
