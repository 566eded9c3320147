using System.Numerics;

namespace Engine;

/// <summary>Base of components that draw into the canvas.</summary>
public abstract class Graphic : Component
{
    /// <summary>Tint and opacity.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Whether pointer hit tests consider this graphic.</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>Adds this graphic's draw commands, given its object's world matrix and inherited opacity.</summary>
    internal abstract void Emit(DrawList list, Matrix3x2 world, float alpha);
}
