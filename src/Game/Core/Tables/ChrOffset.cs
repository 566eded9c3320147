namespace Game.Core.Tables;

/// <summary>The character-picture offsets: lines of "picture file, x, y".</summary>
public sealed class ChrOffset : TableReader
{
    private const int FIELDS = 3;

    private protected override TableField[] Fields { get; } =
        { TableField.Named("picture file"), TableField.Number("x"), TableField.Number("y") };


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
