using System.Numerics;
using Engine;
using Game.Puzzles.Common;

namespace Game.Puzzles.Puzzle5_2;

/// <summary>
/// The route segment of one cell: a bar 5 units wide from the middle square of its cell, 67 units long into the
/// neighbour in its direction. Hidden it is fully transparent; a cleared phase turns the drawn ones to the end colour.
/// </summary>
public sealed class LineObj : Component
{
    /// <summary>The bar's pivot by direction: its far end lies on the middle square's side that faces away.</summary>
    public static readonly Vector2[] LINE_PIVOT = { new(1, 0), new(1, 0), new(0, 1), new(0, 1) };

    /// <summary>From the cell's top left corner to the bar's pivot, by direction.</summary>
    public static readonly Vector2[] LINE_OFFSET = { new(36, -39), new(36, -39), new(31, -34), new(31, -34) };

    public static readonly Vector2 LINE_SIZE_H = new(67, 5);
    public static readonly Vector2 LINE_SIZE_V = new(5, 67);

    public Color normalColor = new(1f, 88f / 255f, 0f, 1f);
    public Color endColor = new(0f, 1f, 1f, 1f);
    public bool IsShow;

    protected override void OnStart() => Hide();

    public void Show(int pos, Puzzle5_2.Dir dir)
    {
        if (dir is < Puzzle5_2.Dir.Left or >= Puzzle5_2.Dir.Max) return;
        var d = (int)dir;
        rectTransform.pivot = LINE_PIVOT[d];
        rectTransform.anchoredPosition = Puzzle5_2.GetPosition(pos) + LINE_OFFSET[d];
        rectTransform.sizeDelta = dir is Puzzle5_2.Dir.Left or Puzzle5_2.Dir.Right ? LINE_SIZE_H : LINE_SIZE_V;
        SetColor(normalColor);
        IsShow = true;
    }

    public void Hide()
    {
        SetColor(Color.clear);
        IsShow = false;
    }

    public void ShowEndLine(float duration)
    {
        if (!IsShow) return;
        ScreenTweens.ImageColor(gameObject, GetComponent<Image>()?.color ?? normalColor, endColor, duration);
    }

    private void SetColor(Color colour)
    {
        var image = GetComponent<Image>();
        if (image != null) image.color = colour;
    }
}
