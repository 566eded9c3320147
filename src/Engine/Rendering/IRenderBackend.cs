namespace Engine;

/// <summary>What the engine asks of whatever draws its frames (the window, or the headless renderer).</summary>
public interface IRenderBackend
{
    /// <summary>
    /// Captures the next finished frame (after it has been drawn) as RGBA pixels of the window's drawable size,
    /// top row first, and hands it to the callback on the main thread.
    /// </summary>
    void CaptureFrame(Action<Texture> done);

    /// <summary>
    /// Readies the glyphs of the characters (whitespace is skipped) at a font size in world units as the window
    /// will draw them, so that the first frame showing them does not also pay for making them. A backend without a
    /// glyph cache does nothing; a font it cannot use is skipped.
    /// </summary>
    void PrepareGlyphs(Font font, float fontSize, string characters) { }
}
