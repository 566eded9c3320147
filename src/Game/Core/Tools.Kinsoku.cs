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
        var limit = text.Length;
        // Every insertion is one more line feed; more than the text has characters cannot help any more.
        for (var inserted = 0; inserted <= limit; inserted++)
        {
            textObj.text = text;
            var at = KinsokuBreakPoint(text, textObj.lines);
            if (at < 0) return;
            text = text.Insert(at, "\n");
        }
    }

    /// <summary>Where a line feed goes for the first line that breaks the rule; -1 when there is none or it cannot be mended.</summary>
    private static int KinsokuBreakPoint(string text, IReadOnlyList<TextLine> lines)
    {
        var s = -1;
        for (var i = 1; i < lines.Count; i++)
        {
            var start = lines[i].startCharIdx;
            if (start > 0 && start < text.Length && warpsFront.Contains(text[start]) && text[start - 1] != '\n')
            {
                s = start;
                break;
            }
        }
        if (s < 0) return -1;
        var j = 1;
        while (true)
        {
            if (s - j < 1) return -1;
            if (!warpsFront.Contains(text[s - j])) break;
            if (j >= KINSOKU_CARRY_MAX) return -1;
            j++;
        }
        var at = s - j;
        // The carried characters already begin a line: the box is too narrow to hold them, and another line feed
        // would only add an empty line and the same break again.
        return text[at - 1] == '\n' ? -1 : at;
    }
}
