/*
 * Checks that the input state turns raw writes into per-frame answers of held, down and up. Writes
 * come between frames and Headless.Step makes them readable, so each block of asserts describes
 * one frame.
 */
using Engine;

namespace Engine.Tests.Input;

public class InputLatchTests : EngineFixture
{
    [Fact]
    public void A_click_released_before_the_frame_still_holds_for_one_frame()
    {
        var input = Host.Input;
        input.SetRaw("Mouse Left", true);
        // Both writes come before the step; the press must outlast its own release.
        input.SetRaw("Mouse Left", false);

        Headless.Step();
        Assert.True(input.GetMouseButton(0));
        Assert.True(input.GetMouseButtonDown(0));
        // Down and up never share a frame here: the up answer follows one frame later.
        Assert.False(input.GetMouseButtonUp(0));

        Headless.Step();
        Assert.False(input.GetMouseButton(0));
        Assert.False(input.GetMouseButtonDown(0));
        Assert.True(input.GetMouseButtonUp(0));

        Headless.Step();
        Assert.False(input.GetMouseButtonUp(0));
    }

    [Fact]
    public void A_held_key_goes_down_once_and_up_once()
    {
        var input = Host.Input;
        input.SetRaw("Space", true);
        Headless.Step();
        Assert.True(input.GetKeyDown("Space"));
        Headless.Step();
        Assert.True(input.GetKey("Space"));
        // Held without a new write, the key stays down but does not go down again.
        Assert.False(input.GetKeyDown("Space"));
        input.SetRaw("Space", false);
        Headless.Step();
        Assert.True(input.GetKeyUp("Space"));
        Assert.False(input.GetKey("Space"));
    }
}
