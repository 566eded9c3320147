/*
 * Opens a real window on a scene of 200 sprites turning in place and four lines of text, and
 * measures the time from one drawn frame to the next. The scene is registered under a name, and
 * the game's start callback loads it by that name. The FrameDrawn handler then does the measuring:
 * it lets the warm-up frames pass, collects the samples and closes the window, after which Run
 * prints the median and the 90th percentile.
 */
using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Desktop;

namespace Bench;

/// <summary>The window's frame time with 200 moving, rotating sprites and a few lines of text.</summary>
public static class SpriteBench
{
    private const int Sprites = 200;
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 400;

    private sealed class Spin : Component
    {
        public float speed;

        protected override void OnUpdate()
        {
            // Scaled by the frame's time, so a sprite turns at the same rate however fast the
            // frames come.
            rectTransform.rotationZ += speed * EngineHost.Current.DeltaTime;
        }
    }

    public static int Run(string? screenshot = null)
    {
        Log.EchoToConsole = false;
        Templates.RegisterBuiltInScene("SpriteBench", _ => Build());
        var host = new EngineHost(global::App.Program.Identity);
        var frameTimes = new List<double>();
        var workTimes = new List<double>();
        var watch = new Stopwatch();
        var last = 0L;
        using var game = new DesktopGame(host, _ => Scenes.LoadBuiltIn("SpriteBench"));
        game.IsFixedTimeStep = false;
        game.FrameDrawn += g =>
        {
            var now = Stopwatch.GetTimestamp();
            // Frame 60 only sets the starting timestamp; the first sample is the gap from frame 60
            // to 61 and the last the one up to frame 460, which makes 400.
            if (g.FramesDrawn > WarmUpFrames)
                frameTimes.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
            last = now;
            if (g.FramesDrawn == WarmUpFrames && screenshot != null) g.CaptureToPng(screenshot);
            if (g.FramesDrawn >= WarmUpFrames + MeasuredFrames) g.Exit();
        };
        game.Run();
        Program.ReportErrors();
        var drawn = host.DrawList.Count;
        Console.WriteLine($"frame of {Sprites} sprites and 4 text lines ({drawn} draw commands): " +
            $"median {Program.Median(frameTimes):F2} ms over {frameTimes.Count} frames " +
            $"(90th percentile {Percentile(frameTimes, 0.9):F2} ms)");
        return 0;
    }

    /// <summary>
    /// Takes a sample by rank without interpolating: for 400 samples and q = 0.9 it is index 360 of
    /// the sorted copy. The cap keeps q = 1 inside the list, and an empty list gives NaN.
    /// </summary>
    private static double Percentile(List<double> samples, double q)
    {
        var sorted = samples.OrderBy(s => s).ToList();
        return sorted.Count == 0 ? double.NaN : sorted[(int)Math.Min(sorted.Count - 1, sorted.Count * q)];
    }

    private static SceneObject Build()
    {
        var root = new SceneObject("SpriteBench");
        root.rect.Stretch();
        var bundles = EngineHost.Current.Bundles;
        var sprite = bundles.LoadAsset<Sprite>("first_scene", "bg_first");
        bundles.Release("first_scene");
        // The fixed seed gives the same positions and speeds in each run, so that results can be
        // compared. The upper bounds are exclusive: x runs from -540 to 539.
        var random = new Random(7);
        for (var i = 0; i < Sprites; i++)
        {
            var o = new SceneObject("Sprite" + i, root);
            o.rect.anchoredPosition = new Vector2(random.Next(-540, 540), random.Next(-300, 300));
            o.rect.sizeDelta = new Vector2(96, 54);
            var image = o.AddComponent<Image>();
            image.sprite = sprite;
            image.color = new Engine.Color(1f, 1f, 1f, 0.8f);
            o.AddComponent<Spin>().speed = random.Next(-90, 90);
        }
        // The lines sit at y -120, -160, -200 and -240, their height equal to the step. The count
        // is also written out in the printed result, so change both together.
        for (var i = 0; i < 4; i++)
        {
            var o = new SceneObject("Line" + i, root);
            o.rect.anchoredPosition = new Vector2(0, -120 - 40 * i);
            o.rect.sizeDelta = new Vector2(1000, 40);
            var text = o.AddComponent<Text>();
            text.text = $"{i + 1}行目：調査を始めよう。ここに手がかりがあるはずだ。";
            text.fontSize = 30;
            text.color = Engine.Color.white;
        }
        return root;
    }
}
