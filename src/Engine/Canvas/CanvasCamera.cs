namespace Engine;

/// <summary>
/// A camera that draws a second canvas into a texture instead of the window. It is found by its object's name
/// (such as "SubCamera"); an image of the main canvas shows its texture.
/// </summary>
public sealed class CanvasCamera : Component
{
    /// <summary>The texture drawn into; null draws nothing.</summary>
    public Texture? targetTexture { get; set; }

    /// <summary>The colour the texture is cleared to before each frame's drawing.</summary>
    public Color backgroundColor { get; set; } = Color.clear;

    /// <summary>Makes a render texture of the given pixel size as the target and returns it.</summary>
    public Texture CreateTargetTexture(int width, int height)
    {
        targetTexture = new Texture(width, height, gameObject.name) { IsRenderTarget = true };
        return targetTexture;
    }

    /// <summary>The camera on the active object of that name or path in the current scene, or null.</summary>
    public static CanvasCamera? Find(string name) =>
        EngineHost.CurrentOrNull?.FindObject(name)?.GetComponent<CanvasCamera>();
}
