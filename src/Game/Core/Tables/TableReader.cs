using Engine;

namespace Game.Core.Tables;

/// <summary>
/// Base of the comma-separated table readers: keeps the asset and its lines. When an asset is set, its rows are
/// checked against the table's fields, and the first row that does not hold them is named in one error line (with
/// the count of any further bad rows): a look-up skips a short row and reads a field that is no number as 0, which
/// would otherwise show the wrong item, offset or puzzle without a word.
/// </summary>
public abstract class TableReader
{
    private const int QUOTE_MAX = 40;

    private protected CommaTable table = new(null);

    /// <summary>The table's asset (shared, not owned).</summary>
    public TextAsset? data { get; private set; }

    /// <summary>The fields of a row, in order.</summary>
    private protected abstract TableField[] Fields { get; }

    /// <summary>Stores the asset (also a missing one); true when one was given.</summary>
    public bool SetData(TextAsset? asset)
    {
        data = asset;
        table = new CommaTable(asset);
        if (asset != null) ReportBadRows(asset.name);
        return asset != null;
    }

    private void ReportBadRows(string name)
    {
        string? first = null;
        var bad = 0;
        for (var i = 0; i < table.Count; i++)
        {
            var row = table.Row(i, 0)!;
            // A blank line is no row.
            if (row.Length == 1 && row[0].Trim().Length == 0) continue;
            var problem = ProblemOf(row);
            if (problem == null) continue;
            bad++;
            first ??= $"row {i + 1} {problem}";
        }
        if (bad == 0) return;
        var more = bad > 1 ? $" ({bad - 1} more bad rows)" : "";
        Log.Error($"Table {name}: {first}{more}; a bad row is skipped or its field reads as 0");
    }

    private string? ProblemOf(string[] row)
    {
        var fields = Fields;
        if (row.Length < fields.Length) return $"has {row.Length} of its {fields.Length} fields";
        for (var i = 0; i < fields.Length; i++)
        {
            if (fields[i].Holds(row[i])) continue;
            var value = row[i].Trim();
            if (value.Length > QUOTE_MAX) value = value[..QUOTE_MAX] + "...";
            return $"field {i + 1} ({fields[i].Title}) \"{value}\" is not {fields[i].Expected}";
        }
        return null;
    }
}
