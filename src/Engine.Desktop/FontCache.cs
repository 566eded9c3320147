using FontStashSharp;

namespace Engine.Desktop;

/// <summary>
/// One glyph rasteriser per engine font, made from the very bytes the engine measures lines with, so that the
/// window draws exactly the lines the layout produced.
/// </summary>
public sealed class FontCache : IDisposable
{
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Font, Lazy<FontSystem?>> prepared = new();
    private readonly Dictionary<Font, FontSystem?> systems = new();

    /// <summary>
    /// Builds a font's rasteriser on a worker thread ahead of its first use (the font file is parsed there); the first
    /// cache to draw with the font takes it over.
    /// </summary>
    public static void Prepare(Font font)
    {
        var lazy = prepared.GetOrAdd(font, f => new Lazy<FontSystem?>(() => Build(f), LazyThreadSafetyMode.ExecutionAndPublication));
        Task.Run(() => _ = lazy.Value);
    }

    /// <summary>True when the font's rasteriser is built or was never handed to a worker, so that getting it does not wait.</summary>
    public bool IsReady(Font font) =>
        systems.ContainsKey(font) || !prepared.TryGetValue(font, out var lazy) || lazy.IsValueCreated;

    /// <summary>The rasteriser of a font, or null (logged once) when the font's file cannot be used.</summary>
    public FontSystem? Get(Font font)
    {
        if (systems.TryGetValue(font, out var known)) return known;
        // One prepared ahead is waited for rather than built a second time.
        var system = prepared.TryRemove(font, out var ready) ? ready.Value : Build(font);
        systems[font] = system;
        return system;
    }

    private static FontSystem? Build(Font font)
    {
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
        return system;
    }

    /// <summary>Frees every rasteriser and its glyph textures.</summary>
    public void Dispose()
    {
        foreach (var s in systems.Values) s?.Dispose();
        systems.Clear();
    }
}
