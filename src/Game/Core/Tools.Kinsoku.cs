using System.Text;
using Engine;

namespace Game.Core;

public static partial class Tools
{
    /// <summary>Characters that must not begin a line.</summary>
    public const string warpsFront =
        ",)]｝、〕〉》」』】〙〗〟’”｠»‐゠–〜～?!‼⁇⁈⁉・:;/。.…？！ァィゥェォッャュョヮヵヶっぁぃぅぇぉっゃゅょゎ";

    // The last allowed character and up to eight forbidden ones may move to the next line.
    private const int KINSOKU_CARRY_MAX = 9;

    /// <summary>
    /// The line-start rule: a wrapped line that would begin with a closing bracket, a punctuation mark or a small
    /// kana takes the character before it along, by a line feed inserted in the text.
    /// </summary>
    public static void Kinsoku(Text textObj)
    {
        var text = textObj.text;
        var breaks = KinsokuBreakPoints(textObj, text);
        if (breaks.Count == 0) return;
        var mended = new StringBuilder(text.Length + breaks.Count);
        var from = 0;
        foreach (var at in breaks)
        {
            mended.Append(text, from, at - from).Append('\n');
            from = at;
        }
        textObj.text = mended.Append(text, from, text.Length - from).ToString();
    }

    /// <summary>
    /// Where line feeds go, in ascending order of the original text. A line feed only changes the lines after it, so
    /// after each one the layout goes on from there instead of starting over: the rule costs time in proportion to
    /// the text's length. A line that cannot be mended ends the rule for the whole text.
    /// </summary>
    private static List<int> KinsokuBreakPoints(Text textObj, string text)
    {
        var breaks = new List<int>();
        var from = 0;
        while (true)
        {
            var at = -1;
            var paragraph = from;
            var first = true;
            foreach (var line in TextLayout.LinesFrom(textObj, text, from))
            {
                var s = line.startCharIdx;
                // The first line, and every line after an explicit break, begins where it must.
                if (first || text[s - 1] == '\n')
                {
                    first = false;
                    paragraph = s;
                    continue;
                }
                if (s >= text.Length || !warpsFront.Contains(text[s])) continue;
                at = KinsokuCarryStart(text, s, paragraph);
                if (at < 0) return breaks;
                break;
            }
            if (at < 0) return breaks;
            breaks.Add(at);
            from = at;
        }
    }

    /// <summary>
    /// The first of the characters that go to the next line with the forbidden one at <paramref name="s"/>; -1 when
    /// they would reach back to the start of their paragraph (the text's first character never moves, and a box too
    /// narrow for them would only gain an empty line and the same break again) or more than nine would have to go.
    /// </summary>
    private static int KinsokuCarryStart(string text, int s, int paragraph)
    {
        var j = 1;
        while (true)
        {
            if (s - j <= paragraph) return -1;
            if (!warpsFront.Contains(text[s - j])) return s - j;
            if (j >= KINSOKU_CARRY_MAX) return -1;
            j++;
        }
    }
}
