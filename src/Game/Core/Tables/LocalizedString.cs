using Engine;

namespace Game.Core.Tables;

/// <summary>A process-wide key-to-text table read from the built-in language resource.</summary>
public static class LocalizedString
{
    /// <summary>Folder of the built-in language resources.</summary>
    public const string languagePath = "Languages/";

    /// <summary>The language used when the device's language has no resource.</summary>
    public const SystemLanguage defaultLanguage = SystemLanguage.Japanese;

    /// <summary>Resource name per language.</summary>
    public static readonly IReadOnlyDictionary<SystemLanguage, string> langToFile =
        new Dictionary<SystemLanguage, string> { [SystemLanguage.Japanese] = "Japanese" };

    /// <summary>The loaded key-to-text pairs.</summary>
    public static readonly Dictionary<string, string> localizedString = new(StringComparer.Ordinal);

    /// <summary>True once the language resource has been read (also when none was found).</summary>
    public static bool isInit { get; private set; }

    /// <summary>Reads the resource of the device's language, once per process.</summary>
    public static void Init()
    {
        if (isInit) return;
        if (!langToFile.TryGetValue(Tools.GetLanguage(), out var file)) file = langToFile[defaultLanguage];
        var asset = Resources.Load<TextAsset>(languagePath + file);
        if (asset != null)
        {
            foreach (var line in TextLines.Split(asset.text))
            {
                var fields = line.Split('\t');
                // A key given twice keeps its first text.
                if (fields.Length >= 2) localizedString.TryAdd(fields[0], fields[1]);
            }
        }
        isInit = true;
    }

    /// <summary>The text of a key with its line markers turned into line breaks; the key itself when it has no text.</summary>
    public static string GetString(string key)
    {
        Init();
        return localizedString.TryGetValue(key, out var text) ? text.Replace(TextDatas.LINE_MARKER, "\n") : key;
    }

    /// <summary>Forgets the table so that the next look-up reads the resource again.</summary>
    internal static void Reset()
    {
        localizedString.Clear();
        isInit = false;
    }
}
