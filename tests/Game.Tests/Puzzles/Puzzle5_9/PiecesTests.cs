/*
 * Tests the parts of puzzle 5-9 one by one without opening its screen: the meter, the light and
 * the pickable images. Small scene objects are built by hand and StartHooks.RunNow runs their
 * start code at once, so the components must be attached and sized before that call. The parts
 * change through routines, whose effects are read either right after the start or after stepping
 * frames. Time measures a routine in fixed frames, which separates an animated change from an
 * immediate one.
 */
using System.Numerics;
using Engine;
using Game.Core.Effects;
using Game.Puzzles.Puzzle5_9;
using Xunit;

namespace Game.Tests.Puzzles.Puzzle5_9;

public class PiecesTests : PuzzleFixture
{
    private const float WIDTH = 400f;

    private Meter MakeMeter()
    {
        var obj = new SceneObject("Meter");
        var mask = new SceneObject("MeterMask", obj);
        // The width has to be set before the start hooks run, because the meter takes its full
        // width from the mask there and then shrinks the mask to 0.
        mask.rect.sizeDelta = new Vector2(WIDTH, 30);
        mask.AddComponent<TweenObject>();
        var meter = (Meter)obj.AddComponent(new Meter { meterMask = mask.rect });
        StartHooks.RunNow(obj);
        return meter;
    }

    private LightObj MakeLight()
    {
        var obj = new SceneObject("LightObj");
        obj.AddComponent<TweenObject>();
        var light = obj.AddComponent<LightObj>();
        StartHooks.RunNow(obj);
        return light;
    }

    /// <summary>Runs a piece's routine and gives the seconds it took, counted in frames.</summary>
    private float Time(Component host, IEnumerator<object?> routine)
    {
        var started = host.StartRoutine(routine);
        var frames = 0;
        // A routine that finishes without waiting is done before the loop, so it measures exactly
        // 0. The limit of 600 frames turns an endless routine into a failed assertion.
        while (!started.IsDone && frames < 600)
        {
            Headless.Step();
            frames++;
        }
        Assert.True(started.IsDone);
        return frames * HeadlessHost.FixedStep;
    }

    [Fact]
    public void The_meter_takes_its_full_width_before_its_first_frame_and_starts_empty()
    {
        var meter = MakeMeter();
        Assert.Equal(WIDTH, meter.maskMaxWidth);
        Assert.Equal(0f, meter.meterMask!.sizeDelta.X);
        Assert.Equal(0, meter.Value);
    }

    /// <summary>
    /// The animation depends on the stored value, not the visible one: 0 to -10 takes the full time
    /// though the bar stays at width 0, while 50 to 50 takes none. Setting 115 stores 115 but reads
    /// 100 and fills the 400 wide bar; 55 gives 220.
    /// </summary>
    [Theory]
    [InlineData(0, -10, -10, 0, 0f, true)]
    [InlineData(0, 0, 0, 0, 0f, false)]
    [InlineData(50, 50, 50, 50, WIDTH / 2, false)]
    [InlineData(0, 115, 115, 100, WIDTH, true)]
    [InlineData(40, 55, 55, 55, WIDTH * 0.55f, true)]
    public void The_meter_keeps_the_value_as_set_and_shows_it_clamped(int from, int to, int stored, int reads, float width, bool tweens)
    {
        var meter = MakeMeter();
        meter.StartRoutine(meter.SetValueCoroutine(from, false));

        var seconds = Time(meter, meter.SetValueCoroutine(to, true));

        Assert.Equal(stored, meter.value);
        Assert.Equal(reads, meter.Value);
        Assert.Equal(width, meter.meterMask!.sizeDelta.X, 0.01f);
        if (tweens) Assert.InRange(seconds, Meter.ANIME_DURATION, Meter.ANIME_DURATION + 0.05f);
        else Assert.Equal(0f, seconds);
    }

    /// <summary>
    /// The stored -10 reads as 0, so adding 5 gives 5 and not -5.
    /// </summary>
    [Fact]
    public void The_meter_s_add_counts_from_the_clamped_value()
    {
        var meter = MakeMeter();
        meter.StartRoutine(meter.SetValueCoroutine(-10, false));
        meter.StartRoutine(meter.AddValueCoroutine(5, false));
        Assert.Equal(5, meter.value);
    }

    /// <summary>
    /// Values 0 and 30 share step 0, so no time passes. 40 enters step 1 and animates; 70 stays
    /// there, so the value is stored but the scale is untouched. 130 jumps to step 2 without
    /// animation, so the new scale can be checked at once.
    /// </summary>
    [Fact]
    public void The_light_applies_its_first_step_at_once_and_moves_only_on_a_change_of_step()
    {
        var light = MakeLight();
        Assert.Equal(0, light.scaleType);
        Assert.Equal(new Vector3(0.6f, 0.6f, 1f), light.rectTransform.localScale);

        Assert.Equal(0f, Time(light, light.SetValueCoroutine(30, true)));
        Assert.Equal(0, light.scaleType);

        var seconds = Time(light, light.SetValueCoroutine(40, true));
        Assert.InRange(seconds, LightObj.ANIME_DURATION, LightObj.ANIME_DURATION + 0.05f);
        Assert.Equal(1, light.scaleType);
        Assert.Equal(Vector3.One, light.rectTransform.localScale);

        Assert.Equal(0f, Time(light, light.SetValueCoroutine(70, true)));
        Assert.Equal(70, light.value);
        Assert.Equal(Vector3.One, light.rectTransform.localScale);

        light.StartRoutine(light.SetValueCoroutine(130, false));
        Assert.Equal(new Vector3(1.5f, 1.5f, 1.5f), light.rectTransform.localScale);
    }

    /// <summary>
    /// The rows sit on both sides of the limits: 34 and 35, 74 and 75. A negative value falls into
    /// step 0 and does not index outside the scales.
    /// </summary>
    [Theory]
    [InlineData(-10, 0)]
    [InlineData(0, 0)]
    [InlineData(34, 0)]
    [InlineData(35, 1)]
    [InlineData(74, 1)]
    [InlineData(75, 2)]
    [InlineData(100, 2)]
    public void The_light_s_steps_start_at_0_35_and_75(int value, int step)
    {
        Assert.Equal(step, LightObj.CalcScaleType(value));
        Assert.Equal(LightObj.scales[step], LightObj.CalcScale(value));
    }

    /// <summary>
    /// targetEnable switches when a routine starts, not when its fade ends, so an image can be
    /// picked while still half transparent and not while fading out.
    /// </summary>
    [Fact]
    public void An_image_can_be_picked_from_the_start_of_its_show_to_the_start_of_its_hide()
    {
        var obj = new SceneObject("ImageObj");
        obj.AddComponent<CanvasGroup>();
        obj.AddComponent<TweenObject>();
        var image = obj.AddComponent<ImageObj>();
        StartHooks.RunNow(obj);
        var group = obj.GetComponent<CanvasGroup>()!;
        image.StartRoutine(image.HideCoroutine(false));
        Assert.False(image.targetEnable);
        Assert.Equal(0f, group.alpha);

        var show = image.StartRoutine(image.ShowCoroutine(true));
        Assert.True(image.targetEnable);
        Headless.RunSeconds(0.3f);
        Assert.InRange(group.alpha, 0.4f, 0.6f);

        // A hide during the fade stops it and starts from the opacity reached.
        var hide = image.StartRoutine(image.HideCoroutine(true));
        Assert.False(image.targetEnable);
        // One frame into the hide the opacity must still be near the half reached, which shows
        // that it did not jump to 1 first.
        Headless.Step();
        Assert.InRange(group.alpha, 0.4f, 0.6f);
        Headless.RunSeconds(ImageObj.ANIME_DURATION + 0.1f);
        // The interrupted show has to finish too, or a routine waiting for it would hang.
        Assert.True(show.IsDone);
        Assert.True(hide.IsDone);
        Assert.Equal(0f, group.alpha);
    }
}
