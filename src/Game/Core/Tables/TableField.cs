using System.Globalization;

namespace Game.Core.Tables;

/// <summary>One field of a comma-separated table's rows: its name in an error line and what it must hold.</summary>
internal sealed record TableField(string Title, Func<string, bool> Holds, string Expected)
{
    /// <summary>A whole decimal number (look-ups read anything else as 0).</summary>
    public static TableField Number(string name) => new(name, f => TryNumber(f, out _), "a number");

    /// <summary>A number from a short list of allowed values.</summary>
    public static TableField OneOf(string name, string expected, params int[] values) =>
        new(name, f => TryNumber(f, out var n) && values.Contains(n), expected);

    /// <summary>A label or a file name: anything but blank.</summary>
    public static TableField Named(string name) => new(name, f => f.Trim().Length > 0, "a name");

    /// <summary>A field the game does not read.</summary>
    public static TableField Unused(string name) => new(name, _ => true, "");

    private static bool TryNumber(string field, out int n) =>
        int.TryParse(field.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out n);
}
