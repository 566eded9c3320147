using System.Numerics;
using Engine;

namespace Game.Puzzles.Puzzle2_7;

/// <summary>One bubble style: its child "Text" shows the icon's text, at the icon's bubble place.</summary>
public sealed class TextWindow : Component
{
    public const string TEXT_NAME = "Text";

    public void SetText(string text, Vector2 pos)
    {
        if (gameObject.Find(TEXT_NAME)?.GetComponent<Text>() is { } label) label.text = text;
        rectTransform.anchoredPosition = pos;
    }
}
