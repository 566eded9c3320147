namespace Game.Core.Tables;

/// <summary>The journal's characters: lines of "number, name label, picture, page label".</summary>
public sealed class JournalChrDatas : JournalTable<JournalChrDatas.JournalChrData>
{
    /// <summary>One character entry.</summary>
    public sealed class JournalChrData
    {
        public int no;
        /// <summary>Label of the character's name.</summary>
        public string name = "";
        /// <summary>The character's picture.</summary>
        public string file = "";
        /// <summary>Label of the character's journal page.</summary>
        public string text = "";
    }

    protected override int FieldCount => 4;

    private protected override TableField[] Fields { get; } =
        { TableField.Number("number"), TableField.Named("name label"), TableField.Named("picture"), TableField.Named("page label") };

    protected override int KeyOf(string[] fields) => TextLines.ReadInt(fields[0]);

    protected override JournalChrData Build(string[] f) =>
        new() { no = KeyOf(f), name = f[1].Trim(), file = f[2].Trim(), text = f[3].Trim() };
}
