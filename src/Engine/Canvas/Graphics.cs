using System.Numerics;

namespace Engine;

/// <summary>Base of components that draw into the canvas.</summary>
public abstract class Graphic : Component
{
    /// <summary>Tint and opacity.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Whether pointer hit tests consider this graphic.</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>Adds this graphic's draw commands, given its object's world matrix and inherited opacity.</summary>
    internal abstract void Emit(DrawList list, Matrix3x2 world, float alpha);
}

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

/// <summary>Horizontal and vertical placement of text in its rectangle.</summary>
public enum TextAnchor
{
    /// <summary>Top left.</summary>
    UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight,
}

/// <summary>A text drawn in the object's rectangle with the game's font.</summary>
public sealed class Text : Graphic
{
    private string content = "";
    private TextLayoutResult? layout;
    private (string, float, float, bool, float, Font?) layoutKey;

    /// <summary>Creates a text with the default font.</summary>
    public Text() => raycastTarget = false;

    /// <summary>The string shown.</summary>
    public string text { get => content; set => content = value ?? ""; }

    /// <summary>The font; null uses the game's default font.</summary>
    public Font? font { get; set; }

    /// <summary>Font size: the pixel height of a line of the font.</summary>
    public int fontSize { get; set; } = 24;

    /// <summary>Placement in the rectangle.</summary>
    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Wraps lines at the rectangle's width when true; otherwise lines run on.</summary>
    public bool wrap { get; set; } = true;

    /// <summary>Factor on the line height.</summary>
    public float lineSpacing { get; set; } = 1f;

    private Font? UsedFont => font ?? Font.Default;

    /// <summary>The current layout of the text at the rectangle's width.</summary>
    public TextLayoutResult Layout
    {
        get
        {
            var key = (content, (float)fontSize, rectTransform.size.X, wrap, lineSpacing, UsedFont);
            if (layout == null || layoutKey != key)
            {
                layout = TextLayout.Layout(UsedFont, content, fontSize, rectTransform.size.X, wrap, lineSpacing);
                layoutKey = key;
            }
            return layout;
        }
    }

    /// <summary>The laid-out lines with their start indices and heights.</summary>
    public IReadOnlyList<TextLine> lines => Layout.Lines;

    /// <summary>Width the text needs on one line per paragraph.</summary>
    public float preferredWidth => Layout.PreferredWidth;

    /// <summary>Height the text needs at the rectangle's width.</summary>
    public float preferredHeight => Layout.PreferredHeight;

    internal override void Emit(DrawList list, Matrix3x2 world, float alpha)
    {
        var f = UsedFont;
        var c = color with { a = color.a * alpha };
        if (f == null || c.a <= 0f || content.Length == 0) return;
        var r = rectTransform.rect;
        var lay = Layout;
        var total = lay.PreferredHeight;
        var col = (int)alignment % 3;
        var row = (int)alignment / 3;
        var top = row switch
        {
            0 => r.y + r.height,
            1 => r.y + r.height / 2 + total / 2,
            _ => r.y + total,
        };
        foreach (var line in lay.Lines)
        {
            top -= line.height;
            if (line.length == 0) continue;
            var x = col switch
            {
                0 => r.x,
                1 => r.x + (r.width - line.width) / 2,
                _ => r.x + r.width - line.width,
            };
            var s = content.Substring(line.startCharIdx, line.length).TrimEnd(' ');
            list.Add(DrawCommand.TextLine(s, f, fontSize, new Rect(x, top, line.width, line.height), world, c, gameObject));
        }
    }
}

/// <summary>Multiplies the opacity of its object and every descendant; can also stop pointer hits.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>Opacity factor 0..1.</summary>
    public float alpha { get; set; } = 1f;

    /// <summary>When false, the buttons below ignore the pointer.</summary>
    public bool interactable { get; set; } = true;

    /// <summary>When false, pointer hit tests pass through this subtree.</summary>
    public bool blocksRaycasts { get; set; } = true;
}

/// <summary>Clips the drawing of its object's descendants to its rectangle.</summary>
public sealed class RectMask : Component
{
}

/// <summary>Draws its subtree in its own layer, ordered by <see cref="sortingOrder"/> over the other layers.</summary>
public sealed class Canvas : Component
{
    /// <summary>Layers with a higher order draw on top; equal orders keep the scene order.</summary>
    public int sortingOrder { get; set; }
}
