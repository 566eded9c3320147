namespace TextGen;

/// <summary>
/// Builds the story's row-numbered text tables from their sources. A table's row number is the line number of its
/// label, so two people adding texts at once would both take the same numbers; instead each table is a folder
/// content/text/&lt;table&gt;/ of source files ("label, tab, text" lines, blank lines and lines starting with "#"
/// skipped), joined in file-name order and numbered here. The output is the text list
/// content/Desktop/story_asset/&lt;table&gt;.txt ("index, tab, text") and the label list
/// content/Desktop/story_asset_common/&lt;table&gt;_label.txt.
/// </summary>
public static class TextTables
{
    /// <summary>One built table: where its two files go and what they hold.</summary>
    public sealed record Table(string Name, string TextPath, string Text, string LabelPath, string Labels);

    /// <summary>Every table under content/text/, in name order; throws on a malformed line or a repeated label.</summary>
    public static List<Table> Build(string root)
    {
        var sources = Path.Combine(root, "content", "text");
        var desktop = Path.Combine(root, "content", "Desktop");
        var tables = new List<Table>();
        foreach (var dir in Directory.GetDirectories(sources).OrderBy(d => d, StringComparer.Ordinal))
        {
            var name = Path.GetFileName(dir);
            var text = new System.Text.StringBuilder();
            var labels = new System.Text.StringBuilder();
            var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
            var row = 0;
            foreach (var file in Directory.GetFiles(dir, "*.tsv").OrderBy(f => f, StringComparer.Ordinal))
            {
                var lineNo = 0;
                foreach (var raw in File.ReadAllLines(file))
                {
                    lineNo++;
                    var line = raw.TrimEnd('\r');
                    if (line.Length == 0 || line.StartsWith('#')) continue;
                    var tab = line.IndexOf('\t');
                    if (tab <= 0) throw new FormatException($"{file}:{lineNo}: expected \"label<TAB>text\"");
                    var label = line[..tab];
                    // The story looks labels up ignoring case, and the first one wins: a repeat would be dead text.
                    if (!seen.Add(label)) throw new FormatException($"{file}:{lineNo}: label \"{label}\" is repeated");
                    text.Append(row).Append('\t').Append(line[(tab + 1)..]).Append('\n');
                    labels.Append(label).Append('\n');
                    row++;
                }
            }
            tables.Add(new Table(name,
                Path.Combine(desktop, "story_asset", name + ".txt"), text.ToString(),
                Path.Combine(desktop, "story_asset_common", name + "_label.txt"), labels.ToString()));
        }
        return tables;
    }
}
