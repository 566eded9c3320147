using System.Numerics;

namespace Engine;

/// <summary>Runs the engine's frames without a window, at a fixed step, for tests and tools.</summary>
public sealed class HeadlessHost
{
    /// <summary>The fixed frame step of tests.</summary>
    public const float FixedStep = 1f / 60f;

    /// <summary>Creates a host for a game; the persistent folder is set to a new temporary folder unless one is given.</summary>
    public HeadlessHost(GameIdentity identity, string? persistentPath = null, string? contentPath = null)
    {
        if (contentPath != null) AppPaths.ContentPath = contentPath;
        PersistentPath = persistentPath ?? Path.Combine(Path.GetTempPath(), "game-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(PersistentPath);
        AppPaths.PersistentDataPath = PersistentPath;
        Engine = new EngineHost(identity);
        Engine.Renderer = new SoftwareRenderer(Engine);
        // Real-time waits advance with the frames, so that tests run them at the fixed step; the analytics check
        // ends within the frame that starts it.
        var engine = Engine;
        RealTime.SetSource(() => engine.GameSeconds);
        Analytics.CheckAtOnce = true;
    }

    /// <summary>The seed of the random numbers after <see cref="ResetProcessState"/>.</summary>
    public const int ResetSeed = 7;

    /// <summary>
    /// Puts the engine's process-wide state back to that of a fresh start, as each test does before it makes its
    /// host: a clean log that does not echo, no pause or quit notice, no host-activity call, the display's own
    /// sleep setting, the system's time zone and the random numbers from <see cref="ResetSeed"/>. (The host itself then gives the persistent
    /// folder, the mixer and the host texts.)
    /// </summary>
    public static void ResetProcessState()
    {
        Log.EchoToConsole = false;
        Log.Clear();
        AppLifecycle.Reset();
        HostActivity.Reset();
        HostActivity.ShowText = null;
        DisplaySettings.sleepTimeout = DisplaySettings.SystemSetting;
        SystemInfo.LocalTimeZone = null;
        GameRandom.Seed(ResetSeed);
    }

    /// <summary>The engine.</summary>
    public EngineHost Engine { get; }

    /// <summary>The persistent folder used.</summary>
    public string PersistentPath { get; }

    /// <summary>Runs frames.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Engine.Step(FixedStep);
    }

    /// <summary>Runs frames for a number of game seconds.</summary>
    public void RunSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FixedStep));

    /// <summary>Runs frames until a condition holds; false when it did not within the frame limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Moves the mouse to a screen point (window pixels, origin bottom-left).</summary>
    public void MoveMouse(Vector2 screen) => Engine.Input.RawMousePosition = screen;

    /// <summary>Presses the left button at a point, runs a frame, releases it and runs another.</summary>
    public void Tap(Vector2 screen)
    {
        MoveMouse(screen);
        Engine.Input.SetRaw("Mouse Left", true);
        Step();
        Engine.Input.SetRaw("Mouse Left", false);
        Step();
    }

    /// <summary>Holds a named key or button for one frame.</summary>
    public void Press(string key)
    {
        Engine.Input.SetRaw(key, true);
        Step();
        Engine.Input.SetRaw(key, false);
        Step();
    }

    /// <summary>
    /// Presses and releases a key before the next frame, as a quick tap between two frames does, and runs that frame
    /// and the one after it.
    /// </summary>
    public void TapKey(string key)
    {
        Engine.Input.SetRaw(key, true);
        Engine.Input.SetRaw(key, false);
        Step(2);
    }

    /// <summary>Removes the temporary persistent folder.</summary>
    public void DeleteFolder()
    {
        try { Directory.Delete(PersistentPath, true); }
        catch (IOException) { }
    }
}
