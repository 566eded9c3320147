/*
 * Checks how a component's routines advance with the frames. Each test writes an iterator as a
 * local function, starts it on the shared host component and steps the headless engine by hand.
 * The iterators write to one log list, so its content after a given number of steps shows in which
 * frame each part ran. The cases cover the kinds of wait, stopping, destruction of the host object
 * and exceptions.
 */
using Engine;

namespace Engine.Tests.Core;

public class RoutineTests : EngineFixture
{
    private sealed class Host0 : Component { }

    private readonly Host0 host;
    private readonly List<string> log = new();

    /// <summary>
    /// The base constructor has already made the engine host by now, so the SceneObject has a host
    /// to live in.
    /// </summary>
    public RoutineTests() => host = new SceneObject("host").AddComponent<Host0>();

    [Fact]
    public void The_first_step_runs_at_once_and_null_waits_one_frame()
    {
        IEnumerator<object?> Steps()
        {
            log.Add("a");
            yield return null;
            log.Add("b");
        }
        var r = host.StartRoutine(Steps());
        Assert.Equal(new[] { "a" }, log);
        Headless.Step();
        Assert.Equal(new[] { "a", "b" }, log);
        Assert.True(r.IsDone);
    }

    [Fact]
    public void Wait_seconds_counts_game_time()
    {
        IEnumerator<object?> Steps()
        {
            yield return new WaitSeconds(0.5f);
            log.Add("done");
        }
        host.StartRoutine(Steps());
        // The counts fit a step of about 1/60 s: 29 steps make 0.483 s, short of the wait, and 31
        // make 0.517 s, just past it.
        Headless.Step(29);
        Assert.Empty(log);
        Headless.Step(2);
        Assert.Equal(new[] { "done" }, log);
    }

    [Fact]
    public void End_of_frame_wait_resumes_after_the_draw_list_is_built()
    {
        var sawDrawList = false;
        IEnumerator<object?> Steps()
        {
            yield return WaitEndOfFrame.Instance;
            sawDrawList = Host.DrawList.Count > 0;
            log.Add("end");
        }
        // Gives the frame something to draw, so that a count above zero proves the list was built
        // before the routine resumed.
        host.gameObject.AddComponent<Image>();
        host.StartRoutine(Steps());
        // The two halves of a frame are called separately here, so the log can be checked between
        // them.
        Host.Update(HeadlessHost.FixedStep);
        Assert.Empty(log);
        Host.EndFrame();
        Assert.Equal(new[] { "end" }, log);
        Assert.True(sawDrawList);
    }

    [Fact]
    public void Conditions_routines_and_nested_iterators_are_waited_for()
    {
        var flag = false;
        IEnumerator<object?> Inner()
        {
            log.Add("inner1");
            yield return null;
            log.Add("inner2");
        }
        IEnumerator<object?> Other()
        {
            yield return new WaitSeconds(0.1f);
            log.Add("other");
        }
        IEnumerator<object?> Outer()
        {
            yield return new WaitUntil(() => flag);
            log.Add("until");
            yield return new WaitWhile(() => flag);
            log.Add("while");
            yield return Inner();
            var other = host.StartRoutine(Other());
            yield return other;
            log.Add("after-other");
        }
        host.StartRoutine(Outer());
        Headless.Step(3);
        Assert.Empty(log);
        flag = true;
        Headless.Step();
        Assert.Equal(new[] { "until" }, log);
        // Ending WaitWhile also enters the nested iterator in the same step, so "while" and
        // "inner1" appear together.
        flag = false;
        Headless.Step();
        Assert.Equal(new[] { "until", "while", "inner1" }, log);
        // Enough steps for the rest: one for "inner2", then 0.1 s for the other routine, then the
        // outer one resumes.
        Headless.Step(12);
        Assert.Equal(new[] { "until", "while", "inner1", "inner2", "other", "after-other" }, log);
    }

    [Fact]
    public void Routines_die_with_their_host_and_when_stopped()
    {
        IEnumerator<object?> Forever()
        {
            while (true)
            {
                log.Add("tick");
                yield return null;
            }
        }
        var r = host.StartRoutine(Forever());
        Headless.Step(2);
        // One tick from the start itself and one from each of the two frames.
        Assert.Equal(3, log.Count);
        host.StopRoutine(r);
        Headless.Step(2);
        Assert.Equal(3, log.Count);

        host.StartRoutine(Forever());
        host.gameObject.Destroy();
        // The destroy lands at the end of the next frame; the routine runs in that frame and never after.
        Headless.Step(3);
        // Three earlier ticks, one at the second start and one in the frame that carries out the
        // destroy make 5.
        Assert.Equal(5, log.Count);
    }

    [Fact]
    public void A_throwing_routine_is_logged_and_ended()
    {
        IEnumerator<object?> Bad()
        {
            // Yielding first moves the throw into a frame step, so it is the frame loop that has
            // to catch it.
            yield return null;
            throw new InvalidOperationException("broken");
        }
        var r = host.StartRoutine(Bad());
        Headless.Step();
        Assert.True(r.IsDone);
        Assert.Single(Log.Errors);
    }
}
