namespace Engine;

/// <summary>Multiplies the opacity of its object and every descendant; can also stop pointer hits.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>Opacity factor 0..1.</summary>
    public float alpha { get; set; } = 1f;

    /// <summary>When false, the buttons below ignore the pointer.</summary>
    public bool interactable { get; set; } = true;

    /// <summary>When false, pointer hit tests pass through this subtree.</summary>
    public bool blocksRaycasts { get; set; } = true;
}
