/*
 * Drives the pointer through a headless engine and checks which target the input manager picks,
 * captures and notifies. A test makes its input scene first, then registers targets that record
 * the callbacks they get, then moves, presses or releases and steps frames so that the manager can
 * dispatch. The assertions compare the recorded calls with the manager's hitTarget, captureTarget
 * and orderList. The sequence of registration matters, because it decides between overlapping
 * targets of one order.
 */
using System.Numerics;
using Engine;
using Game.Core.Input;

namespace Game.Tests.Core.Input;

public class PointerDispatchTests : RuntimeFixture
{
    private sealed class Target : InputTargetBase
    {
        /// <summary>
        /// Callbacks are kept in the order they arrive, so a test compares the whole sequence and
        /// also notices calls that should not have come.
        /// </summary>
        public readonly List<string> Got = new();
        /// <summary>
        /// The answer to a push: true makes the manager capture this target, false leaves
        /// captureTarget null.
        /// </summary>
        public bool Takes = true;
        public bool Highlighted;
        public override bool OnMousePush(Vector3 position) { Got.Add("push"); return Takes; }
        public override bool OnMouseMove(Vector3 position) { Got.Add("move"); return false; }
        public override bool OnMousePull(Vector3 position) { Got.Add("pull"); return false; }
        public override bool OnMouseCancel(Vector3 position) { Got.Add("cancel"); return false; }
        public override bool OnMouseHover(Vector3 position) { Got.Add("hover"); return false; }
        public override void OnHighrighted(bool sw) => Highlighted = sw;
    }

    private Target Make(string name, int order, float x, float y, float w = 100, float h = 100, SceneObject? gate = null)
    {
        var obj = new SceneObject(name);
        Place(obj, x, y, w, h);
        // Order and gate are set before the component is attached, so they are in place when the
        // target registers with the manager.
        var t = new Target { inputOrder = order, inputTarget = gate };
        obj.AddComponent(t);
        return t;
    }

    private SceneObject Gate(string name, int order)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<GameInputTarget>().inputOrder = order;
        return obj;
    }

    /// <summary>
    /// Move and button change share one step, so the manager sees the press and the new position in
    /// the same frame.
    /// </summary>
    private void Press(Vector2 at)
    {
        Headless.MoveMouse(at);
        Hold(true);
        Headless.Step();
    }

    private void Release(Vector2 at)
    {
        Headless.MoveMouse(at);
        Hold(false);
        Headless.Step();
    }

    [Fact]
    public void Among_overlapping_targets_of_one_order_the_first_registered_wins_until_another_is_inserted_in_front()
    {
        var (_, manager) = MakeInputScene();
        var a = Make("A", 10, 0, 0);
        var b = Make("B", 10, 0, 0);
        Press(new(50, 50));
        Release(new(50, 50));
        Assert.Equal(new[] { "push", "pull" }, a.Got);
        Assert.Empty(b.Got);

        // Index 0 puts b ahead of a inside the list of order 10, so the same press now goes to b.
        manager.Insert(b, 0);
        Press(new(50, 50));
        Assert.True(b.Highlighted);
        Assert.False(a.Highlighted);
        Assert.Equal(new[] { "push" }, b.Got);
    }

    [Fact]
    public void A_higher_order_covers_a_lower_one_and_orders_are_clamped_when_registering()
    {
        var (_, manager) = MakeInputScene();
        var panel = Make("Panel", 10, 0, 0, gate: Gate("PanelGate", 10));
        var window = Make("Window", 30, 0, 0);
        // The lists run from 0 to 31: order 40 lands in list 31 and -3 in list 0, while inputOrder
        // itself keeps the 40 that was asked for.
        var high = Make("High", 40, 500, 0);
        var low = Make("Low", -3, 700, 0);
        Headless.MoveMouse(new(50, 50));
        Headless.Step();
        Assert.True(window.Highlighted);
        Assert.False(panel.Highlighted);
        Assert.Contains(high, manager.orderList[31]);
        Assert.Contains(low, manager.orderList[0]);
        Assert.Equal(40, high.inputOrder);

        // Changing the order of a registered target takes it out of its old list and appends it to
        // the new one, behind what is already there.
        low.SetInputOrder(12);
        Assert.DoesNotContain(low, manager.orderList[0]);
        Assert.Equal(low, manager.orderList[12].Last());
        Assert.Equal(window, manager.GetHitObject(new(10, 10)));
        Assert.Null(manager.GetHitObject(new(300, 300)));
    }

    [Fact]
    public void Gating_follows_the_active_layer_and_an_object_without_a_gate_blocks_its_targets()
    {
        var (input, manager) = MakeInputScene();
        var behind = Make("Behind", 20, 0, 0, gate: Gate("Low", 10));
        var broken = Make("Broken", 25, 0, 0, gate: new SceneObject("NoGate"));
        var free = Make("Free", 5, 0, 0);
        // With a gate of order 30 active, the target behind the gate of order 10 is skipped in
        // spite of its own order 20. The one whose gate object has no GameInputTarget is skipped
        // too, so the ungated target wins with only order 5.
        Gate("Modal", 30);
        Headless.MoveMouse(new(50, 50));
        Headless.Step();
        Assert.Equal(free, manager.hitTarget);

        input.isEnabled = false;
        Press(new(50, 50));
        Assert.Null(manager.hitTarget);
        Assert.False(free.Highlighted);
        // Only a push is ruled out, because the step taken before the input went off has already
        // given this target a hover.
        Assert.DoesNotContain("push", free.Got);
        Assert.Empty(behind.Got);
        Assert.Empty(broken.Got);
    }

    [Fact]
    public void A_capture_gets_the_movement_and_a_cancel_when_released_elsewhere()
    {
        var (_, manager) = MakeInputScene();
        var a = Make("A", 10, 0, 0);
        var b = Make("B", 10, 200, 0);
        Press(new(50, 50));
        Assert.Equal(a, manager.captureTarget);
        // This point lies between the two boxes, which span x 0 to 100 and 200 to 300. The
        // captured target still gets the move.
        Headless.MoveMouse(new(120, 50));
        Headless.Step();
        Headless.MoveMouse(new(250, 50));
        Headless.Step();
        Assert.True(b.Highlighted);
        Assert.True(manager.IsHitTarget(b.gameObject));
        // The pointer rests during this step, so no third move is recorded. The release over b
        // then reaches a as a cancel, not a pull.
        Headless.Step();
        Release(new(250, 50));
        Assert.Equal(new[] { "push", "move", "move", "cancel" }, a.Got);
        Assert.Empty(b.Got);
        Assert.Null(manager.captureTarget);
    }

    [Fact]
    public void A_press_that_does_not_capture_lets_hover_go_to_whatever_is_under_the_pointer()
    {
        var (_, manager) = MakeInputScene();
        var a = Make("A", 10, 0, 0);
        a.Takes = false;
        var b = Make("B", 10, 200, 0);
        Press(new(50, 50));
        Assert.Null(manager.captureTarget);
        Headless.MoveMouse(new(250, 50));
        Headless.Step();
        // A step without movement adds no second hover, and the release finds no capture to
        // notify, so each target ends with a single call.
        Headless.Step();
        Release(new(250, 50));
        Assert.Equal(new[] { "push" }, a.Got);
        Assert.Equal(new[] { "hover" }, b.Got);
    }

    [Fact]
    public void A_press_lands_on_the_target_under_this_frames_position()
    {
        var (_, _) = MakeInputScene();
        var a = Make("A", 10, 0, 0);
        var b = Make("B", 10, 200, 0);
        Headless.MoveMouse(new(50, 50));
        Headless.Step();
        // The pointer jumps from a to b and presses within one frame, so dispatching to the hit
        // target of the frame before would push a.
        Press(new(250, 50));
        Assert.Equal(new[] { "hover" }, a.Got);
        Assert.Equal(new[] { "push" }, b.Got);
    }

    [Fact]
    public void A_destroyed_capture_ends_the_capture_and_the_release_reaches_nobody()
    {
        var (_, manager) = MakeInputScene();
        var a = Make("A", 10, 0, 0);
        var b = Make("B", 10, 0, 0);
        Press(new(50, 50));
        // The button is still down when the captured target goes, and b lies under the pointer.
        // The release must not reach b, which was never pushed; b is served by the next press.
        a.gameObject.Destroy();
        Headless.Step();
        Release(new(50, 50));
        Assert.Empty(b.Got);
        Press(new(50, 50));
        Assert.Equal(new[] { "push" }, b.Got);
        Assert.Equal(b, manager.captureTarget);
    }

    [Fact]
    public void A_press_held_while_input_is_switched_off_ends_with_the_first_release_after_it_comes_back()
    {
        var (input, manager) = MakeInputScene();
        var a = Make("A", 10, 0, 0);
        Press(new(50, 50));
        // The button stays down throughout, so the capture survives the pause and the later
        // release completes it with a pull.
        input.isEnabled = false;
        Headless.Step();
        Assert.Equal(a, manager.captureTarget);
        input.isEnabled = true;
        Headless.Step();
        Assert.Equal(a, manager.captureTarget);
        Release(new(50, 50));
        Assert.Equal(new[] { "push", "pull" }, a.Got);
        Assert.Null(manager.captureTarget);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(30)]
    public void A_release_missed_while_input_is_switched_off_cancels_the_capture_and_the_next_press_counts(int framesBeforeThePress)
    {
        // A text closed by a tap whose release falls in the automatic save's pause: the next tap opens the bag.
        var (input, manager) = MakeInputScene();
        var text = Make("Text", 10, 0, 0);
        var bag = Make("Bag", 10, 200, 0);
        Press(new(50, 50));
        input.isEnabled = false;
        Release(new(50, 50));
        Headless.Step();
        input.isEnabled = true;
        // With 0 frames the next press arrives in the first step after the input returns, so that
        // one step has to cancel the old capture and deliver the new push. With 1 or 30 the
        // manager gets idle frames first, and the result must be the same: a cancel, even though
        // the missed release was inside the text's box.
        for (var i = 0; i < framesBeforeThePress; i++) Headless.Step();
        Press(new(250, 50));
        Release(new(250, 50));
        Assert.Equal(new[] { "push", "cancel" }, text.Got);
        Assert.Equal(new[] { "push", "pull" }, bag.Got);
        Assert.Null(manager.captureTarget);
    }

    [Fact]
    public void An_inactive_target_stops_being_hit_but_stays_registered()
    {
        var (_, manager) = MakeInputScene();
        var a = Make("A", 10, 0, 0);
        // Deactivating excludes the target from hit tests but keeps its entry in list 10; the
        // entry is gone one step after the object is destroyed.
        a.gameObject.SetActive(false);
        Headless.MoveMouse(new(50, 50));
        Headless.Step();
        Assert.Null(manager.hitTarget);
        Assert.Contains(a, manager.orderList[10]);
        a.gameObject.Destroy();
        Headless.Step();
        Assert.DoesNotContain(a, manager.orderList[10]);
    }

    [Fact]
    public void A_picture_target_is_hit_only_on_its_opaque_pixels()
    {
        var (_, manager) = MakeInputScene();
        var behind = Make("Behind", 5, 0, 0);
        var picture = Make("Picture", 10, 0, 0);
        var texture = new Texture(100, 100, "half");
        for (var y = 0; y < 100; y++)
            for (var x = 0; x < 50; x++) texture.SetPixel(x, y, Color.white);
        picture.gameObject.AddComponent<Image>().sprite = Sprite.FromTexture(texture);
        // With this flag the hit test looks at the pixels. The texture has the size of the box, so
        // x 25 falls on the white half and hits, while x 75 falls on the half that was not painted
        // and goes through to the target of order 5.
        picture.isContainsImage = true;
        Assert.Equal(picture, manager.GetHitObject(new Vector2(25, 50)));
        Assert.Equal(behind, manager.GetHitObject(new Vector2(75, 50)));
    }
}
