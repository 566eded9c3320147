/*
 * Shows the draw list from the build callback in a game window until one frame has been captured.
 * Initialize makes the renderer once the graphics device exists and gives the host the real back
 * buffer size; Draw then rebuilds and renders the list, asks for a capture and exits when Frame is
 * filled.
 */
using Engine;
using Engine.Desktop;
using Microsoft.Xna.Framework;

namespace Desktop.Tests;

/// <summary>A bare window that draws a hand-made draw list with the desktop renderer and captures one frame.</summary>
internal sealed class RendererProbe : Microsoft.Xna.Framework.Game
{
    private readonly EngineHost host;
    private readonly Func<DrawList> build;
    private DesktopRenderer? renderer;
    private int frames;

    public RendererProbe(EngineHost host, int width, int height, Func<DrawList> build)
    {
        this.host = host;
        this.build = build;
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = width, PreferredBackBufferHeight = height };
    }

    public Texture? Frame { get; private set; }

    protected override void Initialize()
    {
        base.Initialize();
        renderer = new DesktopRenderer(GraphicsDevice);
        var pp = GraphicsDevice.PresentationParameters;
        host.ScreenSize = new System.Numerics.Vector2(pp.BackBufferWidth, pp.BackBufferHeight);
    }

    protected override void Draw(GameTime gameTime)
    {
        renderer!.Draw(host, build());
        // Capture is requested once, on the third draw; without a result the window closes on draw
        // 601 and Frame stays null.
        if (++frames == 3) renderer.CaptureFrame(f => Frame = f);
        renderer.FinishFrame();
        if (Frame != null || frames > 600) Exit();
        base.Draw(gameTime);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing) renderer?.Dispose();
        base.Dispose(disposing);
    }
}
