namespace Game.Core.Tables;

/// <summary>The item table: lines of "number, name label, type, picture, icon".</summary>
public sealed class ItemList : TableReader
{
    private const int FIELDS = 5;

    private protected override TableField[] Fields { get; } =
    {
        TableField.Number("number"), TableField.Named("name label"),
        TableField.OneOf("type", "0 (bag) or 1 (journal)", 0, 1), TableField.Named("picture"), TableField.Named("icon"),
    };

    /// <summary>Where an obtained item goes.</summary>
    public enum ItemType
    {
        Bag = 0,
        Journal = 1,
        Length = 2,
    }

    /// <summary>One item.</summary>
    public sealed class ItemData
    {
        /// <summary>The item number.</summary>
        public int no;
        /// <summary>Label of the item's name in the object texts.</summary>
        public string name = "";
        /// <summary>Bag or journal.</summary>
        public ItemType type;
        /// <summary>The item's picture.</summary>
        public string file = "";
        /// <summary>The bag icon's picture.</summary>
        public string icon = "";
    }


    /// <summary>The first item with the number, or null.</summary>
    public ItemData? GetData(int no)
    {
        foreach (var (_, f) in table.Rows(FIELDS))
        {
            if (TextLines.ReadInt(f[0]) != no) continue;
            return new ItemData
            {
                no = no,
                name = f[1].Trim(),
                type = (ItemType)TextLines.ReadInt(f[2]),
                file = f[3].Trim(),
                icon = f[4].Trim(),
            };
        }
        return null;
    }
}
