using Xunit;
using Engine;
using Game.Core.State;

namespace Game.Tests.Core.State;

/// <summary>A headless engine with its own persistent folder, and a way to run a routine to its end.</summary>
internal sealed class StateHost : IDisposable
{
    private sealed class RoutineHost : Component { }

    private readonly RoutineHost runner;

    public StateHost(string? contentPath = null)
    {
        Headless = TestGlobals.ResetAndHost(contentPath);
        var obj = new SceneObject("TestRunner");
        obj.MakePersistent();
        runner = obj.AddComponent<RoutineHost>();
    }

    public HeadlessHost Headless { get; }

    public Component Runner => runner;

    public string PathOf(string fileName) => Path.Combine(Headless.PersistentPath, fileName);

    public Routine Start(IEnumerator<object?> routine) => runner.StartRoutine(routine);

    /// <summary>Runs the routine until it has ended; fails the test when it does not end.</summary>
    public void Run(IEnumerator<object?> routine)
    {
        var r = Start(routine);
        Assert.True(Headless.RunUntil(() => r.IsDone, 120), "routine did not end");
    }

    public void Dispose()
    {
        AtomicFile.beforeReplace = null;
        AtomicFile.afterChange = null;
        Headless.DeleteFolder();
    }
}
