using System.Numerics;
using System.Text.Json;
using Content.Puzzles;
using Engine;
using Engine.Desktop;
using Game.Core.State;
using Game.UI.Windows;
using Xunit;
using Screen = Game.Puzzles.Puzzle5_9.Puzzle5_9;

namespace Desktop.Tests;

/// <summary>
/// Opens the real App's window, opens puzzle 5-9 in the story scene through the loader, reads its help, captures it
/// in play, then clicks the image of id 1 in every turn until the meter is full, and captures the win's ending.
/// </summary>
public sealed class Puzzle5_9WindowTests
{
    public const string JOB = "puzzle5_9";
    public const string ENDING_FILE = "ending.png";
    public const string RESULT_FILE = "puzzle5_9.json";
    private const int GiveUpAtFrame = 9000;

    public sealed record Result(bool Won, int TrueEnd, int Picks, int Meter);

    [Fact]
    public void Picking_only_the_moon_by_pointer_input_wins_the_true_end()
    {
        var (frame, run) = WindowProcess.Run(JOB);
        var folder = WindowProcess.FolderOf(JOB);
        var ending = PuzzleWindowDriver.Capture(JOB, ENDING_FILE, "puzzle5_9_ending.png");
        var result = JsonSerializer.Deserialize<Result>(File.ReadAllText(Path.Combine(folder, RESULT_FILE)))!;
        PngFile.Save(frame, Path.Combine(TestRun.Folder, "puzzle5_9_frame.png"));
        Color At(Texture picture, float x, float yDown) => PuzzleWindowDriver.At(run, picture, x, yDown);

        Assert.True(result.Won, "the story should have heard a win");
        Assert.Equal(1, result.TrueEnd);
        Assert.Equal(20, result.Picks);
        Assert.Equal(100, result.Meter);
        // In play: the meter's golden frame along the bottom and the night sky above the hills.
        var frameEdge = At(frame, 270, 562);
        Assert.True(frameEdge.r > 0.7f && frameEdge.g > 0.6f && frameEdge.b < 0.45f, $"the meter's frame should show, was {frameEdge}");
        // Sky the picture cards and the rainbow leave free; a star may sit on one of the points.
        var sky = new[] { (100, 160), (80, 220), (1100, 180), (1090, 420), (140, 380) }.Select(p => At(frame, p.Item1, p.Item2)).ToArray();
        Assert.True(sky.Count(c => c.b > c.r && c.b > 0.15f) >= 4, $"the night sky should show, was {string.Join(", ", sky)}");
        // The ending: the dingo's tawny fur in the middle of the screen.
        var fur = 0;
        for (var y = 260; y <= 380; y += 4)
            for (var x = 420; x <= 720; x += 4)
            {
                var c = At(ending, x, y);
                if (c.r > 0.6f && c.g > 0.4f && c.g < c.r && c.b < 0.45f) fur++;
            }
        Assert.True(fur > 40, $"the dingo should show in the ending, {fur} tawny samples");
    }

    /// <summary>The child-process side: title, story, the puzzle through the loader, then clicks on the moon each turn.</summary>
    internal static int RunWindow(string png, string report)
    {
        using var game = App.Program.CreateGame();
        game.Unthrottled = true;
        var folder = Path.GetDirectoryName(png)!;
        var driver = new PuzzleWindowDriver();
        var step = 0;
        var picks = 0;
        var lastMode = Screen.Mode.None;
        var endingCaptured = false;
        game.FrameEnded += g =>
        {
            if (g.FramesRun >= GiveUpAtFrame) g.Exit();
            if (driver.Busy(g) || !driver.Open(Puzzle5_9Template.NAME)) return;
            var screen = (Screen)driver.Screen!;
            // Picks are counted as the screen takes them: a click that comes as a turn ends is tried again.
            if (screen.activeMode == Screen.Mode.ImageObjClicked && lastMode != Screen.Mode.ImageObjClicked) picks++;
            lastMode = screen.activeMode;
            switch (step)
            {
                case 0:
                    if (screen.activeMode == Screen.Mode.GameStart)
                    {
                        // The help at the end of the introduction: a click anywhere turns its pages.
                        if (MessageWindow.GetInstance() is { isShow: true }) driver.Click(g, new Vector2(568, 320));
                        return;
                    }
                    if (screen.activeMode != Screen.Mode.Main || Moon(screen) is not { } moon || moon.GetComponent<CanvasGroup>()!.alpha < 1f) return;
                    WindowReport.From(g.Host).Save(report);
                    g.CaptureToPng(png);
                    step++;
                    return;
                case 1:
                    if (!screen.isShow)
                    {
                        if (driver.Heard) step++;
                        return;
                    }
                    if (!endingCaptured && screen.dingoObj!.GetComponent<CanvasGroup>()!.alpha >= 0.95f)
                    {
                        endingCaptured = true;
                        g.CaptureToPng(Path.Combine(folder, ENDING_FILE));
                    }
                    // One click a turn, on the moon while it can be picked.
                    if (screen.activeMode != Screen.Mode.Main || screen.isMainEnd) return;
                    if (Moon(screen) is not { targetEnable: true } image) return;
                    var r = image.rectTransform;
                    driver.Click(g, r.LocalToWorldPoint(r.rect.center));
                    return;
                case 2:
                    File.WriteAllText(Path.Combine(folder, RESULT_FILE), JsonSerializer.Serialize(
                        new Result(driver.Won, GlobalStates.gameStates.GetFlag(Screen.TRUE_END_FLAG), picks, screen.meter!.Value)));
                    g.Exit();
                    return;
            }
        };
        game.Run();
        return File.Exists(Path.Combine(folder, RESULT_FILE)) && endingCaptured ? 0 : 1;
    }

    private static Game.Puzzles.Puzzle5_9.ImageObj? Moon(Screen screen) =>
        screen.Images().FirstOrDefault(i => i.objID == Screen.TRUE_END_TARGET);
}
