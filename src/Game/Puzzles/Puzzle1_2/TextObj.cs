using System.Numerics;
using Engine;
using StoryController = Game.Story.Story;

namespace Game.Puzzles.Puzzle1_2;

/// <summary>One word of the current list, sized to its text.</summary>
public sealed class TextObj : Component
{
    public PhaseItemData? phaseItemData;

    public void SetText(PhaseItemData data)
    {
        phaseItemData = data;
        var text = GetComponent<Text>();
        if (text == null) return;
        text.text = StoryController.GetInstance()?.objLocalizeDatas.GetText(data.name) ?? "";
        // The width first: the height is measured at the width the word gets.
        var width = text.preferredWidth;
        rectTransform.SetSize(new Vector2(width, rectTransform.size.Y));
        rectTransform.SetSize(new Vector2(width, text.preferredHeight));
    }

    public void SetPosition(Vector2 point) => rectTransform.anchoredPosition = point;
}
