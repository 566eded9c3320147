using Engine;

namespace Game.Core;

/// <summary>Process-wide helpers: numbers, language, pictures, hit tests, geometry, animation and line breaking.</summary>
public static partial class Tools
{
    /// <summary>Reference screen width in pixels.</summary>
    public const float SCREEN_BASE_WIDTH = 1920f;

    /// <summary>Reference screen height in pixels.</summary>
    public const float SCREEN_BASE_HEIGHT = 1080f;

    /// <summary>Short language codes.</summary>
    public static readonly IReadOnlyDictionary<SystemLanguage, string> shortLangString =
        new Dictionary<SystemLanguage, string> { [SystemLanguage.English] = "en", [SystemLanguage.Japanese] = "ja" };

    /// <summary>An integer point, such as a character picture's offset.</summary>
    public record struct IntPoint(int x, int y);

    /// <summary>value held at min or above, then at max or below (max wins when min &gt; max).</summary>
    public static int ClampInt(int value, int min, int max)
    {
        if (value < min) value = min;
        return value > max ? max : value;
    }

    /// <summary>value wrapped into [0, length); 0 when length &lt;= 0.</summary>
    public static int RepeatInt(int value, int length)
    {
        if (length <= 0) return 0;
        var r = value % length;
        return r < 0 ? r + length : r;
    }

    /// <summary>1 when a &gt; b, -1 when a &lt; b, 0 when they are equal (beyond the smallest float step).</summary>
    public static int floatCompare(float a, float b)
    {
        if (a > b + float.Epsilon) return 1;
        if (a < b - float.Epsilon) return -1;
        return 0;
    }

    /// <summary>0 to len - 1 in random order; empty for a length of 0 or less.</summary>
    public static int[] GetRandomIntArray(int len)
    {
        if (len <= 0) return Array.Empty<int>();
        var pool = Enumerable.Range(0, len).ToList();
        var result = new int[len];
        for (var i = 0; i < len; i++)
        {
            var k = GameRandom.Range(0, len - i);
            result[i] = pool[k];
            pool.RemoveAt(k);
        }
        return result;
    }

    /// <summary>The game's language: always Japanese.</summary>
    public static SystemLanguage GetLanguage() => SystemLanguage.Japanese;

    /// <summary>Always true: the game's texts are Japanese.</summary>
    public static bool IsLangJa() => true;

    /// <summary>The short code of a language, or of the default language when it has none.</summary>
    public static string GetShortLangString(SystemLanguage language, SystemLanguage defaultLanguage) =>
        shortLangString.TryGetValue(language, out var s) ? s : shortLangString[defaultLanguage];

    /// <summary>The short code of the game's language, "ja".</summary>
    public static string GetShortLangString() => GetShortLangString(SystemLanguage.Japanese, SystemLanguage.Japanese);

    /// <summary>The screen's height in pixels over the reference height.</summary>
    public static float ScreenRate() => (EngineHost.CurrentOrNull?.ScreenSize.Y ?? 0f) / SCREEN_BASE_HEIGHT;
}
