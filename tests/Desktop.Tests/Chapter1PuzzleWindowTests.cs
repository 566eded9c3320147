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
using T141 = Content.Puzzles.Puzzle1_4_1Template;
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
                AssertMirroredMeters(Texture.Decode(File.ReadAllBytes(Path.Combine(folder, MIRRORED_FILE)), MIRRORED_FILE)!, run);
                break;
            default:
                // The juggler's red coat between the hands.
                var coat = At(T143.Board.x + 434, T143.Board.y + 250);
                Assert.True(coat.r > 0.65f && coat.g < 0.35f, $"the juggler should show, was {coat}");
                break;
        }
    }

    public const string MIRRORED_FILE = "mirrored.png";

    /// <summary>
    /// In a mirrored blow the meter panel stands at the log's other end with its bars on it: the panel's dark ground
    /// under the short bar, both bars' grey near their ends, and no panel one panel height above it.
    /// </summary>
    private static void AssertMirroredMeters(Texture frame, WindowReport run)
    {
        var window = T141.Window;
        var centre = new Vector2(window.x + window.width - T141.PanelCentre.X, window.y - T141.PanelCentre.Y);
        Color At(float x, float yDown)
        {
            var p = run.WorldToScreen(new Vector2(x, GlobalStates.VIRTUAL_SCREEN_HEIGHT - yDown));
            return frame.GetPixel((int)p.X, (int)p.Y);
        }
        static bool Dark(Color c) => c.r < 0.2f && c.g < 0.2f && c.b < 0.2f;
        var ground = At(centre.X, centre.Y + 48);
        Assert.True(Dark(ground), $"the mirrored panel should show at its place, was {ground}");
        foreach (var (name, half, y, _, _, _) in T141.Meters)
        {
            var bar = At(centre.X + half - 6, centre.Y - y);
            Assert.True(!Dark(bar) && MathF.Abs(bar.r - bar.b) < 0.15f, $"{name}'s bar should lie on the mirrored panel, was {bar}");
        }
        var above = At(centre.X, centre.Y - T141.PanelSize.Y + 48);
        Assert.False(Dark(above), $"no panel should show one panel height above its place, was {above}");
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
        var mirroredCaptured = false;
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
            if (!mirroredCaptured && screen is Game.Puzzles.Puzzle1_4_1.Puzzle1_4_1 { isRev: true } blows
                && Chapter1PuzzleMoves.Mode(screen) == "Main" && (blows.meterPanel?.GetComponent<CanvasGroup>()?.alpha ?? 0f) >= 1f)
            {
                mirroredCaptured = true;
                g.CaptureToPng(Path.Combine(folder, MIRRORED_FILE));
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
