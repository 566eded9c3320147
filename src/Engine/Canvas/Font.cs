using StbTrueTypeSharp;

namespace Engine;

/// <summary>
/// A TrueType font read from its file. Layout measures glyph advances from this file, and the window draws with the
/// same file, so lines break the same way headless and on screen.
/// </summary>
public sealed unsafe class Font
{
    private readonly StbTrueType.stbtt_fontinfo info;
    private readonly Dictionary<int, int> advances = new();
    private readonly int ascent, descent, lineGap;
    private static Font? defaultFont;
    private static string? defaultTriedPath;

    private Font(string name, byte[] data, StbTrueType.stbtt_fontinfo info)
    {
        Name = name;
        Data = data;
        this.info = info;
        int a, d, g;
        StbTrueType.stbtt_GetFontVMetrics(info, &a, &d, &g);
        ascent = a; descent = d; lineGap = g;
    }

    /// <summary>The font's name (its file name).</summary>
    public string Name { get; }

    /// <summary>The font file's bytes, which the backend rasterises from.</summary>
    public byte[] Data { get; }

    /// <summary>Loads a font file; null with one error line when it is missing or unreadable.</summary>
    public static Font? Load(string path)
    {
        try
        {
            var data = File.ReadAllBytes(path);
            var info = StbTrueType.CreateFont(data, 0);
            if (info == null) { Log.Error("Font could not be read: " + path); return null; }
            return new Font(Path.GetFileNameWithoutExtension(path), data, info);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error("Font missing: " + path);
            return null;
        }
    }

    /// <summary>The file name of the game's font in the content's fonts folder, as the game's identity gives it.</summary>
    public static string DefaultFileName { get; set; } = "";

    /// <summary>The path of the game's font.</summary>
    public static string DefaultPath => Path.Combine(AppPaths.ContentPath, "fonts", DefaultFileName);

    /// <summary>The game's font; null (logged once) when the file is missing, and then texts draw nothing.</summary>
    public static Font? Default
    {
        get
        {
            // Tried once per content folder, so a failed look-up is logged once and a moved folder is looked at again.
            var path = DefaultPath;
            if (defaultTriedPath != path)
            {
                defaultTriedPath = path;
                var loaded = Load(path);
                if (loaded != null || defaultFont == null) defaultFont = loaded;
            }
            return defaultFont;
        }
    }

    /// <summary>Scale from font units to pixels for a font size given as the pixel height of a line.</summary>
    public float Scale(float size) => StbTrueType.stbtt_ScaleForPixelHeight(info, size);

    /// <summary>Horizontal advance of one character at a size.</summary>
    public float Advance(int codepoint, float size)
    {
        if (!advances.TryGetValue(codepoint, out var adv))
        {
            int a, lsb;
            StbTrueType.stbtt_GetCodepointHMetrics(info, codepoint, &a, &lsb);
            adv = a;
            advances[codepoint] = adv;
        }
        return adv * Scale(size);
    }

    /// <summary>Height of one line at a size (ascent to descent plus the line gap).</summary>
    public float LineHeight(float size) => (ascent - descent + lineGap) * Scale(size);

    /// <summary>Distance from the top of a line to its baseline at a size.</summary>
    public float Ascent(float size) => ascent * Scale(size);

    /// <summary>True when the font has a glyph for the character.</summary>
    public bool HasGlyph(int codepoint) => StbTrueType.stbtt_FindGlyphIndex(info, codepoint) != 0;
}
