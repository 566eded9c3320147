/*
 * Checks how TextLayout splits text into lines, at explicit breaks and at the box width. The tests
 * call Layout directly with the default font and compare start indices, lengths and sizes. Widths
 * are derived from the font's own measurements, so the expected breaks don't depend on its exact
 * glyph sizes.
 */
using Engine;

namespace Engine.Tests.Canvas;

public class TextLayoutTests : EngineFixture
{
    /// <summary>
    /// Throws when the font is missing, because Layout gives no lines for a null font and checks
    /// over all lines would then pass on nothing.
    /// </summary>
    private static Font F => Font.Default ?? throw new InvalidOperationException("The game font is missing.");

    [Fact]
    public void Explicit_breaks_start_new_lines_with_their_start_indices()
    {
        var r = TextLayout.Layout(F, "一行目\n二行目\n\n四", 24, 1000, wrap: true);
        // The breaks sit at indices 3, 7 and 8. A line starts just after one, and its length
        // leaves the break out, so the empty third line has length 0.
        Assert.Equal(new[] { 0, 4, 8, 9 }, r.Lines.Select(l => l.startCharIdx));
        Assert.Equal(new[] { 3, 3, 0, 1 }, r.Lines.Select(l => l.length));
        Assert.All(r.Lines, l => Assert.Equal(F.LineHeight(24), l.height, 3));
        Assert.Equal(4 * F.LineHeight(24), r.PreferredHeight, 3);
    }

    [Fact]
    public void Japanese_wraps_between_any_two_characters_at_the_box_width()
    {
        var text = "調査を始めよう。今日は長い一日になりそうだ。";
        var glyph = F.Advance('調', 24);
        // Room for five and a half characters means the second line starts at index 5.
        var r = TextLayout.Layout(F, text, 24, glyph * 5.5f, wrap: true);
        Assert.All(r.Lines, l => Assert.True(l.width <= glyph * 5.5f + 0.01f));
        Assert.Equal(text.Length, r.Lines.Sum(l => l.length));
        Assert.Equal(0, r.Lines[0].startCharIdx);
        Assert.Equal(5, r.Lines[1].startCharIdx);
        // The preferred width exceeds the box although no line does: it measures the text
        // unwrapped.
        Assert.True(r.PreferredWidth > glyph * 5.5f);
    }

    [Fact]
    public void Latin_words_wrap_at_spaces_and_an_overlong_word_breaks_inside()
    {
        var w = TextLayout.Measure(F, "hello", 0, 5, 20) + 1;
        var r = TextLayout.Layout(F, "hello world abcdefghijklmnop", 20, w, wrap: true);
        Assert.Equal("hello ", "hello world abcdefghijklmnop".Substring(r.Lines[0].startCharIdx, r.Lines[0].length));
        Assert.Equal(6, r.Lines[1].startCharIdx);
        // "hello " and "world " take one line each, and the 16-letter word needs at least two.
        Assert.True(r.Lines.Count >= 4);
        Assert.All(r.Lines, l => Assert.True(l.length > 0));
    }

    [Fact]
    public void A_box_narrower_than_one_character_still_ends_with_one_character_a_line()
    {
        // No character fits in a width of 1, so a line must take one regardless, or the layout
        // would never advance.
        var r = TextLayout.Layout(F, "あいう", 24, 1, wrap: true);
        Assert.Equal(new[] { 0, 1, 2 }, r.Lines.Select(l => l.startCharIdx));
    }

    [Fact]
    public void Without_wrapping_only_explicit_breaks_count_and_a_missing_font_gives_no_lines()
    {
        Assert.Single(TextLayout.Layout(F, "とても長い行がそのまま続く", 24, 10, wrap: false).Lines);
        Assert.Empty(TextLayout.Layout(null, "x", 24, 10, wrap: true).Lines);
    }
}
