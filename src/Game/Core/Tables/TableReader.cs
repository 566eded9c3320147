using Engine;

namespace Game.Core.Tables;

/// <summary>Base of the comma-separated table readers: keeps the asset and its lines.</summary>
public abstract class TableReader
{
    private protected CommaTable table = new(null);

    /// <summary>The table's asset (shared, not owned).</summary>
    public TextAsset? data { get; private set; }

    /// <summary>Stores the asset (also a missing one); true when one was given.</summary>
    public bool SetData(TextAsset? asset)
    {
        data = asset;
        table = new CommaTable(asset);
        return asset != null;
    }
}
