using System.Numerics;
using Engine;
using Game.Core;
using Xunit;

namespace Game.Tests.Core;

public class KinsokuTests : RuntimeFixture
{
    private static Text Box(string content, float chars)
    {
        var font = Font.Default;
        Assert.NotNull(font);
        var text = new SceneObject("text").AddComponent<Text>();
        text.fontSize = 24;
        text.rectTransform.sizeDelta = new Vector2(font!.Advance('あ', 24) * chars, 200);
        text.text = content;
        return text;
    }

    private const string Ten = "。。。。。。。。。。";

    [Theory]
    [InlineData("あいうえお。", 5, "あいうえ\nお。")]                          // the mark takes the last character along
    [InlineData("あいうえ」。", 5, "あいう\nえ」。")]                           // several marks in a row
    [InlineData("あいうえお。かきくけこさしす。", 5, "あいうえ\nお。かきくけこさし\nす。")] // later lines are mended too
    [InlineData("あいう\n」えお", 5, "あいう\n」えお")]                        // after an explicit break it is left alone
    [InlineData("あいうえお", 5, "あいうえお")]
    [InlineData("あ" + Ten, 10, "あ" + Ten)]                                   // nine marks before: no change
    [InlineData("あ" + Ten + "かきくけこさしすせ。", 10, "あ" + Ten + "かきくけこさしすせ。")] // and no later line is examined
    [InlineData("あ。", 1, "あ。")]                                             // the first character never moves
    public void Line_start_rule(string content, float chars, string expected)
    {
        var text = Box(content, chars);
        Tools.Kinsoku(text);
        Assert.Equal(expected, text.text);
    }

    [Theory]
    [InlineData("いあ。", 1)]
    [InlineData("いあ。", 0.5f)]
    [InlineData("あいうえお」」。、かきくけこ。", 1.5f)]
    [InlineData("あい、う、え、お、か、き、く、け。", 2)]
    [InlineData("ab,c,d,e,f,g.", 0.3f)]
    [InlineData("", 1)]
    public void Ends_for_a_box_narrower_than_what_it_must_carry(string content, float chars)
    {
        var text = Box(content, chars);
        Tools.Kinsoku(text);
        Assert.Equal(content, text.text.Replace("\n", ""));
        Assert.DoesNotContain("\n\n", text.text);  // no empty lines from breaks that cannot help
    }
}
