/*
 * Tests TweenObject from two sides. Its handlers are called by name through SendMessage and write
 * one value each to the object; its coroutines animate alpha and position and may act on the
 * object when they complete. Make puts the animated object and the runner on separate scene
 * objects, so a routine can outlive the object it animates. Time is counted in frames, 60 to a
 * second.
 */
using System.Numerics;
using Engine;
using Game.Core.Effects;

namespace Game.Tests.Core.Effects;

public class TweenReceiverTests : RuntimeFixture
{
    private sealed class Host0 : Component { }

    private (SceneObject Obj, TweenObject Tween, Host0 Runner) Make(bool withGroup = true)
    {
        var obj = new SceneObject("Animated");
        if (withGroup) obj.AddComponent<CanvasGroup>();
        var t = obj.AddComponent<TweenObject>();
        var runner = new SceneObject("Runner").AddComponent<Host0>();
        return (obj, t, runner);
    }

    [Fact]
    public void The_handlers_set_their_values_and_ignore_missing_components()
    {
        var (obj, _, _) = Make();
        obj.SendMessage("OnAlphaUpdate", 0.25f);
        obj.SendMessage("OnAnchoredPositionUpdate", new Vector2(10, 20));
        // The single-axis handlers change only their own part, turning (10, 20) into (5, 7).
        obj.SendMessage("OnAnchoredPositionXUpdate", 5f);
        obj.SendMessage("OnAnchoredPositionYUpdate", 7f);
        obj.SendMessage("OnScaleUpdate", 2f);
        obj.SendMessage("OnSizeUpdate", new Vector2(30, 40));
        obj.SendMessage("OnRotateZUpdate", 45f);
        // The object has no image or text yet, so this call and the next have nothing to write to;
        // the empty error log at the end shows they pass quietly.
        obj.SendMessage("OnImageColorUpdate", Color.black);
        obj.SendMessage("OnTextColorAlphaUpdate", 0.5f);
        Assert.Equal(0.25f, obj.GetComponent<CanvasGroup>()!.alpha);
        Assert.Equal(new Vector2(5, 7), obj.rect.anchoredPosition);
        Assert.Equal(new Vector3(2, 2, 2), obj.rect.localScale);
        Assert.Equal(new Vector2(30, 40), obj.rect.sizeDelta);
        Assert.Equal(45f, obj.rect.localEulerAngles.Z);

        var image = obj.AddComponent<Image>();
        obj.SendMessage("OnImageColorUpdate", new Color(1, 0, 0, 1));
        obj.SendMessage("OnImageColorAlphaUpdate", 0.5f);
        Assert.Equal(new Color(1, 0, 0, 0.5f), image.color);
        obj.SendMessage("OnCompleteActiveFalse");
        Assert.False(obj.activeSelf);
        Assert.Empty(Log.Errors);
    }

    /// <summary>
    /// A positive vLen is measured up from the higher end and a negative one down from the lower
    /// end. Between 100 and 0, 30 gives an apex of 100 + 30 = 130, and -30 gives 0 - 30 = -30.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 100f, 0f, 50f, 50f, 50f)]
    [InlineData(0f, 100f, 100f, 0f, 30f, 50f, 130f)]
    [InlineData(0f, 100f, 100f, 0f, -30f, 50f, -30f)]
    public void The_arc_reaches_its_apex_at_half_time_and_lands_on_the_target(
        float fx, float fy, float tx, float ty, float vLen, float midX, float midY)
    {
        var (obj, t, runner) = Make();
        var routine = runner.StartRoutine(t.SetCurveAnimeCoroutine(new Vector2(fx, fy), new Vector2(tx, ty), vLen, 1f, 0f));
        Headless.Step(30);
        Assert.Equal(midX, obj.rect.anchoredPosition.X, 1);
        Assert.Equal(midY, obj.rect.anchoredPosition.Y, 1);
        // 61 frames in all, one past the 1 s flight.
        Headless.Step(31);
        Assert.Equal(new Vector2(tx, ty), obj.rect.anchoredPosition);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void An_alpha_change_with_destroy_destroys_on_time_even_when_its_tween_was_stopped()
    {
        var (obj, t, runner) = Make();
        // A delay of 0.1 s and a change of 0.5 s end at 0.6 s, or frame 36. The object is alive
        // after 10 + 25 = 35 frames and gone after 37.
        runner.StartRoutine(t.ChangeAlphaCoroutine("fade", 0f, 0.5f, 0.1f, TweenObject.CompleteType.Destroy));
        Headless.Step(10);
        // Stopping the tween does not stop the routine, which keeps its own time and still
        // destroys the object.
        Tween.Stop(obj, "fade");
        Headless.Step(25);
        Assert.True(obj.Alive());
        Headless.Step(2);
        Assert.False(obj.Alive());
    }

    [Fact]
    public void A_named_alpha_change_replaces_the_running_one_and_an_unnamed_one_does_not()
    {
        var (obj, t, runner) = Make();
        // With an empty name there is nothing to match, so both tweens run side by side.
        runner.StartRoutine(t.ChangeAlphaCoroutine("", 0f, 1f, 0f, TweenObject.CompleteType.None));
        runner.StartRoutine(t.ChangeAlphaCoroutine("", 0f, 1f, 0f, TweenObject.CompleteType.None));
        Assert.Equal(2, Tween.CountRunning(obj));
        // Clears both, so the count below covers only the named tweens.
        Tween.StopAll(obj);

        runner.StartRoutine(t.ChangeAlphaCoroutine("a", 0f, 1f, 0f, TweenObject.CompleteType.None));
        Headless.Step(30);
        runner.StartRoutine(t.ChangeAlphaCoroutine("a", 1f, 1f, 0f, TweenObject.CompleteType.None));
        Assert.Equal(1, Tween.CountRunning(obj));
        Headless.Step(1);
        // The first change got from 1 to about 0.5 in 30 frames, and one frame of the second adds
        // under 0.01. A restart from 0 or 1 would fall outside the range.
        Assert.InRange(obj.GetComponent<CanvasGroup>()!.alpha, 0.49f, 0.53f);
    }

    [Fact]
    public void Routines_on_an_inactive_object_end_at_once_without_their_completion()
    {
        var (obj, t, runner) = Make();
        obj.SetActive(false);
        var r = runner.StartRoutine(t.ChangeAnchoredPositionCoroutine("m", new Vector2(9, 9), "easeOutQuad", 1f, 0f,
            TweenObject.CompleteType.Destroy));
        Assert.True(r.IsDone);
        // Runs past the 1 s the change would have taken, to show that the Destroy completion does
        // not come late either.
        Headless.Step(80);
        Assert.True(obj.Alive());
    }
}
