using Engine;

namespace Game.Puzzles.Puzzle5_2;

/// <summary>The picture of a mark's start or goal cell.</summary>
public sealed class StartGoalMarkObj : Component
{
    public void SetSprite(Sprite? sprite)
    {
        var image = GetComponent<Image>();
        if (image != null) image.sprite = sprite;
    }
}
