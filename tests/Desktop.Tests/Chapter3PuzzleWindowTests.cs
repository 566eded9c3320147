using System.Text.Json;
using Engine;
using Engine.Desktop;
using Game.Core.Scene;
using Game.Core.State;
using Game.Puzzles.Framework;
using Xunit;
using StoryController = Game.Story.Story;

namespace Desktop.Tests;

/// <summary>
/// Opens the real App's window and the seven chapter-3 puzzle screens one after another in the story scene through
/// the loader, as the collection opens them (each script's bundle holds what its puzzle needs); each is captured once
/// it is in play and then closed by its close button's hide. The jigsaws' captures also show that the story's
/// background behind them has become their finished picture.
/// </summary>
public sealed class Chapter3PuzzleWindowTests
{
    public const string JOB = "chapter3-puzzles";
    public const string RESULT_FILE = "puzzles.json";
    private const int GiveUpAtFrame = 9000;

    public static readonly (string Name, string Script)[] Screens =
    {
        ("Puzzle3_1", "puzzleview3-1"), ("Puzzle3_3", "puzzleview3-3"), ("Puzzle3_6_1", "puzzleview3-6-1"),
        ("Puzzle3_6_2", "puzzleview3-6-2"), ("Puzzle3_6_3", "puzzleview3-6-3"), ("Puzzle3_7", "puzzleview3-7"),
        ("Puzzle3_9", "puzzleview3-9"),
    };

    public sealed record Result(List<string> Captured, List<string> Backgrounds);

    [Fact]
    public void Every_chapter_3_screen_opens_in_the_window_and_is_captured_in_play()
    {
        WindowProcess.Run(JOB);
        var folder = WindowProcess.FolderOf(JOB);
        var result = JsonSerializer.Deserialize<Result>(File.ReadAllText(Path.Combine(folder, RESULT_FILE)))!;
        Assert.Equal(Screens.Select(s => s.Name), result.Captured);
        Assert.Equal(new[] { "puzzle3-6-1-a1.jpg", "puzzle3-6-2-a1.jpg", "puzzle3-6-3-a1.jpg" }, result.Backgrounds);
        foreach (var (name, _) in Screens)
        {
            var frame = Texture.Decode(File.ReadAllBytes(Path.Combine(folder, name + ".png")), name)!;
            var first = frame.GetPixel(0, 0);
            var varied = Enumerable.Range(0, 40).Any(i => frame.GetPixel(i * frame.Width / 40, frame.Height / 2) != first);
            Assert.True(varied, name + " should show more than one colour");
            PngFile.Save(frame, Path.Combine(TestRun.Folder, name + "_frame.png"));
        }
    }

    /// <summary>The child-process side: title, story, then each screen through the loader; captured in play, then closed.</summary>
    internal static int RunWindow(string png, string report)
    {
        using var game = App.Program.CreateGame();
        game.Unthrottled = true;
        var folder = Path.GetDirectoryName(png)!;
        var captured = new List<string>();
        var backgrounds = new List<string>();
        var step = 0;
        var index = 0;
        var wait = 0;
        var heard = false;
        PuzzleBase? screen = null;
        StoryController? story = null;
        game.FrameEnded += g =>
        {
            if (g.FramesRun >= GiveUpAtFrame) g.Exit();
            if (wait > 0) { wait--; return; }
            switch (step)
            {
                case 0:
                    if (Scenes.FindObjectOfType<Game.Scenes.Title>() is not { activeMode: Game.Scenes.Title.Mode.Main }) return;
                    GlobalStates.gameStates = new GameStates();
                    SceneAssetManager.ChangeScene(StoryController.SCENE_NAME, true);
                    step++;
                    return;
                case 1:
                    if ((story = StoryController.GetInstance()) is not { isSetUp: true }) return;
                    story.storyData.SetScriptData(new TextAsset("puzzle", ""));
                    story.gameObject.AddComponent<CloseListener>().closed = _ => heard = true;
                    step++;
                    return;
                case 2:
                    if (index >= Screens.Length)
                    {
                        File.WriteAllText(Path.Combine(folder, RESULT_FILE), JsonSerializer.Serialize(new Result(captured, backgrounds)));
                        g.Exit();
                        return;
                    }
                    GlobalStates.isPuzzleView = true;
                    GlobalStates.gameStates.storyDataName = Screens[index].Script;
                    screen = null;
                    heard = false;
                    story!.StartRoutine(PuzzleBase.ShowPuzzleCoroutine(Screens[index].Name, s => screen = s));
                    step++;
                    return;
                case 3:
                    // The help pages: the window takes a tap anywhere to turn them.
                    if (!WindowPuzzleHelp.ClickAway(g, screen, ref wait, 20)) return;
                    wait = 30;
                    step++;
                    return;
                case 4:
                    var name = Screens[index].Name;
                    var path = Path.Combine(folder, name + ".png");
                    // The capture is taken at the next frame drawn: the screen stays until it is written.
                    g.CaptureToPng(path, ok =>
                    {
                        if (!ok) return;
                        captured.Add(name);
                        if (name.StartsWith("Puzzle3_6")) backgrounds.Add(GlobalStates.gameStates.bgName);
                        if (captured.Count == 1) File.Copy(path, png, true);
                    });
                    if (index == 0) WindowReport.From(g.Host).Save(report);
                    step++;
                    return;
                case 5:
                    if (captured.Count <= index) return;
                    screen!.Hide(false, false);
                    step++;
                    return;
                case 6:
                    if (!heard) return;
                    index++;
                    wait = 5;
                    step = 2;
                    return;
            }
        };
        game.Run();
        return File.Exists(Path.Combine(folder, RESULT_FILE)) ? 0 : 1;
    }

    private sealed class CloseListener : Component
    {
        public Action<bool>? closed;

        public void OnPuzzleClose(bool isWin) => closed?.Invoke(isWin);
    }
}
