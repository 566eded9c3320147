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

    /// <summary>The pages of a text, each a list of trimmed lines.</summary>
    public static List<List<string>> SplitPageTexts(string? text) =>
        SplitPages(text).Select(page => SplitText(page.Trim()).Select(l => l.Trim()).ToList()).ToList();
}
