using System.Numerics;
using Content.Core;
using Content.Puzzles;
using Engine;
using Engine.Desktop;
using Game.Core.State;
using Game.Puzzles.Framework;
using Xunit;
using Sparkle = Game.Puzzles.PuzzleClear.PuzzleClear;

namespace Desktop.Tests;

/// <summary>
/// Opens the real App's window, changes from the title to a test scene holding a running countdown timer and the
/// sparkle clear effect, and captures the frame in which the logo stands at full strength while the timer blinks.
/// </summary>
public sealed class ClearEffectWindowTests
{
    public const string JOB = "timer-sparkle";
    public const string SCENE = "TimerSparkleTest";
    private const int GiveUpAtFrame = 1500;
    private const float TimerX = 40f;
    private const float TimerY = 40f;

    [Fact]
    public void The_timer_blinks_its_last_seconds_while_the_sparkle_effect_shows_its_logo_and_sparkles()
    {
        var (frame, run) = WindowProcess.Run(JOB);
        PngFile.Save(frame, Path.Combine(TestRun.Folder, "timer_sparkle_frame.png"));
        Color At(float x, float yDown)
        {
            var p = run.WorldToScreen(new Vector2(x, GlobalStates.VIRTUAL_SCREEN_HEIGHT - yDown));
            return frame.GetPixel((int)p.X, (int)p.Y);
        }

        // The timer's dark plate at the top left, with a time of ten seconds or less.
        var plate = At(TimerX + 10, TimerY + 10);
        Assert.True(plate.r < 0.15f && plate.g < 0.15f, $"the timer's plate should show, was {plate}");
        Assert.Contains(run.Texts, t => t is "0:10" or "0:09" or "0:08" or "0:07");
        // The golden logo in the middle of the screen.
        var golden = 0;
        for (var y = 270; y <= 370; y += 4)
            for (var x = 380; x <= 760; x += 4)
            {
                var c = At(x, y);
                if (c.r > 0.85f && c.g > 0.7f && c.b < 0.5f) golden++;
            }
        Assert.True(golden > 40, $"the logo should show, {golden} golden samples");
        // Sparkles: near-white points away from the logo, over the dark backdrop.
        var bright = 0;
        for (var y = 20; y <= 620; y += 3)
            for (var x = 20; x <= 1116; x += 3)
            {
                if (y is > 230 and < 410 && x is > 300 and < 840) continue;
                var c = At(x, y);
                if (c.r > 0.7f && c.g > 0.7f && c.b > 0.6f) bright++;
            }
        Assert.True(bright > 10, $"sparkles should show, {bright} bright samples");
    }

    /// <summary>The child-process side: the title, then the test scene, until the logo stands and the timer blinks.</summary>
    internal static int RunWindow(string png, string report)
    {
        using var game = App.Program.CreateGame();
        game.Unthrottled = true;
        Templates.RegisterBuiltInScene(SCENE, _ => BuildScene());
        var requested = false;
        var captured = false;
        game.FrameEnded += g =>
        {
            if (g.FramesRun >= GiveUpAtFrame) g.Exit();
            if (!requested)
            {
                if (Scenes.FindObjectOfType<Game.Scenes.Title>() is not { activeMode: Game.Scenes.Title.Mode.Main }) return;
                requested = true;
                Scenes.LoadBuiltIn(SCENE);
                return;
            }
            if (captured) return;
            if (Scenes.FindObjectOfType<PuzzleTimer>() is not { isBlink: true }) return;
            if (Scenes.FindObjectOfType<Sparkle>()?.logo?.GetComponent<Image>() is not { color.a: >= 0.99f }) return;
            captured = true;
            WindowReport.From(g.Host).Save(report);
            g.CaptureToPng(png, ok =>
            {
                captured = ok;
                g.Exit();
            });
        };
        game.Run();
        return captured ? 0 : 1;
    }

    /// <summary>A dark backdrop, an 11 s timer that starts at once, and the sparkle effect from its test template.</summary>
    private static SceneObject BuildScene()
    {
        var root = new SceneObject(SCENE);
        root.rect.Stretch();
        root.AddComponent<Canvas>();
        var back = new SceneObject("Backdrop", root);
        back.rect.Stretch();
        back.AddComponent<Image>().color = new Color(0.1f, 0.12f, 0.22f, 1f);
        var timer = PuzzleTimerTemplate.Build(root, TimerX, TimerY, 11f);
        root.AddComponent(new TimerStarter { timer = timer });
        var effect = Bundles.Loader.LoadAsset<Template>(SparkleEffectTemplate.BUNDLE, SparkleEffectTemplate.NAME);
        Bundles.Loader.Release(SparkleEffectTemplate.BUNDLE);
        effect?.Instantiate(null);
        return root;
    }

    private sealed class TimerStarter : Component
    {
        public PuzzleTimer? timer;

        protected override void OnStart() => timer?.TimerStart();
    }
}
