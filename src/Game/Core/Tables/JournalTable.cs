namespace Game.Core.Tables;

/// <summary>
/// The common reader of the three journal tables: look-up by key, by line number, and the conversion of a list of
/// obtained entries into the table's line numbers (so the journal shows entries in table order).
/// </summary>
public abstract class JournalTable<TRecord> : TableReader where TRecord : class
{
    /// <summary>Fields a line needs.</summary>
    protected abstract int FieldCount { get; }

    /// <summary>The key of a line.</summary>
    protected abstract int KeyOf(string[] fields);

    /// <summary>Builds a record from a line.</summary>
    protected abstract TRecord Build(string[] fields);

    /// <summary>The record of the first line whose key equals the number, or null.</summary>
    public TRecord? GetData(int key)
    {
        foreach (var (_, f) in table.Rows(FieldCount))
            if (KeyOf(f) == key) return Build(f);
        return null;
    }

    /// <summary>The record of a line number (0 or less reads the first line), or null for a missing or short line.</summary>
    public TRecord? GetDataWithIndex(int index)
    {
        var row = table.Row(Math.Max(0, index), FieldCount);
        return row == null ? null : Build(row);
    }

    /// <summary>The line numbers of the lines whose key the list holds (every line with enough fields when isAll).</summary>
    public List<int> NumListToIndexList(IReadOnlyCollection<int> numList, bool isAll) =>
        table.Rows(FieldCount).Where(r => isAll || numList.Contains(KeyOf(r.Fields))).Select(r => r.Index).ToList();

    /// <summary>The keys of the lines whose key the list holds, in table order; unknown numbers are dropped.</summary>
    public List<int> SortNumList(IReadOnlyCollection<int> numList) =>
        table.Rows(FieldCount).Select(r => KeyOf(r.Fields)).Where(numList.Contains).ToList();
}
