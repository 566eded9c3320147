using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Bench;

/// <summary>
/// A bare MonoGame window that clears and draws one sprite every frame at the game's fixed step: the yardstick the
/// window benchmarks are set beside.
/// </summary>
public sealed class BareWindow : Microsoft.Xna.Framework.Game
{
    private readonly GraphicsDeviceManager graphics;
    private readonly double stillSeconds;
    private SpriteBatch? batch;
    private Texture2D? pixel;
    private int framesDrawn;
    private double measureFrom = -1;
    private TimeSpan cpuFrom;

    private BareWindow(double stillSeconds)
    {
        this.stillSeconds = stillSeconds;
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 1136,
            PreferredBackBufferHeight = 640,
            SynchronizeWithVerticalRetrace = true,
        };
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60.0);
    }

    /// <summary>Runs the window; with 0 seconds it closes at its first frame, otherwise it reports its CPU use over them.</summary>
    public static int Run(double stillSeconds)
    {
        using var game = new BareWindow(stillSeconds);
        game.Run();
        return 0;
    }

    protected override void LoadContent()
    {
        batch = new SpriteBatch(GraphicsDevice);
        pixel = new Texture2D(GraphicsDevice, 1, 1);
        pixel.SetData(new[] { Color.White });
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        batch!.Begin();
        batch.Draw(pixel!, new Rectangle(100, 100, 200, 100), Color.CornflowerBlue);
        batch.End();
        base.Draw(gameTime);
        framesDrawn++;
        var now = Program.SecondsSinceProcessStart();
        if (framesDrawn == 1)
        {
            Console.WriteLine($"bare window: first frame {now * 1000:F0} ms after process start");
            if (stillSeconds <= 0) { Exit(); return; }
            measureFrom = now + 1;
        }
        if (measureFrom > 0 && now >= measureFrom && cpuFrom == TimeSpan.Zero) cpuFrom = Process.GetCurrentProcess().TotalProcessorTime;
        if (cpuFrom != TimeSpan.Zero && now >= measureFrom + stillSeconds)
        {
            var cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuFrom).TotalSeconds;
            Console.WriteLine($"bare window redrawing: {cpu / stillSeconds:F3} CPU s/s over {stillSeconds:F0} s");
            Exit();
        }
    }
}
