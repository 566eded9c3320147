using Engine;

namespace Engine.Tests;

/// <summary>
/// A fresh headless host per test, made after the engine's process-wide state was reset, with a temporary persistent
/// folder. Tests build their objects in their constructors or test methods, once the host exists.
/// </summary>
public abstract class EngineFixture : IDisposable
{
    /// <summary>The game the engine tests run: a real game's screen and font with names of its own.</summary>
    public static readonly GameIdentity TestIdentity = new()
    {
        VirtualWidth = 1136,
        VirtualHeight = 640,
        Title = "Engine tests",
        PersistentFolderName = "engine-tests",
        FontFile = "NotoSansJP_400Regular.ttf",
        HostTexts = new Dictionary<string, string> { ["ShowNotice"] = "notice.txt" },
        MixerGroups = new MixerGroupSpec[]
        {
            new("Master", null, "MasterVolume"),
            new("SE", "Master", "SEVolume"),
            new("BGM", "Master", "BGMVolume"),
        },
    };

    protected EngineFixture()
    {
        HeadlessHost.ResetProcessState();
        Headless = new HeadlessHost(TestIdentity);
    }

    protected HeadlessHost Headless { get; }

    protected EngineHost Host => Headless.Engine;

    public virtual void Dispose()
    {
        Headless.DeleteFolder();
        GC.SuppressFinalize(this);
    }
}
