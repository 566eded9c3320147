using Engine;

namespace Game.Core.Tables;

/// <summary>
/// Reader of one chapter script: one command per line, a cursor for the sequential read, tag and parameter
/// splitting, label search and the search for the end of a conditional block.
/// </summary>
public sealed class StoryData
{
    // Built once per installed script; gives the same lines as scanning the text on every read.
    private string[] lines = Array.Empty<string>();

    // The first "<LABEL>" or "<TEXT>" line of each label, built on the first search of an installed script, so a
    // jump does not parse every text line before its target again.
    private Dictionary<string, int>? labelLines;

    /// <summary>The installed script, or null.</summary>
    public TextAsset? scriptData { get; private set; }

    /// <summary>Index of the next line the sequential read looks at.</summary>
    public int nowLinePos;

    /// <summary>Number of lines of the installed script.</summary>
    public int LineCount => lines.Length;

    /// <summary>
    /// True for a chapter script taken from the content, which always leaves by a command (another script, another
    /// scene): running off its end means it was cut short, is no script or is missing. Cleared by every install.
    /// </summary>
    public bool isChapterScript;

    /// <summary>Installs a script (null for none) and puts the cursor on line 0; true when a script was given.</summary>
    public bool SetScriptData(TextAsset? asset)
    {
        isChapterScript = false;
        scriptData = asset;
        lines = asset == null ? Array.Empty<string>() : TextLines.Split(asset.text).Select(l => l.Trim()).ToArray();
        labelLines = null;
        nowLinePos = 0;
        return asset != null;
    }

    /// <summary>The trimmed line at an index, or null past the end, before the start or without a script.</summary>
    public string? GetLine(int index) => index >= 0 && index < lines.Length ? lines[index] : null;

    /// <summary>The next line that is neither empty nor a comment, or null at the end (the cursor still advances).</summary>
    public string? GetLine()
    {
        while (true)
        {
            var i = nowLinePos;
            if (nowLinePos < int.MaxValue) nowLinePos++;
            var line = GetLine(i);
            if (line == null) return null;
            if (line.Length > 0 && line[0] != '#') return line;
        }
    }

    /// <summary>Splits a line into its upper-cased tag (empty when it has none) and its parameter.</summary>
    public static void SplitTag(string? line, out string tag, out string param)
    {
        var s = line?.Trim() ?? "";
        tag = "";
        if (s.Length == 0 || s[0] == '#')
        {
            param = "";
            return;
        }
        var close = s[0] == '<' ? s.IndexOf('>') : -1;
        if (close < 0)
        {
            param = s;
            return;
        }
        tag = s[..(close + 1)].ToUpperInvariant();
        param = s[(close + 1)..].Trim();
    }

    /// <summary>Splits a parameter at every comma; pieces are untrimmed and there is always at least one.</summary>
    public static string[] SplitPasrams(string? param) => (param ?? "").Split(',');

    /// <summary>Index of the first "&lt;LABEL&gt;" or "&lt;TEXT&gt;" line whose label is exactly the given one; -1 when none.</summary>
    public int FindLabel(string? label)
    {
        if (label == null) return -1;
        labelLines ??= BuildLabelLines();
        return labelLines.GetValueOrDefault(label, -1);
    }

    private Dictionary<string, int> BuildLabelLines()
    {
        var map = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < lines.Length; i++)
        {
            SplitTag(lines[i], out var tag, out var param);
            if (tag is "<LABEL>" or "<TEXT>") map.TryAdd(Game.Story.Story.GetTagTextLabel(param), i);
        }
        return map;
    }

    /// <summary>
    /// Index of the "&lt;ELSE&gt;" or "&lt;FI&gt;" that closes the block level the search starts in; when there is
    /// none, the index where the lines ran out.
    /// </summary>
    public int FindFI(int startPos)
    {
        var depth = 0;
        var pos = startPos;
        while (GetLine(pos) is { } line)
        {
            SplitTag(line, out var tag, out _);
            if (tag.StartsWith("<IF_", StringComparison.OrdinalIgnoreCase)) depth++;
            else if (tag.Equals("<FI>", StringComparison.OrdinalIgnoreCase) || tag.Equals("<ELSE>", StringComparison.OrdinalIgnoreCase))
            {
                if (depth <= 0) return pos;
                if (tag.Equals("<FI>", StringComparison.OrdinalIgnoreCase)) depth--;
            }
            pos++;
        }
        return pos;
    }

    /// <summary>The picture asset of a file name: the bare name without folder and extension, followed by "-l"; empty for a blank name.</summary>
    public static string GetAssetName(string? param)
    {
        var s = param?.Trim() ?? "";
        if (s.Length == 0) return s;
        var slash = Math.Max(s.LastIndexOf('/'), s.LastIndexOf('\\'));
        var name = s[(slash + 1)..];
        var dot = name.LastIndexOf('.');
        if (dot >= 0) name = name[..dot];
        return name + "-l";
    }
}
