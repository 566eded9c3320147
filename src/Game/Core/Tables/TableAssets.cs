using System.Text;
using Engine;

namespace Game.Core.Tables;

/// <summary>
/// Takes the game's text and data tables from their bundles. A table that is missing, is not UTF-8 text or holds no
/// line costs one error line naming it: every look-up in it would otherwise give nothing without a word, and the
/// dialogue would simply stay invisible.
/// </summary>
public static class TableAssets
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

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
        if (problem == null) return table;
        Log.Error($"Table {asset} of {bundle} is unreadable ({problem}); its look-ups give nothing");
        return null;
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
