using System.Numerics;
using Engine;

namespace Game.Puzzles.Puzzle2_7;

/// <summary>The invisible exit zone: hit inside its own rectangle once it is enabled, which the template starts off.</summary>
public sealed class EndTarget : Component
{
    public bool isEnable = true;

    protected override void OnStart()
    {
        if (GetComponent<Image>() is { } image) image.color = Color.clear;
    }

    /// <summary>Whether the screen position lies in the zone; the parent rectangle is not used.</summary>
    public bool Contains(RectTransform? parent, Vector2 position) => isEnable && rectTransform.ContainsScreenPoint(position);
}
