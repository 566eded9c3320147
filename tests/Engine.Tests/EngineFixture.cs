using Engine;

namespace Engine.Tests;

/// <summary>A fresh headless host per test, with a temporary persistent folder and a clean log.</summary>
public abstract class EngineFixture : IDisposable
{
    protected EngineFixture()
    {
        Log.EchoToConsole = false;
        Log.Clear();
        Headless = new HeadlessHost();
    }

    protected HeadlessHost Headless { get; }

    protected EngineHost Host => Headless.Engine;

    public void Dispose()
    {
        Headless.DeleteFolder();
        GC.SuppressFinalize(this);
    }
}
