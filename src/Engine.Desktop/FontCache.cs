using FontStashSharp;

namespace Engine.Desktop;

/// <summary>
/// One glyph rasteriser per engine font, made from the very bytes the engine measures lines with, so that the
/// window draws exactly the lines the layout produced.
/// </summary>
public sealed class FontCache : IDisposable
{
    private readonly Dictionary<Font, FontSystem?> systems = new();

    /// <summary>The rasteriser of a font, or null (logged once) when the font's file cannot be used.</summary>
    public FontSystem? Get(Font font)
    {
        if (systems.TryGetValue(font, out var known)) return known;
        FontSystem? system = null;
        try
        {
            // The sprite batch blends straight (non-premultiplied) alpha, like the pictures.
            system = new FontSystem(new FontSystemSettings { PremultiplyAlpha = false });
            system.AddFont(font.Data);
        }
        catch (Exception ex)
        {
            system?.Dispose();
            system = null;
            Log.Error($"Font {font.Name} could not be used for drawing: {ex.GetType().Name}: {ex.Message}");
        }
        systems[font] = system;
        return system;
    }

    /// <summary>Frees every rasteriser and its glyph textures.</summary>
    public void Dispose()
    {
        foreach (var s in systems.Values) s?.Dispose();
        systems.Clear();
    }
}
