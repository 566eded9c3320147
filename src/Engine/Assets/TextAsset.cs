using System.Text;

namespace Engine;

/// <summary>A text or binary file from a bundle.</summary>
public sealed class TextAsset
{
    /// <summary>Creates a text asset from raw bytes.</summary>
    public TextAsset(string name, byte[] bytes)
    {
        this.name = name;
        this.bytes = bytes;
    }

    /// <summary>Creates a text asset from a string.</summary>
    public TextAsset(string name, string text) : this(name, Encoding.UTF8.GetBytes(text)) { }

    /// <summary>The asset name.</summary>
    public string name { get; }
    /// <summary>The raw bytes.</summary>
    public byte[] bytes { get; }

    /// <summary>The bytes as UTF-8 text, without a byte-order mark.</summary>
    public string text
    {
        get
        {
            var s = Encoding.UTF8.GetString(bytes);
            return s.Length > 0 && s[0] == '\uFEFF' ? s[1..] : s;
        }
    }
}
