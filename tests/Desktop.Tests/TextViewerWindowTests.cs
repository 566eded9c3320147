/*
 * Checks, in a real window run as a child process, that the host's text viewer covers the settings
 * window, takes the clicks meant for it and closes by its button. The test method starts the job,
 * then asserts on the picture, the window report and a JSON result that the job leaves behind.
 * RunWindow is the job: its frame handler walks a step counter from the title through the story
 * and settings to the viewer, sharing its findings through captured locals. The step order
 * matters, as each step waits for the state the one before it asked for.
 */
using System.Numerics;
using System.Text.Json;
using Engine;
using Engine.Desktop;
using Game.Core.Scene;
using Game.Core.State;
using Game.Scenes;
using Game.UI.Windows;
using Xunit;
using StoryController = Game.Story.Story;

namespace Desktop.Tests;

/// <summary>
/// Opens the real App's window, the settings over the story, and clicks 利用規約 with the real pointer: the host's
/// text viewer shows the agreement over the game, a click on the credit button under it reaches nothing, and a
/// click on the viewer's close button closes it, leaving the settings window as it was.
/// </summary>
public sealed class TextViewerWindowTests
{
    public const string JOB = "text-viewer";
    /// <summary>
    /// RunWindow writes this beside the picture and the test reads it from the job's folder, so the
    /// picture's path has to lie in that folder.
    /// </summary>
    public const string RESULT_FILE = "viewer.json";
    /// <summary>
    /// Upper limit for the whole walk: a step whose condition never comes true ends the job here
    /// with exit code 1 instead of hanging.
    /// </summary>
    private const int GiveUpAtFrame = 3000;

    public sealed record Result(bool Opened, string[] Lines, bool LegalOpenedUnder, bool Closed, bool SettingsStillOpen);

    [Fact]
    public void The_agreement_shows_in_the_window_takes_the_clicks_under_it_and_closes_by_its_button()
    {
        var (frame, run) = WindowProcess.Run(JOB);
        PngFile.Save(frame, Path.Combine(TestRun.Folder, "text_viewer_frame.png"));
        var result = JsonSerializer.Deserialize<Result>(File.ReadAllText(Path.Combine(WindowProcess.FolderOf(JOB), RESULT_FILE)))!;
        // Opened means that at least one line was read, so this assertion also guards the Lines[0]
        // access below.
        Assert.True(result.Opened, "the viewer should open");
        var first = File.ReadLines(Path.Combine(AppPaths.ResourcePath, "eula.txt")).First();
        Assert.Equal(first, result.Lines[0]);
        Assert.Contains(first, run.Texts);
        Assert.Contains(HostTextViewerLabel, run.Texts);
        Assert.False(result.LegalOpenedUnder, "a click on the viewer should not reach the settings under it");
        Assert.True(result.Closed, "the close button should close the viewer");
        // Also covers the legal window: the flag is true only if the settings are in their main
        // mode and no LegalWindow exists after the viewer's close button was clicked.
        Assert.True(result.SettingsStillOpen);
        // The viewer's opaque panel hides the settings window: its dark face where the settings' bars would show.
        var p = run.WorldToScreen(new Vector2(568, 400));
        var panel = frame.GetPixel((int)p.X, (int)p.Y);
        Assert.True(panel.r < 0.12f && panel.g < 0.12f && panel.b < 0.16f, $"the viewer's panel should show, was {panel}");
    }

    private const string HostTextViewerLabel = "閉じる";

    /// <summary>
    /// Depth-first search that tests the root itself before its children; the first match wins, and
    /// null means that no object in the tree has the name.
    /// </summary>
    private static SceneObject? Named(SceneObject root, string name)
    {
        if (root.name == name) return root;
        foreach (var child in root.Children)
            if (Named(child, name) is { } found) return found;
        return null;
    }

    /// <summary>The child-process side: the story's first text, the settings, then the agreement by clicks.</summary>
    internal static int RunWindow(string png, string report)
    {
        // Set before the game is created, so that the job's persistent data goes under its own
        // folder from the start.
        AppPaths.PersistentDataPath = Path.Combine(Path.GetDirectoryName(png)!, "persistent");
        using var game = App.Program.CreateGame();
        game.Unthrottled = true;
        var folder = Path.GetDirectoryName(png)!;
        var clicks = new WindowClicks();
        var step = 0;
        string[] lines = [];
        var legalUnder = false;
        var done = false;
        game.FrameEnded += g =>
        {
            // Exit does not leave the handler, so the current step still runs in this frame.
            if (g.FramesRun >= GiveUpAtFrame) g.Exit();
            // No step advances while a click is still being played, so each step after a click
            // sees the state that the finished click left.
            if (clicks.Busy(g)) return;
            var config = ConfigWindow.GetInstance();
            switch (step)
            {
                case 0:
                    if (Scenes.FindObjectOfType<Title>() is not { activeMode: Title.Mode.Main }) return;
                    GlobalStates.gameStates = new GameStates();
                    SceneAssetManager.ChangeScene(StoryController.SCENE_NAME, true);
                    step = 1;
                    return;
                case 1:
                    if (StoryController.GetInstance() is not { activeMode: StoryController.Mode.InputWait } story) return;
                    ConfigWindow.Show(story, story.OnConfigWindowClose, true);
                    step = 2;
                    return;
                case 2:
                    if (config is not { activeMode: ConfigWindow.Mode.Main }) return;
                    clicks.Click(g, WindowPointer.Centre(Named(config.gameObject, "Image_Btn_Eula")!));
                    step = 3;
                    return;
                case 3:
                    if (!g.IsTextViewerOpen) return;
                    // Copied while the viewer is open, because the result is only written after it
                    // has been closed.
                    lines = g.TextViewerLines.ToArray();
                    WindowReport.From(g.Host).Save(report);
                    g.CaptureToPng(png);
                    // The credit button lies under the viewer's panel.
                    clicks.Click(g, WindowPointer.Centre(config!.creditButtonText!.gameObject.Parent!));
                    step = 4;
                    return;
                case 4:
                    // The credit click is over by now; had it passed through the viewer, a
                    // LegalWindow would exist.
                    legalUnder = LegalWindow.GetInstance() != null;
                    clicks.Click(g, DesktopGame.TextViewerCloseButton.center);
                    step = 5;
                    return;
                default:
                    // Guards against writing the result twice should another frame end after Exit
                    // was called.
                    if (done) return;
                    done = true;
                    var result = new Result(lines.Length > 0, lines, legalUnder, !g.IsTextViewerOpen,
                        config is { activeMode: ConfigWindow.Mode.Main } && LegalWindow.GetInstance() == null);
                    File.WriteAllText(Path.Combine(folder, RESULT_FILE), JsonSerializer.Serialize(result));
                    g.Exit();
                    return;
            }
        };
        game.Run();
        return done ? 0 : 1;
    }
}
