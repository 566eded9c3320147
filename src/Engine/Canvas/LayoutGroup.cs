using System.Numerics;

namespace Engine;

/// <summary>
/// Lines up the direct children of its object in a row or a column, in child order, every frame after the updates
/// and before drawing. Inactive children and children being destroyed take no place. Each child keeps its own size
/// (scale is not counted) and is placed by its pivot, whatever its anchors; a child that carries a layout group
/// itself is arranged first, so a row of rows measures current sizes.
/// </summary>
public sealed class LayoutGroup : Component
{
    /// <summary>True lines the children up from top to bottom; false from left to right.</summary>
    public bool vertical { get; set; }

    /// <summary>Space between two neighbouring children.</summary>
    public float spacing { get; set; }

    /// <summary>Space kept free inside the rectangle: x on the left and the right, y at the top and the bottom.</summary>
    public Vector2 padding { get; set; }

    /// <summary>Where the line of children sits inside the rectangle, and how children align across the line.</summary>
    public TextAnchor childAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Resizes the own rectangle (about its pivot) to the children plus the padding.</summary>
    public bool fitToContent { get; set; }

    /// <summary>Gives each child that carries a text the height its text needs at the child's width.</summary>
    public bool fitTextHeight { get; set; }

    /// <inheritdoc/>
    protected internal override void OnLateUpdate() => Arrange();

    /// <summary>Places the children now; the frame does it by itself before drawing.</summary>
    public void Arrange()
    {
        var children = gameObject.Children;
        var main = 0f;
        var cross = 0f;
        var count = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!TakesPlace(child)) continue;
            if (child.GetComponent<LayoutGroup>() is { enabled: true } nested) nested.Arrange();
            if (fitTextHeight && child.GetComponent<Text>() is { } text)
                child.rect.SetSize(new Vector2(child.rect.size.X, text.preferredHeight));
            var size = child.rect.size;
            main += vertical ? size.Y : size.X;
            cross = Math.Max(cross, vertical ? size.X : size.Y);
            count++;
        }
        if (count > 1) main += spacing * (count - 1);
        if (fitToContent)
            rectTransform.SetSize((vertical ? new Vector2(cross, main) : new Vector2(main, cross)) + padding * 2f);

        var r = rectTransform.rect;
        var inner = new Rect(r.x + padding.X, r.y + padding.Y, r.width - padding.X * 2f, r.height - padding.Y * 2f);
        var column = (int)childAlignment % 3;
        var row = (int)childAlignment / 3;
        // The running edge: the top of the next child in a column, its left side in a row.
        var edge = vertical
            ? row switch { 0 => inner.y + inner.height, 1 => inner.y + inner.height / 2f + main / 2f, _ => inner.y + main }
            : column switch { 0 => inner.x, 1 => inner.x + inner.width / 2f - main / 2f, _ => inner.x + inner.width - main };
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!TakesPlace(child)) continue;
            var size = child.rect.size;
            Vector2 lowerLeft;
            if (vertical)
            {
                var x = column switch { 0 => inner.x, 1 => inner.x + (inner.width - size.X) / 2f, _ => inner.x + inner.width - size.X };
                lowerLeft = new Vector2(x, edge - size.Y);
                edge -= size.Y + spacing;
            }
            else
            {
                var y = row switch { 0 => inner.y + inner.height - size.Y, 1 => inner.y + (inner.height - size.Y) / 2f, _ => inner.y };
                lowerLeft = new Vector2(edge, y);
                edge += size.X + spacing;
            }
            child.rect.localPosition = lowerLeft + child.rect.pivot * size;
        }
    }

    private static bool TakesPlace(SceneObject child) => child.activeSelf && !child.IsDestroying && !child.IsDestroyed;
}
