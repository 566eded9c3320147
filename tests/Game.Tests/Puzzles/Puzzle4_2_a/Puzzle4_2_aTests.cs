/*
 * Tests the wheel-turning puzzle by running its real screen headlessly, stepping frames by hand
 * and reading wheel angles, modes, sounds and close results. Most tests store the opened screen in
 * one shared field, dismiss the message window and wait for main mode before touching a wheel,
 * because input stays off while the wheels flash. Turning is checked at two levels: calls straight
 * into a wheel's push and move handlers for exact angles, and simulated pointer drags for what a
 * release does. The last tests follow the outcome outwards, to the close result, the analytics
 * event and the story's stored puzzle result.
 */
using System.Numerics;
using Content.Puzzles;
using Engine;
using Game.Core.Audio;
using Game.Core.Input;
using Game.Core.State;
using Game.Puzzles.Puzzle4_2_a;
using Game.Tests.Puzzles.Common;
using Game.UI.Windows;
using Xunit;
using Mode = Game.Puzzles.Puzzle4_2_a.Puzzle4_2_a.Mode;
using Screen = Game.Puzzles.Puzzle4_2_a.Puzzle4_2_a;

namespace Game.Tests.Puzzles.Puzzle4_2_a;

public class Puzzle4_2_aTests : Common.LaterScreenFixture
{
    private Screen screen = null!;

    private static bool InputOn(Screen s) => s.GetComponent<GameInputTarget>()!.inputEnable;

    /// <summary>
    /// Opens the screen into the shared field, so it has to run before Point, Drag or Screen3,
    /// which read that field. It returns only once main mode is reached; a press sent earlier would
    /// meet disabled input.
    /// </summary>
    private void OpenPlaying(bool isPuzzleView = false)
    {
        screen = OpenScreen<Screen>(Puzzle4_2_aTemplate.NAME, isPuzzleView);
        ReadMessageWindow();
        Assert.True(Headless.RunUntil(() => screen.activeMode == Mode.Main), "play did not begin");
    }

    /// <summary>The screen point of a place given in the wheels' layer (the screen's centre, y up).</summary>
    private Vector2 Point(Vector2 inLayer) =>
        Host.WorldToScreen(screen.wheelParent!.rect.LocalToWorldPoint(inLayer));

    /// <summary>
    /// The anchored position is in the wheel layer's own coordinates, so an offset can be added to
    /// it before Point converts the sum to the screen.
    /// </summary>
    private static Vector2 Centre(WheelObj wheel) => wheel.rectTransform.anchoredPosition;

    /// <summary>Presses a wheel at an offset from its centre, drags through the offsets given and lets go at the last.</summary>
    private void Drag(WheelObj wheel, params Vector2[] offsets)
    {
        // The pointer is placed before the button goes down, so the press lands on the first
        // offset and not wherever the previous drag ended.
        Host.Input.RawMousePosition = Point(Centre(wheel) + offsets[0]);
        Hold(true);
        Headless.Step();
        foreach (var o in offsets.Skip(1))
        {
            Host.Input.RawMousePosition = Point(Centre(wheel) + o);
            Headless.Step();
        }
        // The button is let go without moving the pointer, so the release adds no turn of its own.
        Hold(false);
        Headless.Step();
    }

    /// <summary>
    /// The boundaries lie halfway between steps: 14.9 falls back to 0 while 15 goes up to 30. From
    /// 345 the step comes back as 360, not 0, and IsAnswer must still accept it. The wheel is
    /// attached to no scene object, so both results come from the angle alone.
    /// </summary>
    [Theory]
    [InlineData(14.9f, 0, true)]
    [InlineData(15f, 30, false)]
    [InlineData(44.99f, 30, false)]
    [InlineData(330f, 330, false)]
    [InlineData(344.99f, 330, false)]
    [InlineData(345f, 360, true)]
    [InlineData(0f, 0, true)]
    public void A_wheel_snaps_to_the_nearest_30_degree_step_and_360_counts_as_0(float angle, int step, bool answer)
    {
        var wheel = new WheelObj { rotateZ = angle };
        Assert.Equal(step, wheel.CalcAdjustRot());
        Assert.Equal(answer, wheel.IsAnswer());
    }

    /// <summary>
    /// Starting angles differ between openings, so twelve screens are sampled. A wheel starting at
    /// 0 would already be solved, hence the lower bound of 30.
    /// </summary>
    [Fact]
    public void No_wheel_starts_on_0_degrees_and_every_start_is_a_30_degree_step_up_to_330()
    {
        var seen = new HashSet<float>();
        for (var i = 0; i < 12; i++)
        {
            var s = (Screen)Open(Puzzle4_2_aTemplate.NAME)!;
            Headless.Step();
            foreach (var wheel in s.wheelObjs)
            {
                Assert.InRange(wheel.rotateZ, 30f, 330f);
                Assert.Equal(0f, wheel.rotateZ % 30f);
                Assert.Equal(wheel.rotateZ, wheel.rectTransform.localEulerAngles.Z);
                seen.Add(wheel.rotateZ);
            }
            // Each screen is destroyed and a frame stepped before the next one opens, so the
            // samples don't pile up in the scene.
            s.gameObject.Destroy();
            Headless.Step();
        }
        // Eleven starts are possible, 30 to 330 in steps of 30; more than three different ones
        // show that the angles really vary.
        Assert.True(seen.Count > 3);
    }

    [Fact]
    public void The_wheels_flash_0_1_seconds_apart_and_input_comes_on_after_the_last_flash()
    {
        GlobalStates.isPuzzleView = false;
        screen = (Screen)Open(Puzzle4_2_aTemplate.NAME)!;
        ReadMessageWindow();
        Assert.True(Headless.RunUntil(() => screen.activeMode == Mode.Start, 5));
        Assert.False(InputOn(screen));
        var started = new float?[screen.wheelObjs.Count];
        var t0 = Host.GameSeconds;
        // The condition also records: each poll notes the time at which a wheel is first seen
        // flashing, and the run ends on the frame input comes on. A wheel that never flashed
        // leaves a null, which fails the reads below.
        Assert.True(Headless.RunUntil(() =>
        {
            for (var i = 0; i < started.Length; i++)
                if (started[i] == null && screen.wheelObjs[i].GetComponent<ClipPlayer>()!.IsPlaying(WheelObj.FLASH_CLIP))
                    started[i] = Host.GameSeconds - t0;
            return InputOn(screen);
        }, 300));
        // Times are only seen at frame ends, so the tolerance is a little more than a sixtieth of
        // a second.
        for (var i = 1; i < started.Length; i++) Assert.Equal(0.1f, started[i]!.Value - started[i - 1]!.Value, 0.02f);
        // The clock still stands at the frame input came on, which must be one second after the
        // last wheel began to flash.
        Assert.Equal(started[^1]!.Value + 1f, Host.GameSeconds - t0, 0.05f);
        Assert.Equal(Mode.Main, screen.activeMode);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void During_the_flashes_with_input_off_help_opens_the_help_and_close_ends_it_in_the_collection(bool help)
    {
        screen = OpenScreen<Screen>(Puzzle4_2_aTemplate.NAME, isPuzzleView: true);
        ReadMessageWindow();
        Assert.True(Headless.RunUntil(() => screen.activeMode == Mode.Start, 5));
        // Flashes start 0.1 s apart, so at 0.15 s the sequence is still under way and input is
        // still off.
        Headless.RunSeconds(0.15f);
        Assert.False(InputOn(screen));

        // The help and close buttons, 96 x 48 at (1030, 89) and (1030, 29) from the top left.
        Tap(1030 + 48, (help ? 89 : 29) + 24);
        if (help) Assert.True(MessageWindow.GetInstance()!.isShow, "the help did not open");
        else
        {
            Assert.True(Headless.RunUntil(() => Closes.Count > 0, 120), "the close button did nothing");
            // The single false means the puzzle closed once, as not won.
            Assert.Equal(new[] { false }, Closes);
        }
    }

    [Fact]
    public void A_press_and_release_without_a_turn_plays_the_press_sound_only_and_leaves_the_wheel()
    {
        OpenPlaying();
        var wheel = screen.wheelObjs[0];
        var before = wheel.rotateZ;
        var sounds = SE.GetInstance()!;
        Host.Input.RawMousePosition = Point(Centre(wheel) + new Vector2(60, 20));
        Hold(true);
        Headless.Step();
        Assert.Same(screen.seAudioClips[(int)Screen.SEType.S030], sounds.audioSource!.clip);
        Hold(false);
        // The wait leaves time for a glide or a second sound to appear; the clip must still be the
        // press sound afterwards.
        Headless.RunSeconds(0.3f);
        Assert.Equal(before, wheel.rotateZ);
        Assert.Same(screen.seAudioClips[(int)Screen.SEType.S030], sounds.audioSource!.clip);
    }

    /// <summary>
    /// The expected turn is the difference between the two directions seen from the centre. From
    /// (100, 50) at 26.565° to (100, -100) at -45° gives -71.565°; from (-100, 10) to (-100, -10)
    /// gives twice atan(0.1), about 11.42°.
    /// </summary>
    [Theory]
    [InlineData(100f, 100f, 100f, -100f, -90f)] // 45° to -45° across the horizontal: a quarter turn clockwise
    [InlineData(100f, 0f, 100f, 100f, 45f)] // right of the centre, upwards: 45° anticlockwise
    [InlineData(-100f, 0f, -100f, -100f, 45f)] // left of the centre, downwards: anticlockwise too
    [InlineData(0f, 100f, -100f, 0f, 90f)] // across the vertical, from the top to the left
    [InlineData(-100f, 10f, -100f, -10f, 11.42f)] // across the horizontal on the far side, downwards: anticlockwise
    [InlineData(100f, 50f, 100f, -100f, -71.565f)] // across the horizontal, downwards: clockwise by the angle swept
    public void A_move_turns_the_wheel_by_the_angle_the_pointer_sweeps_about_its_centre(float x0, float y0, float x1, float y1, float turn)
    {
        OpenPlaying();
        var wheel = screen.wheelObjs[1];
        wheel.RotateZ = 180f;
        var c = Centre(wheel);
        Assert.True(wheel.OnMousePush(Screen3(c + new Vector2(x0, y0))));
        wheel.OnMouseMove(Screen3(c + new Vector2(x1, y1)));
        // Adding 360 between the two remainders keeps the result from 0 up to 360 even for a
        // negative sum, the range the wheel's angle is compared in.
        var expected = ((180f + turn) % 360f + 360f) % 360f;
        Assert.Equal(expected, wheel.rotateZ, 0.01f);
    }

    /// <summary>A point at a distance from a wheel's centre in a direction given in degrees, anticlockwise from the right.</summary>
    private static Vector2 OnCircle(float degrees, float radius = 90f) =>
        new(radius * MathF.Cos(degrees * MathF.PI / 180f), radius * MathF.Sin(degrees * MathF.PI / 180f));

    [Theory]
    [InlineData(10f, 1)] // a full circle anticlockwise in small steps
    [InlineData(30f, 1)] // in steps of the dial
    [InlineData(-10f, 1)] // clockwise
    [InlineData(45f, 2)] // twice round
    public void A_drag_round_the_centre_turns_the_wheel_with_the_pointer_all_the_way(float step, int rounds)
    {
        OpenPlaying();
        var wheel = screen.wheelObjs[0];
        wheel.RotateZ = 60f;
        var c = Centre(wheel);
        // The number of moves that closes the circles: 36 for steps of 10°, 16 for two rounds of
        // 45°.
        var count = (int)(360f * rounds / MathF.Abs(step));
        Assert.True(wheel.OnMousePush(Screen3(c + OnCircle(20f))));
        var turned = 0f;
        for (var i = 1; i <= count; i++)
        {
            var before = wheel.rotateZ;
            wheel.OnMouseMove(Screen3(c + OnCircle(20f + step * i)));
            // Each step turns the wheel by the step, the same way, wherever the pointer crosses an axis.
            var d = ((wheel.rotateZ - before) % 360f + 540f) % 360f - 180f;
            // The difference was wrapped to between -180 and 180, so passing 0 doesn't look like a
            // jump: from 350 to 0 gives -350 + 540 = 190, less 180, which is 10.
            Assert.Equal(step, d, 0.05f);
            turned += d;
        }
        // After whole circles the wheel is back at 60°, which would also hold if it had never
        // moved; the summed steps prove that it went round.
        Assert.Equal(360f * rounds * MathF.Sign(step), turned, 0.5f);
        Assert.Equal(60f, wheel.rotateZ, 0.05f);
    }

    [Fact]
    public void A_clockwise_move_from_10_to_minus_30_degrees_turns_the_wheel_40_degrees_clockwise()
    {
        OpenPlaying();
        var wheel = screen.wheelObjs[0];
        wheel.RotateZ = 90f;
        // The sweep of -40° crosses the horizontal and leaves the wheel at 50°, nearer to 60° than
        // to 30°.
        Drag(wheel, OnCircle(10f), OnCircle(-30f));
        // Released at 50°, the wheel glides to the nearest step.
        Assert.True(Headless.RunUntil(() => wheel.rotateZ == 60f, 30), $"the wheel stands at {wheel.rotateZ}");
    }

    private Vector3 Screen3(Vector2 inLayer)
    {
        var p = Point(inLayer);
        return new Vector3(p.X, p.Y, 0f);
    }

    /// <summary>
    /// The centre has no direction, so no angle can be taken to or from it. The second move ends
    /// 45° away from the press point, yet nothing turns, so the sweep is measured from the previous
    /// pointer position and not from the press.
    /// </summary>
    [Fact]
    public void A_move_on_the_centre_or_from_it_turns_nothing_and_keeps_the_angle_finite()
    {
        OpenPlaying();
        var wheel = screen.wheelObjs[0];
        wheel.RotateZ = 90f;
        var c = Centre(wheel);
        wheel.OnMousePush(Screen3(c + new Vector2(50, 0)));
        wheel.OnMouseMove(Screen3(c));
        Assert.Equal(90f, wheel.rotateZ, 0.01f);
        wheel.OnMouseMove(Screen3(c + new Vector2(50, 50)));
        Assert.Equal(90f, wheel.rotateZ, 0.01f);
        Assert.True(float.IsFinite(wheel.rotateZ));
    }

    [Fact]
    public void Turning_every_wheel_to_0_wins_at_the_release_and_the_story_hears_a_win_with_content_type_24()
    {
        OpenPlaying();
        // Events already logged are counted first, so that only those added by this play are
        // compared at the end.
        var events = Analytics.Events.Count;
        var wheels = screen.wheelObjs;
        // Every wheel but the last put near 0° by a drag of its own, the last one left for the winning release.
        for (var i = 0; i < wheels.Count; i++)
        {
            var wheel = wheels[i];
            // A quarter turn from the right to the top turns the wheel 90° anticlockwise, then the rest by setting.
            wheel.RotateZ = 350f;
            // The pointer sweeps atan(2 / 80), about 1.4° anticlockwise, so the wheel is let go
            // near 351.4°. That snaps to 360, which counts as 0.
            Drag(wheel, new Vector2(80, 0), new Vector2(80, 2));
            if (i < wheels.Count - 1)
            {
                // The wheels not yet handled still stand at their starts of 30° to 330°, so the
                // puzzle must stay in play with input on.
                Assert.Equal(Mode.Main, screen.activeMode);
                Assert.True(InputOn(screen));
            }
        }
        // The win is decided on the release itself, from the step each wheel will snap to; the
        // glide to exactly 0 is only waited for afterwards.
        Assert.Equal(Mode.GameEnd, screen.activeMode);
        Assert.False(InputOn(screen));
        Assert.True(Headless.RunUntil(() => wheels.All(w => w.rotateZ == 0f), 30));
        Headless.RunSeconds(0.6f + 1f);
        Assert.Equal(0f, screen.wheelParent!.GetComponent<CanvasGroup>()!.alpha, 0.02f);
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 1200), "the puzzle did not close");
        Assert.Equal(new[] { true }, Closes);
        Assert.Equal(new[] { "select_content content_type=24_Pazzle" }, Analytics.Events.Skip(events));
    }

    /// <summary>
    /// Past the opening, the closing and its checks are left to the shared CloseInCollection
    /// helper.
    /// </summary>
    [Fact]
    public void In_the_puzzle_collection_the_close_button_ends_it_as_not_won_without_an_event()
    {
        OpenPlaying(isPuzzleView: true);
        CloseInCollection<Mode>(screen, 2);
    }

    [Fact]
    public void The_story_s_puzzle_command_opens_it_and_a_win_stores_0_in_the_puzzle_result()
    {
        (var story, screen) = OpenFromStory<Screen>("4-2-a");
        ReadMessageWindow();
        Assert.True(Headless.RunUntil(() => screen.activeMode == Mode.Main), "play did not begin");
        foreach (var wheel in screen.wheelObjs)
        {
            // This approaches 0 from above: 5° less about 0.7° clockwise leaves 4.3°, which snaps
            // to 0.
            wheel.RotateZ = 5f;
            Drag(wheel, new Vector2(80, 0), new Vector2(80, -1));
        }
        Assert.Equal(0, WaitForPuzzleResult(story));
    }
}
