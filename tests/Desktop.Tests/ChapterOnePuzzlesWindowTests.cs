using System.Numerics;
using Engine;
using Engine.Desktop;
using Game.Core.State;
using Game.Puzzles.Framework;
using Xunit;

namespace Desktop.Tests;

/// <summary>
/// Opens the real App's window and, in the story scene, puzzles 1-4-2, 1-5 and 1-6 one after another through the
/// loader: each past its help (and 1-4-2 past its first message) into play, captured there; on 1-6 a real click
/// places a red stone first. Each is then closed as not won, and the next opens.
/// </summary>
public sealed class ChapterOnePuzzlesWindowTests
{
    public const string JOB = "chapter1-puzzles";
    public static readonly string[] Puzzles = { "Puzzle1_4_2", "Puzzle1_5", "Puzzle1_6" };
    private const int GiveUpAtFrame = 5000;

    [Fact]
    public void Puzzles_1_4_2_1_5_and_1_6_show_their_play_in_the_window()
    {
        var (_, run) = WindowProcess.Run(JOB);
        var folder = WindowProcess.FolderOf(JOB);
        var frames = Puzzles.ToDictionary(p => p, p => Texture.Decode(File.ReadAllBytes(Path.Combine(folder, p + ".png")), p)!);
        foreach (var (name, frame) in frames) PngFile.Save(frame, Path.Combine(TestRun.Folder, name.ToLowerInvariant() + "_frame.png"));
        Color At(string puzzle, float x, float yDown)
        {
            var p = run.WorldToScreen(new Vector2(x, GlobalStates.VIRTUAL_SCREEN_HEIGHT - yDown));
            return frames[puzzle].GetPixel((int)p.X, (int)p.Y);
        }

        // 1-4-2: the curtains open on the first set's blue, the tray's brown on the right with its first picture.
        var set = At("Puzzle1_4_2", 140, 520);
        Assert.True(set.b > set.r + 0.15f, $"the first stage set should show, was {set}");
        var tray = At("Puzzle1_4_2", 940, 520);
        Assert.True(tray.r > tray.b + 0.1f && tray.r < 0.5f, $"the tray should show, was {tray}");
        // 1-5: the first medal's gold at its start place inside the window.
        var medal = At("Puzzle1_5", 477 + 19, 441);
        Assert.True(medal.r > 0.8f && medal.g > 0.6f && medal.b < 0.5f, $"the first medal should show, was {medal}");
        // 1-6: the clicked red stone next to the starting red one, and the green starting stone.
        var red = At("Puzzle1_6", 40 + 467 + 19.5f, 60 + 221 + 24f);
        Assert.True(red.r > 0.6f && red.g < 0.35f, $"the placed red stone should show, was {red}");
        var green = At("Puzzle1_6", 40 + 255 + 19.5f, 60 + 168 + 24f);
        Assert.True(green.g > 0.5f && green.r < 0.4f, $"the green starting stone should show, was {green}");
    }

    /// <summary>The child-process side: title, story, then each puzzle through the loader into play, captured.</summary>
    internal static int RunWindow(string png, string report)
    {
        using var game = App.Program.CreateGame();
        game.Unthrottled = true;
        var folder = Path.GetDirectoryName(png)!;
        var step = 0;
        var index = 0;
        var clicks = new WindowClicks();
        var captured = 0;
        PuzzleBase? screen = null;
        game.FrameEnded += g =>
        {
            if (g.FramesRun >= GiveUpAtFrame) g.Exit();
            if (clicks.Busy(g)) return;
            switch (step)
            {
                case 0:
                    if (StoryWindowStart.LeaveTitle()) step++;
                    return;
                case 1:
                    if (StoryWindowStart.RestingStory("puzzles") is not { } story) return;
                    screen = null;
                    story.StartRoutine(PuzzleBase.ShowPuzzleCoroutine(Puzzles[index], s => screen = s));
                    step++;
                    return;
                case 2:
                    if (screen == null) return;
                    if (!InPlay(screen))
                    {
                        // The help pages and the phase message: a click in the middle turns them.
                        if (screen.isShow && Scenes.FindObjectOfType<Game.UI.Windows.MessageWindow>() is { isShow: true }
                            || Scenes.FindObjectOfType<Game.Puzzles.Puzzle1_4_2.MessageView>() is { activeMode: Game.Puzzles.Puzzle1_4_2.MessageView.Mode.Wait })
                            Click(g, new Vector2(568, 320));
                        return;
                    }
                    if (screen is Game.Puzzles.Puzzle1_6.Puzzle1_6 board && board.stoneHistorys.Count == 0)
                    {
                        Click(g, new Vector2(40 + 467 + 19.5f, GlobalStates.VIRTUAL_SCREEN_HEIGHT - (60 + 221 + 19.5f)));
                        return;
                    }
                    clicks.wait = 30;
                    step++;
                    return;
                case 3:
                    if (index == 0) WindowReport.From(g.Host).Save(report);
                    g.CaptureToPng(Path.Combine(folder, Puzzles[index] + ".png"));
                    if (index == 0) g.CaptureToPng(png);
                    captured++;
                    // The capture is taken when the next frame is drawn: close the puzzle only after it.
                    clicks.wait = 5;
                    step++;
                    return;
                case 4:
                    screen!.Hide(false, false);
                    index++;
                    clicks.wait = 5;
                    step = index < Puzzles.Length ? 1 : 5;
                    return;
                case 5:
                    g.Exit();
                    return;
            }
        };
        game.Run();
        return captured == Puzzles.Length ? 0 : 1;

        void Click(DesktopGame g, Vector2 world) => clicks.Click(g, world);
    }

    private static bool InPlay(PuzzleBase screen) => screen switch
    {
        Game.Puzzles.Puzzle1_4_2.Puzzle1_4_2 s => s.activeMode == Game.Puzzles.Puzzle1_4_2.Puzzle1_4_2.Mode.Main,
        Game.Puzzles.Puzzle1_5.Puzzle1_5 s => s.activeMode == Game.Puzzles.Puzzle1_5.Puzzle1_5.Mode.Main,
        Game.Puzzles.Puzzle1_6.Puzzle1_6 s => s.activeMode == Game.Puzzles.Puzzle1_6.Puzzle1_6.Mode.Main,
        _ => false,
    };
}
