namespace Engine;

/// <summary>Draws its subtree in its own layer, ordered by <see cref="sortingOrder"/> over the other layers.</summary>
public sealed class Canvas : Component
{
    /// <summary>Layers with a higher order draw on top; equal orders keep the scene order.</summary>
    public int sortingOrder { get; set; }
}
