using Engine;
using Game.UI.Widgets;

namespace Game.Scenes;

/// <summary>One grid button of the puzzle collection: takes a puzzle's three button looks and its number plate.</summary>
public sealed class PuzzleSelectObj : Component
{
    public const string NUMBER_CHILD = "Image_btnnum";

    public void SetSprite(Sprite? normal, Sprite? highlighted, Sprite? pressed, Sprite? number)
    {
        var button = GetComponent<CustomButton>();
        if (button != null)
        {
            button.normalImage = normal;
            button.highrightImage = highlighted;
            button.pressedImage = pressed;
        }
        var plate = gameObject.Find(NUMBER_CHILD)?.GetComponent<Image>();
        if (plate != null) plate.sprite = number;
        button?.RenewState();
    }
}
