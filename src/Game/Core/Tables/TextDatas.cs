using Engine;

namespace Game.Core.Tables;

/// <summary>
/// A text table looked up by label: a label list (a label's index is its line number) and a text list of
/// "index, tab, text" lines. Inside a text, the two characters "\n" separate lines and two of them pages.
/// </summary>
public sealed class TextDatas
{
    /// <summary>The marker of a line break inside a text.</summary>
    public const string LINE_MARKER = "\\n";

    /// <summary>The marker of a page break inside a text.</summary>
    public const string PAGE_MARKER = "\\n\\n";

    private string[] labels = Array.Empty<string>();
    private Dictionary<int, string>? texts;

    /// <summary>The label list (shared, not owned).</summary>
    public TextAsset? labelDatas { get; private set; }

    /// <summary>The text list (shared, not owned).</summary>
    public TextAsset? textDatas { get; private set; }

    /// <summary>Stores the two assets; note the order, text list first.</summary>
    public void SetData(TextAsset? text, TextAsset? label)
    {
        textDatas = text;
        labelDatas = label;
        labels = TextLines.Split(label?.text).Select(l => l.ToUpperInvariant()).ToArray();
        texts = null;
        if (text != null && label != null) ReportOutOfStep(text, label);
    }

    /// <summary>
    /// A label's text is found by the label's line number, so a label list shifted by a line makes every text show
    /// another line's text without a word. One error line names the first place where the two lists part: a text
    /// row whose index is not its line number, a count that differs, or a blank or repeated label.
    /// </summary>
    private void ReportOutOfStep(TextAsset text, TextAsset label)
    {
        var rows = 0;
        string? problem = null;
        var lines = TextLines.Split(text.text);
        for (var n = 0; n < lines.Length; n++)
        {
            var line = lines[n];
            // A row dropped for not being UTF-8 text has been reported; it held the next index.
            if (TableAssets.IsDroppedLine(text, n))
            {
                rows++;
                continue;
            }
            var tab = line.IndexOf('\t');
            if (tab < 0) continue;
            if (problem == null && TextLines.ReadInt(line[..tab]) != rows)
                problem = $"{text.name} row {rows + 1} carries the index {Log.Printable(line[..Math.Min(tab, 12)])} instead of {rows}";
            rows++;
        }
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < labels.Length && problem == null; i++)
        {
            if (TableAssets.IsDroppedLine(label, i)) continue;
            if (labels[i].Trim().Length == 0) problem = $"{label.name} row {i + 1} is blank";
            else if (!seen.Add(labels[i])) problem = $"{label.name} row {i + 1} repeats the label {labels[i]}";
        }
        if (problem == null && labels.Length != rows) problem = $"{label.name} has {labels.Length} labels for {rows} texts";
        if (problem != null) Log.Error($"Text table {text.name}: {problem}; its labels and texts are out of step");
    }

    /// <summary>True when both assets are present.</summary>
    public bool isLoaded => labelDatas != null && textDatas != null;

    /// <summary>The line number of the first label that equals the given one, ignoring letter case; -1 when none.</summary>
    public int GetLabelIndex(string? label)
    {
        if (string.IsNullOrEmpty(label)) return -1;
        return Array.IndexOf(labels, label.ToUpperInvariant());
    }

    /// <summary>The trimmed text of the first line that carries the index; "" when none does or the index is negative.</summary>
    public string GetTextWithIndex(int index)
    {
        if (index < 0) return "";
        return Texts().GetValueOrDefault(index, "");
    }

    /// <summary>The text of a label; "" when the label or its text is missing.</summary>
    public string GetText(string? label) => GetTextWithIndex(GetLabelIndex(label));

    private Dictionary<int, string> Texts()
    {
        if (texts != null) return texts;
        texts = new Dictionary<int, string>();
        foreach (var line in TextLines.Split(textDatas?.text))
        {
            var fields = line.Split('\t');
            if (fields.Length < 2) continue;
            // The first line with an index wins, also over later duplicates.
            texts.TryAdd(TextLines.ReadInt(fields[0]), fields[1].Trim());
        }
        return texts;
    }

    /// <summary>The pieces of a text between line markers, empty pieces included.</summary>
    public static string[] SplitText(string? text) => (text ?? "").Split(LINE_MARKER);

    /// <summary>The pieces of a text between page markers, empty pieces included.</summary>
    public static string[] SplitPages(string? text) => (text ?? "").Split(PAGE_MARKER);

    /// <summary>
    /// The pages of a text, each a list of trimmed lines. A line keeps the ideographic spaces it starts with, since
    /// they indent it on purpose (a clue's second line under its first, say); other spaces around a line go.
    /// </summary>
    public static List<List<string>> SplitPageTexts(string? text) =>
        SplitPages(text).Select(page => SplitText(TrimKeepingIndent(page)).Select(TrimKeepingIndent).ToList()).ToList();

    /// <summary>The text without spaces at its end, nor at its start up to its first ideographic space or character.</summary>
    private static string TrimKeepingIndent(string text) => text.TrimEnd().TrimStart(LEADING_SPACES);

    private static readonly char[] LEADING_SPACES = { ' ', '\t', '\r', '\n', '\u00A0' };
}
