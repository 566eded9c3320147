/*
 * Checks where rectangles end up in world and screen space, and what the frame's draw list holds
 * for a given tree. The placement tests set anchors, pivot, scale or rotation and read positions
 * back at once, without stepping a frame. The drawing tests call Headless.Step first, because that
 * fills Host.DrawList, and then inspect its commands. World units span a virtual screen of 1136 x
 * 640, with the centre at (568, 320) and y growing upwards.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Canvas;

public class LayoutTests : EngineFixture
{
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    /// <summary>
    /// The parent covers x 368 to 768 and y 220 to 420. In the second case the lower-left corner is
    /// at (368 + 10, 220 + 20), and half of 100 x 50 further on is the centre, (428, 265). Where
    /// the anchors are apart, sizeDelta is added to their span: 400 - 20 = 380.
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> world centre, size (parent is a 400 x 200 box at the screen centre)
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 568f, 320f, 100f, 50f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 428f, 265f, 100f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 568f, 320f, 400f, 200f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -10f, 568f, 320f, 380f, 190f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, 0f, 0f, 50f, 50f, 743f, 395f, 50f, 50f)]
    [InlineData(0f, 0.5f, 1f, 0.5f, 0.5f, 0f, 0f, 5f, 0f, 30f, 568f, 340f, 400f, 30f)]
    public void Anchors_pivot_and_size_place_the_rectangle(float amx, float amy, float aMx, float aMy, float px, float py,
        float ax, float ay, float sx, float sy, float cx, float cy, float w, float h)
    {
        var parent = new SceneObject("parent");
        parent.rect.sizeDelta = new Vector2(400, 200);
        var child = new SceneObject("child", parent);
        var r = child.rect;
        r.anchorMin = new Vector2(amx, amy);
        r.anchorMax = new Vector2(aMx, aMy);
        r.pivot = new Vector2(px, py);
        r.anchoredPosition = new Vector2(ax, ay);
        r.sizeDelta = new Vector2(sx, sy);

        AssertNear(new Vector2(w, h), r.size);
        var corners = r.GetWorldCorners();
        AssertNear(new Vector2(cx, cy), (corners[0] + corners[2]) / 2);
    }

    [Fact]
    public void Scale_and_rotation_turn_about_the_pivot()
    {
        var o = new SceneObject("o");
        o.rect.sizeDelta = new Vector2(100, 20);
        o.rect.pivot = new Vector2(0, 0.5f);
        o.rect.anchoredPosition = new Vector2(-100, 0);
        o.rect.localEulerAngles = new Vector3(0, 0, 90);
        o.rect.localScale = new Vector3(2, 1, 1);
        // The right end of the bar (local (100, 0)) turns to straight above the pivot, twice as far.
        AssertNear(new Vector2(468, 320), o.rect.position);
        // Scale applies before rotation: (100, 0) becomes (200, 0), then (0, 200), and 320 + 200 =
        // 520. In the other order the x scale would miss the turned bar and give 420.
        AssertNear(new Vector2(468, 520), o.rect.LocalToWorldPoint(new Vector2(100, 0)));
    }

    [Fact]
    public void Screen_points_convert_to_local_points_through_the_letterbox()
    {
        // The width allows a scale of 2, the height 2.31; the smaller one wins, and 1480 - 2 * 640
        // leaves 200 pixels for the two bars.
        Host.ScreenSize = new Vector2(2272, 1480); // twice the virtual size plus bars of 100 pixels top and bottom
        var o = new SceneObject("o");
        o.rect.sizeDelta = new Vector2(200, 100);
        o.rect.anchoredPosition = new Vector2(100, 50);
        o.rect.localScale = new Vector3(0.5f, 0.5f, 1);

        // The screen centre is the virtual centre; the object's pivot sits 100 x 50 units to the upper right.
        Assert.True(o.rect.ScreenToLocal(new Vector2(1136, 740), out var local));
        // The pivot is (100, 50) units away, and the object's own scale of 0.5 doubles that
        // distance in local units.
        AssertNear(new Vector2(-200, -100), local);
        Assert.True(o.rect.ScreenToLocal(new Vector2(1136 + 200, 740 + 100), out local));
        AssertNear(Vector2.Zero, local);
        // 200 x 100 at half scale covers 100 x 50 units, or 200 x 100 pixels, so the edges lie 100
        // and 50 pixels from the pivot.
        Assert.True(o.rect.ContainsScreenPoint(new Vector2(1336 + 99, 840 + 49)));
        Assert.False(o.rect.ContainsScreenPoint(new Vector2(1336 + 101, 840)));
        // The virtual origin sits just above the lower bar.
        AssertNear(new Vector2(0, 100), Host.WorldToScreen(Vector2.Zero));
    }

    [Fact]
    public void Setting_the_world_position_under_a_moved_parent_lands_there()
    {
        var parent = new SceneObject("p");
        parent.rect.anchoredPosition = new Vector2(30, -40);
        parent.rect.localEulerAngles = new Vector3(0, 0, 45);
        var child = new SceneObject("c", parent);
        // The setter has to undo the parent's shift and 45 degree turn to find the local position
        // that lands on this world point.
        child.rect.position = new Vector2(100, 100);
        AssertNear(new Vector2(100, 100), child.rect.position);
    }

    [Fact]
    public void Group_opacity_multiplies_down_the_tree_and_inactive_objects_draw_nothing()
    {
        var root = new SceneObject("root");
        root.AddComponent<CanvasGroup>().alpha = 0.5f;
        var child = new SceneObject("child", root);
        child.AddComponent<CanvasGroup>().alpha = 0.5f;
        var img = child.AddComponent<Image>();
        img.color = new Color(1, 1, 1, 0.8f);
        var hidden = new SceneObject("hidden", root);
        hidden.AddComponent<Image>();
        hidden.SetActive(false);

        Headless.Step();
        var quad = Assert.Single(Host.DrawList.Commands);
        // 0.5 * 0.5 * 0.8 = 0.2: both groups and the image's own alpha multiply.
        Assert.Equal(0.2f, quad.Color.a, 3);
        Assert.Same(child, quad.Source0);
    }

    [Fact]
    public void Sorting_layers_draw_over_later_objects_and_masks_bracket_their_children()
    {
        var cover = new SceneObject("cover");
        // The cover is created first and would be drawn first by tree order; its sorting order
        // moves it last. The name is qualified because plain Canvas would mean this test's own
        // namespace.
        cover.AddComponent<Engine.Canvas>().sortingOrder = 10;
        cover.AddComponent<Image>();
        var masked = new SceneObject("masked");
        masked.AddComponent<RectMask>();
        var inside = new SceneObject("inside", masked);
        inside.AddComponent<Image>();

        Headless.Step();
        var kinds = Host.DrawList.Commands.Select(c => (c.Kind, c.Source0?.name)).ToArray();
        Assert.Equal(new[]
        {
            (DrawKind.PushClip, (string?)"masked"), (DrawKind.Quad, "inside"), (DrawKind.PopClip, "masked"), (DrawKind.Quad, "cover"),
        }, kinds);
        // A new object is 100 x 100 and centred, so its clip starts at (568 - 50, 320 - 50).
        Assert.Equal(new Rect(518, 270, 100, 100), Host.DrawList.Commands[0].Clip);
    }
}
