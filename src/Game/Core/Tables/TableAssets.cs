using System.Text;
using Engine;

namespace Game.Core.Tables;

/// <summary>
/// Takes the game's text and data tables from their bundles. A table that is missing, is not UTF-8 text or holds no
/// line costs one error line naming it: every look-up in it would otherwise give nothing without a word, and the
/// dialogue would simply stay invisible. A table of which only some rows are not UTF-8 text loses those rows alone:
/// one error line names the table and each such row, which reads as a blank line, and the other rows are kept.
/// </summary>
public static class TableAssets
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // The lines (0-based) that a kept table lost for not being UTF-8 text, so the tables' own checks of their rows
    // do not report them a second time.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<TextAsset, HashSet<int>> damaged = new();

    /// <summary>True when the line (0-based) of a table taken by <see cref="Check"/> was dropped for not being UTF-8 text.</summary>
    public static bool IsDroppedLine(TextAsset? table, int line) =>
        table != null && damaged.TryGetValue(table, out var lines) && lines.Contains(line);

    /// <summary>Loads a table, taking one reference of its bundle as the loader does; null when it is missing or unreadable.</summary>
    public static TextAsset? Load(AssetBundles bundles, string bundle, string asset) =>
        Check(bundles, bundles.LoadAsset<TextAsset>(bundle, asset), bundle, asset);

    /// <summary>The table as loaded, or null (one error line) when it is missing or unreadable.</summary>
    public static TextAsset? Check(AssetBundles bundles, TextAsset? table, string bundle, string asset)
    {
        if (table == null)
        {
            // A missing bundle, and a file the loader could not read, have had their line from the loader.
            if (bundles.Exists(bundle) && !bundles.Contains<TextAsset>(bundle, asset))
                Log.Error($"Table {asset} is missing from {bundle}; its look-ups give nothing");
            return null;
        }
        var problem = Problem(table);
        if (problem == "not UTF-8 text" && WithoutDamagedRows(table, out var dropped) is { } kept)
        {
            foreach (var line in dropped)
                Log.Error($"Table {asset} of {bundle}: row {line + 1} is not UTF-8 text; that row is skipped");
            damaged.AddOrUpdate(kept, dropped.ToHashSet());
            return kept;
        }
        if (problem == null) return table;
        Log.Error($"Table {asset} of {bundle} is unreadable ({problem}); its look-ups give nothing");
        return null;
    }

    /// <summary>
    /// The table with each line that is not UTF-8 text made blank, so the other lines keep their numbers; null when
    /// no line with a visible character is left.
    /// </summary>
    private static TextAsset? WithoutDamagedRows(TextAsset table, out List<int> dropped)
    {
        dropped = new List<int>();
        var bytes = table.bytes;
        var text = new StringBuilder();
        var visible = false;
        var line = 0;
        for (var start = 0; start <= bytes.Length;)
        {
            // Line breaks are single bytes that no multi-byte sequence holds, so the bytes can be cut at them.
            var end = start;
            while (end < bytes.Length && bytes[end] != (byte)'\n' && bytes[end] != (byte)'\r') end++;
            try
            {
                var decoded = StrictUtf8.GetString(bytes, start, end - start);
                visible |= decoded.Any(c => !char.IsWhiteSpace(c) && !char.IsControl(c) && c != '\uFEFF');
                text.Append(decoded);
            }
            catch (DecoderFallbackException)
            {
                dropped.Add(line);
            }
            if (end >= bytes.Length) break;
            var breakLength = bytes[end] == (byte)'\r' && end + 1 < bytes.Length && bytes[end + 1] == (byte)'\n' ? 2 : 1;
            text.Append(Encoding.ASCII.GetString(bytes, end, breakLength));
            start = end + breakLength;
            line++;
        }
        return visible ? new TextAsset(table.name, text.ToString()) : null;
    }

    /// <summary>Why a table's bytes are no table: not UTF-8, or not one line with a visible character; null when fine.</summary>
    public static string? Problem(TextAsset table)
    {
        string text;
        try
        {
            text = StrictUtf8.GetString(table.bytes);
        }
        catch (DecoderFallbackException)
        {
            return "not UTF-8 text";
        }
        foreach (var line in TextLines.Split(text))
            if (line.Any(c => !char.IsWhiteSpace(c) && !char.IsControl(c) && c != '\uFEFF')) return null;
        return "no line";
    }
}
