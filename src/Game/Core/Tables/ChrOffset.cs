using Engine;

namespace Game.Core.Tables;

/// <summary>The character-picture offsets: lines of "picture file, x, y".</summary>
public sealed class ChrOffset
{
    private const int FIELDS = 3;
    private CommaTable table = new(null);

    /// <summary>The table's asset.</summary>
    public TextAsset? data { get; private set; }

    /// <summary>Stores the asset (also a missing one); true when one was given.</summary>
    public bool SetData(TextAsset? asset)
    {
        data = asset;
        table = new CommaTable(asset);
        return asset != null;
    }

    /// <summary>The offset of a picture, matched without folder, extension and letter case; (0, 0) when none.</summary>
    public Tools.IntPoint GetOffset(string? name)
    {
        var key = Normalise(name ?? "");
        foreach (var (_, f) in table.Rows(FIELDS))
            if (Normalise(f[0].Trim()) == key) return new Tools.IntPoint(TextLines.ReadInt(f[1]), TextLines.ReadInt(f[2]));
        return new Tools.IntPoint(0, 0);
    }

    private static string Normalise(string s)
    {
        s = s[(s.LastIndexOf('/') + 1)..];
        var dot = s.LastIndexOf('.');
        if (dot >= 0) s = s[..dot];
        return s.ToUpperInvariant();
    }
}
