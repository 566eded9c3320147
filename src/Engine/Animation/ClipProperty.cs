namespace Engine;

/// <summary>What a curve of an animation clip drives on its object.</summary>
public enum ClipProperty
{
    /// <summary>The group opacity (the canvas group, or the picture's colour alpha when there is none); value x.</summary>
    Alpha,
    /// <summary>The anchored position; values x and y.</summary>
    Position,
    /// <summary>The local scale; values x, y and z.</summary>
    Scale,
    /// <summary>The rotation about the screen axis in degrees; value x.</summary>
    Rotation,
    /// <summary>The colour of the picture or text; values x, y, z, w as r, g, b, a.</summary>
    Color,
    /// <summary>The picture's sprite; held from one key to the next.</summary>
    Sprite,
}
