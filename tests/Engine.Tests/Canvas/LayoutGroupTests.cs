/*
 * Checks how rectangle offsets relate to anchors, and how LayoutGroup places children and sizes
 * itself to them. The tests build small trees of SceneObjects, let Headless.Step or a direct
 * Arrange call do the layout, and compare the resulting corners. Y grows upwards, and the virtual
 * screen is 1136 x 640, so an object centred on it stands at (568, 320).
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Canvas;

public class LayoutGroupTests : EngineFixture
{
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    private static Rect WorldRect(SceneObject obj)
    {
        // Corner 0 is the lower left and corner 2 the upper right, so their difference is the size
        // as long as the object isn't rotated.
        var c = obj.rect.GetWorldCorners();
        return new Rect(c[0].X, c[0].Y, c[2].X - c[0].X, c[2].Y - c[0].Y);
    }

    [Theory]
    // anchors, pivot, anchored position, size delta of a child inside a 400 x 200 parent at the screen centre
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 10f, -5f, 100f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0.2f, 0.7f, 3f, 4f, -40f, -20f)]
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 20f, -30f, 60f, 60f)]
    public void Offsets_are_the_corners_from_their_anchors_and_setting_one_moves_that_corner_alone(float amx, float amy,
        float aMx, float aMy, float px, float py, float ax, float ay, float sx, float sy)
    {
        var parent = new SceneObject("parent");
        parent.rect.sizeDelta = new Vector2(400, 200);
        var r = new SceneObject("child", parent).rect;
        r.anchorMin = new Vector2(amx, amy);
        r.anchorMax = new Vector2(aMx, aMy);
        r.pivot = new Vector2(px, py);
        r.anchoredPosition = new Vector2(ax, ay);
        r.sizeDelta = new Vector2(sx, sy);

        // The lower-left corner in the parent's space is its anchor point plus the offset; the same for upper-right.
        var parentRect = parent.rect.rect;
        // In the first case both anchors fall on the parent's centre, (0, 0). Position (10, -5)
        // less half of 100 x 50 gives an offsetMin of (-40, -30), which is also where the
        // lower-left corner must be.
        var minAnchor = parentRect.min + parentRect.size * r.anchorMin;
        var maxAnchor = parentRect.min + parentRect.size * r.anchorMax;
        var corners = r.GetWorldCorners();
        // World corners must be brought back into the parent's space, because the anchor points
        // above are measured there.
        Matrix3x2.Invert(parent.rect.LocalToWorld, out var toParent);
        AssertNear(minAnchor + r.offsetMin, Vector2.Transform(corners[0], toParent));
        AssertNear(maxAnchor + r.offsetMax, Vector2.Transform(corners[2], toParent));

        var upperRight = corners[2];
        // Holding the opposite corner still takes a change of size and usually of position too.
        // With a centred pivot, this edit widens the child by 7, lowers its height by 9 and shifts
        // the pivot by (-3.5, 4.5).
        r.offsetMin += new Vector2(-7, 9);
        AssertNear(upperRight, r.GetWorldCorners()[2]);
        AssertNear(minAnchor + r.offsetMin, Vector2.Transform(r.GetWorldCorners()[0], toParent));
        // Read after the offsetMin edit, since that edit moved this corner.
        var lowerLeft = r.GetWorldCorners()[0];
        r.offsetMax = new Vector2(5, 6);
        AssertNear(lowerLeft, r.GetWorldCorners()[0]);
        AssertNear(maxAnchor + new Vector2(5, 6), Vector2.Transform(r.GetWorldCorners()[2], toParent));
    }

    private static SceneObject Child(SceneObject parent, string name, float w, float h, Vector2 pivot)
    {
        var obj = new SceneObject(name, parent);
        obj.rect.sizeDelta = new Vector2(w, h);
        obj.rect.pivot = pivot;
        return obj;
    }

    [Fact]
    public void A_fitted_column_stacks_its_children_from_the_top_centred_and_skips_inactive_and_destroyed_ones()
    {
        var column = new SceneObject("column");
        column.rect.pivot = new Vector2(0.5f, 1f);
        column.rect.anchoredPosition = new Vector2(0, 200);
        var group = column.AddComponent<LayoutGroup>();
        group.vertical = true;
        group.spacing = 10;
        group.padding = new Vector2(20, 5);
        group.childAlignment = TextAnchor.UpperCenter;
        group.fitToContent = true;
        var a = Child(column, "a", 100, 40, new Vector2(0.5f, 0.5f));
        var hidden = Child(column, "hidden", 500, 500, Vector2.Zero);
        // At 500 x 500, this child or the destroyed one below would swamp the column's expected
        // 140 x 90 if it were counted.
        hidden.SetActive(false);
        var b = Child(column, "b", 60, 30, new Vector2(0f, 1f));
        var gone = Child(column, "gone", 500, 500, Vector2.Zero);
        // Destroy only marks the object until the frame ends, so it can still be among the
        // children when the column is arranged.
        gone.Destroy();

        Headless.Step();
        // The width is the widest counted child plus padding on both sides: 100 + 2 * 20 = 140.
        AssertNear(new Vector2(140, 5 + 40 + 10 + 30 + 5), column.rect.size);
        var top = WorldRect(column).y + WorldRect(column).height;
        // With the top at 520, a's lower edge is at 475 and b's at 435. Their pivots differ, yet
        // both are centred on x = 568, so placement goes by a child's edges and not by its pivot.
        Assert.Equal(new Rect(568 - 50, top - 5 - 40, 100, 40), WorldRect(a));
        Assert.Equal(new Rect(568 - 30, top - 5 - 40 - 10 - 30, 60, 30), WorldRect(b));
        // The fit grew the column about its pivot, the top edge.
        Assert.Equal(320 + 200, top, 3);
    }

    [Fact]
    public void A_row_of_fitted_rows_measures_the_inner_rows_first_and_texts_can_take_their_own_height()
    {
        var row = new SceneObject("row");
        row.rect.pivot = new Vector2(1f, 0f);
        row.AddComponent(new LayoutGroup { spacing = 4, childAlignment = TextAnchor.MiddleRight, fitToContent = true });
        var inner = new SceneObject("inner", row);
        inner.AddComponent(new LayoutGroup { fitToContent = true, childAlignment = TextAnchor.MiddleLeft });
        Child(inner, "icon", 30, 30, new Vector2(0.5f, 0.5f));
        Child(inner, "label", 70, 20, new Vector2(0.5f, 0.5f));
        Child(row, "plain", 50, 10, new Vector2(0.5f, 0.5f));

        // Arranged at once, as a window sizing itself to its content does before the frame's own pass.
        row.GetComponent<LayoutGroup>()!.Arrange();
        // The inner row adds widths, 30 + 70, and takes the tallest height, 30. A new object is
        // 100 x 100, so it is the height that shows the inner row was fitted before the outer one:
        // otherwise the outer row would come out 100 high.
        AssertNear(new Vector2(100, 30), inner.rect.size);
        // 100 + 4 + 50 = 154 wide.
        AssertNear(new Vector2(154, 30), row.rect.size);
        var rowRect = WorldRect(row);
        Assert.Equal(rowRect.x, WorldRect(inner).x, 3);
        Assert.Equal(rowRect.x + rowRect.width, WorldRect(row.Find("plain")!).x + 50, 3);
        // Centring a height of 10 in a row of 30 leaves 10 below it.
        Assert.Equal(rowRect.y + 10, WorldRect(row.Find("plain")!).y, 3);

        var column = new SceneObject("column");
        column.AddComponent(new LayoutGroup { vertical = true, fitToContent = true, fitTextHeight = true });
        var line = Child(column, "line", 40, 5, new Vector2(0.5f, 0.5f));
        var text = line.AddComponent<Text>();
        text.text = "many words that wrap over lines";
        Headless.Step();
        // Guards the height checks below: they are meant for wrapped text, which the width of 40
        // forces.
        Assert.True(text.lines.Count > 1);
        Assert.Equal(text.preferredHeight, line.rect.size.Y, 3);
        Assert.Equal(text.preferredHeight, column.rect.size.Y, 3);
    }
}
