/*
 * Starts tweens on scene objects, steps whole frames and checks what the handlers receive or where
 * the object ends up. Handlers are given by method name and are found on the components of the
 * tweened object, or of a target object set in the options. Recorder logs the calls; the small
 * private components serve the cases where a handler has to act on the scene or on the tween
 * itself. Frame counts follow from 60 frames per second, so 0.5 seconds is 30 steps.
 */
using System.Numerics;
using Xunit;

namespace Engine.Tests.Animation;

public class TweenTests : EngineFixture
{
    private readonly SceneObject obj;
    private readonly Recorder rec;

    public TweenTests()
    {
        obj = new SceneObject("Tweened");
        rec = obj.AddComponent<Recorder>();
    }

    [Fact]
    public void Value_tween_steps_every_frame_ends_on_the_end_value_then_completes()
    {
        Tween.Value(obj, 0f, 10f, 0.5f, new TweenOptions { OnUpdate = nameof(Recorder.OnFloat), OnComplete = nameof(Recorder.OnDone) });
        Headless.Step(15);
        // Without an ease the value grows evenly: 15 of 30 frames gives 5 of 10.
        Assert.Equal(5f, (float)rec.ValuesOf("OnFloat")[^1]!, 3);
        Assert.Empty(rec.ValuesOf("OnDone"));
        Headless.Step(15);
        // One update for each of the 30 frames. The last carries exactly 10, with no rounding
        // tolerance, and the completion comes after it.
        Assert.Equal(30, rec.ValuesOf("OnFloat").Count);
        Assert.Equal(("OnFloat", (object?)10f), rec.Calls[^2]);
        Assert.Equal("OnDone", rec.Calls[^1].Method);
        Headless.Step(5);
        // The 30 updates and one completion are all there is; five more frames add nothing once
        // the tween has ended.
        Assert.Equal(31, rec.Calls.Count);
        Assert.Equal(0, Tween.CountRunning(obj));
    }

    [Fact]
    public void Delay_sends_nothing_until_it_ends_then_starts_from_the_start_value()
    {
        Tween.Value(obj, new Vector2(0, 0), new Vector2(60, 0), 1f, new TweenOptions { Delay = 0.5f, OnUpdate = nameof(Recorder.OnVector2) });
        // The delay is 30 frames, so 29 pass in silence. Frame 30 sends the start value itself,
        // and the 60 frames of movement count from there: x is 30 at frame 60 and 60 at frame 90.
        Headless.Step(29);
        Assert.Empty(rec.Calls);
        Headless.Step();
        Assert.Equal(Vector2.Zero, (Vector2)rec.ValuesOf("OnVector2").Single()!);
        Headless.Step(30);
        Assert.Equal(30f, ((Vector2)rec.ValuesOf("OnVector2")[^1]!).X, 3);
        Headless.Step(30);
        Assert.Equal(new Vector2(60, 0), (Vector2)rec.ValuesOf("OnVector2")[^1]!);
    }

    [Fact]
    public void Move_to_reads_its_start_when_the_delay_ends()
    {
        obj.rect.localPosition = new Vector2(10, 0);
        Tween.MoveTo(obj, new Vector3(100, 0, 5), 1f, isLocal: true, new TweenOptions { Delay = 0.5f });
        Headless.Step(10);
        obj.rect.localPosition = new Vector2(40, 0); // moved by someone else during the delay
        // With the 10 frames before, 20 end the delay and 30 more are half of the move. From 40 to
        // 100, half-way is 70; a start read when the tween was made would give 55.
        Headless.Step(20 + 30);
        Assert.Equal(70f, obj.rect.localPosition.X, 3);
        Headless.Step(30);
        Assert.Equal(100f, obj.rect.localPosition.X, 3);
        // The position here has only x and y, so the z of the target arrives in localZ.
        Assert.Equal(5f, obj.rect.localZ);
    }

    [Fact]
    public void Named_stop_ends_only_that_tween_and_calls_none_of_its_handlers()
    {
        // Both tweens report to the same OnDone, so exactly one completion at the end means that
        // only "Grow" finished.
        Tween.Value(obj, 0f, 1f, 1f, new TweenOptions { Name = "Fade", OnUpdate = nameof(Recorder.OnFloat), OnComplete = nameof(Recorder.OnDone) });
        Tween.Value(obj, Vector3.Zero, Vector3.One, 1f, new TweenOptions { Name = "Grow", OnUpdate = nameof(Recorder.OnVector3), OnComplete = nameof(Recorder.OnDone) });
        Headless.Step(10);
        var floatsBefore = rec.ValuesOf("OnFloat").Count;
        Tween.Stop(obj, "Fade");
        // The stop counts at once, without a frame in between.
        Assert.False(Tween.IsRunning(obj, "Fade"));
        // Ten of the 60 frames have run, so this is more than enough for "Grow" to finish, and for
        // "Fade" to show itself if it were still alive.
        Headless.Step(60);
        Assert.Equal(floatsBefore, rec.ValuesOf("OnFloat").Count);
        Assert.Single(rec.ValuesOf("OnDone"));
        Assert.Equal(Vector3.One, (Vector3)rec.ValuesOf("OnVector3")[^1]!);
    }

    [Fact]
    public void A_named_stop_leaves_tweens_of_the_same_name_on_other_objects_running()
    {
        var other = new SceneObject("other");
        // Names are matched per object, so the same name may be in use on several objects at a
        // time. These tweens have no handlers, which is allowed.
        Tween.Value(obj, 0f, 1f, 1f, new TweenOptions { Name = "Fade" });
        Tween.Value(other, 0f, 1f, 1f, new TweenOptions { Name = "Fade" });
        Tween.Stop(obj, "Fade");
        Assert.False(Tween.IsRunning(obj, "Fade"));
        Assert.True(Tween.IsRunning(other, "Fade"));
    }

    [Fact]
    public void Stop_inside_a_step_handler_prevents_the_completion()
    {
        var stopper = obj.AddComponent<StopOnFirstStep>();
        // With a duration of 0 the first step is also the last, so update and completion would
        // fall in the same frame. The handler stops the tween between the two. The update is found
        // on one component of the object and the completion would go to another.
        Tween.Value(obj, 0f, 1f, 0f, new TweenOptions { Name = "Once", OnUpdate = nameof(StopOnFirstStep.Step), OnComplete = nameof(Recorder.OnDone) });
        Headless.Step(2);
        Assert.Equal(1, stopper.Steps);
        Assert.Empty(rec.ValuesOf("OnDone"));
    }

    private sealed class StopOnFirstStep : Component
    {
        public int Steps;
        /// <summary>
        /// Runs while the tween is being stepped, so Stop has to cope with ending the tween whose
        /// handler is calling it.
        /// </summary>
        public void Step(float _) { Steps++; Tween.Stop(gameObject, "Once"); }
    }

    [Fact]
    public void Several_tweens_on_one_object_run_side_by_side_and_unnamed_ones_are_not_stopped_by_name()
    {
        // The arc move: a rise, a fall that takes over half-way, and a constant sideways move.
        var sprite = new SceneObject("Thrown");
        sprite.AddComponent<ArcReceiver>();
        // At frame 30 the rise ends on 50 and the fall begins on 50, so it does not matter which
        // of them writes last.
        Tween.Value(sprite, 0f, 50f, 0.5f, new TweenOptions { Ease = "easeOutQuad", OnUpdate = nameof(ArcReceiver.OnY) });
        Tween.Value(sprite, 50f, 0f, 0.5f, new TweenOptions { Ease = "easeInQuad", Delay = 0.5f, OnUpdate = nameof(ArcReceiver.OnY) });
        Tween.Value(sprite, 0f, 100f, 1f, new TweenOptions { OnUpdate = nameof(ArcReceiver.OnX) });
        Tween.Stop(sprite, "");
        Headless.Step(30);
        Assert.Equal(new Vector2(50, 50), sprite.rect.anchoredPosition);
        Headless.Step(15);
        // Half-way through the fall easeInQuad has covered 0.5 * 0.5 = 0.25 of it: 50 - 12.5 =
        // 37.5.
        Assert.Equal(37.5f, sprite.rect.anchoredPosition.Y, 3);
        Headless.Step(15);
        Assert.Equal(new Vector2(100, 0), sprite.rect.anchoredPosition);
    }

    private sealed class ArcReceiver : Component
    {
        /// <summary>
        /// Each handler replaces one axis and keeps the other, so the x and y tweens can share one
        /// position without undoing each other.
        /// </summary>
        public void OnX(float x) => rectTransform.anchoredPosition = rectTransform.anchoredPosition with { X = x };
        public void OnY(float y) => rectTransform.anchoredPosition = rectTransform.anchoredPosition with { Y = y };
    }

    [Fact]
    public void Handlers_can_go_to_other_objects_with_a_completion_argument()
    {
        var screen = new SceneObject("Screen");
        var other = screen.AddComponent<Recorder>();
        // Both handlers are sent to the screen object, so the Recorder on the tweened object must
        // stay empty. OnCompleteParams becomes the argument of the completion handler.
        Tween.Value(obj, Color.clear, Color.white, 0.2f, new TweenOptions
        {
            OnUpdate = nameof(Recorder.OnColor), OnUpdateTarget = screen, OnComplete = nameof(Recorder.OnDoneWith), OnCompleteTarget = screen, OnCompleteParams = "turned",
        });
        Headless.Step(12);
        Assert.Empty(rec.Calls);
        Assert.Equal(Color.white, (Color)other.ValuesOf("OnColor")[^1]!);
        Assert.Equal("turned", other.ValuesOf("OnDoneWith").Single());
    }

    [Fact]
    public void Tweens_die_with_their_object()
    {
        var watcher = new SceneObject("Watcher");
        var seen = watcher.AddComponent<Recorder>();
        // The handlers sit on a watcher that stays alive, so silence later on can only come from
        // the death of the tweened object, not from a missing receiver.
        var handle = Tween.Value(obj, 0f, 1f, 1f, new TweenOptions
        {
            OnUpdate = nameof(Recorder.OnFloat), OnUpdateTarget = watcher, OnComplete = nameof(Recorder.OnDone), OnCompleteTarget = watcher,
        });
        Headless.Step(10);
        obj.Destroy();
        Headless.Step(); // the destroy takes effect at the end of this frame
        // Counted after the frame of the destroy, since the tween may still deliver in that frame.
        var delivered = seen.Calls.Count;
        Headless.Step(120);
        Assert.Equal(delivered, seen.Calls.Count);
        Assert.Empty(seen.ValuesOf("OnDone"));
        Assert.True(handle.WasStopped);
        // The call still returns a handle, already done, so callers need no null check.
        Assert.True(Tween.Value(obj, 0f, 1f, 1f).IsDone, "a tween on a destroyed object never runs");
    }

    [Fact]
    public void A_destroyed_receiver_is_skipped_while_the_tween_goes_on()
    {
        var screen = new SceneObject("Screen");
        var other = screen.AddComponent<Recorder>();
        // Only the completion goes to the screen; updates have no target set and go to the tweened
        // object. Losing one receiver must not stop the other's calls.
        Tween.Value(obj, 0f, 1f, 0.5f, new TweenOptions { OnUpdate = nameof(Recorder.OnFloat), OnComplete = nameof(Recorder.OnDone), OnCompleteTarget = screen });
        screen.Destroy();
        Headless.Step(60);
        Assert.Empty(other.ValuesOf("OnDone"));
        Assert.Equal(1f, (float)rec.ValuesOf("OnFloat")[^1]!);
    }

    [Fact]
    public void Path_move_passes_through_every_point_in_local_space()
    {
        var parent = new SceneObject("Parent");
        parent.rect.anchoredPosition = new Vector2(200, 0);
        var photo = new SceneObject("Photo", parent);
        var points = new[] { new Vector3(0, 0, 0), new Vector3(100, 100, 0), new Vector3(200, 0, 0) };
        // The parent stands at x = 200, so treating the points as world positions would shift the
        // results.
        Tween.MoveAlong(photo, points, 1f, isLocal: true);
        Headless.Step(1);
        Assert.True(photo.rect.localPosition.X < 10);
        Headless.Step(29);
        // Three points make two stretches of equal time, so the middle point is reached exactly at
        // frame 30 of 60.
        Assert.Equal(new Vector2(100, 100), photo.rect.localPosition);
        Headless.Step(15);
        // Half-way along a straight line from (100, 100) to (200, 0) y would be 50, so a greater y
        // shows that the path is curved.
        Assert.True(photo.rect.localPosition.Y > 50, "the curve rounds over the middle point");
        Headless.Step(15);
        Assert.Equal(new Vector2(200, 0), photo.rect.localPosition);
    }

    [Fact]
    public void World_move_and_rotate_take_the_parent_into_account()
    {
        var parent = new SceneObject("Parent");
        parent.rect.anchoredPosition = new Vector2(100, 0);
        parent.rect.localEulerAngles = new Vector3(0, 0, 30);
        var child = new SceneObject("Child", parent);
        // The target is a world position under a parent that is both shifted and turned, so the
        // local position has to be worked out through both.
        Tween.MoveTo(child, new Vector3(300, 320, 0), 0.5f, isLocal: false, new TweenOptions { Ease = "easeOutCubic", Name = "cursorMove" });
        Tween.RotateTo(child, new Vector3(0, 0, 90), 0.5f, isLocal: false);
        Headless.Step(15);
        // The child starts at world angle 30 because of its parent. Half-way to 90 is 60, which is
        // 30 locally; the end is 90 - 30 = 60.
        Assert.InRange(child.rect.localEulerAngles.Z, 29f, 31f);
        Headless.Step(15);
        Assert.Equal(300f, child.rect.position.X, 2);
        Assert.Equal(320f, child.rect.position.Y, 2);
        Assert.Equal(60f, child.rect.localEulerAngles.Z, 4);
    }

    [Fact]
    public void Volume_tween_drives_the_source_from_its_current_volume()
    {
        var source = new FakeSource { volume = 0.8f };
        // No start volume is passed: it is read from the source, so half-way from 0.8 to 0.4 is
        // 0.6. The object only owns the tween.
        Tween.Volume(obj, source, 0.4f, 0.5f);
        Headless.Step(15);
        Assert.Equal(0.6f, source.volume, 3);
        Headless.Step(15);
        Assert.Equal(0.4f, source.volume);
    }

    private sealed class FakeSource : IVolumeTarget
    {
        public float volume { get; set; }
    }

    [Fact]
    public void A_waiting_routine_resumes_in_the_frame_the_tween_ends()
    {
        var alpha = obj.AddComponent<CanvasGroup>();
        // Starts at a value no alpha takes here, so a routine that never resumes fails the test.
        var seen = -1f;
        IEnumerator<object?> Fade()
        {
            Tween.Value(obj, 1f, 0f, 0.4f, new TweenOptions { Delay = 0.2f, OnUpdate = nameof(AlphaSetter.Set) });
            // Delay and duration add up to the same 0.6 seconds, or 36 frames. The routine must
            // wake in the frame of the last update and after it, or it would read an alpha above
            // 0.
            yield return new WaitSeconds(0.6f);
            seen = alpha.alpha;
        }
        obj.AddComponent<AlphaSetter>();
        rec.StartRoutine(Fade());
        Headless.Step(36);
        Assert.Equal(0f, seen);
    }

    private sealed class AlphaSetter : Component
    {
        /// <summary>
        /// Needs a CanvasGroup on the same object; without one this throws.
        /// </summary>
        public void Set(float a) => gameObject.GetComponent<CanvasGroup>()!.alpha = a;
    }
}
