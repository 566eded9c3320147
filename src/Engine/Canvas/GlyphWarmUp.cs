using System.Diagnostics;

namespace Engine;

/// <summary>
/// Readies, ahead of their first page, the glyphs of texts a scene is about to show: every character of the texts
/// at every font and size the scene's texts (shown or hidden) use. Meant to run while the scene is still behind its
/// cover; the work is cut into slices of a few milliseconds, one slice a frame.
/// </summary>
public static class GlyphWarmUp
{
    private const int CharactersPerCall = 24;
    private const double SliceMs = 12;

    /// <summary>
    /// A routine that readies the texts' glyphs in slices; without a backend, or with nothing to do, it ends at once.
    /// Null texts are skipped.
    /// </summary>
    public static IEnumerator<object?> Routine(IEnumerable<string?> texts)
    {
        var host = EngineHost.CurrentOrNull;
        if (host?.Renderer is not { } backend) yield break;
        var chunks = Chunks(texts);
        if (chunks.Count == 0) yield break;
        var sizes = new HashSet<(Font Font, int Size)>();
        foreach (var text in host.FindObjectsOfType<Text>(includeInactive: true))
            if ((text.font ?? Font.Default) is { } font && text.fontSize > 0) sizes.Add((font, text.fontSize));
        var slice = Stopwatch.StartNew();
        foreach (var (font, size) in sizes)
            foreach (var chunk in chunks)
            {
                backend.PrepareGlyphs(font, size, chunk);
                if (slice.Elapsed.TotalMilliseconds < SliceMs) continue;
                yield return null;
                slice.Restart();
            }
    }

    /// <summary>A routine that readies the glyphs of the scene's own texts, shown or hidden, as they read now.</summary>
    public static IEnumerator<object?> SceneRoutine()
    {
        var texts = EngineHost.CurrentOrNull?.FindObjectsOfType<Text>(includeInactive: true) ?? new List<Text>();
        return Routine(texts.Select(t => t.text).ToList());
    }

    /// <summary>The distinct visible characters of the texts, a few to a string, in the order first met.</summary>
    internal static List<string> Chunks(IEnumerable<string?> texts)
    {
        var seen = new HashSet<int>();
        var chunks = new List<string>();
        var chunk = new System.Text.StringBuilder();
        var inChunk = 0;
        foreach (var text in texts)
        {
            if (string.IsNullOrEmpty(text)) continue;
            foreach (var rune in text.EnumerateRunes())
            {
                if (System.Text.Rune.IsWhiteSpace(rune) || System.Text.Rune.IsControl(rune) || !seen.Add(rune.Value)) continue;
                chunk.Append(rune.ToString());
                if (++inChunk < CharactersPerCall) continue;
                chunks.Add(chunk.ToString());
                chunk.Clear();
                inChunk = 0;
            }
        }
        if (inChunk > 0) chunks.Add(chunk.ToString());
        return chunks;
    }
}
