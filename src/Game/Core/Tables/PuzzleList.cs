namespace Game.Core.Tables;

/// <summary>The puzzle table: lines of "number, id".</summary>
public sealed class PuzzleList : TableReader
{
    private const int FIELDS = 2;

    private protected override TableField[] Fields { get; } = { TableField.Number("number"), TableField.Named("id") };

    /// <summary>One puzzle.</summary>
    public sealed class PuzzleData
    {
        /// <summary>The puzzle's number.</summary>
        public int no;
        /// <summary>The puzzle's id, as the story's puzzle command names it.</summary>
        public string name = "";
    }

    /// <summary>True when an asset is stored.</summary>
    public bool isLoaded => data != null;

    /// <summary>The first puzzle with the number, or null.</summary>
    public PuzzleData? GetData(int no) => All().FirstOrDefault(p => p.no == no);

    /// <summary>The number of the first puzzle whose id is exactly the name; -1 when none.</summary>
    public int GetNoWithName(string? name) =>
        All().FirstOrDefault(p => string.Equals(p.name, name, StringComparison.Ordinal))?.no ?? -1;

    /// <summary>Every puzzle in file order; null when no asset is stored.</summary>
    public List<PuzzleData>? GetAllData() => data == null ? null : All().ToList();

    private IEnumerable<PuzzleData> All() =>
        table.Rows(FIELDS).Select(r => new PuzzleData { no = TextLines.ReadInt(r.Fields[0]), name = r.Fields[1].Trim() });
}
