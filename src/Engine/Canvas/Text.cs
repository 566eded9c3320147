using System.Numerics;

namespace Engine;

/// <summary>A text drawn in the object's rectangle with the game's font.</summary>
public sealed class Text : Graphic
{
    private string content = "";
    private TextLayoutResult? layout;
    private (string, float, float, bool, float, Font?) layoutKey;
    // The drawn string of each laid-out line, cut once per layout rather than on every frame.
    private string[] lineTexts = Array.Empty<string>();
    private TextLayoutResult? lineTextsOf;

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
        if (!ReferenceEquals(lineTextsOf, lay))
        {
            lineTexts = new string[lay.Lines.Count];
            for (var i = 0; i < lineTexts.Length; i++)
                lineTexts[i] = content.Substring(lay.Lines[i].startCharIdx, lay.Lines[i].length).TrimEnd(' ');
            lineTextsOf = lay;
        }
        for (var i = 0; i < lay.Lines.Count; i++)
        {
            var line = lay.Lines[i];
            top -= line.height;
            if (line.length == 0) continue;
            var x = col switch
            {
                0 => r.x,
                1 => r.x + (r.width - line.width) / 2,
                _ => r.x + r.width - line.width,
            };
            list.Add(DrawCommand.TextLine(lineTexts[i], f, fontSize, new Rect(x, top, line.width, line.height), world, c, gameObject));
        }
    }
}
