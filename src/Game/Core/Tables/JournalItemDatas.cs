namespace Game.Core.Tables;

/// <summary>The journal's items: lines of "(unused), picture, item number, name label, page label", keyed by item number.</summary>
public sealed class JournalItemDatas : JournalTable<JournalItemDatas.JournalItemData>
{
    /// <summary>One journal item entry.</summary>
    public sealed class JournalItemData
    {
        /// <summary>The item (as in the item table) this entry describes.</summary>
        public int itemNo;
        public string name = "";
        public string file = "";
        public string text = "";
    }

    protected override int FieldCount => 5;

    private protected override TableField[] Fields { get; } =
    {
        TableField.Unused("unused"), TableField.Named("picture"), TableField.Number("item number"),
        TableField.Named("name label"), TableField.Named("page label"),
    };

    protected override int KeyOf(string[] fields) => TextLines.ReadInt(fields[2]);

    protected override JournalItemData Build(string[] f) =>
        new() { itemNo = KeyOf(f), file = f[1].Trim(), name = f[3].Trim(), text = f[4].Trim() };
}
