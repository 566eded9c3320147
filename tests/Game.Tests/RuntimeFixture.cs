using System.Numerics;
using Engine;
using Game.Core.Input;
using Game.Core.State;

namespace Game.Tests;

/// <summary>A fresh headless host per test after the shared reset of the globals; helpers to build a scene with input.</summary>
public abstract class RuntimeFixture : IDisposable
{
    protected RuntimeFixture() => Headless = TestGlobals.ResetAndHost();

    protected HeadlessHost Headless { get; }

    protected EngineHost Host => Headless.Engine;

    /// <summary>A root object carrying the scene's GameInput and InputTargetManager.</summary>
    protected (GameInput Input, InputTargetManager Manager) MakeInputScene()
    {
        var root = new SceneObject("Input");
        var input = root.AddComponent<GameInput>();
        var manager = root.AddComponent<InputTargetManager>();
        return (input, manager);
    }

    /// <summary>Places an object's rectangle at a screen rectangle (the test window is the virtual screen).</summary>
    protected static void Place(SceneObject obj, float x, float y, float w, float h)
    {
        obj.rect.SetAnchors(Vector2.Zero);
        obj.rect.pivot = Vector2.Zero;
        obj.rect.anchoredPosition = new Vector2(x, y);
        obj.rect.sizeDelta = new Vector2(w, h);
    }

    /// <summary>A scene component to run routines on, as a scene's controller would.</summary>
    protected Component MakeRunner() => new SceneObject("Runner").AddComponent<RoutineHost>();

    protected sealed class RoutineHost : Component { }

    /// <summary>Runs a routine on a runner until it ends; false when it did not end within the frame limit.</summary>
    protected bool RunToEnd(IEnumerator<object?> routine, int maxFrames = 600)
    {
        var r = MakeRunner().StartRoutine(routine);
        return Headless.RunUntil(() => r.IsDone, maxFrames);
    }

    protected void Hold(bool down) => Host.Input.SetRaw("Mouse Left", down);

    public void Dispose()
    {
        AtomicFile.beforeReplace = null;
        AtomicFile.afterChange = null;
        Headless.DeleteFolder();
        GC.SuppressFinalize(this);
    }
}
