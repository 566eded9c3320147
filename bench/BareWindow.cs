using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Bench;

/// <summary>
/// A bare MonoGame window that clears and draws one full-screen picture every frame at the game's fixed step, as a
/// real game draws its backdrop: the yardstick the window benchmarks are set beside. Still, it draws its first frame
/// and then only runs the loop, which is the floor of any window that stops drawing.
/// </summary>
public sealed class BareWindow : Microsoft.Xna.Framework.Game
{
    private const int Width = 1136, Height = 640;
    private readonly double stillSeconds;
    private readonly bool still;
    private SpriteBatch? batch;
    private Texture2D? picture;
    private int framesDrawn;
    private double measureFrom = -1;
    private TimeSpan cpuFrom;
    // The frames' cadence update to update, and the same between drawn frames: every frame is drawn, so every gap
    // is one while the screen changes.
    private readonly Gaps updates = new(), shown = new();

    /// <summary>Gaps between successive moments while measuring: the longest, how many over 20 ms, and how many.</summary>
    private sealed class Gaps
    {
        private long last;
        public double Longest;
        public int Over20, Count;

        public void Mark(bool measuring)
        {
            var stamp = Stopwatch.GetTimestamp();
            if (measuring && last != 0)
            {
                var ms = Stopwatch.GetElapsedTime(last, stamp).TotalMilliseconds;
                Longest = Math.Max(Longest, ms);
                if (ms > 20) Over20++;
                Count++;
            }
            last = stamp;
        }
    }

    private BareWindow(double stillSeconds, bool still)
    {
        this.stillSeconds = stillSeconds;
        this.still = still;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = Width,
            PreferredBackBufferHeight = Height,
            SynchronizeWithVerticalRetrace = true,
        };
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60.0);
    }

    /// <summary>
    /// Runs the window; with 0 seconds it closes at its first frame, otherwise it reports its CPU use over them,
    /// redrawing every frame or, when still, drawing nothing after the first.
    /// </summary>
    public static int Run(double stillSeconds, bool still = false)
    {
        using var game = new BareWindow(stillSeconds, still);
        game.Run();
        return 0;
    }

    protected override void LoadContent()
    {
        batch = new SpriteBatch(GraphicsDevice);
        var pixels = new Color[Width * Height];
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                pixels[y * Width + x] = new Color(x * 255 / Width, y * 255 / Height, 128);
        picture = new Texture2D(GraphicsDevice, Width, Height);
        picture.SetData(pixels);
    }

    protected override void Update(GameTime gameTime)
    {
        base.Update(gameTime);
        var now = Program.SecondsSinceProcessStart();
        // The frames' cadence while measuring, as the game's frames are timed: update to update.
        updates.Mark(cpuFrom != TimeSpan.Zero);
        if (framesDrawn > 0 && measureFrom > 0)
        {
            if (now >= measureFrom && cpuFrom == TimeSpan.Zero) cpuFrom = Process.GetCurrentProcess().TotalProcessorTime;
            if (cpuFrom != TimeSpan.Zero && now >= measureFrom + stillSeconds)
            {
                var cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuFrom).TotalSeconds;
                var name = still ? "bare-still" : "bare";
                Console.WriteLine(FormattableString.Invariant($"cpu {name} {cpu / stillSeconds:F4} drawn {framesDrawn}"));
                if (!still)
                    Console.WriteLine(FormattableString.Invariant(
                        $"frames {name} longest {updates.Longest:F1} over20 {updates.Over20} frames {updates.Count} shown-longest {shown.Longest:F1} shown-over20 {shown.Over20} shown {shown.Count}"));
                Exit();
            }
        }
        if (still && framesDrawn > 0) SuppressDraw();
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        batch!.Begin();
        batch.Draw(picture!, new Rectangle(0, 0, Width, Height), Color.White);
        batch.End();
        base.Draw(gameTime);
        framesDrawn++;
        shown.Mark(cpuFrom != TimeSpan.Zero);
        if (framesDrawn != 1) return;
        var now = Program.SecondsSinceProcessStart();
        Console.WriteLine($"bare window: first frame {now * 1000:F0} ms after process start");
        if (stillSeconds <= 0) { Exit(); return; }
        measureFrom = now + 1;
    }
}
