using Engine;

namespace Game.Core.Tables;

/// <summary>
/// The lines of a comma-separated table, cut once when the asset is set. Line numbers count every line, also the
/// lines that look-ups skip for having too few fields.
/// </summary>
internal sealed class CommaTable
{
    private readonly string[][] rows;

    /// <summary>Cuts an asset's text (none for a missing asset).</summary>
    public CommaTable(TextAsset? asset) =>
        rows = TextLines.Split(asset?.text).Select(StoryData.SplitPasrams).ToArray();

    /// <summary>Number of lines.</summary>
    public int Count => rows.Length;

    /// <summary>The fields of a line, or null when the line is missing or has fewer fields than needed.</summary>
    public string[]? Row(int index, int needed) =>
        index >= 0 && index < rows.Length && rows[index].Length >= needed ? rows[index] : null;

    /// <summary>The lines with at least the needed fields, with their line numbers, in file order.</summary>
    public IEnumerable<(int Index, string[] Fields)> Rows(int needed)
    {
        for (var i = 0; i < rows.Length; i++)
            if (rows[i].Length >= needed) yield return (i, rows[i]);
    }
}
