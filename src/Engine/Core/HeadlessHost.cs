using System.Numerics;

namespace Engine;

/// <summary>Runs the engine's frames without a window, at a fixed step, for tests and tools.</summary>
public sealed class HeadlessHost
{
    /// <summary>The fixed frame step of tests.</summary>
    public const float FixedStep = 1f / 60f;

    /// <summary>Creates a host; the persistent folder is set to a new temporary folder unless one is given.</summary>
    public HeadlessHost(string? persistentPath = null, string? contentPath = null)
    {
        if (contentPath != null) AppPaths.ContentPath = contentPath;
        PersistentPath = persistentPath ?? Path.Combine(Path.GetTempPath(), "game-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(PersistentPath);
        AppPaths.PersistentDataPath = PersistentPath;
        Engine = new EngineHost();
        Engine.Renderer = new SoftwareRenderer(Engine);
        // Real-time waits advance with the frames, so that tests run them at the fixed step.
        var engine = Engine;
        RealTime.SetSource(() => engine.GameSeconds);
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

    /// <summary>Removes the temporary persistent folder.</summary>
    public void DeleteFolder()
    {
        try { Directory.Delete(PersistentPath, true); }
        catch (IOException) { }
    }
}
