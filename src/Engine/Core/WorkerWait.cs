namespace Engine;

/// <summary>
/// Waits inside a routine for work handed to a worker thread. Where frames follow real time (the window) the
/// routine waits frame by frame, so the frames go on while the worker runs; elsewhere (a headless run steps its
/// frames far faster than any worker) it waits for the work at once, so a run does the same whatever the machine's
/// speed. A failed task ends the wait like a finished one; its exception stays on the task for the caller.
/// </summary>
public static class WorkerWait
{
    /// <summary>A routine step that ends once the task has finished.</summary>
    public static IEnumerator<object?> For(Task task)
    {
        if (EngineHost.CurrentOrNull is not { FramesFollowRealTime: true })
        {
            ((IAsyncResult)task).AsyncWaitHandle.WaitOne();
            yield break;
        }
        while (!task.IsCompleted) yield return null;
    }
}
