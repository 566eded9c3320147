/*
 * Drives a four-state animator headlessly, frame by frame, and checks which state it is in, how
 * triggers are used up and when a wait for the end of a state finishes. The constructor builds a
 * new object and state graph for each test, as xUnit creates an instance per test. Frame counts
 * stand for time at 60 frames a second, so 15 steps are 0.25 s. Parameters are set between steps
 * and take effect during the next one.
 */
using System.Numerics;
using Xunit;

namespace Engine.Tests.Animation;

public class AnimatorTests : EngineFixture
{
    private readonly SceneObject obj;
    private readonly Animator animator;
    /// <summary>
    /// Runs the coroutines of the wait tests on the animated object itself.
    /// </summary>
    private readonly Recorder routines;

    public AnimatorTests()
    {
        obj = new SceneObject("Cover");
        routines = obj.AddComponent<Recorder>();
        animator = obj.AddComponent<Animator>();
        // Idle leads to Play by trigger, Play to Shown by running out after 0.5 s, and Stop back
        // to Idle while Reset is true. The Stop transition has no From, so it applies in any
        // state.
        animator.controller = new AnimatorController()
            .State(new AnimatorState("Idle", new AnimationClip("Idle", loop: true, length: 1f)))
            .State(new AnimatorState("Play", new AnimationClip("Play").Position("", (0f, Vector2.Zero), (0.5f, new Vector2(50, 0)))))
            .State(new AnimatorState("Shown", loop: true, length: 2f))
            .State(new AnimatorState("Stop", length: 0.25f))
            .Transition(new AnimatorTransition { From = "Idle", To = "Play", Trigger = "Play" })
            .Transition(new AnimatorTransition { From = "Play", To = "Shown", AtEnd = true })
            .Transition(new AnimatorTransition { To = "Stop", Trigger = "Stop" })
            .Transition(new AnimatorTransition { From = "Stop", To = "Idle", Bool = "Reset" });
    }

    private string Current => animator.GetCurrentAnimatorStateInfo(0).name;

    [Fact]
    public void Starts_in_the_default_state_and_triggers_lead_through_the_states()
    {
        Assert.Equal("Idle", Current);
        Headless.Step(10);
        Assert.Equal("Idle", Current);
        animator.SetTrigger("Play");
        Headless.Step();
        Assert.Equal("Play", Current);
        // Taking the transition uses the trigger up; otherwise it would fire again on the next
        // return to Idle.
        Assert.False(animator.IsTriggerSet("Play"));
        Headless.Step(15);
        // 15 frames are 0.25 s of a 0.5 s move to 50, so x is 25 and the normalized time 0.5.
        Assert.Equal(25f, obj.rect.anchoredPosition.X, 3);
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
        Headless.Step(15);
        Assert.Equal("Shown", Current);
        Assert.Equal(new Vector2(50, 0), obj.rect.anchoredPosition);
        animator.SetTrigger("Stop"); // from any state
        Headless.Step();
        Assert.Equal("Stop", Current);
        animator.SetBool("Reset", true);
        Headless.Step();
        Assert.Equal("Idle", Current);
    }

    [Fact]
    public void A_trigger_without_a_transition_stays_set_until_one_takes_it()
    {
        animator.SetTrigger("Stop");
        Headless.Step();
        Assert.Equal("Stop", Current);
        animator.SetTrigger("Play"); // no way from Stop to Play
        Headless.Step(5);
        Assert.Equal("Stop", Current);
        Assert.True(animator.IsTriggerSet("Play"));
        animator.SetBool("Reset", true);
        // Two steps are needed: the first goes from Stop to Idle through Reset, the second lets
        // the trigger still pending lead from Idle to Play.
        Headless.Step(2);
        Assert.Equal("Play", Current);
    }

    /// <summary>
    /// Sets a trigger, waits for the state to end and notes the frame in doneAt. The empty yield
    /// gives the animator a frame to take the trigger; without it the wait would be for the state
    /// being left.
    /// </summary>
    private IEnumerator<object?> TriggerAndWait(string trigger, List<int> doneAt)
    {
        animator.SetTrigger(trigger);
        yield return null;
        yield return animator.WaitForCurrentStateEnd();
        doneAt.Add(Time.frameCount);
    }

    [Fact]
    public void Wait_ends_when_the_triggered_state_has_played_to_its_end()
    {
        var doneAt = new List<int>();
        var start = Time.frameCount;
        routines.StartRoutine(TriggerAndWait("Play", doneAt));
        Headless.Step(29);
        Assert.Empty(doneAt);
        Headless.Step(2);
        Assert.Equal(start + 31, Assert.Single(doneAt)); // one frame to enter, then 0.5 s of play
    }

    [Fact]
    public void Wait_ends_at_the_end_of_the_current_pass_of_a_looping_state_when_the_trigger_leads_nowhere()
    {
        Headless.Step(30); // half-way through the looping Idle
        var doneAt = new List<int>();
        var start = Time.frameCount;
        routines.StartRoutine(TriggerAndWait("Unknown", doneAt));
        Assert.True(Headless.RunUntil(() => doneAt.Count > 0, 120));
        // Idle lasts 60 frames and 30 have passed, so the current pass has 30 left. The unknown
        // trigger changes no state.
        Assert.Equal(start + 30, doneAt[0]);
        Assert.Equal("Idle", Current);
    }

    [Fact]
    public void Wait_ends_at_once_in_a_state_that_has_already_ended_or_on_an_inactive_animator()
    {
        animator.SetTrigger("Stop");
        // Stop lasts 15 frames and Reset is still false, so after 30 the animator rests in a state
        // that has ended.
        Headless.Step(30);
        Assert.True(animator.WaitForCurrentStateEnd().IsDone);
        var wait = animator.WaitForCurrentStateEnd();
        animator.SetBool("Reset", true);
        Headless.Step();
        Assert.True(wait.IsDone); // left the state
        var idleWait = animator.WaitForCurrentStateEnd();
        Assert.False(idleWait.IsDone);
        obj.SetActive(false);
        Assert.True(idleWait.IsDone);
    }
}
