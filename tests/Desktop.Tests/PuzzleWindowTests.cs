using System.Numerics;
using System.Text.Json;
using Engine;
using Engine.Desktop;
using Game.Core.State;
using Game.Puzzles.Puzzle1_2;
using Xunit;
using Screen = Game.Puzzles.Puzzle1_2.Puzzle1_2;

namespace Desktop.Tests;

/// <summary>
/// Opens the real App's window, opens puzzle 1-2 in the story scene through the loader, captures it in play, then
/// plays every list to the end by moving the pointer over each asked object and clicking, and captures the clear
/// effect over the solved puzzle.
/// </summary>
public sealed class PuzzleWindowTests
{
    public const string JOB = "puzzle";
    public const string CLEAR_FILE = "clear.png";
    public const string RESULT_FILE = "puzzle.json";
    private const int GiveUpAtFrame = 6000;

    public sealed record Result(bool Won, int Phase, int Finds);

    [Fact]
    public void Puzzle_1_2_plays_through_to_its_clear_effect_by_pointer_input()
    {
        var (frame, run) = WindowProcess.Run(JOB);
        var folder = WindowProcess.FolderOf(JOB);
        var clear = PuzzleWindowDriver.Capture(JOB, CLEAR_FILE, "puzzle_clear.png");
        var result = JsonSerializer.Deserialize<Result>(File.ReadAllText(Path.Combine(folder, RESULT_FILE)))!;
        PngFile.Save(frame, Path.Combine(TestRun.Folder, "puzzle_frame.png"));
        Color At(Texture picture, float x, float yDown) => PuzzleWindowDriver.At(run, picture, x, yDown);

        Assert.True(result.Won, "the story should have heard a win");
        Assert.Equal(20, result.Finds);
        // In play: the room's sky-blue window pane and the curtain's red through the picture window, the word area's paper.
        var pane = At(frame, 480, 110);
        Assert.True(pane.b > 0.8f && pane.b > pane.r + 0.2f, $"the room's window pane should show, was {pane}");
        var curtain = At(frame, 150, 250);
        Assert.True(curtain.r > 0.35f && curtain.g < 0.2f, $"the curtain should show, was {curtain}");
        var paper = At(frame, 160, 600);
        Assert.True(paper.r > 0.85f && paper.g > 0.8f, $"the word area should show, was {paper}");
        Assert.Contains("鍵", run.Texts);
        // The clear effect: its golden word over the solved puzzle, in the middle of the screen.
        var golden = 0;
        for (var y = 260; y <= 380; y += 4)
            for (var x = 380; x <= 760; x += 4)
            {
                var c = At(clear, x, y);
                if (c.r > 0.85f && c.g > 0.65f && c.b < 0.45f) golden++;
            }
        Assert.True(golden > 40, $"the clear effect's word should show, {golden} golden samples");
    }

    /// <summary>The child-process side: title, story, the puzzle through the loader, then clicks on every asked object.</summary>
    internal static int RunWindow(string png, string report)
    {
        using var game = App.Program.CreateGame();
        game.Unthrottled = true;
        var folder = Path.GetDirectoryName(png)!;
        var driver = new PuzzleWindowDriver();
        var step = 0;
        var finds = 0;
        var clearCaptured = false;
        var clearFoundAt = -1;
        game.FrameEnded += g =>
        {
            var host = g.Host;
            if (g.FramesRun >= GiveUpAtFrame) g.Exit();
            if (driver.Busy(g) || !driver.Open("Puzzle1_2")) return;
            var screen = (Screen)driver.Screen!;
            switch (step)
            {
                case 0:
                    if (screen.activeMode != Screen.Mode.Main)
                    {
                        // The help pages at the start: a click anywhere turns them.
                        if (screen.activeMode == Screen.Mode.None && screen.isShow) driver.Click(g, new Vector2(568, 320));
                        return;
                    }
                    WindowReport.From(host).Save(report);
                    g.CaptureToPng(png);
                    step++;
                    return;
                case 1:
                    // Hiding has begun: the story hears the result once the fade-out has ended.
                    if (!screen.isShow)
                    {
                        if (driver.Heard) step++;
                        return;
                    }
                    if (screen.activeMode == Screen.Mode.GameWin)
                    {
                        if (clearFoundAt < 0 && Scenes.FindObjectOfType<Game.Puzzles.PuzzleClear2.PuzzleClear2>() != null)
                            clearFoundAt = g.FramesRun;
                        // Well into the celebration, once its word has popped up.
                        if (!clearCaptured && clearFoundAt >= 0 && g.FramesRun >= clearFoundAt + 45)
                        {
                            clearCaptured = true;
                            g.CaptureToPng(Path.Combine(folder, CLEAR_FILE));
                        }
                        return;
                    }
                    if (screen.activeMode != Screen.Mode.Main) return;
                    foreach (var data in Screen.phaseDatas[screen.phase])
                    {
                        if (PlaceOf(screen, data.objNo) is not { } place) continue;
                        driver.Click(g, place);
                        finds++;
                        return;
                    }
                    return;
                case 2:
                    File.WriteAllText(Path.Combine(folder, RESULT_FILE), JsonSerializer.Serialize(new Result(driver.Won, screen.phase, finds)));
                    g.Exit();
                    return;
            }
        };
        game.Run();
        return File.Exists(Path.Combine(folder, RESULT_FILE)) && clearCaptured ? 0 : 1;
    }

    /// <summary>
    /// A place (world units) where a click finds the asked piece now, or null when it is not there any more: one
    /// whose neighbours find it too, so that the pointer's whole pixels land on it.
    /// </summary>
    private static Vector2? PlaceOf(Screen screen, int objNo)
    {
        var piece = screen.objParent!.Children.Select(c => c.GetComponent<ImageObj>()).FirstOrDefault(p => p?.objNo == objNo);
        if (piece == null) return null;
        var data = Screen.objDatas[objNo];
        var texture = screen.objImages[objNo]!.texture;
        bool Finds(float x, float yDown)
        {
            var world = new Vector2(x, GlobalStates.VIRTUAL_SCREEN_HEIGHT - yDown);
            return screen.GetHitObj(screen.gameObject.Host.WorldToScreen(world).ToVector3())?.objNo == objNo;
        }
        for (var py = 3; py < texture.Height - 3; py += 2)
            for (var px = 3; px < texture.Width - 3; px += 2)
            {
                float x = data.pt.X + px, y = data.pt.Y + py;
                if (Finds(x, y) && Finds(x - 2, y - 2) && Finds(x + 2, y - 2) && Finds(x - 2, y + 2) && Finds(x + 2, y + 2))
                    return new Vector2(x, GlobalStates.VIRTUAL_SCREEN_HEIGHT - y);
            }
        return null;
    }
}
