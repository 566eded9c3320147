using System.Numerics;
using Engine;
using Engine.Desktop;
using Game.Core.State;
using Game.Puzzles.Framework;
using Xunit;

namespace Desktop.Tests;

/// <summary>
/// Opens the real App's window, opens one of the chapter-4 puzzles in the story scene through the loader, clicks
/// through its help with the real pointer and captures it in play: the track with its trains, the dial wheels, and
/// the machine with its manual inside the dream overlay.
/// </summary>
public sealed class Chapter4PuzzleWindowTests
{
    public const string JOB_PREFIX = "chapter4-";

    public static readonly string[] Names = { "Puzzle4_1", "Puzzle4_2_a", "Puzzle4_4" };

    [Theory]
    [InlineData("Puzzle4_1")]
    [InlineData("Puzzle4_2_a")]
    [InlineData("Puzzle4_4")]
    public void The_puzzle_shows_in_play_after_its_help(string name)
    {
        var (frame, run) = WindowProcess.Run(JOB_PREFIX + name);
        PngFile.Save(frame, Path.Combine(TestRun.Folder, name + "_frame.png"));
        Color At(float x, float yDown)
        {
            var p = run.WorldToScreen(new Vector2(x, GlobalStates.VIRTUAL_SCREEN_HEIGHT - yDown));
            return frame.GetPixel((int)p.X, (int)p.Y);
        }

        switch (name)
        {
            case "Puzzle4_1":
                // The blue loop's left straight (a passing train covers a few samples at most), on the track's green ground.
                var blue = 0;
                for (var y = 256; y <= 346; y += 10)
                {
                    var c = At(120 + 50, 70 + y);
                    if (c.b > 0.6f && c.b > c.r + 0.3f) blue++;
                }
                Assert.True(blue > 5, $"the blue rail should show, {blue} blue samples");
                var ground = At(120 + 600, 70 + 40);
                Assert.True(ground.g > 0.5f && ground.g > ground.b, $"the track's ground should show, was {ground}");
                break;
            case "Puzzle4_2_a":
                // The middle wheel's green face around its hub, wherever its random angle puts the mark.
                var green = 0;
                for (var a = 0; a < 360; a += 15)
                {
                    var c = At(568 + 75 * MathF.Cos(a * MathF.PI / 180f), 340 + 75 * MathF.Sin(a * MathF.PI / 180f));
                    if (c.g > 0.45f && c.g > c.r + 0.15f) green++;
                }
                Assert.True(green > 12, $"the middle wheel should show, {green} green samples");
                break;
            default:
                // The manual's paper at its lower corner, and the black cover cleared over the machine's board.
                var paper = At(725 + 30, 120 + 380);
                Assert.True(paper.r > 0.8f && paper.g > 0.75f, $"the manual should show, was {paper}");
                break;
        }
    }

    /// <summary>
    /// The child-process side: the look job's opening of the puzzle (title, story, the loader, its help clicked away),
    /// whose capture a few seconds in play is the frame: the trains have moved, the flashes and the cover's fade are over.
    /// </summary>
    internal static int RunWindow(string name, string png, string report)
    {
        var folder = Path.GetDirectoryName(png)!;
        if (PuzzleLookJob.RunWindow(name, folder, report) != 0) return 1;
        var later = Path.Combine(folder, PuzzleLookJob.LATER_PICTURE);
        if (!File.Exists(later)) return 1;
        File.Copy(later, png, true);
        return 0;
    }
}
