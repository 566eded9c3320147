using Xunit;

namespace Engine.Tests.Core;

/// <summary>Waiting inside a routine for work on a worker thread.</summary>
public sealed class WorkerWaitTests : EngineFixture
{
    [Fact]
    public void Frames_that_do_not_follow_real_time_wait_for_the_work_within_the_step()
    {
        using var gate = new ManualResetEventSlim();
        var work = Task.Run(() => gate.Wait());
        var wait = WorkerWait.For(work);
        // The worker is released only once the wait has begun: a wait that did not hold on would end first.
        _ = Task.Run(async () => { await Task.Delay(30); gate.Set(); });
        Assert.False(wait.MoveNext());
        Assert.True(work.IsCompleted);
    }

    [Fact]
    public void Frames_that_follow_real_time_go_on_while_the_work_runs_and_a_failure_stays_on_the_task()
    {
        Host.FramesFollowRealTime = true;
        using var gate = new ManualResetEventSlim();
        var work = Task.Run(() =>
        {
            gate.Wait();
            throw new InvalidOperationException("broken");
        });
        var wait = WorkerWait.For(work);
        Assert.True(wait.MoveNext());
        Assert.True(wait.MoveNext());
        gate.Set();
        while (wait.MoveNext()) Thread.Sleep(1);
        Assert.IsType<InvalidOperationException>(work.Exception!.GetBaseException());
    }
}
