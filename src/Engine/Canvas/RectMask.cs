namespace Engine;

/// <summary>Clips the drawing of its object's descendants to its rectangle.</summary>
public sealed class RectMask : Component
{
}
