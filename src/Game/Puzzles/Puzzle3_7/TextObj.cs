using System.Numerics;
using Engine;
using StoryController = Game.Story.Story;

namespace Game.Puzzles.Puzzle3_7;

/// <summary>One word of the current list, sized to its text; the list's layout places it by its top-left corner.</summary>
public sealed class TextObj : Component
{
    public PhaseItemData? phaseItemData;

    public void SetText(PhaseItemData data)
    {
        phaseItemData = data;
        var text = GetComponent<Text>();
        if (text == null) return;
        text.text = StoryController.GetInstance()?.objLocalizeDatas.GetText(data.name) ?? "";
        rectTransform.sizeDelta = new Vector2(text.preferredWidth, text.preferredHeight);
    }

    public void SetPosition(Vector2 pos) => rectTransform.anchoredPosition = pos;
}
