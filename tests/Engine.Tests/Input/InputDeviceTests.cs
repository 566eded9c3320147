/*
 * Checks how keyboard, pads, mouse and touches become the named buttons, axes and touches that a
 * game reads. Each test writes device state through Devices, the raw setters of the input state or
 * the headless helpers, then steps a frame, because the readings are taken per frame. The number
 * at the end of a name is the player, counted from 1, while pads are indexed from 0. Down and up
 * answers hold for a single frame, so the order of writes and steps matters.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Engine.Tests.Input;

public sealed class InputDeviceTests : EngineFixture
{
    private InputState Input => Host.Input;
    private InputDevices Devices => Host.Input.Devices;

    [Theory]
    [InlineData("Z", "Circle 1")]
    [InlineData("Enter", "Circle 1")]
    [InlineData("X", "Cross 1")]
    [InlineData("Escape", "Cross 1")]
    [InlineData("C", "Triangle 1")]
    [InlineData("V", "Square 1")]
    [InlineData("Tab", "Start 1")]
    [InlineData("D1", "L2 1")]
    public void KeyboardHoldsNamedButtonsWithDownAndUpFrames(string key, string button)
    {
        Devices.SetKey(key, true);
        Headless.Step();
        Assert.True(Input.GetButton(button));
        Assert.True(Input.GetButtonDown(button));
        Headless.Step();
        Assert.True(Input.GetButton(button));
        // The key is still held, but the down answer belongs to the first frame only.
        Assert.False(Input.GetButtonDown(button));
        Devices.SetKey(key, false);
        Headless.Step();
        Assert.False(Input.GetButton(button));
        Assert.True(Input.GetButtonUp(button));
    }

    [Theory]
    [InlineData("Right", "CrossX 1", 1f)]
    [InlineData("Left", "CrossX 1", -1f)]
    [InlineData("Up", "CrossY 1", 1f)]
    [InlineData("Down", "CrossY 1", -1f)]
    [InlineData("W", "LeftStickY 1", 1f)]
    [InlineData("L", "RightStickX 1", 1f)]
    [InlineData("D3", "Trigger 1", -1f)]
    public void KeyboardPushesNamedAxes(string key, string axis, float value)
    {
        Devices.SetKey(key, true);
        Headless.Step();
        // A key pushes its axis fully at once, with no ramp over several frames, and releasing it
        // gives 0 in the next frame.
        Assert.Equal(value, Input.GetAxis(axis));
        Devices.SetKey(key, false);
        Headless.Step();
        Assert.Equal(0f, Input.GetAxis(axis));
    }

    // A key pressed and released between two frames (a quick tap, or a slow frame) holds its named button for
    // exactly one frame, whether the window wrote it as a raw key or a device wrote it.
    [Theory]
    [InlineData("Z", true)]
    [InlineData("Enter", true)]
    [InlineData("Space", true)]
    [InlineData("Z", false)]
    [InlineData("Space", false)]
    public void AKeyTappedBetweenTwoFramesHoldsItsNamedButtonForOneFrame(string key, bool raw)
    {
        // One frame passes with nothing held, so the tap falls between two frames.
        Headless.Step();
        if (raw)
        {
            Input.SetRaw(key, true);
            Input.SetRaw(key, false);
        }
        else
        {
            Devices.SetKey(key, true);
            // The key is already up when the frame reads it; the press has to be remembered from
            // the first call, or the tap would be lost.
            Devices.SetKey(key, false);
        }
        Headless.Step();
        Assert.True(Input.GetButtonDown("Circle 1"));
        Assert.True(Input.GetButton("Circle 1"));
        Headless.Step();
        Assert.False(Input.GetButton("Circle 1"));
        // The release is put off to the second frame, so a tap still shows a down and then an up.
        Assert.True(Input.GetButtonUp("Circle 1"));
        Headless.Step();
        Assert.False(Input.GetButtonUp("Circle 1"));
    }

    [Fact]
    public void KeysWrittenAsRawKeysCountAsTheKeyboard()
    {
        // Raw key names go through the same mapping as Devices.SetKey.
        Input.SetRaw("Enter", true);
        Input.SetRaw("Up", true);
        Headless.Step();
        Assert.True(Input.GetButtonDown("Circle 1"));
        Assert.Equal(1f, Input.GetAxis("CrossY 1"));
    }

    [Fact]
    public void PadsFeedTheirOwnPlayer()
    {
        // Pad index 1 belongs to player two, whose names end in 2.
        Devices.SetPad(1, new GamePadReading(true, PadButtons.FaceRight | PadButtons.DPadLeft | PadButtons.RightShoulder,
            LeftStick: new Vector2(0.3f, -0.7f), RightStick: new Vector2(-0.5f, 0.25f), LeftTrigger: 0.8f, RightTrigger: 0.2f));
        Headless.Step();
        Assert.True(Input.GetButton("Circle 2"));
        Assert.True(Input.GetButtonDown("R1 2"));
        Assert.True(Input.GetButton("L2 2"));
        // Triggers are analogue but also answer as buttons: 0.8 counts as held and 0.2 does not.
        Assert.False(Input.GetButton("R2 2"));
        Assert.False(Input.GetButton("Circle 1"));
        Assert.Equal(-1f, Input.GetAxis("CrossX 2"));
        Assert.Equal(0.3f, Input.GetAxis("LeftStickX 2"));
        Assert.Equal(-0.7f, Input.GetAxis("LeftStickY 2"));
        Assert.Equal(-0.5f, Input.GetAxis("RightStickX 2"));
        Assert.Equal(0.25f, Input.GetAxis("RightStickY 2"));
        // Both triggers share one axis, left minus right: 0.8 - 0.2 = 0.6, compared to five
        // decimals because of float rounding.
        Assert.Equal(0.6f, Input.GetAxis("Trigger 2"), 5);
        Assert.Equal(0f, Input.GetAxis("CrossX 1"));
    }

    [Fact]
    public void KeyboardDrivesPlayerTwoOnlyWithoutAPad()
    {
        Devices.SetKey("Z", true);
        Headless.Step();
        Assert.True(Input.GetButton("Circle 1"));
        Assert.True(Input.GetButton("Circle 2"));
        // An idle pad is enough to take player two away from the keyboard, even though Z is still
        // held.
        Devices.SetPad(1, new GamePadReading(true));
        Headless.Step();
        Assert.True(Input.GetButton("Circle 1"));
        Assert.False(Input.GetButton("Circle 2"));
    }

    [Fact]
    public void NamesWrittenStraightIntoTheStateSurviveTheDevices()
    {
        Input.SetRaw("Square 1", true);
        Input.SetRawAxis("CrossY 2", 0.5f);
        // Two frames pass so that the device pass, which runs with each frame, has a chance to
        // overwrite the names; it must leave them alone.
        Headless.Step();
        Headless.Step();
        Assert.True(Input.GetButton("Square 1"));
        Assert.Equal(0.5f, Input.GetAxis("CrossY 2"));
    }

    [Fact]
    public void MouseOverTheWindowIsTheFirstTouch()
    {
        Headless.MoveMouse(new Vector2(100, 200));
        Headless.Step();
        // The mouse counts as a touch while it is over the window, even with no button pressed.
        Assert.Equal(1, Input.touchCount);
        Assert.Equal(new Vector2(100, 200), Input.GetTouch(0).position);

        Input.SetRaw("Mouse Left", true);
        Headless.Step();
        Assert.Equal(TouchPhase.Began, Input.GetTouch(0).phase);
        Assert.True(Input.GetButtonDown("Mouse Left"));
        // Moved while the button is held, so the phase goes from Began to Moved.
        Headless.MoveMouse(new Vector2(120, 200));
        Headless.Step();
        Assert.Equal(TouchPhase.Moved, Input.GetTouch(0).phase);
        Input.SetRaw("Mouse Left", false);
        Input.SetRaw("Mouse Right", true);
        Headless.Step();
        // The touch is still listed in the frame of the release, so a reader can see it end.
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).phase);
        Assert.True(Input.GetButtonUp("Mouse Left"));
        Assert.True(Input.GetButtonDown("Mouse Right"));

        // With the pointer outside the window the mouse touch disappears.
        Input.RawMouseOverWindow = false;
        Headless.Step();
        Assert.Equal(0, Input.touchCount);
    }

    [Fact]
    public void FirstScreenTouchIsThePrimaryButton()
    {
        // Touch 0 is the first entry of the list, whatever its id; here that is id 3.
        Devices.SetTouches(new[] { new Touch(3, new Vector2(40, 50), TouchPhase.Began), new Touch(4, new Vector2(9, 9), TouchPhase.Began) });
        Headless.Step();
        Assert.Equal(2, Input.touchCount);
        Assert.Equal(new Vector2(40, 50), Input.GetTouch(0).position);
        Assert.True(Input.GetButtonDown("Mouse Left"));
        // An empty list means that no finger is down, which releases the primary button in the
        // next frame.
        Devices.SetTouches(Array.Empty<Touch>());
        Headless.Step();
        Assert.True(Input.GetButtonUp("Mouse Left"));
    }

    [Fact]
    public void HeadlessTapPressesAndReleasesTheFirstTouch()
    {
        // Tap runs its frames inside the call, so the phases can only be seen by a component that
        // is updated during them.
        var seen = new SceneObject("Probe").AddComponent<TouchProbe>();
        Headless.Tap(new Vector2(300, 300));
        Assert.Contains(TouchPhase.Began, seen.Phases);
        Assert.Contains(TouchPhase.Ended, seen.Phases);
        Assert.All(seen.Positions, p => Assert.Equal(new Vector2(300, 300), p));
    }

    private sealed class TouchProbe : Component
    {
        public List<TouchPhase> Phases { get; } = new();
        public List<Vector2> Positions { get; } = new();

        protected override void OnUpdate()
        {
            var input = gameObject.Host.Input;
            // Frames without a touch are skipped, since there is no touch 0 to read; the two lists
            // therefore stay the same length.
            if (input.touchCount == 0) return;
            Phases.Add(input.GetTouch(0).phase);
            Positions.Add(input.GetTouch(0).position);
        }
    }
}
