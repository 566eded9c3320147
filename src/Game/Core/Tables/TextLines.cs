using System.Globalization;

namespace Game.Core.Tables;

/// <summary>Line and field rules shared by scripts and tables.</summary>
public static class TextLines
{
    /// <summary>
    /// Cuts a text into lines at "\r\n", "\r" and "\n". A break at the very end starts no further line, and an
    /// empty text has no lines.
    /// </summary>
    public static string[] Split(string? text)
    {
        if (string.IsNullOrEmpty(text)) return Array.Empty<string>();
        var lines = new List<string>();
        var start = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c != '\n' && c != '\r') continue;
            lines.Add(text[start..i]);
            if (c == '\r' && i + 1 < text.Length && text[i + 1] == '\n') i++;
            start = i + 1;
        }
        if (start < text.Length) lines.Add(text[start..]);
        return lines.ToArray();
    }

    /// <summary>Reads a trimmed field as a signed 32-bit decimal integer; anything else (empty, letters, out of range) is 0.</summary>
    public static int ReadInt(string? field) =>
        int.TryParse(field?.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : 0;
}
