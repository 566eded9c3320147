using System.Text.Json;

namespace Game.Core.Tables;

/// <summary>
/// The fields of one JSON object, read the way script parameters are read into records: a key that is missing, or
/// whose value has the wrong type, leaves the record's field unchanged.
/// </summary>
public sealed class JsonRecord
{
    private static readonly JsonDocumentOptions Options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private readonly Dictionary<string, JsonElement> fields;

    private JsonRecord(Dictionary<string, JsonElement> fields) => this.fields = fields;

    /// <summary>The object in a text, or null when the text is not a JSON object.</summary>
    public static JsonRecord? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            using var doc = JsonDocument.Parse(text, Options);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            var map = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject()) map[p.Name] = p.Value.Clone();
            return new JsonRecord(map);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>True when the object has the key.</summary>
    public bool Has(string key) => fields.ContainsKey(key);

    /// <summary>The raw value of a key, if present.</summary>
    public bool TryGet(string key, out JsonElement value) => fields.TryGetValue(key, out value);

    /// <summary>A string field; a number is taken as its written text.</summary>
    public void Read(string key, ref string field)
    {
        if (!fields.TryGetValue(key, out var v)) return;
        if (v.ValueKind == JsonValueKind.String) field = v.GetString() ?? field;
        else if (v.ValueKind == JsonValueKind.Number) field = v.GetRawText();
    }

    /// <summary>An integer field: the number cut toward zero and held inside the 32-bit range.</summary>
    public void Read(string key, ref int field)
    {
        if (fields.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.Number) field = ToInt(v);
    }

    /// <summary>A float field; numbers beyond the float range become its largest value.</summary>
    public void Read(string key, ref float field)
    {
        if (!fields.TryGetValue(key, out var v) || v.ValueKind != JsonValueKind.Number) return;
        var d = ToDouble(v);
        field = (float)Math.Clamp(d, float.MinValue, float.MaxValue);
    }

    /// <summary>A bool field (true or false only).</summary>
    public void Read(string key, ref bool field)
    {
        if (!fields.TryGetValue(key, out var v)) return;
        if (v.ValueKind == JsonValueKind.True) field = true;
        else if (v.ValueKind == JsonValueKind.False) field = false;
    }

    /// <summary>A number as a 32-bit integer, cut toward zero; values outside the range are clamped, not wrapped.</summary>
    public static int ToInt(JsonElement number)
    {
        var d = Math.Truncate(ToDouble(number));
        if (d >= int.MaxValue) return int.MaxValue;
        if (d <= int.MinValue) return int.MinValue;
        return (int)d;
    }

    private static double ToDouble(JsonElement number)
    {
        if (number.TryGetDouble(out var d) && double.IsFinite(d)) return d;
        // Beyond the double range: keep the sign.
        return number.GetRawText().TrimStart().StartsWith('-') ? double.MinValue : double.MaxValue;
    }
}
