using Game.Scenes;
using System.Numerics;
using Content.Core;
using Engine;
using Engine.Desktop;
using Game.Core.Scene;
using Game.Core.State;
using Xunit;
using StoryController = Game.Story.Story;

namespace Desktop.Tests;

/// <summary>
/// Opens the real App's window, goes from the title into the story, shows the main bar and opens the move panel and
/// then the hint panel through the story's opener, capturing each: the bar along the bottom with the move pair in
/// its open look, the move button over the dimmed stage, then the hint window slid down from the top edge.
/// </summary>
public sealed class PanelWindowTests
{
    private const int GiveUpAtFrame = 3000;
    private const int SettleFrames = 40;
    public const string HINT_FILE = "hint.png";
    public const string HINT_REPORT_FILE = "hint-report.json";
    // The first script's first hint while the door is shut, and the label of the button to the next one.
    private const string FIRST_HINT_LINE = "屋敷の扉は閉まっている。";
    private const string NEXT_PAGE_LABEL = "ヒント2へ";

    [Fact]
    public void The_bar_shows_in_the_story_and_the_opener_opens_the_move_panel_and_then_the_hint_panel()
    {
        var (moveFrame, run) = WindowProcess.Run("panels");
        var folder = WindowProcess.FolderOf("panels");
        var hintFrame = Texture.Decode(File.ReadAllBytes(Path.Combine(folder, HINT_FILE)), "hint")!;
        var hintRun = WindowReport.Load(Path.Combine(folder, HINT_REPORT_FILE));
        PngFile.Save(moveFrame, Path.Combine(TestRun.Folder, "panels_move_frame.png"));
        PngFile.Save(hintFrame, Path.Combine(TestRun.Folder, "panels_hint_frame.png"));
        Color At(Texture frame, WindowReport report, float x, float yDown)
        {
            var p = report.WorldToScreen(new Vector2(x, GlobalStates.VIRTUAL_SCREEN_HEIGHT - yDown));
            return frame.GetPixel((int)p.X, (int)p.Y);
        }

        // The move pair in its open, golden look; the journal button in its closed, blue look.
        var moveOpen = At(moveFrame, run, 868, 560);
        Assert.True(moveOpen.r > 0.7f && moveOpen.g > 0.5f && moveOpen.b < 0.4f, $"the open move button should show, was {moveOpen}");
        var journal = At(moveFrame, run, 108, 560);
        Assert.True(journal.b > journal.r + 0.15f, $"the closed journal button should show, was {journal}");
        // The move button's teal badge where its record places it, below the arrow's white shaft.
        var badge = At(moveFrame, run, 568, 298);
        Assert.True(badge.g > badge.r + 0.2f && badge.b > badge.r + 0.2f, $"the move button should show, was {badge}");

        // The hint window at the top with the hint text, and the move pair back in its closed look.
        Assert.Contains(FIRST_HINT_LINE, hintRun.Texts);
        Assert.Contains(NEXT_PAGE_LABEL, hintRun.Texts);
        var window = At(hintFrame, hintRun, 150, 10);
        Assert.True(window.r < 0.15f && window.g < 0.15f && window.b < 0.25f, $"the hint window should be dark, was {window}");
        var moveClosed = At(hintFrame, hintRun, 868, 560);
        Assert.True(moveClosed.b > moveClosed.r + 0.15f, $"the closed move button should be back, was {moveClosed}");
    }

    /// <summary>The child-process side: the title, the story with one move record, then the bar and the two panels.</summary>
    internal static int RunWindow(string png, string report)
    {
        using var game = App.Program.CreateGame();
        game.Unthrottled = true;
        var folder = Path.GetDirectoryName(png)!;
        var phase = 0;
        var wait = 0;
        Routine? opening = null;
        var captured = 0;
        game.FrameEnded += g =>
        {
            if (g.FramesRun >= GiveUpAtFrame) g.Exit();
            var story = StoryController.GetInstance();
            switch (phase)
            {
                case 0:
                    if (Scenes.FindObjectOfType<Title>() is not { activeMode: Title.Mode.Main }) return;
                    var states = new GameStates();
                    // The arrow's top-left corner, so that the 96-unit button stands centred where the test looks.
                    states.SetMoveObj(new GameStates.MoveObjData { name = "", jump = "", x = 520, y = 216, dir = "LEFT", tag = "hall" });
                    GlobalStates.gameStates = states;
                    SceneAssetManager.ChangeScene(StoryController.SCENE_NAME, true);
                    phase = 1;
                    return;
                case 1:
                    // The first text waits for a tap: the scene has faded in and the stage stands.
                    if (story is not { activeMode: StoryController.Mode.InputWait } || story.mainUI == null) return;
                    story.mainUI.StartRoutine(story.mainUI.ShowCoroutine(true, false));
                    opening = story.StartRoutine(story.OpenViewCoroutine("MoveView"));
                    phase = 2;
                    return;
                case 2 or 4:
                    if (opening is not { IsDone: true } || ++wait < SettleFrames) return;
                    wait = 0;
                    var last = phase == 4;
                    phase++;
                    WindowReport.From(g.Host).Save(last ? Path.Combine(folder, HINT_REPORT_FILE) : report);
                    g.CaptureToPng(last ? Path.Combine(folder, HINT_FILE) : png, ok =>
                    {
                        if (ok) captured++;
                        if (last || !ok) g.Exit();
                    });
                    return;
                case 3:
                    if (story == null) return;
                    opening = story.StartRoutine(story.OpenViewCoroutine("HintWindow"));
                    phase = 4;
                    return;
            }
        };
        game.Run();
        return captured == 2 ? 0 : 1;
    }
}
