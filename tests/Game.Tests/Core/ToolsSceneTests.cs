/*
 * Checks the Tools helpers that act on live scene objects: setting a layer through a subtree, and
 * converting a screen point to canvas space, where input that cannot be converted must give zero.
 */
using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Tests.Core;

public class ToolsSceneTests : RuntimeFixture
{
    [Fact]
    public void Change_layer_moves_the_whole_subtree_and_leaves_the_rest()
    {
        var root = new SceneObject("Root");
        var child = new SceneObject("Child", root);
        var grandchild = new SceneObject("Grandchild", child);
        var sibling = new SceneObject("Sibling");
        Tools.ChangeLayer(root, 5);
        Assert.Equal(new[] { 5, 5, 5, 0 }, new[] { root.layer, child.layer, grandchild.layer, sibling.layer });
        // A layer past the limit is expected to clamp to MaxLayer, and the parent keeps its 5
        // because the change only runs downwards.
        Tools.ChangeLayer(child, 99);
        Assert.Equal(SceneObject.MaxLayer, grandchild.layer);
        Assert.Equal(5, root.layer);
    }

    [Fact]
    public void A_screen_point_lands_in_the_canvas_space_of_overlay_and_camera_canvases_and_nowhere_else()
    {
        // The test window is the virtual screen: a stretched overlay canvas has its origin at the screen's centre.
        var overlay = new SceneObject("Overlay");
        overlay.rect.Stretch();
        var canvas = overlay.AddComponent<Canvas>();
        // With the centre at (568, 320), 100 - 568 = -468 and 100 - 320 = -220; y is not flipped.
        Assert.Equal(new Vector2(-468, -220), Tools.ScreenPointToCanvasPoint(canvas, new Vector2(100, 100)));

        var drawn = new SceneObject("Drawn");
        drawn.rect.sizeDelta = new Vector2(200, 100);
        drawn.rect.anchoredPosition = new Vector2(100, 0);
        var second = drawn.AddComponent<SecondCanvas>();
        Assert.Equal(new Vector2(-100, 0), Tools.ScreenPointToCanvasPoint(second, new Vector2(568, 320)));

        // A zero scale cannot be inverted, so the expected answer is zero instead of NaN or
        // infinity.
        drawn.rect.localScale = Vector3.Zero;
        Assert.Equal(Vector2.Zero, Tools.ScreenPointToCanvasPoint(second, new Vector2(568, 320)));
        Assert.Equal(Vector2.Zero, Tools.ScreenPointToCanvasPoint(overlay.AddComponent<CanvasGroup>(), new Vector2(10, 10)));
    }
}
