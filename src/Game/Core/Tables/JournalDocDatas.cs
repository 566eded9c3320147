namespace Game.Core.Tables;

/// <summary>The journal's documents: lines of "number, picture, name label, page label".</summary>
public sealed class JournalDocDatas : JournalTable<JournalDocDatas.JournalDocData>
{
    /// <summary>One document entry.</summary>
    public sealed class JournalDocData
    {
        public int no;
        /// <summary>The document's picture.</summary>
        public string file = "";
        /// <summary>Label of the document's name.</summary>
        public string name = "";
        /// <summary>Label of the document's journal page.</summary>
        public string text = "";
    }

    protected override int FieldCount => 4;

    private protected override TableField[] Fields { get; } =
        { TableField.Number("number"), TableField.Named("picture"), TableField.Named("name label"), TableField.Named("page label") };

    protected override int KeyOf(string[] fields) => TextLines.ReadInt(fields[0]);

    protected override JournalDocData Build(string[] f) =>
        new() { no = KeyOf(f), file = f[1].Trim(), name = f[2].Trim(), text = f[3].Trim() };
}
