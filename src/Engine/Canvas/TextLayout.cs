namespace Engine;

/// <summary>One laid-out line: where it starts in the text, how many characters it holds, its width and height.</summary>
public readonly record struct TextLine(int startCharIdx, int length, float width, float height);

/// <summary>The result of laying out a text in a box.</summary>
public sealed class TextLayoutResult
{
    internal TextLayoutResult(IReadOnlyList<TextLine> lines, float preferredWidth, float preferredHeight)
    {
        Lines = lines;
        PreferredWidth = preferredWidth;
        PreferredHeight = preferredHeight;
    }

    /// <summary>The lines in order.</summary>
    public IReadOnlyList<TextLine> Lines { get; }
    /// <summary>Width of the widest line without wrapping.</summary>
    public float PreferredWidth { get; }
    /// <summary>Height of all lines at the given width.</summary>
    public float PreferredHeight { get; }
}

/// <summary>Breaks a text into lines: at explicit line breaks, and when wrapping at spaces or between CJK characters.</summary>
public static class TextLayout
{
    /// <summary>Lays out a text; a null font gives no lines.</summary>
    public static TextLayoutResult Layout(Font? font, string text, float fontSize, float width, bool wrap, float lineSpacing = 1f)
    {
        var lines = new List<TextLine>();
        if (font == null) return new TextLayoutResult(lines, 0, 0);
        var lineHeight = font.LineHeight(fontSize) * lineSpacing;
        float preferredWidth = 0;
        var start = 0;
        while (start <= text.Length)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            preferredWidth = Math.Max(preferredWidth, Measure(font, text, start, end, fontSize));
            lines.AddRange(BreakParagraph(font, text, start, end, fontSize, wrap ? width : float.PositiveInfinity, lineHeight));
            start = end + 1;
        }
        var height = lines.Count * lineHeight;
        return new TextLayoutResult(lines, preferredWidth, height);
    }

    /// <summary>
    /// The lines of text[start..] laid out as <paramref name="element"/> lays out its own text, with
    /// <paramref name="start"/> taken as the start of a paragraph. They are made one at a time, so a caller that stops
    /// early pays only for the lines it read; a null font gives none.
    /// </summary>
    public static IEnumerable<TextLine> LinesFrom(Text element, string text, int start)
    {
        var font = element.font ?? Font.Default;
        if (font == null) yield break;
        var width = element.wrap ? element.rectTransform.size.X : float.PositiveInfinity;
        var lineHeight = font.LineHeight(element.fontSize) * element.lineSpacing;
        while (start <= text.Length)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            foreach (var line in BreakParagraph(font, text, start, end, element.fontSize, width, lineHeight)) yield return line;
            start = end + 1;
        }
    }

    /// <summary>Width of text[start..end) on one line.</summary>
    public static float Measure(Font font, string text, int start, int end, float fontSize)
    {
        float w = 0;
        for (var i = start; i < end; i++)
        {
            var cp = CodepointAt(text, i, out var units);
            w += font.Advance(cp, fontSize);
            i += units - 1;
        }
        return w;
    }

    private static int CodepointAt(string text, int i, out int units)
    {
        if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            units = 2;
            return char.ConvertToUtf32(text[i], text[i + 1]);
        }
        units = 1;
        return text[i];
    }

    /// <summary>True for characters that may be broken before and after on their own (CJK scripts and full-width forms).</summary>
    public static bool IsBreakableAlone(char c) =>
        c >= '\u2E80' && c <= '\u9FFF' || c >= '\uF900' && c <= '\uFAFF' || c >= '\uFF00' && c <= '\uFFEF' || c >= '\u3000' && c <= '\u303F';

    private static IEnumerable<TextLine> BreakParagraph(Font font, string text, int start, int end, float fontSize,
        float width, float lineHeight)
    {
        if (start >= end) { yield return new TextLine(start, 0, 0, lineHeight); yield break; }
        var lineStart = start;
        float lineWidth = 0;
        var i = start;
        while (i < end)
        {
            // The next unbreakable unit: a run of letters, one CJK character, or one space.
            var unitEnd = i + 1;
            if (!IsBreakableAlone(text[i]) && text[i] != ' ')
                while (unitEnd < end && text[unitEnd] != ' ' && !IsBreakableAlone(text[unitEnd])) unitEnd++;
            if (char.IsHighSurrogate(text[unitEnd - 1]) && unitEnd < end) unitEnd++;
            var unitWidth = Measure(font, text, i, unitEnd, fontSize);
            if (text[i] != ' ' && lineWidth + unitWidth > width + 0.001f && i > lineStart)
            {
                yield return new TextLine(lineStart, i - lineStart, TrimmedWidth(font, text, lineStart, i, fontSize), lineHeight);
                lineStart = i;
                lineWidth = 0;
            }
            if (unitWidth > width + 0.001f && i == lineStart && unitEnd - i > 1)
            {
                // A word wider than the whole box breaks between its characters; every line keeps one at least.
                var j = i;
                float w = 0;
                while (j < unitEnd)
                {
                    var cw = font.Advance(CodepointAt(text, j, out var units), fontSize);
                    if (w + cw > width + 0.001f && j > lineStart)
                    {
                        yield return new TextLine(lineStart, j - lineStart, w, lineHeight);
                        lineStart = j;
                        w = 0;
                    }
                    w += cw;
                    j += units;
                }
                lineWidth = w;
                i = unitEnd;
                continue;
            }
            lineWidth += unitWidth;
            i = unitEnd;
        }
        yield return new TextLine(lineStart, end - lineStart, TrimmedWidth(font, text, lineStart, end, fontSize), lineHeight);
    }

    private static float TrimmedWidth(Font font, string text, int start, int end, float fontSize)
    {
        while (end > start && text[end - 1] == ' ') end--;
        return Measure(font, text, start, end, fontSize);
    }
}
