/*
 * Tests GameInput, which turns raw device state into presses, repeats and a pointer position, and
 * GameInputTarget, the gate that decides which layer may take input. A test makes the input scene,
 * sets raw values on Host.Input, and steps a frame before asking, since the input reads the
 * devices once per frame. Axis and button names end in the player number counted from 1, while the
 * query methods take a player index counted from 0. The gate tests change the gates and read what
 * each layer was told.
 */
using Engine;
using Game.Core.Input;

namespace Game.Tests.Core.Input;

public class GameInputTests : RuntimeFixture
{
    private sealed class Layer : Component
    {
        public readonly List<bool> Told = new();
        /// <summary>
        /// No code here calls this and no base type declares it: it is reached by its name, so the
        /// spelling has to stay as it is.
        /// </summary>
        public void OnInputTargeteActivate(bool sw) => Told.Add(sw);
    }

    private (SceneObject Obj, GameInputTarget Gate, Layer Layer) MakeGate(string name, int order)
    {
        var obj = new SceneObject(name);
        var gate = obj.AddComponent<GameInputTarget>();
        gate.inputOrder = order;
        return (obj, gate, obj.AddComponent<Layer>());
    }

    [Fact]
    public void Only_the_top_taking_part_layer_is_active_and_told_once_per_change()
    {
        var (input, _) = MakeInputScene();
        var window = MakeGate("Window", 30);
        var panel = MakeGate("Panel", 10);
        var bar = MakeGate("Bar", 10);
        Headless.Step(3);
        Assert.Equal(new[] { true }, window.Layer.Told);
        // The lower layers never were active, so they are not told false; only a change is
        // reported.
        Assert.Empty(panel.Layer.Told);
        Assert.True(input.IsActiveTarget(window.Obj));
        Assert.False(input.IsActiveTarget(panel.Obj));
        // Without an object the question is only whether input is on at all, as the end of this
        // test shows.
        Assert.True(input.IsActiveTarget(null));

        // The window drops out and the highest order left is 10. Panel and Bar share it, so both
        // become active.
        window.Gate.targetEnable = false;
        Headless.Step(3);
        Assert.Equal(new[] { true, false }, window.Layer.Told);
        Assert.Equal(new[] { true }, panel.Layer.Told);
        Assert.Equal(new[] { true }, bar.Layer.Told);
        Assert.True(input.IsActiveTarget(panel.Obj) && input.IsActiveTarget(bar.Obj));

        // A fading window takes part but accepts nothing: it blocks the layers below without taking input.
        window.Gate.targetEnable = true;
        window.Gate.inputEnable = false;
        Headless.Step();
        Assert.False(input.IsActiveTarget(window.Obj));
        Assert.False(input.IsActiveTarget(panel.Obj));
        Assert.Equal(new[] { true, false }, panel.Layer.Told);

        input.isEnabled = false;
        Assert.False(input.IsActiveTarget(null));
    }

    [Fact]
    public void An_object_without_a_gate_never_answers_and_a_destroyed_gate_is_dropped_silently()
    {
        var (input, _) = MakeInputScene();
        var plain = new SceneObject("NoGate");
        var window = MakeGate("Window", 30);
        Headless.Step();
        // Input is on, but an object with no gate is refused, unlike a null one.
        Assert.False(input.IsActiveTarget(plain));
        window.Obj.Destroy();
        Headless.Step(2);
        Assert.Empty(input.activeTargets);
        // The destroyed window gets no closing false; its gate just leaves the list.
        Assert.Equal(new[] { true }, window.Layer.Told);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void A_held_direction_repeats_at_the_first_frame_then_after_half_a_second_then_every_0_15_s()
    {
        var (input, _) = MakeInputScene();
        Host.Input.SetRawAxis("CrossY 1", 1f);
        var repeats = new List<int>();
        for (var frame = 0; frame < 60; frame++)
        {
            Headless.Step();
            if (input.GetUpRepeat()) repeats.Add(frame);
            Assert.Equal(frame == 0, input.GetButtonDown(GameInput.DirButton.UP));
            Assert.True(input.GetUpPress());
            Assert.True(input.isKeyPress);
        }
        // At 60 frames a second, half a second puts the second repeat at frame 30, and 0.15 s is 9
        // frames, giving 39, 48 and 57. The next, at 66, lies past the loop.
        Assert.Equal(new[] { 0, 30, 39, 48, 57 }, repeats);
        Host.Input.SetRawAxis("CrossY 1", 0f);
        Headless.Step();
        Assert.True(input.GetButtonUp(GameInput.DirButton.UP));
        Assert.False(input.GetUpPress());
        // The release shows for one frame only.
        Headless.Step();
        Assert.False(input.GetButtonUp(GameInput.DirButton.UP));
    }

    /// <summary>
    /// The limit of 0.2 itself does not count in either direction. The last row moves the second
    /// player's axis, so the first player must see nothing.
    /// </summary>
    [Theory]
    [InlineData("CrossX 1", 0.2f, false, false)]
    [InlineData("CrossX 1", 0.21f, true, false)]
    [InlineData("CrossX 1", -0.2f, false, false)]
    [InlineData("CrossX 1", -0.21f, false, true)]
    [InlineData("CrossX 2", 0.5f, false, false)]
    public void Direction_thresholds_are_strict_and_per_player(string axis, float value, bool right, bool left)
    {
        var (input, _) = MakeInputScene();
        Host.Input.SetRawAxis(axis, value);
        Headless.Step();
        Assert.Equal(right, input.GetRight());
        Assert.Equal(left, input.GetLeft());
        Assert.Equal(right, input.GetRightPress(null, 0));
        // Index 1 reads the axes ending in 2, so only the last row expects true here.
        Assert.Equal(axis.EndsWith('2') && value > 0.2f, input.GetRight(null, 1));
    }

    [Fact]
    public void The_cross_key_hides_the_stick_repeats_while_it_is_held()
    {
        var (input, _) = MakeInputScene();
        Host.Input.SetRawAxis("LeftStickY 1", 1f);
        // Gives the stick a head start of 10 frames, so its repeats fall on other frames than
        // those of the cross key.
        Headless.Step(10);
        Host.Input.SetRawAxis("CrossY 1", 1f);
        var repeats = new List<int>();
        var stickRepeats = 0;
        for (var i = 0; i < 40; i++)
        {
            Headless.Step();
            if (input.GetUpRepeat()) repeats.Add(i);
            if (input.GetButtonRepeat(GameInput.DirButton.StickLUp)) stickRepeats++;
        }
        // The stick keeps repeating underneath, but only the cross key's own repeats come through.
        Assert.Equal(new[] { 0, 30, 39 }, repeats);
        // The stick's own frames 30, 39 and 48 are i = 20, 29 and 38 in this loop, and none of
        // them appears in the list above.
        Assert.Equal(3, stickRepeats);
    }

    [Fact]
    public void Switching_input_off_releases_held_directions_so_they_start_over()
    {
        var (input, _) = MakeInputScene();
        Host.Input.SetRawAxis("CrossX 1", 1f);
        // 20 frames is inside the half second before the second repeat, so a repeat right after
        // input comes back can only mean that the hold started over.
        Headless.Step(20);
        input.isEnabled = false;
        Headless.Step();
        Assert.False(input.GetRightPress());
        // The stored state itself is cleared, not just hidden from the query methods, though the
        // raw axis is still at 1.
        Assert.False(input.buttonPress[0, (int)GameInput.DirButton.RIGHT]);
        input.isEnabled = true;
        Headless.Step();
        Assert.True(input.GetButtonDown(GameInput.DirButton.RIGHT));
        Assert.True(input.GetRightRepeat());
    }

    [Fact]
    public void Triggers_split_one_axis_and_named_buttons_carry_the_player_number()
    {
        var (input, _) = MakeInputScene();
        // The sign picks the trigger: a negative value is R2, read as a positive 0.6, and L2 stays
        // at zero.
        Host.Input.SetRawAxis("Trigger 1", -0.6f);
        Host.Input.SetRaw("Circle 2", true);
        Headless.Step();
        Assert.Equal(0f, input.GetL2());
        Assert.Equal(0.6f, input.GetR2(), 3);
        Assert.True(input.GetButtonDown(GameInput.BUTTON_CIRCLE, null, 1));
        Assert.True(input.IsEnter(null, 1));
        Assert.False(input.IsEnter(null, 0));
        Headless.Step();
        // Down lasts for one frame, while GetButton stays true as long as the button is held.
        Assert.False(input.GetButtonDown(GameInput.BUTTON_CIRCLE, null, 1));
        Assert.True(input.GetButton(GameInput.BUTTON_CIRCLE, null, 1));
        Host.Input.SetRaw("Circle 2", false);
        Headless.Step();
        Assert.True(input.GetButtonUp(GameInput.BUTTON_CIRCLE, null, 1));
    }

    [Fact]
    public void The_pointer_keeps_its_last_place_and_the_drag_offset_raises_it()
    {
        var (input, _) = MakeInputScene();
        Headless.MoveMouse(new(100, 200));
        Headless.Step();
        Assert.True(input.isMouseMove);
        Assert.Equal(new System.Numerics.Vector3(100, 200, 0), input.mousePosition);
        Headless.Step();
        Assert.False(input.isMouseMove);
        // Outside the window the pointer is not followed, so the move to (900, 900) leaves the
        // last place standing.
        Host.Input.RawMouseOverWindow = false;
        Headless.MoveMouse(new(900, 900));
        Headless.Step();
        Assert.Equal(new System.Numerics.Vector3(100, 200, 0), input.mousePosition);

        Host.Input.RawMouseOverWindow = true;
        Host.ScreenSize = new(2272, 1280);
        input.SetMouseDragOffsetEnabled(true);
        Headless.MoveMouse(new(100, 200));
        Headless.Step();
        // On a screen 1280 high the offset adds 160 to Y, so 200 becomes 360; baseMousePosition
        // keeps the place without it.
        Assert.Equal(new System.Numerics.Vector3(100, 360, 0), input.mousePosition);
        Assert.Equal(new System.Numerics.Vector3(100, 200, 0), input.baseMousePosition);
    }

    [Fact]
    public void GetInstance_without_an_input_in_the_scene_logs_one_line()
    {
        // No input scene is made here, so there is nothing to find: the call returns null and
        // logs, and does not create an input.
        Assert.Null(GameInput.GetInstance());
        Assert.Equal(new[] { "\"GameInput\" not found" }, Log.Errors);
    }
}
