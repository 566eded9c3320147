using System.Numerics;
using System.Text.Json;
using Content.Core;
using Engine;
using Engine.Desktop;
using Game.Core.Scene;
using Game.Core.State;
using Game.Puzzles.Framework;
using Xunit;
using StoryController = Game.Story.Story;
using T143 = Content.Puzzles.Puzzle1_4_3Template;
using T19 = Content.Puzzles.Puzzle1_9Template;

namespace Desktop.Tests;

/// <summary>
/// Opens the real App's window, opens one of puzzles 1-9, 1-4-1 and 1-4-3 in the story scene through the loader,
/// captures it in play and plays it to its win with the real pointer: puzzle 1-9 by a known shortest solution,
/// puzzle 1-4-1 by clicking while both meters stand in their zones, puzzle 1-4-3 by clicking the stand of the hit
/// ball. Each puzzle has a window of its own, so that each stays well inside the window's time limit.
/// </summary>
public sealed class Chapter1PuzzleWindowTests
{
    public const string JOB_PREFIX = "chapter1-";
    public const string RESULT_FILE = "puzzle.json";
    private const int GiveUpAtFrame = 12000;

    public static readonly string[] Names = { "Puzzle1_9", "Puzzle1_4_1", "Puzzle1_4_3" };

    public sealed record Result(bool Won, int Clicks);

    [Theory]
    [InlineData("Puzzle1_9")]
    [InlineData("Puzzle1_4_1")]
    [InlineData("Puzzle1_4_3")]
    public void The_puzzle_plays_through_to_its_win_by_pointer_input(string name)
    {
        var (frame, run) = WindowProcess.Run(JOB_PREFIX + name);
        var folder = WindowProcess.FolderOf(JOB_PREFIX + name);
        var result = JsonSerializer.Deserialize<Result>(File.ReadAllText(Path.Combine(folder, RESULT_FILE)))!;
        Assert.True(result.Won, "the story should have heard a win");
        PngFile.Save(frame, Path.Combine(TestRun.Folder, name + "_frame.png"));
        Color At(float x, float yDown) => frame.GetPixel(
            (int)run.WorldToScreen(new Vector2(x, GlobalStates.VIRTUAL_SCREEN_HEIGHT - yDown)).X,
            (int)run.WorldToScreen(new Vector2(x, GlobalStates.VIRTUAL_SCREEN_HEIGHT - yDown)).Y);
        switch (name)
        {
            case "Puzzle1_9":
                // The red photo 1 on its start place, and the track's parchment in a corner of the board.
                var photo = At(T19.Board.x + 260.5f - 45f, T19.Board.y + 100f);
                Assert.True(photo.r > 0.7f && photo.g < 0.4f, $"photo 1 should show on its start place, was {photo}");
                var parchment = At(T19.Board.x + 20f, T19.Board.y + 480f);
                Assert.True(parchment.r > 0.7f && parchment.g > 0.65f && parchment.b > 0.5f, $"the track should show, was {parchment}");
                break;
            case "Puzzle1_4_1":
                // The log's wood in the window, and the yard's sky above it.
                var wood = At(140 + 400, 36 + 260);
                Assert.True(wood.r > 0.45f && wood.r > wood.b + 0.2f, $"the log should show, was {wood}");
                var sky = At(140 + 400, 36 + 20);
                Assert.True(sky.b > 0.8f && sky.b > sky.r, $"the sky should show, was {sky}");
                break;
            default:
                // The juggler's red coat between the hands.
                var coat = At(T143.Board.x + 434, T143.Board.y + 250);
                Assert.True(coat.r > 0.65f && coat.g < 0.35f, $"the juggler should show, was {coat}");
                break;
        }
    }

    /// <summary>The child-process side: title, story, then the puzzle through the loader, played by clicks.</summary>
    internal static int RunWindow(string name, string png, string report)
    {
        using var game = App.Program.CreateGame();
        game.Unthrottled = true;
        var folder = Path.GetDirectoryName(png)!;
        var driver = new PuzzleWindowDriver();
        var done = false;
        var wait = 0;
        var clicks = 0;
        var captured = false;
        var moves = new Chapter1PuzzleMoves(Click);
        game.FrameEnded += g =>
        {
            if (g.FramesRun >= GiveUpAtFrame) g.Exit();
            if (wait > 0) { wait--; return; }
            if (driver.Busy(g)) return;
            if (!driver.Open(name)) return;
            var screen = driver.Screen!;
            if (driver.Heard)
            {
                if (done) return;
                done = true;
                File.WriteAllText(Path.Combine(folder, RESULT_FILE), JsonSerializer.Serialize(new Result(driver.Won, clicks + moves.Blows)));
                g.Exit();
                return;
            }
            if (!screen.isShow) return;
            if (Chapter1PuzzleMoves.Mode(screen) == "None")
            {
                // The help pages at the start: a click anywhere turns them.
                Click(g, new Vector2(568, 320));
                return;
            }
            if (!captured && Chapter1PuzzleMoves.Mode(screen) is "Main" or "Shuffle")
            {
                captured = true;
                WindowReport.From(g.Host).Save(report);
                g.CaptureToPng(png);
                return;
            }
            moves.Play(g, screen);
            wait = moves.WaitAfterBlow;
        };
        game.Run();
        return File.Exists(Path.Combine(folder, RESULT_FILE)) && captured ? 0 : 1;

        void Click(DesktopGame g, Vector2 world)
        {
            clicks++;
            driver.Click(g, world);
        }
    }
}
