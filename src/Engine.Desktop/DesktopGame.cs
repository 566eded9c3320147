using Microsoft.Xna.Framework;
using Engine.Desktop.Audio;
using Engine.Desktop.Input;

namespace Engine.Desktop;

/// <summary>
/// The desktop window: a resizable MonoGame window that runs the engine's frames, shows the game's virtual screen
/// letterboxed, feeds the mouse and keyboard in, and closes on the close button or when the game asks to quit.
/// The game updates every frame at its fixed step but the window is drawn only when the frame would show something
/// new (or the window was exposed, resized or asked for a capture), so a still screen costs little. Minimised, the
/// game is in the background: it hears the pause notice, neither updates nor draws, and sleeps until restored.
/// A text the game asks the host to show opens in the window's own text viewer over the game, which takes the
/// input until it is closed.
/// </summary>
public class DesktopGame : Microsoft.Xna.Framework.Game
{
    private const float FixedStep = 1f / 60f;
    // How long a minimised window sleeps between looks at its events.
    private const int BackgroundSleepMs = 50;
    // How far past the next step's due time a still frame's rest ends, so that the loop need not wait at all.
    private const double RestOvershootMs = 0.3;
    // Frames that draw nothing before the loop rests: a text appearing draws every few frames, and there the loop's
    // own precise wait keeps the steps even on a busy machine, where a sleep may end late.
    private const int RestAfterStillFrames = 3;
    // A lone frame drawn after this many still ones (a mark's hop on a waiting page) goes on resting at once.
    private const int LongStillFrames = 12;

    private readonly GraphicsDeviceManager graphics;
    private readonly Action<EngineHost>? start;
    private readonly DesktopInput input = new();
    private readonly HostTextViewer viewer = new();
    // The viewer's own input: while it is open the game's input hears nothing.
    private readonly InputState viewerInput = new();
    private DesktopRenderer? renderer;
    private bool frameOpen;
    private bool unthrottled;
    private WindowEvents? events;
    private bool redraw = true;
    private bool inBackground;
    private long stepStarted;
    private int stillFrames;
    private int changesUndrawn;
    private volatile bool closeRequested;

    /// <summary>
    /// Creates the window's game around an engine host, titled by the host's game unless a title is given;
    /// <paramref name="start"/> runs once the device exists.
    /// </summary>
    public DesktopGame(EngineHost host, Action<EngineHost>? start = null, string? title = null)
    {
        Host = host;
        host.FramesFollowRealTime = true;
        this.start = start;
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = host.VirtualWidth,
            PreferredBackBufferHeight = host.VirtualHeight,
            SynchronizeWithVerticalRetrace = true,
        };
        DesktopRenderer.KeepBackBuffer(graphics);
        // While the window and its device come up, a worker reads the game's font and readies its rasteriser, so
        // that the first text does not stall a frame.
        Task.Run(WarmUpText);
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += OnResized;
        Window.Title = title ?? host.Identity.Title;
        IsMouseVisible = true;
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(FixedStep);
    }

    /// <summary>
    /// Asks the window to close as its close button does; safe from any thread. The game's thread closes it at the
    /// start of its next frame, even while minimised; asked before the loop runs, the loop ends at its first frame.
    /// </summary>
    public void RequestClose() => closeRequested = true;

    /// <summary>The engine the window drives.</summary>
    public EngineHost Host { get; }

    /// <summary>
    /// When true, frames follow one another as fast as they can be run, without waiting for the display, and each
    /// one advances the game by one fixed 1/60 s step, as do the real-time waits: a window under test plays timed
    /// content faster than real time, in the same frames whatever the machine's load. As for the player, a frame is
    /// drawn only when it would show something new (or a capture asks for it).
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
            var host = Host;
            RealTime.SetSource(value ? () => host.GameSeconds : null);
            // Work handed to a worker is waited for at once, so it ends in the same frame however busy the machine.
            host.FramesFollowRealTime = !value;
        }
    }

    /// <summary>
    /// Under test (<see cref="Unthrottled"/>), one changed frame in this many is drawn (1, the default, draws every
    /// one); a capture, an exposed window or the text viewer still draw at once, and a frame left undrawn is drawn
    /// with the next. A long play that checks the game's state and its captured screens then does not pay for
    /// drawing every frame in software. Below 1 counts as 1.
    /// </summary>
    public int UnthrottledDrawEvery { get; set; } = 1;

    /// <summary>True while the host's text viewer shows a text over the game.</summary>
    public bool IsTextViewerOpen => viewer.IsOpen;

    /// <summary>The lines the text viewer shows (wrapped), for tests.</summary>
    public IReadOnlyList<string> TextViewerLines => viewer.Lines;

    /// <summary>The text viewer's close button on the virtual screen (y up).</summary>
    public static Rect TextViewerCloseButton => HostTextViewer.CloseButton;

    /// <summary>The window's renderer; null before the device exists.</summary>
    public DesktopRenderer? Renderer => renderer;

    /// <summary>Raised after every drawn frame, before it is shown.</summary>
    public event Action<DesktopGame>? FrameDrawn;

    /// <summary>Frames drawn so far.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>Raised after every engine frame, whether it was drawn or not (none run while minimised).</summary>
    public event Action<DesktopGame>? FrameEnded;

    /// <summary>Engine frames run so far, drawn or not.</summary>
    public int FramesRun { get; private set; }

    /// <summary>
    /// Engine frames left undrawn because they would have shown nothing new (not those the loop ran without drawing
    /// to catch up with the clock): between two drawn frames with none of these, the screen changed on every step.
    /// </summary>
    public int FramesLeftStill { get; private set; }

    /// <summary>True while the window is minimised and the game waits in the background.</summary>
    public bool InBackground => inBackground;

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
        Activated += (_, _) => { redraw = true; RenewPause(); };
        Deactivated += (_, _) => RenewPause();
        Window.KeyDown += (_, e) => input.OnKey(e.Key, true);
        Window.KeyUp += (_, e) => input.OnKey(e.Key, false);
        events = WindowEvents.Attach(Window.Handle);
        input.Watch(events);
        base.Initialize();
        renderer = new DesktopRenderer(GraphicsDevice);
        renderer.WarmUp(Font.Default);
        Host.Renderer = renderer;
        HostActivity.ShowText = ShowText;
        UpdateScreenSize();
        start?.Invoke(Host);
    }

    /// <summary>Feeds input and runs the first half of an engine frame.</summary>
    protected override void Update(GameTime gameTime)
    {
        stepStarted = System.Diagnostics.Stopwatch.GetTimestamp();
        if (Host.QuitRequested || closeRequested)
        {
            Exit();
            return;
        }
        // When the loop runs behind it updates twice before drawing; close the earlier frame so that every frame's
        // end-of-frame waits and destroys still happen once.
        if (frameOpen) EndEngineFrame();
        if (events?.Minimised == true)
        {
            EnterBackground();
            return;
        }
        if (inBackground) LeaveBackground();
        UpdateScreenSize();
        var pp = GraphicsDevice.PresentationParameters;
        var viewing = viewer.IsOpen;
        if (viewing)
        {
            input.Feed(viewerInput, pp.BackBufferWidth, pp.BackBufferHeight, IsActive);
            viewerInput.BeginFrame();
            viewer.Update(viewerInput, Host, Microsoft.Xna.Framework.Input.Mouse.GetState().ScrollWheelValue);
        }
        else
        {
            input.Feed(Host.Input, pp.BackBufferWidth, pp.BackBufferHeight, IsActive);
            DesktopDevices.Feed(Host, pp.BackBufferWidth, pp.BackBufferHeight, IsActive);
        }
        var dt = unthrottled ? FixedStep : (float)Math.Min(gameTime.ElapsedGameTime.TotalSeconds, 0.1);
        Host.Update(dt);
        viewer.AppendTo(Host.DrawList, Host);
        // Opening, scrolling and closing the viewer change the picture without the game's drawing changing.
        if (viewing || viewer.IsOpen) redraw = true;
        DesktopAudio.Update();
        frameOpen = true;
        base.Update(gameTime);
        if (events?.TakeExposed() == true) redraw = true;
        // A frame that would look like the last one is not drawn.
        var changed = Host.DrawList.ChangedSinceDrawn;
        if (redraw || (changed && DrawsChange()) || (renderer?.HasCaptureRequests ?? true)) return;
        if (!changed) FramesLeftStill++;
        SuppressDraw();
        EndEngineFrame();
        // A window under test runs its frames back to back.
        if (unthrottled || ++stillFrames < RestAfterStillFrames) return;
        if (stillFrames == RestAfterStillFrames) renderer?.PrepareKeptFrame();
        RestUntilNextStep();
    }

    // Whether a changed frame is drawn now: always, except under test one in UnthrottledDrawEvery.
    private bool DrawsChange() => !unthrottled || ++changesUndrawn >= UnthrottledDrawEvery;

    /// <summary>
    /// Once the screen has stayed still for a few frames, sleeps after each frame that draws nothing, in one piece,
    /// until just after the next step is due. The loop's own wait wakes every millisecond and spins on the clock for
    /// the last two before each step, which alone costs a still window a tenth of a core; after the rest the step is
    /// already due and runs at once. Each rest ends a hair late, and the loop makes that up with a second update now
    /// and then, so game time keeps to real time. When the loop runs behind (a rest that woke late on a busy
    /// machine), the next step is due already and there is no rest until the loop has caught up: resting between
    /// the updates it runs to catch up would keep it behind, and the first frame that moves would come late.
    /// Input that arrives meanwhile is read at the next step, as it would be anyway.
    /// </summary>
    private void RestUntilNextStep()
    {
        // Behind by the loop's own clock: the next step is due already.
        if (LoopClock.MsUntilNextStep(this) is <= 0) return;
        var spent = System.Diagnostics.Stopwatch.GetElapsedTime(stepStarted).TotalMilliseconds;
        var rest = FixedStep * 1000.0 - spent + RestOvershootMs;
        // A sleep counts whole milliseconds: rounded down it would end before the step, and the loop would spin.
        if (rest > 0) Thread.Sleep((int)Math.Ceiling(rest));
    }

    // Minimised is the desktop's background: one pause notice, then neither updates nor drawing, only a light sleep.
    private void EnterBackground()
    {
        if (!inBackground)
        {
            inBackground = true;
            RenewPause();
        }
        SuppressDraw();
        Thread.Sleep(BackgroundSleepMs);
    }

    private void LeaveBackground()
    {
        inBackground = false;
        redraw = true;
        // The time spent away is not game time.
        ResetElapsedTime();
        RenewPause();
    }

    // Paused while the window has lost the focus or is minimised; the notice goes out on each change only.
    private void RenewPause() => AppLifecycle.NotifyPause(inBackground || !IsActive);

    private void EndEngineFrame()
    {
        Host.EndFrame();
        frameOpen = false;
        FrameFinished();
    }

    private void FrameFinished()
    {
        FramesRun++;
        FrameEnded?.Invoke(this);
    }

    /// <summary>Draws the engine's draw list, ends the engine frame and serves frame captures.</summary>
    protected override void Draw(GameTime gameTime)
    {
        if (renderer == null) return;
        // A frame after a still spell redraws only what changed into the kept picture of the window; a frame forced
        // by the viewer or the desktop (exposed, resized) is drawn whole.
        renderer.Draw(Host, Host.DrawList, keepFrame: stillFrames >= RestAfterStillFrames, whole: redraw);
        base.Draw(gameTime);
        renderer.FinishFrame();
        redraw = false;
        changesUndrawn = 0;
        var lone = stillFrames >= LongStillFrames;
        stillFrames = lone ? RestAfterStillFrames : 0;
        var open = frameOpen;
        if (open) Host.EndFrame();
        frameOpen = false;
        FramesDrawn++;
        FrameDrawn?.Invoke(this);
        if (open) FrameFinished();
        // A lone frame in a still spell rests too, rather than leave the loop to spin until the next step.
        if (lone && !unthrottled) RestUntilNextStep();
    }

    /// <summary>Shows the drawn frame: only its changed pixels when the renderer can, otherwise by a swap.</summary>
    protected override void EndDraw()
    {
        if (renderer?.PresentKept() == true) return;
        base.EndDraw();
    }

    // The host's answer to a text the game opens: the viewer shows it until the player closes it.
    private void ShowText(string name, string text)
    {
        viewer.Open(name, text, Microsoft.Xna.Framework.Input.Mouse.GetState().ScrollWheelValue);
        redraw = true;
    }

    private static void WarmUpText()
    {
        if (Font.Default is not { } font) return;
        FontCache.Prepare(font);
        font.WarmUp();
    }

    /// <summary>Frees the renderer with the device.</summary>
    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            AppLifecycle.NotifyQuit();
            DesktopAudio.Detach();
            DisplaySleep.Detach();
            events?.Dispose();
            events = null;
            renderer?.Dispose();
            renderer = null;
            if (Host.Renderer is DesktopRenderer) Host.Renderer = null;
            if (HostActivity.ShowText == ShowText) HostActivity.ShowText = null;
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
        redraw = true;
    }

    private void UpdateScreenSize()
    {
        var pp = GraphicsDevice.PresentationParameters;
        Host.ScreenSize = new System.Numerics.Vector2(Math.Max(1, pp.BackBufferWidth), Math.Max(1, pp.BackBufferHeight));
    }
}
