namespace Engine;

/// <summary>What the engine asks of whatever draws its frames (the window, or the headless renderer).</summary>
public interface IRenderBackend
{
    /// <summary>
    /// Captures the next finished frame (after it has been drawn) as RGBA pixels of the window's drawable size,
    /// top row first, and hands it to the callback on the main thread.
    /// </summary>
    void CaptureFrame(Action<Texture> done);
}
