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
    private static string? defaultTriedFolder;
    private static readonly object defaultGate = new();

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
            // The folder is compared rather than the whole path, which would be built anew on every call.
            // A start-up thread may load it while the first frames run: the load itself is locked, the look stays free.
            var folder = AppPaths.ContentPath;
            if (!string.Equals(Volatile.Read(ref defaultTriedFolder), folder, StringComparison.Ordinal))
            {
                lock (defaultGate)
                {
                    if (!string.Equals(defaultTriedFolder, folder, StringComparison.Ordinal))
                    {
                        var loaded = Load(DefaultPath);
                        if (loaded != null || defaultFont == null) defaultFont = loaded;
                        Volatile.Write(ref defaultTriedFolder, folder);
                    }
                }
            }
            return defaultFont;
        }
    }

    /// <summary>
    /// Rasterises one glyph into a scratch buffer and throws it away, so that the rasteriser's code is ready before the
    /// first text is drawn. Safe on any thread: it reads the font and writes only its own buffer.
    /// </summary>
    public void WarmUp(int codepoint = 0x3042, float size = 48f)
    {
        var scale = Scale(size);
        int x0, y0, x1, y1;
        StbTrueType.stbtt_GetCodepointBitmapBox(info, codepoint, scale, scale, &x0, &y0, &x1, &y1);
        int w = Math.Max(1, x1 - x0), h = Math.Max(1, y1 - y0);
        var buffer = new byte[w * h];
        fixed (byte* p = buffer) StbTrueType.stbtt_MakeCodepointBitmap(info, p, w, h, w, scale, scale, codepoint);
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
