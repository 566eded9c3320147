using Microsoft.Xna.Framework;
using Engine.Desktop.Audio;
using Engine.Desktop.Input;

namespace Engine.Desktop;

/// <summary>
/// The desktop window: a resizable MonoGame window that runs the engine's frames, shows the game's virtual screen
/// letterboxed, feeds the mouse and keyboard in, and closes on the close button or when the game asks to quit.
/// </summary>
public class DesktopGame : Microsoft.Xna.Framework.Game
{
    private const float FixedStep = 1f / 60f;

    private readonly GraphicsDeviceManager graphics;
    private readonly Action<EngineHost>? start;
    private readonly DesktopInput input = new();
    private DesktopRenderer? renderer;
    private bool frameOpen;
    private bool unthrottled;

    /// <summary>
    /// Creates the window's game around an engine host, titled by the host's game unless a title is given;
    /// <paramref name="start"/> runs once the device exists.
    /// </summary>
    public DesktopGame(EngineHost host, Action<EngineHost>? start = null, string? title = null)
    {
        Host = host;
        this.start = start;
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = host.VirtualWidth,
            PreferredBackBufferHeight = host.VirtualHeight,
            SynchronizeWithVerticalRetrace = true,
        };
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += OnResized;
        Window.Title = title ?? host.Identity.Title;
        IsMouseVisible = true;
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(FixedStep);
    }

    /// <summary>The engine the window drives.</summary>
    public EngineHost Host { get; }

    /// <summary>
    /// When true, frames follow one another as fast as they can be drawn, without waiting for the display, and each
    /// one advances the game by one fixed 1/60 s step: a window under test plays timed content faster than real time
    /// and still sees every frame the player would.
    /// </summary>
    public bool Unthrottled
    {
        get => unthrottled;
        set
        {
            unthrottled = value;
            IsFixedTimeStep = !value;
            graphics.SynchronizeWithVerticalRetrace = !value;
            if (GraphicsDevice != null) graphics.ApplyChanges();
        }
    }

    /// <summary>The window's renderer; null before the device exists.</summary>
    public DesktopRenderer? Renderer => renderer;

    /// <summary>Raised after every drawn frame, before it is shown.</summary>
    public event Action<DesktopGame>? FrameDrawn;

    /// <summary>Frames drawn so far.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>Captures the next finished frame into a PNG file; the callback gets whether it was written.</summary>
    public void CaptureToPng(string path, Action<bool>? done = null)
    {
        if (renderer == null) { done?.Invoke(false); return; }
        renderer.CaptureFrame(frame =>
        {
            var written = PngFile.Save(frame, path);
            done?.Invoke(written);
        });
    }

    /// <summary>Sets up audio (silently without a device), the display's sleep, the renderer, and then the game's start.</summary>
    protected override void Initialize()
    {
        DesktopAudio.Attach(Host);
        DisplaySleep.Attach();
        Activated += (_, _) => AppLifecycle.NotifyPause(false);
        Deactivated += (_, _) => AppLifecycle.NotifyPause(true);
        base.Initialize();
        renderer = new DesktopRenderer(GraphicsDevice);
        Host.Renderer = renderer;
        UpdateScreenSize();
        start?.Invoke(Host);
    }

    /// <summary>Feeds input and runs the first half of an engine frame.</summary>
    protected override void Update(GameTime gameTime)
    {
        if (Host.QuitRequested)
        {
            Exit();
            return;
        }
        // When the loop runs behind it updates twice before drawing; close the earlier frame so that every frame's
        // end-of-frame waits and destroys still happen once.
        if (frameOpen) Host.EndFrame();
        UpdateScreenSize();
        var pp = GraphicsDevice.PresentationParameters;
        input.Feed(Host.Input, pp.BackBufferWidth, pp.BackBufferHeight, IsActive);
        DesktopDevices.Feed(Host, pp.BackBufferWidth, pp.BackBufferHeight, IsActive);
        var dt = unthrottled ? FixedStep : (float)Math.Min(gameTime.ElapsedGameTime.TotalSeconds, 0.1);
        Host.Update(dt);
        DesktopAudio.Update();
        frameOpen = true;
        base.Update(gameTime);
    }

    /// <summary>Draws the engine's draw list, ends the engine frame and serves frame captures.</summary>
    protected override void Draw(GameTime gameTime)
    {
        if (renderer == null) return;
        renderer.Draw(Host, Host.DrawList);
        base.Draw(gameTime);
        renderer.FinishFrame();
        if (frameOpen)
        {
            Host.EndFrame();
            frameOpen = false;
        }
        FramesDrawn++;
        FrameDrawn?.Invoke(this);
    }

    /// <summary>Frees the renderer with the device.</summary>
    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            AppLifecycle.NotifyQuit();
            DesktopAudio.Detach();
            DisplaySleep.Detach();
            renderer?.Dispose();
            renderer = null;
            if (Host.Renderer is DesktopRenderer) Host.Renderer = null;
        }
        base.Dispose(disposing);
    }

    // The back buffer follows the window so that the letterbox is computed from the pixels really shown.
    private void OnResized(object? sender, EventArgs e)
    {
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        if (graphics.PreferredBackBufferWidth == bounds.Width && graphics.PreferredBackBufferHeight == bounds.Height) return;
        graphics.PreferredBackBufferWidth = bounds.Width;
        graphics.PreferredBackBufferHeight = bounds.Height;
        graphics.ApplyChanges();
    }

    private void UpdateScreenSize()
    {
        var pp = GraphicsDevice.PresentationParameters;
        Host.ScreenSize = new System.Numerics.Vector2(Math.Max(1, pp.BackBufferWidth), Math.Max(1, pp.BackBufferHeight));
    }
}
